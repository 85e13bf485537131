namespace RagBrawl.Platform;

/// <summary>A loaded scene: its registration and the generation it was loaded in.</summary>
public sealed class Scene
{
    public int Index { get; }
    public string Name { get; }
    internal Scene(int index, string name) { Index = index; Name = name; }
    public override string ToString() => $"{Name} ({Index})";
}

/// <summary>
/// Scenes are builders registered by index and name. A load takes effect at the end of the frame: the old scene's
/// objects are destroyed (OnDestroy runs, OnDisable does not), kept objects survive, then the builder runs.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<int, (string name, Action build)> byIndex = new();
    readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    int pending = -1;

    internal SceneManager(Engine engine) { this.engine = engine; }

    public Scene? ActiveScene { get; private set; }
    public int ActiveIndex => ActiveScene?.Index ?? -1;
    public string ActiveName => ActiveScene?.Name ?? "";
    /// <summary>How many scene loads have completed.</summary>
    public int LoadCount { get; private set; }
    /// <summary>True while the old scene is being torn down.</summary>
    public bool Unloading { get; private set; }
    public bool HasPendingLoad => pending >= 0;
    /// <summary>Raised after each load, once the new scene is built (its objects awake, not yet started).</summary>
    public event Action<Scene>? Loaded;

    public void Register(int index, string name, Action build)
    {
        byIndex[index] = (name, build);
        byName[name] = index;
    }

    public bool IsRegistered(int index) => byIndex.ContainsKey(index);
    public int IndexOf(string name) => byName.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Asks for a scene by index; it loads at the end of this frame (the last request wins).</summary>
    public void Load(int index)
    {
        if (!byIndex.ContainsKey(index)) { engine.Exceptions.Add($"No scene with index {index}", null); return; }
        pending = index;
    }

    public void Load(string name)
    {
        if (!byName.TryGetValue(name, out var i)) { engine.Exceptions.Add($"No scene named '{name}'", null); return; }
        pending = i;
    }

    internal void RunPendingLoad()
    {
        if (pending < 0) return;
        int index = pending;
        pending = -1;
        LoadNow(index);
    }

    /// <summary>Loads a scene at once (used by hosts at start-up and by the end of a frame).</summary>
    public void LoadNow(int index)
    {
        if (!byIndex.TryGetValue(index, out var reg)) { engine.Exceptions.Add($"No scene with index {index}", null); return; }
        var profile = engine.Profile;
        long t0 = 0, b0 = 0;
        if (profile != null) t0 = CallProfile.Now(out b0);
        Unloading = true;
        try { engine.UnloadSceneObjects(); }
        finally { Unloading = false; }
        if (profile != null) { profile.Add(typeof(SceneManager), "Unload", t0, b0); t0 = CallProfile.Now(out b0); }
        ActiveScene = new Scene(index, reg.name);
        engine.NotifySceneLoading();
        engine.RunBatch(() =>
        {
            try { reg.build(); }
            catch (Exception e) { engine.Exceptions.Add($"Building scene '{reg.name}' failed", e); }
        });
        profile?.Add(typeof(SceneManager), "Build", t0, b0);
        LoadCount++;
        try { Loaded?.Invoke(ActiveScene); }
        catch (Exception e) { engine.Exceptions.Add($"A handler of the load of '{reg.name}' failed", e); }
    }
}

/// <summary>Static view of the current engine's scenes, for game code.</summary>
public static class Scenes
{
    public static void Load(int index) => Engine.Require.Scenes.Load(index);
    public static void Load(string name) => Engine.Require.Scenes.Load(name);
    public static int ActiveIndex => Engine.Require.Scenes.ActiveIndex;
    public static string ActiveName => Engine.Require.Scenes.ActiveName;
}

/// <summary>A prefab is code: a builder that makes a fresh object tree and returns its root.</summary>
public sealed class Prefab
{
    public string Name { get; }
    readonly Func<SceneObject> build;

    public Prefab(string name, Func<SceneObject> build) { Name = name; this.build = build; }

    internal SceneObject Build() => build();
}
