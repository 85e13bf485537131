using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks an arena preview of the menu with the arena index it stands for; shown while that arena is chosen.</summary>
public sealed class map : Behaviour
{
    public int arenaId;
    /// <summary>Kept with the marker; nothing reads it.</summary>
    public int unused;
}
