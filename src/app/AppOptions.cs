/*
 * Turns the argument array into one AppOptions object in a single pass from left to right. Parse
 * takes each option, pulls its value through the local function Next where it has one, and hands
 * the weapon pair to ParseWeapons. A missing value, a malformed number or an unknown option ends
 * parsing with an ArgumentException whose message names the option. An option given twice keeps
 * its last value.
 */
using System.Globalization;
using RagBrawl.Game;

namespace RagBrawl.App;

/// <summary>Command-line options of the executable.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    public long Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means the option was not given, which keeps a seed of 0 distinct from no seed.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>Opens a one-player duel on this arena index.</summary>
    public int? Arena { get; private set; }
    /// <summary>Menu buttons to tap by object name, in turn, once the menu has opened.</summary>
    public string[]? Taps { get; private set; }
    /// <summary>The two seats' weapons for this run (not saved), 0 for the random weapon.</summary>
    public (int one, int two)? Weapons { get; private set; }
    public bool Verbose { get; private set; }
    public bool Help { get; private set; }

    public const string Usage =
        "usage: RagBrawl [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME|INDEX] [--seed N] [--arena N] [--weapons A,B] [--taps \"NAME;NAME\"] [--verbose]";

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index on, so the value is not read again as an option. The next
            // argument is taken whatever it looks like, even when it starts with dashes.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames":
                    // NumberStyles.Integer accepts a leading sign, so "-5" parses and the separate
                    // test for a negative number is what rejects it.
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f < 0)
                        throw new ArgumentException("--frames needs a whole number of 0 or more");
                    o.Frames = f;
                    break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                        throw new ArgumentException("--seed needs a whole number");
                    o.Seed = s;
                    break;
                case "--arena":
                    // Above the built-in arenas lie the custom maps, which only the data folder can tell.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var arena) || arena < 0)
                        throw new ArgumentException($"--arena needs an arena number: 0 to {ArenaTable.LastBuiltIn}, or a custom map's");
                    o.Arena = arena;
                    break;
                case "--taps": o.Taps = Next().Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                case "--weapons": o.Weapons = ParseWeapons(Next()); break;
                case "--verbose": o.Verbose = true; break;
                case "-h": case "--help": o.Help = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // Runs after the loop so the order of --screenshot and --frames does not matter. An
        // explicit --frames 0 equals the default and also becomes 120 here.
        if (o.Screenshot != null && o.Frames == 0) o.Frames = 120;
        return o;
    }

    /// <summary>"A,B": seat one's and seat two's weapon ids, each 0 (random) to 40.</summary>
    static (int, int) ParseWeapons(string text)
    {
        var parts = text.Split(',');
        if (parts.Length == 2 && Id(parts[0]) is int a && Id(parts[1]) is int b) return (a, b);
        throw new ArgumentException($"--weapons needs two weapon ids A,B, each 0 (random) to {WeaponTable.Count}");

        // NumberStyles.None admits digits only, so "-1" and " 5" fail and the upper bound is the
        // one range test needed. The null result then fails the caller's int pattern.
        static int? Id(string s) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id <= WeaponTable.Count ? id : null;
    }
}
