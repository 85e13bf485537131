/*
 * Checks how AppOptions.Parse reads the arena and the weapon pair, and that bad values throw
 * ArgumentException.
 */
using RagBrawl.App;

namespace RagBrawl.Game.Tests.Tools;

public class AppOptionsTests
{
    [Fact]
    public void Weapons_take_two_ids_from_random_to_the_last_and_the_arena_a_number()
    {
        var o = AppOptions.Parse(["--arena", "41", "--weapons", "1,40"]);
        Assert.Equal(41, o.Arena);
        Assert.Equal((1, 40), o.Weapons);
        Assert.Equal((0, 0), AppOptions.Parse(["--weapons", "0,0"]).Weapons);
        // Above the built-in arenas only the data folder knows whether a custom map is there.
        Assert.Equal(99, AppOptions.Parse(["--arena", "99"]).Arena);
        // Null means the option was not given, which differs from the valid pair (0, 0).
        Assert.Null(AppOptions.Parse([]).Weapons);
    }

    /// <summary>
    /// Weapon ids run from 0 to 40, so -1 and 41 lie just outside. The others break the number
    /// format, the count of two, or leave the value out.
    /// </summary>
    [Theory]
    [InlineData("--arena", "-1")]
    [InlineData("--arena", "three")]
    [InlineData("--weapons", "1")]
    [InlineData("--weapons", "1,41")]
    [InlineData("--weapons", "-1,2")]
    [InlineData("--weapons", "1,2,3")]
    [InlineData("--weapons", "1,")]
    [InlineData("--weapons")]
    public void Out_of_range_arenas_and_weapons_are_refused(params string[] args)
        => Assert.Throws<ArgumentException>(() => AppOptions.Parse(args));
}
