using IndieDream.Core;
using IndieDream.Scenes;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.Actions;

/// <summary>
/// Every action button the scenes can place: icon, sound and the thing whose menu holds it, per
/// handler. Scene builders place buttons from here; the caption and lines come from the handler's
/// lines section, the tip from the action's own plan.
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
    public const string Talk = "talk";
    public const string Work = "work";
    public const string Cheer = "cheer";

    private const ActionSpot Kitchen = ActionSpot.Kitchen, Fridge = ActionSpot.Fridge, Medicine = ActionSpot.Medicine,
        Bathroom = ActionSpot.Bathroom, Bed = ActionSpot.Bed, Broom = ActionSpot.Broom, Nowhere = ActionSpot.Nowhere;

    /// <summary>Every action; a menu lists the actions of its thing in this order.</summary>
    public static readonly Catalog<ActionInfo> All = new("actions",
        new(nameof(C.CookBySelf), "cook", Eat, C.CookBySelfPlan, Kitchen),
        new(nameof(C.EatWithAwei), "eat", Eat, C.EatWithAweiPlan, Kitchen),
        new(nameof(C.Takeout), "takeout", Eat, C.TakeoutPlan, Kitchen),
        new(nameof(C.MeiQiCook), "cook", Eat, C.MeiQiCookPlan, ActionSpot.MeiQiAtHome),
        new(nameof(C.EatSnack), "snack", Eat, C.EatSnackPlan, Fridge),
        new(nameof(C.DrinkSportsWater), "drink", Drink, C.DrinkSportsWaterPlan, Fridge),
        new(nameof(C.EatInWineBar), "wine", Eat, C.EatInWineBarPlan, ActionSpot.Bartender),
        new(nameof(C.Sleep), "sleep", Rest, C.SleepPlan, Bed) { HasSpecial = true },
        new(nameof(C.Shower), "shower", Water, C.ShowerPlan, Bathroom),
        new(nameof(C.CleanFace), "face", Water, C.CleanFacePlan, Bathroom),
        new(nameof(C.CleanRoom), "broom", Sweep, C.CleanRoomPlan, Broom) { HasSpecial = true },
        new(nameof(C.RunInPark), "run", Sport, C.RunInParkPlan, ActionSpot.RunningTrack),
        new(nameof(C.ExerciseInPark), "energy", Sport, C.ExerciseInParkPlan, ActionSpot.RunningTrack),
        new(nameof(C.WalkinPark), "walk", Sport, C.WalkinParkPlan, ActionSpot.RunningTrack),
        new(nameof(C.JogWithMeiQi), "run", Sport, C.JogWithMeiQiPlan, ActionSpot.MeiQi),
        new(nameof(C.BodyTrain), "gym", Sport, C.BodyTrainPlan, ActionSpot.Trainer),
        new(nameof(C.BodyTrainWithHaiHua), "gym", Sport, C.BodyTrainWithHaiHuaPlan, ActionSpot.HaiHua),
        new(nameof(C.BeautyHair), "hair", Beauty, C.BeautyHairPlan, ActionSpot.Stylist),
        new(nameof(C.BeautyFace), "beauty", Beauty, C.BeautyFacePlan, ActionSpot.Stylist),
        new(nameof(C.Cure), "cure", Buy, C.CurePlan, ActionSpot.Doctor),
        new(nameof(C.BuyDrug), "drug", Buy, C.BuyDrugPlan, ActionSpot.Pharmacy),
        new(nameof(C.EatDrug), "drug", Drink, C.EatDrugPlan, Medicine),
        new(nameof(C.BuyBike), "bike", Buy, C.BuyBikePlan, ActionSpot.Clerk),
        new(nameof(C.BuyElecBike), "ebike", Buy, C.BuyElecBikePlan, ActionSpot.Clerk),
        // Learning, at home, in the evening class, with friends and on the computer.
        new(nameof(C.ReadCoding), "book", Work, C.ReadCodingPlan, ActionSpot.Bookshelf),
        new(nameof(C.ReadArt), "book", Work, C.ReadArtPlan, ActionSpot.Bookshelf),
        new(nameof(C.ReadMusic), "book", Work, C.ReadMusicPlan, ActionSpot.Bookshelf),
        new(nameof(C.ReadAdvancedCoding), "book", Work, C.ReadAdvancedCodingPlan, ActionSpot.Bookshelf),
        new(nameof(C.ReadAdvancedArt), "book", Work, C.ReadAdvancedArtPlan, ActionSpot.Bookshelf),
        new(nameof(C.ReadAdvancedMusic), "book", Work, C.ReadAdvancedMusicPlan, ActionSpot.Bookshelf),
        new(nameof(C.WatchComic), "comic", Rest, C.WatchComicPlan, ActionSpot.Bookshelf),
        new(nameof(C.LearnCodingFromMantou), "teacher", Work, C.LearnCodingFromMantouPlan, ActionSpot.Mantou),
        new(nameof(C.LearnArtFromMantou), "teacher", Work, C.LearnArtFromMantouPlan, ActionSpot.Mantou),
        new(nameof(C.LearnMusicFromMantou), "teacher", Work, C.LearnMusicFromMantouPlan, ActionSpot.Mantou),
        new(nameof(C.OptimizeArt), "brush", Work, C.OptimizeArtPlan, ActionSpot.HaiHua) { AlsoAt = new[] { ActionSpot.HaiHuaAtHome } },
        new(nameof(C.OptimizeMusic), "note", Work, C.OptimizeMusicPlan, ActionSpot.You) { AlsoAt = new[] { ActionSpot.YouAtHome } },
        new(nameof(C.FindArtBtn), "search", Work, C.FindArtBtnPlan, ActionSpot.AssetApp),
        new(nameof(C.FindMusicBtn), "search", Work, C.FindMusicBtnPlan, ActionSpot.AssetApp),
        new(nameof(C.BuyArtBtn), "brush", Buy, C.BuyArtBtnPlan, ActionSpot.AssetApp),
        new(nameof(C.BuyMusicBtn), "note", Buy, C.BuyMusicBtnPlan, ActionSpot.AssetApp),
        new(nameof(C.BuyPlanBtn), "develop", Buy, C.BuyPlanBtnPlan, ActionSpot.AssetApp),
        new(nameof(C.MusicProduceBtn), "note", Work, C.MusicProduceBtnPlan, ActionSpot.CreateApp) { HasSpecial = true, Keeps = new[] { C.MusicProduceProgress } },
        new(nameof(C.PaintBtn), "brush", Work, C.PaintBtnPlan, ActionSpot.CreateApp) { HasSpecial = true, Keeps = new[] { C.PaintProgress } },
        // Pastimes, luck and the evening jobs.
        new(nameof(C.WatchTV), "tv", Rest, C.WatchTVPlan, ActionSpot.TV),
        new(nameof(C.WatchFilmInHome), "film", Rest, C.WatchFilmInHomePlan, ActionSpot.TV),
        new(nameof(C.PlayBigGame), "gamepad", Cheer, C.PlayBigGamePlan, ActionSpot.TV),
        new(nameof(C.PlaySmallGame), "gamepad", Cheer, C.PlaySmallGamePlan, ActionSpot.TV),
        new(nameof(C.WatchShow), "film", Cheer, C.WatchShowPlan, ActionSpot.TicketOffice),
        new(nameof(C.GoKTV), "mic", Cheer, C.GoKTVPlan, ActionSpot.KtvDesk),
        new(nameof(C.Lottery), "ticket", Buy, C.LotteryPlan, ActionSpot.LotteryKiosk) { HasSpecial = true },
        new(nameof(C.RollDiceBig), "dice", Buy, C.RollDiceBigPlan, ActionSpot.DiceTable) { HasSpecial = true },
        new(nameof(C.RollDiceSmall), "dice", Buy, C.RollDiceSmallPlan, ActionSpot.DiceTable) { HasSpecial = true },
        new(nameof(C.PartTimeInWineBar), "apron", Work, C.PartTimeInWineBarPlan, ActionSpot.Bartender),
        new(nameof(C.PartTimeInMarket), "apron", Work, C.PartTimeInMarketPlan, ActionSpot.MarketStall) { More = new[] { C.ShiftMorning, C.ShiftDay, C.ShiftEvening } },
        // Topics and gifts are rows of their own, named after the topic or the gift; a gift row holds its gift as its item.
        new(nameof(C.TopicChat), "chat", Talk, C.TopicChatPlan, Nowhere),
        new(nameof(C.SendGift), "gift", Talk, C.SendGiftPlan, Nowhere),
        new(nameof(C.BuyGift), "gift", Buy, C.BuyGiftPlan, Nowhere),
        new(nameof(C.Chat_Mother), "phone", Talk, C.Chat_MotherPlan, ActionSpot.Phone) { HasSpecial = true, More = new[] { C.MotherIll, C.MotherBoth } },
        new(nameof(C.TouchCat), "cat", Talk, C.TouchCatPlan, ActionSpot.Cat),
        new(nameof(C.TreatYou), "wine", Talk, C.TreatYouPlan, ActionSpot.You),
        // Making games, on the computer's screen.
        new(nameof(C.DevelopBtn), "develop", Work, C.DevelopBtnPlan, ActionSpot.Computer),
        new(nameof(C.DebugBtn), "bug", Work, C.DebugBtnPlan, ActionSpot.Computer),
        new(nameof(C.PublishGame), "publish", Cheer, C.PublishGamePlan, ActionSpot.Computer),
        new(nameof(C.DeleteGameBtn), "trash", Buy, C.DeleteGameBtnPlan, ActionSpot.Computer),
        new(nameof(C.FindPluginBtn), "plugin", Work, C.FindPluginBtnPlan, ActionSpot.Computer) { HasSpecial = true },
        new(nameof(C.GetRPGSPlug), "plugin", Buy, C.GetRPGSPlugPlan, ActionSpot.PrizeCounter),
        new(nameof(C.GetSLGSPlug), "plugin", Buy, C.GetSLGSPlugPlan, ActionSpot.PrizeCounter),
        new(nameof(C.GetSGSPlug), "plugin", Buy, C.GetSGSPlugPlan, ActionSpot.PrizeCounter),
        // The online shop's buy button and a parcel's opening row: rows of their own, given their goods by the shop page and the parcel point.
        new(nameof(C.Purchase), "shop", Buy, C.PurchasePlan, Nowhere),
        new(nameof(C.TakeExpress), "parcel", Cheer, C.TakeExpressPlan, Nowhere),
        // The studio: hiring at the studio's own menu, furnishing from each thing's sign, coaching on a senior's card.
        new(nameof(C.StudioInterviewBtn), "chat", Talk, C.StudioInterviewBtnPlan, ActionSpot.StudioBtn),
        new(nameof(C.Recruit), "check", Cheer, C.RecruitPlan, ActionSpot.StudioBtn),
        new(nameof(C.DecorateMeetingRoom), "meeting", Buy, C.DecorateMeetingRoomPlan, ActionSpot.DecorateMeetingRoomNameCanvas),
        new(nameof(C.DecorateJobDesk1), "desk", Buy, C.DecorateJobDesk1Plan, ActionSpot.DecorateJobDesk1NameCanvas),
        new(nameof(C.DecorateJobDesk2), "desk", Buy, C.DecorateJobDesk2Plan, ActionSpot.DecorateJobDesk2NameCanvas),
        new(nameof(C.DecorateJobDesk3), "desk", Buy, C.DecorateJobDesk3Plan, ActionSpot.DecorateJobDesk3NameCanvas),
        new(nameof(C.DecoratePaints), "frame", Buy, C.DecoratePaintsPlan, ActionSpot.DecoratePaintsNameCanvas),
        new(nameof(C.DecoratePlants), "plant", Buy, C.DecoratePlantsPlan, ActionSpot.DecoratePlantsNameCanvas),
        new(nameof(C.AskCodingFromMember), "develop", Work, C.AskCodingFromMemberPlan, ActionSpot.Member1),
        new(nameof(C.AskPlanFromMember), "info", Work, C.AskPlanFromMemberPlan, ActionSpot.Member1));

    /// <summary>The things of a home that hold actions.</summary>
    public static readonly IReadOnlyList<ActionSpot> HomeSpots = new[] { Kitchen, Fridge, Medicine, Bathroom, Bed, Broom, ActionSpot.Bookshelf, ActionSpot.TV };

    /// <summary>The handlers of the actions <paramref name="spot"/> holds, in catalogue order.</summary>
    public static IReadOnlyList<string> At(ActionSpot spot) => All.Where(a => a.Spot == spot || a.AlsoAt.Contains(spot)).Select(a => a.Handler).ToList();

    /// <summary>The actions of the home, in the order the catalogue lists them.</summary>
    public static IReadOnlyList<string> HomeActions => All.Where(a => HomeSpots.Contains(a.Spot)).Select(a => a.Handler).ToList();

    public static bool Has(string handler) => All.Has(handler);

    /// <summary>
    /// The actions whose plans raise <paramref name="key"/> by a fixed amount, as their rows name them, the
    /// most a press first: what the game can truly say raises it. A gain that depends on something owned or
    /// counted (a good bed, many meals cooked) is not among them.
    /// </summary>
    public static IEnumerable<(string Caption, int Amount)> Raising(string key) => All
        .Select(a => (Caption: DialogueLines.Get(a.Handler)[0], Amount: a.Plan.Raises(key).Sum()))
        .Where(a => a.Amount > 0)
        .OrderByDescending(a => a.Amount);

    public static ActionInfo Get(string handler) => All.Get(handler);
}
