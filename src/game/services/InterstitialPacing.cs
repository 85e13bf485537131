using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Decides at each scene change whether an interstitial is shown: after an amount of match time, or after a number of
/// scene changes. Its two counters last for the whole run of the game, in slots of the running engine.
/// </summary>
public static class InterstitialPacing
{
    static readonly PerEngine<double> playTimeSlot = new();
    static readonly PerEngine<int> lastAdResetCountSlot = new();

    /// <summary>Seconds of match time since the last interstitial request (64-bit: hours of play stay exact).</summary>
    public static double playTime { get => playTimeSlot.Value; internal set => playTimeSlot.Value = value; }
    /// <summary>The game manager's scene-change count at the last interstitial request.</summary>
    public static int lastAdResetCount { get => lastAdResetCountSlot.Value; internal set => lastAdResetCountSlot.Value = value; }

    /// <summary>Called once per rendered frame of the match with the frame's game time (0 while paused).</summary>
    public static void AddPlayTime(float dt)
    {
        if (dt > 0f) playTime += dt;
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
        // Never on the scene change right after an ad request.
        if (n == lastAdResetCount + 1) return;
        long k = RemoteConfigReader.GetLong(RemoteKeys.PacingResetsKey, RemoteKeys.PacingResetsDefault);
        if (n >= lastAdResetCount + k) ShowInterstitialNow(n);
    }

    static void CheckByDuration(int n)
    {
        long s = RemoteConfigReader.GetLong(RemoteKeys.PacingSecondsKey, RemoteKeys.PacingSecondsDefault);
        if (playTime >= s) ShowInterstitialNow(n);
    }

    /// <summary>The counters restart even when no ad can be shown, so the next chance is a full period away.</summary>
    static void ShowInterstitialNow(int n)
    {
        playTime = 0;
        lastAdResetCount = n;
        Log.Info($"interstitial pacing: asking for an interstitial at scene change {n}");
        AdsManager.ShowInterstitial();
    }
}
