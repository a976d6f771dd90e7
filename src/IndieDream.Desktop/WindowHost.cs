using System.Runtime.CompilerServices;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;

namespace IndieDream.Desktop;

/// <summary>
/// The launcher's window runner. Nothing here names a MonoGame type, so that loading this class for a
/// headless run never loads SDL or OpenGL.
/// </summary>
public static class WindowHost
{
    public const string NoDisplay = "no display: run the game under xvfb-run (for example: xvfb-run -a ./play.sh)";

    public static int Run(GameApp app, GameOptions options, IReadOnlyList<string>? script)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(NoDisplay);
            return 2;
        }
        var fonts = FontFinder.Find(options.Font);
        if (fonts == null)
        {
            Console.Error.WriteLine(FontFinder.NoChineseFont);
            Log.Line(FontFinder.NoChineseFont);
            return 2;
        }
        return RunWindow(app, options, script, fonts);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(GameApp app, GameOptions options, IReadOnlyList<string>? script, List<FontFace> fonts)
    {
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(app, options, script, fonts, AssetFolder.Find());
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (game is not { WindowOpened: true })
        {
            // SDL or GL could not give us a window: the display is missing or unusable.
            Log.Line("the window could not open: " + e.Message);
            Console.Error.WriteLine(NoDisplay);
            return 2;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Console.Error.WriteLine("the game stopped on an error: " + e.Message);
            return 1;
        }
        finally
        {
            game?.Dispose();
        }
    }
}
