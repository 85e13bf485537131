/*
 * Captures the result of one match in read-only fields and converts it on demand to ten analytics
 * parameters. The constructor settles missing and enum values as text, so ToParameters only has to
 * pair stored values with their names.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The values of the match-end event, turned into its parameter list in a fixed order.</summary>
public sealed class MatchEndRecord
{
    public const string DurationParam = "duration";
    public const string EndFlagParam = "end_flag";
    public const string OutcomeParam = "outcome";
    public const string SeatParam1 = "seat_1";
    public const string SeatParam2 = "seat_2";
    public const string SeatParam3 = "seat_3";
    public const string SeatParam4 = "seat_4";

    public readonly string modeName, setupName, mapKey;
    public readonly float duration;
    public readonly bool fixedFlag, outcome;
    public readonly string seat1, seat2, seat3, seat4;

    /// <summary>
    /// The duration stands between the second and third seat, and the two flags are neighbours of
    /// the same type, so swapped flags would compile and be reported under each other's names.
    /// </summary>
    public MatchEndRecord(string modeName, string setupName, string? mapKey, bool fixedFlag, bool outcome,
        SeatType seat1, SeatType seat2, float duration, SeatType seat3, SeatType seat4)
    {
        this.modeName = modeName;
        this.setupName = setupName;
        // The arena key is unset until the menu first writes it; it goes out as empty text.
        this.mapKey = mapKey ?? "";
        this.duration = duration;
        this.fixedFlag = fixedFlag;
        this.outcome = outcome;
        // Seats go out as the enum member's name, for example "CPU" or "NotPresent", so renaming a
        // SeatType member changes the reported values.
        this.seat1 = seat1.ToString();
        this.seat2 = seat2.ToString();
        this.seat3 = seat3.ToString();
        this.seat4 = seat4.ToString();
    }

    /// <summary>
    /// Flags are sent as text through BoolText, and the duration is widened to double.
    /// </summary>
    public AnalyticsParameter[] ToParameters() =>
    [
        new(AnalyticsTracker.GameModeParam, modeName),
        new(AnalyticsTracker.GameModeDescriptionParam, setupName),
        new(AnalyticsTracker.ArenaKeyPrefix, mapKey),
        new(DurationParam, (double)duration),
        new(EndFlagParam, AnalyticsTracker.BoolText(fixedFlag)),
        new(OutcomeParam, AnalyticsTracker.BoolText(outcome)),
        new(SeatParam1, seat1),
        new(SeatParam2, seat2),
        new(SeatParam3, seat3),
        new(SeatParam4, seat4),
    ];
}
