/*
 * Pins how the game manager takes its settings, seat choices and skin mask from the preferences at
 * start, writes them back with SaveParam and lives on through a menu reload. A test that needs the
 * manager makes its own GameWorld, puts stored values into the engine's preferences, and only then
 * calls Start, because the first scene reads them as it opens. The checks look at the manager's
 * fields and at Prefs, so a value changed in memory can be told from one that was stored. The
 * colour strings and the bit search are checked without a world.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Core;

public class GameManagerTests
{
    [Fact]
    public void A_fresh_install_starts_with_the_default_settings_and_choices()
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;

        // Nothing is stored before Start, so these are the values the manager falls back to. The
        // shield is on because an unset first-launch mark makes this start a first launch.
        Assert.Equal((true, true, false, false), (gm.gravityOn, gm.energyShieldOn, gm.softHazards, gm.weaponLayerSwap));
        Assert.Equal((1f, 30f, 175f, 1f, 0.1f, 0.125f),
            (gm.damageMultiplier, gm.dashChargeSteps, gm.dashImpulse, gm.stepSetting, gm.musicVolume, gm.sfxVolume));
        Assert.Equal((0, 0, 1, 1, 1, 1), (gm.weaponP1, gm.weaponP2, gm.skinP1, gm.skinP2, gm.outlineP1, gm.outlineP2));
        Assert.Equal((GameManager.DefaultPartColoursP1, GameManager.DefaultPartColoursP2), (gm.partColoursP1, gm.partColoursP2));
        Assert.Equal((1, 21, -1, 0), (gm.unlockedSkinMask, gm.arenaIndex, gm.survivalArenaIndex, gm.ResetCount));
        // These are the modes held before the remote flags are read, which is why weapon choice is
        // still RandomOnly here.
        Assert.Equal((EnergyShieldSetting.Enabled, WeaponSelectSetting.RandomOnly), (gm.EnergyShieldMode, gm.WeaponSelectMode));
        // The start itself must leave the mark behind, or the shield would be forced on again at
        // the next one.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FirstLaunchKey));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void Both_default_colour_strings_are_eleven_valid_codes()
    {
        // Hexadecimal digits in either case count as valid, and the strings are checked character
        // by character.
        const string codes = "0123456789ABCDEFabcdef";
        foreach (var s in new[] { GameManager.DefaultPartColoursP1, GameManager.DefaultPartColoursP2 })
        {
            Assert.Equal(11, s.Length);
            Assert.All(s, c => Assert.Contains(c, codes));
        }
    }

    /// <summary>
    /// Gravity is 1, the shield 2, soft hazards 4 and the layer swap 8. Stored 10 is 8 + 2, so swap
    /// and shield come on. Stored 1000 is more than 15, so all four come on and the rest is
    /// dropped, which makes SaveParam write 15. A negative number turns nothing on and is saved as
    /// 0.
    /// </summary>
    [Theory]
    // stored toggles → gravity, shield, soft hazards, layer swap, and what SaveParam packs back
    [InlineData(1, true, false, false, false, 1)]
    [InlineData(10, false, true, false, true, 10)]
    [InlineData(15, true, true, true, true, 15)]
    [InlineData(16, true, true, true, true, 15)]
    [InlineData(1000, true, true, true, true, 15)]
    [InlineData(0, false, false, false, false, 0)]
    [InlineData(-3, false, false, false, false, 0)]
    public void Stored_toggles_unpack_highest_bit_first_and_pack_back(int stored, bool gravity, bool shield, bool soft, bool swap, int saved)
    {
        using var w = new GameWorld();
        // Without this mark the start would count as the first launch and switch the shield on,
        // which would spoil the cases 1, 0 and -3.
        w.Engine.Prefs.SetInt(PrefKeys.FirstLaunchKey, 1);
        w.Engine.Prefs.SetInt(PrefKeys.PackedTogglesKey, stored);
        w.Start();
        var gm = w.Manager;

        Assert.Equal((gravity, shield, soft, swap), (gm.gravityOn, gm.energyShieldOn, gm.softHazards, gm.weaponLayerSwap));
        gm.SaveParam();
        Assert.Equal(saved, Prefs.GetInt(PrefKeys.PackedTogglesKey));
    }

    [Fact]
    public void SaveParam_stores_the_settings_and_seat_choices_that_the_next_run_reads()
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        (gm.damageMultiplier, gm.dashChargeSteps, gm.dashImpulse, gm.stepSetting, gm.musicVolume, gm.sfxVolume) = (2.5f, 12f, 300f, 3f, 0.2f, 0.05f);
        (gm.partColoursP1, gm.weaponP1, gm.skinP1, gm.outlineP1) = ("0123456789A", 7, 4, 2);
        (gm.partColoursP2, gm.weaponP2, gm.skinP2, gm.outlineP2) = ("FFFFFFFFFFF", 40, 1, 0);
        (gm.gravityOn, gm.energyShieldOn, gm.softHazards, gm.weaponLayerSwap) = (false, false, true, false);
        // Differs from the 0 a new run starts with, so the last check can tell a forgotten level
        // from a stored one.
        gm.cpuLevel = 9;
        gm.SaveParam();

        // The second world opens the same data folder while the first is not yet disposed, so the
        // saved values have to be readable there without any help from the first one's shutdown.
        using var next = new GameWorld(dataDir: w.DataDir);
        next.Start();
        var again = next.Manager;

        Assert.Equal((2.5f, 12f, 300f, 3f, 0.2f, 0.05f),
            (again.damageMultiplier, again.dashChargeSteps, again.dashImpulse, again.stepSetting, again.musicVolume, again.sfxVolume));
        Assert.Equal(("0123456789A", 7, 4, 2, "FFFFFFFFFFF", 40, 1, 0),
            (again.partColoursP1, again.weaponP1, again.skinP1, again.outlineP1, again.partColoursP2, again.weaponP2, again.skinP2, again.outlineP2));
        Assert.Equal((false, false, true, false), (again.gravityOn, again.energyShieldOn, again.softHazards, again.weaponLayerSwap));
        // The computer level is not persisted.
        Assert.Equal(0, again.cpuLevel);
    }

    /// <summary>
    /// 8,380,417 is bit 0 plus bits 13 to 22 (8,380,416 + 1). The score must be above 5, as exactly
    /// 5 leaves the mask at 1, and a mask of 3 stays as it is whatever the score.
    /// </summary>
    [Theory]
    // stored mask (0 = absent), best survival score → mask in memory
    [InlineData(0, 6f, 8_380_417)]
    [InlineData(1, 6f, 8_380_417)]
    [InlineData(1, 5f, 1)]
    [InlineData(3, 6f, 3)]
    [InlineData(3, 0f, 3)]
    public void The_starter_mask_widens_only_a_mask_of_1_after_a_survival_score_above_5(int storedMask, float score, int expected)
    {
        using var w = new GameWorld();
        if (storedMask != 0) w.Engine.Prefs.SetInt(PrefKeys.UnlockedSkinsKey, storedMask);
        w.Engine.Prefs.SetFloat(PrefKeys.BestSurvivalScoreKey, score);
        w.Start();

        Assert.Equal(expected, w.Manager.unlockedSkinMask);
        // Widened in memory only.
        Assert.Equal(storedMask == 0 ? 1 : storedMask, Prefs.GetInt(PrefKeys.UnlockedSkinsKey, 1));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_launch_switches_the_shield_on_once(int firstLaunchDone, bool shieldOn)
    {
        using var w = new GameWorld();
        w.Engine.Prefs.SetInt(PrefKeys.FirstLaunchKey, firstLaunchDone);
        // Gravity alone is stored, so a shield that is on after the start can have come only from
        // the first launch.
        w.Engine.Prefs.SetInt(PrefKeys.PackedTogglesKey, GameManager.GravityBit);
        w.Start();

        Assert.Equal(shieldOn, w.Manager.energyShieldOn);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FirstLaunchKey));
    }

    [Fact]
    public void Reloading_the_menu_keeps_the_running_game_manager_and_its_choices()
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        w.Frames(2);
        (gm.weaponP1, gm.skinP2, gm.onePlayerGame, gm.arenaIndex, gm.cpuLevel, gm.koCount, gm.winsSeatOne, gm.damageMultiplier) =
            (12, 3, true, 5, 7, 4, 2, 3.5f);
        // A different stored value shows whether the running manager read the store again.
        w.Engine.Prefs.SetInt(PrefKeys.WeaponP1Key, 30);

        Scenes.Load(GameScenes.MenuIndex);
        // The frames let the reload happen and the new scene's start code run before the manager
        // is looked at.
        w.Frames(3);

        Assert.Same(gm, GameManager.Instance);
        // Exactly one manager may be found, so the reloaded menu can't leave a second one beside
        // the running one.
        Assert.Same(gm, Assert.Single(SceneObject.FindObjectsOfType<GameManager>(true)));
        // The choices and settings are kept; the opening menu zeroes the running scores.
        Assert.Equal((12, 3, true, 5, 7, 0, 0, 3.5f),
            (gm.weaponP1, gm.skinP2, gm.onePlayerGame, gm.arenaIndex, gm.cpuLevel, gm.koCount, gm.winsSeatOne, gm.damageMultiplier));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    /// <summary>
    /// 33 is 32 + 1 and gives 32, and int.MaxValue gives bit 30, the highest below the sign bit.
    /// Zero and negative masks give 0, so callers never get the sign bit back.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(33, 32)]
    [InlineData(8_380_417, 4_194_304)]
    [InlineData(1 << 30, 1 << 30)]
    [InlineData(int.MaxValue, 1 << 30)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    public void The_highest_unlocked_skin_bit_is_found_for_any_mask(int mask, int expected)
        => Assert.Equal(expected, GameManager.HighestPowerOfTwoIn(mask));
}
