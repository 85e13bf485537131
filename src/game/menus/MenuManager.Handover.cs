using System.Globalization;
using RagBrawl.Platform;

namespace RagBrawl.Game;

// The hand-over of the choices to the game manager, the start of a battle and the arena choice.
public sealed partial class MenuManager
{
    const float SceneChangeDelay = 0.4f;
    /// <summary>The font size of a custom map's name is this divided by the name's length.</summary>
    public const int MapNameFontBudget = 130;
    public const string ArenaKeyPrefix = "arena_";
    public const string EditorBreadcrumb = "menu: map editor";
    public const string BackBreadcrumb = "menu: back to title";
    public const string NoSoundSourceError = "start battle: the menu has no interface sound source";
    public const string NoGameManagerError = "start battle: there is no game manager";

    /// <summary>Copies the choices in from the game manager as the menu opens, and zeroes the running scores.</summary>
    public void takeData()
    {
        gameManager ??= GameManager.Instance;
        var gm = gameManager;
        if (gm == null) return;
        weaponP1 = gm.weaponP1; weaponP2 = gm.weaponP2;
        skinP1 = gm.skinP1; skinP2 = gm.skinP2;
        partColoursP1 = gm.partColoursP1; partColoursP2 = gm.partColoursP2;
        mainColourP1 = gm.mainColourP1; mainColourP2 = gm.mainColourP2;
        outlineP1 = gm.outlineP1; outlineP2 = gm.outlineP2;
        menuCopyA = gm.menuCopyA; menuCopyB = gm.menuCopyB;
        musicVolume = gm.musicVolume; sfxVolume = gm.sfxVolume;
        onePlayerGame = gm.onePlayerGame; survivalRun = gm.survivalRun; coopSurvival = gm.coopSurvival;
        leftOption = gm.leftOption; healthBarsOn = gm.healthBarsOn; sameRandomWeapon = gm.sameRandomWeapon;
        rewardSkinP1 = gm.rewardSkinP1;
        cpuLevel = gm.cpuLevel;
        arenaIndex = gm.arenaIndex; survivalArenaIndex = gm.survivalArenaIndex;
        unlockedSkinMask = gm.unlockedSkinMask;

        // The list is still the scene's initial one here, so a custom-map choice carried in is bounded by it.
        if (arenaIndex > customMapNames.Count + ArenaTable.LastBuiltIn) arenaIndex = customMapNames.Count + ArenaTable.LastBuiltIn - 1;

        if (musicSource != null) musicSource.Volume = musicVolume;
        if (uiSoundSource != null) uiSoundSource.Volume = sfxVolume;
        gm.winsSeatOne = gm.winsSeatTwo = gm.koCount = 0;
        musicBar?.SetValueWithoutNotify(musicVolume * MusicBarScale);
        sfxBar?.SetValueWithoutNotify(sfxVolume * SfxFillScale);
        lastSfxVolume = sfxVolume;
        Outlined(true);
        Outlined(false);
        SetAllColor1();
        SetAllColor2();
    }

    /// <summary>Copies the choices out to the game manager and persists them.</summary>
    public void TransfertData()
    {
        var gm = gameManager;
        if (gm == null) return;
        gm.weaponP1 = weaponP1; gm.weaponP2 = weaponP2;
        gm.skinP1 = skinP1; gm.skinP2 = skinP2;
        gm.partColoursP1 = partColoursP1; gm.partColoursP2 = partColoursP2;
        gm.mainColourP1 = mainColourP1; gm.mainColourP2 = mainColourP2;
        gm.outlineP1 = outlineP1; gm.outlineP2 = outlineP2;
        gm.menuCopyA = menuCopyA; gm.menuCopyB = menuCopyB;
        gm.colourNameP1 = colourNameP1; gm.colourNameP2 = colourNameP2;
        gm.musicVolume = musicVolume; gm.sfxVolume = sfxVolume;
        gm.onePlayerGame = onePlayerGame; gm.survivalRun = survivalRun; gm.coopSurvival = coopSurvival;
        gm.leftOption = leftOption; gm.healthBarsOn = healthBarsOn; gm.sameRandomWeapon = sameRandomWeapon;
        gm.rewardSkinP1 = rewardSkinP1;
        gm.cpuLevel = cpuLevel;
        gm.arenaIndex = arenaIndex; gm.survivalArenaIndex = survivalArenaIndex;
        gm.SaveParam();
    }

    /// <summary>Hands the choices over and loads the match a moment later.</summary>
    public void StartBattle()
    {
        if (uiSoundSource == null) throw new InvalidOperationException(NoSoundSourceError);
        if (gameManager == null) throw new InvalidOperationException(NoGameManagerError);
        PlayAt(clickClip, gameManager.sfxVolume);
        if (arenaIndex is ArenaTable.HealthOnlyA or ArenaTable.HealthOnlyB) healthBarsOn = true;
        TransfertData();
        Show(loadingScreen);
        StartGameInit();
    }

