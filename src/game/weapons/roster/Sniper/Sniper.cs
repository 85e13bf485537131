using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The sniper rifle: no ordinary shot; while its special is ready a pushed stick shows a laser sight along the aim,
/// and the release fires one fast bullet, kicks a body back and moves the rifle a little. The bullet's hits shorten
/// the cooldown.
/// </summary>
public sealed class Sniper : SeatWeapon, IRifle
{
    public const int Cooldown = 110;
    /// <summary>The bullet's impulse is <c>lastAimDir</c> × <see cref="shotImpulse"/> divided by this.</summary>
    public const float ImpulseDivisor = -1.8f;
    /// <summary>The kick body's impulse per shot, along <c>lastAimDir</c>.</summary>
    public const float KickImpulse = -70f;

    static readonly SkeletonOptions Options = new() { SteerWithLiteralStep = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();

    /// <summary>The bullet, re-launched at every shot.</summary>
    public SceneObject? projectilePool;
    public float shotImpulse;
    /// <summary>Factor of the rifle's own recoil move.</summary>
    public float speed;
    public RigidBody? kickBody;
    public HingeJoint? gripHinge;
    public SceneObject? sightObject;
    public float angleOffset;
    public SoundClip? rifleClip;
    public SoundClip? readyClip;

    int IRifle.SpecialCooldown { get => specialCooldown; set => specialCooldown = value; }

    protected override void Start()
    {
        if (gripHinge != null) gripHinge.UseLimits = false;
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        WeaponSkeleton.Detach(detachOnStart);
        // The bullet can land in the very step it first leaves, before its own start has found a sound source.
        var bullet = projectilePool?.GetComponent<BullSn>();
        if (bullet != null) bullet.audioSource ??= audioSource;
    }

    protected override void Step()
    {
        specialCooldown--;
        stepCount++;
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (specialCooldown == 1) WeaponSkeleton.PlayOnce(audioSource, readyClip);
        if (specialCooldown <= 0)
        {
            WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(!isPlayerTwo));
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        else WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.black);
        if (specialFire) Shoot();
        Sight();
    }

    void Shoot()
    {
        WeaponSkeleton.BeginFire(audioSource, rifleClip, Cooldown, ref specialCooldown, ref specialFire);
        var aim = input.lastAimDir;
        if (projectilePool != null)
        {
            var t = projectilePool.Transform;
            t.Position = new Vector3(Transform.Position2, t.Position.Z);
            t.Rotation = Transform.Rotation + 180f;
            projectilePool.SetActive(false);
            projectilePool.SetActive(true);
            // A bullet re-launched in flight (or after it was hidden) starts from rest, so it leaves along this aim.
            WeaponSkeleton.KickFromRest(projectilePool, aim * (shotImpulse / ImpulseDivisor));
        }
        kickBody?.AddForce(aim * KickImpulse, ForceMode.Impulse);
        if (body != null) body.MovePosition(body.Position + aim * (speed * WeaponSkeleton.LiteralStep));
    }

    void Sight()
    {
        if (sightObject == null) return;
        bool show = specialCooldown <= 0 && input.aimDir.LengthSquared() != 0f;
        sightObject.SetActive(show);
        if (show) sightObject.Transform.Rotation = Mathf.Angle(input.lastAimDir) - angleOffset;
    }
}
