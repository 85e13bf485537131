using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// What a contact call tells about the other side of a contact: its collider, object and body, the world contact
/// points, the normal (pointing from the other collider toward this one) and the relative velocity (this body's
/// velocity minus the other's). Enter calls carry the state at the moment the contact began, stay calls the state
/// after the step, exit calls no points.
/// The physics world reuses one instance for every call: it is valid only during the call that receives it.
/// Copy out what is needed later.
/// </summary>
public sealed class Collision
{
    Vector2 point0, point1;

    internal Collision() { }

    /// <summary>The collider on the other side.</summary>
    public Collider Collider { get; private set; } = null!;
    /// <summary>This side's collider.</summary>
    public Collider OwnCollider { get; private set; } = null!;
    /// <summary>The other side's rigid body, or null when its collider has none.</summary>
    public RigidBody? RigidBody { get; private set; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The unit normal from the other collider toward this one (zero for triggers and exits).</summary>
    public Vector2 Normal { get; private set; }
    /// <summary>This body's velocity minus the other body's, in units per second.</summary>
    public Vector2 RelativeVelocity { get; private set; }
    /// <summary>How many world contact points there are (0 to 2).</summary>
    public int ContactCount { get; private set; }

    /// <summary>A world contact point, 0 or 1.</summary>
    public Vector2 GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return index == 0 ? point0 : point1;
    }

    /// <summary>The first contact point, or the other collider's position when there is none.</summary>
    public Vector2 Point => ContactCount > 0 ? point0 : Collider.Transform.Position2;

    internal void Set(Collider other, Collider own, RigidBody? otherBody, Vector2 normal, Vector2 p0, Vector2 p1, int count, Vector2 relativeVelocity)
    {
        Collider = other;
        OwnCollider = own;
        RigidBody = otherBody;
        Normal = normal;
        point0 = p0;
        point1 = p1;
        ContactCount = count;
        RelativeVelocity = relativeVelocity;
    }
}
