using System.Diagnostics;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Studios;
using Microsoft.Data.Sqlite;

namespace IndieDream.Bench;

/// <summary>
/// One day tick of a studio at work, in a real store: three members of staff adding progress and score to a
/// project and losing morale, the rent and the studio's month checked, every step the day tick runs.
/// </summary>
internal static class StudioBenchmark
{
    public static IEnumerable<Figure> Run()
    {
        const int warmUp = 500, timed = 5000;
        var root = Directory.CreateTempSubdirectory("indiedream-bench-studio-");
        try
        {
            using var store = SqlitePrefStore.Open(root.FullName);
            _ = new Engine(store, new SystemRandomSource(5), log: new ConsoleLogSink(console: false));
            Game.InitialBuildInGame();
            DayTimeWeek.Initial();
            store.SetInt(MoneyProperty.Money, 1_000_000_000);
            store.SetInt(Studio.StudioStatus, 1);
            store.SetString(Studio.StudioName, "测速工作室");
            store.SetInt(Studio.StudioRent, 45000);
            store.SetString(Studio.StudioRentTime, "99-1-1");
            store.SetString(Develop.GameName_InDev, "测速游戏");
            store.SetInt(Develop.GameFinalProgress, int.MaxValue);
            store.Commit();
            var clock = new DayTimeWeek();
            var tick = new double[timed];
            var commit = new double[timed];
            for (var i = -warmUp; i < timed; i++)
            {
                // Fresh staff every so often, so the tallies never all reach their cap and everyone keeps working.
                if ((i + warmUp) % 40 == 0) Staff(store);
                var start = Stopwatch.GetTimestamp();
                clock.ActionWhenDayPassed();
                var ticked = Stopwatch.GetTimestamp();
                store.Commit();
                if (i < 0) continue;
                tick[i] = Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds;
                commit[i] = Stopwatch.GetElapsedTime(ticked).TotalMilliseconds;
            }
            // A tick in which nobody worked would look fast for the wrong reason.
            if (store.GetInt(Develop.GameProgress_InDev) == 0 || Studio.Members().Count() != 3)
                throw new InvalidOperationException("the staff did not work through the day ticks");
            var mean = tick.Average();
            var p95 = Stats.Percentile(tick, 95);
            yield return new Figure("day tick, 3 staff and a project (mean)", $"{mean:0.000} ms", $"{timed:N0} days", "< 1 ms", mean < 1);
            yield return new Figure("day tick, 3 staff and a project (p95)", $"{p95:0.000} ms", "", "< 1 ms", p95 < 1);
            yield return new Figure("  its frame's commit (mean)", $"{commit.Average():0.000} ms", "", "", null);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            root.Delete(true);
        }
    }

    private static void Staff(SqlitePrefStore store)
    {
        store.SetString(Studio.StudioJobMember1, "高级程序员/15/5000/6/20000/100000/0");
        store.SetString(Studio.StudioJobMember2, "高级设计师/3/20000/6/20000/100000/0");
        store.SetString(Studio.StudioJobMember3, "中级策划/5/6000/4/10000/100000/0");
    }
}
