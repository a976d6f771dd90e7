/*
 * Checks opening hours from two sides: an object shown or hidden by hour and weekday, and a place
 * that sends the player home at closing.
 */
using IndieDream.Platform;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Town;

public sealed class SceneryTests
{
    /// <summary>
    /// The start hour counts and the end hour does not; 22 to 2 runs past midnight, and 5 to 5
    /// still shows at 3.
    /// </summary>
    [Theory]
    [InlineData(22, 2, 23, "星期一", true)]
    [InlineData(22, 2, 1, "星期一", true)]
    [InlineData(22, 2, 2, "星期一", false)]
    [InlineData(22, 2, 12, "星期一", false)]
    [InlineData(22, 2, 23, "星期日", false)]
    [InlineData(9, 17, 9, "星期二", true)]
    [InlineData(9, 17, 17, "星期二", false)]
    [InlineData(5, 5, 3, "星期三", true)]
    [InlineData(5, 5, 3, "星期日", false)]
    public void An_object_shows_only_in_its_hours_and_never_on_its_days_off(int start, int end, int hour, string week, bool shown)
    {
        using var town = new TownGame($"Time=12:00 HomeModel=BadHome Week={week}", "Park");
        var go = new GameObject("Stall", town.Game.Engine.ActiveScene!.Root);
        GoShowTimeH.Show(start, end, hour, new[] { IndieDream.Core.Weekday.Sunday }, go);
        Assert.Equal(shown, go.IsShown);
    }

    [Fact]
    public void A_place_sends_the_player_home_the_moment_its_hours_are_over_with_a_word_why()
    {
        using var town = new TownGame("Time=20:40 Action=100 Money=1000 HomeModel=BadHome", "Salon");
        // Press runs only three frames afterwards, so the scene and the warning must both have
        // changed by then.
        town.Press("BeautyFace");
        Assert.Equal("BadHome", town.Scene);
        Assert.Contains("美容美发打烊了，先回家吧。", town.Warnings());
    }
}
