/*
 * Plays the first-run tutorial: the mother's call comes about two seconds after the boot, the
 * player picks an offer and takes the money, then the roommate's talk ends with EndNewPlayer. That
 * last button stores IfNewPlayer as 1, and until then a scene opened again starts the tutorial
 * over. CameraMotion.Enabled is shared static state that must stay off while the tutorial runs and
 * come back on when it ends or its scene is left. Most tests use the reduced LifeScene; those that
 * need the bed or the computer menu boot a plain TestGame.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Life;

public sealed class TutorialTests
{
    /// <summary>
    /// The rows switch between the offers, go back and forth and press the same one twice. A second
    /// press on the open offer must leave it open, or "take" would find no offer to take from.
    /// </summary>
    [Theory]
    // Buttons pressed in order; "take" takes the money on offer.
    [InlineData(500, "ShowGiveMoneyChat500", "take")]
    [InlineData(2000, "ShowGiveMoneyChat2000", "take")]
    [InlineData(2000, "ShowGiveMoneyChat500", "ShowGiveMoneyChat2000", "take")]
    [InlineData(500, "ShowGiveMoneyChat2000", "ShowGiveMoneyChat500", "take")]
    [InlineData(2000, "ShowGiveMoneyChat500", "ShowGiveMoneyChat2000", "ShowGiveMoneyChat500", "ShowGiveMoneyChat2000", "take")]
    [InlineData(500, "ShowGiveMoneyChat500", "ShowGiveMoneyChat500", "take")]
    public void The_last_offer_chosen_is_the_money_taken(int expected, params string[] presses)
    {
        // The 300 makes adding and replacing tell apart: adding 500 would give 800, replacing
        // gives 500.
        using var game = LifeScene.Game(seed: s => s.SetInt("Money", 300)).Boot();
        Assert.False(game.Exists("ChatImage1"));
        game.Seconds(2.1f);
        Assert.True(game.Exists("Canvas/NewPlayer/ChatImage1/MotherBG"));
        foreach (var press in presses)
        {
            var shown = game.Int("Money");
            // The target is worked out anew for each press, because the place of GetMoney depends
            // on the offer open at that moment.
            var target = press switch
            {
                "take" => OfferOnScreen(game) + "/GetMoney",
                _ => "Canvas/NewPlayer/ChatImage1/MotherAsk/" + press,
            };
            game.Click(target);
            // Gives the old answer time to fold and the new one to unfold before the next press.
            game.Seconds(0.8f);
            if (press != "take") Assert.Equal(shown, game.Int("Money"));
        }
        // A plain write: the mother's money replaces what was there.
        Assert.Equal(expected, game.Int("Money"));
        Assert.False(game.Exists("Canvas/NewPlayer/ChatImage1"));
        Assert.True(game.Exists("Canvas/NewPlayer/RoommateHello/RoommateTalk/EndNewPlayer"));
    }

    /// <summary>
    /// The sums follow from a first rent of 2000: 2000 - 500 leaves 1500 missing, 2000 - 2000
    /// leaves 0. The 30 days run from the 1st of the first month to the 1st of the second.
    /// </summary>
    [Theory]
    [InlineData("ShowGiveMoneyChat500", "ChatImage500", "1年2月1日（30 天后）交第一笔房租 ¥2000：收下 500，到时还差 ¥1500，交不上就输了")]
    [InlineData("ShowGiveMoneyChat2000", "ChatImage2000", "1年2月1日（30 天后）交第一笔房租 ¥2000：收下 2000，交完还剩 ¥0")]
    public void Each_offer_says_when_the_first_rent_falls_due_and_what_the_sum_leaves_after_it(string offer, string answer, string said)
    {
        using var game = LifeScene.Game().Boot();
        game.Seconds(2.1f);
        game.Click("Canvas/NewPlayer/ChatImage1/MotherAsk/" + offer);
        game.Seconds(0.8f);
        var note = game.Engine.FindPath($"Canvas/NewPlayer/ChatImage1/{answer}/FirstRent")!;
        Assert.True(note.IsShown);
        Assert.Equal(said, note.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Returns the path of the one answer that is both shown and spread out. Being shown is not
    /// enough, since a panel that is still folding can be on the screen too. Assert.Single fails
    /// when neither or both are open.
    /// </summary>
    private static string OfferOnScreen(Support.TestGame game)
    {
        var offers = new[] { "ChatImage500", "ChatImage2000" }
            .Where(o => game.Engine.FindPath("Canvas/NewPlayer/ChatImage1/" + o) is { IsShown: true } p && p.GetComponent<ShowVerticalLayOut>()!.ifSpread)
            .ToList();
        return "Canvas/NewPlayer/ChatImage1/" + Assert.Single(offers);
    }

    [Fact]
    public void The_tutorial_swaps_the_roommate_keeps_panning_off_to_its_end_and_then_never_comes_back()
    {
        using var game = LifeScene.Game().Boot();
        var roommate = game.Engine.ActiveScene!.Root.FindDeep("Awei")!;
        var greeter = game.Engine.ActiveScene!.Root.FindDeep("AWeiForNewPlayer")!;
        Assert.False(roommate.ActiveSelf);
        Assert.True(greeter.IsShown);
        Assert.False(CameraMotion.Enabled);

        game.Seconds(2.1f);
        game.Click("ShowGiveMoneyChat500");
        game.Frames(30);
        // Switching folds one answer while the other unfolds: a folding panel must not let panning back on.
        game.Click("ShowGiveMoneyChat2000");
        // Checked frame by frame, because panning let on for a moment in mid-fold would be missed
        // by one check at the end.
        for (var i = 0; i < 40; i++)
        {
            game.Frames(1);
            Assert.False(CameraMotion.Enabled);
        }
        game.Click("Canvas/NewPlayer/ChatImage1/ChatImage2000/GetMoney");
        // Taking the money does not finish the tutorial: the mark stays 0 until EndNewPlayer is
        // clicked.
        Assert.Equal(0, game.Int(NewPlayer.IfNewPlayer));
        Assert.False(CameraMotion.Enabled);

        game.Click("EndNewPlayer");
        Assert.Equal(1, game.Int(NewPlayer.IfNewPlayer));
        Assert.True(CameraMotion.Enabled);
        Assert.True(roommate.IsShown);
        Assert.False(greeter.ActiveSelf);
        Assert.False(game.Exists("Canvas/NewPlayer"));
        Assert.Contains(game.Engine.ActiveScene!.Root.Children, c => c.Name == "FlashCanvas");

        game.Open(LifeScene.Name);
        // Longer than the 2.1 seconds after which the call is there in a first run, so its absence
        // is not just a matter of waiting.
        game.Seconds(2.5f);
        Assert.False(game.Exists("Canvas/NewPlayer"));
        Assert.True(game.Engine.ActiveScene!.Root.FindDeep("Awei")!.IsShown);
        Assert.Equal(2000, game.Int("Money"));
    }

    [Fact]
    public void Until_the_first_call_comes_nothing_can_be_pressed_and_then_only_the_call()
    {
        using var game = new Support.TestGame().Boot();
        Assert.Empty(IndieDream.Platform.Hosting.RandomPlayer.Pressable(game.Engine));
        // Clicks the point where the bed is seen, to test with real input what the empty list
        // above claims. The 30 frames after it would let the menu open if the click got through.
        game.ClickAt(IndieDream.Platform.Hosting.Automation.VisiblePoint(game.Engine, game.Engine.ActiveScene!.Root.FindDeep("Bed")!)!.Value);
        game.Frames(30);
        Assert.False(game.Engine.ActiveScene!.Root.FindDeep("BedMenu")!.Require<ShowVerticalLayOut>().ifSpread);
        game.Seconds(2);
        var pressable = IndieDream.Platform.Hosting.RandomPlayer.Pressable(game.Engine).Select(p => p.Target.Path).ToList();
        // Assert.All passes on an empty list, so this has to be checked first.
        Assert.NotEmpty(pressable);
        Assert.All(pressable, p => Assert.Contains("/NewPlayer/ChatImage1/", p));
    }

    [Fact]
    public void In_the_first_run_tutorial_the_room_stays_put_after_a_menu_opened_and_folded()
    {
        using var game = new Support.TestGame().Boot();
        Assert.Equal("BadHome", game.Engine.ActiveSceneName);
        // The room takes no clicks before the call; a menu that opens all the same (from code) must not let panning go.
        game.Engine.ActiveScene!.Root.FindDeep("ComputerMenu")!.Require<ShowVerticalLayOut>().Open();
        game.Frames(30);
        Assert.True(game.Engine.ActiveScene!.Root.FindDeep("ComputerMenu")!.IsShown);
        // The drag comes at once, while the menu still folds.
        game.Engine.Input.Press(Key.Escape);
        game.Frames(2);

        // Taken before the drag and compared exactly at the end, so the smallest shift of the room
        // fails the test.
        var before = game.Engine.ActiveScene!.Camera;
        var input = game.Engine.Input;
        var start = new Vec2(900, 560);
        input.SetPointer(start, true);
        game.Frames(1);
        // Moves the pointer 300 pixels to the left in fifteen steps of 20, one frame each, so the
        // engine sees a drag and not a jump. The ten frames after the release catch any movement
        // that comes late.
        for (var x = 20; x <= 300; x += 20)
        {
            input.SetPointer(start - new Vec2(x, 0), true);
            game.Frames(1);
        }
        input.SetPointer(start - new Vec2(300, 0), false);
        game.Frames(10);
        Assert.Equal(before, game.Engine.ActiveScene!.Camera);
        Assert.False(CameraMotion.Enabled);
    }

    [Fact]
    public void A_tutorial_left_half_way_gives_panning_back_and_runs_again_next_time()
    {
        using var game = LifeScene.Game().Boot();
        game.Seconds(2.1f);
        Assert.False(CameraMotion.Enabled);
        game.Engine.LoadSceneNow("Prepare");
        // Checked at once after the change of scene: leaving the tutorial, and not some later
        // step, must give panning back.
        Assert.True(CameraMotion.Enabled);
        game.Seconds(1.5f);
        game.Frames(3);
        // Prepare has moved on to the remembered scene by itself. EndNewPlayer was never clicked,
        // so the call comes again there.
        Assert.Equal(LifeScene.Name, game.Engine.ActiveSceneName);
        game.Seconds(2.1f);
        Assert.True(game.Exists("Canvas/NewPlayer/ChatImage1/MotherBG"));
    }
}
