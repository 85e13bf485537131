using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The ice cream's shapes, centred on their own origins: a waffle cone pointing down with a rim, a strawberry scoop
/// with drips, and the thrown scoop alike.
/// </summary>
public static class IceCreamArt
{
    public const float ConeWidth = 0.56f;
    public const float ConeLength = 1f;
    public const float ScoopDiameter = 0.64f;
    /// <summary>Where the cone's centre and the scoop sit, from the object's origin.</summary>
    public static readonly Vector2 ConeCentre = new(0f, -0.12f);
    public static readonly Vector2 ScoopCentre = new(0f, 0.56f);
    public static readonly Vector2 RimCentre = new(0f, 0.38f);

    public static readonly Color ConeColour = Color.FromHex("D9A05B");
    public static readonly Color ConeShadeColour = Color.FromHex("B47A3C");
    public static readonly Color ScoopColour = Color.FromHex("F7A1C4");
    public static readonly Color ScoopShineColour = Color.FromHex("FFD6E7");
    public static readonly Color CherryColour = Color.FromHex("D7263D");

    static readonly Lazy<Sprite> cone = new(() => Named(Sprite.Polygon(
        new(-ConeWidth * 0.5f, ConeLength * 0.5f), new(ConeWidth * 0.5f, ConeLength * 0.5f), new(0f, -ConeLength * 0.5f)), "ice cream cone"));
    static readonly Lazy<Sprite> coneShade = new(() => Named(Sprite.Polygon(
        new(0.02f, ConeLength * 0.5f), new(ConeWidth * 0.5f, ConeLength * 0.5f), new(0.02f, -ConeLength * 0.5f)), "ice cream cone shade"));
    static readonly Lazy<Sprite> rim = new(() => Named(Sprite.RoundedRectangle(ConeWidth + 0.1f, 0.1f, 0.04f), "ice cream rim"));
    static readonly Lazy<Sprite> scoop = new(() => Named(Sprite.Circle(ScoopDiameter), "ice cream scoop"));
    static readonly Lazy<Sprite> drip = new(() => Named(Sprite.Capsule(0.1f, 0.2f), "ice cream drip"));
    static readonly Lazy<Sprite> shine = new(() => Named(Sprite.Circle(0.12f), "ice cream shine"));
    static readonly Lazy<Sprite> cherry = new(() => Named(Sprite.Circle(0.14f), "ice cream cherry"));

    public static Sprite Cone => cone.Value;
    public static Sprite ConeShade => coneShade.Value;
    /// <summary>The cone's rim, tinted by the readiness indicator.</summary>
    public static Sprite Rim => rim.Value;
    public static Sprite Scoop => scoop.Value;
    public static Sprite Drip => drip.Value;
    public static Sprite Shine => shine.Value;
    public static Sprite Cherry => cherry.Value;

    /// <summary>The scoop's drawing on an object centred on the scoop: the ball, drips under it, a shine and a cherry.</summary>
    public static void AddScoop(SceneObject o, Vector2 centre, float z)
    {
        WeaponSprites.AddOutlined(o, "Scoop", Scoop, ScoopColour, centre, z);
        for (int i = -1; i <= 1; i++)
            WeaponSprites.Add(o, "Scoop Drip", Drip, ScoopColour, centre + new Vector2(i * 0.18f, -0.24f - (i == 0 ? 0.05f : 0f)), z - 0.01f);
        WeaponSprites.Add(o, "Scoop Shine", Shine, ScoopShineColour, centre + new Vector2(-0.1f, 0.1f), z - 0.02f);
        WeaponSprites.AddOutlined(o, "Cherry", Cherry, CherryColour, centre + new Vector2(0.04f, ScoopDiameter * 0.5f), z + 0.02f);
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
