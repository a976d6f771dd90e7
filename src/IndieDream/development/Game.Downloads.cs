using IndieDream.Platform;

namespace IndieDream.Development;

public sealed partial class Game
{
    /// <summary>
    /// The downloads a game draws over the hours passed: each hour a few trials against a chance set by
    /// score and price, doubled in season and doubled again in marketing.
    /// </summary>
    public static int DownloadRelation(int marketing, int score, int hours, string genre, int price)
    {
        if (hours <= 0) return 0;
        return DownloadTerms.For(marketing, score, genre, price, Prefs.GetString(GameSeason)).Draw(hours);
    }

    /// <summary>
    /// New fans from d downloads: anything from a share that grows with the score up to all of them. A score
    /// of −20000 or less would divide by zero or flip the share, so such a game's share starts at none.
    /// </summary>
    public static int GetFans(int downloads, int score)
    {
        var lower = score + 20000 > 0 ? (int)((float)score / (score + 20000) * downloads) : 0;
        return downloads <= lower ? downloads : GameRandom.Range(lower, downloads + 1);
    }

    /// <summary>Each new day takes one day off every marketing week; the last one ends it.</summary>
    public static void DecreaseMarketingDay()
    {
        foreach (var (_, key, record) in Records())
        {
            if (record.Marketing != inMarketing) continue;
            var d = record.MarketingDay;
            WriteRecord(key, d <= 1 ? record with { Marketing = noMarketing, MarketingDay = 0 } : record with { MarketingDay = d - 1 });
            if (d <= 1) Relationships.Diary.Write(Relationships.Diary.MarketingEnded, record.Name);
        }
    }
}
