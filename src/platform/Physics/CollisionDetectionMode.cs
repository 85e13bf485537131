namespace RagBrawl.Platform;

/// <summary>Continuous detection sweeps a fast body between steps so it cannot tunnel through thin bodies.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
