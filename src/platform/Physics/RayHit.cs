using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Where a ray met a collider: the point, the surface normal there, the distance from the ray's origin and that
/// distance as a fraction of the ray's length. A ray that starts inside a collider hits it at its origin.
/// </summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public RigidBody? RigidBody => Collider.AttachedBody;
    public SceneObject SceneObject => Collider.SceneObject;
}
