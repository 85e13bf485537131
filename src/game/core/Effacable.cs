using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks an object that vanishes from the round when the loadout switch-on leaves it switched off.</summary>
public sealed class Effacable : Component
{
}
