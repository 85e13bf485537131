using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The spear's shapes, centred on their own origins: a long wooden shaft with a leaf-shaped steel head, a binding
/// band under the head and a butt cap; the spin's mark is a ring of two arrow heads.
/// </summary>
public static class LancierArt
{
    public const float ShaftLength = 2.3f;
    public const float ShaftWidth = 0.11f;
    public const float HeadLength = 0.5f;
    public const float HeadWidth = 0.24f;
    public static readonly Vector2 HeadCentre = new(0f, ShaftLength * 0.5f + HeadLength * 0.4f);
    /// <summary>The band under the head: the throw's indicator, where a thrown spear starts.</summary>
    public static readonly Vector2 BandCentre = new(0f, ShaftLength * 0.5f - 0.02f);
    /// <summary>The band in the middle of the shaft: the spin's indicator, with its mark.</summary>
    public static readonly Vector2 SpinBandCentre = new(0f, -0.15f);
    public static readonly Vector2 ButtCentre = new(0f, -ShaftLength * 0.5f);

    public static readonly Color ShaftColour = Color.FromHex("A8733E");
    public static readonly Color HeadColour = Color.FromHex("CDD6DE");
    public static readonly Color RidgeColour = Color.FromHex("8E9BA8");
    public static readonly Color ButtColour = Color.FromHex("4A4F57");
    public static readonly Color SpinMarkColour = Color.FromHex("FFFFFF");

    static readonly Lazy<Sprite> shaft = new(() => Named(Sprite.RoundedRectangle(ShaftWidth, ShaftLength, 0.05f), "spear shaft"));
    static readonly Lazy<Sprite> head = new(() => Named(Sprite.Polygon(LeafPoints(HeadWidth, HeadLength)), "spear head"));
    static readonly Lazy<Sprite> ridge = new(() => Named(Sprite.Polygon(LeafPoints(HeadWidth * 0.25f, HeadLength * 0.85f)), "spear ridge"));
    static readonly Lazy<Sprite> band = new(() => Named(Sprite.RoundedRectangle(ShaftWidth + 0.07f, 0.12f, 0.03f), "spear band"));
    static readonly Lazy<Sprite> butt = new(() => Named(Sprite.RoundedRectangle(ShaftWidth + 0.05f, 0.14f, 0.05f), "spear butt"));
    static readonly Lazy<Sprite> spinArrow = new(() => Named(Sprite.Polygon(new(-0.09f, -0.06f), new(0.09f, 0f), new(-0.09f, 0.06f)), "spin arrow"));

    public static Sprite Shaft => shaft.Value;
    public static Sprite Head => head.Value;
    public static Sprite Ridge => ridge.Value;
    public static Sprite Band => band.Value;
    public static Sprite Butt => butt.Value;
    public static Sprite SpinArrow => spinArrow.Value;

    // A leaf: widest a third of the way up, pointed at the top, centred on the origin.
    static Vector2[] LeafPoints(float width, float length)
    {
        float hw = width * 0.5f, hl = length * 0.5f;
        return [new(0f, -hl), new(hw * 0.55f, -hl * 0.7f), new(hw, -hl * 0.25f), new(hw * 0.6f, hl * 0.4f), new(0f, hl),
            new(-hw * 0.6f, hl * 0.4f), new(-hw, -hl * 0.25f), new(-hw * 0.55f, -hl * 0.7f)];
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
