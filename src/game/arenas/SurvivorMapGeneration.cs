using System.Globalization;
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A survival level: builds the ground of islands and gaps with two rows of platforms above it, keeps the run's score
/// and the best score, shows the end screen when a survival fighter goes down, and handles its restart and continue
/// buttons (one continue per run, after a rewarded ad or at once with ads removed).
/// </summary>
public sealed class SurvivorMapGeneration : Behaviour
{
    public const string ContinueButtonName = "Survival Continue";
    public const string RestartButtonName = "Survival Restart";
    public const string ResultScoreTextName = "Survival Result Score";
    public const string ResultBestTextName = "Survival Result Best";
    public const string ScorePrefix = "SCORE: ";
    public const string BestScorePrefix = "BEST: ";
    public const string RunEndTag = "SurvivalRunOnly";

    public const float StartDepth = 6.1f, StartGroundY = 1.5f, StartGroundX = 17.66f;
    public const float PieceStep = 17.66f;
    public const float RowOneY = 15f, RowTwoY = 30f;
    public const float RowStartMin = -10f, RowStartMax = 17.66f;
    /// <summary>The level ends here: the ground stops at its first island piece past it, no platform is placed at or past it.</summary>
    public const float LevelEnd = 240f;
    public const int GapMin = 30, GapMax = 59;
    public const int PlatformStepMin = 30, PlatformStepMax = 69;
    public const float OccupantSpread = 10f;
    public const float OccupantTurn = 90f;
    public const float InitDelay = 0.5f;

    public Prefab? groundFirst, groundMiddle, groundLast;
    public Prefab? occupantTemplate;
    public Prefab? platformTemplate;
    public int buildStep = 1;
    public float levelDepth = StartDepth;
    public float groundY = StartGroundY;
    public float groundX = StartGroundX;
    public float row1X, row2X;
    public float row1Y = RowOneY, row2Y = RowTwoY;
    public int continuesLeft = 1;
    public int survivalScore;
    public TextMesh? scoreText;
    public TextMesh? bestScoreText;
    public TextMesh? resultScoreText, resultBestText;
    public bool continueGranted;
    /// <summary>The run has ended and its end screen is up (until a continue).</summary>
    public bool runOver;
    /// <summary>The interface that follows the view camera: the run's score and the end screen.</summary>
    public SceneObject? hud;

    readonly List<SceneObject> objects = new();

    protected override void Start()
    {
        BuildLevel();
        if (hud != null && Camera.Main is Camera view) hud.SetParent(view.SceneObject, worldPositionStays: false);
    }

    /// <summary>Builds the ground, the platforms and their occupants, frees the fighters and marks them for the run.</summary>
    public void BuildLevel()
    {
        if (bestScoreText != null) bestScoreText.Text = BestScorePrefix + Format(Prefs.GetFloat(PrefKeys.BestSurvivalScoreKey, 0f));
        buildStep = 1;
        levelDepth = StartDepth;
        groundY = StartGroundY;
        groundX = StartGroundX;
        row1Y = RowOneY;
        row2Y = RowTwoY;
        row1X = Rand.Range(RowStartMin, RowStartMax);
        row2X = Rand.Range(RowStartMin, RowStartMax) + row1X * 0.5f;

        do GroundStep();
        while (!(groundX >= LevelEnd && buildStep == 2));

        while (row1X < LevelEnd || row2X < LevelEnd) PlatformStep();

        foreach (var segment in SceneObject.FindObjectsOfType<skinad>(true))
            if (segment.GetComponent<RigidBody>() is RigidBody body) body.Constraints = RigidBodyConstraints.None;

        Invoke(Init, InitDelay);
    }

    void GroundStep()
    {
        switch (buildStep)
        {
            case 1:
                Place(groundFirst, groundX, groundY, 0f);
                groundX += PieceStep;
                buildStep = 2;
                break;
            case 2:
                Place(groundMiddle, groundX, groundY, 0f);
                buildStep = 3;
                if (Rand.Range(0, 6) > 0) Place(occupantTemplate, groundX + Rand.Range(-OccupantSpread, OccupantSpread), groundY, OccupantTurn);
                groundX += PieceStep;
                break;
            default:
                Place(groundLast, groundX, groundY, 0f);
                groundX += Rand.Range(GapMin, GapMax + 1);
                buildStep = 1;
                break;
        }
    }

    void PlatformStep()
    {
        int occupant = Rand.Range(0, 3);
        int row = Rand.Range(0, 4);
        if (row == 1 && row1X < LevelEnd) row1X = PlacePlatform(row1X, row1Y, occupant);
        else if (row == 2 && row2X < LevelEnd) row2X = PlacePlatform(row2X, row2Y, occupant);
    }

    float PlacePlatform(float x, float y, int occupant)
    {
        Place(platformTemplate, x, y, 0f);
        if (occupant != 1) Place(occupantTemplate, x + Rand.Range(-OccupantSpread, OccupantSpread), y, OccupantTurn);
        return x + Rand.Range(PlatformStepMin, PlatformStepMax + 1);
    }

    void Place(Prefab? template, float x, float y, float rotation)
    {
        if (template != null) SceneObject.Instantiate(template, new Vector3(x, y, levelDepth), rotation, SceneObject);
    }

