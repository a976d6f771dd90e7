using System.Globalization;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>
/// A few states of the overlap table in the real window, read from the rectangles the game really drew (the hover
/// tip at the size its text takes in the real font, not an estimate): no two pop-ups overlap, a tip never covers
/// its owner, and none covers what is marked to stay in view.
/// </summary>
public sealed class OverlapWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-overlap-" + Guid.NewGuid().ToString("N"));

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
    public void The_tips_lines_and_warnings_as_drawn_cover_nothing_they_must_not()
    {
        string File(string name) => Path.Combine(dir, name);
        var home = Run("home", "Money=2000 Time_H=10", new[]
        {
            "wait 2", "hover World/Awei/Figure", "wait 1", $"overlays {File("awei.txt")}",
            "hover Computer", "wait 1", $"overlays {File("computer.txt")}",
            // After the purchase: the warning that says it is on its way, the player's line, and the tip of the card under the pointer.
            "click Computer", "wait 1", "click ShopApp", "wait 1", "click CoolShirt", "wait 1", "click Purchase", "wait 2", $"overlays {File("shop.txt")}",
            "quit",
        });
        var bar = Run("bar", "Money=500 Time_H=20 LastGameScene=WineBar", new[]
        {
            "wait 2", "click DiceTable", "wait 1", "hover RollDiceBig", "wait 1", $"overlays {File("dice.txt")}", "quit",
        });
        Assert.True(home.ExitCode == 0, $"the game exited with {home.ExitCode}:\n{home.Output}");
        Assert.True(bar.ExitCode == 0, $"the game exited with {bar.ExitCode}:\n{bar.Output}");

        foreach (var (state, pops) in new[] { ("awei.txt", 1), ("computer.txt", 1), ("shop.txt", 3), ("dice.txt", 1) })
        {
            var rects = System.IO.File.ReadAllLines(File(state)).Select(Parse).ToList();
            var up = rects.Where(r => r.Kind is "overlay" or "tip").ToList();
            Assert.True(up.Count >= pops, $"{state}: {up.Count} pop-ups up, {pops} expected");
            Assert.Contains(up, r => r.Kind == "tip");
            var faults = new List<string>();
            for (var i = 0; i < up.Count; i++)
            {
                for (var j = i + 1; j < up.Count; j++)
                {
                    if (OverlayPlacer.Overlap(up[i].Rect, up[j].Rect) > 0) faults.Add($"{up[i]} covers {up[j]}");
                }
            }
            foreach (var tip in up.Where(r => r.Kind == "tip"))
            {
                var owner = rects.Single(r => r.Kind == "owner");
                if (OverlayPlacer.Overlap(tip.Rect, owner.Rect) > 0) faults.Add($"{tip} covers its owner {owner}");
            }
            foreach (var pop in up)
            {
                // A pop-up's own marks (a warning's buttons) are its business.
                foreach (var keep in rects.Where(r => r.Kind == "keep" && !(pop.Kind == "overlay" && r.Path.StartsWith(pop.Path, StringComparison.Ordinal))))
                {
                    if (OverlayPlacer.Overlap(pop.Rect, keep.Rect) > 0) faults.Add($"{pop} covers {keep}");
                }
            }
            Assert.True(faults.Count == 0, state + ":\n" + string.Join("\n", faults));
        }
    }

    private DesktopRun Run(string name, string seed, string[] script)
    {
        var data = Path.Combine(dir, name);
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            Actions.ActionGame.Seed(store, "IfNewPlayer=1 HomeModel=BadHome LastGameScene=BadHome " + seed);
            store.Commit();
        }
        // Seed 7 brings up no sponsor panel at the start, which would take the clicks.
        return DesktopRun.Start(data, Path.Combine(dir, name + "-cache"), script, "--seed", "7");
    }

    private sealed record Drawn(string Kind, string Path, (Vec2 TopLeft, Vec2 Size) Rect)
    {
        public override string ToString() => $"{Kind} {Path} ({Rect.TopLeft.X:0},{Rect.TopLeft.Y:0} {Rect.Size.X:0}x{Rect.Size.Y:0})";
    }

    // "KIND PATH X Y W H": the path may hold spaces, the four figures end the line.
    private static Drawn Parse(string line)
    {
        var parts = line.Split(' ');
        float F(int fromEnd) => float.Parse(parts[^fromEnd], CultureInfo.InvariantCulture);
        return new Drawn(parts[0], string.Join(' ', parts[1..^4]), (new Vec2(F(4), F(3)), new Vec2(F(2), F(1))));
    }
}
