using System.Diagnostics;
using IndieDream.Platform;
using Microsoft.Data.Sqlite;

namespace IndieDream.Bench;

/// <summary>
/// 10,000 writes committed frame by frame through the game's store, against the same writes
/// done straight with SQLite: same file settings (the store's synchronous setting included), same
/// transaction per frame; and how long one frame's commit takes at the 99th percentile.
/// </summary>
internal static class StoreBenchmark
{
    private const int Frames = 1000;
    private const int WritesPerFrame = 10;
    private const int DistinctKeys = 200;
    // The disk and the rest of the machine make single rounds vary by half; many short rounds steady the median.
    private const int Rounds = 11;

    private static readonly string[] Keys = Enumerable.Range(0, DistinctKeys).Select(i => $"Key{i}").ToArray();

    // Even writes are integers, odd ones texts, as a save has both.
    private static readonly string[] Texts = Enumerable.Range(0, Frames * WritesPerFrame).Select(i => $"第{i / WritesPerFrame}天的记录").ToArray();

    public static IEnumerable<Figure> Run()
    {
        var root = Directory.CreateTempSubdirectory("indiedream-bench-store-");
        try
        {
            // One short pass of each first, so neither side pays for JIT and a cold file cache.
            ThroughStore(Fresh(root), 50);
            RawSqlite(Fresh(root), 50);

            var store = new List<double>();
            var raw = new List<double>();
            var commits = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                // Taking turns at going first keeps a slow stretch of the disk from landing on one side.
                if (round % 2 == 0)
                {
                    store.Add(ThroughStore(Fresh(root), Frames, commits));
                    raw.Add(RawSqlite(Fresh(root), Frames));
                }
                else
                {
                    raw.Add(RawSqlite(Fresh(root), Frames));
                    store.Add(ThroughStore(Fresh(root), Frames, commits));
                }
            }
            var storeMs = Stats.Median(store);
            var rawMs = Stats.Median(raw);
            var ratio = storeMs / rawMs;
            yield return new Figure(
                $"{Frames * WritesPerFrame:N0} store writes, {WritesPerFrame} a frame (synchronous={SqlitePrefStore.Synchronous})",
                $"{storeMs:0} ms ({ratio:0.00} x)",
                $"{rawMs:0} ms raw SQLite",
                "<= 1.3 x raw",
                ratio <= 1.3);
            var p99 = Stats.Percentile(commits, 99);
            yield return new Figure(
                "one frame's commit, 99th percentile",
                $"{p99:0.00} ms",
                $"median {Stats.Median(commits):0.00} ms over {commits.Count:N0}",
                "< 2 ms",
                p99 < 2);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            root.Delete(recursive: true);
        }
    }

    private static string Fresh(DirectoryInfo root) => root.CreateSubdirectory(Guid.NewGuid().ToString("N")).FullName;

    private static double ThroughStore(string folder, int frames, List<double>? commits = null)
    {
        using var store = SqlitePrefStore.Open(folder);
        var start = Stopwatch.GetTimestamp();
        for (var f = 0; f < frames; f++)
        {
            for (var w = 0; w < WritesPerFrame; w++)
            {
                var n = f * WritesPerFrame + w;
                var key = Keys[n % DistinctKeys];
                if (w % 2 == 0) store.SetInt(key, n);
                else store.SetString(key, Texts[n]);
            }
            var commit = Stopwatch.GetTimestamp();
            store.Commit();
            commits?.Add(Stopwatch.GetElapsedTime(commit).TotalMilliseconds);
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double RawSqlite(string folder, int frames)
    {
        var path = Path.Combine(folder, "prefs.db");
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        conn.Open();
        foreach (var sql in new[] { "PRAGMA journal_mode=WAL;", $"PRAGMA synchronous={SqlitePrefStore.Synchronous};", "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value);" })
        {
            using var setup = conn.CreateCommand();
            setup.CommandText = sql;
            setup.ExecuteNonQuery();
        }
        using var upsert = conn.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        var k = upsert.Parameters.Add("$k", SqliteType.Text);
        var v = upsert.Parameters.Add("$v", SqliteType.Integer);

        var start = Stopwatch.GetTimestamp();
        for (var f = 0; f < frames; f++)
        {
            using var tx = conn.BeginTransaction();
            upsert.Transaction = tx;
            for (var w = 0; w < WritesPerFrame; w++)
            {
                var n = f * WritesPerFrame + w;
                k.Value = Keys[n % DistinctKeys];
                if (w % 2 == 0)
                {
                    v.SqliteType = SqliteType.Integer;
                    v.Value = n;
                }
                else
                {
                    v.SqliteType = SqliteType.Text;
                    v.Value = Texts[n];
                }
                upsert.ExecuteNonQuery();
            }
            tx.Commit();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
