using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks a fighter played by a person; survival enemies chase the fighters that carry it.</summary>
public sealed class Human : Behaviour
{
}
