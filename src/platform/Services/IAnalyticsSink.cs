namespace RagBrawl.Platform;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent e);
}
