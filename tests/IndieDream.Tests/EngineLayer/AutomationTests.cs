/*
 * Tests the ways of playing without a person: scripts of text commands, the random player, the
 * printed object tree and the command-line options. Setup builds a small scene whose buttons write
 * to a shared clicks list, so a test can tell which callbacks really ran. RunScript feeds lines to
 * a ScriptRunner and alternates its turn with an engine frame, and a command that cannot be done
 * surfaces as a ScriptFailure. Focus, pointer and scene live in the engine, so they carry over
 * from one RunScript call to the next on the same fixture.
 */
using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public class AutomationTests
{
    /// <summary>
    /// Stands in for the host when there is no window. Its Screenshot returns false, which the
    /// runner turns into the failure that only a window can take screenshots.
    /// </summary>
    private sealed class NoWindow : IScriptHost
    {
        public float FrameTime => 1f / 60f;
        public bool Screenshot(string file) => false;
    }

    /// <summary>
    /// Populate has to be set before LoadSceneNow, because loading the scene is what calls it. The
    /// callbacks keep hold of the same list that is returned, so clicks made later show up in the
    /// caller's copy.
    /// </summary>
    private static (EngineFixture F, List<string> Clicks) Setup()
    {
        var f = new EngineFixture();
        var clicks = new List<string>();
        f.Populate = s =>
        {
            var canvas = new GameObject("Canvas", s.Root) { IsCanvas = true, Size = new Vec2(1280, 720), Pivot = Vec2.Zero };
            var ok = new GameObject("OkButton", canvas) { Position = new Vec2(200, 200), Size = new Vec2(120, 50) };
            ok.Add(new Image());
            ok.Add(new Button { OnClick = () => clicks.Add("ok") });
            new GameObject("Caption", ok) { Size = new Vec2(120, 50) }.Add(new Label { Text = "确定" });
            var off = new GameObject("OffButton", canvas) { Position = new Vec2(400, 200), Size = new Vec2(120, 50) };
            // The callback is there to be caught out: if a disabled button ever reacted, "off"
            // would appear in the list.
            off.Add(new Button { Interactable = false, OnClick = () => clicks.Add("off") });
            var field = new GameObject("NameField", canvas) { Position = new Vec2(600, 200), Size = new Vec2(200, 50) };
            field.Add(new InputField());
            var hidden = new GameObject("Hidden", canvas);
            hidden.SetActive(false);
            // Someone outside their hours: the holder stays, its figure is put away.
            var away = new GameObject("Away", canvas) { Position = new Vec2(200, 400), Size = new Vec2(150, 300) };
            var figure = new GameObject("Figure", away) { Size = new Vec2(150, 300) };
            figure.Add(new Button { OnClick = () => clicks.Add("away") });
            figure.SetActive(false);
            // A covering panel on top of a button takes the pointer, as on screen.
            var under = new GameObject("Under", canvas) { Position = new Vec2(900, 200), Size = new Vec2(100, 50) };
            under.Add(new Button { OnClick = () => clicks.Add("under") });
            // Added after Under at the same position, so it lies on top; with 200 by 200 against
            // 100 by 50 it hides the button completely. It has an Image and no Button, which is
            // enough to take the pointer.
            new GameObject("Cover", canvas) { Position = new Vec2(900, 200), Size = new Vec2(200, 200) }.Add(new Image());
        };
        f.Engine.LoadSceneNow("B");
        return (f, clicks);
    }

    private static void RunScript(EngineFixture f, params string[] lines)
    {
        var runner = new ScriptRunner(f.Engine, new NoWindow(), lines);
        // The cap of 1000 turns keeps a script that never finishes from hanging the test run.
        // Reaching it ends the loop without an exception, so callers must check what the script
        // achieved.
        for (var i = 0; i < 1000 && !runner.Done && !runner.QuitRequested; i++)
        {
            // The runner acts before the frame, so that the frame then processes the input it has
            // just set.
            runner.BeforeFrame();
            f.Frame();
        }
    }

    [Fact]
    public void Clicks_go_through_hit_testing_by_path_bare_name_and_caption()
    {
        var (f, clicks) = Setup();
        // The caption is a child of OkButton, so clicking its text must reach the button above it.
        // The click on OffButton counts as carried out although its callback stays silent, which
        // is why three entries come from four commands.
        RunScript(f, "click Canvas/OkButton", "click OkButton", "click-text 确定", "click OffButton");
        Assert.Equal(new[] { "ok", "ok", "ok" }, clicks);
        // A click whose point is covered would land on the cover, as on screen: the command fails instead of
        // reporting a click the named object never had (a sponsor's panel over the room, say).
        var e = Assert.Throws<ScriptFailure>(() => RunScript(f, "click Under"));
        Assert.Equal("Canvas/Under is covered at (900, 200) by Canvas/Cover: the click would land there", e.Message);
        // The failed command must not have clicked anything on its way.
        Assert.Equal(3, clicks.Count);
    }

    /// <summary>
    /// These words are valid floating-point numbers, so parsing alone does not stop them; the
    /// command needs its own check for finite values. The object named is a good one, which leaves
    /// the distance as the sole reason to fail.
    /// </summary>
    [Theory]
    [InlineData("NaN 0")]
    [InlineData("0 Infinity")]
    [InlineData("-Infinity 5")]
    public void A_drag_by_no_finite_number_of_pixels_fails(string by)
    {
        var (f, _) = Setup();
        var e = Assert.Throws<ScriptFailure>(() => RunScript(f, "drag OkButton " + by));
        Assert.StartsWith("drag: DX and DY must be finite numbers of pixels", e.Message);
    }

    [Fact]
    public void Tips_wait_for_the_pointer_to_move_in_a_new_scene_and_to_leave_a_clicked_button()
    {
        var (f, clicks) = Setup();
        f.Engine.FindPath("Canvas/OkButton")!.Require<Button>().Tooltip = "确定的提示";
        var input = f.Engine.Input;
        var on = new Vec2(200, 200);
        // A scene opened under a resting pointer shows no tip until the pointer moves.
        input.SetPointer(on, false);
        f.Frame(30);
        Assert.Null(f.Engine.Ui.Tooltip);
        // Two pixels keep the pointer well inside the 120 by 50 button, yet count as a move.
        input.SetPointer(on + new Vec2(2, 0), false);
        f.Frame(30);
        Assert.Equal("确定的提示", f.Engine.Ui.Tooltip?.Text);

        // A click takes two frames, one with the button down and one with it up. The pointer then
        // rests where it was, and for 30 frames the tip must stay away.
        input.SetPointer(on, true);
        f.Frame();
        input.SetPointer(on, false);
        f.Frame(30);
        Assert.Equal(new[] { "ok" }, clicks);
        Assert.Null(f.Engine.Ui.Tooltip);

        // The frame spent at (50, 50) lets the engine see the pointer leave; coming back then
        // brings the tip again.
        input.SetPointer(new Vec2(50, 50), false);
        f.Frame();
        input.SetPointer(on, false);
        f.Frame(30);
        Assert.Equal("确定的提示", f.Engine.Ui.Tooltip?.Text);
    }

    [Fact]
    public void Typing_reaches_the_focused_field_and_a_click_elsewhere_drops_focus()
    {
        var (f, _) = Setup();
        // Left puts the caret between a and b, Backspace removes the a before it, and c goes in at
        // that place: "小明/ab" becomes "小明/b" and then "小明/cb".
        RunScript(f, "click NameField", "type 小明/ab", "key Left", "key Backspace", "type c");
        var field = f.Engine.FindPath("Canvas/NameField")!.Require<InputField>();
        Assert.Equal("小明/cb", field.Text);
        Assert.True(f.Engine.Ui.WantsTextInput);
        RunScript(f, "click OkButton");
        Assert.False(f.Engine.Ui.WantsTextInput);
    }

    /// <summary>
    /// Hidden is itself switched off, while Away is on but its only figure is off, so the two get
    /// different reasons. The runner numbers script lines from 1, as the row with the unknown
    /// command shows.
    /// </summary>
    [Theory]
    [InlineData("click Nowhere", "no object named Nowhere")]
    [InlineData("click Hidden", "Hidden is hidden")]
    [InlineData("click Away", "Away is hidden: nothing of it is shown to point at")]
    [InlineData("hover Away", "Away is hidden: nothing of it is shown to point at")]
    [InlineData("click-text 取消", "nothing shown reads \"取消\"")]
    [InlineData("type abc", "type: no text field has focus")]
    [InlineData("screenshot x.png", "screenshot: only a window can take screenshots (run without --headless)")]
    [InlineData("dance", "line 1: unknown command dance")]
    [InlineData("wait NaN", "wait: needs seconds from 0 to 86400, not NaN")]
    [InlineData("wait Infinity", "wait: needs seconds from 0 to 86400, not Infinity")]
    [InlineData("wait 1e30", "wait: needs seconds from 0 to 86400, not 1e30")]
    [InlineData("key 99", "key: unknown key 99 (one of Backspace, Enter, Escape, Left, Right, Delete, Home, End, Tab, F11, Up, Down, Space, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9)")]
    [InlineData("tree /nonexistent-folder/tree.txt", "tree: cannot write /nonexistent-folder/tree.txt: Could not find a part of the path '/nonexistent-folder/tree.txt'.")]
    [InlineData("tree /proc/version", "tree: cannot write /proc/version: ")]
    public void A_command_that_cannot_be_carried_out_says_why(string line, string message)
    {
        var (f, _) = Setup();
        var e = Assert.Throws<ScriptFailure>(() => RunScript(f, line));
        // An expected message ending in ": " is compared as a beginning only, because what follows
        // is the system's own wording of the error.
        if (message.EndsWith(": ")) Assert.StartsWith(message, e.Message);
        else Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_binary_or_very_long_line_is_quoted_short_in_the_log_and_the_failure()
    {
        var (f, _) = Setup();
        // One line holds control characters, the other is over a million characters long (1 << 20
        // is 1048576); neither may reach the log or the message unshortened or raw.
        var binary = "\u0001\u0002ELF\u0000" + new string('\u00ff', 40);
        var huge = "click " + new string('x', 1 << 20);
        foreach (var line in new[] { binary, huge })
        {
            var e = Assert.Throws<ScriptFailure>(() => RunScript(f, line));
            // The extra 40 characters leave room for the words around the shortened quote.
            Assert.InRange(e.Message.Length, 1, ScriptFailure.MaxLength + 40);
            Assert.DoesNotContain(e.Message, char.IsControl);
        }
        // The lines are found in the log even though their commands failed, so a line must be
        // echoed before it is carried out.
        var echoed = ((Platform.ConsoleLogSink)f.Engine.LogSink).Lines.Where(l => l.StartsWith("script: ")).ToList();
        Assert.Equal(2, echoed.Count);
        Assert.All(echoed, l => Assert.True(l.Length < 200 && !l.Any(char.IsControl), l));
    }

    [Fact]
    public void The_random_player_finds_what_the_pointer_can_reach_and_nothing_else()
    {
        var (f, _) = Setup();
        // The canvas is 1280 wide, so a 100-wide button at x 1500 lies wholly beyond its right
        // edge.
        var offScreen = new GameObject("OffScreen", f.Root.Find("Canvas")) { Position = new Vec2(1500, 200), Size = new Vec2(100, 50) };
        offScreen.Add(new Button());
        var found = RandomPlayer.Pressable(f.Engine).Select(p => p.Target.Name).ToList();
        // Not the disabled button, the hidden one, the one under the cover or the one off the screen.
        Assert.Equal(new[] { "OkButton", "NameField" }, found);
    }

    [Fact]
    public void The_random_player_presses_through_real_clicks_and_types_into_the_focused_field()
    {
        var (f, clicks) = Setup();
        var checks = new NeverBroken();
        // The fixed seed makes the 600 steps the same on each run, so a failure can be repeated.
        var player = new RandomPlayer(f.Engine, checks, seed: 5);
        // The player is handed the means to run a frame and decides within a step when to use it.
        for (var i = 0; i < 600; i++) player.Step(() => f.Frame());
        Assert.Null(player.Failure);
        Assert.Contains("ok", clicks);
        Assert.DoesNotContain("off", clicks);
        Assert.DoesNotContain("under", clicks);
        Assert.NotEqual("", f.Root.Find("Canvas/NameField")!.Require<InputField>().Text);
    }

    /// <summary>
    /// Reports no day and nothing broken, so these checks never give the random player a reason to
    /// stop with a failure.
    /// </summary>
    private sealed class NeverBroken : IPlayChecks
    {
        public long? DayNumber(Engine engine) => null;
        public string? Broken(Engine engine) => null;
    }

    [Fact]
    public void The_tree_lists_shown_objects_with_texts_and_button_states()
    {
        var (f, _) = Setup();
        // An entry is the full path, two spaces, and then the button state or the quoted text; the
        // spacing is part of what is compared.
        var tree = Automation.Tree(f.Engine);
        Assert.Contains("Canvas/OkButton  [button]", tree);
        Assert.Contains("Canvas/OkButton/Caption  \"确定\"", tree);
        Assert.Contains("Canvas/OffButton  [button disabled]", tree);
        Assert.DoesNotContain("Hidden", tree);
    }

    [Fact]
    public void Command_line_options_parse_and_bad_ones_are_refused_with_a_reason()
    {
        var o = GameOptions.Parse(new[] { "--headless", "--data-dir", "/tmp/d", "--frames", "10", "--seed", "3" });
        Assert.True(o.Headless);
        Assert.Equal("/tmp/d", o.ResolveDataDir());
        Assert.Equal(10, o.Frames);
        Assert.Equal("--frames needs a whole number, not ten", Assert.Throws<ArgumentException>(() => GameOptions.Parse(new[] { "--frames", "ten" })).Message);
        Assert.Equal("unknown option --fly (see --help)", Assert.Throws<ArgumentException>(() => GameOptions.Parse(new[] { "--fly" })).Message);
        Assert.Equal("--data-dir needs a value", Assert.Throws<ArgumentException>(() => GameOptions.Parse(new[] { "--data-dir" })).Message);
        var bot = GameOptions.Parse(new[] { "--bot", "30", "--seed", "2" });
        // --headless was not given here: asking for the bot switches it on by itself.
        Assert.Equal((30L, 2, true), (bot.BotDays, bot.Seed, bot.Headless));
        Assert.Equal("--bot needs a number of days, not 0", Assert.Throws<ArgumentException>(() => GameOptions.Parse(new[] { "--bot", "0" })).Message);
    }
}
