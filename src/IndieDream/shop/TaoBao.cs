using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Shop;

/// <summary>
/// One item of the online shop's page. A tap asks first (<see cref="GoodsConfirm"/>); paying schedules
/// the parcel for 10:00 tomorrow and marks the item bought for the rest of the game, after which its
/// card wears the sold overlay and says where its parcel is.
/// </summary>
public sealed class TaoBao : Component
{
    public const string GoodsSuffix = "goods";
    /// <summary>The stored value that marks an item bought.</summary>
    public const int BoughtMark = 1;

    public int ExpressContent;
    public int Price;
    public List<string> ChatText = new();
    public GameObject? ChatImageCanvas;
    public readonly int Bought = BoughtMark;
    public GameObject? BoughtBG;
    public DayTimeWeek? Time;
    public MoneyProperty? money;
    public GameObject? FlashAfterAcitve;
    public GameObject? Caution;
    /// <summary>The goods this card sells, the confirm that asks before paying, and the card's changing lines.</summary>
    public GoodsInfo? Goods;
    public GoodsConfirm? Confirm;
    public Label? EffectText;
    public Label? StatusText;
    /// <summary>The price and the buy pill, shown until the item is bought.</summary>
    public GameObject? PriceGo;
    public GameObject? BuyPillGo;

    private GameObject? overlay;

    public string KeyName() => GameObject.Name + GoodsSuffix;

    public bool IsBought => Prefs.GetInt(KeyName()) == Bought;

    protected internal override void OnFirstFrame()
    {
        if (IsBought) ButtonDisable();
    }

    protected internal override void OnShow() => RefreshLook();

    // The price turns to the warning colour while the money is short of it; money moves with every purchase.
    protected internal override void OnFrame()
    {
        if (GameTime.Frame % 15 == 0) PriceColour();
    }

    private void PriceColour()
    {
        var enough = MoneyProperty.GetMoney() >= Price;
        if (PriceGo?.GetComponent<Label>() is { } label) label.Color = enough ? Scenes.Common.Palette.Accent : Scenes.Common.Palette.Alert;
        // The buy pill greys while the money is short: a tap still asks, and the question says how much is missing.
        if (BuyPillGo?.GetComponent<Image>() is { } pill) pill.Color = enough ? Scenes.Common.Palette.Accent : Scenes.Common.Palette.InkSoft.WithAlpha(0.7f);
    }

    /// <summary>
    /// The card's tap. A purchase asks first: this opens the question with the price and the delivery date, and
    /// its buy button (<see cref="Actions.ChooseBtnController.Purchase"/>) pays and schedules the parcel.
    /// </summary>
    public void Purchase()
    {
        if (IsBought) return;
        if (Confirm == null) Log.Line($"shop card {GameObject.Name} has no confirm; nothing asked");
        else Confirm.Ask(this);
    }

    /// <summary>Schedules the parcel for tomorrow and marks the item bought.</summary>
    public void InitialExpressKey()
    {
        var n = ExpressPoint.IndexAddOne();
        var (y, m, d) = Tomorrow(Prefs.GetInt(DayTimeWeek.Year), Prefs.GetInt(DayTimeWeek.Month), Prefs.GetInt(DayTimeWeek.Day));
        Prefs.SetString(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressDate, n), DayTimeWeek.ReturnCustomFullDateEndWithDay(y, m, d));
        Prefs.SetInt(ExpressPoint.ReturnExpressKey(ExpressPoint.ExpressContent, n), ExpressContent);
        Prefs.SetInt(KeyName(), Bought);
        ExpressPoint.Rules(n);
        Log.Line($"ordered {GameObject.Name}: parcel {n}, due {y}-{m}-{d} 10:00");
    }

    /// <summary>The day after (y, m, d) on the game's calendar of 30-day months and 12-month years.</summary>
    public static (int Year, int Month, int Day) Tomorrow(int y, int m, int d) =>
        d + 1 <= 30 ? (y, m, d + 1) : m + 1 <= 12 ? (y, m + 1, 1) : (y + 1, 1, 1);

    /// <summary>The flash and the pop-up that the order went through.</summary>
    public void SetOther()
    {
        if (FlashAfterAcitve != null) Objects.Instantiate(FlashAfterAcitve);
        if (Caution != null) CautionCanvas.ShowCaution(Caution, CautionWord.PurchaseOK);
    }

    /// <summary>The card takes no more taps and wears the sold overlay.</summary>
    public void ButtonDisable()
    {
        if (GetComponent<UiButton>() is { } button) button.Interactable = false;
        if (overlay == null && BoughtBG != null)
        {
            overlay = Objects.Instantiate(BoughtBG, GameObject);
            overlay.SetActive(true);
            // Where the parcel is stays clear over the faded card.
            if (StatusText != null)
            {
                StatusText.GameObject.SetParent(null);
                StatusText.GameObject.SetParent(GameObject);
            }
        }
        RefreshLook();
    }

    /// <summary>A line of the player's, 0.8 seconds after paying.</summary>
    public void StartWaitPurchase() => StartRoutine(WaitPurchase());

    private System.Collections.IEnumerator WaitPurchase()
    {
        yield return Routine.Seconds(0.8f);
        if (ChatImageCanvas != null) ChatImage.ShowChatRandomly(ChatImageCanvas, Actions.ChooseBtnController.Me, ChatText);
    }

    /// <summary>
    /// What the card says under its name: what the goods do, or that the home already has better; once
    /// bought, where its parcel is (on its way with its date, waiting at home, or opened).
    /// </summary>
    public void RefreshLook()
    {
        if (Goods == null) return;
        if (EffectText != null)
        {
            var better = Shop.Goods.HomeHasBetter(Goods);
            EffectText.Text = better ? Scenes.DialogueLines.One("ShopHasBetter") : Goods.Effect;
            EffectText.Color = better ? Scenes.Common.Palette.Alert : Scenes.Common.Palette.InkSoft;
        }
        var bought = IsBought;
        if (StatusText != null) StatusText.Text = bought ? Shop.Goods.Whereabouts(Goods) : "";
        PriceGo?.SetActive(!bought);
        BuyPillGo?.SetActive(!bought);
        PriceColour();
    }
}
