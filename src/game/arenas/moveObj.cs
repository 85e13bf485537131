using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A prop mover with three modes: bobbing up and down, following another body while spinning, or falling to stun.</summary>
public sealed class moveObj : Behaviour
{
    public const int Bob = 0, FollowSpin = 1, Fall = 2;
    public const float SpinSpeedCap = 40f, StunDivisor = 11f, StunMin = 1.5f, StunMax = 5f;

    public int moveMode;
    public float moveSpeed;
    public float moveStep;
    public float moveLimit;
    public bool goingUp;
    public bool invertStart;
    public SceneObject? impactObject;
    public RigidBody? leaderBody;
    public RigidBody? body;

    RigidBody? ownBody;

    protected override void Awake() => ownBody = GetComponent<RigidBody>();

    protected override void OnEnable()
    {
        bool turned = Mathf.Repeat(Transform.Rotation, 360f) > 180f;
        switch (moveMode)
        {
            case Fall: moveSpeed = 0f; break;
            case FollowSpin:
                moveSpeed = moveLimit;
                moveStep = turned ? -MathF.Abs(moveStep) : MathF.Abs(moveStep);
                moveSpeed = turned ? -MathF.Abs(moveSpeed) : MathF.Abs(moveSpeed);
                break;
            case Bob:
                goingUp = turned;
                moveSpeed = moveLimit * 0.5f;
                if (invertStart) goingUp = !goingUp;
                break;
        }
    }

    protected override void Step()
    {
        float dt = Time.fixedDeltaTime;
        switch (moveMode)
        {
            case Bob:
                if (goingUp)
                {
                    moveSpeed += moveStep;
                    if (moveSpeed > moveLimit) goingUp = false;
                }
                else
                {
                    moveSpeed -= moveStep;
                    if (moveSpeed < -moveLimit) goingUp = true;
                }
                MoveOwn(new Vector2(0f, moveSpeed * dt));
                break;
            case FollowSpin:
                if (body != null && leaderBody != null) body.Velocity = leaderBody.Velocity;
                Transform.LocalRotation += moveLimit;
                MoveOwn(new Vector2(moveSpeed * dt, 0f));
                moveSpeed = Math.Clamp(moveSpeed + moveStep, -SpinSpeedCap, SpinSpeedCap);
                break;
            case Fall:
                MoveOwn(new Vector2(0f, moveSpeed * dt));
                moveSpeed -= moveStep;
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (moveMode != Fall) return;
        var o = other.SceneObject;
        if (!Layers.IsFighterParts(o.Layer)) return;
        // A fighter part with no health above it is skipped.
        var health = o.Parent?.GetComponent<CharHP>();
        if (health == null) return;
        health.stunAct(StunSeconds(moveSpeed));
        if (impactObject != null)
        {
            impactObject.Transform.Position = Transform.Position;
            impactObject.SetActive(true);
        }
        SceneObject.SetActive(false);
    }

    /// <summary>The stun of a falling hit at a speed: |speed / 11| seconds, kept within 1.5 to 5.</summary>
    public static float StunSeconds(float speed) => Math.Clamp(MathF.Abs(speed / StunDivisor), StunMin, StunMax);

    // A kinematic body (a bobbing platform) is moved through the physics, so what stands on it is carried with the
    // platform's speed and what it meets is pushed, not overlapped by a jump and shoved out afterwards.
    void MoveOwn(Vector2 local)
    {
        var by = Transform.TransformDirection(local);
        if (ownBody is { BodyType: RigidBodyType.Kinematic, IsDestroyed: false }) ownBody.MovePosition(ownBody.Position + by);
        else Transform.Position += new Vector3(by, 0f);
    }
}
