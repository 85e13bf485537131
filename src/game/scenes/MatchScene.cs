using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.Game;

/// <summary>
/// Builds the match scene: camera, sky, the four bounds, the shared floor and decorations, both fighters with their
/// weapon objects and skins, the match manager (set-up, loadout, in-match manager) and the screen interface.
/// </summary>
public static class MatchScene
{
    /// <summary>Physics steps from the round's start until the fighters are released.</summary>
    public const int ReleaseCountdown = 10;
    /// <summary>The camera's view size at the start: two fighters at their spawn points fill the view.</summary>
    public const float CameraSize = 11.69f;
    public const float CameraHeight = 3f, CameraZ = -10f;
    public const float DecorZ = 18f;
    const int StarCount = 90, CloudCount = 9;

    /// <summary>Fighters are drawn in front of the arena's blocks.</summary>
    public const float FighterZ = -1f;

    public static void Build()
    {
        var camera = BuildCamera();
        var sky = BuildSky();
        var bounds = BuildBounds();
        var floor = BuildSharedFloor();
        var decorA = Hidden(BuildClouds());
        var decorB = Hidden(BuildStars());
        var mapName = BuildMapName();

        var sticks = TouchSticksPrefab.Build();
        var fighterOne = BuildFighter(false, sticks, camera);
        var fighterTwo = BuildFighter(true, sticks, camera);
        BotPrefab.Target(fighterTwo.Root.GetComponent<AiDirection>()!, fighterOne);
        var colours = new SceneObject("Fighter Colours").AddComponent<SetColour>();
        (colours.partRenderersP1, colours.companionRenderersP1) = (fighterOne.Renderers, fighterOne.Companions);
        (colours.partRenderersP2, colours.companionRenderersP2) = (fighterTwo.Renderers, fighterTwo.Companions);
        SkinPrefab.BuildOn(fighterOne, true);
        SkinPrefab.BuildOn(fighterTwo, false);
        // A seat set to random draws its weapon now, so that only the drawn one is built.
        var gm = GameManager.Instance;
        var picks = gm != null ? weaponChoose.Draw(gm) : (weaponChoose.NoRandomPick, weaponChoose.NoRandomPick);
        var weaponsOne = WeaponObjects.BuildFor(fighterOne, true, sticks, gm != null ? weaponChoose.Carried(gm.weaponP1, picks.Item1) : WeaponTable.RandomId);
        var weaponsTwo = WeaponObjects.BuildFor(fighterTwo, false, sticks, gm != null ? weaponChoose.Carried(gm.weaponP2, picks.Item2) : WeaponTable.RandomId);

        var manager = new SceneObject(ObjectNames.MatchManagerObjectName);
        var setUp = manager.AddComponent<GameBegin>();
        setUp.counter = ReleaseCountdown;
        setUp.fighterBodyOne = fighterOne.Controller.coreBody;
        setUp.fighterBodyTwo = fighterTwo.Controller.coreBody;
        setUp.chainLine = sky;
        setUp.viewCamera = camera;
        setUp.arenaTemplates = ArenaBuilder.Prefabs();
        setUp.survivalLevelOne = SurvivalLevelPrefab.For(ArenaTable.SurvivalLevelOne);
        setUp.survivalLevelTwo = SurvivalLevelPrefab.For(ArenaTable.SurvivalLevelTwo);
        setUp.customArenaTemplate = ArenaBuilder.Frame("Custom Map");
        setUp.tileTemplates = TileCatalogue.Templates();
        setUp.customMapNameText = mapName;
        setUp.groundExtras = floor;
        setUp.decorA = decorA;
        setUp.decorB = decorB;
        setUp.arenaBounds = bounds;
        setUp.seatTwoFighter = fighterTwo.Root;
        setUp.leftStickPanel = sticks.Left.SceneObject;
        setUp.rightStickPanel = sticks.Right.SceneObject;
        setUp.stickImageOne = KnobOf(sticks.Left.SceneObject);
        setUp.stickImageTwo = KnobOf(sticks.Right.SceneObject);

        var loadout = manager.AddComponent<weaponChoose>();
        loadout.seatOneWeaponObjects = weaponsOne;
        loadout.seatTwoWeaponObjects = weaponsTwo;
        if (gm != null) (loadout.drawnAhead, loadout.randomWeaponP1, loadout.randomWeaponP2) = (true, picks.Item1, picks.Item2);

        var layerSwitch = manager.AddComponent<BulletGame>();
        layerSwitch.layerSwapObjects = [.. weaponsOne, .. weaponsTwo];

        var inMatch = manager.AddComponent<inGameManag>();
        inMatch.sfxSource = manager.AddComponent<SoundSource>();
        inMatch.auxSfxSource = manager.AddComponent<SoundSource>();
        inMatch.musicSource = manager.AddComponent<SoundSource>();
        inMatch.musicSource.Clip = MatchSounds.Music;
        inMatch.musicSource.Loop = true;
        inMatch.introClip = MatchSounds.Intro;
        inMatch.playerTwoDirection = fighterTwo.Controller;

        MatchInterface.Build(inMatch, setUp);
        KnockOutWiring.Link(fighterOne, fighterTwo, camera, inMatch, sticks.Canvas);
    }

    static Camera BuildCamera()
    {
        var o = new SceneObject(ObjectNames.CameraObjectName) { Tag = Camera.MainTag };
        o.Transform.Position = new Vector3(MatchLayout.CentreX, CameraHeight, CameraZ);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        // Hit boxes and some hazards play on the view camera's own source.
        o.AddComponent<SoundSource>();
        return camera;
    }

