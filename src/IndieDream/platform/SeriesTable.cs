namespace IndieDream.Platform;

/// <summary>
/// The in-memory side of the series store: every series read so far, and the changes not yet committed.
/// A series is read from its backing on first use; writes are remembered until <see cref="Committed"/>.
/// </summary>
public sealed class SeriesTable : ISeriesStore
{
    private readonly Func<string, List<SeriesPoint>> load;
    private readonly Dictionary<string, List<SeriesPoint>> series = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SeriesChange> changes = new(StringComparer.Ordinal);

    public SeriesTable(Func<string, List<SeriesPoint>>? load = null) => this.load = load ?? (_ => new List<SeriesPoint>());

    /// <summary>What changed in one series since the last commit.</summary>
    public sealed class SeriesChange
    {
        public readonly Dictionary<int, SeriesPoint> Upserts = new();
        public int? DropBefore;
        public bool Deleted;
    }

    public bool AllDeleted { get; private set; }

    public bool HasChanges => AllDeleted || changes.Count > 0;

    private List<SeriesPoint> Loaded(string name)
    {
        if (!series.TryGetValue(name, out var points))
        {
            points = AllDeleted ? new List<SeriesPoint>() : load(name);
            series[name] = points;
        }
        return points;
    }

    private SeriesChange Change(string name)
    {
        if (!changes.TryGetValue(name, out var c)) changes[name] = c = new SeriesChange();
        return c;
    }

    public IReadOnlyList<SeriesPoint> Points(string name) => Loaded(name);

    public void SetPoint(string name, SeriesPoint point)
    {
        var points = Loaded(name);
        // Points arrive in order almost always (today's point, again and again): look from the end.
        var i = points.Count - 1;
        while (i >= 0 && points[i].At > point.At) i--;
        if (i >= 0 && points[i].At == point.At) points[i] = point;
        else points.Insert(i + 1, point);
        Change(name).Upserts[point.At] = point;
    }

    public void DropBefore(string name, int at)
    {
        var points = Loaded(name);
        var n = 0;
        while (n < points.Count && points[n].At < at) n++;
        if (n == 0) return;
        points.RemoveRange(0, n);
        var c = Change(name);
        c.DropBefore = Math.Max(c.DropBefore ?? int.MinValue, at);
        foreach (var stale in c.Upserts.Keys.Where(k => k < at).ToList()) c.Upserts.Remove(stale);
    }

    public void DeleteSeries(string name)
    {
        series[name] = new List<SeriesPoint>();
        var c = Change(name);
        c.Upserts.Clear();
        c.DropBefore = null;
        c.Deleted = true;
    }

    public void DeleteAll()
    {
        series.Clear();
        changes.Clear();
        AllDeleted = true;
    }

    /// <summary>The changes since the last commit, by series.</summary>
    public IReadOnlyDictionary<string, SeriesChange> Changes => changes;

    /// <summary>Called once the changes are durable: they are forgotten, and loads from the backing are right again.</summary>
    public void Committed()
    {
        changes.Clear();
        AllDeleted = false;
    }
}
