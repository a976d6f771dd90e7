namespace IndieDream.Platform;

/// <summary>What SQLite answered when a statement failed: its result code and its message.</summary>
internal sealed class SqliteFailure : Exception
{
    public SqliteFailure(int code, string message) : base($"SQLite Error {code}: '{message}'.") => Code = code;

    /// <summary>SQLite's primary result code (5 busy, 8 read-only, 11 corrupt, 13 full, 14 cannot open, 26 not a database).</summary>
    public int Code { get; }
}
