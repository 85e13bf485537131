using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A light sabre on a hinge in the hand. It carries one of three powers at a time, drawn at random and shown by a
/// mark: a slash wave, a thrown shard, or a throw of the sabre itself, which spins out along the aim, homes back to
/// the hand and can grab one fighter part and carry it for 30 steps. A special first pulls the hand forward and the
/// sabre back for five steps, then uses the power; 4.5 s later the next power is drawn.
/// </summary>
public sealed class lightsab : SeatWeapon
{
    public const int SlashVariant = 0, ShardVariant = 1, ThrowVariant = 2;
    public const int Cooldown = 100;
    /// <summary>The power is used in the step in which the cooldown is exactly this.</summary>
    public const int PowerAt = 95;
    public const float FirstDrawDelay = 2f, NextDrawDelay = 4.5f, CatchDelay = 0.1f;
    public const float WindUpForce = 150f;
    public const float ShardImpulse = 30f;
    public const int FlightSteps = 70;
    /// <summary>Below this many flight steps left the sabre homes on the hand.</summary>
    public const int HomeBelow = 20;
    public const float FlightSpeed = 30f, SpinPerSecond = 700f;
    public const float CatchDistSq = 20f;
    public const int CarrySteps = 30;
    public const float ReleaseSlowdown = 10f, CatchGravity = 1.5f;
    public const float TurnAbove = 40f, TurnBack = 30f;
    public const float SlashMarkVolume = 0.2f, ShardMarkVolume = 0.6f, SlashVolume = 0.7f, ShardVolume = 0.8f;

    static readonly SkeletonOptions Options = default;

    public RigidBody? body;
    public float steerForce;
    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();

    public int specialVariant;
    public bool specialRunning;
    public bool powerUsed;
    public Vector2 specialDir;
    public RigidBody? holderBody;
    public SceneObject? slashPowerMark, shardPowerMark, throwPowerMark;
    public SceneObject? slashWave;
    public RigidBody? shardBody;
    public SoundClip? slashClip, shardClip;
    public HingeJoint? sabreHinge;
    public BoxCollider? mainCollider;
    public int flightLeft;
    public float sabreDistSq;
    public int carrySteps;
    public RigidBody? carriedBody;
    public bool carrying;

    teleportable? marker;
    Action pickPower = null!, catchBack = null!;

    protected override void Awake()
    {
        pickPower = PickSaberPower;
        catchBack = recup;
    }

    protected override void Start()
    {
        marker = GetComponent<teleportable>();
        if (marker != null) marker.Enabled = false;
        sabreHinge ??= GetComponent<HingeJoint>();
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        if (holderBody != null)
        {
            slashPowerMark?.SetParent(holderBody.SceneObject, true);
            shardPowerMark?.SetParent(holderBody.SceneObject, true);
        }
        WeaponSkeleton.StartInput(ref input);
        body = GetComponent<RigidBody>();
        Invoke(pickPower, FirstDrawDelay);
        WeaponSkeleton.Detach(detachOnStart);
    }

    /// <summary>Draws the next power and shows its mark; called by name 2 s after start and 4.5 s after each use.</summary>
    public void PickSaberPower()
    {
        specialVariant = WeaponSkeleton.RollVariant(SlashVariant, ThrowVariant);
        switch (specialVariant)
        {
            case SlashVariant:
                slashPowerMark?.SetActive(true);
                WeaponSkeleton.PlayOnce(audioSource, slashClip, SlashMarkVolume);
                break;
            case ShardVariant:
                shardPowerMark?.SetActive(true);
                WeaponSkeleton.PlayOnce(audioSource, shardClip, ShardMarkVolume);
                break;
            default:
                throwPowerMark?.SetActive(true);
                Log.Info("light sabre: the next power is the throw");
                break;
        }
        specialRunning = false;
        powerUsed = false;
    }

    /// <summary>Puts the caught sabre back on its hinge; called by name 0.1 s after the catch, while it is hidden.</summary>
    public void recup()
    {
        // The hand has moved on during the hidden moment: the sabre is put where its hinge holds it first.
        ThrowReturn.IntoHand(sabreHinge);
        if (sabreHinge != null) sabreHinge.Enabled = true;
        if (marker != null) marker.Enabled = false;
        SceneObject.SetActive(true);
        if (sabreHinge == null || body == null) return;
        float angle = sabreHinge.JointAngle;
        if (angle > TurnAbove) body.Rotation += angle - TurnBack;
        else if (angle < -TurnAbove) body.Rotation += angle + TurnBack;
        // The turn is about the sabre's origin, which moves its hinge point: it is put back on the hand.
        ThrowReturn.IntoHand(sabreHinge);
    }

