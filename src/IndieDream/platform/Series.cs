using System.Runtime.CompilerServices;

namespace IndieDream.Platform;

/// <summary>The point series of the running game, kept beside its preference store.</summary>
public static class Series
{
    // A store that keeps no series of its own (a test's stand-in) gets one in memory for its engine.
    private static readonly ConditionalWeakTable<Engine, SeriesTable> Detached = new();

    private static ISeriesStore Store
    {
        get
        {
            var engine = Engine.Current;
            return engine.Store as ISeriesStore ?? Detached.GetValue(engine, _ => new SeriesTable());
        }
    }

    public static IReadOnlyList<SeriesPoint> Points(string series) => Store.Points(series);
    public static SeriesPoint? Last(string series) => Store.Last(series);
    public static void SetPoint(string series, SeriesPoint point) => Store.SetPoint(series, point);
    public static void DropBefore(string series, int at) => Store.DropBefore(series, at);
    public static void DeleteSeries(string series) => Store.DeleteSeries(series);
}
