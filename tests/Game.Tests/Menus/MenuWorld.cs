using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>The menu scene on a fresh headless game, with taps on its world-space buttons by object name.</summary>
public sealed class MenuWorld : IDisposable
{
    public GameWorld World { get; }
    public Engine Engine => World.Engine;
    public GameManager Manager => World.Manager;
    public MenuManager Menu => MenuManager.Instance ?? throw new InvalidOperationException("no menu");

    /// <summary>Opens the menu and waits past the remote flags (2 s), so the weapon buttons are allowed.</summary>
    /// <param name="services">The text of services.json, as <see cref="GameWorld"/> takes it.</param>
    public MenuWorld(int seed = 1, Action<GameWorld>? before = null, string? services = null)
    {
        World = new GameWorld(seed, services: services);
        before?.Invoke(World);
        World.Start(GameScenes.MenuIndex);
        World.Seconds(2.1f);
    }

    /// <summary>Taps the centre of the named object (or the first with that tag) and waits out the menu's tap window.</summary>
    public void Tap(string name, float settle = 0.25f)
    {
        var target = SceneObject.Find(name) ?? SceneObject.FindWithTag(name) ?? throw new InvalidOperationException($"nothing named {name} is shown");
        Engine.Input.Play(TouchScript.Tap(Camera.Main!.WorldToScreen(target.Transform.Position)));
        World.Frames(3);
        World.Seconds(settle);
    }

    /// <summary>Taps a mode on the title screen and waits out its transition.</summary>
    public void Setup(string mode) => Tap(mode, MenuManager.TransitionSeconds + 0.1f);

    public void Key(Key key)
    {
        Engine.Input.PressKey(key);
        World.Frames(2);
    }

    /// <summary>Puts a custom map file (of any content: only its name counts here) in the maps folder.</summary>
    public static void WriteMap(GameWorld w, string fileName)
    {
        Directory.CreateDirectory(Path.Combine(w.DataDir, CustomMapList.MapsFolder));
        w.WriteDataFile(Path.Combine(CustomMapList.MapsFolder, fileName), "x");
    }

    public static bool Shown(SceneObject? o) => o != null && o.ActiveInHierarchy;

    public bool Logged(string text)
    {
        foreach (var (_, message) in Engine.RecentLog) if (message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose() => World.Dispose();
}
