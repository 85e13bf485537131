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
    BoxCollider? box;
    readonly List<Collider> near = new(16);
    static readonly int FighterParts = Physics2D.LayerBit(Layers.SeatOneParts) | Physics2D.LayerBit(Layers.SeatTwoParts);
    static readonly int Solids = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);
    /// <summary>How far a part's far side reaches past its centre (half the widest part, and a margin).</summary>
    const float PartReach = 0.4f;
    /// <summary>How high above a platform its riders reach (a standing fighter, and a little room).</summary>
    const float RiderReach = 3.4f;

    protected override void Awake()
    {
        ownBody = GetComponent<RigidBody>();
        box = GetComponent<BoxCollider>();
    }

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
                if (!WouldPressFighter(Transform.TransformDirection(new Vector2(0f, moveSpeed * dt)))) MoveOwn(new Vector2(0f, moveSpeed * dt));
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

    /// <summary>
    /// A bobbing kinematic platform is unstoppable: coming down on a fighter part under it, or carrying its riders up
    /// against a block above, it would press them into the ground or the block and tear them. It holds that step instead.
    /// </summary>
    bool WouldPressFighter(Vector2 by)
    {
        if (ownBody is not { BodyType: RigidBodyType.Kinematic, IsDestroyed: false } || box == null || by.Y == 0f) return false;
        var b = box.Bounds;
        near.Clear();
        if (by.Y < 0f)
        {
            // Anything of a fighter just under it is met on the way down.
            Physics2D.OverlapBoxAll(new Vector2(b.Center.X, b.Min.Y + by.Y / 2 - 0.05f), new Vector2(b.Size.X, -by.Y + 0.1f), near, 0f, FighterParts, hitTriggers: false);
            return near.Count > 0;
        }
        Physics2D.OverlapBoxAll(new Vector2(b.Center.X, b.Max.Y + RiderReach / 2), new Vector2(b.Size.X, RiderReach), near, 0f, FighterParts, hitTriggers: false);
        for (int i = 0; i < near.Count; i++)
            if (near[i].AttachedBody is { } part && Physics2D.Raycast(part.Position, Vector2.UnitY, PartReach + by.Y, out _, Solids, hitTriggers: false)) return true;
        return false;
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
