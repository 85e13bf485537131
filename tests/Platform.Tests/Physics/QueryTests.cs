/*
 * Checks the point, box, circle and ray queries of Physics2D against small fixed scenes. Each test
 * builds its tiles inside the scene callback of World, then queries straight away without running
 * a step, so the answers show the state the scene or the last line of code left behind. Tile
 * supplies unit squares centred on y = 0, and the tests vary depth, layer, trigger flag and x to
 * decide which one should win.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The null body makes the tile a fixed shape. Box places it in two dimensions only, so the
    /// full position is set again to bring in z, which decides who is in front: a tile at z = -1 is
    /// expected before one at z = 0.
    /// </summary>
    static BoxCollider Tile(string name, float z, int layer = 0, bool trigger = false, float x = 0f)
    {
        var c = Box(name, new Vector2(x, 0f), Vector2.One, null, layer);
        c.Transform.Position = new Vector3(x, 0f, z);
        c.IsTrigger = trigger;
        return c;
    }

    [Fact]
    public void Overlap_point_returns_the_front_most_collider_then_the_latest_switched_on()
    {
        BoxCollider back = null!, older = null!, newer = null!;
        using var w = World(() =>
        {
            back = Tile("back", 0f);
            older = Tile("older", -1f);
            newer = Tile("newer", -1f);
        });
        Assert.Same(newer, Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f)));
        // Switching off and on makes this the latest of the two tiles at z = -1, so the order
        // between them flips while the tile at z = 0 stays last. No step runs in between.
        older.Enabled = false;
        older.Enabled = true;
        Assert.Same(older, Physics2D.OverlapPoint(Vector2.Zero));
        var all = new List<Collider>();
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.Zero, all));
        Assert.Equal(new Collider[] { older, newer, back }, all);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 0f)));
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "trigger")]
    [InlineData(PhysicsWorld.AllLayers, false, "solid")]
    [InlineData(1 << 5, true, "trigger")]
    [InlineData(1 << 0, true, "solid")]
    [InlineData(1 << 3, true, null)]
    public void Queries_keep_to_the_layer_mask_and_the_trigger_option(int mask, bool hitTriggers, string? expected)
    {
        // Both tiles cover the same square, so the mask and the trigger option alone decide the
        // answer. With both allowed the trigger at z = -1 wins; with mask 1 << 3 neither layer
        // matches and the result is null.
        using var w = World(() =>
        {
            Tile("solid", 0f, layer: 0);
            Tile("trigger", -1f, layer: 5, trigger: true);
        });
        var p = new Vector2(0.1f, 0.1f);
        Assert.Equal(expected, Physics2D.OverlapPoint(p, mask, hitTriggers)?.Name);
        Assert.Equal(expected, Physics2D.OverlapBox(p, new Vector2(0.5f, 0.5f), 30f, mask, hitTriggers)?.Name);
        Assert.Equal(expected, Physics2D.OverlapCircle(p, 0.3f, mask, hitTriggers)?.Name);
        // The ray meets both left faces at x = -0.5, the same distance of 4.5 from its start, so
        // it also has to settle a tie in the same way as the overlap queries.
        bool hit = Physics2D.Raycast(new Vector2(-5f, 0.1f), Vector2.UnitX, 10f, out var ray, mask, hitTriggers);
        Assert.Equal(expected, hit ? ray.Collider.Name : null);
    }

    [Fact]
    public void Box_queries_of_a_new_size_every_step_find_the_same_and_allocate_nothing()
    {
        using var w = World(() => { Tile("left", 0f, x: -3f); Tile("right", 0f, x: 3f); });
        var found = new List<Collider>();
        // Tiles 1 wide at x = -3 and 3: a box reaches both once it is wider than 5 (4.1 to 7.9 here: 15 of 20 do).
        int Sweep()
        {
            int hits = 0;
            for (int i = 0; i < 20; i++) hits += Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(4.1f + 0.2f * i, 0.3f + 0.01f * i), found);
            return hits;
        }
        // The first sweep also lets the list and the engine's buffers grow; only the second is
        // measured. Each of the 15 wide boxes finds two tiles, hence 30.
        Assert.Equal(2 * 15, Sweep());
        long before = GC.GetAllocatedBytesForCurrentThread();
        int again = Sweep();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2 * 15, again);
    }

    [Fact]
    public void Box_circle_and_ray_queries_find_what_they_touch()
    {
        using var w = World(() =>
        {
            Tile("left", 0f, x: -3f);
            Tile("right", 0f, x: 3f);
            Ball("ball", new Vector2(0f, 3f), 0.5f, body: null);
        });
        var found = new List<Collider>();
        // The inner faces stand at x = -2.5 and 2.5. A width of 6.2 reaches 3.1 to each side and
        // touches both, while 4.8 reaches 2.4 and stops 0.1 short.
        Assert.Equal(2, Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(6.2f, 0.5f), found));
        Assert.Equal(0, Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(4.8f, 0.5f), found));
        // Turned a quarter, the long box stands up and meets the ball instead.
        Assert.Equal("ball", Physics2D.OverlapBox(new Vector2(0f, 1f), new Vector2(6f, 0.5f), 90f)?.Name);
        // The radii add up to 0.5 + 0.45 = 0.95, so centres 0.9 apart overlap and centres 1.1
        // apart do not.
        Assert.Equal("ball", Physics2D.OverlapCircle(new Vector2(0.9f, 3f), 0.45f)?.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.1f, 3f), 0.45f));

        // The direction is three units long on purpose: the distance must still come back in world
        // units, 2.5 to the near face, and not scaled by that length.
        Assert.True(Physics2D.Raycast(new Vector2(0f, 0f), new Vector2(3f, 0f), 10f, out var hit));
        Assert.Equal("right", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 2);
        Assert.Equal(new Vector2(2.5f, 0f), hit.Point, new Vector2Comparer(0.02f));
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal, new Vector2Comparer(1e-3f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f, out _));

        // This ray starts at the centre of the right tile, and a start inside a shape counts as a
        // hit at distance zero.
        Assert.True(Physics2D.Raycast(new Vector2(3f, 0f), Vector2.UnitY, 5f, out var inside));
        Assert.Equal("right", inside.Collider.Name);
        Assert.Equal(0f, inside.Distance);
    }

    [Fact]
    public void Queries_see_objects_moved_by_code_at_once_and_honour_the_point_filter()
    {
        BoxCollider tile = null!;
        using var w = World(() => tile = Tile("tile", 0f));
        tile.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(tile, Physics2D.OverlapPoint(new Vector2(10f, 0f)));
        // The filter gets the collider and the point, and a false answer drops the hit. Both
        // points below lie inside the tile, so only the sign of y separates them.
        w.Engine.Physics.PointQueryFilter = (c, p) => p.Y > 0f;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10f, -0.2f)));
        Assert.Same(tile, Physics2D.OverlapPoint(new Vector2(10f, 0.2f)));
    }
}
