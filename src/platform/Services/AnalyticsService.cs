namespace RagBrawl.Platform;

/// <summary>
/// The local analytics service: numbers each event, stamps it with the time and the run's session id, and hands it
/// to the sink (by default one JSON line per event in the data folder). It never throws.
/// </summary>
public sealed class AnalyticsService
{
    long sequence;
    bool failureLogged;

    internal AnalyticsService(string sessionId, IAnalyticsSink sink)
    {
        SessionId = sessionId;
        Sink = sink;
    }

    public string SessionId { get; }
    /// <summary>Where events go; tests put a <see cref="MemoryAnalyticsSink"/> here.</summary>
    public IAnalyticsSink Sink { get; set; }
    /// <summary>Events logged so far in this run.</summary>
    public long EventCount => sequence;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
        => LogEvent(name, (IReadOnlyList<AnalyticsParameter>)parameters);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        try
        {
            var copy = parameters == null || parameters.Count == 0 ? Array.Empty<AnalyticsParameter>() : parameters.ToArray();
            var e = new AnalyticsEvent(++sequence, DateTime.UtcNow, SessionId, name ?? "", copy);
            Sink.Write(e);
        }
        catch (Exception ex)
        {
            // Analytics must never disturb the game; say so once per run.
            if (!failureLogged) Log.Warn($"analytics event not recorded: {ex.Message}");
            failureLogged = true;
        }
    }
}
