using System.Runtime.InteropServices;

namespace IndieDream.Desktop;

/// <summary>
/// Whether the X display named by DISPLAY can be reached before the window is asked for: without one SDL falls
/// back to a driver that draws nowhere, and the game would run unseen while holding its data folder.
/// </summary>
public static class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why the display cannot be used, in one line; null when it can, or when this is no X11 system to ask.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"the display DISPLAY={name} cannot be opened: start the game on a running desktop, or under xvfb-run (for example: xvfb-run -a ./play.sh)";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib to ask: SDL finds its own way.
            return null;
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);
}
