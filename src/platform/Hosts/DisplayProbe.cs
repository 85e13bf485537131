using System.Runtime.InteropServices;

namespace RagBrawl.Platform;

/// <summary>
/// Tells whether a window can be opened before the window library is asked: on Linux its X11 back end crashes
/// the process, rather than failing, when no display can be reached.
/// </summary>
public static class DisplayProbe
{
    /// <summary>True when a window can be opened (always on systems without X11).</summary>
    public static bool Available()
        => !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || CanOpenX11(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when the X display named (the DISPLAY text) accepts a connection.</summary>
    public static bool CanOpenX11(string? display)
    {
        if (string.IsNullOrWhiteSpace(display)) return false;
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without the X library the window library cannot reach a display either.
            return false;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
