using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What the crossbow's vanishing effect switches on the crossbow: its box collider.</summary>
public interface ICrossbowHold
{
    Collider? BoxCollider { get; }
}
