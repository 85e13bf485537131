/*
 * Holds a fighter up by its feet: touching ground or a bounce surface starts a push that Step
 * applies to pushBody, and leaving a contact or reaching the step limit ends it. Ground and bounce
 * contacts also refresh groundTimer on the shared controller, which counts it down in its own
 * Step. PlayerAbility reads that timer to decide whether a dash or shield may charge.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A foot: refreshes the fighter's ground timer on contact and lifts a body part while it stands on ground.</summary>
public sealed class Pied : Behaviour
{
    const int GroundTimerRefresh = 100;
    const float GroundLift = 5.5f;
    const float BounceLift = 25f;
    const int BounceStartSteps = 85;
    const int MaxPushSteps = 100;

    public RigidBody? pushBody;
    public Vector2 pushVelocity;
    public bool footPushActive;
    public float pushBase;
    public PlayerDirection? controller;
    public int pushSteps;

    protected override void Step()
    {
        if (footPushActive && pushBody != null)
            pushBody.MovePosition(pushBody.Position + pushVelocity * Time.fixedDeltaTime);
        pushSteps++;
        // The body is moved before this test, so a start at 0 gives 101 moves and a start at
        // BounceStartSteps (85) gives 16.
        if (pushSteps > MaxPushSteps) footPushActive = false;
    }

    protected override void OnContactEnter(Collision collision)
    {
        string tag = collision.SceneObject.Tag;
        if (tag == Tags.groundTag) StartPush(0, pushBase + GroundLift);
        else if (tag == Tags.bounceTag) StartPush(BounceStartSteps, BounceLift);
    }

    protected override void OnContactExit(Collision collision)
    {
        footPushActive = false;
        string tag = collision.SceneObject.Tag;
        if ((tag == Tags.groundTag || tag == Tags.bounceTag) && controller != null) controller.groundTimer = GroundTimerRefresh;
    }

    void StartPush(int steps, float lift)
    {
        pushSteps = steps;
        pushVelocity.Y = lift;
        footPushActive = true;
        if (controller != null) controller.groundTimer = GroundTimerRefresh;
    }
}
