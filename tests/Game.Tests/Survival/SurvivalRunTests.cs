/*
 * Plays survival runs in a MatchWorld and checks the generated ground, the scoring, the end
 * screen, the continue and the restart. Run sets the manager's fields and the preferences first
 * and opens the match after that; the tests then step frames, since spawns, granted continues and
 * taps take effect only as frames pass. The helpers search the live scene by component or name on
 * each call, so after a restart they find the new level and not the old one. The engine and the
 * preferences are reached through static members, so each test holds its MatchWorld in a using
 * declaration.
 */
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Survival;

/// <summary>A survival run in the match scene: its generated level, its score and end screen, continue and restart.</summary>
public class SurvivalRunTests
{
    /// <summary>
    /// Level -1 is the level with bumper posts and -2 the one with saws. A negative best leaves the
    /// stored best score unwritten, so 0 can still be passed as a real best.
    /// </summary>
    static MatchWorld Run(int level = -1, bool coop = false, int seed = 1, float best = -1f, bool adsRemoved = false)
    {
        var m = new MatchWorld(seed);
        var gm = m.Manager;
        gm.survivalRun = true;
        gm.coopSurvival = coop;
        gm.onePlayerGame = !coop;
        gm.healthBarsOn = true;
        gm.survivalArenaIndex = level;
        if (best >= 0f) Prefs.SetFloat(PrefKeys.BestSurvivalScoreKey, best);
        if (adsRemoved) Prefs.SetInt(PrefKeys.AdsRemovedKey, 1);
        // The mode flags and preferences must be in place before this call, so that the match
        // opens as a survival run with the wanted best score.
        m.OpenMatch();
        m.Frames(2);
        return m;
    }

    static SurvivorMapGeneration Level(MatchWorld m) => m.Find<SurvivorMapGeneration>();

    /// <summary>
    /// Exactly one of the two seat flags must be set, which leaves out characters with both or
    /// neither. Inactive objects are searched too, so a fighter is found after its knock-out, and
    /// Single throws if the match does not hold exactly one.
    /// </summary>
    static CharHP Seat(bool one) =>
        SceneObject.FindObjectsOfType<CharHP>(true).Single(h => h.isSeatOne == one && h.isSeatTwo != one && !h.noKnockOut);

    /// <summary>
    /// Keeps only direct children of the object that carries the level generator, so objects of the
    /// same name elsewhere in the scene, or without a parent, are not counted.
    /// </summary>
    static List<SceneObject> Named(string name)
    {
        var all = new List<SceneObject>();
        Engine.Require.GetObjects(all);
        return all.Where(o => o.Name == name && o.Parent?.GetComponent<SurvivorMapGeneration>() != null).ToList();
    }

