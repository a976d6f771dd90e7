namespace IndieDream.Platform.Hosting;

/// <summary>The command line of the game.</summary>
public sealed class GameOptions
{
    public bool Headless { get; private set; }
    public string? DataDir { get; private set; }
    public string? Script { get; private set; }
    public long? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>A CSV file of each drawn frame's update, draw and present times and bytes allocated (window only).</summary>
    public string? FrameStats { get; private set; }
    public string? Font { get; private set; }
    public bool Help { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>In-game days for the random player to play (headless).</summary>
    public long? BotDays { get; private set; }
    /// <summary>With --bot: the file the random player writes a line of figures to each in-game day.</summary>
    public string? Report { get; private set; }
    /// <summary>With --bot: buttons the random player never presses.</summary>
    public List<string> BotNever { get; } = new();
    /// <summary>A report written by --bot --report, to open as a chart in the window.</summary>
    public string? ReportChart { get; private set; }

    public const string Usage = """
        独立游戏梦 (IndieDream)
        usage: IndieDream [options]
          --headless           run without a window (same scenes, same store, fixed 1/60 s frames);
                               with neither --script nor --frames it stops after 180 frames
          --data-dir DIR       folder of prefs.db and game.log (default: $XDG_DATA_HOME/IndieDream)
          --script FILE        run automation commands, one a line (see README)
          --frames N           stop after N frames
          --screenshot FILE    write the last frame as PNG (window only)
          --frame-stats FILE   write each drawn frame's update, draw and present times and the bytes
                               it allocated as CSV (window only), to find a stutter
          --font PATH          use this font file first (also INDIEDREAM_FONT)
          --seed N             fixed random seed (tests and recordings)
          --bot DAYS           headless: a random player plays DAYS in-game days, checking the
                               game's rules after every frame (with --seed N it replays exactly)
          --report FILE        with --bot: write a line of figures to FILE each in-game day (CSV)
          --bot-never NAME     with --bot: the random player never presses buttons named NAME (repeatable)
          --report-chart FILE  open a report written by --report as a chart (with --screenshot: a PNG)
          --help               show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a one-line reason.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--script": o.Script = Next(); break;
                case "--frames":
                    var f = Next();
                    if (!long.TryParse(f, out var n) || n < 0) throw new ArgumentException($"--frames needs a whole number, not {f}");
                    o.Frames = n;
                    break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--frame-stats": o.FrameStats = Next(); break;
                case "--font": o.Font = Next(); break;
                case "--seed":
                    var s = Next();
                    if (!int.TryParse(s, out var seed)) throw new ArgumentException($"--seed needs a whole number, not {s}");
                    o.Seed = seed;
                    break;
                case "--bot":
                    var b = Next();
                    if (!long.TryParse(b, out var days) || days < 1) throw new ArgumentException($"--bot needs a number of days, not {b}");
                    o.BotDays = days;
                    o.Headless = true;
                    break;
                case "--report": o.Report = Next(); break;
                case "--bot-never": o.BotNever.Add(Next()); break;
                case "--report-chart": o.ReportChart = Next(); break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown option {a} (see --help)");
            }
        }
        return o;
    }

    /// <summary>The data folder: --data-dir, else the user's data directory; throws when there is none to use.</summary>
    public string ResolveDataDir() => ResolveDataDir(out _);

    /// <summary>
    /// The data folder: --data-dir, else the user's data directory. A folder taken from the surroundings is always
    /// an absolute path: an XDG_DATA_HOME that is not one is left aside (as the XDG rules ask), and
    /// <paramref name="notice"/> says so and where the save is instead. Throws <see cref="ArgumentException"/>
    /// with the reason for an empty --data-dir (which would quietly mean the player's own save) and when no
    /// absolute home can be found.
    /// </summary>
    public string ResolveDataDir(out string? notice)
    {
        notice = null;
        if (DataDir != null)
        {
            if (DataDir.Trim().Length == 0) throw new ArgumentException("--data-dir needs a folder, not an empty name (without it the game uses your own save)");
            return System.IO.Path.GetFullPath(DataDir);
        }
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string? leftAside = null;
            if (!string.IsNullOrEmpty(xdg) && !System.IO.Path.IsPathRooted(xdg))
            {
                leftAside = xdg;
                xdg = null;
            }
            if (string.IsNullOrEmpty(xdg))
            {
                var home = Environment.GetEnvironmentVariable("HOME");
                if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home))
                {
                    throw new ArgumentException(string.IsNullOrEmpty(home)
                        ? "HOME is not set, so there is no folder for the save: set HOME or give --data-dir DIR"
                        : $"HOME={home} is not an absolute path, so there is no folder for the save: set HOME or give --data-dir DIR");
                }
                xdg = System.IO.Path.Combine(home, ".local", "share");
            }
            var dir = System.IO.Path.Combine(xdg, "IndieDream");
            if (leftAside != null) notice = $"XDG_DATA_HOME={leftAside} is not an absolute path and is left aside: the save is in {dir}";
            return dir;
        }
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "IndieDream");
    }
}
