namespace RagBrawl.Game;

/// <summary>
/// The small ways in which a weapon departs from the plain weapon skeleton. The default value is the plain
/// skeleton as the katana runs it: ready at zero, a cooldown that keeps counting below zero, normalised input,
/// the held finger read for both seats, and the steering force scaled by the step length at the centre of mass.
/// </summary>
public readonly record struct SkeletonOptions
{
    public ReadyTest Ready { get; init; }
    /// <summary>The cooldown only counts down while above zero and stays at zero.</summary>
    public bool CooldownStopsAtZero { get; init; }
    /// <summary><c>aimDir</c> is the raw stick vector, not normalised.</summary>
    public bool RawInput { get; init; }
    /// <summary>Seat one never copies the stick's held flag, so it fires as soon as its stick is centred.</summary>
    public bool SeatOneIgnoresHeld { get; init; }
    /// <summary>The steering force is not multiplied by the physics step length.</summary>
    public bool SteerWithoutStepFactor { get; init; }
    /// <summary>The steering force is multiplied by the literal 0.02 s, not by the current step length (which slow motion halves).</summary>
    public bool SteerWithLiteralStep { get; init; }
    /// <summary>Above zero, the steering force acts at the point this far ahead of the body along <c>aimDir</c>.</summary>
    public float SteerPointAhead { get; init; }
}
