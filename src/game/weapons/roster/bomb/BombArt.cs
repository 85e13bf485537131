using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The bomb thrower's held bomb, drawn into a small picture so that one tint shows or hides the whole of it: a
/// round black bomb with a shine, a brass cap and a short fuse with its spark. The big bomb's marker is the same
/// bomb larger, with a red band.
/// </summary>
public static class BombArt
{
    /// <summary>The picture's side in units; the bomb's centre is the picture's centre, a little below the middle.</summary>
    public const float PictureSize = 0.8f;
    public const float Diameter = 0.6f;
    /// <summary>How much larger the big bomb and its marker are.</summary>
    public const float BigScale = 1.7f;
    const int Pixels = 96;

    static readonly Color Body = Color.FromHex("2E2E38");
    static readonly Color BodyLight = Color.FromHex("55566A");
    static readonly Color Outline = Color.FromHex("111118");
    static readonly Color Cap = Color.FromHex("C9A227");
    static readonly Color FuseColour = Color.FromHex("8A6A3A");
    static readonly Color Spark = Color.FromHex("FFD25A");
    static readonly Color Band = Color.FromHex("D7263D");

    static readonly Lazy<Sprite> held = new(() => Draw(band: false, "held bomb"));
    static readonly Lazy<Sprite> big = new(() => Draw(band: true, "big bomb marker"));

    public static Sprite Held => held.Value;
    public static Sprite BigMarker => big.Value;

    static Sprite Draw(bool band, string name)
    {
        var tex = new Texture(Pixels, Pixels);
        float unit = Pixels / PictureSize;
        float r = Diameter * 0.5f;
        var centre = new Vector2(0f, -0.06f);
        for (int y = 0; y < Pixels; y++)
        for (int x = 0; x < Pixels; x++)
        {
            // Picture point in units, y up, origin at the picture's middle.
            var p = new Vector2((x + 0.5f) / unit - PictureSize * 0.5f, (y + 0.5f) / unit - PictureSize * 0.5f);
            tex.SetPixel(x, y, Shade(p, centre, r, band));
        }
        tex.Apply();
        var s = Sprite.FromTexture(tex, unit);
        s.Name = name;
        return s;
    }

    static Color Shade(Vector2 p, Vector2 centre, float r, bool band)
    {
        var d = p - centre;
        float dist = d.Length();
        // Fuse: a short bent cord out of the cap, ending in a spark.
        var fuseFrom = centre + new Vector2(0.05f, r + 0.03f);
        var fuseTo = centre + new Vector2(0.15f, r + 0.13f);
        if (Vector2.Distance(p, fuseTo) < 0.045f) return Spark;
        if (DistanceToSegment(p, fuseFrom, fuseTo) < 0.022f) return FuseColour;
        // Cap: a small brass collar on top.
        var cap = centre + new Vector2(0.03f, r - 0.01f);
        if (MathF.Abs(p.X - cap.X) < 0.085f && MathF.Abs(p.Y - cap.Y) < 0.05f) return MathF.Abs(p.X - cap.X) > 0.065f || MathF.Abs(p.Y - cap.Y) > 0.035f ? Outline : Cap;
        if (dist > r) return new Color(0f, 0f, 0f, 0f);
        if (dist > r - 0.03f) return Outline;
        if (band && MathF.Abs(d.Y + 0.02f) < 0.05f) return Band;
        // A soft light from the upper left.
        float light = MathF.Max(0f, 1f - Vector2.Distance(d, new Vector2(-0.1f, 0.1f)) / (r * 1.1f));
        var c = Lerp(Body, BodyLight, light * 0.8f);
        if (Vector2.Distance(d, new Vector2(-0.11f, 0.11f)) < 0.05f) c = Lerp(c, Color.white, 0.75f);
        return c;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);
}
