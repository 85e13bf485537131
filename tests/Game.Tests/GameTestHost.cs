using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>The shared headless test host with the game's start-up work done (its collision table and scenes).</summary>
public static class GameTestHost
{
    /// <summary>A frame delta of one physics step, so that frame n runs step n.</summary>
    public const float OneStep = 0.02f;

    public static TestHost New(int seed = 1, float frameDelta = 1f / 60f, EngineOptions? options = null, string? dataDir = null)
        => new(seed, frameDelta, GameStart.Install, options, dataDir);
}
