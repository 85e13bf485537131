using System.Diagnostics;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// The `trial` command: for each weapon asked for, plays one-player duels headless with that weapon on both seats
/// (seat one on the <see cref="ChaseScript"/>, seat two the computer at the level given, one physics step per frame,
/// random built-in arenas, rounds capped at <see cref="DuelDriver.MaxRoundSeconds"/>), then prints a `key: value`
/// block per weapon and a summary table. It fails when a built weapon threw an exception, landed no hit or fired no
/// special, and names which.
/// </summary>
public sealed class Trial
{
    /// <summary>Frames (of one step each) a round may take before the trial gives up on the game.</summary>
    const int StuckFrames = (int)(DuelDriver.MaxRoundSeconds * 50f * 2f) + 600;
    const float FrozenFrameDelta = 1f / 60f;
    const int ExceptionsShown = 5;

    readonly ToolOptions options;
    readonly List<TrialResult> results = new();
    readonly List<TrialResult> queue = new();
    Engine engine = null!;
    DuelDriver driver = null!;
    int next;
    bool queueResolved, finished;
    // The round being measured, and what it started from.
    TrialResult? current;
    int knockoutsAtStart, exceptionsAtStart;
    readonly Stopwatch wall = new();

    Trial(ToolOptions options) { this.options = options; }

    public static int Run(ToolOptions options) => new Trial(options).Run();

    int Run()
    {
        int seed = options.Seed ?? (Environment.TickCount & 0x7fffffff);
        using var data = new ToolDataFolder(options.DataDir, "trial");
        using var host = new HeadlessHost(new EngineOptions { DataDir = data.Path, Seed = seed });
        engine = host.Engine;
        foreach (int id in options.WeaponIds) results.Add(new TrialResult(id));
        driver = new DuelDriver(engine, seed, options.Level) { NextWeapon = NextWeapon };
        driver.Register();
        host.Start(driver.FirstScene);
        driver.Begin();

        int framesThisRound = 0;
        bool stuck = false;
        while (!finished)
        {
            driver.BeforeFrame();
            long steps0 = engine.Time.StepCount;
            var time = engine.Time;
            // One physics step per frame, in slow motion too; a frozen game gets plain frames.
            host.RunFrame(time.TimeScale > 0f ? time.FixedDelta / time.TimeScale : FrozenFrameDelta);
            driver.AfterFrame();
            if (driver.RoundStarted) { framesThisRound = 0; RoundStarted(); }
            else if (current != null && engine.Time.StepCount != steps0)
            {
                current.Ragdolls.Sample(engine.Time.FixedDelta);
                current.Weapons.Sample();
            }
            if (++framesThisRound > StuckFrames) { stuck = true; break; }
        }
        if (current != null) EndMeasuring();

        var report = new KeyValueReport();
        report.Add("seed", seed);
        report.Add("level", options.Level);
        report.Add("rounds_per_weapon", options.Rounds);
        Console.Write(report.ToString());
        foreach (var r in results) Console.Write("\n" + r.Report());
        Console.Write("\n" + TrialResult.Table(results));

        int status = 0;
        foreach (var r in results)
        {
            var faults = r.Faults();
            if (faults.Count == 0) continue;
            Console.Error.WriteLine($"trial: weapon {r.Id} ({r.Name}): {string.Join(", ", faults)}");
            status = 1;
        }
        var entries = engine.Exceptions.Entries;
        for (int i = 0; i < entries.Count && i < ExceptionsShown; i++)
            Console.Error.WriteLine($"trial: exception at frame {entries[i].Frame}: {entries[i].Message}" +
                (entries[i].Exception is { } e ? $": {e.GetType().Name}: {e.Message}" : ""));
        if (stuck) { Console.Error.WriteLine($"trial: no new round after {StuckFrames} frames; the game is stuck"); status = 1; }
        if (results.Count == 0) { Console.Error.WriteLine("trial: no weapon is built"); status = 1; }
        return status;
    }

    /// <summary>The weapon of the next round, asked by the driver before the first round and at each round's end.</summary>
    int NextWeapon()
    {
        if (current != null)
        {
            EndMeasuring();
            if (next < queue.Count && RoundsDone(queue[next])) next++;
            if (next >= queue.Count) finished = true;
        }
        if (next < queue.Count) return queue[next].Id;
        return options.WeaponIds.Count > 0 ? options.WeaponIds[0] : 1;
    }

    /// <summary>Extra rounds a weapon may get when its rounds ended before it could show a hit and a special.</summary>
    const int ExtraRounds = 3;

    /// <summary>
    /// The weapon has played its rounds. A round cut short (a hazard knocking a fighter out before a special could
    /// arm) can leave a weapon with nothing to show; such a weapon plays a few rounds more before it is judged.
    /// </summary>
    bool RoundsDone(TrialResult r) =>
        r.Rounds >= options.Rounds && (r.Rounds >= options.Rounds + ExtraRounds || (r.Ragdolls.Hits > 0 && (r.Weapons.Specials > 0 || r.Weapons.NoSpecial)));

    void RoundStarted()
    {
        if (!queueResolved) ResolveQueue();
        if (finished) return;
        var wanted = queue[next];
        if (driver.RoundWeapons != (wanted.Id, wanted.Id))
        {
            // The first round opened on a weapon the trial does not play: on to the first one it does.
            driver.EndRound();
            return;
        }
        current = wanted;
        knockoutsAtStart = driver.Knockouts;
        exceptionsAtStart = engine.Exceptions.Count;
        current.Ragdolls.Attach();
        current.Weapons.Attach(engine, RagBrawl.Game.WeaponTable.Get(current.Id).ClassName);
        wall.Restart();
    }

    /// <summary>At the first round start, when the built weapons are known: the weapons to play, in order.</summary>
    void ResolveQueue()
    {
        queueResolved = true;
        var built = driver.BuiltWeapons;
        if (options.WeaponIds.Count == 0)
            foreach (int id in built) results.Add(new TrialResult(id));
        foreach (var r in results)
        {
            r.Built = built.Contains(r.Id);
            if (r.Built) queue.Add(r);
        }
        if (queue.Count == 0) finished = true;
    }

    void EndMeasuring()
    {
        var r = current!;
        current = null;
        wall.Stop();
        r.Rounds++;
        r.Knockouts += driver.Knockouts - knockoutsAtStart;
        r.Exceptions += engine.Exceptions.Count - exceptionsAtStart;
        r.WallSeconds += wall.Elapsed.TotalSeconds;
    }
}
