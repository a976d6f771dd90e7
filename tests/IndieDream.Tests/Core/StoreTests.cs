using System.Diagnostics;
using IndieDream.Platform;
using Microsoft.Data.Sqlite;
using Xunit;

namespace IndieDream.Tests.Core;

public class StoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    private string Db => Path.Combine(dir, "prefs.db");

    private List<(string Key, string Type, string Value)> RawRows()
    {
        using var conn = new SqliteConnection($"Data Source={Db};Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT key, typeof(value), value FROM prefs ORDER BY key";
        using var r = cmd.ExecuteReader();
        var rows = new List<(string, string, string)>();
        while (r.Read()) rows.Add((r.GetString(0), r.GetString(1), r.GetValue(2).ToString()!));
        return rows;
    }

    [Fact]
    public void Missing_keys_read_zero_and_empty_and_types_are_kept_as_integer_and_text()
    {
        using (var store = SqlitePrefStore.Open(dir))
        {
            Assert.Equal(0, store.GetInt("Money"));
            Assert.Equal("", store.GetString("GameName_InDev"));
            store.SetInt("Money", 2000);
            store.SetString("Week", "星期一");
            store.SetString("Money2", "12");
            Assert.Equal(2000, store.GetInt("Money"));
            Assert.Equal(0, store.GetInt("Week"));
            Assert.Equal("", store.GetString("Money"));
            Assert.Equal(0, store.GetInt("Money2"));
            store.SetInt("Gone", 1);
            store.DeleteKey("Gone");
            Assert.False(store.HasKey("Gone"));
            store.Commit();
        }
        var rows = RawRows();
        Assert.Contains(("Money", "integer", "2000"), rows);
        Assert.Contains(("Week", "text", "星期一"), rows);
        Assert.Contains(("Money2", "text", "12"), rows);
        Assert.DoesNotContain(rows, r => r.Key == "Gone");

        using (var again = SqlitePrefStore.Open(dir))
        {
            Assert.Equal(2000, again.GetInt("Money"));
            again.DeleteAll();
            Assert.False(again.HasKey("Money"));
            again.Commit();
        }
        Assert.Empty(RawRows());
    }

    [Fact]
    public void Writes_of_a_frame_become_durable_only_at_its_commit()
    {
        using var store = SqlitePrefStore.Open(dir);
        store.SetInt("A", 1);
        Assert.Empty(RawRows());
        store.Commit();
        Assert.Single(RawRows());
    }

    [Theory]
    [InlineData("this is not a database, just some words")]
    [InlineData("SQLite format 3\0 garbage after a real header ..........................................................")]
    public void A_file_that_is_not_a_store_is_moved_aside_and_the_game_starts_fresh(string garbage)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Db, garbage + new string('x', 4096));
        var said = new List<string>();
        using (var store = SqlitePrefStore.Open(dir, said.Add))
        {
            Assert.False(store.HasKey("Money"));
            store.SetInt("Money", 5);
            store.Commit();
        }
        Assert.Single(said);
        var aside = Directory.GetFiles(dir, "prefs.db.broken-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToList();
        Assert.Single(aside);
        Assert.StartsWith(garbage[..10], File.ReadAllText(aside[0]));
        Assert.Contains(("Money", "integer", "5"), RawRows());
    }

    [Fact]
    public void A_process_killed_mid_play_leaves_a_sound_store_with_every_committed_frame()
    {
        var exe = Path.Combine(AppContext.BaseDirectory.Replace("IndieDream.Tests", "StoreSoak"), "StoreSoak.dll");
        Assert.True(File.Exists(exe), "StoreSoak was not built next to the tests: " + exe);
        var start = new ProcessStartInfo("dotnet", new[] { exe, dir }) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var child = Process.Start(start)!;
        var last = 0;
        while (last < 400)
        {
            var line = child.StandardOutput.ReadLine();
            Assert.NotNull(line);
            last = int.Parse(line!.Split(' ')[1]);
        }
        Process.Start("kill", new[] { "-9", child.Id.ToString() })!.WaitForExit();
        child.WaitForExit();

        using (var conn = new SqliteConnection($"Data Source={Db};Pooling=False"))
        {
            conn.Open();
            using var check = conn.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        using var store = SqlitePrefStore.Open(dir);
        var kept = store.GetInt("Frame");
        Assert.True(kept >= last, $"frame {last} was committed but the store holds {kept}");
        Assert.Equal(kept * 10, store.GetInt("Money"));
        for (var f = 1; f <= kept; f++) Assert.Equal("第" + f + "帧", store.GetString("Note" + f));
    }
}
