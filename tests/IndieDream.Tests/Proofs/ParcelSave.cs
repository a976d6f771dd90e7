/*
 * Fills a data folder with two numbered parcels and the marks of their goods, and lists in Keys
 * the store entries that belong to them.
 */
using IndieDream.Platform;
using IndieDream.Shop;

namespace IndieDream.Tests.Proofs;

/// <summary>A save the proofs start from: two parcels of the shop waiting at the home's point, one due on the first morning, one the day after.</summary>
public static class ParcelSave
{
    /// <summary>
    /// ExpressIfSent of parcel 1 is listed although Write leaves it unset, because play adds it:
    /// ParcelTests sees it become 1 when a parcel is put down.
    /// </summary>
    public static readonly string[] Keys =
    {
        ExpressPoint.ExpressIndex,
        ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressDate, 1), ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressContent, 1),
        ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressIfSent, 1),
        ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressDate, 2), ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressContent, 2),
        Goods.All.Get("SoftBed").KeyName, Goods.All.Get("CoolShirt").KeyName,
    };

    public static void Write(string dir)
    {
        using var store = SqlitePrefStore.Open(dir);
        // The count equals the highest parcel number written below; a save with a lower count is
        // changed on load, as ParcelTests shows.
        store.SetInt(ExpressPoint.ExpressIndex, 2);
        store.SetString(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressDate, 1), "1-1-1");
        store.SetInt(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressContent, 1), Express.GoodBed);
        store.SetString(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressDate, 2), "1-1-2");
        store.SetInt(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressContent, 2), Express.CoolShirt);
        store.SetInt(Goods.All.Get("SoftBed").KeyName, 1);
        store.SetInt(Goods.All.Get("CoolShirt").KeyName, 1);
        store.Commit();
    }
}
