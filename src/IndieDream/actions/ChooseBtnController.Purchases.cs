using IndieDream.Platform;
using IndieDream.Outdoors;
using IndieDream.Scenes;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// Vehicles bought straight from a button. The ten minutes at the shop pass before the bill; owning
// one already does not stop a second purchase, which simply costs again.
public sealed partial class ChooseBtnController
{
    public void BuyBike() => Run(BuyBikePlan);
    internal static readonly ActionPlan BuyBikePlan = new(
        NeedMoney(500),
        Clock(0, 10), Store(Vehicle.BikeModel, 1, DialogueLines.One("TipGetBike"), _ => Faster(Vehicle.BikeModel, Town.BikeSpeed)), Pay(500),
        After(flash: true, fold: true));

    public void BuyElecBike() => Run(BuyElecBikePlan);
    internal static readonly ActionPlan BuyElecBikePlan = new(
        NeedMoney(1500),
        Clock(0, 10), Store(Vehicle.ElectroCarModel, 1, DialogueLines.One("TipGetElectroCar"), _ => Faster(Vehicle.ElectroCarModel, Town.ElectroCarSpeed)), Pay(1500),
        After(flash: true, fold: true));

    // What a vehicle does for the player: the share of a walk's time it saves on every trip; one already owned
    // does nothing more, and the row says so.
    private static ActionGain Faster(string owned, int speed) => Prefs.GetInt(owned) == 1
        ? new ActionGain(DialogueLines.One("ChipVehicleOwned"), 0, Left: true)
        : new ActionGain(Words.Format("ChipVehicleFaster", (int)Math.Round(100 - 100.0 * Town.FootSpeed / speed)), 0);
}
