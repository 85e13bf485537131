/*
 * Checks the geometry of the built-in arena layouts by calculation alone, without starting the
 * game. ArenaTemplates supplies each layout and MatchLayout the common measures. Solids joins a
 * layout's own solid blocks with the shared floor, which is kept outside the block list, and the
 * ground and overlap tests work on that combined set. The helpers at the end decide whether a
 * block cuts into the space a fighter needs at the start.
 */
using System.Numerics;
using RagBrawl.Game;

namespace RagBrawl.Game.Tests.Match;

public class ArenaTemplateTests
{
    /// <summary>
    /// The random arena is left out because Get throws for it; every other index up to the last
    /// built-in one becomes a case.
    /// </summary>
    public static TheoryData<int> BuiltInArenas()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i <= ArenaTable.LastBuiltIn; i++) if (i != ArenaTable.RandomArena) data.Add(i);
        return data;
    }

    /// <summary>
    /// Rebuilt here from the layout measures, since a template only says whether it uses this floor
    /// and does not list it among its blocks.
    /// </summary>
    static readonly ArenaBlock SharedFloor = ArenaBlock.Box(MatchLayout.InnerLeft, MatchLayout.FloorBottom, MatchLayout.InnerRight, MatchLayout.FloorTop);

    /// <summary>
    /// Blocks that are not solid are skipped: they can neither carry a fighter nor stand in the
    /// way.
    /// </summary>
    static IEnumerable<ArenaBlock> Solids(ArenaTemplate t)
    {
        foreach (var b in t.Blocks) if (b.IsSolid) yield return b;
        if (t.UsesSharedFloor) yield return SharedFloor;
    }

    [Fact]
    public void Every_built_in_index_but_the_random_one_has_its_own_named_layout()
    {
        var all = ArenaTemplates.All.ToList();
        // 42 indices less the random one. The next line also fixes their order, which must rise by
        // index.
        Assert.Equal(41, all.Count);
        Assert.Equal(Enumerable.Range(0, 42).Where(i => i != 21), all.Select(t => t.Index));
        Assert.Equal(all.Count, all.Select(t => t.Name).Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => ArenaTemplates.Get(ArenaTable.RandomArena));
    }

    [Fact]
    public void No_two_arenas_share_a_layout()
    {
        // A layout's fingerprint is the shape, centre, size and turn of its solid blocks in list
        // order. Names, tones and blocks that are not solid do not count, so two arenas that
        // differ only in looks would fail.
        var layouts = ArenaTemplates.All.Select(t => string.Join(";", t.Blocks.Where(b => b.IsSolid).Select(b => $"{b.Shape}{b.Centre}{b.Size}{b.Rotation}"))).ToList();
        Assert.Equal(layouts.Count, layouts.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void Both_seats_start_on_ground_with_room_to_stand(int index)
    {
        var t = ArenaTemplates.Get(index);
        foreach (bool seatOne in new[] { true, false })
        {
            // Takes the floor shift back out of the spawn point, because the blocks are compared
            // at their unshifted heights.
            var spawn = t.SpawnOf(seatOne) - new Vector2(0f, t.FloorShift);
            // Looks for the highest top at the spawn's X that is not above the feet, with 0.01
            // allowed for rounding. If there is no ground below, the value stays at negative
            // infinity and fails the range check, which permits a drop of at most 6.
            float best = float.NegativeInfinity;
            foreach (var b in Solids(t))
                if (b.TopAt(spawn.X, out float top) && top <= spawn.Y + 0.01f && top > best) best = top;
            Assert.InRange(best, spawn.Y - 6f, spawn.Y + 0.01f);

            // The free space starts 0.05 above the feet, so the ground the fighter stands on is
            // not taken for an obstacle.
            var room = (min: new Vector2(spawn.X - MatchLayout.SpawnHalfWidth, spawn.Y + 0.05f),
                        max: new Vector2(spawn.X + MatchLayout.SpawnHalfWidth, spawn.Y + MatchLayout.SpawnHeight));
            foreach (var b in Solids(t))
                Assert.False(Overlaps(b.Outline(), room.min, room.max), $"{t}: a block stands in seat {(seatOne ? 1 : 2)}'s spawn: {b}");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void Blocks_are_well_formed_convex_shapes(int index)
    {
        foreach (var b in ArenaTemplates.Get(index).Blocks)
        {
            Assert.True(b.Size.X > 0.01f && b.Size.Y > 0.01f, $"{b} has no size");
            Assert.InRange(b.Tone, 0, 3);
            var pts = b.Outline();
            for (int i = 0; i < pts.Length; i++)
            {
                Vector2 a = pts[i], c = pts[(i + 1) % pts.Length], d = pts[(i + 2) % pts.Length];
                // Cross product of two successive edges, positive for a left turn. For the corners
                // (0,0), (1,0), (1,1) it is 1 * 1 - 0 * 0 = 1. The small negative limit lets
                // straight corners pass despite rounding. The indices wrap, so the corners at the
                // end of the list are tested too.
                float cross = (c.X - a.X) * (d.Y - c.Y) - (c.Y - a.Y) * (d.X - c.X);
                Assert.True(cross > -1e-4f, $"{b} is not convex and counter-clockwise");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void Every_arena_but_the_health_only_ones_keeps_a_place_for_a_lethal_hazard(int index)
    {
        var t = ArenaTemplates.Get(index);
        bool healthOnly = index == ArenaTable.HealthOnlyA || index == ArenaTable.HealthOnlyB;
        // Works in both directions: the two health-only arenas must have no lethal or train slot,
        // and the others need at least one.
        Assert.Equal(!healthOnly, t.Slots.Any(s => s.Role is SlotRole.Lethal or SlotRole.Train));
        Assert.All(t.Slots, s => Assert.True(s.Size.X > 0 && s.Size.Y > 0));
        Assert.InRange(t.Skyline.Length, 1, 2);
    }

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void An_arena_without_bounds_has_a_floor_far_below_that_catches_a_fall(int index)
    {
        var t = ArenaTemplates.Get(index);
        // Arenas that keep their bounds pass at once, as the rule does not concern them.
        if (!t.Row.AllBoundsOff) return;
        // One single block must be solid, have its centre below -10 and reach at least 10 past the
        // inner edge on both sides, so that a fall beyond the edges is caught too.
        Assert.Contains(t.Blocks, b => b.IsSolid && b.Centre.Y < -10f
            && b.Centre.X - b.Size.X / 2 <= MatchLayout.InnerLeft - 10f && b.Centre.X + b.Size.X / 2 >= MatchLayout.InnerRight + 10f);
    }

    [Fact]
    public void The_wide_arena_has_floor_out_to_its_moved_side_bounds()
    {
        var t = ArenaTemplates.Get(41);
        // Bound 0 is the right side and bound 1 the left. Half the thickness leads from the
        // bound's centre to its inner face. Single fails if a bound has no step or more than one.
        float right = t.Row.BoundSteps.Single(s => s.Bound == 0).Value.X - MatchLayout.SideBoundThickness / 2;
        float left = t.Row.BoundSteps.Single(s => s.Bound == 1).Value.X + MatchLayout.SideBoundThickness / 2;
        // Samples the floor half a unit inside each bound and midway between each bound and the
        // usual inner edge, the stretches that the moved bounds add. Ground counts from a height
        // of -3.5 upwards.
        foreach (float x in new[] { left + 0.5f, (left + MatchLayout.InnerLeft) / 2, (right + MatchLayout.InnerRight) / 2, right - 0.5f })
            Assert.Contains(Solids(t), b => b.TopAt(x, out float top) && top >= -3.5f);
    }

    // Separating-axis test of a convex outline against an axis-aligned box.
    static bool Overlaps(Vector2[] poly, Vector2 min, Vector2 max)
    {
        Vector2[] box = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        // The edges of both shapes are needed as axes: a turned block may miss the box along one
        // of its own normals only, and the box's two axes would not show the gap.
        return !Separated(poly, box) && !Separated(box, poly);
    }

    /// <summary>
    /// Projects both shapes onto the normal of each edge and looks for an axis where the ranges do
    /// not overlap. Shapes that only touch count as separate: ranges 0 to 1 and 1 to 2 meet at 1.
    /// The axis is not normalised, so the tolerance of 1e-4 applies to distances multiplied by the
    /// edge's length.
    /// </summary>
    static bool Separated(Vector2[] edgesOf, Vector2[] other)
    {
        for (int i = 0; i < edgesOf.Length; i++)
        {
            var e = edgesOf[(i + 1) % edgesOf.Length] - edgesOf[i];
            var axis = new Vector2(-e.Y, e.X);
            float aMin = float.MaxValue, aMax = float.MinValue, bMin = float.MaxValue, bMax = float.MinValue;
            foreach (var p in edgesOf) { float d = Vector2.Dot(p, axis); aMin = MathF.Min(aMin, d); aMax = MathF.Max(aMax, d); }
            foreach (var p in other) { float d = Vector2.Dot(p, axis); bMin = MathF.Min(bMin, d); bMax = MathF.Max(bMax, d); }
            if (aMax <= bMin + 1e-4f || bMax <= aMin + 1e-4f) return true;
        }
        return false;
    }
}
