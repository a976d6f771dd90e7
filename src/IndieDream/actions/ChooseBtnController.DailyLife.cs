/*
 * Lets the player eat, sleep, wash, train, groom and see the doctor, each for some mix of money,
 * energy and hours. A press calls a public handler, which hands its static plan to Run; the plan
 * belongs to the class and not to a button, so what one press must remember goes into its
 * ActionRun, by key or as Special. What must outlast the press, such as the meal count and the
 * medicine stock, is kept in Prefs. The private methods at the end are the steps, tests and price
 * lookup that the ready-made steps don't cover.
 */
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Ui;
using IndieDream.Scenes;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// Daily life: meals, sleep, washing, exercise, beauty and the doctor. Each action is its handler
// and, under it, its plan: checks, effects in the order they happen, the clock, the after-effects.
public sealed partial class ChooseBtnController
{
    /// <summary>
    /// Names both the lasting count in Prefs and the copy a run takes of it; CountTheMeal reads the
    /// copy and writes the lasting one.
    /// </summary>
    public const string CookTime = "CookTime";
    /// <summary>
    /// Holds the health a home-cooked meal gives, not just a yes or no: the plan adds this number
    /// as it stands, and CountTheMeal sets it to 1.
    /// </summary>
    public const string CookHealth = "CookHealth";
    /// <summary>From this meal count on, home cooking is good for the health.</summary>
    public const int CookTimeForHealth = 30;
    /// <summary>
    /// Key of a value that lives in the run, so the money check and the payment use the same
    /// number.
    /// </summary>
    private const string CurePrice = "CurePrice";

    // --- meals ---------------------------------------------------------------------------------

    public void CookBySelf() => Run(CookBySelfPlan);
    /// <summary>
    /// The price stands twice, in the check and in the payment, and the two must change together.
    /// The same holds for the other fixed prices and energy costs below.
    /// </summary>
    internal static readonly ActionPlan CookBySelfPlan = new(
        NeedMoney(20),
        Remember(CookTime), Remember(CookHealth),
        Restore(0.7), ChangeBy(Property.Healthy, run => run[CookHealth], DialogueLines.One("TipCookHealth")),
        Change(Property.Clean, -25), Pay(20),
        Clock(2),
        AllFour,
        Do(CountTheMeal));

    public void EatWithAwei() => Run(EatWithAweiPlan);
    internal static readonly ActionPlan EatWithAweiPlan = new(
        NeedFeeling(Feeling.Feeling_AWei, 70),
        Restore(0.9), Change(Property.Healthy, 1), Change(Property.Clean, -10),
        Clock(0, 30),
        AllFour);

    public void MeiQiCook() => Run(MeiQiCookPlan);
    internal static readonly ActionPlan MeiQiCookPlan = new(
        NeedFeeling(Feeling.Feeling_MeiQi, 150),
        RestoreFull(), Change(Property.Healthy, 3), Change(Property.Clean, -10),
        Clock(1),
        AllFour);

    // The delivery comes before the bill: the hour passes (and a midnight's rent with it) first.
    public void Takeout() => Run(TakeoutPlan);
    internal static readonly ActionPlan TakeoutPlan = new(
        NeedMoney(35),
        Restore(0.9), Change(Property.Clean, -10), Clock(1), Pay(35),
        AllFour);

    public void EatSnack() => Run(EatSnackPlan);
    internal static readonly ActionPlan EatSnackPlan = new(
        NeedMoney(15),
        Restore(0.4), Change(Property.Clean, -5), Clock(0, 20), Pay(15),
        After(sound: true, flash: true, fold: true));

    public void DrinkSportsWater() => Run(DrinkSportsWaterPlan);
    /// <summary>
    /// The quick, cheap way to regain energy: five minutes and 8 yuan, with no change to health or
    /// cleanliness.
    /// </summary>
    internal static readonly ActionPlan DrinkSportsWaterPlan = new(
        NeedMoney(8),
        Pay(8), Restore(0.3),
        Clock(0, 5),
        AllFour);

    public void EatInWineBar() => Run(EatInWineBarPlan);
    internal static readonly ActionPlan EatInWineBarPlan = new(
        OpenHours(18, 22), NeedMoney(90),
        Restore(0.95), Change(Property.Healthy, 2), Change(Property.Clean, -10), Skill(Develop.Music, 1), Pay(90),
        Clock(1),
        AllFour);

    // --- sleep ---------------------------------------------------------------------------------

    // Hours awake are cleared before the night passes, so the night itself never counts as staying
    // up, and again after it, so the player wakes fresh.
    public void Sleep() => Run(SleepPlan);
    /// <summary>
    /// The bed's health is read once at the start, so the amount gained and the choice of spoken
    /// line rest on the same number, although eight hours pass in between. Say speaks the line
    /// here, which is why After doesn't ask for one.
    /// </summary>
    internal static readonly ActionPlan SleepPlan = new(
        Remember(Bed.BedHealth),
        RestoreFull(), ChangeBy(Property.Healthy, run => run[Bed.BedHealth], DialogueLines.One("TipGoodBedHealth")), Change(Property.Clean, -8),
        Store(DayTimeWeek.NotSleepTime, 0), Clock(8), Store(DayTimeWeek.NotSleepTime, 0),
        Say(run => run[Bed.BedHealth] != 0),
        After(sound: true, flash: true, fold: true));

