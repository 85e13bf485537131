/*
 * Sets up the round once in Start, then counts down in Step until the fighters may move. SetUp
 * reads the match settings from the game manager, freezes both fighters, settles on an arena
 * index, and then applies that arena's table row and instantiates its template. A custom map also
 * has its tiles built under the instantiated frame. The arena is kept in builtArena, which the
 * placement and tile code use as their parent or as proof that there is an arena, so Make has to
 * run before them.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Prepares the match scene for one round: gravity, sticks, the frozen fighters, the arena and its sky, the scores.</summary>
public sealed class GameBegin : Behaviour
{
    /// <summary>The folder of custom map files under the data folder.</summary>
    public const string MapsFolder = CustomMapList.MapsFolder;
    /// <summary>The fighters are released in the step in which the countdown passes from this value to one less.</summary>
    public const int ReleaseAtCount = 2;
    /// <summary>The release countdown must start here or above, else the fighters would never be released.</summary>
    public const int MinimumCounter = ReleaseAtCount;
    const float Gravity = -9.81f;
    const float TileKeeperDelay = 0.5f;
    static readonly Color StickBlueOne = new(0f, 0.69f, 1f, 1f), StickBlueTwo = new(0f, 0.58f, 1f, 1f);

    public GameManager? gameManager;
    public RigidBody? fighterBodyOne, fighterBodyTwo;
    /// <summary>
    /// Steps left in the countdown; Step lowers it to 0 and then does nothing more.
    /// </summary>
    public int counter = MinimumCounter;
    /// <summary>
    /// The requested arena index: overwritten from the game manager outside survival, while a
    /// survival run uses the value already held here.
    /// </summary>
    public int arenaIndexCopy;
    public int chosenArena;
    /// <summary>
    /// Handed to the arena draw as its lower bound; a survival run sets it to -1 before the choice
    /// is made.
    /// </summary>
    public int drawLowerBound;
    public LineRenderer? chainLine;
    public Camera? viewCamera;
    public Prefab? survivalLevelOne, survivalLevelTwo;
    public Prefab?[] arenaTemplates = [];
    public Prefab? customArenaTemplate;
    public Prefab?[] tileTemplates = [];
    public string[] customMapNames = [];
    public TextMesh? customMapNameText;
    public SceneObject? groundExtras, decorA, decorB;
    public SceneObject?[] arenaBounds = [];
    public SceneObject? leftStickPanel, rightStickPanel;
    public Image? stickImageOne, stickImageTwo;
    public SceneObject? scorePanelOne, scorePanelTwo;
    public Text? scoreTextOne, scoreTextTwo;
    public SceneObject? seatTwoFighter;

    /// <summary>The arena object made for this round (none for an index without a row).</summary>
    public SceneObject? builtArena;

    protected override void Awake()
    {
        // A start value of 1 would go straight to 0 without Step ever seeing 2, the value that
        // triggers the release.
        if (counter < MinimumCounter)
        {
            Log.Warn($"match set-up: a release countdown of {counter} would never release the fighters; using {MinimumCounter}");
            counter = MinimumCounter;
        }
    }

    protected override void Start()
    {
        // A failure is logged and ends the set-up where it stood, with earlier changes kept. The
        // countdown in Step does not depend on it, so frozen fighters are still released.
        try { SetUp(); }
        catch (Exception e) { Engine.Exceptions.Add("Match set-up failed", e); }
    }

    protected override void Step()
    {
        if (counter <= 0) return;
        int before = counter;
        counter--;
        // Compares the value from before the decrement: a counter of 2 releases in the first step,
        // a counter of 60 in the 59th.
        if (before == ReleaseAtCount)
        {
            Release(fighterBodyOne);
            Release(fighterBodyTwo);
        }
    }

    /// <summary>Switches off the sprite keepers of a custom map's tiles once they have settled.</summary>
    public void inst()
    {
        // Reached through the delayed Invoke in SetUp. Once a keeper is disabled, a later change
        // of its parent's scale is no longer compensated.
        foreach (var keeper in SceneObject.FindObjectsOfType<adaptSprite>()) keeper.Enabled = false;
    }

    void SetUp()
    {
        // Listed once and kept, so that the index chosen below, the file read and the name shown
        // all refer to the same list.
        customMapNames = CustomMapList.Names(Engine.Files);
        int customCount = customMapNames.Length;

        // Without a manager the exception goes to the catch in Start, before anything is frozen or
        // built.
        gameManager = GameManager.Instance ?? throw new InvalidOperationException("the match needs a game manager");
        gameManager.AnalyticsEvents.MarkMatchStart();
        Engine.Physics.Gravity = gameManager.gravityOn ? new Vector2(0f, Gravity) : Vector2.Zero;

        if (gameManager.onePlayerGame)
        {
            if (gameManager.leftOption) rightStickPanel?.SetActive(false);
            else
            {
                leftStickPanel?.SetActive(false);
                if (stickImageOne != null) stickImageOne.Color = StickBlueOne;
                if (stickImageTwo != null) stickImageTwo.Color = StickBlueTwo;
            }
        }

        if (gameManager.survivalRun)
        {
            drawLowerBound = -1;
            // Shared survival keeps the second fighter and changes its side; a solo run switches
            // it off.
            if (gameManager.coopSurvival) MoveSeatTwoOntoSeatOne();
            else seatTwoFighter?.SetActive(false);
        }

        // Held before the arena exists, so that the fighters stay put while it is built and placed
        // around them; Step lets them go.
        Freeze(fighterBodyOne);
        Freeze(fighterBodyTwo);

        if (!gameManager.survivalRun) arenaIndexCopy = gameManager.arenaIndex;
        chosenArena = ArenaChoice.Choose(arenaIndexCopy, gameManager.survivalRun, gameManager.healthBarsOn, drawLowerBound,
            customCount, customMapsReadable: true, Engine.Random);
        SaveData? map = null;
        if (chosenArena > ArenaTable.LastBuiltIn)
        {
            // Custom indices follow the built-in ones, so subtracting FirstCustom gives the
            // position in the name list: with 42 as the first, arena 44 reads name 2.
            map = ReadCustomMap(customMapNames[chosenArena - ArenaTable.FirstCustom]);
            // A map deleted or damaged since it was listed: the round is played on a built-in arena instead.
            if (map == null) chosenArena = ArenaChoice.DrawRandom(Engine.Random, drawLowerBound, 0, gameManager.healthBarsOn);
        }

        int survival = gameManager.survivalArenaIndex;
        // This test is separate from the one on chosenArena below. If both hold, the built-in row
        // is applied over the survival row and builtArena then refers to the later arena. A
        // survival run at another index shows the scores instead.
        if (gameManager.survivalRun && (survival == ArenaTable.SurvivalLevelOne || survival == ArenaTable.SurvivalLevelTwo))
        {
            Log.Info($"match set-up: survival level {survival}");
            ApplyRow(ArenaTable.Survival(survival));
            Make(survival == ArenaTable.SurvivalLevelOne ? survivalLevelOne : survivalLevelTwo);
        }
        else ShowScores();

        if (ArenaTable.IsBuiltIn(chosenArena))
        {
            ApplyRow(ArenaTable.BuiltIn(chosenArena));
            // An index past the template array gives null, which Make ignores; with no arena made,
            // the placement is skipped as well.
            Make(chosenArena < arenaTemplates.Length ? arenaTemplates[chosenArena] : null);
            if (builtArena != null) ArenaPlacement.Apply(ArenaTemplates.Get(chosenArena), fighterBodyOne, fighterBodyTwo, groundExtras, decorA, viewCamera);
        }
        else if (chosenArena > ArenaTable.LastBuiltIn)
        {
            string name = customMapNames[chosenArena - ArenaTable.FirstCustom];
            ApplyRow(ArenaTable.Custom);
            if (customMapNameText != null)
            {
                customMapNameText.SceneObject.SetActive(true);
                customMapNameText.Text = name;
            }
            // The frame comes before the tiles, because BuildTiles attaches them and the catcher
            // to builtArena.
            Make(customArenaTemplate);
            BuildTiles(map!);
            // The delay gives the tiles' sprite keepers time to run their Frame and fit the
            // sprites before they are disabled.
            Invoke(inst, TileKeeperDelay);
        }

        // Has to follow ApplyRow, which puts the arena's gradient start colour on the line that is
        // read here.
        if (viewCamera != null && chainLine != null) viewCamera.BackgroundColor = chainLine.StartColor;
    }

    /// <summary>True when an arena index above the built-in ones names a file of the maps folder.</summary>
    public static bool IsPlayableCustomMap(FileStore files, int arenaIndex)
        => arenaIndex >= ArenaTable.FirstCustom && arenaIndex - ArenaTable.FirstCustom < CustomMapList.Names(files).Length;

    /// <summary>The custom map of that name, or nothing (with a warning) when it cannot be read.</summary>
    static SaveData? ReadCustomMap(string name)
    {
        try
        {
            var map = MapFileIO.ReadMapFile(name);
            if (map != null) return map;
            Log.Warn($"custom map '{name}' holds no map: drawing an arena instead");
        }
        catch (Exception e) when (e is NrbfDataException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Only unreadable or malformed files end up here; another kind of exception passes on
            // to the catch in Start and stops the set-up.
            Log.Warn($"custom map '{name}' cannot be read ({e.Message}): drawing an arena instead");
        }
        return null;
    }

    /// <summary>Makes the map's tiles in play under the custom frame, and a catcher under the lowest of them.</summary>
    void BuildTiles(SaveData map)
    {
        SaveData.current = map;
        // Starting from the floor's bottom means that tiles can only lower the catcher: a map
        // whose tiles all sit higher leaves it at the floor's depth.
        float lowest = MatchLayout.FloorBottom;
        // Loops over a copy, so a change to the map's own list while tiles are placed cannot break
        // the enumeration.
        foreach (var record in new List<TileData>(map.tiles))
        {
            // A record that yields no tile is skipped and does not count towards the lowest point.
            if (TileCatalogue.Place(tileTemplates, record, 0f, builtArena) is not Tile tile) continue;
            tile.Test();
            lowest = MathF.Min(lowest, record.position[1] - TileCatalogue.Reach(record));
        }
        if (builtArena != null) HazardPrefabs.Catcher(lowest - HazardTuning.CatcherDepth, builtArena);
    }

    void ShowScores()
    {
        // Uses the win counts of the manager that SetUp has stored, so it must not be called
        // before that.
        scorePanelOne?.SetActive(true);
        scorePanelTwo?.SetActive(true);
        if (scoreTextOne != null)
        {
            scoreTextOne.SceneObject.SetActive(true);
            scoreTextOne.Content = gameManager!.winsSeatOne.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (scoreTextTwo != null)
        {
            scoreTextTwo.SceneObject.SetActive(true);
            scoreTextTwo.Content = gameManager!.winsSeatTwo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    void ApplyRow(ArenaRow row)
    {
        if (chainLine != null)
        {
            chainLine.StartColor = row.GradientStart;
            chainLine.EndColor = row.GradientEnd;
            if (row.BackgroundPosition is Vector3 p) chainLine.Transform.Position = p;
            if (row.BackgroundScale is Vector3 s) chainLine.Transform.LocalScale = s;
        }
        // The row flags work one way, extras and bounds only off and decor only on, so a false
        // flag leaves the scene's state as it is.
        if (row.GroundExtrasOff) groundExtras?.SetActive(false);
        if (row.DecorAOn) decorA?.SetActive(true);
        if (row.DecorBOn) decorB?.SetActive(true);
        if (row.AllBoundsOff)
            foreach (var bound in arenaBounds) bound?.SetActive(false);
        // Steps run in the row's order and build on each other: PlaceAt followed by MoveBy ends at
        // the sum, while the reverse ends at the placed point. They can still move a bound that is
        // switched off, but none switches one on.
        foreach (var step in row.BoundSteps)
        {
            if (step.Bound >= arenaBounds.Length || arenaBounds[step.Bound] is not SceneObject bound) continue;
            var t = bound.Transform;
            switch (step.Edit)
            {
                case BoundEdit.Off: bound.SetActive(false); break;
                case BoundEdit.MoveBy: t.Position += step.Value; break;
                case BoundEdit.PlaceAt: t.Position = step.Value; break;
                case BoundEdit.SetX: t.Position = new Vector3(step.Value.X, t.Position.Y, t.Position.Z); break;
                case BoundEdit.SetY: t.Position = new Vector3(t.Position.X, step.Value.Y, t.Position.Z); break;
                case BoundEdit.SetScaleX: t.LocalScale = new Vector3(step.Value.X, t.LocalScale.Y, t.LocalScale.Z); break;
            }
        }
    }

    void Make(Prefab? template)
    {
        // A null template leaves builtArena unchanged, so an arena made earlier in the set-up
        // stays referenced.
        if (template != null) builtArena = SceneObject.Instantiate(template);
    }

    static void Freeze(RigidBody? body)
    {
        if (body != null) body.Constraints = RigidBodyConstraints.FreezeAll;
    }

    static void Release(RigidBody? body)
    {
        // Clears every constraint and does not bring back those the body had before Freeze.
        if (body != null) body.Constraints = RigidBodyConstraints.None;
    }

    /// <summary>
    /// In a shared survival run the second human joins seat one's side: its parts and weapons take seat one's layers,
    /// and its effectors that pushed seat one's layers push seat two's, where the enemies are.
    /// </summary>
    static void MoveSeatTwoOntoSeatOne()
    {
        // Gathers the objects into a list first, then relayers each by its own layer; objects on
        // other layers are left alone.
        var all = new List<SceneObject>();
        Engine.Require.GetObjects(all);
        foreach (var o in all)
        {
            // Survival enemies keep seat two's layers: they are what seat one's side fights.
            if (o.GetComponentInParent<UnitLife>(true) != null) continue;
            switch (o.Layer)
            {
                case Layers.SeatTwoParts: o.Layer = Layers.SeatOneParts; break;
                case Layers.SeatTwoWeapons:
                    // Only objects on the plain weapon layer have their effector masks rewritten;
                    // parts and alternative weapons just change layer.
                    SwapEffectorMask(o);
                    o.Layer = Layers.SeatOneWeapons;
                    break;
                case Layers.SeatTwoAltWeapons: o.Layer = Layers.SeatOneAltWeapons; break;
            }
        }
    }

    static void SwapEffectorMask(SceneObject o)
    {
        var effectors = new List<Effector>(2);
        o.GetComponents(effectors);
        foreach (var effector in effectors)
        {
            int mask = effector.ColliderMask;
            // Each call moves one seat-one bit to its seat-two counterpart, and the result feeds
            // the next call. Bits outside these three pairs survive.
            mask = MoveBit(mask, Layers.SeatOneParts, Layers.SeatTwoParts);
            mask = MoveBit(mask, Layers.SeatOneWeapons, Layers.SeatTwoWeapons);
            mask = MoveBit(mask, Layers.SeatOneAltWeapons, Layers.SeatTwoAltWeapons);
            effector.ColliderMask = mask;
        }
    }

    /// <summary>
    /// Clears the source bit and sets the target bit, or returns the mask untouched if the source
    /// was not set. Moving bit 3 to bit 5 turns 12 (bits 2 and 3) into 36 (bits 2 and 5), while 4
    /// stays 4.
    /// </summary>
    static int MoveBit(int mask, int from, int to) => (mask & (1 << from)) == 0 ? mask : (mask & ~(1 << from)) | (1 << to);
}
