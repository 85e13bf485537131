namespace RagBrawl.Platform;

/// <summary>
/// Glyph advances as fractions of the font size. Until the desktop host loads a real font (and always in a
/// headless host) an even approximation of a bold sans-serif is used, so layouts never need a window.
/// </summary>
internal static class TextMetrics
{
    public const float LineHeight = 1.2f;
    static float[]? advances;
    static int generation;

    /// <summary>Bumped when the font changes, so cached measurements are redone.</summary>
    public static int Generation => Volatile.Read(ref generation);

    public static float Advance(char c)
    {
        var a = advances;
        if (a != null && c < a.Length && a[c] > 0f) return a[c];
        if (c == ' ') return 0.3f;
        if (c == 'i' || c == 'l' || c == 'I' || c == '.' || c == ',' || c == '\'' || c == '!' || c == ':') return 0.33f;
        if (c == 'm' || c == 'w' || c == 'M' || c == 'W') return 0.9f;
        return char.IsUpper(c) || char.IsDigit(c) ? 0.7f : 0.62f;
    }

    /// <summary>Width of a part of a text at size 1.</summary>
    public static float Width(ReadOnlySpan<char> s)
    {
        float w = 0f;
        for (int i = 0; i < s.Length; i++) w += Advance(s[i]);
        return w;
    }

    internal static void SetAdvances(float[]? table)
    {
        advances = table;
        Interlocked.Increment(ref generation);
    }
}
