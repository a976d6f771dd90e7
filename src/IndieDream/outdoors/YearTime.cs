using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>Which time of the year a month of the calendar is: the year starts in the middle of winter.</summary>
public static class YearTime
{
    /// <summary>March to May is spring, June to August summer, September to November autumn, and the rest winter.</summary>
    public static TimeOfYear Of(int month) => month switch
    {
        >= 3 and <= 5 => TimeOfYear.Spring,
        >= 6 and <= 8 => TimeOfYear.Summer,
        >= 9 and <= 11 => TimeOfYear.Autumn,
        _ => TimeOfYear.Winter,
    };

    /// <summary>The time of the year of the stored month.</summary>
    public static TimeOfYear Now => Of(Prefs.GetInt(DayTimeWeek.Month));

    /// <summary>An open-air picture at <paramref name="time"/>: in winter its snowed-under twin, else the picture itself.</summary>
    public static string Art(string art, TimeOfYear time) => time == TimeOfYear.Winter ? art + "_winter" : art;
}
