/*
 * Exercises SqlitePrefStore on a real database file in a temporary folder: commits, the journal,
 * damaged or foreign files, failed writes, locks and a killed process. Tests write through the
 * store and then mostly read the file back with RawRows or JournalRows, whose separate connections
 * see just what was committed. Raw and Hold act as another program, changing tables or holding a
 * lock outside the store. A store set aside is recognised by a prefs.db.broken-* entry in the
 * folder and by one line passed to the callback of Open.
 */
using System.Diagnostics;
using IndieDream.Platform;
using Microsoft.Data.Sqlite;
using Xunit;

namespace IndieDream.Tests.Core;

public class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder. The
    /// folder is only named here: a test that puts something in it before opening a store has to
    /// create it first.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A pooled connection keeps the file open after it is disposed, which on some systems
        // stops the folder from being deleted.
        SqliteConnection.ClearAllPools();
        try
        {
            // A folder that is missing or still in use raises an IOException, swallowed below so
            // that cleaning up cannot fail a test that passed.
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    private string Db => Path.Combine(dir, "prefs.db");

    /// <summary>
    /// Reads the committed rows past the store's own conversions. typeof gives SQLite's storage
    /// class, which tells the number 12 from the text "12" even though both values come back here
    /// as strings. With pooling off, the file is released as soon as the connection closes.
    /// </summary>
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
            // Digits kept as text are not parsed: GetInt on Money2 answers 0, just as GetString on
            // the number in Money answers "".
            store.SetString("Money2", "12");
            Assert.Equal(2000, store.GetInt("Money"));
            Assert.Equal(0, store.GetInt("Week"));
            Assert.Equal("", store.GetString("Money"));
            Assert.Equal(0, store.GetInt("Money2"));
            // Set and deleted before any commit, so the key must leave no row in the file either.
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
            // The reset shows at once in the open store but reaches the file with the commit,
            // which the last assertion reads back.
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
        // That this query runs at all shows that Open has already made the prefs table; the
        // pending write is invisible to a second connection.
        Assert.Empty(RawRows());
        store.Commit();
        Assert.Single(RawRows());
    }

    /// <summary>
    /// The first text fails on its header. The second begins with the 16 bytes that open a real
    /// SQLite file, so a look at the header string alone would accept it.
    /// </summary>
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
        // The pattern also matches SQLite's -wal and -shm side files, which are left out so that
        // the count is of databases set aside.
        var aside = Directory.GetFiles(dir, "prefs.db.broken-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToList();
        Assert.Single(aside);
        // The old content must survive the move, not merely its name.
        Assert.StartsWith(garbage[..10], File.ReadAllText(aside[0]));
        Assert.Contains(("Money", "integer", "5"), RawRows());
    }

    [Fact]
    public void A_process_killed_mid_play_leaves_a_sound_store_with_every_committed_frame()
    {
        // Found by swapping the project name in the test's own output path, so both projects must
        // build into the same folder layout.
        var exe = Path.Combine(AppContext.BaseDirectory.Replace("IndieDream.Tests", "StoreSoak"), "StoreSoak.dll");
        Assert.True(File.Exists(exe), "StoreSoak was not built next to the tests: " + exe);
        var start = new ProcessStartInfo("dotnet", new[] { exe, dir }) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var child = Process.Start(start)!;
        // The child prints lines whose second word is a frame number. Reading up to 400 makes sure
        // that many frames are reported before the kill; a null line means the child ended early.
        var last = 0;
        while (last < 400)
        {
            var line = child.StandardOutput.ReadLine();
            Assert.NotNull(line);
            last = int.Parse(line!.Split(' ')[1]);
        }
        // Signal 9 cannot be caught, so the child gets no chance to commit, close or tidy up.
        Process.Start("kill", new[] { "-9", child.Id.ToString() })!.WaitForExit();
        child.WaitForExit();

        using (var conn = new SqliteConnection($"Data Source={Db};Pooling=False"))
        {
            conn.Open();
            using var check = conn.CreateCommand();
            // Run before the store is opened, so the verdict is on the file as the kill left it.
            // SQLite answers with the single row "ok" when it finds no damage.
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        using var store = SqlitePrefStore.Open(dir);
        // The child may commit more frames between its last line read here and the kill, so kept
        // can exceed last, as with 403 against 400.
        var kept = store.GetInt("Frame");
        Assert.True(kept >= last, $"frame {last} was committed but the store holds {kept}");
        // Money goes with Frame at ten times its value; any other ratio would mean that part of a
        // frame was saved without the rest.
        Assert.Equal(kept * 10, store.GetInt("Money"));
        for (var f = 1; f <= kept; f++) Assert.Equal("第" + f + "帧", store.GetString("Note" + f));
        // The journal went with each frame's writes and kept its bound: the last fifty frames' lines, newest first.
        var lines = store.Entries();
        // With kept at 403 this expects 403 down to 354: 403 - 49 is 354, and fifty numbers from
        // there end at 403.
        Assert.Equal(Enumerable.Range(kept - 49, 50).Reverse(), lines.Select(l => l.Day));
        Assert.All(lines, l => Assert.Equal(("Frame", "第" + l.Day + "帧", (long)l.Day), (l.Kind, l.Args, l.Seq)));
    }

    [Fact]
    public void The_journal_keeps_its_newest_lines_commits_with_the_frame_and_goes_with_a_reset()
    {
        using (var store = SqlitePrefStore.Open(dir))
        {
            for (var i = 1; i <= 30; i++)
            {
                store.Add(i, "Line", "第" + i + "行");
                store.KeepNewest(20);
                if (i % 7 == 0) store.Commit();
            }
            // Not committed yet: the file has what the last commit had.
            Assert.Equal(20, store.Entries().Count);
            Assert.Equal(Enumerable.Range(9, 20).Select(i => (long)i), JournalRows().Select(r => r.Seq));
            store.Commit();
            Assert.Equal(Enumerable.Range(11, 20).Select(i => (long)i), JournalRows().Select(r => r.Seq));
        }
        using (var store = SqlitePrefStore.Open(dir))
        {
            Assert.Equal(Enumerable.Range(11, 20).Reverse().Select(i => "第" + i + "行"), store.Entries().Select(e => e.Args));
            // Numbering goes on from the newest line across a reopening. Counting the twenty lines
            // kept would give 21 instead.
            Assert.Equal(31, store.Add(31, "Line", "第31行").Seq);
            store.DeleteAll();
            Assert.Empty(store.Entries());
            store.Commit();
        }
        Assert.Empty(JournalRows());
    }

    [Fact]
    public void A_journal_table_of_someone_else_s_making_sets_the_save_aside()
    {
        Directory.CreateDirectory(dir);
        // This table has neither seq nor args, so JournalRows below can only succeed if a new
        // table took its place.
        Raw("CREATE TABLE journal(x, y);");
        var said = new List<string>();
        using (var store = SqlitePrefStore.Open(dir, said.Add))
        {
            store.Add(1, "Line", "a");
            store.Commit();
        }
        Assert.Single(said);
        Assert.Single(JournalRows());
    }

    private List<(long Seq, string Args)> JournalRows()
    {
        using var conn = new SqliteConnection($"Data Source={Db};Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT seq, args FROM journal ORDER BY seq";
        using var r = cmd.ExecuteReader();
        var rows = new List<(long, string)>();
        while (r.Read()) rows.Add((r.GetInt64(0), r.GetString(1)));
        return rows;
    }

    /// <summary>Another program's connection in the middle of a write, holding the lock <paramref name="begin"/> takes.</summary>
    private SqliteConnection Hold(string begin)
    {
        // Handed back open, since the lock lasts as long as the transaction. The caller closes it,
        // which rolls the insert back, so the Other row does not turn up in later reads.
        var other = new SqliteConnection($"Data Source={Db};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        hold.CommandText = begin + " INSERT INTO prefs VALUES('Other', 1);";
        hold.ExecuteNonQuery();
        return other;
    }

    /// <summary>
    /// Runs SQL straight on the file, creating the file if there is none, though the folder must
    /// exist. One call may carry several statements.
    /// </summary>
    private void Raw(string sql)
    {
        using var conn = new SqliteConnection($"Data Source={Db};Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("view")]
    public void A_save_whose_file_is_a_folder_or_whose_table_is_a_view_is_set_aside(string what)
    {
        Directory.CreateDirectory(dir);
        // SQLite cannot open a folder as a database. The view is subtler: it has the right name
        // and columns and can be read, but not written.
        if (what == "folder") Directory.CreateDirectory(Db);
        else Raw("CREATE TABLE other(key TEXT, value); CREATE VIEW prefs AS SELECT key, value FROM other;");
        var said = new List<string>();
        using (var store = SqlitePrefStore.Open(dir, said.Add))
        {
            store.SetInt("Money", 5);
            store.Commit();
        }
        Assert.Single(said);
        // Looks at file system entries, not files alone, because in the folder case the thing set
        // aside is itself a folder.
        Assert.Single(Directory.GetFileSystemEntries(dir, "prefs.db.broken-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Contains(("Money", "integer", "5"), RawRows());
    }

    /// <summary>
    /// Holds the columns without a key, so that a schema can differ from a sound series table by
    /// its missing PRIMARY KEY(name, at) alone.
    /// </summary>
    private const string Points = "name TEXT, at INTEGER, v0 INTEGER, v1 INTEGER, v2 INTEGER";

    /// <summary>Tables made by hand or by another program: what, the SQL, and whether the save is set aside.</summary>
    public static TheoryData<string, string, bool> Schemas => new()
    {
        { "series with other columns", "CREATE TABLE series(name TEXT, day INTEGER, downloads INTEGER);", true },
        { "series as a view", $"CREATE TABLE points({Points}); CREATE VIEW series AS SELECT * FROM points;", true },
        { "series without its primary key", $"CREATE TABLE series({Points});", true },
        { "prefs without its primary key", "CREATE TABLE prefs(key TEXT, value);", true },
        { "prefs without its value column", "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL);", true },
        // A table of the right shape made without NOT NULL lets a NULL in: that row alone goes.
        { "a series row with a NULL value", $"CREATE TABLE series({Points}, PRIMARY KEY(name, at)); INSERT INTO series VALUES('GameInfo1', 3, NULL, 1, 0), ('GameInfo1', 4, 2, 2, 0);", false },
        { "a prefs row with a NULL key", "CREATE TABLE prefs(key TEXT PRIMARY KEY, value); INSERT INTO prefs VALUES(NULL, 5), ('Day', 7);", false },
    };

    [Theory]
    [MemberData(nameof(Schemas))]
    public void A_save_whose_tables_have_another_shape_is_set_aside_and_a_row_that_cannot_be_read_is_dropped(string what, string sql, bool setAside)
    {
        Directory.CreateDirectory(dir);
        Raw(sql);
        var said = new List<string>();
        using (var store = SqlitePrefStore.Open(dir, said.Add))
        {
            // Dropping the row with the NULL key must leave its readable neighbour in place.
            if (what == "a prefs row with a NULL key") Assert.Equal(7, store.GetInt("Day"));
            store.SetInt("Money", 5);
            // Writes to series as well as prefs, so whichever table was wrong has to be usable by
            // now.
            store.SetPoint("GameInfo1", new SeriesPoint(9, 1, 1, 0));
            store.Commit();
        }
        var line = Assert.Single(said);
        Assert.Contains(setAside ? "the game starts afresh" : "could not be read", line);
        Assert.Equal(setAside ? 1 : 0, Directory.GetFileSystemEntries(dir, "prefs.db.broken-*").Count(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")));
        // The next start finds a sound save and says nothing.
        said.Clear();
        using (var again = SqlitePrefStore.Open(dir, said.Add))
        {
            Assert.Equal(5, again.GetInt("Money"));
            // Of the two rows made by hand, the one at 3 has the NULL and is gone; 4 stays and 9
            // was added above. In the other cases 9 is alone.
            Assert.Equal(what == "a series row with a NULL value" ? new[] { 4, 9 } : new[] { 9 }, again.Points("GameInfo1").Select(p => p.At));
        }
        Assert.Empty(said);
    }

    [Fact]
    public void A_write_that_fails_keeps_every_committed_frame_says_where_once_and_closing_does_not_try_again()
    {
        // Not in a using block, because closing after the failure is one of the steps under test.
        var store = SqlitePrefStore.Open(dir);
        store.SetInt("Money", 500);
        store.Commit();
        // What a full disk or a read-only file does to a commit, as SQLite reports it.
        Raw("CREATE TRIGGER full BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");
        store.SetInt("Money", 400);
        store.SetInt("Time_H", 12);
        var e = Assert.Throws<StoreFailure>(store.Commit);
        // RAISE(ABORT) comes back as SQLite's constraint error, code 19; the quoted text is the
        // trigger's own.
        Assert.Equal($"the save {Db} cannot be written: SQLite Error 19: 'database or disk is full'.", e.Message);
        Assert.True(store.Failed);
        // The trigger is still there, so another attempt to write would throw. Both this call and
        // Dispose must return quietly once Failed is set.
        store.Commit();
        store.Dispose();
        // Money is still 500 and Time_H is absent: the failed frame left nothing behind.
        Assert.Equal(new[] { ("Money", "integer", "500") }, RawRows());
    }

    [Fact]
    public void A_lock_held_by_another_program_fails_the_commit_within_a_second_and_leaves_the_save_as_it_was()
    {
        using var store = SqlitePrefStore.Open(dir);
        store.SetInt("Money", 500);
        store.Commit();
        // Takes the write lock but lets readers through, so it is the commit that meets the lock.
        using var other = Hold("BEGIN IMMEDIATE;");
        store.SetInt("Money", 400);
        var e = Assert.Throws<StoreFailure>(store.Commit);
        Assert.Contains("database is locked", e.Message);
        Assert.Contains(Db, e.Message);
        other.Close();
        Assert.Equal(new[] { ("Money", "integer", "500") }, RawRows());
    }

    [Fact]
    public void A_save_locked_at_the_start_is_reported_and_never_set_aside()
    {
        using (var store = SqlitePrefStore.Open(dir))
        {
            store.SetInt("Money", 500);
            store.Commit();
        }
        using var other = Hold("PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;");
        var e = Assert.Throws<StoreFailure>(() => SqlitePrefStore.Open(dir));
        Assert.StartsWith($"the save {Db} cannot be opened: ", e.Message);
        other.Close();
        // A locked save may be perfectly sound, so it must stay where it is, unlike one that
        // cannot be read as a store.
        Assert.Empty(Directory.GetFileSystemEntries(dir, "prefs.db.broken-*"));
        Assert.Equal(new[] { ("Money", "integer", "500") }, RawRows());
    }

    [Fact]
    public void Values_past_the_integer_range_text_null_and_other_types_load_without_a_crash()
    {
        Directory.CreateDirectory(dir);
        // Opened and closed just to have the store create its tables, which the raw insert below
        // needs.
        using (SqlitePrefStore.Open(dir)) { }
        Raw("INSERT INTO prefs VALUES('Big', 2147483648), ('Small', -2147483649), ('Whole', 3.0), ('Real', 2.5), ('Blob', x'41ff'), ('Null', NULL), ('Text', 'abc');");
        using var store = SqlitePrefStore.Open(dir);
        // Big is one above int.MaxValue and Small one below int.MinValue, so each is held to the
        // nearest limit. Whole, written as 3.0, reads as 3, and a NULL counts as no key.
        Assert.Equal((int.MaxValue, int.MinValue, 3, false, "abc"), (store.GetInt("Big"), store.GetInt("Small"), store.GetInt("Whole"), store.HasKey("Null"), store.GetString("Text")));
        // What the game never writes reads as text, so a number key holding it is seen as damaged.
        Assert.Equal(("2.5", "A\ufffd"), (store.GetString("Real"), store.GetString("Blob")));
        // An integer out of range is still a number, not damaged text.
        Assert.False(store.IsText("Big"));
    }
}
