using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A telescopic lance on a hinge. Its special thrusts it along the last aim, then pumps the hinge's anchor out and
/// back along the shaft within 70 steps, so the point stabs out again and again while the fighter is pushed on. A
/// special left ready for 150 steps turns long: twice as fast, about three times as far, the fighter braked at the
/// start and pushed again at the end.
/// </summary>
public sealed class Lance : SeatWeapon
{
    public const int Cooldown = 200;
    /// <summary>While the cooldown is this or more the last aim stays as it was fired.</summary>
    public const int AimFrozenFrom = 150;
    /// <summary>The anchor's rest point along the shaft.</summary>
    public static readonly Vector2 RestAnchor = new(0f, -0.1f);
    /// <summary>A hinge gap beyond which the outward stroke counts as blocked.</summary>
    public const float BlockedGap = 0.1f;
    public const float ShortStep = 0.08f, LongStep = 0.16f;
    public const float ShortReach = 0.65f, LongReach = 2f;
    /// <summary>A ready special that has waited this long turns long (the cooldown reads minus this).</summary>
    public const int LongAfter = 150;
    public static readonly Color SpentColour = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color LongCyan = new(0f, 0.3f, 1f, 1f);
    public static readonly Color LongOrange = new(1f, 0.3f, 0f, 1f);

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;

    public float speed;
    public HingeJoint? lanceJoint;
    public Transform? holder;
    public RigidBody? liftBodyA, liftBodyB;
    public bool shortReach = true;
    public float extendStep = ShortStep;
    public float retractStep = ShortStep;
    public bool retracting;
    public bool strokeSoundPlayed;

    RigidBody? holderBody;

    protected override void Start()
    {
        shortReach = true;
        var own = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        body ??= own;
        holderBody = holder?.SceneObject.GetComponent<RigidBody>();
        WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.Steer(body, input.aimDir, speed, Options);
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: specialCooldown < AimFrozenFrom);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);

        if (specialFire) Fire();
        float dt = Time.fixedDeltaTime;
        int c = specialCooldown;
        if (c >= 196) body?.AddForce(input.lastAimDir * (speed * 20f * dt));
        if (c == 195) Freeze(RigidBodyConstraints.FreezeRotation);
        if (c == 130)
        {
            ResetAnchorInPlace();
            Freeze(RigidBodyConstraints.None);
            // The next special's first stroke goes out, wherever this one was cut off.
            retracting = false;
        }
        if (c >= 131) Stroke(c, dt);
        if (c == 130)
        {
            SetAnchor(RestAnchor);
            if (body != null) body.Constraints = RigidBodyConstraints.None;
        }
        if (!shortReach && c >= 111 && c <= 129) body?.AddForce(input.lastAimDir * (speed * 5f * dt));
        if (WeaponSkeleton.CooldownRanOut(c))
        {
            shortReach = true;
            WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
        }
        if (c == -LongAfter)
        {
            shortReach = false;
            WeaponSkeleton.SetIndicator(indicatorSprite, sideColour ? LongCyan : LongOrange);
        }
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        WeaponSkeleton.FinishFire(indicatorSprite, SpentColour);
        StopLift();
        strokeSoundPlayed = true;
        extendStep = retractStep = shortReach ? ShortStep : LongStep;
    }

    void Stroke(int c, float dt)
    {
        if (!shortReach && c >= 194) HalveLift();
        var anchor = lanceJoint != null ? lanceJoint.Anchor : RestAnchor;
        // A shaft held back (by a wall, the floor, a shield) has not followed the last step of its stroke: the stroke
        // turns back where it is, as at its full reach, rather than forcing the shaft out through the holder's arm.
        if (!retracting && HingeGap() > BlockedGap)
        {
            retracting = true;
            StopLift();
        }
        if (retracting)
        {
            anchor = new Vector2(0f, anchor.Y - retractStep / 1.5f);
            strokeSoundPlayed = false;
        }
        else
        {
            anchor = new Vector2(0f, anchor.Y + extendStep);
            body?.AddForce(input.lastAimDir * (5f * speed * dt));
            if (!strokeSoundPlayed)
            {
                WeaponSkeleton.PlayOnce(audioSource, actionClip);
                strokeSoundPlayed = true;
            }
        }
        SetAnchor(anchor);
        if (anchor.Y > (shortReach ? ShortReach : LongReach))
        {
            retracting = true;
            StopLift();
        }
        if (anchor.Y < RestAnchor.Y)
        {
            retracting = false;
            StopLift();
        }
    }

    /// <summary>How far the hinge's two anchors lie apart in the world: the stroke the shaft has not yet followed.</summary>
    float HingeGap()
    {
        if (lanceJoint == null || lanceJoint.ConnectedBody is not { } other) return 0f;
        return Vector2.Distance(lanceJoint.Transform.TransformPoint(lanceJoint.Anchor), other.Transform.TransformPoint(lanceJoint.ConnectedAnchor));
    }

    /// <summary>
    /// Puts the anchor back at rest with the shaft slid home so that the hinge is closed: a stroke cut off far out
    /// would otherwise leave the hinge to close itself across the whole stroke, pulling at the holder's arm.
    /// </summary>
    void ResetAnchorInPlace()
    {
        if (lanceJoint != null && body != null && lanceJoint.ConnectedBody is { } hand)
        {
            var shift = hand.Transform.TransformPoint(lanceJoint.ConnectedAnchor) - Transform.TransformPoint(RestAnchor);
            if (shift.LengthSquared() > 1e-8f) body.Position += shift;
        }
        SetAnchor(RestAnchor);
    }

    void SetAnchor(Vector2 anchor)
    {
        if (lanceJoint != null) lanceJoint.Anchor = anchor;
    }

    void Freeze(RigidBodyConstraints constraints)
    {
        if (body != null) body.Constraints = constraints;
        if (holderBody != null) holderBody.Constraints = constraints;
    }

    void StopLift()
    {
        if (liftBodyA != null) liftBodyA.Velocity = Vector2.Zero;
        if (liftBodyB != null) liftBodyB.Velocity = Vector2.Zero;
    }

    void HalveLift()
    {
        if (liftBodyA != null) liftBodyA.Velocity *= 0.5f;
        if (liftBodyB != null) liftBodyB.Velocity *= 0.5f;
    }
}
