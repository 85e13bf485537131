using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The accent colour that two-tone skin pieces take from the colour they follow.</summary>
public static class SkinColours
{
    const float DarkSum = 0.3f, BlackSum = 0.1f, BlackLift = 0.3f;

    /// <summary>(2rg, 2gb, 2rb); a dark result halves the source instead; a near-black one lifts it to a grey.</summary>
    public static Color Accent(Color source)
    {
        float r = source.r, g = source.g, b = source.b;
        var accent = new Color(2f * r * g, 2f * g * b, 2f * r * b, 1f);
        if (accent.r + accent.g + accent.b < DarkSum) accent = new Color(r / 2f, g / 2f, b / 2f, 1f);
        if (accent.r + accent.g + accent.b < BlackSum) accent = new Color(r + BlackLift, g + BlackLift, BlackLift, 1f);
        return accent;
    }
}
