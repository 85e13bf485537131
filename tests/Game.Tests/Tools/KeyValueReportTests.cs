/*
 * Checks the text that KeyValueReport builds, one "key: value" line per entry, and the keys and
 * values it refuses.
 */
using RagBrawl.App.Tools;

namespace RagBrawl.Game.Tests.Tools;

public class KeyValueReportTests
{
    [Fact]
    public void Lines_keep_their_order_use_the_invariant_culture_and_a_repeated_key_replaces_its_value()
    {
        var r = new KeyValueReport();
        r.Add("steps_per_second", 4123.6, 0);
        r.Add("step_mean_us", 242.25, 1);
        r.Add("mode", "headless");
        r.Add("overhead_ratio", double.NaN, 2);
        r.Add("steps_per_second", 4000.0, 0);
        r.Add("gc_gen0", 3);
        // The second steps_per_second takes the first one's place at the top. 242.25 at one
        // decimal gives 242.2, the tie going to the even digit.
        Assert.Equal("steps_per_second: 4000\nstep_mean_us: 242.2\nmode: headless\noverhead_ratio: nan\ngc_gen0: 3\n", r.ToString());
        Assert.Equal("242.2", r["step_mean_us"]);
        Assert.Null(r["missing"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Steps")]
    [InlineData("step time")]
    [InlineData("a:b")]
    public void Keys_that_a_script_could_misread_are_refused(string key)
        => Assert.Throws<ArgumentException>(() => new KeyValueReport().Add(key, 1));

    /// <summary>
    /// A line break inside a value would read as another entry.
    /// </summary>
    [Fact]
    public void A_value_spanning_lines_is_refused()
        => Assert.Throws<ArgumentException>(() => new KeyValueReport().Add("mode", "a\nb"));
}
