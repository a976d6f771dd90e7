/*
 * Drives the computer's online shop through its cards and its confirm box, then reads the outcome
 * back from the store, the labels and the log. Each test seeds its own ShopGame from a line of
 * key=value pairs and orders through Buy or by clicking a card. An order leaves its traces under
 * numbered keys: ExpressIndex holds the latest number, and ExpressDateex and ExpressContentex
 * followed by that number hold the due day and the item. A key such as ErgoChairgoods is 1 once
 * the item is bought.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Shop;
using IndieDream.Ui;
using Xunit;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Tests.Shop;

/// <summary>The online shop on the computer: asking, paying, the parcel it schedules, and the sold cards.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Each row crosses a different boundary: day 30 still exists, the day after it is day 1 of the
    /// next month, and 2-12-30 carries into the year as 3-1-1. The order is placed at 11:00 so that
    /// the time it takes cannot reach midnight and move the day as well.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 29, "2-4-30")]
    [InlineData(2, 4, 30, "2-5-1")]
    [InlineData(2, 12, 30, "3-1-1")]
    [InlineData(1, 1, 1, "1-1-2")]
    public void An_order_is_delivered_the_next_day_of_the_thirty_day_calendar(int y, int m, int d, string due)
    {
        using var shop = new ShopGame($"Money=5000 Year={y} Month={m} Day={d} Time=11:00");
        shop.Buy("ErgoChair");
        Assert.Equal(due, shop.Game.Str("ExpressDateex1"));
        Assert.Equal(Express.GoodChair, shop.Int("ExpressContentex1"));
        Assert.Equal(1, shop.Int("ExpressIndex"));
        Assert.Equal(1, shop.Int("ErgoChairgoods"));
        Assert.Equal(5000 - 800, shop.Int(MoneyProperty.Money));
        Assert.Equal(new[] { CautionWord.PurchaseOK }, shop.Warnings());
    }

    [Fact]
    public void The_question_says_the_price_the_money_left_and_the_day_it_comes_and_asks_before_paying()
    {
        using var shop = new ShopGame("Money=1000 Year=1 Month=3 Day=12 Time=11:00");
        shop.OpenShop();
        shop.Game.ClickObject(shop.Card("ErgoChair"));
        shop.Game.Frames(3);
        var texts = shop.Game.Texts();
        // With 1000 in hand and a price of 800, the question gives both the price and the 200 that
        // would be left.
        Assert.Contains(Words.Format("ShopConfirmPrice", 800, 200), texts);
        Assert.Contains(Words.Format("ShopConfirmDate", 1, 3, 13), texts);
        Assert.Equal(1000, shop.Int(MoneyProperty.Money));
        // Thinking again changes nothing; the card can be asked about again.
        shop.Game.ClickObject(shop.Home.Object("GoodsConfirm").Find("Card/Cancel")!);
        shop.Game.Frames(3);
        Assert.False(shop.Home.Object("GoodsConfirm").IsShown);
        // Passes whether the key is missing or holds zero, since both mean that no order was
        // numbered.
        Assert.False(shop.Game.Store.HasKey("ExpressIndex") && shop.Int("ExpressIndex") > 0);
        Assert.Equal(0, shop.Int("ErgoChairgoods"));
    }

    /// <summary>
    /// Tests the edge of the price check: 800 is too little for HighPC but exactly the price of
    /// ErgoChair, so the same purse is first refused and then emptied.
    /// </summary>
    [Fact]
    public void Money_exactly_the_price_buys_and_leaves_nothing_and_too_little_buys_nothing()
    {
        using var shop = new ShopGame("Money=800 Time=11:00");
        shop.Buy("HighPC");
        Assert.Equal(new[] { CautionWord.NotEnoughMoney }, shop.Warnings());
        Assert.Equal(800, shop.Int(MoneyProperty.Money));
        Assert.Equal(0, shop.Int("HighPCgoods"));
        Assert.Equal(0, shop.Int("ExpressIndex"));
        // A refused order takes no time either; a paid one moves the clock by five minutes.
        Assert.Equal("11:00", DayTimeWeek.FormatTime(shop.Int("Time_H"), shop.Int("Time_M")));

        // The question is still up after the refusal, so it is cancelled before the next card is
        // clicked.
        shop.Game.ClickObject(shop.Home.Object("GoodsConfirm").Find("Card/Cancel")!);
        shop.Buy("ErgoChair");
        Assert.Equal(0, shop.Int(MoneyProperty.Money));
        // Spending down to exactly zero is not bankruptcy.
        Assert.Equal(0, shop.Int(Property.GameOver));
        Assert.Equal(1, shop.Int("ErgoChairgoods"));
    }

    [Fact]
    public void An_order_at_23_58_moves_the_clock_past_midnight_before_the_money_goes()
    {
        using var shop = new ShopGame("Money=5000 Day=5 Time=23:58");
        shop.Buy("Hat");
        // 23:58 plus five minutes is 00:03, so the day goes from 5 to 6.
        Assert.Equal((6, 0, 3), (shop.Int("Day"), shop.Int("Time_H"), shop.Int("Time_M")));
        Assert.Equal(5000 - 129, shop.Int(MoneyProperty.Money));
        // The date was worked out before the five minutes: tomorrow of the day it was ordered, today by now.
        Assert.Equal("1-1-6", shop.Game.Str("ExpressDateex1"));
        // The day's tick ran on the money before the payment.
        var log = shop.Game.LogLines;
        // Compares where the two lines first appear in the log: the midnight tick has to be logged
        // before the hat's 129 is taken.
        Assert.True(log.FindIndex(l => l.StartsWith("hours awake")) < log.FindIndex(l => l.StartsWith("money 5000 -129")));
        // The line after paying opens clear of the card just bought (the hat's is at the bottom, where lines open first).
        shop.Game.Seconds(1);
        Assert.Contains(shop.Game.Texts(), t => Goods.All.Get("Hat").ChatText.Contains(t));
        Assert.False(shop.LineCovers(shop.Card("Hat")));
    }

    [Fact]
    public void Two_orders_get_the_next_two_numbers()
    {
        // Seeding ExpressIndex=4 stands for four earlier orders, so the new ones become 5 and 6.
        // No data is seeded for number 4, which lets the last assertion show that an order does
        // not write under the number already used.
        using var shop = new ShopGame("Money=5000 Time=11:00 ExpressIndex=4");
        shop.Buy("ErgoChair");
        shop.Game.Seconds(1);
        Assert.Contains(shop.Game.Texts(), t => Goods.All.Get("ErgoChair").ChatText.Contains(t));
        shop.Game.Frames(400);
        shop.Buy("CoolShirt");
        Assert.Equal(6, shop.Int("ExpressIndex"));
        Assert.Equal((Express.GoodChair, Express.CoolShirt), (shop.Int("ExpressContentex5"), shop.Int("ExpressContentex6")));
        Assert.False(shop.Game.Store.HasKey("ExpressDateex4"));
    }

    /// <summary>
    /// The sold look has to come from the store, because opening the home again builds the cards
    /// anew. Ordered on 1-1-3, the parcel is announced for month 1, day 4.
    /// </summary>
    [Fact]
    public void A_bought_card_stays_sold_after_the_home_is_loaded_again_and_says_where_its_parcel_is()
    {
        using var shop = new ShopGame("Money=5000 Day=3 Time=11:00");
        shop.Buy("SoftBed");
        // Looks the card up on each call, so the second call examines the card of the reloaded
        // home and not the old object.
        void SoldCard()
        {
            var card = shop.Card("SoftBed");
            Assert.False(card.GetComponent<UiButton>()!.Interactable);
            Assert.True(card.Find("BoughtBG")!.IsShown);
            Assert.Equal(Words.Format("ShopParcelComing", 1, 4), card.Find("Status")!.GetComponent<Label>()!.Text);
            Assert.False(card.Find("Price")!.IsShown);
        }
        SoldCard();
        shop.Game.Open("BadHome");
        shop.OpenShop();
        SoldCard();
        // Exactly one badge: showing the sold state again must not stack a second BoughtBG on the
        // card.
        Assert.Single(shop.Card("SoftBed").Children, c => c.Name == "BoughtBG");
        // A sold card asks nothing.
        shop.Game.ClickObject(shop.Card("SoftBed"));
        shop.Game.Frames(3);
        Assert.False(shop.Home.Object("GoodsConfirm").IsShown);
        Assert.True(shop.Card("ErgoChair").GetComponent<UiButton>()!.Interactable);
        Assert.Contains(Words.Format("ShopSummary", 1, 0), shop.Game.Texts());
    }

    [Theory]
    [InlineData("ComputerModel=3")]
    // The high-end computer ordered and still on its way counts as much as the one on the desk.
    [InlineData("ComputerModel=1 HighPCgoods=1")]
    public void The_middle_computer_says_on_its_card_and_in_the_question_that_the_home_has_better(string seed)
    {
        using var shop = new ShopGame("Money=5000 Time=11:00 " + seed);
        shop.OpenShop();
        Assert.Equal(DialogueLines.One("ShopHasBetter"), shop.Card("MidPC").Find("Effect")!.GetComponent<Label>()!.Text);
        // Only the lesser model's text is replaced; the high-end card keeps its own effect, even
        // when it is the one on order.
        Assert.Equal(Goods.All.Get("HighPC").Effect, shop.Card("HighPC").Find("Effect")!.GetComponent<Label>()!.Text);
        shop.Game.ClickObject(shop.Card("MidPC"));
        shop.Game.Frames(3);
        Assert.Contains(DialogueLines.One("ShopHasBetterConfirm"), shop.Game.Texts());
    }
}
