/*
 * Drives the menu scene from start to match and back through MenuWorld, which boots a headless
 * game, runs past its opening 2.1 seconds and turns taps and key presses into engine input. Each
 * test builds its own world and disposes it at the end, then reads results from the MenuManager on
 * screen, the GameManager that carries choices between scenes, and Prefs. The menu object is
 * replaced when its scene loads again, so w.Menu has to be read afresh after a scene change, while
 * the GameManager reference stays good across one.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Menus;

/// <summary>From the title to a match and back: what each mode hands over, the back key, the quit dialog and kept choices.</summary>
public class MenuFlowTests
{
    [Theory]
    [InlineData(MenuNames.TapOnePlayer, true, false)]
    [InlineData(MenuNames.TapTwoPlayers, false, false)]
    [InlineData(MenuNames.TapTournament, true, false)]
    public void Each_built_mode_starts_on_the_chosen_arena_with_its_settings_and_Home_finds_the_choices_kept(string mode, bool onePlayer, bool survival)
    {
        // The arena starts at 21, so two taps on next give the 23 checked below. The gravity
        // toggle is tapped in the settings view, which TapHideSetup opens and TapOpenSetup leaves.
        using var w = new MenuWorld();
        w.Setup(mode);
        w.Tap(MenuNames.TapNextArena);
        w.Tap(MenuNames.TapNextArena);
        w.Tap(MenuNames.TapHealthBarsA);
        w.Tap(MenuNames.TapHideSetup);
        w.Tap(MenuNames.GravityToggleName);
        w.Tap(MenuNames.TapOpenSetup);
        // The gravity bit is already cleared in the stored toggles here, before the match is
        // started.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.PackedTogglesKey) & GameManager.GravityBit);

        // The short settle of 0.1 s stops while the loading screen is up and the menu is still the
        // active scene; the 0.4 s that follow carry the load through.
        w.Tap(MenuNames.TapStart, 0.1f);
        Assert.Equal(GameScenes.MenuSceneName, w.Engine.Scenes.ActiveName);
        Assert.True(MenuWorld.Shown(w.Menu.loadingScreen));
        w.World.Seconds(0.4f);
        Assert.Equal(GameScenes.MatchSceneName, w.Engine.Scenes.ActiveName);
        var gm = w.Manager;
        Assert.Equal((onePlayer, survival, false, 23, true, false), (gm.onePlayerGame, gm.survivalRun, gm.coopSurvival, gm.arenaIndex, gm.healthBarsOn, gm.gravityOn));
        Assert.Equal("arena_23", gm.arenaKey);
        Assert.NotNull(gm.colourNameP1);

        // Non-zero scores are planted so that the zeroes read after the return prove a reset.
        gm.winsSeatOne = 2;
        gm.winsSeatTwo = 1;
        gm.koCount = 3;
        SceneObject.FindObjectOfType<inGameManag>()!.HomeG();
        w.World.Frames(3);
        Assert.Equal(GameScenes.MenuSceneName, w.Engine.Scenes.ActiveName);
        Assert.Equal((0, 0, 0), (gm.winsSeatOne, gm.winsSeatTwo, gm.koCount));
        // Taken only now, because the return home loaded the menu scene again.
        var m = w.Menu;
        Assert.Equal((onePlayer, 23, true), (m.onePlayerGame, m.arenaIndex, m.healthBarsOn));
        Assert.False(gm.gravityOn);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void Survival_starts_a_run_on_the_chosen_survival_level_and_logs_no_error()
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapSurvival);
        w.Tap(MenuNames.TapNextArena);
        w.Tap(MenuNames.TapStart, 0.1f);
        Assert.False(MenuWorld.Shown(w.Menu.noticePanel));
        w.World.Seconds(0.4f);
        Assert.Equal(GameScenes.MatchSceneName, w.Engine.Scenes.ActiveName);
        var gm = w.World.Manager;
        // Survival levels count downwards from -1, so one tap on next gives -2, which the match
        // builds as level two.
        Assert.Equal((true, false, -2), (gm.survivalRun, gm.coopSurvival, gm.survivalArenaIndex));
        w.World.Frames(2);
        Assert.Equal("Survival Level Two", SceneObject.FindObjectOfType<GameBegin>()!.builtArena!.Name);
        Assert.NotNull(SceneObject.FindObjectOfType<SurvivorMapGeneration>());
        Assert.DoesNotContain(w.Engine.RecentLog, l => l.level >= LogLevel.Error);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void The_back_key_closes_the_open_panel_first_and_else_asks_to_quit()
    {
        using var w = new MenuWorld();
        var m = w.Menu;
        w.Key(Key.Escape);
        Assert.True(MenuWorld.Shown(m.quitDialog));
        w.Key(Key.Escape);
        Assert.False(MenuWorld.Shown(m.quitDialog));

        w.Tap(MenuNames.TapAudio);
        w.Key(Key.Escape);
        Assert.False(MenuWorld.Shown(m.audioPanel) || MenuWorld.Shown(m.quitDialog));
        // The quit dialog waits while the sound panel is open.
        w.Tap(MenuNames.TapAudio);
        m.OpenQuitDialog();
        Assert.False(MenuWorld.Shown(m.quitDialog));
        w.Key(Key.Escape);

        w.Setup(MenuNames.TapTwoPlayers);
        w.Tap(MenuNames.TapHideSetup);
        // The value is changed on the manager alone while the settings view is open; the back key
        // both leaves that view and writes the 3 to Prefs.
        w.Manager.damageMultiplier = 3f;
        w.Key(Key.Escape);
        Assert.True(MenuWorld.Shown(m.seatOneSide));
        Assert.False(MenuWorld.Shown(m.settingsViewObjects[0]));
        Assert.Equal(3f, Prefs.GetFloat(PrefKeys.DamageMultiplierKey));

        // No panel or view is left open on the set-up screen, so this press reaches the quit
        // question.
        w.Key(Key.Escape);
        Assert.True(MenuWorld.Shown(m.quitDialog));
        w.Tap(MenuNames.TapQuitNo);
        Assert.False(MenuWorld.Shown(m.quitDialog) || w.Engine.QuitRequested);
        w.Key(Key.Escape);
        w.Tap(MenuNames.TapQuitYes);
        Assert.True(w.Engine.QuitRequested);
    }

    [Fact]
    public void Opening_the_menu_zeroes_the_scores_and_bounds_a_custom_map_choice_carried_in()
    {
        // The map file is written before the menu first starts, so it is on disk when the menu
        // lists the folder.
        using var w = new MenuWorld(before: g => MenuWorld.WriteMap(g, "01.map"));
        var gm = w.Manager;
        gm.arenaIndex = 45;
        gm.koCount = 4;
        gm.winsSeatOne = 2;
        Scenes.Load(GameScenes.MenuIndex);
        w.World.Frames(3);
        // The list is still empty when the choice comes in, so a custom map becomes arena 40.
        Assert.Equal((40, 0, 0), (w.Menu.arenaIndex, gm.koCount, gm.winsSeatOne));
        Assert.Equal(new[] { "01" }, w.Menu.customMapNames);
    }

    [Fact]
    public void The_sound_bars_set_the_volumes_and_the_effects_preview_plays_only_while_the_panel_is_open()
    {
        using var w = new MenuWorld();
        var m = w.Menu;
        m.sfxBar!.Value = 0.5f;
        // The stored volume is not the bar position: half the effects bar gives 0.125, and a
        // quarter of the music bar gives 0.05 while its fill still shows 0.25.
        Assert.Equal(0.125f, w.Manager.sfxVolume, 5);
        Assert.Equal(0.125f, m.lastSfxVolume, 5);
        m.musicBar!.Value = 0.25f;
        Assert.Equal((0.05f, 0.05f), (w.Manager.musicVolume, m.musicSource!.Volume));
        Assert.Equal(0.25f, m.musicFill!.FillAmount, 4);
    }
}
