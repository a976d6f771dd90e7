/*
 * Plays the platform app's first page through a PlatformGame: rows and ranks, paging, the price
 * box with its forecast, and the totals strip with its withdraw button. Stored records and values
 * are compared with the labels, so both the write and the redraw are covered. A value changed
 * directly in the store shows up after the page is left and reopened, which is why some tests
 * click GotoRank and then GotoInfo. Layout tests measure text with the label's own font size
 * against the screen rectangles of its neighbours.
 */
using IndieDream.Scenes.Common;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>The platform app as the player uses it: the price list with ranks, price changes and withdrawing.</summary>
public sealed class PlatformTests
{
    /// <summary>
    /// Number 3 is missing although GameAmount is 4, so the list must pass over the gap. The
    /// download counts are picked to tie with entries of the ranking: 7750 is what the first
    /// built-in game starts with.
    /// </summary>
    private const string ThreeGames = "Day=1 GameAmount=4 "
        + "GameInfo1=追平/原创/角色扮演/640/7750/5/1/0 "
        + "GameInfo2=并列/原创/模拟策略/640/5059/5/2/3 "
        + "GameInfo4=新作/抄袭/益智休闲/10/0/0/1/0";

    [Fact]
    public void Every_published_game_shows_its_rank_shared_on_equal_downloads_and_99_plus_from_100()
    {
        using var p = new PlatformGame(ThreeGames);
        var rows = p.Rows("InfoPage");
        Assert.Equal(new[] { "追平", "并列", "新作" }, rows.Select(r => PlatformGame.Text(r, "Info/NameGo/Name")));
        // Level with the first built-in game; level with the first invented entry, behind the ten and the first game; last of all.
        Assert.Equal(new[] { "1", "12", "99+" }, rows.Select(r => PlatformGame.Text(r, "RankGo/RankText")));
        Assert.Equal(new[] { "原创/角色扮演", "7750", "5" },
            new[] { "Info/TypeGo/Type", "Info/DownloadGo/DownloadNum", "Info/PriceGo/Price" }.Select(x => PlatformGame.Text(rows[0], x)));
        // The badge follows the marketing field, which is 2 for the middle game alone; its text
        // carries the 3 days left.
        Assert.Equal(new[] { false, true, false }, rows.Select(r => r.Find("MarketingBadge")!.IsShown));
        Assert.Contains("3", PlatformGame.Text(rows[1], "MarketingBadge/RestDayText"));
        // The cut lies between 99, still written as a number, and 100.
        Assert.Equal(("99", "99+"), (Game.RankText(99), Game.RankText(100)));
    }

    [Fact]
    public void A_row_keeps_a_twelve_character_name_and_a_marketed_game_s_long_week_line_inside_their_places()
    {
        // The longest name the wizard takes, and a game in 阿伟's week whose price takes most of its downloads.
        using var p = new PlatformGame("GameAmount=2 GameInfo1=这是一个非常长的游戏名字啊/原创/模拟策略/123456/98765/999/2/5 GameInfo2=短名/原创/角色扮演/0/0/0/1/0");
        var rows = p.Rows("InfoPage");
        foreach (var row in rows)
        {
            var name = row.Find("Info/NameGo/Name")!.GetComponent<Label>()!;
            // Measured at the label's present font size, so a long name may be set smaller to fit;
            // half a pixel is allowed for rounding.
            Assert.True(Widgets.TextWidth(name.Text, name.FontSize) <= name.GameObject.ScreenRect.Size.X + 0.5f, $"{name.Text} runs past its column");
            var week = row.Find("WeekText")!.GetComponent<Label>()!;
            // The label's box may be wider than its text, so the end is reckoned from the left
            // edge plus the text's width. It must stop at least 4 short of the chart button.
            var end = week.GameObject.ScreenRect.TopLeft.X + Widgets.TextWidth(week.Text, week.FontSize);
            Assert.True(end <= row.Find("ShowChart")!.ScreenRect.TopLeft.X - 4, $"\"{week.Text}\" runs under the chart button");
        }
        // A short name keeps the row's size.
        Assert.Equal(24, rows[1].Find("Info/NameGo/Name")!.GetComponent<Label>()!.FontSize);
    }

