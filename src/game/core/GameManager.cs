using System.Collections;
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The game manager that lives across scenes: choices, settings, scores, unlocks, scene changes and consent.</summary>
public sealed class GameManager : Behaviour
{
    // Defaults of the persisted entries when absent.
    public const int DefaultPackedToggles = 1;
    public const float DefaultDamageMultiplier = 1f;
    public const float DefaultDashChargeSteps = 30f;
    public const float DefaultDashImpulse = 175f;
    public const float DefaultStepSetting = 1f;
    public const float DefaultMusicVolume = 0.1f;
    public const float DefaultSfxVolume = 0.125f;
    public const int DefaultWeapon = WeaponTable.RandomId;
    public const int DefaultSkin = 1;
    public const int DefaultOutline = 1;
    public const int DefaultUnlockedSkins = 1;
    /// <summary>Seat one's default colour string: skin-toned head and forearms, blue body and legs.</summary>
    public const string DefaultPartColoursP1 = "DAbAADDbbAA";
    /// <summary>Seat two's default colour string: skin-toned head and forearms, red body and legs.</summary>
    public const string DefaultPartColoursP2 = "D2122DD1122";

    // Packed toggle bits.
    public const int GravityBit = 1, EnergyShieldBit = 2, SoftHazardsBit = 4, WeaponLayerSwapBit = 8;

    /// <summary>A best survival score above this widens a fresh skin mask to the starter mask.</summary>
    public const float StarterSkinScore = 5f;
    /// <summary>Bits 0 and 13 to 22.</summary>
    public const int StarterSkinMask = 8_380_417;

    const float RemoteFlagsDelay = 2f;
    const float HideConsentDelay = 0.1f;
    const float HideSkinPopupDelay = 2f;
    const int RandomUnlockChance = 10;
    const int RandomUnlockMinBit = 1, RandomUnlockMaxBit = 26;
    /// <summary>The highest skin bit the mask holds (bit 31 is its sign).</summary>
    public const int MaxSkinBit = 30;
    static readonly Vector2 SurvivalSkinPopupPosition = new(-150.24f, -116.44f);

    /// <summary>System languages (two-letter codes) whose players are asked for consent; hr, sr and bs stand for Serbo-Croatian too.</summary>
    static readonly HashSet<string> ConsentLanguages = new(StringComparer.Ordinal)
    {
        "fr", "it", "el", "nl", "da", "fi", "bg", "ca", "et", "de", "hu", "lv", "lt", "pl", "pt", "ro", "sk", "sl",
        "es", "sv", "sh", "hr", "sr", "bs", "cs",
    };

    const string DuelBreadcrumb = "load duel scene";
    const string ResetBreadcrumb = "reset level";
    const string MenuBreadcrumb = "load menu scene";

    static readonly PerEngine<GameManager> instanceSlot = new();

    /// <summary>The running game manager: set by the first one created, never cleared.</summary>
    public static GameManager? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    public AnalyticsTracker AnalyticsEvents { get; private set; } = null!;
    public int ResetCount { get; private set; }
    public EnergyShieldSetting EnergyShieldMode { get; private set; } = EnergyShieldSetting.Enabled;
    public WeaponSelectSetting WeaponSelectMode { get; private set; } = WeaponSelectSetting.RandomOnly;

