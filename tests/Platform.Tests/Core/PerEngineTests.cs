/*
 * Checks that a static PerEngine slot holds a separate value for each engine. MakeCurrent chooses
 * the engine that later reads and writes of Value refer to, so each switch must come before the
 * access it is meant for.
 */
namespace RagBrawl.Platform.Tests.Core;

public class PerEngineTests
{
    static readonly PerEngine<string> name = new();
    static readonly PerEngine<bool> flag = new();
    static readonly PerEngine<int> counter = new();

    [Fact]
    public void Each_engine_sees_only_its_own_values_and_a_new_engine_starts_from_the_defaults()
    {
        using var a = new TestHost();
        a.Engine.MakeCurrent();
        name.Value = "a";
        flag.Value = true;
        counter.Value = 3;

        using var b = new TestHost();
        b.Engine.MakeCurrent();
        Assert.Equal(((string?)null, false, 0), (name.Value, flag.Value, counter.Value));
        counter.Value = 9;

        // Going back to the first engine shows that the second one's 9 didn't overwrite its 3.
        a.Engine.MakeCurrent();
        Assert.Equal(("a", true, 3), (name.Value, flag.Value, counter.Value));
        b.Engine.MakeCurrent();
        Assert.Equal(9, counter.Value);
    }

    [Fact]
    public void Slots_of_different_value_types_never_share_a_place()
    {
        using var a = new TestHost();
        a.Engine.MakeCurrent();
        // If the slots shared storage, the later writes would disturb the 5.
        counter.Value = 5;
        flag.Value = false;
        name.Value = "n";
        Assert.Equal(("n", false, 5), (name.Value, flag.Value, counter.Value));
    }
}