    [Fact]
    public void The_totals_of_a_long_game_stay_apart_inside_their_strip()
    {
        using var p = new PlatformGame("MyBalance=12345678 AllDownLoad=99999999 Fans=9999999");
        var strip = p.Object("Totals");
        // Where each value must stop: the first two before the caption that follows them, the
        // third before the strip's right edge. The order matches the values list below, as the
        // loop pairs them by index.
        var ends = new[] { "TotalName1", "TotalName2" }.Select(n => strip.Find(n)!.ScreenRect.TopLeft.X)
            .Append(strip.ScreenRect.TopLeft.X + strip.ScreenRect.Size.X).ToList();
        var values = new[] { "MyBalanceText", "AllDownloadText", "FansText" }.Select(n => strip.Find(n)!.GetComponent<Label>()!).ToList();
        for (var i = 0; i < 3; i++)
        {
            var end = values[i].GameObject.ScreenRect.TopLeft.X + Widgets.TextWidth(values[i].Text, values[i].FontSize);
            Assert.True(end + 4 <= ends[i], $"{values[i].Text} ends at {end}, what follows starts at {ends[i]}");
        }
        // Fitting must not come from shortening the number.
        Assert.Equal("12345678", values[0].Text);
    }

    [Fact]
    public void Games_past_three_go_on_a_second_page_and_one_page_needs_no_buttons()
    {
        // Downloads run from 1 to 4 while the rows come out as games 1, 2, 3, so the list goes by
        // record number and not by downloads.
        var four = string.Join(" ", Enumerable.Range(1, 4).Select(n => $"GameInfo{n}=游戏{n}/原创/角色扮演/100/{n}/0/1/0"));
        using var p = new PlatformGame("GameAmount=4 " + four);
        Assert.Equal(new[] { "游戏1", "游戏2", "游戏3" }, p.Rows("InfoPage").Select(r => PlatformGame.Text(r, "Info/NameGo/Name")));
        Assert.Equal("1 / 2", PlatformGame.Text(p.Page, "InfoPage/Pager/PageText"));
        p.Click("InfoPage/Pager/NextPage");
        Assert.Equal(new[] { "游戏4" }, p.Rows("InfoPage").Select(r => PlatformGame.Text(r, "Info/NameGo/Name")));
        // On the last page the button has nowhere to go, and the page stays at 2 / 2.
        p.Click("InfoPage/Pager/NextPage");
        Assert.Equal("2 / 2", PlatformGame.Text(p.Page, "InfoPage/Pager/PageText"));

        // Removes the one game on page 2 while that page is open. After reopening, the list must
        // fall back to the first page and not show an empty second one.
        p.Home.Game.Store.DeleteKey("GameInfo4");
        p.Click("GotoRank");
        p.Click("GotoInfo");
        Assert.Equal(3, p.Rows("InfoPage").Count);
        Assert.False(p.Object("InfoPage/Pager").IsShown);
    }

