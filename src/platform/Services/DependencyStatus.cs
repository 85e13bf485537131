namespace RagBrawl.Platform;

/// <summary>What the services' dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>A part the services need is missing.</summary>
    UnavailableMissing,
    /// <summary>The services are switched off on this machine.</summary>
    UnavailableDisabled,
    UnavailableOther,
}
