using System.Numerics;

namespace RagBrawl.Platform.Tests.Physics;

/// <summary>Small physics scenes: one physics step per frame, bodies and colliders made in one line.</summary>
public static class PhysicsKit
{
    public const float Dt = 0.02f;

    /// <summary>A headless world whose every frame runs exactly one physics step.</summary>
    public static TestHost World(Action? scene = null)
    {
        var w = new TestHost().Open(scene ?? (() => { }));
        w.Host.FrameDelta = Dt;
        return w;
    }

    public static void Steps(this TestHost w, int n) => w.Frames(n);

    public static RigidBody Body(SceneObject o, RigidBodyType type = RigidBodyType.Dynamic, float gravityScale = 1f)
    {
        var rb = o.AddComponent<RigidBody>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        return rb;
    }

    /// <summary>An object with a box collider (and a rigid body unless it is a fixed shape).</summary>
    public static BoxCollider Box(string name, Vector2 position, Vector2 size, RigidBodyType? body = RigidBodyType.Dynamic, int layer = 0, float gravityScale = 1f)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position2 = position;
        if (body is RigidBodyType t) Body(o, t, gravityScale);
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    public static CircleCollider Ball(string name, Vector2 position, float radius, RigidBodyType? body = RigidBodyType.Dynamic, int layer = 0, float gravityScale = 1f)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position2 = position;
        if (body is RigidBodyType t) Body(o, t, gravityScale);
        var c = o.AddComponent<CircleCollider>();
        c.Radius = radius;
        return c;
    }

    /// <summary>The rigid body on a collider's object (attachment itself waits for the collider to be switched on).</summary>
    public static RigidBody Rb(this Collider c) => c.GetComponent<RigidBody>()!;

    /// <summary>A wide fixed floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(int layer = 10) => Box("floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f), null, layer);
}

/// <summary>Writes every contact and trigger call it gets as "Hook other" into a journal.</summary>
public class ContactLog : Behaviour
{
    public List<string> calls = new();
    public Collision? lastEnter;
    public Vector2 enterNormal, enterPoint, enterRelativeVelocity;
    public int enterPoints;
    public Action<ContactLog>? onEnter;
    public bool logSteps;

    protected internal override void Step() { if (logSteps) calls.Add("Step"); }

    protected internal override void OnContactEnter(Collision c)
    {
        calls.Add("ContactEnter " + c.SceneObject.Name);
        lastEnter = c;
        enterNormal = c.Normal;
        enterPoint = c.Point;
        enterPoints = c.ContactCount;
        enterRelativeVelocity = c.RelativeVelocity;
        onEnter?.Invoke(this);
    }

    protected internal override void OnContactStay(Collision c) => calls.Add("ContactStay " + c.SceneObject.Name);
    protected internal override void OnContactExit(Collision c) => calls.Add("ContactExit " + c.SceneObject.Name);

    protected internal override void OnTriggerEnter(Collider other)
    {
        calls.Add("TriggerEnter " + other.SceneObject.Name);
        onEnter?.Invoke(this);
    }

    protected internal override void OnTriggerStay(Collider other) => calls.Add("TriggerStay " + other.SceneObject.Name);
    protected internal override void OnTriggerExit(Collider other) => calls.Add("TriggerExit " + other.SceneObject.Name);

    public int Count(string call) => calls.Count(c => c.StartsWith(call + " ", StringComparison.Ordinal));
}
