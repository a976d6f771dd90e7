/*
 * Opens a game's chart through the platform's pages and measures what is drawn on ChartPage/Plot.
 * The plot's children are told apart by name, such as Bar, Income, Marketing or DayTick, and
 * destroyed ones are left out because they can still be in the list. The first test lets the clock
 * produce the history hour by hour, the second writes extreme points with Series.SetPoint, and the
 * third looks at a game only eight days old.
 */
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>A game's chart after two months of hours, one week of them marketed.</summary>
public sealed class ChartTests
{
    [Fact]
    public void Sixty_days_later_the_chart_shades_the_marketing_week_whose_bars_stand_twice_as_high()
    {
        using var p = new PlatformGame("Money=100000 Day=1 Time=00:30 GameAmount=1 GameInfo1=星际小镇/原创/模拟策略/50000/0/10/1/0");
        var game = p.Home.Game;
        // Replaces the engine's random source before the clock moves, so that each hour brings the
        // fixed count on which the heights below rest.
        game.Engine.Random = new Draws();
        var clock = game.Find("Canvas/HUD").Require<DayTimeWeek>();
        // From 00:30 on the first day, 60 * 24 - 1 hours lead to 23:30 on the sixtieth, the last
        // hour before another day would begin.
        for (var hour = 0; hour < 60 * 24 - 1; hour++)
        {
            // Put back every hour so that the season stays the same and the hours awake cannot
            // wear health down over sixty days.
            game.Store.SetString(Game.GameSeason, Game.RPG);
            game.Store.SetInt("NotSleepTime", 0);
            game.Store.SetInt("Healthy", 100);
            // Set at 10:00 before the clock moves on, so the step to 11:00 is the first marketed
            // one. On the 20th the steps to 0:00 through 10:00 are plain, 11 of them, and those to
            // 11:00 through 23:00 marketed, 13.
            if (game.Int("Month") == 1 && game.Int("Day") == 20 && game.Int("Time_H") == 10) Assert.True(Game.SetGameOneInfoValue("GameInfo1", GameRecord.MarketingField, "2")
                && Game.SetGameOneInfoValue("GameInfo1", GameRecord.MarketingDayField, "7"));
            clock.SetTime(1, 0);
        }
        Assert.Equal((2, 30, 23), (game.Int("Month"), game.Int("Day"), game.Int("Time_H")));

        p.Click("GotoInfo");
        p.ClickIn(p.Rows("InfoPage")[0], "ShowChart");
        var plot = p.Object("ChartPage/Plot");
        var step = plot.Size.X / GameChart.Days;
        var drawn = plot.Children.Where(c => !c.Destroyed).ToList();
        var shade = Assert.Single(drawn, c => c.Name == "Marketing");
        // Marketed from the 20th of the first month at 10:00 for seven day changes: the 20th to the 26th.
        Assert.Equal(7 * step, shade.Size.X, 0.01f);
        // Nineteen whole days lie to the left of the 20th.
        Assert.Equal(19 * step, shade.Position.X, 0.01f);
        var bars = drawn.Where(c => c.Name == "Bar").ToList();
        Assert.Equal(GameChart.Days, bars.Count);
        // Three trials won an hour: 72 a day, 144 marketed. The first day had 23 hours; the 20th, 11 plain and 13 marketed.
        var heights = bars.Select(b => (int)MathF.Round(b.Size.Y / plot.Size.Y * GameChart.NiceCeiling(144))).ToList();
        // The day the marketing starts gives 11 * 3 + 13 * 6 = 111. The parts add up to 1 + 18 + 1
        // + 6 + 34 = 60 days.
        var expected = new[] { 69 }.Concat(Enumerable.Repeat(72, 18)).Append(11 * 3 + 13 * 6).Concat(Enumerable.Repeat(144, 6)).Concat(Enumerable.Repeat(72, 34));
        Assert.Equal(expected, heights);
        Assert.Contains("星际小镇", PlatformGame.Text(p.Page, "ChartPage/ChartTitle"));

        // The whole history: the game's sixty days, not a year reaching back before it was out.
        p.Click("ChartPage/ToggleSpan");
        Assert.Equal(GameChart.Days, plot.Children.Count(c => !c.Destroyed && c.Name == "Bar"));
        Assert.Equal(IndieDream.Scenes.DialogueLines.Get("PlatformChart")[9], PlatformGame.Text(p.Page, "ChartPage/ToggleSpan/Caption"));
    }

    [Fact]
    public void A_day_of_the_most_downloads_there_can_be_labels_its_axis_in_order_and_a_negative_day_stays_inside_the_frame()
    {
        using var p = new PlatformGame("Money=100 Day=8 Time=10:00 GameAmount=1 GameInfo1=星际小镇/原创/模拟策略/500/0/10/1/0");
        // Each of the two days joins the largest int in one figure with a negative value in the
        // other, so both axes meet both extremes.
        Series.SetPoint("GameInfo1", new SeriesPoint(5, int.MaxValue, -500, 0));
        Series.SetPoint("GameInfo1", new SeriesPoint(6, -40, int.MaxValue, 1));
        p.Click("GotoInfo");
        p.ClickIn(p.Rows("InfoPage")[0], "ShowChart");
        var plot = p.Object("ChartPage/Plot");
        var drawn = plot.Children.Where(c => !c.Destroyed).ToList();
        foreach (var axis in new[] { "DownloadTick", "IncomeTick" })
        {
            // Parsed as long because the top of the axis may be rounded up past int.MaxValue.
            var ticks = drawn.Where(c => c.Name == axis).Select(c => long.Parse(c.GetComponent<Label>()!.Text)).ToList();
            Assert.Equal(0, ticks[0]);
            // A label that overflowed would turn negative and break the rising order.
            Assert.Equal(ticks.Order(), ticks);
            Assert.True(ticks[^1] >= int.MaxValue, $"{axis} tops at {ticks[^1]}");
        }
        var h = plot.Size.Y;
        // The 0.01 allows for float rounding at the edges of the frame.
        Assert.All(drawn.Where(c => c.Name is "Bar" or "Income"), c => Assert.InRange(c.Position.Y, -0.01f, h + 0.01f));
        Assert.All(drawn.Where(c => c.Name == "Bar"), c => Assert.InRange(c.Size.Y, 0, h + 0.01f));
    }

    [Fact]
    public void A_week_into_the_game_the_dates_under_the_chart_are_real_days_and_its_line_stops_today()
    {
        using var p = new PlatformGame("Money=100 Day=8 Time=10:00 GameAmount=1 GameInfo1=星际小镇/原创/模拟策略/500/0/10/1/0");
        p.Click("GotoInfo");
        p.ClickIn(p.Rows("InfoPage")[0], "ShowChart");
        var drawn = p.Object("ChartPage/Plot").Children.Where(c => !c.Destroyed).ToList();
        var dates = drawn.Where(c => c.Name == "DayTick").Select(c => c.GetComponent<Label>()!.Text).ToList();
        // Eight days have been, the 1st to today, the 8th: the chart shows them and none of the days still to come.
        Assert.Equal(new[] { "1月1日", "1月3日", "1月5日", "1月7日" }, dates);
        Assert.Equal("《星际小镇》近 8 天", PlatformGame.Text(p.Page, "ChartPage/ChartTitle"));
        // Eight days are joined by seven pieces of line, so an eighth piece would reach into
        // tomorrow.
        Assert.Equal(7, drawn.Count(c => c.Name == "Income"));
    }
}
