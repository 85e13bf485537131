/*
 * Checks that RoundObjectCounts compares a round's objects with earlier rounds of the same set-up,
 * and the kept objects with the first round.
 */
using RagBrawl.App.Tools;

namespace RagBrawl.Game.Tests.Tools;

public class RoundObjectCountsTests
{
    [Fact]
    public void Different_set_ups_may_differ_but_a_repeated_set_up_may_not_grow()
    {
        var c = new RoundObjectCounts();
        c.Record("arena 3, weapons 1 and 1", 400, 2);
        c.Record("arena 7, weapons 1 and 1", 650, 2);
        c.Record("arena 3, weapons 1 and 1", 400, 2);
        c.Record("arena 7, weapons 1 and 1", 640, 2);
        Assert.Empty(c.Growth);
        Assert.Equal((4, 400, 650), (c.Rounds, c.Min, c.Max));

        // The fifth record: 401 against 400 for arena 3, so one extra object is already growth.
        c.Record("arena 3, weapons 1 and 1", 401, 2);
        Assert.Contains("round 5", Assert.Single(c.Growth));
    }

    [Fact]
    public void More_objects_kept_across_loads_than_at_the_first_round_is_growth_whatever_the_set_up()
    {
        // Kept objects go from 2 to 3 while the total stays at 300.
        var c = new RoundObjectCounts();
        c.Record("a", 400, 2);
        c.Record("b", 300, 2);
        c.Record("c", 300, 3);
        Assert.Contains("3 objects kept", Assert.Single(c.Growth));
        Assert.Equal(300, c.Min);
    }
}
