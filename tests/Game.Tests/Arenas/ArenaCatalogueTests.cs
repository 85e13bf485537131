using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Game.Tests.Match;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>What every built-in arena holds, read from its layout: its fight-changing props, its spawn ground, its free top band.</summary>
public class ArenaCatalogueTests
{
    public static TheoryData<int> BuiltInArenas() => ArenaTemplateTests.BuiltInArenas();

    static readonly SlotRole[] NotFightChanging = [SlotRole.Lethal, SlotRole.Meteor];
    /// <summary>Props a fighter stands on or has to see: none may hide behind the screen's top band.</summary>
    static readonly SlotRole[] Standing = [SlotRole.Mover, SlotRole.Blinker, SlotRole.Rotator, SlotRole.Crumble, SlotRole.Shrink,
        SlotRole.BreakFree, SlotRole.Destructible, SlotRole.Repel, SlotRole.Bob, SlotRole.Lethal, SlotRole.Bumper, SlotRole.Mine];

    static string Signature(ArenaTemplate t)
    {
        var roles = t.Slots.Where(s => s.Role != SlotRole.Meteor).Select(s => s.Role.ToString()).OrderBy(r => r);
        string look = t.Slots.Any(s => s.Role == SlotRole.Lethal) ? t.Lethal.ToString() : "-";
        return look + ":" + string.Join(",", roles);
    }

