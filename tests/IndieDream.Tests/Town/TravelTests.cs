/*
 * Checks travel at two levels. The first theories call the static rules of OutDoorBtn with plain
 * numbers: minutes from distance and speed, and whether a place is open in the hour of arrival.
 * The rest plays trips in the headless game, where Choose opens the map and the page of ways and
 * Go then presses a way on that page, so Choose has to come first. The results are read from the
 * clock, the scene, the warnings and the covers over the ways.
 */
using IndieDream.Scenes.Common;
using IndieDream.Outdoors;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Town;

public sealed class TravelTests
{
    /// <summary>
    /// The point (15, 20) lies 25 units away, so speed 2 gives 12.5 and is expected as 12, and
    /// speed 10 gives 2.5 and is expected as 2. Distances of 0 or about 1.4 would come to no
    /// minutes and are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 2, 12)]
    [InlineData(15, 20, 5, 5)]
    [InlineData(15, 20, 10, 2)]
    [InlineData(1, 1, 2, 1)]
    [InlineData(0, 0, 5, 1)]
    public void A_trip_takes_the_distance_over_the_speed_in_whole_minutes_and_never_less_than_one(int x, int y, int speed, int minutes) =>
        Assert.Equal(minutes, OutDoorBtn.Minutes(OutDoorBtn.Distance(new Point2(0, 0), new Point2(x, y)), speed));

    /// <summary>
    /// The closing hour itself is already closed: 21:50 plus 12 minutes is 22:02 and refused, plus
    /// 9 is 21:59 and accepted. With 20 to 2 the hours wrap, so 00:05 is open and 02:05 is not;
    /// equal hours, 9 to 9, leave 04:30 open.
    /// </summary>
    [Theory]
    [InlineData(21, 50, 12, 8, 22, true)]
    [InlineData(21, 50, 9, 8, 22, false)]
    [InlineData(23, 55, 10, 20, 2, false)]
    [InlineData(1, 55, 10, 20, 2, true)]
    [InlineData(19, 50, 20, 20, 2, false)]
    [InlineData(4, 0, 30, 9, 9, false)]
    public void The_destination_must_be_open_in_the_hour_of_arrival(int h, int m, int trip, int open, int close, bool refused) =>
        Assert.Equal(refused, !OutDoorBtn.IsOpenAt(OutDoorBtn.ArrivalHour(h, m, trip), open, close));

    [Theory]
    [InlineData("BadHome")]
    [InlineData("GoodHome")]
    public void Each_home_stands_on_the_map_where_the_home_pin_puts_it(string home)
    {
        using var town = new TownGame("HomeModel=" + home, home);
        // Single also requires that the home scene holds exactly one ScenePoint; none or two would
        // throw before the comparison.
        var own = town.Game.Engine.ActiveScene!.Root.GetComponentsInChildren<IndieDream.Core.ScenePoint>().Single().Current;
        Assert.Equal(IndieDream.Outdoors.Town.Home.PointFor(home), own);
    }

    [Fact]
    public void No_trip_across_the_town_takes_more_than_an_hour_even_on_foot()
    {
        // The lower bound of 1 matches the least time a trip may take, and both bounds are
        // inclusive.
        Assert.InRange(IndieDream.Outdoors.Town.LongestTripMinutes(), 1, 60);
        foreach (var place in IndieDream.Outdoors.Town.Places)
        {
            Assert.InRange(place.Point.X, 0, IndieDream.Outdoors.Town.MapWidth);
            Assert.InRange(place.Point.Y, 0, IndieDream.Outdoors.Town.MapHeight);
        }
    }

