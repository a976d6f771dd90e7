using IndieDream.Core;
using IndieDream.Development;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>A game's week line names the term that dominates its downloads, and its chart says why after days without one.</summary>
public sealed class WeekCauseTests
{
    [Theory]
    // score, price, in season, in marketing -> the term named
    [InlineData(-3170, 0, false, false, WeekCause.ScoreLow)]
    [InlineData(500, 0, true, false, WeekCause.Season)]
    [InlineData(499, 0, true, false, WeekCause.ScoreLow)]
    [InlineData(999, 0, false, false, WeekCause.ScoreLow)]
    [InlineData(1000, 0, false, false, WeekCause.Score)]
    // A low score is the cause even at a high price: lowering the price would not bring it to a download a day.
    [InlineData(800, 30, false, false, WeekCause.ScoreLow)]
    [InlineData(3000, 3, false, false, WeekCause.Score)]
    [InlineData(3000, 5, false, false, WeekCause.Score)]
    [InlineData(3000, 6, false, false, WeekCause.PriceHigh)]
    [InlineData(3000, 40, true, true, WeekCause.PriceHigh)]
    [InlineData(3000, 2, true, false, WeekCause.Season)]
    [InlineData(3000, 2, true, true, WeekCause.Marketing)]
    [InlineData(50000, 10, false, false, WeekCause.Score)]
    public void The_week_line_names_the_dominant_term(int score, int price, bool season, bool marketing, WeekCause cause)
    {
        var terms = DownloadTerms.For(marketing ? Game.inMarketing : Game.noMarketing, score, Game.RPG, price, season ? Game.RPG : Game.SLG);
        Assert.Equal(cause, GameWeek.Dominant(terms));
    }

    [Theory]
    [InlineData(false, false, 1000)]
    [InlineData(true, false, 500)]
    [InlineData(true, true, 250)]
    public void The_score_that_draws_a_download_a_day_is_where_the_draw_reaches_one(bool season, bool marketing, int needed)
    {
        var terms = DownloadTerms.For(marketing ? Game.inMarketing : Game.noMarketing, -50, Game.RPG, 7, season ? Game.RPG : Game.SLG);
        Assert.Equal(needed, GameWeek.ScoreThatDraws(terms));
        Assert.True(terms.AtPrice(0).AtScore(needed).PerDay >= 1 && terms.AtPrice(0).AtScore(needed - 1).PerDay < 1);
    }

    [Theory]
    // score, price -> what the chart's reckoning says of the price: every trial already succeeds at 53688 and ¥10,
    // so the price takes nothing; at 3000 and ¥3 each unit of price still takes a little
    [InlineData(53688, 10, "售价 10 没超过评分撑得起的 53，眼下不影响下载")]
    [InlineData(3000, 3, "售价 3 没超过评分撑得起的 3，每涨 1 元下载少一点")]
    public void The_chart_says_whether_a_fair_price_takes_any_downloads(int score, int price, string said)
    {
        using var p = new PlatformGame($"GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/{score}/0/{price}/1/0");
        p.ClickIn(p.Rows("InfoPage")[0], "ShowChart");
        Assert.Contains(said, PlatformGame.Text(p.Page, "ChartPage/ChartWeekText"));
    }

    [Fact]
    public void The_row_and_after_three_quiet_days_the_chart_say_why_a_game_draws_nothing()
    {
        using var p = new PlatformGame("Money=100000 Day=1 Time=00:30 GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/-3170/0/0/1/0");
        var game = p.Home.Game;
        var clock = game.Find("Canvas/HUD").Require<DayTimeWeek>();
        for (var hour = 0; hour < 2 * 24 + 10; hour++)
        {
            game.Store.SetInt("NotSleepTime", 0);
            game.Store.SetInt("Healthy", 100);
            clock.SetTime(1, 0);
        }
        p.Click("GotoInfo");
        var row = p.Rows("InfoPage")[0];
        Assert.Equal("本周下载 0 · 收入 0 · 评分 -3170 太低，几乎没人下载：评分到 1000 才有每天 1 次".Replace("1000", game.Str("GameSeason") == Game.RPG ? "500" : "1000"),
            PlatformGame.Text(row, "WeekText"));
        p.ClickIn(row, "ShowChart");
        var why = p.Object("ChartPage/Plot").Children.Single(c => !c.Destroyed && c.Name == "NoDownloads");
        Assert.StartsWith("3 天没有一次下载：评分 -3170 太低", why.GetComponent<IndieDream.Platform.Label>()!.Text);
    }
}
