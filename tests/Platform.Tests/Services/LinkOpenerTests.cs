/*
 * Checks which addresses LinkOpener hands to the system and in what form. Most tests pass a
 * callback in place of the real process start, so nothing is launched and the ProcessStartInfo can
 * be examined. Refusals are checked through the log of an opened TestHost world. The last test
 * leaves out both the callback and the headless flag, and so relies on the state of the running
 * engine.
 */
using System.Diagnostics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.com/game", "https://example.com/game")]
    [InlineData("  http://example.com  ", "http://example.com/")]
    [InlineData("https://example.com/a b?q=1;reboot&x=$(id)", "https://example.com/a%20b?q=1;reboot&x=$(id)")]
    [InlineData("https://example.com/\"'`|", "https://example.com/%22'%60%7C")]
    public void Http_address_goes_to_the_opener_as_its_one_argument(string url, string passed)
    {
        // The expected texts are the parsed address, not the input: outer spaces go, an empty path
        // becomes a slash, and spaces, quotes, backticks and pipes are percent-encoded.
        var started = new List<ProcessStartInfo>();
        Assert.True(LinkOpener.Open(url, headless: false, info => { started.Add(info); return true; }));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsLinux() ? "xdg-open" : info.FileName, info.FileName);
        // One list entry with no shell in between, so the semicolon and the $(id) in the third row
        // stay plain characters of the address.
        Assert.Equal([passed], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://")]
    public void Other_addresses_are_refused_with_a_warning(string url)
    {
        using var world = new TestHost().Open(() => { });
        bool started = false;
        // The callback would report success, so a false result can only come from the refusal
        // itself.
        Assert.False(LinkOpener.Open(url, headless: false, _ => started = true));
        Assert.False(started);
        Assert.Contains(world.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains("link refused"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Empty_address_opens_nothing(string? url)
    {
        using var world = new TestHost().Open(() => { });
        bool started = false;
        Assert.False(LinkOpener.Open(url, headless: false, _ => started = true));
        Assert.False(started);
        // A blank address means there is no link, which is not worth a warning, unlike the
        // malformed ones above.
        Assert.DoesNotContain(world.Engine.RecentLog, l => l.message.Contains("link"));
    }

    [Fact]
    public void Headless_engine_only_logs_the_address()
    {
        using var world = new TestHost().Open(() => { });
        Assert.False(LinkOpener.Open("https://example.com/store"));
        Assert.Contains(world.Engine.RecentLog, l => l.level == LogLevel.Info && l.message.Contains("https://example.com/store"));
    }
}
