using IndieDream.Development;
using IndieDream.Platform;

namespace IndieDream.Core;

// The platform's steps of the clock's ticks.
public sealed partial class DayTimeWeek
{
    /// <summary>The roommate may market one game a day.</summary>
    public static void SetCanMarket() => Prefs.SetInt(AweiMarketInfo, canMarket);

    /// <summary>Downloads, fans and income of the player's published games for the hours passed.</summary>
    public void CaculateGamePlatformInfo(int changedHours)
    {
        if (changedHours <= 0) return;
        var balance = Prefs.GetInt(GamePlatForm.MyBalance);
        var all = Prefs.GetInt(GamePlatForm.AllDownLoad);
        var fans = Prefs.GetInt(GamePlatForm.Fans);
        foreach (var (_, key, record) in Game.Records())
        {
            var r = record;
            if (!r.PriceParses)
            {
                // A price the player left unreadable is repaired and earns nothing this hour.
                r = r with { Price = "0" };
            }
            var price = r.PriceValue;
            var d = Game.DownloadRelation(r.Marketing, r.Score, changedHours, r.Type2, price);
            var f = Game.GetFans(d, r.Score);
            Game.WriteRecord(key, r with { Downloads = Game.SaturatingAdd(r.Downloads, d) });
            fans = Game.SaturatingAdd(fans, f);
            all = Game.SaturatingAdd(all, d);
            balance = Game.SaturatingAdd(balance, (long)price * d);
        }
        Prefs.SetInt(GamePlatForm.MyBalance, balance);
        Prefs.SetInt(GamePlatForm.AllDownLoad, all);
        Prefs.SetInt(GamePlatForm.Fans, fans);
    }
}
