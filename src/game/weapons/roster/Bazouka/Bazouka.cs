using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The bazooka: a rocket every 60 pushed steps with a small recoil; its special fires one big rocket that, aimed
/// steeply down, lifts its fighter into a rocket jump, and otherwise pushes the fighter back.
/// </summary>
public sealed class Bazouka : SeatWeapon
{
    public const int Cooldown = 220;
    public const int FireInterval = 60;
    public const float RocketDamage = 0.15f;
    public const float RocketScale = 1.3f;
    /// <summary>Rockets counted before the (unread) countdown starts again.</summary>
    public const int RocketsPerCount = 4;
    public const int CountdownSteps = 130;
    /// <summary>The big rocket leaves with <c>rocketSpeed</c> divided by this.</summary>
    public const float BigRocketDivisor = 5f;
    /// <summary>A last aim lower than this (its y) makes the special a rocket jump.</summary>
    public const float JumpAimY = -0.7f;
    public const int JumpMode = 35, PushMode = 20;
    /// <summary>The push mode pushes while the cooldown is at or above this (five steps).</summary>
    public const int PushUntil = 216;
    /// <summary>The jump lifts while the cooldown is at or above this (ten steps).</summary>
    public const int JumpUntil = 211;
    public const float PushImpulse = -20f;
    /// <summary>The rocket jump tops the upward velocity up to this.</summary>
    public const float JumpSpeed = 15f;
    /// <summary>The rotation is freed again at this cooldown.</summary>
    public const int FreeRotationAt = 170;
    /// <summary>Each rocket's recoil, along the bazooka's local up axis (its back end).</summary>
    public static readonly Vector2 RocketRecoil = new(0f, 10f);

    static readonly SkeletonOptions Options = new() { SteerWithLiteralStep = true };
    // Shots start from rest: a hidden rocket keeps the velocity it had when it was hidden.
    static readonly LaunchOptions RocketLaunch = new() { ZeroVelocity = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();

    public List<SceneObject> bulletPool = new();
    /// <summary>The big rocket.</summary>
    public SceneObject? projectilePool;
    public float rocketSpeed;
    /// <summary>Factor of the special's recoil move.</summary>
    public float speed;
    public int fireCounter;
    public int shotsInClip;
    /// <summary>Counts down after every fourth rocket; nothing reads it.</summary>
    public int reloadTimer;
    public int rocketJumpMode;
    public RigidBody? ownerBody;
    public SceneObject? blastEffect;
    public HingeJoint? gripHinge;
    public SoundClip? actionClip;
    public SoundClip? bigRocketClip;

    bool emptyLogged;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        for (int i = 0; i < bulletPool.Count; i++) bulletPool[i].Transform.LocalScale *= RocketScale;
        if (gripHinge != null) gripHinge.UseLimits = false;
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        fireCounter++;
        specialCooldown--;
        stepCount++;
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (specialCooldown <= 0)
        {
            WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.yellow);
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        else WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.transparent);
        if (specialFire) FireBigRocket();
        FollowUp();
        if (specialCooldown == FreeRotationAt && body != null) body.Constraints = RigidBodyConstraints.None;
        if (reloadTimer >= 1) reloadTimer--;
        if (stepCount > WeaponSkeleton.ArmingSteps && input.aimDir.LengthSquared() != 0f && fireCounter >= FireInterval) FireRocket();
    }

    void FireBigRocket()
    {
        WeaponSkeleton.BeginFire(audioSource, bigRocketClip, Cooldown, ref specialCooldown, ref specialFire);
        var aim = input.lastAimDir;
        if (projectilePool != null)
        {
            var t = projectilePool.Transform;
            t.Position = new Vector3(Transform.Position2, t.Position.Z);
            t.Rotation = Transform.Rotation;
            projectilePool.SetActive(false);
            projectilePool.SetActive(true);
            WeaponSkeleton.KickFromRest(projectilePool, aim * (rocketSpeed / BigRocketDivisor));
            t.Rotation = 0f;
        }
        if (body != null)
        {
            body.MovePosition(body.Position + aim * (speed * WeaponSkeleton.LiteralStep));
            body.Constraints = RigidBodyConstraints.FreezeRotation;
        }
        blastEffect?.SetActive(true);
        rocketJumpMode = aim.Y < JumpAimY ? JumpMode : PushMode;
    }

    void FollowUp()
    {
        if (ownerBody == null) return;
        if (rocketJumpMode == PushMode)
        {
            if (specialCooldown >= PushUntil) ownerBody.AddForce(input.lastAimDir * PushImpulse, ForceMode.Impulse);
        }
        else if (specialCooldown >= JumpUntil)
        {
            float up = ownerBody.Velocity.Y;
            // Tops the body's upward velocity up to the jump speed, never beyond it, whatever the body's mass.
            if (up < JumpSpeed) ownerBody.AddForce(new Vector2(0f, (JumpSpeed - up) * ownerBody.Mass), ForceMode.Impulse);
        }
    }

    void FireRocket()
    {
        fireCounter = 0;
        var rocket = WeaponSkeleton.TakeShot(bulletPool, ref emptyLogged, this);
        if (rocket == null) return;
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        shotsInClip++;
        if (shotsInClip == RocketsPerCount)
        {
            shotsInClip = 0;
            reloadTimer = CountdownSteps;
        }
        WeaponSkeleton.Launch(rocket, Transform, input.lastAimDir, rocketSpeed, RocketLaunch);
        var hit = rocket.GetComponent<CollisionWeapon>();
        if (hit != null) hit.baseDamage = RocketDamage;
        body?.AddForce(Mathf.Rotate(RocketRecoil, Transform.Rotation), ForceMode.Impulse);
    }
}
