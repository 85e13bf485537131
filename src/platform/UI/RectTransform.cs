using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle (the nearest ancestor with one, or the
/// canvas). Anchors are shares of the parent's size; where they differ the element stretches with the parent.
/// <see cref="AnchoredPosition"/> places the pivot relative to the anchors and <see cref="SizeDelta"/> adds to the
/// stretched size, both in reference units. The object's local scale scales the element about its pivot.
/// All screen values are pixels with the origin at the bottom left.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f), AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f);

    /// <summary>Sets anchors, pivot, position and size in one go.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin; AnchorMax = anchorMax; Pivot = pivot; AnchoredPosition = anchoredPosition; SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin in reference units.</summary>
    public RectTransform Stretch(float margin = 0f)
        => Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>The element's rectangle on screen.</summary>
    public Rect GetScreenRect() { Layout(out var r, out _, out _, out _); return r; }

    /// <summary>Size in reference units (before the object's own scale).</summary>
    public Vector2 RectSize { get { Layout(out var r, out _, out var unit, out var own); return r.Size / (unit * own); } }

    /// <summary>The pivot's screen position; setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get { Layout(out _, out var p, out _, out _); return p; }
        set
        {
            Layout(out _, out var p, out var unit, out _);
            if (unit.X != 0f && unit.Y != 0f) AnchoredPosition += (value - p) / unit;
        }
    }

    /// <summary>A screen point in this element's local units (reference units from the pivot); false when it cannot be mapped.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        Layout(out _, out var p, out var unit, out var own);
        var u = unit * own;
        if (MathF.Abs(u.X) < 1e-6f || MathF.Abs(u.Y) < 1e-6f) { local = default; return false; }
        local = (screen - p) / u;
        return true;
    }

    /// <summary>Pixels per reference unit for this element's children (the canvas scale times the scales above).</summary>
    internal Vector2 ChildUnit { get { Layout(out _, out _, out var unit, out var own); return unit * own; } }

    internal void Layout(out Rect rect, out Vector2 pivotPos, out Vector2 unit, out Vector2 ownScale)
    {
        var s = Transform.LocalScale;
        ownScale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var canvasHere = SceneObject.GetComponent<Canvas>();
        if (canvasHere != null)
        {
            rect = canvasHere.ScreenRect;
            pivotPos = rect.Center;
            unit = new Vector2(canvasHere.ScaleFactor);
            ownScale = Vector2.One;
            return;
        }
        ParentFrame(out var pr, out unit);
        var aMin = pr.Min + pr.Size * AnchorMin;
        var aMax = pr.Min + pr.Size * AnchorMax;
        var size = aMax - aMin + SizeDelta * unit;
        pivotPos = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition * unit;
        size *= ownScale;
        size = new Vector2(MathF.Max(0f, size.X), MathF.Max(0f, size.Y));
        rect = new Rect(pivotPos.X - size.X * Pivot.X, pivotPos.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    void ParentFrame(out Rect rect, out Vector2 unit)
    {
        for (var p = SceneObject.Parent; p != null; p = p.Parent)
        {
            var c = p.GetComponent<Canvas>();
            if (c != null) { rect = c.ScreenRect; unit = new Vector2(c.ScaleFactor); return; }
            var rt = p.GetComponent<RectTransform>();
            if (rt != null)
            {
                rt.Layout(out rect, out _, out var u, out var own);
                unit = u * own;
                return;
            }
        }
        var e = Engine;
        rect = new Rect(0f, 0f, e.ScreenWidth, e.ScreenHeight);
        unit = new Vector2(Canvas.Scale(e.ScreenWidth, e.ScreenHeight, new Vector2(1920f, 1080f), 0.5f));
    }

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
