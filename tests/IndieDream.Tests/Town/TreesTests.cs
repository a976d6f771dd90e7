using IndieDream.Outdoors;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Town;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Town;

/// <summary>The trees outdoors follow the calendar's month: green in spring and summer, gold and red in autumn, bare in winter.</summary>
public sealed class TreesTests
{
    [Theory]
    [InlineData(12, TimeOfYear.Winter)]
    [InlineData(1, TimeOfYear.Winter)]
    [InlineData(2, TimeOfYear.Winter)]
    [InlineData(3, TimeOfYear.Spring)]
    [InlineData(5, TimeOfYear.Spring)]
    [InlineData(6, TimeOfYear.Summer)]
    [InlineData(8, TimeOfYear.Summer)]
    [InlineData(9, TimeOfYear.Autumn)]
    [InlineData(11, TimeOfYear.Autumn)]
    public void A_month_is_its_time_of_the_year(int month, TimeOfYear time) => Assert.Equal(time, YearTime.Of(month));

    private static TestGame Outside(string place, int month, bool drawn)
    {
        var game = new TestGame(seed: store => Actions.ActionGame.Seed(store, $"IfNewPlayer=1 LastGameScene={place} Time_H=11 Month={month} Day=10"));
        game.Engine.Drawn = drawn;
        game.Boot();
        game.Frames(2);
        return game;
    }

    private static List<string> Falling(YearLook look, IEnumerable<GameObject> leaves) =>
        leaves.Where(l => l.IsShown).Select(l => l.Require<IdlePlayer>().Clip!.Name).ToList();

    [Theory]
    [InlineData("Park", 4, "props/crown_spring", 3, 0, "places/park")]
    [InlineData("Park", 7, "props/crown_summer", 3, 0, "places/park")]
    [InlineData("Park", 10, "props/crown_autumn", 3, 4, "places/park")]
    [InlineData("Park", 1, null, 0, 0, "places/park_winter")]
    [InlineData("Lottery", 10, "props/crown_autumn", 2, 2, "places/lottery")]
    [InlineData("Lottery", 12, null, 0, 0, "places/lottery_winter")]
    public void In_a_window_the_crowns_and_the_falling_leaves_are_those_of_the_month(string place, int month, string? crown, int leaves, int autumnLeaves, string ground)
    {
        using var game = Outside(place, month, drawn: true);
        var look = game.Component<YearLook>();
        Assert.Equal(YearTime.Of(month), look.Shown);
        // In winter snow lies over the place and its flowers are gone; the rest of the year it has its own picture.
        Assert.Equal(ground, game.Engine.ActiveScene!.Root.Find("World")!.Require<Image>().Sprite);
        // Every tree wears the crown of the time of the year; in winter none, and the trees stand bare.
        Assert.All(look.Crowns, c => Assert.Equal((crown != null, crown), (c.IsShown, crown == null ? crown : c.Require<Image>().Sprite)));
        Assert.NotEmpty(look.Crowns);
        var falling = Falling(look, look.Leaves);
        Assert.Equal(leaves, falling.Count);
        Assert.Equal(autumnLeaves, Falling(look, look.AutumnLeaves).Count);
        // Green leaves in spring and summer, yellow and red ones in autumn.
        var autumn = YearTime.Of(month) == TimeOfYear.Autumn;
        var colours = falling.Concat(Falling(look, look.AutumnLeaves)).Distinct().OrderBy(n => n).ToList();
        Assert.Equal(leaves == 0 ? new List<string>() : autumn ? new() { nameof(IdleClips.RedLeaf), nameof(IdleClips.YellowLeaf) } : new() { nameof(IdleClips.Leaf) },
            colours);
        // A falling leaf of autumn is drawn in its colour.
        if (autumn)
        {
            for (var i = 0; i < 120 && look.Leaves[0].Find(IdlePlayer.DrawnPose) is not { IsShown: true }; i++) game.Frames(6);
            Assert.Equal("props/leaf_yellow", look.Leaves[0].Find(IdlePlayer.DrawnPose)!.Require<Image>().Sprite);
        }
    }

