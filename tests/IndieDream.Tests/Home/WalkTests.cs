using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Tests.Studio;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Home;

/// <summary>The player walking over to what he uses: from the floor plan, short, skipped by a second click, free without a window.</summary>
public sealed class WalkTests
{
    private const string Rich = "Money=5000 Action=100 Healthy=100 Time=10:00";

    public static TheoryData<string> Homes => new() { BadHomeScene.Name, GoodHomeScene.Name };

    private static HomeLayout PlanOf(string scene) => scene == BadHomeScene.Name ? BadHomeScene.Plan : GoodHomeScene.Plan;

    private static Walker Player(HomeGame home) => home.Object(PlayerFigure.Name).Require<Walker>();

    [Theory]
    [MemberData(nameof(Homes))]
    public void Every_thing_with_actions_has_a_use_spot_on_the_floor_and_a_drawn_press_walks_him_there_within_the_limit(string scene)
    {
        var plan = PlanOf(scene);
        var spots = ActionCatalog.HomeSpots.Append(ActionSpot.Computer).ToList();
        Assert.DoesNotContain(spots, s => !plan.UseSpots.ContainsKey(s));
        Assert.All(plan.UseSpots.Values.Append(plan.Player), p => Assert.True(p.X > 60 && p.X < plan.Width - 60 && p.Y >= 540 && p.Y <= 720, $"{p} is not on the floor"));

        foreach (var spot in ActionCatalog.HomeSpots)
        {
            // A fresh home for each, rested and with money, so its actions are not refused.
            using var home = new HomeGame(scene, Rich);
            home.Game.Engine.Drawn = true;
            var player = Player(home);
            home.ClickThing(spot.ToString());
            var menu = home.Menu(spot + "Menu");
            // The first row that would not be refused now: a refused one warns at once, without a walk.
            var row = menu.SonBtn.FirstOrDefault(r => ActionCatalog.Get(r.Name).Plan.Refusal(r.Require<ChooseBtnController>()) == null);
            Assert.True(row != null, $"{spot}: every row refused ({string.Join(", ", menu.SonBtn.Select(r => r.Name))})");
            home.ClickRow(spot + "Menu", row.Name);
            Assert.True(player.Target == plan.UseSpots[spot], $"{spot}/{row.Name}: walking to {player.Target}, not to {plan.UseSpots[spot]}");
            Assert.InRange(player.WalkSeconds, 0, Walker.Longest);
            // The longest walk is over within 0.6 s (36 frames), and he stands at the thing.
            home.Game.Frames(37);
            Assert.False(player.Going, $"{spot}: still walking after 0.6 s");
            Assert.Equal(plan.UseSpots[spot], player.GameObject.Position);
        }
    }

    [Fact]
    public void Without_a_window_the_action_runs_on_the_click_and_he_never_leaves_his_place()
    {
        using var home = new HomeGame(seed: Rich);
        var figure = home.Object(PlayerFigure.Name);
        var rest = figure.Position;
        home.ClickThing(nameof(ActionSpot.Kitchen));
        home.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        Assert.Equal(5000 - 20, home.Int("Money"));
        for (var i = 0; i < 10; i++)
        {
            home.Game.Frames(10);
            Assert.Equal(rest, figure.Position);
        }
        Assert.False(home.Object(nameof(ActionSpot.Kitchen)).Find("Steam")!.ActiveSelf);
    }

    [Fact]
    public void A_drawn_press_runs_the_action_on_arrival_a_second_click_runs_it_at_once_and_only_once_and_he_walks_back()
    {
        using var home = new HomeGame(seed: Rich);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        var rest = player.GameObject.Position;
        var steam = home.Object(nameof(ActionSpot.Kitchen)).Find("Steam")!;

        home.ClickThing(nameof(ActionSpot.Kitchen));
        home.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        Assert.True(player.Going);
        Assert.Equal(5000, home.Int("Money"));
        Assert.NotEqual(rest, player.GameObject.Position);
        // The second click on the row: he is there, the meal is cooked, once.
        home.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        Assert.False(player.Going);
        Assert.Equal(BadHomeScene.Plan.UseSpots[ActionSpot.Kitchen], player.GameObject.Position);
        Assert.Equal(5000 - 20, home.Int("Money"));
        Assert.True(steam.IsShown, "no steam off the pot after cooking");
        home.Game.Frames(10);
        Assert.Equal(5000 - 20, home.Int("Money"));

        // A moment at the stove, then back to his place; the steam thins away after a few seconds.
        home.Game.Seconds(2.5f);
        Assert.Equal(rest, player.GameObject.Position);
        home.Game.Seconds(2);
        Assert.False(steam.IsShown, "the pot still steams long after the meal");
    }

