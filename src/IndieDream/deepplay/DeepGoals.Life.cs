using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Outdoors;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// Staying alive: sleep, food, washing, health, and coming home from town.
public static partial class DeepGoals
{
    private static readonly DeepGoal[] Life =
    {
        // A sponsor's panel a scene opens now and then is closed first, wherever it comes.
        new("CloseSponsor", v => v.Showing("SponsorPanel") && v.CanPress("Close") ? 9.5 : 0, "click Close") { Where = _ => true },
        // The first day: the mother's larger sum, taken, and the roommate's hello closed.
        new("FirstDay", v => v.CanPress("ShowGiveMoneyChat2000") ? 9 : 0, "click ShowGiveMoneyChat2000", "click GetMoney", "wait 1.5", "click EndNewPlayer"),
        // Home when tired, dirty or the night has come: the bed and the shower are there, and nothing in town outweighs them.
        new("GoHome", v => Tired(v) || v.Clean < 30 || v.Hour >= 23 || v.Hour < 5 ? 8.2 : 3, Trip(Town.HomeKey)) { Where = v => v.InTown, RestAfterMiss = QuickRetry },
        // A night's sleep restores all the energy for nothing: it is the way back to work, food only when money is plenty.
        new(nameof(C.Sleep), v => Tired(v) ? 8 : v.Energy < 70 ? 5.5 : (v.Hour >= 23 || v.Hour < 5) && v.HoursAwake >= 3 ? 5 : 0,
            "click Bed", "click " + nameof(C.Sleep), "wait 1") { RestAfterMiss = QuickRetry },
        // Below nothing, dirt costs health by the hour (a night's sleep too): a shower comes before the bed then. A shower is
        // also a point of health for 20 energy, the cheapest there is when a cure is out of reach.
        new(nameof(C.Shower), v => v.Energy < 20 ? 0 : v.Clean < 10 ? 9.6 : v.Clean < 25 ? 8.5 : v.Clean < 35 ? 7.5 : v.Health < 60 && v.HoursAwake <= 13 ? 5.8 : v.Clean < 60 ? 2 : 0,
            "click Bathroom", "click " + nameof(C.Shower)) { RestAfterMiss = QuickRetry },
        // The fridge's sports drink is the cheapest energy there is (8 for 30): enough for a shower when too tired to wash,
        // and for the evening shift when the day's work has used it up.
        new(nameof(C.DrinkSportsWater), v => v.Money < 8 ? 0 : v.Energy < 20 && v.Clean < 10 ? 9.7 : v.Energy < 20 && v.Clean < 35 ? 8.6
                : v.Hour is >= 15 and <= 18 && v.Energy < 80 && v.HoursAwake <= 11 && v.Health >= ShiftHealth && Earning(v) ? 8.3
                : v.Energy < 20 && v.Health < 60 && v.HoursAwake <= 13 ? 5.8 : 0,
            "click Fridge", "click " + nameof(C.DrinkSportsWater)) { RestAfterMiss = QuickRetry },
        new(nameof(C.CookBySelf), v => v.Money >= v.Rent + 1500 && v.EnergyShare < 0.7 && v.Clean >= 30 ? 6 : 0,
            "click Kitchen", "click " + nameof(C.CookBySelf)),
        new(nameof(C.Takeout), v => v.Money >= v.Rent + 5000 && v.EnergyShare < 0.7 ? 6.5 : 0,
            "click Kitchen", "click " + nameof(C.Takeout)),
        // The mother helps a son short of money or health, by day.
        new(nameof(C.Chat_Mother), v => (v.Money < C.MotherMoneyBelow || v.Health < C.MotherHealthBelow) && v.Energy >= 15 && v.Hour >= 10 && v.Hour < 20 ? 6 : 0,
            "click Phone", "click " + nameof(C.Chat_Mother)) { RestFrames = 60 * 5 },
        // Health is the thing a stint at the computer wears down: a run in the park when it sinks, the doctor when it is
        // low (with the rent kept back unless life is at stake), a pill from the box to top it up.
        new(nameof(C.Cure), v => v.Health < CureBelow && v.Energy >= 40 && v.Hour >= 8 && v.Hour < 19
                && v.Money >= CureMoney.PriceNow() + (v.Health >= 20 && v.DaysToRent < 8 ? v.Rent : 0) ? 8.5 : 0,
            Trip("Clinic", "click Doctor", "click " + nameof(C.Cure))) { RestFrames = 60 * 20, RestAfterMiss = 60 * 5 },
        new(nameof(C.RunInPark), v => v.Health is >= 50 and < 90 && v.Energy >= 75 && v.Clean >= 75 && v.Hour >= 6 && v.Hour < 19 ? v.Health < 70 ? 5.5 : 2.5 : 0,
            Trip("Park", "click RunningTrack", "click " + nameof(C.RunInPark))) { RestFrames = 60 * 5 },
        new(nameof(C.EatDrug), v => v.Int(DayTimeWeek.DrugCount) > 0 && v.Health is >= 75 and <= 96 ? 3 : 0,
            "click Medicine", "click " + nameof(C.EatDrug)),
        // Sweeping pleases the roommate, whose affection opens his marketing; while the rent is being earned only after the
        // evening's shift: the market's morning and the bar's evening want the energy and the clean clothes it would take.
        new(nameof(C.CleanRoom), v => v.Energy >= 90 && v.Clean >= 85 && !(Earning(v) && v.Hour is >= 5 and < 20) ? 2.5 : 0,
            "click Broom", "click " + nameof(C.CleanRoom)),
    };

    /// <summary>
    /// A day passes in about a thousand frames, so the usual rest after a miss (half a minute) would leave the player
    /// unwashed or unslept for two days: what keeps it alive is tried again soon.
    /// </summary>
    private const int QuickRetry = 60 * 2;

    /// <summary>The doctor is seen below this health, while a shift (which asks 50) is still possible.</summary>
    private const int CureBelow = 56;

    // From 16 hours awake every hour costs health: bed before a stint would pass that.
    private static bool Tired(DeepView v) => v.EnergyShare < 0.25 || v.HoursAwake >= 13;

    // The flat's rent is far higher: a move is made only with savings for a few months of it.
    private static readonly DeepGuard[] LifeGuards =
    {
        new(nameof(Agent.ChangeHouse), v => v.Money >= 4 * MoneyProperty.NextRent),
    };
}
