using IndieDream.Outdoors;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Town;

/// <summary>What the town map says before the player sets off: open or closed on arrival, and which places are still to come.</summary>
public sealed class MapArrivalTests
{
    private static string? Badge(TownGame g, string place)
    {
        var badge = g.Deep(place).Find("Arrival");
        return badge is { IsShown: true } ? badge.GetComponent<Label>()!.Text : null;
    }

    // From the shabby room at 17:50 the agency (closing at 18) is 29 minutes' walk and 6 by electric bike;
    // 12 by bicycle; the wine bar (opening at 18) is 22 minutes' walk and 4 by electric bike.
    [Theory]
    [InlineData("Time=17:50", "Agency", "到达时打烊")]
    [InlineData("Time=17:50", "WineBar", "到达时营业")]
    [InlineData("Time=17:50 ElectroCarModel=1", "Agency", "到达时营业")]
    [InlineData("Time=17:50 ElectroCarModel=1", "WineBar", "到达时打烊")]
    [InlineData("Time=17:40 BikeModel=1", "Agency", "到达时营业")]
    [InlineData("Time=03:00", "Gym", "到达时打烊")]
    [InlineData("Time=12:00", "Gym", "到达时营业")]
    public void Each_pin_says_before_anything_is_chosen_whether_the_place_is_open_on_arrival(string seed, string place, string badge)
    {
        using var g = new TownGame(seed, "BadHome");
        g.Game.Click("GoOut");
        g.Game.Frames(2);
        Assert.Equal(badge, Badge(g, place));
    }

    // Away from home the player goes on the way they came: from the park the agency is 14 minutes on foot, 3 by electric bike.
    [Theory]
    [InlineData("Foot", "到达时打烊")]
    [InlineData("ElectroCar", "到达时营业")]
    public void Away_from_home_the_pins_count_with_the_way_the_player_came(string way, string badge)
    {
        using var g = new TownGame($"Time=17:50 ElectroCarModel=1 OutDoorWay={way}", "Park");
        g.Game.Click("GoOut");
        g.Game.Frames(2);
        Assert.Equal(badge, Badge(g, "Agency"));
    }

    [Fact]
    public void A_way_that_arrives_after_closing_is_marked_and_still_refuses_with_the_warning()
    {
        using var g = new TownGame("Time=17:40 BikeModel=1", "BadHome");
        g.Choose("Agency");
        Assert.True(g.Deep("Foot").Find("ClosedOnArrival")!.IsShown);
        Assert.False(g.Deep("Bike").Find("ClosedOnArrival")!.IsShown);
        Assert.False(g.Deep("ElectroCar").Find("ClosedOnArrival")!.IsShown); // not owned: covered, not marked
        g.Go("Foot");
        Assert.Equal(new[] { "计算出行时间后未营业！" }, g.Warnings());
        Assert.Equal(("BadHome", "17:40"), (g.Scene, g.Time));
    }

    [Fact]
    public void Places_still_to_come_lie_flat_on_the_map_and_take_no_clicks()
    {
        using var g = new TownGame("", "BadHome");
        g.Game.Click("GoOut");
        g.Game.Frames(2);
        foreach (var place in IndieDream.Outdoors.Town.Places.Where(p => p.Key != IndieDream.Outdoors.Town.HomeKey))
        {
            var pin = g.Deep(place.Key);
            Assert.Equal(!place.Soon, pin.GetComponent<Button>() != null);
            Assert.Equal(!place.Soon, pin.GetComponent<Outline>() != null);
        }
    }
}
