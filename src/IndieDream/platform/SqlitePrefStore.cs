using Microsoft.Data.Sqlite;

namespace IndieDream.Platform;

/// <summary>
/// The preference store in one SQLite file: table prefs(key, value), integers as INTEGER and
/// strings as TEXT. Values are kept in memory for reads; the writes of a frame commit together.
/// </summary>
public sealed class SqlitePrefStore : IPrefStore, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> pending = new(StringComparer.Ordinal);
    private bool pendingDeleteAll;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;

    private SqlitePrefStore(SqliteConnection connection)
    {
        this.connection = connection;
    }

    public string FilePath { get; private init; } = "";

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>. A file that is not a readable
    /// store is moved aside, never overwritten, and a fresh store is started.
    /// </summary>
    public static SqlitePrefStore Open(string folder, Action<string>? say = null)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, "prefs.db");
        try
        {
            return OpenFile(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            SqliteConnection.ClearAllPools();
            var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            File.Move(path, aside);
            foreach (var extra in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + extra)) File.Move(path + extra, aside + extra);
            }
            say?.Invoke($"存档无法读取，已移到 {aside}，游戏将重新开始 (store unreadable: {e.Message})");
            return OpenFile(path);
        }
    }

    private static SqlitePrefStore OpenFile(string path)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        var conn = new SqliteConnection(cs);
        try
        {
            conn.Open();
            Exec(conn, "PRAGMA journal_mode=WAL;");
            Exec(conn, "PRAGMA synchronous=NORMAL;");
            Exec(conn, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value);");
            using (var check = conn.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new InvalidDataException("integrity check: " + result);
            }
            var store = new SqlitePrefStore(conn) { FilePath = path };
            store.LoadAll();
            return store;
        }
        catch
        {
            conn.Dispose();
            throw;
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
            object v = r.GetFieldType(1) == typeof(string) ? r.GetString(1) : (object)ClampToInt(r.GetInt64(1));
            values[key] = v;
        }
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
    }

    public bool HasPendingWrites => pendingDeleteAll || pending.Count > 0;

    public void Commit()
    {
        if (!HasPendingWrites) return;
        using var tx = connection.BeginTransaction();
        if (pendingDeleteAll)
        {
            using var all = connection.CreateCommand();
            all.Transaction = tx;
            all.CommandText = "DELETE FROM prefs;";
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
        tx.Commit();
        pending.Clear();
        pendingDeleteAll = false;
    }

    private SqliteCommand Prepare(string sql, bool withValue)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.Add("$k", SqliteType.Text);
        if (withValue) cmd.Parameters.Add("$v", SqliteType.Integer);
        return cmd;
    }

    public void Dispose()
    {
        try
        {
            Commit();
        }
        finally
        {
            upsert?.Dispose();
            delete?.Dispose();
            connection.Dispose();
        }
    }
}
