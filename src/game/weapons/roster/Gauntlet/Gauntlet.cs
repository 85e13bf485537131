using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The gauntlets: the stick moves the gauntlet while the fighter is on the ground; the special is a punch that drives
/// the gauntlet and the fist along the last aim, then sends two shock waves on from where they vanish.
/// </summary>
public sealed class Gauntlet : SeatWeapon
{
    public const int Cooldown = 239;
    /// <summary>The special can arm from this cooldown on (the cooldown stops at zero).</summary>
    public const int ArmsAtOrBelow = 1;
    public const int PunchSteps = 150;
    /// <summary>While the punch timer is at or above this, a pushed stick leaves the last aim alone.</summary>
    public const int AimFrozenFrom = 120;
    /// <summary>The drive runs while the timer before its step's count is at or above this (29 steps).</summary>
    public const int DriveFrom = 122;
    public const int VanishAt = 119, GreyAt = 110, BackAt = 80;
    public const float SteerSpeedDivisor = 1.7f;
    public const float GauntletSpeedDivisor = 1.2f;
    public const float ShockImpulse = 25f;
    public const float ShockTurn = 90f;
    public const float RepelForce = 1060f;
    public const float RepelRadius = 1.1f;
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    static readonly SkeletonOptions Options = default;

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public RigidBody? body;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;
    public float speed;
    public PlayerDirection? holderDirection;
    public SceneObject? steerPart;
    public float steerSpeed;
    public SceneObject? fistPart;
    public HingeJoint? gauntletHinge;
    public int punchTimer;
    public SpriteRenderer? indicatorSprite, indicatorSpriteB;
    public SceneObject? punchEffectA, punchEffectB;
    public SceneObject? shockA, shockB;

    // What "the sprite and the collider" of the gauntlet and of the fist are: every drawn part and solid shape of each.
    readonly List<SpriteRenderer> gauntletSprites = new(12), fistSprites = new(12);
    readonly List<Collider> gauntletColliders = new(4), fistColliders = new(4);
    RigidBody? steerBody, fistBody;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
        if (gauntletHinge != null) gauntletHinge.Enabled = true;
        WeaponSkeleton.StartInput(ref input);
        body = GetComponent<RigidBody>();
        steerBody = steerPart?.GetComponent<RigidBody>();
        fistBody = fistPart?.GetComponent<RigidBody>();
        Collect(SceneObject, gauntletSprites, gauntletColliders);
        if (fistPart != null) Collect(fistPart, fistSprites, fistColliders);
    }

    protected override void Step()
    {
        float dt = Time.fixedDeltaTime;
        stepCount++;
        if (holderDirection != null && holderDirection.groundTimer > 0 && steerBody != null)
            steerBody.MovePosition(steerBody.Position + input.aimDir * (steerSpeed / SteerSpeedDivisor * dt));

        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: punchTimer < AimFrozenFrom);
        if (specialCooldown <= ArmsAtOrBelow) WeaponSkeleton.Arm(input.aimDir, stepCount, ref specialArmed);
        WeaponSkeleton.Release(input.aimDir, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) SetIndicators(IndicatorColours.white);

        if (specialFire)
        {
            WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
            punchTimer = PunchSteps;
        }
        else if (specialCooldown > 0)
        {
            specialCooldown--;
            if (specialCooldown == ArmsAtOrBelow)
            {
                SetIndicators(IndicatorColours.white);
                SetShown(gauntletSprites, fistSprites, on: true);
            }
        }

        if (punchTimer > 0) Punch(dt);
    }

    void Punch(float dt)
    {
        int p = punchTimer;
        punchTimer--;
        int t = punchTimer;
        if (p >= DriveFrom)
        {
            if (fistBody != null) fistBody.MovePosition(fistBody.Position + input.lastAimDir * (speed * dt));
            if (body != null) body.MovePosition(body.Position + input.lastAimDir * (speed / GauntletSpeedDivisor * dt));
            punchEffectA?.SetActive(true);
            punchEffectB?.SetActive(true);
        }
        if (t == GreyAt) SetIndicators(Grey);
        if (t == VanishAt) Vanish();
        if (t == BackAt)
        {
            SetIndicators(Grey);
            SetShown(gauntletSprites, fistSprites, on: true);
            SetSolid(on: true);
        }
    }

    // The gauntlet and the fist vanish, and a shock wave flies on from each along the punch.
    void Vanish()
    {
        SetShown(gauntletSprites, fistSprites, on: false);
        SetSolid(on: false);
        punchEffectA?.SetActive(false);
        punchEffectB?.SetActive(false);
        shockA?.SetActive(false);
        shockB?.SetActive(false);
        float angle = MathF.Atan2(input.lastAimDir.Y, input.lastAimDir.X) * Mathf.Rad2Deg + ShockTurn;
        Launch(shockA, Transform.Position2, angle);
        if (fistPart != null) Launch(shockB, fistPart.Transform.Position2, angle);
    }

    void Launch(SceneObject? shock, Vector2 at, float angle)
    {
        if (shock == null) return;
        shock.Transform.Position = new Vector3(at, shock.Transform.Position.Z);
        shock.Transform.Rotation = angle;
        shock.SetActive(true);
        shock.GetComponent<RigidBody>()?.AddForce(input.lastAimDir * ShockImpulse, ForceMode.Impulse);
    }

    void SetIndicators(Color colour)
    {
        WeaponSkeleton.SetIndicator(indicatorSprite, colour);
        WeaponSkeleton.SetIndicator(indicatorSpriteB, colour);
    }

    static void SetShown(List<SpriteRenderer> a, List<SpriteRenderer> b, bool on)
    {
        foreach (var r in a) r.Enabled = on;
        foreach (var r in b) r.Enabled = on;
    }

    void SetSolid(bool on)
    {
        foreach (var c in gauntletColliders) c.Enabled = on;
        foreach (var c in fistColliders) c.Enabled = on;
    }

    static void Collect(SceneObject o, List<SpriteRenderer> sprites, List<Collider> colliders)
    {
        o.GetComponentsInChildren(sprites, includeInactive: true);
        var own = new List<Collider>(4);
        o.GetComponents(own);
        foreach (var c in own) if (!c.IsTrigger) colliders.Add(c);
    }
}
