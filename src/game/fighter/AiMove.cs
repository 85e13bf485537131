namespace RagBrawl.Game;

/// <summary>The four moves the computer opponent draws from at each decision.</summary>
public enum AiMove
{
    Chase,
    Wander,
    HoldDown,
    HoldUp,
}
