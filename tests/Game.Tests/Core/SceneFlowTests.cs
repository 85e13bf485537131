/*
 * Follows the game manager through duel starts, round resets and the way home, and checks the
 * remote flags, the skin unlocks and the consent panel along the way. Preferences, the language
 * and the remote file are set up before the scene that reads them starts, and then frames or
 * seconds are stepped, since loads, touches and timed changes take effect as frames run. Random
 * outcomes are fixed by reseeding the engine with a seed from SeedFor. Tap presses a user
 * interface button and TapWorld an object in the scene, while PanelShown tells whether the consent
 * panel is active.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Core;

public class SceneFlowTests
{
    [Fact]
    public void Starting_a_duel_then_restarting_rounds_and_going_home_counts_scene_changes_and_sends_the_events()
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        gm.onePlayerGame = true;
        w.Frames(2);

        gm.LoadDuelScene();
        w.Frames(1);
        Assert.Equal(GameScenes.MatchSceneName, w.Engine.Scenes.ActiveName);
        Assert.Single(w.Events.Named(AnalyticsTracker.MatchStartEvent));
        Assert.True(gm.AnalyticsEvents.duelLoadTime > 0);
        // Opening the duel sends the start event but doesn't count as a reset; the count rises
        // with the calls that follow.
        Assert.Equal(0, gm.ResetCount);

        // A reset opens the same scene again, so its name can't show that anything happened. The
        // load count can: it must be one higher a frame after ResetLevel.
        int loads = w.Engine.Scenes.LoadCount;
        w.Frames(30);
        gm.ResetLevel(1);
        Assert.Equal(1, gm.ResetCount);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GamesPlayedKey));
        // Read before another frame runs, while the engine's clock still shows the time of the
        // reset.
        float marked = gm.AnalyticsEvents.matchStartTime;
        Assert.Equal(w.Engine.Time.RealtimeSinceStartup, marked, 4);
        w.Frames(1);
        Assert.Equal((GameScenes.MatchSceneName, loads + 1), (w.Engine.Scenes.ActiveName, w.Engine.Scenes.LoadCount));

        gm.ResetLevel(0);
        w.Frames(1);
        gm.LoadMenuScene();
        w.Frames(1);
        Assert.Equal(GameScenes.MenuSceneName, w.Engine.Scenes.ActiveName);
        // Both ResetLevel calls and the way to the menu raise this count, 1 + 1 + 1, but the games
        // played come to only 2.
        Assert.Equal(3, gm.ResetCount);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.GamesPlayedKey));
        Assert.Same(gm, GameManager.Instance);

        var ends = w.Events.Named(AnalyticsTracker.MatchEndEvent);
        // Reads the value by its place in the event, so reordering the parameters of the match end
        // event breaks this line.
        Assert.Equal(["True", "False"], ends.Select(e => e.Parameters[5].TextValue));
        var crumbs = w.Events.Named(AnalyticsTracker.BreadcrumbEvent).Select(e => e.Parameters[0].TextValue)
            .Where(t => t != inGameManag.StartBreadcrumb && !t.StartsWith(AdsManager.AdLogPrefix)).ToArray();
        // One breadcrumb for each of the four scene calls: duel, reset, reset, home. The two
        // resets send the same text, which leaves three different ones. Start and ad breadcrumbs
        // were filtered out above because they would upset the count.
        Assert.Equal(4, crumbs.Length);
        Assert.Equal(crumbs[1], crumbs[2]);
        Assert.Equal(3, crumbs.Distinct().Count());
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    /// <summary>
    /// A missing file, a missing flag and text that is no bool all count as false. A disabled
    /// shield mode goes with a shield option that is switched on even though it was stored off, and
    /// RandomOnly sets both weapons from 5 to 0.
    /// </summary>
    [Theory]
    // remote file (null = none), stored shield → shield mode, weapon mode, shield option, weapons
    [InlineData(null, false, EnergyShieldSetting.Enabled, WeaponSelectSetting.Normal, false, 5)]
    [InlineData("""{ "energyshield_disabled": "false", "weaponselect_randomonly": "false" }""", true, EnergyShieldSetting.Enabled, WeaponSelectSetting.Normal, true, 5)]
    [InlineData("""{ "energyshield_disabled": "true" }""", false, EnergyShieldSetting.Disabled, WeaponSelectSetting.Normal, true, 5)]
    [InlineData("""{ "weaponselect_randomonly": "true" }""", false, EnergyShieldSetting.Enabled, WeaponSelectSetting.RandomOnly, false, 0)]
    [InlineData("""{ "weaponselect_randomonly": "not a bool" }""", false, EnergyShieldSetting.Enabled, WeaponSelectSetting.Normal, false, 5)]
    public void The_remote_flags_are_read_two_seconds_after_start(string? remote, bool storedShield,
        EnergyShieldSetting shieldMode, WeaponSelectSetting weaponMode, bool shieldOn, int weapon)
    {
        using var w = new GameWorld();
        if (remote != null) w.WriteDataFile(RemoteConfigService.FileName, remote);
        // Keeps the first launch from switching the shield on, so the stored toggle decides what
        // is seen before the flags are read.
        w.Engine.Prefs.SetInt(PrefKeys.FirstLaunchKey, 1);
        // 3 is gravity and shield, 1 is gravity alone.
        w.Engine.Prefs.SetInt(PrefKeys.PackedTogglesKey, storedShield ? 3 : 1);
        // The last column is the weapon expected afterwards. Where that is 0 the run still starts
        // from 5, so the reset to 0 can be seen.
        w.Engine.Prefs.SetInt(PrefKeys.WeaponP1Key, weapon == 0 ? 5 : weapon);
        w.Engine.Prefs.SetInt(PrefKeys.WeaponP2Key, weapon == 0 ? 5 : weapon);
        // The remote configuration has to be bound before the menu's two seconds run out.
        // StartServices throws if that never happens, so a failure there isn't mistaken for a
        // wrong flag.
        w.StartServices();
        w.Start(GameScenes.MenuIndex);
        var gm = w.Manager;

        // 1.9 s is just short of the read, so the starting modes and stored choices must still
        // stand; 0.2 s more brings the run to 2.1 s, just past it.
        w.Seconds(1.9f);
        Assert.Equal((EnergyShieldSetting.Enabled, WeaponSelectSetting.RandomOnly, storedShield, 5, 5),
            (gm.EnergyShieldMode, gm.WeaponSelectMode, gm.energyShieldOn, gm.weaponP1, gm.weaponP2));
        w.Seconds(0.2f);
        Assert.Equal((shieldMode, weaponMode, shieldOn, weapon, weapon),
            (gm.EnergyShieldMode, gm.WeaponSelectMode, gm.energyShieldOn, gm.weaponP1, gm.weaponP2));

        // Once per run: a later menu does not read them again.
        gm.weaponP1 = 9;
        Scenes.Load(GameScenes.MenuIndex);
        // Long enough for a second read to have taken place. In the RandomOnly case that read
        // would turn the 9 back into 0.
        w.Seconds(2.5f);
        Assert.Equal(9, gm.weaponP1);
    }

    /// <summary>
    /// The displayed skin is bit 1, worth 2: mask 5 becomes 7, while 3 already holds the bit and
    /// stays 3.
    /// </summary>
    [Theory]
    // mask → mask after the rewarded unlock of the displayed skin (bit 1 while no skin item is shown)
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(5, 7)]
    public void The_rewarded_unlock_adds_the_displayed_skin_bit_once(int mask, int expected)
    {
        using var w = new GameWorld();
        w.Engine.Prefs.SetInt(PrefKeys.UnlockedSkinsKey, mask);
        w.Start();
        w.Manager.RewardUnlockSkin();

        Assert.Equal(expected, w.Manager.unlockedSkinMask);
        Assert.Equal(expected, Prefs.GetInt(PrefKeys.UnlockedSkinsKey));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    /// <summary>A seed whose first two draws give the chance roll and the skin bit asked for.</summary>
    static int SeedFor(bool unlocks, int bit)
    {
        // Makes the same two draws as AddSkinRandom, in the same order and with the same ranges;
        // if either side changes, the seeds no longer give the outcome asked for. The loop has no
        // limit, so a bit that the second draw can't produce would never return. When no unlock is
        // wanted the bit is ignored.
        for (int seed = 0; ; seed++)
        {
            var r = new RandomSource(seed);
            int roll = r.Range(0, 10), k = r.Range(1, 27);
            if ((roll == 1) == unlocks && (!unlocks || k == bit)) return seed;
        }
    }

    /// <summary>
    /// Bit 5 is worth 32, so 1 becomes 33, and a mask that already holds the bit stays at 33.
    /// </summary>
    [Theory]
    // mask, does the one-in-ten roll hit, drawn bit → mask after
    [InlineData(1, true, 5, 33)]
    [InlineData(33, true, 5, 33)]
    [InlineData(1, true, 26, 1 + (1 << 26))]
    [InlineData(1, false, 0, 1)]
    public void The_random_unlock_hits_one_time_in_ten_and_adds_a_new_bit(int mask, bool hits, int bit, int expected)
    {
        using var w = new GameWorld();
        w.Engine.Prefs.SetInt(PrefKeys.UnlockedSkinsKey, mask);
        w.Start();
        var gm = w.Manager;
        w.Frames(1);

        // Reseeded after the start and a first frame, so that no draw made there uses up the
        // numbers meant for the unlock.
        w.Engine.Random.Reseed(SeedFor(hits, bit));
        gm.AddSkinRandom();

        Assert.Equal(expected, gm.unlockedSkinMask);
        Assert.Equal(expected, Prefs.GetInt(PrefKeys.UnlockedSkinsKey, 1));
        // The field takes the highest bit of the mask as it was before the unlock: for mask 1 and
        // drawn bit 5 it is 1, not 32. A roll that misses leaves it at 0.
        Assert.Equal(hits ? GameManager.HighestPowerOfTwoIn(mask) : 0, gm.highestUnlockedSkinBit);
        // No popup, camera or sound source in this scene: nothing fails.
        w.Frames(2);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Theory]
    // system language, consent answered before → panel shown at start
    [InlineData("de", 0, true)]
    [InlineData("sv", 0, true)]
    [InlineData("hr", 0, true)]
    [InlineData("de", 1, false)]
    [InlineData("en", 0, false)]
    [InlineData("ja", 0, false)]
    public void The_consent_panel_shows_at_start_only_for_a_consent_language_that_never_answered(string language, int answered, bool shown)
    {
        using var w = new GameWorld(language: language);
        w.Engine.Prefs.SetInt(PrefKeys.ConsentAnsweredKey, answered);
        w.Start();
        w.Frames(1);

        var all = new List<SceneObject>();
        // Goes through the engine's whole object list because SceneObject.Find passes over
        // inactive objects, and a hidden panel has to be found too.
        w.Engine.GetObjects(all);
        var panels = all.Where(o => o.Name == ObjectNames.ConsentPanelObjectName).ToList();
        // Needed because the check of every panel below would also pass on an empty list.
        Assert.NotEmpty(panels);
        Assert.All(panels, p => Assert.Equal(shown, p.ActiveSelf));
        // Depends on the language alone, so it stays true for "de" even when consent was answered
        // earlier.
        Assert.Equal(language is "de" or "sv" or "hr", w.Manager.consentLanguage);
        Assert.False(w.Manager.consentPending);
    }

    /// <summary>
    /// Moving the popup depends on the survival run alone; hiding it needs both the survival run
    /// and the match scene, as the second and third cases show.
    /// </summary>
    [Theory]
    // survival run, popup in a scene named as the match → moved to the survival place, hidden 2 s later
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    public void A_random_unlock_shows_the_popup_and_a_survival_run_in_the_match_hides_it_two_seconds_later(
        bool survival, bool inMatch, bool moved, bool hidden)
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        SpriteRenderer popup = null!;
        void Build()
        {
            popup = new SceneObject(ObjectNames.SkinPopupObjectName).AddComponent<SpriteRenderer>();
            popup.Transform.LocalPosition = new System.Numerics.Vector3(1f, 2f, -4f);
            popup.Enabled = false;
        }
        int index = inMatch ? GameScenes.MatchIndex : 93;
        // Registering at the match's own index replaces the match with a scene that holds just the
        // popup, while the name the manager sees stays the same.
        w.Engine.Scenes.Register(index, inMatch ? GameScenes.MatchSceneName : "Elsewhere", Build);
        w.Engine.Scenes.LoadNow(index);
        w.Frames(1);
        gm.survivalRun = survival;

        // Seeds a certain hit, drawn after the scene has loaded and run a frame.
        w.Engine.Random.Reseed(SeedFor(true, 3));
        gm.AddSkinRandom();
        Assert.True(popup.Enabled);
        Assert.Same(popup.SceneObject, gm.skinPopup);
        // Only x and y change in the move; the depth of -4 is kept.
        var expected = moved ? new System.Numerics.Vector3(-150.24f, -116.44f, -4f) : new System.Numerics.Vector3(1f, 2f, -4f);
        Assert.Equal(expected, popup.Transform.LocalPosition);

        w.Seconds(1.9f);
        Assert.True(popup.Enabled);
        w.Seconds(0.2f);
        Assert.Equal(!hidden, popup.Enabled);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    static void Tap(GameWorld w, string buttonName)
    {
        // Find returns active objects, so the button must be showing when it is tapped. The four
        // frames let the touch script play out and the scene change it causes finish.
        var button = SceneObject.Find(buttonName)!.GetComponent<Button>()!;
        w.Engine.Input.Play(TouchScript.Tap(button.RectTransform.GetScreenRect().Center));
        w.Frames(4);
    }

    [Fact]
    public void The_menus_fight_button_begins_a_one_player_duel_and_the_editor_button_goes_back()
    {
        using var w = new GameWorld();
        w.Start();
        w.Seconds(1f);
        TapWorld(w, MenuNames.TapOnePlayer);
        // The waits let the menu settle. TapWorld looks up its target and projects it at the
        // moment of the call, so the start target is tapped where it stands after the wait.
        w.Seconds(0.6f);
        TapWorld(w, MenuNames.TapStart);
        w.Seconds(0.45f);
        Assert.Equal(GameScenes.MatchSceneName, w.Engine.Scenes.ActiveName);
        Assert.True(w.Manager.onePlayerGame);
        Assert.Single(w.Events.Named(AnalyticsTracker.MatchStartEvent));

        w.Engine.Scenes.LoadNow(GameScenes.EditorIndex);
        w.Frames(2);
        Tap(w, "Quit Editor");
        Assert.Equal(GameScenes.MenuSceneName, w.Engine.Scenes.ActiveName);
    }

    static void TapWorld(GameWorld w, string targetName)
    {
        // The position goes through the main camera, so this needs a scene that has one and a
        // target that is active.
        var target = SceneObject.Find(targetName)!;
        w.Engine.Input.Play(TouchScript.Tap(Camera.Main!.WorldToScreen(target.Transform.Position)));
        w.Frames(2);
    }

    static bool PanelShown() => SceneObject.Find(ObjectNames.ConsentPanelObjectName) != null;

    [Theory]
    [InlineData(ObjectNames.ConsentAcceptName, 1)]
    [InlineData(ObjectNames.ConsentDeclineName, 0)]
    public void A_consent_answer_hides_the_panel_a_moment_later_and_is_kept_for_the_next_start(string target, int choice)
    {
        using var w = new GameWorld(language: "de");
        w.Start();
        w.Frames(2);
        Assert.True(PanelShown());

        TapWorld(w, target);
        // The fallback of -1 tells a stored refusal, which is 0, from no stored choice at all.
        Assert.Equal((choice, 1), (Prefs.GetInt(PrefKeys.ConsentChoiceKey, -1), Prefs.GetInt(PrefKeys.ConsentAnsweredKey)));
        // TapWorld has already run two frames, and the panel is still up: the answer is stored at
        // once, but the panel goes within the next 0.1 s.
        Assert.True(PanelShown());
        w.Seconds(0.1f);
        Assert.False(PanelShown());

        // A new run on the same data folder must find the earlier answer and keep the panel
        // hidden, until the reopen target asks for it.
        using var next = new GameWorld(language: "de", dataDir: w.DataDir);
        next.Start();
        next.Frames(2);
        Assert.False(PanelShown());
        TapWorld(next, ObjectNames.ConsentReopenName);
        Assert.True(PanelShown());
    }

    [Fact]
    public void Another_language_never_sees_the_panel_at_start_but_the_reopen_target_shows_it()
    {
        using var w = new GameWorld(language: "en");
        w.Start();
        w.Frames(2);
        Assert.False(PanelShown());
        TapWorld(w, ObjectNames.ConsentReopenName);
        Assert.True(PanelShown());
        TapWorld(w, ObjectNames.ConsentAcceptName);
        w.Seconds(0.2f);
        Assert.False(PanelShown());

        // Touches go on being scanned in every scene; one without a main camera hits nothing.
        w.Engine.Scenes.LoadNow(GameScenes.MatchIndex);
        w.Engine.Input.Play(TouchScript.Tap(new System.Numerics.Vector2(100f, 100f)));
        w.Frames(3);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }
}
