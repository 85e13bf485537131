using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

/// <summary>Pooled shots, effects and hazards show, hide and rescale their colliders all the time: none of it may allocate.</summary>
public class ShapeReuseTests
{
    [Theory]
    [InlineData("circle on a body")]
    [InlineData("box and capsule on a body")]
    [InlineData("body with a hinge")]
    [InlineData("trigger without a body")]
    [InlineData("edge without a body")]
    [InlineData("collider switched off and on")]
    [InlineData("rescaled every step")]
    public void Showing_hiding_and_rescaling_allocate_nothing_after_the_first_time(string kind)
    {
        SceneObject o = null!;
        Collider collider = null!;
        CallCounter calls = null!;
        using var w = World(() =>
        {
            Floor();
            o = new SceneObject(kind);
            o.Transform.Position2 = new Vector2(0f, 0.45f);
            if (kind.Contains("body") && !kind.Contains("without")) Body(o);
            switch (kind)
            {
                case "trigger without a body": var t = o.AddComponent<CircleCollider>(); t.IsTrigger = true; collider = t; break;
                case "edge without a body": collider = o.AddComponent<EdgeCollider>(); break;
                case "box and capsule on a body": collider = o.AddComponent<BoxCollider>(); o.AddComponent<CapsuleCollider>(); break;
                case "collider switched off and on": Body(o); collider = o.AddComponent<CircleCollider>(); break;
                case "rescaled every step": Body(o); collider = o.AddComponent<BoxCollider>(); break;
                default: collider = o.AddComponent<CircleCollider>(); break;
            }
            if (kind == "body with a hinge") o.AddComponent<HingeJoint>().ConnectedAnchor = new Vector2(0f, 2f);
            calls = o.AddComponent<CallCounter>();
        });
        bool big = false;
        void Cycle()
        {
            switch (kind)
            {
                case "collider switched off and on":
                    collider.Enabled = false; w.Steps(1);
                    collider.Enabled = true; w.Steps(1);
                    break;
                case "rescaled every step":
                    big = !big;
                    o.Transform.LocalScale = big ? new Vector3(1.5f, 0.8f, 1f) : Vector3.One;
                    w.Steps(1);
                    break;
                default:
                    o.SetActive(false); w.Steps(1);
                    o.Transform.Position2 = new Vector2(0f, 0.45f);
                    o.SetActive(true); w.Steps(1);
                    break;
            }
        }

        w.Steps(5);
        for (int i = 0; i < 5; i++) Cycle();
        // A list inside the engine may still grow once while warming up: steady state is a window with nothing new.
        long bytes = long.MaxValue;
        for (int window = 0; window < 3 && bytes != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) Cycle();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.True(collider.HasShape);
        if (kind.Contains("on a body") || kind == "body with a hinge") Assert.True(calls.enters >= 20, "it kept touching the floor");
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    /// <summary>Pooled shots are built switched off; the body and shapes they show with are made with the scene.</summary>
    static CapsuleCollider Shot(string name)
    {
        var o = new SceneObject(name);
        o.Transform.Position2 = new Vector2(0f, 0.3f);
        Body(o);
        var c = o.AddComponent<CapsuleCollider>();
        c.Size = new Vector2(0.2f, 0.6f);
        o.AddComponent<CallCounter>();
        o.SetActive(false);
        return c;
    }

    [Fact]
    public void A_shot_built_switched_off_is_shown_the_first_time_without_making_its_body_or_shapes()
    {
        CapsuleCollider warm = null!, shot = null!;
        using var w = World(() => { Floor(); warm = Shot("warm"); shot = Shot("shot"); });
        // The first shot warms the engine's own lists; the second is measured on its first showing.
        warm.SceneObject.SetActive(true);
        w.Steps(3);
        warm.SceneObject.SetActive(false);
        w.Steps(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        shot.SceneObject.SetActive(true);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A body with a capsule's three shapes made on the spot costs well over a kilobyte.
        Assert.True(bytes < 256, $"the first showing allocated {bytes} bytes");
        w.Steps(3);
        Assert.True(shot.GetComponent<CallCounter>()!.enters > 0, "the shown shot touches the floor");
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_shot_resized_while_switched_off_shows_at_its_new_size()
    {
        CapsuleCollider shot = null!;
        using var w = World(() => { Floor(); shot = Shot("shot"); });
        shot.Size = new Vector2(0.4f, 2f);
        shot.SceneObject.SetActive(true);
        var b = shot.Bounds;
        Assert.Equal(0.4f, b.Max.X - b.Min.X, 3);
        Assert.Equal(2f, b.Max.Y - b.Min.Y, 3);
    }
}

/// <summary>Counts contact and trigger calls without allocating.</summary>
public class CallCounter : Behaviour
{
    public int enters, exits;
    protected internal override void OnContactEnter(Collision c) => enters++;
    protected internal override void OnContactExit(Collision c) => exits++;
    protected internal override void OnTriggerEnter(Collider other) => enters++;
    protected internal override void OnTriggerExit(Collider other) => exits++;
}
