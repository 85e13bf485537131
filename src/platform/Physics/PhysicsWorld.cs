using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace RagBrawl.Platform;

/// <summary>
/// The 2D physics world of an engine, over Aether.Physics2D. Inside each fixed step, after every behaviour's Step:
/// transforms changed by code teleport their bodies, pending joints connect, gravity, moves and effectors are
/// applied; then the world steps; then bodies write their transforms; then the contact and trigger calls recorded
/// during the step are made, in the order they happened, followed by the stay calls (see the contacts part).
/// Game code reaches it through <see cref="Physics2D"/>.
/// </summary>
public sealed partial class PhysicsWorld : EngineModule
{
    internal readonly AWorld world;
    /// <summary>The static body that joints without a connected body hold on to.</summary>
    internal readonly Body ground;
    internal readonly uint[] matrix = CollisionMatrix.Default();
    /// <summary>Welded outline points while a collider builds its shapes.</summary>
    internal readonly nkast.Aether.Physics2D.Common.Vertices vertexScratch = new(16);

    readonly List<RigidBody> bodies = new(64);
    readonly List<Collider> colliders = new(128);
    readonly List<Joint> joints = new(64);
    readonly List<Effector> effectors = new(8);
    readonly List<Collider> colliderScratch = new(16);
    bool bodyOrderDirty;
    long enableCounter;
    int effectorStamp;
    Vector2 gravity = new(0f, -9.81f);
    float stepDelta = 0.02f;

