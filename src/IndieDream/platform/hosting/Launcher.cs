namespace IndieDream.Platform.Hosting;

/// <summary>The shared start of every host: options, data folder, store, boot, headless runs.</summary>
public static class Launcher
{
    public const int DefaultHeadlessFrames = 180;

    /// <summary>
    /// Opens a window and runs the game in it; returns the exit code. <paramref name="startGame"/> makes the
    /// booted game (store, scenes, boot scene): the runner may call it on a worker while its window opens,
    /// must wait for it before the first frame, and disposes what it returns.
    /// </summary>
    public delegate int WindowRunner(Func<GameApp> startGame, GameOptions options, IReadOnlyList<string>? script);

    /// <param name="checks">The game's rules for the random player (<c>--bot</c>); null in a build without one.</param>
    public static int Main(IReadOnlyList<string> args, Action<Engine> registerScenes, string bootScene, WindowRunner? window,
        IPlayChecks? checks = null)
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
            try
            {
                script = File.ReadAllLines(options.Script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Console.Error.WriteLine($"the script {options.Script} cannot be read: {e.Message}");
                return 2;
            }
        }
        if (!options.Headless && options.Screenshot == null && window == null)
        {
            Console.Error.WriteLine("this build has no window; use --headless");
            return 2;
        }

        string dataDir;
        try
        {
            dataDir = options.ResolveDataDir(out var notice);
            if (notice != null) Console.Error.WriteLine(notice);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (DataFolderProblem(dataDir) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        try
        {
            return Run(options, script, dataDir, registerScenes, bootScene, window, checks);
        }
        catch (StoreFailure e)
        {
            GameApp.Report(e);
            return 2;
        }
    }

    private static int Run(GameOptions options, string[]? script, string dataDir, Action<Engine> registerScenes, string bootScene,
        WindowRunner? window, IPlayChecks? checks)
    {
        if (options.BotDays is { } days)
        {
            if (checks == null || script != null || options.Screenshot != null)
            {
                Console.Error.WriteLine(checks == null ? "this build has no random player" : "--bot plays alone: leave out --script and --screenshot");
                return 3;
            }
            return PlayBot(dataDir, registerScenes, bootScene, checks, days, options.Seed ?? Environment.TickCount & 0xFFFF, options);
        }
        if (options.Report != null || options.BotNever.Count > 0)
        {
            Console.Error.WriteLine("--report and --bot-never go with --bot");
            return 3;
        }
        if (options.ReportChart is { } report)
        {
            if (checks?.ReportChartScene(report) is not { } chartScene)
            {
                Console.Error.WriteLine($"the report {report} cannot be drawn (no such file, or no figures in it)");
                return 3;
            }
            bootScene = chartScene;
        }

        IRandomSource? random = options.Seed is { } seed ? new SystemRandomSource(seed) : null;
        GameApp StartGame()
        {
            var app = new GameApp(dataDir, registerScenes, random);
            Log.Line($"{AppInfo.Title} {AppInfo.Version} data {app.DataDir}");
            app.Boot(bootScene);
            return app;
        }

        if (!options.Headless) return window!(StartGame, options, script);
        if (options.Screenshot != null)
        {
            Console.Error.WriteLine("--screenshot needs a window (run without --headless)");
            return 3;
        }
        if (options.FrameStats != null)
        {
            Console.Error.WriteLine("--frame-stats needs a window (run without --headless)");
            return 3;
        }
        using var game = StartGame();
        var host = new HeadlessHost(game);
        var runner = script == null ? null : new ScriptRunner(game.Engine, host, script);
        if (runner == null && options.Frames == null)
        {
            // With nothing to drive, boot, let the first scene settle for three seconds and stop.
            return host.Run(null, DefaultHeadlessFrames);
        }
        return host.Run(runner, options.Frames);
    }

    /// <summary>The random player's run, with its report: the summary, or what broke and how to replay it (exit code 1).</summary>
    private static int PlayBot(string dataDir, Action<Engine> registerScenes, string bootScene, IPlayChecks checks, long days, int seed,
        GameOptions options)
    {
        using var run = new BotRun(dataDir, registerScenes, bootScene, checks, seed);
        foreach (var name in options.BotNever) run.Player.NeverPress.Add(name);
        using var report = options.Report == null ? null : new BotReport(options.Report, checks);
        // A frame that never ends (a loop run to a damaged count, say) is reported while it runs: the seed and the presses, then exit 1.
        run.Player.StartWatchdog(report =>
        {
            Console.Error.WriteLine(report);
            Environment.Exit(1);
        });
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var played = report == null ? run.Play(days) : PlayReporting(run, days, report);
        if (!played)
        {
            Log.Failure(run.Player.Failure!);
            return 1;
        }
        Log.Line(run.Player.Summary(wall));
        return 0;
    }

    // The run frame by frame, a line of the report each time an in-game day has passed.
    private static bool PlayReporting(BotRun run, long days, BotReport report)
    {
        var reported = -1L;
        while (run.Player.Failure == null && run.Player.DaysPlayed < days)
        {
            run.Player.Step(run.Host);
            if (run.Player.DaysPlayed == reported) continue;
            reported = run.Player.DaysPlayed;
            report.Day(run.App.Engine, reported, run.Player.Losses + run.Player.Restarts);
        }
        return run.Player.Failure == null;
    }

    /// <summary>Why the folder cannot hold the save and the log (one line), or null when it can.</summary>
    public static string? DataFolderProblem(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            // A handle alone, not a stream: the window's start-up waits on this line, and a stream's first use costs a
            // millisecond more.
            using var log = File.OpenHandle(Path.Combine(dir, "game.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder {dir} cannot be used: {e.Message}";
        }
    }
}
