using System.Globalization;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Development;

/// <summary>
/// One row of the sell list: the player names a price, confirms, and the publisher judges it against a
/// limit that grows by 50 with every full thousand of score.
/// </summary>
public sealed class GameInfoForSold : Component
{
    public string key = "";
    public int Score;
    /// <summary>What the publisher pays at most for a game of no score, and what each full thousand of score adds.</summary>
    public const int ProtectPrice = 350;
    public const int MaxFitRate = 50;

    public int maxFitRate = MaxFitRate;
    public int protectPrice = ProtectPrice;
    public InputField? priceInput;
    public MoneyProperty? Money;
    public GameObject? FlashAfterAcitve;
    /// <summary>The sell page, which speaks for the publisher.</summary>
    public GameSoldPage? ContactPublisher;
    public GameObject? ConfirmBg;
    public Label? ConfirmText;
    /// <summary>The question before selling ("{0}" the game, "{1}" the price).</summary>
    public string ConfirmFormat = "{0} {1}";
    public GameObject? CautionCanvas_Go;
    public string NoPriceText = "";
    /// <summary>The publisher's answers: glad, fair, too dear, offended.</summary>
    public List<string> Answers = new();

    public const int AnswerGlad = 0;
    public const int AnswerFair = 1;
    public const int AnswerTooDear = 2;
    public const int AnswerMad = 3;

    /// <summary>The most the publisher pays for a game of this score.</summary>
    public static int Threshold(int protectPrice, int maxFitRate, int score) => protectPrice + (int)(score / 1000f) * maxFitRate;

    /// <summary>Asks before the offer goes out: a game sold is gone for good.</summary>
    public void AskSold()
    {
        if (!TryPrice(out var price)) return;
        var name = Game.ReadRecord(key)?.Name ?? "";
        if (ConfirmText != null) ConfirmText.Text = string.Format(CultureInfo.InvariantCulture, ConfirmFormat, name, price);
        ConfirmBg?.SetActive(true);
    }

    public void CancelSold() => ConfirmBg?.SetActive(false);

    private bool TryPrice(out int price)
    {
        if (int.TryParse(priceInput?.Text ?? "", NumberStyles.None, CultureInfo.InvariantCulture, out price)) return true;
        if (CautionCanvas_Go != null) CautionCanvas.ShowCaution(CautionCanvas_Go, NoPriceText);
        return false;
    }

    /// <summary>The publisher judges the asking price: buys, declines, or is offended for the rest of the day.</summary>
    public void Sold()
    {
        ConfirmBg?.SetActive(false);
        if (!int.TryParse(priceInput?.Text ?? "", NumberStyles.None, CultureInfo.InvariantCulture, out var a)) return;
        if (Prefs.GetInt(GameSoldPage.PublisherInMad) == 1 || !Prefs.HasKey(key)) return;
        var t = Threshold(protectPrice, maxFitRate, Score);
        if (a <= t)
        {
            if (Money != null) Money.SetMoney(a);
            else MoneyProperty.SetMoneyWithoutDisplay(a);
            Answer(a > t / 2 ? AnswerFair : AnswerGlad);
            if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
            Relationships.Diary.Write(Relationships.Diary.Sold, Game.ReadRecord(key)?.Name ?? "", a);
            Prefs.DeleteKey(key);
            GameHistory.Forget(key);
        }
        else if (a > 2L * t)
        {
            Answer(AnswerMad);
            Prefs.SetInt(GameSoldPage.PublisherInMad, 1);
        }
        else
        {
            Answer(AnswerTooDear);
        }
        Refresh();
    }

    private void Answer(int i)
    {
        if (ContactPublisher != null && i < Answers.Count) ContactPublisher.Say(Answers[i]);
    }

    // The list loses a sold game; an offended publisher shows no list at all.
    private void Refresh()
    {
        if (ContactPublisher == null) return;
        var mad = Prefs.GetInt(GameSoldPage.PublisherInMad) == 1;
        ContactPublisher.Games?.SetActive(!mad);
        if (!mad) ContactPublisher.Games?.GetComponent<Game>()?.ShowGames();
    }
}
