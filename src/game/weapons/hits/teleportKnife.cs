/*
 * Counts steps from each showing, moves the owner's ragdoll at step 8, then sets the exit velocity
 * and hides at step 15. Unlike teleport it makes no collider calls of its own, so OnDisable has
 * only the timer to reset.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A fast teleport: 8 steps after it is shown its owner arrives halfway beyond it, and leaves at the exit speed at step 15.</summary>
public sealed class teleportKnife : Behaviour
{
    public const int MoveStep = 8, LeaveStep = 15;
    public const float OffsetShare = 0.5f, ExitDivisor = 1.1f;

    public Transform? ownerPart;
    public SceneObject? ownerFighter;
    public Vector3 moveOffset;
    public float exitSpeedX, exitSpeedY;
    public int timer;

    readonly RagdollMove move = new();
    bool linkLogged;

    protected override void OnEnable() => timer = 0;
    protected override void OnDisable() => timer = 0;

    protected override void Step()
    {
        timer++;
        if (ownerFighter == null || ownerPart == null)
        {
            LinkCheck.Missing(ref linkLogged, this, "no owner to move");
            // Without an owner the count still runs to step 15, so the object hides itself.
            if (timer >= LeaveStep) SceneObject.SetActive(false);
            return;
        }
        if (timer == MoveStep)
        {
            var knife = Transform.Position2;
            // With the owner at (0, 0) and the knife at (10, 0), the target is (15, 0); moveOffset
            // stays (10, 0, 0).
            var d = knife - ownerPart.Position2;
            moveOffset = new Vector3(d, 0f);
            move.MoveAll(ownerFighter, ownerPart, knife + d * OffsetShare, spareTimed: false);
        }
        else if (timer >= LeaveStep)
        {
            move.SetVelocity(ownerFighter, new Vector2(exitSpeedX, exitSpeedY) / ExitDivisor, spareTimed: false);
            SceneObject.SetActive(false);
        }
    }
}
