/*
 * Opens the shabby and the better home through HomeGame, seeded from a line of keys and values,
 * and plays them as a player would, by clicking furniture, menu rows, arrows and the phone.
 * HomeGame.ClickThing pans to an object and opens its menu, ClickRow picks a row, and the tests
 * then read the store, the shown texts and the visible objects. Menus, pans and captions change
 * over frames, so each click is followed by enough frames to settle before anything is checked. A
 * test builds its own home, and one that covers both scenes builds one for each, so no state
 * passes between them.
 */
using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Relationships;
using IndieDream.Scenes;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Home;

public sealed class HomeSceneTests
{
    private static readonly string[] Things = { "Kitchen", "Fridge", "Medicine", "Bed", "Bathroom", "Broom", "Computer", "Awei", "Chair" };

    [Theory]
    [InlineData("BadHome")]
    [InlineData("GoodHome")]
    public void A_home_opens_with_its_furniture_roommate_top_bar_and_scenery(string scene)
    {
        using var home = new HomeGame(scene, "AweiName=大壮");
        Assert.Equal(scene, home.Game.Engine.ActiveSceneName);
        Assert.Equal(scene, home.Game.Str(ScenePoint.LastGameScene));
        foreach (var name in Things) Assert.True(home.Object(name).IsShown, name + " is not shown");
        _ = home.Component<Property>();
        _ = home.Component<MoneyProperty>();
        _ = home.Component<DayTimeWeek>();
        _ = home.Component<ObjectForCham>();
        Assert.Contains(home.Component<SunLight>().Lamplights, l => l.Name == "LampOn");
        Assert.Contains("大壮", home.Game.Texts());
        // A fresh start owns the poor bed, the plain chair and the old computer, and nothing to wear.
        Assert.True(home.Object("BadBed").IsShown && home.Object("NormalChairGo").IsShown && home.Object("LowComputer").IsShown);
        Assert.False(home.Object("GoodBed").IsShown || home.Object("GoodChairGo").IsShown || home.Object("MidComputer").IsShown);
        Assert.DoesNotContain(new[] { "RingGo", "HatGo", "CoolShirtGo", "CoolKuziGo", "CoolShoeGo" }, n => home.Object(n).IsShown);
        Assert.False(home.Object("Cat").IsShown);
    }

    /// <summary>
    /// The expected numbers below count from these values: Money 1000 less 20 gives 980 for
    /// CookBySelf, Clean 50 less 10 gives 40 for EatWithAwei, and eight hours from 10:00 give 18
    /// for Sleep. Here 阿伟 is the store key of the friendship, not the name shown, and it stays the
    /// same whatever AweiName says.
    /// </summary>
    private const string Ready = "Money=1000 Action=30 MaxAction=100 Healthy=80 Clean=50 阿伟=80 DrugCount=10 Time=10:00";

    [Theory]
    [InlineData("Kitchen", "CookBySelf", "Money", 980)]
    [InlineData("Kitchen", "EatWithAwei", "Clean", 40)]
    [InlineData("Kitchen", "Takeout", "Money", 965)]
    [InlineData("Fridge", "EatSnack", "Money", 985)]
    [InlineData("Fridge", "DrinkSportsWater", "Money", 992)]
    [InlineData("Bed", "Sleep", "Time_H", 18)]
    [InlineData("Bathroom", "Shower", "Clean", 100)]
    [InlineData("Bathroom", "CleanFace", "Clean", 65)]
    [InlineData("Broom", "CleanRoom", "阿伟", 83)]
    [InlineData("Medicine", "EatDrug", "DrugCount", 9)]
    public void Every_home_action_is_reached_by_clicking_its_furniture(string thing, string handler, string key, int expected)
    {
        using var home = new HomeGame(seed: Ready + (handler == "CleanRoom" ? " Action=80" : ""));
        // Has to be queued before the row is clicked, so that a random float drawn by the action
        // is this one and the result stays fixed.
        home.Game.Random.Floats.Enqueue(0.9f);
        home.ClickThing(thing);
        // Names tie the room together: a thing's menu is its name plus "Menu", and a row carries
        // the name of the handler it runs. Renaming one of them in a scene breaks this lookup.
        var menu = home.Menu(thing + "Menu");
        Assert.True(menu.ifSpread && menu.GameObject.IsShown, thing + "Menu did not open");
        home.ClickRow(thing + "Menu", handler);
        Assert.Equal(expected, home.Int(key));
        // The menu needs frames to fold up after its row is chosen, so its state is read only
        // afterwards.
        home.Game.Frames(60);
        Assert.False(menu.ifSpread);
    }

