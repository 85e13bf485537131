using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Editor;

/// <summary>The editor scene on the shared test host, driven with finger 0 as a mouse would drive it.</summary>
public sealed class EditorRig : IDisposable
{
    public readonly TestHost Test;
    public HeadlessHost Host => Test.Host;
    public EditorManag Editor => SceneObject.FindObjectsOfType<EditorManag>()[0];

    public EditorRig(int seed = 3, bool open = true)
    {
        Test = GameTestHost.New(seed, options: new EngineOptions { Language = "en", NetworkReachable = false });
        if (!open) return;
        Host.Start(GameScenes.EditorIndex);
        Host.RunSeconds(0.3f);
    }

    public void Dispose() => Test.Dispose();

    public Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>Clicks a screen button by its object's name and waits out the tools' pause after it.</summary>
    public void Click(string name)
    {
        var rect = SceneObject.Find(name)?.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"no button '{name}'");
        Host.Engine.Input.Play(TouchScript.Tap(rect.GetScreenRect().Center, finger: 0));
        Host.RunSeconds(0.7f);
    }

    /// <summary>Presses at one world point, slides to another and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Host.Engine.Input.Play(TouchScript.Drag(Screen(from), Screen(to), frames, finger: 0));
        Host.RunFrames(frames + 4);
    }

    public void Tap(Vector2 world)
    {
        Host.Engine.Input.Play(TouchScript.Tap(Screen(world), finger: 0));
        Host.RunFrames(4);
    }

    /// <summary>Chooses a catalogue tile through the tile panel and draws it from one world point to another.</summary>
    public void Draw(int id, Vector2 from, Vector2 to)
    {
        Click("Tile Panel Opener");
        Click("Tile " + TileCatalogue.Rows[id].Name);
        Drag(from, to);
    }

    public List<Tile> Tiles() => SceneObject.FindObjectsOfType<Tile>();

    public string MapsDir => Path.Combine(Test.DataDir, CustomMapList.MapsFolder);

    public string[] MapNames() => CustomMapList.Names(Host.Engine.Files);

    /// <summary>Puts map files of these names in the maps folder, each a valid map of one ground tile.</summary>
    public void WriteMaps(params string[] names)
    {
        var keep = SaveData.current;
        foreach (var name in names)
        {
            SaveData.current = new SaveData { tiles = { new TileData(0, 5f, 2.5f, 1f, 1f, 0f) } };
            MapFileIO.WriteMapFile(name);
        }
        SaveData.current = keep;
    }
}
