using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The portal gun: no ordinary shot; its special launches its two portals in turn, against the stick, and once both
/// are out the portals carry fighters and thrown pieces between them. It is steered at a point ahead of it, so the
/// stick turns it as well as pulling it.
/// </summary>
public sealed class PortalGun : SeatWeapon
{
    public const int Cooldown = 80;
    /// <summary>The steering force acts this far ahead of the gun along the stick.</summary>
    public const float SteerAhead = 5f;
    /// <summary>Factor on the last aim × speed: the portal leaves against the stick.</summary>
    public const float LaunchFactor = -1.5f;
    public static readonly Color SeatOneReady = new(0f, 0f, 1f, 1f);
    public static readonly Color SeatTwoReady = IndicatorColours.red;

    static readonly SkeletonOptions Options = new() { SteerWithoutStepFactor = true, SteerPointAhead = SteerAhead };
    static readonly LaunchOptions PortalLaunch = new() { ZeroVelocity = true, ImpulseFactor = LaunchFactor };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();
    public SceneObject? portalA, portalB;
    public int nextPortalA;
    public float speed;
    public SoundClip? portalClipA;
    public SoundClip? effectClip;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: false);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.KeepLastAim(input.aimDir, ref input.lastAimDir);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.SetIndicator(indicatorSprite, isPlayerTwo ? SeatTwoReady : SeatOneReady);
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        else WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        if (specialFire) Fire();
    }

    void Fire()
    {
        specialFire = false;
        SceneObject? portal;
        if (nextPortalA != 0)
        {
            WeaponSkeleton.PlayOnce(audioSource, portalClipA);
            portal = portalA;
            nextPortalA = 0;
        }
        else
        {
            WeaponSkeleton.PlayOnce(audioSource, effectClip);
            portal = portalB;
            nextPortalA = 1;
        }
        specialCooldown = Cooldown;
        if (portal != null) WeaponSkeleton.Launch(portal, Transform, input.lastAimDir, speed, PortalLaunch);
    }
}
