/*
 * Checks the order in which DataFolder.Resolve picks a folder, with the environment and home
 * passed in.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class DataFolderTests
{
    /// <summary>
    /// A blank option or empty variable counts as unset, and a relative XDG_DATA_HOME is passed
    /// over in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/given", "/env", "/xdg", "/given")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(" ", "", "/xdg", "/xdg/ragbrawl")]
    [InlineData(null, null, "relative/xdg", "/home/u/.local/share/ragbrawl")]
    [InlineData(null, null, null, "/home/u/.local/share/ragbrawl")]
    public void Folder_comes_from_the_option_then_the_environment_then_home(string? option, string? env, string? xdg, string expected)
    {
        var vars = new Dictionary<string, string?> { ["RAGBRAWL_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.Resolve(option, name => vars.GetValueOrDefault(name), "/home/u"));
    }
}
