using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The knife: steered by the stick, its specials come in pairs of dashes that launch the whole fighter along the
/// last aim (35, then 60); the fighter's main body is always pushed on by its own velocity.
/// </summary>
public sealed class Knife : SeatWeapon, IFighterLaunch
{
    public const int PairCooldown = 20;
    public const int Cooldown = 200;
    /// <summary>While the cooldown is at or above this, a pushed stick leaves the last aim alone.</summary>
    public const int AimFrozenFrom = 150;
    public const float FirstDashSpeed = 35f, SecondDashSpeed = 60f;
    public const int LaunchAt = 19, FirstSlowAt = 10, SecondSlowAt = 5;
    public const float DashSteerFactor = 5f;
    public const float RepelForce = 1006f;
    public const float RepelRadius = 1.2f;
    public static readonly Color StartCyan = IndicatorColours.cyan, StartYellow = IndicatorColours.yellow;
    public static readonly Color ReadyCyan = new(0f, 0.7f, 1f, 1f), ReadyOrange = new(1f, 0.7f, 0f, 1f);

    /// <summary>A dashing part is stopped this far short of a solid surface in its way.</summary>
    public const float GroundMargin = 0.15f;
    /// <summary>How far a fighter part reaches from its middle along its length, where its ends are watched too.</summary>
    public const float PartReach = 0.3f;

    static readonly SkeletonOptions Options = new() { SteerWithoutStepFactor = true };
    static readonly int SolidMask = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public bool sideColour;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;
    public RigidBody? mainBody;
    public SceneObject? fighterRoot;
    public RigidBody[] fighterBodies = [];
    public bool dashing;
    public int dashCount;
    public SceneObject? dashEffect;

    /// <summary>A dash sets the whole fighter moving along the aim.</summary>
    public bool LaunchingFighter => dashing;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        dashing = false;
        if (fighterRoot != null) fighterBodies = fighterRoot.GetComponentsInChildren<RigidBody>().ToArray();
        WeaponSkeleton.StartInput(ref input);
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        body = GetComponent<RigidBody>();
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
        WeaponSkeleton.SetIndicator(indicatorSprite, sideColour ? StartCyan : StartYellow);
    }

    protected override void Step()
    {
        stepCount++;
        PushOnByOwnVelocity();
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        specialCooldown--;
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: specialCooldown < AimFrozenFrom);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) StartDash();
        if (dashing) Dash();
        WeaponSkeleton.ReadyColourOnce(indicatorSprite, specialCooldown, sideColour ? ReadyCyan : ReadyOrange);
    }

    // The main body is pushed by a force equal to its own velocity. The fighter's parts' drag outweighs it (the
    // whole ragdoll slows down), so it cannot run away; a non-finite velocity is never fed back.
    void PushOnByOwnVelocity()
    {
        if (mainBody == null) return;
        var v = mainBody.Velocity;
        if (Mathf.IsFinite(v)) mainBody.AddForce(v);
    }

    void StartDash()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, PairCooldown, ref specialCooldown, ref specialFire);
        dashing = true;
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        SetVelocities(Vector2.Zero);
        if (dashEffect != null)
        {
            dashEffect.SetActive(false);
            dashEffect.SetActive(true);
        }
    }

    void Dash()
    {
        int c = specialCooldown;
        if (c == LaunchAt) SetVelocities(input.lastAimDir * (dashCount == 0 ? FirstDashSpeed : SecondDashSpeed));
        else if (c == FirstSlowAt) HalveVelocities();
        else if (c == SecondSlowAt)
        {
            HalveVelocities();
            dashCount++;
            if (dashCount == 2)
            {
                WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
                specialCooldown = Cooldown;
                dashCount = 0;
            }
            dashing = false;
        }
        if (specialCooldown >= FirstSlowAt && body != null)
            body.AddForce(input.lastAimDir * (steerForce * DashSteerFactor));
        KeepOutOfGround();
    }

    // At dash speed a part moves further in a step than it is wide: it would sink into a block (and stick in the
    // seam between two, or straddle a thin one). When a part, its middle or either end, is about to reach a solid
    // surface, the whole fighter loses the part of its velocity that goes into that surface, as landing on it would
    // take it, and its joints stay closed.
    void KeepOutOfGround()
    {
        float dt = Time.fixedDeltaTime;
        foreach (var b in fighterBodies)
        {
            if (b == null || !b.SceneObject.ActiveInHierarchy) continue;
            var v = b.Velocity;
            float travel = v.Length() * dt;
            if (travel < GroundMargin) continue;
            var along = Mathf.FromAngle(b.Rotation + 90f) * PartReach;
            for (int end = -1; end <= 1; end++)
            {
                if (!Physics2D.Raycast(b.Position + along * end, v, travel + GroundMargin, out var hit, SolidMask, hitTriggers: false)) continue;
                if (!Tags.IsGroundTags(hit.SceneObject.Tag) || Vector2.Dot(v, hit.Normal) >= 0f) continue;
                StopAgainst(hit.Normal);
                v = b.Velocity;
            }
        }
    }

    void StopAgainst(Vector2 normal)
    {
        foreach (var b in fighterBodies)
        {
            if (b == null) continue;
            var v = b.Velocity;
            float into = Vector2.Dot(v, normal);
            if (into < 0f) b.Velocity = v - normal * into;
        }
    }

    void SetVelocities(Vector2 v)
    {
        foreach (var b in fighterBodies) if (b != null) b.Velocity = v;
    }

    void HalveVelocities()
    {
        foreach (var b in fighterBodies) if (b != null) b.Velocity *= 0.5f;
    }
}
