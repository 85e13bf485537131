/*
 * Checks what the match events and breadcrumbs send to analytics. Each test starts a world, sets
 * the mode flags on its manager where they matter, calls the logging methods and reads the sent
 * events back by name from the world's event list. Parameters are mostly read by position, so
 * adding or reordering one in an event means updating the indices here.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Services;

public class AnalyticsTrackerTests
{
    /// <summary>
    /// Puts name, kind and the parameter's own text form in one string, so a single comparison
    /// covers all three; texts appear in quotes and numbers bare.
    /// </summary>
    static string Show(AnalyticsParameter p) => $"{p.Name}:{p.Kind}:{p}";

    /// <summary>
    /// Either survival or co-op makes the mode Survival, and co-op alone decides its set-up. The
    /// outcome depends on the one-player flag: with it, winner 1 gives True; without it, winner 0
    /// does. Seat 2 is CPU exactly when the one-player flag is set, even in a co-op run.
    /// </summary>
    [Theory]
    // one player, survival, co-op, last winner → mode, set-up, outcome, seat 2
    [InlineData(true, false, false, 0, "OnePlayer", "OnePlayer_OnePlayerOneBot", "False", "CPU")]
    [InlineData(true, false, false, 1, "OnePlayer", "OnePlayer_OnePlayerOneBot", "True", "CPU")]
    [InlineData(false, false, false, 0, "TwoPlayers", "TwoPlayers_TwoPlayers", "True", "Human")]
    [InlineData(true, true, false, 0, "Survival", "Survival_OnePlayer", "False", "CPU")]
    [InlineData(false, true, true, 1, "Survival", "Survival_TwoPlayers", "False", "Human")]
    [InlineData(true, true, true, 1, "Survival", "Survival_TwoPlayers", "True", "CPU")]
    [InlineData(false, false, true, 0, "Survival", "Survival_TwoPlayers", "True", "Human")]
    public void Mode_set_up_outcome_and_seats_follow_the_mode_flags(bool onePlayer, bool survival, bool coop, int lastWinner,
        string mode, string setup, string outcome, string seat2)
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        (gm.onePlayerGame, gm.survivalRun, gm.coopSurvival) = (onePlayer, survival, coop);

        Assert.Equal((mode, setup), (gm.AnalyticsEvents.ModeName(), gm.AnalyticsEvents.SetupName()));
        gm.AnalyticsEvents.LogMatchEnd(lastWinner);

        var p = Assert.Single(w.Events.Named(AnalyticsTracker.MatchEndEvent)).Parameters;
        // Positions 0 and 1 are mode and set-up, 5 is the outcome, 6 and 7 are the first two
        // seats.
        Assert.Equal((mode, setup, outcome, "Human", seat2), (p[0].TextValue, p[1].TextValue, p[5].TextValue, p[6].TextValue, p[7].TextValue));
    }

    [Fact]
    public void The_match_events_send_their_parameters_in_order_with_booleans_as_texts()
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        gm.onePlayerGame = true;
        // These 30 frames come before the mark and must not count towards the match's duration.
        w.Frames(30);
        gm.AnalyticsEvents.MarkMatchStart();
        w.Frames(60);
        gm.AnalyticsEvents.LogMatchStart();
        gm.AnalyticsEvents.LogMatchEnd(1);
        // Set between the two ends, so the first event goes out without an arena and the second
        // with one.
        gm.arenaKey = AnalyticsTracker.ArenaKeyPrefix + 7;
        gm.AnalyticsEvents.LogMatchEnd(0);

        var start = Assert.Single(w.Events.Named(AnalyticsTracker.MatchStartEvent)).Parameters;
        // Flags travel as the texts "True" and "False", not as a kind of their own; only the value
        // parameters are numbers.
        Assert.Equal(
        [
            "game_mode:Text:game_mode=\"OnePlayer\"", "game_mode_description:Text:game_mode_description=\"OnePlayer_OnePlayerOneBot\"",
            $"{MatchStartRecord.FlagAParam}:Text:{MatchStartRecord.FlagAParam}=\"True\"", $"{MatchStartRecord.ValueAParam}:Number:{MatchStartRecord.ValueAParam}=1",
            $"{MatchStartRecord.FlagBParam}:Text:{MatchStartRecord.FlagBParam}=\"False\"", $"{MatchStartRecord.ValueBParam}:Number:{MatchStartRecord.ValueBParam}=1",
            $"{MatchStartRecord.ValueCParam}:Number:{MatchStartRecord.ValueCParam}=1", $"{MatchStartRecord.FlagCParam}:Text:{MatchStartRecord.FlagCParam}=\"True\"",
            $"{MatchStartRecord.FlagDParam}:Text:{MatchStartRecord.FlagDParam}=\"True\"",
        ], start.Select(Show));

        var ends = w.Events.Named(AnalyticsTracker.MatchEndEvent);
        Assert.Equal(2, ends.Count);
        // The arena parameter is named by the same constant that its values begin with.
        Assert.Equal(
        [
            "game_mode", "game_mode_description", AnalyticsTracker.ArenaKeyPrefix, MatchEndRecord.DurationParam, MatchEndRecord.EndFlagParam,
            MatchEndRecord.OutcomeParam, MatchEndRecord.SeatParam1, MatchEndRecord.SeatParam2, MatchEndRecord.SeatParam3, MatchEndRecord.SeatParam4,
        ], ends[0].Parameters.Select(p => p.Name));
        // The duration is the only number; the end flag and the outcome are texts.
        Assert.Equal(
            [AnalyticsParameterKind.Text, AnalyticsParameterKind.Text, AnalyticsParameterKind.Text, AnalyticsParameterKind.Number, AnalyticsParameterKind.Text,
             AnalyticsParameterKind.Text, AnalyticsParameterKind.Text, AnalyticsParameterKind.Text, AnalyticsParameterKind.Text, AnalyticsParameterKind.Text],
            ends[0].Parameters.Select(p => p.Kind));
        // Before the menu writes an arena key, it goes out as empty text.
        Assert.Equal(("", "True", "True", "NotPresent", "NotPresent"),
            (ends[0].Parameters[2].TextValue, ends[0].Parameters[4].TextValue, ends[0].Parameters[5].TextValue, ends[0].Parameters[8].TextValue, ends[0].Parameters[9].TextValue));
        // 60 frames after the mark are one second; counting from the start of the world would give
        // 1.5.
        Assert.Equal(1.0, ends[0].Parameters[3].NumberValue, 3);
        // Winner 0 in a one-player game gives the outcome False, where winner 1 gave True above.
        Assert.Equal(("map_7", "False"), (ends[1].Parameters[2].TextValue, ends[1].Parameters[5].TextValue));
    }

    [Fact]
    public void A_breadcrumb_is_a_log_line_and_a_one_text_event()
    {
        using var w = new GameWorld();
        w.Start();
        AnalyticsTracker.Breadcrumb("opened the settings");
        // A null message is still sent, as an event with one empty text.
        AnalyticsTracker.Breadcrumb(null);

        var crumbs = w.Events.Named(AnalyticsTracker.BreadcrumbEvent);
        Assert.Equal([new AnalyticsParameter(AnalyticsTracker.BreadcrumbParam, "opened the settings")], crumbs[0].Parameters);
        Assert.Equal("", Assert.Single(crumbs[1].Parameters).TextValue);
        // The prefix belongs to the log line only; the event carries the bare message.
        Assert.Contains(w.Engine.RecentLog, l => l.message == AnalyticsTracker.BreadcrumbLogPrefix + "opened the settings");
    }
}
