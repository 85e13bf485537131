using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// The `soak` command: plays a number of rounds headless with random arenas and weapons, then prints the rounds,
/// knock-outs, the number of different arenas played, exceptions and the live object counts seen at each round start. It fails on any exception, and when
/// the objects grow from round to round (see <see cref="RoundObjectCounts"/>).
/// </summary>
public static class Soak
{
    /// <summary>Frames (of 1/60 s) a round may take before the soak gives up on the game.</summary>
    const int StuckFrames = (int)(DuelDriver.MaxRoundSeconds * 60f * 4f) + 600;
    const int ExceptionsShown = 5;

    public static int Run(ToolOptions options)
    {
        int seed = options.Seed ?? (Environment.TickCount & 0x7fffffff);
        using var data = new ToolDataFolder(options.DataDir, "soak");
        using var host = new HeadlessHost(new EngineOptions { DataDir = data.Path, Seed = seed });
        var engine = host.Engine;
        var driver = new DuelDriver(engine, seed);
        driver.Register();
        host.Start(driver.FirstScene);
        driver.Begin();

        var counts = new RoundObjectCounts();
        var arenas = new HashSet<int>();
        var objects = new List<SceneObject>(512);
        int framesThisRound = 0;
        bool stuck = false;
        while (driver.Rounds < options.Rounds)
        {
            driver.BeforeFrame();
            host.RunFrame(host.FrameDelta);
            driver.AfterFrame();
            if (++framesThisRound > StuckFrames) { stuck = true; break; }
            if (!driver.RoundStarted) continue;
            framesThisRound = 0;
            objects.Clear();
            engine.GetObjects(objects);
            int kept = 0;
            foreach (var o in objects) if (o.Scene == null) kept++;
            counts.Record(driver.Setup, objects.Count, kept);
            arenas.Add(driver.Arena);
        }

        var report = new KeyValueReport();
        report.Add("seed", seed);
        report.Add("rounds", driver.Rounds);
        report.Add("knockouts", driver.Knockouts);
        report.Add("arenas", arenas.Count);
        report.Add("exceptions", engine.Exceptions.Count);
        report.Add("objects_min", counts.Min);
        report.Add("objects_max", counts.Max);
        report.Add("object_growth", counts.Growth.Count);
        Console.Write(report.ToString());

        foreach (var g in counts.Growth) Console.Error.WriteLine($"soak: objects grew at {g}");
        var entries = engine.Exceptions.Entries;
        for (int i = 0; i < entries.Count && i < ExceptionsShown; i++)
            Console.Error.WriteLine($"soak: exception at frame {entries[i].Frame}: {entries[i].Message}" +
                (entries[i].Exception is { } e ? $": {e.GetType().Name}: {e.Message}" : ""));
        if (stuck) Console.Error.WriteLine($"soak: no new round after {StuckFrames} frames; the game is stuck");
        return stuck || counts.Growth.Count > 0 || engine.Exceptions.Count > 0 ? 1 : 0;
    }
}
