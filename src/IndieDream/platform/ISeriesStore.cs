namespace IndieDream.Platform;

/// <summary>
/// Named series of integer points kept beside the preference store (a table of their own, so the
/// key-value table stays as it is). Writes are visible at once and commit with the store's writes of the
/// same frame, in the same transaction.
/// </summary>
public interface ISeriesStore
{
    /// <summary>The points of a series in order of position; empty when there is none.</summary>
    IReadOnlyList<SeriesPoint> Points(string series);

    /// <summary>The last point of a series, or null when it has none; cheaper than reading the whole series.</summary>
    SeriesPoint? Last(string series);

    /// <summary>Adds the point or replaces the one at its position.</summary>
    void SetPoint(string series, SeriesPoint point);

    /// <summary>Drops the points before a position (keeps a series bounded).</summary>
    void DropBefore(string series, int at);

    void DeleteSeries(string series);
}
