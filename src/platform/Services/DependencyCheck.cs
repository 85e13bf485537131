namespace RagBrawl.Platform;

/// <summary>
/// Checks (and would fix) what the services need before they start. The local services need nothing, so the check
/// reports <see cref="Result"/>, which is available unless a test sets otherwise.
/// </summary>
public sealed class DependencyCheck
{
    /// <summary>The status the next check reports.</summary>
    public DependencyStatus Result { get; set; } = DependencyStatus.Available;

    /// <summary>Runs the check; it finishes asynchronously.</summary>
    public Task<DependencyStatus> CheckAndFixAsync()
    {
        var result = Result;
        return Task.Run(() => result);
    }
}
