using System.Text;

namespace RagBrawl.Platform;

/// <summary>
/// Files under the data folder: folders made and listed, files tested, read, replaced atomically and deleted.
/// Paths are relative to the data folder, or full paths inside it; a path that leads outside is refused, by its
/// text and by where its symbolic links lead.
/// Atomic writes stage their temporary file in <see cref="StagingFolder"/>, so a listed folder never shows one.
/// </summary>
public sealed class FileStore
{
    /// <summary>The folder, under the data folder, where atomic writes stage their temporary files.</summary>
    public const string StagingFolderName = "tmp";

    public FileStore(string root)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("a file store needs a folder", nameof(root));
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Root { get; }
    public string StagingFolder => Path.Combine(Root, StagingFolderName);

    /// <summary>The full path of <paramref name="path"/> inside the data folder.</summary>
    /// <exception cref="ArgumentException">The path leads outside the data folder.</exception>
    public string FullPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Root, path));
        string trimmed = Path.TrimEndingDirectorySeparator(full);
        if (trimmed == Root) return Root;
        if (!Inside(full, Root)) throw new ArgumentException($"'{path}' is outside the data folder", nameof(path));
        // A link inside the folder can lead out of it: what the path really names must be inside too.
        string real = Resolved(trimmed), realRoot = Resolved(Root);
        if (real != realRoot && !Inside(real, realRoot))
            throw new ArgumentException($"'{path}' leads outside the data folder through a link", nameof(path));
        return full;
    }

    static bool Inside(string full, string root) => full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every symbolic link along it followed (the parts that do not exist yet kept as they are).</summary>
    static string Resolved(string full, int depth = 0)
    {
        if (depth > 32) throw new ArgumentException("too many links in a row", nameof(full));
        string? root = Path.GetPathRoot(full);
        if (string.IsNullOrEmpty(root)) return full;
        string current = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            string next = Path.Combine(current, part);
            string? target;
            try { target = new FileInfo(next).LinkTarget; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { target = null; }
            if (target != null)
                next = Resolved(Path.TrimEndingDirectorySeparator(Path.GetFullPath(target, current)), depth + 1);
            current = next;
        }
        return current;
    }

    /// <summary>Makes the folder (and the data folder) when missing; returns its full path.</summary>
    public string CreateFolder(string folder)
    {
        string full = FullPath(folder);
        Directory.CreateDirectory(full);
        return full;
    }

    public bool FolderExists(string folder) => Directory.Exists(FullPath(folder));

    /// <summary>Full paths of the files directly in the folder, sorted ordinally; none when the folder is missing.</summary>
    public string[] ListFiles(string folder)
    {
        string full = FullPath(folder);
        if (!Directory.Exists(full)) return [];
        var files = Directory.GetFiles(full);
        System.Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(FullPath(path));
    public string ReadAllText(string path) => File.ReadAllText(FullPath(path), Encoding.UTF8);
    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>; a folder, pipe or device, or a larger file,
    /// is an <see cref="IOException"/> saying so (a pipe is never opened, so nothing waits on it).
    /// </summary>
    public byte[] ReadRegular(string path, int maxBytes) => FileKind.ReadRegular(FullPath(path), maxBytes);

    public Stream OpenRead(string path) => new FileStream(FullPath(path), FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>Replaces (or creates) the file in one step; its folder is made when missing.</summary>
    public void WriteAtomic(string path, ReadOnlySpan<byte> data) => AtomicFile.Write(FullPath(path), data, StagingFolder);

    /// <summary>Replaces (or creates) the file with UTF-8 text (no byte-order mark) in one step.</summary>
    public void WriteAtomic(string path, string text) => WriteAtomic(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Deletes the file; false when there was none.</summary>
    public bool Delete(string path)
    {
        string full = FullPath(path);
        if (!File.Exists(full)) return false;
        File.Delete(full);
        return true;
    }

    /// <summary>
    /// Deletes what interrupted atomic writes left in the staging folder; the game calls this once at start, before
    /// anything is written. Returns how many files went. Failures are skipped, never thrown.
    /// </summary>
    public int ClearStaging()
    {
        int cleared = 0;
        try
        {
            if (!Directory.Exists(StagingFolder) || FileKind.IsLink(StagingFolder)) return 0;
            foreach (var f in Directory.EnumerateFiles(StagingFolder))
            {
                try { File.Delete(f); cleared++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return cleared;
    }

    /// <summary>As <see cref="WriteAtomic(string, ReadOnlySpan{byte})"/>, with a call between the flush and the rename.</summary>
    internal void WriteAtomic(string path, ReadOnlySpan<byte> data, Action<string> beforeRename)
        => AtomicFile.Write(FullPath(path), data, StagingFolder, beforeRename);
}
