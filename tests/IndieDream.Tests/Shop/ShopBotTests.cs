using IndieDream.Platform;
using IndieDream.Shop;
using IndieDream.Tests.Proofs;
using Xunit;

namespace IndieDream.Tests.Shop;

/// <summary>The random player's deep policy in the shop: with savings it orders goods, and it opens the parcels that wait.</summary>
public sealed class ShopBotTests : IDisposable
{
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    [Fact]
    public void With_savings_the_random_player_orders_goods_and_opens_the_parcels_waiting_at_home()
    {
        var dir = folders.New("shop-bot");
        ParcelSave.Write(dir);
        using (var store = SqlitePrefStore.Open(dir))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetString("HomeModel", "BadHome");
            store.SetString("LastGameScene", "BadHome");
            store.SetInt("Money", 30000);
            store.Commit();
        }
        using var run = BotRuns.Start(dir, seed: 5);
        Assert.True(run.Play(days: 3), run.Player.Failure);
        var store2 = run.App.Engine.Store;
        // Goods of its own ordered beyond the save's two parcels, and parcels opened (their keys gone).
        var last = store2.GetInt(ExpressPoint.ExpressIndex);
        Assert.True(last > 2, $"parcels ordered: {last}");
        var opened = Enumerable.Range(1, last).Count(n => !store2.HasKey(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressContent, n)));
        Assert.True(opened >= 2, $"parcels opened: {opened} of {last}");
        Assert.Contains(Goods.All, g => g.Id is not ("SoftBed" or "CoolShirt") && store2.GetInt(g.KeyName) == TaoBao.BoughtMark);
    }
}
