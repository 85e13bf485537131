using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks a violet trap tile.</summary>
public sealed class VioetTrap : Component { }
