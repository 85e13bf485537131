namespace RagBrawl.Platform;

/// <summary>The value type of an analytics parameter.</summary>
public enum AnalyticsParameterKind { Text, Number, Integer }
