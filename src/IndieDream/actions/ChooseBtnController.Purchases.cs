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
        Clock(0, 10), Store(Vehicle.BikeModel, 1, DialogueLines.One("TipGetBike")), Pay(500),
        After(flash: true, fold: true));

    public void BuyElecBike() => Run(BuyElecBikePlan);
    internal static readonly ActionPlan BuyElecBikePlan = new(
        NeedMoney(1500),
        Clock(0, 10), Store(Vehicle.ElectroCarModel, 1, DialogueLines.One("TipGetElectroCar")), Pay(1500),
        After(flash: true, fold: true));
}
