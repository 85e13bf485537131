using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The whip's shapes: a braided leather handle with a knob and a coloured band (the indicator), a lash drawn as a
/// line tapering from the handle to the tip, and a frayed popper at the tip.
/// </summary>
public static class FouetArt
{
    public const float HandleLength = 0.6f;
    public const float HandleWidth = 0.12f;
    public const float TipRadius = 0.13f;
    public const float LashWidthAtHandle = 0.11f;
    public const float LashWidthAtTip = 0.04f;

    public static readonly Color HandleColour = Color.FromHex("6B3E1F");
    public static readonly Color BraidColour = Color.FromHex("9C6232");
    public static readonly Color KnobColour = Color.FromHex("3A2414");
    public static readonly Color LashColour = Color.FromHex("4A2A14");
    public static readonly Color PopperColour = Color.FromHex("D9C29A");

    static readonly Lazy<Sprite> handle = new(() => Named(Sprite.RoundedRectangle(HandleWidth, HandleLength, 0.05f), "whip handle"));
    static readonly Lazy<Sprite> braid = new(() => Named(Sprite.Polygon(new(-0.06f, -0.02f), new(0.06f, 0.02f), new(0.06f, 0.05f), new(-0.06f, 0.01f)), "whip braid"));
    static readonly Lazy<Sprite> knob = new(() => Named(Sprite.Circle(0.17f), "whip knob"));
    static readonly Lazy<Sprite> band = new(() => Named(Sprite.Rectangle(HandleWidth * 1.1f, 0.07f), "whip band"));
    static readonly Lazy<Sprite> popper = new(() => Named(Sprite.Polygon(PopperPoints()), "whip popper"));

    public static Sprite Handle => handle.Value;
    public static Sprite Braid => braid.Value;
    public static Sprite Knob => knob.Value;
    /// <summary>The band at the top of the handle, tinted by the indicator.</summary>
    public static Sprite Band => band.Value;
    public static Sprite Popper => popper.Value;

    // A frayed tuft: a fan of thin strands around the tip.
    static Vector2[] PopperPoints()
    {
        const int strands = 7;
        var pts = new Vector2[strands * 2];
        for (int i = 0; i < strands * 2; i++)
        {
            float a = MathF.PI * 2f * i / (strands * 2);
            float r = i % 2 == 0 ? TipRadius * 1.6f : TipRadius * 0.55f;
            pts[i] = new(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