    /// <summary>Marks every fighter of the scene as playing the run, so a knock-out ends it instead of scoring a round.</summary>
    public void Init()
    {
        foreach (var health in SceneObject.FindObjectsOfType<CharHP>(true)) health.survivalRun = true;
    }

    /// <summary>A kill adds its reward to the run's score; once the run is over nothing more counts.</summary>
    public void AddKill(int reward)
    {
        if (runOver) return;
        survivalScore += reward;
        if (scoreText != null) scoreText.Text = survivalScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The run ends: best score saved, end screen shown, fighters frozen, spawners stopped. Once per run end.</summary>
    public void endGame()
    {
        if (runOver) return;
        runOver = true;

        float best = Prefs.GetFloat(PrefKeys.BestSurvivalScoreKey, 0f);
        if (best < survivalScore)
        {
            best = survivalScore;
            Prefs.SetFloat(PrefKeys.BestSurvivalScoreKey, best);
            Prefs.Save();
        }
        if (scoreText != null) scoreText.Text = "";

        resultScoreText = TextNamed(ResultScoreTextName);
        resultBestText = TextNamed(ResultBestTextName);
        if (resultScoreText != null) resultScoreText.Text = ScorePrefix + survivalScore.ToString(CultureInfo.InvariantCulture);
        if (resultBestText != null) resultBestText.Text = BestScorePrefix + Format(best);

        foreach (var box in SceneObject.FindObjectsOfType<BoxCollider>(true))
        {
            var o = box.SceneObject;
            if (o.Name == RestartButtonName) o.SetActive(true);
            else if (o.Name == ContinueButtonName && continuesLeft > 0)
            {
                o.SetActive(true);
                continuesLeft--;
            }
        }
        HideRunOnly();
        foreach (var segment in SceneObject.FindObjectsOfType<skinad>(true))
            if (segment.GetComponent<RigidBody>() is RigidBody body) body.Constraints = RigidBodyConstraints.FreezeAll;
        foreach (var spawner in SceneObject.FindObjectsOfType<Createrrain>()) spawner.spawnEnabled = false;
    }

    /// <summary>
    /// Grants the continue: every survival level of the scene (inactive ones too) takes it at its next frame and every
    /// active spawner starts again. Called by the rewarded ad's payout, and at once when ads are removed.
    /// </summary>
    public static void GrantContinue()
    {
        foreach (var level in SceneObject.FindObjectsOfType<SurvivorMapGeneration>(true)) level.continueGranted = true;
        foreach (var spawner in SceneObject.FindObjectsOfType<Createrrain>()) spawner.spawnEnabled = true;
    }

    protected override void Frame()
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Phase == TouchPhase.Began) Touch(touches[i].Position);
        if (continueGranted) Continue();
    }

    protected override void LateFrame()
    {
        // The interface keeps its size on screen when the view zooms out.
        if (hud != null && Camera.Main is Camera view)
            hud.Transform.LocalScale = Vector3.One * (view.OrthographicSize / MatchScene.CameraSize);
    }

    void Touch(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var hit = Physics2D.OverlapPoint(camera.ScreenToWorld(screenPoint));
        if (hit == null) return;
        switch (hit.SceneObject.Name)
        {
            case ContinueButtonName:
                if (Prefs.HasKey(PrefKeys.AdsRemovedKey)) GrantContinue();
                else AdsManager.ShowRewardedAd();
                break;
            case RestartButtonName:
                GameManager.Instance?.ResetLevel(0);
                break;
        }
    }

    void Continue()
    {
        continueGranted = false;
        runOver = false;
        if (scoreText != null)
        {
            scoreText.Color = scoreText.Color.WithAlpha(1f);
            scoreText.Text = survivalScore.ToString(CultureInfo.InvariantCulture);
        }
        if (resultScoreText != null) resultScoreText.Text = "";
        if (resultBestText != null) resultBestText.Text = "";
        foreach (var box in SceneObject.FindObjectsOfType<BoxCollider>(true))
            if (box.SceneObject.Name is ContinueButtonName or RestartButtonName) box.SceneObject.SetActive(false);
        foreach (var segment in SceneObject.FindObjectsOfType<skinad>(true))
            if (segment.GetComponent<RigidBody>() is RigidBody body) body.Constraints = RigidBodyConstraints.None;
        HideRunOnly();
        foreach (var health in SceneObject.FindObjectsOfType<CharHP>(true))
        {
            health.health = 1f;
            health.isDead = false;
            // The bar shows the refill, as after any change of health.
            if (!health.noKnockOut) health.healthBar?.ChangeHP(1f);
        }
    }

    void HideRunOnly()
    {
        objects.Clear();
        Engine.GetObjects(objects);
        foreach (var o in objects)
            if (o.Tag == RunEndTag && o.ActiveInHierarchy) o.SetActive(false);
        objects.Clear();
    }

    static TextMesh? TextNamed(string name)
    {
        foreach (var text in SceneObject.FindObjectsOfType<TextMesh>(true))
            if (text.SceneObject.Name == name) return text;
        return null;
    }

    static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
