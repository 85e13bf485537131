/*
 * Steers an arrow along its velocity until its first contact, then counts down to hiding it for
 * reuse. Touch picks the countdown from what was hit and, for a fighter part, hinges the arrow to
 * that body; Step runs the countdown and calls Vanish. Hiding triggers OnDisable, which undoes the
 * hinge and drag, and the next OnEnable clears the landing state, so each flight depends on that
 * full cycle.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An arrow or bolt: flies nose first, sticks into a fighter part by a hinge and vanishes a few steps after it lands.</summary>
public sealed class arrow : Behaviour
{
    /// <summary>
    /// Counter start values. Step decrements first and hides at 1, so a count of n lasts n - 1
    /// steps: 10 hides on the ninth, 3 on the second.
    /// </summary>
    public const int FighterDespawn = 10, WeaponDespawn = 12, QuickWeaponDespawn = 5, SurfaceDespawn = 3;
    public const float StuckDrag = 0.1f, StuckBodyDrag = 1f, FlightDrag = 0.05f;

    public RigidBody? ownBody;
    public Collider? arrowCollider;
    public float angleOffset;
    public bool stuck;
    public int despawnCounter;
    public bool quickDespawn;
    public SceneObject? despawnEffect;
    public Vector3 baseScale = Vector3.One;
    public HingeJoint? hingeJoint;
    public RigidBody? stuckBody;
    public bool stuckInBody;
    /// <summary>Below this height the arrow has left the arena and hides, so its pool never runs dry.</summary>
    public float lowestY = float.NegativeInfinity;

    protected override void OnEnable()
    {
        stuck = false;
        stuckInBody = false;
        if (arrowCollider != null) arrowCollider.Enabled = true;
        despawnCounter = 0;
        Transform.LocalScale = baseScale;
    }

    protected override void Start()
    {
        if (arrowCollider != null) arrowCollider.Enabled = true;
        Transform.LocalScale = baseScale;
    }

    protected override void Step()
    {
        // Falls on below zero while idle, so 1 is reached only from a count that a landing set.
        despawnCounter--;
        if (despawnCounter == 1 || Transform.Position.Y < lowestY)
        {
            Vanish();
            return;
        }
        if (!stuck && ownBody != null)
        {
            var v = ownBody.Velocity;
            // At zero velocity the last angle is kept, since Atan2(0, 0) would snap the arrow
            // level.
            if (v.LengthSquared() > 0f) Transform.Rotation = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg - angleOffset;
        }
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.RigidBody);

    internal void Touch(SceneObject other, RigidBody? otherBody)
    {
        // Any contact ends the steering, even one that doesn't hinge the arrow.
        stuck = true;
        if (ownBody != null) ownBody.Constraints |= RigidBodyConstraints.FreezeRotation;
        var part = HitMath.PartOf(other);
        if (HitMath.PartFactor(part) > 0f)
        {
            // Off while lodged, so the arrow makes no more contacts; OnEnable turns it back on.
            if (arrowCollider != null) arrowCollider.Enabled = false;
            if (hingeJoint != null && otherBody != null)
            {
                hingeJoint.ConnectedBody = otherBody;
                hingeJoint.Enabled = true;
            }
            if (ownBody != null) ownBody.Drag = StuckDrag;
            if (otherBody != null)
            {
                // The torso is slowed ten times as strongly as other parts, 1 against 0.1.
                otherBody.Drag = part == PartKind.Body ? StuckBodyDrag : StuckDrag;
                stuckBody = otherBody;
                stuckInBody = true;
            }
            SetIfIdle(FighterDespawn);
        }
        else if (part == PartKind.Weapon) SetIfIdle(quickDespawn ? QuickWeaponDespawn : WeaponDespawn);
        else if (other.CompareTag(Tags.groundTag) && quickDespawn) SetIfIdle(SurfaceDespawn);
        // Checked whatever the branches above did, but has no effect once one of them has started
        // the count.
        if (Tags.IsGroundTags(other.Tag)) SetIfIdle(SurfaceDespawn);
    }

    protected override void OnDisable()
    {
        if (hingeJoint != null)
        {
            hingeJoint.Enabled = false;
            // Let go of the last part, so the next landing anchors where it lands.
            hingeJoint.ConnectedBody = null;
        }
        if (ownBody != null) ownBody.Drag = FlightDrag;
        // The flag matters because stuckBody keeps its reference after a flight; without it, a
        // later miss would reset the drag of an earlier victim.
        if (stuckInBody && stuckBody != null) stuckBody.Drag = FlightDrag;
    }

    // Counters are only set while idle: the first landing decides when the arrow goes.
    void SetIfIdle(int steps)
    {
        if (despawnCounter <= 0) despawnCounter = steps;
    }

    void Vanish()
    {
        SceneObject.SetActive(false);
        // Lifts the rotation freeze that Touch added, so the next flight starts unconstrained.
        if (ownBody != null) ownBody.Constraints = RigidBodyConstraints.None;
        // An effect still playing is left where it is, not moved or restarted.
        if (despawnEffect != null && !despawnEffect.ActiveSelf)
        {
            despawnEffect.Transform.Position = Transform.Position;
            despawnEffect.SetActive(true);
        }
    }
}
