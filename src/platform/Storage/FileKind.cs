using System.Runtime.InteropServices;

namespace RagBrawl.Platform;

/// <summary>What a path names, links followed: a regular file, a folder, something else (a pipe, a device), or nothing.</summary>
internal enum FileKindValue { Missing, Regular, Folder, Other }

internal static class FileKind
{
    const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    /// <summary>The kind of what <paramref name="path"/> names, following links, without opening it (opening a pipe waits for a writer).</summary>
    public static FileKindValue Of(string path)
    {
        if (OperatingSystem.IsWindows()) return File.Exists(path) ? FileKindValue.Regular : Directory.Exists(path) ? FileKindValue.Folder : FileKindValue.Missing;
        try
        {
            // The runtime's own status call: a layout of its own (flags, then the mode with the file type), the
            // same on every processor.
            Span<long> status = stackalloc long[32];
            if (Stat(path, ref MemoryMarshal.GetReference(status)) != 0) return FileKindValue.Missing;
            int mode = (int)(MemoryMarshal.Cast<long, int>(status)[1]) & TypeMask;
            return mode switch { RegularType => FileKindValue.Regular, FolderType => FileKindValue.Folder, _ => FileKindValue.Other };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path) ? FileKindValue.Regular : Directory.Exists(path) ? FileKindValue.Folder : FileKindValue.Missing;
        }
    }

    /// <summary>True when the path itself is a symbolic link.</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int Stat(string path, ref long status);

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/>; anything else (missing, a folder, a pipe, a device,
    /// larger) is an <see cref="IOException"/> saying so.
    /// </summary>
    public static byte[] ReadRegular(string path, int maxBytes)
    {
        var kind = Of(path);
        if (kind != FileKindValue.Regular)
            throw new IOException(kind == FileKindValue.Missing ? "the file is missing" : "it is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var data = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            data.Write(chunk, 0, n);
            if (data.Length > maxBytes) throw new IOException($"it is larger than {maxBytes} bytes");
        }
        return data.ToArray();
    }
}
