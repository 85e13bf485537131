/*
 * Holds the values of one match start in read-only fields and turns them into nine analytics
 * parameters when ToParameters is called. Mode and setup use the names shared through
 * AnalyticsTracker, while the flags and values use the constants declared here.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The values of the match-start event, turned into its parameter list in a fixed order.</summary>
public sealed class MatchStartRecord
{
    public const string FlagAParam = "start_flag_a";
    public const string ValueAParam = "start_value_a";
    public const string FlagBParam = "start_flag_b";
    public const string ValueBParam = "start_value_b";
    public const string ValueCParam = "start_value_c";
    public const string FlagCParam = "start_flag_c";
    public const string FlagDParam = "start_flag_d";

    public readonly string modeName, setupName;
    public readonly bool flagA;
    public readonly float valueA;
    public readonly bool flagB;
    public readonly float valueB, valueC;
    public readonly bool flagC, flagD;

    /// <summary>
    /// Flags and floats alternate only in part: valueB and valueC are neighbours, as are flagC and
    /// flagD, so a swap within either pair compiles unnoticed.
    /// </summary>
    public MatchStartRecord(string modeName, string setupName, bool flagA, float valueA, bool flagB, float valueB,
        float valueC, bool flagC, bool flagD)
    {
        this.modeName = modeName;
        this.setupName = setupName;
        this.flagA = flagA;
        this.valueA = valueA;
        this.flagB = flagB;
        this.valueB = valueB;
        this.valueC = valueC;
        this.flagC = flagC;
        this.flagD = flagD;
    }

    /// <summary>
    /// Each call builds a new array. Floats are widened exactly, so 0.1f is sent as about
    /// 0.100000001.
    /// </summary>
    public AnalyticsParameter[] ToParameters() =>
    [
        new(AnalyticsTracker.GameModeParam, modeName),
        new(AnalyticsTracker.GameModeDescriptionParam, setupName),
        new(FlagAParam, AnalyticsTracker.BoolText(flagA)),
        new(ValueAParam, (double)valueA),
        new(FlagBParam, AnalyticsTracker.BoolText(flagB)),
        new(ValueBParam, (double)valueB),
        new(ValueCParam, (double)valueC),
        new(FlagCParam, AnalyticsTracker.BoolText(flagC)),
        new(FlagDParam, AnalyticsTracker.BoolText(flagD)),
    ];
}
