/*
 * Reads the options, runs the chosen groups of benchmarks one after another in this process, and
 * prints their figures as one report. Each group adds to a shared list in a fixed order, whatever
 * order --only names them in, and nothing is printed as a report until the last has finished. What
 * can't be measured for want of a program path is mostly entered as a skipped figure. A bad option
 * value or unknown option returns 2 before anything is measured; a missed goal still returns 0.
 */
using IndieDream.Bench;

// usage: IndieDream.Bench [--game PATH] [--empty PATH] [--play PATH] [--bot-baseline PATH] [--runs N] [--only GROUP,...]
// Without --game and --empty only the headless figures are measured (bench.sh says why).
// --only measures some groups of figures: startup, rest, art, frame, alloc, store, platform, studio, bot, arcade.
string? game = null, empty = null, play = null, botBaseline = null;
var runs = 5;
string[] groups = ["startup", "rest", "art", "frame", "alloc", "store", "platform", "studio", "bot", "arcade"];
var only = new HashSet<string>(groups);
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop doesn't read it as an option: for "--runs 3" at i = 0 it
    // returns "3" and leaves i at 1. If no value follows, i stays put and the message names the
    // option itself.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--game": game = Next(); break;
        case "--empty": empty = Next(); break;
        case "--play": play = Next(); break;
        case "--bot-baseline": botBaseline = Next(); break;
        case "--runs":
            var n = Next();
            if (!int.TryParse(n, out runs) || runs < 1)
            {
                Console.Error.WriteLine($"--runs needs a positive whole number, not {n}");
                return 2;
            }
            break;
        case "--only":
            // Blank entries are dropped and repeats collapse, so "frame, store,,frame" selects two
            // groups.
            only = new HashSet<string>(Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            // With every name known FirstOrDefault gives null, which the pattern doesn't match, so
            // the run goes on.
            if (only.FirstOrDefault(g => !groups.Contains(g)) is { } unknown)
            {
                Console.Error.WriteLine($"--only knows {string.Join(", ", groups)}, not {unknown}");
                return 2;
            }
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

var figures = new List<Figure>();
// These groups start the desktop build, so they run only when both paths are given.
if (game != null && empty != null)
{
    if (only.Contains("startup")) figures.AddRange(StartupBenchmark.Run(game, empty, play, runs));
    if (only.Contains("rest")) figures.AddRange(RestingCostBenchmark.Run(game, empty));
    // Run is an iterator: its launches happen while AddRange enumerates it, and are over before
    // the next group starts.
    if (only.Contains("art")) figures.AddRange(ArtHitchBenchmark.Run(game));
}
else if (only.Contains("startup") || only.Contains("rest") || only.Contains("art"))
{
    // With both paths missing, only the desktop build is named.
    var why = game == null ? "skipped: no desktop build" : "skipped: no empty window build";
    figures.Add(Figure.Skipped("start-up to first frame", "<= 1.3 x empty", why));
    figures.Add(Figure.Skipped("peak memory (max RSS)", "< 160 MB", why));
    figures.Add(Figure.Skipped("CPU at rest in the home (cores)", "<= 0.5 x empty", why));
}
if (only.Contains("frame")) figures.AddRange(FrameBenchmark.Run());
if (only.Contains("alloc")) figures.AddRange(AllocationBenchmark.Run());
if (only.Contains("store")) figures.AddRange(StoreBenchmark.Run());
if (only.Contains("platform")) figures.AddRange(PlatformBenchmark.Run());
if (only.Contains("studio")) figures.AddRange(StudioBenchmark.Run());
if (only.Contains("bot"))
{
    figures.AddRange(BotBenchmark.Run());
    // As a player starts it: ./play.sh, against an earlier build of the game when one is named.
    if (play != null) figures.AddRange(ShippedBotBenchmark.Run(play, botBaseline));
    else figures.Add(Figure.Skipped("random player as shipped (./play.sh --bot 100 --seed 1)", ">= 3 x the earlier build", "skipped: no ./play.sh"));
}
if (only.Contains("arcade")) figures.AddRange(ArcadeBenchmark.Run());

Console.WriteLine();
// An empty DISPLAY counts as no display, the same as an unset one.
var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? $"display {d}" : "no display";
Console.WriteLine($"独立游戏梦 (IndieDream) benchmark, {DateTime.Now:yyyy-MM-dd HH:mm}, {Environment.ProcessorCount} cores, .NET {Environment.Version}, {display}");
Report.Print(figures, Console.Out);
return 0;
