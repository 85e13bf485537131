using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Small float helpers used across the game (angles in degrees).</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static bool IsFinite(float v) => float.IsFinite(v);
    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Wraps t into 0..length.</summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Shortest signed difference from one angle to another, in degrees (-180..180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>An angle in degrees brought into -180..180.</summary>
    public static float WrapAngle(float deg) => DeltaAngle(0f, deg);

    /// <summary>The direction's angle in degrees, counter-clockwise from +x.</summary>
    public static float Angle(Vector2 dir) => MathF.Atan2(dir.Y, dir.X) * Rad2Deg;

    /// <summary>The unit vector at an angle in degrees.</summary>
    public static Vector2 FromAngle(float deg) => new(MathF.Cos(deg * Deg2Rad), MathF.Sin(deg * Deg2Rad));

    /// <summary>Rotates a vector by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float deg)
    {
        float c = MathF.Cos(deg * Deg2Rad), s = MathF.Sin(deg * Deg2Rad);
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The vector scaled to length 1, or zero when it is (nearly) zero.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        float l = v.Length();
        return l > 1e-5f ? v / l : Vector2.Zero;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float max)
    {
        float l2 = v.LengthSquared();
        return l2 > max * max ? v * (max / MathF.Sqrt(l2)) : v;
    }
}
