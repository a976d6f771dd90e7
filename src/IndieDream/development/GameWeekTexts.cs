using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The words of the line that says what drove a game's downloads this week, set by the scene. Each is a
/// format whose "{0}", "{1}" are filled in by <see cref="GameWeek.Line"/>.
/// </summary>
[SharedByCopies]
public sealed class GameWeekTexts
{
    /// <summary>Downloads and income of the last seven days.</summary>
    public string Week = "{0} {1}";
    /// <summary>Score: trials an hour and the chance of each (percent).</summary>
    public string Score = "{0} {1} {2}";
    /// <summary>Price within what the score allows ({0} price, {1} allowance).</summary>
    public string PriceFair = "{0} {1}";
    /// <summary>Price within what the score allows while every trial still succeeds: the price takes nothing yet.</summary>
    public string PriceFree = "{0} {1}";
    /// <summary>Price above what the score allows.</summary>
    public string PriceHigh = "{0} {1}";
    public string InSeason = "{0}";
    public string OutOfSeason = "{0}";
    /// <summary>Marketing with days left.</summary>
    public string Marketing = "{0}";
    /// <summary>Expected downloads a day from all of the above.</summary>
    public string Expect = "{0}";
    public string Separator = "; ";

    // The short form on a list row: the week's figures, then only what helped or hurt.
    public string ShortSeparator = " · ";
    public string ShortWeek = "{0} {1}";
    public string ShortInSeason = "";
    public string ShortMarketing = "";

    // What dominates the week, in words: {0} the score, {1} the score that draws one download a day.
    public string CauseScoreLow = "{0} {1}";
    /// <summary>{0} the price, {1} the most the score carries.</summary>
    public string CausePriceHigh = "{0} {1}";
    /// <summary>{0} the score.</summary>
    public string CauseScore = "{0}";
    /// <summary>The chart's line after days without a download: {0} the days, {1} why.</summary>
    public string NoDownloadsFor = "{0} {1}";

    /// <summary>The texts from the lines: the full line's parts in order, then the short form's.</summary>
    public static GameWeekTexts From(IReadOnlyList<string> full, IReadOnlyList<string> shortForm, IReadOnlyList<string> causes) => new()
    {
        CauseScoreLow = causes[0],
        CausePriceHigh = causes[1],
        CauseScore = causes[2],
        NoDownloadsFor = causes[3],
        Week = full[0],
        Score = full[1],
        PriceFair = full[2],
        PriceHigh = full[3],
        InSeason = full[4],
        OutOfSeason = full[5],
        Marketing = full[6],
        Expect = full[7],
        Separator = full[8],
        PriceFree = full[9],
        ShortWeek = shortForm[0],
        ShortInSeason = shortForm[1],
        ShortMarketing = shortForm[2],
    };
}
