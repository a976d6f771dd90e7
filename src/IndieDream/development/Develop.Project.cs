using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

// The game in development: the wizard's pages and buttons, the development and debugging steps,
// publishing and abandoning, and what the development page shows every frame.
public sealed partial class Develop
{
    public const string GameName_InDev = "GameName_InDev";
    public const string GameType1_InDev = "GameType1_InDev";
    public const string GameType2_InDev = "GameType2_InDev";
    public const string GameProgress_InDev = "GameProgress_InDev";
    public const string GameFinalProgress = "GameFinalProgress";
    public const string GameScore_InDev = "GameScore_InDev";
    public const string GameBug_InDev = "GameBug_InDev";
    public const string DevProgressPage = "DevProgressPage";

    public const string Orign = Game.Original;
    public const string Copy = Game.Copy;
    public const string RPG = Game.RPG;
    public const string SLG = Game.SLG;
    public const string SmallGame = Game.SmallGame;

    /// <summary>Wizard pages: start, name, first type, genre, development.</summary>
    public const int StartPage = 0;
    public const int NamePage = 1;
    public const int Type1Page = 2;
    public const int Type2Page = 3;
    public const int DevelopmentPage = 4;

    /// <summary>Bugs cost this much score each, and a fixed one gives it back.</summary>
    public const int BugCost = 50;
    /// <summary>A clone keeps this share of what a development step scores.</summary>
    public const double CopyScoreShare = 0.3;

    public GameObject? AddANewGameBG;
    public GameObject? AddNewGameNameBG;
    public GameObject? AddNewGameType1BG;
    public GameObject? AddNewGameType2BG;
    public GameObject? DevBG;
    public GameObject? DevBtn;
    public GameObject? DeBugBtn;
    public GameObject? PublishBtn;
    public InputField? GameNameInputField;
    public Label? GameTypeTextInDev;
    public Label? GameScoreTextInDev;
    public Label? GameBugTextInDev;
    public Label? GameProgressTextInDev;
    public GameObject? CautionCanvas_Go;
    /// <summary>The moment of publishing: shown with the new game's record.</summary>
    public PublishCelebration? Celebration;

    // The page on screen, so a page stored by someone else (publishing, abandoning) is followed.
    private int shownPage = -1;

    protected internal override void OnFirstFrame() => Initial();

    protected internal override void OnShow() => OpenStoredPage();

    protected internal override void OnFrame()
    {
        DevAbilityRelation();
        if (Prefs.GetInt(DevProgressPage) != shownPage) OpenStoredPage();
        ShowProject();
    }

    /// <summary>Shows the page stored in <see cref="DevProgressPage"/>; a value that is no page changes nothing.</summary>
    public void OpenStoredPage()
    {
        var page = Prefs.GetInt(DevProgressPage);
        var pages = new[] { AddANewGameBG, AddNewGameNameBG, AddNewGameType1BG, AddNewGameType2BG, DevBG };
        if (page < 0 || page >= pages.Length) return;
        shownPage = page;
        for (var i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == page);
    }

    private void GoTo(int page)
    {
        Prefs.SetInt(DevProgressPage, page);
        OpenStoredPage();
    }

    // --- the wizard --------------------------------------------------------------------------------

    /// <summary>
    /// Starts a new game: whatever an earlier project left in the store is cleared, so the new one
    /// starts from no progress, score or bugs, and the name page opens with an empty field, ready for typing.
    /// </summary>
    public void AddANewGameBtn()
    {
        DeleteAllDevValue();
        GoTo(NamePage);
        if (GameNameInputField == null) return;
        GameNameInputField.SetText("");
        GameNameInputField.Focus();
    }

    /// <summary>Takes the typed name unless it is empty or a published game already has it.</summary>
    public void AddNewGameNameBtn()
    {
        // A name of blanks would show as no name at all.
        var name = (GameNameInputField?.Text ?? "").Replace("/", "").Trim();
        if (TypedName.IsBlank(name) || Game.JudgeIfHaveName(name))
        {
            Warn(CautionWord.WrongGameName);
            return;
        }
        Prefs.SetString(GameName_InDev, name);
        GoTo(Type1Page);
    }

