using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Shop;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// The online shop and its parcels: paying for the goods asked about, and opening a parcel at home.
public sealed partial class ChooseBtnController
{
    /// <summary>
    /// Pays for the goods the shop's confirm asks about. The five minutes at the screen pass before the
    /// money goes, so a tick they set off sees the money as it was.
    /// </summary>
    public void Purchase() => Run(PurchasePlan);
    internal static readonly ActionPlan PurchasePlan = new(
        CheckItem(NoCardToBuy),
        NeedItemPrice(),
        DoWithItem(run => Card(run)!.InitialExpressKey(), DialogueLines.One("TipDelivery")),
        After(sound: true),
        Clock(0, 5), PayItem(),
        Do(run => Card(run)!.SetOther()),
        Do(Bought));

    /// <summary>Opens the parcel the menu belongs to: its goods change the home, and it is used up.</summary>
    public void TakeExpress() => Run(TakeExpressPlan);
    internal static readonly ActionPlan TakeExpressPlan = new(
        CheckItem(NoParcel),
        NeedItem(Property.Action, item => Opening(item).Action),
        DoWithItem(run => Parcel(run)!.ApplyItem(), DialogueLines.One("TipOpenParcel"),
            item => Goods.ByCode(item.Amount)?.Effect ?? DialogueLines.One("ExpressUnknown")),
        After(sound: true),
        Do(run => ExpressPoint.DeleteKey(run.Item.Slot)),
        After(flash: true),
        ChangeItem(Property.Action, item => -Opening(item).Action),
        ChangeItem(Property.Clean, item => -Opening(item).Clean),
        ClockItem(item => Opening(item).Minutes),
        Do(run => Parcel(run)!.Finish()));

    // --- the odd steps -------------------------------------------------------------------------

    private static TaoBao? Card(ActionRun run) => run.Controller.GameObject.GetComponentInParent<GoodsConfirm>()?.Selected;

    private static Express? Parcel(ActionRun run) => run.Controller.GameObject.GetComponentInParent<Express>();

    /// <summary>What opening a parcel of the item's content code costs; nothing for a code no goods have.</summary>
    private static (int Minutes, int Action, int Clean) Opening(ActionItem item) =>
        Goods.ByCode(item.Amount) is { } g ? (g.OpenMinutes, g.OpenAction, g.OpenClean) : (0, 0, 0);

    // Without the card asked about (or with one bought meanwhile) nothing is paid for.
    private static bool NoCardToBuy(ActionRun run)
    {
        var card = Card(run);
        if (card != null && !card.IsBought && card.GameObject.Name == run.Item.Id) return false;
        Log.Line($"{run.Controller.Where}: no goods to buy ({run.Item.Id}); nothing paid");
        return true;
    }

    private static bool NoParcel(ActionRun run)
    {
        var parcel = Parcel(run);
        if (parcel != null && !parcel.Taken) return false;
        Log.Line($"{run.Controller.Where}: no parcel here to open; nothing done");
        return true;
    }

    private static void Bought(ActionRun run)
    {
        var card = Card(run)!;
        run.Controller.GameObject.GetComponentInParent<GoodsConfirm>()!.Cancel();
        card.ButtonDisable();
        // The stamp comes down with a burst of sparkles, and the line after it keeps clear of the card.
        Ui.NewThingShine.Over(card.GameObject);
        card.StartWaitPurchase();
    }
}
