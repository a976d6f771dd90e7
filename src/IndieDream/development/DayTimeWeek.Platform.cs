using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Core;

// The platform's steps of the clock's ticks.
public sealed partial class DayTimeWeek
{
    /// <summary>The roommate may market one game a day.</summary>
    public static void SetCanMarket() => Prefs.SetInt(AweiMarketInfo, canMarket);

    /// <summary>Said when a game's unreadable price was set to 0 ("{0}" is the game's name); set by the scene.</summary>
    public string PriceRepairedText = "";

    private void PriceRepaired(string key, GameRecord repaired, string was)
    {
        Game.RepairPrice(key, repaired, was);
        if (PriceRepairedText.Length > 0) Caution(string.Format(PriceRepairedText, repaired.Name));
    }

    /// <summary>Downloads, fans and income of the player's published games for the hours passed.</summary>
    public void CaculateGamePlatformInfo(int changedHours)
    {
        if (changedHours <= 0) return;
        var balance = Prefs.GetInt(GamePlatForm.MyBalance);
        var all = Prefs.GetInt(GamePlatForm.AllDownLoad);
        var fans = Prefs.GetInt(GamePlatForm.Fans);
        var today = GameHistory.Today();
        // Yesterday's entries reach the records and histories a share an hour, not all in the day's first hour.
        GameLedger.FoldPast(today, Prefs.GetInt(Time_H));
        foreach (var (_, key, record) in Game.Records())
        {
            var r = record;
            if (!r.PriceParses)
            {
                // A price that is not a whole number is repaired and earns nothing this hour.
                r = r with { Price = "0" };
                PriceRepaired(key, r, record.Price);
            }
            var price = r.PriceValue;
            var d = Game.DownloadRelation(r.Marketing, r.Score, changedHours, r.Type2, price);
            if (d > 0)
            {
                // The downloads so far are the record's and those of days not yet folded into it.
                var before = r.Downloads + GameLedger.DownloadsNotFolded(key);
                Relationships.Diary.DownloadsPassed(r.Name, before, before + d);
            }
            var f = Game.GetFans(d, r.Score);
            fans = Game.SaturatingAdd(fans, f);
            all = Game.SaturatingAdd(all, d);
            var income = Game.SaturatingAdd(0, (long)price * d);
            balance = Game.SaturatingAdd(balance, income);
            GameHistory.Add(key, today, d, income, r.InMarketing);
        }
        // The hour's downloads stay in the ledger, one row, until their day is folded into the records.
        GameLedger.Flush();
        Prefs.SetInt(GamePlatForm.MyBalance, balance);
        Prefs.SetInt(GamePlatForm.AllDownLoad, all);
        Prefs.SetInt(GamePlatForm.Fans, fans);
    }
}