    // --- washing and tidying -------------------------------------------------------------------

    public void Shower() => Run(ShowerPlan);
    internal static readonly ActionPlan ShowerPlan = new(
        NeedAction(20),
        Change(Property.Action, -20), Change(Property.Healthy, 1), Change(Property.Clean, 100), Originality(2),
        Clock(1),
        AllFour);

    public void CleanFace() => Run(CleanFacePlan);
    internal static readonly ActionPlan CleanFacePlan = new(
        NeedAction(4),
        Change(Property.Action, -4), Change(Property.Clean, 15),
        Clock(0, 10),
        AllFour);

    // The find comes before the line, so the player can say what turned up under the bed.
    public void CleanRoom() => Run(CleanRoomPlan);
    /// <summary>
    /// LuckyFind leaves its result in run.Special and Say picks the line from it, so moving Say
    /// ahead of the find would make it choose before the draw. After asks for no line because Say
    /// has spoken.
    /// </summary>
    internal static readonly ActionPlan CleanRoomPlan = new(
        NeedAction(70),
        Affection(Feeling.Feeling_AWei, 3), Do(LuckyFind, DialogueLines.One("TipLuckyFind")), Say(run => run.Special),
        Change(Property.Healthy, 1), Change(Property.Action, -70), Change(Property.Clean, -80),
        Clock(3),
        After(sound: true, flash: true, fold: true));

    // --- exercise ------------------------------------------------------------------------------

    public void RunInPark() => Run(RunInParkPlan);
    /// <summary>
    /// The 50 health is only a condition and isn't spent: the run adds 3. The energy is spent, but
    /// the maximum rises by 1 with each run.
    /// </summary>
    internal static readonly ActionPlan RunInParkPlan = new(
        NeedHealthy(50), NeedAction(75),
        Change(Property.Action, -75), Change(Property.MaxAction, 1), Change(Property.Healthy, 3), Change(Property.Clean, -70),
        Clock(2),
        AllFour);

    public void JogWithMeiQi() => Run(JogWithMeiQiPlan);
    /// <summary>
    /// Costs and gains match RunInPark number for number; the company adds the charm and affection
    /// conditions and 5 affection. To keep the two runs level, change both.
    /// </summary>
    internal static readonly ActionPlan JogWithMeiQiPlan = new(
        NeedCham(30), NeedHealthy(50), NeedFeeling(Feeling.Feeling_MeiQi, 40), NeedAction(75),
        Change(Property.Action, -75), Change(Property.MaxAction, 1), Change(Property.Healthy, 3), Change(Property.Clean, -70),
        Affection(Feeling.Feeling_MeiQi, 5),
        Clock(2),
        AllFour);

    public void BodyTrain() => Run(BodyTrainPlan);
    internal static readonly ActionPlan BodyTrainPlan = new(
        NeedHealthy(50), NeedAction(95), NeedMoney(35),
        Change(Property.Action, -95), Change(Property.MaxAction, 2), Change(Property.Healthy, 4), Change(Property.Clean, -95),
        Pay(35),
        Clock(2),
        AllFour);

    public void BodyTrainWithHaiHua() => Run(BodyTrainWithHaiHuaPlan);
    /// <summary>
    /// BodyTrain's figures again, including the 35 yuan, with charm and affection conditions added
    /// and 5 affection gained.
    /// </summary>
    internal static readonly ActionPlan BodyTrainWithHaiHuaPlan = new(
        NeedCham(50), NeedFeeling(Feeling.Feeling_HaiHua, 40), NeedHealthy(50), NeedAction(95), NeedMoney(35),
        Change(Property.Action, -95), Change(Property.MaxAction, 2), Change(Property.Healthy, 4), Change(Property.Clean, -95),
        Pay(35), Affection(Feeling.Feeling_HaiHua, 5),
        Clock(2),
        AllFour);

    public void ExerciseInPark() => Run(ExerciseInParkPlan);
    internal static readonly ActionPlan ExerciseInParkPlan = new(
        NeedHealthy(50), NeedAction(25),
        Change(Property.Action, -25), Change(Property.Healthy, 1), Change(Property.Clean, -12),
        Clock(1),
        AllFour);

    public void WalkinPark() => Run(WalkinParkPlan);
    /// <summary>
    /// The only exercise here with no health condition, so a player below 50 health can still walk
    /// to win back a point.
    /// </summary>
    internal static readonly ActionPlan WalkinParkPlan = new(
        NeedAction(22),
        Change(Property.Action, -22), Change(Property.Clean, -10), Change(Property.Healthy, 1), Originality(5),
        Clock(1),
        AllFour);