    [Fact]
    public void The_page_shows_each_way_s_minutes_and_walking_there_spends_them_and_opens_the_place()
    {
        // Park (360, 250) to the gym (360, 485): 235 map units.
        using var town = new TownGame("Time=10:50 HomeModel=BadHome BikeModel=1 ElectroCarModel=1 OutDoorWay=Foot", "Park");
        town.Choose("Gym");
        // The two bikes show their minutes although the player left on foot and cannot take them
        // from here.
        Assert.Equal(new[] { "消耗9分钟", "消耗3分钟", "消耗1分钟" }, new[] { "Foot", "Bike", "ElectroCar" }.Select(town.Minutes));
        Assert.Contains("前往健身房", town.Game.Texts());

        town.Go("Foot");
        Assert.Equal("Gym", town.Scene);
        // The nine minutes shown on the page are the ones spent: 10:50 becomes 10:59.
        Assert.Equal("10:59", town.Time);
        Assert.Equal("Foot", town.Game.Str(ChooseVehicleTimeText.OutDoorWay));
    }

    [Theory]
    [InlineData("WineBar")]
    [InlineData("Agency")]
    [InlineData("Park")]
    [InlineData("BikeShop")]
    [InlineData("Gym")]
    public void The_page_of_ways_stays_on_the_map_drawing_clear_of_its_header(string place)
    {
        using var town = new TownGame("Time=10:00 HomeModel=BadHome OutDoorWay=Foot", "BadHome");
        town.Choose(place);
        var (pageAt, pageSize) = town.Deep("ChooseVehiclePage").ScreenRect;
        var (mapAt, mapSize) = town.Deep("MapArt").ScreenRect;
        // Taking the page's own size off the upper bound keeps its far edge on the drawing as well
        // as its near one; the lower bound keeps it below the header.
        Assert.InRange(pageAt.Y, mapAt.Y, mapAt.Y + mapSize.Y - pageSize.Y);
        Assert.InRange(pageAt.X, mapAt.X, mapAt.X + mapSize.X - pageSize.X);
    }

    [Theory]
    [InlineData("BadHome", "Computer", "ComputerMenu")]
    [InlineData("BadHome", "Kitchen", "KitchenMenu")]
    [InlineData("Park", "MeiQi", "MeiQiMenu")]
    public void Opening_the_map_folds_the_open_menu_or_panel(string scene, string owner, string menu)
    {
        // 美琪 runs in the park until ten, and she knows the player already.
        using var town = new TownGame("Time=08:00 HomeModel=BadHome OutDoorWay=Foot 美琪Status=1", scene);
        town.Game.Click(owner);
        town.Game.Frames(40);
        var layout = town.Deep(menu).GetComponent<IndieDream.Ui.ShowVerticalLayOut>()!;
        // Confirms that the menu really was open, otherwise the check after the map opens would
        // pass without any folding.
        Assert.True(layout.ifSpread);
        town.Game.Click("GoOut");
        town.Game.Frames(40);
        Assert.True(town.Deep("TownMap").IsShown);
        Assert.False(layout.ifSpread);
    }

    [Fact]
    public void Opening_the_map_pushes_the_settings_drawer_back()
    {
        using var town = new TownGame("Time=10:00 HomeModel=BadHome OutDoorWay=Foot", "BadHome");
        town.Game.Click("OpenSetting");
        var drawer = town.Deep("Setting").GetComponent<IndieDream.Core.Setting>()!;
        // The flag runs against its name: it is true once the drawer has been opened and false
        // after the map pushes it back.
        Assert.True(drawer.ifclose);
        town.Game.Click("GoOut");
        Assert.False(drawer.ifclose);
    }

    [Fact]
    public void Esc_folds_the_page_of_ways_then_closes_the_map()
    {
        using var town = new TownGame("Time=10:00 HomeModel=BadHome OutDoorWay=Foot", "Gym");
        town.Choose("Park");
        var page = town.Deep("ChooseVehiclePage");
        // One Esc per round: the first folds the page and leaves the map up, the second closes the
        // map.
        foreach (var (pageShown, mapShown) in new[] { (false, true), (false, false) })
        {
            town.Game.Engine.Input.Press(Key.Escape);
            town.Game.Frames(40);
            Assert.Equal((pageShown, mapShown), (page.IsShown, town.Deep("TownMap").IsShown));
        }
        // Closing the page and the map must not start a trip to the chosen park.
        Assert.Equal("Gym", town.Scene);
    }

