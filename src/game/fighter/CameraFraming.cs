using System.Numerics;

namespace RagBrawl.Game;

/// <summary>The arithmetic the match cameras share: the view size that frames two bodies, and the glide toward a point.</summary>
public static class CameraFraming
{
    /// <summary>View size (half-height) when the two bodies are <see cref="BaseDistance"/> apart.</summary>
    public const float BaseSize = 11.69f;
    public const float BaseDistance = 16.9f;

    /// <summary>The view size framing two bodies: it widens by 1/divisor per unit of distance past the base distance.</summary>
    public static float Size(Vector3 a, Vector3 b, float divisor) => BaseSize + (Vector3.Distance(a, b) - BaseDistance) / divisor;

    /// <summary>This frame's glide velocity toward a target: the gap times the gain on each axis.</summary>
    public static Vector2 Velocity(Vector2 from, Vector2 target, Vector2 gains) => (target - from) * gains;
}
