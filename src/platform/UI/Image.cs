using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// A coloured shape filling its rectangle: a plain or rounded rectangle, a circle, a capsule, or a sprite
/// (a polygon or texture stretched over the rectangle). <see cref="FillAmount"/> shows only a share of it.
/// </summary>
public class Image : Graphic
{
    float fillAmount = 1f;

    public SpriteShape Shape = SpriteShape.Rectangle;
    /// <summary>Corner radius of a rounded rectangle in reference units.</summary>
    public float CornerRadius = 16f;
    /// <summary>When set, drawn in place of <see cref="Shape"/>.</summary>
    public Sprite? Sprite;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>The fill grows from the right (or top) instead of the left (or bottom).</summary>
    public bool FillFromEnd;

    /// <summary>Share of the image shown, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Mathf.Clamp01(value) : fillAmount;
    }

    internal override void DrawUi(Painter p, Rect r, Vector2 unit) => DrawImage(p, r, unit, Color);

    internal void DrawImage(Painter p, Rect r, Vector2 unit, Color color)
    {
        if (fillAmount <= 0f) return;
        bool clip = fillAmount < 1f;
        if (clip) p.PushClip(FillRect(r));
        if (Sprite != null && (Sprite.Shape == SpriteShape.Polygon || Sprite.Shape == SpriteShape.Texture))
        {
            var s = Sprite.Size;
            var k = new Vector2(s.X > 0f ? r.Width / s.X : 1f, s.Y > 0f ? r.Height / s.Y : 1f);
            var m = Affine2.FromTransform(r.Center, 0f, k);
            SpriteRenderer.DrawShape(p, Sprite, s, m, Painter.ToRl(color), false, false);
        }
        else
        {
            var shape = Sprite?.Shape ?? Shape;
            float radius = Sprite != null ? Sprite.CornerRadius / MathF.Max(1e-6f, MathF.Min(Sprite.Size.X, Sprite.Size.Y)) * MathF.Min(r.Width, r.Height) : CornerRadius * unit.Y;
            FillShape(p, shape, r, radius, color);
        }
        if (clip) p.PopClip();
    }

    internal Rect FillRect(Rect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * fillAmount;
            return new Rect(FillFromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        float h = r.Height * fillAmount;
        return new Rect(r.X, FillFromEnd ? r.YMax - h : r.Y, r.Width, h);
    }
}
