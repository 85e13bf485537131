namespace RagBrawl.Platform;

/// <summary>One analytics event as recorded: its place in the run, when, the run's session, name and parameters in order.</summary>
public sealed record AnalyticsEvent(long Sequence, DateTime TimeUtc, string Session, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
