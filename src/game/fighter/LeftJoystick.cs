using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The on-screen stick of the screen's left half: a pad with a knob that turns a finger into a stick vector.</summary>
public sealed class LeftJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    const bool LeftSide = true;
    /// <summary>The keyboard and gamepad stick that presses this pad.</summary>
    const int KeyStick = 0;

    readonly TouchStickState stick = new(LeftSide, KeyStick);

    public ref bool fixedPad => ref stick.fixedPad;
    public ref int knobTravelDivisor => ref stick.knobTravelDivisor;
    public ref Image? bgImage => ref stick.bgImage;
    public ref Image? joystickKnobImage => ref stick.joystickKnobImage;
    public ref Vector3 inputVector => ref stick.inputVector;
    public ref Vector3 rawVector => ref stick.rawVector;
    public ref bool touchHeld => ref stick.touchHeld;

    protected override void Start() => stick.Attach(SceneObject);

    protected override void LateFrame() => stick.PublishPad(Engine);

    protected override void OnDisable() => stick.ClearPad(Engine);

    protected override void OnDestroy() => stick.ClearPad(Engine);

    /// <summary>The stick vector (x, y, 0), at most 0.25 long; the scripted direction while the soak tester drives a match.</summary>
    public Vector3 GetInputDirection() => stick.InputDirection();

    public void OnPointerDown(PointerEvent e) => stick.Drag(e);

    public void OnDrag(PointerEvent e) => stick.Drag(e);

    public void OnPointerUp(PointerEvent e) => stick.Lift();
}
