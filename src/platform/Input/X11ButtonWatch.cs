using System.Runtime.InteropServices;

namespace RagBrawl.Platform;

/// <summary>
/// Counts left-button presses from the X server's raw input events on a connection of its own. The window
/// library keeps only each button's state at the end of its event poll, so a press and its release that arrive
/// between two frames (a touchpad tap sends both at once) leave no trace there; this watch still sees the press.
/// Absent (null) where there is no X11 or no input extension.
/// </summary>
internal sealed unsafe class X11ButtonWatch : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, XiRawButtonPress = 15, XiAllMasterDevices = 1, LeftButton = 1;
    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;
    const int EventBytes = 24 * 8;

    IntPtr display;
    readonly int opcode;

    X11ButtonWatch(IntPtr display, int opcode) { this.display = display; this.opcode = opcode; }

    public static X11ButtonWatch? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!Environment.Is64BitProcess) return null;
        IntPtr d = IntPtr.Zero;
        try
        {
            d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            int op, ev, err;
            if (XQueryExtension(d, "XInputExtension", &op, &ev, &err) == 0) { XCloseDisplay(d); return null; }
            int major = 2, minor = 2;
            if (XIQueryVersion(d, &major, &minor) != 0) { XCloseDisplay(d); return null; }
            byte* bits = stackalloc byte[2];
            bits[0] = 0;
            bits[1] = 1 << (XiRawButtonPress & 7);
            var mask = new XIEventMask { deviceid = XiAllMasterDevices, mask_len = 2, mask = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            XFlush(d);
            return new X11ButtonWatch(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            if (d != IntPtr.Zero) { try { XCloseDisplay(d); } catch (EntryPointNotFoundException) { } }
            return null;
        }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakeLeftPresses()
    {
        if (display == IntPtr.Zero) return 0;
        int presses = 0;
        byte* ev = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode) continue;
            if (XGetEventData(display, ev) == 0) continue;
            byte* data = *(byte**)(ev + CookieData);
            if (*(int*)(ev + CookieEvType) == XiRawButtonPress && data != null && *(int*)(data + RawDetail) == LeftButton) presses++;
            XFreeEventData(display, ev);
        }
        return presses;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)] static extern int XQueryExtension(IntPtr display, string name, int* opcode, int* firstEvent, int* firstError);
    [DllImport(X11)] static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, int* major, int* minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, ulong window, XIEventMask* masks, int count);
}
