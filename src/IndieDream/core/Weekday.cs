namespace IndieDream.Core;

/// <summary>
/// A day of the clock's week, in the clock's order: <c>DayTimeWeek.Weeks[(int)day]</c> is its stored
/// name. Timetables name days by this type, so a day the clock does not have cannot be written.
/// </summary>
public enum Weekday
{
    Monday,
    Tuesday,
    Wednesday,
    Thursday,
    Friday,
    Saturday,
    Sunday,
}
