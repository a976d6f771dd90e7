using IndieDream.Platform;
using Microsoft.Data.Sqlite;
using Xunit;
using Xunit.Abstractions;

namespace IndieDream.Tests.Proofs;

/// <summary>
/// Deep saves (see <see cref="DeepSave"/>) with every key the game writes damaged (wrong types, empty text, NULL, negative numbers, numbers
/// past the integer range, 100 KB texts, "/", and keys the game does not know), each played by the random
/// player for an in-game day: nothing may throw, and every value the game keeps must stay within its rule
/// (the player checks that after every frame). Here every key is damaged at once, each run giving each key
/// the next kind of damage; INDIEDREAM_PROOF_FUZZ=each damages one key with one kind per run instead.
/// </summary>
public sealed class FuzzTests : IDisposable
{
    private static readonly string[] Damage =
    {
        "'不是数字'", "7", "''", "NULL", "-5", "2147483648", "-99999999999", "printf('%.*c', 102400, 'x')", "'/'",
        "'a/b/c/d/e/f/g/h/i/j'", "2.5", "x'00ff'",
    };

    private readonly TempFolders folders = new();
    private readonly ITestOutputHelper output;

    public FuzzTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folders.Dispose();

    private string Folder(string what) => folders.New(what);

    [Fact]
    public void Saves_with_every_key_damaged_play_a_day_without_a_fault()
    {
        var keys = KeysTheGameWrites();
        Assert.Contains("Time_H", keys);
        var runs = Environment.GetEnvironmentVariable("INDIEDREAM_PROOF_FUZZ") == "each"
            ? keys.SelectMany(k => Damage.Select(d => new[] { (k, d) })).ToList()
            : Enumerable.Range(0, Damage.Length).Select(r => keys.Select((k, i) => (k, Damage[(i + r) % Damage.Length])).ToArray()).ToList();
        var failures = new List<string>();
        for (var r = 0; r < runs.Count; r++)
        {
            var dir = Folder("fuzz");
            DeepSave.CopyTo(dir);
            Seed(dir, runs[r].Append(("FuzzUnknown" + r, Damage[r % Damage.Length])));
            using var run = BotRuns.Start(dir, seed: 40 + r);
            if (!run.Play(days: 1)) failures.Add($"run {r} ({string.Join(", ", runs[r].Take(3).Select(p => p.Item1 + "=" + p.Item2[..Math.Min(12, p.Item2.Length)]))}…):\n{run.Player.Failure}");
            BotRuns.Delete(dir);
        }
        output.WriteLine($"{runs.Count} damaged saves of {keys.Count} keys, {runs.Sum(r => r.Length)} damaged values, {failures.Count} went wrong");
        Assert.True(failures.Count == 0, $"{failures.Count} of {runs.Count} damaged saves went wrong:\n{string.Join("\n", failures.Take(5))}");
    }

    /// <summary>The deep save's tables given another shape, or a row the game cannot read, by another program.</summary>
    public static readonly (string What, string Sql)[] Schemas =
    {
        ("series with other columns", "DROP TABLE series; CREATE TABLE series(name TEXT, day INTEGER, downloads INTEGER);"),
        ("series as a view", "ALTER TABLE series RENAME TO points; CREATE VIEW series AS SELECT * FROM points;"),
        ("series without its primary key", "CREATE TABLE s2(name TEXT, at INTEGER, v0 INTEGER, v1 INTEGER, v2 INTEGER); INSERT INTO s2 SELECT * FROM series; DROP TABLE series; ALTER TABLE s2 RENAME TO series;"),
        ("a series row with a NULL value", "CREATE TABLE s2(name TEXT, at INTEGER, v0 INTEGER, v1 INTEGER, v2 INTEGER, PRIMARY KEY(name, at)); INSERT INTO s2 SELECT * FROM series; DROP TABLE series; ALTER TABLE s2 RENAME TO series; INSERT INTO series VALUES('GameInfoNull', 2, NULL, 1, 0);"),
        ("prefs without its primary key", "CREATE TABLE p2(key TEXT, value); INSERT INTO p2 SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE p2 RENAME TO prefs;"),
        ("prefs without its value column", "CREATE TABLE p2(key TEXT PRIMARY KEY NOT NULL); INSERT INTO p2 SELECT key FROM prefs; DROP TABLE prefs; ALTER TABLE p2 RENAME TO prefs;"),
        ("a prefs row with a NULL key", "CREATE TABLE p2(key TEXT PRIMARY KEY, value); INSERT INTO p2 SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE p2 RENAME TO prefs; INSERT INTO prefs VALUES(NULL, 5);"),
        ("prefs as a view", "ALTER TABLE prefs RENAME TO other; CREATE VIEW prefs AS SELECT * FROM other;"),
    };

    [Fact]
    public void Deep_saves_whose_tables_are_damaged_are_set_aside_or_lose_the_bad_rows_and_play_a_day()
    {
        var failures = new List<string>();
        foreach (var (what, sql) in Schemas)
        {
            var dir = Folder("schema");
            DeepSave.CopyTo(dir);
            using (var conn = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False"))
            {
                conn.Open();
                using var cmd = conn.CreateCommand();
                cmd.CommandText = sql;
                cmd.ExecuteNonQuery();
            }
            using (var run = BotRuns.Start(dir, seed: 70))
            {
                if (!run.Play(days: 1)) failures.Add($"{what}:\n{run.Player.Failure}");
                var said = run.App.LogSink.Lines.Count(l => l.Contains("the game starts afresh") || l.Contains("could not be read"));
                if (said != 1) failures.Add($"{what}: {said} lines about the save, not one");
            }
            BotRuns.Delete(dir);
        }
        output.WriteLine($"{Schemas.Length} deep saves with damaged tables, {failures.Count} went wrong");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Every key a few days of play write, across the games the player loses and starts again.</summary>
    private List<string> KeysTheGameWrites()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        using var run = BotRuns.Start(Folder("keys"), seed: 9);
        var values = ((SqlitePrefStore)run.App.Engine.Store).Values;
        while (run.Player.DaysPlayed < 4 && run.Player.Failure == null)
        {
            run.Player.Step(run.Host);
            if (run.Player.Frames % 60 == 0) keys.UnionWith(values.Keys);
        }
        Assert.Null(run.Player.Failure);
        // A few days rarely leave money for the shop: the keys of parcels waiting at home are damaged as well.
        keys.UnionWith(ParcelSave.Keys);
        // And the studio's, over a studio with three staff (below), so one damaged key meets the rest of it whole.
        keys.UnionWith(StudioSave.Keys);
        // And every key of the deep save each run starts from: published games, marketing, topics, gifts, the girlfriend.
        keys.UnionWith(DeepSave.Keys());
        return keys.ToList();
    }

    private static void Seed(string dir, IEnumerable<(string Key, string Sql)> values)
    {
        using var conn = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False");
        conn.Open();
        using var tx = conn.BeginTransaction();
        foreach (var (key, sql) in values)
        {
            using var cmd = conn.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = $"INSERT INTO prefs VALUES($k, {sql}) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
            cmd.Parameters.AddWithValue("$k", key);
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }
}
