using System.Net.NetworkInformation;
using System.Security.Cryptography;

namespace RagBrawl.Platform;

/// <summary>
/// Facts about the machine the game runs on: the system language, whether a network is reachable, and a
/// device identifier. The engine's options may pin the first two (tests and tools do).
/// </summary>
public static class SystemInfo
{
    /// <summary>The file in the data folder that holds the device identifier.</summary>
    public const string DeviceIdFileName = "device-id";
    const int DeviceIdLength = 32;

    static readonly object gate = new();
    static readonly Dictionary<string, string> deviceIds = new(StringComparer.Ordinal);

    /// <summary>
    /// The system language as a two-letter lower-case code ("en", "de", ...): from LANGUAGE (its first entry),
    /// LC_ALL, LC_MESSAGES or LANG, the first that is set; "en" when none names a language.
    /// </summary>
    public static string Language => Engine.Current?.Options.Language ?? LanguageFrom(Environment.GetEnvironmentVariable);

    /// <summary>
    /// True when a network interface other than loopback is up. The system is asked at most once every
    /// <see cref="NetworkRecheckSeconds"/>: asking reads every interface (about 70 KB and half a millisecond), and
    /// the game asks in the middle of play, at a knock-out.
    /// </summary>
    public static bool NetworkReachable => Engine.Current?.Options.NetworkReachable ?? CachedNetwork();

    const double NetworkRecheckSeconds = 10.0;
    static long networkCheckedAt = long.MinValue;
    static bool networkReachable;

    static bool CachedNetwork()
    {
        lock (gate)
        {
            long now = Environment.TickCount64;
            if (networkCheckedAt == long.MinValue || now - networkCheckedAt >= NetworkRecheckSeconds * 1000)
            {
                networkReachable = ProbeNetwork();
                networkCheckedAt = now;
            }
            return networkReachable;
        }
    }

    /// <summary>
    /// A random identifier made once per install (per data folder) and kept there; never derived from the
    /// hardware. When it cannot be stored, the same one is used for the rest of the run.
    /// </summary>
    public static string DeviceId => DeviceIdIn(Engine.Require.DataPath);

    internal static string LanguageFrom(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            if (name == "LANGUAGE") value = value.Split(':')[0];
            // "de_DE.UTF-8@euro" -> "de"; "C" and "POSIX" name no language.
            int end = value.IndexOfAny(['_', '-', '.', '@']);
            var code = (end < 0 ? value : value[..end]).Trim().ToLowerInvariant();
            if (code.Length == 2 && char.IsAsciiLetterLower(code[0]) && char.IsAsciiLetterLower(code[1])) return code;
            if (name != "LANGUAGE") return "en";
        }
        return "en";
    }

    static bool ProbeNetwork()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
        catch (PlatformNotSupportedException) { return false; }
    }

    internal static string DeviceIdIn(string dataPath)
    {
        var store = new FileStore(dataPath);
        string path = store.FullPath(DeviceIdFileName);
        lock (gate)
        {
            if (deviceIds.TryGetValue(path, out var known)) return known;
            string? id = null;
            try
            {
                if (File.Exists(path))
                {
                    var text = File.ReadAllText(path).Trim();
                    if (IsDeviceId(text)) id = text;
                    else Log.Warn("device identifier file is damaged; making a new one");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"device identifier unreadable: {e.Message}");
            }
            if (id == null)
            {
                id = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
                try { store.WriteAtomic(DeviceIdFileName, id + "\n"); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"device identifier not stored: {e.Message}");
                }
            }
            deviceIds[path] = id;
            return id;
        }
    }

    static bool IsDeviceId(string s)
    {
        if (s.Length != DeviceIdLength) return false;
        foreach (char c in s) if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }
}
