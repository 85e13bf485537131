using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The custom map files, listed one way for the menu and the match: the names without extension, in ordinal order,
/// so that custom arena 42 + i names the same file in both.
/// </summary>
public static class CustomMapList
{
    /// <summary>The folder of custom map files under the data folder.</summary>
    public const string MapsFolder = "maps";
    /// <summary>The suffix of a map's file name.</summary>
    public const string MapFileExtension = ".map";

    /// <summary>Creates the maps folder when missing and lists its files' names; none when the folder cannot be read.</summary>
    public static string[] Names(FileStore files)
    {
        var paths = Paths(files);
        var names = new string[paths.Length];
        for (int i = 0; i < paths.Length; i++) names[i] = Path.GetFileNameWithoutExtension(paths[i]);
        return names;
    }

    /// <summary>Creates the maps folder when missing and lists its files' full paths in ordinal order; none when it cannot be read.</summary>
    public static string[] Paths(FileStore files)
    {
        try
        {
            files.CreateFolder(MapsFolder);
            return files.ListFiles(MapsFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"no custom maps: the maps folder is unavailable ({e.Message})");
            return [];
        }
    }
}
