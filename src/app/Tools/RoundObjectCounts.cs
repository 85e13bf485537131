namespace RagBrawl.App.Tools;

/// <summary>
/// The live object counts the soak sees at each round start, and whether they grow from round to round: more
/// objects kept across scene loads than at the first round, or more live objects than the first round that had the
/// same set-up (arena and weapons decide how many objects a round has).
/// </summary>
public sealed class RoundObjectCounts
{
    readonly Dictionary<string, int> firstBySetup = new();
    int firstKept = -1;

    public int Rounds { get; private set; }
    public int Min { get; private set; }
    public int Max { get; private set; }
    public List<string> Growth { get; } = new();

    /// <summary>Notes one round start, adding a line to <see cref="Growth"/> when the objects grew.</summary>
    public void Record(string setup, int live, int kept)
    {
        Rounds++;
        Min = Rounds == 1 ? live : Math.Min(Min, live);
        Max = Math.Max(Max, live);
        string? grew = null;
        if (firstKept < 0) firstKept = kept;
        else if (kept > firstKept) grew = $"round {Rounds}: {kept} objects kept across loads, {firstKept} at the first round";
        if (!firstBySetup.TryGetValue(setup, out var first)) firstBySetup[setup] = live;
        else if (live > first) grew ??= $"round {Rounds} ({setup}): {live} live objects, {first} the first time";
        if (grew != null) Growth.Add(grew);
    }
}
