using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Studios;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

/// <summary>
/// What a long run of the random player reached, feature by feature: the actions each feature holds, counted when
/// they were carried through (by a goal or a random press alike), and the few things the store alone tells (the day
/// the studio opened, the arcade's points, a move, a girlfriend or the cat at home). Kept over all the run's games.
/// </summary>
public sealed class DeepFeatures
{
    /// <summary>The features and their actions, by handler name.</summary>
    public static readonly IReadOnlyList<(string Feature, string[] Actions)> Families = new (string, string[])[]
    {
        ("life", new[] { nameof(C.Sleep), nameof(C.Shower), nameof(C.CookBySelf), nameof(C.Takeout), nameof(C.DrinkSportsWater), nameof(C.EatSnack),
            nameof(C.CleanRoom), nameof(C.CleanFace), nameof(C.Cure), nameof(C.EatDrug), nameof(C.BuyDrug), nameof(C.RunInPark), nameof(C.ExerciseInPark),
            nameof(C.WalkinPark), nameof(C.BodyTrain), nameof(C.BeautyHair), nameof(C.BeautyFace), nameof(C.BuyBike), nameof(C.BuyElecBike) }),
        ("games", new[] { nameof(C.DevelopBtn), nameof(C.DebugBtn), nameof(C.PublishGame), nameof(C.DeleteGameBtn), nameof(C.FindPluginBtn) }),
        ("study", new[] { nameof(C.ReadCoding), nameof(C.ReadArt), nameof(C.ReadMusic), nameof(C.ReadAdvancedCoding), nameof(C.ReadAdvancedArt),
            nameof(C.ReadAdvancedMusic), nameof(C.LearnCodingFromMantou), nameof(C.LearnArtFromMantou), nameof(C.LearnMusicFromMantou), nameof(C.OptimizeArt),
            nameof(C.OptimizeMusic), nameof(C.FindArtBtn), nameof(C.FindMusicBtn), nameof(C.BuyArtBtn), nameof(C.BuyMusicBtn), nameof(C.BuyPlanBtn),
            nameof(C.MusicProduceBtn), nameof(C.PaintBtn) }),
        ("jobs", new[] { nameof(C.PartTimeInWineBar), nameof(C.PartTimeInMarket) }),
        ("leisure", new[] { nameof(C.WatchTV), nameof(C.WatchFilmInHome), nameof(C.PlayBigGame), nameof(C.PlaySmallGame), nameof(C.WatchShow), nameof(C.GoKTV),
            nameof(C.WatchComic), nameof(C.EatInWineBar) }),
        ("gambling", new[] { nameof(C.Lottery), nameof(C.RollDiceBig), nameof(C.RollDiceSmall) }),
        ("friends", new[] { nameof(C.TopicChat), nameof(C.BuyGift), nameof(C.SendGift), nameof(C.Chat_Mother), nameof(C.TouchCat), nameof(C.TreatYou),
            nameof(C.EatWithAwei), nameof(C.MeiQiCook), nameof(C.JogWithMeiQi), nameof(C.BodyTrainWithHaiHua) }),
        ("shop", new[] { nameof(C.Purchase), nameof(C.TakeExpress) }),
        ("studio", new[] { nameof(C.DecorateJobDesk1), nameof(C.DecorateJobDesk2), nameof(C.DecorateJobDesk3), nameof(C.DecoratePaints), nameof(C.DecoratePlants),
            nameof(C.DecorateMeetingRoom), nameof(C.StudioInterviewBtn), nameof(C.Recruit), nameof(C.AskCodingFromMember), nameof(C.AskPlanFromMember) }),
        ("arcade", new[] { nameof(C.GetSGSPlug), nameof(C.GetSLGSPlug), nameof(C.GetRPGSPlug) }),
    };

    private string studioOpened = "";
    private int studioOpenings;
    private int bestStaff;
    private int arcadeGames;
    private long arcadePoints;
    private int bestPoints;
    private int lastPoints;
    private string lastScene = "";
    private bool wasOpen;
    private string moved = "";
    private string girlfriend = "";
    private string cat = "";
    private int lastStaffCount;
    private int staffLeft;
    private long frames;
    private string dueBefore = "";
    private int monthsPaid;

    /// <summary>Looks at the store after a frame: the studio's opening, the staff, a game on a machine and its points, a move, a girlfriend.</summary>
    public void AfterFrame(Engine engine)
    {
        // A game on a machine lasts seconds and the studio's changes days: a look four times a second misses none of them.
        if (++frames % 15 != 0) return;
        var s = engine.Store;
        string Date() => $"{s.GetInt(DayTimeWeek.Year)}-{s.GetInt(DayTimeWeek.Month)}-{s.GetInt(DayTimeWeek.Day)}";
        var open = Studio.IsOpenIn(s);
        if (open && !wasOpen)
        {
            studioOpenings++;
            if (studioOpened.Length == 0) studioOpened = Date();
        }
        wasOpen = open;
        var due = open ? s.GetString(Studio.StudioRentTime) : "";
        if (open && dueBefore.Length > 0 && due != dueBefore) monthsPaid++;
        dueBefore = due;
        var staff = open ? Studio.MemberKeys.Count(k => s.GetString(k).Length > 0) : 0;
        if (staff < lastStaffCount && open) staffLeft += lastStaffCount - staff;
        lastStaffCount = staff;
        bestStaff = Math.Max(bestStaff, staff);
        var scene = engine.ActiveSceneName;
        if (scene != lastScene && Arcade.Machines.Has(scene)) arcadeGames++;
        lastScene = scene;
        var points = s.GetInt(GameRoom.GameRoomAllScore);
        if (points > lastPoints) arcadePoints += points - lastPoints;
        lastPoints = points;
        bestPoints = Math.Max(bestPoints, points);
        if (moved.Length == 0 && s.GetString(Home.HomeModel) == Home.GoodHome) moved = Date();
        if (girlfriend.Length == 0 && s.GetInt(Feeling.IfHaveGirl) == 1) girlfriend = Date();
        if (cat.Length == 0 && s.GetInt(Characters.Cat.StatusKey) == Feeling.InHome) cat = Date();
    }

    /// <summary>The features' part of the summary: each feature with the actions of it carried through, then what the store told.</summary>
    public string Summary(Engine engine)
    {
        var done = engine.Run.Of<ActionTally>().Done;
        var parts = Families.Select(f =>
        {
            var each = f.Actions.Where(a => done.GetValueOrDefault(a) > 0).Select(a => $"{a} {done[a]}").ToList();
            return $"{f.Feature} {f.Actions.Sum(a => done.GetValueOrDefault(a))}" + (each.Count == 0 ? "" : $" ({string.Join(" ", each)})");
        });
        var studio = studioOpened.Length == 0 ? "never opened" : $"first opened {studioOpened}, opened {studioOpenings} times, most staff {bestStaff}, staff gone {staffLeft}, months paid {monthsPaid}";
        return $"features done: {string.Join("; ", parts)}; studio {studio}; arcade {arcadeGames} games, {arcadePoints} points won, most held {bestPoints}; "
            + $"moved house {(moved.Length == 0 ? "never" : moved)}; girlfriend at home {(girlfriend.Length == 0 ? "never" : girlfriend)}; "
            + $"cat at home {(cat.Length == 0 ? "never" : cat)}";
    }
}
