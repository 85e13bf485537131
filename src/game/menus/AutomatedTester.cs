using System.Collections;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The hidden soak tester: twenty taps on a hidden menu button show its panel; once started from there it stays
/// across scene loads and plays random matches unattended until the game is closed. In the menu it sets up a random
/// mode and starts the battle; in the match it puts both sticks on the scripted input and goes back to the menu a
/// few seconds later (every tenth match stays longer).
/// </summary>
public sealed class AutomatedTester : Behaviour
{
    public const int TapsToOpen = 20;
    /// <summary>Every match whose number is a multiple of this lasts <see cref="LongMatchSeconds"/>.</summary>
    public const int LongMatchEvery = 10;
    public const float ShortMatchSeconds = 3f, LongMatchSeconds = 40f;
    /// <summary>The wait after a scene load before the tester acts in it.</summary>
    public const float SettleSeconds = 1f;

    public const string MissingMenuText = "tester: the menu scene has no MenuManager";
    public const string StartedLog = "tester: started";
    public const string ModeLog = "tester: random mode ";
    public const string MatchLog = "tester: match ";

    static readonly PerEngine<bool> startedSlot = new();
    static readonly PerEngine<int> matchCountSlot = new();

    /// <summary>Set by the first start; the tester runs for the rest of the game.</summary>
    public static bool testingStarted { get => startedSlot.Value; private set => startedSlot.Value = value; }
    /// <summary>Matches the tester has played.</summary>
    public static int testMatchCount { get => matchCountSlot.Value; private set => matchCountSlot.Value = value; }

    public MenuButton? testerButton;
    public SceneObject? testPanel;
    public int testTapCount;

    Engine? loadsOf;
    Routine? matchWait;

    protected override void Awake() => testerButton?.onClick.AddListener(CountTesterTap);

    protected override void OnDestroy()
    {
        if (loadsOf != null) loadsOf.Scenes.Loaded -= OnSceneLoaded;
        loadsOf = null;
    }

    /// <summary>The hidden button: its twentieth tap shows the panel.</summary>
    public void CountTesterTap()
    {
        testTapCount++;
        if (testTapCount == TapsToOpen) testPanel?.SetActive(true);
    }

    /// <summary>Starts the loop, once per game: later calls do nothing.</summary>
    /// <param name="suppressAds">blocks interstitials (not rewarded ads) for the rest of the game</param>
    public void StartTesting(bool suppressAds)
    {
        if (testingStarted) return;
        testingStarted = true;
        SceneObject.DontDestroyOnLoad(SceneObject);
        loadsOf = Engine;
        loadsOf.Scenes.Loaded += OnSceneLoaded;
        AdsManager.adsSuppressed = suppressAds;
        Log.Info(StartedLog + (suppressAds ? " without ads" : " with ads"));
        StartRandomMatch();
    }

    /// <summary>In the menu: a random mode, then the battle.</summary>
    void StartRandomMatch()
    {
        TestInput.testModeActive = false;
        var menu = SceneObject.FindObjectOfType<MenuManager>();
        if (menu == null)
        {
            ErrorLog.LogError(MissingMenuText);
            return;
        }
        int mode = Engine.Random.Range(0, 3);
        Log.Info($"{ModeLog}{mode}, {Engine.ObjectCount} objects in the menu");
        switch (mode)
        {
            case 0: menu.SetupOnePlayerGame(); break;
            case 1: menu.SetupTwoPlayerGame(); break;
            default: menu.SetupSurvivalGame(); break;
        }
        menu.StartBattle();
    }

    void OnSceneLoaded(Scene scene) => StartRoutine(AfterLoad(scene, Engine.Scenes.LoadCount));

    /// <param name="load">the count of scene loads with this one</param>
    IEnumerator AfterLoad(Scene scene, int load)
    {
        yield return new WaitRealSeconds(SettleSeconds);
        // A later load has its own wait; this one is stale.
        if (Engine.Scenes.LoadCount != load) yield break;
        try
        {
            if (scene.Name == GameScenes.MenuSceneName) StartRandomMatch();
            else if (scene.Name == GameScenes.MatchSceneName) BeginMatchWait();
        }
        catch (Exception e) { Engine.ReportUnhandled(e); }
    }

    /// <summary>In the match: both sticks on the scripted input, then back to the menu.</summary>
    void BeginMatchWait()
    {
        testMatchCount++;
        TestInput.testModeActive = true;
        float seconds = testMatchCount % LongMatchEvery == 0 ? LongMatchSeconds : ShortMatchSeconds;
        Log.Info($"{MatchLog}{testMatchCount}: {seconds:0} s, {Engine.ObjectCount} objects");
        if (matchWait != null) StopRoutine(matchWait);
        matchWait = StartRoutine(BackToMenu(seconds));
    }

    IEnumerator BackToMenu(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        matchWait = null;
        GameManager.Instance?.LoadMenuScene();
    }
}
