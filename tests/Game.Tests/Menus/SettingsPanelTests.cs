/*
 * Covers the settings panel from its pure value mappings up to what reaches the stored
 * preferences. The theories on the bars call the static mappings of ParamManager directly, without
 * a world. The other tests open the panel with the same two taps, move bars or tap toggles, and
 * compare the manager's fields with what the panel shows. The panel's way back, TapOpenSetup, is
 * the step that writes the settings to Prefs, so stored values are read only after that tap.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Menus;

/// <summary>The settings panel: its toggles, its sliders' mappings, the reset and a quiet opening.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// 0.33 × 5 = 1.65 goes down to the even 1.6 and 0.41 × 5 = 2.05 to 2.0; rounding halves
    /// upwards would give 1.7 and 2.1.
    /// </summary>
    [Theory]
    [InlineData(0.33f, 1.6f)]
    [InlineData(0.41f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 5f)]
    public void The_damage_bar_gives_five_times_its_value_to_the_nearest_tenth_halves_to_even(float v, float damage)
        => Assert.Equal(damage, ParamManager.DamageOf(v));

    /// <summary>
    /// Both mappings are straight lines: steps are 5 + 50v and impulse is 50 + 250v, so 0.5 gives
    /// 30 and 175.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 50f)]
    [InlineData(0.5f, 30f, 175f)]
    [InlineData(1f, 55f, 300f)]
    public void The_dash_bars_map_onto_their_ranges(float v, float steps, float impulse)
        => Assert.Equal((steps, impulse), (ParamManager.DashStepsOf(v), ParamManager.ImpulseOf(v)));

    /// <summary>
    /// 0.3 and 0.5 both give step 2, while 0.7 gives null instead of the nearest step. Null tells
    /// the slider's handler to leave the setting as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 3f)]
    [InlineData(0.7f, null)]
    public void The_step_bar_has_three_positions_and_any_other_value_keeps_the_setting(float v, float? step)
        => Assert.Equal(step, ParamManager.StepOf(v));

    /// <summary>
    /// The set-up must be open before TapHideSetup can lead on to the settings. The caller owns the
    /// returned world and disposes it.
    /// </summary>
    static MenuWorld OpenSettings(Action<GameWorld>? before = null)
    {
        var w = new MenuWorld(before: before);
        w.Setup(MenuNames.TapTwoPlayers);
        w.Tap(MenuNames.TapHideSetup);
        return w;
    }

    [Fact]
    public void Opening_the_panel_shows_every_setting_without_firing_a_change()
    {
        using var w = new MenuWorld();
        var p = w.Menu.paramManager!;
        var gm = w.Manager;
        // These values differ from the factory ones (1, 30, 175, 1), so bars left at their
        // defaults cannot pass the checks below.
        gm.damageMultiplier = 2f;
        gm.dashChargeSteps = 40f;
        gm.dashImpulse = 100f;
        gm.stepSetting = 3f;
        int changes = 0;
        // The counters are attached before the panel opens, so a change event fired while the bars
        // are being filled in is counted.
        foreach (var bar in new[] { p.damageBar!, p.dashStepsBar!, p.impulseBar!, p.stepBar! }) bar.OnValueChanged.AddListener(_ => changes++);
        w.Setup(MenuNames.TapTwoPlayers);
        w.Tap(MenuNames.TapHideSetup);
        Assert.Equal(0, changes);
        // The bars hold the inverse of the mappings: 2 / 5 = 0.4, (40 − 5) / 50 = 0.7, (100 − 50)
        // / 250 = 0.2, and step 3 is the far end, 1.
        Assert.Equal((0.4f, 0.7f, 0.2f, 1f), (p.damageBar!.Value, p.dashStepsBar!.Value, p.impulseBar!.Value, p.stepBar!.Value));
        Assert.Equal(("x2.0", "40", "100", "3"), (p.damageTexts[0]!.Text, p.dashStepsTexts[0]!.Text, p.impulseTexts[0]!.Text, p.stepTexts[0]!.Text));
        // A handler that ran would have recorded its value in lastSliderValue, so 0 shows that
        // opening wrote nothing back.
        Assert.Equal((0f, 2f, 40f), (p.lastSliderValue, gm.damageMultiplier, gm.dashChargeSteps));
        Assert.Equal(0.7f, p.dashStepsFill!.FillAmount, 4);
    }

    [Fact]
    public void A_slider_writes_its_setting_and_a_repeated_value_changes_nothing_more()
    {
        using var w = OpenSettings();
        var p = w.Menu.paramManager!;
        // Setting Value fires the bar's handler: 5 + 50 × 0.6 = 35.
        p.dashStepsBar!.Value = 0.6f;
        Assert.Equal((35f, 35f, "35"), (w.Manager.dashChargeSteps, p.lastSliderValue, p.dashStepsTexts[0]!.Text));
        p.OnDashStepsSlider(0.6f);
        Assert.Equal(35f, p.lastSliderValue);
        p.stepBar!.Value = 1f;
        Assert.Equal(3f, w.Manager.stepSetting);
        // 0.7 maps to no step, so the 3 chosen just before must survive.
        p.OnStepSlider(0.7f);
        Assert.Equal(3f, w.Manager.stepSetting);
        // The panel opened twice still calls each handler once per change.
        w.Tap(MenuNames.TapOpenSetup);
        w.Tap(MenuNames.TapHideSetup);
        Assert.Equal(1, p.damageBar!.OnValueChanged.ListenerCount);
    }

    [Theory]
    [InlineData(MenuNames.GravityToggleName)]
    [InlineData(MenuNames.SoftHazardsToggleName)]
    [InlineData(MenuNames.ShieldToggleName)]
    [InlineData(MenuNames.WeaponLayerToggleName)]
    public void A_toggle_flips_its_setting_and_shows_its_state_and_returning_persists_it(string toggle)
    {
        using var w = OpenSettings();
        var gm = w.Manager;
        var p = w.Menu.paramManager!;
        (bool, bool, bool, bool) Read() => (gm.gravityOn, gm.softHazards, gm.energyShieldOn, gm.weaponLayerSwap);
        var before = Read();
        w.Tap(toggle);
        var after = Read();
        // Only the tapped setting may differ; comparing all four also catches a toggle wired to a
        // neighbour's setting.
        var expected = toggle switch
        {
            MenuNames.GravityToggleName => (!before.Item1, before.Item2, before.Item3, before.Item4),
            MenuNames.SoftHazardsToggleName => (before.Item1, !before.Item2, before.Item3, before.Item4),
            MenuNames.ShieldToggleName => (before.Item1, before.Item2, !before.Item3, before.Item4),
            _ => (before.Item1, before.Item2, before.Item3, !before.Item4),
        };
        Assert.Equal(expected, after);
        Assert.Equal(gm.gravityOn, MenuWorld.Shown(p.gravityStates[0]));
        // The first state object of soft hazards is the one shown while the setting is off, the
        // reverse of the other two.
        Assert.Equal(!gm.softHazards, MenuWorld.Shown(p.softHazardsStates[0]));
        Assert.Equal(gm.weaponLayerSwap, MenuWorld.Shown(p.weaponLayerStates[0]));
        w.Tap(MenuNames.TapOpenSetup);
        // One bit per toggle: gravity 1, shield 2, soft hazards 4, weapon layer 8. Gravity and
        // shield alone pack to 3.
        int packed = (gm.weaponLayerSwap ? 8 : 0) | (gm.softHazards ? 4 : 0) | (gm.energyShieldOn ? 2 : 0) | (gm.gravityOn ? 1 : 0);
        Assert.Equal(packed, Prefs.GetInt(PrefKeys.PackedTogglesKey));
    }

    [Fact]
    public void Reset_restores_the_factory_values_but_not_the_volumes_and_returning_persists_them()
    {
        using var w = OpenSettings();
        var gm = w.Manager;
        (gm.gravityOn, gm.energyShieldOn, gm.softHazards, gm.weaponLayerSwap) = (false, false, true, true);
        (gm.damageMultiplier, gm.dashChargeSteps, gm.dashImpulse, gm.stepSetting, gm.musicVolume) = (4f, 10f, 60f, 3f, 0.02f);
        w.Tap(MenuNames.TapResetSettings);
        Assert.Equal((true, true, false, false), (gm.gravityOn, gm.energyShieldOn, gm.softHazards, gm.weaponLayerSwap));
        // The music volume keeps the 0.02 set above, while the other four return to their factory
        // values.
        Assert.Equal((1f, 30f, 175f, 1f, 0.02f), (gm.damageMultiplier, gm.dashChargeSteps, gm.dashImpulse, gm.stepSetting, gm.musicVolume));
        // The reset also moves the bar: damage 1 stands at 1 / 5 = 0.2.
        Assert.Equal(0.2f, w.Menu.paramManager!.damageBar!.Value, 5);
        w.Tap(MenuNames.TapOpenSetup);
        // 3 is gravity (1) plus shield (2), the two toggles that are on after a reset.
        Assert.Equal((3, 1f, 30f, 175f, 1f), (Prefs.GetInt(PrefKeys.PackedTogglesKey), Prefs.GetFloat(PrefKeys.DamageMultiplierKey),
            Prefs.GetFloat(PrefKeys.DashChargeStepsKey), Prefs.GetFloat(PrefKeys.DashImpulseKey), Prefs.GetFloat(PrefKeys.StepSettingKey)));
    }
}
