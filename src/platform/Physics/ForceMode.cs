namespace RagBrawl.Platform;

/// <summary>A force acts over the coming physics step; an impulse changes the velocity at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
