/*
 * Copies a physics world into a separate Aether world that can be stepped on its own; the source
 * is only read. Take copies bodies and fixtures first, filling a map from source body to copy,
 * then uses the map to attach the joints, which Copy rebuilds by kind. Step runs the result with
 * the iterations and sub-steps Take read from the source.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ADistance = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace RagBrawl.Platform;

/// <summary>
/// A bare Aether world holding a copy of the physics world's bodies, shapes and joints as they are now, with none
/// of our layer on top (no transforms, contact calls, per-body gravity or effectors). The bench steps it to learn
/// what the physics alone costs. Gravity is Aether's own; triggers become sensors; nothing may sleep, since in the
/// game the fighters' muscles keep every part awake.
/// </summary>
internal sealed class PhysicsSnapshot
{
    readonly AWorld world;
    /// <summary>The source world's solver passes and step parts, so that the copy does the same work per step.</summary>
    SolverIterations iterations;
    int subSteps = 1;

    /// <summary>
    /// The counts cover what was really copied, so disabled bodies and joints that were left out
    /// are not in them.
    /// </summary>
    public int BodyCount { get; }
    public int FixtureCount { get; }
    public int JointCount { get; }

    PhysicsSnapshot(AWorld world, int bodies, int fixtures, int joints)
    {
        this.world = world;
        BodyCount = bodies;
        FixtureCount = fixtures;
        JointCount = joints;
    }

    /// <summary>Copies the enabled bodies (with their fixtures) and the enabled joints between them.</summary>
    public static PhysicsSnapshot Take(PhysicsWorld source)
    {
        var g = source.Gravity;
        var bare = new AWorld(new AVec(g.X, g.Y));
        // Source body to its copy. Joints are attached through it, so it must be complete before
        // the joint loop starts.
        var map = new Dictionary<Body, Body>();
        int fixtures = 0;
        foreach (var b in source.world.BodyList)
        {
            // A skipped body has no entry in the map, which also drops its joints below.
            if (!b.Enabled) continue;
            var c = bare.CreateBody(b.Position, b.Rotation, b.BodyType);
            c.FixedRotation = b.FixedRotation;
            c.LinearDamping = b.LinearDamping;
            c.AngularDamping = b.AngularDamping;
            c.IsBullet = b.IsBullet;
            c.IgnoreCCD = b.IgnoreCCD;
            c.SleepingAllowed = false;
            // Only a gravity scale of exactly 0 carries over: a dynamic body with a scale of 2
            // falls at plain world gravity here.
            c.IgnoreGravity = b.Tag is RigidBody { GravityScale: 0f } || b.BodyType != BodyType.Dynamic;
            foreach (var f in b.FixtureList)
            {
                // The shape is cloned so that the two worlds share none.
                var cf = c.CreateFixture(f.Shape.Clone());
                cf.Friction = f.Friction;
                cf.Restitution = f.Restitution;
                cf.CollisionCategories = f.CollisionCategories;
                cf.CollidesWith = f.CollidesWith;
                cf.CollisionGroup = f.CollisionGroup;
                // In the source a pre-solve handler keeps triggers from pushing; the copy has no
                // such handler, so the sensor flag must do it.
                cf.IsSensor = f.IsSensor || f.Tag is Collider { IsTrigger: true };
                fixtures++;
            }
            // Velocities go in after the fixtures, because adding a fixture moves the centre of
            // mass and can alter the linear velocity of a spinning body.
            c.LinearVelocity = b.LinearVelocity;
            c.AngularVelocity = b.AngularVelocity;
            map[b] = c;
        }
        int joints = 0;
        foreach (var j in source.world.JointList)
        {
            if (!j.Enabled || !map.TryGetValue(j.BodyA, out var a)) continue;
            Body? other = null;
            // A joint with no second body goes on with null; one whose second body was not copied
            // is dropped.
            if (j.BodyB != null && !map.TryGetValue(j.BodyB, out other)) continue;
            var copy = Copy(j, a, other);
            if (copy == null) continue;
            copy.CollideConnected = j.CollideConnected;
            bare.Add(copy);
            joints++;
        }
        return new PhysicsSnapshot(bare, map.Count, fixtures, joints) { iterations = source.Iterations, subSteps = source.SubSteps };
    }

    /// <summary>Steps the copy; the caller times it.</summary>
    public void Step(float dt) => PhysicsWorld.StepWorld(world, dt, ref iterations, subSteps);

    /// <summary>
    /// Rebuilds a joint on the copied bodies, or returns null for a kind not listed or a two-body
    /// kind without its second body. Anchors are passed in each body's own frame.
    /// </summary>
    static AJoint? Copy(AJoint j, Body a, Body? b)
    {
        switch (j)
        {
            // The constructor measures a reference angle from the current pose, so the source's is
            // written over it. With a source reference of 0 and bodies now 0.5 radians apart, the
            // angle must read 0.5; measured afresh it would read 0 and the limits would shift by
            // 0.5.
            case RevoluteJoint r when b != null:
                return new RevoluteJoint(a, b, r.LocalAnchorA, r.LocalAnchorB, false)
                {
                    ReferenceAngle = r.ReferenceAngle,
                    LowerLimit = r.LowerLimit,
                    UpperLimit = r.UpperLimit,
                    LimitEnabled = r.LimitEnabled,
                    MotorSpeed = r.MotorSpeed,
                    MaxMotorTorque = r.MaxMotorTorque,
                    MotorEnabled = r.MotorEnabled,
                };
            case WeldJoint w when b != null:
                return new WeldJoint(a, b, w.LocalAnchorA, w.LocalAnchorB, false)
                {
                    ReferenceAngle = w.ReferenceAngle,
                    FrequencyHz = w.FrequencyHz,
                    DampingRatio = w.DampingRatio,
                };
            // The rest length is copied too, since the constructor takes the present distance,
            // which differs while the joint is stretched.
            case ADistance d when b != null:
                return new ADistance(a, b, d.LocalAnchorA, d.LocalAnchorB, false)
                {
                    Length = d.Length,
                    Frequency = d.Frequency,
                    DampingRatio = d.DampingRatio,
                };
            case RopeJoint rope when b != null:
                return new RopeJoint(a, b, rope.LocalAnchorA, rope.LocalAnchorB, false) { MaxLength = rope.MaxLength };
            case PrismaticJoint p when b != null:
                var copy = new PrismaticJoint(a, b, p.LocalAnchorA, p.LocalAnchorB, p.LocalXAxis, false)
                {
                    ReferenceAngle = p.ReferenceAngle,
                    MotorSpeed = p.MotorSpeed,
                    MaxMotorForce = p.MaxMotorForce,
                    MotorEnabled = p.MotorEnabled,
                };
                // Both limits are set together through a method, which an initialiser cannot call,
                // and before the limit is switched on.
                copy.SetLimits(p.LowerLimit, p.UpperLimit);
                copy.LimitEnabled = p.LimitEnabled;
                return copy;
            // The constructor takes a single anchor, so both local anchors are written afterwards
            // to keep the source's own pair.
            case WheelJoint w when b != null:
                return new WheelJoint(a, b, w.LocalAnchorB, w.Axis, false)
                {
                    LocalAnchorA = w.LocalAnchorA,
                    LocalAnchorB = w.LocalAnchorB,
                    Frequency = w.Frequency,
                    DampingRatio = w.DampingRatio,
                    MotorSpeed = w.MotorSpeed,
                    MaxMotorTorque = w.MaxMotorTorque,
                    MotorEnabled = w.MotorEnabled,
                };
            // Needs only one body: it pulls that body's anchor toward a world point, so b is not
            // used.
            case FixedMouseJoint m:
                return new FixedMouseJoint(a, m.WorldAnchorB)
                {
                    LocalAnchorA = m.LocalAnchorA,
                    MaxForce = m.MaxForce,
                    Frequency = m.Frequency,
                    DampingRatio = m.DampingRatio,
                };
            default:
                return null;
        }
    }
}
