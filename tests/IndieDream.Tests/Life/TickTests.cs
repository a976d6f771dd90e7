/*
 * Checks what DayTimeWeek.SetTime does to health, hours awake, rent and the night's notices. Home
 * seeds a game and opens the scene, the test moves the clock, and the results are read from the
 * stored values and the labels. Crossing midnight runs the day tick first, then refreshes the
 * people in AiPeople, then runs the hour tick, and several expected numbers depend on that order.
 * Most tests about a night start at 23:00 and add two hours, which ends at 1:00 on the next day.
 * Notices are read straight after SetTime, before any game time passes.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Life;

public sealed class TickTests
{
    /// <summary>
    /// Sets common starting values, then applies the test's own seed last, so a test can replace
    /// the 10000 in Money. The caller owns the game and must dispose it.
    /// </summary>
    private static TestGame Home(Action<IPrefStore> seed)
    {
        var game = LifeScene.Game(seed: s =>
        {
            s.SetInt("IfNewPlayer", 1);
            s.SetInt("Money", 10000);
            seed(s);
        });
        game.Open(LifeScene.Name);
        return game;
    }

    private static DayTimeWeek Clock(TestGame game) => game.Find("Canvas/HUD").Require<DayTimeWeek>();

    /// <summary>
    /// Compares whole log lines and counts them, so a warning given twice in one action fails the
    /// test as surely as a missing one.
    /// </summary>
    private static int Warnings(TestGame game, string text) => game.LogLines.Count(l => l == "warning: " + text);

    /// <summary>
    /// Second row traced: midnight in BadHome takes 1 (100 to 99), three dirty hours take 3 (96),
    /// and 14 + 3 = 17 hours awake is one past sixteen (95). In the third row a clean value of -101
    /// costs 2 an hour: 50 - 1 - 4 = 45. Reaching exactly 16 hours awake warns but costs nothing,
    /// as the sixth row shows. Several bad hours in one action still give one warning of each kind.
    /// </summary>
    [Theory]
    // home, health, clean, hours awake, start hour, +hours, +minutes -> health, hours awake, dirt warnings, sleep warnings
    // The first row shows the order: in the good flat at full health the day's +1 is lost to the cap because the
    // day tick comes first (100 -> 100 -> 97); penalties first would leave 98.
    [InlineData("GoodHome", 100, -50, 0, 22, 3, 0, 97, 3, 1, 0)]
    [InlineData("BadHome", 100, -50, 14, 22, 3, 0, 95, 17, 1, 1)]
    [InlineData("BadHome", 50, -101, 0, 23, 2, 0, 45, 2, 1, 0)]
    [InlineData("Nowhere", 50, 100, 0, 23, 2, 0, 50, 2, 0, 0)]
    [InlineData("BadHome", 80, -50, 13, 10, 0, 5, 80, 13, 0, 0)]
    [InlineData("BadHome", 80, 10, 14, 10, 2, 0, 80, 16, 0, 1)]
    [InlineData("BadHome", 80, 10, 16, 10, 1, 0, 79, 17, 0, 1)]
    [InlineData("BadHome", 80, 10, 10, 12, 8, 0, 78, 18, 0, 1)]
    [InlineData("BadHome", 80, -1, 0, 10, 0, 30, 80, 0, 0, 0)]
    [InlineData("BadHome", 80, -1, 0, 10, 0, 50, 79, 1, 1, 0)]
    public void Home_dirt_and_staying_awake_cost_health_in_the_tick_order(string home, int health, int clean, int awake, int hour, int addH,
        int addM, int expectedHealth, int expectedAwake, int dirtWarnings, int sleepWarnings)
    {
        using var game = Home(s =>
        {
            s.SetString("HomeModel", home);
            s.SetInt("Healthy", health);
            s.SetInt("Clean", clean);
            s.SetInt("NotSleepTime", awake);
            s.SetInt("Day", 5);
            s.SetInt("Time_H", hour);
            // Starting at 20 past tests that the hour tick follows the turn of the hour and not
            // the minutes added: 10:20 + 30 stays at 10:50 and costs nothing, while 10:20 + 50
            // reaches 11:10 and counts one hour.
            s.SetInt("Time_M", 20);
        });
        Clock(game).SetTime(addH, addM);
        Assert.Equal((expectedHealth, expectedAwake), (game.Int("Healthy"), game.Int("NotSleepTime")));
        Assert.Equal((dirtWarnings, sleepWarnings), (Warnings(game, "你太脏辣！小心身体！"), Warnings(game, "你应该很困啦！小心身体！")));
    }

    /// <summary>A townsperson that only notes what it sees when the clock asks it to move: between the day and the hour tick.</summary>
    private sealed class Onlooker : Component, ITimedPresence
    {
        /// <summary>
        /// Each Refresh adds an entry, so the list shows both what was stored at that moment and
        /// how often the clock called.
        /// </summary>
        public readonly List<(int Healthy, int Day, int Hour)> Seen = new();

        public void Refresh() => Seen.Add((Prefs.GetInt("Healthy"), Prefs.GetInt("Day"), Prefs.GetInt("Time_H")));
    }

    [Fact]
    public void Crossing_midnight_in_the_shabby_room_takes_its_point_before_the_same_action_s_penalties()
    {
        using var game = Home(s =>
        {
            s.SetString("HomeModel", "BadHome");
            s.SetInt("Healthy", 80);
            s.SetInt("Clean", -50);
            s.SetInt("NotSleepTime", 15);
            s.SetInt("Day", 5);
            s.SetInt("Time_H", 23);
        });
        var clock = Clock(game);
        var onlooker = new GameObject("Onlooker", game.Engine.ActiveScene!.Root).Add(new Onlooker());
        // Replaces the clock's list of people, so the onlooker is the one it refreshes.
        clock.AiPeople = new List<GameObject> { onlooker.GameObject };
        clock.SetTime(2, 0);
        // Between the ticks: the new day and hour are stored and only the room's point is gone.
        Assert.Equal((79, 6, 1), Assert.Single(onlooker.Seen));
        // Then the hour tick: two hours of dirt and one hour past sixteen awake.
        Assert.Equal((76, 17), (game.Int("Healthy"), game.Int("NotSleepTime")));
    }

    [Fact]
    public void The_shabby_room_s_last_health_point_ends_the_game_that_night_and_the_day_renews_the_marketing_offer()
    {
        using var game = Home(s =>
        {
            s.SetString("HomeModel", "BadHome");
            s.SetInt("Healthy", 1);
            s.SetInt("Day", 5);
            s.SetInt("Time_H", 23);
            s.SetInt("AweiMarketInfo", 1);
        });
        Clock(game).SetTime(2, 0);
        // Read before any frame has run: the stored game-over mark is set within SetTime itself,
        // while the screen is looked for only after two more frames.
        Assert.Equal((0, 1, 0), (game.Int("Healthy"), game.Int("GameOver"), game.Int("AweiMarketInfo")));
        game.Frames(2);
        Assert.True(game.Find("GameOverScreen").IsShown);
        Assert.Equal(DialogueLineOf("GameOverHealth"), game.Find("GameOverScreen/Card/ReasonText").Require<Label>().Text);
    }

    private static string DialogueLineOf(string section) => IndieDream.Scenes.DialogueLines.One(section);

    /// <summary>
    /// Months have 30 days here, so two hours after 23:00 on the 30th it is the 1st. Paying with
    /// exactly the rent leaves 0 and the game goes on. Being short, 1500 against 2000, leaves 0 as
    /// well, still moves the due date and ends the game. The last row has the right day and month
    /// in another year, so nothing is taken: the year counts too.
    /// </summary>
    [Theory]
    // money, rent, due date, today (y, m, d at 23:00) -> money, next due date, game over
    [InlineData(5000, 2000, "1-2-1", 1, 1, 30, 3000, "1-3-1", 0)]
    [InlineData(5000, 2000, "1-12-1", 1, 11, 30, 3000, "2-1-1", 0)]
    [InlineData(5000, 5000, "2-1-17", 2, 1, 16, 0, "2-2-17", 0)]
    [InlineData(1500, 2000, "1-2-1", 1, 1, 30, 0, "1-3-1", 1)]
    [InlineData(5000, 2000, "1-2-1", 1, 1, 20, 5000, "1-2-1", 0)]
    [InlineData(5000, 2000, "1-2-1", 2, 1, 30, 5000, "1-2-1", 0)]
    public void Rent_is_taken_on_the_night_the_calendar_turns_to_its_due_date(int money, int rent, string due, int y, int m, int d,
        int expectedMoney, string expectedDue, int gameOver)
    {
        using var game = Home(s =>
        {
            s.SetInt("Money", money);
            s.SetInt("Rent", rent);
            s.SetString("RentDay", due);
            s.SetInt("Year", y);
            s.SetInt("Month", m);
            s.SetInt("Day", d);
            s.SetInt("Time_H", 23);
            s.SetString("HomeModel", "GoodHome");
        });
        Clock(game).SetTime(2, 0);
        Assert.Equal((expectedMoney, expectedDue, gameOver), (game.Int("Money"), game.Str("RentDay"), game.Int("GameOver")));
        // A rent taken is said once, in the night's notice, with what is left and the next due date.
        var notices = IndieDream.Ui.CautionCanvas.OnScreen().Where(c => !c.isClose).ToList();
        // A changed due date alone does not mean the rent was paid, since it also moves when the
        // money falls short. Only without a game over is the notice about a paid rent expected.
        if (expectedDue != due && gameOver == 0)
        {
            var notice = Assert.Single(notices);
            Assert.Equal("房租已交", notice.GameObject.Find("Text")!.GetComponent<Label>()!.Text);
            Assert.Equal($"交了房租 ¥{rent}，还剩 ¥{expectedMoney}，下次 {IndieDream.Core.MoneyProperty.RentDateText(expectedDue)}",
                notice.GameObject.Find(IndieDream.Ui.CautionCanvas.Detail)!.GetComponent<Label>()!.Text);
        }
        else Assert.Empty(notices);
        // The top bar's text and the game-over screen are checked after some seconds of game time,
        // unlike the stored values above.
        game.Seconds(3);
        var shown = game.Find("Canvas/HUD/RentTimeItem/RentTimeText").Require<Label>().Text;
        Assert.Equal(IndieDream.Core.MoneyProperty.RentDateText(expectedDue), shown);
        Assert.Equal(gameOver == 1, game.Exists("GameOverScreen"));
    }

    /// <summary>
    /// The days are counted from the new date after midnight: the 27th becomes the 28th, three days
    /// before the 1st in a month of 30. From the 26th it is still four days, so even no money at
    /// all brings no notice. Having exactly 2000 covers the rent, which also keeps the night quiet.
    /// </summary>
    [Theory]
    // money, today (1月, day at 23:00; the rent of 2000 falls due on 1年2月1日) -> the night's notice, or none
    [InlineData(1500, 27, "3 天后交房租 ¥2000", "房租还差 ¥500：看广告、去菜市场帮工都能挣钱")]
    [InlineData(1999, 29, "1 天后交房租 ¥2000", "房租还差 ¥1：看广告、去菜市场帮工都能挣钱")]
    [InlineData(0, 26, null, null)]
    [InlineData(2000, 29, null, null)]
    public void The_last_nights_before_a_rent_the_money_would_not_cover_say_what_is_missing(int money, int day, string? title, string? expected)
    {
        using var game = Home(s =>
        {
            s.SetInt("Money", money);
            s.SetInt("Rent", 2000);
            s.SetString("RentDay", "1-2-1");
            s.SetInt("Month", 1);
            s.SetInt("Day", day);
            s.SetInt("Time_H", 23);
        });
        Clock(game).SetTime(2, 0);
        var notices = IndieDream.Ui.CautionCanvas.OnScreen().Where(c => !c.isClose).ToList();
        if (expected == null)
        {
            Assert.Empty(notices);
            return;
        }
        var notice = Assert.Single(notices);
        Assert.Equal(title, notice.GameObject.Find("Text")!.GetComponent<Label>()!.Text);
        Assert.Equal(expected, notice.GameObject.Find(IndieDream.Ui.CautionCanvas.Detail)!.GetComponent<Label>()!.Text);
        // The notice only warns; no money is taken before the due date.
        Assert.Equal(money, game.Int("Money"));
    }

    /// <summary>
    /// The warning belongs to the step from 30 to 29. Falling from 31 to 30 is not yet under
    /// thirty, and starting at 29 means the line was crossed earlier, so neither warns. The red
    /// colour depends on the new value alone: 29, 28 and 0 are red, 30 is not.
    /// </summary>
    [Theory]
    // health at 23:00 in the shabby room, whose night costs 1 -> the warning, or none; health shown in red
    [InlineData(30, "健康已经不到 30 了！", true)]
    [InlineData(31, null, false)]
    [InlineData(29, null, true)]
    [InlineData(1, null, true)]
    public void Health_falling_under_thirty_is_told_once_with_the_way_back(int health, string? expected, bool red)
    {
        using var game = Home(s =>
        {
            s.SetInt("Healthy", health);
            s.SetInt("Day", 10);
            s.SetInt("Time_H", 23);
            s.SetString("HomeModel", "BadHome");
        });
        Clock(game).SetTime(2, 0);
        Assert.Equal(health - 1, game.Int("Healthy"));
        // Only titles starting with 健康 are kept, so another notice of the same night does not
        // count as a health warning.
        var notices = IndieDream.Ui.CautionCanvas.OnScreen().Where(c => !c.isClose)
            .Select(c => c.GameObject.Find("Text")!.GetComponent<Label>()!.Text).Where(t => t.StartsWith("健康")).ToList();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, notices);
        if (expected != null)
        {
            var notice = IndieDream.Ui.CautionCanvas.OnScreen().Single(c => !c.isClose);
            Assert.Equal("降到 0 游戏就结束：去诊所看医生最快", notice.GameObject.Find(IndieDream.Ui.CautionCanvas.Detail)!.GetComponent<Label>()!.Text);
        }
        var shown = game.Find("Canvas/HUD/HealthyItem/HealthyText").Require<Label>();
        Assert.Equal(red, shown.Color.Equals(IndieDream.Scenes.Common.Palette.Alert));
    }

    [Fact]
    public void Rent_is_taken_once_a_month_from_a_first_run()
    {
        // Neither the rent nor its due date is seeded, so the values of a first run are what is
        // tested.
        using var game = Home(s => s.SetString("HomeModel", "GoodHome"));
        var clock = Clock(game);
        Assert.Equal("1-2-1", game.Str("RentDay"));
        // Two steps of twelve hours make a day. With months of 30 days, 62 days after the 1st of
        // the first month is the 3rd of the third.
        for (var day = 0; day < 62; day++)
        {
            clock.SetTime(12, 0);
            clock.SetTime(12, 0);
        }
        // Two due dates passed in 62 days: 1-2-1 and 1-3-1.
        Assert.Equal((1, 3, 3), (game.Int("Year"), game.Int("Month"), game.Int("Day")));
        // Two rents of 2000 from the 10000 that Home seeds leave 6000.
        Assert.Equal((6000, "1-4-1"), (game.Int("Money"), game.Str("RentDay")));
    }
}
