using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// A viewport (its own rectangle) that scrolls content vertically and clips it. The content can be interface
/// elements (<see cref="Content"/>, a child rectangle taller than the view) and world objects
/// (<see cref="WorldContent"/>, for instance a grid of picker cells with colliders, <see cref="WorldContentHeight"/>
/// units tall), or both. <see cref="VerticalPosition"/> is 1 with the top of the content showing and 0 with its bottom.
/// World content is drawn only inside the viewport, and <see cref="IsInsideViewport"/> tells point queries whether
/// a world point can be touched there. Dragging a finger scrolls it.
/// </summary>
public sealed class ScrollView : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    RectTransform? content;
    Vector2 contentBase;
    SceneObject? worldContent;
    Vector2 worldBase;
    Scrollbar? scrollbar;
    float position = 1f;
    readonly Action<float> onBar;

    public readonly UiEvent<float> OnValueChanged = new();
    /// <summary>World units of world content, top to bottom.</summary>
    public float WorldContentHeight;
    /// <summary>The camera that shows the world content; the main camera when unset.</summary>
    public Camera? WorldCamera;

    public ScrollView()
    {
        Color = Color.clear;
        onBar = v => SetPosition(v, true, false);
    }

    /// <summary>Interface content; its position now is its position with the top showing.</summary>
    public RectTransform? Content
    {
        get => content;
        set { content = value; if (value != null) contentBase = value.AnchoredPosition; Apply(); }
    }

    /// <summary>World content; its world position now is its position with the top showing.</summary>
    public SceneObject? WorldContent
    {
        get => worldContent;
        set
        {
            if (worldContent != null && IsActiveAndEnabled) Engine.Rendering.RemoveClipRoot(worldContent, this);
            worldContent = value;
            if (value != null)
            {
                worldBase = value.Transform.Position2;
                if (IsActiveAndEnabled) Engine.Rendering.AddClipRoot(value, this);
            }
            Apply();
        }
    }

    /// <summary>A scroll bar kept in step with the view both ways.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => scrollbar;
        set
        {
            scrollbar?.OnValueChanged.RemoveListener(onBar);
            scrollbar = value;
            if (value != null)
            {
                value.SetValueWithoutNotify(position);
                value.OnValueChanged.AddListener(onBar);
            }
        }
    }

    public float VerticalPosition
    {
        get => position;
        set => SetPosition(value, true, true);
    }

    public void SetVerticalPositionWithoutNotify(float v) => SetPosition(v, false, true);

    void SetPosition(float v, bool notify, bool updateBar)
    {
        if (!float.IsFinite(v)) return;
        v = Mathf.Clamp01(v);
        if (v == position) return;
        position = v;
        Apply();
        if (updateBar) scrollbar?.SetValueWithoutNotify(v);
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>True when the world point shows inside the viewport (through <see cref="WorldCamera"/>).</summary>
    public bool IsInsideViewport(Vector2 worldPoint)
    {
        var cam = WorldCamera ?? Camera.Main;
        if (cam == null || !IsActiveAndEnabled) return false;
        return RectTransform.GetScreenRect().Contains(cam.WorldToScreen(worldPoint));
    }

    protected internal override void OnEnable() { if (worldContent != null) Engine.Rendering.AddClipRoot(worldContent, this); Apply(); }
    protected internal override void OnDisable() { if (worldContent != null) Engine.Rendering.RemoveClipRoot(worldContent, this); }
    protected internal override void OnDestroy() { if (worldContent != null) Engine.Rendering.RemoveClipRoot(worldContent, this); }

    // The window may change size: keep the content where the position says.
    protected internal override void LateFrame() => Apply();

    float UiRangePx(Rect view) => content == null ? 0f : MathF.Max(0f, content.GetScreenRect().Height - view.Height);

    float WorldRange(Rect view, out float ppu)
    {
        var cam = WorldCamera ?? Camera.Main;
        ppu = cam?.PixelsPerUnit ?? 1f;
        return worldContent == null || cam == null ? 0f : MathF.Max(0f, WorldContentHeight - view.Height / ppu);
    }

    void Apply()
    {
        if (content == null && worldContent == null) return;
        var view = RectTransform.GetScreenRect();
        if (content != null)
        {
            // Anchored positions are in the units of the content's parent.
            content.Layout(out var cr, out _, out var unit, out _);
            float range = MathF.Max(0f, cr.Height - view.Height) / MathF.Max(1e-6f, unit.Y);
            content.AnchoredPosition = contentBase + new Vector2(0f, (1f - position) * range);
        }
        if (worldContent != null)
        {
            float range = WorldRange(view, out _);
            var p = worldBase + new Vector2(0f, (1f - position) * range);
            if (worldContent.Transform.Position2 != p) worldContent.Transform.Position2 = p;
        }
    }

    public void OnPointerDown(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        var view = RectTransform.GetScreenRect();
        float rangePx = UiRangePx(view);
        if (rangePx <= 0f) rangePx = WorldRange(view, out var ppu) * ppu;
        if (rangePx <= 0f) return;
        // Content follows the finger: dragging up shows what lies further down.
        SetPosition(position - e.Delta.Y / rangePx, true, true);
    }

    public void OnPointerUp(PointerEvent e) { }

    /// <summary>World units (or, for interface content, reference pixels per world unit's worth) one wheel notch moves.</summary>
    public float WheelStep = 0.8f;

    /// <summary>Scrolls by mouse-wheel notches: a notch away from the user shows what lies above.</summary>
    public void Scroll(float notches)
    {
        if (!float.IsFinite(notches) || notches == 0f) return;
        var view = RectTransform.GetScreenRect();
        float rangePx = UiRangePx(view);
        float ppu;
        if (rangePx <= 0f) rangePx = WorldRange(view, out ppu) * ppu;
        else ppu = (WorldCamera ?? Camera.Main)?.PixelsPerUnit ?? 1f;
        if (rangePx <= 0f) return;
        SetPosition(position + notches * WheelStep * ppu / rangePx, true, true);
    }

    internal override void DrawUi(Painter p, Rect r, Vector2 unit)
    {
        if (Color.a > 0f) FillShape(p, SpriteShape.Rectangle, r, 0f, Color);
    }
}
