using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The boomerang drawn by code: a bent wooden band held at one tip (the origin), its elbow above the hand and its
/// other arm sweeping out to the side, with a lighter grain stripe and painted bands near the tips.
/// </summary>
public static class BoomerangArt
{
    const int Segments = 12;
    /// <summary>The curve's ends and the point it bends toward, in the boomerang's local space.</summary>
    static readonly Vector2 TipA = new(0f, -0.05f), Bend = new(-0.12f, 1.45f), TipB = new(1.05f, 1.18f);
    public const float Width = 0.22f;

    public static readonly Color WoodColour = Color.FromHex("C9823A");
    public static readonly Color GrainColour = Color.FromHex("E8B070");
    public static readonly Color PaintColour = Color.FromHex("2F6F8F");

    /// <summary>The centre line of the band, grip tip first.</summary>
    public static readonly Vector2[] Path = WeaponStroke.Curve(TipA, Bend, TipB, Segments);
    static float[] Widths(float scale)
    {
        var w = new float[Path.Length];
        for (int i = 0; i < w.Length; i++)
        {
            float t = i / (float)(w.Length - 1);
            w[i] = Width * scale * (0.8f + 0.35f * MathF.Sin(MathF.PI * t));
        }
        return w;
    }

    static readonly Lazy<Sprite> wood = new(() => WeaponStroke.Named(WeaponStroke.Band(Path, Widths(1f)), "boomerang"));
    static readonly Lazy<Sprite> outline = new(() => WeaponStroke.Named(WeaponStroke.Band(Path, Widths(1f), WeaponStroke.OutlineWidth), "boomerang outline"));
    static readonly Lazy<Sprite> grain = new(() => WeaponStroke.Named(WeaponStroke.Band(Path[2..^2], Widths(0.3f)[2..^2]), "boomerang grain"));
    static readonly Lazy<Sprite> paint = new(() => WeaponStroke.Named(WeaponStroke.Band([new(-0.16f, 0f), new(0.16f, 0f)], [0.08f, 0.08f], 0f, false), "boomerang paint"));

    public static Sprite Wood => wood.Value;
    public static Sprite WoodOutline => outline.Value;
    public static Sprite Grain => grain.Value;
    public static Sprite Paint => paint.Value;

    /// <summary>The band's outline from point <paramref name="from"/> to <paramref name="to"/> of the path, for a collider.</summary>
    public static Vector2[] ColliderPoints(int from, int to) => WeaponStroke.Band(Path[from..(to + 1)], Widths(1f)[from..(to + 1)], 0f, false);

    /// <summary>Where the painted bands sit, and their turn (across the band).</summary>
    public static (Vector2 at, float turn)[] PaintBands()
    {
        var bands = new (Vector2, float)[2];
        int[] at = { 2, Path.Length - 3 };
        for (int i = 0; i < 2; i++)
        {
            var d = Path[at[i] + 1] - Path[at[i] - 1];
            bands[i] = (Path[at[i]], MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f);
        }
        return bands;
    }
}
