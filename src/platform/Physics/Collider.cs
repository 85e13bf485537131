using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace RagBrawl.Platform;

/// <summary>
/// A shape on an object that collides or, as a trigger, only reports overlaps. It belongs to the nearest rigid
/// body on its object or an ancestor; with none it is a fixed (static) shape at its object. It follows its
/// object's world scale (rebuilt when the scale changes; a size at or near zero gives no shape) and its object's
/// layer. Switching it off removes its shapes from the world and sends exit calls to whatever it touched.
/// Triggers add nothing to their body's mass.
/// </summary>
/// <remarks>
/// Trigger shapes are ordinary Aether fixtures whose contacts are switched off before the solver sees them, rather
/// than Aether sensors: sensor overlap tests allocate on every step, contact manifolds do not.
/// </remarks>
public abstract class Collider : Behaviour
{
    Vector2 offset;
    bool isTrigger;
    float friction = 0.4f, bounciness;

    internal RigidBody? body;
    /// <summary>The Aether body that carries this collider's fixtures: its rigid body's, or a static one of its own.</summary>
    internal Body? carrier;
    Body? ownStatic;
    /// <summary>The fixtures on the carrier now: the first ones of <see cref="made"/>.</summary>
    internal readonly List<Fixture> fixtures = new(1);
    ShapeSet? made;
    internal readonly List<ContactPair> pairs = new(2);
    internal bool registered, rebuilding;
    internal int index = -1;
    internal int seenVersion;
    internal long enableOrder;
    internal int queryStamp;
    ShapeFrame frame;
    // Shapes made ahead of time while the object was off, in this frame and with this trigger flag.
    bool prepared, preparedTrigger;
    ShapeFrame preparedFrame;
    // Distance proxies for move sweeps, made when a sweep first needs a shape and again only after it changed.
    DistanceProxy[] proxies = Array.Empty<DistanceProxy>();
    int[] proxyStamps = Array.Empty<int>();
    int shapeStamp = 1;

    PhysicsWorld Physics => Engine.Physics;

