namespace RagBrawl.Game;

/// <summary>Where a weapon takes its raw direction from this step.</summary>
public enum SeatSource
{
    LeftStick,
    RightStick,
    /// <summary>Seat two's controller, driven by the computer opponent.</summary>
    Computer,
}
