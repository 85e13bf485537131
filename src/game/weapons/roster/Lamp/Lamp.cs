using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The magic lamp, on the iron hand's frame: three one-shot powers (a fireball with a kick back into the lamp, the
/// genie's cloud, a bouncing charm), shown by the lamp's gem; the next power moves away from those still out. Seat
/// one's special fires as soon as its stick is centred, even with a finger resting on it.
/// </summary>
public sealed class Lamp : SeatWeapon
{
    public const int Cooldown = 140;
    public const int EffectCooldown = 100;
    public const int ShotA = 0, Effect = 1, ShotB = 2;
    public const float LampKick = 30f;
    public const float ShotBDivisor = 1.2f;

    static readonly SkeletonOptions Options = new() { SeatOneIgnoresHeld = true };
    static readonly LaunchOptions TurnedLaunch = new() { ExtraTurn = IronHand.ShotTurn, Restart = true, ZeroVelocity = true };
    static readonly LaunchOptions PlainLaunch = new() { Restart = true, ZeroVelocity = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();
    public int specialVariant;
    public SpriteRenderer? indicatorSprite;
    public SoundClip? barrageClip, liftClip, throwClip;
    public RigidBody? lampShotA, lampShotB;
    public SceneObject? lampEffect;
    public float shotImpulseA, shotImpulseB;
    public float volume = 1f;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        specialVariant = WeaponSkeleton.RollVariant(ShotA, ShotB);
        WeaponSkeleton.SetIndicator(indicatorSprite, IronHand.PowerColour(specialVariant));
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
            WeaponSkeleton.SetIndicator(indicatorSprite, IronHand.PowerColour(specialVariant));
        }
        if (specialFire) Fire();
    }

    void Fire()
    {
        specialCooldown = Cooldown;
        switch (specialVariant)
        {
            case ShotA:
                // The shots wait at the lamp: each leaves from the lamp itself.
                if (lampShotA != null) WeaponSkeleton.Launch(lampShotA.SceneObject, Transform, input.lastAimDir, shotImpulseA, TurnedLaunch);
                WeaponSkeleton.PlayOnce(audioSource, barrageClip, volume);
                body?.AddForce(input.lastAimDir * LampKick, ForceMode.Impulse);
                break;
            case Effect:
                IronHand.PlaceTurned(lampEffect, Transform);
                specialCooldown = EffectCooldown;
                WeaponSkeleton.PlayOnce(audioSource, liftClip, volume);
                break;
            default:
                if (lampShotB != null) WeaponSkeleton.Launch(lampShotB.SceneObject, Transform, input.lastAimDir, shotImpulseB / ShotBDivisor, PlainLaunch);
                WeaponSkeleton.PlayOnce(audioSource, throwClip, volume);
                break;
        }
        specialFire = false;
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.dimWhite);
        specialVariant = NextPower(specialVariant, Out(lampShotA), Out(lampEffect), Out(lampShotB));
    }

    static bool Out(Component? c) => c != null && c.SceneObject.ActiveInHierarchy;
    static bool Out(SceneObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>
    /// The next power, from the one just fired: away from the first shot while it is out, then from the cloud while
    /// it is out, then from the second shot while it is out (each step of the chain looks once).
    /// </summary>
    public static int NextPower(int fired, bool shotAOut, bool effectOut, bool shotBOut)
    {
        int v = fired;
        if (v == ShotA && shotAOut) v = WeaponSkeleton.RollVariant(Effect, ShotB);
        if (v == Effect && effectOut) v = WeaponSkeleton.RollVariant(0, 1) == 1 ? ShotB : ShotA;
        if (v == ShotB && shotBOut) v = WeaponSkeleton.RollVariant(ShotA, Effect);
        return v;
    }
}
