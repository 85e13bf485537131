/*
 * Checks what the match set-up makes of the manager's choices: the arena, its bounds and
 * background, the scores, the gravity, the sticks and the layers of a shared survival run. Most
 * tests write the choices to the manager, open the match, and compare the scene with the matching
 * ArenaTable row, so a changed row changes the expectation with it. The choices must be written
 * before the scene opens, because its first frame already runs the set-up. Two tests build a small
 * scene of their own around GameBegin instead, to control the counter or the layers.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

public class MatchSetUpTests
{
    /// <summary>
    /// The release comes at step counter - 1, but never before step 1: a counter of 25 releases at
    /// step 24, and both 2 and 0 release at step 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(25, 24)]
    [InlineData(0, 1)]
    public void The_fighters_stay_frozen_until_the_countdown_releases_them(int counter, int releaseStep)
    {
        using var m = new MatchWorld();
        RigidBody? one = null, two = null;
        m.OpenScene(() =>
        {
            one = new SceneObject("one").AddComponent<RigidBody>();
            two = new SceneObject("two").AddComponent<RigidBody>();
            var setUp = new SceneObject("set-up").AddComponent<GameBegin>();
            // The counter and the bodies are set while the scene is being built, so they are in
            // place before the first step runs.
            setUp.counter = counter;
            setUp.fighterBodyOne = one;
            setUp.fighterBodyTwo = two;
        });
        // The first frame ran step 1.
        for (int step = 1; step <= releaseStep + 2; step++)
        {
            // The loop goes two steps past the release, so a body that froze again would be
            // noticed. With a counter of 3, step 1 is frozen and steps 2 to 4 are free.
            var expected = step < releaseStep ? RigidBodyConstraints.FreezeAll : RigidBodyConstraints.None;
            Assert.Equal((expected, expected), (one!.Constraints, two!.Constraints));
            m.Frames(1);
        }
    }

    [Fact]
    public void A_chosen_arena_is_built_with_its_sky_and_the_scores_shown()
    {
        using var m = new MatchWorld();
        m.Manager.arenaIndex = 5;
        m.Manager.winsSeatOne = 3;
        m.Manager.winsSeatTwo = 12;
        m.OpenMatch();
        var s = m.SetUp;
        var row = ArenaTable.BuiltIn(5);
        Assert.Equal(5, s.chosenArena);
        // The space after the number matters: without it, arena 5 would also accept a name that
        // starts with "Arena 50".
        Assert.StartsWith("Arena 5 ", s.builtArena!.Name);
        Assert.Equal((row.GradientStart, row.GradientEnd), (s.chainLine!.StartColor, s.chainLine.EndColor));
        Assert.Equal(row.GradientStart, s.viewCamera!.BackgroundColor);
        Assert.False(s.groundExtras!.ActiveSelf);
        Assert.Equal(("3", "12"), (s.scoreTextOne!.Content, s.scoreTextTwo!.Content));
        Assert.True(s.scorePanelOne!.ActiveInHierarchy && s.scorePanelTwo!.ActiveInHierarchy);
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    // A file where the maps folder belongs once stopped the set-up at its first line.
    [Fact]
    public void A_maps_folder_that_is_a_file_means_no_custom_maps()
    {
        using var m = new MatchWorld();
        // The menu may have made the folder already: put the file in its place.
        var folder = Path.Combine(m.World.DataDir, GameBegin.MapsFolder);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        m.World.WriteDataFile(GameBegin.MapsFolder, "not a folder");
        m.Manager.arenaIndex = 5;
        m.OpenMatch();
        Assert.Equal(5, m.SetUp.chosenArena);
        Assert.StartsWith("Arena 5 ", m.SetUp.builtArena!.Name);
        Assert.Equal(0, m.Engine.Exceptions.Count);
        // The warning shows that the set-up met the problem and went on, while the empty exception
        // list shows that nothing escaped from it.
        Assert.Contains(m.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.StartsWith("no custom maps", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(20)]
    [InlineData(22)]
    [InlineData(25)]
    [InlineData(28)]
    [InlineData(34)]
    [InlineData(38)]
    [InlineData(41)]
    public void Each_arena_switches_moves_and_scales_the_scene_objects_its_row_names(int arena)
    {
        using var m = new MatchWorld();
        m.Manager.arenaIndex = arena;
        m.Manager.healthBarsOn = true;
        m.OpenMatch();
        var s = m.SetUp;
        var row = ArenaTable.BuiltIn(arena);
        Assert.Equal(!row.GroundExtrasOff, s.groundExtras!.ActiveSelf);
        Assert.Equal(row.DecorAOn, s.decorA!.ActiveSelf);
        Assert.Equal(row.DecorBOn, s.decorB!.ActiveSelf);
        var bg = s.chainLine!.Transform;
        // A row without a position or scale of its own holds null there, which leaves the
        // background at the layout's default.
        Assert.Equal(row.BackgroundPosition ?? MatchLayout.BackgroundPosition, bg.Position);
        Assert.Equal(row.BackgroundScale ?? MatchLayout.BackgroundScale, bg.LocalScale);

        // Where each bound stands when no step touches it.
        Vector3[] home =
        [
            new(MatchLayout.InnerRight + MatchLayout.SideBoundThickness / 2, MatchLayout.SideBoundCentreY, 0),
            new(MatchLayout.InnerLeft - MatchLayout.SideBoundThickness / 2, MatchLayout.SideBoundCentreY, 0),
            new(MatchLayout.CentreX, MatchLayout.TopBoundY, 0),
            new(MatchLayout.CentreX, MatchLayout.BottomBoundY, 0),
        ];
        // Index i means the same bound in home, in arenaBounds and in a step's Bound: 0 right, 1
        // left, 2 top, 3 bottom. The layout gives the inner edges of the side bounds, so their
        // centres stand half a thickness further out: an edge at 10 and a thickness of 2 give a
        // centre at 11.
        for (int i = 0; i < 4; i++)
        {
            var bound = s.arenaBounds[i]!;
            // A bound can be switched off by the flag for the whole row or by a step of its own,
            // and either one is enough.
            bool off = row.AllBoundsOff || row.BoundSteps.Any(b => b.Bound == i && b.Edit == BoundEdit.Off);
            Assert.Equal(!off, bound.ActiveSelf);
            var expected = home[i];
            // Steps build on each other in row order, so the order matters. From X = 0, moving by
            // 1 and then setting X to 5 gives 5, while the reverse gives 6. An Off step leaves the
            // position alone, which is why switched-off bounds are checked for their place too.
            foreach (var step in row.BoundSteps.Where(b => b.Bound == i))
                expected = step.Edit switch
                {
                    BoundEdit.MoveBy => expected + step.Value,
                    BoundEdit.PlaceAt => step.Value,
                    BoundEdit.SetX => expected with { X = step.Value.X },
                    BoundEdit.SetY => expected with { Y = step.Value.Y },
                    _ => expected,
                };
            Assert.Equal(expected, bound.Transform.Position);
        }
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    [Fact]
    public void The_wide_arena_stretches_both_horizontal_bounds_and_keeps_their_colliders_sound()
    {
        using var m = new MatchWorld();
        m.Manager.arenaIndex = 41;
        m.OpenMatch();
        // The range 2..4 takes indexes 2 and 3, the top and bottom bounds.
        foreach (var bound in m.SetUp.arenaBounds[2..4])
        {
            // The scale is negative, so the bound is mirrored as well as stretched, and the
            // collider must still get a usable shape from it.
            Assert.Equal(-210.14f, bound!.Transform.LocalScale.X, 3);
            Assert.True(bound.GetComponent<BoxCollider>()!.HasShape);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_random_arena_draws_a_new_built_in_arena_every_round(bool healthBars)
    {
        using var m = new MatchWorld(seed: 4);
        // The manager keeps the random choice through all twelve rounds. The drawn arena is read
        // from the set-up, which is looked up again after each opening.
        m.Manager.arenaIndex = ArenaTable.RandomArena;
        m.Manager.healthBarsOn = healthBars;
        var seen = new HashSet<int>();
        for (int round = 0; round < 12; round++)
        {
            m.OpenMatch();
            int chosen = m.SetUp.chosenArena;
            Assert.True(ArenaTable.IsBuiltIn(chosen), $"drew {chosen}");
            // Arenas 22 and 39 may only be drawn while health bars are on.
            if (!healthBars) Assert.DoesNotContain(chosen, new[] { 22, 39 });
            Assert.StartsWith($"Arena {chosen} ", m.SetUp.builtArena!.Name);
            seen.Add(chosen);
        }
        Assert.True(seen.Count > 4);
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    [Fact]
    public void A_custom_map_that_is_gone_gives_a_drawn_arena_instead_of_an_empty_round()
    {
        using var m = new MatchWorld();
        // Custom maps are numbered from 42, so 44 asks for the third one. This world has no map
        // files, and the set-up has to fall back to a draw.
        m.Manager.arenaIndex = 44;
        m.OpenMatch();
        Assert.True(ArenaTable.IsBuiltIn(m.SetUp.chosenArena));
        Assert.NotNull(m.SetUp.builtArena);
        Assert.True(Directory.Exists(Path.Combine(m.Engine.DataPath, GameBegin.MapsFolder)));
    }

    [Theory]
    [InlineData(-2, false)]
    [InlineData(-1, true)]
    public void A_survival_run_plays_its_own_level_without_scores(int level, bool coop)
    {
        using var m = new MatchWorld();
        var gm = m.Manager;
        gm.survivalRun = true;
        gm.coopSurvival = coop;
        gm.survivalArenaIndex = level;
        // An arena choice is set as well, to show that the survival level wins: chosenArena and
        // drawLowerBound both stay at -1, so no arena was drawn.
        gm.arenaIndex = ArenaTable.RandomArena;
        m.OpenMatch();
        var s = m.SetUp;
        var row = ArenaTable.Survival(level);
        Assert.Equal((-1, -1), (s.chosenArena, s.drawLowerBound));
        Assert.Equal(level == -1 ? "Survival Level One" : "Survival Level Two", s.builtArena!.Name);
        Assert.Equal(row.GradientStart, s.viewCamera!.BackgroundColor);
        Assert.False(s.scorePanelOne!.ActiveSelf || s.scorePanelTwo!.ActiveSelf);
        Assert.False(s.groundExtras!.ActiveSelf);
        Assert.All(s.arenaBounds, b => Assert.False(b!.ActiveSelf));
        // Seat two's fighter takes part only when the run is shared.
        Assert.Equal(coop, s.seatTwoFighter!.ActiveSelf);
        if (coop)
        {
            // The second human's parts and weapons take seat one's layers; the level's enemies keep seat two's.
            var layers = new List<SceneObject>();
            m.Engine.GetObjects(layers);
            Assert.DoesNotContain(layers, o => o.Layer is 11 or 12 or 19 && o.GetComponentInParent<UnitLife>(true) == null
                && o.GetComponentInParent<katana>(true)?.GetComponentInParent<UnitLife>(true) == null && IsUnder(o, s.seatTwoFighter));
            // Layer 8 is seat one's counterpart of layer 11.
            Assert.Equal(8, s.fighterBodyTwo!.SceneObject.Layer);
        }
    }

    [Fact]
    public void A_shared_survival_run_moves_seat_two_onto_seat_one_and_turns_its_effectors_on_the_enemies()
    {
        using var m = new MatchWorld();
        m.Manager.survivalRun = true;
        m.Manager.coopSurvival = true;
        SceneObject part = null!, weapon = null!, alt = null!, enemyPart = null!, enemyWeapon = null!;
        PointEffector push = null!;
        m.OpenScene(() =>
        {
            new SceneObject("set-up").AddComponent<GameBegin>();
            part = new SceneObject("part") { Layer = 11 };
            weapon = new SceneObject("weapon") { Layer = 12 };
            push = weapon.AddComponent<PointEffector>();
            // The mask starts with seat one's three layers and the unrelated layer 0. The set-up
            // must swap 8, 9 and 18 for 11, 12 and 19 and keep bit 0, so that the push acts on the
            // enemies and no longer on the players.
            push.ColliderMask = (1 << 8) | (1 << 9) | (1 << 18) | (1 << 0);
            alt = new SceneObject("alt") { Layer = 19 };
            var enemy = new SceneObject("enemy") { Layer = 11 };
            enemy.AddComponent<UnitLife>();
            // The child has no UnitLife of its own, so it keeps its layer only if the set-up also
            // looks at its parents.
            enemyPart = new SceneObject("enemy part", enemy) { Layer = 11 };
            enemyWeapon = new SceneObject("enemy weapon", enemy) { Layer = 12 };
        });
        Assert.Equal((8, 9, 18), (part.Layer, weapon.Layer, alt.Layer));
        // An object that carries the enemies' lives, or sits under one, stays where it is.
        Assert.Equal((11, 12), (enemyPart.Layer, enemyWeapon.Layer));
        Assert.Equal((1 << 11) | (1 << 12) | (1 << 19) | (1 << 0), push.ColliderMask);
    }

    /// <summary>
    /// Two players see both sticks. A single player sees only the stick of the chosen hand, and the
    /// blue colouring is expected only for the right hand.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, false, false, true, true)]
    public void A_one_player_game_hides_the_unused_stick(bool onePlayer, bool leftHand, bool leftShown, bool rightShown, bool blue)
    {
        using var m = new MatchWorld();
        m.Manager.onePlayerGame = onePlayer;
        m.Manager.leftOption = leftHand;
        m.Manager.gravityOn = false;
        m.OpenMatch();
        var s = m.SetUp;
        Assert.Equal((leftShown, rightShown), (s.leftStickPanel!.ActiveSelf, s.rightStickPanel!.ActiveSelf));
        Assert.Equal(blue, s.stickImageOne!.Color == new Color(0f, 0.69f, 1f, 1f) && s.stickImageTwo!.Color == new Color(0f, 0.58f, 1f, 1f));
        Assert.Equal(Vector2.Zero, Physics2D.Gravity);
    }

    /// <summary>
    /// Walks up the parents starting with the object itself, so the root counts as being under
    /// itself. A null root matches nothing, because the walk ends before it compares null.
    /// </summary>
    static bool IsUnder(SceneObject o, SceneObject? root)
    {
        for (var at = o; at != null; at = at.Parent) if (at == root) return true;
        return false;
    }
}
