using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks a computer-driven fighter; it has no behaviour.</summary>
public sealed class Ai_HP : Component
{
}
