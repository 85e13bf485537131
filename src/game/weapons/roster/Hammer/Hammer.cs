using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A hammer on a chain that lengthens by itself on a timer. Fully charged, the special launches the fighter along the
/// stick and swings the hammer while the chain winds back in; a fighter hit during the launch is carried along.
/// </summary>
public sealed class Hammer : SeatWeapon
{
    public const float ChargeStep = 0.35f;
    public const float WindStep = 0.07f;
    public const int LaunchSteps = 60;
    public const float LaunchImpulse = 100f;
    public const float SteerPerDegree = 20f;
    public static readonly Vector2 RestBox = new(2.13f, 1f), LaunchBox = new(6.08f, 1f);
    public static readonly Color SeatOneLaunch = new(0f, 0f, 0.8f, 1f), SeatTwoLaunch = new(0.8f, 0f, 0f, 1f);
    public const float RepelForce = 1035f, RepelRadius = 1.1f;

    public int stepCount;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public float steerForce;
    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;
    /// <summary>Launches so far (the special has no cooldown to count them by).</summary>
    public int specialsFired;

    public Vector2 throwDir;
    public float chainLength;
    public LineRenderer? chainLine;
    public bool chainSpent;
    public int swingSteps;
    public float swingPower;
    public RigidBody? headBody;
    public SceneObject? launchEffect;
    public SceneObject? legObjectA, legObjectB;
    public int launchSteps;
    public Color chainColour;
    public RigidBody? mainBody;
    public RigidBody? braceBody;
    public RigidBody? chainBase;
    public RigidBody? angleSourceBody;
    public RigidBody? holder;
    public PlayerDirection? holderDirection;
    public bool grabPending;
    public CharHP? grabbedFighter;
    public bool grabByBody;
    public Vector2 headVelocity;
    /// <summary>
    /// The grab box on <see cref="chainBase"/>'s object that the launch widens: its trigger box, not the solid grip
    /// (a grip grown to the launch's width would shove the hammer out of the floor and tear the arm).
    /// </summary>
    public BoxCollider? grabBox;
    /// <summary>The hinge that holds the head at the chain's end; its anchor follows the chain's length.</summary>
    public HingeJoint? chainEnd;
    public List<SceneObject> detachOnStart = new();

    Jambe? legA, legB;
    CharHP? ownFighter;
    Action charge = null!;
    readonly RagdollMove carry = new();

