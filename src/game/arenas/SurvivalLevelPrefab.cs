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

    sealed record Look(Color Top, Color Ground, Color Platform, Color Accent, bool Saws);

    static readonly Look Caves = new(Color.FromHex("9A9A9A"), Color.FromHex("4F4F55"), Color.FromHex("6E6A66"), Color.FromHex("E8C547"), false);
    static readonly Look Forest = new(Color.FromHex("5FAF4A"), Color.FromHex("5A3D28"), Color.FromHex("7A5634"), Color.FromHex("D8F0C8"), true);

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
        ArenaBuilder.BuildBlock(ArenaBlock.Box(LevelLeft, -PieceDepth, rampFoot, 0f), look.Top, start);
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

        level.hud = BuildInterface(level, look, root);
        return root;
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
        Button(SurvivorMapGeneration.RestartButtonName, "RESTART", RestartBack, new Vector2(5.2f, -2.6f), hud);
        return hud;
    }

    static void Button(string name, string text, Color back, Vector2 at, SceneObject hud)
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
    }
}
