/*
 * Taps talking name tags in a small scene built for the purpose and checks the lines they say and
 * the flags they save. Game seeds a store, registers Build and opens the scene; Taps then clicks a
 * tag and collects the line in the open bubble after each click. The order of lines is held by the
 * tag's controller, while the two stories also save a flag when finished. Reopening the scene
 * therefore separates what is remembered from what is lost.
 */
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>Name tags that talk, tapped through hit-testing in a small scene: lines in order, and the two stories.</summary>
public sealed class TalkTests
{
    private const string Scene = "TalkTest";

    /// <summary>
    /// The store is seeded before the scene opens, because the tags may read day and flags as they
    /// load. The caller disposes the game.
    /// </summary>
    private static TestGame Game(string seed = "")
    {
        var game = new TestGame(seed: s => ActionGame.Seed(s, seed));
        game.Engine.RegisterScene(Scene, Build);
        game.Open(Scene);
        return game;
    }

    private static Scene Build()
    {
        var kit = SceneKit.Begin(Scene, "places/park");
        // The name serves as object name, label and speaker. Tags are 160 wide and stand 200
        // apart, so a tap meets one tag. bind runs last, once the controller and its lines are in
        // place, and connects the button to the handler under test.
        void Tag(string name, float x, Action<NameBtnController> bind, params string[] lines)
        {
            var tag = Widgets.Button(kit.Canvas, name, name, new Vec2(x, 600), new Vec2(160, 60));
            var c = tag.GameObject.Add(new NameBtnController { ChatImageCanvas = kit.Bubble, dayTimeWeek = kit.Hud.Clock });
            c.chat.ChatText.AddRange(lines);
            bind(c);
        }
        Tag("Order", 120, c => c.GameObject.GetComponent<Button>()!.OnClick = c.ChatInIndex, "L0", "L1", "L2");
        Tag("Story", 320, c => c.GameObject.GetComponent<Button>()!.OnClick = c.XiaoDingTalk, "S0", "S1", "S2");
        Tag("Machine", 720, c =>
        {
            // This scene is not registered here; the test that presses the tag has to do so first.
            c.GameScene = "TalkTestGame";
            c.GameObject.GetComponent<Button>()!.OnClick = c.GotoGameScene;
        }, "M0");
        Tag("Carrot", 520, c =>
        {
            c.specialChat.AddRange(new[] { "P0", "P1", "P2" });
            c.GameObject.GetComponent<Button>()!.OnClick = c.CarrotChat;
        }, "C0", "C1", "C2", "C3", "C4");
        return kit.Finish();
    }

    /// <summary>
    /// Reads the bubble after each tap, not just at the end, and joins the lines with spaces, so
    /// the order can be compared as one string.
    /// </summary>
    private static string Taps(TestGame g, string tag, int n)
    {
        var said = new List<string>();
        for (var i = 0; i < n; i++)
        {
            g.Click(tag);
            said.Add(Line(g));
        }
        return string.Join(" ", said);
    }

    /// <summary>
    /// Closing bubbles are skipped and the newest open one is read; with none open, Last throws.
    /// </summary>
    private static string Line(TestGame g) =>
        g.Engine.Persistent.GetComponentsInChildren<ChatImage>().Where(c => !c.isClose)
            .Select(c => c.GameObject.Find("ChatText")!.GetComponent<Label>()!.Text).Last();

    [Fact]
    public void Lines_in_order_start_again_after_the_last_and_each_takes_two_minutes()
    {
        using var g = Game("Time=10:00");
        // Five taps at two minutes each take the clock from 10:00 to 10:10.
        Assert.Equal("L0 L1 L2 L0 L1", Taps(g, "Order", 5));
        Assert.Equal((10, 10), (g.Int("Time_H"), g.Int("Time_M")));
        var speaker = g.Engine.Persistent.GetComponentsInChildren<ChatImage>().Last(c => !c.isClose).GameObject.Find("ChatName")!.GetComponent<Label>()!;
        Assert.Equal("Order", speaker.Text);
    }

    [Fact]
    public void A_machines_tag_starts_its_game()
    {
        using var g = Game();
        g.Engine.RegisterScene("TalkTestGame", () => new Scene("TalkTestGame"));
        g.Click("Machine");
        g.Frames(2);
        Assert.Equal("TalkTestGame", g.Engine.ActiveSceneName);
    }

    [Fact]
    public void A_story_told_to_its_end_repeats_its_last_line_also_after_a_reload()
    {
        using var g = Game();
        // Two of three lines leave the flag at 0; the third sets it to 1, and from then on S2
        // repeats.
        Assert.Equal("S0 S1", Taps(g, "Story", 2));
        Assert.Equal(0, g.Int(NameBtnController.XiaoDingEvent));
        Assert.Equal("S2", Taps(g, "Story", 1));
        Assert.Equal(1, g.Int(NameBtnController.XiaoDingEvent));
        Assert.Equal("S2 S2", Taps(g, "Story", 2));
        g.Open(Scene);
        Assert.Equal("S2", Taps(g, "Story", 1));
    }

    /// <summary>
    /// The position within a story is not saved, only its end, so a reload after two of three lines
    /// goes back to S0.
    /// </summary>
    [Fact]
    public void An_unfinished_story_starts_again_when_the_scene_loads()
    {
        using var g = Game();
        Assert.Equal("S0 S1", Taps(g, "Story", 2));
        g.Open(Scene);
        Assert.Equal("S0", Taps(g, "Story", 1));
    }

    /// <summary>
    /// From day 6 on the P lines are told and end with flag 2; before that the C lines, which end
    /// with 1. A flag equal to the current story's own number means told, so the last line comes at
    /// once. Any other value starts it from the beginning: day 2 with flag 2 tells C0 to C4 again
    /// and leaves 1.
    /// </summary>
    [Theory]
    // day of the month, CarrotLife before -> what seven taps say, CarrotLife after
    [InlineData(3, 0, "C0 C1 C2 C3 C4 C4 C4", 1)]
    [InlineData(5, 1, "C4 C4 C4 C4 C4 C4 C4", 1)]
    [InlineData(6, 1, "P0 P1 P2 P2 P2 P2 P2", 2)]
    [InlineData(6, 0, "P0 P1 P2 P2 P2 P2 P2", 2)]
    [InlineData(7, 2, "P2 P2 P2 P2 P2 P2 P2", 2)]
    [InlineData(2, 2, "C0 C1 C2 C3 C4 C4 C4", 1)]
    public void The_carrot_story_is_finished_one_line_before_its_end_and_then_repeats_that_line(int day, int before, string said, int after)
    {
        using var g = Game($"Day={day} CarrotLife={before}");
        Assert.Equal(said, Taps(g, "Carrot", 7));
        Assert.Equal(after, g.Int(NameBtnController.CarrotLife));
    }

    /// <summary>
    /// Of five lines the fourth, C3, sets the flag, though C4 has not been said yet. After three
    /// taps it must still be 0.
    /// </summary>
    [Fact]
    public void The_carrot_writes_its_flag_with_the_tap_that_shows_the_second_to_last_line()
    {
        using var g = Game("Day=3");
        Taps(g, "Carrot", 3);
        Assert.Equal(0, g.Int(NameBtnController.CarrotLife));
        Assert.Equal("C3", Taps(g, "Carrot", 1));
        Assert.Equal(1, g.Int(NameBtnController.CarrotLife));
    }
}