    /// <summary>An own design uses up all the inspiration, and needs all of it.</summary>
    public void AddNewGameType1_OBtn()
    {
        if (Prefs.GetInt(Originality) < MaxOriginality)
        {
            Warn(CautionWord.NeedOrign);
            return;
        }
        SetOriginality(-MaxOriginality);
        Prefs.SetString(GameType1_InDev, Orign);
        GoTo(Type2Page);
    }

    public void AddNewGameType1_CBtn()
    {
        Prefs.SetString(GameType1_InDev, Copy);
        GoTo(Type2Page);
    }

    public void AddNewGameType2_RPGBtn() => ChooseGenre(Genres.RPG);
    public void AddNewGameType2_SLGBtn() => ChooseGenre(Genres.SLG);
    public void AddNewGameType2_SGBtn() => ChooseGenre(Genres.SG);

    private void ChooseGenre(Genre genre)
    {
        Prefs.SetString(GameType2_InDev, genre.Name);
        Prefs.SetInt(DevProgressPage, DevelopmentPage);
        SetNeedProgress(genre.OwnKey, genre.CloneKey);
        OpenStoredPage();
    }

    /// <summary>The progress the project needs: the own-design value for an own design, the clone value otherwise.</summary>
    public void SetNeedProgress(string ownKey, string cloneKey) =>
        Prefs.SetInt(GameFinalProgress, Prefs.GetInt(Prefs.GetString(GameType1_InDev) == Orign ? ownKey : cloneKey));

    /// <summary>The needed progress again from the project's types, so a plug-in found meanwhile counts.</summary>
    public static void RecomputeNeedProgress()
    {
        var genre = Genres.ByName(Prefs.GetString(GameType2_InDev));
        Prefs.SetInt(GameFinalProgress, genre == null ? 0 : Prefs.GetInt(genre.NeedKey(Prefs.GetString(GameType1_InDev))));
    }

    // --- working on the game -----------------------------------------------------------------------

    /// <summary>Development ability: 4 to 6 by coding, plus the computer's grade.</summary>
    public void DevAbilityRelation() => Prefs.SetInt(DevAbility, DevAbilityNow());

    public static int DevAbilityNow()
    {
        var coding = Prefs.GetInt(Coding);
        var basic = coding < 200 ? BasicDevAbility : coding < 500 ? BasicDevAbility + 1 : BasicDevAbility + 2;
        var model = Prefs.GetInt(Actions.Computer.ComputerModel);
        return basic + (model == Actions.Computer.MidComputerNum ? 1 : model == Actions.Computer.HighComputerNum ? 2 : 0);
    }

    /// <summary>
    /// One development step: progress by the development ability, new bugs the worse the code, and a
    /// score from art, music and planning, multiplied by the genre's plug-in; each new bug costs 50.
    /// </summary>
    public void Dev()
    {
        // The stint's terms are read before anything changes, as the page that forecasts it reads them.
        var stint = DevStint.Now();
        var a = Prefs.GetInt(DevAbility);
        Prefs.SetInt(GameProgress_InDev, (int)Math.Min((long)Prefs.GetInt(GameProgress_InDev) + a, Prefs.GetInt(GameFinalProgress)));

        var n = GameRandom.Range(0, 2) + stint.Bugs;
        Prefs.SetInt(GameBug_InDev, Add(Prefs.GetInt(GameBug_InDev), n));
        Prefs.SetInt(GameScore_InDev, Add(Prefs.GetInt(GameScore_InDev), stint.Gain - (long)BugCost * n));
    }

    /// <summary>The score multiplier of the plug-in of the project's genre.</summary>
    public double PlugForScore() => PlugFactor();

    public static double PlugFactor()
    {
        var genre = Genres.ByName(Prefs.GetString(GameType2_InDev)) ?? Genres.SG;
        return Plugin.ScoreFactor(Prefs.GetString(genre.LevelKey));
    }

