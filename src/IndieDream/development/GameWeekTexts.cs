namespace IndieDream.Development;

/// <summary>
/// The words of the line that says what drove a game's downloads this week, set by the scene. Each is a
/// format whose "{0}", "{1}" are filled in by <see cref="GameWeek.Line"/>.
/// </summary>
public sealed class GameWeekTexts
{
    /// <summary>Downloads and income of the last seven days.</summary>
    public string Week = "{0} {1}";
    /// <summary>Score: trials an hour and the chance of each (percent).</summary>
    public string Score = "{0} {1} {2}";
    /// <summary>Price within what the score allows ({0} price, {1} allowance).</summary>
    public string PriceFair = "{0} {1}";
    /// <summary>Price above what the score allows.</summary>
    public string PriceHigh = "{0} {1}";
    public string InSeason = "{0}";
    public string OutOfSeason = "{0}";
    /// <summary>Marketing with days left.</summary>
    public string Marketing = "{0}";
    /// <summary>Expected downloads a day from all of the above.</summary>
    public string Expect = "{0}";
    public string Separator = " · ";
}
