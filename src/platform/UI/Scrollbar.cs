using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// A track with a handle; <see cref="Value"/> (0..1) is the handle's place along the track. With
/// <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly spaced steps.
/// <see cref="OnValueChanged"/> runs only when the value really changes; <see cref="SetValueWithoutNotify"/> never runs it.
/// A finger on the track moves the handle there; dragging moves it along.
/// </summary>
public class Scrollbar : Graphic, IPointerDownHandler, IDragHandler
{
    float value;
    float grab;
    int steps;

    public readonly UiEvent<float> OnValueChanged = new();
    public ScrollbarDirection Direction = ScrollbarDirection.LeftToRight;
    /// <summary>Length of the handle as a share of the track.</summary>
    public float Size = 0.2f;
    public Color HandleColor = Color.white;
    public bool Interactable = true;

    public Scrollbar() { Color = new Color(0f, 0f, 0f, 0.35f); }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>0 or 1: any value; 2 or more: that many steps from 0 to 1.</summary>
    public int NumberOfSteps
    {
        get => steps;
        set { steps = Math.Max(0, value); Set(this.value, true); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        v = Mathf.Clamp01(v);
        if (steps > 1) v = MathF.Round(v * (steps - 1)) / (steps - 1);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    internal bool Vertical => Direction == ScrollbarDirection.BottomToTop || Direction == ScrollbarDirection.TopToBottom;
    bool Reversed => Direction == ScrollbarDirection.RightToLeft || Direction == ScrollbarDirection.TopToBottom;

    internal float HandleShare => Mathf.Clamp01(Size);

    /// <summary>The handle's rectangle for a track rectangle.</summary>
    internal Rect HandleRect(Rect r)
    {
        float v = Reversed ? 1f - value : value;
        if (Vertical)
        {
            float h = r.Height * HandleShare;
            return new Rect(r.X, r.Y + (r.Height - h) * v, r.Width, h);
        }
        float w = r.Width * HandleShare;
        return new Rect(r.X + (r.Width - w) * v, r.Y, w, r.Height);
    }

    /// <summary>The value that puts the handle's centre (less the grab offset) at a screen point.</summary>
    float ValueAt(Vector2 screen, Rect r)
    {
        float len = Vertical ? r.Height : r.Width;
        float handle = len * HandleShare;
        float travel = len - handle;
        if (travel <= 0f) return value;
        float along = (Vertical ? screen.Y - r.Y : screen.X - r.X) - grab - handle * 0.5f;
        float v = along / travel;
        return Reversed ? 1f - v : v;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        var r = RectTransform.GetScreenRect();
        var h = HandleRect(r);
        // A press on the handle keeps its grip point; a press on the track jumps the handle under the finger.
        grab = h.Contains(e.Position) ? (Vertical ? e.Position.Y - h.Center.Y : e.Position.X - h.Center.X) : 0f;
        Set(ValueAt(e.Position, r), true);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Interactable) return;
        Set(ValueAt(e.Position, RectTransform.GetScreenRect()), true);
    }

    internal override void DrawUi(Painter p, Rect r, Vector2 unit)
    {
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        FillShape(p, SpriteShape.RoundedRectangle, r, radius, Color);
        var h = HandleRect(r);
        FillShape(p, SpriteShape.RoundedRectangle, h, MathF.Min(h.Width, h.Height) * 0.5f, Interactable ? HandleColor : HandleColor * new Color(1f, 1f, 1f, 0.5f));
    }
}
