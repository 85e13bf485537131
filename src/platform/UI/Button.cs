using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// A tappable image: <see cref="OnClick"/> runs when a finger that pressed on it lifts over it without having dragged
/// a surrounding scroll view. It shows darker while pressed and half transparent while not interactable.
/// </summary>
public class Button : Image, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    int pressedBy = -1;

    public bool Interactable = true;
    public readonly UiEvent OnClick = new();
    public Color PressedTint = new(0.75f, 0.75f, 0.78f, 1f);
    public Color DisabledTint = new(1f, 1f, 1f, 0.45f);
    /// <summary>Height in reference units of the darker lip under the button that vanishes while it is pressed.</summary>
    public float Lip = 8f;

    public Button()
    {
        Shape = SpriteShape.RoundedRectangle;
        CornerRadius = 22f;
    }

    public bool IsPressed => pressedBy >= 0;

    public void OnPointerDown(PointerEvent e) { if (Interactable && pressedBy < 0) pressedBy = e.FingerId; }

    public void OnPointerUp(PointerEvent e) { if (e.FingerId == pressedBy) pressedBy = -1; }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) OnClick.Invoke();
    }

    protected internal override void OnDisable() => pressedBy = -1;

    internal override void DrawUi(Painter p, Rect r, Vector2 unit)
    {
        var c = Color;
        if (!Interactable) c *= DisabledTint;
        else if (IsPressed) c *= PressedTint;
        if (!IsPressed && Lip > 0f && c.a > 0f)
        {
            float lip = Lip * unit.Y;
            var under = new Rect(r.X, r.Y - lip, r.Width, r.Height);
            var lc = new Color(c.r * 0.55f, c.g * 0.55f, c.b * 0.6f, c.a);
            DrawImage(p, under, unit, lc);
        }
        DrawImage(p, r, unit, c);
    }
}
