using IndieDream.Platform;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The real executable in a real window (a virtual screen under ./test.sh): what the player sees.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-window-" + Guid.NewGuid().ToString("N"));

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

    private string Shot(string name) => Path.Combine(dir, name);

    /// <summary>The top bar's rectangle on the canvas, from the same scene run headless.</summary>
    private static (int X, int Y, int W, int H) TopBar()
    {
        using var game = new TestGame().Boot();
        Assert.Equal("BadHome", game.Engine.ActiveSceneName);
        var bar = game.Find("DayText");
        while (bar.Parent is { IsCanvas: false } parent) bar = parent;
        var (tl, size) = bar.ScreenRect;
        return ((int)tl.X, (int)tl.Y, (int)size.X, (int)size.Y);
    }

    [WindowFact]
    public void A_fresh_start_opens_the_shabby_room_with_a_readable_top_bar()
    {
        var run = DesktopRun.Start(dir, new[] { "wait 2", $"tree {Shot("tree.txt")}", $"screenshot {Shot("home.png")}", "quit" });

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains("first frame drawn after", run.Output);
        Assert.StartsWith("# scene BadHome", File.ReadAllText(Shot("tree.txt")));
        var picture = Picture.Load(Shot("home.png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // A drawn room has gradients, art and text; a blank or debug-box frame has a handful of colours.
        var colours = picture.DistinctColours();
        Assert.True(colours >= 500, $"the frame has only {colours} colours");

        // Inside its rounded ends, the bar is a light panel carrying dark text.
        var (x, y, w, h) = TopBar();
        var lumas = picture.Lumas(x + h / 2, y + 4, w - h, h - 8);
        lumas.Sort();
        var median = lumas[lumas.Count / 2];
        var dark = lumas.Count(l => l < 110);
        Assert.True(median >= 200, $"the top bar is not a light panel: median brightness {median}");
        Assert.True(dark >= 300, $"the top bar shows hardly any text: {dark} dark pixels");
    }

    [WindowFact]
    public void F11_switches_to_full_screen_and_back_while_the_canvas_keeps_its_size()
    {
        var run = DesktopRun.Start(dir, new[] { "wait 1", "key F11", "frames 10", $"screenshot {Shot("full.png")}", "key F11", "frames 10", "quit" });

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var on = run.Output.IndexOf("full screen on", StringComparison.Ordinal);
        Assert.True(on >= 0 && run.Output.IndexOf("full screen off", on, StringComparison.Ordinal) > on, run.Output);
        var picture = Picture.Load(Shot("full.png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
    }
}
