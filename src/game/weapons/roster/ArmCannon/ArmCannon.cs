/*
 * Runs the cannon as a countdown that Step lowers once per step and tests at fixed values. Fire
 * starts a special by setting the countdown to Cooldown, and later steps read it to lock steering,
 * hold and release a charge, hide the big shot and allow the next special. The charging flag
 * carries a charge across steps and blocks steering and bullets while it is set. Ordinary bullets
 * run on their own counter, fireCounter, through Shoot. ArmCannonPrefab must fill the shots,
 * effects and signed factors before Start, which draws the first variant and detaches the shots.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The arm cannon: a bullet at most every 70 pushed steps with a small recoil; its special, drawn at random in
/// advance and shown by the indicator, is a big shot, a charged shot that holds the fighter back before it leaves
/// with great force, or a shot turned across its flight.
/// </summary>
public sealed class ArmCannon : SeatWeapon
{
    /// <summary>
    /// Fire sets this after the step's decrement, so the countdown reaches 0, and the next special
    /// can be armed, 190 steps later.
    /// </summary>
    public const int Cooldown = 190;
    public const int FireInterval = 70;
    public const int BigShot = 1, Charge = 2, TurnedShot = 3;
    /// <summary>The cannon is not steered while the cooldown is above this (the 39 steps after any special).</summary>
    public const int SteerLockedAbove = 150;
    public const int HideBigShotAt = 2;
    /// <summary>
    /// Charging outlasts the release by 51 steps (151 down to 100), which keeps the cannon
    /// unsteered and silent after the shot.
    /// </summary>
    public const int ChargeClearedAt = 100;
    public const int FreezeAt = 185;
    public const int ReleaseAt = 151;
    /// <summary>
    /// Multiplied by speed, which the prefab makes negative, so the product points along the aim:
    /// -0.75 * -13 = 9.75.
    /// </summary>
    public const float ShotFactor = -1.5f * 0.5f;
    public const float ChargeForceFactor = -4f;
    /// <summary>
    /// With speed -13 this gives an impulse of 487.5, fifty times that of the other specials, for a
    /// shot whose prefab mass is 12.
    /// </summary>
    public const float ChargedShotFactor = -1.5f * 25f;
    public const float BraceDivisor = 1.5f;
    public const float BulletRecoilShare = 0.5f;
    const float BigShotVolume = 0.4f, ChargeVolume = 1f, ReleaseVolume = 0.7f, TurnedShotVolume = 0.4f;

    static readonly SkeletonOptions Options = new() { SteerWithLiteralStep = true };
    // Shots start from rest: a hidden shot keeps the velocity it had when it was hidden.
    static readonly LaunchOptions BulletLaunch = new() { ImpulseFactor = -1f, ZeroVelocity = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();
    /// <summary>The next special: 1 big shot, 2 charge, 3 turned shot.</summary>
    public int specialVariant;

    public List<SceneObject> bulletPool = new();
    /// <summary>The big shot of variant 1.</summary>
    public SceneObject? projectilePool;
    public SceneObject? chargedShot;
    public SceneObject? turnedShot;
    public float shotImpulse;
    /// <summary>Force factor of the specials and of the recoil.</summary>
    public float speed;
    /// <summary>
    /// Counts all steps, pushed or not, so after 70 idle steps a push can fire at once.
    /// </summary>
    public int fireCounter;
    public bool charging;
    public Vector2 chargeDir;
    public RigidBody? braceBodyA, braceBodyB, braceBodyC;
    /// <summary>
    /// The cannon only switches these on; components added by the prefab end them, the charge glow
    /// after 190 - 151 + 1 = 40 steps.
    /// </summary>
    public SceneObject? muzzleEffect, chargeEffect, releaseEffect;
    public SoundClip? bulletClip, bigShotClip, chargeClip, releaseClip, turnedShotClip;

    bool emptyLogged;

    /// <summary>The indicator colour of a variant.</summary>
    public static Color VariantColour(int variant) => variant switch
    {
        BigShot => IndicatorColours.green,
        Charge => IndicatorColours.red,
        _ => IndicatorColours.yellow,
    };

    protected override void Start()
    {
        specialVariant = WeaponSkeleton.RollVariant(BigShot, TurnedShot);
        WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        fireCounter++;
        specialCooldown--;
        stepCount++;
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: false);
        // Steering is tested before charging is cleared further down, so after a charge it returns
        // at countdown 99, not 100.
        if (!charging && specialCooldown <= SteerLockedAbove) WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.KeepLastAim(input.aimDir, ref input.lastAimDir);
        if (specialCooldown <= 0)
        {
            WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        else WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.black);
        // Fire runs before the countdown checks, so a new charge gets its first HoldCharge in this
        // same step, at 190.
        if (specialFire) Fire();
        // Passed before the countdown reaches 0, so the single big shot is hidden before Fire can
        // use it again.
        if (specialCooldown == HideBigShotAt)
        {
            projectilePool?.SetActive(false);
            charging = false;
        }
        // HoldCharge runs from 190 down to 150, one step beyond the release at 151. Clearing the
        // flag here lets a bullet leave in this same step.
        if (specialCooldown == ChargeClearedAt) charging = false;
        else if (specialCooldown >= SteerLockedAbove && charging) HoldCharge();
        if (stepCount > WeaponSkeleton.ArmingSteps && input.aimDir.LengthSquared() != 0f && fireCounter >= FireInterval && !charging) Shoot();
    }

    void Fire()
    {
        specialCooldown = Cooldown;
        specialFire = false;
        var aim = input.lastAimDir;
        switch (specialVariant)
        {
            case BigShot:
                if (projectilePool != null)
                {
                    projectilePool.Transform.Position = new Vector3(Transform.Position2, projectilePool.Transform.Position.Z);
                    projectilePool.Transform.Rotation = Transform.Rotation;
                }
                muzzleEffect?.SetActive(true);
                Launch(projectilePool, aim * (ShotFactor * speed));
                WeaponSkeleton.PlayOnce(audioSource, bigShotClip, BigShotVolume);
                break;
            case Charge:
                charging = true;
                // The direction is stored because lastAimDir can change during the 39 steps before
                // the release.
                chargeDir = aim;
                chargeEffect?.SetActive(true);
                WeaponSkeleton.PlayOnce(audioSource, chargeClip, ChargeVolume);
                break;
            default:
                if (turnedShot != null) Place(turnedShot, aim);
                Launch(turnedShot, aim * (ShotFactor * speed));
                WeaponSkeleton.PlayOnce(audioSource, turnedShotClip, TurnedShotVolume);
                break;
        }
        // Drawn only after the switch has used the old value; the indicator shows the new one once
        // the countdown is back at 0. A running charge relies on charging, not on this field.
        specialVariant = WeaponSkeleton.RollVariant(BigShot, TurnedShot);
    }

    void HoldCharge()
    {
        // Both factors are negative, so the cannon is pushed along the charge direction (-13 * -4
        // = 52) while the braked bodies hold the fighter back.
        body?.AddForce(chargeDir * (speed * ChargeForceFactor));
        Brake(braceBodyA);
        Brake(braceBodyB);
        Brake(braceBodyC);
        // This assignment replaces the body's whole constraint set, while the release removes only
        // the rotation flag, so other constraints set earlier would be lost.
        if (specialCooldown == FreezeAt && body != null) body.Constraints = RigidBodyConstraints.FreezeRotation;
        if (specialCooldown == ReleaseAt)
        {
            if (chargedShot != null) Place(chargedShot, chargeDir);
            Launch(chargedShot, chargeDir * (ChargedShotFactor * speed));
            if (body != null) body.Constraints &= ~RigidBodyConstraints.FreezeRotation;
            releaseEffect?.SetActive(true);
            WeaponSkeleton.PlayOnce(audioSource, releaseClip, ReleaseVolume);
        }
    }

    static void Brake(RigidBody? b)
    {
        // Applied each step of the hold, so without other forces three steps leave about 30% of
        // the velocity (1 / 3.375).
        if (b != null) b.Velocity /= BraceDivisor;
    }

    /// <summary>At the cannon, turned so that its local up axis points against its flight (its long side across it).</summary>
    void Place(SceneObject shot, Vector2 direction)
    {
        shot.Transform.Position = new Vector3(Transform.Position2, shot.Transform.Position.Z);
        shot.Transform.Rotation = Mathf.Angle(direction) + 90f;
    }

    static void Launch(SceneObject? shot, Vector2 impulse)
    {
        // Activated before the kick, since the prefab builds the shots inactive; a null shot is
        // skipped here.
        shot?.SetActive(true);
        WeaponSkeleton.KickFromRest(shot, impulse);
    }

    void Shoot()
    {
        // Reset before a bullet is taken, so an empty pool also costs a full interval, without
        // sound or recoil.
        fireCounter = 0;
        var bullet = WeaponSkeleton.TakeShot(bulletPool, ref emptyLogged, this);
        if (bullet == null) return;
        WeaponSkeleton.PlayOnce(audioSource, bulletClip);
        WeaponSkeleton.Launch(bullet, Transform, input.lastAimDir, shotImpulse, BulletLaunch);
        // Speed is negative, so this offset points against the aim; a positive speed would turn
        // the recoil forward.
        if (body != null) body.MovePosition(body.Position + input.lastAimDir * (speed * BulletRecoilShare * WeaponSkeleton.LiteralStep));
    }
}
