/*
 * Covers the money figure, the monthly rent and the end of the game when money runs out. A test
 * usually fills the store first and then opens the scene through OpenWith, because the bar under
 * test exists only once the scene is built. Changes then go through MoneyProperty or the clock,
 * and results are read both from the store and from the labels on screen. The two can differ for a
 * while, since the label rolls toward a new amount.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Ui;

public sealed class MoneyTests : IDisposable
{
    private readonly TestGame game;
    private readonly UiTestScene scene;

    public MoneyTests() : this(_ => { })
    {
    }

    /// <summary>
    /// Registers the scene without opening it, which leaves a test free to write more to the store.
    /// The public constructor, the one xUnit calls, passes a seed that writes nothing.
    /// </summary>
    private MoneyTests(Action<IPrefStore> seed)
    {
        game = new TestGame(seed: seed);
        scene = UiTestScene.Register(game.Engine);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Usable only after the scene has been opened; until then scene.Hud is null.
    /// </summary>
    private MoneyProperty Money => scene.Hud.Money;

    private string Shown(string name) => game.Find(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Writes the balance and the date, by default the first day of year 1, before the scene opens.
    /// Other keys a test needs must be set before this call.
    /// </summary>
    private void OpenWith(int money, int year = 1, int month = 1, int day = 1)
    {
        game.Store.SetInt(MoneyProperty.Money, money);
        game.Store.SetInt(DayTimeWeek.Year, year);
        game.Store.SetInt(DayTimeWeek.Month, month);
        game.Store.SetInt(DayTimeWeek.Day, day);
        game.Open(UiTestScene.Name);
    }

    [Fact]
    public void AFirstRunShowsTheMoneyTheRentAndItsDueDate()
    {
        OpenWith(2000);
        Assert.Equal(2000, game.Int(MoneyProperty.Rent));
        // Dates are stored as year-month-day without padding. Starting on 1-1-1, the first rent
        // falls due on the first of the next month.
        Assert.Equal("1-2-1", game.Str(MoneyProperty.RentDay));
        Assert.Equal("2000", Shown("MoneyText"));
        Assert.Equal("2000", Shown("RentText"));
        Assert.Equal("1年2月1日", Shown("RentTimeText"));
        Assert.Equal(60, game.Engine.TargetFrameRate);
    }

    [Fact]
    public void TheMoneyRollsTowardTheNewAmount()
    {
        OpenWith(1200);
        Money.ifChange = true;
        Money.MoneyBefore = 1000;
        Money.MoneyAfter = 1200;
        // After 0.1 seconds a fifth of the gap of 200 is covered, which gives 1000 + 40. The exact
        // text makes this sensitive to the rolling speed.
        game.Engine.Tick(0.1f);
        Assert.Equal("1040", Shown("MoneyText"));

        game.Seconds(5);
        Assert.False(Money.ifChange);
        Assert.Equal("1200", Shown("MoneyText"));
    }

    [Fact]
    public void SpendingMoreThanThereIsEndsTheGameWithNoDebt()
    {
        var sound = new RecordingSound();
        game.Engine.Sound = sound;
        OpenWith(100);
        // SetMoney takes a change, not a new balance. 100 − 150 leaves −50 in MoneyAfter, while
        // the stored amount stops at 0.
        Money.SetMoney(-150);
        Assert.Equal(1, game.Int(Property.GameOver));
        Assert.Equal(0, game.Int(MoneyProperty.Money));
        Assert.Equal(-50, Money.MoneyAfter);
        Assert.Contains("coin", sound.Played);
        Assert.True(game.Find("Canvas/GameOverScreen").IsShown);

        // A second loss does not stack a second screen.
        Money.SetMoney(-10);
        game.Frames(1);
        Assert.Single(game.Engine.ActiveScene!.Root.Find("Canvas")!.Children, c => c.Name == "GameOverScreen");
    }

    [Fact]
    public void SpendingExactlyEverythingIsNotGameOver()
    {
        OpenWith(100);
        // The boundary case: a balance of exactly 0 is still allowed, and only going below it
        // loses the game.
        Money.SetMoney(-100);
        Assert.Equal(0, game.Int(MoneyProperty.Money));
        Assert.Equal(0, game.Int(Property.GameOver));
    }

    [Fact]
    public void ALostGameShowsItsScreenAgainWhenTheSceneOpens()
    {
        game.Store.SetInt(Property.GameOver, 1);
        OpenWith(0);
        Assert.True(game.Find("Canvas/GameOverScreen").IsShown);
    }

    /// <summary>
    /// The first two rows go from day 30 to the first of the next month, pay 2000 out of 5000 and
    /// move the due date on a month, in the second row across the year's end. The third only
    /// reaches day 30, so nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30, "1-2-1", 5000, "1-3-1", 3000, "1年3月1日")]
    [InlineData(1, 11, 30, "1-12-1", 5000, "2-1-1", 3000, "2年1月1日")]
    [InlineData(1, 1, 29, "1-2-1", 5000, "1-2-1", 5000, "1年2月1日")]
    public void RentIsTakenWhenTheCalendarTurnsToItsDueDate(int year, int month, int day, string due, int money, string nextDue, int left, string shownDue)
    {
        game.Store.SetString(MoneyProperty.RentDay, due);
        game.Store.SetInt(DayTimeWeek.Time_H, 23);
        OpenWith(money, year, month, day);
        // The clock stands at 23, so two more hours carry it past midnight and turn the calendar
        // by one day.
        scene.Hud.Clock.SetTime(2, 0);
        Assert.Equal(nextDue, game.Str(MoneyProperty.RentDay));
        Assert.Equal(left, game.Int(MoneyProperty.Money));
        Assert.Equal(shownDue, Shown("RentTimeText"));
    }

    [Fact]
    public void RentThatCannotBePaidEndsTheGame()
    {
        game.Store.SetString(MoneyProperty.RentDay, "1-1-1");
        OpenWith(500);
        // 500 does not cover the rent of 2000. The due date still moves on a month, although the
        // payment ends the game.
        scene.Hud.Clock.PayRent();
        Assert.Equal(1, game.Int(Property.GameOver));
        Assert.Equal(0, game.Int(MoneyProperty.Money));
        Assert.Equal("1-2-1", game.Str(MoneyProperty.RentDay));
    }

    /// <summary>
    /// Full digits are shown up to 9,999,999, then units of 10,000, and from 100,000,000 units of
    /// that size with at most two decimals. Digits are cut, not rounded: 99,999,999 is 9999.9999
    /// units and shows 9999万. Trailing zeros go too, so 1.50 shows as 1.5亿.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999_999, "9999999")]
    [InlineData(10_000_000, "1000万")]
    [InlineData(99_999_999, "9999万")]
    [InlineData(100_000_000, "1亿")]
    [InlineData(123_456_789, "1.23亿")]
    [InlineData(150_000_000, "1.5亿")]
    [InlineData(int.MaxValue, "21.47亿")]
    public void Large_sums_are_shortened_to_wan_and_yi_rounded_down(int money, string shown)
    {
        OpenWith(money);
        game.Frames(5);
        Assert.Equal(shown, Shown("MoneyText"));
    }
}