    // --- beauty --------------------------------------------------------------------------------

    public void BeautyHair() => Run(BeautyHairPlan);
    /// <summary>
    /// Passes the maximum amount of hair, the counterpart to the 50 to 250 that each stint of
    /// development work takes away.
    /// </summary>
    internal static readonly ActionPlan BeautyHairPlan = new(
        NeedMoney(3000), NeedAction(30),
        Hair(Develop.MaxHair), Change(Property.Action, -30), Change(Property.Clean, -30), Pay(3000),
        Clock(2),
        After(flash: true, line: true, fold: true));

    public void BeautyFace() => Run(BeautyFacePlan);
    internal static readonly ActionPlan BeautyFacePlan = new(
        NeedMoney(280), NeedAction(15),
        Change(Property.BasicCham, 2), Change(Property.Action, -15), Change(Property.Clean, -10), Pay(280),
        Clock(1),
        After(flash: true, line: true, fold: true));

    // --- health care ---------------------------------------------------------------------------

    // The doctor charges the price the button showed when its menu opened.
    public void Cure() => Run(CurePlan);
    /// <summary>
    /// Remember has to come first, because NeedMoney and Pay both look the price up in the run.
    /// There is no health condition, so the weakest player can still be treated.
    /// </summary>
    internal static readonly ActionPlan CurePlan = new(
        Remember(CurePrice, run => run.Controller.QuotedCurePrice()), NeedAction(40), NeedMoney(run => run[CurePrice]),
        Pay(run => run[CurePrice], DialogueLines.One("TipCurePrice")), Change(Property.Action, -40), Change(Property.Healthy, 100),
        Change(Property.Clean, -30),
        Clock(2),
        AllFour);

    public void BuyDrug() => Run(BuyDrugPlan);
    /// <summary>
    /// Ten doses for 150 yuan, 15 each. No clock step, so buying takes no game time.
    /// </summary>
    internal static readonly ActionPlan BuyDrugPlan = new(
        NeedMoney(150),
        Pay(150), Count(DayTimeWeek.DrugCount, 10, DialogueLines.One("TipBuyDrug"), gainWord: DialogueLines.One("ChipMedicine")),
        After(flash: true, fold: true));

    public void EatDrug() => Run(EatDrugPlan);
    /// <summary>
    /// The check and its probe both ask OutOfMedicine, so the row's notice and the refusal agree.
    /// Only the check warns the player. It also keeps the count from being lowered when no dose is
    /// left.
    /// </summary>
    internal static readonly ActionPlan EatDrugPlan = new(
        Check(HasNoMedicine, probe: _ => OutOfMedicine ? CheckNeed.Own("RowNoMedicine") : null), NeedHealthy(75),
        Count(DayTimeWeek.DrugCount, -1, DialogueLines.One("TipEatDrug"), DialogueLines.One("ChipDosesLeft")), Change(Property.Healthy, 2),
        AllFour);

    // --- the odd steps -------------------------------------------------------------------------

    // After the meal: the count read at the start plus one. The health bonus starts with the
    // 31st meal because this meal's bonus was read before the count moved.
    private static void CountTheMeal(ActionRun run)
    {
        // Relies on the plan having remembered CookTime beforehand; a plan that runs this step
        // must do the same.
        var meals = run[CookTime] + 1;
        Prefs.SetInt(CookTime, meals);
        // Testing for "at least" rather than "equal" writes the same 1 again at each later meal,
        // and still grants the bonus if the count ever passes 30 without stopping on it.
        if (meals >= CookTimeForHealth) Prefs.SetInt(CookHealth, 1);
    }

    // One tidy in five turns up 1 to 19 yuan.
    private static void LuckyFind(ActionRun run)
    {
        // A draw of exactly 0.2 still counts as a find. A miss takes one number from the random
        // source here and a find takes two.
        if (GameRandom.Value() > 0.2f) return;
        var found = GameRandom.Range(1, 20);
        // SetMoney takes a change, not a new balance: the dice pass it a negative stake for a
        // loss. A find of 12 therefore adds 12.
        run.Controller.SetMoney(found);
        run.Controller.Warn(Words.Format("LuckyFound", found));
        run.Special = true;
    }

    // A stock that somehow went below zero is as empty as none.
    private static bool OutOfMedicine => Prefs.GetInt(DayTimeWeek.DrugCount) <= 0;

    /// <summary>
    /// True means the press is refused. It also shows the warning, so code that only wants to know
    /// the stock should ask OutOfMedicine.
    /// </summary>
    private static bool HasNoMedicine(ActionRun run)
    {
        if (!OutOfMedicine) return false;
        run.Controller.Warn(CautionWord.NotEnoughCount);
        return true;
    }

    /// <summary>
    /// Prefers the figure held by the CureMoney under this button; with no such component, the
    /// price is worked out at the moment of the press.
    /// </summary>
    private int QuotedCurePrice() => GameObject.GetComponentInChildren<CureMoney>()?.Money ?? CureMoney.PriceNow();
}
