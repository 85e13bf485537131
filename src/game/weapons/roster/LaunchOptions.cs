namespace RagBrawl.Game;

/// <summary>How a weapon places and launches a shot taken from its pool; the default is the plain pool rule.</summary>
public readonly record struct LaunchOptions
{
    /// <summary>Degrees added to the weapon's rotation.</summary>
    public float ExtraTurn { get; init; }
    /// <summary>Distance the shot is moved along its own up axis after it is turned.</summary>
    public float UpOffset { get; init; }
    /// <summary>Deactivate the shot first, so that its enable-time set-up runs again.</summary>
    public bool Restart { get; init; }
    /// <summary>Stop the shot before the impulse.</summary>
    public bool ZeroVelocity { get; init; }
    /// <summary>Factor on <c>lastAimDir</c> × impulse; negative shoots against the aim.</summary>
    public float ImpulseFactor { get; init; } = 1f;

    public LaunchOptions() { }
}
