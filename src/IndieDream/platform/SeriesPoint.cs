namespace IndieDream.Platform;

/// <summary>One point of a named series: its position (a day number, say) and three integer values.</summary>
public readonly record struct SeriesPoint(int At, int V0, int V1, int V2);
