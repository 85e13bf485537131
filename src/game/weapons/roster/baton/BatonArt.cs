using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The staff's shapes, in the staff's own units along its local x axis (the staff is stretched five times along x
/// at rest): a long wooden pole with metal ferrules at both ends and a wrapped grip in the middle that shows the
/// special's readiness.
/// </summary>
public static class BatonArt
{
    /// <summary>The pole's length in its own units; at the rest scale of 5.01 it is about 3.5 units long.</summary>
    public const float PoleLength = 0.7f;
    public const float PoleWidth = 0.12f;
    /// <summary>The outline's width along x in the pole's units (it is stretched with the pole).</summary>
    public const float OutlineX = 0.008f, OutlineY = 0.04f;

    public static readonly Color PoleColour = Color.FromHex("A86B32");
    public static readonly Color GrainColour = Color.FromHex("8A5424");
    public static readonly Color FerruleColour = Color.FromHex("C9CED6");

    static readonly Lazy<Sprite> pole = new(() => Named(Sprite.Rectangle(PoleLength, PoleWidth), "staff pole"));
    static readonly Lazy<Sprite> outline = new(() => Named(Sprite.Rectangle(PoleLength + 2f * OutlineX, PoleWidth + 2f * OutlineY), "staff outline"));
    static readonly Lazy<Sprite> grain = new(() => Named(Sprite.Rectangle(PoleLength * 0.9f, PoleWidth * 0.18f), "staff grain"));
    static readonly Lazy<Sprite> ferrule = new(() => Named(Sprite.Rectangle(0.035f, PoleWidth * 1.15f), "staff ferrule"));
    static readonly Lazy<Sprite> grip = new(() => Named(Sprite.Rectangle(0.07f, PoleWidth * 1.1f), "staff grip"));

    public static Sprite Pole => pole.Value;
    public static Sprite Outline => outline.Value;
    public static Sprite Grain => grain.Value;
    public static Sprite Ferrule => ferrule.Value;
    /// <summary>The wrapped grip, tinted by the indicator.</summary>
    public static Sprite Grip => grip.Value;

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
