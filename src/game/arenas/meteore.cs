using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks a meteor.</summary>
public sealed class meteore : Component { }
