using System.Globalization;
using RagBrawl.Game;

namespace RagBrawl.App.Tools;

/// <summary>Options of the `bench`, `soak` and `trial` commands (the command word comes first).</summary>
public sealed class ToolOptions
{
    public const string BenchCommand = "bench";
    public const string SoakCommand = "soak";
    public const string TrialCommand = "trial";
    public const float DefaultSeconds = 120f;
    public const int DefaultRounds = 20;
    public const int DefaultTrialRounds = 3;
    public const int DefaultLevel = 9;

    public const string Usage =
        "usage: RagBrawl bench [SECONDS] [--seed N] [--window] [--profile] [--data-dir DIR] [--verbose]\n" +
        "       RagBrawl soak [ROUNDS] [--seed N] [--data-dir DIR] [--verbose]\n" +
        "       RagBrawl trial [IDS|all] [--rounds N] [--seed N] [--level L] [--data-dir DIR] [--verbose]";

    public string Command { get; private set; } = "";
    /// <summary>Simulated seconds the bench measures (after its warm-up).</summary>
    public float Seconds { get; private set; } = DefaultSeconds;
    /// <summary>Rounds the soak plays, or rounds per weapon of the trial.</summary>
    public int Rounds { get; private set; } = DefaultRounds;
    /// <summary>The weapon ids the trial plays, in the order given; empty for every built weapon.</summary>
    public IReadOnlyList<int> WeaponIds { get; private set; } = [];
    /// <summary>The computer's level in the trial.</summary>
    public int Level { get; private set; } = DefaultLevel;
    public int? Seed { get; private set; }
    /// <summary>Bench in the desktop host (frame times are measured too).</summary>
    public bool Window { get; private set; }
    /// <summary>Bench with the engine's call profile on: where the measured frames' time and allocations went.</summary>
    public bool Profile { get; private set; }
    public string? DataDir { get; private set; }
    public bool Verbose { get; private set; }
    public bool Help { get; private set; }

    public bool IsBench => Command == BenchCommand;
    public bool IsTrial => Command == TrialCommand;

    /// <summary>True when the first argument names one of the tools.</summary>
    public static bool IsToolCommand(string[] args)
        => args.Length > 0 && (args[0] == BenchCommand || args[0] == SoakCommand || args[0] == TrialCommand);

    /// <summary>Parses the arguments, the first being "bench", "soak" or "trial"; throws <see cref="ArgumentException"/> on a bad one.</summary>
    public static ToolOptions Parse(string[] args)
    {
        if (!IsToolCommand(args)) throw new ArgumentException("the first argument must be 'bench', 'soak' or 'trial'");
        var o = new ToolOptions { Command = args[0] };
        if (o.IsTrial) o.Rounds = DefaultTrialRounds;
        bool countSeen = false;
        for (int i = 1; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--seconds" when o.IsBench: o.Seconds = ParseSeconds(Next()); break;
                case "--level" when o.IsTrial: o.Level = ParseLevel(Next()); break;
                case "--rounds" when !o.IsBench: o.Rounds = ParseRounds(Next()); break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                        throw new ArgumentException("--seed needs a whole number");
                    o.Seed = s;
                    break;
                case "--window" when o.IsBench: o.Window = true; break;
                case "--profile" when o.IsBench: o.Profile = true; break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--verbose": o.Verbose = true; break;
                case "-h": case "--help": o.Help = true; break;
                default:
                    if (a.StartsWith('-') || countSeen) throw new ArgumentException($"unknown option '{a}' for {o.Command}");
                    countSeen = true;
                    if (o.IsBench) o.Seconds = ParseSeconds(a);
                    else if (o.IsTrial) o.WeaponIds = ParseWeaponIds(a);
                    else o.Rounds = ParseRounds(a);
                    break;
            }
        }
        return o;
    }

    static float ParseSeconds(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s <= 0f || s > 1e6f)
            throw new ArgumentException("the bench needs a number of simulated seconds above 0");
        return s;
    }

    static int ParseRounds(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new ArgumentException("the number of rounds is a whole number, at least 1");
        return n;
    }

    static int ParseLevel(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1 || n > 9)
            throw new ArgumentException("--level is the computer's level, 1 to 9");
        return n;
    }

    /// <summary>"all" (every built weapon) or a comma-separated list of weapon ids 1..40, each once.</summary>
    static List<int> ParseWeaponIds(string text)
    {
        if (text == "all") return [];
        var ids = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id < 1 || id > WeaponIdCount)
                throw new ArgumentException($"'{part}' is not a weapon id: the trial takes ids 1 to {WeaponIdCount}, like 1,3,12, or 'all'");
            if (!ids.Contains(id)) ids.Add(id);
        }
        return ids;
    }

    const int WeaponIdCount = WeaponTable.Count;
}
