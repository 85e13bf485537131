using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The spear: steered at one end and pushed against the stick at the other; its special, drawn in advance and shown
/// by which indicator is lit, either throws a second spear or spins the fighter around for 100 steps.
/// </summary>
public sealed class Lancier : SeatWeapon
{
    public const int ThrowCooldown = 200;
    public const int SpinCooldown = 350;
    /// <summary>The spin drives while the cooldown is above this (its first 100 steps).</summary>
    public const int SpinEndsAt = 250;
    public const int Throw = 0, Spin = 1;
    public const float ThrowImpulse = 25f;
    public const float SpinKick = 20f;
    public const float SpinStartSpeed = 30f;
    public const float SpinTorque = 150f;
    public const float SpinMoveLock = 100f;

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    /// <summary>The throw's indicator; the thrown spear starts from its object.</summary>
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();
    /// <summary>The drawn special: 0 throw, 1 spin.</summary>
    public int specialVariant;
    public RigidBody? steerBody;
    public RigidBody? counterBody;
    public float counterForce;
    public SceneObject? spawnedObject;
    public SpriteRenderer? spinIndicator;
    public SceneObject? spinMark;
    public SceneObject? spinEffect;
    public bool spinning;
    public PlayerDirection? holderDirection;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        specialVariant = WeaponSkeleton.RollVariant(Throw, Spin);
        WeaponSkeleton.StartInput(ref input);
        body = GetComponent<RigidBody>();
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.black);
        WeaponSkeleton.SetIndicator(spinIndicator, IndicatorColours.black);
        ShowReady();
        var counterHinge = counterBody?.GetComponent<HingeJoint>();
        if (counterHinge != null) counterHinge.UseLimits = false;
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        if (!spinning)
        {
            WeaponSkeleton.Steer(steerBody, input.aimDir, steerForce, Options);
            WeaponSkeleton.Steer(counterBody, -input.aimDir, counterForce, Options);
        }
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            ShowReady();
        }
        if (specialFire) Fire();
        if (specialCooldown > SpinEndsAt) DriveSpin();
        if (specialCooldown <= SpinEndsAt) spinning = false;
    }

    // The ready colour on the drawn special's indicator; the spin also shows its mark.
    void ShowReady()
    {
        var ready = WeaponSkeleton.ReadyColour(sideColour);
        if (specialVariant == Spin)
        {
            WeaponSkeleton.SetIndicator(spinIndicator, ready);
            spinMark?.SetActive(true);
        }
        else WeaponSkeleton.SetIndicator(indicatorSprite, ready);
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, ThrowCooldown, ref specialCooldown, ref specialFire);
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.black);
        WeaponSkeleton.SetIndicator(spinIndicator, IndicatorColours.black);
        spinMark?.SetActive(false);
        if (specialVariant == Spin) StartSpin();
        else ThrowSpear();
        specialVariant = WeaponSkeleton.RollVariant(Throw, Spin);
    }

    // The spin turns on the way the spear already turns.
    void StartSpin()
    {
        spinEffect?.SetActive(true);
        specialCooldown = SpinCooldown;
        spinning = true;
        if (body == null) return;
        float sign = body.AngularVelocity > 0f ? 1f : -1f;
        body.AddTorque(SpinKick * sign, ForceMode.Impulse);
        body.AngularVelocity = SpinStartSpeed * sign;
    }

    void ThrowSpear()
    {
        if (spawnedObject == null) return;
        var from = indicatorSprite != null ? indicatorSprite.Transform.Position : Transform.Position;
        spawnedObject.Transform.Position = new Vector3(from.X, from.Y, spawnedObject.Transform.Position.Z);
        spawnedObject.Transform.Rotation = Transform.Rotation;
        spawnedObject.SetActive(true);
        WeaponSkeleton.KickFromRest(spawnedObject, input.lastAimDir * ThrowImpulse);
    }

    // The fighter's own steering is held off, and the spear is turned by the side of the last aim.
    void DriveSpin()
    {
        if (holderDirection != null) holderDirection.moveLock = SpinMoveLock;
        body?.AddTorque(input.lastAimDir.X > 0f ? SpinTorque : -SpinTorque);
    }
}
