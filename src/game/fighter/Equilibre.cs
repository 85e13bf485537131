using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Balance of one body part: turns it back upright at a rate that grows with its tilt.</summary>
public sealed class Equilibre : Behaviour
{
    const float UprightGain = -5000f;
    const float OffTimerDecay = 1.1f;

    public RigidBody? body;
    public float turnSpeed = 50f;
    public float offTimer;

    protected override void Start() => body ??= GetComponent<RigidBody>();

    protected override void Step()
    {
        if (body == null) return;
        if (offTimer < 1f) body.MoveRotation(body.Rotation + turnSpeed * Time.fixedDeltaTime);
        else offTimer = (offTimer - 1f) / OffTimerDecay;
        // The z of the part's rotation as a unit quaternion: sin of half the tilt.
        turnSpeed = UprightGain * MathF.Sin(Mathf.WrapAngle(body.Rotation) * 0.5f * Mathf.Deg2Rad);
    }
}
