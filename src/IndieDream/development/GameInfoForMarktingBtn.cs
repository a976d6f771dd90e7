using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

/// <summary>One row of the marketing list: asks once, then 阿伟 promotes the game for a week.</summary>
public sealed class GameInfoForMarktingBtn : Component
{
    public string GameinfoKey = "";
    public bool ifMarketing;
    public GameObject? ConfirmBg;
    /// <summary>The row's button that asks to market the game.</summary>
    public Button? MarketButton;
    public Market? Market;
    public Label? ConfirmText;
    /// <summary>The question before marketing ("{0}" the game).</summary>
    public string ConfirmFormat = "{0}";

    protected internal override void OnFirstFrame()
    {
        if (MarketButton != null) MarketButton.Interactable = !ifMarketing;
    }

    public void AskMarket()
    {
        if (ifMarketing) return;
        if (ConfirmText != null) ConfirmText.Text = string.Format(ConfirmFormat, Game.ReadRecord(GameinfoKey)?.Name ?? "");
        ConfirmBg?.SetActive(true);
    }

    public void CancelMarket() => ConfirmBg?.SetActive(false);

    /// <summary>Starts a week of marketing; 阿伟 does one game a day.</summary>
    public void ConfirmMarket()
    {
        ConfirmBg?.SetActive(false);
        if (ifMarketing || Prefs.GetInt(DayTimeWeek.AweiMarketInfo) != Market.canMarket) return;
        AudioControll.PlayAudioNormal(GameObject);
        if (!Game.SetGameOneInfoValue(GameinfoKey, GameRecord.MarketingField, Game.inMarketing.ToString())) return;
        Game.SetGameOneInfoValue(GameinfoKey, GameRecord.MarketingDayField, Game.MarketTime.ToString());
        Prefs.SetInt(DayTimeWeek.AweiMarketInfo, Market.cantMarket);
        Market?.MarketStarted(Game.ReadRecord(GameinfoKey)?.Name ?? "");
    }
}