    [Fact]
    public void Headless_nothing_of_the_time_of_the_year_is_made()
    {
        using var game = Outside("Park", 10, drawn: false);
        var look = game.Component<YearLook>();
        Assert.Null(look.Shown);
        Assert.Equal("places/park", game.Engine.ActiveScene!.Root.Find("World")!.Require<Image>().Sprite);
        Assert.All(look.Crowns, c => Assert.False(c.IsShown));
        // The leaves stay as they were made: the plain clip, and the autumn ones put away.
        Assert.All(look.Leaves.Concat(look.AutumnLeaves), l => Assert.Same(IdleClips.Leaf, l.Require<IdlePlayer>().Clip));
        Assert.All(look.AutumnLeaves, l => Assert.False(l.ActiveSelf));
    }

    // The town map lies under snow in winter; headless it keeps its drawing whatever the month.
    [Theory]
    [InlineData(1, true, "places/map_winter")]
    [InlineData(12, true, "places/map_winter")]
    [InlineData(7, true, "places/map")]
    [InlineData(1, false, "places/map")]
    public void The_town_map_shows_the_town_of_the_month(int month, bool drawn, string art)
    {
        using var game = Outside("Park", month, drawn);
        // Picked as the scene comes up, while the map is still closed, so it is made ready with the scene's art.
        var map = game.Engine.ActiveScene!.Root.FindDeep("MapArt")!;
        Assert.False(map.IsShown);
        Assert.Equal(art, map.Require<Image>().Sprite);
        game.Click("GoOut");
        game.Frames(2);
        Assert.True(map.IsShown);
        Assert.Equal(art, map.Require<Image>().Sprite);
    }

    // The flat's window looks out on hills with trees: by day in blossom, green, gold or snowed under and bare; by night
    // the bare winter limbs alone show apart. The shabby room's window looks out on houses only.
    [Theory]
    [InlineData(1, 11, "DaySky", "rooms/goodhome_window_day_winter")]
    [InlineData(4, 11, "DaySky", "rooms/goodhome_window_day_spring")]
    [InlineData(7, 11, "DaySky", "rooms/goodhome_window_day")]
    [InlineData(10, 11, "DaySky", "rooms/goodhome_window_day_autumn")]
    [InlineData(12, 21, "NightSky", "rooms/goodhome_window_night_winter")]
    [InlineData(9, 21, "NightSky", "rooms/goodhome_window_night")]
    public void The_flats_window_shows_the_month_outside(int month, int hour, string view, string art)
    {
        using var game = new TestGame(seed: store => Actions.ActionGame.Seed(store,
            $"IfNewPlayer=1 LastGameScene=GoodHome HomeModel=GoodHome Time_H={hour} Month={month} Day=10"));
        game.Engine.Drawn = true;
        game.Boot();
        game.Frames(2);
        var shown = game.Engine.ActiveScene!.Root.FindDeep(view)!;
        Assert.True(shown.IsShown);
        Assert.Equal(art, shown.Require<Image>().Sprite);
    }

    [Fact]
    public void The_flats_window_turns_to_the_new_month_by_morning_and_headless_keeps_its_picture()
    {
        using (var game = new TestGame(seed: store => Actions.ActionGame.Seed(store, "IfNewPlayer=1 LastGameScene=GoodHome HomeModel=GoodHome Time_H=23 Month=11 Day=30")))
        {
            game.Engine.Drawn = true;
            game.Boot();
            game.Frames(2);
            var day = game.Engine.ActiveScene!.Root.FindDeep("DaySky")!;
            Assert.Equal("rooms/goodhome_window_day_autumn", day.Require<Image>().Sprite);
            Prefs.SetInt("Month", 12);
            Prefs.SetInt("Time_H", 8);
            game.Frames(3);
            Assert.True(day.IsShown);
            Assert.Equal("rooms/goodhome_window_day_winter", day.Require<Image>().Sprite);
        }
        using var headless = new TestGame(seed: store => Actions.ActionGame.Seed(store, "IfNewPlayer=1 LastGameScene=GoodHome HomeModel=GoodHome Time_H=11 Month=1 Day=10"));
        headless.Boot();
        headless.Frames(2);
        Assert.Equal("rooms/goodhome_window_day", headless.Engine.ActiveScene!.Root.FindDeep("DaySky")!.Require<Image>().Sprite);
    }
}
