using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The katana's and its slash's shapes, drawn along the local up axis with the grip at the origin: a curved
/// blade with a lighter edge, a round guard and a wrapped grip; the slash is a thin crescent.
/// </summary>
public static class KatanaArt
{
    /// <summary>Length of the blade from the guard to the tip.</summary>
    public const float BladeLength = 1.7f;
    public const float BladeWidth = 0.15f;
    public const float GripLength = 0.45f;
    public const float SlashWidth = 2.2f;
    public const float SlashThickness = 0.7f;

    public static readonly Color BladeColour = Color.FromHex("D9E2EC");
    public static readonly Color BladeShadeColour = Color.FromHex("8FA3B8");
    public static readonly Color GuardColour = Color.FromHex("C9A227");
    public static readonly Color GripColour = Color.FromHex("2B2D42");
    public static readonly Color GripWrapColour = Color.FromHex("8D99AE");
    /// <summary>The slash's tint; its alpha is the slash's fade.</summary>
    public static readonly Color SlashColour = new(0.85f, 0.97f, 1f, 1f);

    static readonly Lazy<Sprite> blade = new(() => Named(Sprite.Polygon(BladePoints(0f, BladeWidth)), "katana blade"));
    static readonly Lazy<Sprite> bladeBack = new(() => Named(Sprite.Polygon(BladePoints(-0.015f, BladeWidth * 0.45f)), "katana blade back"));
    static readonly Lazy<Sprite> edge = new(() => Named(Sprite.Polygon(EdgePoints()), "katana edge"));
    static readonly Lazy<Sprite> guard = new(() => Named(Sprite.Circle(0.26f), "katana guard"));
    static readonly Lazy<Sprite> grip = new(() => Named(Sprite.RoundedRectangle(0.11f, GripLength, 0.05f), "katana grip"));
    static readonly Lazy<Sprite> wrap = new(() => Named(Sprite.Rectangle(0.12f, 0.035f), "katana grip wrap"));
    static readonly Lazy<Sprite> slash = new(() => Named(Sprite.Polygon(CrescentPoints(SlashWidth, SlashThickness)), "slash"));
    static readonly Lazy<Sprite> slashCore = new(() => Named(Sprite.Polygon(CrescentPoints(SlashWidth * 0.8f, SlashThickness * 0.45f)), "slash core"));
    static readonly Lazy<Sprite> spark = new(() => Named(Sprite.Circle(0.1f), "spark"));

    public static Sprite Blade => blade.Value;
    /// <summary>The shaded back half of the blade, over the blade.</summary>
    public static Sprite BladeBack => bladeBack.Value;
    /// <summary>The cutting edge, tinted by the readiness indicator.</summary>
    public static Sprite Edge => edge.Value;
    public static Sprite Guard => guard.Value;
    public static Sprite Grip => grip.Value;
    public static Sprite GripWrap => wrap.Value;
    public static Sprite Slash => slash.Value;
    public static Sprite SlashCore => slashCore.Value;
    public static Sprite Spark => spark.Value;

    /// <summary>The blade's centre line bends a little backward toward the tip.</summary>
    static float Bend(float t) => -0.09f * t * t;

    // From the guard (y = 0) to the tip (y = length); the edge side is +x.
    static Vector2[] BladePoints(float shift, float width)
    {
        const int n = 10;
        var pts = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, y = t * BladeLength;
            float w = width * (i == n ? 0f : 1f - 0.35f * t * t);
            pts.Add(new(Bend(t) + shift + w * 0.5f, y));
        }
        for (int i = n - 1; i >= 0; i--)
        {
            float t = i / (float)n, y = t * BladeLength;
            float w = width * (1f - 0.35f * t * t);
            pts.Add(new(Bend(t) + shift - w * 0.5f, y));
        }
        return pts.ToArray();
    }

    static Vector2[] EdgePoints()
    {
        const int n = 10;
        var pts = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float w = BladeWidth * (1f - 0.35f * t * t);
            pts.Add(new(Bend(t) + w * 0.5f, t * BladeLength));
        }
        for (int i = n - 1; i >= 0; i--)
        {
            float t = i / (float)n;
            float w = BladeWidth * (1f - 0.35f * t * t);
            pts.Add(new(Bend(t) + w * 0.5f - 0.035f, t * BladeLength));
        }
        return pts.ToArray();
    }

    // A crescent bulging toward +y (the slash flies along its local up axis), horns toward -y.
    static Vector2[] CrescentPoints(float width, float thickness)
    {
        const int n = 16;
        var pts = new Vector2[2 * n + 2];
        float hw = width * 0.5f;
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * i / n;
            pts[i] = new(-MathF.Cos(a) * hw, MathF.Sin(a) * thickness);
        }
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * (n - i) / n;
            float inner = MathF.Sin(a) * thickness * 0.35f;
            pts[n + 1 + i] = new(-MathF.Cos(a) * hw * 0.92f, inner);
        }
        return pts;
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
