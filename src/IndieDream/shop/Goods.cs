using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Shop;

/// <summary>
/// The online shop's goods, one per thing a parcel can hold, in the order of the shop page: the
/// furniture first, then the computers, then what the player wears. Each can be bought once a game.
/// </summary>
public static class Goods
{
    public static readonly Catalog<GoodsInfo> All = new("goods",
        new GoodsInfo("ErgoChair", Express.GoodChair, 800, "furniture/chair_good", 20, 10, 5),
        new GoodsInfo("SoftBed", Express.GoodBed, 1500, "furniture/bed_good", 60, 30, 30),
        new GoodsInfo("MidPC", Express.MidComputer, 3000, "furniture/computer_mid", 30, 20, 10),
        new GoodsInfo("HighPC", Express.HighComputer, 8000, "furniture/computer_high", 30, 20, 10),
        new GoodsInfo("CoolKuzi", Express.CoolKuzi, 199, "furniture/kuzi", 5, 2, 1),
        new GoodsInfo("CoolShirt", Express.CoolShirt, 259, "furniture/shirt", 10, 5, 2),
        new GoodsInfo("CoolShoe", Express.CoolShoe, 399, "furniture/shoe", 10, 5, 2),
        new GoodsInfo("Ring", Express.Ring, 520, "furniture/ring", 5, 2, 1),
        new GoodsInfo("Hat", Express.Hat, 129, "furniture/hat", 5, 2, 1));

    /// <summary>The goods a parcel of this content code holds; null for a code no goods have.</summary>
    public static GoodsInfo? ByCode(int code) => All.FirstOrDefault(g => g.Code == code);

    public static bool IsBought(GoodsInfo goods) => Prefs.GetInt(goods.KeyName) == TaoBao.BoughtMark;

    /// <summary>
    /// True when the player already has something better than these goods: the middle computer once the high-end
    /// one is on the desk, or bought and on its way (it would be put aside the moment the better one came).
    /// </summary>
    public static bool HomeHasBetter(GoodsInfo goods) =>
        goods.Code == Express.MidComputer
        && (Actions.Computer.Grade(Prefs.GetInt(Actions.Computer.ComputerModel)) == Actions.Computer.HighComputerNum || IsBought(ByCode(Express.HighComputer)!));

    /// <summary>Where a bought item's parcel is, in the player's words: coming on a date, due this morning, waiting at home, or opened.</summary>
    public static string Whereabouts(GoodsInfo goods)
    {
        foreach (var (n, date, content) in ExpressPoint.Scheduled())
        {
            if (content != goods.Code) continue;
            if (ExpressPoint.IsDue(n)) return Scenes.DialogueLines.One("ShopParcelWaiting");
            if (!DayTimeWeek.IsDate(date)) return Scenes.DialogueLines.One("ShopParcelToday");
            var p = date.Split('-').Select(int.Parse).ToArray();
            var today = (Prefs.GetInt(DayTimeWeek.Year), Prefs.GetInt(DayTimeWeek.Month), Prefs.GetInt(DayTimeWeek.Day));
            return today.CompareTo((p[0], p[1], p[2])) >= 0
                ? Scenes.DialogueLines.One("ShopParcelToday")
                : Scenes.Words.Format("ShopParcelComing", p[1], p[2]);
        }
        return Scenes.DialogueLines.One("ShopParcelOpened");
    }

    /// <summary>How many ordered parcels are still on their way, and how many can be collected now.</summary>
    public static (int Coming, int Waiting) Parcels()
    {
        int coming = 0, waiting = 0;
        foreach (var (n, _, _) in ExpressPoint.Scheduled())
        {
            if (ExpressPoint.IsDue(n)) waiting++;
            else coming++;
        }
        return (coming, waiting);
    }
}