    public int weaponP1, weaponP2;
    public int skinP1, skinP2;
    public string? partColoursP1, partColoursP2;
    public int outlineP1, outlineP2;
    public Color mainColourP1, mainColourP2;
    public string? weaponNameP1, weaponNameP2, colourNameP1, colourNameP2;
    public int menuCopyA, menuCopyB;
    public bool onePlayerGame;
    public bool leftOption;
    public bool survivalRun;
    public bool coopSurvival;
    public bool healthBarsOn;
    public bool sameRandomWeapon;
    public bool rewardSkinP1;
    public int arenaIndex = 21;
    public int survivalArenaIndex = -1;
    public string? arenaKey;
    public int cpuLevel;
    public float damageMultiplier;
    public float dashChargeSteps;
    public float dashImpulse;
    public float stepSetting;
    public bool gravityOn = true;
    public bool energyShieldOn = true;
    public bool softHazards;
    public bool weaponLayerSwap;
    public int packedToggles;
    public float musicVolume;
    public float sfxVolume;
    public int koCount;
    public int winsSeatOne, winsSeatTwo;
    public int winStreak;
    public int unlockedSkinMask;
    public int highestUnlockedSkinBit;
    public float bestSurvivalScore;
    public bool consentLanguage;
    public bool consentPending;
    public SceneObject? skinPopup;
    public SoundSource? audioSource;
    public SoundClip? unlockClip;

    protected override void Awake()
    {
        unlockedSkinMask = Prefs.GetInt(PrefKeys.UnlockedSkinsKey, DefaultUnlockedSkins);
        if (unlockedSkinMask == 1)
        {
            bestSurvivalScore = Prefs.GetFloat(PrefKeys.BestSurvivalScoreKey, 0f);
            // Widened in memory only; stored when a later unlock writes the mask.
            if (bestSurvivalScore > StarterSkinScore) unlockedSkinMask = StarterSkinMask;
        }
        Log.Debug(Instance == null ? "game manager: first instance" : "game manager: one is already running");
        if (Instance == null)
        {
            AnalyticsEvents = new AnalyticsTracker(this);
            SceneObject.DontDestroyOnLoad(SceneObject);
            Log.Debug("game manager: kept across scenes");
            ConsentCheck();
            LoadSettings();
            StartRemoteFlags();
            Instance = this;
            Log.Debug("game manager: ready");
            if (Prefs.GetInt(PrefKeys.FirstLaunchKey, 0) == 0)
            {
                energyShieldOn = true;
                Prefs.SetInt(PrefKeys.FirstLaunchKey, 1);
            }
        }
        else if (Instance != this)
        {
            Log.Debug("game manager: a second copy destroys itself");
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void Frame()
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == TouchPhase.Began) ConsentTouch(touches[i].Position);
    }

    // ---- operations ----

    /// <summary>Packs the toggles and writes the persisted settings and seat choices, then flushes the store.</summary>
    public void SaveParam()
    {
        packedToggles = (weaponLayerSwap ? WeaponLayerSwapBit : 0) | (softHazards ? SoftHazardsBit : 0)
            | (energyShieldOn ? EnergyShieldBit : 0) | (gravityOn ? GravityBit : 0);
        Prefs.SetInt(PrefKeys.PackedTogglesKey, packedToggles);
        Prefs.SetFloat(PrefKeys.DamageMultiplierKey, damageMultiplier);
        Prefs.SetFloat(PrefKeys.DashChargeStepsKey, dashChargeSteps);
        Prefs.SetFloat(PrefKeys.DashImpulseKey, dashImpulse);
        Prefs.SetFloat(PrefKeys.StepSettingKey, stepSetting);
        Prefs.SetFloat(PrefKeys.MusicVolumeKey, musicVolume);
        Prefs.SetFloat(PrefKeys.SfxVolumeKey, sfxVolume);
        Prefs.SetString(PrefKeys.PartColoursP1Key, partColoursP1 ?? "");
        Prefs.SetInt(PrefKeys.WeaponP1Key, weaponP1);
        Prefs.SetInt(PrefKeys.SkinP1Key, skinP1);
        Prefs.SetInt(PrefKeys.OutlineP1Key, outlineP1);
        Prefs.SetString(PrefKeys.PartColoursP2Key, partColoursP2 ?? "");
        Prefs.SetInt(PrefKeys.WeaponP2Key, weaponP2);
        Prefs.SetInt(PrefKeys.SkinP2Key, skinP2);
        Prefs.SetInt(PrefKeys.OutlineP2Key, outlineP2);
        Prefs.Save();
    }

