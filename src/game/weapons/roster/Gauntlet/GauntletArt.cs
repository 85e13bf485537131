using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The gauntlets' shapes, centred on their own origins: an armoured fist of steel plates with a flared cuff and a
/// knuckle plate (the readiness indicator); the shock wave is a glowing crescent.
/// </summary>
public static class GauntletArt
{
    public static readonly Vector2 FistSize = new(0.5f, 0.46f);
    /// <summary>Where the parts sit from the gauntlet's origin (the wrist), for a fist at the end of a hanging arm.</summary>
    public static readonly Vector2 FistCentre = new(0f, -0.18f);
    public static readonly Vector2 CuffCentre = new(0f, 0.06f);
    public static readonly Vector2 KnuckleCentre = new(0f, -0.35f);
    public const float ShockWidth = 0.9f;

    public static readonly Color SteelColour = Color.FromHex("8E9AA6");
    public static readonly Color PlateColour = Color.FromHex("B9C3CC");
    public static readonly Color CuffColour = Color.FromHex("5E6873");
    public static readonly Color ShockColour = new(1f, 0.85f, 0.45f, 0.85f);
    public static readonly Color ShockCoreColour = new(1f, 0.97f, 0.85f, 0.95f);

    static readonly Lazy<Sprite> fist = new(() => Named(Sprite.RoundedRectangle(FistSize.X, FistSize.Y, 0.12f), "gauntlet fist"));
    static readonly Lazy<Sprite> plate = new(() => Named(Sprite.RoundedRectangle(FistSize.X * 0.8f, 0.08f, 0.03f), "gauntlet plate"));
    static readonly Lazy<Sprite> cuff = new(() => Named(Sprite.Polygon(new(-0.2f, 0.09f), new(0.2f, 0.09f), new(0.15f, -0.09f), new(-0.15f, -0.09f)), "gauntlet cuff"));
    static readonly Lazy<Sprite> knuckle = new(() => Named(Sprite.RoundedRectangle(FistSize.X * 0.9f, 0.11f, 0.05f), "gauntlet knuckles"));
    static readonly Lazy<Sprite> shock = new(() => Named(Sprite.Polygon(Crescent(ShockWidth, 0.34f)), "gauntlet shock"));
    static readonly Lazy<Sprite> shockCore = new(() => Named(Sprite.Polygon(Crescent(ShockWidth * 0.7f, 0.16f)), "gauntlet shock core"));

    public static Sprite Fist => fist.Value;
    public static Sprite Plate => plate.Value;
    public static Sprite Cuff => cuff.Value;
    /// <summary>The knuckle plate, tinted by the readiness indicator.</summary>
    public static Sprite Knuckle => knuckle.Value;
    public static Sprite Shock => shock.Value;
    public static Sprite ShockCore => shockCore.Value;

    // A crescent bulging toward +y (the shock flies along its local up axis), centred on the origin.
    static Vector2[] Crescent(float width, float thickness)
    {
        const int n = 12;
        var pts = new Vector2[2 * n + 2];
        float hw = width * 0.5f;
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * i / n;
            pts[i] = new(-MathF.Cos(a) * hw, MathF.Sin(a) * thickness - thickness * 0.5f);
        }
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * (n - i) / n;
            pts[n + 1 + i] = new(-MathF.Cos(a) * hw * 0.9f, MathF.Sin(a) * thickness * 0.35f - thickness * 0.5f);
        }
        return pts;
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
