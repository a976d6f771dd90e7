namespace IndieDream.Outdoors;

/// <summary>The time of the year, as the trees outdoors show it. The platform's genre in season is another matter.</summary>
public enum TimeOfYear
{
    Spring,
    Summer,
    Autumn,
    Winter,
}
