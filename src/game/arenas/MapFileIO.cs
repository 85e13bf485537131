using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Reads and writes the custom map files of the maps folder.</summary>
public static class MapFileIO
{
    /// <summary>The suffix of a map's file name.</summary>
    public const string MapFileExtension = CustomMapList.MapFileExtension;
    public const string ReadPrefix = "reading map ", MissingPrefix = "no map file at ", WrittenPrefix = "map written: ", DeletedPrefix = "map deleted: ";

    /// <summary>
    /// The map of that name; nothing when there is no such file (logged) or the file holds some other object.
    /// </summary>
    /// <exception cref="NrbfDataException">The file is damaged or not a map.</exception>
    /// <exception cref="IOException">The file cannot be read (or is not a regular file, or is too large).</exception>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static SaveData? ReadMapFile(string name)
    {
        var files = Engine.Require.Files;
        string path = PathOf(name);
        Log.Info(ReadPrefix + name);
        if (!files.Exists(path))
        {
            Log.Error(MissingPrefix + files.FullPath(path));
            return null;
        }
        return MapFileShape.FromBytes(files.ReadRegular(path, NrbfLimits.Default.MaxBytes));
    }

    /// <summary>
    /// Writes the current map under that name in one step: a failed or interrupted write leaves any old file of
    /// that name whole, and the staging file never shows in the maps folder.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name, or the map cannot be written.</exception>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public static void WriteMapFile(string name)
    {
        var files = Engine.Require.Files;
        string path = PathOf(name);
        var bytes = MapFileShape.ToBytes(SaveData.Current());
        files.CreateFolder(CustomMapList.MapsFolder);
        files.WriteAtomic(path, bytes);
        Log.Info(WrittenPrefix + name);
        Log.Info(name);
    }

    /// <summary>Deletes the map of that name; false when it had no file.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    /// <exception cref="IOException">The file cannot be deleted.</exception>
    public static bool DeleteMapFile(string name)
    {
        bool deleted = Engine.Require.Files.Delete(PathOf(name));
        if (deleted) Log.Info(DeletedPrefix + name);
        return deleted;
    }

    /// <summary>The map's file inside the maps folder; a name that would lead elsewhere is refused.</summary>
    static string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0)
            throw new ArgumentException($"'{name}' is not a map name");
        return Path.Combine(CustomMapList.MapsFolder, name + MapFileExtension);
    }
}
