using Microsoft.Data.Sqlite;

namespace IndieDream.Platform;

/// <summary>
/// The preference store in one SQLite file: table prefs(key, value), integers as INTEGER and
/// strings as TEXT, beside it table series(name, at, v0, v1, v2) of named point series and table
/// journal(seq, day, kind, args) of the game's journal. Values are kept in memory for reads; the writes of a
/// frame, to every table, commit together in one transaction.
/// </summary>
public sealed class SqlitePrefStore : IPrefStore, ISeriesStore, IJournalStore, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> pending = new(StringComparer.Ordinal);
    private bool pendingDeleteAll;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;
    private SqliteCommand? pointUpsert;
    private SqliteCommand? pointDropBefore;
    private SqliteCommand? seriesDelete;
    private readonly SeriesTable series;
    private readonly JournalTable journal;
    private SqliteCommand? journalInsert;
    private SqliteCommand? journalDrop;
    private WalCheckpointer? checkpointer;

    private SqlitePrefStore(SqliteConnection connection)
    {
        this.connection = connection;
        series = new SeriesTable(LoadSeries, LoadLastPoint);
        journal = new JournalTable(LoadJournal);
    }

    public string FilePath { get; private init; } = "";

    /// <summary>
    /// Each frame's commit reaches the disk before the next frame: a power cut keeps every action taken. With
    /// NORMAL a cut could roll back everything since the last checkpoint; actions come at a person's pace, so
    /// the wait for the disk is affordable (the benchmark's store lines measure it).
    /// </summary>
    public const string Synchronous = "FULL";

    /// <summary>How long a write waits for a lock another program holds before it gives up (a frame must not freeze).</summary>
    public const int LockWaitSeconds = 1;

    // What SQLite says of a file that is not a store of ours: set it aside. Every other failure (busy, locked,
    // read-only, full, cannot open) is about the surroundings, and the save itself is left as it is.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>. A file that is not a readable
    /// store (or a folder where the file should be) is moved aside, never overwritten, and a fresh store
    /// is started. A store that is fine but cannot be used now throws <see cref="StoreFailure"/>.
    /// </summary>
    public static SqlitePrefStore Open(string folder, Action<string>? say = null)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, "prefs.db");
        try
        {
            if (Directory.Exists(path)) throw new InvalidDataException("a folder, not a file");
            return OpenFile(path, say);
        }
        catch (Exception e) when (e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
        {
            SqliteConnection.ClearAllPools();
            var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside);
                foreach (var extra in new[] { "-wal", "-shm" })
                {
                    if (File.Exists(path + extra)) File.Move(path + extra, aside + extra);
                }
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                throw new StoreFailure($"the save {path} cannot be read ({e.Message}) and cannot be moved aside: {move.Message}", e);
            }
            say?.Invoke($"the save {path} is not one the game can read ({e.Message}): moved to {aside}, the game starts afresh");
            return Usable(() => OpenFile(path, say), path, "opened");
        }
        catch (SqliteException e)
        {
            throw Failure(e, path, "opened");
        }
    }

    private static StoreFailure Failure(SqliteException e, string path, string what) =>
        new($"the save {path} cannot be {what}: {FirstLine(e.Message)}", e);

    private static T Usable<T>(Func<T> open, string path, string what)
    {
        try
        {
            return open();
        }
        catch (SqliteException e)
        {
            throw Failure(e, path, what);
        }
    }

    private static string FirstLine(string text)
    {
        var i = text.IndexOf('\n');
        return (i < 0 ? text : text[..i]).Trim();
    }

    private static SqlitePrefStore OpenFile(string path, Action<string>? say)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockWaitSeconds }.ToString();
        var conn = new SqliteConnection(cs);
        try
        {
            conn.Open();
            // A save that can be read but not written would fail at the first frame's commit: say so now.
            if (SQLitePCL.raw.sqlite3_db_readonly(conn.Handle, "main") == 1) throw new StoreFailure($"the save {path} is read-only: the game cannot keep what you do");
            Exec(conn, "PRAGMA journal_mode=WAL;");
            Exec(conn, $"PRAGMA synchronous={Synchronous};");
            Exec(conn, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value);");
            Exec(conn, "CREATE TABLE IF NOT EXISTS series(name TEXT NOT NULL, at INTEGER NOT NULL, v0 INTEGER NOT NULL, "
                + "v1 INTEGER NOT NULL, v2 INTEGER NOT NULL, PRIMARY KEY(name, at)) WITHOUT ROWID;");
            Exec(conn, "CREATE TABLE IF NOT EXISTS journal(seq INTEGER PRIMARY KEY, day INTEGER NOT NULL, kind TEXT NOT NULL, args TEXT NOT NULL);");
            foreach (var (table, columns) in Shapes)
            {
                if (ShapeProblem(conn, table, columns) is { } problem) throw new InvalidDataException(problem);
            }
            using (var check = conn.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new InvalidDataException("integrity check: " + result);
            }
            DropUnreadableRows(conn, say);
            var store = new SqlitePrefStore(conn) { FilePath = path };
            store.LoadAll();
            // The journal is copied into the file by a worker, never inside a frame's commit.
            Exec(conn, "PRAGMA wal_autocheckpoint=0;");
            store.checkpointer = new WalCheckpointer(cs);
            return store;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    // The two tables as the game makes them: each column with its place in the primary key (0 = not in it).
    private static readonly (string Table, (string Name, int Key)[] Columns)[] Shapes =
    {
        ("prefs", new[] { ("key", 1), ("value", 0) }),
        ("series", new[] { ("name", 1), ("at", 2), ("v0", 0), ("v1", 0), ("v2", 0) }),
        ("journal", new[] { ("seq", 1), ("day", 0), ("kind", 0), ("args", 0) }),
    };

    /// <summary>
    /// Why a table is not one the game can read and write (a view, other columns, no primary key), in a few
    /// words; null when it has its shape. A table of another shape would fail at the first read or write, at
    /// every start: the save is set aside instead.
    /// </summary>
    private static string? ShapeProblem(SqliteConnection conn, string table, (string Name, int Key)[] columns)
    {
        using (var kind = conn.CreateCommand())
        {
            // A view or anything else of that name reads but can never be written.
            kind.CommandText = "SELECT type FROM sqlite_master WHERE name = $t;";
            kind.Parameters.AddWithValue("$t", table);
            var type = kind.ExecuteScalar() as string;
            if (type != "table") return $"{table} is a {type}, not a table";
        }
        var found = new List<(string Name, int Key)>();
        using (var info = conn.CreateCommand())
        {
            info.CommandText = $"PRAGMA table_info({table});";
            using var r = info.ExecuteReader();
            while (r.Read()) found.Add((r.GetString(1), r.GetInt32(5)));
        }
        static string Shown(IEnumerable<(string Name, int Key)> cs) => string.Join(", ", cs.Select(c => c.Key > 0 ? $"{c.Name} (key {c.Key})" : c.Name));
        var same = found.Count == columns.Length && columns.All(c => found.Any(f => string.Equals(f.Name, c.Name, StringComparison.OrdinalIgnoreCase) && f.Key == c.Key));
        return same ? null : $"{table} has the columns {Shown(found)}, not {Shown(columns)}";
    }

    /// <summary>
    /// Rows the game cannot read (a key or a value of a history point that is NULL, which only a table made
    /// elsewhere lets in) are dropped, with one line saying how many.
    /// </summary>
    private static void DropUnreadableRows(SqliteConnection conn, Action<string>? say)
    {
        foreach (var (table, where) in new[]
                 {
                     ("prefs", "key IS NULL"),
                     ("series", "name IS NULL OR at IS NULL OR v0 IS NULL OR v1 IS NULL OR v2 IS NULL"),
                 })
        {
            // Counted first: a sound save is only read here, so one that is read-only still opens.
            using var count = conn.CreateCommand();
            count.CommandText = $"SELECT count(*) FROM {table} WHERE {where};";
            if ((long)count.ExecuteScalar()! == 0) continue;
            using var drop = conn.CreateCommand();
            drop.CommandText = $"DELETE FROM {table} WHERE {where};";
            var dropped = drop.ExecuteNonQuery();
            say?.Invoke($"save: dropped {dropped} row{(dropped == 1 ? "" : "s")} of {table} that could not be read ({where})");
        }
    }

    private static void Exec(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void LoadAll()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs;";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetString(0);
            if (r.IsDBNull(1)) continue;
            values[key] = Read(r);
        }
    }

    private List<SeriesPoint> LoadSeries(string name)
    {
        var points = new List<SeriesPoint>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT at, v0, v1, v2 FROM series WHERE name = $n ORDER BY at;";
        cmd.Parameters.AddWithValue("$n", name);
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            points.Add(new SeriesPoint(ClampToInt(r.GetInt64(0)), ClampToInt(r.GetInt64(1)), ClampToInt(r.GetInt64(2)), ClampToInt(r.GetInt64(3))));
        }
        return points;
    }

    private SqliteCommand? lastPoint;

    private SeriesPoint? LoadLastPoint(string name)
    {
        if (lastPoint == null)
        {
            lastPoint = connection.CreateCommand();
            lastPoint.CommandText = "SELECT at, v0, v1, v2 FROM series WHERE name = $n ORDER BY at DESC LIMIT 1;";
            lastPoint.Parameters.Add("$n", SqliteType.Text);
        }
        lastPoint.Parameters[0].Value = name;
        using var r = lastPoint.ExecuteReader();
        if (!r.Read()) return null;
        return new SeriesPoint(ClampToInt(r.GetInt64(0)), ClampToInt(r.GetInt64(1)), ClampToInt(r.GetInt64(2)), ClampToInt(r.GetInt64(3)));
    }

    public IReadOnlyList<SeriesPoint> Points(string name) => series.Points(name);

    public SeriesPoint? Last(string name) => series.Last(name);

    public void SetPoint(string name, SeriesPoint point) => series.SetPoint(name, point);

    public void DropBefore(string name, int at) => series.DropBefore(name, at);

    public void DeleteSeries(string name) => series.DeleteSeries(name);

    public IReadOnlyList<JournalEntry> Entries() => journal.Entries();

    public JournalEntry Add(int day, string kind, string args) => journal.Add(day, kind, args);

    public void KeepNewest(int count) => journal.KeepNewest(count);

    private List<JournalEntry> LoadJournal()
    {
        var entries = new List<JournalEntry>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT seq, day, kind, args FROM journal ORDER BY seq;";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            // Whatever another program put in a column is read as the text it shows.
            string Text(int i) => r.IsDBNull(i) ? "" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            var day = r.GetFieldType(1) == typeof(long) ? ClampToInt(r.GetInt64(1)) : 0;
            entries.Add(new JournalEntry(r.GetInt64(0), day, Text(2), Text(3)));
        }
        return entries;
    }

    // The game writes integers and texts. Anything else (a fraction, bytes) was written by someone else: it is
    // read as text, which an integer key never holds, so the game sees it as damaged and repairs it.
    private static object Read(SqliteDataReader r)
    {
        var type = r.GetFieldType(1);
        if (type == typeof(long)) return ClampToInt(r.GetInt64(1));
        if (type == typeof(double))
        {
            var d = r.GetDouble(1);
            return Math.Floor(d) == d && Math.Abs(d) < 1e18 ? ClampToInt((long)d) : d.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (type == typeof(byte[])) return System.Text.Encoding.UTF8.GetString((byte[])r.GetValue(1));
        return r.GetString(1);
    }

    private static int ClampToInt(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every stored value as the game reads it (an int or a string), the pending writes included.</summary>
    public IReadOnlyDictionary<string, object> Values => values;

    public bool IsText(string key) => values.TryGetValue(key, out var v) && v is string;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetString(string key, string value) => Put(key, value ?? "");

    private void Put(string key, object value)
    {
        values[key] = value;
        pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        values.Remove(key);
        pending[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        pending.Clear();
        pendingDeleteAll = true;
        series.DeleteAll();
        journal.DeleteAll();
    }

    public bool HasPendingWrites => pendingDeleteAll || pending.Count > 0 || series.HasChanges || journal.HasChanges;

    /// <summary>Set once a commit has failed: the game stops, and closing it does not try again.</summary>
    public bool Failed { get; private set; }

    /// <summary>
    /// Commits the frame's writes as one transaction. When that fails, nothing of the frame is written, every
    /// earlier frame stays, and <see cref="StoreFailure"/> says why; later commits do nothing.
    /// </summary>
    public void Commit()
    {
        if (Failed || !HasPendingWrites) return;
        try
        {
            CommitPending();
        }
        catch (SqliteException e)
        {
            Failed = true;
            throw Failure(e, FilePath, "written");
        }
    }

    private void CommitPending()
    {
        using var tx = connection.BeginTransaction();
        if (pendingDeleteAll)
        {
            using var all = connection.CreateCommand();
            all.Transaction = tx;
            all.CommandText = "DELETE FROM prefs; DELETE FROM series; DELETE FROM journal;";
            all.ExecuteNonQuery();
        }
        upsert ??= Prepare("INSERT INTO prefs(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;", true);
        delete ??= Prepare("DELETE FROM prefs WHERE key = $k;", false);
        foreach (var (key, value) in pending)
        {
            var cmd = value == null ? delete : upsert;
            cmd.Transaction = tx;
            cmd.Parameters["$k"].Value = key;
            if (value != null)
            {
                var v = cmd.Parameters["$v"];
                v.SqliteType = value is string ? SqliteType.Text : SqliteType.Integer;
                v.Value = value;
            }
            cmd.ExecuteNonQuery();
        }
        WriteSeries(tx);
        WriteJournal(tx);
        tx.Commit();
        pending.Clear();
        pendingDeleteAll = false;
        series.Committed();
        journal.Committed();
        if (checkpointer is { Failed: true })
        {
            checkpointer.Dispose();
            checkpointer = null;
            Exec(connection, "PRAGMA wal_autocheckpoint=1000;");
        }
        checkpointer?.Committed();
    }

    private void WriteSeries(SqliteTransaction tx)
    {
        if (series.Changes.Count == 0) return;
        seriesDelete ??= Command("DELETE FROM series WHERE name = $n;", "$n");
        pointDropBefore ??= Command("DELETE FROM series WHERE name = $n AND at < $at;", "$n", "$at");
        pointUpsert ??= Command("INSERT INTO series(name, at, v0, v1, v2) VALUES($n, $at, $v0, $v1, $v2) "
            + "ON CONFLICT(name, at) DO UPDATE SET v0 = excluded.v0, v1 = excluded.v1, v2 = excluded.v2;", "$n", "$at", "$v0", "$v1", "$v2");
        foreach (var (name, change) in series.Changes)
        {
            if (change.Deleted) Run(seriesDelete, tx, name);
            if (change.DropBefore is { } at) Run(pointDropBefore, tx, name, at);
            foreach (var p in change.Upserts.Values) Run(pointUpsert, tx, name, p.At, p.V0, p.V1, p.V2);
        }
    }

    private void WriteJournal(SqliteTransaction tx)
    {
        if (!journal.HasChanges) return;
        journalInsert ??= Command("INSERT OR REPLACE INTO journal(seq, day, kind, args) VALUES($s, $d, $k, $a);", "$s", "$d", "$k", "$a");
        journalDrop ??= Command("DELETE FROM journal WHERE seq < $s;", "$s");
        foreach (var e in journal.Added)
        {
            journalInsert.Transaction = tx;
            journalInsert.Parameters["$s"].Value = e.Seq;
            journalInsert.Parameters["$d"].Value = e.Day;
            journalInsert.Parameters["$k"].Value = e.Kind;
            journalInsert.Parameters["$a"].Value = e.Args;
            journalInsert.ExecuteNonQuery();
        }
        if (journal.DropBelow is { } below)
        {
            journalDrop.Transaction = tx;
            journalDrop.Parameters["$s"].Value = below;
            journalDrop.ExecuteNonQuery();
        }
    }

    private SqliteCommand Command(string sql, params string[] names)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var n in names) cmd.Parameters.Add(n, n is "$n" or "$k" or "$a" ? SqliteType.Text : SqliteType.Integer);
        return cmd;
    }

    private static void Run(SqliteCommand cmd, SqliteTransaction tx, string name, params int[] values)
    {
        cmd.Transaction = tx;
        cmd.Parameters[0].Value = name;
        for (var i = 0; i < values.Length; i++) cmd.Parameters[i + 1].Value = values[i];
        cmd.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, bool withValue)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.Add("$k", SqliteType.Text);
        if (withValue) cmd.Parameters.Add("$v", SqliteType.Integer);
        return cmd;
    }

    /// <summary>Commits what is pending (unless a commit has failed) and closes the file; a failure here is swallowed, so report it by committing first.</summary>
    public void Dispose()
    {
        try
        {
            Commit();
        }
        catch (StoreFailure)
        {
        }
        finally
        {
            // Its connection closes first: the game's, closing last, copies the rest of the journal and removes it.
            checkpointer?.Dispose();
            upsert?.Dispose();
            delete?.Dispose();
            pointUpsert?.Dispose();
            pointDropBefore?.Dispose();
            seriesDelete?.Dispose();
            journalInsert?.Dispose();
            journalDrop?.Dispose();
            lastPoint?.Dispose();
            connection.Dispose();
        }
    }
}
