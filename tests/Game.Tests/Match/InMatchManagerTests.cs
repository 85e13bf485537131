/*
 * Plays the in-match manager's buttons inside a MatchWorld. OpenMatch loads the match and has to
 * run before InMatch is used, while values the match reads at its start are set on the Manager
 * before that. After a button call the tests advance whole frames and look at scenes, time, panels
 * and the game manager's counters, because restarts and scene changes take effect only on later
 * frames.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

public class InMatchManagerTests
{
    [Fact]
    public void The_match_start_sets_the_time_and_the_volumes()
    {
        using var m = new MatchWorld();
        m.Manager.musicVolume = 0.15f;
        m.Manager.sfxVolume = 0.2f;
        // Time is put out of order on purpose, as a slowed earlier round might leave it, so the
        // checks below can only pass if the start sets it again.
        m.Engine.Time.TimeScale = 0.5f;
        m.Engine.Time.FixedDelta = 0.01f;
        m.OpenMatch();
        var im = m.InMatch;
        Assert.Same(im, inGameManag.Instance);
        Assert.Equal((1f, 0.02f, 0.3333333f), (m.Engine.Time.TimeScale, m.Engine.Time.FixedDelta, m.Engine.Time.MaximumDelta));
        // Both effect sources take the effects volume; only the music has its own.
        Assert.Equal((0.15f, 0.2f, 0.2f), (im.musicSource!.Volume, im.sfxSource!.Volume, im.auxSfxSource!.Volume));
        Assert.True(im.musicSource.IsPlaying);
    }

    /// <summary>
    /// A second press starts the wait again: pressed 10 frames after the first, the reload comes 48
    /// frames after the second press, 58 after the first. It still happens only once.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Replay_reloads_the_round_on_the_48th_frame_once(int presses)
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        var gm = m.Manager;
        var im = m.InMatch;
        im.Replay();
        if (presses == 2)
        {
            m.Frames(10);
            im.Replay();
        }
        // Counted after the presses, because opening the match has itself loaded scenes.
        int loads = m.Engine.Scenes.LoadCount;
        m.Frames(47);
        Assert.Equal((0, loads), (gm.ResetCount, m.Engine.Scenes.LoadCount));
        Assert.True(im.curtain!.ActiveSelf);
        Assert.False(im.roundEndPanel!.ActiveSelf);
        m.Frames(1);
        Assert.Equal((1, loads + 1), (gm.ResetCount, m.Engine.Scenes.LoadCount));
        // Runs well past the point where a second pending restart would fire.
        m.Frames(60);
        Assert.Equal(1, gm.ResetCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_restart_tells_the_game_manager_who_won_the_last_round(bool seatOneWon, int expected)
    {
        using var m = new MatchWorld();
        m.Manager.onePlayerGame = true;
        m.OpenMatch();
        inGameManag.lastRoundWinner = seatOneWon;
        // Rate leads to a restart as well, so the end event is out after 48 frames. Answering
        // false still stores 1 under the rated key, as the last assertion shows.
        m.InMatch.Rate(false);
        m.Frames(48);
        var end = m.World.Events.Named(AnalyticsTracker.MatchEndEvent).Single();
        Assert.Equal(expected == 1 ? "True" : "False", end.Parameters[5].TextValue);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.RatedKey));
    }

    [Fact]
    public void Pause_stops_time_and_continue_brings_it_back()
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        var im = m.InMatch;
        im.PauseG();
        Assert.Equal(0f, m.Engine.Time.TimeScale);
        Assert.Equal((false, true, true), (im.pauseButton!.ActiveSelf, im.pausePanel!.ActiveSelf, im.pauseOverlay!.ActiveSelf));
        // Frames go on during a pause but simulation steps do not, so the step counter is what
        // shows that the match stands still.
        long steps = m.Engine.Time.StepCount;
        m.Frames(20);
        Assert.Equal(steps, m.Engine.Time.StepCount);
        Assert.False(im.musicSource!.IsPlaying);
        im.Continue();
        Assert.Equal(1f, m.Engine.Time.TimeScale);
        Assert.Equal((true, false, false), (im.pauseButton.ActiveSelf, im.pausePanel.ActiveSelf, im.pauseOverlay.ActiveSelf));
        Assert.True(im.musicSource.IsPlaying);
        m.Frames(5);
        // Five frames give exactly five steps: the 20 paused frames are not caught up afterwards.
        Assert.Equal(steps + 5, m.Engine.Time.StepCount);
    }

    [Fact]
    public void Home_goes_back_to_the_menu_with_time_running()
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        // Leaves from the paused state, where the time scale is 0, because a menu opened without
        // restoring it would stand still.
        m.InMatch.PauseG();
        m.InMatch.HomeG();
        m.Frames(1);
        Assert.Equal((GameScenes.MenuSceneName, 1f, 1), (m.Engine.Scenes.ActiveName, m.Engine.Time.TimeScale, m.Manager.ResetCount));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void A_weapon_button_picks_the_next_weapon_of_its_seat_and_lights_up_alone(int button, bool seatOne)
    {
        using var m = new MatchWorld();
        // Both seats begin with the same weapon, so the tuple below shows which one changed and
        // that the other kept its own.
        m.Manager.weaponP1 = 9;
        m.Manager.weaponP2 = 9;
        m.OpenMatch();
        var im = m.InMatch;
        im.ChangeWeapon(button);
        int id = im.weaponButtonIds[button];
        Assert.Equal(seatOne ? (id, 9) : (9, id), (m.Manager.weaponP1, m.Manager.weaponP2));
        var green = new Color(0f, 1f, 0f, 1f);
        var black = new Color(0f, 0f, 0f, 1f);
        var before = im.weaponButtonImages.Select(b => b!.Color).ToArray();
        for (int i = 0; i < 6; i++)
        {
            // The comparison i < 3 is evaluated first and then matched with the seat: buttons 0 to
            // 2 belong to seat one, 3 to 5 to seat two.
            bool sameSeat = i < 3 == seatOne;
            var expected = !sameSeat ? before[i] : i == button ? green : black;
            Assert.Equal(expected, im.weaponButtonImages[i]!.Color);
        }
        // Indices just outside the six buttons must be ignored without an exception.
        im.ChangeWeapon(6);
        im.ChangeWeapon(-1);
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    [Fact]
    public void The_offer_gives_seat_one_the_chosen_weapon_and_closes()
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        var im = m.InMatch;
        // The panel is opened by hand, so that its closing can be seen. False picks the second
        // offer, and the weapon goes to seat one.
        im.weaponOfferPanel!.SetActive(true);
        im.ChangeMap(false);
        Assert.Equal(im.offerWeaponB, m.Manager.weaponP1);
        Assert.False(im.weaponOfferPanel.ActiveSelf);
    }
}
