using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.Tests.Proofs;

/// <summary>
/// A save deep in a game, the proofs' starting point: a month played by the random player with its goals (games
/// published, their days of history, topics and gifts where its presses took it), then what a month rarely
/// reaches written on top: a game in the roommate's marketing, a game sold to the publisher, a topic raised
/// today, gifts in stock, a girlfriend at home, the studio with its staff (or, in the long forms, the one the player
/// opened and staffed itself) and parcels waiting, and money for it all. Made once per test run; every proof plays a copy.
/// </summary>
public static class DeepSave
{
    public const int Seed = 1;
    public const int Days = 45;

    /// <summary>
    /// INDIEDREAM_PROOF_DEEP=studio (for the long forms): the random player plays on until its own studio is open with
    /// staff at their desks (seed 1 opens it in the tenth month: about half a minute of play), and that studio is kept
    /// instead of one written on top.
    /// </summary>
    public static readonly bool PlayedStudio = Environment.GetEnvironmentVariable("INDIEDREAM_PROOF_DEEP") == "studio";

    /// <summary>Days the played studio may take before the written one stands in.</summary>
    public const int StudioDays = 420;

    private static bool Staffed(IPrefStore store) =>
        IndieDream.Studios.Studio.IsOpenIn(store) && IndieDream.Studios.Studio.MemberKeys.Count(k => store.GetString(k).Length > 0) >= 2;

    private static readonly Lazy<string> Made = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A fresh copy of the deep save in <paramref name="dir"/>.</summary>
    public static void CopyTo(string dir)
    {
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(Made.Value, "prefs.db"), Path.Combine(dir, "prefs.db"), overwrite: true);
    }

    /// <summary>The keys of the deep save, every one of them.</summary>
    public static IReadOnlyList<string> Keys()
    {
        using var store = SqlitePrefStore.Open(Made.Value);
        return store.Values.Keys.ToList();
    }

    private static List<int> Records(IPrefStore store) =>
        Enumerable.Range(1, Math.Min(store.GetInt(Game.GameAmount), Game.MaxGames)).Where(n => store.HasKey(Game.RecordKey(n))).ToList();

    private static string Make()
    {
        var dir = BotRuns.NewFolder("deep-save");
        using (var run = BotRuns.Start(dir, Seed))
        {
            // Day by day until the game holds two published games (a lost game starts again with none).
            var played = run.App.Engine.Store;
            for (var day = 1; day <= (PlayedStudio ? StudioDays : Days); day++)
            {
                if (!run.Play(day)) throw new InvalidOperationException("the deep save's month broke a rule:\n" + run.Player.Failure);
                if (Records(played).Count >= 2 && day >= 10 && (!PlayedStudio || Staffed(played))) break;
            }
        }
        bool ownStudio;
        using (var played = SqlitePrefStore.Open(dir)) ownStudio = PlayedStudio && Staffed(played);
        if (!ownStudio) StudioSave.Write(dir);
        ParcelSave.Write(dir);
        using var store = SqlitePrefStore.Open(dir);
        // The proofs need two games on the platform: a month that lost its game late (or published fewer) gets them written.
        for (var missing = 2 - Records(store).Count; missing > 0; missing--)
        {
            var n = store.GetInt(Game.GameAmount) + 1;
            store.SetInt(Game.GameAmount, n);
            store.SetString(Game.RecordKey(n), new GameRecord("证明" + n, Game.Copy, Game.SmallGame, 900, 12, "2", Game.noMarketing, 0).Format());
        }
        var records = Records(store);
        // Every game with some days of history, as the hour ticks write it.
        var today = (store.GetInt(DayTimeWeek.Year) - 1) * 360 + (store.GetInt(DayTimeWeek.Month) - 1) * 30 + store.GetInt(DayTimeWeek.Day);
        foreach (var n in records)
        {
            if (store.Points(Game.RecordKey(n)).Count > 0) continue;
            for (var d = Math.Max(1, today - 5); d <= today; d++) store.SetPoint(Game.RecordKey(n), new SeriesPoint(d, 2, 4, 0));
        }
        // The oldest game in marketing for five more days, and one more game published and then sold: its number stays free.
        var first = Game.RecordKey(records[0]);
        var marketed = GameRecord.Parse(store.GetString(first))! with { Marketing = Game.inMarketing, MarketingDay = 5 };
        store.SetString(first, marketed.Format());
        var sold = store.GetInt(Game.GameAmount) + 1;
        store.SetInt(Game.GameAmount, sold + 1);
        store.SetString(Game.RecordKey(sold + 1), new GameRecord("证明之作", Game.Copy, Game.SLG, 1800, 40, "3", Game.noMarketing, 0).Format());
        // A topic raised with the roommate today, gifts in stock, 美琪 living at home.
        var date = $"{store.GetInt(DayTimeWeek.Year)}-{store.GetInt(DayTimeWeek.Month)}-{store.GetInt(DayTimeWeek.Day)}";
        store.SetInt("TopicGames" + Feeling.Feeling_AWei, 1);
        store.SetString("TopicGames" + Feeling.Feeling_AWei + "Day", date);
        foreach (var gift in Gifts.All) store.SetInt(gift.Id, 2);
        store.SetInt(Feeling.Feeling_MeiQi, 180);
        store.SetInt(Feeling.FeelingPeopleStatusKey(Feeling.Feeling_MeiQi), Feeling.InHome);
        store.SetInt(Feeling.IfHaveGirl, 1);
        store.SetInt(Feeling.Feeling_AWei, IndieDream.Development.Market.NeededFeeling + 20);
        store.SetInt(MoneyProperty.Money, 300_000);
        store.Commit();
        return dir;
    }
}