    /// <summary>Starts a match from the menu.</summary>
    public void LoadDuelScene()
    {
        AnalyticsTracker.Breadcrumb(DuelBreadcrumb);
        AnalyticsEvents.LogMatchStart();
        AnalyticsEvents.MarkDuelLoad();
        Scenes.Load(GameScenes.MatchIndex);
    }

    /// <summary>Starts the next round by reloading the match scene.</summary>
    /// <param name="lastWinner">1 when seat one won the last round, else 0.</param>
    public void ResetLevel(int lastWinner)
    {
        AnalyticsTracker.Breadcrumb(ResetBreadcrumb);
        ResetCount++;
        AnalyticsEvents.LogMatchEnd(lastWinner);
        InterstitialPacing.MaybeShowInterstitial(ResetCount);
        Prefs.SetInt(PrefKeys.GamesPlayedKey, Prefs.GetInt(PrefKeys.GamesPlayedKey, 0) + 1);
        // Saved at once: the review prompt counts on it, and a crash would lose it.
        Prefs.Save();
        Scenes.Load(Scenes.ActiveName);
        AnalyticsEvents.MarkMatchStart();
    }

    /// <summary>Back to the menu.</summary>
    public void LoadMenuScene()
    {
        AnalyticsTracker.Breadcrumb(MenuBreadcrumb);
        ResetCount++;
        Scenes.Load(GameScenes.MenuIndex);
        InterstitialPacing.MaybeShowInterstitial(ResetCount);
    }

    /// <summary>Unlocks the skin displayed for the rewarded seat; the lock overlays are refreshed in every case.</summary>
    public void RewardUnlockSkin()
    {
        Log.Info("rewarded skin unlock");
        int power = DisplayedSkinBit(rewardSkinP1);
        // A bit the mask cannot hold unlocks nothing; the overlays are still refreshed.
        if (power is < 0 or > MaxSkinBit) Log.Warn($"rewarded skin unlock: skin bit {power} is outside the mask");
        else if ((unlockedSkinMask & (1 << power)) != 0) Log.Info($"skin bit {power} is already unlocked");
        else
        {
            Log.Info($"skin bit {power} unlocked");
            Prefs.SetInt(PrefKeys.UnlockedSkinsKey, unlockedSkinMask + (1 << power));
            unlockedSkinMask = Prefs.GetInt(PrefKeys.UnlockedSkinsKey, DefaultUnlockedSkins);
            MarkSkinItemsUnlocked(power);
        }
        RefreshSkinLocks();
    }

    /// <summary>A one-in-ten chance of unlocking a random skin, with a popup and a sound.</summary>
    public void AddSkinRandom()
    {
        if (Rand.Range(0, RandomUnlockChance) != 1) return;
        int k = Rand.Range(RandomUnlockMinBit, RandomUnlockMaxBit + 1);
        int bit = 1 << k;
        highestUnlockedSkinBit = HighestPowerOfTwoIn(unlockedSkinMask);
        if ((unlockedSkinMask & bit) != 0)
        {
            Log.Info($"random skin bit {k} is already unlocked");
            return;
        }
        Log.Info($"random skin bit {k} unlocked");
        Prefs.SetInt(PrefKeys.UnlockedSkinsKey, unlockedSkinMask + bit);
        Prefs.Save();
        unlockedSkinMask = Prefs.GetInt(PrefKeys.UnlockedSkinsKey, DefaultUnlockedSkins);
        ShowSkinPopup();
        if (survivalRun && skinPopup != null)
        {
            var p = skinPopup.Transform.LocalPosition;
            skinPopup.Transform.LocalPosition = new Vector3(SurvivalSkinPopupPosition.X, SurvivalSkinPopupPosition.Y, p.Z);
            Invoke(HideSkinUnlockPopup, HideSkinPopupDelay);
        }
    }

    /// <summary>Bound in the scene; only clears the pending-consent flag.</summary>
    public void activateAd() => consentPending = false;

