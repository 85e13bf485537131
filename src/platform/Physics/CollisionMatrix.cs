namespace RagBrawl.Platform;

/// <summary>
/// Which of the 32 physics layers collide with which. Each layer's row is a bit mask of the layers it meets; the
/// table is kept symmetric. A fresh world starts from <see cref="Default"/>.
/// </summary>
public static class CollisionMatrix
{
    public const int LayerCount = 32;

    const int EditorInterface = 5;
    static readonly int[] Surfaces = { 10, 13, 16 };
    // Seat one's parts 8, weapons 9, alternative weapons 18; seat two's 11, 12, 19.
    static readonly (int, int)[] SeatPairs = { (8, 11), (8, 12), (8, 19), (9, 11), (9, 12), (11, 18) };

    /// <summary>
    /// The game's table: surfaces 10, 13, 16 and the default layer 0 meet every layer but the editor interface (5);
    /// the two seats meet each other by the listed pairs; every other pair passes through. The intangible layer 20
    /// therefore meets only 0 and the surfaces.
    /// </summary>
    public static uint[] Default()
    {
        var rows = new uint[LayerCount];
        for (int layer = 0; layer < LayerCount; layer++)
        {
            if (layer == EditorInterface) continue;
            Set(rows, 0, layer);
            foreach (int s in Surfaces) Set(rows, s, layer);
        }
        foreach (var (a, b) in SeatPairs) Set(rows, a, b);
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
