using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The terms of one game's hourly download draw: how many trials an hour, the chance of each, and the
/// season and marketing factors. The draw and the line that explains a game's week both read these,
/// so the explanation can never disagree with what the draw did.
/// </summary>
public readonly record struct DownloadTerms(int Score, int Price, int K, int Trials, float Chance, int SeasonFactor, int MarketingFactor)
{
    /// <summary>Score under which a game draws as if its score were 1.</summary>
    public const int ScoreFloor = 1;
    public const int ScorePerTrial = 12000;
    public const int ScorePerFreePrice = 1000;
    public const float PriceStep = 1.08f;
    public const float OverPriceStep = 1.2f;

    public int Factor => SeasonFactor * MarketingFactor;

    /// <summary>The chance as the draw uses it: above 1 every trial succeeds.</summary>
    public float EffectiveChance => Math.Min(Chance, 1f);

    /// <summary>Mean downloads an hour: each hour draws 0 .. successes uniformly, so half the mean successes.</summary>
    public float ExpectedPerHour => Factor * Trials * EffectiveChance / 2f;

    /// <summary>
    /// The terms for a game. Each unit of price divides the chance by 1.08 while the price is at most one
    /// per full thousand of score; beyond that each unit divides it by 1.2 more.
    /// </summary>
    public static DownloadTerms For(int marketing, int score, string genre, int price, string season)
    {
        var seasonFactor = season == genre ? Game.GameSeasonAddtion : 1;
        var marketingFactor = marketing == Game.inMarketing ? 2 : 1;
        return Of(score, price, seasonFactor, marketingFactor);
    }

    private static DownloadTerms Of(int score, int price, int seasonFactor, int marketingFactor)
    {
        var s = score > ScoreFloor ? score : ScoreFloor;
        var k = s / ScorePerFreePrice;
        var trials = (int)MathF.Floor(MathF.Sqrt(s / ScorePerTrial)) + 1;
        float chance = k >= price
            ? s / (MathF.Pow(PriceStep, price) * ScorePerTrial)
            : s / (MathF.Pow(OverPriceStep, price - k) * MathF.Pow(PriceStep, k + 1) * ScorePerTrial);
        return new DownloadTerms(s, price, k, trials, chance, seasonFactor, marketingFactor);
    }

    /// <summary>The same game's terms at another price, in the same season and marketing.</summary>
    public DownloadTerms AtPrice(int price) => Of(Score, price, SeasonFactor, MarketingFactor);

    /// <summary>The terms of a game of another score, at the same price, season and marketing.</summary>
    public DownloadTerms AtScore(int score) => Of(score, Price, SeasonFactor, MarketingFactor);

    /// <summary>Mean downloads a day.</summary>
    public float PerDay => ExpectedPerHour * 24;

    /// <summary>Draws the downloads of the given hours, each hour on its own.</summary>
    public int Draw(int hours)
    {
        if (hours <= 0) return 0;
        long sum = 0;
        for (var h = 0; h < hours; h++)
        {
            var successes = 0;
            for (var i = 0; i < Trials; i++)
            {
                if (GameRandom.Value() <= Chance) successes++;
            }
            sum += GameRandom.Range(0, successes + 1);
        }
        return (int)Math.Min(sum * Factor, int.MaxValue);
    }
}