    [Fact]
    public void Every_home_action_of_the_catalogue_has_its_place_in_the_room()
    {
        foreach (var scene in new[] { "BadHome", "GoodHome" })
        {
            using var home = new HomeGame(scene);
            // An action counts as placed when an object with its handler's name sits directly
            // under a parent whose name ends in "Menu". The query is lazy and runs in the
            // assertion below, while this home is still open.
            var placed = ActionCatalog.All.Select(a => a.Handler).Where(h => home.Game.Engine.ActiveScene!.Root.Descendants()
                .Any(o => o.Name == h && o.Parent?.Name.EndsWith("Menu") == true));
            // Besides the furniture: the phone, the cat, 美琪, 海华 and 优 once they live here, and the computer's asset and creative apps.
            var alsoHere = new[] { ActionSpot.Phone, ActionSpot.Cat, ActionSpot.MeiQiAtHome, ActionSpot.HaiHuaAtHome, ActionSpot.YouAtHome,
                    ActionSpot.AssetApp, ActionSpot.CreateApp }
                .SelectMany(ActionCatalog.At);
            // Both sides are sorted, so order in the catalogue does not matter. It fails both for
            // a home action without a row and for an action of some other spot that has one here.
            Assert.Equal(ActionCatalog.HomeActions.Concat(alsoHere).OrderBy(h => h), placed.OrderBy(h => h));
        }
    }

    [Fact]
    public void The_room_shows_what_the_player_owns_and_the_tips_say_so()
    {
        using var home = new HomeGame("GoodHome",
            "BedModel=2 BedHealth=0 ChairModel=2 ComputerModel=3 Ring=1 Hat=2 CoolShirt=1 CoolKuzi=0 CoolShoe=1 Originality=35 Coding=57 Hair=99000");
        // Seeded as 0 and read back as 1, so opening the home itself has written this key.
        Assert.Equal(1, home.Int(Bed.BedHealth));
        Assert.True(home.Object("GoodBed").IsShown && home.Object("GoodChairGo").IsShown && home.Object("HighComputer").IsShown);
        Assert.False(home.Object("BadBed").IsShown || home.Object("NormalChairGo").IsShown || home.Object("LowComputer").IsShown);
        // Only the value 1 shows a piece: Hat=2 stays hidden just as CoolKuzi=0 does.
        Assert.Equal(new[] { true, false, true, false, true },
            new[] { "RingGo", "HatGo", "CoolShirtGo", "CoolKuziGo", "CoolShoeGo" }.Select(n => home.Object(n).IsShown));
        Assert.Contains(DialogueLines.One("HomeGoodBed"), home.Object("Bed").GetComponent<HomeHover>()!.CurrentTip());
        // The computer's tip speaks for the whole desk, so it must hold the line for the computer
        // and the one for the chair.
        var deskTip = home.Object("Computer").GetComponent<HomeHover>()!.CurrentTip();
        Assert.Contains(DialogueLines.One("HomeHighComputer"), deskTip);
        Assert.Contains(DialogueLines.One("HomeGoodChair"), deskTip);

        home.ClickThing("Computer");
        Assert.True(home.Menu("ComputerMenu").ifSpread);
        Assert.True(home.Object("HighComputerIntro").IsShown);
        Assert.False(home.Object("LowComputerIntro").IsShown || home.Object("MidComputerIntro").IsShown);
        var texts = home.Game.Texts();
        // Originality is shown as a percentage, while Coding and Hair below appear as bare
        // numbers. Each must match a whole shown text.
        Assert.Contains("35%", texts);
        Assert.Contains("57", texts);
        Assert.Contains("99000", texts);
        home.ClickRow("ComputerMenu", "CloseForVerticle");
        home.Game.Frames(60);
        Assert.False(home.Object("ComputerMenu").IsShown);
    }

