/*
 * Reads the options, runs the benchmarks one after another and prints their figures as one table.
 * The two that launch windows need both programs; without them, skipped rows take their place. The
 * table is printed only once all figures are in, so an exception from a benchmark ends the run
 * without it.
 */
using IndieDream.Bench;

// usage: IndieDream.Bench [--game PATH] [--empty PATH] [--play PATH] [--runs N]
// Without --game and --empty only the headless figures are measured (bench.sh says why).
string? game = null, empty = null, play = null;
var runs = 5;
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop does not read it as an option. With no value left, i
    // stays put and the message names the option.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--game": game = Next(); break;
        case "--empty": empty = Next(); break;
        case "--play": play = Next(); break;
        case "--runs":
            var n = Next();
            if (!int.TryParse(n, out runs) || runs < 1)
            {
                Console.Error.WriteLine($"--runs needs a positive whole number, not {n}");
                return 2;
            }
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

var figures = new List<Figure>();
if (game != null && empty != null)
{
    figures.AddRange(StartupBenchmark.Run(game, empty, play, runs));
    figures.AddRange(RestingCostBenchmark.Run(game, empty));
}
else
{
    // With both paths missing, the game is the one named.
    var why = game == null ? "skipped: no desktop build" : "skipped: no empty window build";
    figures.Add(Figure.Skipped("start-up to first frame", "<= 1.5 x empty", why));
    figures.Add(Figure.Skipped("peak memory (max RSS)", "< 160 MB", why));
    figures.Add(Figure.Skipped("CPU at rest in the home (cores)", "<= 2 x empty", why));
}
figures.AddRange(FrameBenchmark.Run());
figures.AddRange(StoreBenchmark.Run());
figures.AddRange(PlatformBenchmark.Run());
figures.AddRange(BotBenchmark.Run());

Console.WriteLine();
var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? $"display {d}" : "no display";
Console.WriteLine($"独立游戏梦 (IndieDream) benchmark, {DateTime.Now:yyyy-MM-dd HH:mm}, {Environment.ProcessorCount} cores, .NET {Environment.Version}, {display}");
Report.Print(figures, Console.Out);
// A missed goal shows only in the table; the exit code stays 0.
return 0;
