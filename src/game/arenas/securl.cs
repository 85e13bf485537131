/*
 * Keeps a count that ground contacts raise and Step lowers, and moves the target's bodies when it
 * passes the limit. The move takes two steps: colliders go off and the bodies are placed, then the
 * next step switches the colliders on and clears the count.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An anti-stuck guard: after about three seconds pressed against the ground it lifts its target six units up.</summary>
public sealed class securl : Behaviour
{
    public const int ContactGain = 2, LiftAbove = 150;
    public static readonly Vector2 LiftOffset = new(0f, 6f);

    public int stuckCount;
    public bool lifted;
    public SceneObject? followTarget;

    readonly List<Collider> colliders = new();
    readonly List<RigidBody> bodies = new();

    protected override void Step()
    {
        if (stuckCount <= 0) return;
        int before = stuckCount;
        // One contact adds 2 and this takes 1, a net gain of 1 a step, so 150 is passed after
        // about 150 steps; several contacts at once get there sooner.
        stuckCount--;
        if (followTarget == null) return;
        if (lifted)
        {
            SetColliders(true);
            stuckCount = 0;
            lifted = false;
        }
        else if (before > LiftAbove)
        {
            SetColliders(false);
            followTarget.GetComponentsInChildren(bodies);
            var to = Transform.Position2 + LiftOffset;
            foreach (var b in bodies)
                if (b.GetComponent<DestroyInTime>() == null) b.Transform.Position = new Vector3(to, b.Transform.Position.Z);
            // The count is still at least 150 here, so the next step gets past the zero check and
            // restores the colliders.
            lifted = true;
        }
    }

    protected override void OnContactEnter(Collision collision) => Count(collision.SceneObject);
    protected override void OnContactStay(Collision collision) => Count(collision.SceneObject);

    void Count(SceneObject other)
    {
        if (other.Layer == Layers.Ground && other.CompareTag(Tags.groundTag)) stuckCount += ContactGain;
    }

    void SetColliders(bool on)
    {
        followTarget!.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders)
            if (c.GetComponent<DestroyInTime>() == null) c.Enabled = on;
    }
}
