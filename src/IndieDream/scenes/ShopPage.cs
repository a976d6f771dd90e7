/*
 * Lays out the shop page and wires its parts, leaving the buying itself to the components it
 * attaches. Build makes the header, then a card for each entry of Goods.All, and last the overlay
 * that asks before paying. Card puts a TaoBao component on its button, and a tap runs that
 * component's Purchase. All the cards share one sold stamp and one GoodsConfirm, and the second is
 * handed to them only after they have been made. Positions are worked out inside each parent from
 * its size, so moving a parent carries its contents along.
 */
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Shop;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The online shop on the computer: a header with the orders under way, and a card for each of the
/// goods with its picture, name, what it does and its price. A tap asks first, with the price and the
/// day it comes; a bought card wears the sold stamp and says where its parcel is.
/// </summary>
public static class ShopPage
{
    /// <summary>
    /// The grid and the insides of each card are measured from this size. Three columns with their
    /// gaps end at 8 + 3 * 322 + 2 * 8 = 990, so a wider card needs a wider page or fewer columns.
    /// </summary>
    public static readonly Vec2 CardSize = new(322, 118);
    private const float HeaderHeight = 48;
    private const float Gap = 8;
    private const float PictureTile = 100;

    public static void Build(GameObject page, SceneKit kit)
    {
        var size = page.Size;
        var header = Widgets.Panel(page, "ShopHeader", new Vec2(size.X / 2, 6 + HeaderHeight / 2), new Vec2(size.X - 16, HeaderHeight), Palette.Accent, 14,
            edge: false);
        Widgets.Icon(header, "icons/shop", new Vec2(30, HeaderHeight / 2), new Vec2(32, 32));
        Widgets.Caption(header, "ShopName", DialogueLines.One("ShopName"), new Vec2(54 + 50, HeaderHeight / 2), new Vec2(100, 40), 24, Palette.Paper,
            TextAlign.Left);
        Widgets.Caption(header, "ShopMotto", DialogueLines.One("ShopMotto"), new Vec2(170 + 150, HeaderHeight / 2), new Vec2(300, 40), 20,
            Palette.Paper.WithAlpha(0.9f), TextAlign.Left);
        // The centre lies half the label's width plus 14 in from the right, so the right-aligned
        // text ends 14 short of the header's edge. It starts empty, and ShopOrders holds the label
        // together with its lines.
        var orders = Widgets.Caption(header, "OrdersText", "", new Vec2(header.Size.X - 14 - 190, HeaderHeight / 2), new Vec2(380, 40), 20,
            Palette.Paper, TextAlign.Right);
        header.Add(new ShopOrders { Text = orders, Lines = DialogueLines.Get("ShopSummary") });

        // One stamp is built before the loop and the same object goes to every card. It has no
        // parent at this point.
        var sold = SoldStamp();
        var cards = new List<TaoBao>();
        var top = 6 + HeaderHeight + Gap;
        for (var i = 0; i < Goods.All.Count; i++)
        {
            // Positions are centres, filled row by row: i % 3 is the column and the whole-number i
            // / 3 the row. With top at 62, i = 4 gives column 1 and row 1, so x = 8 + 161 + 330 =
            // 499 and y = 62 + 59 + 126 = 247.
            var centre = new Vec2(8 + CardSize.X / 2 + (i % 3) * (CardSize.X + Gap), top + CardSize.Y / 2 + (i / 3) * (CardSize.Y + Gap));
            cards.Add(Card(page, Goods.All[i], centre, sold, kit));
        }
        // Made after the cards so that it lies over them, which is why Confirm is filled in by a
        // second loop and not inside Card.
        var confirm = Confirm(page, kit);
        foreach (var c in cards) c.Confirm = confirm;
    }

