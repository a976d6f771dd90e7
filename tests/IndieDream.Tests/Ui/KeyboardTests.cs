using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

/// <summary>Play by keyboard, keys in a script: the ring walks the top pop-up's buttons, Enter and 1 to 9 press, the ring follows what opens.</summary>
public sealed class KeyboardTests
{
    private const string Settled = "IfNewPlayer=1 HomeModel=BadHome LastGameScene=BadHome Money=2000 Action=50";

    private static TestGame Game(string seed = Settled)
    {
        var game = new TestGame(seed: store => ActionGame.Seed(store, seed));
        game.Boot();
        return game;
    }

    private static void Run(TestGame game, params string[] lines)
    {
        var runner = new ScriptRunner(game.Engine, game.Host, lines);
        while (!runner.Done)
        {
            runner.BeforeFrame();
            game.Host.Frame();
        }
    }

    private static string? Focus(TestGame game) => game.Engine.Ui.Keyboard.Current?.GameObject.Name;

    [Fact]
    public void The_ring_walks_a_menus_rows_in_order_and_Enter_or_a_digit_presses_one()
    {
        using var game = Game();
        Run(game, "click Fridge", "wait 1");
        Assert.Null(Focus(game));
        Run(game, "key Tab", "frames 1");
        Assert.Equal("EatSnack", Focus(game));
        Run(game, "key Down", "frames 1");
        Assert.Equal("DrinkSportsWater", Focus(game));
        // Past the last row it comes round to the first, and Up goes back.
        Run(game, "key Down", "frames 1");
        Assert.Equal("EatSnack", Focus(game));
        Run(game, "key Up", "frames 1");
        Assert.Equal("DrinkSportsWater", Focus(game));
        Run(game, "key Enter", "wait 1");
        Assert.Equal(2000 - 8, game.Int("Money"));
        Run(game, "click Fridge", "wait 1", "key Digit1", "wait 1");
        Assert.Equal(2000 - 8 - 15, game.Int("Money"));
        // A row past the menu's end presses nothing.
        Run(game, "click Fridge", "wait 1", "key Digit9", "wait 1");
        Assert.Equal(2000 - 8 - 15, game.Int("Money"));
    }

    [Fact]
    public void The_ring_follows_a_warning_that_opens_and_Space_confirms_it()
    {
        using var game = Game(Settled.Replace("Money=2000", "Money=0"));
        Run(game, "click Fridge", "wait 1", "key Tab", "frames 1", "key Enter", "frames 2");
        var warning = Assert.Single(CautionCanvas.OnScreen());
        Assert.Equal("Cancel", Focus(game));
        Run(game, "key Space", "frames 1");
        Assert.True(warning.isClose);
        Assert.Equal(0, game.Int("Money"));
    }

    [Fact]
    public void The_wizard_goes_by_keys_and_its_name_field_keeps_its_own()
    {
        using var game = Game();
        Run(game, "click Computer", "wait 1", "click DevelopApp", "wait 1");
        for (var i = 0; i < 30 && Focus(game) != "AddANewGameBtn"; i++) Run(game, "key Tab", "frames 1");
        Assert.Equal("AddANewGameBtn", Focus(game));
        Run(game, "key Enter", "wait 0.5", "click GameNameInputField", "type 猫咪", "key Left", "key Tab", "key Space", "frames 1");
        // Tab, Space and the arrows went to the field: the ring stayed off and the caret moved.
        Assert.Null(Focus(game));
        var field = game.Engine.Ui.Focus!;
        Assert.Equal(("猫咪", 1), (field.Text, field.Caret));
        Run(game, "key Enter", "wait 0.5");
        Assert.True(game.Find("AddNewGameType1_OBtn").IsShown);
        for (var i = 0; i < 30 && Focus(game) != "AddNewGameType1_CBtn"; i++) Run(game, "key Tab", "frames 1");
        Run(game, "key Enter", "wait 0.5");
        Assert.True(game.Find("AddNewGameType2_SGBtn").IsShown);
        // Esc backs out of the computer with the keys too.
        Run(game, "key Escape", "wait 1");
        Assert.False(game.Exists("ComputerMenu"));
    }
}
