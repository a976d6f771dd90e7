using SQLitePCL;

namespace IndieDream.Platform;

/// <summary>
/// One connection to an SQLite file through SQLite's own calls: the store needs a handful of statements, and a
/// full database layer would be megabytes of code and memory loaded at every start for them.
/// </summary>
internal sealed class SqliteFile : IDisposable
{
    static SqliteFile() => Batteries_V2.Init();

    private SqliteFile(sqlite3 handle) => Handle = handle;

    public sqlite3 Handle { get; }

    /// <summary>Opens or creates the file; a statement that finds it locked waits up to <paramref name="lockWaitMs"/> for it.</summary>
    public static SqliteFile Open(string path, int lockWaitMs)
    {
        var rc = raw.sqlite3_open_v2(path, out var handle, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
        if (rc != raw.SQLITE_OK)
        {
            var failure = new SqliteFailure(rc, handle == null || handle.IsInvalid ? raw.sqlite3_errstr(rc).utf8_to_string() : raw.sqlite3_errmsg(handle).utf8_to_string());
            handle?.Dispose();
            throw failure;
        }
        raw.sqlite3_busy_timeout(handle, lockWaitMs);
        return new SqliteFile(handle);
    }

    /// <summary>Runs one or more statements, whatever rows they give.</summary>
    public void Exec(string sql) => Check(raw.sqlite3_exec(Handle, sql));

    public SqliteStatement Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(Handle, sql, out var stmt));
        return new SqliteStatement(this, stmt);
    }

    /// <summary>The first column of the first row as SQLite shows it (an integer, a fraction, a text or bytes), or null.</summary>
    public object? Scalar(string sql, string? text = null)
    {
        using var s = Prepare(sql);
        if (text != null) s.Bind(1, text);
        return s.Step() ? s.Value(0) : null;
    }

    /// <summary>Rows changed by the last statement.</summary>
    public int Changes => raw.sqlite3_changes(Handle);

    public void Check(int rc)
    {
        if (rc is not (raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE)) throw new SqliteFailure(rc, raw.sqlite3_errmsg(Handle).utf8_to_string());
    }

    public void Dispose() => Handle.Dispose();
}
