/*
 * Drives the staff from Step, which steers, counts the cooldown, reads input, then fires and
 * advances the special. The cooldown doubles as the special's clock: growth runs while it is above
 * extendEndCooldown, an ease-back follows, and EndExtension undoes the changes ten counts later.
 * Contacts act on growth through the flags touchedSurface and blockedByFighter; the clock runs on
 * while growth is held, so a held step is lost, not made up. Start has to run before the first
 * special, because it saves the hit values restored at the end.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The staff: steered by three forces, and a special that makes it grow for 70 steps while its hit box grows
/// stronger; pressed on a surface it vaults its fighter, and a fighter or weapon in the way holds the growth. It
/// then eases back and every changed value is restored.
/// </summary>
public sealed class baton : SeatWeapon
{
    public const int Cooldown = 200;
    /// <summary>While the cooldown is this or more, a new direction does not become the last aim.</summary>
    public const int AimHeldFrom = 150;
    /// <summary>The staff's x scale at rest, set back at the special's end.</summary>
    public const float RestScaleX = 5.01f;
    public const float GrowStep = 0.1f;
    /// <summary>The joint's anchor slides by the anchor shift over this, each growth step.</summary>
    public const float AnchorSlideDivisor = 700f;
    /// <summary>
    /// Added once per growth step, so 70 unhindered steps raise the damage by 0.035 and the head
    /// force by 35.
    /// </summary>
    public const float DamageStep = 0.0005f, ClashStep = 0.3f, HeadStep = 0.5f, LimbStep = 0.3f, BodyStep = 0.3f;
    /// <summary>The x scale eases back by the gap over this, each step after the growth.</summary>
    public const float EaseDivisor = 5f;
    public const float SurfaceVolume = 0.2f;
    /// <summary>Seconds before a fighter or weapon contact stops holding the growth, and between two surface sounds.</summary>
    public const float ContactDelay = 0.2f;
    public static readonly Color SpentColour = new(0.7f, 0.7f, 0.7f, 1f);

    static readonly SkeletonOptions Options = new() { SteerWithoutStepFactor = true };

    public RigidBody? body;
    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public bool sideColour;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public float steerForce;
    public float speed;
    public RigidBody? leadBody;
    public RigidBody? trailBody;
    public RigidBody? liftBodyA, liftBodyB, liftBodyC;
    public float surfacePushSpeed;
    public HingeJoint? staffJoint;
    public CollisionWeapon? hitBox;
    /// <summary>
    /// Holds damage, limb, body, head and clash in that order; Start and EndExtension must use the
    /// same indices.
    /// </summary>
    public float[] savedHitValues = new float[5];
    public bool extending;
    public float anchorShift;
    public float anchorShiftStep = 0.1f;
    public float restScaleX;
    /// <summary>
    /// Growth stops once the cooldown falls to this: counts 200 down to 131 make the 70 growth
    /// steps.
    /// </summary>
    public float extendEndCooldown = 130f;
    public bool blockedByFighter;
    public bool touchedSurface;
    /// <summary>
    /// True while a setEl call is pending, so repeated contacts do not queue further timers.
    /// </summary>
    public bool hitLock;
    public bool surfaceSoundReady = true;
    public SoundClip[] surfaceClips = [];

    readonly LayerSave layers = new();
    Action setElCall = null!, soundEmitCall = null!;

    protected override void Awake()
    {
        setElCall = setEl;
        soundEmitCall = soundEmit;
    }

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        body ??= GetComponent<RigidBody>();
        WeaponSkeleton.StartInput(ref input);
        WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
        // The tuning must be in place before this runs: a value changed on the hit box later is
        // overwritten when a special ends.
        if (hitBox != null)
        {
            if (savedHitValues.Length < 5) savedHitValues = new float[5];
            savedHitValues[0] = hitBox.baseDamage;
            savedHitValues[1] = hitBox.limbHitForce;
            savedHitValues[2] = hitBox.bodyHitForce;
            savedHitValues[3] = hitBox.headHitForce;
            savedHitValues[4] = hitBox.clashForce;
        }
    }

    protected override void Step()
    {
        var aim = input.aimDir;
        WeaponSkeleton.Steer(body, aim, speed, Options);
        WeaponSkeleton.Steer(leadBody, aim, steerForce, Options);
        // Mirrors the force on leadBody, so the pair levers the staff round the hand, while speed
        // supplies the push along the aim.
        WeaponSkeleton.Steer(trailBody, aim, -steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: specialCooldown < AimHeldFrom);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        WeaponSkeleton.ReadyColourOnce(indicatorSprite, specialCooldown, WeaponSkeleton.ReadyColour(sideColour));
        // Firing comes before Extend, so the step that fires is also the first growth step.
        if (specialFire) Fire();
        if (extending) Extend();
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision);

    protected override void OnContactStay(Collision collision) => Touch(collision);

    /// <summary>A fighter or weapon contact no longer holds the growth.</summary>
    public void setEl()
    {
        hitLock = false;
        blockedByFighter = false;
    }

    /// <summary>The surface sound may play again.</summary>
    public void soundEmit() => surfaceSoundReady = true;

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        WeaponSkeleton.SetIndicator(indicatorSprite, SpentColour);
        // Only the rotation flag is added here and removed at the end, which leaves other
        // constraints as they were.
        if (body != null) body.Constraints |= RigidBodyConstraints.FreezeRotation;
        anchorShift = 0f;
        restScaleX = Transform.LocalScale.X;
        extending = true;
        int layer = SceneObject.Layer;
        if (layer == Layers.SeatTwoWeapons) layers.MoveTo(SceneObject, Layers.SeatTwoAltWeapons);
        else if (layer == Layers.SeatOneWeapons) layers.MoveTo(SceneObject, Layers.SeatOneAltWeapons);
        // Contacts during the last ease-back can leave these set, which would hold the first
        // growth step.
        blockedByFighter = false;
        touchedSurface = false;
    }

    void Extend()
    {
        var scale = Transform.LocalScale;
        if (specialCooldown > extendEndCooldown)
        {
            if (!blockedByFighter && !touchedSurface) Grow(scale);
            else if (touchedSurface)
            {
                // Clearing the flag makes a surface cost one growth step per touch; a lasting
                // contact sets it again through OnContactStay.
                touchedSurface = false;
                if (surfaceSoundReady)
                {
                    surfaceSoundReady = false;
                    if (surfaceClips.Length > 0) WeaponSkeleton.PlayOnce(audioSource, surfaceClips[Rand.Range(0, surfaceClips.Length)], SurfaceVolume);
                    Invoke(soundEmitCall, ContactDelay);
                }
            }
        }
        else Transform.LocalScale = scale with { X = scale.X + (restScaleX - scale.X) / EaseDivisor };
        // The match is exact, so extendEndCooldown must be a whole number that the cooldown counts
        // through, or the special would not end. With 130 it falls on count 120, the eleventh
        // eased step, when about 0.6 of a full 7 units of growth is left for EndExtension to snap
        // away.
        if (specialCooldown == extendEndCooldown - 10f) EndExtension();
    }

    void Grow(Vector3 scale)
    {
        Transform.LocalScale = scale with { X = scale.X + GrowStep };
        // The slide lengthens each step (0, 0.1, 0.2 and so on, over 700). Over 70 steps it totals
        // 0.345 toward −x, just short of half the pole's 0.7 length, so the hand ends near the
        // rear tip and the staff reaches forward.
        if (staffJoint != null) staffJoint.Anchor = new Vector2(staffJoint.Anchor.X - anchorShift / AnchorSlideDivisor, 0f);
        anchorShift += anchorShiftStep;
        if (hitBox == null) return;
        hitBox.baseDamage += DamageStep;
        hitBox.clashForce += ClashStep;
        hitBox.headHitForce += HeadStep;
        hitBox.limbHitForce += LimbStep;
        hitBox.bodyHitForce += BodyStep;
    }

    void EndExtension()
    {
        extending = false;
        if (staffJoint != null) staffJoint.Anchor = Vector2.Zero;
        if (body != null) body.Constraints &= ~RigidBodyConstraints.FreezeRotation;
        Transform.LocalScale = Transform.LocalScale with { X = RestScaleX };
        layers.RestoreAll();
        if (hitBox == null) return;
        hitBox.baseDamage = savedHitValues[0];
        hitBox.limbHitForce = savedHitValues[1];
        hitBox.bodyHitForce = savedHitValues[2];
        hitBox.headHitForce = savedHitValues[3];
        hitBox.clashForce = savedHitValues[4];
    }

    void Touch(Collision collision)
    {
        // The ease-back still counts as extending, so a surface can vault the fighter then too.
        if (!extending) return;
        var other = collision.SceneObject;
        if (Tags.IsGroundTags(other.Tag))
        {
            var p = collision.ContactCount > 0 ? collision.GetContact(0) : collision.Point;
            var n = Mathf.Normalized(Transform.Position2 - p);
            float step = surfacePushSpeed * Time.fixedDeltaTime;
            Lift(liftBodyA, n, step);
            Lift(liftBodyB, n, step);
            Lift(liftBodyC, n, step);
            touchedSurface = true;
        }
        else if (other.CompareTag(Tags.bodyTag) || other.CompareTag(Tags.limbTag) || other.CompareTag(Tags.headTag) || other.CompareTag(Tags.weaponTag))
        {
            // Stays set until setEl runs, unlike the surface flag; if the contact lasts, the next
            // callback sets it again and starts a new delay.
            blockedByFighter = true;
            if (!hitLock)
            {
                hitLock = true;
                Invoke(setElCall, ContactDelay);
            }
        }
    }

    static void Lift(RigidBody? b, Vector2 n, float step)
    {
        // A negative step turns the subtraction into a move along n, away from the contact. With a
        // speed of −7 and a 0.02 s step, a contact straight below raises the body by 0.14.
        if (b != null) b.MovePosition(b.Position - n * step);
    }
}
