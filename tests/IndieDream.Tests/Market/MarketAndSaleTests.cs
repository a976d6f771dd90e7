/*
 * Drives the marketing and selling pages by clicks and typing, then compares the page texts with
 * the stored values. A PlatformGame seeds the store and opens the app; tests reach a page through
 * its Goto button, pick a row from Rows and click inside it. Pages take up a changed state when
 * they are opened, so a test leaves for GotoInfo and comes back before it reads the page again.
 * Marketing and an offended publisher each leave a flag in the store that closes the page's list
 * for the rest of the day.
 */
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>阿伟's marketing and the publisher, through the platform app's pages.</summary>
public sealed class MarketAndSaleTests
{
    /// <summary>
    /// The first game is unmarketed (1/0) and the second has 3 days of marketing left (2/3), so a
    /// test has one row that can be chosen and one that cannot.
    /// </summary>
    private const string TwoGames = "GameAmount=2 GameInfo1=星际小镇/原创/角色扮演/0/37/5/1/0 GameInfo2=深渊王座/原创/模拟策略/0/9/10/2/3";

    private static string Shown(PlatformGame p, string path) => PlatformGame.Text(p.Page, path);

    /// <summary>
    /// The limit of 100 is inclusive: 99 is refused with the current affection in the text, and 100
    /// opens the list unless the day's marketing is used up. A null refusal means the list is shown
    /// and the refusal text hidden.
    /// </summary>
    [Theory]
    // affection, already marketed today -> list shown, refusal text
    [InlineData(99, 0, false, "阿伟：宣传？咱俩还没熟到那份上吧……\n多陪我聊聊天、送点小礼物再说。（好感 99/100）")]
    [InlineData(100, 1, false, "阿伟：今天已经帮你吆喝过一款了，嗓子都哑了，明天再说吧！")]
    [InlineData(100, 0, true, null)]
    public void The_roommate_offers_the_list_only_when_he_likes_the_player_enough_and_has_not_marketed_today(int feeling, int marketed, bool list,
        string? refusal)
    {
        using var p = new PlatformGame($"阿伟={feeling} AweiMarketInfo={marketed} {TwoGames}");
        p.Click("GotoMarket");
        Assert.Equal(list, p.Object("MarketPage/Games").IsShown);
        Assert.Equal(refusal != null, p.Object("MarketPage/CantMarketText").IsShown);
        if (refusal != null) Assert.Equal(refusal, Shown(p, "MarketPage/CantMarketText"));
    }

    [Fact]
    public void Marketing_asks_first_starts_a_week_for_one_game_and_then_the_roommate_rests_until_tomorrow()
    {
        using var p = new PlatformGame($"阿伟=150 {TwoGames}");
        p.Click("GotoMarket");
        var rows = p.Rows("MarketPage");
        Assert.Equal(2, rows.Count);
        // The game already in marketing cannot be chosen again.
        Assert.Equal(new[] { true, false }, rows.Select(r => r.Find("AskMarket")!.GetComponent<IndieDream.Platform.Button>()!.Interactable));

        p.ClickIn(rows[0], "AskMarket");
        Assert.True(rows[0].Find("ConfirmBg")!.IsShown);
        Assert.Contains("星际小镇", PlatformGame.Text(rows[0], "ConfirmBg/ConfirmText"));
        p.ClickIn(rows[0], "ConfirmBg/CancelMarket");
        // Asking and then cancelling must write nothing; the record changes on the confirm button
        // alone.
        Assert.Equal("星际小镇/原创/角色扮演/0/37/5/1/0", p.Home.Game.Str("GameInfo1"));

        p.ClickIn(rows[0], "AskMarket");
        p.ClickIn(rows[0], "ConfirmBg/ConfirmMarket");
        Assert.Equal("星际小镇/原创/角色扮演/0/37/5/2/7", p.Home.Game.Str("GameInfo1"));
        Assert.Equal(1, p.Home.Int("AweiMarketInfo"));
        Assert.Equal(string.Format(DialogueLines.One("MarketStarted"), "星际小镇"), Shown(p, "MarketPage/CantMarketText"));
        Assert.False(p.Object("MarketPage/Games").IsShown);
        // Reopening the page replaces the message about the game just started with the one about
        // resting.
        p.Click("GotoInfo");
        p.Click("GotoMarket");
        Assert.Equal(DialogueLines.One("MarketAweiNeedRest"), Shown(p, "MarketPage/CantMarketText"));
    }

    /// <summary>Types an asking price into a game's sell row and confirms it.</summary>
    private static void Offer(PlatformGame p, int row, string price)
    {
        var r = p.Rows("SellPage")[row];
        p.ClickIn(r, "PriceInput");
        p.Home.Game.Type(price);
        p.ClickIn(r, "AskSold");
        // The confirmation is clicked only if it came up, so that the empty price can go through
        // this helper too.
        if (r.Find("ConfirmBg")!.IsShown) p.ClickIn(r, "ConfirmBg/Sold");
    }

