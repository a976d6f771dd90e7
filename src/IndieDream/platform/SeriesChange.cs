namespace IndieDream.Platform;

/// <summary>What changed in one series since the last commit, applied in this order: deleted, dropped, upserted.</summary>
public sealed class SeriesChange
{
    public readonly Dictionary<int, SeriesPoint> Upserts = new();
    public int? DropBefore;
    public bool Deleted;
}
