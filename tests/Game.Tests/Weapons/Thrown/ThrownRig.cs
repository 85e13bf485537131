using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>
/// A thrown weapon's world: the rig without gravity, a still hand (a kinematic body) the weapon is hinged to, and
/// helpers to push and let go of seat one's stick.
/// </summary>
public sealed class ThrownRig : IDisposable
{
    public WeaponRig World { get; }
    public RigidBody Hand { get; private set; } = null!;

    public ThrownRig(Action<RigidBody> build)
    {
        World = new WeaponRig(() =>
        {
            var hand = new SceneObject("hand") { Layer = Layers.SeatOneParts, Tag = Tags.limbTag };
            Hand = hand.AddComponent<RigidBody>();
            Hand.BodyType = RigidBodyType.Kinematic;
            build(Hand);
        });
    }

    public void Steps(int n) => World.Steps(n);

    /// <summary>Waits out the arming steps, pushes on step 101 and lets go on step 102, when the special fires.</summary>
    public void FireAtStep102(Vector2 direction)
    {
        World.Steps(100);
        World.Left(direction, held: true);
        World.Steps(1);
        World.Left(Vector2.Zero, held: false);
        World.Steps(1);
    }

    /// <summary>A push and a release of the stick, one step each.</summary>
    public void PushAndRelease(Vector2 direction)
    {
        World.Left(direction, held: true);
        World.Steps(1);
        World.Left(Vector2.Zero, held: false);
        World.Steps(1);
    }

    public void Dispose() => World.Dispose();
}
