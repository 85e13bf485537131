/*
 * Turns the command line into one of three kinds of run: a tool command, a headless run of a fixed
 * number of frames, or the desktop window. Both kinds of game run take the same path: check the
 * arena, open the log, register the scenes, start the chosen one, then apply the weapons. That
 * order matters, because a scene must be registered before it can start and the weapons need the
 * game manager that the first scene makes. The exit code is 0 for success, 1 for a run that failed
 * and 2 for arguments that cannot be used.
 */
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
        // The default covers threads started later and the next line covers this one, so numbers
        // are parsed and printed with a decimal point whatever the system's language.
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
        // Checked before a host exists, so a path that cannot be written ends the run at once
        // instead of after the frames have been played.
        if (opts.Screenshot != null && ScreenshotProblem(opts.Screenshot, opts.Headless) is string problem)
        {
            Console.Error.WriteLine($"ragbrawl: --screenshot {opts.Screenshot}: {problem}");
            return 1;
        }
        return opts.Headless ? RunHeadless(opts, engineOptions) : RunDesktop(opts, engineOptions);
    }

    /// <summary>Why the picture could not be written to this path, or null when it can.</summary>
    internal static string? ScreenshotProblem(string path, bool headless = false)
    {
        if (headless) return "a headless run has no picture to write: leave out --headless";
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
            return "the picture is written as PNG: give a file name ending in .png";
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "that is a folder";
            var dir = Path.GetDirectoryName(full);
            // A missing folder is created here and stays, even if the check of the file then
            // fails.
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool existed = File.Exists(full);
            // Really opening the file tests permissions and locks. OpenOrCreate leaves the content
            // of an existing picture alone, and a file that only this check created is deleted
            // again.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be written ({e.Message})";
        }
    }

    /// <param name="setUp">Runs once the scenes are registered, before the first one loads (tests use it).</param>
    internal static int RunHeadless(AppOptions opts, EngineOptions engineOptions, Action<Engine>? setUp = null)
    {
        using var host = new HeadlessHost(engineOptions);
        // The host comes first because custom maps are looked up through the engine's files.
        if (!ArenaExists(host.Engine, opts)) return 2;
        OpenLog(host.Engine);
        RegisterScenes(host.Engine, opts);
        setUp?.Invoke(host.Engine);
        host.Start(StartScene(host.Engine, opts));
        ApplyWeapons(opts);
        // Zero or a negative count means 600 frames, since a headless run has no window to close
        // and must end by itself.
        long frames = opts.Frames > 0 ? opts.Frames : 600;
        for (long i = 0; i < frames; i++) host.RunFrame(host.FrameDelta);
        // Exceptions are collected by the engine while the frames go on, so one is enough to make
        // a run that reached its last frame return 1.
        int exceptions = host.Engine.Exceptions.Count;
        Log.Info($"headless run finished: {frames} frames, {host.Engine.Time.StepCount} steps, {exceptions} exceptions");
        if (exceptions == 0) return 0;
        Log.Error($"headless run failed: {exceptions} exception{(exceptions == 1 ? " was" : "s were")} logged (see {LogFileName} in the data folder)");
        return 1;
    }

    static int RunDesktop(AppOptions opts, EngineOptions engineOptions)
    {
        using var host = new DesktopHost(engineOptions);
        if (!ArenaExists(host.Engine, opts)) return 2;
        OpenLog(host.Engine);
        // The window opens before any scene is registered, so a machine without a display gets the
        // message and exit code 1 without loading the game.
        if (!host.OpenWindow())
        {
            Log.Error(NoDisplayMessage);
            return 1;
        }
        RegisterScenes(host.Engine, opts);
        host.Start(StartScene(host.Engine, opts));
        ApplyWeapons(opts);
        // The frame count is passed on as given; the 600-frame fallback belongs to the headless
        // run only.
        return host.Run(opts.Frames, opts.Screenshot) ? 0 : 1;
    }

    internal const string NoDisplayMessage =
        "no window could be opened: a display is needed; run with --headless, or in a virtual display: xvfb-run -a dotnet run --project src/app";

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
        // Soak is what remains when the command is neither bench nor trial, so a new tool needs
        // its own test before it.
        return opts.IsBench ? Bench.Run(opts) : opts.IsTrial ? Trial.Run(opts) : Soak.Run(opts);
    }

    /// <summary>False (said in one line) when `--arena` names neither a built-in arena nor a custom map of the data folder.</summary>
    static bool ArenaExists(Engine engine, AppOptions opts)
    {
        // Without --arena the pattern does not match and the check passes. Numbers above the
        // built-in range need a playable map in the data folder, and the message subtracts
        // FirstCustom to give the map's own number.
        if (opts.Arena is not int arena || arena <= ArenaTable.LastBuiltIn || GameBegin.IsPlayableCustomMap(engine.Files, arena)) return true;
        Console.Error.WriteLine($"ragbrawl: --arena {arena}: no such arena (the built-in arenas are 0 to {ArenaTable.LastBuiltIn}, " +
            $"and there is no playable custom map {arena - ArenaTable.FirstCustom} in the data folder)");
        return false;
    }

    /// <summary>`--weapons A,B`: the two seats' weapons for this run, on the game manager the first scene made (never saved).</summary>
    static void ApplyWeapons(AppOptions opts)
    {
        // Does nothing when --weapons was not given or when the first scene made no game manager.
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
        ShotsTestScene.Register(engine);
        WeaponSheetScene.Register(engine);
        ServicesPreview.Register(engine);
        EditorPreview.Register(engine);
        // Registered only on request; StartScene tests the same two options, so it returns these
        // indexes only when their scenes exist.
        if (opts.Arena is int arena) ArenaPreview.Register(engine, arena);
        if (opts.Taps is string[] taps) MenuTaps.Register(engine, taps);
    }

    /// <summary>
    /// The first option that applies wins: --arena, then --taps, then --scene, then the menu. A
    /// scene can be given by number or by name, so "92" and "ad-card" open the same one. A number
    /// that is not registered is still tried as a name before the warning and the menu.
    /// </summary>
    static int StartScene(Engine engine, AppOptions opts)
    {
        if (opts.Arena != null) return ArenaPreview.Index;
        if (opts.Taps != null) return MenuTaps.Index;
        if (opts.Scene == null) return GameScenes.MenuIndex;
        if (int.TryParse(opts.Scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && engine.Scenes.IsRegistered(i)) return i;
        int byName = engine.Scenes.IndexOf(opts.Scene);
        if (byName >= 0) return byName;
        Log.Warn($"unknown scene '{opts.Scene}', opening the menu");
        return GameScenes.MenuIndex;
    }

    const string LogFileName = "ragbrawl.log";

    /// <summary>
    /// A data folder that cannot be used costs only a warning, and the run goes on without its log
    /// file. Leftovers of interrupted saves are cleared after the log opens, so that their count is
    /// written there, and before the scenes are registered.
    /// </summary>
    static void OpenLog(Engine engine)
    {
        try
        {
            Log.OpenFile(Path.Combine(engine.EnsureDataFolder(), LogFileName));
            int leftovers = engine.Files.ClearStaging();
            if (leftovers > 0) Log.Info($"cleared {leftovers} temporary file{(leftovers == 1 ? "" : "s")} of interrupted saves");
        }
        catch (Exception e) { Log.Warn($"data folder unavailable: {e.Message}"); }
    }
}
