using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What the double axe's electric head reads and switches on the axe.</summary>
public interface IThrownAxe
{
    bool Thrown { get; }
    bool Returning { get; }
    Collider? ElectricCollider { get; }
    SceneObject? ElectricEffect { get; }
}
