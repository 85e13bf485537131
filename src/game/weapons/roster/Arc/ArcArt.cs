using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The bow's shapes, the grip at the origin and the aim along local +y: the wooden stave bending back to its tips,
/// where the string is tied, and the long front stabiliser with its weight (which keeps the bow pointing where it is
/// pulled). The grip's wrap is the indicator.
/// </summary>
public static class ArcArt
{
    public const float HalfSpan = 0.8f, TipBack = 0.36f, Belly = 0.08f, Thickness = 0.1f;
    public const float RodLength = 0.62f, WeightSize = 0.16f;

    public static readonly Color StaveColour = Color.FromHex("A0642D");
    public static readonly Color StaveEdgeColour = Color.FromHex("C98A4B");
    public static readonly Color RodColour = Color.FromHex("2B2D42");
    public static readonly Color StringColour = Color.FromHex("F2EEE4");

    public static Vector2 TipA => new(-HalfSpan, -TipBack);
    public static Vector2 TipB => new(HalfSpan, -TipBack);

    /// <summary>The stave: a curve through the tips and the grip, thickest at the grip.</summary>
    public static Vector2[] Stave()
    {
        const int n = 14;
        var p = new Vector2[2 * (n + 1)];
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n * 2f - 1f;
            float x = t * HalfSpan;
            float y = Belly - (Belly + TipBack) * t * t;
            float half = Thickness * (1f - 0.6f * t * t) * 0.5f;
            p[i] = new Vector2(x, y + half);
            p[2 * n + 1 - i] = new Vector2(x, y - half);
        }
        return p;
    }

    public static Vector2[] Wrap() => WeaponShapes.Box(-0.09f, -0.04f, 0.09f, 0.16f);
    public static Vector2[] Rod() => WeaponShapes.Box(-0.025f, 0.1f, 0.025f, RodLength);
    public static Vector2[] Weight() => WeaponShapes.Ellipse(new Vector2(0f, RodLength), WeightSize * 0.5f, WeightSize * 0.5f, 12);
}
