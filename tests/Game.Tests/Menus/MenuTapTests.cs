/*
 * Checks what each menu button does by sending touches at the screen position of its object and
 * reading MenuManager, GameManager and the active scene afterwards. The large theory opens a
 * set-up screen when its row asks for one, taps one button, and lets the expected text pick the
 * assertions. The other tests cover timing: the short window after a tap in which further taps are
 * dropped, and the longer transition during which another set-up is refused. Tests that call menu
 * methods directly, without a touch, do so to control exactly when the call arrives.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Menus;

/// <summary>Every screen's buttons, reached through the real tap path: a touch ends over a collider, found by its object's name.</summary>
public class MenuTapTests
{
    /// <summary>
    /// Each row gives the mode tapped first, the button under test and the expected outcome. An
    /// empty mode stays on the title screen. The outcome is a key into the switch below, except for
    /// the link rows, whose address falls through to the default case.
    /// </summary>
    [Theory]
    // The title screen.
    [InlineData("", MenuNames.TapOnePlayer, "one player set-up")]
    [InlineData("", MenuNames.TapTwoPlayers, "two player set-up")]
    [InlineData("", MenuNames.TapSurvival, "survival set-up")]
    [InlineData("", MenuNames.TapTournament, "tournament set-up")]
    [InlineData("", MenuNames.TapQuit, "quit dialog")]
    [InlineData("", MenuNames.TapAudio, "audio panel")]
    [InlineData("", MenuNames.TapYoutube, "https://example.com/ragbrawl/videos")]
    [InlineData("", MenuNames.TapExtraLink, "https://example.com/ragbrawl/more-games")]
    [InlineData("", MenuNames.TapLinkB, "https://example.com/ragbrawl/privacy")]
    [InlineData("", MenuNames.TapMapEditor, "editor")]
    [InlineData("", MenuNames.TapInertA, "nothing")]
    // The set-up screen.
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapCpuLevel, "level 1")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapHealthBarsA, "health bars on")]
    [InlineData(MenuNames.TapTwoPlayers, MenuNames.TapSameWeapon, "same weapon on")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapLeftOption, "left option on")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapNextArena, "arena 22")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapPrevArena, "arena 20")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapOutlineP1, "outline off")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapWeaponP1, "seat one weapon picker")]
    [InlineData(MenuNames.TapTwoPlayers, MenuNames.TapSkinP2, "seat two skin picker")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.TapHideSetup, "settings view")]
    [InlineData(MenuNames.TapSurvival, MenuNames.TapCoop, "coop on")]
    [InlineData(MenuNames.TapOnePlayer, MenuNames.BackToMenuTag, "title again")]
    public void A_tap_acts_by_the_name_of_the_collider_under_it(string setup, string tap, string expected)
    {
        using var w = new MenuWorld();
        if (setup.Length > 0) w.Setup(setup);
        // Counted after the set-up tap, so that only loads caused by the tap under test make a
        // difference.
        int loads = w.Engine.Scenes.LoadCount;
        // The wait covers a full transition plus 0.1 s, since some rows tap a mode button and
        // their panels are checked only once it has ended.
        w.Tap(tap, MenuManager.TransitionSeconds + 0.1f);
        // Read after the tap, because going back to the title loads the scene again and leaves an
        // earlier reference stale.
        var m = MenuManager.Instance!;
        switch (expected)
        {
            case "one player set-up":
                Assert.Equal((true, false, "ONE PLAYER"), (m.onePlayerGame, m.survivalRun, m.modeTitleText!.Text));
                Assert.True(MenuWorld.Shown(m.seatTwoSide) && MenuWorld.Shown(m.cpuSeatPanel) && MenuWorld.Shown(m.leftOptionButton));
                Assert.False(MenuWorld.Shown(m.titleObjects[0]));
                break;
            // With a person in seat two, the computer's panel and the left option go away, and the
            // controls text has to name both key sets.
            case "two player set-up":
                Assert.Equal((false, false), (m.onePlayerGame, m.survivalRun));
                Assert.True(MenuWorld.Shown(m.seatTwoSide));
                Assert.False(MenuWorld.Shown(m.cpuSeatPanel) || MenuWorld.Shown(m.leftOptionButton));
                Assert.Contains("W A S D", m.controlsText!.Text);
                Assert.Contains("arrow keys", m.controlsText.Text);
                break;
            // Survival switches the health bars on by itself and hides their button, and it picks
            // arena -1, the first of the survival levels, which are numbered downwards.
            case "survival set-up":
                Assert.Equal((true, true, true, -1), (m.onePlayerGame, m.survivalRun, m.healthBarsOn, m.survivalArenaIndex));
                Assert.True(MenuWorld.Shown(m.survivalSide));
                Assert.False(MenuWorld.Shown(m.seatTwoSide) || MenuWorld.Shown(m.healthBarButton) || MenuWorld.Shown(m.sameWeaponButton));
                break;
            case "tournament set-up":
                Assert.Equal((true, false), (m.onePlayerGame, m.survivalRun));
                Assert.False(MenuWorld.Shown(m.seatTwoSide));
                break;
            case "quit dialog": Assert.True(MenuWorld.Shown(m.quitDialog)); break;
            case "audio panel": Assert.True(MenuWorld.Shown(m.audioPanel)); break;
            case "editor": Assert.Equal(GameScenes.EditorSceneName, w.Engine.Scenes.ActiveName); break;
            // The inert button must leave the title objects showing and open neither the set-up
            // board nor the quit dialog.
            case "nothing":
                Assert.True(MenuWorld.Shown(m.titleObjects[0]));
                Assert.False(MenuWorld.Shown(m.setupBoard) || MenuWorld.Shown(m.quitDialog));
                break;
            case "level 1": Assert.Equal((1, "LEVEL 1"), (m.cpuLevel, m.cpuLevelTexts[0]!.Text)); break;
            case "health bars on":
                Assert.True(m.healthBarsOn);
                Assert.True(MenuWorld.Shown(m.healthBarsOnMark) && !MenuWorld.Shown(m.healthBarsOffMark));
                break;
            case "same weapon on":
                Assert.True(m.sameRandomWeapon);
                Assert.True(MenuWorld.Shown(m.sameWeaponMarks[0]) && !MenuWorld.Shown(m.sameWeaponMarks[1]));
                break;
            // Seat one's controls text is rewritten along with the flag.
            case "left option on":
                Assert.True(m.leftOption);
                Assert.Contains("W A S D", m.controlsText!.Text);
                break;
            // The manager's arena key follows the index at once, without waiting for the match to
            // start.
            case "arena 22": Assert.Equal((22, "arena_22"), (m.arenaIndex, w.Manager.arenaKey)); break;
            case "arena 20": Assert.Equal((20, "arena_20"), (m.arenaIndex, w.Manager.arenaKey)); break;
            case "outline off":
                Assert.Equal(0, m.outlineP1);
                Assert.False(m.seatOneOutline!.Enabled);
                break;
            case "seat one weapon picker":
                Assert.True(MenuWorld.Shown(m.seatOnePickerPanel) && !MenuWorld.Shown(m.seatOneSide));
                Assert.Equal(MenuSelect.WeaponMode, m.menuSelect!.seatOnePickerMode);
                break;
            case "seat two skin picker":
                Assert.True(MenuWorld.Shown(m.seatTwoPickerPanel) && !MenuWorld.Shown(m.seatTwoSide));
                Assert.Equal(MenuSelect.SkinMode, m.menuSelect!.seatTwoPickerMode);
                break;
            case "settings view":
                Assert.True(MenuWorld.Shown(m.settingsViewObjects[0]) && MenuWorld.Shown(m.settingsViewObjects[1]));
                Assert.False(MenuWorld.Shown(m.seatOneSide) || MenuWorld.Shown(m.setupBoard));
                break;
            // Survival set-up had made this a one player game; joining turns that flag off, brings
            // in seat two's side and removes the join button.
            case "coop on":
                Assert.Equal((true, false), (m.coopSurvival, m.onePlayerGame));
                Assert.True(MenuWorld.Shown(m.seatTwoSide));
                Assert.False(MenuWorld.Shown(m.coopJoinButton));
                break;
            // Going back loads the menu scene once more instead of only swapping panels, hence
            // exactly one extra load.
            case "title again":
                Assert.Equal(loads + 1, w.Engine.Scenes.LoadCount);
                Assert.True(MenuWorld.Shown(m.titleObjects[0]));
                Assert.False(MenuWorld.Shown(m.setupBoard));
                break;
            // A link is checked through the engine's log, which must hold a message containing the
            // address.
            default:
                Assert.True(w.Logged(expected), $"the link {expected} went to the opener");
                break;
        }
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void The_menu_takes_one_tap_per_fifth_of_a_second_and_a_set_up_tapped_during_another_ones_transition_does_nothing()
    {
        using var w = new MenuWorld();
        var m = w.Menu;
        // With no settle time only the three frames of the tap itself pass, so the next call falls
        // inside the tap window.
        w.Tap(MenuNames.TapOnePlayer, 0f);
        // Inside the tap window, and then inside the transition: both ignored.
        m.SetupTwoPlayerGame();
        Assert.True(m.onePlayerGame);
        // A quarter of a second outlasts the fifth of a second tap window but not the transition,
        // so the refusal that follows can only come from inTransition.
        w.World.Seconds(0.25f);
        Assert.True(m.inTransition);
        m.SetupTwoPlayerGame();
        Assert.True(m.onePlayerGame);
        // About 0.55 s after the tap the transition is over, and the same call that was refused
        // twice now takes effect.
        w.World.Seconds(0.3f);
        Assert.False(m.inTransition);
        m.SetupTwoPlayerGame();
        Assert.False(m.onePlayerGame);
    }

    [Fact]
    public void Two_touches_ending_in_one_frame_are_both_handled_and_one_ending_a_tenth_of_a_second_later_is_not()
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapOnePlayer);
        var m = w.Menu;
        var cam = Camera.Main!;
        // Both screen positions are worked out beforehand so that the two fingers can be put into
        // one script.
        var level = cam.WorldToScreen(SceneObject.Find(MenuNames.TapCpuLevel)!.Transform.Position);
        var bars = cam.WorldToScreen(SceneObject.Find(MenuNames.TapHealthBarsA)!.Transform.Position);
        // Fingers 1 and 2 go down together and lift together one step later. The first one handled
        // must not close the tap window on the second, so both the level and the health bars
        // change.
        w.Engine.Input.Play(new TouchScript().Down(0, 1, level).Down(0, 2, bars).Up(1, 1).Up(1, 2));
        w.World.Frames(3);
        Assert.Equal((1, true), (m.cpuLevel, m.healthBarsOn));
        w.Engine.Input.Play(TouchScript.Tap(level));
        w.World.Seconds(0.1f);
        // The late tap is dropped, not queued: the level is still 1 here, and the next accepted
        // tap brings it to 2, not 3.
        Assert.Equal(1, m.cpuLevel);
        w.World.Seconds(0.2f);
        w.Engine.Input.Play(TouchScript.Tap(level));
        w.World.Frames(3);
        Assert.Equal(2, m.cpuLevel);
    }

    [Fact]
    public void The_computer_level_runs_up_to_nine_then_starts_again_at_one()
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapOnePlayer);
        var m = w.Menu;
        // Starting at 8 puts the wrap in the middle of three calls: 8 to 9, 9 to 1, 1 to 2. The
        // calls go straight to the method within one frame, so the tap window does not hold them
        // back.
        m.cpuLevel = 8;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++) { m.NextCpuLevel(); seen.Add(m.cpuLevel); }
        Assert.Equal(new[] { 9, 1, 2 }, seen);
    }
}