    /// <summary>The start button: starts the battle when every displayed skin is unlocked.</summary>
    public void Go()
    {
        Play(startClip);
        bool unlocked = true;
        foreach (var marker in SceneObject.FindObjectsOfType<skin>())
        {
            var sprite = marker.GetComponent<SpriteRenderer>();
            if (sprite == null || !sprite.Enabled) continue;
            if (marker.GetComponent<SkinBleu>() is SkinBleu blue && !blue.skinUnlocked) unlocked = false;
            if (marker.GetComponent<SkinRouge>() is SkinRouge red && !red.skinUnlocked) unlocked = false;
        }
        if (unlocked)
        {
            if (!inTransition) StartBattle();
        }
        else
        {
            PlayAt(lockedClip, gameManager?.sfxVolume ?? 1f);
            ShowNotice(LockedSkinText);
        }
    }

    public void StartGameInit() => Invoke(ChangeScene, SceneChangeDelay);

    public void ChangeScene() => gameManager?.LoadDuelScene();

    /// <summary>Opens the map editor with the choices handed over.</summary>
    public void mapEdit()
    {
        AnalyticsTracker.Breadcrumb(EditorBreadcrumb);
        if (Shown(blockingPanel)) return;
        onePlayerGame = true;
        survivalRun = false;
        SetHealthBar(true);
        leftOption = false;
        TransfertData();
        Scenes.Load(GameScenes.EditorIndex);
    }

    /// <summary>The back button: hands the choices over and opens the menu anew, on its title screen.</summary>
    public void BackToMenu()
    {
        AnalyticsTracker.Breadcrumb(BackBreadcrumb);
        Play(confirmClip);
        if (!inTransition)
        {
            Hide(setupBoard);
            Hide(setupBoardExtra);
            survivalRun = false;
            TransfertData();
            Scenes.Load(GameScenes.MenuIndex);
        }
        ClearCoop();
    }

    // ---- the arena choice ----

    public void NextArena()
    {
        Play(arrowClip);
        if (survivalRun)
        {
            SetMapNames(EmptyText);
            survivalArenaIndex++;
            if (survivalArenaIndex >= 0) survivalArenaIndex = ArenaTable.SurvivalLevelTwo;
        }
        else
        {
            arenaIndex++;
            SetMapNames(EmptyText);
            if (arenaIndex > ArenaTable.LastBuiltIn)
            {
                if (arenaIndex > customMapNames.Count + ArenaTable.LastBuiltIn) arenaIndex = 0;
                else ShowCustomMapName();
            }
        }
        SetMap(arenaIndex);
    }

    public void PrevArena()
    {
        Play(arrowClip);
        if (survivalRun)
        {
            SetMapNames(EmptyText);
            survivalArenaIndex--;
            if (survivalArenaIndex <= -3) survivalArenaIndex = ArenaTable.SurvivalLevelOne;
        }
        else
        {
            arenaIndex--;
            SetMapNames(EmptyText);
            if (arenaIndex < 0) arenaIndex = customMapNames.Count + ArenaTable.LastBuiltIn;
            if (arenaIndex > ArenaTable.LastBuiltIn) ShowCustomMapName();
        }
        SetMap(arenaIndex);
    }

    /// <summary>Shows the preview of the chosen arena (or survival level) and names a custom map.</summary>
    public void SetMap(int index, int ignored = 0)
    {
        int shown = survivalRun ? survivalArenaIndex : index;
        foreach (var marker in SceneObject.FindObjectsOfType<map>(true))
            marker.SceneObject.SetActive(marker.arenaId == shown);
        if (arenaIndex > ArenaTable.LastBuiltIn)
        {
            if (survivalRun) SetMapNames(EmptyText);
            else ShowCustomMapName();
        }
        if (gameManager != null) gameManager.arenaKey = ArenaKeyPrefix + arenaIndex.ToString(CultureInfo.InvariantCulture);
        RefreshArenaName();
    }

    /// <summary>Whole-number division of the font budget by the name's length; an empty name gets the whole budget.</summary>
    public static int MapNameFontSize(string name) => name.Length == 0 ? MapNameFontBudget : MapNameFontBudget / name.Length;

    void ShowCustomMapName()
    {
        int i = arenaIndex - ArenaTable.FirstCustom;
        if (i < 0 || i >= customMapNames.Count)
        {
            SetMapNames(EmptyText);
            return;
        }
        string name = customMapNames[i];
        SetMapNames(name, MapNameFontSize(name));
    }

    /// <summary>The built-in arena's name under its preview (custom maps show their file's name instead).</summary>
    void RefreshArenaName()
    {
        if (arenaNameText == null) return;
        if (survivalRun) arenaNameText.Text = survivalArenaIndex == ArenaTable.SurvivalLevelOne ? SurvivalLevelOneName : SurvivalLevelTwoName;
        else if (arenaIndex == ArenaTable.RandomArena) arenaNameText.Text = RandomArenaName;
        else if (ArenaTable.IsBuiltIn(arenaIndex)) arenaNameText.Text = ArenaTemplates.Get(arenaIndex).Name.ToUpperInvariant();
        else arenaNameText.Text = CustomArenaName;
    }

    public const string RandomArenaName = "RANDOM ARENA", CustomArenaName = "CUSTOM MAP";
    public const string SurvivalLevelOneName = "THE CAVES", SurvivalLevelTwoName = "THE FOREST";
    /// <summary>The name of the chosen arena, under its preview.</summary>
    public TextMesh? arenaNameText;
}