    /// <summary>
    /// Returns the TaoBao component instead of the button, so that Build can still give it the
    /// confirm overlay.
    /// </summary>
    private static TaoBao Card(GameObject page, GoodsInfo goods, Vec2 centre, GameObject sold, SceneKit kit)
    {
        var card = Widgets.Button(page, goods.Id, "", centre, CardSize, style: ButtonStyle.Secondary, click: Sounds.Pop,
            tooltip: Words.Format("ShopCardTip", goods.ShopName, goods.Effect));
        var o = card.GameObject;
        o.GetComponent<Image>()!.CornerRadius = 14;
        // The button's own caption is empty and hidden, because the card sets out its text in
        // separate labels.
        o.Find("Caption")?.SetActive(false);
        var tile = Widgets.Panel(o, "PictureTile", new Vec2(8 + PictureTile / 2, CardSize.Y / 2), new Vec2(PictureTile, PictureTile), Palette.Cream, 12,
            edge: false);
        // The tile must not catch the pointer, or a tap on the picture would miss the card's
        // button. The buy pill below is treated the same way.
        tile.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Icon(tile, goods.Sprite, new Vec2(PictureTile / 2, PictureTile / 2), new Vec2(PictureTile - 12, PictureTile - 12), "Picture");
        // The text column starts at 8 + 100 + 10 = 118 and is 322 - 118 - 10 = 194 wide.
        const float left = 8 + PictureTile + 10;
        var width = CardSize.X - left - 10;
        Widgets.Caption(o, "Name", goods.ShopName, new Vec2(left + width / 2, 22), new Vec2(width, 30), 22, Palette.Ink, TextAlign.Left);
        var effect = Widgets.Caption(o, "Effect", goods.Effect, new Vec2(left + width / 2, 54), new Vec2(width, 28), 20, Palette.InkSoft, TextAlign.Left);
        var price = Widgets.Caption(o, "Price", Words.Format("ShopPrice", goods.Price), new Vec2(left + 60, 92), new Vec2(120, 32), 24, Palette.Accent,
            TextAlign.Left);
        var buy = Widgets.Panel(o, "BuyPill", new Vec2(CardSize.X - 12 - 38, 92), new Vec2(76, 32), Palette.Accent, 16, edge: false);
        buy.GetComponent<Image>()!.RaycastTarget = false;
        Widgets.Caption(buy, "Text", DialogueLines.One("ShopBuy"), new Vec2(38, 16), new Vec2(76, 32), 20, Palette.Paper);
        // Once bought, where its parcel is takes the price's place.
        var status = Widgets.Caption(o, "Status", "", new Vec2(left + width / 2, 92), new Vec2(width, 30), 20, Palette.Teal, TextAlign.Left);
        // The status label spans x 118 to 312 at the height of the price and the buy pill, so the
        // component also gets those two objects, to hide them when the status shows.
        var shop = o.Add(new TaoBao
        {
            ExpressContent = goods.Code,
            Price = goods.Price,
            ChatText = goods.ChatText,
            ChatImageCanvas = kit.Bubble,
            BoughtBG = sold,
            Time = kit.Hud.Clock,
            money = kit.Hud.Money,
            FlashAfterAcitve = kit.Flash,
            Caution = kit.Caution,
            Goods = goods,
            EffectText = effect,
            StatusText = status,
            PriceGo = price.GameObject,
            BuyPillGo = buy,
        });
        // The whole card is what is tapped; the buy pill is only a panel with no handler of its
        // own.
        card.OnClick += shop.Purchase;
        return shop;
    }

    /// <summary>The sold overlay: the card fades under paper and a red stamp says it is bought.</summary>
    private static GameObject SoldStamp()
    {
        // Placed in a card's own coordinates: centred at half its size, it covers the card
        // exactly. Its images ignore the pointer, so the card beneath still receives it.
        var root = new GameObject("BoughtBG") { Position = CardSize * 0.5f, Size = CardSize };
        root.Add(new Image { Color = Palette.Paper.WithAlpha(0.45f), CornerRadius = 14, RaycastTarget = false, Lit = false });
        // Top right, clear of the longest name.
        var stamp = new GameObject("Stamp", root) { Position = new Vec2(CardSize.X - 48, 24), Size = new Vec2(80, 36) };
        stamp.Add(new Image { Sprite = "props/sold_stamp", PreserveAspect = false, RaycastTarget = false, Lit = false });
        Widgets.Caption(stamp, "Text", DialogueLines.One("ShopSold"), new Vec2(40, 18), new Vec2(76, 32), 20, Palette.Alert);
        return root;
    }

