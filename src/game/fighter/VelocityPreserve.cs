using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Data only: a body link, a value and a count set with the scene; nothing acts on them.</summary>
public sealed class VelocityPreserve : Behaviour
{
    public RigidBody? body;
    public float value;
    public int count;
}
