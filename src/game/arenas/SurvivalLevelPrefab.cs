using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.Game;

/// <summary>
/// The two survival levels as match templates: the level generator with its ground pieces, platform and occupant, a
/// start ledge under the fighters, walls at both ends, a lethal catcher under the gaps, the enemy spawners along the
/// level, and the run's interface (score, best score, the end screen with its two buttons) that follows the view.
/// </summary>
public static class SurvivalLevelPrefab
{
    public const float PieceHalf = SurvivorMapGeneration.PieceStep / 2f;
    const float PieceDepth = 7f;
    const float PlatformWidth = 11f, PlatformThickness = 1f;
    const float LevelLeft = MatchLayout.InnerLeft, LevelRight = 312f;
    const float WallHeight = 60f, WallThickness = 3f;
    const float CatcherTop = -10f;
    const float BumperRadius = 1.1f, SawSize = 1.8f;

    /// <summary>Where the enemies drop in from: a stretch of the level, the first delay and the height band.</summary>
    static readonly (float from, float to, float firstDelay)[] Spawners =
    [
        (-6f, 30f, 1.5f), (10f, 60f, 5f), (40f, 120f, 8f), (100f, 200f, 12f), (180f, 270f, 16f),
    ];
    const float SpawnLow = 9f, SpawnHigh = 13f;
    public const int EnemiesPerSpawner = 3;
    public const float SpawnPeriod = 10f;

    /// <summary>
    /// A level's look, as the built-in arenas have one: the block palette (ground, platforms, accent, and the top
    /// surface as its floor), a gradient sky from top to horizon, and the silhouette layers behind.
    /// </summary>
    sealed record Look(ArenaPalette Palette, Color SkyTop, Color SkyBottom, ArenaSkyline[] Skyline, bool Saws)
    {
        public Color Top => Palette.Floor;
        public Color Ground => Palette.Ground;
        public Color Platform => Palette.Platform;
        public Color Accent => Palette.Accent;
    }

    // The caves: slate stone under a dusky violet vault, stalagmite spires and crystal clusters in the dark.
    static readonly Look Caves = new(ArenaPalette.Of("6A6378", "857D98", "E8C547", "9890AA"),
        Color.FromHex("0F0D17"), Color.FromHex("3E3650"),
        [new(SkylineKind.Mountains, 0.9f, 22f, 11), new(SkylineKind.Spires, 0.6f, 15f, 12), new(SkylineKind.Crystals, 0.25f, 8f, 13)], false);
    // The forest: dark earth and grass under a clear sky, hills far off, pines and leafy trees nearer.
    static readonly Look Forest = new(ArenaPalette.Of("5A3D28", "7A5634", "D8F0C8", "5FAF4A"),
        Color.FromHex("3F8FD8"), Color.FromHex("CDEBD8"),
        [new(SkylineKind.Hills, 0.85f, 12f, 21), new(SkylineKind.Pines, 0.55f, 13f, 22), new(SkylineKind.Forest, 0.25f, 9f, 23)], true);

    /// <summary>The level's sky spans its whole length and height, just in front of the match's own sky.</summary>
    const float SkyZ = 27.5f, SkyBottomY = -20f, SkyTopY = 70f;
    /// <summary>How far the sky and the silhouettes reach past the walls on each side.</summary>
    const float BackdropMargin = 45f;

    public static Prefab For(int survivalIndex) => survivalIndex == ArenaTable.SurvivalLevelTwo
        ? new Prefab("Survival Level Two", () => Build("Survival Level Two", Forest))
        : new Prefab("Survival Level One", () => Build("Survival Level One", Caves));

