using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A block held in place until something hits it hard enough, when it breaks free.</summary>
public sealed class breakBlock : Behaviour
{
    public const float BreakSpeedSquared = 850f;

    public RigidBody? body;

    protected override void OnContactEnter(Collision collision)
    {
        if (body != null && collision.RelativeVelocity.LengthSquared() > BreakSpeedSquared) body.Constraints = RigidBodyConstraints.None;
    }
}
