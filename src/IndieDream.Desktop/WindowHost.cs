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

    public static int Run(Func<GameApp> startGame, GameOptions options, IReadOnlyList<string>? script)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(NoDisplay);
            return 2;
        }
        // Before the data folder is taken: a display named but not there would leave a game running unseen.
        if (DisplayProbe.Problem() is { } display)
        {
            Console.Error.WriteLine(display);
            return 2;
        }
        // Opening the window is most of the start-up and needs this thread; the store, the boot scene,
        // the fonts and the audio device get ready on workers meanwhile, and the code of the first frame is compiled.
        // The game boots on a thread of its own, which starts the others: the thread pool's own start (a millisecond
        // and more) is not paid on this one.
        var fonts = new Task<List<FontFace>?>(() => FontFinder.Find(options.Font));
        var sound = new Task<ISoundOutput?>(DesktopSound.TryOpen);
        var game = Task.Factory.StartNew(() =>
        {
            fonts.Start();
            sound.Start();
            _ = Task.Run(WindowWarmUp.Run);
            return startGame();
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            return RunWindow(game, fonts, sound, options, script);
        }
        finally
        {
            // A game that failed to start has nothing to close; its error was reported by the window.
            if (Settled(game) && game.IsCompletedSuccessfully) game.Result.Dispose();
        }
    }

    /// <summary>What to do when the window has no OpenGL, naming it, with the packages that bring it.</summary>
    public static string NoOpenGl(Exception e) =>
        $"OpenGL could not start ({FirstLine(e.Message)}): the game needs OpenGL 3.0; install Mesa's GL (sudo apt-get install -y libgl1 libglx-mesa0 libgl1-mesa-dri) or update the graphics driver";

    private static bool IsGraphics(Exception e) =>
        e.GetType().Name.Contains("GraphicsDevice", StringComparison.Ordinal) || e.Message.Contains("GL", StringComparison.Ordinal);

    private static string FirstLine(string text)
    {
        var i = text.IndexOf('\n');
        return (i < 0 ? text : text[..i]).Trim();
    }

    // One line, once on the terminal: into the log when the game got as far as having one, else on standard error alone.
    private static void Fail(Task<GameApp> starting, string line)
    {
        if (Settled(starting) && starting.IsCompletedSuccessfully) Log.Failure(line);
        else Console.Error.WriteLine(line);
    }

    /// <summary>Waits for a task to end, however it ends (Wait would throw for one that failed).</summary>
    private static bool Settled(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(Task<GameApp> starting, Task<List<FontFace>?> findingFonts, Task<ISoundOutput?> sound,
        GameOptions options, IReadOnlyList<string>? script)
    {
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(starting, sound, options, script, AssetFolder.Find());
            // Before Run, which shows the window: without a Chinese font there is nothing to show.
            var fonts = findingFonts.GetAwaiter().GetResult();
            if (fonts == null)
            {
                Fail(starting, FontFinder.NoChineseFont);
                return 2;
            }
            game.Fonts = fonts;
            game.Run();
            return game.ExitCode;
        }
        catch (StoreFailure e)
        {
            GameApp.Report(e);
            return 2;
        }
        catch (Exception e) when (game is not { WindowOpened: true } && !starting.IsFaulted)
        {
            // The display answered (it was asked first), so a window that does not open is the graphics: OpenGL.
            Fail(starting, IsGraphics(e) ? NoOpenGl(e) : $"the window could not open: {FirstLine(e.Message)}");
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
