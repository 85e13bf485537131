/*
 * Calls the program's entry points inside the test process and checks their exit codes and what
 * they leave on disk. Each test works in its own temporary folder and deletes it in a finally
 * block, so a failed check leaves nothing behind.
 */
using RagBrawl.App;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Tools;

public class CommandLineTests
{
    /// <summary>
    /// Only builds a path; the folder is not created. The new GUID keeps tests that run at the same
    /// time apart.
    /// </summary>
    static string TempDir() => Path.Combine(Path.GetTempPath(), "ragbrawl-cli-" + Guid.NewGuid().ToString("N"));

    // Each of these used to run the whole window and exit 0 with no picture written.
    [Fact]
    public void A_screenshot_that_cannot_be_written_is_an_error_with_exit_code_1()
    {
        string dir = TempDir();
        Directory.CreateDirectory(dir);
        try
        {
            string aFile = Path.Combine(dir, "a-file");
            File.WriteAllText(aFile, "x");
            string[] bad =
            [
                Path.Combine(dir, "shot"),                 // no image extension
                Path.Combine(dir, "shot.txt"),             // not a picture format
                Path.Combine(aFile, "shot.png"),           // its folder is a file
            ];
            foreach (var path in bad)
                Assert.Equal(1, Program.Main(["--frames", "3", "--screenshot", path, "--data-dir", Path.Combine(dir, "data")]));
            // The path is good here, so the error comes from asking for a screenshot in a headless
            // run.
            Assert.Equal(1, Program.Main(["--headless", "--frames", "3", "--screenshot", Path.Combine(dir, "shot.png"), "--data-dir", Path.Combine(dir, "data")]));
            // Null means no problem: a folder that does not exist yet is accepted, and the check
            // itself writes no picture.
            Assert.Null(Program.ScreenshotProblem(Path.Combine(dir, "new", "shot.png")));
            Assert.False(File.Exists(Path.Combine(dir, "new", "shot.png")));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The log file is closed before the folder is deleted, because some systems refuse to delete
    /// an open file.
    /// </summary>
    [Fact]
    public void A_headless_run_clears_leftovers_and_exits_1_when_an_exception_was_logged()
    {
        string dir = TempDir();
        try
        {
            var opts = AppOptions.Parse(["--headless", "--frames", "3"]);
            // Temporary files of saves interrupted in an earlier run are cleared at start.
            Directory.CreateDirectory(Path.Combine(dir, "tmp"));
            File.WriteAllText(Path.Combine(dir, "tmp", "prefs.json.0123.tmp"), "torn");
            Assert.Equal(0, Program.RunHeadless(opts, new EngineOptions { DataDir = dir, Seed = 1 }));
            Assert.False(File.Exists(Path.Combine(dir, "tmp", "prefs.json.0123.tmp")));
            // The same run as before, except that the callback adds an exception to the engine's
            // list, so the exit code of 1 comes from that alone.
            Assert.Equal(1, Program.RunHeadless(opts, new EngineOptions { DataDir = dir, Seed = 1 },
                engine => engine.Exceptions.Add("a fault in the run", new InvalidOperationException("boom"))));
        }
        finally { Log.CloseFile(); Directory.Delete(dir, true); }
    }
}
