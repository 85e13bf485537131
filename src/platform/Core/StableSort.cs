namespace RagBrawl.Platform;

/// <summary>Sorting for the short lists walked every frame whose order keys may change at any time.</summary>
internal static class StableSort
{
    /// <summary>Insertion sort: stable and allocation-free. <paramref name="after"/> tells whether the first item belongs after the second.</summary>
    public static void Insertion<T>(List<T> list, Func<T, T, bool> after)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && after(list[j], c)) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
    }
}