    static SceneObject Build(string name, Look look)
    {
        var root = new SceneObject(name);
        var level = root.AddComponent<SurvivorMapGeneration>();
        level.groundFirst = Piece("Ground First", look, 0);
        level.groundMiddle = Piece("Ground Middle", look, 1);
        level.groundLast = Piece("Ground Last", look, 2);
        level.platformTemplate = new Prefab("Platform", () =>
        {
            var o = new SceneObject("Platform");
            ArenaBuilder.BuildBlock(ArenaBlock.Box(-PlatformWidth / 2, -PlatformThickness, PlatformWidth / 2, 0f), look.Platform, o);
            return o;
        });
        level.occupantTemplate = look.Saws
            ? new Prefab("Saw", () =>
            {
                var o = new SceneObject("Saw");
                HazardPrefabs.Lethal(ArenaSlot.At(SlotRole.Lethal, 0f, 0f, SawSize, SawSize), LethalLook.Saw, o);
                return o;
            })
            : new Prefab("Bumper", () =>
            {
                var o = new SceneObject("Bumper Post");
                HazardPrefabs.Bumper(Vector2.Zero, BumperRadius, o);
                return o;
            });

        // The fighters start on a ledge at the usual floor line, which rises to the first island.
        var start = new SceneObject("Start Ledge", root);
        start.Transform.LocalPosition = new Vector3(0f, 0f, SurvivorMapGeneration.StartDepth);
        float islandLeft = SurvivorMapGeneration.StartGroundX - PieceHalf, rampFoot = islandLeft - 5f;
        ArenaBuilder.BuildBlock(ArenaBlock.Box(LevelLeft, -PieceDepth, rampFoot, 0f), look.Ground, start);
        // The ledge's top surface (grass, or the pale cave floor), as on the islands.
        Put("Ledge Top", Sprite.Rectangle(rampFoot - LevelLeft, 0.5f), look.Top, new Vector3((LevelLeft + rampFoot) / 2, -0.2f, -0.2f), start, 2);
        ArenaBuilder.BuildBlock(ArenaBlock.Box(rampFoot, -PieceDepth, islandLeft, 0f), look.Ground, start);
        ArenaBuilder.BuildBlock(ArenaBlock.Ramp(rampFoot, 0f, islandLeft, SurvivorMapGeneration.StartGroundY, risesRight: true), look.Top, start);
        ArenaBuilder.BuildBlock(ArenaBlock.Box(LevelLeft - WallThickness, -PieceDepth, LevelLeft, WallHeight), look.Ground, start);
        ArenaBuilder.BuildBlock(ArenaBlock.Box(LevelRight, -PieceDepth, LevelRight + WallThickness, WallHeight), look.Ground, start);
        HazardPrefabs.Catcher(CatcherTop, root);

        for (int i = 0; i < Spawners.Length; i++)
        {
            var s = new SceneObject("Enemy Spawner " + (i + 1), root).AddComponent<Createrrain>();
            s.spawnTemplate = SurvivalEnemyPrefab.Template();
            s.poolSize = EnemiesPerSpawner;
            s.spawnPeriod = SpawnPeriod;
            (s.rangeMin, s.rangeMax, s.firstDelay) = Spawners[i];
            (s.heightMin, s.heightMax) = (SpawnLow, SpawnHigh);
        }

        BuildBackdrop(look, root);
        level.hud = BuildInterface(level, look, root);
        return root;
    }

    /// <summary>The gradient sky and the silhouette layers, across the whole level.</summary>
    static void BuildBackdrop(Look look, SceneObject root)
    {
        float left = LevelLeft - BackdropMargin, right = LevelRight + BackdropMargin;
        var sky = new SceneObject("Level Sky", root);
        sky.Transform.LocalPosition = new Vector3((left + right) / 2, 0f, SkyZ);
        var line = sky.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([new Vector3(0f, SkyTopY, 0f), new Vector3(0f, SkyBottomY, 0f)]);
        line.Width = right - left + 2 * BackdropMargin;
        line.StartColor = look.SkyTop;
        line.EndColor = look.SkyBottom;
        for (int i = 0; i < look.Skyline.Length; i++)
            ArenaBuilder.BuildSkyline(look.Skyline[i], i, look.SkyBottom, look.Ground, left, right, root);
    }

