using System.Runtime.InteropServices;

namespace IndieDream.Desktop;

/// <summary>
/// Whether an X11 window manager runs (one that follows the desktop conventions sets
/// _NET_SUPPORTING_WM_CHECK on the root window). Without one (a bare Xvfb, a kiosk) nobody carries out a
/// request for full screen, and the window must cover the screen by itself.
/// </summary>
public static class WindowManagerProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>False only when an X11 display was reached and shows no window manager.</summary>
    public static bool Present()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return true;
            try
            {
                var atom = XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", true);
                if (atom == IntPtr.Zero) return false;
                var status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, IntPtr.Zero, 1, false, IntPtr.Zero,
                    out _, out _, out var items, out _, out var data);
                if (data != IntPtr.Zero) XFree(data);
                return status == 0 && items != IntPtr.Zero;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not Xlib (Wayland without XWayland, say): leave it to the system.
            return true;
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr requestedType, out IntPtr actualType, out int actualFormat,
        out IntPtr items, out IntPtr bytesAfter, out IntPtr data);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);
}
