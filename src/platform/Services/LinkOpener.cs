using System.ComponentModel;
using System.Diagnostics;

namespace RagBrawl.Platform;

/// <summary>
/// Opens an outside link in the desktop's browser. Only absolute http and https addresses are opened, handed to
/// the desktop's opener as its one argument without a shell; an empty address opens nothing, and a headless
/// engine (or no engine) only logs the address.
/// </summary>
public static class LinkOpener
{
    /// <summary>True when the address went to the desktop's opener.</summary>
    public static bool Open(string? url) => Open(url, Engine.Current?.Headless ?? true, Start);

    internal static bool Open(string? url, bool headless, Func<ProcessStartInfo, bool> start)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!TryNormalize(url, out var address))
        {
            Log.Warn($"link refused, not an http or https address: {url}");
            return false;
        }
        if (headless)
        {
            Log.Info($"link not opened in a headless run: {address}");
            return false;
        }
        Log.Info($"opening link: {address}");
        return start(CommandFor(address));
    }

    /// <summary>The absolute http or https form of <paramref name="url"/>, or false.</summary>
    internal static bool TryNormalize(string url, out string address)
    {
        address = "";
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri.AbsoluteUri;
        return true;
    }

    /// <summary>The opener of this desktop with the address as its single argument; never a shell.</summary>
    internal static ProcessStartInfo CommandFor(string address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(address);
        return info;
    }

    static bool Start(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"link could not be opened ({info.FileName}: {e.Message})");
            return false;
        }
    }
}
