/*
 * Drives the menu scene. Each frame the Escape key is read and, while taps are enabled, lifted
 * touches go to HandleMenuTap, which finds the collider under the point and dispatches on its
 * object's name to toggles, pickers, links or a mode set-up. A mode set-up first sets the mode
 * flags and opens the board through BeginModeSetup, then applies the current choices to the scene.
 * Later steps read those flags, so their order matters. Two gates are shared throughout:
 * tapsEnabled spaces taps out, and inTransition refuses a new mode while the last one is still
 * appearing.
 */
using System.Globalization;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The menu scene's controller: turns taps on the world-space buttons into menu actions, shows and hides the menu's
/// screens, sets up the four game modes and keeps the working copy of the choices it hands to the game manager.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    /// <summary>The menu accepts one tap per this many seconds.</summary>
    public const float TapInterval = 0.2f;
    /// <summary>
    /// Taps start disabled, so the menu ignores touches for this long after Start.
    /// </summary>
    const float FirstTapsDelay = 0.7f;
    const float AfterSetupDelay = 0.1f;
    public const float TransitionSeconds = 0.5f;
    const int TargetFrameRate = 60;
    const float MaxFrameTime = 0.3333333f;
    const float FixedStep = 0.02f;
    const int TopCpuLevel = 9;
    /// <summary>
    /// A bar value of 1 becomes a music volume of 0.2 (1 / 5) and an effects volume of 0.25 (1 *
    /// 0.25). The fills turn it back: 0.2 * 5 = 1 and 0.25 * 4 = 1. SfxVolumeScale and SfxFillScale
    /// must stay reciprocal, or the fill no longer matches the bar.
    /// </summary>
    const float MusicBarScale = 5f, SfxVolumeScale = 0.25f, SfxFillScale = 4f;
    const int CoopFlashSteps = 100;
    /// <summary>How long a notice line stays up.</summary>
    const float NoticeSeconds = 2.5f;

    public const string CpuLevelPrefix = "LEVEL ";
    public const string EmptyText = "";

    static readonly PerEngine<MenuManager> instanceSlot = new();

    /// <summary>The running menu controller, set at start.</summary>
    public static MenuManager? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }

    public GameManager? gameManager;
    /// <summary>
    /// A second, read-only name for the same reference; assigning gameManager changes both.
    /// </summary>
    public GameManager? Gmanaj => gameManager;

    // The working copy of the choices (the same names as on the game manager).
    public int weaponP1, weaponP2;
    public int skinP1, skinP2;
    public string? partColoursP1, partColoursP2;
    public Color mainColourP1, mainColourP2;
    public string? colourNameP1, colourNameP2;
    public int outlineP1, outlineP2;
    public int menuCopyA, menuCopyB;
    /// <summary>
    /// The flags together give the mode: one player and tournament both have onePlayerGame set and
    /// survivalRun clear, so only the title text tells them apart. Survival has both set, and a
    /// joined second player clears onePlayerGame and sets coopSurvival.
    /// </summary>
    public bool onePlayerGame, survivalRun, coopSurvival, leftOption, healthBarsOn, sameRandomWeapon, rewardSkinP1;
    /// <summary>
    /// NextCpuLevel keeps this in 1 to 9; a value of 0 moves to 1 on the first tap.
    /// </summary>
    public int cpuLevel;
    public int arenaIndex = ArenaTable.RandomArena, survivalArenaIndex = ArenaTable.SurvivalLevelOne;
    public float musicVolume, sfxVolume;
    public int unlockedSkinMask;

    /// <summary>
    /// While true, the mode set-ups and the co-op toggle return at once; other taps still work.
    /// </summary>
    public bool inTransition;
    public bool tapsEnabled;
    /// <summary>
    /// Cleared by ShowSeatWeapons, so it stays true until the first mode set-up has applied the
    /// weapons and skins.
    /// </summary>
    public bool setupPending = true;
    /// <summary>
    /// The volume from the previous SetSfxVolume call, compared there so that the preview sounds
    /// only on a real change.
    /// </summary>
    public float lastSfxVolume;
    public SoundSource? musicSource, uiSoundSource;
    public SoundClip? clickClip, toggleClip, pickerOpenClip, confirmClip, arrowClip, lockedClip, startClip, paintClip, settingClip, sfxPreviewClip;
    public List<string> customMapNames = new();
    public MenuSelect? menuSelect;
    public SkinManager? skinManager;
    public ParamManager? paramManager;

    // Scene objects.
    public SceneObject? bootObject;
    public List<SceneObject> titleObjects = new();
    public SceneObject? setupControlsA, setupControlsB, setupBoard, setupBoardExtra;
    public SceneObject? seatOneSide, seatTwoSide, survivalSide;
    public List<SceneObject> seatOneButtons = new(), seatTwoButtons = new();
    public SceneObject? seatOneWeaponButton, seatTwoWeaponButton;
    public SceneObject? seatOnePickerPanel, seatTwoPickerPanel;
    public SceneObject? transitionOverlay;
    public SceneObject? loadingScreen;
    public SpriteRenderer? seatOneOutline, seatTwoOutline;
    public SceneObject? healthBarButton, healthBarsOnMark, healthBarsOffMark;
    public TextMesh?[] cpuLevelTexts = new TextMesh?[2];
    public SceneObject? cpuLevelButton;
    public TextMesh?[] cpuExtraTexts = new TextMesh?[2];
    /// <summary>
    /// Index 0 is shown while the option is on, index 1 while it is off.
    /// </summary>
    public SceneObject?[] sameWeaponMarks = new SceneObject?[2];
    public SceneObject? sameWeaponButton;
    /// <summary>
    /// The reverse order of sameWeaponMarks: index 0 is shown while the option is off, index 1
    /// while it is on.
    /// </summary>
    public SceneObject?[] leftOptionMarks = new SceneObject?[2];
    public SceneObject? leftOptionButton;
    public SceneObject?[] arenaArrows = new SceneObject?[2];
    public SceneObject? cpuSeatPanel;
    public SceneObject?[] setupHiddenPair = new SceneObject?[2];
    /// <summary>
    /// Shown and hidden together. Back looks only at element 0 to tell whether the settings view is
    /// open, so that slot has to be filled.
    /// </summary>
    public SceneObject?[] settingsViewObjects = new SceneObject?[2];
    public SceneObject? audioPanel, audioButton;
    public Scrollbar? musicBar, sfxBar;
    public Image? musicFill, sfxFill;
    public SceneObject? quitDialog;
    /// <summary>
    /// While active, it blocks the mode set-ups and the links that go through OpenLink.
    /// </summary>
    public SceneObject? blockingPanel;
    public TextMesh? weaponLabelP1, weaponLabelP2;
    public TextMesh?[] mapNameTexts = new TextMesh?[2];
    /// <summary>The set-up screen's title and its line on the controls of the mode.</summary>
    public TextMesh? modeTitleText, controlsText;
    /// <summary>A short line for what cannot be done yet, on its panel.</summary>
    public TextMesh? noticeText;
    /// <summary>
    /// May be null; the notice then shows and hides the text's own object instead.
    /// </summary>
    public SceneObject? noticePanel;
    /// <summary>The survival set-up's buttons by which a second player joins and leaves.</summary>
    public SceneObject? coopJoinButton, coopLeaveButton;

    // ---- hooks ----

    protected override void Awake()
    {
        bootObject?.SetActive(true);
        // The scene is searched only when no instance is registered. The result can still be null,
        // which is why later uses test for it.
        gameManager = GameManager.Instance ?? SceneObject.FindObjectOfType<GameManager>();
    }

    protected override void Start()
    {
        Instance = this;
        takeData();
        Time.targetFrameRate = TargetFrameRate;
        Time.timeScale = 1f;
        Time.maximumDeltaTime = MaxFrameTime;
        Time.fixedDeltaTime = FixedStep;
        foreach (var o in titleObjects) o.SetActive(true);
        Invoke(StartMenuMusic, AfterSetupDelay);
        Invoke(EnableTaps, FirstTapsDelay);
        musicBar?.OnValueChanged.AddListener(SetMusicVolume);
        sfxBar?.OnValueChanged.AddListener(SetSfxVolume);
        // A copy of the names taken at start; maps added later are missing from it until the list
        // is filled again.
        customMapNames = new List<string>(CustomMapList.Names(Engine.Files));
    }

    /// <summary>
    /// Escape is read before the tapsEnabled check, so the back key also works during the pause
    /// after a tap.
    /// </summary>
    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
        if (!tapsEnabled) return;
        var touches = Input.touches;
        bool handled = false;
        for (int i = 0; i < touches.Length; i++)
        {
            // A tap counts when the finger lifts, so a held or moving touch does nothing until
            // then.
            if (touches[i].Phase != TouchPhase.Ended) continue;
            HandleMenuTap(touches[i].Position);
            handled = true;
        }
        // The pause begins after the loop, so touches that end in the same frame are all handled,
        // and a frame without one leaves taps enabled.
        if (!handled) return;
        tapsEnabled = false;
        Invoke(EnableTaps, TapInterval);
    }

    // ---- taps ----

    public void EnableTaps() => tapsEnabled = true;

    /// <summary>Acts on a tap: the collider under the point, by its object's name (or the back tag).</summary>
    public void HandleMenuTap(System.Numerics.Vector2 screenPoint)
    {
        // A tap without a main camera, or on a point with no collider, is dropped.
        var camera = Camera.Main;
        if (camera == null) return;
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorld(screenPoint));
        if (hit == null) return;
        var target = hit.SceneObject;
        string name = target.Name;
        // The object's name is the key, so renaming a button in the scene without changing
        // MenuNames leaves its tap without effect here.
        switch (name)
        {
            case MenuNames.TapWeaponP2: OpenSeatTwoWeaponPicker(); break;
            case MenuNames.TapColourAllP2: OpenSeatTwoWholeColourPicker(); break;
            // The skin cells are shown after the picker opens, because opening it hides both the
            // weapon and the skin cells of the seat.
            case MenuNames.TapSkinP2: OpenSeatTwoPicker(2); ShowSeatTwoSkinCells(true); break;
            case MenuNames.TapWeaponP1: OpenSeatOneWeaponPicker(); break;
            case MenuNames.TapColourAllP1: OpenSeatOneWholeColourPicker(); break;
            case MenuNames.TapSkinP1: OpenSeatOnePicker(2); ShowSeatOneSkinCells(true); break;
            case MenuNames.TapColourPartsP2: OpenSeatTwoPartColourPicker(); break;
            case MenuNames.TapColourPartsP1: OpenSeatOnePartColourPicker(); break;
            case MenuNames.TapHealthBarsA or MenuNames.TapHealthBarsB: ToggleHealthBars(); break;
            case MenuNames.TapCpuLevel: NextCpuLevel(); break;
            case MenuNames.TapLinkA: MenuLinks.Open(MenuLinks.StoreKey, MenuLinks.TapLinkAUrl); break;
            case MenuNames.TapLinkB: MenuLinks.Open(MenuLinks.PrivacyKey, MenuLinks.TapLinkBUrl); break;
            case MenuNames.TapYoutube: Youtube(); break;
            case MenuNames.TapTwitter: Twitter(); break;
            case MenuNames.TapInsta: Insta(); break;
            // These names do nothing in the switch, but the checks after it still run for them.
            case MenuNames.TapInertA or MenuNames.TapInertB: break;
            case MenuNames.TapSameWeapon: ToggleSameRandomWeapon(); break;
            case MenuNames.TapLeftOption: ToggleLeftOption(); break;
            case MenuNames.TapNextArena: NextArena(); break;
            case MenuNames.TapPrevArena: PrevArena(); break;
            // The collider is passed on so that the join button can be hidden once it has been
            // used.
            case MenuNames.TapCoop: ToggleCoopPlayer(hit); break;
            case MenuNames.TapHideSetup: HideSetup(); break;
            case MenuNames.TapOpenSetup: OpenSetup(); break;
            // The buttons the menu binds to its operations.
            case MenuNames.TapOutlineP1: ToggleOutlineSeatOne(); break;
            case MenuNames.TapOutlineP2: ToggleOutlineSeatTwo(); break;
            case MenuNames.TapOnePlayer: SetupOnePlayerGame(); break;
            case MenuNames.TapTwoPlayers: SetupTwoPlayerGame(); break;
            case MenuNames.TapSurvival: SetupSurvivalGame(); break;
            case MenuNames.TapTournament: SetupPlayerGameTournament(); break;
            case MenuNames.TapStart: Go(); break;
            case MenuNames.TapMapEditor: mapEdit(); break;
            case MenuNames.TapQuitYes: AcceptQuit(); break;
            case MenuNames.TapQuitNo: CancelQuit(); break;
            case MenuNames.TapAudio: audioSettings(); break;
            case MenuNames.TapAudioClose: removeAudioSettings(); break;
            case MenuNames.TapResetSettings: paramManager?.defaultSettings(); break;
        }
        // These checks run whatever the switch did, so one object can act by its name, by its tag
        // and through its MenuButton in a single tap.
        if (target.Tag == MenuNames.BackToMenuTag) BackToMenu();
        if (name == MenuNames.TapQuit) OpenQuitDialog();
        if (name == MenuNames.TapExtraLink) OpenExtraLink();
        target.GetComponent<MenuButton>()?.onClick.Invoke();
    }

    /// <summary>
    /// The back key: closes the quit dialog, the audio panel, an open picker or the settings view, in that order;
    /// with nothing open it asks to quit.
    /// </summary>
    public void Back()
    {
        // One press closes one layer. The set-up board is not among the layers tested, so with
        // only the board open the key asks to quit.
        if (Shown(quitDialog)) CancelQuit();
        else if (Shown(audioPanel)) removeAudioSettings();
        else if (PickerOpen) ClosePickers();
        else if (Shown(settingsViewObjects[0])) OpenSetup();
        else OpenQuitDialog();
    }

    // ---- the four mode set-ups ----

    public void SetupOnePlayerGame()
    {
        // Refuses a second mode during the half-second transition, so two quick taps cannot mix
        // two set-ups.
        if (SetupBlocked) return;
        BeginModeSetup(onePlayer: true, survival: false);
        ShowCpuTexts();
        ShowBoard(seatTwo: true);
        SetLeftOption(leftOption);
        SetHealthBar(healthBarsOn);
        SetMap(arenaIndex);
        ShowSeatWeapons(seatTwo: true);
        Show(cpuSeatPanel);
        Hide(setupHiddenPair);
        ClearCoop();
        ShowSetupButtons(true);
        // Has to follow ShowSetupButtons, which sets both whole-body flags; run earlier, the marks
        // and the outline's collider would reflect the previous flags.
        SetAllColor1();
        SetAllColor2();
        Invoke(ShowBothWeaponButtons, AfterSetupDelay);
        ShowModeLines(ModeTitleOnePlayer, ControlsOnePlayer);
    }

    public void SetupTwoPlayerGame()
    {
        if (SetupBlocked) return;
        BeginModeSetup(onePlayer: false, survival: false);
        ShowBoard(seatTwo: true);
        // Both key sets are taken here, one per seat, so there is no choice between them to offer.
        Hide(leftOptionButton);
        SetHealthBar(healthBarsOn);
        SetMap(arenaIndex);
        ShowSeatWeapons(seatTwo: true);
        Hide(cpuSeatPanel);
        Hide(setupHiddenPair);
        ClearCoop();
        Invoke(ShowBothWeaponButtons, AfterSetupDelay);
        ShowSetupButtons(true);
        SetAllColor1();
        SetAllColor2();
        ShowModeLines(ModeTitleTwoPlayers, ControlsTwoPlayers);
    }

    public void SetupSurvivalGame()
    {
        if (SetupBlocked) return;
        // Each survival set-up starts again from the first survival level.
        survivalArenaIndex = ArenaTable.SurvivalLevelOne;
        BeginModeSetup(onePlayer: true, survival: true);
        healthBarsOn = true;
        sameRandomWeapon = false;
        ShowBoard(seatTwo: false);
        // ShowBoard hides the survival side for every mode, so it is shown again after that call.
        Show(survivalSide);
        SetHealthBar(healthBarsOn);
        SetMap(arenaIndex);
        SetLeftOption(leftOption);
        SetMap(arenaIndex);
        ShowSeatWeapons(seatTwo: true);
        Show(cpuSeatPanel);
        Hide(setupHiddenPair);
        // Has to follow ShowSeatWeapons: SetWeapon shows this button whenever both seats are
        // random.
        Hide(sameWeaponButton);
        Hide(healthBarButton);
        ClearCoop();
        ShowSetupButtons(false);
        SetAllColor1();
        SetAllColor2();
        // Runs after the SetMap calls, so the map name lines end up as EmptyText whatever those
        // calls wrote.
        SetMapNames(EmptyText);
        Invoke(ShowSeatOneWeaponButton, AfterSetupDelay);
        ShowModeLines(ModeTitleSurvival, ControlsSurvival);
    }

    public void SetupPlayerGameTournament()
    {
        if (SetupBlocked) return;
        // The same flags as a one player game; the title written at the end is what marks the
        // tournament for SetLeftOption.
        BeginModeSetup(onePlayer: true, survival: false);
        ShowCpuTexts();
        ShowBoard(seatTwo: false);
        SetLeftOption(leftOption);
        SetHealthBar(healthBarsOn);
        SetMap(arenaIndex);
        ShowSeatWeapons(seatTwo: false);
        Show(cpuSeatPanel);
        Hide(setupHiddenPair);
        ClearCoop();
        ShowSetupButtons(false);
        SetAllColor1();
        ShowModeLines(ModeTitleTournament, ControlsOnePlayer);
    }

    /// <summary>Shows seat one's buttons (and seat two's when asked); while weapons are random only, hides the weapon buttons.</summary>
    public void ShowSetupButtons(bool showSeatTwo)
    {
        Show(seatOneButtons);
        if (showSeatTwo) Show(seatTwoButtons);
        // Only the flags change here; the callers then run SetAllColor1 and, where seat two is
        // used, SetAllColor2 to bring the marks in line.
        seatOneWholeBody = seatTwoWholeBody = true;
        // A missing game manager also returns here, because null differs from RandomOnly; the
        // weapon choices are then kept.
        if (gameManager?.WeaponSelectMode != WeaponSelectSetting.RandomOnly) return;
        Hide(seatOneWeaponButton);
        Hide(seatTwoWeaponButton);
        // Both ids are set before either SetWeapon call, because SetWeapon clears sameRandomWeapon
        // as soon as one seat is not random. With seat two still at 5, the first call would drop
        // that choice.
        weaponP1 = weaponP2 = 0;
        SetWeapon(true, 0);
        SetWeapon(false, 0);
        menuSelect?.DestroyWeapon(true);
        menuSelect?.DestroyWeapon(false);
    }

    public void SetTransition()
    {
        inTransition = true;
        Show(transitionOverlay);
        Invoke(TransitionEnd, TransitionSeconds);
    }

    /// <summary>
    /// Clears only the flag; the overlay that SetTransition showed is left as it is.
    /// </summary>
    public void TransitionEnd() => inTransition = false;

    public void StartMenuMusic()
    {
        // Clears the transition flag as well, so a value left over from loading cannot block the
        // mode buttons.
        inTransition = false;
        // A clip already on the source is kept; the menu loop is used only when the source has
        // none.
        if (musicSource is { Clip: null }) musicSource.Clip = MenuSounds.MenuLoop();
        musicSource?.Play();
    }

    public void ShowSeatOneWeaponButton()
    {
        // Tested when the delayed call runs, so it does not bring back a button that
        // ShowSetupButtons hid for random-only weapons.
        if (!RandomOnly) Show(seatOneWeaponButton);
    }

    public void ShowBothWeaponButtons()
    {
        if (RandomOnly) return;
        Show(seatOneWeaponButton);
        Show(seatTwoWeaponButton);
    }

    // ---- toggles and options ----

    public void ToggleHealthBars()
    {
        tapsEnabled = false;
        Invoke(EnableTaps, TapInterval);
        Play(toggleClip);
        healthBarsOn = !healthBarsOn;
        SetHealthBar(healthBarsOn);
    }

    public void SetHealthBar(bool on)
    {
        SetShown(healthBarsOnMark, on);
        SetShown(healthBarsOffMark, !on);
        // Survival always has health bars: the choice is forced on and its button hidden. The
        // forced value remains when another mode is set up afterwards.
        if (!survivalRun) return;
        healthBarsOn = true;
        Hide(healthBarButton);
    }

    public void NextCpuLevel()
    {
        Play(toggleClip);
        // Wraps from 9 to 1, so 3 gives 4 and 9 gives 1.
        cpuLevel = cpuLevel >= TopCpuLevel ? 1 : cpuLevel + 1;
        SetTexts(cpuLevelTexts, CpuLevelText);
    }

    public void ToggleSameRandomWeapon()
    {
        Play(toggleClip);
        sameRandomWeapon = !sameRandomWeapon;
        SetRandomSameWeapon(sameRandomWeapon);
        Play(confirmClip);
    }

    public void SetRandomSameWeapon(bool on)
    {
        SetShown(sameWeaponMarks[0], on);
        SetShown(sameWeaponMarks[1], !on);
    }

    public void ToggleLeftOption()
    {
        Play(toggleClip);
        leftOption = !leftOption;
        SetLeftOption(leftOption);
        Play(confirmClip);
    }

    public void SetLeftOption(bool on)
    {
        SetShown(leftOptionMarks[0], !on);
        SetShown(leftOptionMarks[1], on);
        // The controls line changes only in a plain one player game. The flags fit a tournament
        // too, so the title is compared as well; without a title text the line is still written.
        if (onePlayerGame && !survivalRun && controlsText != null && modeTitleText?.Text != ModeTitleTournament)
            controlsText.Text = on ? ControlsOnePlayerLeft : ControlsOnePlayer;
    }

    public void ToggleOutlineSeatOne()
    {
        Play(toggleClip);
        // Any choice other than 0 goes to 0, so 2 becomes 0. The field is set before SetOutline,
        // which reads it and ignores its argument.
        outlineP1 = outlineP1 == 0 ? 1 : 0;
        SetOutline(true, outlineP1);
        Play(confirmClip);
    }

    public void ToggleOutlineSeatTwo()
    {
        Play(toggleClip);
        outlineP2 = outlineP2 == 0 ? 1 : 0;
        SetOutline(false, outlineP2);
        Play(confirmClip);
    }

    /// <summary>The seat's outline sprite is on while its choice is not 0 (the number is not used).</summary>
    public void SetOutline(bool seatOne, int ignored)
    {
        var sprite = seatOne ? seatOneOutline : seatTwoOutline;
        if (sprite != null) sprite.Enabled = (seatOne ? outlineP1 : outlineP2) != 0;
    }

    /// <summary>The seat's outline sprite: on for choices 1 and 2, off for 0, unchanged otherwise.</summary>
    public void Outlined(bool seatOne)
    {
        var sprite = seatOne ? seatOneOutline : seatTwoOutline;
        int choice = seatOne ? outlineP1 : outlineP2;
        if (sprite == null) return;
        if (choice is 1 or 2) sprite.Enabled = true;
        else if (choice == 0) sprite.Enabled = false;
    }

    public void SetArrowMap(bool on) { foreach (var a in arenaArrows) SetShown(a, on); }

    /// <summary>A second human joins the survival run, or leaves it.</summary>
    public void ToggleCoopPlayer(Collider? tapped)
    {
        if (inTransition) return;
        // Flipped before the branches, so the first branch is a join and the second a leave.
        coopSurvival = !coopSurvival;
        Play(pickerOpenClip);
        if (coopSurvival)
        {
            Play(toggleClip);
            if (transitionOverlay != null)
            {
                // The overlay's fade, lifetime and colour are reset while it is inactive;
                // SetTransition then activates it.
                transitionOverlay.SetActive(false);
                var fade = transitionOverlay.GetComponent<transitionInScene>();
                if (fade != null) fade.alpha = 1f;
                var life = transitionOverlay.GetComponent<DestroyInTime>();
                if (life != null) life.timer = CoopFlashSteps;
                var sprite = transitionOverlay.GetComponent<SpriteRenderer>();
                if (sprite != null) sprite.Color = Color.black;
            }
            SetTransition();
            if (transitionOverlay?.GetComponent<transitionInScene>() is transitionInScene f)
            {
                // Set again after activation, so the fade starts from full whatever activating the
                // overlay did to it.
                f.alpha = 1f;
                f.fadingIn = false;
            }
            Show(seatTwoSide);
            coopSurvival = true;
            onePlayerGame = false;
            // Applying seat two's current weapon again refreshes its label and, when both seats
            // are random, shows the same-weapon button that the survival set-up hid.
            SetWeapon(false, weaponP2);
            skinManager?.activeSkin();
            Hide(cpuSeatPanel);
            Hide(leftOptionButton);
            Show(seatTwoButtons);
            seatTwoWholeBody = true;
            SetAllColor2();
            // With no collider passed in, the join button stays visible.
            tapped?.SceneObject.SetActive(false);
            Show(coopLeaveButton);
        }
        else
        {
            Play(toggleClip);
            Hide(seatTwoSide);
            coopSurvival = false;
            onePlayerGame = true;
            // With a single player left the option has no use, so its flag is dropped along with
            // its button.
            sameRandomWeapon = false;
            Hide(sameWeaponButton);
            Hide(leftOptionButton);
            Hide(seatTwoButtons);
            // The join button comes back, so the second player can join again.
            Hide(coopLeaveButton);
            Show(coopJoinButton);
        }
    }

    // ---- screens ----

    /// <summary>Back from the settings view to the set-up panels; persists what the settings panel changed.</summary>
    public void OpenSetup()
    {
        Show(seatOneSide);
        // Seat two's side stays hidden only in a survival run that no second player has joined.
        SetShown(seatTwoSide, !(survivalRun && !coopSurvival));
        SetShown(survivalSide, survivalRun);
        Show(setupControlsA);
        Show(setupControlsB);
        Show(setupBoard);
        Show(setupBoardExtra);
        Hide(settingsViewObjects);
        gameManager?.SaveParam();
        Play(confirmClip);
        Show(seatOneButtons);
        Show(seatTwoButtons);
    }

    public void HideSetup()
    {
        Hide(seatOneSide);
        Hide(seatTwoSide);
        Hide(setupControlsA);
        Hide(setupControlsB);
        Hide(setupBoard);
        Hide(setupBoardExtra);
        // Hidden whatever the mode; OpenSetup decides from survivalRun whether it returns.
        Hide(survivalSide);
        Hide(seatOneButtons);
        Hide(seatTwoButtons);
        Show(settingsViewObjects);
        Play(confirmClip);
    }

    public void OpenQuitDialog()
    {
        // The quit dialog does not open over the audio panel, and audioSettings likewise refuses
        // while the quit dialog is up.
        if (!Shown(audioPanel)) Show(quitDialog);
    }

    public void CancelQuit() => Hide(quitDialog);

    public void AcceptQuit()
    {
        Log.Info("menu: quit");
        Engine.Quit();
    }

    public void audioSettings()
    {
        if (Shown(quitDialog)) return;
        // The fill is taken from the source's actual volume: 0.1 * 5 fills half the bar, and a
        // missing source gives an empty one.
        if (musicFill != null) musicFill.FillAmount = (musicSource?.Volume ?? 0f) * MusicBarScale;
        if (sfxFill != null) sfxFill.FillAmount = (uiSoundSource?.Volume ?? 0f) * SfxFillScale;
        Show(audioPanel);
    }

    public void removeAudioSettings()
    {
        Hide(audioPanel);
        Show(audioButton);
    }

    // ---- volumes ----

    public void SetMusicVolume(float v)
    {
        // A bar value of 0.5 gives a volume of 0.1, which goes to the working copy, the game
        // manager and the playing source, so all three agree.
        musicVolume = v / MusicBarScale;
        if (gameManager != null) gameManager.musicVolume = musicVolume;
        if (musicSource != null) musicSource.Volume = musicVolume;
        if (musicFill != null) musicFill.FillAmount = musicVolume * MusicBarScale;
    }

    public void SetSfxVolume(float v)
    {
        sfxVolume = v * SfxVolumeScale;
        if (gameManager != null) gameManager.sfxVolume = sfxVolume;
        if (uiSoundSource != null) uiSoundSource.Volume = sfxVolume;
        // The source already has the new volume, so the preview is heard at the level just chosen.
        // It is silent while the panel is closed, and the last value is stored only after the
        // comparison.
        if (Shown(audioPanel) && lastSfxVolume != sfxVolume) Play(sfxPreviewClip);
        lastSfxVolume = sfxVolume;
        if (sfxFill != null) sfxFill.FillAmount = sfxVolume * SfxFillScale;
    }

    // ---- links ----

    public void Youtube() => OpenLink(MenuLinks.YoutubeKey, MenuLinks.YoutubeLinkUrl);
    public void Twitter() => OpenLink(MenuLinks.TwitterKey, MenuLinks.TwitterLinkUrl);
    public void Insta() => OpenLink(MenuLinks.InstaKey, MenuLinks.InstaLinkUrl);

    public void OpenExtraLink()
    {
        Play(clickClip);
        MenuLinks.Open(MenuLinks.ExtraKey, MenuLinks.ExtraLinkUrl);
    }

    /// <summary>
    /// Youtube, Twitter and Insta come through here and do nothing while the blocking panel is
    /// shown. The store, privacy and extra links call MenuLinks.Open directly, without that check.
    /// </summary>
    void OpenLink(string key, string placeholder)
    {
        if (Shown(blockingPanel)) return;
        Play(clickClip);
        MenuLinks.Open(key, placeholder);
    }

    /// <summary>Bound in the scene; does nothing.</summary>
    public void OutLineSteup() { }

    /// <summary>Bound in the scene; does nothing.</summary>
    public void SetText() { }

    // ---- helpers ----

    bool SetupBlocked => Shown(blockingPanel) || inTransition;
    /// <summary>
    /// False when there is no game manager, so the weapon buttons are then shown.
    /// </summary>
    bool RandomOnly => gameManager?.WeaponSelectMode == WeaponSelectSetting.RandomOnly;
    /// <summary>
    /// The invariant culture keeps the number's format the same on every device language.
    /// </summary>
    string CpuLevelText => CpuLevelPrefix + cpuLevel.ToString(CultureInfo.InvariantCulture);

    // The start of a mode's set-up: the board opened, the mode's flags set and the title hidden.
    void BeginModeSetup(bool onePlayer, bool survival)
    {
        BeginSetup();
        // The flags must be set before the caller's next steps, since SetHealthBar and
        // SetLeftOption branch on them.
        onePlayerGame = onePlayer;
        survivalRun = survival;
        Hide(titleObjects);
    }

    // Seat one's weapon (and seat two's when asked), each with its fighter's skin, the pictures refreshed and the
    // set-up no longer pending.
    void ShowSeatWeapons(bool seatTwo)
    {
        // The id does not change; the call is made for its effects on the label, the game
        // manager's weapon name and the same-weapon button.
        SetWeapon(true, weaponP1);
        skinManager?.activeSkin();
        if (seatTwo)
        {
            SetWeapon(false, weaponP2);
            skinManager?.activeSkin();
        }
        InitImages();
        setupPending = false;
    }

    void BeginSetup()
    {
        tapsEnabled = false;
        Invoke(EnableTaps, TapInterval);
        // The transition lasts 0.5 seconds and the tap pause 0.2, so it is the transition that
        // holds off a second mode tap in between.
        SetTransition();
        Play(clickClip);
        Show(setupBoard);
        Show(setupBoardExtra);
        HideNotice();
    }

    void ShowCpuTexts()
    {
        SetTexts(cpuLevelTexts, CpuLevelText);
        SetTexts(cpuExtraTexts, EmptyText);
        Show(cpuLevelButton);
    }

    void ShowBoard(bool seatTwo)
    {
        Show(setupBoard);
        Show(setupBoardExtra);
        Show(setupControlsA);
        Show(setupControlsB);
        Show(seatOneSide);
        SetShown(seatTwoSide, seatTwo);
        Hide(survivalSide);
    }

    void ClearCoop()
    {
        // Cleared in both places, because ToggleCoopPlayer changes only the working copy.
        coopSurvival = false;
        if (gameManager != null) gameManager.coopSurvival = false;
    }

    // The set-up screen's title and controls line, per mode.
    public const string ModeTitleOnePlayer = "ONE PLAYER", ModeTitleTwoPlayers = "TWO PLAYERS";
    public const string ModeTitleSurvival = "SURVIVAL", ModeTitleTournament = "TOURNAMENT";
    public const string ControlsOnePlayer = "Move and aim: arrow keys or a gamepad, or the mouse on the stick";
    public const string ControlsOnePlayerLeft = "Move and aim: W A S D or a gamepad, or the mouse on the stick";
    public const string ControlsTwoPlayers = "Blue: W A S D or gamepad 1     Red: arrow keys or gamepad 2";
    public const string ControlsSurvival = "Blue: W A S D or gamepad 1     Red (joined): arrow keys or gamepad 2";

    void ShowModeLines(string title, string controls)
    {
        if (modeTitleText != null) modeTitleText.Text = title;
        if (controlsText != null) controlsText.Text = controls;
        // Has to follow the new title. Coming from a tournament, the earlier SetLeftOption call
        // still saw the old title and skipped the controls line; this one replaces the default
        // line when the left option is on.
        if (title == ModeTitleOnePlayer) SetLeftOption(leftOption);
    }

    /// <summary>Shows a short line for a moment.</summary>
    public void ShowNotice(string text)
    {
        if (noticeText == null) return;
        noticeText.Text = text;
        (noticePanel ?? noticeText.SceneObject).SetActive(true);
        // Drops the hide still pending from an earlier notice. A second notice 2 seconds after the
        // first then stays until 4.5 seconds, instead of vanishing at 2.5.
        CancelInvoke(HideNotice);
        Invoke(HideNotice, NoticeSeconds);
    }

    /// <summary>
    /// Picks the same object as ShowNotice. BeginSetup also calls it, so a notice does not stay
    /// over a new set-up.
    /// </summary>
    void HideNotice() => (noticePanel ?? noticeText?.SceneObject)?.SetActive(false);

    void Play(SoundClip? clip)
    {
        // Without a clip or a source, nothing is played. Callers may start two sounds in a row, as
        // the toggles do with toggleClip and confirmClip.
        if (clip != null) uiSoundSource?.PlayOneShot(clip, 1f);
    }

    void PlayAt(SoundClip? clip, float volume)
    {
        if (clip != null) uiSoundSource?.PlayOneShot(clip, volume);
    }

    /// <summary>
    /// Reads the object's own active flag, so a panel under an inactive parent still counts as
    /// shown.
    /// </summary>
    static bool Shown(SceneObject? o) => o != null && o.ActiveSelf;
    static void Show(SceneObject? o) => o?.SetActive(true);
    static void Hide(SceneObject? o) => o?.SetActive(false);
    static void SetShown(SceneObject? o, bool on) => o?.SetActive(on);
    /// <summary>
    /// The list versions expect no null entries; the array versions skip them, since those slots
    /// may be left empty.
    /// </summary>
    static void Show(List<SceneObject> list) { foreach (var o in list) o.SetActive(true); }
    static void Hide(List<SceneObject> list) { foreach (var o in list) o.SetActive(false); }
    static void Hide(SceneObject?[] list) { foreach (var o in list) o?.SetActive(false); }
    static void Show(SceneObject?[] list) { foreach (var o in list) o?.SetActive(true); }

    static void SetTexts(TextMesh?[] texts, string text)
    {
        foreach (var t in texts)
            if (t != null) t.Text = text;
    }

    void SetMapNames(string text, float? fontSize = null)
    {
        foreach (var t in mapNameTexts)
        {
            if (t == null) continue;
            t.Text = text;
            // Without a size given, each text keeps the font size it has.
            if (fontSize is float f) t.FontSize = f;
        }
    }
}
