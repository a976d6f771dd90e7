namespace IndieDream.Platform;

/// <summary>
/// The preference store in one SQLite file: table prefs(key, value), integers as INTEGER and
/// strings as TEXT, beside it table series(name, at, v0, v1, v2) of named point series and table
/// journal(seq, day, kind, args) of the game's journal. Values are kept in memory for reads; the writes of a
/// frame, to every table, commit together in one transaction.
/// </summary>
public sealed class SqlitePrefStore : IPrefStore, ISeriesStore, IJournalStore, IDisposable
{
    private readonly SqliteFile connection;
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> pending = new(StringComparer.Ordinal);
    private bool pendingDeleteAll;
    private SqliteStatement? upsert;
    private SqliteStatement? delete;
    private SqliteStatement? pointUpsert;
    private SqliteStatement? pointDropBefore;
    private SqliteStatement? seriesDelete;
    private readonly SeriesTable series;
    private readonly JournalTable journal;
    private SqliteStatement? journalInsert;
    private SqliteStatement? journalDrop;
    private WalCheckpointer? checkpointer;

    private SqlitePrefStore(SqliteFile connection)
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
        catch (Exception e) when (e is InvalidDataException || e is SqliteFailure { Code: SqliteCorrupt or SqliteNotADatabase })
        {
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
        catch (SqliteFailure e)
        {
            throw Failure(e, path, "opened");
        }
    }

    private static StoreFailure Failure(SqliteFailure e, string path, string what) =>
        new($"the save {path} cannot be {what}: {FirstLine(e.Message)}", e);

