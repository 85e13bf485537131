namespace RagBrawl.Platform;

/// <summary>How one particle is drawn: a dot, a square, or a streak stretched along its motion (sparks).</summary>
public enum ParticleLook { Circle, Square, Streak }
