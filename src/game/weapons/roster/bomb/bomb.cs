using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The bomb thrower: its special throws a spinning bomb along the stick; when the special comes ready, one roll in
/// six makes the next throw the big bomb. The held bomb is the weapon's own sprite, hidden while cooling down.
/// </summary>
public sealed class bomb : SeatWeapon
{
    public const int Cooldown = 100;
    /// <summary>The roll (0..5) that makes the next throw the big bomb.</summary>
    public const int BigBombRoll = 2;

    static readonly SkeletonOptions Options = new() { SteerWithLiteralStep = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> projectilePool = new();
    public SceneObject? bigBomb;
    public float shotImpulse;
    public bool bigBombNext;
    public int bombRoll;
    public SceneObject? bigBombMarker;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        indicatorSprite = GetComponent<SpriteRenderer>();
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            if (WeaponSkeleton.CooldownRanOut(specialCooldown)) RollBigBomb(WeaponSkeleton.RollVariant(0, 5));
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        else WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.transparentWhite);
        if (specialFire) Fire();
    }

    /// <summary>The roll made when the special comes ready: the big bomb is next on a roll of 2, if it is free.</summary>
    internal void RollBigBomb(int roll)
    {
        bombRoll = roll;
        if (roll == BigBombRoll && ThrownBombs.IsFree(bigBomb))
        {
            bigBombNext = true;
            WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.transparentWhite);
            bigBombMarker?.SetActive(true);
        }
        else
        {
            bigBombNext = false;
            WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        }
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        if (!bigBombNext)
        {
            var shot = ThrownBombs.FirstFree(projectilePool);
            if (shot != null) ThrownBombs.Throw(shot, Transform, input.lastAimDir, shotImpulse);
            return;
        }
        bigBombMarker?.SetActive(false);
        if (bigBomb != null) ThrownBombs.Throw(bigBomb, Transform, input.lastAimDir, shotImpulse);
        bigBombNext = false;
    }
}