    [Fact]
    public void Arriving_after_closing_is_refused_and_changes_nothing()
    {
        // Park to the clinic (open 8 to 21) is 15 minutes on foot: leaving at 20:50 arrives in hour 21.
        using var town = new TownGame("Time=20:50 HomeModel=BadHome OutDoorWay=Foot", "Park");
        town.Choose("Clinic");
        town.Go("Foot");
        Assert.Equal(new[] { "计算出行时间后未营业！" }, town.Warnings());
        // Its second line says when the way gets there against the hours on the page.
        var detail = IndieDream.Ui.CautionCanvas.OnScreen().Single().GameObject.Find(IndieDream.Ui.CautionCanvas.Detail)!;
        // Leaving at 20:50 with 15 minutes to walk gives 21:05, and hour 21 is the closing hour,
        // so the trip is refused before any time is spent.
        Assert.Equal("到那里是 21:05，营业 8:00-21:00", detail.GetComponent<IndieDream.Platform.Label>()!.Text);
        Assert.Equal("Park", town.Scene);
        Assert.Equal("20:50", town.Time);
    }

    [Fact]
    public void A_place_open_past_midnight_takes_a_player_who_arrives_after_midnight()
    {
        // Home (200, 600) to the wine bar (360, 56), open 18 to 2, is 22 minutes on foot.
        using var town = new TownGame("Time=23:55 Day=3 HomeModel=BadHome", "BadHome");
        town.Choose("WineBar");
        town.Go("Foot");
        Assert.Empty(town.Warnings());
        Assert.Equal("WineBar", town.Scene);
        // 23:55 plus 22 minutes passes midnight, so the clock wraps to 00:17 and the day goes from
        // 3 to 4.
        Assert.Equal("00:17", town.Time);
        Assert.Equal(4, town.Game.Int("Day"));
    }

