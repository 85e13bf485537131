using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The on-screen stick of the screen's left half: a pad with a knob that turns a finger into a stick vector.</summary>
public sealed class LeftJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    const bool LeftSide = true;
    /// <summary>The keyboard and gamepad stick that presses this pad.</summary>
    const int KeyStick = 0;

    public bool fixedPad;
    public int knobTravelDivisor = 4;
    public Image? bgImage;
    public Image? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 rawVector;
    public bool touchHeld;

    protected override void Start() => StickPad.Attach(SceneObject, LeftSide, out bgImage, out joystickKnobImage);

    protected override void LateFrame()
    {
        if (bgImage != null) Engine.Input.SetStickPad(KeyStick, bgImage.RectTransform.GetScreenRect());
    }

    protected override void OnDisable() => Engine.Input.ClearStickPad(KeyStick);

    protected override void OnDestroy() => Engine.Input.ClearStickPad(KeyStick);

    /// <summary>The stick vector (x, y, 0), at most 0.25 long; the scripted direction while the soak tester drives a match.</summary>
    public Vector3 GetInputDirection() => TestInput.testModeActive ? StickPad.TestDirection() : new Vector3(inputVector.X, inputVector.Y, 0f);

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (bgImage == null || joystickKnobImage == null) return;
        touchHeld = true;
        StickPad.Drag(bgImage, joystickKnobImage, e, knobTravelDivisor, fixedPad, LeftSide, ref inputVector, ref rawVector);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (bgImage == null || joystickKnobImage == null) return;
        inputVector = Vector3.Zero;
        joystickKnobImage.RectTransform.AnchoredPosition = Vector2.Zero;
        touchHeld = false;
    }
}