    [Fact]
    public void By_keys_the_row_number_walks_him_over_and_the_same_number_again_cooks_at_once_and_once()
    {
        using var home = new HomeGame(seed: Rich);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        home.ClickThing(nameof(ActionSpot.Kitchen));
        void Key1()
        {
            home.Game.Engine.Input.Press(Key.Digit1);
            home.Game.Frames(1);
        }
        Key1();
        Assert.True(player.Going, "the first row by its number did not walk him to the stove");
        Assert.Equal(5000, home.Int("Money"));
        Key1();
        Assert.False(player.Going);
        Assert.Equal(5000 - 20, home.Int("Money"));
        home.Game.Frames(40);
        Assert.Equal(5000 - 20, home.Int("Money"));
    }

    [Fact]
    public void The_meal_meiqi_cooks_him_at_home_steams_the_pot_too_and_he_stays_where_he_is()
    {
        using var home = new HomeGame(GoodHomeScene.Name, "Week=星期二 Time=08:00 Action=20 美琪Status=3 美琪=200 IfHaveGirl=1");
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        var steam = home.Object(nameof(ActionSpot.Kitchen)).Find("Steam")!;
        var meiqi = home.Game.Engine.ActiveScene!.Root.FindDeep(nameof(ActionSpot.MeiQiAtHome))!;
        home.Game.ClickObject(meiqi.FindDeep("Figure")!);
        home.Game.Frames(40);
        var before = home.Int("Action");
        home.Game.ClickObject(meiqi.FindDeep(nameof(ActionSpot.MeiQiAtHome) + "Menu")!.Find(nameof(ChooseBtnController.MeiQiCook))!);
        Assert.NotEqual(before, home.Int("Action"));
        Assert.True(steam.IsShown, "no steam off the pot after 美琪 cooked");
        Assert.False(player.Going);
    }

    [Fact]
    public void A_refused_action_warns_at_once_and_a_press_elsewhere_finishes_the_walk_first()
    {
        using var home = new HomeGame(seed: "Money=5 Action=100 Time=10:00");
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        home.ClickThing(nameof(ActionSpot.Kitchen));
        home.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        Assert.False(player.Going);
        Assert.Null(player.Target);
        Assert.True(CautionCanvas.OnScreen().Any(c => !c.isClose), "no warning for a meal without money");

        using var rich = new HomeGame(seed: Rich);
        rich.Game.Engine.Drawn = true;
        var walker = Player(rich);
        rich.ClickThing(nameof(ActionSpot.Kitchen));
        rich.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        Assert.True(walker.Going);
        // A click on the floor: the meal is cooked before anything else happens.
        rich.Game.ClickAt(new Vec2(640, 700));
        Assert.False(walker.Going);
        Assert.Equal(5000 - 20, rich.Int("Money"));
    }

    [Fact]
    public void The_screen_glows_while_the_computer_is_on_and_a_little_after_and_he_stands_at_the_desk_meanwhile()
    {
        using var home = new HomeGame(seed: Rich);
        var glow = home.Object("LowComputer").Find("ScreenGlow")!;
        home.ClickThing("Computer");
        Assert.False(glow.IsShown, "a glow without a window");
        home.Game.Click("CloseForVerticle");
        home.Game.Frames(30);

        home.Game.Engine.Drawn = true;
        var player = Player(home);
        home.ClickThing("Computer");
        Assert.True(glow.IsShown, "the screen is dark while the computer is on");
        home.Game.Seconds(3);
        Assert.Equal(BadHomeScene.Plan.UseSpots[ActionSpot.Computer], player.GameObject.Position);
        home.Game.Click("CloseForVerticle");
        home.Game.Frames(30);
        Assert.True(glow.IsShown, "the screen went dark the moment the window closed");
        home.Game.Seconds(3);
        Assert.False(glow.IsShown);
        Assert.Equal(BadHomeScene.Plan.Player, player.GameObject.Position);
    }

    [Fact]
    public void In_the_studio_he_walks_to_the_job_board_for_an_interview_and_to_the_desk_while_its_screen_glows()
    {
        using var studio = new StudioGame(StudioGame.Opened + " Action=100 Money=5000");
        studio.Game.Engine.Drawn = true;
        var player = studio.Object(PlayerFigure.Name).Require<Walker>();
        var rest = player.GameObject.Position;
        studio.Press(nameof(ActionSpot.StudioBtn), nameof(ChooseBtnController.StudioInterviewBtn));
        Assert.True(player.Going, "the interview did not wait for him to reach the board");
        Assert.Equal(100, studio.Game.Int("Action"));
        studio.Game.Frames(37);
        Assert.False(player.Going);
        Assert.True(studio.Game.Int("Action") < 100, "no interview once he got to the board");

        studio.Click("Computer");
        Assert.True(studio.Object("Computer").FindDeep("ScreenGlow") is { IsShown: true }, "the studio's screen is dark while the computer is on");
        studio.Game.Seconds(2);
        Assert.NotEqual(rest, player.GameObject.Position);
    }
}
