/*
 * Follows a knock-out from the lethal hit to the next round: scores, win streak, camera hand-over,
 * slow motion, end panels and replay. Tests open a KnockOutMatch, run at least one frame so the
 * fighters have started, and then call ApplyDamage with 20, which knocks out with or without
 * health bars. Scoring and the hand-over can be read straight after the hit, while the panels and
 * the stop of time need further frames. Scores live on the game manager and outlast the scene; the
 * best streak lives in the preferences.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

public class KnockOutTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knock_out_scores_the_round_for_the_winner_and_hands_the_camera_over(bool seatOneLost)
    {
        using var k = new KnockOutMatch(gm => { gm.winStreak = 3; gm.koCount = 2; });
        k.Frames(1);
        k.Engine.Prefs.SetInt(PrefKeys.KoResetKey, 7);
        var (loser, winner) = seatOneLost ? (k.One, k.Two) : (k.Two, k.One);
        // Set to the opposite of the expected result, so the later check passes only if the
        // knock-out writes it.
        inGameManag.lastRoundWinner = seatOneLost;

        loser.ApplyDamage(20f);

        var gm = k.Manager;
        Assert.True(loser.isDead);
        Assert.All(loser.controls, c => Assert.False(c.Enabled));
        Assert.All(winner.controls, c => Assert.True(c.Enabled));
        // A factor of 0 keeps the winner from losing health once the round is decided.
        Assert.Equal(0f, winner.damageTakenMult);
        Assert.Equal(seatOneLost ? (0, 1) : (1, 0), (gm.winsSeatOne, gm.winsSeatTwo));
        Assert.Equal(!seatOneLost, inGameManag.lastRoundWinner);
        Assert.Equal(3, gm.koCount);
        // A loss clears the streak, while this win leaves it at 3 because a match on the fixed
        // arena does not count.
        Assert.Equal(seatOneLost ? 0 : 3, gm.winStreak);
        Assert.Equal(0, k.Engine.Prefs.GetInt(PrefKeys.KoResetKey, -1));
        Assert.True(k.Follow.handedOver);
        Assert.Same(loser.mainBody!.SceneObject, k.Ko.loser);
    }

    [Theory]
    // one player, arena, weapon of seat one and two, online, stored best → streak, stored best, panel shown
    [InlineData(true, 21, 0, 0, true, 2, 5, 5, true)]
    [InlineData(true, 21, 0, 0, true, 9, 5, 9, true)]
    [InlineData(false, 21, 0, 0, true, 2, 4, 2, false)]
    [InlineData(true, 3, 0, 0, true, 2, 4, 2, false)]
    [InlineData(true, 21, 5, 0, true, 2, 4, 2, false)]
    [InlineData(true, 21, 0, 5, true, 2, 4, 2, false)]
    [InlineData(true, 21, 0, 0, false, 2, 4, 2, false)]
    public void The_win_streak_counts_only_online_against_the_computer_on_random_arenas_and_weapons(bool onePlayer, int arena,
        int weaponOne, int weaponTwo, bool online, int storedBest, int streak, int best, bool panel)
    {
        using var k = new KnockOutMatch(gm => gm.onePlayerGame = onePlayer, online);
        var gm = k.Manager;
        // Written after the match has opened, so the fight still takes place on the fixed arena
        // with a floor, and the changed choices matter only for counting the streak.
        gm.arenaIndex = arena;
        gm.weaponP1 = weaponOne;
        gm.weaponP2 = weaponTwo;
        gm.winStreak = 4;
        k.Engine.Prefs.SetInt(PrefKeys.BestStreakKey, storedBest);
        k.Frames(1);

        k.Two.ApplyDamage(20f);

        Assert.Equal(streak, gm.winStreak);
        // The stored best only rises: a streak of 5 replaces 2 but leaves 9 alone. In the rows
        // that do not count, the streak stays at 4 and the stored 2 is untouched, although 4 is
        // higher.
        Assert.Equal(best, k.Engine.Prefs.GetInt(PrefKeys.BestStreakKey, -1));
        var im = k.InMatch;
        Assert.Equal(panel, im.streakPanel!.ActiveSelf);
        if (panel) Assert.Equal((streak.ToString(), best.ToString()), (im.streakText!.Content, im.bestStreakText!.Content));
    }

    [Fact]
    public void The_round_ends_in_slow_motion_shows_its_panel_stops_time_and_replay_loads_the_next_round()
    {
        using var k = new KnockOutMatch();
        k.Frames(5);
        var im = k.InMatch;
        var time = k.Engine.Time;
        k.Two.ApplyDamage(20f);
        double knockedOutAt = time.Now;

        // Slow motion: half speed, half steps, one 0.01 s step per 0.02 s frame.
        k.Frames(1);
        // Counted from after the first frame, because slow motion sets in during that frame.
        long steps = time.StepCount;
        k.Frames(10);
        Assert.Equal((0.5f, 0.01f, 10L), (time.TimeScale, time.FixedDelta, time.StepCount - steps));

        Assert.True(k.FramesUntil(() => im.roundEndPanel!.ActiveSelf));
        // The margin is one slow step of 0.01 s plus a little for rounding, since the condition is
        // checked once per frame.
        Assert.InRange(time.Now - knockedOutAt, 0.7, 0.7 + 0.011);
        Assert.False(im.ratePanel!.ActiveSelf);
        // The stick canvas may not be found at all, which counts as hidden.
        Assert.Equal((false, false), (im.pauseButton!.ActiveSelf, SceneObject.Find("Stick Canvas")?.ActiveSelf ?? false));
        double shownAt = time.Now;

        Assert.True(k.FramesUntil(() => time.TimeScale == 0f));
        // Normal speed is back by the time this wait ends, so the margin is a full step of 0.02 s
        // plus rounding.
        Assert.InRange(time.Now - shownAt, 2.0, 2.0 + 0.021);
        Assert.Equal(0.02f, time.FixedDelta);
        steps = time.StepCount;
        k.Frames(30);
        Assert.Equal(steps, time.StepCount);

        int loads = k.Engine.Scenes.LoadCount;
        im.Replay();
        // Replay has to work while the time scale is 0, so the wait is bounded by frames and
        // watches the load count, not the clock.
        Assert.True(k.FramesUntil(() => k.Engine.Scenes.LoadCount > loads, 60));
        k.Frames(1);
        Assert.Equal((1, 0, 1), (k.Manager.winsSeatOne, k.Manager.winsSeatTwo, k.Manager.koCount));
        Assert.Equal((1f, 0.02f), (time.TimeScale, time.FixedDelta));
        // One, Two, Follow and InMatch search the scene on each use, so they now give the new
        // round's objects, while im still refers to the old round's.
        Assert.Equal((false, false, 1f, 1f), (k.One.isDead, k.Two.isDead, k.One.health, k.Two.health));
        Assert.False(k.Follow.handedOver);
        Assert.False(k.InMatch.roundEndPanel!.ActiveSelf);
    }

    [Theory]
    // knock-outs played before this one, rated → rating panel instead of the round-end panel
    [InlineData(8, 0, true)]
    [InlineData(7, 0, false)]
    [InlineData(8, 1, false)]
    [InlineData(30, 0, true)]
    public void The_rating_panel_replaces_the_round_end_from_the_ninth_knock_out_until_rated(int played, int rated, bool ratePanel)
    {
        // This knock-out is added before the choice of panel: 8 becomes 9 and asks for a rating, 7
        // becomes 8 and does not.
        using var k = new KnockOutMatch(gm => gm.koCount = played);
        k.Engine.Prefs.SetInt(PrefKeys.RatedKey, rated);
        k.Frames(1);
        k.One.ApplyDamage(20f);
        var im = k.InMatch;
        Assert.True(k.FramesUntil(() => im.roundEndPanel!.ActiveSelf || im.ratePanel!.ActiveSelf));
        Assert.Equal((ratePanel, !ratePanel), (im.ratePanel!.ActiveSelf, im.roundEndPanel!.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_is_ended_once_even_when_a_second_lethal_hit_lands_in_the_same_step(bool winnerHitToo)
    {
        using var k = new KnockOutMatch(gm => gm.healthBarsOn = true);
        k.Frames(1);
        k.Two.ApplyDamage(20f);
        if (winnerHitToo)
        {
            // As if something gave the winner its damage factor back before the second hit.
            k.One.damageTakenMult = 1f;
            // Takes health from 1 to -1, so the winner goes down as well, yet the score, the last
            // winner and the knock-out camera's loser must stay as the first hit set them.
            k.One.ApplyDamage(2f);
            Assert.True(k.One.isDead);
            Assert.All(k.One.controls, c => Assert.False(c.Enabled));
        }
        else k.Two.ApplyDamage(20f);

        var gm = k.Manager;
        Assert.Equal((1, 0, 1), (gm.winsSeatOne, gm.winsSeatTwo, gm.koCount));
        Assert.True(inGameManag.lastRoundWinner);
        Assert.Same(k.Two.mainBody!.SceneObject, k.Ko.loser);
        var im = k.InMatch;
        Assert.True(k.FramesUntil(() => Time.timeScale == 0f));
        im.Replay();
        // A second round end would hide the panel's replay and stop time again.
        k.Frames(40);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_knock_out_in_a_survival_run_whose_fighters_are_not_marked_yet_scores_nothing()
    {
        // The run takes the scoring and the hand-over out of the knock-out; the fighter still dies
        // and loses its controls.
        using var k = new KnockOutMatch(gm => { gm.survivalRun = true; gm.survivalArenaIndex = -1; });
        k.Frames(1);
        var gm = k.Manager;
        k.One.ApplyDamage(20f);
        Assert.True(k.One.isDead);
        Assert.All(k.One.controls, c => Assert.False(c.Enabled));
        Assert.Equal((0, 0, 0), (gm.winsSeatOne, gm.winsSeatTwo, gm.koCount));
        Assert.False(k.Follow.handedOver);
    }
}
