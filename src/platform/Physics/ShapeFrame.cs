using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Maps a collider's local points (its object's space, before scale) into the frame of the body that carries it:
/// body point = AxisX·x + AxisY·y + Origin. The axes hold the object's world scale and its rotation relative to the
/// body, so mirrored and stretched objects come out right.
/// </summary>
internal readonly struct ShapeFrame
{
    const float Tolerance = 1e-4f;

    public readonly Vector2 AxisX, AxisY, Origin;

    public ShapeFrame(Vector2 axisX, Vector2 axisY, Vector2 origin)
    {
        AxisX = axisX;
        AxisY = axisY;
        Origin = origin;
    }

    /// <summary>The frame of a collider object's transform inside a body placed at a world position and rotation.</summary>
    public static ShapeFrame Of(Transform collider, Vector2 bodyPosition, float bodyRotation)
    {
        var scale = collider.LossyScale;
        float relative = collider.Rotation - bodyRotation;
        return new ShapeFrame(
            Mathf.Rotate(new Vector2(scale.X, 0f), relative),
            Mathf.Rotate(new Vector2(0f, scale.Y), relative),
            AetherMath.ToFrame(collider.Position2, bodyPosition, bodyRotation));
    }

    public Vector2 Map(Vector2 local) => AxisX * local.X + AxisY * local.Y + Origin;
    public float ScaleX => AxisX.Length();
    public float ScaleY => AxisY.Length();
    public Vector2 UnitX => Mathf.Normalized(AxisX);
    public Vector2 UnitY => Mathf.Normalized(AxisY);

    /// <summary>Exactly equal.</summary>
    public bool Same(in ShapeFrame o) => AxisX == o.AxisX && AxisY == o.AxisY && Origin == o.Origin;

    /// <summary>Equal within a small tolerance, so float noise from moving bodies does not rebuild shapes.</summary>
    public bool Near(in ShapeFrame o)
        => Close(AxisX, o.AxisX) && Close(AxisY, o.AxisY) && Close(Origin, o.Origin);

    static bool Close(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance;
}
