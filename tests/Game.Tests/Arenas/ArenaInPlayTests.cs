/*
 * Opens built-in arenas in the full match scene and watches what happens over time: props running,
 * fighters falling out, a mountain rising, trains passing and portals carrying a fighter. Each
 * test gets its own world from Open, advances it frame by frame at 0.02 s a step, and reads
 * positions and flags back from the live objects. Fighters are moved by shifting the parent of
 * their main body, so that the whole ragdoll travels together. Layout values from ArenaTemplates
 * serve as the expected figures.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>Every built-in arena in the real match scene: its props run their clocks, and no fall out of it goes on for ever.</summary>
public class ArenaInPlayTests
{
    public static TheoryData<int> BuiltInArenas() => ArenaTemplateTests.BuiltInArenas();

    static MatchWorld Open(int arena)
    {
        // The arena index has to be set before OpenMatch, which builds the arena from it. The
        // caller owns the returned world and disposes of it.
        var m = new MatchWorld();
        m.Manager.arenaIndex = arena;
        m.OpenMatch();
        return m;
    }

    /// <summary>
    /// Both flags are compared, so a component marked for both seats or for neither is passed over;
    /// First throws if the seat is missing.
    /// </summary>
    static CharHP Seat(bool one) => SceneObject.FindObjectsOfType<CharHP>(true).First(h => h.isSeatOne == one && h.isSeatTwo != one);

    static string Exceptions(MatchWorld m) => string.Join("; ", m.Engine.Exceptions.Entries.Select(e => e.Message + " " + e.Exception?.Message));

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void The_arena_builds_with_its_props_and_runs_ten_seconds_of_their_clocks_with_fighters_in_it(int arena)
    {
        using var m = Open(arena);
        var built = m.SetUp.builtArena;
        Assert.NotNull(built);
        Assert.Single(built!.GetComponentsInChildren<MeteoreApparition>(true));
        Assert.True(built.GetComponentsInChildren<ParralaxTree>(true).Count + built.GetComponentsInChildren<ParalaxTwo>(true).Count > 0, "no parallax layer");
        var t = ArenaTemplates.Get(arena);
        foreach (bool one in new[] { true, false })
        {
            var spawn = t.SpawnOf(one);
            var at = Seat(one).mainBody!.Position;
            // The spawn point lies at ground level, while the main body hangs above the feet;
            // hence the height may exceed it by up to 3.5 but may not fall below it.
            Assert.InRange(at.X, spawn.X - 1.5f, spawn.X + 1.5f);
            Assert.InRange(at.Y, spawn.Y, spawn.Y + 3.5f);
        }
        if (t.Slots.Any(s => s.Role == SlotRole.Train))
            Assert.Equal(2, built.GetComponentsInChildren<MovibleObject>(true).Count(o => o.SceneObject.Name == "Train"));

        m.Frames(500);
        Assert.True(m.Engine.Exceptions.Count == 0, Exceptions(m));
        // A position that has become NaN or infinite fails here even if no exception was logged.
        foreach (var body in built.GetComponentsInChildren<RigidBody>(true))
            Assert.True(float.IsFinite(body.Position.X) && float.IsFinite(body.Position.Y), $"{body} left the world");
    }

    [Theory]
    [MemberData(nameof(BuiltInArenas))]
    public void A_fighter_pushed_out_of_the_arena_is_knocked_out_within_five_seconds(int arena)
    {
        using var m = Open(arena);
        m.Frames(20);
        var t = ArenaTemplates.Get(arena);
        // Finds the arena's furthest right edge: the inner bound, pushed out by any block reaching
        // beyond it and by any layout step that moves bound 0. Without this, a wide arena could
        // still have ground under the fighter at the drop point.
        float right = MatchLayout.InnerRight;
        foreach (var b in t.Blocks) right = MathF.Max(right, b.Centre.X + b.Size.X / 2);
        foreach (var step in t.Row.BoundSteps) if (step.Bound == 0 && step.Edit == BoundEdit.SetX) right = MathF.Max(right, step.Value.X);
        var one = Seat(true);
        var root = one.mainBody!.SceneObject.Parent!;
        // The offset is worked out from the main body but applied to its parent, which puts the
        // body 15 units past the edge and 4 above spawn height with the ragdoll's pose unchanged.
        root.Transform.Position += new Vector3(right + 15f - one.mainBody.Position.X, t.SpawnOf(true).Y + 4f - one.mainBody.Position.Y, 0f);
        bool out5 = m.World.Host.RunUntil(() => one.isDead, 250);
        Assert.True(out5, $"{t}: still standing at {one.mainBody.Position} after 5 s");
    }

    [Theory]
    [InlineData(32)]
    [InlineData(38)]
    public void The_mountain_rises_from_the_ground_of_its_place_within_five_seconds(int arena)
    {
        using var m = Open(arena);
        var t = ArenaTemplates.Get(arena);
        var slot = t.Slots.Single(s => s.Role == SlotRole.Mountain);
        m.Frames(250);
        var mountain = SceneObject.FindObjectOfType<Montagne>(true)!;
        Assert.True(mountain.SceneObject.ActiveSelf);
        // GroundBelow works in the template's own coordinates, whereas the built scene is raised
        // by FloorShift, so the shift is taken off before the two are compared.
        Assert.InRange(mountain.Transform.Position.Y - t.FloorShift, HazardPrefabs.GroundBelow(t, slot.Centre) - 1f, HazardPrefabs.GroundBelow(t, slot.Centre) + 1f);
        Assert.True(mountain.Transform.LocalScale.Y > 1f);
    }

    [Fact]
    public void In_the_station_a_warning_goes_up_before_the_first_train_runs_through_the_platforms()
    {
        using var m = Open(6);
        var gare = SceneObject.FindObjectOfType<GareManager>(true)!;
        // NaN means no warning seen yet. It also makes the last check fail if the warning never
        // shows, because any comparison with NaN is false.
        float warnedAtX = float.NaN;
        bool crossed = false;
        for (int i = 0; i < 900 && !crossed; i++)
        {
            m.Frames(1);
            float x = gare.trainObjectA!.Transform.Position.X;
            // Only the first frame with the warning up is recorded; later frames would overwrite
            // it with a position nearer the platforms.
            if (float.IsNaN(warnedAtX) && gare.warningA!.ActiveSelf) warnedAtX = x;
            crossed = x > MatchLayout.InnerRight;
        }
        Assert.True(crossed, "the first train never ran through");
        Assert.True(warnedAtX < MatchLayout.InnerLeft - 100f, $"warned with the train at {warnedAtX}");
    }

    [Fact]
    public void A_train_knocks_out_a_fighter_standing_by_the_bound_in_its_path_and_leaves_its_ragdoll_whole()
    {
        using var m = Open(6);
        m.Frames(20);
        var one = Seat(true);
        var root = one.mainBody!.SceneObject.Parent!;
        // Only X changes, so the fighter keeps its standing height, 2 units inside the right
        // bound.
        root.Transform.Position += new Vector3(MatchLayout.InnerRight - 2f - one.mainBody.Position.X, 0f, 0f);
        // The other fighter waits on the high platform, out of the train's way.
        var two = Seat(false);
        two.mainBody!.SceneObject.Parent!.Transform.Position += new Vector3(26f - two.mainBody.Position.X, 11f - two.mainBody.Position.Y, 0f);
        // Collected before the train arrives, so the same joints are followed through the whole
        // impact.
        var hinges = root.GetComponentsInChildren<HingeJoint>();
        var gare = SceneObject.FindObjectOfType<GareManager>(true)!;
        float widest = 0f;
        for (int i = 0; i < 900 && gare.trainObjectA!.Transform.Position.X < MatchLayout.InnerRight + 40f; i++)
        {
            m.Frames(1);
            // The peak is kept over all frames, since a joint that springs open at the hit and
            // closes again would look whole at the end.
            foreach (var j in hinges) widest = MathF.Max(widest, RagBrawl.App.Tools.RagdollWatch.Opening(j));
        }
        Assert.True(one.isDead, "the train passed without knocking the fighter out");
        Assert.True(widest <= 0.25f, $"a hinge opened {widest:0.00} units");
    }

    [Fact]
    public void A_passing_part_finds_seat_one_s_chest_and_head_and_a_weapon_contact_pauses_both_balances()
    {
        using var m = Open(3);
        // The part sits on seat two's layer, so its targets are the opponent's: seat one's chest
        // and head. Both are already set when AddComponent returns, with no frame in between.
        var part = new SceneObject("Passing Part") { Layer = Layers.SeatTwoParts }.AddComponent<TraverseCol>();
        var chest = part.balancePartA!.GetComponent<Equilibre>()!;
        var head = part.balancePartB!.GetComponent<Equilibre>()!;
        Assert.Same(Seat(true).mainBody!.SceneObject.Parent, part.balancePartA.Parent);
        float chestBefore = chest.offTimer, headBefore = head.offTimer;
        PropRig.Touch(part, new SceneObject("Blade") { Tag = Tags.weaponTag });
        // The contact adds 136 to whatever the timer held, so the earlier values are needed for
        // the comparison.
        Assert.Equal(chestBefore + 136f, chest.offTimer, 3);
        Assert.Equal(headBefore + 136f, head.offTimer, 3);
    }

    [Fact]
    public void Sky_islands_holds_a_pair_of_portals_open_all_round_that_carry_a_fighter_from_one_island_to_the_other()
    {
        using var m = Open(28);
        var portals = m.SetUp.builtArena!.GetComponentsInChildren<Portal>(true);
        Assert.Equal(2, portals.Count);
        // Each portal must name the other as its partner; a link in one direction would not bring
        // a fighter back.
        Assert.Same(portals[1].SceneObject, portals[0].partner);
        Assert.Same(portals[0].SceneObject, portals[1].partner);
        // Open past a launched portal's life of 600 steps.
        m.Frames(PortalPrefab.DefaultLifetime + 50);
        Assert.All(portals, p => Assert.True(p.SceneObject.ActiveInHierarchy));
        var left = portals.MinBy(p => p.Transform.Position.X)!;
        var right = portals.MaxBy(p => p.Transform.Position.X)!;
        // Seat one put into the left portal comes out at the right one; the portals stay where they stand.
        var fighter = Seat(true);
        var from = left.Transform.Position2;
        // Every body of the ragdoll is placed at the portal's centre with no speed, so neither
        // leftover motion nor a trailing limb decides the outcome.
        foreach (var b in fighter.SceneObject.GetComponentsInChildren<RigidBody>())
        {
            b.Position = from;
            b.Velocity = Vector2.Zero;
        }
        m.Frames(5);
        Assert.InRange(Vector2.Distance(fighter.mainBody!.Position, right.Transform.Position2), 0f, 3f);
        Assert.Equal(from, left.Transform.Position2);
        Assert.True(m.Engine.Exceptions.Count == 0, Exceptions(m));
    }
}
