/*
 * Reports the pad's current screen rectangle to the input system every LateFrame and withdraws it
 * in OnDisable. Separately, pointer presses and drags go through Follow, which shows the finger on
 * knob, tint and label; release puts back the resting look.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.App.Demo;

/// <summary>A test stick pad: registers its screen rectangle as a stick pad and moves its knob to a finger pressing in it.</summary>
public sealed class DemoStickPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public int Stick;
    public RectTransform Knob = null!;
    public Image Pad = null!;
    public Text Label = null!;
    public string Keys = "";

    protected internal override void LateFrame()
    {
        Engine.Input.SetStickPad(Stick, RectTransform.Of(SceneObject).GetScreenRect());
    }

    protected internal override void OnDisable() => Engine.Input.ClearStickPad(Stick);

    public void OnPointerDown(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) => Follow(e);

    public void OnPointerUp(PointerEvent e)
    {
        Knob.AnchoredPosition = Vector2.Zero;
        Pad.Color = Pad.Color.WithAlpha(0.35f);
        Label.Content = Keys;
    }

    void Follow(PointerEvent e)
    {
        var rt = RectTransform.Of(SceneObject);
        if (!rt.ScreenPointToLocal(e.Position, out var local)) return;
        var half = rt.RectSize * 0.5f;
        // A drag can leave the pad, so the knob's offset is limited to half the pad's size: at 200
        // by 200, a local point of (130, -20) gives (100, -20).
        Knob.AnchoredPosition = new Vector2(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y));
        Pad.Color = Pad.Color.WithAlpha(0.6f);
        Label.Content = $"finger {e.FingerId}";
    }
}
