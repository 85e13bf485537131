namespace RagBrawl.Game;

/// <summary>The interstitial pacing's counters, which last for the whole run of the game.</summary>
public sealed class PacingCounters
{
    /// <summary>Seconds of match time since the last interstitial request (64-bit: hours of play stay exact).</summary>
    public double playTime;
    /// <summary>The game manager's scene-change count at the last interstitial request.</summary>
    public int lastAdResetCount;
}
