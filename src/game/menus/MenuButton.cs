using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A world-space menu button that calls its listeners when the menu resolves a tap to its object.</summary>
public sealed class MenuButton : Behaviour
{
    public readonly UiEvent onClick = new();
}
