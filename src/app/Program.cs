using System.Globalization;
using RagBrawl.App.Demo;
using RagBrawl.App.Preview;
using RagBrawl.App.Tools;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App;

/// <summary>The executable: a desktop window by default, or a headless run for checks and tools.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (ToolOptions.IsToolCommand(args)) return RunTool(args);
        AppOptions opts;
        try { opts = AppOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"ragbrawl: {e.Message}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (opts.Help) { Console.WriteLine(AppOptions.Usage); return 0; }

        var engineOptions = new EngineOptions { DataDir = opts.DataDir, Seed = opts.Seed };
        Log.EchoLevel = opts.Verbose ? LogLevel.Debug : LogLevel.Info;
        return opts.Headless ? RunHeadless(opts, engineOptions) : RunDesktop(opts, engineOptions);
    }

    static int RunHeadless(AppOptions opts, EngineOptions engineOptions)
    {
        using var host = new HeadlessHost(engineOptions);
        if (!ArenaExists(host.Engine, opts)) return 2;
        OpenLog(host.Engine);
        RegisterScenes(host.Engine, opts);
        host.Start(StartScene(host.Engine, opts));
        ApplyWeapons(opts);
        long frames = opts.Frames > 0 ? opts.Frames : 600;
        for (long i = 0; i < frames; i++) host.RunFrame(host.FrameDelta);
        Log.Info($"headless run finished: {frames} frames, {host.Engine.Time.StepCount} steps, {host.Engine.Exceptions.Count} exceptions");
        return 0;
    }

    static int RunDesktop(AppOptions opts, EngineOptions engineOptions)
    {
        using var host = new DesktopHost(engineOptions);
        if (!ArenaExists(host.Engine, opts)) return 2;
        OpenLog(host.Engine);
        if (!host.OpenWindow())
        {
            Log.Error("no window could be opened (is there a display?)");
            return 1;
        }
        RegisterScenes(host.Engine, opts);
        host.Start(StartScene(host.Engine, opts));
        ApplyWeapons(opts);
        host.Run(opts.Frames, opts.Screenshot);
        return 0;
    }

    static int RunTool(string[] args)
    {
        ToolOptions opts;
        try { opts = ToolOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"ragbrawl: {e.Message}");
            Console.Error.WriteLine(ToolOptions.Usage);
            return 2;
        }
        if (opts.Help) { Console.WriteLine(ToolOptions.Usage); return 0; }
        Log.EchoLevel = opts.Verbose ? LogLevel.Debug : LogLevel.Warning;
        return opts.IsBench ? Bench.Run(opts) : opts.IsTrial ? Trial.Run(opts) : Soak.Run(opts);
    }

    /// <summary>False (said in one line) when `--arena` names neither a built-in arena nor a custom map of the data folder.</summary>
    static bool ArenaExists(Engine engine, AppOptions opts)
    {
        if (opts.Arena is not int arena || arena <= ArenaTable.LastBuiltIn || GameBegin.IsPlayableCustomMap(engine.Files, arena)) return true;
        Console.Error.WriteLine($"ragbrawl: --arena {arena}: no such arena (the built-in arenas are 0 to {ArenaTable.LastBuiltIn}, " +
            $"and there is no playable custom map {arena - ArenaTable.FirstCustom} in the data folder)");
        return false;
    }

    /// <summary>`--weapons A,B`: the two seats' weapons for this run, on the game manager the first scene made (never saved).</summary>
    static void ApplyWeapons(AppOptions opts)
    {
        if (opts.Weapons is not var (one, two) || GameManager.Instance is not GameManager gm) return;
        gm.weaponP1 = one;
        gm.weaponP2 = two;
    }

    /// <summary>The game's start-up work, then the look-at scenes, and the arena preview when one was asked for.</summary>
    static void RegisterScenes(Engine engine, AppOptions opts)
    {
        GameStart.Install(engine);
        DemoScene.Register(engine);
        FighterTestScene.Register(engine);
        AbilityTestScene.Register(engine);
        if (opts.Arena is int arena) ArenaPreview.Register(engine, arena);
    }

    static int StartScene(Engine engine, AppOptions opts)
    {
        if (opts.Arena != null) return ArenaPreview.Index;
        if (opts.Scene == null) return GameScenes.MenuIndex;
        if (int.TryParse(opts.Scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && engine.Scenes.IsRegistered(i)) return i;
        int byName = engine.Scenes.IndexOf(opts.Scene);
        if (byName >= 0) return byName;
        Log.Warn($"unknown scene '{opts.Scene}', opening the menu");
        return GameScenes.MenuIndex;
    }

    static void OpenLog(Engine engine)
    {
        try { Log.OpenFile(Path.Combine(engine.EnsureDataFolder(), "ragbrawl.log")); }
        catch (Exception e) { Log.Warn($"data folder unavailable: {e.Message}"); }
    }
}
