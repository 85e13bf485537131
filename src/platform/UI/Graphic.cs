using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>An interface element that draws in its rectangle and, as a raycast target, takes touches there.</summary>
public abstract class Graphic : Behaviour
{
    RectTransform? rect;

    public Color Color = Color.white;
    /// <summary>Takes touches (pointer events go to the handlers on this object or above it).</summary>
    public bool RaycastTarget = true;

    public RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    protected internal override void Awake() => rect ??= RectTransform.Of(SceneObject);

    /// <summary>Draws into the screen rectangle; <paramref name="unit"/> is pixels per reference unit.</summary>
    internal abstract void DrawUi(Painter p, Rect r, Vector2 unit);

    internal virtual bool Hit(Vector2 screen, Rect r) => r.Contains(screen);

    /// <summary>Fills a shape over a screen rectangle (shared by the widgets).</summary>
    internal static void FillShape(Painter p, SpriteShape shape, Rect r, float radiusPx, Color color)
    {
        var c = Painter.ToRl(color);
        if (c.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        int n = shape switch
        {
            SpriteShape.RoundedRectangle => ShapeOutline.RoundedRectangle(p.Local, r.Width, r.Height, radiusPx, 1f),
            SpriteShape.Circle => ShapeOutline.Ellipse(p.Local, r.Width, r.Height, 1f),
            SpriteShape.Capsule => ShapeOutline.Capsule(p.Local, r.Width, r.Height, 1f),
            _ => ShapeOutline.Rectangle(p.Local, r.Width, r.Height),
        };
        var m = Affine2.FromTransform(r.Center, 0f, Vector2.One);
        p.MapLocal(n, m);
        p.FillConvex(n, c);
    }
}
