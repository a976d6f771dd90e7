using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// Each published game's downloads and income by in-game day, for its chart: one point a day in a
/// series named after the game's record key, the last <see cref="Days"/> days kept; the days not yet
/// folded in are in the ledger (<see cref="GameLedger"/>) and read with the rest.
/// </summary>
public static class GameHistory
{
    public const int Days = 365;

    /// <summary>The in-game day number: months have 30 days and years 12 months.</summary>
    public static int DayNumber(int year, int month, int day) => ((year - 1) * 12 + (month - 1)) * 30 + day;

    public static int Today() => DayNumber(Prefs.GetInt(DayTimeWeek.Year), Prefs.GetInt(DayTimeWeek.Month), Prefs.GetInt(DayTimeWeek.Day));

    /// <summary>
    /// Adds an hour tick's downloads and income to today's point of the game. The point is kept in the day's
    /// ledger (<see cref="GameLedger"/>) and reaches the game's own series once the day is over.
    /// </summary>
    public static void Add(string key, int today, int downloads, int income, bool inMarketing) =>
        GameLedger.Add(key, today, downloads, income, inMarketing);

    /// <summary>Adds to the game's stored point of a day; a new day drops the oldest beyond a year.</summary>
    internal static void AddStored(string key, int day, int downloads, int income, bool inMarketing)
    {
        // Only the last point is read: the tick after opening a save must not read every game's year.
        var marketing = inMarketing ? 1 : 0;
        var last = Series.Last(key);
        if (last is { } l && l.At > day)
        {
            // An older day than the last stored (the calendar was set back): found among all the points.
            var old = Series.Points(key).FirstOrDefault(q => q.At == day);
            Series.SetPoint(key, Sum(old.At == day ? old : new SeriesPoint(day, 0, 0, 0), downloads, income, marketing));
            return;
        }
        if (last is { } p && p.At == day)
        {
            if (downloads == 0 && income == 0 && p.V2 >= marketing) return;
            Series.SetPoint(key, Sum(p, downloads, income, marketing));
            return;
        }
        Series.SetPoint(key, new SeriesPoint(day, downloads, income, marketing));
        // The days beyond the year are let go a month at a time, each game on a day of its own: a day's
        // new point and the oldest point lie apart in the file, and every drop is one more place written.
        if (Spread(key, day) % DropEvery == 0) Series.DropBefore(key, day - Days + 1);
    }

    /// <summary>Days between two drops of a game's oldest points: the series holds a year and up to this much more.</summary>
    public const int DropEvery = 30;

    private static int Spread(string key, int day)
    {
        var h = day;
        foreach (var c in key) h = unchecked(h * 31 + c);
        return h & int.MaxValue;
    }

    private static SeriesPoint Sum(SeriesPoint p, int downloads, int income, int marketing) =>
        new(p.At, Game.SaturatingAdd(p.V0, downloads), Game.SaturatingAdd(p.V1, income), Math.Max(p.V2, marketing));

    /// <summary>The points of the game's last <see cref="Days"/> days of history in order, the days still in the ledger included.</summary>
    public static IReadOnlyList<SeriesPoint> Points(string key)
    {
        var stored = Series.Points(key);
        var merged = new List<SeriesPoint>(stored);
        foreach (var p in GameLedger.Points(key))
        {
            var i = merged.FindIndex(q => q.At >= p.At);
            if (i < 0) merged.Add(p);
            else if (merged[i].At == p.At) merged[i] = Sum(merged[i], p.V0, p.V1, p.V2);
            else merged.Insert(i, p);
        }
        if (merged.Count == 0) return merged;
        var first = merged[^1].At - Days + 1;
        merged.RemoveAll(q => q.At < first);
        return merged;
    }

    /// <summary>The points of the last <paramref name="days"/> days up to today, a missing day counting as nothing.</summary>
    public static SeriesPoint[] Window(string key, int today, int days)
    {
        var window = new SeriesPoint[days];
        var first = today - days + 1;
        for (var i = 0; i < days; i++) window[i] = new SeriesPoint(first + i, 0, 0, 0);
        foreach (var p in Points(key))
        {
            if (p.At >= first && p.At <= today) window[p.At - first] = p;
        }
        return window;
    }

    /// <summary>A sold game keeps no history.</summary>
    public static void Forget(string key)
    {
        Series.DeleteSeries(key);
        GameLedger.Forget(key);
    }
}
