/*
 * Plays short scenes at home, in the shop and in the studio, and checks how a press on an action
 * row moves the player figure and when the action itself runs. A walk needs Engine.Drawn, so a
 * test of walking sets it before the press; left unset, the action runs on the click. A test then
 * opens a menu, presses a row, reads the figure's Walker (Going, Target, WalkSeconds), steps
 * frames and compares saved numbers such as Money and Action before and after the arrival.
 * Expected places come from the HomeLayout of the scene, and Body and Overlap judge whether one
 * figure covers another or a thing.
 */
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;
using IndieDream.Shop;
using IndieDream.Tests.Shop;
using IndieDream.Tests.Studio;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Home;

/// <summary>The player walking over to what he uses: from the floor plan, short, skipped by a second click, free without a window.</summary>
public sealed class WalkTests
{
    /// <summary>
    /// Enough of everything that the tested rows are not refused. Cooking takes 20, so tests tell
    /// whether and how often it ran by Money: 5000 before, 4980 after one meal, 4960 if it ran
    /// twice.
    /// </summary>
    private const string Rich = "Money=5000 Action=100 Healthy=100 Time=10:00";

    public static TheoryData<string> Homes => new() { BadHomeScene.Name, GoodHomeScene.Name };

    /// <summary>
    /// A third home added to Homes needs its own case here, because any name but BadHomeScene's
    /// gets the plan of GoodHomeScene.
    /// </summary>
    private static HomeLayout PlanOf(string scene) => scene == BadHomeScene.Name ? BadHomeScene.Plan : GoodHomeScene.Plan;

    private static Walker Player(HomeGame home) => home.Object(PlayerFigure.Name).Require<Walker>();

    /// <summary>He stands at <paramref name="spot"/>, give or take the two units his breath lifts him.</summary>
    private static void StandsAt(Walker player, Vec2 spot)
    {
        var at = player.GameObject.Position;
        // X is compared exactly and only Y has slack: for a spot at Y 600, 598 to 602 passes. It
        // therefore holds only once a walk has landed him on the spot itself.
        Assert.True(at.X == spot.X && MathF.Abs(at.Y - spot.Y) <= 2, $"he stands at {at}, not at {spot}");
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void Every_thing_with_actions_has_a_use_spot_on_the_floor_and_a_drawn_press_walks_him_there_within_the_limit(string scene)
    {
        var plan = PlanOf(scene);
        // The computer is appended because the presses below go over HomeSpots alone; it must
        // still have a place in the plan.
        var spots = ActionCatalog.HomeSpots.Append(ActionSpot.Computer).ToList();
        Assert.DoesNotContain(spots, s => !plan.UseSpots.ContainsKey(s));
        // His resting place is held to the same floor as the use spots. The sides are exclusive,
        // so X 60 fails and 61 passes, while Y may be 540 or 720 itself.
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
            // Stops here with the names of the rows when the menu has nothing usable, instead of
            // failing on row.Name just below.
            Assert.True(row != null, $"{spot}: every row refused ({string.Join(", ", menu.SonBtn.Select(r => r.Name))})");
            home.ClickRow(spot + "Menu", row.Name);
            // To the spot, or, where it is at the edge of the view, moved in just enough that he stays in the picture.
            var to = plan.UseSpots[spot];
            // Y must match the plan. X may be shifted by at most half the drawn body, and only if
            // Fits says the planned spot would leave him partly out of the picture. With a figure
            // 100 wide and a Body of 0.7, say, up to 35 units pass; a shift where the spot does
            // fit fails.
            Assert.True(player.Target is { } t && t.Y == to.Y && MathF.Abs(t.X - to.X) <= player.GameObject.Size.X * player.Body / 2 && (t == to || !player.Fits(to)),
                $"{spot}/{row.Name}: walking to {player.Target}, not to {to}");
            Assert.InRange(player.WalkSeconds, 0, Walker.Longest);
            // The longest walk is over within 0.6 s (36 frames), and he stands at the thing.
            home.Game.Frames(37);
            Assert.False(player.Going, $"{spot}: still walking after 0.6 s");
            // Target outlives the walk there: Going is already false, yet the spot he was sent to
            // can still be read.
            StandsAt(player, player.Target!.Value);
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
        // A walk could start late or be over between two looks, so he is checked every 10 frames
        // for 100 frames. The comparison is exact, which rules out breathing without a window as
        // well.
        for (var i = 0; i < 10; i++)
        {
            home.Game.Frames(10);
            Assert.Equal(rest, figure.Position);
        }
        Assert.False(home.Object(nameof(ActionSpot.Kitchen)).Find("Steam")!.ActiveSelf);
    }

    /// <summary>
    /// Money shows when the action runs: 5000 while he walks, 4980 after the second click, and
    /// still 4980 later, when the cut-short walk must not run it again.
    /// </summary>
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
        // The second click puts him on the spot itself; it does not leave him wherever the walk
        // had got to.
        StandsAt(player, BadHomeScene.Plan.UseSpots[ActionSpot.Kitchen]);
        Assert.Equal(5000 - 20, home.Int("Money"));
        Assert.True(steam.IsShown, "no steam off the pot after cooking");
        home.Game.Frames(10);
        Assert.Equal(5000 - 20, home.Int("Money"));

        // A moment at the stove, then back to his place; the steam thins away after a few seconds.
        home.Game.Seconds(2.5f);
        StandsAt(player, rest);
        home.Game.Seconds(2);
        // By now ten frames and four and a half seconds have passed since the meal.
        Assert.False(steam.IsShown, "the pot still steams long after the meal");
    }

