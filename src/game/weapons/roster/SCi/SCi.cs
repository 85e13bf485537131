using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A circular saw on a motorised hinge that always spins toward the side of the last aim. Its special enlarges the
/// blade for 85 steps, during which every surface it touches launches the saw and its fighter along the aim and
/// against that surface; aimed down, the fighter's balance and foot push are off so it can drive down. A weapon it
/// touches cuts the launch short.
/// </summary>
public sealed class SCi : SeatWeapon
{
    public const int Cooldown = 220;
    public const float MotorSpeed = 1000f;
    /// <summary>At this cooldown the blade, its layer and the fighter's balance are put back.</summary>
    public const int SpecialEndsAt = 135;
    /// <summary>At this cooldown any launch still running stops.</summary>
    public const int LaunchEndsAt = 70;
    /// <summary>While the cooldown is this or more the second body is driven along the aim.</summary>
    public const int DriveUntil = 200;
    public const float DriveImpulse = 4f;
    public const int LaunchSteps = 35;
    /// <summary>Launch steps left from which the velocities are set rather than pushed.</summary>
    public const int SetVelocityFrom = 17;
    public const int WeaponBlock = 10;
    public const float ToothGrowth = 3f, RimGrowth = 1.2f;
    public const float SpecialRadius = 1f, PlainRadius = 0.5f;
    public static readonly Color SpentCyan = new(0.031f, 0.211f, 0.443f, 1f);
    public static readonly Color SpentRed = new(0.27f, 0.0235f, 0.047f, 1f);
    public static readonly Color RimSpent = new(0.7f, 0.7f, 0.7f, 1f);

    static readonly SkeletonOptions Options = default;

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

    public PlayerDirection? holderDirection;
    public RigidBody? handPart;
    public RigidBody? twinHead;
    public RigidBody? ownerBody;
    public RigidBody? tailBody;
    public HingeJoint? hingeJoint;
    public List<Transform> bladePieces = new();
    public SpriteRenderer? rimSprite;
    public int surfaceLaunchSteps;
    public int weaponBlockSteps;
    public Vector2 surfaceDir;
    public float aimAngle;
    public List<SceneObject> detachOnStart = new();