    [Fact]
    public void A_price_typed_in_is_stored_an_empty_one_is_0_and_an_unreadable_stored_one_is_repaired_with_a_word()
    {
        // Opening the app is enough to rewrite the unreadable price as 0 in the store, with one
        // warning that names the game.
        using var p = new PlatformGame("GameAmount=2 GameInfo1=星际小镇/原创/角色扮演/640/37/5/1/0 GameInfo2=坏价/原创/角色扮演/640/0/贵/1/0");
        Assert.Equal("坏价/原创/角色扮演/640/0/0/1/0", p.Home.Game.Str("GameInfo2"));
        Assert.Equal(1, p.Warnings(string.Format(DialogueLines.One("PlatformPriceRepaired"), "坏价")));

        var row = p.Rows("InfoPage")[0];
        p.ClickIn(row, "EditPrice");
        Assert.True(row.Find("ConfirmPriceBg")!.IsShown);
        // The box opens holding the current price, so one backspace for its single character
        // clears it before 12 is typed.
        foreach (var _ in "5") p.Home.Game.Engine.Input.Type('\b');
        p.Home.Game.Type("12");
        p.ClickIn(row, "ConfirmPriceBg/ChangePrice");
        Assert.Equal("星际小镇/原创/角色扮演/640/37/12/1/0", p.Home.Game.Str("GameInfo1"));
        Assert.Equal("12", PlatformGame.Text(row, "Info/PriceGo/Price"));
        Assert.False(row.Find("ConfirmPriceBg")!.IsShown);

        p.ClickIn(row, "EditPrice");
        // Two backspaces, sent by two routes, clear the stored 12. Confirming the empty box then
        // stores 0 and does not keep the old price.
        p.Home.Game.Engine.Input.Type('\b');
        p.Home.Game.Type("\b");
        p.ClickIn(row, "ConfirmPriceBg/ChangePrice");
        Assert.Equal("星际小镇/原创/角色扮演/640/37/0/1/0", p.Home.Game.Str("GameInfo1"));
    }

    [Fact]
    public void The_price_box_says_what_the_price_typed_would_draw_a_day_as_the_chart_then_reckons_it()
    {
        using var p = new PlatformGame("GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/3000/37/5/1/0");
        var row = p.Rows("InfoPage")[0];
        p.ClickIn(row, "EditPrice");
        string Forecast()
        {
            // The forecast is redrawn with the frame, so one must pass after typing before the
            // label is read.
            p.Home.Game.Frames(1);
            return PlatformGame.Text(row, "ConfirmPriceBg/PriceForecast");
        }
        // Takes the number between 约 and 次, read in the invariant culture so that the decimal
        // point does not depend on the machine.
        double PerDay(string text) => double.Parse(System.Text.RegularExpressions.Regex.Match(text, @"约 ([0-9.]+) 次").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture);
        var atFive = Forecast();
        p.Home.Game.Engine.Input.Type('\b');
        var free = Forecast();
        p.Home.Game.Type("900");
        var dear = Forecast();
        // An empty box is forecast as price 0. It may tie with price 5, but 900 must come out
        // strictly lower, or the forecast would not be following the box.
        Assert.True(PerDay(free) >= PerDay(atFive) && PerDay(atFive) > PerDay(dear), $"{free} / {atFive} / {dear}");

        p.ClickIn(row, "ConfirmPriceBg/ChangePrice");
        p.ClickIn(row, "ShowChart");
        // Cuts the number out of the forecast, starting two characters after 约 to skip it and the
        // space. "约 1.5 次" would give "1.5". Comparing it as text also holds the chart to the same
        // rounding.
        Assert.Contains($"平均每天约 {dear[(dear.IndexOf('约') + 2)..dear.IndexOf(" 次")]} 次下载", PlatformGame.Text(p.Page, "ChartPage/ChartWeekText"));
    }

