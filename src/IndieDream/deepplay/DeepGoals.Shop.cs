using IndieDream.Actions;
using IndieDream.Shop;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// The online shop: goods ordered once the money is well past the rent, and the parcels opened when they wait at home.
public static partial class DeepGoals
{
    private static readonly DeepGoal[] Shopping =
    {
        // Wanted a little once the rent is safe, and as much as a stint of work once the savings are plenty.
        new(nameof(C.Purchase), v => GoodsToBuy(v) is not { } g ? 0 : v.Money >= v.Rent + 5000 + g.Price ? 4.5 : 2.5,
            v => OnComputer("ShopApp", "click " + (GoodsToBuy(v) ?? Goods.All[0]).Id, "click " + nameof(C.Purchase))) { RestFrames = 60 * 30 },
        // The badge by the way out turns the view to the point; the parcel's menu opens it. The bed takes 30 energy.
        // A parcel waiting is opened soon: it is quick, and what it brings helps the work.
        new(nameof(C.TakeExpress), v => v.Showing(nameof(ParcelBadge)) && v.Energy >= 35 ? 5 : 0,
            "click " + nameof(ParcelBadge), "wait 1", "click Parcel", "click " + nameof(C.TakeExpress)) { RestFrames = 60 * 3 },
    };

    // Ordering takes the money at once: a random press of the buy button waits for a price the rent can spare.
    private static readonly DeepGuard[] ShopGuards =
    {
        new(nameof(C.Purchase), v => v.Engine.ActiveScene?.Root.GetComponentInChildren<GoodsConfirm>()?.Selected is { } card
            && v.Money >= v.Rent + 1000 + card.Price),
    };

    /// <summary>The cheapest goods not bought yet that leave the rent and a little over, and that the home has nothing better of.</summary>
    private static GoodsInfo? GoodsToBuy(DeepView v) => Goods.All
        .Where(g => v.Int(g.KeyName) != TaoBao.BoughtMark && v.Money >= v.Rent + 1000 + g.Price)
        .Where(g => !(g.Code == Express.MidComputer && Computer.Grade(v.Int(Computer.ComputerModel)) == Computer.HighComputerNum))
        .OrderBy(g => g.Price)
        .FirstOrDefault();
}
