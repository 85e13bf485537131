using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The grappling hook: a hook head steered by the stick whose special launches it along the last aim; where it
/// strikes it anchors and its holder is moved along the rope every step, then the head is drawn back, and the hook
/// is reset once the holder is within 2 units (or after 60 steps of flight, or on a releasing surface).
/// </summary>
public sealed class grappin : SeatWeapon
{
    public const int FlightSteps = 60;
    public const int ReelDelay = 30;
    public const int ReelDelayOnWeapon = 10;
    /// <summary>The value of <see cref="flightTimer"/> and <see cref="reelDelay"/> that means off.</summary>
    public const int Off = -2;
    public const float LaunchFactor = 1.2f;
    /// <summary>The hook is reset when the holder's squared distance to the head is below this (2 units).</summary>
    public const float ResetDistSq = 4f;
    public const float RopeDepth = -2f;
    // The head's body in each state.
    public const float HeldMass = 0.1f, HeldDrag = 0.05f;
    public const float FlightDrag = 0.05f, FlightAngularDrag = 1f, FlightGravity = 2f;
    public const float AnchoredMass = 0.5f, AnchoredDrag = 3.5f;

    static readonly SkeletonOptions Options = default;

    /// <summary>The hook head's body.</summary>
    public RigidBody? body;
    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public SceneObject? holder;
    public LineRenderer? hookRope;
    public SceneObject? heldHook;
    public SceneObject? flyingHook;
    /// <summary>Steers the head and scales the holder's move while anchored; the move goes toward the hook only when it is negative.</summary>
    public float speed;
    public float launchImpulse;
    public float holderDistSq;
    public bool hookReady = true;
    public int flightTimer;
    public int reelDelay;
    public bool anchored;
    public bool reelingIn;
    /// <summary>The hinge that keeps the held head in its holder's hand; off while the hook is out.</summary>
    public HingeJoint? holdJoint;
    /// <summary>Launches so far: the hook's cooldown is never set, so the tools count its specials here.</summary>
    public int specialsFired;

