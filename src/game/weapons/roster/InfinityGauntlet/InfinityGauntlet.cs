using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The infinity gauntlet: five powers, the next one drawn in advance and shown by the gem's colour with a glow
/// behind it while ready: a blast at the fist, a shot up the arm, the arena's meteor rain, a growing ring, and a
/// heavy orb thrown along the aim. Armed in the scene, the next special also pushes every other fighter for 50 steps.
/// </summary>
public sealed class InfinityGauntlet : SeatWeapon
{
    public const int Cooldown = 200;
    public const int RainEndsAt = 30;
    public const int PushEndsAt = 150;
    public const float ActionVolume = 0.4f;
    public const float GlowAlpha = 0.3f;
    public const float CyanImpulse = 10f;
    public const float OrangeImpulse = 300f;
    public const int Red = 0, Cyan = 1, Magenta = 2, Green = 3, Orange = 4;

    static readonly SkeletonOptions Options = default;
    static readonly LaunchOptions OrangeLaunch = new();

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();
    public int specialVariant;
    public SpriteRenderer? indicatorSprite;
    public SpriteRenderer? glowSprite;
    public SceneObject? redPowerObject, cyanPowerObject, greenPowerObject, orangePowerObject;
    /// <summary>The arena's meteor spawner; found at start when not linked. None: the meteor power does nothing.</summary>
    public MeteoreApparition? meteorSpawner;
    public bool pushArmed;
    public Vector2 pushOffset;
    public PlayerDirection? ownDirection;

    readonly List<PlayerDirection> pushed = new(4);

    /// <summary>The colour of each power.</summary>
    public static Color PowerColour(int power) => power switch
    {
        Red => IndicatorColours.red,
        Cyan => IndicatorColours.cyan,
        Magenta => IndicatorColours.magenta,
        Green => IndicatorColours.green,
        _ => IndicatorColours.orange,
    };

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        specialVariant = WeaponSkeleton.RollVariant(Red, Orange);
        WeaponSkeleton.SetIndicator(indicatorSprite, PowerColour(specialVariant));
        WeaponSkeleton.Detach(detachOnStart);
        meteorSpawner ??= SceneObject.FindObjectOfType<MeteoreApparition>();
    }

    protected override void Step()
    {
        if (glowSprite != null)
        {
            var c = indicatorSprite != null ? indicatorSprite.Color : Color.white;
            glowSprite.Color = specialCooldown < 0 ? new Color(c.r, c.g, c.b, GlowAlpha) : IndicatorColours.transparent;
        }
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            WeaponSkeleton.SetIndicator(indicatorSprite, PowerColour(specialVariant));
        }
        if (specialFire) Fire();
        if (specialCooldown == RainEndsAt)
        {
            if (meteorSpawner != null) meteorSpawner.meteorRainOn = false;
        }
        else if (pushArmed) Push();
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire, ActionVolume);
        switch (specialVariant)
        {
            case Red: Place(redPowerObject); break;
            case Cyan:
                if (Place(cyanPowerObject) is { } shot)
                    shot.AddForce(Mathf.FromAngle(shot.Rotation + 90f) * CyanImpulse, ForceMode.Impulse);
                break;
            case Magenta:
                if (meteorSpawner != null) meteorSpawner.meteorRainOn = true;
                break;
            case Green: Place(greenPowerObject); break;
            default:
                if (orangePowerObject != null) WeaponSkeleton.Launch(orangePowerObject, Transform, input.lastAimDir, OrangeImpulse, OrangeLaunch);
                break;
        }
        WeaponSkeleton.FinishFire(indicatorSprite, IndicatorColours.white, ref specialVariant, Red, Orange);
    }

    /// <summary>Puts a power's object at the gauntlet, turned as it is, and shows it; returns its body.</summary>
    RigidBody? Place(SceneObject? o)
    {
        if (o == null) return null;
        o.Transform.Position = new Vector3(Transform.Position2, o.Transform.Position.Z);
        o.Transform.Rotation = Transform.Rotation;
        o.SetActive(true);
        return o.GetComponent<RigidBody>();
    }

    void Push()
    {
        if (specialCooldown > PushEndsAt)
        {
            if (pushed.Count == 0)
                foreach (var d in SceneObject.FindObjectsOfType<PlayerDirection>())
                    if (d != ownDirection) pushed.Add(d);
            foreach (var d in pushed) { d.inputOffsetX = pushOffset.X; d.inputOffsetY = pushOffset.Y; }
        }
        else if (specialCooldown == PushEndsAt)
        {
            foreach (var d in SceneObject.FindObjectsOfType<PlayerDirection>())
                if (d != ownDirection) { d.inputOffsetX = 0f; d.inputOffsetY = 0f; }
            pushed.Clear();
            pushArmed = false;
        }
    }
}
