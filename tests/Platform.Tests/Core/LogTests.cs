using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class LogTests
{
    // /dev/full answers every write with "no space left on device", as a full disk does.
    [Fact]
    public void A_full_disk_never_makes_logging_or_the_exception_log_throw()
    {
        if (!File.Exists("/dev/full")) return;
        using var host = new TestHost();
        try
        {
            Log.OpenFile("/dev/full");
            Log.Info("the first line finds the disk full");
            Log.Warn("and so does the next");
            host.Engine.Exceptions.Add("a caught fault", new InvalidOperationException("boom"));
            Assert.Equal(1, host.Engine.Exceptions.Count);
            // (The warning that the file was dropped goes to whichever engine's thread wrote first: the log is shared.)
        }
        finally { Log.CloseFile(); }
    }

    // A file name with a line break in it once wrote a forged line of its own into the log.
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("map\n2026-01-01T00:00:00Z [error] forged", "map\\n2026-01-01T00:00:00Z [error] forged")]
    [InlineData("cr\rlf\r\n", "cr\\rlf\\r\\n")]
    [InlineData("tab\tbell\u0007esc\u001b[31m", "tab\\tbell\\u0007esc\\u001b[31m")]
    [InlineData("nel\u0085ls\u2028ps\u2029", "nel\\u0085ls\\u2028ps\\u2029")]
    [InlineData("Ünïcødé ☃ stays", "Ünïcødé ☃ stays")]
    public void Control_characters_in_a_line_are_escaped(string message, string written)
    {
        using var host = new TestHost();
        Log.Warn(message);
        Assert.Equal(written, host.Engine.RecentLog.Last().message);
    }
}
