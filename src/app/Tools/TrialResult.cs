/*
 * Gathers one weapon's tallies across its trial rounds and turns them into a verdict and printed
 * text. Trial adds to the counters as each round ends, while the two watches keep their own
 * running totals from the steps it samples. Faults judges those totals and Report writes them as
 * keyed values. Table builds its rows by reading Report back by key, so the block and the table
 * show the same figures.
 */
using System.Globalization;
using System.Text;
using RagBrawl.Game;

namespace RagBrawl.App.Tools;

/// <summary>What the trial saw of one weapon over its rounds.</summary>
public sealed class TrialResult
{
    public TrialResult(int id) { Id = id; }

    public int Id { get; }
    public string Name => WeaponTable.NameOf(Id);
    /// <summary>False when the weapon's objects carry no weapon behaviour: the trial plays no round with it.</summary>
    public bool Built { get; set; } = true;
    public int Rounds { get; set; }
    public int Knockouts { get; set; }
    public int Exceptions { get; set; }
    public double WallSeconds { get; set; }
    public RagdollWatch Ragdolls { get; } = new();
    public WeaponWatch Weapons { get; } = new();

    /// <summary>
    /// Measured over all rounds together; the guard gives 0 instead of dividing by zero when no
    /// round has been timed.
    /// </summary>
    public double StepsPerSecond => WallSeconds > 0 ? Ragdolls.Steps / WallSeconds : 0;

    /// <summary>Why this weapon fails the trial (an exception, no hit or no special), or an empty list.</summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        // An unbuilt weapon plays no round, so its zero hits must not count as a fault and turn
        // the exit status to 1.
        if (!Built) return faults;
        if (Exceptions > 0) faults.Add($"{Exceptions} exception{(Exceptions == 1 ? "" : "s")}");
        if (Ragdolls.Hits == 0) faults.Add("landed no hit");
        if (Weapons.Specials == 0 && !Weapons.NoSpecial) faults.Add("fired no special");
        return faults;
    }

    /// <summary>The weapon's `key: value` block.</summary>
    public KeyValueReport Report()
    {
        var r = new KeyValueReport();
        r.Add("weapon", Id);
        r.Add("name", Name);
        r.Add("built", Built ? "yes" : "no");
        if (!Built) return r;
        r.Add("rounds", Rounds);
        r.Add("knockouts", Knockouts);
        r.Add("hits", Ragdolls.Hits);
        r.Add("damage", Ragdolls.Damage, 2);
        r.Add("specials", Weapons.NoSpecial ? "-" : Weapons.Specials.ToString(CultureInfo.InvariantCulture));
        // A dash means no shot pool was seen, whereas 0 means the weapon has one but no shot was
        // switched on.
        r.Add("shots", Weapons.Shoots ? Weapons.ShotsShown.ToString(CultureInfo.InvariantCulture) : "-");
        if (Weapons.HasPortals) r.Add("portal_passes", Weapons.PortalPasses);
        r.Add("exceptions", Exceptions);
        r.Add("joint_opening", Ragdolls.MaxJointOpening, 3);
        r.Add("fast_steps", Ragdolls.FastSteps);
        r.Add("steps", Ragdolls.Steps);
        r.Add("inside_ground_run", Ragdolls.LongestInsideRun);
        r.Add("steps_per_second", StepsPerSecond, 0);
        return r;
    }

    /// <summary>
    /// From the third entry on, each name must match a key added in Report, since Table looks the
    /// cell up by it.
    /// </summary>
    static readonly string[] Columns =
        ["id", "name", "rounds", "knockouts", "hits", "damage", "specials", "shots", "exceptions", "joint_opening",
         "fast_steps", "steps", "inside_ground_run", "steps_per_second"];

    /// <summary>The summary table: a header and one row per weapon, columns padded to line up.</summary>
    public static string Table(IEnumerable<TrialResult> results)
    {
        var rows = new List<string[]> { Columns };
        foreach (var t in results)
        {
            var r = t.Report();
            var row = new string[Columns.Length];
            row[0] = t.Id.ToString(CultureInfo.InvariantCulture);
            row[1] = t.Name;
            // An unbuilt weapon's report stops before these keys, so its row says "not built"
            // under rounds and stays blank after that.
            for (int c = 2; c < Columns.Length; c++) row[c] = t.Built ? r[Columns[c]] ?? "" : c == 2 ? "not built" : "";
            rows.Add(row);
        }
        var widths = new int[Columns.Length];
        foreach (var row in rows)
            for (int c = 0; c < row.Length; c++) widths[c] = Math.Max(widths[c], row[c].Length);
        var sb = new StringBuilder();
        foreach (var row in rows)
        {
            for (int c = 0; c < row.Length; c++)
            {
                if (c > 0) sb.Append("  ");
                // Names align left and the rest right: under the header "id", weapon 7 prints as "
                // 7".
                sb.Append(c == 1 ? row[c].PadRight(widths[c]) : row[c].PadLeft(widths[c]));
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
