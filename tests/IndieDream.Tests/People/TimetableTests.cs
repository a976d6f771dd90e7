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
        // The weekday and time go into the store while the game is constructed, before the scene
        // opens, so the scene's first frames already run at that hour.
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
        // The start spot has to be ruled out first: its x of 10 gives (10 - 100) / 200 = -0.45,
        // which the cast cuts to 0 and would read as spot0.
        var spot = p.Position == Start ? "-" : "spot" + (int)((p.Position.X - 100) / 200);
        string Out(params string[] names) => string.Join(",", names.Where(n => p.Find(n)!.ActiveSelf));
        return $"{spot} [{Out("PropA", "PropB")}] [{Out("Tag0", "Tag1")}]";
    }

    /// <summary>
    /// The rows sit on the edges of the windows: a start hour counts and an end hour does not, so
    /// 11:59 is still spot0 and 12:00 is not. At 10:30 behaviours 0 and 3 both cover the hour and
    /// the later one wins. A "-" means the new scene never moved the person, and then both props
    /// and both tags show. The Sunday absence runs from 9 up to 18 and overrides behaviour 0 from
    /// 09:00.
    /// </summary>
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
        // SetTime moves the clock on by the given hours and minutes, so the steps from 07:30 land
        // on 08:30, 10:30, 18:30 and 22:30.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_person_whose_hour_to_leave_comes_in_a_talk_finishes_it_first(bool drawn)
    {
        using var home = new IndieDream.Tests.Home.HomeGame(seed: "Week=星期六 Time=13:30");
        home.Game.Engine.Drawn = drawn;
        var awei = home.Object("Awei");
        var spot = awei.Position;
        home.ClickThing("Awei");
        var menu = home.Menu("AweiMenu");
        Assert.True(menu.ifSpread);
        // His Saturday ball game starts at 14:00, while the player is still talking to him.
        home.Component<DayTimeWeek>().SetTime(1, 0);
        home.Game.Frames(2);
        Assert.True(awei.Find("Figure")!.ActiveSelf, "he walked off in the middle of the talk");
        IndieDream.Ui.ShowVerticalLayOut.FoldAll();
        home.Game.Frames(2);
        // In a window he walks off once the talk is over; headless he is simply gone.
        Assert.Equal(drawn, awei.Find("Figure")!.ActiveSelf);
        home.Game.Frames(100);
        Assert.False(awei.Find("Figure")!.ActiveSelf, "he stayed once the talk was over");
        Assert.Equal(spot, awei.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Townspeople_walk_in_and_out_by_the_hour_where_a_window_draws_and_flip_at_once_headless(bool drawn)
    {
        using var game = new TestGame(seed: s => ActionGame.Seed(s, "IfNewPlayer=1 LastGameScene=Park Week=星期一 Time=09:30"));
        game.Boot();
        game.Frames(2);
        game.Engine.Drawn = drawn;
        var clock = game.Component<DayTimeWeek>();
        var meiqi = game.Object("MeiQi");
        var figure = meiqi.Find("Figure")!;
        var spot = meiqi.Position;

        // Her run ends at ten: she walks off to the nearer side of the screen, taking no clicks on the way.
        clock.SetTime(0, 30);
        var path = new List<float>();
        for (var i = 0; i < 20 && figure.ActiveSelf; i++)
        {
            Assert.True(meiqi.IsInert || !drawn);
            path.Add(meiqi.Position.X);
            game.Frames(6);
        }
        Assert.False(figure.ActiveSelf);
        Assert.Equal(spot, meiqi.Position);
        Assert.False(meiqi.IsInert);
        if (drawn)
        {
            Assert.True(path.Count is >= 8 and <= 18, $"the walk out took {path.Count * 0.1:0.0} s");
            Assert.True(path.Zip(path.Skip(1)).All(p => p.Second >= p.First) && path[^1] > 1100, string.Join(", ", path));
        }
        else Assert.Empty(path);

        // Back at six the next morning: in a window she comes in from that side and stops at her spot.
        clock.SetTime(20, 0);
        Assert.True(figure.ActiveSelf);
        if (drawn) Assert.True(meiqi.Position.X > 1280, $"she came in at {meiqi.Position.X}");
        game.Frames(120);
        Assert.Equal(spot, meiqi.Position);
        Assert.False(meiqi.IsInert);
    }
}
