using System.Globalization;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

/// <summary>
/// The platform page: balance, total downloads and fans, and its pages (the player's games with their
/// prices, the ranking, 阿伟's marketing and the publisher). Withdrawing moves the balance into money.
/// </summary>
public sealed class GamePlatForm : Component
{
    public const string MyBalance = "MyBalance";
    public const string AllDownLoad = "AllDownLoad";
    public const string Fans = "Fans";

    /// <summary>The balance, downloads and fans only ever grow from 0 (saturating at the end of the integers): a damaged total is repaired before it is shown.</summary>
    public static void InitialTotals()
    {
        foreach (var key in new[] { MyBalance, AllDownLoad, Fans }) Stored.CheckInt(key, 0, 0);
    }


    public Label? MyBalanceText;
    public Label? AllDownloadText;
    public Label? FansText;
    /// <summary>The genre in season ("{0}"), whose games draw twice the downloads.</summary>
    public Label? SeasonText;
    public string SeasonFormat = "{0}";
    public GameObject? RankPage;
    public GameObject? InfoPage;
    public GameObject? MarketPage;
    public GameObject? SellPage;
    /// <summary>The chart of one game, laid over the pages.</summary>
    public GameObject? ChartPage;
    public MoneyProperty? money;
    public GameObject? FlashAfterAcitve;
    public GameObject? CautionCanvas_Go;
    /// <summary>Said when there is nothing to withdraw.</summary>
    public string NothingToWithdrawText = "";
    /// <summary>The tab buttons, in page order (info, rank, market, sell); the open page's tab is marked.</summary>
    public List<Button> Tabs = new();

    protected internal override void OnShow()
    {
        ShowTotals();
        GotoInfo();
    }

    /// <summary>The size of the totals' figures while they fit their room.</summary>
    public const float TotalsFontSize = 22;

    private static void Total(Label? label, string key)
    {
        if (label != null) Scenes.Common.Widgets.FitText(label, Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture), TotalsFontSize);
    }

    public void ShowTotals()
    {
        Total(MyBalanceText, MyBalance);
        Total(AllDownloadText, AllDownLoad);
        Total(FansText, Fans);
        if (SeasonText != null) SeasonText.Text = string.Format(CultureInfo.InvariantCulture, SeasonFormat, Prefs.GetString(Game.GameSeason));
    }

    public void GotoInfo() => Open(InfoPage);

    public void GotoRank() => Open(RankPage);

    public void GotoMarket() => Open(MarketPage);

    public void GotoSell() => Open(SellPage);

    private void Open(GameObject? page)
    {
        var pages = new[] { InfoPage, RankPage, MarketPage, SellPage };
        ChartPage?.SetActive(false);
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(ReferenceEquals(pages[i], page));
            if (i < Tabs.Count) Tabs[i].Interactable = !ReferenceEquals(pages[i], page);
        }
        ShowTotals();
    }

    /// <summary>Moves the whole balance into the player's money. With nothing to withdraw the player is told and nothing changes.</summary>
    public void WithDraw()
    {
        var balance = Prefs.GetInt(MyBalance);
        if (balance <= 0)
        {
            if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, NothingToWithdrawText);
            return;
        }
        if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
        if (money != null) money.SetMoney(balance);
        else MoneyProperty.SetMoneyWithoutDisplay(balance);
        Prefs.SetInt(MyBalance, 0);
        ShowTotals();
    }
}
