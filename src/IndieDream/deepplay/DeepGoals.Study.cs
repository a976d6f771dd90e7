using IndieDream.Development;
using Skill = IndieDream.Development.Develop;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// Learning and the evening jobs: a book from the shelf when there is energy for it but not for a stint of work,
// Mantou's class in the evening, and a shift at the bar or the market when the rent is near and the money short.
// None of them is begun when it would leave the player dirty past washing: below nothing, dirt costs health every hour.
public static partial class DeepGoals
{
    private static readonly DeepGoal[] Study =
    {
        // The weakest of the three skills books teach; an advanced book when the energy allows. Energy too low for a stint
        // of work goes into a book before the night's sleep.
        new("ReadBook", v => v.Energy < 17 + ShowerEnergy || v.Health < 50 || v.Clean < 45 || v.HoursAwake >= 14 ? 0
                : v.Energy < StintEnergy ? 6 : LearnFirst(v) ? 5 : 0,
            v => new[] { "click Bookshelf", "click " + BookFor(v) }),
        // Inspiration for a game of one's own, while learning comes first: an indie game teaches the most of it.
        new(nameof(C.PlaySmallGame), v => (LearnFirst(v) || WaitForInspiration(v)) && v.Int(Skill.Originality) < Skill.MaxOriginality && v.Energy >= 70 && v.Health >= 80
                && v.Clean >= 50 ? 5.2 : 0,
            "click TV", "click " + nameof(C.PlaySmallGame)) { RestFrames = 60 * 5 },
        // Class runs from seven to nine; a trip there from anywhere in town takes under an hour.
        new("EveningClass", v => InClassTime(v) && v.Energy >= 30 && v.Health >= 45 && v.Clean >= 30 ? 6.5 : 0,
            v => Trip("NightSchool", "click Mantou/Figure", "click " + LessonFor(v))) { Where = _ => true, RestFrames = 60 * 10 },
        // A shift is the sure income: the evening bar most days while the savings are short, the market's long morning
        // now and then. The bar's check of health (50) is kept well in hand, so a shift never leaves the player too weak
        // for the next one.
        new(nameof(C.PartTimeInWineBar), v => v.Hour is 18 or 19 && v.Energy >= 80 && v.Health >= ShiftHealth && v.Clean >= 45 ? ShortOfRent(v, 7, 2.5) : 0,
            Trip("WineBar", "click Bartender", "click " + nameof(C.PartTimeInWineBar))) { Where = _ => true, RestFrames = 60 * 10 },
        new(nameof(C.PartTimeInMarket), v => v.Hour is >= 6 and < 12 && v.Energy >= 99 && v.Health >= ShiftHealth + 4 && v.Clean >= 65 && v.HoursAwake <= 4
                ? ShortOfRent(v, 6, 1.5) : 0,
            Trip("Market", "click MarketStall", "click " + nameof(C.PartTimeInMarket))) { Where = _ => true, RestFrames = 60 * 10 },
    };

    /// <summary>Money that may go on luck: the rents and the studio's month are far behind it.</summary>
    private static bool ToSpareForLuck(DeepView v) => v.Money >= v.Rent + StudioCost(v) + 10000;

