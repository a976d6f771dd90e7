using SQLitePCL;

namespace IndieDream.Platform;

/// <summary>A prepared statement of a <see cref="SqliteFile"/>: bound, stepped through its rows, and reset to run again.</summary>
internal sealed class SqliteStatement : IDisposable
{
    private readonly SqliteFile file;
    private readonly sqlite3_stmt stmt;

    public SqliteStatement(SqliteFile file, sqlite3_stmt stmt)
    {
        this.file = file;
        this.stmt = stmt;
    }

    public void Bind(int index, string value) => file.Check(raw.sqlite3_bind_text(stmt, index, value));

    public void Bind(int index, long value) => file.Check(raw.sqlite3_bind_int64(stmt, index, value));

    /// <summary>The next row: true while there is one. A failure resets the statement and throws.</summary>
    public bool Step()
    {
        var rc = raw.sqlite3_step(stmt);
        if (rc == raw.SQLITE_ROW) return true;
        if (rc == raw.SQLITE_DONE) return false;
        raw.sqlite3_reset(stmt);
        file.Check(rc);
        return false;
    }

    /// <summary>Runs the statement to its end and makes it ready to be bound and run again.</summary>
    public void Run()
    {
        try
        {
            while (Step())
            {
            }
        }
        finally
        {
            Reset();
        }
    }

    public void Reset()
    {
        raw.sqlite3_reset(stmt);
        raw.sqlite3_clear_bindings(stmt);
    }

    public bool IsNull(int column) => raw.sqlite3_column_type(stmt, column) == raw.SQLITE_NULL;

    public bool IsInteger(int column) => raw.sqlite3_column_type(stmt, column) == raw.SQLITE_INTEGER;

    public long Long(int column) => raw.sqlite3_column_int64(stmt, column);

    public string Text(int column) => raw.sqlite3_column_text(stmt, column).utf8_to_string() ?? "";

    /// <summary>The column as SQLite holds it: a long, a double, a string, bytes, or null.</summary>
    public object? Value(int column) => raw.sqlite3_column_type(stmt, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(stmt, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(stmt, column),
        raw.SQLITE_TEXT => Text(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(stmt, column).ToArray(),
        _ => null,
    };

    public void Dispose() => stmt.Dispose();
}
