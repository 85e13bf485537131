using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An arena's block colours: main ground, platforms, accents, and the dressing laid over the shared floor.</summary>
public readonly record struct ArenaPalette(Color Ground, Color Platform, Color Accent, Color Floor)
{
    /// <summary>The colour of a block tone: 0 ground, 1 platform, 2 accent, 3 floor.</summary>
    public Color Tone(int tone) => tone switch { 1 => Platform, 2 => Accent, 3 => Floor, _ => Ground };

    public static ArenaPalette Of(string ground, string platform, string accent, string floor) =>
        new(Color.FromHex(ground), Color.FromHex(platform), Color.FromHex(accent), Color.FromHex(floor));
}
