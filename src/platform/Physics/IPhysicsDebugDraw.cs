using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// What the physics debug view draws with, in world units: the painter implements it in the desktop host, and a
/// test can record the shapes without a window.
/// </summary>
internal interface IPhysicsDebugDraw
{
    void Line(Vector2 a, Vector2 b, Color colour);
    /// <summary>A circle's outline.</summary>
    void Circle(Vector2 centre, float radius, Color colour);
    /// <summary>A small mark of a fixed size on screen (a joint anchor as a ring, a contact point as a dot).</summary>
    void Marker(Vector2 at, bool filled, Color colour);
}
