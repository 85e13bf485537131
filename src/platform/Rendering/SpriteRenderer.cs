using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Draws a code-made sprite at its object, tinted, optionally flipped, at the sprite's size or a size of its own.</summary>
public sealed class SpriteRenderer : Renderer
{
    Sprite? sprite;
    Vector2 size;
    bool customSize;

    /// <summary>Tint as RGBA floats; values outside 0..1 are kept and clamped when drawn.</summary>
    public Color Color = Color.white;
    public bool FlipX, FlipY;

    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; if (!customSize) size = value?.Size ?? Vector2.Zero; }
    }

    /// <summary>Drawn size in world units before the object's scale; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size;
        set { if (Mathf.IsFinite(value)) { size = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y)); customSize = true; } }
    }

    /// <summary>Back to the sprite's own size.</summary>
    public void ResetSize() { customSize = false; size = sprite?.Size ?? Vector2.Zero; }

    Affine2 ObjectToWorld()
    {
        var t = Transform;
        var s = t.LossyScale;
        return Affine2.FromTransform(t.Position2, t.Rotation, new Vector2(FlipX ? -s.X : s.X, FlipY ? -s.Y : s.Y));
    }

    // The last bounds and what they were worked out from: most sprites (arena blocks, skylines) never move, and the
    // visibility pass asks every sprite every frame.
    Rect cachedBounds;
    int cachedVersion = -1;
    Sprite? cachedSprite;
    Vector2 cachedSize;
    bool cachedFlipX, cachedFlipY;

    internal override bool GetBounds(out Rect bounds)
    {
        bounds = default;
        if (sprite == null || size.X <= 0f || size.Y <= 0f) return false;
        int version = Transform.Version;
        if (version == cachedVersion && sprite == cachedSprite && size == cachedSize && FlipX == cachedFlipX && FlipY == cachedFlipY)
        {
            bounds = cachedBounds;
            return true;
        }
        bounds = WorkOutBounds();
        cachedBounds = bounds;
        cachedVersion = version;
        cachedSprite = sprite;
        cachedSize = size;
        cachedFlipX = FlipX;
        cachedFlipY = FlipY;
        return true;
    }

    Rect WorkOutBounds()
    {
        Rect bounds;
        var m = ObjectToWorld();
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        var shape = sprite!;
        if (shape.Shape == SpriteShape.Polygon)
        {
            // Polygon points may sit off centre: bound the scaled points' box.
            var k = PolygonScale();
            var pts = shape.points!;
            var first = m.Apply(pts[0] * k);
            bounds = new Rect(first.X, first.Y, 0f, 0f);
            for (int i = 1; i < pts.Length; i++) bounds.Encapsulate(m.Apply(pts[i] * k));
            return bounds;
        }
        var c = m.Apply(Vector2.Zero);
        float ex = MathF.Abs(m.M11) * hx + MathF.Abs(m.M12) * hy, ey = MathF.Abs(m.M21) * hx + MathF.Abs(m.M22) * hy;
        return new Rect(c.X - ex, c.Y - ey, 2f * ex, 2f * ey);
    }

    Vector2 PolygonScale()
    {
        var s = sprite!.Size;
        return new Vector2(s.X > 0f ? size.X / s.X : 1f, s.Y > 0f ? size.Y / s.Y : 1f);
    }

    internal override void Draw(Painter p)
    {
        if (sprite == null || size.X <= 0f || size.Y <= 0f) return;
        var m = ObjectToWorld();
        var c = Painter.ToRl(Color);
        DrawShape(p, sprite, size, m, c, FlipX, FlipY);
    }

    /// <summary>Draws a sprite at a size through an object-to-space map (shared with interface images).</summary>
    internal static void DrawShape(Painter p, Sprite sprite, Vector2 size, in Affine2 m, Raylib_cs.Color c, bool flipX, bool flipY)
    {
        float px = Affine2.Compose(p.Map, m).Scale;
        int n;
        switch (sprite.Shape)
        {
            case SpriteShape.Texture:
                {
                    var mm = Affine2.Compose(p.Map, m);
                    float hx = size.X * 0.5f, hy = size.Y * 0.5f;
                    // The flips are already in the map; undo them so the picture mirrors instead of turning inside out.
                    p.TexturedQuad(sprite.Texture!, mm.Apply(new(-hx, hy)), mm.Apply(new(-hx, -hy)), mm.Apply(new(hx, -hy)), mm.Apply(new(hx, hy)), c, false, false);
                    return;
                }
            case SpriteShape.Polygon:
                {
                    var pts = sprite.points!;
                    var s = sprite.Size;
                    var k = new Vector2(s.X > 0f ? size.X / s.X : 1f, s.Y > 0f ? size.Y / s.Y : 1f);
                    n = Math.Min(pts.Length, p.Local.Length);
                    for (int i = 0; i < n; i++) p.Local[i] = pts[i] * k;
                    p.MapLocal(n, m);
                    p.FillTriangles(n, sprite.triangles!, c);
                    return;
                }
            case SpriteShape.RoundedRectangle:
                {
                    var s = sprite.Size;
                    // The radius keeps its share of the shorter side when the size changes.
                    float r = sprite.CornerRadius * (MathF.Min(size.X, size.Y) / MathF.Max(1e-6f, MathF.Min(s.X, s.Y)));
                    n = ShapeOutline.RoundedRectangle(p.Local, size.X, size.Y, r, px);
                    break;
                }
            case SpriteShape.Circle: n = ShapeOutline.Ellipse(p.Local, size.X, size.Y, px); break;
            case SpriteShape.Capsule: n = ShapeOutline.Capsule(p.Local, size.X, size.Y, px); break;
            default: n = ShapeOutline.Rectangle(p.Local, size.X, size.Y); break;
        }
        p.MapLocal(n, m);
        p.FillConvex(n, c);
    }
}
