using IndieDream.Core;
using IndieDream.Outdoors;
using IndieDream.Scenes;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Core;

/// <summary>Every "is hour h inside start..end" of the game asks one rule; each caller says what equal bounds mean.</summary>
public sealed class HourWindowTests
{
    private static bool Ask(string caller, int start, int end, int hour) => caller switch
    {
        "place" => new OpeningHours(start, end).IsOpenAt(hour),
        "scene" => TimeForScene.IsOpen(hour, start, end),
        "trip" => OutDoorBtn.IsOpenAt(hour, start, end),
        "action" => CautionCanvas.IsWithinHours(hour, start, end),
        // A timetable's behaviour: the hour is covered when no absence is made for it.
        "behaviour" => !new Timetable(new Timetable.Behaviour(start, end, default)).AbsenceEntries().Any(a => a.Holds(Weekday.Monday, hour)),
        "absence" => new Absence(Weekday.Monday, new HourWindow(start, end)).Holds(Weekday.Monday, hour),
        _ => throw new ArgumentException(caller),
    };

    [Theory]
    // Places: the end hour is shut, past midnight wraps, equal bounds are open round the clock.
    [InlineData("place", 9, 17, 9, true)]
    [InlineData("place", 9, 17, 16, true)]
    [InlineData("place", 9, 17, 17, false)]
    [InlineData("place", 9, 17, 8, false)]
    [InlineData("place", 18, 2, 18, true)]
    [InlineData("place", 18, 2, 1, true)]
    [InlineData("place", 18, 2, 2, false)]
    [InlineData("place", 18, 2, 12, false)]
    [InlineData("place", 0, 0, 13, true)]
    [InlineData("place", 0, 24, 23, true)]
    [InlineData("scene", 6, 6, 3, true)]
    [InlineData("scene", 6, 22, 22, false)]
    [InlineData("trip", 10, 22, 21, true)]
    [InlineData("trip", 22, 6, 5, true)]
    [InlineData("trip", 22, 6, 6, false)]
    // An action's hours: the same, except that equal bounds never let it through.
    [InlineData("action", 10, 20, 10, true)]
    [InlineData("action", 10, 20, 20, false)]
    [InlineData("action", 22, 2, 23, true)]
    [InlineData("action", 22, 2, 2, false)]
    [InlineData("action", 5, 5, 5, false)]
    [InlineData("action", 5, 5, 17, false)]
    // The people's timetables: a behaviour or an absence of no length holds no hour.
    [InlineData("behaviour", 8, 12, 11, true)]
    [InlineData("behaviour", 8, 12, 12, false)]
    [InlineData("behaviour", 22, 2, 1, true)]
    [InlineData("behaviour", 22, 2, 2, false)]
    [InlineData("behaviour", 5, 5, 5, false)]
    [InlineData("absence", 9, 18, 9, true)]
    [InlineData("absence", 9, 18, 18, false)]
    [InlineData("absence", 21, 24, 23, true)]
    [InlineData("absence", 21, 2, 1, true)]
    [InlineData("absence", 5, 5, 5, false)]
    public void Each_caller_asks_the_one_rule(string caller, int start, int end, int hour, bool inside)
    {
        Assert.Equal(inside, Ask(caller, start, end, hour));
        var equal = caller is "place" or "scene" or "trip" ? EqualBounds.AllDay : EqualBounds.Never;
        Assert.Equal(inside, new HourWindow(start, end).Holds(hour, equal));
    }

    [Fact]
    public void An_absence_holds_on_its_own_weekday_only()
    {
        var sunday = new Absence(Weekday.Sunday, new HourWindow(9, 18));
        Assert.Equal((true, false), (sunday.Holds(Weekday.Sunday, 10), sunday.Holds(Weekday.Saturday, 10)));
        Assert.Equal(DayTimeWeek.Weeks.Length, Enum.GetValues<Weekday>().Length);
        Assert.Equal("星期日", DayTimeWeek.NameOf(Weekday.Sunday));
    }
}
