/*
 * Plays the wine bar dice game inside a running scene and checks when, and how many times, a bet
 * is settled. AtTheTable opens the table, a test presses a bet and lets game time run, then reads
 * the store, the clock, the two bet buttons and the log. The roll itself lives in the RollDice
 * component that Dice looks up: its Ifstart flag and two face labels. One settling moves 50 money
 * and ten minutes, so a second one would show in both as well as in Settled.
 */
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>The dice table at the wine bar: the throw, the half second the faces rest, the settling, and leaving in the middle.</summary>
public sealed class DiceTests
{
    /// <summary>
    /// A seed replaces the default whole, so a caller that passes one has to name its own money.
    /// </summary>
    private static ActionGame AtTheTable(string seed = "Money=100")
    {
        var g = new ActionGame("Time=20:00 " + seed, scene: "WineBar");
        g.Game.Click("DiceTable");
        g.Game.Seconds(0.5f);
        return g;
    }

    private static RollDice Dice(ActionGame g) => g.Game.Engine.ActiveScene!.Root.FindDeep("DiceTableMenu")!.GetComponent<RollDice>()!;

    private static (float Big, float Small) Bets(ActionGame g)
    {
        var panel = Dice(g).GameObject;
        return (panel.Find("Big")!.Scale.X, panel.Find("Small")!.Scale.X);
    }

    /// <summary>
    /// Counts over the whole log of the game, so the result covers all throws since AtTheTable.
    /// </summary>
    private static int Settled(ActionGame g) => g.Game.LogLines.Count(l => l.StartsWith("dice: "));

    [Theory]
    // the bet, the faces the dice come to rest on, what the bet wins or loses
    [InlineData("RollDiceBig", "3", "4", 50)]
    [InlineData("RollDiceSmall", "3", "4", -50)]
    [InlineData("RollDiceBig", "1", "5", -50)]
    [InlineData("RollDiceSmall", "1", "5", 50)]
    [InlineData("RollDiceBig", "6", "6", 50)]
    [InlineData("RollDiceSmall", "1", "1", 50)]
    public void The_bet_is_settled_on_the_resting_faces_a_second_and_a_half_after_the_press(string bet, string one, string two, int won)
    {
        using var g = AtTheTable();
        var dice = Dice(g);
        g.Press(bet);
        Assert.True(dice.Ifstart);
        Assert.Equal((0f, 0f), Bets(g));

        // A second on, the dice are still; what they show is the throw.
        g.Game.Seconds(1.1f);
        Assert.False(dice.Ifstart);
        // The faces are written over only once the roll has stopped, and settling reads these
        // labels, so the random throw does not matter. 3 and 4 make 7, which pays big; 1 and 5
        // make 6, which pays small.
        dice.Num1!.Text = one;
        dice.Num2!.Text = two;
        g.Game.Seconds(0.25f);
        Assert.Equal((one, two, 100, "20:00"), (dice.Num1.Text, dice.Num2.Text, g.Int("Money"), g.Time));
        Assert.Equal((0f, 0f), Bets(g));

        // The check above stood at 1.35 seconds after the press, still unpaid; this step brings it
        // to 1.55.
        g.Game.Seconds(0.2f);
        Assert.Equal((100 + won, "20:10"), (g.Int("Money"), g.Time));
        Assert.Equal((1f, 1f), Bets(g));
        Assert.Contains(g.Line(), DialogueLines.Get(won > 0 ? bet : bet + "Special"));
        Assert.Equal(1, Settled(g));
    }

    [Fact]
    public void A_stake_the_player_does_not_have_is_refused_and_nothing_rolls()
    {
        // One short of the stake of 50.
        using var g = AtTheTable("Money=49");
        g.Press("RollDiceBig");
        g.Game.Seconds(2);
        Assert.Equal(new[] { "你太穷了！" }, g.Warnings());
        Assert.Equal((49, "20:00", false), (g.Int("Money"), g.Time, Dice(g).Ifstart));
        Assert.Equal((1f, 1f), Bets(g));
    }

    [Fact]
    public void A_second_bet_while_the_dice_are_out_is_not_taken()
    {
        using var g = AtTheTable();
        g.Press("RollDiceBig");
        // Both buttons are gone from under the pointer; a press that reaches the handler anyway changes nothing.
        g.Controller("RollDiceSmall").RollDiceSmall();
        g.Controller("RollDiceBig").RollDiceBig();
        g.Game.Seconds(3);
        Assert.Equal(1, Settled(g));
        // The faces are left to chance here, so the stake of 50 is either lost or won from 100.
        Assert.Contains(g.Int("Money"), new[] { 50, 150 });
        Assert.Equal("20:10", g.Time);
    }

    [Fact]
    public void Leaving_the_table_in_the_middle_of_a_throw_settles_it_once()
    {
        using var g = AtTheTable();
        g.Press("RollDiceSmall");
        g.Game.Seconds(0.3f);
        g.Game.Engine.Input.Press(Key.Escape);
        // Only 1.3 seconds have passed since the press, too soon for the ordinary settling, so the
        // one counted below comes from leaving.
        g.Game.Seconds(1);
        Assert.False(Dice(g).GameObject.IsShown);
        Assert.Equal(1, Settled(g));
        var money = g.Int("Money");
        Assert.Contains(money, new[] { 50, 150 });
        // Runs well past the moment the throw would have settled by itself.
        g.Game.Seconds(3);
        Assert.Equal((1, money, "20:10"), (Settled(g), g.Int("Money"), g.Time));

        // Back at the table, the bets are there again.
        g.Game.Click("DiceTable");
        g.Game.Seconds(0.5f);
        Assert.Equal((1f, 1f), Bets(g));
    }

    [Fact]
    public void Going_elsewhere_in_the_middle_of_a_throw_settles_it_once()
    {
        using var g = AtTheTable();
        g.Press("RollDiceBig");
        g.Game.Seconds(0.5f);
        // The scene changes half a second into the roll, before the dice are still.
        g.Game.Open("BadHome");
        g.Game.Seconds(3);
        Assert.Equal(1, Settled(g));
        Assert.Contains(g.Int("Money"), new[] { 50, 150 });
        Assert.Equal((0, "20:10"), (g.Int("GameOver"), g.Time));
    }
}
