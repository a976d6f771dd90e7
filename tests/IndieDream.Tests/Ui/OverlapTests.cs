using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

/// <summary>
/// Every pop-up up at once (warnings, bubbles, the hover tip, the open menus) over a table of scenes and
/// states: no two of them overlap, none covers what is marked to stay in view (name cards, the dock, the
/// go-out button, the phone, a window's title), and a tip never covers its own owner.
/// </summary>
public sealed class OverlapTests
{
    private const string Settled = "IfNewPlayer=1 HomeModel=BadHome LastGameScene=BadHome Money=2000";

    /// <summary>Each state at the interface scales of 100 % and 150 %.</summary>
    public static TheoryData<string, string, string, int> States
    {
        get
        {
            var both = new TheoryData<string, string, string, int>();
            foreach (var (state, seed, script, popUps) in Table)
            {
                both.Add(state, seed, script, popUps);
                // At 150 % an open menu, a line and a warning together are more than the screen holds clear of each other.
                if (popUps < 2) both.Add(state + " at 150 %", seed + " UiScale=150", script, popUps);
            }
            return both;
        }
    }

    private static readonly (string, string, string, int)[] Table =
    {
        ("the roommate's tip", Settled, "hover World/Awei/Figure|wait 1", 1),
        ("the computer's tip", Settled, "hover Computer|wait 1", 1),
        ("the roommate's card's tip", Settled, "hover World/Awei/阿伟/New|wait 1", 1),
        ("a line of the roommate and a warning", Settled + " Money=0", "click Awei|frames 40|click World/Awei/AweiMenu/NormalChat|frames 30|tab-to Fridge|key Enter|frames 40|key Digit1|frames 30", 2),
        ("a warning in the new game's wizard", Settled, "click Computer|wait 1|click DevelopApp|wait 1|click AddANewGameBtn|wait 0.5|type 猫咪|click AddNewGameNameBtn|wait 0.5|click AddNewGameType1_OBtn|wait 0.5", 1),
        ("the town map", Settled, "click GoOut|wait 1", 0),
        ("the town map's page of ways", Settled, "click GoOut|wait 1|click Studio|wait 1", 0),
        ("the fridge's menu and its warning", Settled + " Money=0", "click Fridge|wait 1|click EatSnack|wait 0.5", 1),
        ("the fridge's menu beside the advert button", Settled, "wait 4|click Fridge|wait 1", 0),
        ("海华's menu at the gym", Settled + Tuesday + " 海华Status=1 海华=5", "open Gym|wait 1|click HaiHua|wait 1", 0),
        ("美琪's menu in the park", Settled + Tuesday + " 美琪Status=1 美琪=5", "open Park|wait 1|click MeiQi|wait 1", 0),
        ("优's menu at the wine bar", Settled + " Time=21:10 Day=2 Week=星期二 优Status=1 优=5", "open WineBar|wait 1|click You|wait 1", 0),
        ("优's menu at the wine bar at 125 %", Settled + " Time=21:10 Day=2 Week=星期二 优Status=1 优=5 UiScale=125", "open WineBar|wait 1|click You|wait 1", 0),
        ("海华's menu at the gym at 125 %", Settled + Tuesday + " 海华Status=1 海华=5 UiScale=125", "open Gym|wait 1|click HaiHua|wait 1", 0),
        ("美琪's menu in the park at 125 %", Settled + Tuesday + " 美琪Status=1 美琪=5 UiScale=125", "open Park|wait 1|click MeiQi|wait 1", 0),
        ("the pharmacy's menu", Settled, "open Clinic|wait 1|click Pharmacy|wait 1", 0),
        ("the running track's menu beside the park's plate", Settled + Tuesday, "open Park|wait 1|click RunningTrack|wait 1", 0),
        ("a warning on the page of the way to a shut wine bar", Settled, "click GoOut|wait 1|click WineBar|wait 1|click Foot|wait 1", 1),
        ("a warning on the studio's opening form", Settled, "open Studio|wait 3|click OpenStudioBtn|wait 1", 1),
        ("a staff member's card under the studio's plate", Settled + Staffed, "open Studio|wait 1|click PanRight|wait 1|click Member1|wait 1", 0),
        ("the player's line after a purchase in the shop", Settled, "click Computer|wait 1|click ShopApp|wait 1|click CoolShirt|wait 1|click Purchase|wait 6", 1),
        ("the tip of a bet at the dice table", Settled + " Time=20:00 Money=500", "open WineBar|wait 1|click DiceTable|wait 1|hover RollDiceBig|wait 1", 1),
        ("the tip of the price box's confirm", Settled + " GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/640/37/5/1/0",
            "click Computer|wait 1|click PlatformApp|wait 1|click EditPrice|wait 1|hover ChangePrice|wait 1", 1),
        ("the development page's warning of a price cut at six digits", Settled + Finished, "click Computer|wait 1|click DevelopApp|wait 1|click PublishPriceInputField|type 99999999999|wait 0.5", 1),
        ("the platform's warning of a price cut at six digits", Settled + " GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/640/37/5/1/0",
            "click Computer|wait 1|click PlatformApp|wait 1|click EditPrice|wait 1|type 99999999999|wait 0.5", 1),
        ("the publish line once the platform opens", Settled + Finished + " MilestonesReached=2",
            "click Computer|wait 1|click DevelopApp|wait 1|click PublishPriceInputField|type 5|click PublishGame|wait 1.5|click-text 去平台看看|wait 1.5", 1),
        ("the milestone card as the computer opens", Settled + Staffed + " MilestonesReached=0", "wait 1|click Computer|wait 1.5", 1),
        ("the milestone card as the computer turns to the platform", Settled + Staffed + " MilestonesReached=0", "wait 1|click Computer|wait 1|click PlatformApp|wait 1", 1),
        ("the milestone card as the dice table opens", Settled + Staffed + " MilestonesReached=0 Time=20:00 LastGameScene=WineBar", "wait 1|click DiceTable|wait 1", 1),
        ("the tip of 重来 in the settings drawer", Settled, "click OpenSetting|wait 1|hover AskRestart|wait 1", 1),
        ("the rent's night notice and the wake-up line", Settled + " Money=2100 RentDay=1-1-2 Time=22:00", Sleep, 2),
        ("the studio's closing notice and the wake-up line", Settled + Staffed + " Money=100 StudioRentTime=1-1-2 RentDay=1-2-1 Time=22:00", Sleep, 2),
    };