    // A ticket or a throw of the dice now and then, once the money can bear the stake many times over: the kiosk on a
    // free afternoon, the dice at the bar's table after the evening's shift.
    private static readonly DeepGoal[] Luck =
    {
        new(nameof(C.Lottery), v => ToSpareForLuck(v) && v.Hour is >= 10 and < 18 && v.Energy >= 30 ? 2 : 0,
            Trip("Lottery", "click " + nameof(Actions.ActionSpot.LotteryKiosk), "click " + nameof(C.Lottery), "wait 2")) { RestFrames = 60 * 60 * 3 },
        new("RollDice", v => ToSpareForLuck(v) && v.Scene == "WineBar" ? 3.5 : 0,
            v => new[] { "click " + nameof(Actions.ActionSpot.DiceTable), "wait 1.5", "click " + (v.Random.Next(2) == 0 ? nameof(C.RollDiceBig) : nameof(C.RollDiceSmall)), "wait 3" })
            { Where = v => v.Scene == "WineBar", RestFrames = 60 * 60 * 2 },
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

    /// <summary>
    /// After a first game that earned nothing, learning comes before more work while a stint would still lose more
    /// to its bugs than it scores: the coding that keeps the bugs down first, then what the score is made of.
    /// A game of one's own scores three times a clone, so full inspiration counts for the next project.
    /// </summary>
    private static bool LearnFirst(DeepView v)
    {
        if (v.Int(Development.Game.GameAmount) < 1) return false;
        var stint = DevStint.At(v.Coding, v.Int(Skill.Art), v.Int(Skill.Music), v.Int(Skill.Plan));
        var gain = (double)stint.Gain;
        if (!v.HasProject && v.Int(Skill.Originality) >= Skill.MaxOriginality) gain /= Skill.CopyScoreShare;
        return gain - Skill.BugCost * (stint.Bugs + 0.5) <= 0;
    }

    /// <summary>
    /// While learning comes first, and once the skills make games that sell, the next project waits for full inspiration,
    /// so it is a game of one's own: it scores three times a clone, which is what the downloads follow.
    /// </summary>
    private static bool WaitForInspiration(DeepView v) => !v.HasProject && (LearnFirst(v) || v.Coding >= InspiredFrom) && v.Int(Skill.Originality) < Skill.MaxOriginality;

    /// <summary>Coding from which a game of one's own is worth the wait for inspiration.</summary>
    private const int InspiredFrom = 250;

    // Set out during the class's first hour: a walk across town and the wait for the figure to settle can take most
    // of an hour, and the class ends at nine.
    private static bool InClassTime(DeepView v) => v.Hour == C.LessonFrom;

    /// <summary>Health kept in hand for a shift: the bar asks 50 and takes 3.</summary>
    private const int ShiftHealth = 54;

    /// <summary>Savings over the rent below which the shifts come before games.</summary>
    private const int EarnReserve = 5000;

    // Shifts while the savings are short of the rent and a reserve for the doctor; otherwise games come first.
    private static double ShortOfRent(DeepView v, double near, double otherwise) =>
        RentAtStake(v) ? near + 1 : Earning(v) ? near : otherwise;

    private static bool Earning(DeepView v) => v.Money < v.Rent + StudioCost(v) + EarnReserve;

    private static bool RentAtStake(DeepView v) => Behind(v) || (v.Money < v.Rent + 500 && v.DaysToRent <= 15)
        || (StudioOpen(v) && v.Money < StudioCost(v) + v.Rent + 500 && DaysToStudioCost(v) <= 10);

    /// <summary>What a day leaves over while the rent is being earned: a shift nets about 120 once its health is bought back and its
    /// drinks paid, but not every day has one.</summary>
    private const int ShiftDayNet = 70;

    /// <summary>The savings will not meet the rent on its day unless the days left go into shifts: no stint of work then.</summary>
    private static bool Behind(DeepView v) => v.Money + ShiftDayNet * v.DaysToRent < v.Rent + 500;

    /// <summary>A book leaves the energy for a shower: a player too tired to wash loses health to the dirt all night.</summary>
    private const int ShowerEnergy = 20;

    private static string BookFor(DeepView v)
    {
        // Coding until a stint brings one bug for certain; then the weakest of the three.
        var weakest = DevStint.SureBugs(v.Coding) > 1 ? Skill.Coding : new[] { Skill.Coding, Skill.Art, Skill.Music }.OrderBy(v.Int).First();
        return (v.Energy >= 35 + ShowerEnergy ? "ReadAdvanced" : "Read") + weakest;
    }

    private static string LessonFor(DeepView v) =>
        "Learn" + (DevStint.SureBugs(v.Coding) > 1 ? Skill.Coding : new[] { Skill.Coding, Skill.Art, Skill.Music }.OrderBy(v.Int).First()) + "FromMantou";
}
