/*
 * Pins which texts VersionNumber.TryParse accepts and how the parsed values are ordered. Parts
 * compare as numbers, so 1.10 is above 1.9, and an absent part ranks below a written zero, so 1.2
 * is below 1.2.0.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class VersionNumberTests
{
    [Theory]
    // local, remote → sign of local compared with remote
    [InlineData("1.4", "1.5", -1)]
    [InlineData("1.5", "1.5", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2.0", "2.0.1", -1)]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.2.0", "1.2.0.0", -1)]
    [InlineData("1.2.3.4", "1.2.3.5", -1)]
    [InlineData("1.2.3.10", "1.2.3.9", 1)]
    [InlineData("3.0", "2.99.99.99", 1)]
    [InlineData("01.5", "1.5", 0)]
    public void Versions_compare_number_by_number_and_a_missing_part_is_lowest(string local, string remote, int sign)
    {
        Assert.True(VersionNumber.TryParse(local, out var l));
        Assert.True(VersionNumber.TryParse(remote, out var r));
        // CompareTo promises only a sign, hence Math.Sign. The swapped call below proves that the
        // order is symmetric.
        Assert.Equal(sign, Math.Sign(l.CompareTo(r)));
        Assert.Equal(-sign, Math.Sign(r.CompareTo(l)));
    }

    /// <summary>
    /// The last two rows hold a digit outside ASCII and a part too large for a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("abc")]
    [InlineData("+1.2")]
    [InlineData("-1.2")]
    [InlineData(" 1.2")]
    [InlineData("1.2 ")]
    [InlineData("1.2\n")]
    [InlineData("1..2")]
    [InlineData(".1.2")]
    [InlineData("1.2.")]
    [InlineData("1.2.3.4.5")]
    [InlineData("1.2a")]
    [InlineData("1,2")]
    [InlineData("1.٣")]
    [InlineData("1.9999999999")]
    public void Only_two_to_four_dot_separated_whole_numbers_parse(string text)
        => Assert.False(VersionNumber.TryParse(text, out _));
}
