/*
 * Copies the game manager's settings onto labels, state objects, bars, texts and fills, and writes
 * the player's input straight back into that same game manager. Enabling fetches the manager,
 * draws the whole panel and then attaches one handler to each bar; disabling detaches them.
 * Toggles arrive by another path: Frame passes new touches to OnPanelTouch, which finds the toggle
 * by its object's name, flips the flag and redraws everything. A bar handler converts the bar's
 * value to a setting, stores it, and updates only its own texts and fill. The conversions to and
 * from bar values are inverse pairs, so a change to one needs the matching change in the other.
 */
using System.Globalization;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The menu's settings panel: four toggles tapped in world space and four sliders, editing the game manager's
/// settings in memory. The menu persists them when it leaves the settings view or hands its choices over.
/// </summary>
public sealed class ParamManager : Behaviour
{
    /// <summary>
    /// DamageShown is 1 / DamageScale and turns a multiplier back into a bar value; change both
    /// together. A bar from 0 to 1 covers multipliers 0 to 5.
    /// </summary>
    const float DamageScale = 5f, DamageShown = 0.2f;
    /// <summary>
    /// Setting = bar value × range + minimum, so dash steps run from 5 to 55 and the impulse below
    /// from 50 to 300.
    /// </summary>
    const float DashStepsRange = 50f, DashStepsMin = 5f;
    const float ImpulseRange = 250f, ImpulseMin = 50f;
    const float GravityClickVolume = 0.1f;

    public const string GravityLabelText = "GRAVITY", SoftHazardsLabelText = "SOFT HAZARDS";
    public const string ShieldLabelText = "ENERGY SHIELD", WeaponLayerLabelText = "WEAPONS PASS WEAPONS";
    public const string DamagePrefix = "x", DashStepsPrefix = "", ImpulsePrefix = "", StepPrefix = "";

    public GameManager? gameManager;
    public MenuManager? menuManager;
    public SoundSource? audioSource;
    public SoundClip? toggleClip;
    /// <summary>
    /// The setting stored by the latest bar handler, in setting units rather than as a bar value.
    /// All four bars share it; Changed compares against it to decide on the sound.
    /// </summary>
    public float lastSliderValue;

    public TextMesh? gravityLabel, softHazardsLabel, shieldLabel, weaponLayerLabel;
    /// <summary>Per toggle two state objects: gravity, shield and weapon layers show 0 while on, soft hazards 0 while off.</summary>
    public SceneObject?[] gravityStates = new SceneObject?[2], softHazardsStates = new SceneObject?[2];
    public SceneObject?[] shieldStates = new SceneObject?[2], weaponLayerStates = new SceneObject?[2];

    public Scrollbar? damageBar, dashStepsBar, impulseBar, stepBar;
    /// <summary>
    /// Both texts of a pair receive the same string from SetTexts, and a null entry is skipped.
    /// </summary>
    public TextMesh?[] damageTexts = new TextMesh?[2], dashStepsTexts = new TextMesh?[2];
    public TextMesh?[] impulseTexts = new TextMesh?[2], stepTexts = new TextMesh?[2];
    public Image? damageFill, dashStepsFill, impulseFill, stepFill;

    // ---- hooks ----

    protected override void OnEnable()
    {
        // Must come before RefreshPanel, which does nothing while there is no game manager.
        gameManager = GameManager.Instance;
        RefreshPanel();
        damageBar?.OnValueChanged.AddListener(OnDamageSlider);
        dashStepsBar?.OnValueChanged.AddListener(OnDashStepsSlider);
        impulseBar?.OnValueChanged.AddListener(OnImpulseSlider);
        stepBar?.OnValueChanged.AddListener(OnStepSlider);
    }

