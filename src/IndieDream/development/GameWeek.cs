using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>What drove a game's downloads this week, told from the very terms its hourly draw uses.</summary>
public static class GameWeek
{
    public const int WeekDays = 7;

    /// <summary>The game's downloads and income of the last seven days.</summary>
    public static (long Downloads, long Income) Week(string key)
    {
        long downloads = 0, income = 0;
        foreach (var p in GameHistory.Window(key, GameHistory.Today(), WeekDays))
        {
            downloads += p.V0;
            income += p.V1;
        }
        return (downloads, income);
    }

    private static DownloadTerms Terms(GameRecord record, string season) =>
        DownloadTerms.For(record.Marketing, record.Score, record.Type2, record.PriceValue, season);

    /// <summary>The row's short form: the week's figures and only the terms that moved them.</summary>
    public static string Short(string key, GameRecord record, GameWeekTexts t)
    {
        var terms = Terms(record, Prefs.GetString(Game.GameSeason));
        var (downloads, income) = Week(key);
        var parts = new List<string>
        {
            string.Format(CultureInfo.InvariantCulture, t.ShortWeek, downloads, income),
        };
        if (terms.SeasonFactor > 1) parts.Add(t.ShortInSeason);
        if (terms.MarketingFactor > 1) parts.Add(t.ShortMarketing);
        if (terms.Price > terms.K) parts.Add(t.ShortPriceHigh);
        return string.Join(t.ShortSeparator, parts);
    }

    /// <summary>The full account, term by term, as the chart shows it.</summary>
    public static string Line(string key, GameRecord record, GameWeekTexts t)
    {
        var season = Prefs.GetString(Game.GameSeason);
        var terms = Terms(record, season);
        var (downloads, income) = Week(key);
        var parts = new List<string>
        {
            string.Format(CultureInfo.InvariantCulture, t.Week, downloads, income),
            string.Format(CultureInfo.InvariantCulture, t.Score, record.Score, terms.Trials, Percent(terms.EffectiveChance)),
            string.Format(CultureInfo.InvariantCulture, terms.Price <= terms.K ? t.PriceFair : t.PriceHigh, terms.Price, terms.K),
            string.Format(CultureInfo.InvariantCulture, terms.SeasonFactor > 1 ? t.InSeason : t.OutOfSeason, season),
        };
        if (terms.MarketingFactor > 1) parts.Add(string.Format(CultureInfo.InvariantCulture, t.Marketing, record.MarketingDay));
        parts.Add(string.Format(CultureInfo.InvariantCulture, t.Expect, PerDay(terms)));
        return string.Join(t.Separator, parts);
    }

    /// <summary>Mean downloads a day, rounded for reading: below 10 with one decimal.</summary>
    public static string PerDay(DownloadTerms terms)
    {
        var perDay = terms.ExpectedPerHour * 24;
        return perDay >= 10 ? Math.Round(perDay).ToString(CultureInfo.InvariantCulture) : perDay.ToString("0.#", CultureInfo.InvariantCulture);
    }

    private static string Percent(float chance)
    {
        var p = chance * 100;
        return p >= 1 ? Math.Round(p).ToString(CultureInfo.InvariantCulture) : p.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
