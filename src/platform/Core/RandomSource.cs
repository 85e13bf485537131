using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>A seedable random source: integer ranges exclude the maximum, float ranges include it.</summary>
public sealed class RandomSource
{
    System.Random rng;

    public RandomSource(int seed) { rng = new System.Random(seed); }
    public RandomSource() { rng = new System.Random(); }

    public void Reseed(int seed) => rng = new System.Random(seed);

    /// <summary>A whole number in [min, max); min itself when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A number in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is in [0,1); stretching by 1 + 2^-24 makes max itself reachable.
        double t = rng.NextDouble() * (1.0 + 1.0 / (1 << 24));
        if (t > 1.0) t = 1.0;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A number in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside (or on) the unit circle, uniformly spread.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            double a = rng.NextDouble() * Math.PI * 2, r = Math.Sqrt(rng.NextDouble());
            return new Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
        }
    }
}

/// <summary>Static view of the current engine's random source, for game code.</summary>
public static class Rand
{
    static RandomSource R => Engine.Require.Random;
    public static int Range(int min, int max) => R.Range(min, max);
    public static float Range(float min, float max) => R.Range(min, max);
    public static float value => R.Value;
    public static Vector2 insideUnitCircle => R.InsideUnitCircle;
}