    [Fact]
    public void The_pan_arrows_show_only_where_there_is_more_room()
    {
        using var home = new HomeGame();
        Assert.False(home.Object("PanLeft").IsShown);
        home.Game.Click("PanRight");
        home.Game.Frames(90);
        // The camera travels from 0 to 640, half the width of the 1280 px view. At either end the
        // arrow pointing further that way is hidden, and the 90 frames give the pan time to
        // arrive.
        Assert.Equal(640, home.Game.Engine.ActiveScene!.Camera.X, 1);
        Assert.False(home.Object("PanRight").IsShown);
        home.Game.Click("PanLeft");
        home.Game.Frames(90);
        Assert.Equal(0, home.Game.Engine.ActiveScene!.Camera.X, 1);
        // The right arrow key must pan as far as the arrow on the screen does.
        home.Game.Engine.Input.Press(IndieDream.Platform.Key.Right);
        home.Game.Frames(90);
        Assert.Equal(640, home.Game.Engine.ActiveScene!.Camera.X, 1);
    }

    [Fact]
    public void Furniture_at_the_edge_of_the_view_opens_its_menu_in_full_on_the_screen()
    {
        using var home = new HomeGame();
        var bed = home.Object("Bed");
        var (topLeft, _) = bed.ScreenRect;
        // Guards the click below: the bed has to begin left of x 1270 for a click there to land on
        // it, and far enough right that a menu opened beside it could run off the view.
        Assert.InRange(topLeft.X, 1000, 1270);
        home.Game.ClickAt(new IndieDream.Platform.Vec2(1270, bed.ScreenCenter.Y));
        home.Game.Frames(60);
        var menu = home.Object("BedMenu");
        Assert.True(menu.IsShown);
        var (menuLeft, menuSize) = menu.ScreenRect;
        // The whole width must fit: a menu 300 px wide, for example, may start no further right
        // than 980.
        Assert.InRange(menuLeft.X, 0, 1280 - menuSize.X);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(20, true)]
    [InlineData(5, true)]
    public void The_lamp_burns_and_the_window_turns_dark_after_sunset(int hour, bool night)
    {
        using var home = new HomeGame(seed: $"Time_H={hour}");
        Assert.Equal(night, home.Object("LampOn").IsShown);
        // The unlit lamp stays visible day and night; only LampOn and NightSky follow the hour.
        Assert.True(home.Object("LampOff").IsShown);
        Assert.Equal(night, home.Object("NightSky").IsShown);
    }

    [Theory]
    [InlineData(0.22f)] // the shabby room's bulb
    [InlineData(0.26f)] // the flat's floor lamp
    [InlineData(0.25f)] // the street lamps outside
    [InlineData(0.6f)] // the lights of a place indoors
    public void The_day_keeps_its_light_curve_and_the_lamps_do_not_brighten_the_dusk(float lampGlow)
    {
        float At(int h) => SunLight.BrightnessAt(h, lampGlow);
        // Compares each hour with the one before it, so brightness must rise strictly from 7:00 to
        // 12:00, and in the next loop fall strictly from 12:00 to 17:00. Two equal hours fail.
        for (var h = 8; h <= 12; h++) Assert.True(At(h) > At(h - 1), $"{h - 1}:00 is not darker than {h}:00");
        for (var h = 13; h <= 17; h++) Assert.True(At(h) < At(h - 1), $"{h}:00 is not darker than {h - 1}:00");
        // Equal brightness passes here, unlike in the loops above: the glow may make up for the
        // fading light at six but not exceed it.
        Assert.True(At(17) >= At(18), "the lamps at six make the room brighter than at five");
    }

