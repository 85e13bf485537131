using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks a displayed skin object of the menu, whose lock the start button checks.</summary>
public sealed class skin : Behaviour { }