    private const string Sleep = "click PanRight|wait 1|click Bed|wait 1|click Sleep|wait 3";

    private const string Finished = " Money=200000 GameName_InDev=第二款 GameType1_InDev=原创 GameType2_InDev=角色扮演 GameProgress_InDev=280 " +
        "GameFinalProgress=280 GameScore_InDev=50000 GameBug_InDev=3 DevProgressPage=4";

    private const string Tuesday = " Time=08:30 Day=2 Week=星期二";
    private const string Staffed = " StudioStatus=1 StudioName=梦想社 StudioRent=10000 StudioRentTime=9-9-9 StudioJobDeskGo1=1 RestJobDesk=0 " +
        "StudioJobMember1=初级策划/3/3000/2/5000/100/0";

    [Theory]
    [MemberData(nameof(States))]
    public void No_pop_up_covers_another_or_what_stays_in_view(string state, string seed, string script, int popUps)
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, seed));
        game.Boot();
        foreach (var line in script.Split('|'))
        {
            // "open SCENE": straight into a place, as a trip there ends.
            if (line.StartsWith("open ", StringComparison.Ordinal))
            {
                game.Open(line[5..]);
                continue;
            }
            // "tab-to NAME": Tab until the keyboard's ring is on NAME, so a state can be reached without a click that would close a line.
            var lines = line.StartsWith("tab-to ", StringComparison.Ordinal)
                ? Enumerable.Repeat("key Tab", 1).Append("frames 1")
                : new[] { line };
            for (var i = 0; i < 40; i++)
            {
                var runner = new ScriptRunner(game.Engine, game.Host, lines);
                while (!runner.Done)
                {
                    runner.BeforeFrame();
                    game.Host.Frame();
                }
                if (!line.StartsWith("tab-to ", StringComparison.Ordinal) || game.Engine.Ui.Keyboard.Current?.GameObject.Name == line[7..]) break;
            }
        }
        var faults = Faults(game.Engine, out var shown);
        Assert.True(shown >= popUps, $"{state}: {shown} pop-ups up, {popUps} expected");
        Assert.True(faults.Count == 0, state + ":\n" + string.Join("\n", faults));
    }

    // A big menu of the room (the television's, the fridge's at 150 %) finds no spot clear of every plate: the plates it
    // lies over step aside whole while it is up, never half hidden under its edge, and come back when it folds.
    [Theory]
    [InlineData("TV", 150)]
    [InlineData("Fridge", 150)]
    public void A_menu_of_the_room_hides_the_other_plates_it_lies_over_until_it_folds(string thing, int scale)
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, Settled + $" UiScale={scale}"));
        game.Boot();
        game.Frames(10);
        var plates = game.Engine.ActiveScene!.Root.GetComponentsInChildren<IndieDream.Scenes.HomeHover>().Where(h => h.Plate != null)
            .Select(h => (Plate: h.Plate!.GameObject, Thing: h.GameObject)).ToList();
        var give = game.Object("World").GetComponent<PlatesGiveWay>()!;
        static bool Whole(GameObject plate) => plate.IsShown && plate.ScreenRect.Size.X > 1;
        Assert.All(plates, p => Assert.True(Whole(p.Plate), p.Plate.Path));
        game.ClickObject(game.Object(thing));
        game.Frames(60);
        var menu = game.Object(thing + "Menu").FullScreenRect;
        Assert.Contains(plates, p => !Whole(p.Plate));
        foreach (var (plate, owner) in plates)
        {
            var rect = give.FullRect(plate);
            var under = OverlayPlacer.Overlap(menu, rect) > 0 && owner.Name != thing;
            Assert.True(Whole(plate) != under, $"{owner.Name}'s plate {Show(rect)} {(under ? "peeks out under" : "stepped aside from")} the menu {Show(menu)}");
        }
        game.Engine.Input.Press(Key.Escape);
        game.Frames(60);
        Assert.All(plates, p => Assert.True(Whole(p.Plate), p.Plate.Path + " did not come back"));
    }

    // The studio's signs give way too: the staff card at 150 % finds no spot clear of the sign of the plants, and hides it
    // whole rather than half its words, with the computer's plate; the signs the studio hides (what is bought) stay hidden.
    [Fact]
    public void A_staff_card_hides_the_studio_signs_and_plates_it_lies_over_until_it_folds()
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, Settled + Staffed + " UiScale=150"));
        game.Boot();
        game.Open("Studio");
        game.Frames(30);
        game.ClickObject(game.Object("PanRight"));
        game.Frames(60);
        var give = game.Object("World").GetComponent<PlatesGiveWay>()!;
        var shown = give.Plates.Where(p => p.IsShown).ToList();
        game.ClickObject(game.Object("Member1"));
        game.Frames(60);
        var card = game.Object("Member1").GetComponentsInChildren<ShowVerticalLayOut>().Concat(game.Engine.ActiveScene!.Root.GetComponentsInChildren<ShowVerticalLayOut>())
            .First(m => m.ifSpread && m.Owner?.Name == "Member1").GameObject.FullScreenRect;
        var aside = shown.Where(p => p.ScreenRect.Size.X <= 1).Select(p => p.Name).ToList();
        Assert.NotEmpty(aside);
        foreach (var plate in shown)
        {
            var under = OverlayPlacer.Overlap(card, give.FullRect(plate)) > 0;
            Assert.True(under == plate.ScreenRect.Size.X <= 1, $"{plate.Path} {Show(give.FullRect(plate))} {(under ? "peeks out under" : "stepped aside from")} the card {Show(card)}");
        }
        Assert.All(give.Plates.Except(shown), p => Assert.False(p.IsShown, p.Path));
        game.Engine.Input.Press(Key.Escape);
        game.Frames(60);
        Assert.All(shown, p => Assert.True(p.IsShown && p.ScreenRect.Size.X > 1, p.Path + " did not come back"));
        Assert.All(give.Plates.Except(shown), p => Assert.False(p.IsShown, p.Path + " came back though hidden"));
    }

    [Fact]
    public void The_price_box_opens_clear_of_its_rows_figures()
    {
        using var p = new Market.PlatformGame("Day=1 GameAmount=2 GameInfo1=星际小镇/原创/角色扮演/640/37/5/1/0 GameInfo2=猫咪消消乐/原创/益智休闲/90/3/2/1/0");
        var rows = p.Rows("InfoPage");
        p.ClickIn(rows[0], "EditPrice");
        var box = rows[0].Find("ConfirmPriceBg")!;
        Assert.True(box.IsShown);
        foreach (var row in rows)
        {
            foreach (var cell in new[] { "Info/NameGo", "Info/ScoreGo", "Info/DownloadGo", "Info/PriceGo", "RankGo" })
                Assert.True(OverlayPlacer.Overlap(box.ScreenRect, row.Find(cell)!.ScreenRect) == 0, $"the price box covers {row.Name}'s {cell}");
        }
    }

    [Fact]
    public void The_studios_plates_stay_whole_and_clear_of_its_name_board_as_the_room_slides()
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, Settled + Staffed));
        game.Boot();
        game.Open("Studio");
        game.Frames(30);
        var plate = game.Object("StudioPlate");
        var board = game.Object("StudioNameSign");
        var home = plate.ScreenRect;
        // The first desk stands at the left view's edge: its member's plate slides in to be read whole.
        var (memberPlate, memberSize) = game.Object("Member1").Find("Plate")!.ScreenRect;
        Assert.InRange(memberPlate.X + memberSize.X, 0, 1280);
        game.ClickObject(game.Object("PanRight"));
        game.Frames(90);
        Assert.True(OverlayPlacer.Overlap(plate.ScreenRect, board.ScreenRect) == 0, $"the plate {plate.ScreenRect} covers the board {board.ScreenRect}");
        game.ClickObject(game.Object("PanLeft"));
        game.Frames(90);
        Assert.Equal(home, plate.ScreenRect);
    }

    // At 150 % the running track's menu has no spot clear of 美琪, who jogs beside it: she steps out from under it, name
    // card and all, and back to her spot when it folds; her own menu does not move her, nor does a menu that leaves her be.
    [Theory]
    [InlineData(150, true)]
    [InlineData(100, false)]
    public void Someone_under_another_things_menu_steps_aside_and_back(int scale, bool steps)
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, Settled + Tuesday + $" 美琪Status=1 美琪=5 UiScale={scale}"));
        game.Boot();
        game.Open("Park");
        game.Frames(30);
        var meiqi = game.Object("MeiQi");
        var (figure, card) = (meiqi.Find("Figure")!, meiqi.Find("美琪")!);
        var spot = meiqi.Position;
        game.ClickObject(game.Object("RunningTrack"));
        game.Frames(40);
        var menu = game.Object("RunningTrackMenu");
        Assert.True(menu.IsShown);
        Assert.Equal(steps, meiqi.Position != spot);
        foreach (var part in new[] { figure, card })
            Assert.True(OverlayPlacer.Overlap(menu.FullScreenRect, part.ScreenRect) == 0, $"the menu {Show(menu.FullScreenRect)} covers {part.Name} {Show(part.ScreenRect)}");
        Assert.True(figure.ScreenRect.TopLeft.X >= 0 && figure.ScreenRect.TopLeft.X + figure.ScreenRect.Size.X <= 1280, $"she left the view: {Show(figure.ScreenRect)}");
        Assert.Empty(Faults(game.Engine, out _));
        game.ClickAt(new Vec2(480, 200));
        game.Frames(40);
        Assert.False(menu.IsShown && menu.Scale.X > 0.5f);
        Assert.Equal(spot, meiqi.Position);
        game.ClickObject(figure);
        game.Frames(40);
        Assert.True(game.Object("MeiQiMenu").IsShown);
        Assert.Equal(spot, meiqi.Position);
    }

    [Fact]
    public void The_milestone_card_looks_again_when_the_room_pans_under_it()
    {
        using var game = new TestGame(seed: store => ActionGame.Seed(store, Settled + Staffed));
        game.Boot();
        game.Open("Studio");
        game.Frames(30);
        // As if the studio had just opened: its milestone is celebrated at the next look.
        Prefs.SetInt(Relationships.Milestones.MilestonesReached, 0);
        game.Frames(70);
        var card = game.Object("MilestoneCard");
        Assert.True(card.IsShown);
        var at = card.Position;
        game.ClickObject(game.Object("PanRight"));
        game.Frames(60);
        Assert.True(card.IsShown, "the card went before the room stopped");
        var board = game.Object("StudioNameSign").ScreenRect;
        Assert.True(OverlayPlacer.Overlap(card.FullScreenRect, board) == 0, $"the card {Show(card.FullScreenRect)} covers the board {Show(board)}");
        Assert.NotEqual(at, card.Position);
        // Nor does it lie on the frame of a furnishing sign slid under it: it stays up under the bar, a little smaller.
        foreach (var sign in game.Engine.ActiveScene!.Root.GetComponentsInChildren<KeepClear>().Where(k => k.Soft && k.GameObject.IsShown).Select(k => k.GameObject))
            Assert.True(OverlayPlacer.Overlap(card.FullScreenRect, sign.ScreenRect) == 0, $"the card {Show(card.FullScreenRect)} covers {sign.Name} {Show(sign.ScreenRect)}");
        Assert.InRange(card.FullScreenRect.TopLeft.Y, 64, 120);
        Assert.Empty(Faults(game.Engine, out _));
    }

    [Fact]
    public void In_the_studio_a_lessons_skill_float_starts_clear_of_the_name_board_and_the_first_desks_sign_stands_whole()
    {
        const string studio = Settled + " Time=14:00 Action=100 StudioStatus=1 StudioName=梦想社 StudioRent=10000 StudioRentTime=9-9-9 RestJobDesk=0";
        using (var empty = new TestGame(seed: store => ActionGame.Seed(store, studio)))
        {
            empty.Boot();
            empty.Open("Studio");
            empty.Frames(30);
            var (signAt, signSize) = empty.Object("DecorateJobDesk1NameCanvas").ScreenRect;
            Assert.InRange(signAt.X + signSize.X, 0, 1280);
        }
        using var game = new TestGame(seed: store => ActionGame.Seed(store, studio + " StudioJobDeskGo1=1 StudioJobMember1=高级程序员/3/3000/2/5000/100/0"));
        game.Boot();
        game.Open("Studio");
        game.Frames(30);
        game.ClickObject(game.Object("Member1"));
        game.Frames(30);
        game.Click("AskCodingFromMember");
        game.Seconds(1.5f);
        var floats = game.Object("SkillChanges").Children;
        Assert.NotEmpty(floats);
        var board = game.Object("StudioNameSign").ScreenRect;
        foreach (var f in floats) Assert.True(OverlayPlacer.Overlap(f.ScreenRect, board) == 0, $"{Show(f.ScreenRect)} covers the board {Show(board)}");
    }

    /// <summary>What is wrong with the pop-ups on the screen now, one line each.</summary>
    public static List<string> Faults(Engine engine, out int shown)
    {
        var pops = new List<(string Name, GameObject? Owner, (Vec2 TopLeft, Vec2 Size) Rect)>();
        foreach (var o in OverlayPlacer.OpenOverlays()) pops.Add((o.Name, o, o.FullScreenRect));
        if (engine.Ui.Tooltip is { } tip)
        {
            var size = TipSize(tip.Text) * Math.Max(1, engine.Ui.PopUpScale);
            var at = TipPlacement.Place(size, tip.Owner, new Vec2(1280, 720));
            pops.Add(("the tip of " + tip.Owner.Name, null, (at, size)));
            if (OverlayPlacer.Overlap((at, size), tip.Owner.ScreenRect) > 0) pops.Add(("(its owner) " + tip.Owner.Name, tip.Owner, tip.Owner.ScreenRect));
            // Nor the words of the panel its button stands on (the settings drawer's captions).
            if (tip.Owner.IsInterface && tip.Owner.Parent is { } panel)
            {
                foreach (var caption in panel.Children.Where(c => c.IsShown && c != tip.Owner && c.GetComponent<Label>() is { Text.Length: > 0 }))
                {
                    if (OverlayPlacer.Overlap((at, size), caption.ScreenRect) > 0) pops.Add(("(its panel's words) " + caption.Name, caption, caption.ScreenRect));
                }
            }
        }
        var menus = Roots(engine).SelectMany(r => r.GetComponentsInChildren<ShowVerticalLayOut>())
            .Where(m => m.ifSpread && m.GameObject.IsShown && m.GameObject.Scale.X > 0.99f).Select(m => m.GameObject).ToList();
        shown = pops.Count;
        var faults = new List<string>();
        for (var i = 0; i < pops.Count; i++)
        {
            for (var j = i + 1; j < pops.Count; j++)
            {
                if (OverlayPlacer.Overlap(pops[i].Rect, pops[j].Rect) > 0) faults.Add($"{pops[i].Name} {Show(pops[i].Rect)} covers {pops[j].Name} {Show(pops[j].Rect)}");
            }
        }
        // Nor does a pop-up lie over an open menu or panel (the dice table's), other than a window that fills the screen.
        foreach (var (name, owner, rect) in pops)
        {
            foreach (var menu in menus.Where(m => m.Size.X < 900 && (owner == null || !Within(owner, m))))
            {
                if (OverlayPlacer.Overlap(rect, menu.FullScreenRect) > 0) faults.Add($"{name} {Show(rect)} covers the menu {menu.Name} {Show(menu.FullScreenRect)}");
            }
        }
        // The soft marks (the computer's dock and title) give way when a window fills the screen: the placer's own tests hold them.
        var clear = Roots(engine).SelectMany(r => r.GetComponentsInChildren<KeepClear>()).Where(k => !k.Soft).Select(k => k.GameObject).Where(o => o.IsShown).ToList();
        var covering = pops.Where(p => p.Owner == null || p.Owner.GetComponent<Overlay>() != null)
            .Select(p => (p.Name, Object: p.Owner, p.Rect)).Concat(menus.Select(m => (m.Name, Object: (GameObject?)m, m.FullScreenRect)));
        foreach (var (name, obj, rect) in covering)
        {
            foreach (var keep in clear)
            {
                if (obj != null && (Within(keep, obj) || Within(obj, keep))) continue;
                // A menu opens from its owner's name card or figure: its own owner's marks are its business.
                if (obj != null && obj.Parent != null && Within(keep, obj.Parent) && obj.GetComponent<ShowVerticalLayOut>() != null) continue;
                // A window covers the room behind it; only the screen's own buttons must stay clear of it.
                if (obj != null && obj.GetComponent<ShowVerticalLayOut>() != null && !keep.IsInterface) continue;
                // A plate that asks for air around it (小丁's over his head) is touched by a menu that meets its edge.
                var air = keep.GetComponent<KeepClear>()!.Air;
                var kept = (keep.ScreenRect.TopLeft - new Vec2(air, air), keep.ScreenRect.Size + new Vec2(air * 2, air * 2));
                if (OverlayPlacer.Overlap(rect, kept) > 0) faults.Add($"{name} {Show(rect)} covers {Path(keep)} {Show(kept)}");
            }
        }
        // Over the computer's window a warning, a line or the milestone card keeps off the page's words and buttons.
        var words = BubblePlacement.DeskWords();
        foreach (var (name, owner, rect) in pops.Where(p => p.Owner?.GetComponentInChildren<CautionCanvas>() != null || p.Owner?.GetComponent<BubblePlacement>() != null
            || p.Owner?.Name == "MilestoneCard"))
        {
            foreach (var word in words)
            {
                if (OverlayPlacer.Overlap(rect, word) > 0) faults.Add($"{name} {Show(rect)} covers the page's {Show(word)}");
            }
        }
        return faults;
    }

    // As the window lays a tip out: lines of the body size wrapped at 320, with its padding.
    private static Vec2 TipSize(string text)
    {
        var width = 0f;
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            var w = Widgets.TextWidth(line, 20);
            width = Math.Max(width, Math.Min(320, w));
            lines += Math.Max(1, (int)Math.Ceiling(w / 320));
        }
        return new Vec2(width + 28, lines * 26 + 16);
    }

    private static IEnumerable<GameObject> Roots(Engine engine)
    {
        if (engine.ActiveScene != null) yield return engine.ActiveScene.Root;
        yield return engine.Persistent;
    }

    private static bool Within(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, root)) return true;
        }
        return false;
    }

    private static string Path(GameObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;

    private static string Show((Vec2 TopLeft, Vec2 Size) r) => $"({r.TopLeft.X:0},{r.TopLeft.Y:0} {r.Size.X:0}x{r.Size.Y:0})";
}