    /// <summary>
    /// At home the ways follow from what is owned. Elsewhere only the stored way is open, and
    /// walking takes its place when nothing is stored or the stored vehicle is not owned, as in the
    /// park row with OutDoorWay=Bike and no bike.
    /// </summary>
    public static TheoryData<string, string, string[]> Covers => new()
    {
        // seed, scene, the ways left open
        { "OutDoorWay=Foot", "BadHome", new[] { "Foot" } },
        { "BikeModel=1 OutDoorWay=Foot", "BadHome", new[] { "Foot", "Bike" } },
        { "BikeModel=1 ElectroCarModel=1 OutDoorWay=Foot", "BadHome", new[] { "Foot", "Bike", "ElectroCar" } },
        { "BikeModel=1 ElectroCarModel=1 OutDoorWay=Foot", "Gym", new[] { "Foot" } },
        { "BikeModel=1 ElectroCarModel=1 OutDoorWay=Bike", "Salon", new[] { "Bike" } },
        { "ElectroCarModel=1 OutDoorWay=ElectroCar", "Clinic", new[] { "ElectroCar" } },
        { "OutDoorWay=Bike", "Park", new[] { "Foot" } },
        { "BikeModel=1 ElectroCarModel=1", "Agency", new[] { "Foot" } },
        { "HomeModel=GoodHome BikeModel=1 OutDoorWay=Foot", "GoodHome", new[] { "Foot", "Bike" } },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Ways_not_owned_are_covered_everywhere_and_away_from_home_only_the_way_used_to_leave_is_open(string seed, string scene, string[] open)
    {
        // HomeModel is added only when the row does not bring its own, so the key is not seeded
        // twice.
        using var town = new TownGame((seed.Contains("HomeModel") ? "Time=12:00 " : "Time=12:00 HomeModel=BadHome ") + seed, scene);
        // Picks a destination other than the scene the player is in: the park from a home, and
        // home from anywhere else in the table.
        town.Choose(scene.Contains("Home") ? "Park" : "Home");
        foreach (var way in new[] { "Foot", "Bike", "ElectroCar" })
        {
            var shouldBeOpen = open.Contains(way);
            // The cover and the button's Interactable are checked apart, since a way could look
            // covered and still take a press.
            Assert.Equal(!shouldBeOpen, town.Way(way).Covered);
            Assert.Equal(shouldBeOpen, town.Deep(way).GetComponent<Button>()!.Interactable);
        }
        // A covered way says why between its name and its minutes, the two texts apart, and cannot be taken.
        foreach (var way in new[] { "Foot", "Bike", "ElectroCar" }.Except(open))
        {
            var why = town.Deep(way).Find(ChooseVehicleTimeText.CantUseBG + "/Why")!.GetComponent<Label>()!;
            var time = town.Deep(way + "Time").GetComponent<Label>()!;
            // The reason is measured from its left edge by the width of its text, because the
            // label's rectangle can be wider than the words.
            var whyEnd = why.GameObject.ScreenRect.TopLeft.X + Widgets.TextWidth(why.Text, why.FontSize);
            var timeRect = time.GameObject.ScreenRect;
            // The minutes are set against the right edge of their label, so their text begins at
            // that edge less its width.
            var timeStart = timeRect.TopLeft.X + timeRect.Size.X - Widgets.TextWidth(time.Text, time.FontSize);
            // At least 4 units must separate the two texts; the name and the lock below are held
            // to the same gap.
            Assert.True(whyEnd + 4 <= timeStart, $"{way}: \"{why.Text}\" ends at {whyEnd}, \"{time.Text}\" starts at {timeStart}");
            var name = town.Deep(way).Find("Caption")!.GetComponent<Label>()!;
            var nameEnd = name.GameObject.ScreenRect.TopLeft.X + Widgets.TextWidth(name.Text, name.FontSize);
            var lockAt = town.Deep(way).Find(ChooseVehicleTimeText.CantUseBG + "/Icon")!.ScreenRect.TopLeft.X;
            Assert.True(nameEnd + 4 <= lockAt, $"{way}: \"{name.Text}\" ends at {nameEnd}, the lock starts at {lockAt}");
            town.Game.ClickObject(town.Deep(way));
            // ClickObject runs its own frames, and the scene must still be the same after them.
            Assert.Equal(scene, town.Scene);
        }
    }

    /// <summary>
    /// Two ways to be invalid: a vehicle the player does not own, and a name that is none of the
    /// three ways.
    /// </summary>
    [Theory]
    [InlineData("OutDoorWay=Bike")]
    [InlineData("OutDoorWay=Teleport")]
    public void A_stored_way_that_no_longer_applies_goes_back_to_its_first_run_value_with_one_line(string seed)
    {
        using var town = new TownGame("Time=12:00 HomeModel=BadHome " + seed, "Park");
        town.Choose("Home");
        Assert.False(town.Way("Foot").Covered);
        Assert.Equal("", town.Game.Str("OutDoorWay"));
        // Single fails on no match and on a second one, so the reset has to be logged exactly
        // once.
        Assert.Single(town.Game.LogLines, l => l.StartsWith("save: OutDoorWay held "));
    }

    [Fact]
    public void After_leaving_on_foot_walking_is_the_only_way_until_home_is_reached()
    {
        using var town = new TownGame("Time=09:00 HomeModel=BadHome BikeModel=1 ElectroCarModel=1", "BadHome");
        town.Choose("Park");
        town.Go("Foot");
        Assert.Equal("Park", town.Scene);
        town.Choose("Gym");
        // Both bikes are owned, yet at the second stop they remain covered: reaching the park did
        // not renew the choice made at home.
        Assert.Equal(new[] { false, true, true }, new[] { "Foot", "Bike", "ElectroCar" }.Select(w => town.Way(w).Covered));
        town.Go("Foot");
        town.Choose("Home");
        town.Go("Foot");
        Assert.Equal("BadHome", town.Scene);
    }
}