    [Theory]
    [InlineData("BadHome")]
    [InlineData("GoodHome")]
    public void The_fridge_menu_leaves_the_kitchen_beside_it_free_to_click(string scene)
    {
        using var home = new HomeGame(scene);
        home.ClickThing("Fridge");
        Assert.True(home.Menu("FridgeMenu").ifSpread);
        var (topLeft, size) = home.Object("FridgeMenu").ScreenRect;
        var kitchen = home.Object("Kitchen").ScreenCenter;
        // Tests the centre of the kitchen against the menu's rectangle, since a menu lying over
        // that point would take the click meant for the kitchen.
        Assert.False(kitchen.X >= topLeft.X && kitchen.X <= topLeft.X + size.X && kitchen.Y >= topLeft.Y && kitchen.Y <= topLeft.Y + size.Y);
        home.Game.ClickObject(home.Object("Kitchen"));
        home.Game.Frames(40);
        Assert.True(home.Menu("KitchenMenu").ifSpread);
        // Opening the kitchen's menu must also have closed the fridge's, so that one of the two is
        // open at a time.
        Assert.False(home.Menu("FridgeMenu").ifSpread);
    }

    [Fact]
    public void Dragging_the_room_from_a_piece_of_furniture_pans_without_opening_its_menu()
    {
        using var home = new HomeGame();
        var input = home.Game.Engine.Input;
        var start = home.Object("Computer").ScreenCenter;
        input.SetPointer(start, true);
        home.Game.Frames(1);
        // Moves the held pointer left by 20 px a frame up to 280, and the release comes at 300, so
        // the engine sees a gradual drag and not one jump. Dragging left moves the camera right.
        for (var x = 0; x < 300; x += 20)
        {
            input.SetPointer(start - new IndieDream.Platform.Vec2(x, 0), true);
            home.Game.Frames(1);
        }
        input.SetPointer(start - new IndieDream.Platform.Vec2(300, 0), false);
        home.Game.Frames(30);
        // The bound sits well below the 300 px dragged, so the camera need not follow the pointer
        // exactly.
        Assert.True(home.Game.Engine.ActiveScene!.Camera.X > 200);
        Assert.False(home.Object("ComputerMenu").IsShown);
        // The drag must only cancel this one click. The button stays usable, and the ordinary
        // click below still opens the menu.
        Assert.True(home.Object("Computer").GetComponent<IndieDream.Platform.Button>()!.Interactable);

        home.ClickThing("Computer");
        Assert.True(home.Object("ComputerMenu").IsShown);
    }

    [Fact]
    public void A_name_given_to_the_roommate_later_reaches_every_caption_and_tip_already_built()
    {
        using var home = new HomeGame(seed: "AweiName=阿伟 " + Ready);
        home.ClickThing("Kitchen");
        Assert.Contains("和阿伟吃饭", home.Game.Texts());
        // Changed while the kitchen menu is open and its captions are already built. A single
        // frame must be enough to bring the new name into all of them.
        home.Game.Store.SetString("AweiName", "大壮");
        home.Game.Frames(1);
        var texts = home.Game.Texts();
        Assert.Contains("和大壮吃饭", texts);
        Assert.DoesNotContain(texts, t => t.Contains("阿伟"));
        Assert.Contains("大壮", home.Object("EatWithAwei").GetComponent<IndieDream.Platform.Button>()!.Tooltip);
    }

