using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>Conversions at the boundary with Aether: our vectors and degrees to its vectors and radians.</summary>
internal static class AetherMath
{
    public static AVec ToA(Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToN(AVec v) => new(v.X, v.Y);
    public static float Rad(float degrees) => degrees * Mathf.Deg2Rad;
    public static float Deg(float radians) => radians * Mathf.Rad2Deg;

    /// <summary>A world point in the frame of a body placed at a position and rotation (degrees), without scale.</summary>
    public static Vector2 ToFrame(Vector2 world, Vector2 framePos, float frameRotDeg) => Mathf.Rotate(world - framePos, -frameRotDeg);
}
