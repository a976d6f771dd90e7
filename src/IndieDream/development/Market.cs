using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.Development;

/// <summary>阿伟's marketing page: the list of games he can promote, or why he will not today.</summary>
public sealed class Market : Component
{
    public const int NeededFeeling = 100;
    public const int canMarket = Core.DayTimeWeek.canMarket;
    public const int cantMarket = 1;

    public GameObject? Games;
    public Label? CantMarketText;
    /// <summary>Why he will not yet: "{0}" his affection now, "{1}" what he needs.</summary>
    public string NotEnoughFeeling = "";
    public string AweiNeedRest = "";
    /// <summary>What 阿伟 says once he has taken a game on ("{0}" the game).</summary>
    public string StartedFormat = "{0}";

    protected internal override void OnShow() => Refresh();

    public void Refresh()
    {
        string? refusal = null;
        var feeling = Feeling.Get(Feeling.Feeling_AWei);
        if (feeling < NeededFeeling)
            refusal = string.Format(System.Globalization.CultureInfo.InvariantCulture, NotEnoughFeeling, feeling, NeededFeeling);
        else if (Prefs.GetInt(Core.DayTimeWeek.AweiMarketInfo) != canMarket) refusal = AweiNeedRest;
        var listed = Games?.IsShown == true;
        Games?.SetActive(refusal == null);
        if (CantMarketText != null)
        {
            CantMarketText.GameObject.SetActive(refusal != null);
            CantMarketText.Text = refusal ?? "";
        }
        // A list that just came into view has rebuilt itself; one already shown is rebuilt here.
        if (refusal == null && listed) Games?.GetComponent<Game>()?.ShowGames();
    }

    /// <summary>The page after a marketing start: 阿伟 says he is on it, instead of the list.</summary>
    public void MarketStarted(string gameName)
    {
        Refresh();
        if (CantMarketText != null) CantMarketText.Text = string.Format(StartedFormat, gameName);
    }
}
