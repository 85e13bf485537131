using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The kicking boot's shapes, centred on their own origins: a leather shaft over the shin with a cuff, a foot with a
/// rounded toe cap and a dark sole; the impact is a white starburst.
/// </summary>
public static class BootArt
{
    public static readonly Vector2 ShaftSize = new(0.36f, 0.46f);
    public static readonly Vector2 FootSize = new(0.5f, 0.22f);
    /// <summary>Where the parts sit from the boot's origin (the ankle), for a boot whose toe points along +x.</summary>
    public static readonly Vector2 ShaftCentre = new(0f, 0.07f);
    public static readonly Vector2 FootCentre = new(0.08f, -0.08f);
    public static readonly Vector2 SoleCentre = new(0.08f, -0.18f);
    public static readonly Vector2 CuffCentre = new(0f, 0.29f);
    public static readonly Vector2 ToeCentre = new(0.26f, -0.08f);

    public static readonly Color LeatherColour = Color.FromHex("7A4A2A");
    public static readonly Color CuffColour = Color.FromHex("C8A27A");
    public static readonly Color SoleColour = Color.FromHex("2B2B2B");
    public static readonly Color ToeColour = Color.FromHex("9AA5AF");
    public static readonly Color ImpactColour = Color.FromHex("FFF3C4");

    static readonly Lazy<Sprite> shaft = new(() => Named(Sprite.RoundedRectangle(ShaftSize.X, ShaftSize.Y, 0.07f), "boot shaft"));
    static readonly Lazy<Sprite> foot = new(() => Named(Sprite.RoundedRectangle(FootSize.X, FootSize.Y, 0.09f), "boot foot"));
    static readonly Lazy<Sprite> sole = new(() => Named(Sprite.RoundedRectangle(FootSize.X + 0.04f, 0.07f, 0.03f), "boot sole"));
    static readonly Lazy<Sprite> cuff = new(() => Named(Sprite.RoundedRectangle(ShaftSize.X + 0.06f, 0.1f, 0.04f), "boot cuff"));
    static readonly Lazy<Sprite> toe = new(() => Named(Sprite.Circle(0.2f), "boot toe cap"));

    public static Sprite Shaft => shaft.Value;
    public static Sprite Foot => foot.Value;
    public static Sprite Sole => sole.Value;
    public static Sprite Cuff => cuff.Value;
    public static Sprite Toe => toe.Value;

    /// <summary>Draws a boot on its object; <paramref name="facing"/> is +1 for a toe along +x, −1 for one along −x.</summary>
    public static void AddBoot(SceneObject o, float facing)
    {
        Vector2 F(Vector2 p) => new(p.X * facing, p.Y);
        WeaponSprites.AddOutlined(o, "Boot Shaft", Shaft, LeatherColour, F(ShaftCentre), 0.04f);
        WeaponSprites.AddOutlined(o, "Boot Foot", Foot, LeatherColour, F(FootCentre), 0.03f);
        WeaponSprites.AddOutlined(o, "Boot Toe", Toe, ToeColour, F(ToeCentre), 0.02f);
        WeaponSprites.AddOutlined(o, "Boot Sole", Sole, SoleColour, F(SoleCentre), 0.01f);
        WeaponSprites.AddOutlined(o, "Boot Cuff", Cuff, CuffColour, F(CuffCentre), 0f);
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