    static Prefab Piece(string name, Look look, int kind) => new(name, () =>
    {
        var o = new SceneObject(name);
        // The top surface is the piece's origin: the level places pieces and occupants at one height.
        ArenaBuilder.BuildBlock(ArenaBlock.Box(-PieceHalf, -PieceDepth, PieceHalf, 0f, tone: kind == 1 ? 0 : 1), look.Ground, o);
        Put("Grass", Sprite.Rectangle(SurvivorMapGeneration.PieceStep, 0.5f), look.Top, new Vector3(0f, -0.2f, -0.2f), o, 2);
        if (kind != 1)
        {
            // The island's ends taper off under the edge.
            float side = kind == 0 ? -1f : 1f;
            Put("Edge", Sprite.Polygon(new Vector2(0f, 0f), new Vector2(0f, -PieceDepth), new Vector2(-side * 3f, -PieceDepth)),
                look.Ground, new Vector3(side * PieceHalf, 0f, -0.1f), o, 1);
        }
        return o;
    });

    // ---- the run's interface ----

    const int HudOrder = 500;
    const float HudZ = 9f;
    static readonly Color Panel = new(0.05f, 0.06f, 0.1f, 0.82f);
    static readonly Color ButtonBack = Color.FromHex("2E7DDA"), RestartBack = Color.FromHex("D9534F");

    static SceneObject BuildInterface(SurvivorMapGeneration level, Look look, SceneObject root)
    {
        var hud = new SceneObject("Survival Interface", root);
        hud.Transform.LocalPosition = new Vector3(0f, 0f, HudZ);

        level.scoreText = Label("0", new Vector3(-16f, 9.6f, 0f), 0.32f, Color.white, hud, HudOrder + 1);
        level.scoreText.SceneObject.Name = "Survival Score";
        level.bestScoreText = Label(SurvivorMapGeneration.BestScorePrefix + "0", new Vector3(15.5f, 9.8f, 0f), 0.16f, look.Accent, hud, HudOrder + 1);
        level.bestScoreText.SceneObject.Name = "Survival Best";
        level.bestScoreText.SceneObject.Tag = SurvivorMapGeneration.RunEndTag;

        // The result texts stay in the scene, active and empty, so the run's end always finds them.
        var result = Label("", new Vector3(0f, 4.4f, 0f), 0.28f, Color.white, hud, HudOrder + 2);
        result.SceneObject.Name = SurvivorMapGeneration.ResultScoreTextName;
        var best = Label("", new Vector3(0f, 1.6f, 0f), 0.17f, look.Accent, hud, HudOrder + 2);
        best.SceneObject.Name = SurvivorMapGeneration.ResultBestTextName;

        Button(SurvivorMapGeneration.ContinueButtonName, "CONTINUE", ButtonBack, new Vector2(-5.2f, -2.6f), hud);
        var restart = Button(SurvivorMapGeneration.RestartButtonName, "RESTART", RestartBack, RestartAt, hud);
        // A dim rounded panel with a lighter rim behind the results and both buttons, as the menu's panels. It hangs
        // under the restart button, which every run end shows and a continue hides again; it has no collider, so taps
        // still find the buttons.
        var panel = Put("End Panel", Sprite.RoundedRectangle(EndPanelSize.X, EndPanelSize.Y, 0.9f), MenuArt.Panel,
            new Vector3(EndPanelCentre - RestartAt, 0.3f), restart.SceneObject, HudOrder - 1);
        Put("Rim", Sprite.RoundedRectangle(EndPanelSize.X + 0.3f, EndPanelSize.Y + 0.3f, 1f), MenuArt.PanelEdge,
            new Vector3(0f, 0f, 0.01f), panel.SceneObject, HudOrder - 2);
        return hud;
    }

    static readonly Vector2 RestartAt = new(5.2f, -2.6f), EndPanelCentre = new(0f, 1.2f), EndPanelSize = new(22f, 13f);

    static SpriteRenderer Button(string name, string text, Color back, Vector2 at, SceneObject hud)
    {
        var o = new SceneObject(name, hud) { Layer = Layers.Intangible };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(8.5f, 3f);
        box.IsTrigger = true;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.RoundedRectangle(8.5f, 3f, 0.8f);
        r.Color = back;
        r.SortingOrder = HudOrder + 2;
        Put("Shade", Sprite.RoundedRectangle(8.9f, 3.4f, 1f), Panel, new Vector3(0f, -0.15f, 0.01f), o, HudOrder + 1);
        Label(text, new Vector3(0f, 0f, -0.01f), 0.15f, Color.white, o, HudOrder + 3);
        o.SetActive(false);
        return r;
    }
}