    /// <summary>The shape's centre in the object's local space (before scale).</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (!PhysicsWorld.Finite(this, value, "collider offset")) return; offset = value; Rebuild(); }
    }

    /// <summary>A trigger reports overlaps (trigger calls) and does not push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; Rebuild(); }
    }

    public float Friction
    {
        get => friction;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "friction")) return;
            friction = MathF.Max(0f, value);
            for (int i = 0; i < fixtures.Count; i++) fixtures[i].Friction = friction;
        }
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (full bounce).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "bounciness")) return;
            bounciness = MathF.Max(0f, value);
            for (int i = 0; i < fixtures.Count; i++) fixtures[i].Restitution = bounciness;
        }
    }

    /// <summary>The rigid body this collider belongs to, or null for a fixed shape.</summary>
    public RigidBody? AttachedBody => body;

    /// <summary>False while the collider's size (times its object's scale) is too small to make a shape.</summary>
    public bool HasShape => fixtures.Count > 0;

    /// <summary>The world box around the shape (a point at the object when there is no shape).</summary>
    public Bounds2D Bounds
    {
        get
        {
            Physics.SyncTransforms();
            if (fixtures.Count == 0 || carrier == null)
            {
                var p = Transform.Position2;
                return new Bounds2D(p, p);
            }
            carrier.GetTransform(out ATransform xf);
            var box = new AABB();
            bool first = true;
            for (int i = 0; i < fixtures.Count; i++)
            {
                var shape = fixtures[i].Shape;
                for (int c = 0; c < shape.ChildCount; c++)
                {
                    shape.ComputeAABB(out AABB a, ref xf, c);
                    if (shape is not CircleShape)
                    {
                        // Polygons and edges carry a thin skin for the solver; the bounds leave it out.
                        var skin = new nkast.Aether.Physics2D.Common.Vector2(shape.Radius, shape.Radius);
                        a.LowerBound += skin;
                        a.UpperBound -= skin;
                    }
                    if (first) { box = a; first = false; }
                    else box.Combine(ref a);
                }
            }
            return new Bounds2D(AetherMath.ToN(box.LowerBound), AetherMath.ToN(box.UpperBound));
        }
    }

    /// <summary>True when the world point lies inside the shape (edges contain no points).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!PhysicsWorld.Finite(this, point, "query point")) return false;
        Physics.SyncTransforms();
        var p = AetherMath.ToA(point);
        for (int i = 0; i < fixtures.Count; i++)
            if (fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    protected internal override void OnEnable() => Physics.AddCollider(this);

    internal override bool PreparesWhileOff => true;

    /// <summary>
    /// Makes the shapes as they would be now, for the first switching on to take as they are (when nothing changed
    /// meanwhile, as for a pooled shot; else they are dropped and made afresh then, as without this).
    /// </summary>
    internal override void PrepareWhileOff()
    {
        if (made != null || registered) return;
        var on = FindBody();
        // A fixed shape's own body, kept out of the world until the collider is shown.
        if (on == null && ownStatic == null) ownStatic = NewStatic();
        made = new ShapeSet(this);
        preparedFrame = FrameFor(on);
        preparedTrigger = isTrigger;
        made.Begin(isTrigger ? 0f : 1f, Physics.vertexScratch);
        AddShapes(preparedFrame, made);
        prepared = true;
        if (made.Count > 0) return;
        // Built at a size of nothing (something that grows in when shown): its shapes are made at its own size
        // instead, kept as slots that the first build at a real size reshapes in place.
        var f = preparedFrame;
        var unit = new ShapeFrame(UnitOr(f.AxisX, Vector2.UnitX), UnitOr(f.AxisY, Vector2.UnitY), f.Origin);
        made.Begin(isTrigger ? 0f : 1f, Physics.vertexScratch);
        AddShapes(unit, made);
        made.Begin(isTrigger ? 0f : 1f, Physics.vertexScratch);
        prepared = false;
    }

    static Vector2 UnitOr(Vector2 axis, Vector2 fallback)
    {
        var u = Mathf.Normalized(axis);
        return u == Vector2.Zero ? fallback : u;
    }

    static Body NewStatic()
    {
        // Fixed shapes leave the time-of-impact pass to continuous bodies.
        return new Body { BodyType = BodyType.Static, IgnoreCCD = true };
    }

    void DropPrepared()
    {
        if (!prepared) return;
        prepared = false;
        made!.Clear();
    }

    protected internal override void OnDisable() => Physics.RemoveCollider(this);
    protected internal override void OnDestroy()
    {
        Physics.RemoveCollider(this);
        if (ownStatic != null)
        {
            if (ownStatic.World != null) Physics.world.Remove(ownStatic);
            ownStatic = null;
        }
        made?.Clear();
    }

    /// <summary>Adds this collider's shapes, mapped into the carrying body's frame.</summary>
    internal abstract void AddShapes(in ShapeFrame frame, ShapeSet shapes);

    /// <summary>Takes a copy of a point list and rebuilds; refused (logged) when a point is not finite.</summary>
    private protected void SetPoints(ref Vector2[] points, Vector2[] value, string what)
    {
        ArgumentNullException.ThrowIfNull(value);
        foreach (var p in value) if (!PhysicsWorld.Finite(this, p, what)) return;
        points = (Vector2[])value.Clone();
        Rebuild();
    }

    /// <summary>Maps local points, offset added, into the carrying body's frame.</summary>
    private protected void MapPoints(Vector2[] points, in ShapeFrame frame, Span<Vector2> mapped)
    {
        for (int i = 0; i < points.Length; i++) mapped[i] = frame.Map(points[i] + Offset);
    }

    /// <summary>Rebuilds the shapes after a change of size, offset, trigger flag or scale, keeping touching pairs quiet.</summary>
    internal void Rebuild()
    {
        DropPrepared();
        if (!registered || carrier == null) return;
        rebuilding = true;
        try
        {
            RemoveFixtures();
            BuildFixtures();
        }
        finally { rebuilding = false; }
        body?.RefreshMass();
    }

    internal void Attach()
    {
        body = FindBody();
        if (body != null)
        {
            body.EnsureCreated();
            carrier = body.aether;
            body.colliders.Add(this);
        }
        else
        {
            var t = Transform;
            var p = AetherMath.ToA(t.Position2);
            float r = AetherMath.Rad(t.Rotation);
            ownStatic ??= NewStatic();
            if (ownStatic.World == null) Physics.world.Add(ownStatic);
            if (ownStatic.Position != p || ownStatic.Rotation != r) ownStatic.SetTransform(ref p, r);
            carrier = ownStatic;
        }
        BuildFixtures();
        body?.RefreshMass();
    }

    internal void Detach()
    {
        RemoveFixtures();
        if (body != null)
        {
            body.colliders.Remove(this);
            body.RefreshMass();
            body = null;
        }
        // A fixed shape's own static body is kept for when the collider is shown again, but out of the world: the
        // engine walks every body it holds each step, and pools hold many hidden shapes.
        if (ownStatic?.World != null) Physics.world.Remove(ownStatic);
        carrier = null;
    }

    /// <summary>Its body left the world (the fixtures went with it).</summary>
    internal void CarrierLost()
    {
        fixtures.Clear();
        made?.Clear();
        body = null;
        carrier = null;
    }

    /// <summary>Moves the shapes to another body when the nearest rigid body changed.</summary>
    internal void RefreshAttachment()
    {
        if (!registered) return;
        var want = FindBody();
        if (want == body && carrier != null) return;
        rebuilding = true;
        try
        {
            Detach();
            Attach();
        }
        finally { rebuilding = false; }
    }

    /// <summary>Follows a change of the object's transform: moves a fixed shape, rebuilds on a new scale or offset from the body.</summary>
    internal void SyncTransform()
    {
        var t = Transform;
        int v = t.Version;
        if (v == seenVersion || carrier == null) return;
        seenVersion = v;
        // The own static body is kept out of the world once a rigid body carries the shapes: only move it while it carries them.
        if (carrier == ownStatic && ownStatic != null)
        {
            var p = AetherMath.ToA(t.Position2);
            float r = AetherMath.Rad(t.Rotation);
            if (ownStatic.Position != p || ownStatic.Rotation != r)
            {
                ownStatic.SetTransform(p, r);
                PhysicsWorld.Wake(ownStatic);
            }
        }
        if (!CurrentFrame().Near(frame)) Rebuild();
    }

    internal void Refilter(uint[] matrix)
    {
        int layer = SceneObject.Layer;
        for (int i = 0; i < fixtures.Count; i++) SetFilter(fixtures[i], layer, matrix);
    }

    ShapeFrame CurrentFrame() => FrameFor(body);

    /// <summary>This collider's shapes' frame on a body (or, without one, on its own fixed one).</summary>
    ShapeFrame FrameFor(RigidBody? on)
    {
        var t = Transform;
        if (on != null)
        {
            var bt = on.Transform;
            return ShapeFrame.Of(t, bt.Position2, bt.Rotation);
        }
        return ShapeFrame.Of(t, t.Position2, t.Rotation);
    }

    /// <summary>The distance proxy of one of the fixtures on now, for sweeps.</summary>
    internal DistanceProxy Proxy(int i)
    {
        if (proxies.Length < fixtures.Count)
        {
            Array.Resize(ref proxies, fixtures.Count);
            Array.Resize(ref proxyStamps, fixtures.Count);
        }
        if (proxyStamps[i] != shapeStamp)
        {
            proxies[i] = new DistanceProxy(fixtures[i].Shape, 0);
            proxyStamps[i] = shapeStamp;
        }
        return proxies[i];
    }

    internal DistanceProxy Proxy(Fixture f) => Proxy(fixtures.IndexOf(f));

    void BuildFixtures()
    {
        shapeStamp++;
        if (carrier == null) return;
        var w = Physics;
        frame = CurrentFrame();
        seenVersion = Transform.Version;
        made ??= new ShapeSet(this);
        // Shapes made ahead of time are taken as they are when made in exactly this frame.
        if (prepared && preparedTrigger == isTrigger && frame.Same(preparedFrame)) prepared = false;
        else
        {
            DropPrepared();
            made.Begin(isTrigger ? 0f : 1f, w.vertexScratch);
            AddShapes(frame, made);
        }
        int layer = SceneObject.Layer;
        for (int i = 0; i < made.Count; i++)
        {
            var f = made[i];
            f.Friction = friction;
            f.Restitution = bounciness;
            carrier.Add(f);
            SetFilter(f, layer, w.matrix);
            fixtures.Add(f);
        }
    }

    void RemoveFixtures()
    {
        if (carrier != null && carrier.World != null)
            for (int i = 0; i < fixtures.Count; i++) carrier.Remove(fixtures[i]);
        fixtures.Clear();
    }

    static void SetFilter(Fixture f, int layer, uint[] matrix)
    {
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)(int)matrix[layer];
    }

    RigidBody? FindBody()
    {
        for (var o = SceneObject; o != null; o = o.Parent)
            for (int i = 0; i < o.ComponentCount; i++)
                if (o.GetComponentAt(i) is RigidBody rb && !rb.IsDestroyed) return rb;
        return null;
    }
}
