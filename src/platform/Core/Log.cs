namespace RagBrawl.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The game's text log: every line goes to the current engine's recent lines, to standard error
/// (at or above <see cref="EchoLevel"/>), and to the log file of the data folder once one is opened.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Lines below this level are not echoed to standard error.</summary>
    public static LogLevel EchoLevel { get; set; } = LogLevel.Warning;

    /// <summary>Opens (appends to) the log file; the desktop and headless app call this with the data folder's log.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                Echo($"[warn] log file unavailable: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            try { file?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* its last lines are lost */ }
            file = null;
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line. Never throws: a log file that can no longer be written (a full disk) is dropped
    /// with one warning on standard error, and the game goes on logging there.</summary>
    public static void Write(LogLevel level, string message)
    {
        // One call, one line: outside text (a file name, a refused address) can't forge lines of its own.
        message = Escape(message);
        Engine.Current?.RecordLog(level, message);
        string tag = level switch { LogLevel.Debug => "debug", LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        lock (gate)
        {
            if (level >= EchoLevel) Echo($"[{tag}] {message}");
            if (file == null) return;
            try { file.WriteLine($"{DateTime.UtcNow:O} [{tag}] {message}"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                var broken = file;
                file = null;
                try { broken.Dispose(); }
                catch (Exception) { /* the buffered line cannot be written either */ }
                string warning = $"log file no longer written ({e.Message}); logging to standard error only";
                Engine.Current?.RecordLog(LogLevel.Warning, warning);
                Echo($"[warn] {warning}");
            }
        }
    }

    /// <summary>The text with control characters (line breaks included) written as escapes: \n, \r, \t, \u001b ...</summary>
    public static string Escape(string text)
    {
        int i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var b = new System.Text.StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) { b.Append(c); continue; }
            b.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)c:x4}",
            });
        }
        return b.ToString();
    }

    // Line and paragraph separators end a line in some viewers too.
    static bool NeedsEscape(char c) => char.IsControl(c) || c == '\u2028' || c == '\u2029';

    static void Echo(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { /* no standard error to write to */ }
    }
}
