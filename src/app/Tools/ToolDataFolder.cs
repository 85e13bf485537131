namespace RagBrawl.App.Tools;

/// <summary>
/// The data folder a tool runs on: the one given, or a fresh temporary folder that is removed afterwards, so a
/// bench or a soak never touches the player's preferences, maps or logs.
/// </summary>
public sealed class ToolDataFolder : IDisposable
{
    readonly bool temporary;

    public ToolDataFolder(string? given, string tool)
    {
        temporary = given == null;
        Path = given ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"ragbrawl-{tool}-{Environment.ProcessId}-{Guid.NewGuid():N}");
    }

    public string Path { get; }

    public void Dispose()
    {
        if (!temporary) return;
        try { if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
