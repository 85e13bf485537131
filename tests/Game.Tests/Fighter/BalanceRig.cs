/*
 * Isolates the balance component on a single body without gravity, so that its turning can be
 * watched apart from a whole fighter.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

/// <summary>One free, weightless body with a balance component, tilted at start.</summary>
public sealed class BalanceRig : StepRig
{
    public RigidBody Body { get; private set; } = null!;
    public Equilibre Balance { get; private set; } = null!;

    public BalanceRig(float tilt) => Open(() =>
    {
        var o = new SceneObject("Part");
        // Set before the body is added, so the body starts out tilted.
        o.Transform.Rotation = tilt;
        Body = o.AddComponent<RigidBody>();
        Body.GravityScale = 0f;
        o.AddComponent<CircleCollider>().Radius = 0.3f;
        Balance = o.AddComponent<Equilibre>();
    });
}
