using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// A 2D rigid body on an object; the colliders on the object and its children give it shape.
/// <list type="bullet">
/// <item>Units: world units (metres), y up; angles and angular velocity in degrees; torques and angular impulses in
/// newton-metres as the physics solver uses them.</item>
/// <item>The object's transform is written from the body after every physics step; a transform changed by code
/// since teleports the body before the next step (its velocity is kept). Bodies under a parent move in world space.</item>
/// <item>The mass is kept whatever the shapes: their sizes only spread it (centre of mass, inertia). A body
/// without solid shapes turns like a small disc.</item>
/// <item>Gravity scale multiplies the world gravity for this body (a force m·g·scale each step).</item>
/// <item><see cref="MovePosition"/> and <see cref="MoveRotation"/> act at the next physics step, as the velocity
/// that reaches the target in that one step (the last call before the step wins). During that step gravity and drag
/// do not act on the body; contacts and joints can still stop it short. After the step the body gets back the
/// velocity it had before the move, so a move displaces a body without launching it.</item>
/// <item>A discrete dynamic body's position move of 0.1 units or more is swept against fixed shapes and kinematic
/// bodies first: one that meets a wall ends at it, never inside or beyond it (a shorter one ends at most that deep
/// and is pushed out within a step or two). A move longer than the engine carries in one step
/// (<see cref="MaxStepMove"/>) goes on over the next steps until it arrives, meets something, or is replaced by a
/// newer move or a teleport.</item>
/// <item>Non-finite values (NaN, infinity) are refused with an entry in the exception log; the body stays as it was.</item>
/// </list>
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Inertia per unit mass of a body with no solid shape (a disc of radius about 0.3).</summary>
    const float ShapelessInertia = 0.05f;

    /// <summary>
    /// The mass the solver sees for a dynamic body frozen on both position axes: so large that contacts and joints
    /// cannot move it, as if it were fixed, while it stays a dynamic body with its own mass to code. Finite, so the
    /// engine's sums never meet an infinity.
    /// </summary>
    const float FrozenSolverMass = 1e12f;

    /// <summary>The furthest the engine moves a body in one step, in units.</summary>
    public const float MaxStepMove = 2f;

    /// <summary>
    /// Moves shorter than this (units per step) are not swept: they can end no deeper in a wall than that, which the
    /// solver pushes out within a step or two, and walking and balancing bodies make such moves every step.
    /// </summary>
    const float SweptMoveMin = 0.1f;

    /// <summary>
    /// A continuous body is swept from the step in which it moves this far (units per step, by its velocity with the
    /// step's forces, or by the velocity a step ended with) and for <see cref="SweepKeptSteps"/> steps after the last.
    /// </summary>
    const float SweepFastMove = 0.1f;
    const int SweepKeptSteps = 25;

    RigidBodyType bodyType = RigidBodyType.Dynamic;
    float mass = 1f, drag, angularDrag = 0.05f, gravityScale = 1f;
    RigidBodyConstraints constraints;
    bool simulated = true;
    CollisionDetectionMode collisionDetection;
    // Held until the Aether body exists.
    Vector2 velocity;
    float angularVelocity;

    internal Body? aether;
    /// <summary>While one position axis is frozen: holds the body's origin on its line inside the solve.</summary>
    WheelJoint? axisLock;
    /// <summary>The Aether body made ahead of time while the object is off; it goes into the world when first switched on.</summary>
    Body? spare;
    internal readonly List<Collider> colliders = new(2);
    internal readonly List<Joint> joints = new(2);
    internal int index = -1, depth, seenVersion, effectorStamp;
    internal Vector2 writtenPosition;
    internal float writtenRotation;

    bool hasMovePosition, hasMoveRotation, movingPosition, movingRotation, moveCarried;
    Vector2 movePosition;
    float moveRotation;
    AVec savedVelocity, stepStart;
    float savedAngular;
    // Forces added for the coming step, and the steps a continuous body stays swept: they choose whether it is swept.
    Vector2 stepForce;
    int sweptSteps;
    float sweepDelta;

    PhysicsWorld Physics => Engine.Physics;

    public RigidBodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (aether == null) return;
            // The type change drops Aether's contacts; shapes that still touch after the next step stay quiet.
            SetRebuilding(true);
            try { aether.BodyType = ToAether(value); }
            finally { SetRebuilding(false); }
            SetContinuous(aether);
            RefreshMass();
            UpdateAxisLock();
        }
    }

    /// <summary>Mass in kilograms (above 0; smaller values become 0.0001). Kept when shapes change.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "mass")) return;
            mass = MathF.Max(value, 1e-4f);
            RefreshMass();
        }
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 - dt × drag (never below 0).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "drag")) return;
            drag = MathF.Max(0f, value);
            if (aether != null && !movingPosition) aether.LinearDamping = drag;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "angular drag")) return;
            angularDrag = MathF.Max(0f, value);
            if (aether != null && !movingRotation) aether.AngularDamping = angularDrag;
        }
    }

    public float GravityScale
    {
        get => gravityScale;
        set { if (PhysicsWorld.Finite(this, value, "gravity scale")) gravityScale = value; }
    }

    /// <summary>
    /// Frozen axes. Rotation is held by the solver. A body frozen on both position axes weighs as immovable in contacts
    /// and joints (it keeps its own mass for when it is let go); one frozen on one axis is held on its line by a joint to
    /// the ground. Either way the frozen coordinates are put back exactly after each step and their velocity reads 0;
    /// the body stays dynamic and gets its contact calls.
    /// </summary>
    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            constraints = value;
            if (aether == null) return;
            aether.FixedRotation = FreezeRotation;
            var v = aether.LinearVelocity;
            if (FreezeX) v.X = 0f;
            if (FreezeY) v.Y = 0f;
            aether.LinearVelocity = v;
            RefreshMass();
            UpdateAxisLock();
        }
    }

    /// <summary>Off: the body takes no part in the simulation (no contacts, no motion), as if its object were inactive.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (aether == null) return;
            if (value) Physics.SyncBody(this, force: true);
            aether.Enabled = WantsEnabled;
        }
    }

    /// <summary>
    /// Continuous: a fast dynamic body is swept between steps so it cannot pass through thin shapes (costs time, and
    /// a small allocation per nearby contact each step). It is swept only while it moves fast (see
    /// <see cref="SweepFastMove"/>): a body lying or drifting moves too little in a step to pass into anything.
    /// Discrete bodies are only tested where they land.
    /// </summary>
    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (aether != null) SetContinuous(aether);
        }
    }

    /// <summary>Velocity of the centre of mass in units per second.</summary>
    public Vector2 Velocity
    {
        get => aether != null ? AetherMath.ToN(aether.LinearVelocity) : velocity;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "velocity")) return;
            if (FreezeX) value.X = 0f;
            if (FreezeY) value.Y = 0f;
            velocity = value;
            if (aether != null) aether.LinearVelocity = AetherMath.ToA(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => aether != null ? AetherMath.Deg(aether.AngularVelocity) : angularVelocity;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "angular velocity")) return;
            if (FreezeRotation) value = 0f;
            angularVelocity = value;
            if (aether != null) aether.AngularVelocity = AetherMath.Rad(value);
        }
    }

    /// <summary>
    /// World position of the body (its object's origin). Setting it moves the object, which teleports the body; a
    /// move asked for this step goes along with it, so it still displaces the body by what it asked.
    /// </summary>
    public Vector2 Position
    {
        get => Transform.Position2;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "position")) return;
            if (hasMovePosition && !moveCarried) movePosition += value - Transform.Position2;
            Transform.Position2 = value;
            Physics.SyncBody(this, force: false);
        }
    }

    /// <summary>World rotation in degrees. Setting it turns the object, which teleports the body.</summary>
    public float Rotation
    {
        get => Transform.Rotation;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "rotation")) return;
            Transform.Rotation = value;
            Physics.SyncBody(this, force: false);
        }
    }

    public Vector2 WorldCenterOfMass
    {
        get
        {
            if (aether == null) return Transform.Position2;
            Physics.SyncBody(this, force: false);
            return AetherMath.ToN(aether.WorldCenter);
        }
    }

    /// <summary>False once the body has settled and sleeps; any force, impulse or velocity wakes it.</summary>
    public bool IsAwake => aether != null && aether.Awake;

    protected internal override void OnEnable() => Physics.EnableBody(this);

    internal override bool PreparesWhileOff => true;
    internal override void PrepareWhileOff() => spare ??= new Body();
    protected internal override void OnDisable() => Physics.DisableBody(this);
    protected internal override void OnDestroy()
    {
        RemoveAxisLock();
        Physics.DestroyBody(this);
    }

    /// <summary>A force over the next step or an impulse now, at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsWorld.Finite(this, force, "force") || !Acts) return;
        var f = AetherMath.ToA(force);
        if (mode == ForceMode.Impulse) aether!.ApplyLinearImpulse(ref f);
        else
        {
            var c = aether!.WorldCenter;
            aether.ApplyForce(ref f, ref c);
            stepForce += force;
        }
    }

    /// <summary>A force or impulse at a world point: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsWorld.Finite(this, force, "force") || !PhysicsWorld.Finite(this, position, "force position") || !Acts) return;
        Physics.SyncBody(this, force: false);
        var f = AetherMath.ToA(force);
        var p = AetherMath.ToA(position);
        if (mode == ForceMode.Impulse) aether!.ApplyLinearImpulse(ref f, ref p);
        else
        {
            aether!.ApplyForce(ref f, ref p);
            stepForce += force;
        }
    }

    /// <summary>A torque over the next step or an angular impulse now (newton-metres; counter-clockwise positive).</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsWorld.Finite(this, torque, "torque") || !Acts) return;
        if (mode == ForceMode.Impulse) aether!.ApplyAngularImpulse(torque);
        else aether!.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a world position during the next physics step (see the class notes).</summary>
    public void MovePosition(Vector2 position)
    {
        if (!PhysicsWorld.Finite(this, position, "move position")) return;
        movePosition = position;
        hasMovePosition = true;
        moveCarried = false;
    }

    /// <summary>Turns the body to a world rotation in degrees during the next physics step, the short way round.</summary>
    public void MoveRotation(float rotation)
    {
        if (!PhysicsWorld.Finite(this, rotation, "move rotation")) return;
        moveRotation = rotation;
        hasMoveRotation = true;
    }

    bool FreezeX => (constraints & RigidBodyConstraints.FreezePositionX) != 0;
    bool FreezeY => (constraints & RigidBodyConstraints.FreezePositionY) != 0;
    bool FreezeRotation => (constraints & RigidBodyConstraints.FreezeRotation) != 0;
    bool Acts => aether != null && aether.Enabled && bodyType == RigidBodyType.Dynamic;
    internal bool WantsEnabled => simulated && !IsDestroyed && SceneObject.ActiveInHierarchy;

    static BodyType ToAether(RigidBodyType t) => t switch
    {
        RigidBodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidBodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Makes the Aether body at the object's pose (disabled while the object is inactive).</summary>
    internal void EnsureCreated()
    {
        if (aether != null) return;
        var w = Physics;
        var t = Transform;
        // As the world's own factory makes a body, on the one made ahead of time if there is one.
        var b = spare ?? new Body();
        spare = null;
        b.Position = AetherMath.ToA(t.Position2);
        b.Rotation = AetherMath.Rad(t.Rotation);
        b.BodyType = ToAether(bodyType);
        w.world.Add(b);
        b.Tag = this;
        b.IgnoreGravity = true;
        b.LinearDamping = drag;
        b.AngularDamping = angularDrag;
        b.FixedRotation = FreezeRotation;
        SetContinuous(b);
        b.LinearVelocity = AetherMath.ToA(velocity);
        b.AngularVelocity = AetherMath.Rad(FreezeRotation ? 0f : angularVelocity);
        b.Enabled = WantsEnabled;
        aether = b;
        writtenPosition = t.Position2;
        writtenRotation = t.Rotation;
        seenVersion = t.Version;
        w.RegisterBody(this);
        RefreshMass();
        UpdateAxisLock();
    }

    /// <summary>
    /// Only continuous dynamic bodies take part in Aether's time-of-impact pass: it costs time and allocates for
    /// every contact it looks at, and discrete bodies (like fixed shapes, see <see cref="Collider"/>) stay out of it.
    /// </summary>
    void SetContinuous(Body b)
    {
        bool continuous = collisionDetection == CollisionDetectionMode.Continuous && bodyType == RigidBodyType.Dynamic;
        b.IsBullet = continuous;
        b.IgnoreCCD = !continuous;
    }

    /// <summary>Just before the world steps: a continuous body is swept in this step only if it moves fast in it.</summary>
    internal void ChooseSweep(float dt)
    {
        if (collisionDetection != CollisionDetectionMode.Continuous || bodyType != RigidBodyType.Dynamic) return;
        var b = aether!;
        var v = AetherMath.ToN(b.LinearVelocity) + stepForce * (dt / mass);
        if (v.LengthSquared() * dt * dt >= SweepFastMove * SweepFastMove) sweptSteps = SweepKeptSteps;
        bool fast = sweptSteps > 0;
        b.IsBullet = fast;
        b.IgnoreCCD = !fast;
        sweepDelta = dt;
    }

    /// <summary>
    /// Spreads the kept mass over the solid shapes (triggers weigh nothing). A body frozen on both position axes
    /// then gets <see cref="FrozenSolverMass"/> in the solver, so what rests on it or pulls on it cannot push it.
    /// </summary>
    internal void RefreshMass()
    {
        if (aether == null || bodyType != RigidBodyType.Dynamic) return;
        float area = 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger) continue;
            var fx = colliders[i].fixtures;
            for (int j = 0; j < fx.Count; j++) area += fx[j].Shape.MassData.Area;
        }
        if (area > 1e-9f)
        {
            float density = mass / area;
            for (int i = 0; i < colliders.Count; i++)
            {
                var fx = colliders[i].fixtures;
                float d = colliders[i].IsTrigger ? 0f : density;
                for (int j = 0; j < fx.Count; j++)
                {
                    if (fx[j].Shape.Density != d) fx[j].Shape.Density = d;
                }
            }
            aether.ResetMassData();
        }
        else
        {
            aether.ResetMassData();
            aether.Mass = mass;
            if (!FreezeRotation) aether.Inertia = mass * ShapelessInertia;
        }
        // After the inertia: it is set about the centre of mass with the body's own mass.
        if (FreezeX && FreezeY) aether.Mass = FrozenSolverMass;
    }

    /// <summary>
    /// A dynamic body frozen on one position axis only gets a point-on-line joint to the ground along its free axis
    /// (free to turn unless its rotation is frozen too), so contacts and joints cannot push it along the frozen axis
    /// within the step, in any of its parts. The step's end still puts that axis back exactly.
    /// </summary>
    void UpdateAxisLock()
    {
        if (aether == null || bodyType != RigidBodyType.Dynamic || FreezeX == FreezeY)
        {
            RemoveAxisLock();
            return;
        }
        var axis = FreezeX ? new AVec(0f, 1f) : new AVec(1f, 0f);
        if (axisLock != null && axisLock.Axis == axis) return;
        RemoveAxisLock();
        // Anchored at the body's origin; the ground end is moved to where the origin is at the start of each step.
        axisLock = new WheelJoint(Physics.ground, aether, AVec.Zero, axis);
        Physics.world.Add(axisLock);
    }

    void RemoveAxisLock()
    {
        if (axisLock == null) return;
        if (axisLock.World != null) Physics.world.Remove(axisLock);
        axisLock = null;
    }

    /// <summary>Makes the engine look for new contacts of this body's shapes at the next step.</summary>
    internal void Repair()
    {
        // A body going away with its object needs no new contacts.
        if (IsDestroyed || aether is not { Enabled: true, World: not null }) return;
        for (int i = 0; i < colliders.Count; i++)
        {
            var fx = colliders[i].fixtures;
            for (int j = 0; j < fx.Count; j++)
            {
                var f = fx[j];
                if (f.Body == null) continue;
                // Setting the mask to a new value is the engine's public way to re-pair a fixture.
                var mask = f.CollidesWith;
                f.CollidesWith = mask == Category.None ? Category.All : Category.None;
                f.CollidesWith = mask;
            }
        }
        // Setting the transform (to where it is) pairs the touched shapes now, so they touch from the next step.
        if (aether is { World: not null } b)
        {
            var p = b.Position;
            b.SetTransform(ref p, b.Rotation);
        }
    }

    internal void SetRebuilding(bool on)
    {
        for (int i = 0; i < colliders.Count; i++) colliders[i].rebuilding = on;
    }

    internal void ClearMoves()
    {
        hasMovePosition = hasMoveRotation = moveCarried = false;
    }

    /// <summary>Code put the body somewhere: the rest of an earlier long move is dropped.</summary>
    internal void Teleported()
    {
        if (moveCarried) hasMovePosition = moveCarried = false;
    }

    /// <summary>Before the world step: gravity, pending moves, frozen axes.</summary>
    internal void PrepareStep(float dt, Vector2 gravity)
    {
        movingPosition = movingRotation = false;
        var b = aether!;
        if (bodyType == RigidBodyType.Static)
        {
            if (hasMovePosition || hasMoveRotation)
            {
                var t = Transform;
                if (hasMovePosition) t.Position2 = movePosition;
                if (hasMoveRotation) t.Rotation = moveRotation;
                Physics.SyncBody(this, force: false);
            }
            ClearMoves();
            return;
        }
        stepStart = b.Position;
        // The ground is at the origin, unturned: its local point is the world point.
        if (axisLock != null) axisLock.LocalAnchorA = stepStart;
        bool carryOn = false;
        if (hasMoveRotation && !FreezeRotation)
        {
            float a0 = b.Rotation;
            float target = a0 + AetherMath.Rad(Mathf.DeltaAngle(AetherMath.Deg(a0), moveRotation));
            savedAngular = b.AngularVelocity;
            b.AngularVelocity = (target - a0) / dt;
            b.AngularDamping = 0f;
            movingRotation = true;
        }
        if (hasMovePosition)
        {
            var target = movePosition;
            if (FreezeX) target.X = stepStart.X;
            if (FreezeY) target.Y = stepStart.Y;
            // Reach the origin's target: the centre of mass ends where the turned local centre puts it.
            float angle = b.Rotation + b.AngularVelocity * dt;
            var lc = AetherMath.ToN(b.LocalCenter);
            var centreAtTarget = target + Mathf.Rotate(lc, AetherMath.Deg(angle));
            var travel = centreAtTarget - AetherMath.ToN(b.WorldCenter);
            float length = travel.Length();
            bool carry = length > MaxStepMove;
            if (carry) travel *= MaxStepMove / length;
            if (bodyType == RigidBodyType.Dynamic && collisionDetection == CollisionDetectionMode.Discrete && length >= SweptMoveMin)
            {
                float reach = Physics.SweepMove(this, AetherMath.ToA(travel), angle - b.Rotation);
                if (reach < 1f)
                {
                    travel *= reach;
                    carry = false;
                }
            }
            savedVelocity = b.LinearVelocity;
            b.LinearVelocity = AetherMath.ToA(travel / dt);
            b.LinearDamping = 0f;
            movingPosition = true;
            carryOn = carry;
        }
        else if (bodyType == RigidBodyType.Dynamic && gravityScale != 0f && b.Awake && (gravity.X != 0f || gravity.Y != 0f))
        {
            // Gravity along a frozen axis would only move the body inside the step, pressing into what it carries.
            var g = gravity;
            if (FreezeX) g.X = 0f;
            if (FreezeY) g.Y = 0f;
            if (g.X != 0f || g.Y != 0f)
            {
                var f = AetherMath.ToA(g * (b.Mass * gravityScale));
                var c = b.WorldCenter;
                b.ApplyForce(ref f, ref c);
            }
        }
        if (FreezeX || FreezeY)
        {
            var v = b.LinearVelocity;
            if (FreezeX) v.X = 0f;
            if (FreezeY) v.Y = 0f;
            b.LinearVelocity = v;
        }
        ClearMoves();
        // The rest of a long move goes on at the next step, unless a new move or a teleport replaces it.
        if (carryOn) hasMovePosition = moveCarried = true;
    }

    /// <summary>After the world step: earlier velocities back after a move, frozen axes put back.</summary>
    internal void FinishStep()
    {
        var b = aether!;
        stepForce = Vector2.Zero;
        if (movingPosition)
        {
            b.LinearVelocity = savedVelocity;
            b.LinearDamping = drag;
        }
        if (movingRotation)
        {
            b.AngularVelocity = savedAngular;
            b.AngularDamping = angularDrag;
        }
        movingPosition = movingRotation = false;
        if ((FreezeX || FreezeY) && bodyType != RigidBodyType.Static)
        {
            var p = b.Position;
            var v = b.LinearVelocity;
            if (FreezeX) { p.X = stepStart.X; v.X = 0f; }
            if (FreezeY) { p.Y = stepStart.Y; v.Y = 0f; }
            if (p != b.Position) b.SetTransformIgnoreContacts(ref p, b.Rotation);
            b.LinearVelocity = v;
        }
        if (b.LinearVelocity.LengthSquared() * sweepDelta * sweepDelta >= SweepFastMove * SweepFastMove) sweptSteps = SweepKeptSteps;
        else if (sweptSteps > 0) sweptSteps--;
    }
}
