using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.Actions;

/// <summary>
/// Every action button the scenes can place: caption, icon and sound per handler. Scene builders
/// place buttons from here; the tip comes from the action's own plan.
/// </summary>
public static class ActionCatalog
{
    // Sound kinds; the button factory turns each into a pair of short clips.
    public const string Eat = "eat";
    public const string Drink = "drink";
    public const string Rest = "rest";
    public const string Water = "water";
    public const string Sweep = "sweep";
    public const string Sport = "sport";
    public const string Beauty = "beauty";
    public const string Buy = "buy";

    private static readonly ActionInfo[] Rows =
    {
        new(nameof(C.CookBySelf), "自己做饭", "cook", Eat, C.CookBySelfPlan),
        new(nameof(C.EatWithAwei), "和阿伟吃饭", "eat", Eat, C.EatWithAweiPlan),
        new(nameof(C.MeiQiCook), "美琪做饭", "cook", Eat, C.MeiQiCookPlan),
        new(nameof(C.Takeout), "点外卖", "takeout", Eat, C.TakeoutPlan),
        new(nameof(C.EatSnack), "吃零食", "snack", Eat, C.EatSnackPlan),
        new(nameof(C.DrinkSportsWater), "喝运动饮料", "drink", Drink, C.DrinkSportsWaterPlan),
        new(nameof(C.EatInWineBar), "吃晚餐", "wine", Eat, C.EatInWineBarPlan),
        new(nameof(C.Sleep), "睡觉", "sleep", Rest, C.SleepPlan),
        new(nameof(C.Shower), "洗澡", "shower", Water, C.ShowerPlan),
        new(nameof(C.CleanFace), "洗脸", "face", Water, C.CleanFacePlan),
        new(nameof(C.CleanRoom), "打扫房间", "broom", Sweep, C.CleanRoomPlan),
        new(nameof(C.RunInPark), "跑步", "run", Sport, C.RunInParkPlan),
        new(nameof(C.JogWithMeiQi), "和美琪慢跑", "run", Sport, C.JogWithMeiQiPlan),
        new(nameof(C.BodyTrain), "健身", "gym", Sport, C.BodyTrainPlan),
        new(nameof(C.BodyTrainWithHaiHua), "和海华健身", "gym", Sport, C.BodyTrainWithHaiHuaPlan),
        new(nameof(C.ExerciseInPark), "做做运动", "energy", Sport, C.ExerciseInParkPlan),
        new(nameof(C.WalkinPark), "散步", "walk", Sport, C.WalkinParkPlan),
        new(nameof(C.BeautyHair), "做头发", "hair", Beauty, C.BeautyHairPlan),
        new(nameof(C.BeautyFace), "做美容", "beauty", Beauty, C.BeautyFacePlan),
        new(nameof(C.Cure), "看医生", "cure", Buy, C.CurePlan),
        new(nameof(C.BuyDrug), "买药", "drug", Buy, C.BuyDrugPlan),
        new(nameof(C.EatDrug), "吃药", "drug", Drink, C.EatDrugPlan),
        new(nameof(C.BuyBike), "买自行车", "bike", Buy, C.BuyBikePlan),
        new(nameof(C.BuyElecBike), "买电动车", "ebike", Buy, C.BuyElecBikePlan),
    };

    private static readonly Dictionary<string, ActionInfo> ByHandler = Rows.ToDictionary(r => r.Handler, StringComparer.Ordinal);

    /// <summary>The actions of the home, in the order a menu would list them.</summary>
    public static readonly IReadOnlyList<string> HomeActions = new[]
    {
        nameof(C.CookBySelf), nameof(C.EatWithAwei), nameof(C.Takeout), nameof(C.EatSnack), nameof(C.DrinkSportsWater),
        nameof(C.Sleep), nameof(C.Shower), nameof(C.CleanFace), nameof(C.CleanRoom), nameof(C.EatDrug),
    };

    public static IReadOnlyList<ActionInfo> All => Rows;

    public static bool Has(string handler) => ByHandler.ContainsKey(handler);

    public static ActionInfo Get(string handler) =>
        ByHandler.TryGetValue(handler, out var info)
            ? info
            : throw new KeyNotFoundException($"no action button named {handler} in the catalogue");
}
