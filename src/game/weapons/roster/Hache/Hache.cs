using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The axe: steered by the stick; its special throws the fighter up for 20 steps and drives it and the axe down for
/// 39, and the axe's first touch of ground or a fighter in that time places a shock wave.
/// </summary>
public sealed class Hache : SeatWeapon
{
    public const int Cooldown = 270;
    /// <summary>The jump pushes while the cooldown is above this; the slam while it is between the two.</summary>
    public const int JumpAbove = 250, SlamBelow = 250, SlamAbove = 210;
    /// <summary>At this cooldown the axe is back on its layer and the fighter's body free to turn.</summary>
    public const int RestoreAt = 150;
    /// <summary>A shock wave may be placed while the cooldown is within these.</summary>
    public const int SlamFirst = 244, SlamLast = 1;
    public const float JumpSideways = 150f, JumpUp = 1000f;
    public const float SlamSideways = 150f, SlamDown = -300f, AxeSlamDown = -500f;
    public static readonly Color ReadyBlue = new(0f, 0.3f, 1f, 1f), ReadyOrange = new(1f, 0.3f, 0f, 1f);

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
    public RigidBody? steerBody;
    public RigidBody? ownerBody;
    /// <summary>The shock wave.</summary>
    public SceneObject? spawnedObject;
    public bool slamDone;

    // The fighter's parts, over which the body's jump and slam impulses are shared by mass (see PushFighter).
    RigidBody[] fighterParts = [];
    float fighterMass;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        WeaponSkeleton.SetIndicator(indicatorSprite, ReadyColour);
        CollectFighterParts();
    }

    protected override void Step()
    {
        WeaponSkeleton.Steer(steerBody, input.aimDir, steerForce, Options);
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        WeaponSkeleton.ReadInput(ref input, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
            WeaponSkeleton.SetIndicator(indicatorSprite, ReadyColour);
        }
        if (specialFire) Fire();
        JumpAndSlam(specialCooldown);
    }

    protected override void OnTriggerEnter(Collider other) => SlamContact(other.SceneObject);

    /// <summary>Something entered the axe's trigger area: the first ground, bouncy surface or fighter part of a special places the shock wave.</summary>
    internal void SlamContact(SceneObject o)
    {
        bool slamTarget = o.CompareTag(Tags.groundTag) || o.CompareTag(Tags.bounceTag) || Layers.IsFighterParts(o.Layer);
        if (!slamTarget || spawnedObject == null || spawnedObject.ActiveSelf) return;
        if (specialCooldown < SlamLast || specialCooldown > SlamFirst || slamDone) return;
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        spawnedObject.SetActive(false);
        var t = spawnedObject.Transform;
        t.Position = new Vector3(Transform.Position2, t.Position.Z);
        t.Rotation = Transform.Rotation;
        t.LocalScale = Vector3.One;
        slamDone = true;
        spawnedObject.SetActive(true);
    }

    Color ReadyColour => sideColour ? ReadyBlue : ReadyOrange;

    void Fire()
    {
        specialCooldown = Cooldown;
        specialFire = false;
        SceneObject.Layer = SceneObject.Layer == Layers.SeatOneWeapons ? Layers.SeatOneAltWeapons : Layers.SeatTwoAltWeapons;
        if (ownerBody != null) ownerBody.Constraints |= RigidBodyConstraints.FreezeRotation;
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        slamDone = false;
    }

    // Up for 20 steps, a step without a push, down for 39; the sideways part follows this step's stick. Once the
    // shock wave is out the axe has landed: pressing it on into the ground would only tear the arm holding it.
    void JumpAndSlam(int c)
    {
        float dt = Time.fixedDeltaTime;
        if (c > JumpAbove) PushFighter(new Vector2(input.aimDir.X * JumpSideways * dt, JumpUp * dt));
        else if (c > SlamAbove && c < SlamBelow && !slamDone)
        {
            PushFighter(new Vector2(input.aimDir.X * SlamSideways * dt, SlamDown * dt));
            body?.AddForce(new Vector2(0f, AxeSlamDown * dt), ForceMode.Impulse);
        }
        else if (c == RestoreAt)
        {
            SceneObject.Layer = SceneObject.Layer == Layers.SeatOneAltWeapons ? Layers.SeatOneWeapons : Layers.SeatTwoWeapons;
            if (ownerBody != null) ownerBody.Constraints &= ~RigidBodyConstraints.FreezeRotation;
        }
    }

    void CollectFighterParts()
    {
        var root = ownerBody?.SceneObject.Parent;
        if (root == null) return;
        var parts = new List<RigidBody>();
        foreach (var b in root.GetComponentsInChildren<RigidBody>())
            if (Layers.IsFighterParts(b.SceneObject.Layer)) parts.Add(b);
        fighterParts = parts.ToArray();
        fighterMass = 0f;
        foreach (var b in fighterParts) fighterMass += b.Mass;
    }

    // The body's impulse moves the whole fighter: shared over its parts by mass, it throws the ragdoll as one, where
    // on the body alone it would tear the body away from its limbs before they followed.
    void PushFighter(Vector2 impulse)
    {
        if (ownerBody == null) return;
        if (fighterMass <= 0f)
        {
            ownerBody.AddForce(impulse, ForceMode.Impulse);
            return;
        }
        foreach (var b in fighterParts) b.AddForce(impulse * (b.Mass / fighterMass), ForceMode.Impulse);
    }
}