    /// <summary>True for the system languages whose players are asked for consent.</summary>
    public static bool IsConsentLanguage(string? code) => code != null && ConsentLanguages.Contains(code);

    /// <summary>The largest power of two not above the mask; 0 when the mask is below 1.</summary>
    public static int HighestPowerOfTwoIn(int mask) => mask < 1 ? 0 : 1 << BitOperations.Log2((uint)mask);

    // ---- helpers ----

    void LoadSettings()
    {
        damageMultiplier = Prefs.GetFloat(PrefKeys.DamageMultiplierKey, DefaultDamageMultiplier);
        dashChargeSteps = Prefs.GetFloat(PrefKeys.DashChargeStepsKey, DefaultDashChargeSteps);
        dashImpulse = Prefs.GetFloat(PrefKeys.DashImpulseKey, DefaultDashImpulse);
        stepSetting = Prefs.GetFloat(PrefKeys.StepSettingKey, DefaultStepSetting);
        packedToggles = Prefs.GetInt(PrefKeys.PackedTogglesKey, DefaultPackedToggles);
        musicVolume = Prefs.GetFloat(PrefKeys.MusicVolumeKey, DefaultMusicVolume);
        sfxVolume = Prefs.GetFloat(PrefKeys.SfxVolumeKey, DefaultSfxVolume);
        partColoursP1 = Prefs.GetString(PrefKeys.PartColoursP1Key, DefaultPartColoursP1);
        weaponP1 = Prefs.GetInt(PrefKeys.WeaponP1Key, DefaultWeapon);
        skinP1 = Prefs.GetInt(PrefKeys.SkinP1Key, DefaultSkin);
        outlineP1 = Prefs.GetInt(PrefKeys.OutlineP1Key, DefaultOutline);
        partColoursP2 = Prefs.GetString(PrefKeys.PartColoursP2Key, DefaultPartColoursP2);
        weaponP2 = Prefs.GetInt(PrefKeys.WeaponP2Key, DefaultWeapon);
        skinP2 = Prefs.GetInt(PrefKeys.SkinP2Key, DefaultSkin);
        outlineP2 = Prefs.GetInt(PrefKeys.OutlineP2Key, DefaultOutline);
        Log.Debug($"game manager: seat one colours {partColoursP1}");
        Log.Debug("game manager: settings loaded");

        // Highest bit first, by subtraction: above 15 sets all four, a negative value clears all four.
        int rest = packedToggles;
        weaponLayerSwap = rest >= WeaponLayerSwapBit;
        if (weaponLayerSwap) rest -= WeaponLayerSwapBit;
        softHazards = rest >= SoftHazardsBit;
        if (softHazards) rest -= SoftHazardsBit;
        energyShieldOn = rest >= EnergyShieldBit;
        if (energyShieldOn) rest -= EnergyShieldBit;
        gravityOn = rest > 0;
    }

    void StartRemoteFlags() => StartRoutine(RemoteFlagsRoutine());

    IEnumerator RemoteFlagsRoutine()
    {
        yield return new WaitSeconds(RemoteFlagsDelay);
        EnergyShieldMode = RemoteConfigReader.GetBool(RemoteKeys.EnergyShieldDisabledKey, RemoteKeys.EnergyShieldDisabledDefault)
            ? EnergyShieldSetting.Disabled : EnergyShieldSetting.Enabled;
        WeaponSelectMode = RemoteConfigReader.GetBool(RemoteKeys.WeaponSelectRandomOnlyKey, RemoteKeys.WeaponSelectRandomOnlyDefault)
            ? WeaponSelectSetting.RandomOnly : WeaponSelectSetting.Normal;
        if (EnergyShieldMode == EnergyShieldSetting.Disabled) energyShieldOn = true;
        if (WeaponSelectMode == WeaponSelectSetting.RandomOnly) weaponP1 = weaponP2 = 0;
    }

