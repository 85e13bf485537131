/*
 * Step drives the weapon in a fixed order: it measures how far both blades are from the holder,
 * advances the beam charge, reads input, throws at most one blade, then pulls back any blade that
 * is unhinged. A hinge's Enabled flag is the record of whether its blade is held or away, and the
 * charge, throw and return code all branch on it. bladePrefab fills in the bodies, hinges, holder
 * and tuning values.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Twin blades, each hinged to the hand: the special throws a held blade along the last aim, a pull that grows with
/// the cube of its distance brings it back and it is hinged on again close to the hand. A charge fills over 200
/// steps; once full, the next time a blade is away a beam joins the two blades for 50 steps.
/// </summary>
public sealed class blade : SeatWeapon
{
    public const float ThrowFactor = 1.3f;
    public const float SpinFactor = 5f;
    public const float PullDivisor = 60f;
    /// <summary>
    /// Squared, so 25 means within 5 units of the holder.
    /// </summary>
    public const float CatchDistSq = 25f;
    /// <summary>A thrown blade is caught only after more flight steps than this.</summary>
    public const int CatchAfter = 30;
    /// <summary>
    /// Also squared: the limit is a speed of 50.
    /// </summary>
    public const float MaxSpeedSq = 2500f, SpeedCut = 1.5f;
    /// <summary>The charge display's scale at full charge.</summary>
    public const float FullChargeScale = 0.57f;
    public const float BeamHeightScale = 1.176f, BeamDepthScale = 4.337f;

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;

    public RigidBody? holder;
    public RigidBody? bladeBodyA, bladeBodyB;
    public HingeJoint? bladeHingeA, bladeHingeB;
    public float speed;
    public float returnForce;
    public float bladeDistSqA, bladeDistSqB;
    public int flightStepsA, flightStepsB;
    /// <summary>
    /// One counter for both phases: up to beamChargeSteps it is charge, and the beamSteps counts
    /// after that are the beam's life.
    /// </summary>
    public float beamCharge;
    public int beamChargeSteps = 200;
    public int beamSteps = 50;
    public SpriteRenderer? chargeSprite;
    public LineRenderer? beamLine;
    public SceneObject? beamObject;
    public SceneObject? extraEffect;
    public SoundClip? throwClip, beamClip;
    /// <summary>Throws so far (the special has no cooldown to show it).</summary>
    public int specialsFired;

    protected override void Start()
    {
        var marker = GetComponent<teleportable>();
        // Only the first blade's marker is switched off here, since this behaviour sits on that
        // blade; bladePrefab.Build switches off the second's.
        if (marker != null) marker.Enabled = false;
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        // The beam pieces and the effect are built as children of the first blade, so they are
        // detached to stop its flight and spin from carrying them along.
        beamObject?.SetParent(null);
        beamLine?.SceneObject.SetParent(null);
        extraEffect?.SetParent(null);
    }

    static bool On(HingeJoint? hinge) => hinge != null && hinge.Enabled;

    protected override void Step()
    {
        stepCount++;
        bladeDistSqA = DistSq(bladeBodyA);
        bladeDistSqB = DistSq(bladeBodyB);

        beamCharge += 1f;
        float r = beamCharge / beamChargeSteps;
        if (chargeSprite != null)
        {
            chargeSprite.Transform.LocalScale = new Vector3(FullChargeScale * r, FullChargeScale * r, 1f);
            // The colour follows the square of the charge, so it lags behind the size: at 100 of
            // 200 steps the scale is 0.285 but the colour only 0.25.
            chargeSprite.Color = isPlayerTwo ? new Color(r * r, r * r, 0f, 1f) : new Color(0f, r * r, r * r, 1f);
        }
        // Exact comparison works because the counter moves in whole steps.
        if (beamCharge == beamChargeSteps)
        {
            // Stepping back to 199 makes the next step reach 200 again, so a full charge waits
            // until a blade leaves the hand.
            if (On(bladeHingeA) && On(bladeHingeB)) beamCharge -= 1f;
            else
            {
                // The ends are placed before the line is shown, so it doesn't appear at old
                // positions.
                FollowBlades();
                beamLine?.SceneObject.SetActive(true);
                WeaponSkeleton.PlayOnce(audioSource, beamClip);
            }
        }
        // With the default counts this runs from 201 to 250, so the striking body appears one step
        // after the line.
        if (beamCharge > beamChargeSteps) StretchBeam();
        if (beamCharge == beamChargeSteps + beamSteps)
        {
            beamCharge = 0f;
            beamLine?.SceneObject.SetActive(false);
            beamObject?.SetActive(false);
        }

        WeaponSkeleton.ReadInput(ref input, Options);
        bool anyHeld = On(bladeHingeA) || On(bladeHingeB);
        if (anyHeld)
        {
            WeaponSkeleton.Arm(input.aimDir, stepCount, ref specialArmed);
            WeaponSkeleton.Release(input.aimDir, input.stickHeld, ref specialArmed, ref specialFire);
        }
        if (specialFire)
        {
            // One release throws one blade, the first if it is held; the second goes on a later
            // release.
            if (On(bladeHingeA)) Throw(bladeBodyA, bladeHingeA!, ref flightStepsA);
            else if (On(bladeHingeB)) Throw(bladeBodyB, bladeHingeB!, ref flightStepsB);
        }

        // A blade thrown in this step is already unhinged here, so its flight count becomes 1 at
        // once.
        Return(bladeBodyA, bladeHingeA, bladeDistSqA, ref flightStepsA);
        Return(bladeBodyB, bladeHingeB, bladeDistSqB, ref flightStepsB);

        CapSpeed(bladeBodyB);
        CapSpeed(bladeBodyA);
    }

    /// <summary>
    /// A missing body gives 0, which also passes the catch distance test in Return.
    /// </summary>
    float DistSq(RigidBody? b) => holder == null || b == null ? 0f : Vector2.DistanceSquared(holder.Position, b.Position);

    void Throw(RigidBody? b, HingeJoint hinge, ref int flightSteps)
    {
        specialFire = false;
        specialsFired++;
        hinge.Enabled = false;
        if (b != null)
        {
            // Cleared so that the swing of the hand doesn't add to the throw.
            b.Velocity = Vector2.Zero;
            b.AddForce(input.lastAimDir * (speed * ThrowFactor), ForceMode.Impulse);
            b.AddTorque(speed * SpinFactor);
            SetMarker(b, true);
        }
        flightSteps = 0;
        WeaponSkeleton.PlayOnce(audioSource, throwClip);
    }

    void Return(RigidBody? b, HingeJoint? hinge, float distSq, ref int flightSteps)
    {
        if (b == null || hinge == null || hinge.Enabled) return;
        flightSteps++;
        // returnForce × (D × (returnForce × Δ)) / 60: the pull grows with the cube of the distance.
        var toHolder = holder == null ? Vector2.Zero : holder.Position - b.Position;
        // At distance 10 with returnForce 1.05 the factor is 1.1025 × 100 / 60, about 1.84.
        ThrowReturn.Pull(b, toHolder, returnForce * distSq * returnForce / PullDivisor);
        if (distSq < CatchDistSq && flightSteps > CatchAfter)
        {
            if (holder != null) b.Transform.Rotation = holder.Transform.Rotation;
            ThrowReturn.IntoHand(hinge);
            hinge.Enabled = true;
            specialFire = false;
            SetMarker(b, false);
            flightSteps = 0;
        }
    }

    static void SetMarker(RigidBody b, bool on)
    {
        var marker = b.GetComponent<teleportable>();
        if (marker != null) marker.Enabled = on;
    }

    static void CapSpeed(RigidBody? b)
    {
        // Divides rather than clamps: a speed of 60 drops to 40, and 90 takes two steps, through
        // 60.
        if (b != null && b.Velocity.LengthSquared() > MaxSpeedSq) b.Velocity /= SpeedCut;
    }

    void FollowBlades()
    {
        if (beamLine == null || bladeBodyA == null || bladeBodyB == null) return;
        beamLine.SetPosition(0, new Vector3(bladeBodyA.Position, 0f));
        beamLine.SetPosition(1, new Vector3(bladeBodyB.Position, 0f));
    }

    void StretchBeam()
    {
        beamObject?.SetActive(true);
        FollowBlades();
        if (beamObject == null || beamLine == null) return;
        var p0 = beamLine.GetPosition(0);
        var p1 = beamLine.GetPosition(1);
        var t = beamObject.Transform;
        t.Rotation = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X) * Mathf.Rad2Deg;
        t.Position = new Vector3((p0.X + p1.X) * 0.5f, (p0.Y + p1.Y) * 0.5f, 0f);
        float lengthSq = Vector3.DistanceSquared(p0, p1);
        // The stepped divisor stands in for the length, avoiding a square root: ends 30 apart give
        // 900 / 30 = 30, the width of the 1-unit box.
        t.LocalScale = new Vector3(lengthSq / BeamDivisor(lengthSq), BeamHeightScale, BeamDepthScale);
    }

    /// <summary>What the beam's squared length is divided by for its x scale, by steps of that squared length.</summary>
    public static float BeamDivisor(float lengthSq) =>
        lengthSq > 3000f ? 100f : lengthSq > 1000f ? 65f : lengthSq > 400f ? 30f : lengthSq > 250f ? 20f : lengthSq > 100f ? 15f : 10f;
}
