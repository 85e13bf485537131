using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What each touch stick holds and does: its pad and knob, its vectors and the finger flag, and its handling of a press, drag and lift.</summary>
internal sealed class TouchStickState(bool left, int keyStick)
{
    public bool fixedPad;
    public int knobTravelDivisor = 4;
    public Image? bgImage;
    public Image? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 rawVector;
    public bool touchHeld;

    /// <summary>Links the pad and knob images of the stick's object and anchors the pad to its screen corner.</summary>
    public void Attach(SceneObject stick) => StickPad.Attach(stick, left, out bgImage, out joystickKnobImage);

    /// <summary>Lets the keyboard and gamepad stick press this pad where it now stands on screen.</summary>
    public void PublishPad(Engine engine)
    {
        if (bgImage != null) engine.Input.SetStickPad(keyStick, bgImage.RectTransform.GetScreenRect());
    }

    public void ClearPad(Engine engine) => engine.Input.ClearStickPad(keyStick);

    /// <summary>The stick vector (x, y, 0), at most 0.25 long; the scripted direction while the soak tester drives a match.</summary>
    public Vector3 InputDirection() => TestInput.testModeActive ? StickPad.TestDirection() : new Vector3(inputVector.X, inputVector.Y, 0f);

    public void Drag(PointerEvent e)
    {
        if (bgImage == null || joystickKnobImage == null) return;
        touchHeld = true;
        StickPad.Drag(bgImage, joystickKnobImage, e, knobTravelDivisor, fixedPad, left, ref inputVector, ref rawVector);
    }

    public void Lift()
    {
        if (bgImage == null || joystickKnobImage == null) return;
        inputVector = Vector3.Zero;
        joystickKnobImage.RectTransform.AnchoredPosition = Vector2.Zero;
        touchHeld = false;
    }
}
