using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The paintbrush: no ordinary shot; its special throws its ink blob along the stick, and for 75 steps after a throw
/// its last direction stays as it was. Its bristles and sparkles show the ready colour while the special is ready.
/// </summary>
public sealed class Pinceau : SeatWeapon
{
    public const int Cooldown = 225;
    /// <summary>While the cooldown is above this, the last direction stays as it was at the throw.</summary>
    public const int AimFrozenAbove = 149;
    public const float InkImpulse = 140f;
    public const float ActionVolume = 0.5f;

    static readonly SkeletonOptions Options = new() { SteerWithLiteralStep = true };
    static readonly LaunchOptions InkLaunch = new() { Restart = true, ZeroVelocity = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    /// <summary>The steering force factor.</summary>
    public float speed;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();
    public SceneObject? inkObject;
    public ParticleSystem? particles;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.Steer(body, input.aimDir, speed, Options);
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: false);
        if (specialCooldown <= AimFrozenAbove) WeaponSkeleton.KeepLastAim(input.aimDir, ref input.lastAimDir);
        bool ready = WeaponSkeleton.IsReady(specialCooldown, Options);
        if (ready) WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) Fire();
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            var c = WeaponSkeleton.ReadyColour(sideColour);
            if (particles != null) particles.StartColor = c;
            WeaponSkeleton.SetIndicator(indicatorSprite, c);
        }
    }

    void Fire()
    {
        if (particles != null) particles.StartColor = IndicatorColours.transparentWhite;
        specialFire = false;
        if (inkObject != null) WeaponSkeleton.Launch(inkObject, Transform, input.lastAimDir, InkImpulse, InkLaunch);
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        specialCooldown = Cooldown;
        WeaponSkeleton.PlayOnce(audioSource, actionClip, ActionVolume);
    }
}
