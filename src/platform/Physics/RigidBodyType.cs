namespace RagBrawl.Platform;

/// <summary>How a rigid body moves: by forces and contacts, only where it is told to, or not at all.</summary>
public enum RigidBodyType
{
    Dynamic,
    Kinematic,
    Static,
}
