using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The development page's forecast: what the next stint of writing code and of fixing bugs will do at
/// the skills of the moment, why the score stands where it does, and which skill would help most. Each
/// figure comes from <see cref="DevStint"/>, the terms the stints themselves are worked out from.
/// </summary>
public sealed class DevForecast : Component
{
    /// <summary>Skill points the advice looks ahead by: what a hundred more would change.</summary>
    public const int LookAhead = 100;

    public Label? NextText;
    public Label? FixText;
    public Label? WhyText;
    public Label? HelpText;

    /// <summary>{0} progress, {1} score gained, {2} and {3} the fewest and most new bugs, {4} and {5} what they cost.</summary>
    public string NextFormat = "{0} {1} {2}~{3} {4}~{5}";
    /// <summary>Shown in place of the next stint once the game needs no more progress.</summary>
    public string DoneFormat = "";
    /// <summary>The same while the bugs still hold the score under nothing, so nobody would download it.</summary>
    public string DoneNegativeFormat = "";
    /// <summary>{0} bugs fixed, {1} bugs now, {2} score given back.</summary>
    public string FixFormat = "{0}/{1} {2}";
    public string NoBugsFormat = "";
    /// <summary>{0} score, {1} bugs, {2} what each costs, {3} what they cost together.</summary>
    public string WhyFormat = "{0} {1} {2} {3}";
    /// <summary>{0} score, when there are no bugs.</summary>
    public string WhyCleanFormat = "{0}";
    /// <summary>{0} the look-ahead, {1} bugs fewer a stint.</summary>
    public string HelpCodingFormat = "{0} {1}";
    /// <summary>{0} the look-ahead, {1} score more a stint.</summary>
    public string HelpPlanFormat = "{0} {1}";

    private (int, int, int, int, int, int, int, int, int, string, double)? shownFrom;

    protected internal override void OnShow()
    {
        shownFrom = null;
        Refresh();
    }

    protected internal override void OnFrame() => Refresh();

    /// <summary>What the four lines say now.</summary>
    public (string Next, string Fix, string Why, string Help) Texts()
    {
        var coding = Prefs.GetInt(Develop.Coding);
        var art = Prefs.GetInt(Develop.Art);
        var music = Prefs.GetInt(Develop.Music);
        var plan = Prefs.GetInt(Develop.Plan);
        var bugs = Prefs.GetInt(Develop.GameBug_InDev);
        var score = Prefs.GetInt(Develop.GameScore_InDev);
        var stint = DevStint.At(coding, art, music, plan);

        var next = stint.Progress <= 0
            ? score < 0 ? DoneNegativeFormat : DoneFormat
            : F(NextFormat, stint.Progress, stint.Gain, stint.Bugs, stint.MostBugs, (long)Develop.BugCost * stint.Bugs, (long)Develop.BugCost * stint.MostBugs);
        var fixedBugs = DevStint.Fixed(bugs, coding);
        var fix = bugs <= 0 ? NoBugsFormat : F(FixFormat, fixedBugs, bugs, (long)Develop.BugCost * fixedBugs);
        var why = bugs <= 0 ? F(WhyCleanFormat, score) : F(WhyFormat, score, bugs, Develop.BugCost, (long)Develop.BugCost * bugs);

        // Whichever a hundred more points would do more for: fewer bugs from coding, or more score from planning.
        var fewerBugs = stint.Bugs - DevStint.SureBugs(coding + LookAhead);
        var morePlan = DevStint.At(coding, art, music, plan + LookAhead).Gain - stint.Gain;
        var help = (long)Develop.BugCost * fewerBugs >= morePlan && fewerBugs > 0
            ? F(HelpCodingFormat, LookAhead, fewerBugs)
            : F(HelpPlanFormat, LookAhead, morePlan);
        return (next, fix, why, help);
    }

    public void Refresh()
    {
        // The lines are put together again only when something they are made of has changed.
        var from = (Prefs.GetInt(Develop.Coding), Prefs.GetInt(Develop.Art), Prefs.GetInt(Develop.Music), Prefs.GetInt(Develop.Plan),
            Prefs.GetInt(Develop.DevAbility), Prefs.GetInt(Develop.GameBug_InDev), Prefs.GetInt(Develop.GameScore_InDev),
            Prefs.GetInt(Develop.GameProgress_InDev), Prefs.GetInt(Develop.GameFinalProgress), Prefs.GetString(Develop.GameType1_InDev),
            Develop.PlugFactor());
        if (shownFrom is { } last && last.Equals(from)) return;
        shownFrom = from;
        var (next, fix, why, help) = Texts();
        Set(NextText, next);
        Set(FixText, fix);
        Set(WhyText, why);
        Set(HelpText, help);
    }

    private static void Set(Label? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }

    private static string F(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

}
