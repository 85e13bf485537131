using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The axe's shapes, centred on their own origins: a wooden haft with a single broad steel bit at its top, its
/// curved edge bright, and a knob at the butt.
/// </summary>
public static class HacheArt
{
    public const float HaftLength = 1.45f;
    public const float HaftWidth = 0.13f;
    public const float BitLength = 0.62f;
    public const float BitHeight = 0.72f;
    /// <summary>The bit's centre from the object's origin (the haft's middle): beside the haft's top, on the +x side.</summary>
    public static readonly Vector2 BitCentre = new(BitLength * 0.5f - 0.02f, HaftLength * 0.5f - 0.3f);

    public static readonly Color HaftColour = Color.FromHex("8B5A2B");
    public static readonly Color BitColour = Color.FromHex("A9B4BE");
    public static readonly Color CheekColour = Color.FromHex("7F8B96");
    public static readonly Color KnobColour = Color.FromHex("3E2A17");

    static readonly Lazy<Sprite> haft = new(() => Named(Sprite.RoundedRectangle(HaftWidth, HaftLength, 0.05f), "axe haft"));
    static readonly Lazy<Sprite> bit = new(() => Named(Sprite.Polygon(BitPoints(0f)), "axe bit"));
    static readonly Lazy<Sprite> edge = new(() => Named(Sprite.Polygon(EdgePoints()), "axe edge"));
    static readonly Lazy<Sprite> cheek = new(() => Named(Sprite.RoundedRectangle(0.2f, 0.3f, 0.04f), "axe cheek"));
    static readonly Lazy<Sprite> knob = new(() => Named(Sprite.Circle(0.18f), "axe knob"));

    public static Sprite Haft => haft.Value;
    public static Sprite Bit => bit.Value;
    /// <summary>The cutting edge, tinted by the readiness indicator.</summary>
    public static Sprite Edge => edge.Value;
    public static Sprite Cheek => cheek.Value;
    public static Sprite Knob => knob.Value;

    static float EdgeX(float y) => BitLength * 0.5f - 0.25f * (2f * y / BitHeight) * (2f * y / BitHeight) * 0.3f;

    // Narrow at the haft (−x), flaring to a tall curved edge (+x).
    static Vector2[] BitPoints(float inset)
    {
        const int n = 8;
        float hl = BitLength * 0.5f, hh = BitHeight * 0.5f;
        var pts = new List<Vector2> { new(-hl, -hh * 0.32f) };
        for (int i = 0; i <= n; i++)
        {
            float y = -hh + 2f * hh * i / n;
            pts.Add(new(EdgeX(y) - inset, y));
        }
        pts.Add(new(-hl, hh * 0.32f));
        return pts.ToArray();
    }

    static Vector2[] EdgePoints()
    {
        const int n = 8;
        float hh = BitHeight * 0.5f;
        var pts = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float y = -hh + 2f * hh * i / n;
            pts.Add(new(EdgeX(y), y));
        }
        for (int i = n; i >= 0; i--)
        {
            float y = -hh * 0.97f + 2f * hh * 0.97f * i / n;
            pts.Add(new(EdgeX(y) - 0.09f, y));
        }
        return pts.ToArray();
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