    protected override void Step()
    {
        bool grounded = flightLeft <= 0;
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        if (grounded) WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);

        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options) && !powerUsed)
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);

        if (specialRunning)
        {
            if (specialCooldown == PowerAt) UsePower();
            if (specialCooldown >= PowerAt)
            {
                holderBody?.AddForce(input.lastAimDir * WindUpForce);
                body?.AddForce(input.lastAimDir * -WindUpForce);
            }
        }

        if (flightLeft > 0 || sabreDistSq >= CatchDistSq) Fly();

        if (specialFire && !specialRunning)
        {
            WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
            specialDir = input.lastAimDir;
            specialRunning = true;
        }
    }

    void UsePower()
    {
        switch (specialVariant)
        {
            case SlashVariant:
                slashPowerMark?.SetActive(false);
                if (slashWave != null)
                {
                    PlaceOnHolder(slashWave);
                    slashWave.SetActive(false);
                    slashWave.SetActive(true);
                }
                WeaponSkeleton.PlayOnce(audioSource, slashClip, SlashVolume);
                break;
            case ShardVariant:
                shardPowerMark?.SetActive(false);
                if (shardBody != null)
                {
                    PlaceOnHolder(shardBody.SceneObject);
                    shardBody.SceneObject.SetActive(true);
                    shardBody.Velocity = Vector2.Zero;
                    shardBody.AngularVelocity = 0f;
                    shardBody.AddForce(specialDir * ShardImpulse, ForceMode.Impulse);
                }
                WeaponSkeleton.PlayOnce(audioSource, shardClip, ShardVolume);
                break;
            default:
                flightLeft = FlightSteps;
                if (body != null) body.GravityScale = 0f;
                if (sabreHinge != null) sabreHinge.Enabled = false;
                if (marker != null) marker.Enabled = true;
                break;
        }
        powerUsed = true;
        Invoke(pickPower, NextDrawDelay);
    }

    /// <summary>At the holder's position, turned so its local up points along the special's direction.</summary>
    void PlaceOnHolder(SceneObject o)
    {
        if (holderBody == null) return;
        var t = o.Transform;
        t.Position = new Vector3(holderBody.Position, t.Position.Z);
        t.Rotation = MathF.Atan2(specialDir.Y, specialDir.X) * Mathf.Rad2Deg - 90f;
    }

    void Fly()
    {
        if (body == null) return;
        flightLeft--;
        body.MoveRotation(body.Rotation + (specialDir.X > 0f ? SpinPerSecond : -SpinPerSecond) * Time.fixedDeltaTime);
        var toHolder = holderBody == null ? Vector2.Zero : holderBody.Position - body.Position;
        sabreDistSq = toHolder.LengthSquared();
        body.Velocity = flightLeft < HomeBelow
            ? (sabreDistSq > 0f ? toHolder / MathF.Sqrt(sabreDistSq) * FlightSpeed : Vector2.Zero)
            : specialDir * FlightSpeed;

        if (carrySteps > 0)
        {
            carrySteps--;
            carriedBody?.MovePosition(body.Position);
            body.Constraints = RigidBodyConstraints.FreezeRotation;
            if (carrySteps == 0)
            {
                body.Constraints = RigidBodyConstraints.None;
                if (carriedBody != null) carriedBody.Velocity /= ReleaseSlowdown;
            }
        }

        if (sabreDistSq < CatchDistSq && flightLeft <= 0) Catch();
    }

    void Catch()
    {
        Invoke(catchBack, CatchDelay);
        SceneObject.SetActive(false);
        flightLeft = 0;
        carrySteps = 0;
        if (body != null)
        {
            body.GravityScale = CatchGravity;
            body.Constraints = RigidBodyConstraints.None;
        }
        if (holderBody != null)
        {
            // The depth stays the sabre's own, so it keeps its place in the drawing order.
            Transform.Position = new Vector3(holderBody.Position, Transform.Position.Z);
            Transform.Rotation = holderBody.Rotation + 180f;
        }
        carrying = false;
        if (mainCollider != null) mainCollider.Enabled = true;
        throwPowerMark?.SetActive(false);
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject);

    /// <summary>The grab: a fighter part of either seat, touched while flying out, is carried for 30 steps.</summary>
    internal void Touch(SceneObject other)
    {
        if (!Layers.IsFighterParts(other.Layer) || flightLeft <= 0 || carrySteps > 0 || carrying) return;
        Log.Info("light sabre: grabbed a fighter part");
        carrySteps = CarrySteps;
        carriedBody = other.GetComponent<RigidBody>();
        carrying = true;
        if (mainCollider != null) mainCollider.Enabled = false;
        specialDir /= 2f;
    }
}