    readonly Vector3[] ropePoints = new Vector3[2];
    RigidBody? holderBody;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        holderBody = holder?.GetComponent<RigidBody>();
        ShowPiece(flyingHook, false);
        if (flyingHook?.GetComponent<RigidBody>() is RigidBody flying) flying.Constraints = RigidBodyConstraints.FreezeAll;
        hookRope?.SceneObject.SetActive(false);
        hookReady = true;
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        var head = Transform.Position;
        var held = holder != null ? holder.Transform.Position : head;
        SetRope(head, held);
        holderDistSq = Vector3.DistanceSquared(held, head);
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, speed, Options);
        WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire)
        {
            if (hookReady)
            {
                flightTimer = FlightSteps;
                WeaponSkeleton.PlayOnce(audioSource, actionClip);
                specialFire = false;
                LaunchHook();
                specialsFired++;
                body?.AddForce(input.lastAimDir * (launchImpulse * LaunchFactor), ForceMode.Impulse);
            }
            hookReady = false;
        }
        if (anchored) PullHolder(head, held);
        if (reelingIn) ReelIn(head, held);
        if (flightTimer > 0)
        {
            flightTimer--;
            if (flightTimer == 0) ResetHook();
        }
        if (reelDelay > 0)
        {
            reelDelay--;
            if (reelDelay == 0) reelingIn = true;
        }
    }

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        int layer = other.Layer;
        if (!anchored && layer != Layers.Release && AnchorsOn(other) && other.GetComponent<endgame>() == null)
        {
            flightTimer = Off;
            reelDelay = other.CompareTag(Tags.weaponTag) ? ReelDelayOnWeapon : ReelDelay;
            if (body != null) body.Velocity = Vector2.Zero;
            SetRope(Transform.Position, Transform.Position);
            if (SceneObject.Layer == Layers.SeatTwoAltWeapons) SceneObject.Layer = Layers.SeatTwoWeapons;
            else if (SceneObject.Layer == Layers.SeatOneAltWeapons) SceneObject.Layer = Layers.SeatOneWeapons;
            anchored = true;
            if (body != null)
            {
                body.GravityScale = 0f;
                body.Mass = AnchoredMass;
                body.Drag = AnchoredDrag;
            }
        }
        if (other.CompareTag(Tags.releaseTag) || layer == Layers.Release) ResetHook();
    }

    /// <summary>Sends the head out: free of the hand, light and falling, the flying hook shown where the held one was, the rope out.</summary>
    public void LaunchHook()
    {
        reelDelay = Off;
        if (body != null)
        {
            body.Drag = 0f;
            body.AngularDrag = FlightAngularDrag;
            body.GravityScale = FlightGravity;
            body.Mass = HeldMass;
            body.Drag = FlightDrag;
        }
        SetRope(Transform.Position, Transform.Position);
        ShowPiece(heldHook, false);
        if (flyingHook != null)
        {
            if (flyingHook.GetComponent<RigidBody>() is RigidBody flying) flying.Constraints = RigidBodyConstraints.FreezeRotation;
            ShowPiece(flyingHook, true);
            if (heldHook != null) flyingHook.Transform.SetPositionAndRotation(heldHook.Transform.Position, heldHook.Transform.Rotation);
        }
        if (holdJoint != null) holdJoint.Enabled = false;
        if (body != null) body.Velocity = Vector2.Zero;
        hookRope?.SceneObject.SetActive(true);
        reelingIn = false;
    }

    /// <summary>Brings the hook back to the hand, ready to launch again, on its alternative weapon layer.</summary>
    public void ResetHook()
    {
        flightTimer = Off;
        reelDelay = Off;
        ShowPiece(heldHook, true);
        if (body != null)
        {
            body.Mass = HeldMass;
            body.Drag = HeldDrag;
        }
        if (flyingHook != null)
        {
            if (flyingHook.GetComponent<RigidBody>() is RigidBody flying) flying.Constraints = RigidBodyConstraints.FreezeAll;
            ShowPiece(flyingHook, false);
        }
        Rehold();
        SetRope(Transform.Position, Transform.Position);
        hookRope?.SceneObject.SetActive(false);
        specialFire = false;
        hookReady = true;
        if (SceneObject.Layer == Layers.SeatTwoWeapons) SceneObject.Layer = Layers.SeatTwoAltWeapons;
        else if (SceneObject.Layer == Layers.SeatOneWeapons) SceneObject.Layer = Layers.SeatOneAltWeapons;
        anchored = false;
        reelingIn = false;
    }

    /// <summary>True for what the hook anchors on: ground, surfaces, weapons, its own hook surfaces, fighter parts and movable solids.</summary>
    public static bool AnchorsOn(SceneObject other)
    {
        var tag = other.Tag;
        int layer = other.Layer;
        return tag == Tags.surfaceTag || tag == Tags.bounceTag || tag == Tags.groundTag || tag == Tags.weaponTag
            || tag == Tags.hookTagA || tag == Tags.hookTagB
            || layer == Layers.SeatTwoParts || layer == Layers.SeatOneParts || layer == Layers.Surface;
    }

    void PullHolder(Vector3 head, Vector3 held)
    {
        if (holderBody != null)
        {
            float k = Math.Clamp(holderDistSq, 1f, 3f);
            var u = Mathf.Normalized(new Vector2(held.X - head.X, held.Y - head.Y));
            holderBody.MovePosition(holderBody.Position + u * (Time.fixedDeltaTime * speed * k));
        }
        if (holderDistSq < ResetDistSq) ResetHook();
    }

    void ReelIn(Vector3 head, Vector3 held)
    {
        if (body == null) return;
        float k = Math.Clamp(holderDistSq, 1f, 2f);
        body.MovePosition(body.Position + new Vector2(held.X - head.X, held.Y - head.Y) * (Time.fixedDeltaTime * k));
    }

    // The held head goes back into the hand, and the hand's hinge takes it again.
    void Rehold()
    {
        if (holdJoint == null || holdJoint.ConnectedBody is not RigidBody hand || body == null) return;
        var grip = hand.Transform.TransformPoint(holdJoint.ConnectedAnchor);
        var offset = Transform.TransformPoint(holdJoint.Anchor) - Transform.Position2;
        var at = grip - offset;
        Transform.Position = new Vector3(at, Transform.Position.Z);
        body.Velocity = hand.Velocity;
        holdJoint.Enabled = true;
    }

    void SetRope(Vector3 head, Vector3 held)
    {
        if (hookRope == null) return;
        ropePoints[0] = new Vector3(head.X, head.Y, RopeDepth);
        ropePoints[1] = new Vector3(held.X, held.Y, RopeDepth);
        hookRope.SetPositions(ropePoints);
    }

    // A piece's collider and its look (its sprite and the outline under it).
    static void ShowPiece(SceneObject? piece, bool on)
    {
        if (piece == null) return;
        if (piece.GetComponent<Collider>() is Collider c) c.Enabled = on;
        if (piece.GetComponent<SpriteRenderer>() is SpriteRenderer s) s.Enabled = on;
        for (int i = 0; i < piece.ChildCount; i++)
            if (piece.GetChild(i).GetComponent<SpriteRenderer>() is SpriteRenderer child) child.Enabled = on;
    }
}
