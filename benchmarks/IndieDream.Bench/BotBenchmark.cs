using System.Diagnostics;
using IndieDream.Core;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using Microsoft.Data.Sqlite;

namespace IndieDream.Bench;

/// <summary>
/// The random player's pace: in-game days a second of the whole headless game, with the rules checked after
/// every frame and the save committed as in play. A long soak (ten in-game years) takes days / this.
/// </summary>
internal static class BotBenchmark
{
    private const int Days = 100;
    private const int Seed = 1;

    public static IEnumerable<Figure> Run()
    {
        var dir = Directory.CreateTempSubdirectory("indiedream-bench-bot-");
        try
        {
            using var run = new BotRun(dir.FullName, SceneCatalog.Register, SceneCatalog.BootScene, new PlayChecks(), Seed, logToConsole: false);
            var wall = Stopwatch.StartNew();
            var clean = run.Play(Days);
            var seconds = wall.Elapsed.TotalSeconds;
            yield return new Figure(
                $"random player, {Days} in-game days (seed {Seed})",
                clean ? $"{Days / seconds:0.0} days/s" : "broke a rule",
                $"{run.Player.Frames:N0} frames in {seconds:0.0} s, {run.Player.NewGames} games lost",
                "no broken rule",
                clean);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            dir.Delete(recursive: true);
        }
    }
}
