/*
 * Steers the blade toward the aim and runs its special through a cooldown and a dash timer. Once
 * the cooldown is ready, the stick arms and releases the special; firing then launches the slash,
 * shows the dash effect and multiplies the steering force until the timer runs down. Firing and
 * ending the dash must stay paired, because both change the same force field in place.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The katana: a blade steered by the stick whose special is a dash behind a flying slash.</summary>
public sealed class katana : SeatWeapon, IFighterLaunch
{
    public const int Cooldown = 375;
    /// <summary>The dash timer set at fire; the dash ends when it has come down to <see cref="DashEndsAt"/>.</summary>
    public const int DashSteps = 150;
    public const int DashEndsAt = 2;
    public const float DashForceFactor = 9f;
    /// <summary>The slash leaves with this impulse along the last aim.</summary>
    public const float SlashImpulse = 1f;

    static readonly SkeletonOptions Options = default;
    static readonly LaunchOptions SlashLaunch = new() { ZeroVelocity = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    /// <summary>
    /// Current force, not a constant: it is nine times the tuned value during a dash.
    /// </summary>
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();
    public SceneObject? dashEffect;
    public int dashTimer;
    public SceneObject? slashObject;

    /// <summary>The dash's pull carries the whole fighter behind the blade.</summary>
    public bool LaunchingFighter => dashTimer > DashEndsAt;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        gameManager = GameManager.Instance;
        body = GetComponent<RigidBody>();
        WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.StartColour(sideColour));
        if (isPlayerTwo) seatTwoDirection = WeaponSkeleton.SeatTwoDirection(SceneObject);
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            // Set in each ready step, so a shot fired later in the same step must overwrite it
            // with the faint colour.
            WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
        }
        if (dashTimer >= 1)
        {
            dashTimer--;
            // The exact match ends the dash once, though the timer runs on to 0. From 150 down to
            // 2 is 148 steps, each steered with the raised force because steering comes first.
            if (dashTimer == DashEndsAt) EndDash();
        }
        // Comes after the countdown, so a new dash loses no step of its timer in the step that
        // fires it.
        if (specialFire) Fire();
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        dashEffect?.SetActive(true);
        // A second multiplication before the dash ends would give 81 times the force, and one
        // division would not restore it.
        steerForce *= DashForceFactor;
        dashTimer = DashSteps;
        if (slashObject != null) WeaponSkeleton.Launch(slashObject, Transform, input.lastAimDir, SlashImpulse, SlashLaunch);
        WeaponSkeleton.FinishFire(indicatorSprite, IndicatorColours.faintWhite);
    }

    void EndDash()
    {
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        // Undoes the factor applied at fire, so the two must use the same constant.
        steerForce /= DashForceFactor;
        dashEffect?.SetActive(false);
    }
}
