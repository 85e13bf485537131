using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The katana: a blade steered by the stick whose special is a dash behind a flying slash.</summary>
public sealed class katana : Behaviour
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

    public GameManager? gameManager;
    public LeftJoystick? leftStick;
    public RightJoystick? rightStick;
    public bool isPlayerTwo;
    public PlayerDirection? seatTwoDirection;
    public Vector2 aimDir;
    public Vector2 lastAimDir;
    public bool stickHeld;
    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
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

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        gameManager = GameManager.Instance;
        body = GetComponent<RigidBody>();
        if (indicatorSprite != null) indicatorSprite.Color = WeaponSkeleton.StartColour(sideColour);
        if (isPlayerTwo) seatTwoDirection = WeaponSkeleton.SeatTwoDirection();
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(isPlayerTwo, seatTwoDirection, gameManager, leftStick, rightStick,
            ref aimDir, ref lastAimDir, ref stickHeld, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(aimDir, stepCount, stickHeld, ref specialArmed, ref specialFire);
            SetIndicator(WeaponSkeleton.ReadyColour(sideColour));
        }
        if (dashTimer >= 1)
        {
            dashTimer--;
            if (dashTimer == DashEndsAt) EndDash();
        }
        if (specialFire) Fire();
    }

    void Fire()
    {
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        specialCooldown = Cooldown;
        specialFire = false;
        dashEffect?.SetActive(true);
        steerForce *= DashForceFactor;
        dashTimer = DashSteps;
        if (slashObject != null) WeaponSkeleton.Launch(slashObject, Transform, lastAimDir, SlashImpulse, SlashLaunch);
        SetIndicator(IndicatorColours.faintWhite);
    }

    void EndDash()
    {
        SetIndicator(IndicatorColours.white);
        steerForce /= DashForceFactor;
        dashEffect?.SetActive(false);
    }

    void SetIndicator(Color c)
    {
        if (indicatorSprite != null) indicatorSprite.Color = c;
    }
}
