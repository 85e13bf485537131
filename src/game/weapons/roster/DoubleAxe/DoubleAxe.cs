/*
 * Runs the axe as a set of flags advanced once per Step: input is read and a special may fire,
 * then Rage, Vortex and Return each run while their flag is set. Fire turns specialVariant into
 * one of those flags and draws the next variant. Rage and Vortex have no timers of their own but
 * read specialCooldown as their clock, so cooldowns and thresholds must be changed together. A
 * throw goes through Fire, StartAxeReturn, Return, Catch and ReattachAxe, with delayed calls
 * before the second and the last. The three specials share throwDir, the last stick direction that
 * was not zero.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A two-headed axe on a hinge with three specials, the next drawn in advance and shown by its colour: a throw (off
/// the hand, pulled back after 0.5 s and re-attached, hitting harder while away), a rage (pulled back, then driven
/// forward, ending in a blast) and a vortex (an effector whose pull grows), never twice in a row. While thrown, its
/// first contact switches on its electric collider.
/// </summary>
public sealed class DoubleAxe : SeatWeapon, IThrownAxe
{
    public const int ThrowVariant = 0, RageVariant = 1, VortexVariant = 2;
    public const float ThrowCooldown = 50f, RageCooldown = 150f, VortexCooldown = 250f;
    public const float ThrowImpulse = 20f;
    public const float ReturnDelay = 0.5f, ReattachDelay = 0.02f;
    public const float ThrownDamage = 0.155f, ThrownTwinDamage = 0.085f;
    public const float HeldDamage = 0.04f, HeldTwinDamage = 0.0075f;
    public const float RepelForce = 1035f, RepelRadius = 1.1f;
    public const float RagePull = -200f, RageDrive = 500f;
    /// <summary>
    /// A reading of specialCooldown, not a force: the rage starts at 150, so its blast comes 22
    /// counts later.
    /// </summary>
    public const float RageBlastAt = 128f;
    /// <summary>
    /// VortexCountFrom and VortexOffAt are compared with specialCooldown, but VortexForceFrom with
    /// the running vortexForce.
    /// </summary>
    public const float VortexCountFrom = 235f, VortexForceFrom = -40f, VortexForceDivisor = 7f, VortexOffAt = 10f;
    public const float HolderDistSqCap = 3f;
    /// <summary>
    /// Limits ending in Sq are compared with squared lengths: a speed of 100, a near distance of
    /// about 31.6 units and a catch distance of about 4.5 units.
    /// </summary>
    public const float MaxSpeedSq = 10000f, SpeedCut = 1.5f, NearDistSq = 1000f, NearCut = 1.1f, CatchDistSq = 20f;
    public const float RageClipVolume = 0.6f;

    static readonly SkeletonOptions Options = default;

    public float steerForce;
    public int stepCount;
    public float specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();

    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;
    /// <summary>
    /// Twice the raw stick vector, not normalised, so a harder push gives a stronger throw or rage.
    /// A stick at (1, 0) gives (2, 0), hence a throw impulse of 40.
    /// </summary>
    public Vector2 throwDir;
    public int specialVariant;
    public SpriteRenderer? indicatorSprite;
    public RigidBody? axeBody;
    public RigidBody? gripBody;
    public HingeJoint? gripHinge;
    public HingeJoint? headHinge;
    public SceneObject? holder;
    public CollisionWeapon? ownHitBox;
    public SceneObject? twinHead;
    public bool thrown;
    public bool returning;
    public float holderDistSq;
    public CircleCollider? electricCollider;
    public SceneObject? electricEffect;
    public bool raging;
    public SceneObject? rageBlast;
    public bool vortexOn;
    public SceneObject? vortexObject;
    public AreaEffector? vortexEffector;
    public float vortexForce;
    public SoundClip? rageClip, vortexClip;

    bool IThrownAxe.Thrown => thrown;
    bool IThrownAxe.Returning => returning;
    Collider? IThrownAxe.ElectricCollider => electricCollider;
    SceneObject? IThrownAxe.ElectricEffect => electricEffect;

    /// <summary>
    /// Made once in Awake and reused by each throw's Invoke; they must exist before the first Fire
    /// or Catch.
    /// </summary>
    Action startReturn = null!, reattach = null!;

    /// <summary>The indicator colour of a variant: the throw red, the rage magenta, the vortex green.</summary>
    public static Color VariantColour(int variant) => variant switch
    {
        ThrowVariant => IndicatorColours.red,
        RageVariant => IndicatorColours.magenta,
        _ => IndicatorColours.green,
    };

    protected override void Awake()
    {
        startReturn = StartAxeReturn;
        reattach = ReattachAxe;
    }

    protected override void Start()
    {
        // The teleportable markers are on only between a throw and its catch, so a held axe starts
        // with them off.
        SetMarkers(false);
        ownHitBox = GetComponent<CollisionWeapon>();
        specialVariant = WeaponSkeleton.RollVariant(ThrowVariant, VortexVariant);
        WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
        if (specialVariant == ThrowVariant) Log.Info($"{Name}: the first special is the throw");
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
        WeaponSkeleton.Detach(detachOnStart);
    }

    /// <summary>Starts pulling the thrown axe home; called by name 0.5 s after the throw.</summary>
    public void StartAxeReturn() => returning = true;

    /// <summary>
    /// Puts the caught axe back on its grip with the held damages; called by name 0.02 s after the catch, while the
    /// axe's object is hidden.
    /// </summary>
    public void ReattachAxe()
    {
        if (ownHitBox != null) ownHitBox.baseDamage = HeldDamage;
        var twin = twinHead?.GetComponent<CollisionWeapon>();
        if (twin != null) twin.baseDamage = HeldTwinDamage;
        twinHead?.SetActive(true);
        // The hand has moved on since the catch: grip and head are put back where their hinges hold them.
        ThrowReturn.IntoHand(gripHinge);
        ThrowReturn.IntoHand(headHinge);
        SceneObject.SetActive(true);
        if (gripHinge != null)
        {
            gripHinge.Enabled = true;
            gripHinge.UseLimits = true;
        }
        // Speed left from the flight would tear at the hinge that has just been switched back on,
        // so both bodies start from rest.
        Stop(axeBody);
        Stop(gripBody);
        if (gripHinge != null && gripBody != null)
        {
            // Only a grip turned more than 40 degrees is corrected, by the part beyond 30: an
            // angle of 70 adds 40 to the rotation, and -70 takes 40 away. Angles from -40 to 40
            // are left as they are.
            float angle = gripHinge.JointAngle;
            if (angle > 40f) gripBody.Rotation += angle - 30f;
            else if (angle < -40f) gripBody.Rotation += angle + 30f;
        }
        // The head has no tolerance band: the whole joint angle is added to its rotation.
        if (headHinge != null && axeBody != null) axeBody.Rotation += headHinge.JointAngle;
        // The turns above can move the hinge points apart again, so both joints are placed a
        // second time, grip first because the head hangs on it.
        ThrowReturn.IntoHand(gripHinge);
        ThrowReturn.IntoHand(headHinge);
    }

    /// <summary>Ends a rage; nothing in the game calls it.</summary>
    public void removeRage() => raging = false;

    static void Stop(RigidBody? b)
    {
        if (b == null) return;
        b.Velocity = Vector2.Zero;
        b.AngularVelocity = 0f;
    }

    protected override void Step()
    {
        // While the axe is away only stepCount advances. The cooldown is not passed on for
        // counting, so the throw's wait runs down after the catch and not during the flight.
        if (thrown) stepCount++;
        else WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);

        var raw = WeaponSkeleton.ReadSeat(ref input, Options);
        input.aimDir = WeaponSkeleton.Normalise(raw);
        WeaponSkeleton.KeepLastAim(input.aimDir, ref input.lastAimDir);
        // A centred stick leaves the old value in place, so a special fired as the stick is let go
        // still has a direction.
        if (raw.LengthSquared() != 0f) throwDir = raw * 2f;

        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
        }
        // A rage pushes the bodies itself, so steering is suspended until it ends.
        if (!raging) WeaponSkeleton.Steer(axeBody, input.aimDir, steerForce, Options);
        // Firing comes before the flag checks, so a new rage or vortex gets its first update in
        // this same step, with the cooldown still at its starting value.
        if (specialFire) Fire();
        if (raging) Rage();
        if (vortexOn) Vortex();
        if (returning) Return();
        // Placed after Return, which may clear thrown through Catch, so the electric collider goes
        // off in the very step of the catch.
        if (electricCollider != null && electricCollider.Enabled && !thrown) electricCollider.Enabled = false;
    }

    void Fire()
    {
        int fired = specialVariant;
        switch (fired)
        {
            case ThrowVariant:
                thrown = true;
                // The hinge is released before the impulse, so the axe flies off without dragging
                // the hand along.
                if (gripHinge != null) gripHinge.Enabled = false;
                axeBody?.AddForce(throwDir * ThrowImpulse, ForceMode.Impulse);
                Invoke(startReturn, ReturnDelay);
                WeaponSkeleton.BeginFire(audioSource, actionClip, ThrowCooldown, ref specialCooldown, ref specialFire);
                SetDamages(ThrownDamage, ThrownTwinDamage);
                SetMarkers(true);
                break;
            case VortexVariant:
                vortexOn = true;
                WeaponSkeleton.BeginFire(audioSource, vortexClip, VortexCooldown, ref specialCooldown, ref specialFire);
                // Both the counter and the effector are zeroed before the object is shown, so a
                // vortex never opens with the pull of the last one.
                vortexForce = 0f;
                if (vortexEffector != null) vortexEffector.ForceMagnitude = 0f;
                if (vortexObject != null)
                {
                    var t = vortexObject.Transform;
                    t.Rotation = Mathf.Angle(throwDir) + 90f;
                    // Placed once, where the axe is at firing; Vortex does not move it afterwards.
                    // The object's own Z is kept.
                    t.Position = new Vector3(Transform.Position2, t.Position.Z);
                    vortexObject.SetActive(true);
                }
                break;
            default:
                WeaponSkeleton.BeginFire(audioSource, null, RageCooldown, ref specialCooldown, ref specialFire);
                raging = true;
                break;
        }
        // After a vortex the upper bound handed over is 1 instead of 2, which keeps the vortex out
        // of the next draw.
        WeaponSkeleton.FinishFire(indicatorSprite, IndicatorColours.white, ref specialVariant,
            ThrowVariant, fired == VortexVariant ? RageVariant : VortexVariant);
    }

    void SetDamages(float own, float twin)
    {
        if (ownHitBox != null) ownHitBox.baseDamage = own;
        var t = twinHead?.GetComponent<CollisionWeapon>();
        if (t != null) t.baseDamage = twin;
    }

    void SetMarkers(bool on)
    {
        var own = GetComponent<teleportable>();
        if (own != null) own.Enabled = on;
        var twin = twinHead?.GetComponent<teleportable>();
        if (twin != null) twin.Enabled = on;
    }

    void Rage()
    {
        float c = specialCooldown;
        // Wind-up: RagePull is negative, so grip and head are both pushed against throwDir. At
        // exactly 148 neither this branch nor the next applies, which leaves one count without
        // force between pull and drive.
        if (c > 148f)
        {
            gripBody?.AddForce(throwDir * RagePull);
            axeBody?.AddForce(throwDir * RagePull);
        }
        else if (c > RageBlastAt && c < 148f)
        {
            gripBody?.AddForce(throwDir * RageDrive);
            axeBody?.AddForce(throwDir * RageDrive);
        }
        else if (c == RageBlastAt)
        {
            if (rageBlast != null)
            {
                rageBlast.Transform.Position = new Vector3(Transform.Position2, rageBlast.Transform.Position.Z);
                rageBlast.SetActive(true);
            }
            // The rage ends only when the cooldown reads exactly 128, so the count has to land on
            // that value; steering resumes on the next step.
            raging = false;
            WeaponSkeleton.PlayOnce(audioSource, rageClip, RageClipVolume);
        }
    }

    void Vortex()
    {
        float c = specialCooldown;
        // Falls by one per step once the cooldown is below 235. If the cooldown drops by one per
        // step too, it stands at -41 when the cooldown reads 194.
        if (c < VortexCountFrom) vortexForce -= 1f;
        // The effector stays at zero until the counter passes -40, then jumps to -41 / 7, about
        // -5.9, and grows from there. Negative magnitudes act against the effector's direction.
        if (vortexForce < VortexForceFrom && vortexEffector != null) vortexEffector.ForceMagnitude = vortexForce / VortexForceDivisor;
        // Tested after the force is written, so the zero set here is what remains in the effector.
        if (c == VortexOffAt)
        {
            vortexForce = 0f;
            if (vortexEffector != null) vortexEffector.ForceMagnitude = 0f;
            vortexOn = false;
        }
    }

    void Return()
    {
        if (holder == null || axeBody == null) return;
        var toHolder = holder.Transform.Position2 - Transform.Position2;
        float d2 = toHolder.LengthSquared();
        // The pull is the offset times its squared length capped at 3, so from 10 units away the
        // force is 30 and not 1000.
        holderDistSq = MathF.Min(d2, HolderDistSqCap);
        axeBody.AddForce(toHolder * holderDistSq);
        // Both cuts apply per step and can add up: above speed 100 it is divided by 1.5, and
        // within the near distance by 1.1 as well, which slows the axe enough to be caught.
        if (axeBody.Velocity.LengthSquared() > MaxSpeedSq) axeBody.Velocity /= SpeedCut;
        if (d2 < NearDistSq) axeBody.Velocity /= NearCut;
        if (d2 < CatchDistSq) Catch();
    }

    void Catch()
    {
        SetMarkers(false);
        thrown = false;
        returning = false;
        twinHead?.SetActive(false);
        // Limits stay off until ReattachAxe, because the grip is about to be set to an angle that
        // may lie outside them.
        if (gripHinge != null) gripHinge.UseLimits = false;
        SceneObject.SetActive(false);
        if (gripHinge != null)
        {
            var grip = gripHinge.Transform;
            // The grip is brought to the axe and turned half round from it, and only then moved
            // into the hand and hinged, so the joint is not switched on while stretched.
            grip.Position = new Vector3(Transform.Position2, grip.Position.Z);
            grip.Rotation = Transform.Rotation + 180f;
            ThrowReturn.IntoHand(gripHinge);
            gripHinge.Enabled = true;
        }
        // Set after the object is hidden, so this delayed call has to run while it is inactive; it
        // is what shows the axe again.
        Invoke(reattach, ReattachDelay);
    }

    protected override void OnContactEnter(Collision collision) => Electrify();

    /// <summary>The thrown axe's first contact switches the electric collider on and shows its effect.</summary>
    internal void Electrify()
    {
        // Only contacts in the outward flight count, the 0.5 s before returning is set; a collider
        // already on makes later contacts do nothing.
        if (!thrown || returning || electricCollider == null || electricCollider.Enabled) return;
        // An effect still showing from an earlier throw also holds back the collider, so the two
        // are switched on together.
        if (electricEffect != null && electricEffect.ActiveSelf) return;
        electricCollider.Enabled = true;
        if (electricEffect != null)
        {
            electricEffect.Transform.Position = new Vector3(Transform.Position2, electricEffect.Transform.Position.Z);
            electricEffect.SetActive(true);
        }
    }
}
