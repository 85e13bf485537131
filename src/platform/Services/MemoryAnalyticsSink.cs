namespace RagBrawl.Platform;

/// <summary>Keeps analytics events in memory (for tests).</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Write(AnalyticsEvent e) => events.Add(e);

    /// <summary>The events of one name, in order.</summary>
    public List<AnalyticsEvent> Named(string name) => events.FindAll(e => e.Name == name);

    public void Clear() => events.Clear();
}
