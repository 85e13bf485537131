namespace RagBrawl.Platform;

/// <summary>One entry of the exception log: a context message and, when there was one, the exception.</summary>
public sealed record ExceptionEntry(long Frame, string Message, Exception? Exception);

/// <summary>
/// The engine's exception log: exceptions caught from hooks, delayed calls and routines, refused bad values,
/// and what the game logs as errors. Every entry is also written to the text log.
/// </summary>
public sealed class ExceptionLog
{
    const int Keep = 500;
    readonly Engine engine;
    readonly List<ExceptionEntry> entries = new();

    internal ExceptionLog(Engine engine) { this.engine = engine; }

    /// <summary>Entries added since start (including those no longer kept).</summary>
    public int Count { get; private set; }
    public IReadOnlyList<ExceptionEntry> Entries => entries;
    public event Action<ExceptionEntry>? Added;

    public void Add(string message, Exception? exception)
    {
        var e = new ExceptionEntry(engine.Time.FrameCount, message, exception);
        Count++;
        if (entries.Count >= Keep) entries.RemoveAt(0);
        entries.Add(e);
        if (exception == null) Log.Error(message);
        else
        {
            Log.Error($"{message}: {exception.GetType().Name}: {exception.Message}");
            // The trace one line each, so that no line of it is run together with the message.
            foreach (var line in (exception.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Log.Error("  " + line);
        }
        try { Added?.Invoke(e); }
        catch (Exception inner) { Log.Error($"exception log listener failed: {inner.Message}"); }
    }

    public void Clear() { entries.Clear(); Count = 0; }
}
