using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Chooses the arena of a round: the player's choice, a random draw, or the survival level.</summary>
public static class ArenaChoice
{
    /// <summary>What a survival run plays on: its own level, never an arena of the table.</summary>
    public const int SurvivalArena = -1;

    /// <summary>
    /// A uniform draw in [<paramref name="lowerBound"/>, 42 + <paramref name="customCount"/>) that is never the random
    /// arena itself and, without health bars, never one of the two health-only arenas. Custom maps take part.
    /// </summary>
    public static int DrawRandom(RandomSource random, int lowerBound, int customCount, bool healthBars)
    {
        int end = ArenaTable.FirstCustom + Math.Max(0, customCount);
        // The range always reaches 41 (or is a single index above 41), so some draw is always accepted.
        while (true)
        {
            int drawn = random.Range(lowerBound, end);
            if (healthBars)
            {
                if (drawn != ArenaTable.RandomArena) return drawn;
                continue;
            }
            Log.Debug($"arena draw without health bars: {drawn}");
            if (drawn != ArenaTable.RandomArena && drawn != ArenaTable.HealthOnlyA && drawn != ArenaTable.HealthOnlyB) return drawn;
        }
    }

    /// <summary>
    /// The arena of this round. A survival run always plays its survival level. The random arena, and a custom-map
    /// index that names no file any more (or that cannot be read here), are replaced by a random draw.
    /// </summary>
    public static int Choose(int arenaIndex, bool survivalRun, bool healthBars, int lowerBound, int customCount, bool customMapsReadable, RandomSource random)
    {
        if (survivalRun) return SurvivalArena;
        int drawable = customMapsReadable ? customCount : 0;
        bool staleCustom = arenaIndex >= ArenaTable.FirstCustom && arenaIndex - ArenaTable.FirstCustom >= drawable;
        if (arenaIndex != ArenaTable.RandomArena && !staleCustom) return arenaIndex;
        if (staleCustom) Log.Warn($"custom map {arenaIndex - ArenaTable.FirstCustom} is not available: drawing an arena instead");
        return DrawRandom(random, lowerBound, drawable, healthBars);
    }
}