    static LineRenderer BuildSky()
    {
        var o = new SceneObject(ObjectNames.BackgroundLineName);
        o.Transform.Position = MatchLayout.BackgroundPosition;
        o.Transform.LocalScale = MatchLayout.BackgroundScale;
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // From the bottom end to the top one, so the start colour is the top of the sky, as the camera's clear colour.
        line.SetPositions([new Vector3(0f, 0.5f, 0f), new Vector3(0f, -0.5f, 0f)]);
        line.Width = MatchLayout.BackgroundWidth;
        return line;
    }

    static SceneObject[] BuildBounds()
    {
        float sideX = MatchLayout.SideBoundThickness / 2;
        return
        [
            Bound("Right Bound", new(MatchLayout.InnerRight + sideX, MatchLayout.SideBoundCentreY), new(MatchLayout.SideBoundThickness, MatchLayout.SideBoundHeight)),
            Bound("Left Bound", new(MatchLayout.InnerLeft - sideX, MatchLayout.SideBoundCentreY), new(MatchLayout.SideBoundThickness, MatchLayout.SideBoundHeight)),
            Bound("Top Bound", new(MatchLayout.CentreX, MatchLayout.TopBoundY), new(MatchLayout.HorizontalBoundWidth, MatchLayout.HorizontalBoundThickness)),
            Bound("Bottom Bound", new(MatchLayout.CentreX, MatchLayout.BottomBoundY), new(MatchLayout.HorizontalBoundWidth, MatchLayout.HorizontalBoundThickness)),
        ];
    }

    static SceneObject Bound(string name, Vector2 centre, Vector2 scale)
    {
        // A unit box scaled to size, so arenas can move and stretch it.
        var o = new SceneObject(name) { Layer = Layers.Ground, Tag = Tags.groundTag };
        o.Transform.Position = new Vector3(centre, 0f);
        o.Transform.LocalScale = new Vector3(scale, 1f);
        o.AddComponent<BoxCollider>().Size = Vector2.One;
        return o;
    }

    static SceneObject BuildSharedFloor()
    {
        var floor = ArenaBlock.Box(MatchLayout.InnerLeft, MatchLayout.FloorBottom, MatchLayout.InnerRight, MatchLayout.FloorTop);
        var o = new SceneObject(ObjectNames.GroundExtrasObjectName);
        ArenaBuilder.BuildBlock(floor, SharedFloorColour, o);
        return o;
    }

    /// <summary>The shared floor's own colour, seen where an arena lays no dressing over it.</summary>
    static readonly Color SharedFloorColour = Color.FromHex("4A4F5E");

    static SceneObject BuildClouds()
    {
        var o = new SceneObject("Decor Clouds");
        o.Transform.Position = new Vector3(0f, 0f, DecorZ);
        o.AddComponent<ParralaxTree>().parallaxFactor = HazardTuning.FarFollow;
        var rng = new System.Random(11);
        for (int i = 0; i < CloudCount; i++)
        {
            // Kept below the screen's top band, so no cloud is cut by the edge of the view at the start.
            float x = -30f + i * 9f + (float)rng.NextDouble() * 4f, y = 5f + (float)rng.NextDouble() * 5.5f, r = 1.4f + (float)rng.NextDouble();
            var c = new Color(1f, 1f, 1f, 0.55f);
            Put("Shape", Sprite.Circle(2 * r), c, new Vector3(x, y, 0f), o);
            Put("Shape", Sprite.Circle(1.6f * r), c, new Vector3(x + r, y + r * 0.4f, 0f), o);
            Put("Shape", Sprite.Capsule(4f * r, 1.3f * r), c, new Vector3(x + r * 0.4f, y - r * 0.25f, 0f), o);
        }
        return o;
    }

    static SceneObject BuildStars()
    {
        var o = new SceneObject("Decor Stars");
        o.Transform.Position = new Vector3(0f, 0f, DecorZ + 6f);
        var rng = new System.Random(23);
        for (int i = 0; i < StarCount; i++)
        {
            float x = -40f + (float)rng.NextDouble() * 102f, y = 2f + (float)rng.NextDouble() * 36f, d = 0.08f + (float)rng.NextDouble() * 0.16f;
            Put("Shape", Sprite.Circle(d), new Color(1f, 1f, 0.92f, 0.5f + (float)rng.NextDouble() * 0.5f), new Vector3(x, y, 0f), o);
        }
        return o;
    }

    static TextMesh BuildMapName()
    {
        var o = new SceneObject("Custom Map Name");
        o.Transform.Position = new Vector3(MatchLayout.CentreX, 12f, -1f);
        var text = o.AddComponent<TextMesh>();
        text.FontSize = 10f;
        text.CharacterSize = 0.12f;
        o.SetActive(false);
        return text;
    }

    /// <summary>A seat's fighter standing at its spawn point, in front of the arena, steered by the match's sticks.</summary>
    static FighterBuild BuildFighter(bool seatTwo, TouchSticks sticks, Camera camera)
    {
        var fighter = FighterPrefab.Build(seatTwo, MatchLayout.SpawnOf(!seatTwo), regroupAnchor: camera.Transform);
        var at = fighter.Root.Transform.Position;
        fighter.Root.Transform.Position = new Vector3(at.X, at.Y, FighterZ);
        fighter.Controller.leftStick = sticks.Left;
        fighter.Controller.rightStick = sticks.Right;
        return fighter;
    }

    /// <summary>The knob image of a stick: the pad's second child.</summary>
    static Image? KnobOf(SceneObject pad) => pad.ChildCount > 1 ? pad.GetChild(1).GetComponent<Image>() : null;

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