    /// <summary>The question before paying, over the page: the goods, the price and the money left, the day it comes, and the buy button.</summary>
    private static GoodsConfirm Confirm(GameObject page, SceneKit kit)
    {
        var size = page.Size;
        // Covers the whole page, and its veil does take the pointer, so the cards behind cannot be
        // tapped while the question is open.
        var root = new GameObject("GoodsConfirm", page) { Position = size * 0.5f, Size = size, Tag = Tag.Popup };
        root.Add(new Image { Color = Palette.Veil, CornerRadius = 14, RaycastTarget = true, Lit = false });
        var cardSize = new Vec2(600, 340);
        var card = Widgets.Panel(root, "Card", size * 0.5f, cardSize, Palette.Paper);
        card.GetComponent<Outline>()!.Color = Palette.Accent;
        var tile = Widgets.Panel(card, "PictureTile", new Vec2(30 + 75, 122), new Vec2(150, 150), Palette.Cream, 16, edge: false);
        var picture = Widgets.Icon(tile, "icons/shop", new Vec2(75, 75), new Vec2(132, 132), "Picture");
        // The picture tile ends at 105 + 75 = 180, so the text begins 30 to its right and gets 600
        // - 210 - 30 = 360 of width.
        const float left = 210;
        var width = cardSize.X - left - 30;
        // Here y is the middle of the line, not its top: Effect at 90 with height 52 runs from 64
        // to 116, just clear of the price, which starts at 123. A taller line means moving those
        // below it.
        Label Line(string name, float y, float height, float font, Rgba color, bool wrap = false) =>
            Widgets.Caption(card, name, "", new Vec2(left + width / 2, y), new Vec2(width, height), font, color, TextAlign.Left, wrap);
        // The lines that may run long (what the goods do, the day they come) wrap onto a second line.
        var title = Line("Title", 40, 40, 26, Palette.Ink);
        var effect = Line("Effect", 90, 52, 20, Palette.InkSoft, wrap: true);
        var price = Line("PriceText", 138, 30, 22, Palette.Ink);
        var date = Line("DateText", 184, 52, 20, Palette.Teal, wrap: true);
        var warn = Line("WarnText", 230, 28, 20, Palette.Alert);

        // Serves the × button, which closes by way of this component, while the "no" button goes
        // through GoodsConfirm.Cancel.
        var close = root.Add(new CloseBtn { InactiveObject = root, CloseClip = Sounds.Close });
        var confirm = root.Add(new GoodsConfirm { Picture = picture, Title = title, PriceText = price, DateText = date, EffectText = effect, WarnText = warn });
        Widgets.Button(card, nameof(GoodsConfirm.Cancel), DialogueLines.One("ShopConfirmNo"), new Vec2(30 + 80, cardSize.Y - 50), new Vec2(160, 56),
            confirm.Cancel, style: ButtonStyle.Secondary, click: Sounds.Close);
        Widgets.Button(card, "CloseConfirm", "×", new Vec2(cardSize.X - 30, 30), new Vec2(40, 40), close.CloseForInactive, "close", ButtonStyle.Round,
            fontSize: 26, tooltip: DialogueLines.One("ShopConfirmClose"));
        // No click handler is passed, since ActionButtons.Wire is called on the button below. Its
        // name is also the key looked up in ActionCatalog, so the two must change together.
        var buy = Widgets.Button(card, nameof(ChooseBtnController.Purchase), ActionButtons.Caption(ActionCatalog.Get(nameof(ChooseBtnController.Purchase))),
            new Vec2(cardSize.X - 30 - 150, cardSize.Y - 54), new Vec2(300, Common.Menus.ActionRowHeight), icon: "shop", style: ButtonStyle.Row);
        // The one warm button of the card: paper warmed toward the accent, with an accent edge.
        buy.GameObject.GetComponent<Image>()!.Color = Rgba.Hex("#FFE7CF");
        buy.GameObject.Add(new Outline { Color = Palette.Accent, Width = 2 });
        ActionButtons.Wire(buy.GameObject, kit.Context);
        // Set afterwards because the component had to exist first, for the "no" button to take its
        // Cancel method.
        confirm.PurchaseRow = buy.GameObject;
        // Hidden once everything is in place, so the page opens without a question showing.
        root.SetActive(false);
        return confirm;
    }
}
