/*
 * Builds a year-old save in a temporary folder and measures what an hour tick costs on it. Seed
 * writes the games and their histories and closes the store; Run then reopens the save, times the
 * first tick apart, and times later ticks and their commits separately. Run is an iterator, so
 * nothing is seeded until its figures are enumerated, and the folder is deleted when enumeration
 * ends.
 */
using System.Diagnostics;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Bench;

/// <summary>
/// One hour tick of a late game: 200 published games, each with a full year of daily history in the
/// store, every game drawing, earning and adding to today's point; the day moves on every 24 ticks.
/// </summary>
internal static class PlatformBenchmark
{
    private const int Games = 200;
    /// <summary>
    /// One tick is one hour: 10 days of warm-up here, then 200 timed days.
    /// </summary>
    private const int WarmUpTicks = 240;
    private const int TimedTicks = 4800;

    public static IEnumerable<Figure> Run()
    {
        var root = Directory.CreateTempSubdirectory("indiedream-bench-platform-");
        try
        {
            Seed(root.FullName);
            using var store = SqlitePrefStore.Open(root.FullName);
            // The clock, Game and Series are handed no store, so an engine over this one is built
            // before they are used.
            _ = new Engine(store, new SystemRandomSource(11), log: new ConsoleLogSink(console: false));
            var clock = new DayTimeWeek();
            // The first tick after opening the save reads every game's history from the file.
            var coldStart = Stopwatch.GetTimestamp();
            clock.ActionWhenPassedHours(1);
            var cold = Stopwatch.GetElapsedTime(coldStart).TotalMilliseconds;
            store.Commit();
            var tick = new double[TimedTicks];
            var commit = new double[TimedTicks];
            // Negative passes are the warm-up: they tick and commit like the rest but record
            // nothing. -240 is a multiple of 24, so the first pass already moves the day on.
            for (var i = -WarmUpTicks; i < TimedTicks; i++)
            {
                // Kept out of the tick's time, though its writes fall into this pass's commit.
                if (i % 24 == 0) NextDay(store);
                var start = Stopwatch.GetTimestamp();
                clock.ActionWhenPassedHours(1);
                var ticked = Stopwatch.GetTimestamp();
                store.Commit();
                if (i < 0) continue;
                tick[i] = Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds;
                commit[i] = Stopwatch.GetElapsedTime(ticked).TotalMilliseconds;
            }

            // A tick that drew nothing would look fast for the wrong reason.
            if (store.GetInt(GamePlatForm.AllDownLoad) == 0) throw new InvalidOperationException("the hour ticks drew no downloads");
            if (Series.Points(Game.RecordKey(1)).Count != GameHistory.Days) throw new InvalidOperationException("the history is not a full year");

            var name = $"hour tick, {Games} games, 1 year of history";
            const string goal = "< 1 ms";
            var mean = tick.Average();
            // Nearest rank: the 4,560th smallest of 4,800, so 240 ticks may be slower.
            var p95 = Stats.Percentile(tick, 95);
            yield return new Figure($"{name} (mean)", $"{mean:0.000} ms", $"{TimedTicks:N0} ticks", goal, mean < 1);
            yield return new Figure($"{name} (p95)", $"{p95:0.000} ms", "", goal, p95 < 1);
            yield return new Figure("  first tick after opening the save", $"{cold:0.0} ms", "reads the histories", "< 16 ms", cold < 16);
            yield return new Figure("  its frame's commit (mean)", $"{commit.Average():0.000} ms", "prefs and history rows", "", null);
        }
        finally
        {
            // Pooled connections can hold the database file open after the store is disposed, so
            // they go before the folder does.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            root.Delete(true);
        }
    }

    // A store as a player's would be after a year: the games, then 365 days of points for each.
    private static void Seed(string folder)
    {
        using var store = SqlitePrefStore.Open(folder);
        _ = new Engine(store, new SystemRandomSource(3), log: new ConsoleLogSink(console: false));
        Game.InitialBuildInGame();
        store.SetString(Game.GameSeason, Game.RPG);
        string[] genres = { Game.RPG, Game.SLG, Game.SmallGame };
        for (var n = 1; n <= Games; n++)
        {
            var marketing = n % 10 == 0 ? Game.inMarketing : Game.noMarketing;
            Game.SetGameAllInfoValue($"游戏{n}", Game.Original, genres[n % 3], 500 * n, 1000 * n, n % 20, marketing, marketing == Game.inMarketing ? 5 : 0);
        }
        store.SetInt(DayTimeWeek.Year, 2);
        store.SetInt(DayTimeWeek.Month, 1);
        store.SetInt(DayTimeWeek.Day, 1);
        var today = GameHistory.Today();
        for (var n = 1; n <= Games; n++)
        {
            // Both ends count, which gives exactly GameHistory.Days points, the number Run checks
            // for after its ticks.
            for (var d = today - GameHistory.Days + 1; d <= today; d++) GameHistory.Add(Game.RecordKey(n), d, n % 7, n % 7 * 5, d % 30 < 7);
        }
        store.Commit();
    }

    /// <summary>
    /// Months have 30 days, and month 12 wraps to 1 with the year untouched. Run's 210 calls span
    /// seven months from month 1, short of that wrap.
    /// </summary>
    private static void NextDay(SqlitePrefStore store)
    {
        var day = store.GetInt(DayTimeWeek.Day) + 1;
        if (day > 30)
        {
            day = 1;
            store.SetInt(DayTimeWeek.Month, store.GetInt(DayTimeWeek.Month) % 12 + 1);
        }
        store.SetInt(DayTimeWeek.Day, day);
    }
}
