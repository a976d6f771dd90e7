using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>One townsperson with four behaviours and a Sunday absence, in a scene whose clock drives them.</summary>
public sealed class TimetableTests
{
    private const string Scene = "TimetableTest";
    private static readonly Vec2 Start = new(10, 10);

    // behaviour: start, end -> spot. 0: 8 to 12, 1: 22 to 2 (past midnight), 2: 5 to 5 (never), 3: 10 to 11 (inside 0).
    private static readonly (int Start, int End)[] Windows = { (8, 12), (22, 2), (5, 5), (10, 11) };

    private static TestGame Game(string seed)
    {
        var game = new TestGame(seed: s => ActionGame.Seed(s, seed));
        game.Engine.RegisterScene(Scene, Build);
        game.Open(Scene);
        return game;
    }

    private static Scene Build()
    {
        var kit = SceneKit.Begin(Scene, "places/park");
        var spots = Enumerable.Range(0, 4).Select(i => new GameObject("Spot" + i, kit.World) { Position = new Vec2(100 + 200 * i, 500), Rotation = i }).ToList();
        var person = new GameObject("Person", kit.World) { Position = Start, Size = new Vec2(150, 300) };
        new GameObject("Figure", person);
        var propA = new GameObject("PropA", person);
        var propB = new GameObject("PropB", person);
        var tag0 = new GameObject("Tag0", person);
        var tag1 = new GameObject("Tag1", person);
        person.Add(new PeopleAi
        {
            Postion = spots.Cast<GameObject?>().ToList(),
            Windows = Windows.Select(w => new HourWindow(w.Start, w.End)).ToList(),
            // The same prop listed for two behaviours; behaviour 3 holds none and so puts every prop away.
            GoShowForEvent = new List<GameObject?> { propA, propB, propA, null },
            NameCanvas = new List<GameObject?> { tag0, tag1, tag0, tag1 },
            Away = { new Absence(Weekday.Sunday, new HourWindow(9, 18)) },
        });
        kit.Hud.Clock.AiPeople = new List<GameObject> { person };
        return kit.Finish();
    }

    private static GameObject Person(TestGame g) => g.Engine.ActiveScene!.Root.FindDeep("Person")!;

    /// <summary>Where the person stands ("-" at the start spot, "away" when the children are hidden), and which prop and tag are out.</summary>
    private static string Where(TestGame g)
    {
        var p = Person(g);
        if (!p.Find("Figure")!.ActiveSelf) return "away";
        var spot = p.Position == Start ? "-" : "spot" + (int)((p.Position.X - 100) / 200);
        string Out(params string[] names) => string.Join(",", names.Where(n => p.Find(n)!.ActiveSelf));
        return $"{spot} [{Out("PropA", "PropB")}] [{Out("Tag0", "Tag1")}]";
    }

    [Theory]
    [InlineData("星期一", "07:59", "- [PropA,PropB] [Tag0,Tag1]")]
    [InlineData("星期一", "08:00", "spot0 [PropA] [Tag0]")]
    [InlineData("星期一", "11:59", "spot0 [PropA] [Tag0]")]
    [InlineData("星期一", "10:30", "spot3 [] [Tag1]")]
    [InlineData("星期一", "12:00", "- [PropA,PropB] [Tag0,Tag1]")]
    [InlineData("星期一", "21:59", "- [PropA,PropB] [Tag0,Tag1]")]
    [InlineData("星期一", "22:00", "spot1 [PropB] [Tag1]")]
    [InlineData("星期一", "01:59", "spot1 [PropB] [Tag1]")]
    [InlineData("星期一", "02:00", "- [PropA,PropB] [Tag0,Tag1]")]
    [InlineData("星期一", "05:00", "- [PropA,PropB] [Tag0,Tag1]")]
    [InlineData("星期日", "08:00", "spot0 [PropA] [Tag0]")]
    [InlineData("星期日", "09:00", "away")]
    [InlineData("星期日", "17:59", "away")]
    [InlineData("星期日", "22:00", "spot1 [PropB] [Tag1]")]
    [InlineData("星期六", "10:00", "spot3 [] [Tag1]")]
    public void Where_a_person_is_follows_the_weekday_and_the_hour(string week, string time, string expected)
    {
        using var g = Game($"Week={week} Time={time}");
        Assert.Equal(expected, Where(g));
    }

    [Fact]
    public void The_clock_moves_the_person_and_brings_them_back_after_an_absence()
    {
        using var g = Game("Week=星期日 Time=07:30");
        var clock = g.Engine.ActiveScene!.Root.GetComponentInChildren<DayTimeWeek>()!;
        Assert.Equal("-", Where(g)[..1]);
        clock.SetTime(1, 0);
        Assert.StartsWith("spot0", Where(g));
        Assert.Equal(0, Person(g).Find("Figure")!.Rotation);
        clock.SetTime(2, 0);
        Assert.Equal("away", Where(g));
        clock.SetTime(8, 0);
        // Back at 18:00 with no behaviour for that hour: where the last one before the absence left the person.
        Assert.Equal("spot0 [PropA,PropB] [Tag0,Tag1]", Where(g));
        clock.SetTime(4, 0);
        Assert.StartsWith("spot1", Where(g));
        Assert.Equal(1, Person(g).Find("Figure")!.Rotation);
    }

    [Fact]
    public void A_person_whose_hour_to_leave_comes_in_a_talk_finishes_it_first()
    {
        using var home = new IndieDream.Tests.Home.HomeGame(seed: "Week=星期六 Time=13:30");
        var awei = home.Object("Awei");
        home.ClickThing("Awei");
        var menu = home.Menu("AweiMenu");
        Assert.True(menu.ifSpread);
        // His Saturday ball game starts at 14:00, while the player is still talking to him.
        home.Component<DayTimeWeek>().SetTime(1, 0);
        home.Game.Frames(2);
        Assert.True(awei.Find("Figure")!.ActiveSelf, "he walked off in the middle of the talk");
        IndieDream.Ui.ShowVerticalLayOut.FoldAll();
        home.Game.Frames(30);
        Assert.False(awei.Find("Figure")!.ActiveSelf, "he stayed once the talk was over");
    }
}
