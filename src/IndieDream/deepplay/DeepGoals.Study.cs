using Skill = IndieDream.Development.Develop;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// Learning and the evening jobs: a book from the shelf when there is energy for it but not for a stint of work,
// Mantou's class in the evening, and a shift at the bar or the market when the rent is near and the money short.
public static partial class DeepGoals
{
    private static readonly DeepGoal[] Study =
    {
        // The weakest of the three skills books teach; an advanced book when the energy allows.
        new("ReadBook", v => v.Energy is >= 17 and < StintEnergy && v.Health >= 40 && v.Clean >= 30 ? 3.5 : 0,
            v => new[] { "click Bookshelf", "click " + BookFor(v) }),
        // Class runs from seven to nine; a trip there from anywhere in town takes under an hour.
        new("EveningClass", v => v.Hour == 19 && v.Energy >= 40 && v.Health >= 45 && v.Clean >= 30 ? 3.5 : 0,
            v => Trip("NightSchool", "click Mantou", "click " + LessonFor(v))) { Where = _ => true, RestFrames = 60 * 10 },
        new(nameof(C.PartTimeInWineBar), v => v.Hour == 18 && v.Energy >= 80 && v.Health >= 60 ? ShortOfRent(v, 5.5, 2) : 0,
            Trip("WineBar", "click Bartender", "click " + nameof(C.PartTimeInWineBar))) { Where = _ => true, RestFrames = 60 * 10 },
        new(nameof(C.PartTimeInMarket), v => v.Hour is >= 6 and < 14 && v.Energy >= 99 && v.Health >= 65 ? ShortOfRent(v, 5, 1.5) : 0,
            Trip("Market", "click MarketStall", "click " + nameof(C.PartTimeInMarket))) { Where = _ => true, RestFrames = 60 * 10 },
    };

    // Pastimes, luck and shifts wear health, cleanliness or money down: pressed at random only while there is plenty of it.
    private static readonly DeepGuard[] StudyGuards =
    {
        new(nameof(C.PlayBigGame), v => v.Health >= 70 && v.Clean >= 50),
        new(nameof(C.PlaySmallGame), v => v.Health >= 70 && v.Clean >= 50),
        new(nameof(C.WatchFilmInHome), v => v.Health >= 60 && v.Clean >= 40),
        new(nameof(C.PartTimeInWineBar), v => v.Health >= 65 && v.Clean >= 60),
        new(nameof(C.PartTimeInMarket), v => v.Health >= 65 && v.Clean >= 70),
        new(nameof(C.OptimizeArt), v => v.Health >= 60 && v.Clean >= 40),
        new(nameof(C.OptimizeMusic), v => v.Health >= 60 && v.Clean >= 40),
        new(nameof(C.GoKTV), v => v.Money >= v.Rent + 3000),
        new(nameof(C.Lottery), v => v.Money >= v.Rent + 1000),
        new(nameof(C.RollDiceBig), v => v.Money >= v.Rent + 1000),
        new(nameof(C.RollDiceSmall), v => v.Money >= v.Rent + 1000),
        new(nameof(C.BuyArtBtn), v => v.Money >= v.Rent + 1000),
        new(nameof(C.BuyMusicBtn), v => v.Money >= v.Rent + 1000),
        new(nameof(C.BuyPlanBtn), v => v.Money >= v.Rent + 1000),
    };

    // A shift is the way to the rent when it is near and the money short; otherwise games come first.
    private static double ShortOfRent(DeepView v, double near, double otherwise) =>
        v.Money < v.Rent + 500 && v.DaysToRent <= 10 ? near : v.Money < v.Rent + 1500 ? otherwise : 0;

    private static string BookFor(DeepView v)
    {
        var weakest = new[] { Skill.Coding, Skill.Art, Skill.Music }.OrderBy(v.Int).First();
        return (v.Energy >= 35 ? "ReadAdvanced" : "Read") + weakest;
    }

    private static string LessonFor(DeepView v) =>
        "Learn" + new[] { Skill.Coding, Skill.Art, Skill.Music }.OrderBy(v.Int).First() + "FromMantou";
}
