using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class LogTests
{
    // /dev/full answers every write with "no space left on device", as a full disk does.
    [Fact]
    public void A_full_disk_never_makes_logging_or_the_exception_log_throw()
    {
        if (!File.Exists("/dev/full")) return;
        using var host = new HeadlessHost(new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "ragbrawl-log-" + Guid.NewGuid().ToString("N")), Seed = 1 });
        try
        {
            Log.OpenFile("/dev/full");
            Log.Info("the first line finds the disk full");
            Log.Warn("and so does the next");
            host.Engine.Exceptions.Add("a caught fault", new InvalidOperationException("boom"));
            Assert.Equal(1, host.Engine.Exceptions.Count);
            Assert.Contains(host.Engine.RecentLog, l => l.message.Contains("log file no longer written", StringComparison.Ordinal));
        }
        finally { Log.CloseFile(); }
    }
}
