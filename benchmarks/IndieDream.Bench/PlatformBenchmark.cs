using System.Diagnostics;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using Microsoft.Data.Sqlite;

namespace IndieDream.Bench;

/// <summary>
/// One hour tick of a late game and the commit of its frame: 200, 2,000 and 20,000 published games, each with
/// a full year of daily history in a real store, every game drawing, earning and adding to today's point; the
/// day moves on every 24 ticks, so the commits include the hours that fold the past day into the records.
/// </summary>
internal static class PlatformBenchmark
{
    private const int HistoryDays = 365;

    public static IEnumerable<Figure> Run()
    {
        foreach (var f in Run(200, warmUp: 240, timed: 4800, tickGoal: true)) yield return f;
        foreach (var f in Run(2000, warmUp: 48, timed: 480, tickGoal: false)) yield return f;
        foreach (var f in Run(20000, warmUp: 24, timed: 96, tickGoal: false)) yield return f;
    }

    private static IEnumerable<Figure> Run(int games, int warmUp, int timed, bool tickGoal)
    {
        var root = Directory.CreateTempSubdirectory("indiedream-bench-platform-");
        try
        {
            Seed(root.FullName, games);
            using var store = SqlitePrefStore.Open(root.FullName);
            _ = new Engine(store, new SystemRandomSource(11), log: new ConsoleLogSink(console: false));
            var clock = new DayTimeWeek();
            // The first tick after opening the save.
            var coldStart = Stopwatch.GetTimestamp();
            clock.ActionWhenPassedHours(1);
            var cold = Stopwatch.GetElapsedTime(coldStart).TotalMilliseconds;
            store.Commit();
            var tick = new double[timed];
            var commit = new double[timed];
            var hour = 1;
            for (var i = -warmUp; i < timed; i++)
            {
                hour = (hour + 1) % 24;
                if (hour == 0) NextDay(store);
                store.SetInt(DayTimeWeek.Time_H, hour);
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
            if (GameHistory.Points(Game.RecordKey(1)).Count != GameHistory.Days) throw new InvalidOperationException("the history is not a full year");

            var name = $"hour tick, {games:N0} games, 1 year of history";
            var mean = tick.Average();
            var p95 = Stats.Percentile(tick, 95);
            var tickLimit = tickGoal ? "< 1 ms" : "";
            yield return new Figure($"{name} (mean)", $"{mean:0.000} ms", $"{timed:N0} ticks", tickLimit, tickGoal ? mean < 1 : null);
            yield return new Figure($"{name} (p95)", $"{p95:0.000} ms", "", tickLimit, tickGoal ? p95 < 1 : null);
            yield return new Figure("  first tick after opening the save", $"{cold:0.0} ms", "", "< 16 ms", cold < 16);
            // The commit's goal grows with the games: 1 ms a thousand, never under 2 ms.
            var limit = Math.Max(2, games / 1000);
            var commitMean = commit.Average();
            yield return new Figure($"  its frame's commit (mean)", $"{commitMean:0.000} ms", $"tick {mean:0.000} ms", $"< {limit} ms", commitMean < limit);
            yield return new Figure($"  its frame's commit (p95)", $"{Stats.Percentile(commit, 95):0.000} ms", "", "", null);
            yield return new Figure($"  its frame's commit (slowest)", $"{commit.Max():0.000} ms", "the hours that fold a past day", "", null);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            root.Delete(true);
        }
    }

    // A store as a player's would be after a year: the games, then 365 days of points for each.
    private static void Seed(string folder, int games)
    {
        using (var store = SqlitePrefStore.Open(folder))
        {
            _ = new Engine(store, new SystemRandomSource(3), log: new ConsoleLogSink(console: false));
            Game.InitialBuildInGame();
            store.SetString(Game.GameSeason, Game.RPG);
            string[] genres = { Game.RPG, Game.SLG, Game.SmallGame };
            for (var n = 1; n <= games; n++)
            {
                var marketing = n % 10 == 0 ? Game.inMarketing : Game.noMarketing;
                Game.SetGameAllInfoValue($"游戏{n}", Game.Original, genres[n % 3], 500 * n, 1000 * n, n % 20, marketing, marketing == Game.inMarketing ? 5 : 0);
            }
            store.SetInt(DayTimeWeek.Year, 2);
            store.SetInt(DayTimeWeek.Month, 1);
            store.SetInt(DayTimeWeek.Day, 1);
            store.SetInt(DayTimeWeek.Time_H, 1);
            store.Commit();
        }
        SqliteConnection.ClearAllPools();
        // The year of history written straight into the file, in the order its key keeps.
        var today = GameHistory.DayNumber(2, 1, 1);
        using var conn = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False");
        conn.Open();
        using var tx = conn.BeginTransaction();
        using var insert = conn.CreateCommand();
        insert.Transaction = tx;
        insert.CommandText = "INSERT INTO series(name, at, v0, v1, v2) VALUES($n, $at, $v0, $v1, $v2);";
        var pn = insert.Parameters.Add("$n", SqliteType.Text);
        var pat = insert.Parameters.Add("$at", SqliteType.Integer);
        var p0 = insert.Parameters.Add("$v0", SqliteType.Integer);
        var p1 = insert.Parameters.Add("$v1", SqliteType.Integer);
        var p2 = insert.Parameters.Add("$v2", SqliteType.Integer);
        insert.Prepare();
        for (var n = 1; n <= games; n++)
        {
            pn.Value = Game.RecordKey(n);
            for (var d = today - HistoryDays + 1; d <= today; d++)
            {
                pat.Value = d;
                p0.Value = n % 7;
                p1.Value = n % 7 * 5;
                p2.Value = d % 30 < 7 ? 1 : 0;
                insert.ExecuteNonQuery();
            }
        }
        tx.Commit();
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