    internal PhysicsWorld(Engine engine) : base(engine)
    {
        // Gravity is applied per body (scaled), so Aether's own stays zero.
        world = new AWorld(new nkast.Aether.Physics2D.Common.Vector2(0f, 0f));
        ground = world.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(0f, 0f), 0f, BodyType.Static);
        ground.IgnoreCCD = true;
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
        InitQueries();
    }

    /// <summary>World gravity in units per second squared; (0, 0) switches it off. Changing it wakes every body.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            if (!Mathf.IsFinite(value)) { Engine.Exceptions.Add("Refused a non-finite gravity", null); return; }
            if (gravity == value) return;
            gravity = value;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].aether is { Enabled: true } b) b.Awake = true;
        }
    }

    /// <summary>How many rigid bodies exist in the world (for tools and tests).</summary>
    public int BodyCount => bodies.Count;

    // ---------------------------------------------------------------- layers

    /// <summary>The bit mask of the layers that a layer collides with.</summary>
    public int GetLayerCollisionMask(int layer) => (int)matrix[CheckLayer(layer)];

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => (matrix[CheckLayer(a)] & (1u << CheckLayer(b))) == 0;

    /// <summary>Makes two layers pass through each other (or collide again); takes effect for touching colliders at the next step.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (GetIgnoreLayerCollision(a, b) == ignore) return;
        if (ignore) CollisionMatrix.Clear(matrix, a, b);
        else CollisionMatrix.Set(matrix, a, b);
        for (int i = 0; i < colliders.Count; i++)
        {
            int layer = colliders[i].SceneObject.Layer;
            if (layer == a || layer == b) colliders[i].Refilter(matrix);
        }
    }

    /// <summary>
    /// Replaces the whole collision table: one bit mask per layer (32 rows) of the layers it meets. A pair meets when
    /// either row says so, so the table ends up symmetric. Colliders already in the world are refiltered.
    /// </summary>
    public void SetCollisionTable(IReadOnlyList<uint> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count != CollisionMatrix.LayerCount)
            throw new ArgumentException($"a collision table has {CollisionMatrix.LayerCount} rows", nameof(rows));
        Array.Clear(matrix);
        for (int a = 0; a < CollisionMatrix.LayerCount; a++)
            for (int b = 0; b < CollisionMatrix.LayerCount; b++)
                if ((rows[a] & (1u << b)) != 0) CollisionMatrix.Set(matrix, a, b);
        for (int i = 0; i < colliders.Count; i++) colliders[i].Refilter(matrix);
    }

    static int CheckLayer(int layer)
    {
        if ((uint)layer >= CollisionMatrix.LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        return layer;
    }

    // ---------------------------------------------------------------- the step

    protected internal override void BeforeWorldStep(float dt)
    {
        stepDelta = dt;
        stepIndex++;
        SyncTransforms();
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (j.aether == null) j.TryCreate(this);
            else j.StepSync();
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.aether!.Enabled) b.PrepareStep(dt, gravity);
            else b.ClearMoves();
        }
        ApplyEffectors(dt);
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].aether!.Enabled) bodies[i].ChooseSweep(dt);
    }

    /// <summary>The solver passes of every step (for copies of this world that must step alike).</summary>
    internal SolverIterations Iterations => iterations;

    SolverIterations iterations = new()
    {
        VelocityIterations = nkast.Aether.Physics2D.Settings.VelocityIterations,
        PositionIterations = nkast.Aether.Physics2D.Settings.PositionIterations,
        TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
        TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
        // Forces added for a step are cleared after it, as the plain step does.
        AutoClearForces = true,
    };

    /// <summary>
    /// Passes of the constraint solver over velocities in each step (8 unless set): more passes hold joints and
    /// contacts stiffer under large forces, at some cost per step.
    /// </summary>
    public int VelocityIterations
    {
        get => iterations.VelocityIterations;
        set => iterations.VelocityIterations = Math.Clamp(value, 1, 100);
    }

    /// <summary>Passes of the solver that push overlapping shapes and parted joints back together (3 unless set).</summary>
    public int PositionIterations
    {
        get => iterations.PositionIterations;
        set => iterations.PositionIterations = Math.Clamp(value, 1, 100);
    }

    int subSteps = 1;

    /// <summary>
    /// How many equal parts each step is solved in (1 unless set): the forces of the step act in every part, and
    /// bodies move less between two solves, so fast or hard-pushed bodies sink less into what they touch.
    /// </summary>
    public int SubSteps
    {
        get => subSteps;
        set => subSteps = Math.Clamp(value, 1, 8);
    }

    internal static void StepWorld(AWorld world, float dt, ref SolverIterations iterations, int parts)
    {
        for (int i = 0; i < parts; i++)
        {
            // The step's forces are kept until its last part has used them.
            iterations.AutoClearForces = i == parts - 1;
            world.Step(dt / parts, ref iterations);
        }
    }

    protected internal override void WorldStep(float dt)
    {
        // With the call profile on, the engine's own step, the bodies' follow-up and the transforms' write-back are told apart.
        long t0 = 0, b0 = 0;
        var prof = Engine.Profile;
        if (prof != null) t0 = CallProfile.Now(out b0);
        StepWorld(world, dt, ref iterations, subSteps);
        if (prof != null) { prof.Add(typeof(AWorld), "Step", t0, b0); t0 = CallProfile.Now(out b0); }
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].aether!.Enabled) bodies[i].FinishStep();
        if (prof != null) { prof.Add(typeof(RigidBody), "FinishStep", t0, b0); t0 = CallProfile.Now(out b0); }
        WriteTransforms();
        if (prof != null) prof.Add(typeof(PhysicsWorld), "WriteTransforms", t0, b0);
    }

    protected internal override void AfterWorldStep(float dt) => DispatchContacts();

    protected internal override void LayerChanged(SceneObject obj)
    {
        for (int i = 0; i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is Collider { registered: true } c) c.Refilter(matrix);
    }

    protected internal override void ParentChanged(SceneObject obj)
    {
        bodyOrderDirty = true;
        colliderScratch.Clear();
        obj.GetComponentsInChildren(colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++) colliderScratch[i].RefreshAttachment();
        colliderScratch.Clear();
    }

    /// <summary>
    /// Applies changes made by code since the last step: moved or rescaled objects teleport their bodies and
    /// rebuild their shapes. Queries call it first, so they see the scene as it is now.
    /// </summary>
    public void SyncTransforms()
    {
        if (bodyOrderDirty) SortBodies();
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], force: false);
        for (int i = 0; i < colliders.Count; i++) colliders[i].SyncTransform();
    }

    /// <summary>Teleports one body to its object's pose if code changed the transform (or always, when forced).</summary>
    internal void SyncBody(RigidBody rb, bool force)
    {
        var b = rb.aether;
        if (b == null) return;
        var t = rb.Transform;
        int v = t.Version;
        if (!force && v == rb.seenVersion) return;
        rb.seenVersion = v;
        var p = t.Position2;
        float r = t.Rotation;
        if (force || p != rb.writtenPosition || r != rb.writtenRotation)
        {
            b.SetTransform(AetherMath.ToA(p), AetherMath.Rad(r));
            rb.writtenPosition = p;
            rb.writtenRotation = r;
            rb.Teleported();
            Wake(b);
        }
    }

    /// <summary>
    /// Wakes a moved body and whatever touches it: contacts between sleeping bodies are not looked at again, so
    /// without this a teleported body would hang where it was put and its old contacts would go on staying.
    /// </summary>
    internal static void Wake(Body b)
    {
        if (b.BodyType != BodyType.Static && b.Enabled) b.Awake = true;
        for (var e = b.ContactList; e != null; e = e.Next)
            if (e.Other is { BodyType: not BodyType.Static, Enabled: true } other) other.Awake = true;
    }

    /// <summary>After the step: moved bodies write their objects' transforms, parents before children.</summary>
    void WriteTransforms()
    {
        if (bodyOrderDirty) SortBodies();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.aether!;
            if (!b.Enabled || rb.BodyType == RigidBodyType.Static) continue;
            var t = rb.Transform;
            var p = AetherMath.ToN(b.Position);
            float r = AetherMath.Deg(b.Rotation);
            // A parent written just before moved this object too: put it back where its own body is.
            if (p == rb.writtenPosition && r == rb.writtenRotation && t.Version == rb.seenVersion) continue;
            t.SetPose2(p, r);
            rb.writtenPosition = p;
            rb.writtenRotation = r;
            rb.seenVersion = t.Version;
            for (int c = 0; c < rb.colliders.Count; c++) rb.colliders[c].seenVersion = rb.colliders[c].Transform.Version;
        }
    }

    void SortBodies()
    {
        bodyOrderDirty = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            int d = 0;
            for (var o = bodies[i].SceneObject.Parent; o != null; o = o.Parent) d++;
            bodies[i].depth = d;
        }
        // Insertion sort: the list is nearly sorted and small; stable, so scene order is kept within a depth.
        for (int i = 1; i < bodies.Count; i++)
        {
            var x = bodies[i];
            int j = i - 1;
            while (j >= 0 && bodies[j].depth > x.depth) { bodies[j + 1] = bodies[j]; j--; }
            bodies[j + 1] = x;
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].index = i;
    }

    void ApplyEffectors(float dt)
    {
        for (int e = 0; e < effectors.Count; e++)
        {
            var eff = effectors[e];
            int stamp = ++effectorStamp;
            var o = eff.SceneObject;
            for (int k = 0; k < o.ComponentCount; k++)
            {
                if (o.GetComponentAt(k) is not Collider { registered: true } own) continue;
                for (int p = 0; p < own.pairs.Count; p++)
                {
                    var pair = own.pairs[p];
                    if (pair.Count <= 0) continue;
                    var other = pair.Other(own);
                    if ((eff.ColliderMask & (1 << other.SceneObject.Layer)) == 0) continue;
                    var rb = other.body;
                    if (rb == null || rb.BodyType != RigidBodyType.Dynamic || rb.aether is not { Enabled: true }) continue;
                    if (rb.effectorStamp == stamp) continue;
                    rb.effectorStamp = stamp;
                    eff.Act(rb, dt, Engine.Random);
                }
            }
        }
    }

    // ---------------------------------------------------------------- registration

    internal void RegisterBody(RigidBody rb)
    {
        rb.index = bodies.Count;
        bodies.Add(rb);
        bodyOrderDirty = true;
    }

    internal void EnableBody(RigidBody rb)
    {
        rb.EnsureCreated();
        SyncBody(rb, force: true);
        rb.aether!.Enabled = rb.WantsEnabled;
        // Colliders below that were fixed shapes or belonged to an ancestor's body now belong to this one.
        colliderScratch.Clear();
        rb.SceneObject.GetComponentsInChildren(colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++) colliderScratch[i].RefreshAttachment();
        colliderScratch.Clear();
    }

    internal void DisableBody(RigidBody rb)
    {
        rb.ClearMoves();
        if (rb.aether != null) rb.aether.Enabled = false;
    }

    internal void DestroyBody(RigidBody rb)
    {
        var b = rb.aether;
        if (b == null) return;
        for (int i = rb.joints.Count - 1; i >= 0; i--) rb.joints[i].DestroyAether(this);
        var attached = rb.colliders.ToArray();
        rb.SetRebuilding(true);
        if (b.World != null) world.Remove(b);
        rb.aether = null;
        int at = rb.index;
        if (at >= 0 && at < bodies.Count && bodies[at] == rb)
        {
            bodies.RemoveAt(at);
            for (int i = at; i < bodies.Count; i++) bodies[i].index = i;
        }
        rb.index = -1;
        rb.colliders.Clear();
        foreach (var c in attached)
        {
            c.CarrierLost();
            if (c.registered && !c.SceneObject.IsDestroyed) c.Attach();
            c.rebuilding = false;
        }
    }

    internal void AddCollider(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        c.enableOrder = ++enableCounter;
        c.index = colliders.Count;
        colliders.Add(c);
        c.Attach();
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.registered) return;
        c.Detach();
        c.registered = false;
        RemoveAt(colliders, c.index, c);
        c.index = -1;
    }

    internal void AddJoint(Joint j)
    {
        if (j.registered) return;
        if (j.FindOwnBody() == null)
            Engine.Exceptions.Add($"{j.GetType().Name} on '{j.Name}' has no rigid body on its object to move", null);
        j.registered = true;
        j.index = joints.Count;
        joints.Add(j);
        j.TryCreate(this);
    }

    internal void RemoveJoint(Joint j)
    {
        if (!j.registered) return;
        j.DestroyAether(this);
        j.registered = false;
        RemoveAt(joints, j.index, j);
        j.index = -1;
    }

    internal void AddEffector(Effector e)
    {
        if (e.registered) return;
        e.registered = true;
        e.index = effectors.Count;
        effectors.Add(e);
    }

    internal void RemoveEffector(Effector e)
    {
        if (!e.registered) return;
        e.registered = false;
        RemoveAt(effectors, e.index, e);
        e.index = -1;
    }

    /// <summary>Swap-removes an item whose index it knows, keeping the moved item's index right.</summary>
    static void RemoveAt<T>(List<T> list, int index, T item) where T : class
    {
        if (index < 0 || index >= list.Count || list[index] != item) index = list.IndexOf(item);
        if (index < 0) return;
        int last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            SetIndex(moved, index);
        }
        list.RemoveAt(last);
    }

    static void SetIndex(object o, int index)
    {
        switch (o)
        {
            case Collider c: c.index = index; break;
            case Joint j: j.index = index; break;
            case Effector e: e.index = index; break;
        }
    }

    // ---------------------------------------------------------------- checks

    /// <summary>True for a finite value; otherwise logs the refusal against the component.</summary>
    internal static bool Finite(Component c, float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Refuse(c, what);
        return false;
    }

    internal static bool Finite(Component c, Vector2 v, string what)
    {
        if (Mathf.IsFinite(v)) return true;
        Refuse(c, what);
        return false;
    }

    static void Refuse(Component c, string what)
        => c.Engine.Exceptions.Add($"Refused a non-finite {what} on '{c.Name}'", null);
}
