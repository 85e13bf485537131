using System.Collections;
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Preview;

/// <summary>
/// Look-at scenes for the map editor (`--scene editor-drawn`, `--scene editor-test`): the editor opens, a small arena
/// is drawn with the mouse through the ordinary touch path, and the second one then starts test play.
/// </summary>
public static class EditorPreview
{
    public const int DrawnIndex = 93, TestIndex = 94;
    public const string DrawnName = "editor-drawn", TestName = "editor-test";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(DrawnIndex, DrawnName, () => Driver(false));
        engine.Scenes.Register(TestIndex, TestName, () => Driver(true));
    }

    static void Driver(bool testPlay)
    {
        var o = new SceneObject("Editor Preview Driver");
        SceneObject.DontDestroyOnLoad(o);
        o.AddComponent<EditorPreviewDriver>().testPlay = testPlay;
    }
}

/// <summary>Opens the editor and draws a small arena with finger 0, as a player with a mouse would.</summary>
public sealed class EditorPreviewDriver : Behaviour
{
    public bool testPlay;

    /// <summary>What is drawn: catalogue id, from, to (world points; a fixed-size tile is placed at "to").</summary>
    static readonly (int id, Vector2 from, Vector2 to)[] Drawing =
    [
        (0, new(-15.2f, -4.9f), new(22.4f, -2.4f)),
        (0, new(-15.2f, -4.9f), new(-12.6f, 9.9f)),
        (6, new(-2.4f, -2.4f), new(7.4f, -1.3f)),
        (7, new(-10.1f, -2.4f), new(-5.1f, -1.3f)),
        (2, new(12.6f, -2.4f), new(19.9f, 0.1f)),
        (4, new(-2.6f, 7.6f), new(4.9f, 9.9f)),
        (10, new(8f, 6f), new(10f, 5f)),
        (11, new(20f, 10f), new(20f, 10f)),
    ];

    protected internal override void Start()
    {
        Scenes.Load(GameScenes.EditorIndex);
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        yield return new WaitSeconds(0.5f);
        foreach (var (id, from, to) in Drawing)
        {
            yield return Click("Tile Panel Opener");
            yield return Click("Tile " + TileCatalogue.Rows[id].Name);
            yield return Drag(from, to);
        }
        yield return Click("MOVE");
        yield return Drag(new(16f, -1f), new(16f, -1f));
        if (!testPlay) yield break;
        yield return Click("Test Button");
    }

    WaitSeconds Click(string name)
    {
        var rect = SceneObject.Find(name)?.GetComponent<RectTransform>();
        if (rect == null) Log.Warn($"editor preview: nothing named '{name}'");
        else Engine.Input.Play(TouchScript.Tap(rect.GetScreenRect().Center, finger: 0));
        return new WaitSeconds(0.7f);
    }

    WaitSeconds Drag(Vector2 from, Vector2 to)
    {
        var camera = Camera.Main!;
        Engine.Input.Play(TouchScript.Drag(camera.WorldToScreen(from), camera.WorldToScreen(to), 12, finger: 0));
        return new WaitSeconds(0.5f);
    }
}
