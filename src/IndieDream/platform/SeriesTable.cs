namespace IndieDream.Platform;

/// <summary>
/// The in-memory side of the series store: every series read so far, the last point of series read only that
/// far, and the changes not yet committed. A series is read from its backing on first use, with the changes not
/// yet committed laid over it; asking for the last point reads only that one. Writes are remembered until
/// <see cref="Committed"/>.
/// </summary>
public sealed class SeriesTable : ISeriesStore
{
    private readonly Func<string, List<SeriesPoint>> load;
    private readonly Func<string, SeriesPoint?> loadLast;
    private readonly Dictionary<string, List<SeriesPoint>> series = new(StringComparer.Ordinal);
    // The last point of a series not read in full (null: the series is empty).
    private readonly Dictionary<string, SeriesPoint?> tails = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SeriesChange> changes = new(StringComparer.Ordinal);

    public SeriesTable(Func<string, List<SeriesPoint>>? load = null, Func<string, SeriesPoint?>? loadLast = null)
    {
        this.load = load ?? (_ => new List<SeriesPoint>());
        this.loadLast = loadLast ?? (_ => null);
    }

    public bool AllDeleted { get; private set; }

    public bool HasChanges => AllDeleted || changes.Count > 0;

    /// <summary>The changes since the last commit, by series.</summary>
    public IReadOnlyDictionary<string, SeriesChange> Changes => changes;

    private List<SeriesPoint> Loaded(string name)
    {
        if (series.TryGetValue(name, out var points)) return points;
        points = AllDeleted ? new List<SeriesPoint>() : load(name);
        if (changes.TryGetValue(name, out var c))
        {
            if (c.Deleted) points.Clear();
            if (c.DropBefore is { } at) points.RemoveAll(p => p.At < at);
            foreach (var p in c.Upserts.Values) Put(points, p);
        }
        series[name] = points;
        tails.Remove(name);
        return points;
    }

    private SeriesChange Change(string name)
    {
        if (!changes.TryGetValue(name, out var c)) changes[name] = c = new SeriesChange();
        return c;
    }

    private static void Put(List<SeriesPoint> points, SeriesPoint point)
    {
        // Points arrive in order almost always (today's point, again and again): look from the end.
        var i = points.Count - 1;
        while (i >= 0 && points[i].At > point.At) i--;
        if (i >= 0 && points[i].At == point.At) points[i] = point;
        else points.Insert(i + 1, point);
    }

    public IReadOnlyList<SeriesPoint> Points(string name) => Loaded(name);

    public SeriesPoint? Last(string name)
    {
        if (series.TryGetValue(name, out var points)) return points.Count > 0 ? points[^1] : null;
        if (tails.TryGetValue(name, out var tail)) return tail;
        var last = AllDeleted ? null : loadLast(name);
        if (changes.TryGetValue(name, out var c))
        {
            if (c.Deleted) last = null;
            if (c.DropBefore is { } at && last is { } l && l.At < at) last = null;
            foreach (var p in c.Upserts.Values)
            {
                if (last is not { } known || p.At >= known.At) last = p;
            }
        }
        tails[name] = last;
        return last;
    }

    public void SetPoint(string name, SeriesPoint point)
    {
        if (series.TryGetValue(name, out var points)) Put(points, point);
        else if (tails.TryGetValue(name, out var tail) && (tail is not { } t || point.At >= t.At)) tails[name] = point;
        Change(name).Upserts[point.At] = point;
    }

    public void DropBefore(string name, int at)
    {
        if (series.TryGetValue(name, out var points))
        {
            if (points.Count == 0 || points[0].At >= at) return;
            points.RemoveAll(p => p.At < at);
        }
        else if (tails.TryGetValue(name, out var tail) && tail is { } t && t.At < at)
        {
            tails[name] = null;
        }
        var c = Change(name);
        c.DropBefore = Math.Max(c.DropBefore ?? int.MinValue, at);
        foreach (var stale in c.Upserts.Keys.Where(k => k < at).ToList()) c.Upserts.Remove(stale);
    }

    public void DeleteSeries(string name)
    {
        series[name] = new List<SeriesPoint>();
        tails.Remove(name);
        var c = Change(name);
        c.Upserts.Clear();
        c.DropBefore = null;
        c.Deleted = true;
    }

    public void DeleteAll()
    {
        series.Clear();
        tails.Clear();
        changes.Clear();
        AllDeleted = true;
    }

    /// <summary>Called once the changes are durable: they are forgotten, and reads from the backing are right again.</summary>
    public void Committed()
    {
        changes.Clear();
        AllDeleted = false;
    }
}
