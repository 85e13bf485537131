using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Decides at each scene change whether an interstitial is shown: after an amount of match time, or after a number of scene changes.</summary>
public static class InterstitialPacing
{
    static readonly PerEngine<PacingCounters> countersSlot = new();

    /// <summary>The counters of the running game, made on first use.</summary>
    public static PacingCounters Counters
    {
        get
        {
            var c = countersSlot.Value;
            if (c == null) countersSlot.Value = c = new PacingCounters();
            return c;
        }
    }

    public static double playTime => Counters.playTime;
    public static int lastAdResetCount => Counters.lastAdResetCount;

    /// <summary>Called once per rendered frame of the match with the frame's game time (0 while paused).</summary>
    public static void AddPlayTime(float dt)
    {
        if (dt > 0f) Counters.playTime += dt;
    }

    /// <summary>Called with the game manager's scene-change count right after it was raised.</summary>
    public static void MaybeShowInterstitial(int resetCount)
    {
        var mode = ReadMode();
        if (mode == PacingMode.GameResets) CheckByResets(resetCount);
        else CheckByDuration(resetCount);
    }

    /// <summary>The mode by its exact name; anything else (another spelling, a number, blanks) is the default mode, reported once per check.</summary>
    public static PacingMode ParseMode(string? text)
    {
        if (text == nameof(PacingMode.Duration)) return PacingMode.Duration;
        if (text == nameof(PacingMode.GameResets)) return PacingMode.GameResets;
        ErrorLog.LogError($"Interstitial pacing: unknown mode '{text}', pacing by {RemoteKeys.PacingModeDefault}");
        return PacingMode.Duration;
    }

    static PacingMode ReadMode() => ParseMode(RemoteConfigReader.GetString(RemoteKeys.PacingModeKey, RemoteKeys.PacingModeDefault));

    static void CheckByResets(int n)
    {
        var c = Counters;
        // Never on the scene change right after an ad request.
        if (n == c.lastAdResetCount + 1) return;
        long k = RemoteConfigReader.GetLong(RemoteKeys.PacingResetsKey, RemoteKeys.PacingResetsDefault);
        if (n >= c.lastAdResetCount + k) ShowInterstitialNow(n);
    }

    static void CheckByDuration(int n)
    {
        long s = RemoteConfigReader.GetLong(RemoteKeys.PacingSecondsKey, RemoteKeys.PacingSecondsDefault);
        if (Counters.playTime >= s) ShowInterstitialNow(n);
    }

    /// <summary>The counters restart even when no ad can be shown, so the next chance is a full period away.</summary>
    static void ShowInterstitialNow(int n)
    {
        var c = Counters;
        c.playTime = 0;
        c.lastAdResetCount = n;
        Log.Info($"interstitial pacing: asking for an interstitial at scene change {n}");
        AdsManager.ShowInterstitial();
    }
}
