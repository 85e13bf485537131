using System.Numerics;

namespace RagBrawl.Game;

/// <summary>The arithmetic the two touch sticks share: finger to stick vector, and where a pad may sit.</summary>
public static class StickMath
{
    /// <summary>Longest stick vector: full deflection is reached a quarter of the way from the pad's centre to its edge.</summary>
    public const float MaxLength = 0.25f;

    /// <summary>
    /// The stick vector for a point given relative to the pad's bottom-right corner (x from −width to 0, y from 0 to
    /// height): the pad maps to −1..1 on both axes with (0, 0) at its centre, then the result is cut to
    /// <see cref="MaxLength"/>. <paramref name="raw"/> is the uncut value.
    /// </summary>
    public static Vector3 InputFromLocal(Vector2 local, Vector2 padSize, out Vector3 raw)
    {
        float px = padSize.X != 0f ? local.X / padSize.X : 0f;
        float py = padSize.Y != 0f ? local.Y / padSize.Y : 0f;
        var v = new Vector2(2f * px + 1f, 2f * py - 1f);
        raw = new Vector3(v, 0f);
        if (v.LengthSquared() > MaxLength * MaxLength) v = Vector2.Normalize(v) * MaxLength;
        return new Vector3(v, 0f);
    }

    /// <summary>
    /// Keeps a pad's reference point (its bottom-right corner) on its own half of the screen: the left pad's x in
    /// [width, screen/2], the right pad's in [screen/2 + width, screen], y in [0, screen height − height], with the
    /// screen's middle taken by integer division.
    /// </summary>
    public static Vector2 ClampPad(Vector2 reference, Vector2 padSize, int screenWidth, int screenHeight, bool leftPad)
    {
        int half = screenWidth / 2;
        float minX = leftPad ? padSize.X : half + padSize.X;
        float maxX = leftPad ? half : screenWidth;
        float maxY = screenHeight - padSize.Y;
        return new Vector2(ClampAxis(reference.X, minX, maxX), ClampAxis(reference.Y, 0f, maxY));
    }

    /// <summary>True when a screen point lies on the pad's rectangle (edges included).</summary>
    public static bool OnPad(Vector2 point, Vector2 reference, Vector2 padSize)
        => point.X >= reference.X - padSize.X && point.X <= reference.X
        && point.Y >= reference.Y && point.Y <= reference.Y + padSize.Y;

    /// <summary>Which half a touch lands on: −1 left, +1 right, 0 exactly on the middle line.</summary>
    public static int Half(float x, int screenWidth)
    {
        int half = screenWidth / 2;
        return x < half ? -1 : x > half ? 1 : 0;
    }

    /// <summary>The reference point that puts the pad's centre under a finger.</summary>
    public static Vector2 CentredOn(Vector2 finger, Vector2 padSize)
        => new(finger.X + padSize.X * 0.5f, finger.Y - padSize.Y * 0.5f);

    /// <summary>Below the lower bound gives the lower bound, otherwise the smaller of the value and the upper bound.</summary>
    static float ClampAxis(float v, float lo, float hi) => v < lo ? lo : MathF.Min(v, hi);
}
