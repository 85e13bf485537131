/*
 * Checks how an arena index is picked for a round, from the raw draw in DrawRandom up to Choose,
 * which keeps a fixed choice, answers survival with -1 or falls back to a draw. Indices 0 to 41
 * are built in, 21 stands for the random arena, and custom maps follow from 42. The random sources
 * have fixed seeds, so a run gives the same result each time.
 */
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

public class ArenaChoiceTests
{
    /// <summary>
    /// Collects the distinct results of many draws. With at most 46 possible values, 4000 draws
    /// make it very unlikely that one is missed, so the set can be compared exactly.
    /// </summary>
    static HashSet<int> Draws(bool healthBars, int customCount, int lowerBound = 0, int n = 4000, int seed = 7)
    {
        var random = new RandomSource(seed);
        var seen = new HashSet<int>();
        for (int i = 0; i < n; i++) seen.Add(ArenaChoice.DrawRandom(random, lowerBound, customCount, healthBars));
        return seen;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void The_draw_covers_the_built_in_and_custom_arenas_but_never_the_random_one(bool healthBars, int customCount)
    {
        var seen = Draws(healthBars, customCount);
        // Arenas 22 and 39 may be drawn only with health bars. Three custom maps extend the range
        // to 44.
        var expected = Enumerable.Range(0, 42 + customCount).Where(i => i != 21 && (healthBars || (i != 22 && i != 39)));
        Assert.Equal(expected.ToHashSet(), seen);
    }

    [Fact]
    public void A_lower_bound_of_minus_one_lets_the_draw_give_minus_one()
    {
        Assert.Contains(-1, Draws(false, 0, lowerBound: -1));
    }

    /// <summary>
    /// Index 43 is valid with three custom maps, which occupy 42 to 44. Survival overrides both a
    /// fixed arena and the random one.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0, true, 5)]
    [InlineData(0, false, 0, true, 0)]
    [InlineData(43, false, 3, true, 43)]
    [InlineData(7, true, 0, true, -1)]
    [InlineData(21, true, 0, true, -1)]
    public void A_fixed_choice_stands_and_survival_plays_its_own_level(int arenaIndex, bool survival, int customCount, bool readable, int expected)
    {
        var random = new RandomSource(1);
        for (int round = 0; round < 5; round++)
            Assert.Equal(expected, ArenaChoice.Choose(arenaIndex, survival, false, 0, customCount, readable, random));
    }

    /// <summary>
    /// With two custom maps the last index is 43, so 44 is out of range; with none, 42 is too. In
    /// the last case the maps exist but cannot be read.
    /// </summary>
    [Theory]
    [InlineData(21, 0, true)]
    [InlineData(44, 2, true)]
    [InlineData(42, 0, true)]
    [InlineData(42, 3, false)]
    public void The_random_arena_and_an_unavailable_custom_map_are_drawn_anew(int arenaIndex, int customCount, bool readable)
    {
        var random = new RandomSource(3);
        var seen = new HashSet<int>();
        for (int round = 0; round < 400; round++)
            seen.Add(ArenaChoice.Choose(arenaIndex, false, false, 0, customCount, readable, random));
        // More than ten different results show that each call draws again and does not settle on
        // one replacement.
        Assert.True(seen.Count > 10);
        Assert.DoesNotContain(21, seen);
        // Unreadable custom maps drop out of the draw entirely, leaving 0 to 41.
        int drawableEnd = 42 + (readable ? customCount : 0);
        Assert.All(seen, a => Assert.InRange(a, 0, drawableEnd - 1));
    }
}
