using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A boomerang held on a hinge: its special throws it along the last aim with a harder hit, pulls grow with the
/// distance to bring it back, and it is hinged on again within 5 units. A hit makes it intangible for a moment and
/// kicks it toward the hand.
/// </summary>
public sealed class Boomerang : SeatWeapon
{
    /// <summary>The far pull is divided by this.</summary>
    public const float FarPullDivisor = 60f;
    public const float ThrowFactor = 1.3f;
    public const float SpinFactor = 5f;
    public const float ThrownClash = 13f, ThrownDamage = 0.13f;
    public const float HeldClash = 11.5f, HeldDamage = 0.07f;
    /// <summary>Flight steps after which a boomerang within <see cref="CatchDistSq"/> is caught.</summary>
    public const int CatchAfter = 20;
    public const float CatchDistSq = 25f;
    /// <summary>Flight steps after which the boost grows by <see cref="BoostGain"/> a step.</summary>
    public const int BoostAfter = 35;
    public const float BoostGain = 0.055f;
    public const int NearPullAfter = 40;
    public const float NearPullDistSq = 100f, NearPullReach = 150f, NearPullDivisor = 30f;
    public const float MaxSpeedSq = 2500f, SpeedCut = 1.5f;
    public const int GhostSteps = 20;
    /// <summary>The saved layer comes back once the ghost count, before its decrement, is this or less.</summary>
    public const int GhostRestoreAt = 3;
    public const int FighterKick = 80, WeaponKick = 40, RepeatKick = 40;
    /// <summary>The kick countdown gives its impulse when it reaches this.</summary>
    public const int KickAt = 2;
    public const float KickDivisor = 1.5f, FighterBounceDivisor = 2.5f, WeaponBounceFactor = 0.5f;
    public const int FlightAfterFighterHit = 18;

    static readonly SkeletonOptions Options = default;

    public RigidBody? body;
    public int stepCount;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;
    public SoundClip? actionClip;

    public SceneObject? holder;
    public HingeJoint? boomerangHinge;
    public CollisionWeapon? ownHitBox;
    public float speed;
    public float returnForce;
    public float holderDistSq;
    public float returnBoost = 1f;
    public int flightSteps;
    public int ghostSteps;
    public int kickTimer;
    public int savedLayer;
    public SceneObject? sparkObject;
    public SceneObject? ghostPartner;
    /// <summary>Throws so far (the special has no cooldown to show it).</summary>
    public int specialsFired;

    teleportable? marker;

    bool Held => boomerangHinge != null && boomerangHinge.Enabled;

    protected override void Start()
    {
        returnBoost = 1f;
        ownHitBox = GetComponent<CollisionWeapon>();
        marker = GetComponent<teleportable>();
        if (marker != null) marker.Enabled = false;
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        savedLayer = SceneObject.Layer;
        if (boomerangHinge != null) boomerangHinge.Enabled = true;
        body = GetComponent<RigidBody>();
    }

    /// <summary>Holder position minus the boomerang's, x and y.</summary>
    Vector2 ToHolder => holder == null ? Vector2.Zero : holder.Transform.Position2 - Transform.Position2;

    protected override void Step()
    {
        stepCount++;
        holderDistSq = holder == null ? 0f : Vector3.DistanceSquared(holder.Transform.Position, Transform.Position);
        ThrowReturn.Pull(body, ToHolder, returnBoost * returnForce * holderDistSq / FarPullDivisor);

        WeaponSkeleton.ReadInput(ref input, Options);
        if (Held)
        {
            WeaponSkeleton.Arm(input.aimDir, stepCount, ref specialArmed);
            WeaponSkeleton.Release(input.aimDir, input.stickHeld, ref specialArmed, ref specialFire);
        }
        if (specialFire) Throw();

        if (!Held)
        {
            flightSteps++;
            if (flightSteps > CatchAfter && holderDistSq < CatchDistSq) Catch();
            else if (flightSteps > BoostAfter) returnBoost += BoostGain;
        }
        if (!Held && holderDistSq < NearPullDistSq && flightSteps > NearPullAfter)
            ThrowReturn.Pull(body, ToHolder, returnBoost * returnForce * (NearPullReach - holderDistSq) / NearPullDivisor);

        if (body != null && body.Velocity.LengthSquared() > MaxSpeedSq) body.Velocity /= SpeedCut;

        if (ghostSteps > 0)
        {
            int before = ghostSteps--;
            if (before <= GhostRestoreAt) SetLayers(savedLayer);
        }
        if (kickTimer > 0)
        {
            kickTimer--;
            if (kickTimer == KickAt)
            {
                ThrowReturn.Kick(body, ToHolder, returnForce / KickDivisor);
                if (!Held) kickTimer = RepeatKick;
            }
        }
    }

    void Throw()
    {
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        specialFire = false;
        specialsFired++;
        if (boomerangHinge != null) boomerangHinge.Enabled = false;
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AddForce(input.lastAimDir * (speed * ThrowFactor), ForceMode.Impulse);
            body.AddTorque(speed * SpinFactor);
        }
        kickTimer = 0;
        SetHitBox(ThrownClash, ThrownDamage);
        if (marker != null) marker.Enabled = true;
        returnBoost = 1f;
    }

    void Catch()
    {
        if (holder != null) Transform.Rotation = holder.Transform.Rotation;
        ThrowReturn.IntoHand(boomerangHinge);
        if (boomerangHinge != null) boomerangHinge.Enabled = true;
        flightSteps = 0;
        specialFire = false;
        SetHitBox(HeldClash, HeldDamage);
        if (marker != null) marker.Enabled = false;
    }

    void SetHitBox(float clash, float damage)
    {
        if (ownHitBox == null) return;
        ownHitBox.clashForce = clash;
        ownHitBox.baseDamage = damage;
    }

    void SetLayers(int layer)
    {
        SceneObject.Layer = layer;
        if (ghostPartner != null) ghostPartner.Layer = layer;
    }

    protected override void OnContactEnter(Collision collision)
        => Touch(collision.SceneObject, collision.Point);

    /// <summary>The contact handling for a touched object at the first contact point.</summary>
    internal void Touch(SceneObject other, Vector2 point)
    {
        if (Held) return;
        if (Layers.IsFighterParts(other.Layer))
        {
            Bounce(point, FighterKick, returnForce / FighterBounceDivisor);
            if (flightSteps <= FlightAfterFighterHit - 1) flightSteps = FlightAfterFighterHit;
        }
        if (other.CompareTag(Tags.weaponTag)) Bounce(point, WeaponKick, returnForce * WeaponBounceFactor);
    }

    void Bounce(Vector2 point, int kick, float impulseFactor)
    {
        SetLayers(Layers.Intangible);
        ghostSteps = GhostSteps;
        if (sparkObject != null)
        {
            sparkObject.SetActive(false);
            sparkObject.SetActive(true);
            sparkObject.Transform.Position = new Vector3(point, 0f);
        }
        kickTimer = kick;
        ThrowReturn.Kick(body, ToHolder, impulseFactor);
    }
}
