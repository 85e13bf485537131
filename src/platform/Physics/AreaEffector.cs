using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Pushes bodies in one direction: <see cref="ForceAngle"/> degrees from this object's x axis (or from the world's
/// x axis with <see cref="UseGlobalAngle"/>).
/// </summary>
public sealed class AreaEffector : Effector
{
    float forceAngle;

    public float ForceAngle
    {
        get => forceAngle;
        set { if (PhysicsWorld.Finite(this, value, "effector angle")) forceAngle = value; }
    }

    public bool UseGlobalAngle { get; set; }

    internal override Vector2 ForceOn(RigidBody target, float magnitude)
        => Mathf.FromAngle(UseGlobalAngle ? forceAngle : forceAngle + Transform.Rotation) * magnitude;
}
