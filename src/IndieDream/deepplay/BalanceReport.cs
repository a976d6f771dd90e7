using System.Globalization;
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.DeepPlay;

/// <summary>
/// The balance report of a random player's run: a line a day of money, skills, health, games and downloads
/// (written by <c>--bot --report</c>), read back for its chart and its figures: how long the first game
/// lasted, the day each milestone came, the first game's score and which of the early rents were paid.
/// </summary>
public static class BalanceReport
{
    public static readonly IReadOnlyList<string> Columns = new[]
    {
        "date", "money", "coding", "art", "music", "plan", "healthy", "games", "downloads", "firstscore", "rentday", "home", "milestones",
    };

    /// <summary>The months whose rent the figures say was paid or not.</summary>
    public const int FirstRentMonth = 2, LastRentMonth = 6;

    public static IReadOnlyList<string> Row(IPrefStore store)
    {
        string I(string key) => store.GetInt(key).ToString(CultureInfo.InvariantCulture);
        // The first game published, from the diary: its record may be sold by now.
        var published = Diary.Lines().LastOrDefault(l => l.Kind == Diary.Published);
        var firstScore = published.Kind == null ? "" : published.Args.Split(Diary.Separator).ElementAtOrDefault(1) ?? "";
        return new[]
        {
            $"{store.GetInt(DayTimeWeek.Year)}-{store.GetInt(DayTimeWeek.Month)}-{store.GetInt(DayTimeWeek.Day)}",
            I(MoneyProperty.Money), I(Develop.Coding), I(Develop.Art), I(Develop.Music), I(Develop.Plan), I(Property.Healthy), I(Game.GameAmount),
            I(GamePlatForm.AllDownLoad), firstScore, store.GetString(MoneyProperty.RentDay),
            store.GetString(Home.HomeModel), I(Milestones.MilestonesReached),
        };
    }

    /// <summary>The report last opened for its chart.</summary>
    public static string File { get; private set; } = "";
    public static IReadOnlyList<BalanceDay> Days { get; private set; } = Array.Empty<BalanceDay>();

    /// <summary>Reads a report for the chart; false when it cannot be read or holds no day.</summary>
    public static bool Open(string path)
    {
        try
        {
            Days = Read(System.IO.File.ReadAllLines(path));
            File = path;
            return Days.Count > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Line($"the report {path} cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>The days of a report's lines; a line that is not one of them is left out.</summary>
    public static List<BalanceDay> Read(IReadOnlyList<string> lines)
    {
        var days = new List<BalanceDay>();
        if (lines.Count == 0) return days;
        var header = lines[0].Split(',');
        int Col(string name) => Array.IndexOf(header, name);
        var (played, games, date, money, coding, downloads, score, milestones) =
            (Col("played"), Col("newgames"), Col("date"), Col("money"), Col("coding"), Col("downloads"), Col("firstscore"), Col("milestones"));
        if (new[] { played, games, date, money, coding, downloads, score, milestones }.Any(c => c < 0)) return days;
        foreach (var line in lines.Skip(1))
        {
            var f = line.Split(',');
            if (f.Length < header.Length) continue;
            int N(int c) => int.TryParse(f[c], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
            var ymd = f[date].Split('-');
            if (ymd.Length != 3) continue;
            int P(string t) => int.TryParse(t, out var n) ? n : 0;
            // The moment before the first scene has written the calendar is no day.
            if (P(ymd[0]) <= 0) continue;
            days.Add(new BalanceDay(N(played), N(games), P(ymd[0]), P(ymd[1]), P(ymd[2]), N(money), N(coding), N(downloads), f[score], N(milestones)));
        }
        return days;
    }

    /// <summary>The chart's points: downloads of the day as bars, money as the line, the days a game was lost shaded.</summary>
    public static List<SeriesPoint> Points(IReadOnlyList<BalanceDay> days)
    {
        var points = new List<SeriesPoint>(days.Count);
        var before = 0;
        var lost = 0;
        foreach (var d in days)
        {
            // A new game starts its downloads from nothing.
            var today = d.NewGames > lost || d.Downloads < before ? d.Downloads : d.Downloads - before;
            points.Add(new SeriesPoint(d.Played, Math.Max(0, today), d.Money, d.NewGames > lost ? 1 : 0));
            before = d.Downloads;
            lost = d.NewGames;
        }
        return points;
    }

    /// <summary>The days of the first game, until it was lost or the run ended.</summary>
    public static IEnumerable<BalanceDay> FirstGame(IReadOnlyList<BalanceDay> days) => days.TakeWhile(d => d.NewGames == 0);

    /// <summary>Days the first game lasted; the whole run when it was never lost.</summary>
    public static int Survived(IReadOnlyList<BalanceDay> days) => FirstGame(days).LastOrDefault()?.Played ?? 0;

    /// <summary>The day of the first game on which each milestone was reached, or null when it was not.</summary>
    public static IEnumerable<(Milestone Milestone, int? Day)> MilestoneDays(IReadOnlyList<BalanceDay> days) =>
        Milestones.All.Select(m => (m, FirstGame(days).FirstOrDefault(d => (d.Milestones & (1 << m.Bit)) != 0)?.Played));

    /// <summary>Whether the first game got past each early rent's day (month 2 .. 6 of year 1): a rent not paid ends the game.</summary>
    public static IEnumerable<(int Month, bool Paid)> Rents(IReadOnlyList<BalanceDay> days) =>
        Enumerable.Range(FirstRentMonth, LastRentMonth - FirstRentMonth + 1)
            .Select(m => (m, FirstGame(days).Any(d => d.Year > 1 || (d.Year == 1 && d.Month > m) || (d.Year == 1 && d.Month == m && d.DayOfMonth > 1))));

    /// <summary>The first game's first published score, or "" when it published none.</summary>
    public static string FirstScore(IReadOnlyList<BalanceDay> days) => FirstGame(days).Select(d => d.FirstScore).FirstOrDefault(s => s.Length > 0) ?? "";
}
