/*
 * Translates each ArenaRow back into the shorthand of the typed rows and compares the two as text.
 * The steps are sorted on both sides, so their order within a row carries no meaning, while a
 * missing, extra or repeated step fails. Colours are compared apart from the steps, as numbers. A
 * second test makes sure that the typed rows and the table cover the same built-in arenas, so a
 * new arena cannot slip in without a row here.
 */
using System.Globalization;
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

/// <summary>
/// Every arena's row against the arena table of the match set-up, typed in here: the row, the gradient's start and
/// end colours, then its further steps: x ground extras off, A / B decor on, O every bound off, b2+20 bound 2 moved
/// up 20, b3off, b2@x,y,z placed, b0x= / b2y= / b2sx= one coordinate or the x scale set, p / s the background's
/// position and scale. (The tests before this one read their expected values from the table itself.)
/// </summary>
public class ArenaTableTests
{
    /// <summary>
    /// Index 21 has no row because the random arena is not a place of its own. Negative indices are
    /// the survival levels, and 42 is the single row that custom maps use. The last field may be
    /// empty, but its separator must stay, since the test reads four parts.
    /// </summary>
    public static TheoryData<string> Rows => new()
    {
        "0|0.161,0.133,0.133|0.784,0.588,0.588|x",
        "1|0.235,0.235,0.98|0.588,0.588,0.627|",
        "2|0.235,0.235,0.98|0.784,0.784,0.824|",
        "3|0.196,0.549,0.196|0.392,0.392,0.392|x",
        "4|0.235,0.235,0.98|0.784,0.784,0.824|",
        "5|0.7,0.7,0.7|0.4,0.4,0.8|x",
        "6|0.2,0.4,0.85|0.78,0.78,0.82|",
        "7|0,0.4,0|0.8,0.8,0.8|",
        "8|0.067,0.196,0.824|0.784,0.392,0.824|",
        "9|0.235,0.235,0.98|0.784,0.784,0.824|",
        "10|0.196,0.549,0.196|0.392,0.392,0.392|x",
        "11|0.298,0.063,0.275|1,0.314,0.392|x",
        "12|0.196,0.549,0.196|0.7,0.2,0.5|x",
        "13|0.8,0.1,0.3|0.196,0.745,0.196|x",
        "14|0.6,0.6,0.6|0.7,0.7,0.7|x",
        "15|0,0,0.3|0.8,0.9,1|",
        "16|0,0.4,0|0.8,0.8,0.8|x b2+20",
        "17|0.235,0.118,0.196|0.588,0.392,0.392|x",
        "18|0.275,0.275,0.667|0.784,0.588,0.745|",
        "19|0.161,0.133,0.133|0.784,0.588,0.588|x",
        "20|0.31,0.227,0.31|0.471,0.259,0.259|x s1,28.4,1 p11,13.9,27.9",
        "22|0.259,0.286,1.121|0,0.447,0.373|A",
        "23|0.3,0.2,0.6|0,0.63,0.58|",
        "24|0.3,0.48,0.87|0.6,0.7,1|",
        "25|0.7,0.2,0.9|0,0.7,0.8|B",
        "26|0,0.447,1|0.804,0.921,0.996|",
        "27|0.278,0.49,0.996|0.784,0.784,0.824|",
        "28|0.2,0.4,0.9|0.6,0.7,0.9|x O s50,548,1 p11,116,27.9",
        "29|0.235,0.118,0.196|0.588,0.392,0.392|x O",
        "30|0.161,0.133,0.133|0.784,0.588,0.588|x",
        "31|0.235,0.235,0.98|0.784,0.784,0.824|A",
        "32|0.066,0.294,1|1,1,1|b2+20",
        "33|0,0.239,0.51|0,0.82,0.298|A",
        "34|0,0.381,0.98|0.435,0.822,0.953|b3off",
        "35|0.008,0.294,0.576|0.427,0.518,1|A",
        "36|0.085,0.085,0.085|0.161,0.482,0.726|B",
        "37|0.021,0,0.678|0,0.962,0.032|B",
        "38|0.2,0.05,0.05|0.518,0.243,0.243|A b3off b2@3.7,66.5,0",
        "39|0,0.4,1|1,1,1|O s5,420,1",
        "40|0,0.161,1|0.588,0.894,1|",
        "41|0.416,0,0.388|0.118,0.761,1|A b0x=103.1 b1x=-85.6 b2y=55.6 b2sx=-210.14 b3sx=-210.14",
        "-1|0.333,0.333,0.333|1,1,1|x O s5,420,1",
        "-2|0.051,0.2,0.121|1,1,1|x O s5,420,1",
        "42|0.067,0.589,1|0.689,0.981,0.959|O p0.88,31.2,27.9 s3.15,118.77,1",
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_is_the_arenas_gradient_and_steps(string expected)
    {
        // The index selects the lookup: below zero the survival rows, 42 the custom row, anything
        // else the built-in table.
        int index = int.Parse(expected[..expected.IndexOf('|')], CultureInfo.InvariantCulture);
        var row = index < 0 ? ArenaTable.Survival(index) : index == ArenaTable.FirstCustom ? ArenaTable.Custom : ArenaTable.BuiltIn(index);
        var parts = expected.Split('|');
        // An exact comparison works because the typed decimal is parsed to the nearest float, the
        // same value a float literal with these digits has in code.
        Assert.Equal(Colour(parts[1]), Rgb(row.GradientStart));
        Assert.Equal(Colour(parts[2]), Rgb(row.GradientEnd));
        Assert.Equal(Sorted(parts[3]), Sorted(Steps(row)));
    }

    /// <summary>
    /// Survival and custom rows are left out of the set, which then holds 0 to 41 without 21. The
    /// loop checks both directions: a built-in arena without a typed row fails, and so does a typed
    /// row for an index the table does not count as built in.
    /// </summary>
    [Fact]
    public void The_table_has_every_built_in_arena_and_no_other()
    {
        var typed = new HashSet<int>();
        foreach (string text in Rows)
        {
            int i = int.Parse(text[..text.IndexOf('|')], CultureInfo.InvariantCulture);
            if (i is >= 0 and <= 41) typed.Add(i);
        }
        for (int i = 0; i <= ArenaTable.LastBuiltIn; i++) Assert.Equal(ArenaTable.IsBuiltIn(i), typed.Contains(i));
    }

    /// <summary>
    /// Expects at least three numbers with a decimal point; the invariant culture keeps the test
    /// independent of the machine's language.
    /// </summary>
    static (float, float, float) Colour(string text)
    {
        var c = text.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (c[0], c[1], c[2]);
    }

    /// <summary>
    /// Drops alpha, which the typed rows do not give.
    /// </summary>
    static (float, float, float) Rgb(Color c) => (c.r, c.g, c.b);

    /// <summary>
    /// Row 20 lists its s step before its p step, while Steps adds p first; sorting makes them
    /// equal. Empty entries are removed, so an empty field and a row without steps both become the
    /// empty string. Duplicates are kept.
    /// </summary>
    static string Sorted(string steps) => string.Join(" ", steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal));

