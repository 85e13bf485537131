using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class DisplayProbeTests
{
    // Each of these made the window library crash the process instead of failing.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(":4711")]
    public void A_display_that_cannot_be_reached_is_not_available(string? display)
        => Assert.False(DisplayProbe.CanOpenX11(display));
}
