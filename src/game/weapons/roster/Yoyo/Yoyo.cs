/*
 * Turns stick input into forces on a free body, with specialCooldown as the clock that picks the
 * phase. Each Step redraws the string, counts down, applies the tether, then reads input and arms
 * or releases the special. Throw resets the clock to Cooldown, Step pushes, freezes or steers by
 * its value, and Hold fires the effects once in passing. Contacts with weapons only start a brake,
 * which EndOfStep spends over later steps.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A yoyo on a string from the fighter's hand, steered by the stick; when it gets far the fighter is pulled toward
/// it. Its special throws it along the last aim for five steps, holds it fixed in the air for 45 while the fighter is
/// pushed along the stick and pulled by the string, then lets it go.
/// </summary>
public sealed class Yoyo : SeatWeapon
{
    public const int Cooldown = 200;
    /// <summary>
    /// At or below this cooldown the yoyo steers normally; above it the throw and the hold run.
    /// </summary>
    public const int AimFrozenFrom = 150;
    public const int HoldSteps = 30;
    /// <summary>Beyond this squared distance the string pulls the fighter toward the yoyo.</summary>
    public const float TetherSquaredDistance = 60f;
    public const float TetherForce = 70f;
    public const float SteerFactor = 1.2f;
    /// <summary>The push on the fighter along the stick during throw and hold, per axis.</summary>
    public static readonly Vector2 OwnerPush = new(75f, 159f);
    /// <summary>
    /// One contact divides the velocity by 1.3 at once and by 1.4 in each of three steps, about 3.6
    /// in all, not counting forces added meanwhile.
    /// </summary>
    public const float ContactBrake = 1.3f, StepBrake = 1.4f;
    public const int BrakeSteps = 3;
    public const float RepelForce = 1030f, RepelRadius = 1.26f;
    public static readonly Color HeldColour = new(0.1f, 0.1f, 0.1f, 1f);
    public static readonly Color ReadyYellow = new(1f, 0.705f, 0f, 1f);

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
    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;

    public float speed;
    public float launchForce;
    public RigidBody? ownerBody;
    public SceneObject? handPart;
    public LineRenderer? whipLine;
    public int holdSteps;
    public SceneObject? trailObject;
    public SceneObject? impactEffect;
    public SceneObject? stuckEffect;
    public int brakeSteps;
    public List<SceneObject> detachOnStart = new();

    ParticleSystem? trail;

    protected override void Start()
    {
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
        var own = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        // A body assigned by the builder wins; the one found here only fills a gap.
        body ??= own;
        trail = trailObject?.GetComponent<ParticleSystem>();
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        DrawString();
        stepCount++;
        holdSteps--;
        specialCooldown--;
        Tether();
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: specialCooldown < AimFrozenFrom);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);

        if (specialFire) Throw();
        else
        {
            // Clearing the constraints lasts only at a cooldown of 150 or less: from 195 to 151
            // the branch below freezes the body again in the same step.
            if (holdSteps <= 0 && body != null) body.Constraints = RigidBodyConstraints.None;
            int c = specialCooldown;
            if (c <= AimFrozenFrom)
            {
                WeaponSkeleton.Steer(body, input.aimDir, speed * SteerFactor, Options);
                EndOfStep();
                // Leaving here keeps the owner's push out of ordinary steering.
                return;
            }
            // Throw pushes at 200 and this line at 199 to 196, which makes five pushes; the freeze
            // then covers 195 to 151, 45 steps.
            if (c >= 196) body?.AddForce(input.lastAimDir * launchForce);
            else if (body != null) body.Constraints = RigidBodyConstraints.FreezeAll;
        }
        // An exact match, so the sound and effects start once per throw, on the first frozen step.
        if (specialCooldown == 195) Hold();
        ownerBody?.AddForce(input.aimDir * OwnerPush);
        EndOfStep();
    }

    void DrawString()
    {
        if (whipLine == null) return;
        whipLine.SetPosition(0, Transform.Position);
        if (handPart != null) whipLine.SetPosition(1, handPart.Transform.Position);
    }

    void Tether()
    {
        if (ownerBody == null) return;
        var d = Transform.Position - ownerBody.Transform.Position;
        // The offset is not normalised, so the pull grows with distance: about 542 at 7.75 units,
        // 700 at 10.
        if (d.LengthSquared() > TetherSquaredDistance) ownerBody.AddForce(new Vector2(d.X, d.Y) * TetherForce);
    }

    void Throw()
    {
        specialFire = false;
        holdSteps = HoldSteps;
        specialCooldown = Cooldown;
        body?.AddForce(input.lastAimDir * launchForce);
    }

    void Hold()
    {
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        impactEffect?.SetActive(true);
        if (stuckEffect != null)
        {
            // The ring is detached in Start and doesn't follow the yoyo, so it is placed before it
            // is shown.
            stuckEffect.Transform.Position = Transform.Position;
            stuckEffect.SetActive(true);
        }
        SetTrail(IndicatorColours.white);
        WeaponSkeleton.SetIndicator(indicatorSprite, HeldColour);
    }

    void EndOfStep()
    {
        if (WeaponSkeleton.CooldownRanOut(specialCooldown))
        {
            SetTrail(WeaponSkeleton.ReadyColour(sideColour));
            WeaponSkeleton.SetIndicator(indicatorSprite, sideColour ? IndicatorColours.cyan : ReadyYellow);
        }
        if (brakeSteps > 0 && body != null)
        {
            brakeSteps--;
            body.Velocity /= StepBrake;
        }
    }

    void SetTrail(Color colour)
    {
        if (trail != null) trail.ColorOverLifetime = colour;
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(Tags.weaponTag) || body == null) return;
        body.Velocity /= ContactBrake;
        // A new contact restarts the count instead of adding to it.
        brakeSteps = BrakeSteps;
    }
}