    void ConsentCheck()
    {
        consentLanguage = IsConsentLanguage(SystemInfo.Language);
        if (!consentLanguage || Prefs.GetInt(PrefKeys.ConsentAnsweredKey, 0) != 0)
        {
            consentPending = false;
            return;
        }
        ShowConsentPanels();
    }

    /// <summary>Acts on a touch that has just begun: the consent panel's accept, decline and reopen targets.</summary>
    void ConsentTouch(Vector2 screenPoint)
    {
        // Other scenes may have no main camera; a touch there has nothing to hit.
        var camera = Camera.Main;
        if (camera == null) return;
        var hit = ColliderAt(camera.ScreenToWorld(screenPoint));
        if (hit == null) return;
        string name = hit.Name;
        if (name == ObjectNames.ConsentAcceptName) AnswerConsent(1);
        else if (name == ObjectNames.ConsentDeclineName) AnswerConsent(0);
        if (name == ObjectNames.ConsentReopenName)
        {
            Log.Info("consent panel reopened");
            ShowConsentPanels();
        }
    }

    void AnswerConsent(int answer)
    {
        Prefs.SetInt(PrefKeys.ConsentChoiceKey, answer);
        Invoke(HideConsentPanel, HideConsentDelay);
        Prefs.SetInt(PrefKeys.ConsentAnsweredKey, 1);
        Prefs.Save();
        consentPending = false;
    }

    void HideConsentPanel() => SceneObject.Find(ObjectNames.ConsentPanelObjectName)?.SetActive(false);

    static void ShowConsentPanels()
    {
        foreach (var sprite in SceneObject.FindObjectsOfType<SpriteRenderer>(true))
            if (sprite.Name == ObjectNames.ConsentPanelObjectName) sprite.SceneObject.SetActive(true);
    }

    static SceneObject? ColliderAt(Vector2 worldPoint) => Physics2D.OverlapPoint(worldPoint)?.SceneObject;

    void ShowSkinPopup()
    {
        // Any of the popup, its sprite and the sound source may be missing from the current scene.
        var popup = SceneObject.Find(ObjectNames.SkinPopupObjectName);
        var sprite = popup?.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = true;
        skinPopup = popup;
        audioSource = SharedSoundSource();
        audioSource?.PlayOneShot(unlockClip, sfxVolume);
    }

    void HideSkinUnlockPopup()
    {
        if (!survivalRun || Scenes.ActiveName != GameScenes.MatchSceneName) return;
        var sprite = SceneObject.Find(ObjectNames.SkinPopupObjectName)?.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = false;
    }

    /// <summary>The skin bit of the last displayed (sprite shown) skin item of the seat, or 1 when none is shown.</summary>
    static int DisplayedSkinBit(bool seatOne)
    {
        int power = 1;
        if (seatOne)
        {
            foreach (var item in SceneObject.FindObjectsOfType<SkinBleu>())
                if (item.GetComponent<SpriteRenderer>() is { Enabled: true }) power = item.skinBit;
        }
        else
        {
            foreach (var item in SceneObject.FindObjectsOfType<SkinRouge>())
                if (item.GetComponent<SpriteRenderer>() is { Enabled: true }) power = item.skinBit;
        }
        return power;
    }

    /// <summary>Marks every skin item of both seats with this bit unlocked, shown or not.</summary>
    static void MarkSkinItemsUnlocked(int power)
    {
        foreach (var item in SceneObject.FindObjectsOfType<SkinBleu>(true))
            if (item.skinBit == power) item.skinUnlocked = true;
        foreach (var item in SceneObject.FindObjectsOfType<SkinRouge>(true))
            if (item.skinBit == power) item.skinUnlocked = true;
    }

    /// <summary>Refreshes the lock overlays of the displayed skins.</summary>
    static void RefreshSkinLocks() => SceneObject.FindObjectOfType<SkinManager>()?.activeSkin();

    /// <summary>The match manager's shared sound-effect source; none outside the match.</summary>
    static SoundSource? SharedSoundSource() => inGameManag.Instance?.sfxSource;
}
