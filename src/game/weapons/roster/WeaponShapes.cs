using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Flat drawn shapes for weapons, in the weapon's local space: polygons given by their corners, each drawn with the
/// dark outline the fighters have (the same corners pushed out by the outline's width, just behind the fill).
/// </summary>
public static class WeaponShapes
{
    /// <summary>The outline colour, as the fighters'.</summary>
    public static readonly Color Outline = WeaponStroke.Outline;
    public const float OutlineWidth = 0.035f;
    /// <summary>How far behind its fill an outline is drawn.</summary>
    const float OutlineDepth = 0.004f;

    /// <summary>The corners of an axis-aligned box.</summary>
    public static Vector2[] Box(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>The corners of a circle (or ellipse) around a centre.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, int n = 16)
    {
        var p = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            p[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return p;
    }

    /// <summary>The polygon with every corner pushed out by <paramref name="d"/> along the bisector of its two edges.</summary>
    public static Vector2[] Inflate(Vector2[] p, float d)
    {
        int n = p.Length;
        float area = 0f;
        for (int i = 0; i < n; i++) { var a = p[i]; var b = p[(i + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        float side = area >= 0f ? 1f : -1f; // outward normals of a counter-clockwise polygon point right of each edge
        var q = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = p[(i - 1 + n) % n];
            var cur = p[i];
            var next = p[(i + 1) % n];
            var n0 = Normal(cur - prev, side);
            var n1 = Normal(next - cur, side);
            var bis = n0 + n1;
            float len = bis.Length();
            if (len < 1e-5f) { q[i] = cur + n0 * d; continue; }
            bis /= len;
            float cos = MathF.Max(Vector2.Dot(bis, n0), 0.35f); // keep sharp tips from spiking
            q[i] = cur + bis * (d / cos);
        }
        return q;
    }

    static Vector2 Normal(Vector2 edge, float side)
    {
        float l = edge.Length();
        if (l < 1e-6f) return Vector2.Zero;
        return new Vector2(edge.Y, -edge.X) / l * side;
    }

    /// <summary>A filled polygon at depth <paramref name="z"/> (lower is in front) with its outline just behind it.</summary>
    public static SpriteRenderer Outlined(SceneObject weapon, string name, Vector2[] corners, Color colour, float z)
    {
        WeaponSprites.Add(weapon, name + " Outline", Sprite.Polygon(Inflate(corners, OutlineWidth)), Outline, Vector2.Zero, z + OutlineDepth);
        return WeaponSprites.Add(weapon, name, Sprite.Polygon(corners), colour, Vector2.Zero, z);
    }

    /// <summary>A filled polygon without an outline (details drawn over an outlined shape).</summary>
    public static SpriteRenderer Plain(SceneObject weapon, string name, Vector2[] corners, Color colour, float z)
        => WeaponSprites.Add(weapon, name, Sprite.Polygon(corners), colour, Vector2.Zero, z);

    /// <summary>An empty point of the weapon, at <paramref name="at"/> in its local space (a string's end, a nock).</summary>
    public static Transform Point(SceneObject weapon, string name, Vector2 at)
    {
        var o = new SceneObject(name, weapon);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o.Transform;
    }

    /// <summary>A bow string: a three-point line in world space (end, nock, end), which the weapon moves each step.</summary>
    public static LineRenderer StringLine(SceneObject weapon, string name, float width, Color colour)
    {
        var o = new SceneObject(name, weapon) { Layer = weapon.Layer };
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 3;
        line.Width = width;
        line.StartColor = line.EndColor = colour;
        return line;
    }
}
