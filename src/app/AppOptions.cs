using System.Globalization;

namespace RagBrawl.App;

/// <summary>Command-line options of the executable.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    public long Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>Opens the match on this arena index.</summary>
    public int? Arena { get; private set; }
    /// <summary>Menu buttons to tap by object name, in turn, once the menu has opened.</summary>
    public string[]? Taps { get; private set; }
    public bool Verbose { get; private set; }
    public bool Help { get; private set; }

    public const string Usage =
        "usage: RagBrawl [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME|INDEX] [--seed N] [--arena N] [--taps \"NAME;NAME\"] [--verbose]";

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames":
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
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var arena))
                        throw new ArgumentException("--arena needs a whole number");
                    o.Arena = arena;
                    break;
                case "--taps": o.Taps = Next().Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                case "--verbose": o.Verbose = true; break;
                case "-h": case "--help": o.Help = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if (o.Screenshot != null && o.Frames == 0) o.Frames = 120;
        return o;
    }
}
