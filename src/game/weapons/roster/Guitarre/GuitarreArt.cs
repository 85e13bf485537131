using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The guitar's shapes, drawn along the local up axis: the double-bout body at the top with its sound hole, bridge
/// and strings, the neck with frets running down to the headstock, where the hand holds it. The ring round the
/// sound hole shows the next strum's colour. Also the three strums' looks: a fan of sound, a green ring, a
/// magenta burst of notes.
/// </summary>
public static class GuitarreArt
{
    public const float NeckLength = 1.05f, NeckWidth = 0.13f;
    public const float HeadLength = 0.28f;
    /// <summary>Where the neck meets the body, below the body's centre.</summary>
    public const float NeckTop = -0.45f;
    public const float BodyWidth = 0.84f, BodyHeight = 1.2f;
    public const float BeamLength = 3.2f, BeamWidth = 1.4f;

    public static readonly Color BodyColour = Color.FromHex("D9822B");
    public static readonly Color BodyEdgeColour = Color.FromHex("8E3B12");
    public static readonly Color NeckColour = Color.FromHex("6B4226");
    public static readonly Color FretColour = Color.FromHex("B8A47A");
    public static readonly Color HoleColour = Color.FromHex("1E1410");
    public static readonly Color StringColour = Color.FromHex("D8D8D0");
    public static readonly Color RedStrumColour = new(1f, 0.25f, 0.2f, 0.45f);
    public static readonly Color GreenStrumColour = new(0.3f, 1f, 0.35f, 0.4f);
    public static readonly Color MagentaStrumColour = new(1f, 0.3f, 1f, 0.5f);

    static readonly Lazy<Sprite> body = new(() => Named(Sprite.Polygon(BodyPoints(1f)), "guitar body"));
    static readonly Lazy<Sprite> top = new(() => Named(Sprite.Polygon(BodyPoints(0.86f)), "guitar top"));
    static readonly Lazy<Sprite> neck = new(() => Named(Sprite.Rectangle(NeckWidth, NeckLength), "guitar neck"));
    static readonly Lazy<Sprite> head = new(() => Named(Sprite.Polygon(new(-0.1f, 0.14f), new(0.1f, 0.14f), new(0.12f, -0.14f), new(-0.12f, -0.14f)), "guitar head"));
    static readonly Lazy<Sprite> fret = new(() => Named(Sprite.Rectangle(NeckWidth, 0.018f), "guitar fret"));
    static readonly Lazy<Sprite> peg = new(() => Named(Sprite.Circle(0.06f), "guitar peg"));
    static readonly Lazy<Sprite> hole = new(() => Named(Sprite.Circle(0.26f), "guitar sound hole"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Circle(0.36f), "guitar rosette"));
    static readonly Lazy<Sprite> bridge = new(() => Named(Sprite.RoundedRectangle(0.3f, 0.07f, 0.03f), "guitar bridge"));
    static readonly Lazy<Sprite> strings = new(() => Named(Sprite.Rectangle(0.006f, NeckLength + 0.75f), "guitar string"));
    static readonly Lazy<Sprite> beam = new(() => Named(Sprite.Polygon(BeamPoints()), "power chord"));
    static readonly Lazy<Sprite> disc = new(() => Named(Sprite.Circle(1f), "strum ring"));
    static readonly Lazy<Sprite> note = new(() => Named(Sprite.Polygon(NotePoints()), "note"));

    public static Sprite Body => body.Value;
    public static Sprite Top => top.Value;
    public static Sprite Neck => neck.Value;
    public static Sprite Head => head.Value;
    public static Sprite Fret => fret.Value;
    public static Sprite Peg => peg.Value;
    public static Sprite Hole => hole.Value;
    /// <summary>The rosette round the sound hole, tinted by the indicator.</summary>
    public static Sprite Rosette => ring.Value;
    public static Sprite Bridge => bridge.Value;
    public static Sprite String => strings.Value;
    /// <summary>The red strum's fan of sound, opening along the local up axis from the origin.</summary>
    public static Sprite Beam => beam.Value;
    public static Sprite Disc => disc.Value;
    public static Sprite Note => note.Value;

    // The outline of two bouts, the wider one away from the neck, centred on the origin.
    static Vector2[] BodyPoints(float scale)
    {
        const int n = 24;
        var lower = (c: 0.22f, r: 0.42f);
        var upper = (c: -0.28f, r: 0.32f);
        float bottom = upper.c - upper.r, topY = lower.c + lower.r;
        float mid = (bottom + topY) * 0.5f;
        var right = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float y = bottom + (topY - bottom) * i / n;
            float w = MathF.Max(Half(lower, y), Half(upper, y));
            right.Add(new(w, y));
        }
        var pts = new List<Vector2>();
        foreach (var p in right) pts.Add(new Vector2(p.X, p.Y - mid) * scale);
        for (int i = right.Count - 2; i >= 1; i--) pts.Add(new Vector2(-right[i].X, right[i].Y - mid) * scale);
        return pts.ToArray();
    }

    static float Half((float c, float r) bout, float y)
    {
        float d = y - bout.c;
        return d * d >= bout.r * bout.r ? 0.02f : MathF.Sqrt(bout.r * bout.r - d * d);
    }

    // A fan from a narrow base at the origin to an arc at its far end.
    static Vector2[] BeamPoints()
    {
        const int n = 10;
        var pts = new List<Vector2> { new(-0.15f, 0f) };
        for (int i = 0; i <= n; i++)
        {
            float a = -0.5f + i / (float)n;
            pts.Add(new(a * BeamWidth, BeamLength * (1f - 0.08f * 4f * a * a)));
        }
        pts.Add(new(0.15f, 0f));
        return pts.ToArray();
    }

    // An eighth note: a round head with a stem and a flag.
    static Vector2[] NotePoints()
    {
        var pts = new List<Vector2>();
        const int n = 10;
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI * 0.1f + MathF.PI * 1.8f * i / n;
            pts.Add(new(-0.05f + MathF.Cos(a + MathF.PI * 0.5f) * 0.09f, -0.12f + MathF.Sin(a + MathF.PI * 0.5f) * 0.07f));
        }
        pts.Add(new(0.02f, -0.1f));
        pts.Add(new(0.02f, 0.2f));
        pts.Add(new(0.14f, 0.08f));
        pts.Add(new(0.14f, 0.04f));
        pts.Add(new(0.05f, 0.12f));
        pts.Add(new(0.05f, -0.12f));
        return pts.ToArray();
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
