namespace RagBrawl.Platform;

/// <summary>Where a remote configuration value came from.</summary>
public enum ConfigValueSource
{
    /// <summary>No value anywhere: the value is empty.</summary>
    Static,
    /// <summary>The defaults table given to the service.</summary>
    Default,
    /// <summary>The fetched and activated configuration.</summary>
    Remote,
}