    private static T Usable<T>(Func<T> open, string path, string what)
    {
        try
        {
            return open();
        }
        catch (SqliteFailure e)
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
        var conn = SqliteFile.Open(path, LockWaitSeconds * 1000);
        try
        {
            // A save that can be read but not written would fail at the first frame's commit: say so now.
            if (SQLitePCL.raw.sqlite3_db_readonly(conn.Handle, "main") == 1) throw new StoreFailure($"the save {path} is read-only: the game cannot keep what you do");
            conn.Exec("PRAGMA journal_mode=WAL;");
            conn.Exec($"PRAGMA synchronous={Synchronous};");
            conn.Exec("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value);");
            conn.Exec("CREATE TABLE IF NOT EXISTS series(name TEXT NOT NULL, at INTEGER NOT NULL, v0 INTEGER NOT NULL, "
                + "v1 INTEGER NOT NULL, v2 INTEGER NOT NULL, PRIMARY KEY(name, at)) WITHOUT ROWID;");
            conn.Exec("CREATE TABLE IF NOT EXISTS journal(seq INTEGER PRIMARY KEY, day INTEGER NOT NULL, kind TEXT NOT NULL, args TEXT NOT NULL);");
            foreach (var (table, columns) in Shapes)
            {
                if (ShapeProblem(conn, table, columns) is { } problem) throw new InvalidDataException(problem);
            }
            var result = conn.Scalar("PRAGMA quick_check;") as string;
            if (result != "ok") throw new InvalidDataException("integrity check: " + result);
            DropUnreadableRows(conn, say);
            var store = new SqlitePrefStore(conn) { FilePath = path };
            store.LoadAll();
            // The journal is copied into the file by a worker, never inside a frame's commit.
            conn.Exec("PRAGMA wal_autocheckpoint=0;");
            store.checkpointer = new WalCheckpointer(path, LockWaitSeconds * 1000);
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
    private static string? ShapeProblem(SqliteFile conn, string table, (string Name, int Key)[] columns)
    {
        // A view or anything else of that name reads but can never be written.
        var type = conn.Scalar("SELECT type FROM sqlite_master WHERE name = $t;", table) as string;
        if (type != "table") return $"{table} is a {type}, not a table";
        var found = new List<(string Name, int Key)>();
        using (var info = conn.Prepare($"PRAGMA table_info({table});"))
        {
            while (info.Step()) found.Add((info.Text(1), (int)info.Long(5)));
        }
        static string Shown(IEnumerable<(string Name, int Key)> cs) => string.Join(", ", cs.Select(c => c.Key > 0 ? $"{c.Name} (key {c.Key})" : c.Name));
        var same = found.Count == columns.Length && columns.All(c => found.Any(f => string.Equals(f.Name, c.Name, StringComparison.OrdinalIgnoreCase) && f.Key == c.Key));
        return same ? null : $"{table} has the columns {Shown(found)}, not {Shown(columns)}";
    }

    /// <summary>
    /// Rows the game cannot read (a key or a value of a history point that is NULL, which only a table made
    /// elsewhere lets in) are dropped, with one line saying how many.
    /// </summary>
    private static void DropUnreadableRows(SqliteFile conn, Action<string>? say)
    {
        foreach (var (table, where) in new[]
                 {
                     ("prefs", "key IS NULL"),
                     ("series", "name IS NULL OR at IS NULL OR v0 IS NULL OR v1 IS NULL OR v2 IS NULL"),
                 })
        {
            // Counted first: a sound save is only read here, so one that is read-only still opens.
            if ((long)conn.Scalar($"SELECT count(*) FROM {table} WHERE {where};")! == 0) continue;
            conn.Exec($"DELETE FROM {table} WHERE {where};");
            var dropped = conn.Changes;
            say?.Invoke($"save: dropped {dropped} row{(dropped == 1 ? "" : "s")} of {table} that could not be read ({where})");
        }
    }

    private void LoadAll()
    {
        using var r = connection.Prepare("SELECT key, value FROM prefs;");
        while (r.Step())
        {
            var key = r.Text(0);
            if (r.IsNull(1)) continue;
            values[key] = Read(r.Value(1)!);
        }
    }

    private List<SeriesPoint> LoadSeries(string name)
    {
        var points = new List<SeriesPoint>();
        using var r = connection.Prepare("SELECT at, v0, v1, v2 FROM series WHERE name = $n ORDER BY at;");
        r.Bind(1, name);
        while (r.Step()) points.Add(Point(r));
        return points;
    }

    private SqliteStatement? lastPoint;

    private SeriesPoint? LoadLastPoint(string name)
    {
        lastPoint ??= connection.Prepare("SELECT at, v0, v1, v2 FROM series WHERE name = $n ORDER BY at DESC LIMIT 1;");
        try
        {
            lastPoint.Bind(1, name);
            return lastPoint.Step() ? Point(lastPoint) : null;
        }
        finally
        {
            lastPoint.Reset();
        }
    }

    private static SeriesPoint Point(SqliteStatement r) =>
        new(ClampToInt(r.Long(0)), ClampToInt(r.Long(1)), ClampToInt(r.Long(2)), ClampToInt(r.Long(3)));

    public IReadOnlyList<SeriesPoint> Points(string name) => series.Points(name);

    public SeriesPoint? Last(string name) => series.Last(name);

    public void SetPoint(string name, SeriesPoint point) => series.SetPoint(name, point);

    public void DropBefore(string name, int at) => series.DropBefore(name, at);

    public void DeleteSeries(string name) => series.DeleteSeries(name);

    public IReadOnlyList<JournalEntry> Entries() => journal.Entries();

    public bool HasKind(string kind) => journal.HasKind(kind);

    public JournalEntry Add(int day, string kind, string args) => journal.Add(day, kind, args);

    public void KeepNewest(int count) => journal.KeepNewest(count);

    private List<JournalEntry> LoadJournal()
    {
        var entries = new List<JournalEntry>();
        using var r = connection.Prepare("SELECT seq, day, kind, args FROM journal ORDER BY seq;");
        while (r.Step())
        {
            // Whatever another program put in a column is read as the text it shows.
            var day = r.IsInteger(1) ? ClampToInt(r.Long(1)) : 0;
            entries.Add(new JournalEntry(r.Long(0), day, Shown(r.Value(2)), Shown(r.Value(3))));
        }
        return entries;
    }

    private static string Shown(object? value) => value == null ? "" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    // The game writes integers and texts. Anything else (a fraction, bytes) was written by someone else: it is
    // read as text, which an integer key never holds, so the game sees it as damaged and repairs it.
    private static object Read(object value) => value switch
    {
        long l => ClampToInt(l),
        double d => Math.Floor(d) == d && Math.Abs(d) < 1e18 ? ClampToInt((long)d) : d.ToString(System.Globalization.CultureInfo.InvariantCulture),
        byte[] bytes => System.Text.Encoding.UTF8.GetString(bytes),
        _ => (string)value,
    };

    private static int ClampToInt(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every stored value as the game reads it (an int or a string), the pending writes included.</summary>
    public IReadOnlyDictionary<string, object> Values => values;

    public bool IsText(string key) => values.TryGetValue(key, out var v) && v is string;
    public object? Held(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value) => Put(key, value);

    public void SetString(string key, string value) => Put(key, value ?? "");

    public long Changes { get; private set; }

    private void Put(string key, object value)
    {
        Changes++;
        values[key] = value;
        pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        Changes++;
        values.Remove(key);
        pending[key] = null;
    }

    public void DeleteAll()
    {
        Changes++;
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
        catch (SqliteFailure e)
        {
            Failed = true;
            throw Failure(e, FilePath, "written");
        }
    }

    private void CommitPending()
    {
        connection.Exec("BEGIN IMMEDIATE;");
        try
        {
            WritePending();
            connection.Exec("COMMIT;");
        }
        catch
        {
            // Nothing of the frame is kept; a rollback that fails too leaves SQLite's own undo to the next open.
            try
            {
                connection.Exec("ROLLBACK;");
            }
            catch (SqliteFailure)
            {
            }
            throw;
        }
        pending.Clear();
        pendingDeleteAll = false;
        series.Committed();
        journal.Committed();
        if (checkpointer is { Failed: true })
        {
            checkpointer.Dispose();
            checkpointer = null;
            connection.Exec("PRAGMA wal_autocheckpoint=1000;");
        }
        checkpointer?.Committed();
    }

    /// <summary>The frame's writes to every table, inside the commit's transaction. Parameters are bound by their place in the statement.</summary>
    private void WritePending()
    {
        if (pendingDeleteAll) connection.Exec("DELETE FROM prefs; DELETE FROM series; DELETE FROM journal;");
        upsert ??= connection.Prepare("INSERT INTO prefs(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;");
        delete ??= connection.Prepare("DELETE FROM prefs WHERE key = $k;");
        foreach (var (key, value) in pending)
        {
            var cmd = value == null ? delete : upsert;
            cmd.Bind(1, key);
            if (value is string text) cmd.Bind(2, text);
            else if (value is int number) cmd.Bind(2, number);
            cmd.Run();
        }
        WriteSeries();
        WriteJournal();
    }

    private void WriteSeries()
    {
        if (series.Changes.Count == 0) return;
        seriesDelete ??= connection.Prepare("DELETE FROM series WHERE name = $n;");
        pointDropBefore ??= connection.Prepare("DELETE FROM series WHERE name = $n AND at < $at;");
        pointUpsert ??= connection.Prepare("INSERT INTO series(name, at, v0, v1, v2) VALUES($n, $at, $v0, $v1, $v2) "
            + "ON CONFLICT(name, at) DO UPDATE SET v0 = excluded.v0, v1 = excluded.v1, v2 = excluded.v2;");
        foreach (var (name, change) in series.Changes)
        {
            if (change.Deleted)
            {
                seriesDelete.Bind(1, name);
                seriesDelete.Run();
            }
            if (change.DropBefore is { } at)
            {
                pointDropBefore.Bind(1, name);
                pointDropBefore.Bind(2, at);
                pointDropBefore.Run();
            }
            foreach (var p in change.Upserts.Values)
            {
                pointUpsert.Bind(1, name);
                pointUpsert.Bind(2, p.At);
                pointUpsert.Bind(3, p.V0);
                pointUpsert.Bind(4, p.V1);
                pointUpsert.Bind(5, p.V2);
                pointUpsert.Run();
            }
        }
    }

    private void WriteJournal()
    {
        if (!journal.HasChanges) return;
        journalInsert ??= connection.Prepare("INSERT OR REPLACE INTO journal(seq, day, kind, args) VALUES($s, $d, $k, $a);");
        journalDrop ??= connection.Prepare("DELETE FROM journal WHERE seq < $s;");
        foreach (var e in journal.Added)
        {
            journalInsert.Bind(1, e.Seq);
            journalInsert.Bind(2, e.Day);
            journalInsert.Bind(3, e.Kind);
            journalInsert.Bind(4, e.Args);
            journalInsert.Run();
        }
        if (journal.DropBelow is { } below)
        {
            journalDrop.Bind(1, below);
            journalDrop.Run();
        }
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
