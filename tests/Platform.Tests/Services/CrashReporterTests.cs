/*
 * Checks that exceptions handed to Engine.ReportUnhandled end up as text reports in the crash
 * folder of the data directory. Each test opens a TestHost world and obtains its services first,
 * then reports exceptions and looks at the files that result.
 */
namespace RagBrawl.Platform.Tests.Services;

public class CrashReporterTests
{
    sealed class FailingModule : Exception
    {
        public FailingModule() : base("the loop broke") { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exception_escaping_the_frame_is_written_under_crashes_marked_fatal_when_asked(bool asFatal)
    {
        using var w = new TestHost().Open(() => { });
        var crashes = ServicesApp.For(w.Engine).Crashes;
        crashes.ReportUncaughtExceptionsAsFatal = asFatal;

        w.Engine.ReportUnhandled(new FailingModule());

        var file = Assert.Single(Directory.GetFiles(Path.Combine(w.DataDir, CrashReporter.FolderName)));
        var text = File.ReadAllText(file);
        // Spelled out by hand because formatting a bool directly would give "True" or "False" with
        // a capital.
        Assert.Contains($"fatal: {(asFatal ? "true" : "false")}", text);
        Assert.Contains("the loop broke", text);
        Assert.Contains($"session: {ServicesApp.For(w.Engine).SessionId}", text);
        Assert.EndsWith(".txt", file);
    }

    [Fact]
    public void A_fault_repeating_every_frame_writes_a_bounded_number_of_reports()
    {
        using var w = new TestHost().Open(() => { });
        // The result is not needed; the call makes sure the engine has its services before the
        // first report.
        _ = ServicesApp.For(w.Engine);
        // Ten more than the cap, so the count can only match if the surplus is dropped.
        for (int i = 0; i < CrashReporter.MaxReportsPerRun + 10; i++) w.Engine.ReportUnhandled(new FailingModule());
        Assert.Equal(CrashReporter.MaxReportsPerRun, Directory.GetFiles(Path.Combine(w.DataDir, CrashReporter.FolderName)).Length);
    }
}
