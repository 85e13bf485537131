namespace RagBrawl.Platform;

/// <summary>
/// Replaces a file in one step: the new contents go to a fresh temporary file in a staging folder of the same
/// data folder, are flushed to disk, and the temporary file is then renamed over the target. A crash at any
/// point leaves either the old file or the new one, never a part of either.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Writes <paramref name="data"/> to <paramref name="path"/>, staging it in <paramref name="stagingFolder"/>.</summary>
    /// <param name="beforeRename">Runs between the flush and the rename (tests use it to stand for a crash there).</param>
    public static void Write(string path, ReadOnlySpan<byte> data, string stagingFolder, Action<string>? beforeRename = null)
    {
        Directory.CreateDirectory(stagingFolder);
        string temp = Path.Combine(stagingFolder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke(temp);
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
