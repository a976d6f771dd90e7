using System.Runtime.InteropServices;
using IndieDream.Platform;
using Microsoft.Xna.Framework;

namespace IndieDream.Desktop;

/// <summary>
/// SDL's text input switch and candidate-window position, which MonoGame does not expose: reached in the
/// very SDL library MonoGame ships and has already loaded. With it off, keys typed while no field has
/// focus never start an input method's composition.
/// </summary>
public sealed unsafe class TextInputBridge
{
    private readonly delegate* unmanaged[Cdecl]<void> start;
    private readonly delegate* unmanaged[Cdecl]<void> stop;
    private readonly delegate* unmanaged[Cdecl]<int*, void> setRect;
    private Rectangle lastRect;

    private TextInputBridge(IntPtr startFn, IntPtr stopFn, IntPtr rectFn)
    {
        start = (delegate* unmanaged[Cdecl]<void>)startFn;
        stop = (delegate* unmanaged[Cdecl]<void>)stopFn;
        setRect = (delegate* unmanaged[Cdecl]<int*, void>)rectFn;
    }

    public bool Active { get; private set; } = true;

    /// <summary>The bridge, or null when the SDL library cannot be found (text still arrives, the IME just is not steered).</summary>
    public static TextInputBridge? Open()
    {
        foreach (var candidate in Candidates())
        {
            if (!NativeLibrary.TryLoad(candidate, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "SDL_StartTextInput", out var s) &&
                NativeLibrary.TryGetExport(lib, "SDL_StopTextInput", out var t) &&
                NativeLibrary.TryGetExport(lib, "SDL_SetTextInputRect", out var r))
            {
                return new TextInputBridge(s, t, r);
            }
        }
        Log.Line("SDL text input functions not found: the input method window cannot follow the caret");
        return null;
    }

    /// <summary>Where the SDL library MonoGame ships may be found, most likely first.</summary>
    internal static IEnumerable<string> Candidates()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };
        var rid = RuntimeInformation.RuntimeIdentifier;
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        foreach (var name in names)
        {
            yield return Path.Combine(AppContext.BaseDirectory, name);
            yield return Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native", name);
            yield return Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name);
            if (os == "osx") yield return Path.Combine(AppContext.BaseDirectory, "runtimes", "osx", "native", name);
            yield return name;
        }
    }

    public void Start()
    {
        if (Active) return;
        start();
        Active = true;
    }

    public void Stop()
    {
        if (!Active) return;
        stop();
        Active = false;
    }

    /// <summary>Places the candidate window at a rectangle of the window (the caret).</summary>
    public void SetRect(Rectangle rect)
    {
        if (rect == lastRect) return;
        lastRect = rect;
        var r = stackalloc int[4] { rect.X, rect.Y, rect.Width, rect.Height };
        setRect(r);
    }
}
