using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Sends the game's analytics events: breadcrumbs, match start and match end.</summary>
public sealed class AnalyticsTracker
{
    public const string BreadcrumbLogPrefix = "breadcrumb: ";
    public const string BreadcrumbEvent = "breadcrumb";
    public const string BreadcrumbParam = "text";
    public const string MatchStartEvent = "match_start";
    public const string MatchEndEvent = "match_end";
    public const string GameModeParam = "game_mode";
    public const string GameModeDescriptionParam = "game_mode_description";
    public const string SetupSeparator = "_";
    /// <summary>The menu writes the arena key as this prefix and the arena index; the match-end event names its parameter with it.</summary>
    public const string ArenaKeyPrefix = "map_";
    public const string TrueText = "True";
    public const string FalseText = "False";

    public readonly GameManager gameManager;
    public float duelLoadTime;
    public float matchStartTime;

    public AnalyticsTracker(GameManager gameManager) { this.gameManager = gameManager; }

    /// <summary>A one-text event for a notable action or an ad log line.</summary>
    public static void Breadcrumb(string? text)
    {
        text ??= "";
        Log.Info(BreadcrumbLogPrefix + text);
        ServicesManager.LogEvent(BreadcrumbEvent, BreadcrumbParam, text);
    }

    public void MarkMatchStart() => matchStartTime = Time.realtimeSinceStartup;

    public void MarkDuelLoad() => duelLoadTime = Time.realtimeSinceStartup;

    public void LogMatchStart()
    {
        var record = new MatchStartRecord(ModeName(), SetupName(), true, 1f, false, 1f, 1f, true, true);
        Log.Info($"match start: {record.modeName} / {record.setupName}, flag B {BoolText(record.flagB)}");
        ServicesManager.LogEvent(MatchStartEvent, record.ToParameters());
    }

    /// <param name="lastWinner">1 when seat one won the last round, else 0.</param>
    public void LogMatchEnd(int lastWinner)
    {
        var gm = gameManager;
        bool outcome = gm.onePlayerGame ? lastWinner == 1 : !gm.survivalRun;
        var record = new MatchEndRecord(ModeName(), SetupName(), gm.arenaKey, true, outcome, SeatType.Human,
            gm.onePlayerGame ? SeatType.CPU : SeatType.Human, Time.realtimeSinceStartup - matchStartTime,
            SeatType.NotPresent, SeatType.NotPresent);
        Log.Info($"match end #{gm.ResetCount}: outcome {BoolText(record.outcome)}, {record.duration:0.0} s");
        ServicesManager.LogEvent(MatchEndEvent, record.ToParameters());
    }

    public string ModeName()
    {
        var gm = gameManager;
        var mode = gm.coopSurvival || gm.survivalRun ? GameMode.Survival : gm.onePlayerGame ? GameMode.OnePlayer : GameMode.TwoPlayers;
        return mode.ToString();
    }

    public string SetupName()
    {
        var gm = gameManager;
        var setup = gm.onePlayerGame && !gm.coopSurvival
            ? (gm.survivalRun ? MatchSetup.OnePlayer : MatchSetup.OnePlayerOneBot)
            : MatchSetup.TwoPlayers;
        return ModeName() + SetupSeparator + setup;
    }

    /// <summary>Booleans go out as the texts "True" and "False".</summary>
    public static string BoolText(bool value) => value ? TrueText : FalseText;
}