    protected override void Awake() => charge = ChargeChain;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
        InvokeRepeating(charge, ChainCharge.FirstCharge, ChainCharge.ChargeEvery);
        if (chainLine != null) chainColour = chainLine.StartColor;
        legA = legObjectA?.GetComponent<Jambe>();
        legB = legObjectB?.GetComponent<Jambe>();
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
        grabBox ??= TriggerBox(chainBase);
        ownFighter = SceneObject.GetComponentInParent<CharHP>();
        WeaponSkeleton.Detach(detachOnStart);
    }

    /// <summary>The chain lengthens by one link's worth, in every state, also while it winds in.</summary>
    public void ChargeChain() => SetLength(ChainCharge.Charged(chainLength, ChargeStep));

    protected override void Step()
    {
        float dt = Time.fixedDeltaTime;
        ChainCharge.Walk(legA, legB, throwDir);
        ChainCharge.ReadInput(ref input, swingSteps, ref throwDir, stepCount, ref specialArmed, ref specialFire);
        stepCount++;
        if (chainLength <= ChainCharge.FullLength && chainSpent)
        {
            chainSpent = false;
            ChainCharge.SetColours(chainLine, chainColour, chainColour);
        }
        if (chainSpent) throwDir = Vector2.Zero;

        if (swingSteps >= 1)
        {
            swingSteps--;
            if (chainLength <= 0f) WindIn(dt);
            else
            {
                throwDir = Vector2.Zero;
                SetLength(0f);
                launchEffect?.SetActive(false);
                chainSpent = true;
            }
        }
        else if (launchSteps <= 0) Steer(dt);

        if (launchSteps >= 0)
        {
            launchSteps--;
            if (launchSteps == 0) EndLaunch();
        }
        if (specialFire)
        {
            ChainCharge.DrawLength(chainLine, chainLength);
            if (chainLength <= ChainCharge.FullLength && stepCount > WeaponSkeleton.ArmingSteps) Launch();
            specialFire = false;
        }
        Carry();
    }

    void WindIn(float dt)
    {
        SetLength(chainLength + WindStep);
        if (mainBody == null) return;
        var v = mainBody.Velocity;
        headBody?.AddForce(v);
        chainBase?.AddForce(v);
        if (angleSourceBody != null)
        {
            chainBase?.MoveRotation(angleSourceBody.Rotation);
            holder?.MoveRotation(angleSourceBody.Rotation);
        }
        if (holderDirection != null && holderDirection.groundedFlag == 0f && v.Y < 0f) mainBody.AddForce(new Vector2(0f, -20f * v.Y));
        if (headBody == null) return;
        if (throwDir.X < 0f) headBody.AddForce(Mathf.Rotate(new Vector2(0f, swingPower * dt), headBody.Rotation));
        else if (throwDir.X > 0f) headBody.AddForce(Mathf.Rotate(new Vector2(0f, -swingPower * dt), headBody.Rotation));
    }

    /// <summary>The steering force: it grows by 20 for every degree between the stick and the chain.</summary>
    void Steer(float dt)
    {
        if (headBody == null || chainBase == null) return;
        float theta = AngleBetween(input.aimDir, headBody.Position - chainBase.Position);
        headBody.AddForce(ChainCharge.Finite(input.aimDir * ((SteerPerDegree * theta + steerForce) * dt)));
    }

    /// <summary>The angle in degrees between two vectors, 0 when either is (nearly) zero.</summary>
    public static float AngleBetween(Vector2 a, Vector2 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    void Launch()
    {
        launchSteps = LaunchSteps;
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        swingSteps = ChainCharge.SwingSteps;
        specialsFired++;
        if (mainBody != null && holderDirection != null)
        {
            if (holderDirection.groundedFlag == 1f) mainBody.AddForce(throwDir * LaunchImpulse, ForceMode.Impulse);
            else if (mainBody.Velocity.Y < 0f)
            {
                mainBody.AddForce(new Vector2(0f, -5f * mainBody.Velocity.Y), ForceMode.Impulse);
                mainBody.AddForce(throwDir * LaunchImpulse, ForceMode.Impulse);
            }
        }
        launchEffect?.SetActive(true);
        var c = isPlayerTwo ? SeatTwoLaunch : SeatOneLaunch;
        ChainCharge.SetColours(chainLine, c, c);
        if (grabBox != null) grabBox.Size = LaunchBox;
        if (mainBody != null) mainBody.Constraints = RigidBodyConstraints.FreezeRotation;
        if (braceBody != null) braceBody.Constraints = RigidBodyConstraints.FreezeRotation;
    }

    void EndLaunch()
    {
        if (mainBody != null) mainBody.Constraints = RigidBodyConstraints.None;
        if (braceBody != null) braceBody.Constraints = RigidBodyConstraints.None;
        if (grabBox != null) grabBox.Size = RestBox;
    }

    static BoxCollider? TriggerBox(RigidBody? body)
    {
        if (body == null) return null;
        var boxes = new List<BoxCollider>(2);
        body.SceneObject.GetComponents(boxes);
        return boxes.Find(b => b.IsTrigger);
    }

    void Carry()
    {
        if (!grabPending)
        {
            if (headBody != null) headVelocity = headBody.Velocity;
            return;
        }
        grabPending = false;
        var target = grabbedFighter?.mainBody;
        if (target == null || mainBody == null || headBody == null || chainBase == null || grabbedFighter!.IsDestroyed) return;
        var n = WeaponSkeleton.Normalise(target.Position - mainBody.Position);
        var u = headBody.Position - chainBase.Position;
        var d = WeaponSkeleton.Normalise(headVelocity);
        var p = target.Position;
        var to = grabByBody ? p + u + n + d : p + u / 2f + n / 2f + 5f * d;
        if (!Mathf.IsFinite(to)) return;
        // The whole fighter goes along, so the carried ragdoll keeps its shape; a carry that would take one of its
        // parts into or through solid ground, or into the holder and its hammer, is shortened (halved, then
        // quartered) or, still blocked, left out.
        var offset = to - p;
        for (int tries = 0; tries < 3; tries++, offset *= 0.5f)
        {
            if (!ClearOfGround(grabbedFighter.SceneObject, offset)) continue;
            carry.MoveAll(grabbedFighter.SceneObject, target.Transform, p + offset, spareTimed: true);
            return;
        }
    }

    static readonly int SolidMask = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);
    readonly List<RigidBody> carried = new(16);
    /// <summary>How much room a carried part needs around its centre.</summary>
    const float CarryClearance = 0.5f;

    bool ClearOfGround(SceneObject fighter, Vector2 offset)
    {
        fighter.GetComponentsInChildren(carried);
        bool clear = true;
        bool seatOne = !isPlayerTwo;
        int mask = SolidMask | Physics2D.LayerBit(Layers.PartsOf(seatOne)) | Physics2D.LayerBit(Layers.WeaponsOf(seatOne));
        float length = offset.Length();
        var along = length > 0f ? offset / length : Vector2.Zero;
        for (int i = 0; i < carried.Count && clear; i++)
        {
            var from = carried[i].Position;
            if (Physics2D.OverlapCircle(from + offset, CarryClearance, mask, hitTriggers: false) != null) clear = false;
            // Nor through a wall or a floor on the way.
            else if (length > 0f && Physics2D.Raycast(from, along, length + CarryClearance, out _, SolidMask, hitTriggers: false)) clear = false;
        }
        carried.Clear();
        return clear;
    }

    /// <summary>
    /// Sets the chain's length: the line's end, and the hinge holding the head at it, the head moved along with the
    /// chain's end so that the hinge stays closed.
    /// </summary>
    void SetLength(float length)
    {
        float delta = length - chainLength;
        chainLength = length;
        ChainCharge.DrawLength(chainLine, chainLength);
        if (chainEnd == null || chainBase == null) return;
        chainEnd.ConnectedAnchor = new Vector2(0f, chainLength);
        if (headBody != null && delta != 0f) headBody.Position += Mathf.Rotate(new Vector2(0f, delta), chainBase.Rotation);
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject);

    /// <summary>The grab, while the launch lasts: a fighter part, or a fighter's weapon that is not a thrown piece.</summary>
    internal void Touch(SceneObject other)
    {
        if (launchSteps <= 0) return;
        var h = other.GetComponentInParent<CharHP>();
        // The holder's own parts and weapons are never grabbed.
        if (h == null || h == ownFighter) return;
        if (other.Layer == Layers.SeatOneParts || other.Layer == Layers.SeatTwoParts)
        {
            grabPending = true;
            grabbedFighter = h;
            grabByBody = true;
        }
        else if (other.CompareTag(Tags.weaponTag) && !teleportable.On(other))
        {
            grabPending = true;
            grabbedFighter = h;
            grabByBody = false;
        }
    }
}
