using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The scythe drawn by code along its local up axis, the hand at the origin: a long bent wooden handle with a grip
/// peg, a dark iron collar at the top and a long curved blade sweeping out to the side, its edge the readiness
/// indicator; the pale souls and the reaping circle.
/// </summary>
public static class FauxArt
{
    public const float HandleBelow = 0.5f, HandleAbove = 1.7f;
    public const float HandleWidth = 0.11f;
    public const float SoulRadius = 0.38f;

    public static readonly Color WoodColour = Color.FromHex("6B4A2F");
    public static readonly Color IronColour = Color.FromHex("3B3F46");
    public static readonly Color BladeColour = Color.FromHex("AEB8C2");
    public static readonly Color SoulColour = new(0.75f, 1f, 0.95f, 0.75f);
    public static readonly Color SoulEyeColour = new(0.1f, 0.15f, 0.2f, 0.9f);
    public static readonly Color ReapFillColour = new(0.35f, 0.1f, 0.45f, 0.12f);
    public static readonly Color ReapRingColour = new(0.6f, 0.3f, 0.8f, 0.6f);

    static readonly Vector2[] handlePath = { new(0f, -HandleBelow), new(0.04f, 0.6f), new(0f, HandleAbove) };
    static readonly float[] handleWidths = { HandleWidth, HandleWidth, HandleWidth * 0.9f };

    static readonly Lazy<Sprite> handle = new(() => WeaponStroke.Named(WeaponStroke.Band(handlePath, handleWidths), "scythe handle"));
    static readonly Lazy<Sprite> handleOutline = new(() => WeaponStroke.Named(WeaponStroke.Band(handlePath, handleWidths, WeaponStroke.OutlineWidth), "scythe handle outline"));
    static readonly Lazy<Sprite> peg = new(() => WeaponStroke.Named(WeaponStroke.Band([new(0.03f, 0.55f), new(0.28f, 0.62f)], [0.08f, 0.07f]), "scythe peg"));
    static readonly Lazy<Sprite> collar = new(() => Named(Sprite.RoundedRectangle(0.17f, 0.16f, 0.03f), "scythe collar"));
    static readonly Lazy<Sprite> blade = new(() => WeaponStroke.Named(BladePoints(0f), "scythe blade"));
    static readonly Lazy<Sprite> bladeOutline = new(() => WeaponStroke.Named(BladePoints(WeaponStroke.OutlineWidth), "scythe blade outline"));
    static readonly Lazy<Sprite> edge = new(() => WeaponStroke.Named(EdgePoints(), "scythe edge"));
    static readonly Lazy<Sprite> soul = new(() => WeaponStroke.Named(SoulPoints(0f), "scythe soul"));
    static readonly Lazy<Sprite> soulEye = new(() => Named(Sprite.Circle(0.09f), "scythe soul eye"));
    static readonly Lazy<Sprite> reapFill = new(() => Named(Sprite.Circle(2f * Faux.ReapRadius), "scythe reap circle"));

    public static Sprite Handle => handle.Value;
    public static Sprite HandleOutline => handleOutline.Value;
    public static Sprite Peg => peg.Value;
    public static Sprite Collar => collar.Value;
    public static Sprite Blade => blade.Value;
    public static Sprite BladeOutline => bladeOutline.Value;
    /// <summary>The blade's inner edge: the readiness indicator.</summary>
    public static Sprite Edge => edge.Value;
    /// <summary>A soul: a round head with a wavy tail trailing along −x (it flies along +x).</summary>
    public static Sprite Soul => soul.Value;
    public static Sprite SoulEye => soulEye.Value;
    public static Sprite ReapFill => reapFill.Value;

    /// <summary>The curved blade from the collar at the handle's top, sweeping out to −x and hooking down.</summary>
    public static Vector2[] BladePoints(float grow)
    {
        const int n = 10;
        var back = new List<Vector2>(n + 1);
        var front = new List<Vector2>(n + 1);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float x = -1.25f * t;
            float yBack = HandleAbove + 0.1f + 0.2f * MathF.Sin(t * MathF.PI * 0.9f) - 0.35f * t * t;
            float width = 0.26f * (1f - t) + 0.015f;
            back.Add(new Vector2(x, yBack + grow));
            front.Add(new Vector2(x, yBack - width - grow));
        }
        front.Reverse();
        var pts = new List<Vector2> { new(0.09f + grow, HandleAbove + 0.12f + grow) };
        pts.AddRange(back);
        pts.Add(new Vector2(-1.3f - grow, HandleAbove - 0.33f));
        pts.AddRange(front);
        pts.Add(new Vector2(0.09f + grow, HandleAbove - 0.15f - grow));
        return pts.ToArray();
    }

    static Vector2[] EdgePoints()
    {
        const int n = 10;
        var outer = new List<Vector2>(n + 1);
        var inner = new List<Vector2>(n + 1);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float x = -1.25f * t;
            float yBack = HandleAbove + 0.1f + 0.2f * MathF.Sin(t * MathF.PI * 0.9f) - 0.35f * t * t;
            float width = 0.26f * (1f - t) + 0.015f;
            outer.Add(new Vector2(x, yBack - width));
            inner.Add(new Vector2(x, yBack - width + 0.06f * (1f - t) + 0.01f));
        }
        inner.Reverse();
        outer.AddRange(inner);
        return outer.ToArray();
    }

    /// <summary>The soul's body, centred on its head.</summary>
    public static Vector2[] SoulPoints(float grow)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i <= 10; i++)
        {
            float a = -90f + 180f * i / 10f;
            pts.Add(Mathf.FromAngle(a) * (SoulRadius + grow));
        }
        pts.Add(new Vector2(-0.35f, SoulRadius * 0.8f));
        pts.Add(new Vector2(-0.7f, SoulRadius * 0.3f));
        pts.Add(new Vector2(-0.55f, 0.05f));
        pts.Add(new Vector2(-0.95f, -0.1f));
        pts.Add(new Vector2(-0.5f, -SoulRadius * 0.7f));
        return pts.ToArray();
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