    [Fact]
    public void In_a_window_he_breathes_at_rest_and_a_walk_there_and_back_leaves_him_where_he_was()
    {
        using var home = new HomeGame(seed: Rich);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        // Taken from the plan and not from the figure, so the range checked at the end is measured
        // from a height without breath in it.
        var rest = BadHomeScene.Plan.Player;
        var heights = new HashSet<float>();
        void Watch(float seconds)
        {
            // Emptied on each call, so the check at the end sees only the heights after the walk
            // and not those from before it.
            heights.Clear();
            // One look per frame at 60 frames a second: Watch(4) takes 240. Each look also demands
            // his resting X, so a walk that is still going fails here.
            for (var i = 0; i < seconds * 60; i++)
            {
                home.Game.Frames(1);
                heights.Add(player.GameObject.Position.Y);
                Assert.Equal(rest.X, player.GameObject.Position.X);
            }
        }
        Watch(4);
        Assert.True(heights.Count > 1, "he stands stock still at his place");
        home.ClickThing(nameof(ActionSpot.Kitchen));
        home.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        // Has to cover the walk over, the moment at the stove and the walk back, or the next Watch
        // finds him at another X.
        home.Game.Seconds(3);
        // Back at his place, breathing about it: the breath taken while he walked is not left on him.
        Watch(4);
        // Y grows downwards, so a breath only makes it smaller: with a rest at 600, he may be seen
        // from 598 to 600 and never below his floor line.
        Assert.All(heights, y => Assert.InRange(y, rest.Y - 2, rest.Y));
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
            // The key is read when a frame runs, so each press needs one of its own.
            home.Game.Frames(1);
        }
        Key1();
        Assert.True(player.Going, "the first row by its number did not walk him to the stove");
        Assert.Equal(5000, home.Int("Money"));
        Key1();
        Assert.False(player.Going);
        Assert.Equal(5000 - 20, home.Int("Money"));
        // Longer than the longest walk of 36 frames, so an arrival still pending from the first
        // press would show up as a second meal.
        home.Game.Frames(40);
        Assert.Equal(5000 - 20, home.Int("Money"));
    }

    /// <summary>
    /// A seed under which 美琪 stands in GoodHome and her cooking row can be pressed. It sets no
    /// Money, and the tests that use it watch Action instead.
    /// </summary>
    private const string MeiQiHome = "Week=星期二 Time=08:00 Action=20 美琪Status=3 美琪=200 IfHaveGirl=1";

    [Fact]
    public void The_meal_meiqi_cooks_him_at_home_steams_the_pot_too_once_he_has_asked_her()
    {
        using var home = new HomeGame(GoodHomeScene.Name, MeiQiHome);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        var steam = home.Object(nameof(ActionSpot.Kitchen)).Find("Steam")!;
        var meiqi = home.Game.Engine.ActiveScene!.Root.FindDeep(nameof(ActionSpot.MeiQiAtHome))!;
        home.Game.ClickObject(meiqi.FindDeep("Figure")!);
        home.Game.Frames(40);
        // Read once her menu is open, so that only the pressed row can account for a change.
        var before = home.Int("Action");
        home.Game.ClickObject(meiqi.FindDeep(nameof(ActionSpot.MeiQiAtHome) + "Menu")!.Find(nameof(ChooseBtnController.MeiQiCook))!);
        Assert.True(player.Going, "he did not walk over to 美琪 to ask for the meal");
        home.Game.Frames(37);
        Assert.NotEqual(before, home.Int("Action"));
        Assert.True(steam.IsShown, "no steam off the pot after 美琪 cooked");
    }

    /// <summary>
    /// Who he acts with at home, by a row of their menu: the scene, the seed, the person's object, the row, and
    /// whether it is moved up onto the bed (the cat's first spot) or just along the floor.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> People => new()
    {
        { BadHomeScene.Name, Rich, "Awei", PlayerFigure.Chat, false },
        { GoodHomeScene.Name, Rich + " 猫Status=3", "Cat", nameof(ChooseBtnController.TouchCat), false },
        { BadHomeScene.Name, Rich + " 猫Status=3", "Cat", nameof(ChooseBtnController.TouchCat), true },
        { GoodHomeScene.Name, MeiQiHome, nameof(ActionSpot.MeiQiAtHome), nameof(ChooseBtnController.MeiQiCook), false },
        { GoodHomeScene.Name, "Week=星期二 Time=08:00 Action=50 优Status=3 优=200 IfHaveGirl=1", nameof(ActionSpot.YouAtHome), PlayerFigure.Chat, false },
    };

    /// <summary>
    /// Runs once for each entry of People, in three steps: move the person and open their menu,
    /// work out from the target where his body will be and test it against what is around, then let
    /// him arrive and see that the row has run.
    /// </summary>
    [Theory]
    [MemberData(nameof(People))]
    public void A_row_of_someone_at_home_walks_him_beside_them_clear_of_their_body_and_card_and_runs_on_arrival(string scene, string seed, string name,
        string row, bool onTheBed)
    {
        using var home = new HomeGame(scene, seed);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        var root = home.Game.Engine.ActiveScene!.Root;
        var who = root.FindDeep(name)!;
        // Moved off its first spot, as the timetable or the cat's wandering moves them: he goes to where it stands now.
        who.Position = onTheBed ? PlanOf(scene).CatSpots[0] : who.Position + new Vec2(-90, 0);
        // The menu may hang under the person or beside them under the same parent, so both places
        // are tried.
        var menu = (who.Find(name + "Menu") ?? who.Parent!.Find(name + "Menu"))!;
        // Someone without a child named Figure is clicked directly.
        home.Game.ClickObject(who.Find("Figure") ?? who);
        home.Game.Frames(40);
        (int, int) Deeds() => (home.Int("Action"), home.Game.Engine.Run.OpenBubbles.Count);
        // Deeds pairs the Action points with the number of open bubbles, as a row may change just
        // one of them. The pair must be unchanged at the press and different after the arrival.
        var before = Deeds();
        home.Game.ClickObject(menu.Find(row)!);
        Assert.True(player.Going, $"{name}/{row}: no walk");
        Assert.Equal(before, Deeds());
        Assert.InRange(player.WalkSeconds, 0, Walker.Longest);

        // Beside them on their floor line as they stand at the press (the cat moves on once stroked; up on the bed, he
        // stands on the floor in front of it), his drawn body clear of theirs, under no card or badge of theirs, and
        // all of him in view.
        var to = player.Target!.Value;
        // The last argument is a number of decimals, not a distance: 600.04 passes for 600, 600.2
        // does not.
        Assert.Equal(onTheBed ? PlanOf(scene).CatFloor : who.Position.Y, to.Y, 1);
        var size = player.GameObject.Size;
        // Rebuilds the box he will fill on arrival. His position is the bottom middle of the
        // figure, so the top left lies half a width left and a full height up, less the camera to
        // get screen units. A target of (500, 700), a size of (100, 200) and a camera at zero give
        // (450, 500), and the body below then runs from X 465 to 535.
        var there = (to - new Vec2(size.X / 2, size.Y) - home.Game.Engine.ActiveScene.Camera, size);
        var body = (there.Item1 + new Vec2(size.X * 0.15f, 0), new Vec2(size.X * 0.7f, size.Y));
        Assert.False(Overlap(body, Body(who)), $"{name}: he stands on them");
        foreach (var card in who.Children.Where(c => c.GetComponent<KeepClear>() != null))
            Assert.False(Overlap(body, card.ScreenRect), $"{name}: he stands under {card.Name}");
        // No name plate of the room over his face and chest either.
        var face = (body.Item1, new Vec2(body.Item2.X, size.Y * (1 - WalkFirst.Legs)));
        // Plates are told by their layer alone, one above Layers.World, so anything else shown on
        // that layer counts too. They may cross his legs, as the box tested stops above them.
        var plates = root.FindDeep("World")!.Children.SelectMany(Deep).Where(o => o.IsShown && o.Layer == Layers.World + 1);
        Assert.DoesNotContain(plates, p => Overlap(face, p.ScreenRect));
        // The left edge is bounded so that the right edge stays within 1280: a body 70 wide may
        // start at 1210 at most. Only the body has to fit, not the full box of the figure.
        Assert.InRange(body.Item1.X, 0, 1280 - body.Item2.X);

        home.Game.Frames(37);
        Assert.False(player.Going);
        // Uses the target noted at the press, because the person may have moved since.
        StandsAt(player, to);
        Assert.NotEqual(before, Deeds());
    }

    [Fact]
    public void A_gift_he_has_none_of_warns_at_once_without_a_walk_to_the_roommate()
    {
        using var home = new HomeGame(seed: Rich);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        var awei = home.Object("Awei");
        home.Game.ClickObject(awei.Find("Figure")!);
        home.Game.Frames(40);
        // Found by its plan and not by its name; children without an ActionRowLook give null and
        // are passed over.
        var gift = awei.Find("AweiMenu")!.Children.First(r => r.GetComponent<ActionRowLook>()?.Plan == ActionCatalog.Get(nameof(ChooseBtnController.SendGift)).Plan);
        home.Game.ClickObject(gift);
        home.Game.Frames(2);
        Assert.False(player.Going);
        // Target stays set after an arrival, so null here means that no walk was begun, not that
        // one is already over.
        Assert.Null(player.Target);
        Assert.True(CautionCanvas.OnScreen().Any(c => !c.isClose), "no warning for a gift he has none of");
    }

    [Fact]
    public void Opening_the_second_parcel_walks_him_to_that_box_on_the_floor_and_opens_that_parcel_only()
    {
        // Numbers 1 and 3 are used with 2 left out, so a parcel's number differs from its place in
        // the list: the second box is parcel 3. Code that mixes the two up would open the wrong
        // one or none.
        using var shop = new ShopGame("Day=2 Time=11:00 Action=100 ExpressIndex=3 " + ShopGame.Parcel(1, "1-1-2", Express.Ring) + " "
            + ShopGame.Parcel(3, "1-1-2", Express.CoolKuzi));
        shop.Game.Engine.Drawn = true;
        var player = shop.Home.Object(PlayerFigure.Name).Require<Walker>();
        var boxes = shop.Parcels().Select(p => p.GameObject.Find("Parcel")!).ToList();
        shop.Open(3);
        Assert.True(player.Going, "opening a parcel did not walk him to it");
        // Neither item is his yet: the parcel opens on arrival.
        Assert.Equal((0, 0), (shop.Int("Ring"), shop.Int("CoolKuzi")));
        // Beside the second box, nearer it than the first, his feet on the floor of the parcel point.
        var to = player.Target!.Value;
        // Sideways distance in room units. The box is known in screen units, so the camera is
        // added back: a box at 300 with the camera at 200 is at 500, and he is 20 off when sent to
        // 480.
        float Off(GameObject box) => MathF.Abs(box.ScreenCenter.X + shop.Game.Engine.ActiveScene!.Camera.X - to.X);
        Assert.True(Off(boxes[1]) < Off(boxes[0]), $"walking to {to}, not beside the second parcel");
        Assert.InRange(to.Y, BadHomeScene.Plan.Parcels.Y, BadHomeScene.Plan.Parcels.Y + 10);
        // Standing on neither box.
        var size = player.GameObject.Size;
        // The middle 70% of his width: 35% to the left of the target and 35% to the right.
        var body = (to - new Vec2(size.X * 0.35f, size.Y) - shop.Game.Engine.ActiveScene!.Camera, new Vec2(size.X * 0.7f, size.Y));
        Assert.DoesNotContain(boxes, b => Overlap(body, b.ScreenRect));
        shop.Game.Frames(37);
        // The row of each parcel opens its own parcel, not the one the parcels are copied from.
        Assert.Equal((0, 1), (shop.Int("Ring"), shop.Int("CoolKuzi")));
        Assert.Equal(new[] { 1 }, shop.Parcels().Select(p => p.Index));
    }

    [Fact]
    public void A_spot_panned_out_of_view_is_not_walked_to_the_action_runs_at_once_and_he_stays_in_the_picture()
    {
        using var home = new HomeGame(seed: Rich);
        home.Game.Engine.Drawn = true;
        var player = Player(home);
        // The menu has to be opened before the view moves, as its row is pressed when the stove's
        // spot is already out of the picture.
        home.ClickThing(nameof(ActionSpot.Kitchen));
        // The view panned right until the stove's spot is off the left edge; the menu is still in view.
        home.Game.Engine.ActiveScene!.Camera = new Vec2(400, 0);
        home.ClickRow("KitchenMenu", nameof(ChooseBtnController.CookBySelf));
        Assert.False(player.Going);
        Assert.Equal(5000 - 20, home.Int("Money"));
        StandsAt(player, BadHomeScene.Plan.Player);
    }

    /// <summary>
    /// Gives the object itself first, then everything below it, depth first.
    /// </summary>
    private static IEnumerable<GameObject> Deep(GameObject o) => o.Children.SelectMany(Deep).Prepend(o);

    /// <summary>
    /// Tried at three hours, since the timetable moves the people about.
    /// </summary>
    [Theory]
    [InlineData("Time=10:00")]
    [InlineData("Time=21:00")]
    [InlineData("Time=02:00")]
    public void Nobody_living_in_the_flat_stands_over_a_thing_he_uses(string time)
    {
        using var home = new HomeGame(GoodHomeScene.Name, $"Week=星期二 {time} 美琪Status=3 美琪=200 IfHaveGirl=1");
        var root = home.Game.Engine.ActiveScene!.Root;
        var world = root.FindDeep("World")!;
        var people = new[] { "Awei", nameof(ActionSpot.MeiQiAtHome) }.Select(n => world.Find(n + "/Figure")!).Where(f => f.IsShown).ToList();
        // Both must be on show, or the loop below would pass with nobody to check.
        Assert.Equal(2, people.Count);
        foreach (var thing in ActionCatalog.HomeSpots.Select(s => s.ToString()).Append("Computer"))
        {
            var (at, size) = world.Find(thing)!.ScreenRect;
            // One unit square at the centre of the thing, so a person may stand over its edge but
            // not over its middle.
            var middle = (at + size * 0.5f, new Vec2(1, 1));
            foreach (var figure in people)
                Assert.False(Overlap(Body(figure), middle), $"{figure.Parent!.Name} stands over the {thing} at {time}");
        }
    }

    /// <summary>
    /// Screen box of a figure with 15% taken off each side: one 100 wide starting at 450 counts as
    /// 465 to 535.
    /// </summary>
    private static (Vec2, Vec2) Body(GameObject o)
    {
        var (tl, size) = o.ScreenRect;
        return (tl + new Vec2(size.X * 0.15f, 0), new Vec2(size.X * 0.7f, size.Y));
    }

    /// <summary>
    /// All four comparisons are strict, so boxes that only touch, such as 0 to 70 and 70 to 140, do
    /// not overlap.
    /// </summary>
    private static bool Overlap((Vec2 At, Vec2 Size) a, (Vec2 At, Vec2 Size) b) =>
        a.At.X < b.At.X + b.Size.X && b.At.X < a.At.X + a.Size.X && a.At.Y < b.At.Y + b.Size.Y && b.At.Y < a.At.Y + a.Size.Y;

    /// <summary>
    /// Plays two games: one with 5 in Money, too little for the meal of 20, and one rich enough to
    /// be walking when the click elsewhere comes.
    /// </summary>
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
        // Gives the window time to close before the same game is switched to drawn and the
        // computer opened again.
        home.Game.Frames(30);

        home.Game.Engine.Drawn = true;
        var player = Player(home);
        home.ClickThing("Computer");
        Assert.True(glow.IsShown, "the screen is dark while the computer is on");
        home.Game.Seconds(3);
        // Three seconds on he is still at the desk, whereas at the stove two and a half are enough
        // to send him back: here the stay lasts as long as the computer is on.
        StandsAt(player, BadHomeScene.Plan.UseSpots[ActionSpot.Computer]);
        home.Game.Click("CloseForVerticle");
        home.Game.Frames(30);
        Assert.True(glow.IsShown, "the screen went dark the moment the window closed");
        // About three and a half seconds after closing, the glow must be gone and he must be home.
        home.Game.Seconds(3);
        Assert.False(glow.IsShown);
        StandsAt(player, BadHomeScene.Plan.Player);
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
        // Action is the sign of the interview: untouched while he walks, lower once he has
        // arrived. The exact cost is left open.
        Assert.Equal(100, studio.Game.Int("Action"));
        studio.Game.Frames(37);
        Assert.False(player.Going);
        Assert.True(studio.Game.Int("Action") < 100, "no interview once he got to the board");

        // Opened straight after the interview, without waiting for him to go back to his place
        // first.
        studio.Click("Computer");
        Assert.True(studio.Object("Computer").FindDeep("ScreenGlow") is { IsShown: true }, "the studio's screen is dark while the computer is on");
        studio.Game.Seconds(2);
        Assert.NotEqual(rest, player.GameObject.Position);
    }
}