    public static int ScoreWithBug(int score, int bugs) => (int)Math.Clamp(score - (long)BugCost * bugs, int.MinValue, int.MaxValue);

    public static int SetDevHealth() => -Prefs.GetInt(DayTimeWeek.DevHealth);

    /// <summary>Fixes bugs: up to half of them from coding 300 on, fewer below; each fixed bug gives its 50 back.</summary>
    public static void Debug()
    {
        var b = Prefs.GetInt(GameBug_InDev);
        var fixedBugs = DevStint.Fixed(b, Prefs.GetInt(Coding));
        Prefs.SetInt(GameBug_InDev, b - fixedBugs);
        Prefs.SetInt(GameScore_InDev, Add(Prefs.GetInt(GameScore_InDev), (long)BugCost * fixedBugs));
    }

    /// <summary>
    /// Turns the project into a published game at <paramref name="price"/>: its name, types and score go
    /// into a new game record (no downloads, not in marketing), and the project is cleared.
    /// </summary>
    public void Publish(int price)
    {
        var name = Prefs.GetString(GameName_InDev).Replace("/", "");
        var type1 = Prefs.GetString(GameType1_InDev);
        var type2 = Prefs.GetString(GameType2_InDev);
        var score = Prefs.GetInt(GameScore_InDev);
        var key = Game.SetGameAllInfoValue(name, type1, type2, score, 0, price, Game.noMarketing, 0);
        DevBG?.SetActive(false);
        DeleteAllDevValue();
        Log.Line($"published {key} on {DayTimeWeek.ReturnCurrentFullDateEndWithDay()}: {name} {type1}/{type2} score {score} price {price}");
        Relationships.Diary.Write(Relationships.Diary.Published, name, score);
        OpenStoredPage();
        Celebration?.Show(key);
    }

    /// <summary>Clears the project; skills, inspiration and plug-ins stay.</summary>
    public static void DeleteAllDevValue()
    {
        foreach (var key in new[]
                 {
                     GameName_InDev, GameType1_InDev, GameType2_InDev, GameProgress_InDev, GameFinalProgress, GameScore_InDev, DevProgressPage,
                     GameBug_InDev,
                 })
            Prefs.DeleteKey(key);
    }

    /// <summary>Stores the base less the progress the genre's plug-in saves.</summary>
    public static void SetGameTime(string needKey, string savedKey, int basic) => Prefs.SetInt(needKey, basic - Prefs.GetInt(savedKey));

    /// <summary>The wizard page the stored project has reached: its genre chosen, its first type, its name, or none of them.</summary>
    public static int ProjectPage() =>
        Prefs.GetString(GameType2_InDev).Length > 0 ? DevelopmentPage
        : Prefs.GetString(GameType1_InDev).Length > 0 ? Type2Page
        : Prefs.GetString(GameName_InDev).Length > 0 ? Type1Page
        : StartPage;

    /// <summary>True while a game is in development.</summary>
    public static bool HasProject => Prefs.GetString(GameName_InDev).Length > 0;

    // --- what the page shows ---------------------------------------------------------------------

    private void ShowProject()
    {
        var progress = Prefs.GetInt(GameProgress_InDev);
        var needed = Prefs.GetInt(GameFinalProgress);
        var bugs = Prefs.GetInt(GameBug_InDev);
        Show(GameTypeTextInDev, Prefs.GetString(GameType1_InDev) + "/" + Prefs.GetString(GameType2_InDev));
        Show(GameBugTextInDev, bugs.ToString());
        Show(GameScoreTextInDev, Prefs.GetInt(GameScore_InDev).ToString());
        Show(GameProgressTextInDev, progress + "/" + needed);
        DeBugBtn?.SetActive(bugs > 0);
        DevBtn?.SetActive(progress < needed);
        PublishBtn?.SetActive(progress >= needed);
    }

    private static void Show(Label? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }

    private void Warn(string text)
    {
        if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, text);
        else Log.Line($"the development panel wanted to warn \"{text}\" but has no warning template");
    }

    // Scores and bug counts may run far over many steps; they stop at the integer range's ends.
    private static int Add(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