    [Fact]
    public void Captions_built_from_the_roommates_name_read_it_when_shown_not_when_built()
    {
        using var home = new HomeGame(seed: "AweiName=阿伟 " + Ready);
        // Set after the home is built but before the phone or a menu is opened, so a name captured
        // while building would still be the old one.
        home.Game.Store.SetString("AweiName", "大壮");
        // Read as set, past the rewriting every shown text gets: the binding put the new name there itself.
        string Raw(IndieDream.Platform.GameObject o)
        {
            var label = o.GetComponent<IndieDream.Platform.Label>()!;
            // Makes Text give back what was assigned. Without it the rewriting would turn the old
            // name into the new one and hide a caption that never read the store.
            label.Verbatim = true;
            return label.Text;
        }
        home.Game.Click("Phone");
        home.Game.Frames(40);
        Assert.Contains("大壮", Raw(home.Object("Contact_Awei").Find("Caption")!));
        home.Game.Click("Phone");
        home.Game.Frames(40);
        home.ClickThing("Awei");
        Assert.Equal("大壮", Raw(home.Object("AweiMenu").Find("Title")!));
        home.ClickRow("AweiMenu", "Topics");
        home.Game.Frames(40);
        Assert.Equal("和大壮聊点什么", Raw(home.Object("AweiTopicsMenu").Find("Title")!));
    }

    /// <summary>
    /// With no friendship the hour decides, 10:00 for the day lines and 23:30 for the night ones. A
    /// friendship of 90 at 15:00 brings the friend's lines.
    /// </summary>
    [Theory]
    [InlineData("Time=10:00 阿伟=0", "AweiChat")]
    [InlineData("Time=23:30 阿伟=0", "AweiChatNight")]
    [InlineData("Time=15:00 阿伟=90", "AweiChatFriend")]
    public void The_roommate_answers_with_his_name_and_a_line_for_the_hour_and_the_friendship(string seed, string lines)
    {
        using var home = new HomeGame(seed: "AweiName=大壮 " + seed);
        // Read before the talk, because the talk itself moves the clock.
        var (h, m) = (home.Int("Time_H"), home.Int("Time_M"));
        home.ClickThing("Awei");
        home.ClickRow("AweiMenu", "NormalChat");
        // Bubbles hang under the persistent root and not under the scene. Closed ones are left
        // out, and Single fails unless exactly one is open.
        var bubble = home.Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Single(c => !c.isClose).GameObject;
        Assert.Equal("大壮", bubble.Find("ChatName")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        // A talk takes its two minutes, at home as anywhere.
        Assert.Equal((h * 60 + m + 2) % (24 * 60), home.Int("Time_H") * 60 + home.Int("Time_M"));
        Assert.Contains(bubble.Find("ChatText")!.GetComponent<IndieDream.Platform.Label>()!.Text, DialogueLines.Get(lines));
    }

    [Fact]
    public void The_cat_lives_here_once_taken_in_and_moves_when_the_clock_does()
    {
        // The cat shows here with its status seeded as 3, while a home seeded without it keeps the
        // cat hidden.
        using var home = new HomeGame("GoodHome", Ready + " " + Feeling.FeelingPeopleStatusKey(Feeling.Feeling_Cat) + "=3");
        var cat = home.Object("Cat");
        Assert.True(cat.IsShown);
        var spots = cat.GetComponent<Cat>()!.Postions.Select(p => p.Position).ToList();
        Assert.Equal(5, spots.Count);
        Assert.Contains(cat.Position, spots);
        var before = cat.GetComponent<Cat>()!.Turn;
        home.ClickThing("Fridge");
        home.ClickRow("FridgeMenu", "DrinkSportsWater");
        // The drink takes five minutes from 10:00, and the cat must have noted the new time.
        Assert.Equal((10, 5), (cat.GetComponent<Cat>()!.LastHour, cat.GetComponent<Cat>()!.LastMinute));
        Assert.Contains(cat.Position, spots);
        // The position is only checked to be one of the five spots, so it is Turn that proves the
        // cat reacted to the clock.
        Assert.NotEqual(before, cat.GetComponent<Cat>()!.Turn);
        home.ClickThing("Cat");
        home.ClickRow("CatMenu", "TouchCat");
        Assert.Equal((57, 1), (home.Int("Action"), home.Int("猫")));
        // The first line of the set is skipped, so one of the later ones has to be on screen.
        Assert.Contains(DialogueLines.Get("TouchCat").Skip(1), l => home.Game.Texts().Contains(l));
    }
}
