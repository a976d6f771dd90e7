using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The dice table at the wine bar in the real window: both bets gone while the dice roll, back when the throw is settled.</summary>
public sealed class DiceWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-dice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    [WindowFact]
    public void While_the_dice_roll_neither_bet_is_drawn_and_the_settled_throw_shows_both_again()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetString("HomeModel", "BadHome");
            store.SetString("LastGameScene", "WineBar");
            store.SetInt("Time_H", 20);
            store.SetInt("Money", 500);
            store.Commit();
        }
        var (rolling, settled) = (Path.Combine(dir, "rolling.png"), Path.Combine(dir, "settled.png"));
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"),
            new[] { "wait 2", "click DiceTable", "wait 1", "click RollDiceBig", "wait 0.4", $"screenshot {rolling}", "wait 2",
                $"screenshot {settled}", "quit" },
            "--seed", "5");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var (during, after) = (Picture.Load(rolling), Picture.Load(settled));

        // The two bets' rows lie side by side under the dice (x 432..848, y 326..386); their captions and icons are ink.
        int Ink(Picture p) => p.Lumas(440, 330, 400, 52).Count(l => l < 90);
        Assert.True(Ink(during) < 20, $"a bet is drawn while the dice roll: {Ink(during)} dark pixels");
        Assert.True(Ink(after) > 150, $"the bets did not come back: {Ink(after)} dark pixels");
        // The panel's cream card is up in both, between the bets (the bar's dark shelves would show were it folded).
        foreach (var p in new[] { during, after }) Assert.True(p.Lumas(440, 170, 40, 40).Min() > 200, "the dice panel is not up");
        // The faces stand in their white squares, in red, the whole time.
        foreach (var p in new[] { during, after })
        {
            var red = p.Lumas(540, 196, 70, 70).Count(l => l < 150);
            Assert.True(red > 100, $"no face on the first die: {red}");
        }
    }
}
