using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A shield held on a hinge with three specials, the next one drawn in advance and shown by its colour: a wall (the
/// shield grows, all but stops and slides forward while the arm and body cannot turn), a shot along the last aim,
/// and a throw (off the hinge, pulled back to the hand and hinged on again).
/// </summary>
public sealed class Bouclier : SeatWeapon
{
    public const int Cooldown = 200;
    /// <summary>While the cooldown is this or more the last aim is kept as it was fired.</summary>
    public const int AimFrozenFrom = 150;
    public const int WallVariant = 0, ShotVariant = 1, ThrowVariant = 2;
    public const float WallGrowth = 1.7f;
    public const float WallDrag = 10000f;
    public const float WallSlideSpeed = 40f;
    /// <summary>At this cooldown the wall shrinks back and lets go.</summary>
    public const int WallEndsAt = 120;
    public const float ShotImpulse = 60f;
    public const float ThrowImpulse = 3f;
    public const float ThrownMass = 4.5f, CaughtMass = 0.1f;
    public const float HandPull = 20f;
    public const float CatchDistSq = 15f;
    /// <summary>A thrown shield still away at this cooldown is snapped back.</summary>
    public const int CatchAtLatest = 60;
    public const float ReshowDelay = 0.05f;

    static readonly SkeletonOptions Options = default;

    public RigidBody? body;
    public float steerForce;
    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public List<SceneObject> detachOnStart = new();

    public int specialVariant;
    public SceneObject? handPart;
    public SceneObject? armPart;
    public SceneObject? ownerBody;
    public SceneObject? shieldShot;
    public SoundClip? shotClip, throwShieldClip;
    public bool thrown;

    HingeJoint? hinge;
    teleportable? marker;
    Action reshow = null!;

    /// <summary>The indicator colour of a variant: the wall cyan, the shot red, the throw green.</summary>
    public static Color VariantColour(int variant) => variant switch
    {
        WallVariant => IndicatorColours.cyan,
        ShotVariant => IndicatorColours.red,
        _ => IndicatorColours.green,
    };

    protected override void Awake() => reshow = ReshowShield;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        hinge = GetComponent<HingeJoint>();
        marker = GetComponent<teleportable>();
        if (marker != null) marker.Enabled = false;
        Draw();
        WeaponSkeleton.Detach(detachOnStart);
    }

    /// <summary>
    /// Shows the shield again on its hinge; called by name after the catch, while it is hidden. It is put in the hand
    /// where the hand is now, which has moved on since the catch.
    /// </summary>
    public void ReshowShield()
    {
        ThrowReturn.IntoHand(hinge);
        SceneObject.SetActive(true);
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: specialCooldown < AimFrozenFrom);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);

        bool fired = specialFire;
        if (fired) Fire();
        if (specialVariant == WallVariant)
        {
            if (!fired && specialCooldown == WallEndsAt) EndWall();
            if (specialCooldown > AimFrozenFrom && body != null)
                body.MovePosition(body.Position + input.lastAimDir * (WallSlideSpeed * Time.fixedDeltaTime));
        }
        if (thrown && specialCooldown <= AimFrozenFrom) PullHome();
        if (WeaponSkeleton.CooldownRanOut(specialCooldown)) Draw();
    }

    void Draw()
    {
        specialVariant = WeaponSkeleton.RollVariant(WallVariant, ThrowVariant);
        WeaponSkeleton.SetIndicator(indicatorSprite, VariantColour(specialVariant));
    }

    void Fire()
    {
        switch (specialVariant)
        {
            case WallVariant:
                WeaponSkeleton.PlayOnce(audioSource, actionClip);
                Transform.LocalScale *= WallGrowth;
                if (body != null) body.Drag = WallDrag;
                SetConstraints(RigidBodyConstraints.FreezeRotation);
                break;
            case ShotVariant:
                Shoot();
                break;
            default:
                Throw();
                break;
        }
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.black);
        specialCooldown = Cooldown;
        specialFire = false;
    }

    void EndWall()
    {
        if (body != null) body.Drag = 0f;
        Transform.LocalScale /= WallGrowth;
        SetConstraints(RigidBodyConstraints.None);
    }

    void SetConstraints(RigidBodyConstraints c)
    {
        if (body != null) body.Constraints = c;
        SetConstraints(handPart, c);
        SetConstraints(armPart, c);
        SetConstraints(ownerBody, c);
    }

    static void SetConstraints(SceneObject? o, RigidBodyConstraints c)
    {
        var b = o?.GetComponent<RigidBody>();
        if (b != null) b.Constraints = c;
    }

    void Shoot()
    {
        if (shieldShot == null) return;
        var t = shieldShot.Transform;
        t.Position = new Vector3(Transform.Position2, t.Position.Z);
        t.Rotation = Mathf.Angle(input.lastAimDir) - 90f;
        shieldShot.SetActive(true);
        shieldShot.GetComponent<RigidBody>()?.AddForce(input.lastAimDir * ShotImpulse, ForceMode.Impulse);
        WeaponSkeleton.PlayOnce(audioSource, shotClip);
    }

    void Throw()
    {
        if (hinge != null) hinge.Enabled = false;
        WeaponSkeleton.PlayOnce(audioSource, throwShieldClip);
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.AddForce(input.lastAimDir * ThrowImpulse, ForceMode.Impulse);
            body.Mass = ThrownMass;
        }
        if (SceneObject.Layer == Layers.SeatOneWeapons) SceneObject.Layer = Layers.SeatOneAltWeapons;
        else if (SceneObject.Layer == Layers.SeatTwoWeapons) SceneObject.Layer = Layers.SeatTwoAltWeapons;
        thrown = true;
        if (marker != null) marker.Enabled = true;
    }

    void PullHome()
    {
        if (handPart == null || body == null) return;
        var hand = handPart.Transform.Position;
        var own = Transform.Position;
        body.AddForce(new Vector2(hand.X - own.X, hand.Y - own.Y) * HandPull);
        if (Vector3.DistanceSquared(hand, own) < CatchDistSq || specialCooldown == CatchAtLatest) Catch();
    }

    void Catch()
    {
        SceneObject.SetActive(false);
        thrown = false;
        if (hinge != null) hinge.Enabled = true;
        if (marker != null) marker.Enabled = false;
        if (SceneObject.Layer == Layers.SeatOneAltWeapons) SceneObject.Layer = Layers.SeatOneWeapons;
        else if (SceneObject.Layer == Layers.SeatTwoAltWeapons) SceneObject.Layer = Layers.SeatTwoWeapons;
        Invoke(reshow, ReshowDelay);
        if (body != null) body.Mass = CaughtMass;
        if (handPart != null)
        {
            Transform.Rotation = handPart.Transform.Rotation;
            Transform.Position = new Vector3(handPart.Transform.Position2, Transform.Position.Z);
        }
        ThrowReturn.IntoHand(hinge);
    }
}