    /// <summary>
    /// The limit fits 350 plus 50 for each whole thousand of score, cut toward zero: 12999 gives
    /// 350 + 12 x 50 = 950, and -2500 gives 350 - 2 x 50 = 250. Up to half the limit gets answer 0,
    /// up to the limit 1, up to twice the limit 2, and more than that 3.
    /// </summary>
    [Theory]
    // score, asking price -> publisher's answer (-1: none), sold, offended
    [InlineData(0, "0", 0, true, false)]
    [InlineData(0, "175", 0, true, false)]
    [InlineData(0, "176", 1, true, false)]
    [InlineData(0, "350", 1, true, false)]
    [InlineData(0, "351", 2, false, false)]
    [InlineData(0, "700", 2, false, false)]
    [InlineData(0, "701", 3, false, true)]
    [InlineData(12999, "950", 1, true, false)]
    [InlineData(12999, "951", 2, false, false)]
    [InlineData(-2500, "250", 1, true, false)]
    [InlineData(-2500, "251", 2, false, false)]
    [InlineData(-2500, "501", 3, false, true)]
    [InlineData(0, "", -1, false, false)]
    public void The_publisher_buys_up_to_his_limit_declines_up_to_twice_it_and_is_offended_beyond(int score, string price, int answer, bool sold,
        bool offended)
    {
        using var p = new PlatformGame($"Money=1000 GameAmount=2 GameInfo1=卖掉它/原创/角色扮演/{score}/37/5/1/0 GameInfo2=留着/原创/角色扮演/0/0/0/1/0");
        p.Click("GotoSell");
        var before = p.Home.Game.Str("GameInfo1");
        Offer(p, 0, price);
        // With an empty price no offer is made, so the opening greeting is still on show.
        var expected = answer < 0 ? DialogueLines.Get("SoldGreetings")[0] : DialogueLines.Get("SoldAnswers")[answer];
        Assert.Equal(expected, Shown(p, "SellPage/Publisher/ChatText"));
        // The price is parsed only for a sale, so the empty one never reaches int.Parse.
        Assert.Equal(sold ? 1000 + int.Parse(price) : 1000, p.Home.Int("Money"));
        // A sale empties the record but keeps its number: GameAmount stays 2, Records skips the
        // gap, and the other game is still number 2.
        Assert.Equal(sold ? "" : before, p.Home.Game.Str("GameInfo1"));
        Assert.Equal(sold ? new[] { 2 } : new[] { 1, 2 }, Game.Records().Select(g => g.N));
        Assert.Equal(2, p.Home.Int("GameAmount"));
        Assert.Equal(offended ? 1 : 0, p.Home.Int("PublisherInMad"));
    }

    [Fact]
    public void An_offended_publisher_refuses_every_game_until_the_next_day()
    {
        using var p = new PlatformGame("Time=23:00 GameAmount=2 GameInfo1=一号/原创/角色扮演/0/37/5/1/0 GameInfo2=二号/原创/角色扮演/9000/0/0/1/0");
        p.Click("GotoSell");
        Offer(p, 0, "701");
        Assert.Equal(1, p.Home.Int("PublisherInMad"));
        Assert.False(p.Object("SellPage/Games").IsShown);
        Assert.Equal(DialogueLines.One("SoldMadHint"), Shown(p, "SellPage/PublisherMadHint"));

        // Coming back the same day: the refusal, and no game to offer.
        p.Click("GotoInfo");
        p.Click("GotoSell");
        Assert.Equal(DialogueLines.Get("SoldGreetings")[1], Shown(p, "SellPage/Publisher/ChatText"));
        Assert.False(p.Object("SellPage/Games").IsShown);
        Assert.Equal(DialogueLines.One("SoldMadHint"), Shown(p, "SellPage/PublisherMadHint"));

        // Moves 23:00 past midnight, where the day change clears the offence; the page shows it
        // once reopened.
        p.Home.Game.Find("Canvas/HUD").Require<DayTimeWeek>().SetTime(1, 30);
        p.Click("GotoInfo");
        p.Click("GotoSell");
        Assert.Equal(DialogueLines.Get("SoldGreetings")[0], Shown(p, "SellPage/Publisher/ChatText"));
        Assert.Equal("", Shown(p, "SellPage/PublisherMadHint"));
        // Game 1 was not sold, so row 1 is still GameInfo2. Its score of 9000 puts the limit at
        // 350 + 9 x 50 = 800, which this offer just meets.
        Offer(p, 1, "800");
        Assert.Equal("", p.Home.Game.Str("GameInfo2"));
    }
}