    [Fact]
    public void Every_price_box_takes_the_same_six_digits_and_says_so_when_typing_runs_past_them()
    {
        using var p = new PlatformGame("GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/640/37/5/1/0");
        // Opened first so that the sell rows, with their own price boxes, are in the scene when it
        // is searched. The search starts at the scene's root because the publishing box lies
        // outside this page.
        p.Click("GotoSell");
        var scene = p.Home.Game.Engine.ActiveScene!.Root;
        var boxes = scene.GetComponentsInChildren<InputField>().Where(f => f.GameObject.Name is "PriceInput" or "PublishPriceInputField").ToList();
        Assert.Contains(boxes, b => b.GameObject.Name == "PublishPriceInputField");
        // Guards the check below, which would pass on a list that had lost a kind of box.
        Assert.True(boxes.Count >= 3, $"{boxes.Count} price boxes");
        Assert.All(boxes, b => Assert.Equal((GameRecord.MaxPriceDigits, true), (b.CharacterLimit, b.DigitsOnly)));

        p.Click("GotoInfo");
        var row = p.Rows("InfoPage")[0];
        p.ClickIn(row, "EditPrice");
        p.Home.Game.Engine.Input.Type('\b');
        p.Home.Game.Type("12345678");
        p.Home.Game.Frames(2);
        var cut = Words.Format("PriceBoxCut", GameRecord.MaxPriceDigits, GameRecord.MaxPrice);
        // Both the 7 and the 8 run past the limit, yet the warning comes once; the first six
        // digits stay and are stored as 123456.
        Assert.Equal(1, p.Warnings(cut));
        p.ClickIn(row, "ConfirmPriceBg/ChangePrice");
        Assert.Equal("星际小镇/原创/角色扮演/640/37/123456/1/0", p.Home.Game.Str("GameInfo1"));

        // Leading zeros take none of the six digits: "0000012" is the price 12, with nothing cut.
        p.ClickIn(row, "EditPrice");
        // Six backspaces, one for each digit of the price now in the box.
        foreach (var _ in "123456") p.Home.Game.Engine.Input.Type('\b');
        p.Home.Game.Type("0000012");
        p.Home.Game.Frames(2);
        // Still the one warning from before, so the seven characters typed here raised none.
        Assert.Equal(1, p.Warnings(cut));
        p.ClickIn(row, "ConfirmPriceBg/ChangePrice");
        Assert.Equal("星际小镇/原创/角色扮演/640/37/12/1/0", p.Home.Game.Str("GameInfo1"));
    }

    [Fact]
    public void Esc_in_the_price_box_puts_it_away_with_the_price_as_it_was_and_the_computer_still_open()
    {
        using var p = new PlatformGame("GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/640/37/5/1/0");
        var row = p.Rows("InfoPage")[0];
        p.ClickIn(row, "EditPrice");
        // The box now holds the old 5 with a 9 typed into it, so there is a change for Esc to
        // throw away.
        p.Home.Game.Type("9");
        p.Home.Game.Engine.Input.Press(IndieDream.Platform.Key.Escape);
        p.Home.Game.Frames(3);
        Assert.False(row.Find("ConfirmPriceBg")!.IsShown);
        Assert.True(p.Page.IsShown);
        Assert.Equal("星际小镇/原创/角色扮演/640/37/5/1/0", p.Home.Game.Str("GameInfo1"));
        // The next Esc, with no field in the way, closes the computer.
        p.Home.Game.Engine.Input.Press(IndieDream.Platform.Key.Escape);
        p.Home.Game.Seconds(1);
        Assert.False(p.Page.IsShown);
    }

    [Fact]
    public void Withdrawing_moves_the_balance_into_money_and_with_nothing_to_withdraw_says_so_and_changes_nothing()
    {
        // Downloads and fans are seeded too, to show that the strip prints them as stored while
        // the balance is 0.
        using var p = new PlatformGame("Money=500 MyBalance=0 AllDownLoad=12 Fans=3");
        p.Click("WithDraw");
        Assert.Equal(1, p.Warnings(DialogueLines.One("PlatformNothingToWithdraw")));
        Assert.Equal((500, 0), (p.Home.Int("Money"), p.Home.Int("MyBalance")));
        Assert.Equal(new[] { "0", "12", "3" }, new[] { "MyBalanceText", "AllDownloadText", "FansText" }.Select(n => PlatformGame.Text(p.Page, "Totals/" + n)));

        // Written past the page, which shows the new balance after it has been left and reopened.
        p.Home.Game.Store.SetInt("MyBalance", 1234);
        p.Click("GotoRank");
        p.Click("GotoInfo");
        Assert.Equal("1234", PlatformGame.Text(p.Page, "Totals/MyBalanceText"));
        p.Click("WithDraw");
        // The whole balance moves at once: 500 + 1234 = 1734, with 0 left. The label follows
        // without reopening the page.
        Assert.Equal((1734, 0), (p.Home.Int("Money"), p.Home.Int("MyBalance")));
        Assert.Equal("0", PlatformGame.Text(p.Page, "Totals/MyBalanceText"));
    }
}
