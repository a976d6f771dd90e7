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

    /// <summary>The terms a game draws on now, in this month's season.</summary>
    public static DownloadTerms TermsOf(GameRecord record) => Terms(record, Prefs.GetString(Game.GameSeason));

    /// <summary>Mean downloads a day from which a game counts as drawing downloads at all.</summary>
    public const float DrawsPerDay = 1f;

    /// <summary>
    /// The term that dominates a game's downloads: the score when even at price 0 it draws under one
    /// download a day; the price only when it takes half or more of what the game would draw for free;
    /// otherwise marketing or the season when they double it, else the score itself.
    /// </summary>
    public static WeekCause Dominant(DownloadTerms terms)
    {
        var freePerDay = terms.AtPrice(0).PerDay;
        if (freePerDay < DrawsPerDay) return WeekCause.ScoreLow;
        if (terms.PerDay < freePerDay / 2) return WeekCause.PriceHigh;
        if (terms.MarketingFactor > 1) return WeekCause.Marketing;
        if (terms.SeasonFactor > 1) return WeekCause.Season;
        return WeekCause.Score;
    }

    /// <summary>The lowest score that, free and in the same season and marketing, draws one download a day.</summary>
    public static int ScoreThatDraws(DownloadTerms terms)
    {
        var free = terms.AtPrice(0);
        int lo = DownloadTerms.ScoreFloor, hi = 10_000_000;
        while (lo < hi)
        {
            var mid = lo + (hi - lo) / 2;
            if (free.AtScore(mid).PerDay >= DrawsPerDay) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    /// <summary>The dominant term in words: why the game draws what it draws.</summary>
    public static string Cause(DownloadTerms terms, int score, GameWeekTexts t) => Dominant(terms) switch
    {
        WeekCause.ScoreLow => string.Format(CultureInfo.InvariantCulture, t.CauseScoreLow, score, ScoreThatDraws(terms)),
        WeekCause.PriceHigh => string.Format(CultureInfo.InvariantCulture, t.CausePriceHigh, terms.Price, terms.K),
        WeekCause.Marketing => t.ShortMarketing,
        WeekCause.Season => t.ShortInSeason,
        _ => string.Format(CultureInfo.InvariantCulture, t.CauseScore, score),
    };

    /// <summary>The row's short form: the week's figures, then the term that dominates them.</summary>
    public static string Short(string key, GameRecord record, GameWeekTexts t)
    {
        var terms = Terms(record, Prefs.GetString(Game.GameSeason));
        var (downloads, income) = Week(key);
        var parts = new List<string>
        {
            string.Format(CultureInfo.InvariantCulture, t.ShortWeek, downloads, income),
            Cause(terms, record.Score, t),
        };
        // A second doubling beside the one named.
        var cause = Dominant(terms);
        if (cause == WeekCause.Marketing && terms.SeasonFactor > 1) parts.Add(t.ShortInSeason);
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
            string.Format(CultureInfo.InvariantCulture, terms.Price > terms.K ? t.PriceHigh : terms.Chance >= 1 ? t.PriceFree : t.PriceFair, terms.Price, terms.K),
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