    /// <summary>
    /// The invariant culture writes -210.14 with a point everywhere. A comma would both mismatch
    /// the typed text and run into the commas between coordinates.
    /// </summary>
    static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
    static string V(Vector3 v) => $"{N(v.X)},{N(v.Y)},{N(v.Z)}";

    /// <summary>
    /// Has to produce the shorthand exactly as it is typed in the rows, so a new kind of step needs
    /// a code here and in the rows that use it.
    /// </summary>
    static string Steps(ArenaRow row)
    {
        var s = new List<string>();
        if (row.GroundExtrasOff) s.Add("x");
        if (row.DecorAOn) s.Add("A");
        if (row.DecorBOn) s.Add("B");
        if (row.AllBoundsOff) s.Add("O");
        // The guarded MoveBy case must come before the general one: a move of (0, 20, 0) becomes
        // b2+20, and only a move with an X or Z part is written as a full vector. An edit without
        // a case ends in a question mark, which matches no typed row, so it fails the test and
        // does not vanish unnoticed.
        foreach (var b in row.BoundSteps)
            s.Add(b.Edit switch
            {
                BoundEdit.Off => $"b{b.Bound}off",
                BoundEdit.MoveBy when b.Value.X == 0 && b.Value.Z == 0 => $"b{b.Bound}+{N(b.Value.Y)}",
                BoundEdit.MoveBy => $"b{b.Bound}+{V(b.Value)}",
                BoundEdit.PlaceAt => $"b{b.Bound}@{V(b.Value)}",
                BoundEdit.SetX => $"b{b.Bound}x={N(b.Value.X)}",
                BoundEdit.SetY => $"b{b.Bound}y={N(b.Value.Y)}",
                BoundEdit.SetScaleX => $"b{b.Bound}sx={N(b.Value.X)}",
                _ => $"b{b.Bound}?",
            });
        // Both are optional: a row that leaves the background where it is adds no text, which
        // differs from one that sets it to zero.
        if (row.BackgroundPosition is Vector3 p) s.Add("p" + V(p));
        if (row.BackgroundScale is Vector3 sc) s.Add("s" + V(sc));
        return string.Join(" ", s);
    }
}
