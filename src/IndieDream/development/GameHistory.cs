using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// Each published game's downloads and income by in-game day, for its chart: one point a day in a
/// series named after the game's record key, the last <see cref="Days"/> days kept.
/// </summary>
public static class GameHistory
{
    public const int Days = 365;

    /// <summary>The in-game day number: months have 30 days and years 12 months.</summary>
    public static int DayNumber(int year, int month, int day) => ((year - 1) * 12 + (month - 1)) * 30 + day;

    public static int Today() => DayNumber(Prefs.GetInt(DayTimeWeek.Year), Prefs.GetInt(DayTimeWeek.Month), Prefs.GetInt(DayTimeWeek.Day));

    /// <summary>Adds an hour tick's downloads and income to today's point of the game; a new day drops the oldest beyond a year.</summary>
    public static void Add(string key, int today, int downloads, int income, bool inMarketing)
    {
        // Only the last point is read: the tick after opening a save must not read every game's year.
        var marketing = inMarketing ? 1 : 0;
        if (Series.Last(key) is { } p && p.At == today)
        {
            if (downloads == 0 && income == 0 && p.V2 >= marketing) return;
            Series.SetPoint(key, new SeriesPoint(today, Game.SaturatingAdd(p.V0, downloads), Game.SaturatingAdd(p.V1, income), Math.Max(p.V2, marketing)));
            return;
        }
        Series.SetPoint(key, new SeriesPoint(today, downloads, income, marketing));
        Series.DropBefore(key, today - Days + 1);
    }

    /// <summary>The points of the last <paramref name="days"/> days up to today, a missing day counting as nothing.</summary>
    public static SeriesPoint[] Window(string key, int today, int days)
    {
        var window = new SeriesPoint[days];
        var first = today - days + 1;
        for (var i = 0; i < days; i++) window[i] = new SeriesPoint(first + i, 0, 0, 0);
        foreach (var p in Series.Points(key))
        {
            if (p.At >= first && p.At <= today) window[p.At - first] = p;
        }
        return window;
    }

    /// <summary>A sold game keeps no history.</summary>
    public static void Forget(string key) => Series.DeleteSeries(key);
}
