using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An older floating stick: the base appears where the finger presses and the knob follows it. Nothing reads it.</summary>
public sealed class JoystickController : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector3 inputVector;
    public float maxPointDistance = 100f;
    /// <summary>Response curve from the knob's share of its travel (0..1) to the stick's strength.</summary>
    public Func<float, float> inputSensitivity = static t => t;
    public SceneObject? baseObject;
    public SceneObject? knobObject;
    Vector2 pressPosition;

    public bool IsTouching => false;

    protected override void Start()
    {
        if (baseObject == null) return;
        baseObject.Transform.Position = Vector3.Zero;
        baseObject.SetActive(false);
    }

    public Vector3 GetInputDirection() => inputVector;

    public void OnPointerDown(PointerEvent e)
    {
        pressPosition = e.Position;
        if (baseObject == null) return;
        baseObject.SetActive(false);
        baseObject.Transform.Position = new Vector3(e.Position, 0f);
        baseObject.SetActive(true);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!(maxPointDistance > 0f)) return;
        var offset = e.Position - pressPosition;
        if (offset.Length() > maxPointDistance) offset = Vector2.Normalize(offset) * maxPointDistance;
        var v = offset / maxPointDistance * inputSensitivity(offset.Length() / maxPointDistance);
        inputVector = new Vector3(v, 0f);
        if (knobObject != null) knobObject.Transform.LocalPosition = new Vector3(offset, 0f);
    }

    public void OnPointerUp(PointerEvent e)
    {
        // The end of a drag and the lift of the finger come together here.
        inputVector = Vector3.Zero;
        if (baseObject != null) baseObject.Transform.Position = Vector3.Zero;
        if (knobObject != null) knobObject.Transform.Position = Vector3.Zero;
        baseObject?.SetActive(false);
    }
}
