using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The match scene's manager: music and time at the start, the shared effect source, the match buttons and the restart countdown.</summary>
public sealed class inGameManag : Behaviour
{
    /// <summary>Rendered frames from Replay or Rate to the end of the round's scene.</summary>
    public const int RestartFrames = 50;
    /// <summary>The next round is loaded when the countdown passes from this value + 1 to this value.</summary>
    public const int ReloadAtCount = 2;
    /// <summary>The music starts this long before the opening jingle ends.</summary>
    const float IntroOverlap = 0.08f;
    const float MaximumFrameDelta = 0.3333333f, PhysicsStep = 0.02f;
    /// <summary>Weapon buttons per seat: 0..2 seat one, 3..5 seat two.</summary>
    public const int ButtonsPerSeat = 3;
    static readonly Color SelectedButton = new(0f, 1f, 0f, 1f), OtherButton = new(0f, 0f, 0f, 1f);

    public const string StartBreadcrumb = "match scene start";
    const string PauseBreadcrumb = "pause";
    const string ContinueBreadcrumb = "continue";
    const string HomeBreadcrumb = "home";
    const string ReplayBreadcrumb = "replay";

    static readonly PerEngine<inGameManag> instanceSlot = new();

    /// <summary>The match scene's manager, set when it is created.</summary>
    public static inGameManag? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    static readonly PerEngine<bool> lastRoundWinnerSlot = new();
    /// <summary>Who won the last round (true: seat one), kept by the running engine across the match's reloads.</summary>
    public static bool lastRoundWinner { get => lastRoundWinnerSlot.Value; set => lastRoundWinnerSlot.Value = value; }

    public GameManager? gameManager;
    public SoundSource? sfxSource;
    public SoundSource? auxSfxSource;
    public SoundSource? musicSource;
    public SoundClip? introClip;
    /// <summary>Seat two's fighter controller; seat two's weapons take it at their start.</summary>
    public PlayerDirection? playerTwoDirection;
    public SceneObject? roundEndPanel, ratePanel;
    public SceneObject? streakPanel;
    public Text? streakText, bestStreakText;
    public SceneObject? curtain;
    public SceneObject? pauseButton, pausePanel, pauseOverlay;
    public Image?[] weaponButtonImages = new Image?[2 * ButtonsPerSeat];
    public int[] weaponButtonIds = new int[2 * ButtonsPerSeat];
    public SceneObject? weaponOfferPanel;
    public int offerWeaponA, offerWeaponB;
    public int restartCountdown = 1;
    /// <summary>The game's store page, opened by the rating panel; empty opens nothing.</summary>
    public string storePageLink = "";

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        AnalyticsTracker.Breadcrumb(StartBreadcrumb);
        gameManager = GameManager.Instance;
        float music = gameManager?.musicVolume ?? 0f, sfx = gameManager?.sfxVolume ?? 0f;
        if (musicSource != null)
        {
            musicSource.Volume = music;
            musicSource.PlayDelayed((introClip?.Length ?? 0f) - IntroOverlap);
            musicSource.PlayOneShot(introClip);
        }
        if (auxSfxSource != null) auxSfxSource.Volume = sfx;
        if (sfxSource != null) sfxSource.Volume = sfx;
        Time.timeScale = 1f;
        Time.maximumDeltaTime = MaximumFrameDelta;
        Time.fixedDeltaTime = PhysicsStep;
    }

    protected override void Frame()
    {
        InterstitialPacing.AddPlayTime(Time.deltaTime);
        if (restartCountdown >= ReloadAtCount)
        {
            restartCountdown--;
            if (restartCountdown == ReloadAtCount) GameManager.Instance?.ResetLevel(lastRoundWinner ? 1 : 0);
        }
    }

    // ---- buttons ----

    public void PauseG()
    {
        AnalyticsTracker.Breadcrumb(PauseBreadcrumb);
        Time.timeScale = 0f;
        pauseButton?.SetActive(false);
        pausePanel?.SetActive(true);
        pauseOverlay?.SetActive(true);
        musicSource?.Pause();
    }

    public void Continue()
    {
        AnalyticsTracker.Breadcrumb(ContinueBreadcrumb);
        Log.Info("match continues");
        Time.timeScale = 1f;
        pauseButton?.SetActive(true);
        pausePanel?.SetActive(false);
        pauseOverlay?.SetActive(false);
        musicSource?.Play();
    }

    public void HomeG()
    {
        AnalyticsTracker.Breadcrumb(HomeBreadcrumb);
        Log.Info("back to the menu");
        Time.timeScale = 1f;
        gameManager?.LoadMenuScene();
    }

    public void Replay()
    {
        AnalyticsTracker.Breadcrumb(ReplayBreadcrumb);
        Time.timeScale = 1f;
        curtain?.SetActive(true);
        restartCountdown = RestartFrames;
        roundEndPanel?.SetActive(false);
    }

    public void Rate(bool openStore)
    {
        Time.timeScale = 1f;
        curtain?.SetActive(true);
        restartCountdown = RestartFrames;
        ratePanel?.SetActive(false);
        Prefs.SetInt(PrefKeys.RatedKey, 1);
        if (openStore) LinkOpener.Open(storePageLink);
        Prefs.Save();
    }

    /// <summary>Picks the next round's weapon of a seat: buttons 0..2 for seat one, 3..5 for seat two.</summary>
    public void ChangeWeapon(int button)
    {
        if (button < 0 || button >= weaponButtonIds.Length) return;
        int id = weaponButtonIds[button];
        bool seatOne = button < ButtonsPerSeat;
        if (gameManager != null)
        {
            if (seatOne) gameManager.weaponP1 = id;
            else gameManager.weaponP2 = id;
        }
        int first = seatOne ? 0 : ButtonsPerSeat;
        for (int i = first; i < first + ButtonsPerSeat && i < weaponButtonImages.Length; i++)
            if (weaponButtonImages[i] is Image image) image.Color = i == button ? SelectedButton : OtherButton;
    }

    /// <summary>Takes one of the two offered weapons for seat one.</summary>
    public void ChangeMap(bool first)
    {
        if (gameManager != null) gameManager.weaponP1 = first ? offerWeaponA : offerWeaponB;
        weaponOfferPanel?.SetActive(false);
    }

    public void Play() => musicSource?.Play();
}
