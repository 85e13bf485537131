namespace RagBrawl.Platform;

/// <summary>
/// Which of the 32 physics layers collide with which. Each layer's row is a bit mask of the layers it meets; the
/// table is kept symmetric. A fresh world starts from <see cref="Default"/>, in which every layer meets every layer;
/// a game hands its own table to <see cref="PhysicsWorld.SetCollisionTable"/> at start-up.
/// </summary>
public static class CollisionMatrix
{
    public const int LayerCount = 32;

    /// <summary>Every layer meets every layer.</summary>
    public static uint[] Default()
    {
        var rows = new uint[LayerCount];
        Array.Fill(rows, uint.MaxValue);
        return rows;
    }

    internal static void Set(uint[] rows, int a, int b)
    {
        rows[a] |= 1u << b;
        rows[b] |= 1u << a;
    }

    internal static void Clear(uint[] rows, int a, int b)
    {
        rows[a] &= ~(1u << b);
        rows[b] &= ~(1u << a);
    }
}
