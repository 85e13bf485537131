/*
 * Checks how ToolOptions.Parse reads the bench, soak and trial commands: their defaults, their
 * options and what they refuse. The first argument picks the tool, and which options are valid
 * depends on it. IsToolCommand is checked apart, as it only decides whether the arguments name a
 * tool at all.
 */
using RagBrawl.App.Tools;

namespace RagBrawl.Game.Tests.Tools;

public class ToolOptionsTests
{
    [Fact]
    public void Bench_defaults_and_every_option()
    {
        var d = ToolOptions.Parse(["bench"]);
        Assert.True(d.IsBench);
        Assert.Equal(ToolOptions.DefaultSeconds, d.Seconds);
        // Null tells a seed that was not given from any seed that was, 0 included.
        Assert.Null(d.Seed);
        Assert.False(d.Window);

        // The -7 starts with a dash but has to be read as the seed's value, not as an option.
        var o = ToolOptions.Parse(["bench", "20", "--seed", "-7", "--window", "--data-dir", "/tmp/x", "--verbose"]);
        Assert.Equal(20f, o.Seconds);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.Window);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.True(o.Verbose);
        // The length can be given by position or by name, as can the soak's rounds.
        Assert.Equal(2.5f, ToolOptions.Parse(["bench", "--seconds", "2.5"]).Seconds);
    }

    [Fact]
    public void Soak_takes_a_round_count_and_a_seed()
    {
        Assert.Equal(ToolOptions.DefaultRounds, ToolOptions.Parse(["soak"]).Rounds);
        var o = ToolOptions.Parse(["soak", "3", "--seed", "42"]);
        Assert.False(o.IsBench);
        Assert.Equal(3, o.Rounds);
        Assert.Equal(42, o.Seed);
        Assert.Equal(9, ToolOptions.Parse(["soak", "--rounds", "9"]).Rounds);
    }

    [Fact]
    public void Trial_takes_weapon_ids_or_all_rounds_a_seed_and_a_level()
    {
        var d = ToolOptions.Parse(["trial"]);
        Assert.True(d.IsTrial);
        // An empty list stands for all weapons, both by default and when "all" is written out.
        Assert.Empty(d.WeaponIds);
        Assert.Equal(3, d.Rounds);
        Assert.Equal(9, d.Level);

        var o = ToolOptions.Parse(["trial", "1,3,12", "--rounds", "30", "--seed", "1", "--level", "1", "--data-dir", "/tmp/t"]);
        Assert.Equal([1, 3, 12], o.WeaponIds);
        Assert.Equal((30, 1, 1, "/tmp/t"), (o.Rounds, o.Seed, o.Level, o.DataDir));
        Assert.Empty(ToolOptions.Parse(["trial", "all"]).WeaponIds);
        // A repeated id is dropped and the order of first mention is kept.
        Assert.Equal([40, 2], ToolOptions.Parse(["trial", "40,2,40"]).WeaponIds);
        Assert.Equal(9, ToolOptions.Parse(["trial", "--level", "9"]).Level);
    }

    /// <summary>
    /// Trial ids run from 1 to 40, so 0 is refused here, and levels run from 1 to 9. NaN and
    /// Infinity are valid text for a float, so they need a refusal of their own. Other cases give a
    /// tool an option that belongs to another one, such as --rounds for bench or --window for soak.
    /// </summary>
    [Theory]
    [InlineData("trial", "0")]
    [InlineData("trial", "41")]
    [InlineData("trial", "1,,3")]
    [InlineData("trial", "1;3")]
    [InlineData("trial", "-1")]
    [InlineData("trial", "+1")]
    [InlineData("trial", "katana")]
    [InlineData("trial", "1", "2")]
    [InlineData("trial", "--rounds", "0")]
    [InlineData("trial", "--level", "0")]
    [InlineData("trial", "--level", "10")]
    [InlineData("trial", "--window")]
    [InlineData("soak", "--level", "3")]
    [InlineData("bench", "0")]
    [InlineData("bench", "-3")]
    [InlineData("bench", "NaN")]
    [InlineData("bench", "Infinity")]
    [InlineData("bench", "ten")]
    [InlineData("bench", "20", "30")]
    [InlineData("bench", "--seed")]
    [InlineData("bench", "--seed", "1.5")]
    [InlineData("bench", "--rounds", "3")]
    [InlineData("bench", "--frames", "3")]
    [InlineData("soak", "0")]
    [InlineData("soak", "2.5")]
    [InlineData("soak", "--window")]
    [InlineData("soak", "--seconds", "3")]
    [InlineData("play")]
    public void Bad_arguments_are_refused(params string[] args)
        => Assert.Throws<ArgumentException>(() => ToolOptions.Parse(args));

    /// <summary>
    /// The last case has no arguments at all and must give false, not throw.
    /// </summary>
    [Theory]
    [InlineData(true, "bench")]
    [InlineData(true, "soak", "5")]
    [InlineData(true, "trial", "all")]
    [InlineData(false, "--headless")]
    [InlineData(false)]
    public void Only_a_first_argument_naming_a_tool_is_a_tool_command(bool expected, params string[] args)
        => Assert.Equal(expected, ToolOptions.IsToolCommand(args));
}
