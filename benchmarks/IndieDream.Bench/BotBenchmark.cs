using System.Diagnostics;
using IndieDream.Core;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using Microsoft.Data.Sqlite;

namespace IndieDream.Bench;

/// <summary>
/// The random player's pace: in-game days a second of the whole headless game played with its deep goals (it
/// sleeps, works, publishes and sells), with the rules checked after every frame and the save committed as in
/// play. Goal: an in-game year (360 days) in under 60 s, and no broken rule. Ten years take 3,600 / this.
/// </summary>
internal static class BotBenchmark
{
    private const int Days = 100;
    private const int Seed = 1;
    private const double YearDays = 360, YearSeconds = 60;

    public static IEnumerable<Figure> Run()
    {
        var dir = Directory.CreateTempSubdirectory("indiedream-bench-bot-");
        try
        {
            using var run = new BotRun(dir.FullName, SceneCatalog.Register, SceneCatalog.BootScene, new PlayChecks(), Seed, logToConsole: false);
            var wall = Stopwatch.StartNew();
            var clean = run.Play(Days);
            var seconds = wall.Elapsed.TotalSeconds;
            var pace = Days / seconds;
            yield return new Figure(
                $"random player (deep goals), {Days} in-game days (seed {Seed})",
                clean ? $"{pace:0.0} days/s" : "broke a rule",
                $"{run.Player.Frames:N0} frames in {seconds:0.0} s, {run.Player.Losses} losses, {run.Player.Restarts} restarts, " +
                $"a year in {YearDays / pace:0} s",
                $"no broken rule, >= {YearDays / YearSeconds:0} days/s",
                clean && pace >= YearDays / YearSeconds);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            dir.Delete(recursive: true);
        }
    }
}
