namespace RagBrawl.Platform;

/// <summary>
/// Where the game keeps its files: the given folder, else RAGBRAWL_DATA_DIR, else $XDG_DATA_HOME/ragbrawl,
/// else ~/.local/share/ragbrawl. The folder is made on first use, not here.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string? explicitDir)
        => Resolve(explicitDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? explicitDir, Func<string, string?> environment, string? home)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        var env = environment("RAGBRAWL_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        // A relative XDG_DATA_HOME is ignored, as the XDG base directory rules say.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "ragbrawl");
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "ragbrawl");
    }
}
