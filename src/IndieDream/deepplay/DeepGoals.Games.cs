using IndieDream.Development;
using IndieDream.Relationships;
using C = IndieDream.Actions.ChooseBtnController;
using D = IndieDream.Development.Develop;

namespace IndieDream.DeepPlay;

// Making games: a new project through the wizard (from whichever page it stands on), work on it, fix its
// bugs, publish it at a small price; on the platform, the roommate's marketing and a sale to the publisher.
public static partial class DeepGoals
{
    private const string Develop = "DevelopApp";
    private const string Platform = "PlatformApp";

    /// <summary>A stint at the computer costs this much energy, and the player keeps some health in hand for it.</summary>
    private const int StintEnergy = 70;

    private static bool FitToWork(DeepView v) => v.Energy >= StintEnergy && v.Health >= ShiftHealth + 4 && v.Clean >= 25 && v.HoursAwake <= 12 && !Behind(v);

    private static readonly DeepGoal[] Games =
    {
        new("NewGame", v => (!v.HasProject || v.DevPage < D.DevelopmentPage) && v.Energy >= 20 && !WaitForInspiration(v) ? 4.5 : 0, NewGameRoute) { Where = HomeOrStudio, RestFrames = 60 * 5 },
        new(nameof(C.DevelopBtn), v => v.HasProject && v.DevPage == D.DevelopmentPage && !v.ProjectDone && FitToWork(v) ? 4.5 : 0,
            OnComputer(Develop, "click " + nameof(C.DevelopBtn))) { Where = HomeOrStudio },
        // Fixing bugs trains the coding that keeps later games clean: some stints of it at first, then only while a stint
        // fixes a few (below coding 300 it fixes few, from there on half), and the game goes out as it is.
        new(nameof(C.DebugBtn), v => v.ProjectDone && v.Bugs > 0 && (v.Coding < 60 || FixedByStint(v) >= 2) && FitToWork(v) ? 4.5 : 0,
            OnComputer(Develop, "click " + nameof(C.DebugBtn))) { Where = HomeOrStudio },
        new(nameof(C.PublishGame), v => v.ProjectDone && FitToWork(v) ? 4 : 0,
            v => OnComputer(Develop, "click PublishPriceInputField", "erase", "type " + BestPrice(v.Score), "click " + nameof(C.PublishGame),
                "wait 2", "click CloseCelebration")) { Where = HomeOrStudio },
        new(nameof(GameInfoForMarktingBtn.ConfirmMarket),
            v => v.GamesOnPlatform > 0 && v.Int(Feeling.Feeling_AWei) >= Market.NeededFeeling && v.Int(Core.DayTimeWeek.AweiMarketInfo) == Market.canMarket ? 4 : 0,
            OnComputer(Platform, "click " + nameof(GamePlatForm.GotoMarket), "click " + nameof(GameInfoForMarktingBtn.AskMarket),
                "click " + nameof(GameInfoForMarktingBtn.ConfirmMarket), "key Escape")) { RestFrames = 60 * 60 },
        // A search for plug-ins costs an hour and little energy: from coding about 300 nearly every search finds one, and a
        // find multiplies the score of every later stint of its genre. Searched for until each genre has an A.
        new(nameof(C.FindPluginBtn), v => v.Coding >= 150 && Genres.All.Any(g => v.Text(g.LevelKey) is not (Plugin.LevelA or Plugin.LevelS))
                && v.Energy >= 17 + ShowerEnergy && v.Health >= ShiftHealth + 4 && v.Clean >= 30 && v.HoursAwake <= 13 && !Behind(v) ? 3.5 : 0,
            OnComputer(Develop, "click " + nameof(C.FindPluginBtn))) { Where = HomeOrStudio, RestFrames = 60 * 8 },
        // A game goes to the publisher only when the rent is near and the money short: he pays some days of what it earns.
        // The price asked is what he pays for the weakest of them, so whichever row is taken he buys.
        new(nameof(GameInfoForSold.Sold), v => v.GamesOnPlatform == 0 || SalePrice(v) <= 0 ? 0 : v.Money < v.Rent + 300 && v.DaysToRent <= 6 ? 5.5 : 0,
            v => OnComputer(Platform, "click " + nameof(GamePlatForm.GotoSell), "click PriceInput", "erase", "type " + SalePrice(v),
                "click " + nameof(GameInfoForSold.AskSold), "click " + nameof(GameInfoForSold.Sold), "wait 1", "key Escape")) { RestFrames = 60 * 20 },
    };

    private static int FixedByStint(DeepView v) => v.Bugs - (int)(v.Bugs / MathF.Min(v.Coding / 300f + 1, 2));

    // The price that brings the most money an hour by the platform's own download terms: about 13 for a game whose
    // every trial may fail, more once the score makes each trial sure.
    private static int BestPrice(int score)
    {
        var terms = DownloadTerms.For(Game.noMarketing, score, "", 1, "-");
        return Enumerable.Range(1, MaxPrice).MaxBy(p => p * terms.AtPrice(p).ExpectedPerHour);
    }

    /// <summary>The dearest price the policy tries; the price boxes take six digits.</summary>
    private const int MaxPrice = 400;

    private static int SalePrice(DeepView v) =>
        v.Games.Select(g => GameInfoForSold.Threshold(GameInfoForSold.ProtectPrice, GameInfoForSold.MaxFitRate, g.Score)).DefaultIfEmpty(0).Min();

    // The wizard from the page it stands on: a name of its own, a clone (an own design when the inspiration is full), a genre.
    private static IReadOnlyList<string> NewGameRoute(DeepView v)
    {
        var steps = new List<string> { "click Computer", "click " + Develop };
        // A wizard left half way opens on its page again; a finished name page without a name starts from the name.
        var page = v.DevPage is >= D.StartPage and < D.DevelopmentPage ? v.DevPage : D.StartPage;
        if (!v.HasProject && page > D.NamePage) page = D.NamePage;
        if (page <= D.StartPage) steps.Add("click " + nameof(D.AddANewGameBtn));
        if (page <= D.NamePage)
        {
            steps.Add("click GameNameInputField");
            steps.Add("erase");
            steps.Add($"type Deep{v.GamesOnPlatform + 1}x{v.Random.Next(1000, 10000)}");
            steps.Add("click " + nameof(D.AddNewGameNameBtn));
        }
        if (page <= D.Type1Page)
            steps.Add("click " + (v.Int(D.Originality) >= D.MaxOriginality ? nameof(D.AddNewGameType1_OBtn) : nameof(D.AddNewGameType1_CBtn)));
        if (page <= D.Type2Page)
        {
            // Every stint brings bugs while the coding is weak: the shortest genre first, any later.
            var genres = new[] { nameof(D.AddNewGameType2_RPGBtn), nameof(D.AddNewGameType2_SLGBtn), nameof(D.AddNewGameType2_SGBtn) };
            steps.Add("click " + (v.Coding < 300 ? nameof(D.AddNewGameType2_SGBtn) : genres[v.Random.Next(genres.Length)]));
        }
        return steps;
    }
}
