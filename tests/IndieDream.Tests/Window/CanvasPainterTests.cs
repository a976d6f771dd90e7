using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>
/// The window repaints only what changed since the last frame: whatever changes, what it shows must be the
/// very frame a whole repaint would draw.
/// </summary>
public sealed class CanvasPainterTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-paint-" + Guid.NewGuid().ToString("N"));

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
    public void What_the_window_shows_is_the_frame_a_whole_repaint_draws()
    {
        // An evening past the first day: at rest, a menu opening and closing, a refusal, a bubble, the
        // settings drawer, and the town map with its cars driving, each change painted over the last frame.
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetInt("Money", 5000);
            store.SetInt("Time_H", 20);
            store.Commit();
        }
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var states = new (string Name, string[] Steps)[]
        {
            ("rest", new[] { "wait 2" }),
            ("fridge-menu", new[] { "click Fridge", "frames 40" }),
            ("after-snack", new[] { "click World/FridgeMenu/EatSnack", "frames 30" }),
            ("bubble", new[] { "click Awei", "frames 20" }),
            // The roommate's menu is put away first: it covers the desk, and a click there would land on a gift.
            ("computer-menu", new[] { "key Escape", "frames 20", "click Computer", "frames 40" }),
            ("closed", new[] { "key Escape", "frames 30" }),
            ("settings", new[] { "click OpenSetting", "frames 40" }),
            ("town-map", new[] { "key Escape", "frames 30", "click GoOut", "frames 90" }),
            ("cars-driving", new[] { "frames 45" }),
        };
        var script = states.SelectMany(s => s.Steps.Append($"screenshot {Shot(s.Name)}")).Append("quit");
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"), script,
            new Dictionary<string, string> { ["INDIEDREAM_SHOTS_ALSO_WHOLE"] = "1" }, "--seed", "3");

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        foreach (var (name, _) in states)
        {
            var shown = Picture.Load(Shot(name));
            var whole = Picture.Load(Path.Combine(dir, name + ".whole.png"));
            Assert.Equal((whole.Width, whole.Height), (shown.Width, shown.Height));
            var differ = 0;
            for (var y = 0; y < shown.Height; y++)
            {
                for (var x = 0; x < shown.Width; x++)
                {
                    if (shown[x, y] != whole[x, y]) differ++;
                }
            }
            Assert.True(differ == 0, $"{name}: {differ} pixels differ from the whole repaint");
        }

        // Kept, not repainted every frame: at rest nothing is painted, while the cars are painted in part.
        var line = run.Output.Split('\n').Single(l => l.StartsWith("canvas painted whole in", StringComparison.Ordinal));
        var counts = System.Text.RegularExpressions.Regex.Matches(line, @"\d+").Select(m => int.Parse(m.Value)).ToArray();
        Assert.True(counts[1] > 0 && counts[2] > 60, line);
    }
}
