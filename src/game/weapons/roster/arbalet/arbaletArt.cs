using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The crossbow's shapes, seen from above as the duel shows it: the wooden stock along local +y (the aim), the steel
/// prod across its front bending back at the tips, the string drawn between them; a gem on the stock is the
/// indicator, and a chevron ahead of it the aim marker.
/// </summary>
public static class arbaletArt
{
    public const float StockBack = -0.55f, StockFront = 0.5f, StockWidth = 0.15f;
    public const float ProdY = 0.32f, ProdHalfSpan = 0.62f, ProdThickness = 0.09f, ProdBend = 0.2f;
    public const float MarkerDistance = 1.5f;
    /// <summary>Bolts are shorter and stouter than arrows.</summary>
    public static readonly Vector3 BoltScale = new(0.62f, 1.25f, 1f);

    public static readonly Color StockColour = Color.FromHex("8B5A2B");
    public static readonly Color StockShadeColour = Color.FromHex("6B4420");
    public static readonly Color ProdColour = Color.FromHex("5C6470");
    public static readonly Color MetalColour = Color.FromHex("AEB8C4");
    public static readonly Color HeavyBoltColour = Color.FromHex("D63C2F");

    /// <summary>The prod's tips, where the string is tied.</summary>
    public static Vector2 TipLeft => new(-ProdHalfSpan + 0.03f, ProdY - ProdBend);
    public static Vector2 TipRight => new(ProdHalfSpan - 0.03f, ProdY - ProdBend);
    public static Vector2 NockRest => new(0f, ProdY - 0.1f);
    public static Vector2 NockDrawn => new(0f, -0.28f);

    public static Vector2[] Stock() =>
    [
        new(-StockWidth * 0.5f, StockBack + 0.18f), new(StockWidth * 0.5f, StockBack + 0.18f), new(StockWidth * 0.5f, StockFront),
        new(-StockWidth * 0.5f, StockFront),
    ];

    public static Vector2[] Butt() =>
    [
        new(-StockWidth * 0.5f, StockBack + 0.2f), new(-StockWidth * 0.9f, StockBack), new(StockWidth * 0.9f, StockBack), new(StockWidth * 0.5f, StockBack + 0.2f),
    ];

    /// <summary>The prod: an arc, thickest at the middle, its tips bent back toward −y.</summary>
    public static Vector2[] Prod()
    {
        const int n = 12;
        var p = new Vector2[2 * (n + 1)];
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n * 2f - 1f;
            float x = t * ProdHalfSpan, y = ProdY - ProdBend * t * t;
            float half = ProdThickness * (1f - 0.45f * t * t) * 0.5f;
            p[i] = new Vector2(x, y + half);
            p[2 * n + 1 - i] = new Vector2(x, y - half);
        }
        return p;
    }

    public static Vector2[] Rail() => WeaponShapes.Box(-0.025f, NockDrawn.Y - 0.05f, 0.025f, StockFront - 0.02f);
    public static Vector2[] Gem() => WeaponShapes.Ellipse(new Vector2(0f, -0.02f), 0.055f, 0.055f, 12);
    public static Vector2[] Marker() => [new(MarkerDistance + 0.2f, 0f), new(MarkerDistance - 0.05f, 0.16f), new(MarkerDistance + 0.04f, 0f), new(MarkerDistance - 0.05f, -0.16f)];
}
