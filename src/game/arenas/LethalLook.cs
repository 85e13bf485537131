namespace RagBrawl.Game;

/// <summary>How an arena's lethal hazards look: the touch is the same, the picture suits the arena.</summary>
public enum LethalLook
{
    Spikes,
    Lava,
    Acid,
    Water,
    Saw,
}
