using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The iron hand: an armoured hand with three powers, the next one drawn in advance and shown by the palm's colour:
/// a barrage of seven volleys from the palm while the hand's turn is locked at first, a lift that pushes its fighter
/// against the aim for 80 steps, and a thrown fist.
/// </summary>
public sealed class IronHand : SeatWeapon
{
    public const int Cooldown = 140;
    public const int LiftCooldown = 100;
    public const int Barrage = 0, Lift = 1, Throw = 2;
    public const int VolleyEvery = 15;
    public const int LastVolleyAt = 30;
    public const int UnlockAt = 125;
    public const int LiftEndsAt = 20;
    public const float VolleyImpulse = 40f;
    public const float FistImpulse = 140f;
    /// <summary>The lift: the force is (0, this × the last aim's y), against the aim.</summary>
    public const float LiftForce = -405f;
    public const float ShotTurn = -90f;

    static readonly SkeletonOptions Options = default;
    static readonly LaunchOptions FistLaunch = new();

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
    public SceneObject? barrageObject, barrageShot, liftObject, fistObject;
    public SoundClip? barrageClip, liftClip, throwClip;
    public bool barrageOn;
    public bool liftOn;
    public RigidBody? ownerBody;

    /// <summary>The colour of each power of the iron hand and the lamp, at alpha 0.9.</summary>
    public static Color PowerColour(int power) => power switch
    {
        Barrage => IndicatorColours.red.WithAlpha(0.9f),
        Lift => IndicatorColours.green.WithAlpha(0.9f),
        _ => IndicatorColours.magenta.WithAlpha(0.9f),
    };

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        specialVariant = WeaponSkeleton.RollVariant(Barrage, Throw);
        WeaponSkeleton.SetIndicator(indicatorSprite, PowerColour(specialVariant));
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
            WeaponSkeleton.SetIndicator(indicatorSprite, PowerColour(specialVariant));
        }
        if (specialFire) Fire();
        int c = specialCooldown;
        if (c >= LastVolleyAt && c % VolleyEvery == 0)
        {
            if (barrageOn && barrageShot != null) Volley(barrageShot);
            if (c == LastVolleyAt)
            {
                barrageOn = false;
                barrageShot?.SetActive(false);
            }
        }
        if (barrageOn && c == UnlockAt && body != null) body.Constraints &= ~RigidBodyConstraints.FreezeRotation;
        if (liftOn)
        {
            if (c > LiftEndsAt) ownerBody?.AddForce(new Vector2(0f, LiftForce * input.lastAimDir.Y));
            else if (c == LiftEndsAt)
            {
                liftObject?.SetActive(false);
                liftOn = false;
            }
        }
    }

    void Fire()
    {
        specialCooldown = Cooldown;
        switch (specialVariant)
        {
            case Barrage:
                PlaceTurned(barrageObject, Transform);
                barrageOn = true;
                WeaponSkeleton.PlayOnce(audioSource, barrageClip);
                if (body != null) body.Constraints |= RigidBodyConstraints.FreezeRotation;
                break;
            case Lift:
                PlaceTurned(liftObject, Transform);
                liftOn = true;
                specialCooldown = LiftCooldown;
                WeaponSkeleton.PlayOnce(audioSource, liftClip);
                break;
            default:
                if (fistObject != null) WeaponSkeleton.Launch(fistObject, Transform, input.lastAimDir, FistImpulse, FistLaunch);
                WeaponSkeleton.PlayOnce(audioSource, throwClip);
                break;
        }
        specialFire = false;
        WeaponSkeleton.FinishFire(indicatorSprite, IndicatorColours.dimWhite, ref specialVariant, Barrage, Throw);
    }

    void Volley(SceneObject shot)
    {
        shot.SetActive(false);
        PlaceTurned(shot, Transform);
        WeaponSkeleton.KickFromRest(shot, Mathf.FromAngle(shot.Transform.Rotation + 90f) * VolleyImpulse);
    }

    /// <summary>Puts an object at the weapon, turned by −90 degrees from it (its up axis along the palm), and shows it.</summary>
    public static void PlaceTurned(SceneObject? o, Transform weapon)
    {
        if (o == null) return;
        o.Transform.Position = new Vector3(weapon.Position2, o.Transform.Position.Z);
        o.Transform.Rotation = weapon.Rotation + ShotTurn;
        o.SetActive(true);
    }
}
