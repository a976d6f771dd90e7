using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;

namespace IndieDream.Shop;

/// <summary>
/// The question before paying: the goods' picture and name, the price and what is left after it, the
/// delivery (tomorrow 10:00, with the date), what it does, and a word when the home already has better.
/// Its buy button is the purchase action, given the goods as its item.
/// </summary>
public sealed class GoodsConfirm : Component
{
    public Image? Picture;
    public Label? Title;
    public Label? PriceText;
    public Label? DateText;
    public Label? EffectText;
    public Label? WarnText;
    public GameObject? PurchaseRow;

    /// <summary>The card being asked about; the purchase reads it.</summary>
    public TaoBao? Selected { get; private set; }

    public void Ask(TaoBao card)
    {
        var goods = card.Goods;
        if (goods == null) return;
        Selected = card;
        if (Picture != null) Picture.Sprite = goods.Sprite;
        if (Title != null) Title.Text = Words.Format("ShopConfirmTitle", goods.ShopName);
        var money = MoneyProperty.GetMoney();
        if (PriceText != null)
        {
            PriceText.Text = money >= goods.Price
                ? Words.Format("ShopConfirmPrice", goods.Price, money - goods.Price)
                : Words.Format("ShopConfirmShort", goods.Price, goods.Price - money);
        }
        var (y, m, d) = TaoBao.Tomorrow(Prefs.GetInt(DayTimeWeek.Year), Prefs.GetInt(DayTimeWeek.Month), Prefs.GetInt(DayTimeWeek.Day));
        if (DateText != null) DateText.Text = Words.Format("ShopConfirmDate", y, m, d);
        if (EffectText != null) EffectText.Text = goods.Detail;
        var better = Goods.HomeHasBetter(goods);
        if (WarnText != null)
        {
            WarnText.Text = better ? DialogueLines.One("ShopHasBetterConfirm") : "";
            WarnText.GameObject.SetActive(better);
        }
        if (PurchaseRow != null) ActionButtons.SetItem(PurchaseRow, new ActionItem(goods.Id) { Price = goods.Price, Caption = goods.ShopName });
        GameObject.SetActive(true);
        Objects.ShowAgain(GameObject);
    }

    public void Cancel()
    {
        Selected = null;
        GameObject.SetActive(false);
    }
}
