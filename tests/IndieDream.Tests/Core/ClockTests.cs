/*
 * Checks how DayTimeWeek.SetTime moves the saved date forward, and how its static helpers format
 * and split dates. Open seeds a store with a chosen moment, opens the CoreScene scene and hands
 * back the running game. The tests then call SetTime on the component found at Hud and read the
 * outcome from the store or from the labels below Hud. The expected values rest on a calendar of
 * 30-day months and 12-month years.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Core;

public class ClockTests
{
    private static TestGame Open(int y, int mo, int d, int h, int m, string week)
    {
        // The seed has to be in the store before the scene opens, since the clock reads and
        // repairs its values as it loads.
        var game = new TestGame(seed: s =>
        {
            s.SetInt("Year", y);
            s.SetInt("Month", mo);
            s.SetInt("Day", d);
            s.SetInt("Time_H", h);
            s.SetInt("Time_M", m);
            s.SetString("Week", week);
            s.SetString("HomeModel", "BadHome");
        });
        CoreScene.Register(game.Engine);
        game.Open(CoreScene.Name);
        // A weekday the calendar does not know is set back when the clock loads; one that appears later
        // (written by hand while the game runs) is what the day's step leaves alone.
        game.Store.SetString("Week", week);
        return game;
    }

    /// <summary>
    /// Awake hours count whole hours carried, not minutes passed: 10:40 plus 30 minutes crosses
    /// 11:00 and adds 1, while 10:20 plus 30 stays within the hour and adds 0. In the last row
    /// 20:00 plus 30 hours makes hour 50, so two days pass, day 29 becomes day 1 of month 2 and the
    /// weekday moves on by two.
    /// </summary>
    [Theory]
    // year, month, day, h, m, week, +h, +m  ->  year, month, day, h, m, week, hours awake added
    [InlineData(3, 12, 30, 23, 50, "星期日", 0, 15, 4, 1, 1, 0, 5, "星期一", 1)]
    [InlineData(1, 1, 1, 10, 40, "星期一", 0, 30, 1, 1, 1, 11, 10, "星期一", 1)]
    [InlineData(1, 1, 1, 10, 20, "星期一", 0, 30, 1, 1, 1, 10, 50, "星期一", 0)]
    [InlineData(1, 1, 1, 20, 0, "星期一", 8, 0, 1, 1, 2, 4, 0, "星期二", 8)]
    [InlineData(1, 3, 30, 22, 30, "星期三", 1, 45, 1, 4, 1, 0, 15, "星期四", 2)]
    [InlineData(1, 1, 5, 12, 0, "不是星期", 12, 0, 1, 1, 6, 0, 0, "不是星期", 12)]
    // Every whole hour in the minutes carries, and every whole day in the hours.
    [InlineData(1, 1, 1, 10, 30, "星期一", 0, 150, 1, 1, 1, 13, 0, "星期一", 3)]
    [InlineData(1, 1, 29, 20, 0, "星期一", 30, 0, 1, 2, 1, 2, 0, "星期三", 30)]
    public void SetTime_carries_minutes_hours_days_months_and_years(int y, int mo, int d, int h, int m, string week, int addH, int addM,
        int ey, int emo, int ed, int eh, int em, string eweek, int awake)
    {
        using var game = Open(y, mo, d, h, m, week);
        game.Find("Hud").Require<DayTimeWeek>().SetTime(addH, addM);
        Assert.Equal((ey, emo, ed, eh, em, eweek), (game.Int("Year"), game.Int("Month"), game.Int("Day"), game.Int("Time_H"), game.Int("Time_M"), game.Str("Week")));
        Assert.Equal(awake, game.Int("NotSleepTime"));
    }

    [Fact]
    public void A_new_month_redraws_the_season_and_the_day_tick_runs_once_with_the_new_date()
    {
        using var game = Open(3, 12, 30, 23, 50, "星期日");
        game.Store.SetInt("Healthy", 50);
        // The season is seeded with a value other than the expected one, so the check fails if no
        // draw happens; the queued 0.1 fixes the result of that draw.
        game.Store.SetString("GameSeason", "益智休闲");
        game.Random.Floats.Enqueue(0.1f);
        game.Find("Hud").Require<DayTimeWeek>().SetTime(0, 15);
        Assert.Equal("角色扮演", game.Str("GameSeason"));
        Assert.Equal(49, game.Int("Healthy")); // the shabby room's one point, once
        Assert.Equal("4年 1月1日", game.Find("Hud/DayText").Require<Label>().Text);
        Assert.Equal("00:05", game.Find("Hud/TimeText").Require<Label>().Text);
        Assert.Equal("星期一", game.Find("Hud/WeekText").Require<Label>().Text);
    }

    /// <summary>
    /// The date is split at its hyphens. A part name that is not known, such as "anything", gives
    /// the day, and an empty date gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("2-11-30", "Month", "11")]
    [InlineData("2-11-30", "Day", "30")]
    [InlineData("2-11-30", "Year", "2")]
    [InlineData("2-11-30", "anything", "30")]
    [InlineData("", "Month", "")]
    public void ReturnDateFromFullDate_picks_one_part(string date, string which, string expected) =>
        Assert.Equal(expected, DayTimeWeek.ReturnDateFromFullDate(date, which));

    [Fact]
    public void Date_and_time_texts()
    {
        Assert.Equal("09:05", DayTimeWeek.FormatTime(9, 5));
        Assert.Equal("10:05", DayTimeWeek.FormatTime(10, 5));
        Assert.Equal("09:00", DayTimeWeek.FormatTime(9, 0));
        Assert.Equal("1-3-17", DayTimeWeek.ReturnCustomFullDateEndWithDay(1, 3, 17));
        using var game = Open(1, 2, 3, 9, 5, "星期一");
        Assert.Equal("1年 2月3日", game.Find("Hud/DayText").Require<Label>().Text);
        Assert.Equal("1-2-3", DayTimeWeek.ReturnCurrentFullDateEndWithDay());
    }

    [Fact]
    public void Built_in_games_gain_downloads_every_hour_tick()
    {
        using var game = Open(1, 1, 1, 10, 0, "星期一");
        Assert.Equal("Tavrin/7750", game.Str("BuildInGame1"));
        game.Find("Hud").Require<DayTimeWeek>().SetTime(3, 0);
        Assert.Equal("Tavrin/7792", game.Str("BuildInGame1"));
        Assert.Equal("第一人格/5515", game.Str("BuildInGame10"));
        // 13:00 plus 5 minutes carries no hour, so the download count has to stay at 7792.
        game.Find("Hud").Require<DayTimeWeek>().SetTime(0, 5);
        Assert.Equal("Tavrin/7792", game.Str("BuildInGame1"));
    }
}