    protected override void Frame()
    {
        // Only the frame in which a touch begins counts, so holding or dragging a finger does not
        // flip a toggle again and again.
        var touches = Input.touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == TouchPhase.Began) OnPanelTouch(touches[i].Position);
    }

    protected override void OnDisable()
    {
        // Registered again at the next enabling: one handler per bar at a time.
        damageBar?.OnValueChanged.RemoveListener(OnDamageSlider);
        dashStepsBar?.OnValueChanged.RemoveListener(OnDashStepsSlider);
        impulseBar?.OnValueChanged.RemoveListener(OnImpulseSlider);
        stepBar?.OnValueChanged.RemoveListener(OnStepSlider);
    }

    // ---- operations ----

    /// <summary>Shows every setting; the bars are set without their change events, so nothing sounds or is written back.</summary>
    public void RefreshPanel()
    {
        var gm = gameManager;
        if (gm == null) return;
        SetLabel(gravityLabel, GravityLabelText);
        ShowState(gravityStates, gm.gravityOn);
        SetLabel(softHazardsLabel, SoftHazardsLabelText);
        // Negated because object 0 stands for soft hazards being off, unlike the other toggles.
        ShowState(softHazardsStates, !gm.softHazards);
        SetLabel(shieldLabel, ShieldLabelText);
        if (gm.EnergyShieldMode == EnergyShieldSetting.Disabled) shieldLabel?.SceneObject.SetActive(false);
        else ShowState(shieldStates, gm.energyShieldOn);
        SetLabel(weaponLayerLabel, WeaponLayerLabelText);
        ShowState(weaponLayerStates, gm.weaponLayerSwap);

        damageBar?.SetValueWithoutNotify(gm.damageMultiplier * DamageShown);
        // Read back from the bar, so text and bar agree: a multiplier of 1.5 sets the bar to 0.3,
        // which reads "x1.5". Without a bar the setting itself supplies the number.
        SetTexts(damageTexts, DamagePrefix, (damageBar?.Value ?? gm.damageMultiplier * DamageShown) * DamageScale, "0.0");
        // Inverse of DashStepsOf: 30 steps give (30 - 5) / 50 = 0.5.
        dashStepsBar?.SetValueWithoutNotify((gm.dashChargeSteps - DashStepsMin) / DashStepsRange);
        SetTexts(dashStepsTexts, DashStepsPrefix, DashStepsOf(dashStepsBar?.Value ?? 0f), "0");
        // Inverse of ImpulseOf: an impulse of 175 gives (175 - 50) / 250 = 0.5.
        impulseBar?.SetValueWithoutNotify((gm.dashImpulse - ImpulseMin) / ImpulseRange);
        SetTexts(impulseTexts, ImpulsePrefix, ImpulseOf(impulseBar?.Value ?? 0f), "0");
        // Taken from the setting, not the bar, since some bar positions stand for no step setting.
        SetTexts(stepTexts, StepPrefix, gm.stepSetting, "0");
        // The fills copy the bars' values, so each has to follow the setting of its bar.
        SetFill(impulseFill, impulseBar);
        SetFill(dashStepsFill, dashStepsBar);
        SetFill(damageFill, damageBar);
        float? step = StepShown(gm.stepSetting);
        // A step setting other than 1, 2 or 3 has no bar position, and the bar then stays where it
        // is.
        if (step is float s) stepBar?.SetValueWithoutNotify(s);
        SetFill(stepFill, stepBar);
        Log.Debug($"settings panel: dash bar {dashStepsBar?.Value ?? 0f}, dash steps {gm.dashChargeSteps}");
        Log.Debug("settings panel: refreshed");
    }

    /// <summary>The reset button: the factory values of the eight settings (the volumes stay).</summary>
    public void defaultSettings()
    {
        var gm = gameManager;
        if (gm == null) return;
        gm.gravityOn = true;
        gm.energyShieldOn = true;
        gm.softHazards = false;
        gm.weaponLayerSwap = false;
        gm.damageMultiplier = GameManager.DefaultDamageMultiplier;
        gm.dashChargeSteps = GameManager.DefaultDashChargeSteps;
        gm.dashImpulse = GameManager.DefaultDashImpulse;
        gm.stepSetting = GameManager.DefaultStepSetting;
        // The fields alone change nothing on screen; this redraw shows them, and as it raises no
        // bar events the reset makes just the one click below.
        RefreshPanel();
        PlayUi(menuManager?.clickClip);
    }

    public void OnDamageSlider(float v)
    {
        if (gameManager == null) return;
        // The rounded multiplier is stored and shown, while the fill follows the raw bar value:
        // 0.33 gives 1.65, kept as 1.6, with the fill at 0.33.
        gameManager.damageMultiplier = DamageOf(v);
        SetTexts(damageTexts, DamagePrefix, gameManager.damageMultiplier, "0.0");
        Changed(gameManager.damageMultiplier, damageFill, v);
        Log.Debug($"settings panel: damage bar {v}");
    }

    public void OnDashStepsSlider(float v)
    {
        if (gameManager == null) return;
        // Stored unrounded; only the text is cut to a whole number. A bar at 0.305 stores 20.25
        // and shows 20.
        gameManager.dashChargeSteps = DashStepsOf(v);
        SetTexts(dashStepsTexts, DashStepsPrefix, DashStepsOf(v), "0");
        Changed(gameManager.dashChargeSteps, dashStepsFill, v);
    }

    public void OnImpulseSlider(float v)
    {
        if (gameManager == null) return;
        gameManager.dashImpulse = ImpulseOf(v);
        SetTexts(impulseTexts, ImpulsePrefix, ImpulseOf(v), "0");
        Changed(gameManager.dashImpulse, impulseFill, v);
    }

    public void OnStepSlider(float v)
    {
        if (gameManager == null) return;
        // Between the middle and the end StepOf returns null and the previous setting stays: at
        // 0.7 a setting of 2 remains 2, and the text below repeats it while the fill moves to 0.7.
        if (StepOf(v) is float s) gameManager.stepSetting = s;
        SetTexts(stepTexts, StepPrefix, gameManager.stepSetting, "0");
        Changed(gameManager.stepSetting, stepFill, v);
    }

    /// <summary>Acts on a touch that has just begun on one of the four toggles.</summary>
    public void OnPanelTouch(System.Numerics.Vector2 screenPoint)
    {
        var camera = Camera.Main;
        var gm = gameManager;
        if (camera == null || gm == null) return;
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorld(screenPoint));
        if (hit == null) return;
        // The object's name selects the toggle, so scene objects must carry exactly these names; a
        // hit on anything else is ignored.
        switch (hit.SceneObject.Name)
        {
            case MenuNames.SoftHazardsToggleName:
                PlayToggle();
                gm.softHazards = !gm.softHazards;
                Flipped();
                break;
            case MenuNames.GravityToggleName:
                // Below this effects volume only the toggle clip is left out; the flip and the
                // setting sound from Flipped still happen.
                if (gm.sfxVolume >= GravityClickVolume) PlayToggle();
                gm.gravityOn = !gm.gravityOn;
                Flipped();
                break;
            case MenuNames.ShieldToggleName:
                if (gm.EnergyShieldMode == EnergyShieldSetting.Disabled)
                {
                    // In the Disabled mode a tap cannot turn the shield on: the flag is forced off
                    // and the panel redrawn without a sound.
                    gm.energyShieldOn = false;
                    RefreshPanel();
                    break;
                }
                PlayToggle();
                gm.energyShieldOn = !gm.energyShieldOn;
                Flipped();
                break;
            case MenuNames.WeaponLayerToggleName:
                PlayToggle();
                gm.weaponLayerSwap = !gm.weaponLayerSwap;
                Flipped();
                break;
        }
    }

    // ---- the mappings between a bar's value and its setting ----

    /// <summary>The bar's value × 5 to the nearest tenth, halves to even (as the value reads in decimals).</summary>
    public static float DamageOf(float v) => (float)Math.Round((decimal)(v * DamageScale), 1, MidpointRounding.ToEven);
    public static float DashStepsOf(float v) => v * DashStepsRange + DashStepsMin;
    public static float ImpulseOf(float v) => v * ImpulseRange + ImpulseMin;

    /// <summary>The step setting for a bar value: 1 at 0, 2 up to the middle, 3 at the end; none (unchanged) otherwise.</summary>
    public static float? StepOf(float v) => v <= 0f ? 1f : v <= 0.5f ? 2f : v == 1f ? 3f : null;

    /// <summary>The bar value that shows a step setting; none for a setting other than 1, 2 or 3.</summary>
    public static float? StepShown(float s) => s == 1f ? 0f : s == 2f ? 0.5f : s == 3f ? 1f : null;

    // ---- helpers ----

    void Changed(float setting, Image? fill, float v)
    {
        // Sounds only when the resulting setting differs, so a drag that stays within one rounded
        // tenth of damage, or one step setting, is silent after its first event.
        if (setting != lastSliderValue) PlayUi(menuManager?.settingClip);
        lastSliderValue = setting;
        if (fill != null) fill.FillAmount = v;
    }

    void Flipped()
    {
        // Redraws from the flag just changed, so callers must write the setting before calling
        // this.
        RefreshPanel();
        PlayUi(menuManager?.settingClip);
    }

    void PlayToggle()
    {
        // Follows the effects volume, unlike PlayUi, which plays through the menu's own source at
        // full volume.
        if (toggleClip != null) audioSource?.PlayOneShot(toggleClip, gameManager?.sfxVolume ?? 1f);
    }

    void PlayUi(SoundClip? clip)
    {
        if (clip != null) menuManager?.uiSoundSource?.PlayOneShot(clip, 1f);
    }

    static void SetLabel(TextMesh? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>State object 0 while <paramref name="first"/>, object 1 otherwise.</summary>
    static void ShowState(SceneObject?[] states, bool first)
    {
        // The two are switched oppositely so that one state shows at a time; the array needs two
        // entries, though either may be null.
        states[0]?.SetActive(first);
        states[1]?.SetActive(!first);
    }

    static void SetTexts(TextMesh?[] texts, string prefix, float value, string format)
    {
        // The invariant culture keeps a decimal point whatever the player's locale, "x1.5" and not
        // "x1,5".
        string text = prefix + value.ToString(format, CultureInfo.InvariantCulture);
        foreach (var t in texts)
            if (t != null) t.Text = text;
    }

    static void SetFill(Image? fill, Scrollbar? bar)
    {
        if (fill != null && bar != null) fill.FillAmount = bar.Value;
    }
}