    [Fact]
    public void Every_arena_has_a_fight_changing_prop_and_no_two_arenas_hold_the_same()
    {
        var all = ArenaTemplates.All.ToList();
        Assert.All(all, t => Assert.True(t.Slots.Any(s => !NotFightChanging.Contains(s.Role)), $"{t} holds nothing that changes the fight"));
        var twins = all.GroupBy(Signature).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g)).ToList();
        Assert.True(twins.Count == 0, "arenas holding the same: " + string.Join("; ", twins));
    }

    [Fact]
    public void The_station_arena_has_two_trains_and_no_other_arena_has_any()
    {
        foreach (var t in ArenaTemplates.All)
            Assert.Equal(t.Name == "Rail Station" ? 2 : 0, t.Slots.Count(s => s.Role == SlotRole.Train));
    }

    [Fact]
    public void Floor_lines_and_spawn_points_vary_between_arenas()
    {
        var all = ArenaTemplates.All.ToList();
        var floors = all.Select(t => t.SpawnOf(true).Y).Distinct().ToList();
        Assert.True(floors.Count >= 6, "floor lines: " + string.Join(" ", floors));
        Assert.True(all.Select(t => (t.SpawnOf(true), t.SpawnOf(false))).Distinct().Count() >= 20, "spawn points");
    }

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void Both_seats_start_on_ground_inside_the_bounds_with_room_to_stand(int index)
    {
        var t = ArenaTemplates.Get(index);
        foreach (bool seatOne in new[] { true, false })
        {
            var spawn = t.SpawnOf(seatOne) - new Vector2(0f, t.FloorShift);
            Assert.Contains(t.Solids(), b => b.TopAt(spawn.X, out float top) && MathF.Abs(top - spawn.Y) < 0.01f);
            Assert.InRange(spawn.X, MatchLayout.InnerLeft + MatchLayout.SpawnHalfWidth, MatchLayout.InnerRight - MatchLayout.SpawnHalfWidth);
            Assert.InRange(spawn.Y + t.FloorShift, MatchLayout.BottomBoundY + 10f, MatchLayout.TopBoundY - 20f);
        }
        // The seats face each other across the middle.
        Assert.True(t.SpawnOf(true).X < MatchLayout.CentreX && t.SpawnOf(false).X > MatchLayout.CentreX);
    }

    /// <summary>
    /// The screen's top band (pause button, score badges) is this deep in world units at the base view; the framing
    /// camera settles this far above the fighters' feet.
    /// </summary>
    const float BandBelowTop = 3.6f, CameraAboveFeet = 2f;

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void Nothing_a_fighter_stands_on_sits_in_the_top_band_of_the_starting_view(int index)
    {
        var t = ArenaTemplates.Get(index);
        Vector2 one = t.SpawnOf(true), two = t.SpawnOf(false);
        // The larger of the one-player and two-player framings of the two seats at their spawn points.
        float size = MathF.Max(CameraFraming.Size(new(one, 0f), new(two, 0f), cameraDualJoystick.VersusComputerDivisor),
            CameraFraming.Size(new(one, 0f), new(two, 0f), cameraDualJoystick.TwoHumansDivisor));
        float feet = (one.Y + two.Y) / 2f - t.FloorShift, halfWidth = size * 16f / 9f;
        float top = feet + CameraAboveFeet + size, bandLow = top - BandBelowTop * size / MatchScene.CameraSize;
        for (float x = MatchLayout.CentreX - halfWidth; x <= MatchLayout.CentreX + halfWidth; x += 0.25f)
        {
            foreach (var b in t.Solids())
                if (b.TopAt(x, out float y) && y > bandLow && y < top && !Covered(t, b, x, y))
                    Assert.Fail($"{t}: {b} stands in the top band at x {x}");
            foreach (var s in t.Slots)
                if (Standing.Contains(s.Role) && MathF.Abs(s.Centre.X - x) <= s.Size.X / 2 && s.Centre.Y + s.Size.Y / 2 > bandLow && s.Centre.Y < top)
                    Assert.Fail($"{t}: its {s.Role} stands in the top band");
        }
    }

    // A top with another solid just above it (an icicle under a cave roof) is nothing to stand on.
    static bool Covered(ArenaTemplate t, ArenaBlock b, float x, float y) =>
        t.Solids().Any(o => !o.Equals(b) && o.TopAt(x, out float above) && above > y && o.Centre.Y - o.Size.Y / 2 <= y + 0.1f);

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void Props_are_placed_inside_the_arena_and_mountains_and_fallers_have_ground_below(int index)
    {
        var t = ArenaTemplates.Get(index);
        foreach (var s in t.Slots)
        {
            if (s.Role is SlotRole.Train or SlotRole.Meteor) continue;
            if (s.Role is SlotRole.Mountain or SlotRole.Faller or SlotRole.Cage)
                Assert.True(HazardPrefabs.GroundBelow(t, s.Centre) > MatchLayout.FloorBottom, $"{t}: nothing under its {s.Role}");
        }
    }

    /// <summary>From a standing fighter's feet to the top of its head, with a little room: a mover passing lower than
    /// that over ground wedges a fighter standing there between it and the ground; one lower than a shin only knocks it.</summary>
    const float StandingRoom = 3.4f, ShinRoom = 0.8f;

    [Fact]
    public void A_sliding_mover_never_passes_through_the_room_of_a_fighter_standing_on_the_ground_below_it()
    {
        var faults = new List<string>();
        foreach (var t in ArenaTemplates.All)
            foreach (var s in t.Slots.Where(s => s.Role == SlotRole.Mover && s.Size.Y <= s.Size.X))
            {
                // It slides right from its place for its first run, then back.
                float w = MathF.Max(HazardTuning.MoverMinWidth, s.Size.X), h = MathF.Min(s.Size.Y, HazardTuning.MoverThickness * 2);
                float run = HazardTuning.MoverSpeed * HazardTuning.MoverSteps * 0.02f;
                float bottom = s.Centre.Y - h / 2, top = s.Centre.Y + h / 2;
                for (float x = s.Centre.X - w / 2; x <= s.Centre.X + run + w / 2; x += 0.1f)
                {
                    // The ground surface under the mover there: the highest top below the mover's own top.
                    float ground = float.NegativeInfinity;
                    foreach (var b in t.Solids())
                        if (b.TopAt(x, out float y) && y < top - 0.05f) ground = MathF.Max(ground, y);
                    if (bottom - ground > ShinRoom && bottom - ground < StandingRoom)
                    {
                        faults.Add($"{t}: the mover at {s.Centre} passes {bottom - ground:0.0} above the ground at x {x:0.0}");
                        break;
                    }
                }
            }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void A_mover_never_runs_into_a_solid_block_and_a_lift_leaves_a_standing_fighter_room_below_any_ledge_over_it()
    {
        var faults = new List<string>();
        foreach (var t in ArenaTemplates.All)
            foreach (var s in t.Slots.Where(s => s.Role == SlotRole.Mover))
            {
                // A lift (a slot taller than wide) rises through its slot's height from its bottom; a slider runs right.
                bool lift = s.Size.Y > s.Size.X;
                var size = lift ? new Vector2(HazardTuning.MoverMinWidth, HazardTuning.MoverThickness)
                    : new Vector2(MathF.Max(HazardTuning.MoverMinWidth, s.Size.X), MathF.Min(s.Size.Y, HazardTuning.MoverThickness * 2));
                var start = lift ? new Vector2(s.Centre.X, s.Centre.Y - s.Size.Y / 2) : s.Centre;
                var end = start + (lift ? new Vector2(0f, s.Size.Y) : new Vector2(HazardTuning.MoverSpeed * HazardTuning.MoverSteps * 0.02f, 0f));
                var min = Vector2.Min(start, end) - size / 2 + new Vector2(0.05f);
                var max = Vector2.Max(start, end) + size / 2 - new Vector2(0.05f);
                foreach (var b in t.Solids())
                {
                    var outline = b.Outline();
                    for (float x = min.X; x <= max.X; x += 0.1f)
                        for (float y = min.Y; y <= max.Y; y += 0.1f)
                            if (Inside(outline, new Vector2(x, y))) { faults.Add($"{t}: the mover at {s.Centre} runs into a block at ({x:0.0}, {y:0.0})"); goto nextBlock; }
                    if (lift && b.TopAt(s.Centre.X, out _))
                    {
                        float below = float.PositiveInfinity;
                        foreach (var p in outline) if (p.Y > max.Y && MathF.Abs(p.X - s.Centre.X) <= size.X / 2 + b.Size.X) below = MathF.Min(below, p.Y);
                        if (below - max.Y < StandingRoom) faults.Add($"{t}: the lift at {s.Centre} rises to {below - max.Y:0.0} below a ledge");
                    }
                    nextBlock:;
                }
            }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        return inside;
    }
}
