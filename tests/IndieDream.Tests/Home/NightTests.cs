using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Home;

/// <summary>The better flat by day and by night: its window, the light on its floor, its clock; and light on everything of a scene.</summary>
public sealed class NightTests
{
    [Theory]
    [InlineData(2, 20, true, 0f, 70f, 120f)]
    [InlineData(12, 0, false, 0.16f, 0f, 0f)]
    [InlineData(15, 45, false, 0.107f, 112.5f, 270f)]
    [InlineData(21, 5, true, 0f, 272.5f, 30f)]
    public void The_flat_shows_the_hour_in_its_window_on_its_floor_and_on_its_clock(int h, int m, bool night, float patch, float hourHand, float minuteHand)
    {
        using var home = new HomeGame("GoodHome", $"Time_H={h} Time_M={m}");
        home.Game.Frames(2);
        Assert.Equal(night, home.Object("NightSky").IsShown);
        Assert.Equal(!night, home.Object("DaySky").IsShown);
        Assert.Equal(patch, home.Object("DaylightPatch").GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(hourHand, home.Object("HourHand").Rotation, 1);
        Assert.Equal(minuteHand, home.Object("MinuteHand").Rotation, 1);
    }

    [Fact]
    public void When_the_time_jumps_on_a_window_sees_the_clock_hands_sweep_forward_to_it_over_midnight_too()
    {
        using var home = new HomeGame("GoodHome", "Time_H=22 Time_M=30");
        home.Game.Frames(2);
        var hour = home.Object("HourHand");
        var minute = home.Object("MinuteHand");
        home.Game.Engine.Drawn = true;
        // Four hours on: 02:30, past midnight, where the dial's numbers start again.
        home.Component<IndieDream.Core.DayTimeWeek>().SetTime(4, 0);
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            home.Game.Frames(5);
            seen.Add(hour.Rotation);
        }
        // Still while the flash after the action is up, then partway, never back, and there within a second more.
        Assert.Equal(315f, seen[0], 1);
        Assert.True(seen[8] is > 316f or < 74f, $"the hour hand stood at {seen[8]} a quarter second into its sweep");
        for (var i = 1; i < seen.Count; i++) Assert.True((seen[i] - seen[i - 1] + 360f) % 360f < 180f, $"the hour hand went back: {string.Join(", ", seen)}");
        Assert.Equal(75f, hour.Rotation, 1);
        Assert.Equal(180f, minute.Rotation, 1);
    }

    [Fact]
    public void The_daylight_on_the_floor_fades_as_the_evening_comes_and_is_gone_by_night()
    {
        var day = Enumerable.Range(0, 24).Select(IndieDream.Ui.SunLight.Daylight).ToList();
        Assert.Equal(1f, day[12]);
        for (var h = 13; h <= 21; h++) Assert.True(day[h] <= day[h - 1], $"{h}:00 has more daylight than {h - 1}:00");
        Assert.All(new[] { 0, 1, 2, 3, 21, 22, 23 }, h => Assert.Equal(0f, day[h]));
    }

    // What gives light of its own (a lit lamp, its glow, the night sky) keeps its colours; everything else is lit with the scene.
    private static bool GivesLight(GameObject o, Image image) =>
        image.Sprite is { } s && (s.EndsWith("_on", StringComparison.Ordinal) || s.Contains("glow", StringComparison.Ordinal) || s.Contains("night", StringComparison.Ordinal) || s.Contains("daylight", StringComparison.Ordinal))
        || o.Name is "NightSky" || o.GetComponentInParent<IndieDream.Ui.ShowVerticalLayOut>() != null
        // The icons of name plates and buttons are interface, read the same by day and night.
        || image.Sprite!.StartsWith("icons/", StringComparison.Ordinal);

    [Fact]
    public void Every_picture_of_people_props_and_furniture_is_lit_with_its_scene()
    {
        using var game = new TestGame(seed: store => IndieDream.Tests.Actions.ActionGame.Seed(store, "IfNewPlayer=1 Time_H=23"));
        game.Boot();
        var unlit = new List<string>();
        foreach (var scene in SceneCatalog.All)
        {
            game.Open(scene.Id);
            var world = game.Engine.ActiveScene!.Root.Find("World");
            if (world == null) continue;
            foreach (var o in world.Descendants())
            {
                if (o.GetComponent<Image>() is not { Sprite: { Length: > 0 } } image || image.Lit || GivesLight(o, image)) continue;
                if (o.IsInterface) continue;
                unlit.Add(scene.Id + ": " + o.Path + " (" + image.Sprite + ")");
            }
        }
        Assert.True(unlit.Count == 0, string.Join("\n", unlit));
    }
}
