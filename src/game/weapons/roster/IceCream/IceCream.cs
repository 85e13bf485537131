using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The ice cream cone: steered by the stick, its special throws the scoop along the last aim.</summary>
public sealed class IceCream : SeatWeapon
{
    public const int Cooldown = 180;
    public const float ScoopImpulse = 30f;
    public const float ScoopTurn = 180f;

    // Seat one fires as soon as its stick is centred, finger or not.
    static readonly SkeletonOptions Options = new() { SeatOneIgnoresHeld = true };
    static readonly LaunchOptions ScoopLaunch = new() { ExtraTurn = ScoopTurn, Restart = true, ZeroVelocity = true };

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
    /// <summary>The scoop: a pre-made object with a collider and a body.</summary>
    public SceneObject? spawnedObject;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        WeaponSkeleton.SetIndicator(indicatorSprite, ReadyColour(sideColour));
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
            WeaponSkeleton.SetIndicator(indicatorSprite, ReadyColour(sideColour));
        }
        if (specialFire) Fire();
    }

    /// <summary>Cyan on the cyan side, red otherwise.</summary>
    public static Color ReadyColour(bool sideColour) => sideColour ? IndicatorColours.cyan : IndicatorColours.red;

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        if (spawnedObject != null)
        {
            var scoop = spawnedObject.GetComponent<Collider>();
            if (scoop != null) scoop.Enabled = true;
            WeaponSkeleton.Launch(spawnedObject, Transform, input.lastAimDir, ScoopImpulse, ScoopLaunch);
        }
        WeaponSkeleton.FinishFire(indicatorSprite, IndicatorColours.white);
    }
}
