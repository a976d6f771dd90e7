namespace IndieDream.Core;

/// <summary>
/// The hours from <see cref="Start"/> o'clock up to, not including, <see cref="End"/>; an end earlier
/// than the start runs past midnight (22 to 2 is the late evening and the small hours). The one rule
/// for "is hour h inside start..end" that opening hours, the hours an action needs and the people's
/// timetables all ask; what equal bounds mean is the caller's to say.
/// </summary>
public readonly record struct HourWindow(int Start, int End)
{
    public bool Holds(int hour, EqualBounds equal) => Holds(hour, Start, End, equal);

    public static bool Holds(int hour, int start, int end, EqualBounds equal) =>
        start == end ? equal == EqualBounds.AllDay
        : start < end ? start <= hour && hour < end
        : hour >= start || hour < end;
}