    CircleCollider? circle;
    BoxCollider? box;
    readonly LayerSave specialLayers = new();

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        hingeJoint = GetComponent<HingeJoint>();
        WeaponSkeleton.StartInput(ref input);
        body = GetComponent<RigidBody>();
        circle = GetComponent<CircleCollider>();
        box = GetComponent<BoxCollider>();
        if (rimSprite != null) rimSprite.Color = IndicatorColours.white;
        WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
        WeaponSkeleton.Detach(detachOnStart);
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.Steer(handPart, input.aimDir, steerForce, Options);
        WeaponSkeleton.Steer(twinHead, input.aimDir, steerForce, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (hingeJoint != null)
        {
            hingeJoint.UseMotor = true;
            hingeJoint.Motor = new JointMotor(input.lastAimDir.X > 0f ? MotorSpeed : -MotorSpeed, hingeJoint.Motor.MaxForce);
        }
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            WeaponSkeleton.SetIndicator(indicatorSprite, WeaponSkeleton.ReadyColour(sideColour));
            if (rimSprite != null) rimSprite.Color = IndicatorColours.white;
        }
        if (weaponBlockSteps > 0) weaponBlockSteps--;
        if (specialFire) Fire();
        if (specialCooldown >= DriveUntil)
        {
            twinHead?.AddForce(input.lastAimDir * DriveImpulse, ForceMode.Impulse);
            DownRule();
        }
        if (specialCooldown == SpecialEndsAt) EndSpecial();
        if (specialCooldown == LaunchEndsAt)
        {
            surfaceLaunchSteps = 0;
            return;
        }
        if (surfaceLaunchSteps > 0) Launch(surfaceLaunchSteps--);
    }

    void Fire()
    {
        WeaponSkeleton.BeginFire(audioSource, actionClip, Cooldown, ref specialCooldown, ref specialFire);
        WeaponSkeleton.FinishFire(indicatorSprite, sideColour ? SpentCyan : SpentRed);
        if (rimSprite != null) rimSprite.Color = RimSpent;
        ScalePieces(ToothGrowth, RimGrowth);
        SpecialLayer(SceneObject);
        if (twinHead != null) SpecialLayer(twinHead.SceneObject);
        if (circle != null) circle.Radius = SpecialRadius;
        aimAngle = AngleFromRight(input.lastAimDir);
        DownRule();
        if (box != null) box.Enabled = true;
    }

    /// <summary>The angle in degrees between the aim and the right vector, positive for an aim downward.</summary>
    public static float AngleFromRight(Vector2 aim)
    {
        float length = aim.Length();
        if (length < 1e-15f) return 0f;
        float angle = MathF.Acos(Math.Clamp(aim.X / length, -1f, 1f)) * (180f / MathF.PI);
        return aim.Y > 0f ? -angle : angle;
    }

    /// <summary>An aim within 45° of straight down switches the fighter's balance and foot push off.</summary>
    void DownRule()
    {
        if (aimAngle > 45f && aimAngle < 135f) LetGo();
    }

    void LetGo()
    {
        SetBalance(false);
        var feet = holderDirection?.feet;
        if (feet == null) return;
        for (int i = 0; i < feet.Length && i < 2; i++)
            if (feet[i] != null) feet[i].footPushActive = false;
    }

    void SetBalance(bool on)
    {
        var balancers = holderDirection?.balancers;
        if (balancers == null) return;
        for (int i = 0; i < balancers.Length && i < 2; i++)
            if (balancers[i] != null) balancers[i].Enabled = on;
    }

    void EndSpecial()
    {
        ScalePieces(1f / ToothGrowth, 1f / RimGrowth);
        specialLayers.RestoreAll();
        SetBalance(true);
        if (circle != null) circle.Radius = PlainRadius;
    }

    void SpecialLayer(SceneObject o)
    {
        if (o.Layer == Layers.SeatTwoWeapons) specialLayers.MoveTo(o, Layers.SeatTwoAltWeapons);
        else if (o.Layer == Layers.SeatOneWeapons) specialLayers.MoveTo(o, Layers.SeatOneAltWeapons);
    }

    void ScalePieces(float tooth, float rim)
    {
        for (int i = 0; i < bladePieces.Count; i++)
        {
            var t = bladePieces[i];
            var s = t.LocalScale;
            t.LocalScale = i < bladePieces.Count - 1 ? new Vector3(s.X, s.Y * tooth, s.Z) : new Vector3(s.X * rim, s.Y * rim, s.Z);
        }
    }

    void Launch(int s)
    {
        var l = input.lastAimDir;
        var saw = l * 40f + surfaceDir * 20f;
        if (s >= SetVelocityFrom)
        {
            if (ownerBody != null) ownerBody.Velocity = l * 30f;
            if (tailBody != null) tailBody.Velocity = l * -5f;
            if (body != null) body.Velocity = saw;
            if (twinHead != null) twinHead.Velocity = saw;
        }
        else
        {
            ownerBody?.AddForce(l * 30f);
            tailBody?.AddForce(l * -5f);
            body?.AddForce(saw);
            twinHead?.AddForce(saw);
        }
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.Point);

    /// <summary>The contact rules, for a first contact with an object at a point.</summary>
    internal void Touch(SceneObject other, Vector2 point)
    {
        if (Tags.IsGroundTags(other.Tag) && specialCooldown > SpecialEndsAt && weaponBlockSteps <= 0)
        {
            surfaceLaunchSteps = surfaceLaunchSteps / 5 + LaunchSteps;
            LetGo();
            if (surfaceLaunchSteps < 40) surfaceDir = WeaponSkeleton.Normalise(point - Transform.Position2);
        }
        if (other.CompareTag(Tags.weaponTag) && specialCooldown > SpecialEndsAt)
        {
            surfaceLaunchSteps = 0;
            weaponBlockSteps = WeaponBlock;
        }
    }
}
