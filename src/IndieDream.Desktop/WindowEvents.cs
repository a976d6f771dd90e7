using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace IndieDream.Desktop;

/// <summary>
/// SDL's window events (shown, exposed, resized, restored, focus), which MonoGame does not pass on. The
/// window skips presenting frames that are the same as the last one; when the system shows the window anew
/// (uncovered by another, restored), it must present again, and these events say when.
/// </summary>
public static unsafe class WindowEvents
{
    private const uint SdlWindowEvent = 0x200;
    private static int seen;

    /// <summary>Starts watching; false when SDL cannot be reached (the window then presents now and then anyway).</summary>
    public static bool Watch()
    {
        foreach (var candidate in TextInputBridge.Candidates())
        {
            if (!NativeLibrary.TryLoad(candidate, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)) continue;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
            return true;
        }
        return false;
    }

    /// <summary>Whether a window event came since the last call.</summary>
    public static bool Take() => Interlocked.Exchange(ref seen, 0) != 0;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userdata, IntPtr e)
    {
        // The event's type is its first field.
        if (*(uint*)e == SdlWindowEvent) Volatile.Write(ref seen, 1);
        return 1;
    }
}