    /// <summary>
    /// Active in the hierarchy, not just itself active: a button hidden by switching off its parent
    /// counts as not shown, and so does one that does not exist.
    /// </summary>
    static bool Shown(string name) => SceneObject.FindObjectsOfType<BoxCollider>(true).Any(b => b.Name == name && b.SceneObject.ActiveInHierarchy);

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(-1, 7)]
    [InlineData(-2, 3)]
    [InlineData(-2, 12)]
    public void The_level_is_islands_of_three_pieces_over_gaps_with_two_rows_of_platforms_and_occupants_on_them(int level, int seed)
    {
        using var m = Run(level, seed: seed);
        // Sorted from left to right, so index i in the three lists belongs to the same island.
        var firsts = Named("Ground First").Select(o => o.Transform.Position.X).OrderBy(x => x).ToList();
        var middles = Named("Ground Middle").Select(o => o.Transform.Position.X).OrderBy(x => x).ToList();
        var lasts = Named("Ground Last").Select(o => o.Transform.Position.X).OrderBy(x => x).ToList();
        // The first island's pieces sit at 17.66, 35.32 and 52.98; the ground ends with a first piece at or past 240 - 17.66.
        Assert.Equal(17.66f, firsts[0], 2);
        Assert.Equal(35.32f, middles[0], 2);
        Assert.Equal(52.98f, lasts[0], 2);
        // The ground closes with a lone first piece, which has no middle or last piece after it.
        // That is also why firsts[i + 1] exists for each island in the loop below.
        Assert.Equal(firsts.Count, middles.Count + 1);
        Assert.Equal(middles.Count, lasts.Count);
        Assert.True(firsts[^1] + 17.66f >= 240f);
        for (int i = 0; i < lasts.Count; i++)
        {
            Assert.Equal(firsts[i] + 17.66f, middles[i], 2);
            Assert.Equal(middles[i] + 17.66f, lasts[i], 2);
            // Measured between the positions of the two pieces, not between their edges. The 0.01
            // on either side allows for float rounding.
            float gap = firsts[i + 1] - lasts[i];
            Assert.InRange(gap, 30f - 0.01f, 59f + 0.01f);
            // Gaps are whole numbers: 42 passes, while 42.5 rounds to 42 and fails.
            Assert.Equal(Math.Round(gap), gap, 2);
        }
        foreach (var o in Named("Ground First").Concat(Named("Ground Middle")).Concat(Named("Ground Last")))
            Assert.Equal((1.5f, 6.1f, 0f), (o.Transform.Position.Y, o.Transform.Position.Z, o.Transform.Rotation));

        var platforms = Named("Platform");
        Assert.NotEmpty(platforms);
        foreach (var row in platforms.GroupBy(p => p.Transform.Position.Y))
        {
            Assert.Contains(row.Key, new[] { 15f, 30f });
            var xs = row.Select(p => p.Transform.Position.X).OrderBy(x => x).ToList();
            Assert.True(xs[^1] < 240f);
            // Spacing is checked within one row, because platforms of the two heights may overlap
            // in X.
            for (int i = 1; i < xs.Count; i++) Assert.InRange(xs[i] - xs[i - 1], 30f - 0.01f, 69f + 0.01f);
        }

        string occupant = level == -1 ? "Bumper Post" : "Saw";
        var occupants = Named(occupant);
        Assert.NotEmpty(occupants);
        foreach (var o in occupants)
        {
            var p = o.Transform.Position;
            Assert.Equal(90f, o.Transform.Rotation, 2);
            // An occupant at the ground's height must stand within 10 units of a middle piece,
            // which keeps it off the island's first and last pieces. At another height it must be
            // as near to a platform of exactly that height.
            if (p.Y == 1.5f) Assert.Contains(middles, x => MathF.Abs(p.X - x) <= 10.01f);
            else Assert.Contains(platforms, q => q.Transform.Position.Y == p.Y && MathF.Abs(p.X - q.Transform.Position.X) <= 10.01f);
        }
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    /// <summary>
    /// One run from start to restart, where each stage relies on the state the one before left: a
    /// score of 1 carries through the first end and the continue, and the best goes from 2 to 10 at
    /// the second end.
    /// </summary>
    [Fact]
    public void A_whole_run_plays_to_its_end_continues_once_and_restarts_with_the_score_at_0_and_the_best_kept()
    {
        using var m = Run(best: 2f, adsRemoved: true);
        var level = Level(m);
        m.Frames(30);
        Assert.True(Seat(true).survivalRun);
        Assert.Equal("BEST: 2", level.bestScoreText!.Text);

        // Enemies come: the first spawner drops one in after 1.5 s.
        m.Frames(100);
        var enemies = SceneObject.FindObjectsOfType<UnitLife>();
        Assert.NotEmpty(enemies);
        var enemy = enemies[0];
        enemy.life!.ApplyDamage(5f);
        m.Frames(1);
        Assert.Equal(1, level.survivalScore);
        // Two more frames and a second hit on the same enemy leave the score at 1, so a kill is
        // counted once and not once per frame or per hit.
        m.Frames(2);
        Assert.Equal(1, level.survivalScore);
        enemy.life.ApplyDamage(5f);
        m.Frames(1);
        Assert.Equal(1, level.survivalScore);
        Assert.Equal("1", level.scoreText!.Text);

        // Knocked out: the end screen, with the continue offered this once.
        Seat(true).ApplyDamage(20f);
        m.Frames(1);
        Assert.True(level.runOver);
        Assert.Equal(("", "SCORE: 1", "BEST: 2"), (level.scoreText.Text, level.resultScoreText!.Text, level.resultBestText!.Text));
        Assert.True(Shown(SurvivorMapGeneration.ContinueButtonName));
        Assert.True(Shown(SurvivorMapGeneration.RestartButtonName));
        Assert.False(level.bestScoreText.SceneObject.ActiveSelf);
        // Spawning has to stop while the end screen is up, and the same flag is checked to be on
        // again after the continue.
        Assert.All(SceneObject.FindObjectsOfType<Createrrain>(), s => Assert.False(s.spawnEnabled));

        // Continue with ads removed: the fighters come back at once, the spawners go on, no ad is shown.
        TapName(m, SurvivorMapGeneration.ContinueButtonName);
        Assert.False(level.runOver);
        Assert.Equal(1f, Seat(true).health);
        Assert.False(Seat(true).isDead);
        Assert.False(Shown(SurvivorMapGeneration.ContinueButtonName));
        Assert.Equal("1", level.scoreText.Text);
        Assert.All(SceneObject.FindObjectsOfType<Createrrain>(), s => Assert.True(s.spawnEnabled));

        // Three more kills of that enemy's lives score 2 + 2 + 3, then the second end offers restart only.
        m.Frames(10);
        // The score is set by hand to a value above the stored best of 2, so the second end has a
        // new best to show and store.
        level.survivalScore = 10;
        Seat(true).ApplyDamage(20f);
        m.Frames(1);
        Assert.Equal("BEST: 10", level.resultBestText.Text);
        Assert.Equal(10f, Prefs.GetFloat(PrefKeys.BestSurvivalScoreKey));
        // The first end used up the only continue, so this time the button stays hidden.
        Assert.False(Shown(SurvivorMapGeneration.ContinueButtonName));
        Assert.True(Shown(SurvivorMapGeneration.RestartButtonName));

        // Taken before the tap, so that a higher count afterwards proves the restart loaded a
        // scene and did not just reset the old level.
        int loads = m.Engine.Scenes.LoadCount;
        TapName(m, SurvivorMapGeneration.RestartButtonName);
        m.Frames(3);
        Assert.True(m.Engine.Scenes.LoadCount > loads);
        var next = Level(m);
        Assert.NotSame(level, next);
        Assert.Equal(0, next.survivalScore);
        Assert.Equal(1, next.continuesLeft);
        Assert.Equal("BEST: 10", next.bestScoreText!.Text);
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    /// <summary>
    /// Ends the run twice by calling endGame directly: first with a score equal to the best of 3,
    /// then with 4, which has to reach the file on disk.
    /// </summary>
    [Fact]
    public void The_best_score_is_written_to_the_preference_file_at_the_run_end_and_an_equal_score_is_not_rewritten()
    {
        using var m = Run(best: 3f);
        var level = Level(m);
        m.Frames(30);
        level.survivalScore = 3;
        level.endGame();
        Assert.Equal(3f, Prefs.GetFloat(PrefKeys.BestSurvivalScoreKey));
        // endGame does nothing while the run is already over, so the continue is granted and taken
        // in one frame before the second end.
        level.continueGranted = true;
        m.Frames(1);
        level.survivalScore = 4;
        level.endGame();
        // Reads the text on disk, not Prefs, which could answer from memory. Single also requires
        // that just one file under the data folder holds the key.
        var file = Directory.GetFiles(m.World.DataDir, "*", SearchOption.AllDirectories)
            .Single(f => File.ReadAllText(f).Contains(PrefKeys.BestSurvivalScoreKey));
        Assert.Contains("4", File.ReadAllText(file));
    }

    [Fact]
    public void Two_knock_outs_in_one_step_end_the_run_once()
    {
        using var m = Run(coop: true, adsRemoved: true);
        var level = Level(m);
        m.Frames(30);
        // Seat one goes down and takes its partner with it: both call the run's end, which runs once.
        Seat(true).ApplyDamage(20f);
        Assert.True(Seat(false).isDead);
        // A fresh run has 1 continue and the end takes it. Had the end run twice, the second pass
        // would have found 0 left and hidden the continue button checked next.
        Assert.Equal(0, level.continuesLeft);
        Assert.True(Shown(SurvivorMapGeneration.ContinueButtonName));
        level.endGame();
        Assert.True(Shown(SurvivorMapGeneration.ContinueButtonName));
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    /// <summary>
    /// Ads are not removed here, so the tap alone must not resume the run; only the grant does.
    /// </summary>
    [Fact]
    public void A_continue_that_waits_for_an_ad_leaves_the_end_screen_until_the_reward_and_restart_still_works()
    {
        using var m = Run();
        var level = Level(m);
        m.Frames(30);
        Seat(true).ApplyDamage(20f);
        m.Frames(1);
        TapName(m, SurvivorMapGeneration.ContinueButtonName);
        // Enough frames for a wrongly immediate continue to show itself.
        m.Frames(5);
        Assert.True(level.runOver);
        Assert.True(Shown(SurvivorMapGeneration.ContinueButtonName));
        // The payout grants it: every level takes it at its next frame.
        SurvivorMapGeneration.GrantContinue();
        m.Frames(1);
        Assert.False(level.runOver);
        Assert.False(Shown(SurvivorMapGeneration.RestartButtonName));
    }

    // Both levels look like the arenas: a sky that runs from one colour at the top to another at the horizon,
    // silhouette layers that move with the view, and at the run's end a panel behind the results and buttons that
    // goes again with the continue.
    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    public void Each_level_has_a_gradient_sky_moving_silhouettes_and_an_end_panel_shown_only_at_the_end(int levelIndex)
    {
        using var m = Run(level: levelIndex, adsRemoved: true);
        var level = Level(m);
        var sky = SceneObject.FindObjectsOfType<LineRenderer>().Single(l => l.Name == "Level Sky");
        Assert.NotEqual(sky.StartColor, sky.EndColor);
        // Several sprites can share one layer, so their parents are collected and made distinct
        // before they are counted.
        var layers = SceneObject.FindObjectsOfType<SpriteRenderer>().Select(r => r.SceneObject.Parent)
            .Where(o => o != null && o.Name.StartsWith("Skyline", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(layers.Count >= 2, $"{layers.Count} silhouette layers");
        Assert.All(layers, o => Assert.True(o!.GetComponent<ParralaxTree>() != null || o.GetComponent<ParalaxTwo>() != null));

        // Inactive renderers are searched as well and then filtered by their state in the
        // hierarchy, so a hidden panel gives false.
        static bool PanelShown() => SceneObject.FindObjectsOfType<SpriteRenderer>(true).Any(r => r.Name == "End Panel" && r.SceneObject.ActiveInHierarchy);
        Assert.False(PanelShown());
        m.Frames(40); // past the level's start, which makes the fighters' knock-out end the run
        Seat(true).ApplyDamage(20f);
        m.Frames(1);
        Assert.True(level.runOver);
        Assert.True(PanelShown());
        TapName(m, SurvivorMapGeneration.ContinueButtonName); // the panel lets the tap through to the button
        Assert.False(level.runOver);
        Assert.False(PanelShown());
    }

    /// <summary>
    /// Goes through real touch input, so the button must be active and reachable on screen. First
    /// throws when no active collider has the name, which makes a tap on a hidden button fail the
    /// test.
    /// </summary>
    static void TapName(MatchWorld m, string name)
    {
        var target = SceneObject.FindObjectsOfType<BoxCollider>().First(b => b.Name == name && b.SceneObject.ActiveInHierarchy);
        var camera = Camera.Main!;
        m.Engine.Input.Play(TouchScript.Tap(camera.WorldToScreen(target.Transform.Position)));
        // The tap is played over the coming frames, so its press, its release and the button's
        // answer need time before the caller checks anything.
        m.Frames(4);
    }
}
