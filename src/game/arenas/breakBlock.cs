using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A block held in place until something hits it hard enough, when it breaks free. A block built kinematic (so that
/// while it holds, nothing that lands on it can push it, and so sink into it) turns dynamic when it breaks.
/// </summary>
public sealed class breakBlock : Behaviour
{
    public const float BreakSpeedSquared = 850f;

    public RigidBody? body;

    protected override void OnContactEnter(Collision collision)
    {
        if (body == null || collision.RelativeVelocity.LengthSquared() <= BreakSpeedSquared) return;
        body.BodyType = RigidBodyType.Dynamic;
        body.Constraints = RigidBodyConstraints.None;
    }
}
