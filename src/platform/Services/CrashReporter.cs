using System.Globalization;
using System.Text;

namespace RagBrawl.Platform;

/// <summary>
/// Local crash reporting: every exception that escapes a frame is written as a text report under
/// <c>crashes/</c> in the data folder. Nothing leaves the machine.
/// </summary>
public sealed class CrashReporter
{
    public const string FolderName = "crashes";
    /// <summary>Reports written per run at most, so a fault that repeats every frame cannot fill the disk.</summary>
    public const int MaxReportsPerRun = 20;

    readonly Engine engine;
    readonly string sessionId;
    int written;
    bool capLogged;

    internal CrashReporter(Engine engine, string sessionId)
    {
        this.engine = engine;
        this.sessionId = sessionId;
        engine.UnhandledException += OnUnhandled;
    }

    /// <summary>Marks the reports of exceptions that escape the frame loop as fatal.</summary>
    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public string FolderPath => Path.Combine(engine.DataPath, FolderName);

    /// <summary>Reports written so far in this run.</summary>
    public int ReportCount => written;

    void OnUnhandled(Exception e) => Report(e, ReportUncaughtExceptionsAsFatal);

    /// <summary>Writes one report; returns its path, or null when none was written. Never throws.</summary>
    public string? Report(Exception exception, bool fatal)
    {
        try
        {
            if (written >= MaxReportsPerRun)
            {
                if (!capLogged) Log.Warn($"crash reports: {MaxReportsPerRun} written in this run, no more");
                capLogged = true;
                return null;
            }
            written++;
            var now = DateTime.UtcNow;
            var text = new StringBuilder()
                .Append("time: ").Append(now.ToString("O", CultureInfo.InvariantCulture)).Append('\n')
                .Append("session: ").Append(sessionId).Append('\n')
                .Append("fatal: ").Append(fatal ? "true" : "false").Append('\n')
                .Append("frame: ").Append(engine.Time.FrameCount.ToString(CultureInfo.InvariantCulture)).Append('\n')
                .Append("scene: ").Append(engine.Scenes.ActiveName).Append('\n')
                .Append('\n').Append(exception).Append('\n')
                .ToString();
            string name = $"crash-{now:yyyyMMdd-HHmmss-fff}-{written:D2}.txt";
            engine.Files.CreateFolder(FolderName);
            engine.Files.WriteAtomic(Path.Combine(FolderName, name), text);
            string path = Path.Combine(FolderPath, name);
            Log.Info($"crash report written: {name}{(fatal ? " (fatal)" : "")}");
            return path;
        }
        catch (Exception e)
        {
            Log.Warn($"crash report not written: {e.Message}");
            return null;
        }
    }
}
