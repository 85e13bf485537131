using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The 22 colour codes of a fighter's colour string (one character per body part) with their colours and display
/// names. Codes are case-sensitive.
/// </summary>
public static class ColourCodes
{
    /// <summary>Parts in a colour string: one character each.</summary>
    public const int PartCount = 11;
    /// <summary>The code that stands for white; a character outside the table shares its name.</summary>
    public const char White = 'e';
    /// <summary>Black: painting a whole seat black turns its outline white.</summary>
    public const char Black = 'F';

    static readonly (char code, Color colour, string name)[] table =
    {
        ('0', new(0.4528f, 0.1728f, 0f), "brown"),
        ('1', new(0.7f, 0f, 0f), "dark red"),
        ('2', new(1f, 0f, 0f), "red"),
        ('3', new(1f, 0.384f, 0f), "orange"),
        ('4', new(1f, 0.7f, 0f), "amber"),
        ('5', new(1f, 1f, 0f), "yellow"),
        ('6', new(0.5f, 1f, 0.5f), "light green"),
        ('7', new(0f, 1f, 0f), "green"),
        ('8', new(0f, 0.5283f, 0f), "dark green"),
        ('9', new(0f, 1f, 1f), "cyan"),
        ('A', new(0f, 0f, 1f), "blue"),
        ('B', new(0.5f, 0f, 1f), "violet"),
        ('C', new(1f, 0f, 1f), "magenta"),
        ('D', new(1f, 0.6557f, 0.45754f), "skin"),
        ('E', new(0.8f, 0.8f, 0.8f), "light grey"),
        ('F', new(0f, 0f, 0f), "black"),
        ('a', new(0f, 0.5f, 1f), "sky blue"),
        ('b', new(0.1f, 0.2f, 0.5f), "navy"),
        ('c', new(0.5f, 0f, 0.5f), "purple"),
        ('d', new(1f, 0.514151f, 1f), "pink"),
        ('e', new(1f, 1f, 1f), "white"),
        ('f', new(0.368f, 0.368f, 0.368f), "grey"),
    };

    /// <summary>Every code, in table order.</summary>
    public static IEnumerable<char> All { get { foreach (var row in table) yield return row.code; } }

    /// <summary>The code's colour (alpha 1), or false for a character outside the table.</summary>
    public static bool TryGet(char code, out Color colour)
    {
        int i = IndexOf(code);
        colour = i >= 0 ? table[i].colour : Color.white;
        return i >= 0;
    }

    /// <summary>The code's colour; white for a character outside the table.</summary>
    public static Color ColourOf(char code) => TryGet(code, out var c) ? c : Color.white;

    /// <summary>The code's display name; the name of white for a character outside the table.</summary>
    public static string NameOf(char code)
    {
        int i = IndexOf(code);
        return table[i >= 0 ? i : IndexOf(White)].name;
    }

    /// <summary>
    /// The code that paints part <paramref name="part"/>: the string's character there, or <paramref name="fallback"/>'s
    /// when the string is missing, too short, or holds a character outside the table there.
    /// </summary>
    public static char CodeAt(string? colours, int part, string fallback)
    {
        if (colours != null && part < colours.Length && IndexOf(colours[part]) >= 0) return colours[part];
        return part < fallback.Length ? fallback[part] : White;
    }

    static int IndexOf(char code)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i].code == code) return i;
        return -1;
    }
}
