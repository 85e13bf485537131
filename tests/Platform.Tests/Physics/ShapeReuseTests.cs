/*
 * Measures the bytes the current thread allocates while colliders are shown, hidden, resized and
 * rescaled, and checks that the reused shapes still collide and cover the right points. The tests
 * first run a warm-up, because the engine's lists may grow on first use, and then measure either
 * repeated windows or one first showing. HiddenPeak, HiddenOutline and Shot build objects that end
 * switched off, and must run inside the scene callback so that their setup falls outside the
 * measurement. Inside and EdgeDistance give an independent answer for the outline test, and
 * CallCounter proves that contacts really happen.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

/// <summary>Pooled shots, effects and hazards show, hide and rescale their colliders all the time: none of it may allocate.</summary>
public class ShapeReuseTests
{
    /// <summary>
    /// The text of each case is also its setup: the code below searches it for words such as "body"
    /// and "without", so rewording a case can change which components it gets.
    /// </summary>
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
            // The cases "collider switched off and on" and "rescaled every step" do not mention a
            // body, so they add theirs in the switch, ahead of the collider.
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
        // One round returns to a comparable state, so rounds can be repeated and compared. The
        // default branch puts the object back at its start height while it is off; otherwise a
        // loose body would carry its last position from round to round.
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
        // Starting from the largest value forces the first window to run. The loop ends at the
        // first window with zero bytes, so the test fails only when all three windows allocate.
        for (int window = 0; window < 3 && bytes != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) Cycle();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.True(collider.HasShape);
        // A run has at least 25 rounds, 5 to warm up and 20 in a window. Asking for 20 enters
        // guards against a pass with zero bytes merely because nothing collided.
        if (kind.Contains("on a body") || kind == "body with a hinge") Assert.True(calls.enters >= 20, "it kept touching the floor");
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    /// <summary>A rising peak: a four-cornered outline with a narrow top, built at a size of nothing.</summary>
    static readonly Vector2[] Peak = { new(-0.5f, 0f), new(0.5f, 0f), new(0.08f, 1f), new(-0.08f, 1f) };

    /// <summary>
    /// The scale is zero before the collider is added, so the outline has no extent when it is
    /// first built. Switching off comes last, after the collider has been live with its points.
    /// </summary>
    static PolygonCollider HiddenPeak()
    {
        var o = new SceneObject("peak");
        o.Transform.LocalScale = Vector3.Zero;
        var c = o.AddComponent<PolygonCollider>();
        c.Points = Peak;
        o.SetActive(false);
        return c;
    }

    [Fact]
    public void A_shape_growing_from_nothing_allocates_nothing_while_a_corner_welds_away_and_back()
    {
        PolygonCollider peak = null!;
        using var w = World(() => { Floor(); peak = HiddenPeak(); Ball("ball", new Vector2(0f, 0.8f), 0.2f); });
        var o = peak.SceneObject;
        // From nothing, through sizes where the narrow top is a single corner (a triangle), to full size and back.
        void Rise()
        {
            o.SetActive(true);
            for (int i = 1; i <= 30; i++)
            {
                // The first nine sizes run from 0.004 to 0.036, the rest from 0.1 to 2.1. The top
                // is 0.16 wide in the outline and x is scaled by s / 2, so at 0.036 its corners
                // are about 0.003 apart and weld, while at 0.1 they are 0.008 apart and stay
                // separate.
                float s = i < 10 ? 0.004f * i : 0.1f * (i - 9);
                o.Transform.LocalScale = new Vector3(s / 2f, s, 1f);
                w.Steps(1);
            }
            o.SetActive(false);
            o.Transform.LocalScale = Vector3.Zero;
            w.Steps(1);
        }
        // This first rise passes through each size once, so whatever the welded and the full
        // outline need is already there when the windows begin.
        Rise();
        long bytes = long.MaxValue;
        for (int window = 0; window < 3 && bytes != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Rise();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_fixed_shape_built_at_nothing_grows_the_first_time_without_making_its_body_or_shape()
    {
        PolygonCollider warm = null!, peak = null!;
        using var w = World(() => { Floor(); warm = HiddenPeak(); peak = HiddenPeak(); });
        // Both peaks take the same three sizes, ending at 0.6 by 1.2, so the warm one prepares
        // exactly the work the measured one repeats.
        void Grow(PolygonCollider c)
        {
            c.SceneObject.SetActive(true);
            for (int i = 1; i <= 3; i++) { c.Transform.LocalScale = new Vector3(0.2f * i, 0.4f * i, 1f); w.Steps(1); }
        }
        // The first one warms the engine's own lists; the second is measured on its first showing.
        Grow(warm);
        // A first showing happens once and cannot be retried in windows, so a small limit in bytes
        // stands in for the strict zero used elsewhere.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Grow(peak);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A static body and a polygon fixture made on the spot cost well over a kilobyte.
        Assert.True(bytes < 256, $"the first growth allocated {bytes} bytes");
        Assert.True(peak.HasShape);
    }

    /// <summary>A notched block: concave, cut into convex pieces.</summary>
    static readonly Vector2[] Notched = { new(-0.5f, 0f), new(0.5f, 0f), new(0.5f, 1f), new(0.15f, 1f), new(0f, 0.3f), new(-0.15f, 1f), new(-0.5f, 1f) };

    static PolygonCollider HiddenOutline(Vector2[] outline)
    {
        var c = HiddenPeak();
        // The outline is replaced when the object is already off, so the collider must take up new
        // points while hidden and show them once it is switched on.
        c.Points = outline;
        return c;
    }

    [Theory]
    [InlineData("peak")]
    [InlineData("notched")]
    public void A_reshaped_outline_covers_the_same_points_as_the_outline_at_each_size(string kind)
    {
        var outline = kind == "peak" ? Peak : Notched;
        PolygonCollider shape = null!;
        using var w = World(() => shape = HiddenOutline(outline));
        var o = shape.SceneObject;
        // The offset from the origin makes a shape that ignores the object's position fail, and
        // the corners computed below add the same (1, 2).
        o.Transform.Position2 = new Vector2(1f, 2f);
        o.SetActive(true);
        // Reshaped in place from one size to the next: tiny (the peak's top corners weld into one), small, large, mirrored.
        foreach (var (sx, sy) in new[] { (0.02f, 0.04f), (0.5f, 1f), (1.5f, 3f), (-1f, 2f), (0.025f, 0.05f), (2f, 1f) })
        {
            o.Transform.LocalScale = new Vector3(sx, sy, 1f);
            w.Steps(1);
            var corners = new Vector2[outline.Length];
            for (int i = 0; i < corners.Length; i++) corners[i] = new Vector2(1f + outline[i].X * sx, 2f + outline[i].Y * sy);
            // Only x is ever mirrored here, so sy needs no absolute value. A new case with a
            // negative height would have to change this.
            float size = MathF.Max(MathF.Abs(sx), sy);
            // Points near the outline are left out: the weld moves corners by up to 5 thousandths.
            float margin = 0.02f * size + 0.005f;
            // Counts the points that were really tested as inside. At the tiny sizes the margin
            // could swallow the whole shape, and the loop would then pass having checked only the
            // outside.
            int inside = 0;
            for (int gx = -12; gx <= 12; gx++)
                for (int gy = -2; gy <= 26; gy++)
                {
                    // The grid spans 0.6 of the width to each side and from about -0.08 to 1.08 of
                    // the height, slightly beyond the outline, so points on both sides of the edge
                    // are tested.
                    var p = new Vector2(1f + gx * MathF.Abs(sx) / 20f, 2f + gy * sy / 24f);
                    if (EdgeDistance(corners, p) < margin) continue;
                    bool expected = Inside(corners, p);
                    if (expected) inside++;
                    Assert.True(expected == shape.OverlapPoint(p), $"{kind} at scale ({sx}, {sy}): point {p} should be {(expected ? "in" : "out")}");
                }
            Assert.True(inside > 0, $"{kind} at scale ({sx}, {sy}): some grid points lie well inside");
        }
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_concave_outline_rescaled_every_step_allocates_nothing()
    {
        PolygonCollider shape = null!;
        using var w = World(() => { Floor(); shape = HiddenOutline(Notched); Ball("ball", new Vector2(0f, 1.5f), 0.2f); });
        var o = shape.SceneObject;
        o.SetActive(true);
        int step = 0;
        void Steps(int n)
        {
            // The step count lives outside the method and carries on between calls. Sizes climb
            // from 0.5 to 1.45 over 20 steps and x flips sign for the next 20, so 40 steps are one
            // full cycle and each window measures the same work.
            for (int i = 0; i < n; i++, step++)
            {
                float s = 0.5f + 0.05f * (step % 20);
                o.Transform.LocalScale = new Vector3(s * (step % 40 < 20 ? 1f : -1f), s, 1f);
                w.Steps(1);
            }
        }
        Steps(40);
        long bytes = long.MaxValue;
        for (int window = 0; window < 3 && bytes != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Steps(40);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.True(shape.HasShape);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    /// <summary>Even-odd test of a point against a closed outline.</summary>
    static bool Inside(Vector2[] c, Vector2 p)
    {
        bool inside = false;
        // j trails i and starts at the last corner, which closes the outline. The first comparison
        // also keeps level edges away from the division. In the notched block the point (0, 0.5)
        // has two edges to its right, at x = 0.5 and about 0.043, so it flips twice and is
        // outside. Corner order does not matter, which the mirrored size relies on.
        for (int i = 0, j = c.Length - 1; i < c.Length; j = i++)
            if ((c[i].Y > p.Y) != (c[j].Y > p.Y) && p.X < c[j].X + (p.Y - c[j].Y) * (c[i].X - c[j].X) / (c[i].Y - c[j].Y))
                inside = !inside;
        return inside;
    }

    static float EdgeDistance(Vector2[] c, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < c.Length; i++)
        {
            var a = c[i];
            var ab = c[(i + 1) % c.Length] - a;
            // Finds the nearest spot on the edge by projection and clamps it to the two ends, so a
            // point past a corner is measured to that corner. Neighbouring corners must differ, or
            // the division is zero by zero.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    /// <summary>Pooled shots are built switched off; the body and shapes they show with are made with the scene.</summary>
    static CapsuleCollider Shot(string name)
    {
        var o = new SceneObject(name);
        // Half of the 0.6 height is 0.3, so the capsule's lower end stands exactly on the floor's
        // top at y = 0 and a shown shot touches at once.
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
        // Hiding the warm shot again leaves the place free, since both are built at the same spot,
        // and makes the floor the only thing the second shot can touch.
        warm.SceneObject.SetActive(false);
        w.Steps(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Only the switching on is measured; the steps follow after the reading, and serve to
        // prove that the body shown so cheaply does collide.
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
        // The size changes while the object is off and the bounds are read without a step, so the
        // switching on itself must apply it.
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
    /// <summary>
    /// Contacts and triggers share the same counters, so a test can ask whether anything was
    /// touched without caring which kind of collider it used.
    /// </summary>
    public int enters, exits;
    protected internal override void OnContactEnter(Collision c) => enters++;
    protected internal override void OnContactExit(Collision c) => exits++;
    protected internal override void OnTriggerEnter(Collider other) => enters++;
    protected internal override void OnTriggerExit(Collider other) => exits++;
}
