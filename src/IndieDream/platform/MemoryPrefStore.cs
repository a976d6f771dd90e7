/*
 * Keeps preferences in one dictionary, and passes series and journal calls on to two tables that
 * also hold their changes until Commit. Nothing is written anywhere, so Commit only tells the
 * tables that their pending changes are done with. Only DeleteAll reaches all three.
 */
namespace IndieDream.Platform;

/// <summary>A store that lives only in memory (benchmarks and throwaway runs).</summary>
public sealed class MemoryPrefStore : IPrefStore, ISeriesStore, IJournalStore
{
    /// <summary>
    /// Ints and strings share one key space, so setting a key again under the other type replaces
    /// the first value.
    /// </summary>
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly SeriesTable series = new();
    /// <summary>
    /// Built without a loader, so the journal starts empty and its first entry gets sequence 1.
    /// </summary>
    private readonly JournalTable journal = new();

    /// <summary>
    /// A missing key and a key holding text both read as 0: after SetString("a", "5"), GetInt("a")
    /// is 0 though HasKey("a") is true.
    /// </summary>
    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;
    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";
    public bool HasKey(string key) => values.ContainsKey(key);
    public bool IsText(string key) => values.TryGetValue(key, out var v) && v is string;
    public object? Held(string key) => values.GetValueOrDefault(key);
    /// <summary>
    /// Goes up on every preference write or delete, even one that alters nothing; series and
    /// journal writes leave it alone, except through DeleteAll.
    /// </summary>
    public long Changes { get; private set; }

    public void SetInt(string key, int value)
    {
        Changes++;
        values[key] = value;
    }

    public void SetString(string key, string value)
    {
        Changes++;
        values[key] = value ?? "";
    }

    public void DeleteKey(string key)
    {
        Changes++;
        values.Remove(key);
    }

    public void DeleteAll()
    {
        Changes++;
        values.Clear();
        series.DeleteAll();
        journal.DeleteAll();
    }

    public void Commit()
    {
        series.Committed();
        // Empties the journal's list of added entries, which otherwise grows with each Add; the
        // entries themselves stay readable.
        journal.Committed();
    }

    public IReadOnlyList<JournalEntry> Entries() => journal.Entries();
    public bool HasKind(string kind) => journal.HasKind(kind);

    public JournalEntry Add(int day, string kind, string args) => journal.Add(day, kind, args);
    public void KeepNewest(int count) => journal.KeepNewest(count);

    public IReadOnlyList<SeriesPoint> Points(string name) => series.Points(name);
    public SeriesPoint? Last(string name) => series.Last(name);
    public void SetPoint(string name, SeriesPoint point) => series.SetPoint(name, point);
    public void DropBefore(string name, int at) => series.DropBefore(name, at);
    public void DeleteSeries(string name) => series.DeleteSeries(name);
}
