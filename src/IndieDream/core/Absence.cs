namespace IndieDream.Core;

/// <summary>Hours of one weekday when someone is not where their timetable puts them.</summary>
public readonly record struct Absence(Weekday Day, HourWindow Hours)
{
    public bool Holds(Weekday today, int hour) => today == Day && Hours.Holds(hour, EqualBounds.Never);
}
