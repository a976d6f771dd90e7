namespace IndieDream.Platform.Hosting;

/// <summary>The shared start of every host: options, data folder, store, boot, headless runs.</summary>
public static class Launcher
{
    /// <summary>Opens a window and runs the game in it; returns the exit code.</summary>
    public const int DefaultHeadlessFrames = 180;

    public delegate int WindowRunner(GameApp app, GameOptions options, IReadOnlyList<string>? script);

    public static int Main(IReadOnlyList<string> args, Action<Engine> registerScenes, string bootScene, WindowRunner? window)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        string[]? script = null;
        if (options.Script != null)
        {
            if (!File.Exists(options.Script))
            {
                Console.Error.WriteLine($"no script file {options.Script}");
                return 3;
            }
            script = File.ReadAllLines(options.Script);
        }
        if (!options.Headless && options.Screenshot == null && window == null)
        {
            Console.Error.WriteLine("this build has no window; use --headless");
            return 2;
        }

        IRandomSource? random = options.Seed is { } seed ? new SystemRandomSource(seed) : null;
        using var app = new GameApp(options.ResolveDataDir(), registerScenes, random);
        Log.Line($"{AppInfo.Title} {AppInfo.Version} data {app.DataDir}");
        app.Boot(bootScene);

        if (options.Headless)
        {
            if (options.Screenshot != null)
            {
                Console.Error.WriteLine("--screenshot needs a window (run without --headless)");
                return 3;
            }
            var host = new HeadlessHost(app);
            var runner = script == null ? null : new ScriptRunner(app.Engine, host, script);
            if (runner == null && options.Frames == null)
            {
                // With nothing to drive, boot, let the first scene settle for three seconds and stop.
                return host.Run(null, DefaultHeadlessFrames);
            }
            return host.Run(runner, options.Frames);
        }
        return window!(app, options, script);
    }
}
