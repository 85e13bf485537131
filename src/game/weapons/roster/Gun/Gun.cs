using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The gun: a bullet every 40 pushed steps in magazines of four with a reload after the fourth; its special is a
/// spread of three shots with a recoil. The gun's own sprite is its readiness indicator.
/// </summary>
public sealed class Gun : SeatWeapon
{
    public const int Cooldown = 190;
    public const int FireInterval = 40;
    public const int MagazineSize = 4;
    public const int ReloadSteps = 110;
    /// <summary>The side shots are turned this far each way from the main shot.</summary>
    public const float SideTurn = 17f;
    /// <summary>The special's shots leave this many times harder than a bullet.</summary>
    public const float SpreadFactor = 1.7f;
    /// <summary>A bullet's recoil is this share of the special's.</summary>
    public const float BulletRecoilShare = 0.5f;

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

    public List<SceneObject> bulletPool = new();
    /// <summary>The special's main shot.</summary>
    public SceneObject? projectilePool;
    public SceneObject? sideShotA, sideShotB;
    public float shotImpulse;
    /// <summary>Local launch vector of the side shots: x a scene value, y set to <see cref="shotImpulse"/> at every shot.</summary>
    public Vector2 shotVector;
    /// <summary>Recoil factor.</summary>
    public float speed;
    public int fireCounter;
    public int shotsInClip;
    public int reloadTimer;
    public SceneObject? reloadEffect;
    public SoundClip? actionClip;
    public SoundClip? spreadClip;
    public List<SceneObject> detachOnStart = new();

    bool emptyLogged;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        indicatorSprite ??= GetComponent<SpriteRenderer>();
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        fireCounter++;
        specialCooldown--;
        stepCount++;
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (specialCooldown > 0) WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.darkGrey);
        else
        {
            WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(!isPlayerTwo));
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        if (specialFire) Spread();
        if (reloadTimer >= 1) reloadTimer--;
        if (stepCount > WeaponSkeleton.ArmingSteps && input.aimDir.LengthSquared() != 0f && reloadTimer <= 0 && fireCounter >= FireInterval)
            Shoot();
    }

    void Spread()
    {
        WeaponSkeleton.BeginFire(audioSource, spreadClip, Cooldown, ref specialCooldown, ref specialFire);
        var aim = input.lastAimDir;
        // Turned so that the shot's local up axis points along -lastAimDir.
        float turn = Mathf.Angle(aim) + 90f;
        if (projectilePool != null)
        {
            var main = projectilePool.Transform;
            main.Position = new Vector3(Transform.Position2, main.Position.Z);
            main.Rotation = turn;
            projectilePool.SetActive(true);
            shotVector.Y = shotImpulse;
            WeaponSkeleton.KickFromRest(projectilePool, aim * (shotImpulse * -SpreadFactor));
        }
        if (sideShotA != null) sideShotA.Transform.Rotation = turn;
        if (sideShotB != null) sideShotB.Transform.Rotation = turn;
        if (body != null)
        {
            body.Constraints = RigidBodyConstraints.FreezeRotation;
            body.MovePosition(body.Position + aim * (speed * WeaponSkeleton.LiteralStep));
        }
        SideShot(sideShotA, SideTurn);
        SideShot(sideShotB, -SideTurn);
    }

    void SideShot(SceneObject? shot, float turn)
    {
        if (shot == null) return;
        var t = shot.Transform;
        if (projectilePool != null) t.Position = new Vector3(projectilePool.Transform.Position2, t.Position.Z);
        t.Rotation += turn;
        shot.SetActive(true);
        WeaponSkeleton.KickFromRest(shot, Mathf.Rotate(shotVector * SpreadFactor, t.Rotation));
    }

    void Shoot()
    {
        fireCounter = 0;
        var bullet = WeaponSkeleton.TakeShot(bulletPool, ref emptyLogged, this);
        if (bullet == null) return;
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        shotsInClip++;
        if (shotsInClip == MagazineSize)
        {
            reloadTimer = ReloadSteps;
            shotsInClip = 0;
            reloadEffect?.SetActive(true);
        }
        shotVector.Y = shotImpulse;
        WeaponSkeleton.Launch(bullet, Transform, input.lastAimDir, shotImpulse, BulletLaunch);
        if (body != null) body.MovePosition(body.Position + input.lastAimDir * (speed * BulletRecoilShare * WeaponSkeleton.LiteralStep));
    }
}
