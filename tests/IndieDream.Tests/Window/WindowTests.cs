using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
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

    /// <summary>An object's rectangle on the canvas, from the same scene run headless.</summary>
    private static (int X, int Y, int W, int H) Rect(GameObject o)
    {
        var (tl, size) = o.ScreenRect;
        return ((int)tl.X, (int)tl.Y, (int)size.X, (int)size.Y);
    }

    /// <summary>Inside its rounded ends, a panel of the interface is light and carries dark text.</summary>
    private static void AssertReadablePanel(Picture picture, (int X, int Y, int W, int H) r, string what, int minDark)
    {
        var inset = Math.Min(r.H, r.W) / 4;
        var lumas = picture.Lumas(r.X + inset, r.Y + 4, r.W - 2 * inset, r.H - 8);
        Assert.True(lumas.Count > 0, $"{what} is off the canvas: {r}");
        lumas.Sort();
        var median = lumas[lumas.Count / 2];
        var dark = lumas.Count(l => l < 110);
        Assert.True(median >= 200, $"{what} is not a light panel: median brightness {median}");
        Assert.True(dark >= minDark, $"{what} shows hardly any text: {dark} dark pixels");
    }

    private string Cache => Path.Combine(dir, "cache");

    [WindowFact]
    public void A_fresh_start_opens_the_shabby_room_with_a_readable_top_bar()
    {
        var run = DesktopRun.Start(Path.Combine(dir, "first"), Cache,
            new[] { "wait 2", $"tree {Shot("tree.txt")}", $"screenshot {Shot("home.png")}", "quit" }, "--seed", "7");

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains("first frame drawn after", run.Output);
        Assert.StartsWith("# scene BadHome", File.ReadAllText(Shot("tree.txt")));
        var picture = Picture.Load(Shot("home.png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // A drawn room has gradients, art and text; a blank or debug-box frame has a handful of colours.
        var colours = picture.DistinctColours();
        Assert.True(colours >= 500, $"the frame has only {colours} colours");

        using var game = new TestGame().Boot();
        Assert.Equal("BadHome", game.Engine.ActiveSceneName);
        var bar = game.Find("DayText");
        while (bar.Parent is { IsCanvas: false } parent) bar = parent;
        AssertReadablePanel(picture, Rect(bar), "the top bar", 300);

        // A second start draws its art from what the first one kept, and the frame is the very same. The town
        // map, hidden in the home, is kept too though it never showed: opening it later reads it back. A first
        // run starts in January, so it is the snowed-under map.
        var art = Path.Combine(Cache, "IndieDream", "art");
        Assert.NotEmpty(Directory.GetFiles(art, "rooms_badhome-*.rgba"));
        Assert.NotEmpty(Directory.GetFiles(art, "places_map_winter-*.rgba"));
        var again = DesktopRun.Start(Path.Combine(dir, "second"), Cache, new[] { "wait 2", $"screenshot {Shot("again.png")}", "quit" }, "--seed", "7");
        Assert.True(again.ExitCode == 0, $"the second start exited with {again.ExitCode}:\n{again.Output}");
        Assert.True(File.ReadAllBytes(Shot("home.png")).AsSpan().SequenceEqual(File.ReadAllBytes(Shot("again.png"))),
            "the start from the art cache drew another frame than the first start");
    }

    // A player past the first day with no money: a snack is refused with the fridge's menu open; then the
    // roommate is asked for a chat, which folds the menus (a click on the room does), while the warning is still up.
    private static readonly string[] Refused =
    {
        "wait 2",
        "click Fridge", "frames 40",
        "click World/FridgeMenu/EatSnack", "frames 30",
    };

    private static readonly string[] Talk = { "click Awei", "frames 40", "click World/Awei/AweiMenu/NormalChat", "frames 30" };

    private void SeedPastTheFirstDay(string data)
    {
        Directory.CreateDirectory(data);
        using var store = SqlitePrefStore.Open(data);
        store.SetInt("IfNewPlayer", 1);
        store.SetInt("Money", 0);
        store.Commit();
    }

    /// <summary>
    /// The evening played headless with a random seed, with what is on screen after each part; null when that
    /// seed brings up a sponsor panel at the scene's start, which takes the clicks. The game is deterministic
    /// for a seed, so the window run with the same seed shows the same things at the same places.
    /// </summary>
    private (Dictionary<string, (int X, int Y, int W, int H)> Refused, Dictionary<string, (int X, int Y, int W, int H)> Talk)? Replay(int seed)
    {
        var data = Path.Combine(dir, "replay-" + seed);
        SeedPastTheFirstDay(data);
        using var app = new GameApp(data, SceneCatalog.Register, new SystemRandomSource(seed), logToConsole: false);
        app.Boot(SceneCatalog.BootScene);
        var host = new HeadlessHost(app);
        GameObject? Shown(IEnumerable<GameObject> all, string name) => all.FirstOrDefault(o => o.Name == name && o.IsShown);
        if (host.Run(new ScriptRunner(app.Engine, host, Refused.Append("quit")), null) != 0) return null;
        var menu = app.Engine.ActiveScene!.Root.FindDeep("FridgeMenu");
        var warning = Shown(app.Engine.Persistent.Descendants(), "CautionCanvas");
        if (menu is not { IsShown: true } || warning == null) return null;
        var first = new Dictionary<string, (int X, int Y, int W, int H)> { ["the fridge's menu"] = Rect(menu), ["the warning"] = Rect(warning) };
        if (host.Run(new ScriptRunner(app.Engine, host, Talk.Append("quit")), null) != 0) return null;
        var bubble = Shown(app.Engine.Persistent.Descendants(), "ChatImageCanvas");
        warning = Shown(app.Engine.Persistent.Descendants(), "CautionCanvas");
        if (bubble == null || warning == null) return null;
        var awei = Rect(app.Engine.ActiveScene!.Root.FindDeep("Awei")!);
        var b = Rect(bubble);
        Assert.False(b.X < awei.X + awei.W && awei.X < b.X + b.W && b.Y < awei.Y + awei.H && awei.Y < b.Y + b.H,
            $"the roommate's bubble {b} covers him {awei}");
        return (first, new() { ["the roommate's bubble"] = b, ["the warning"] = Rect(warning) });
    }

    [WindowFact]
    public void A_menu_a_bubble_and_a_warning_are_drawn_readable()
    {
        var seed = Enumerable.Range(1, 30).FirstOrDefault(s => Replay(s) != null);
        Assert.True(seed > 0, "no seed of 1 to 30 lets the evening's clicks reach the room");
        var places = Replay(seed)!.Value;

        var data = Path.Combine(dir, "window");
        SeedPastTheFirstDay(data);
        var script = Refused.Append($"screenshot {Shot("refused.png")}").Concat(Talk)
            .Concat(new[] { $"tree {Shot("tree.txt")}", $"screenshot {Shot("talk.png")}", "quit" });
        var run = DesktopRun.Start(data, Cache, script, "--seed", seed.ToString());

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var tree = File.ReadAllLines(Shot("tree.txt"));
        Assert.Contains(tree, l => l.StartsWith("KeptAlive/ChatImageCanvas/ChatText  \"", StringComparison.Ordinal) && l.Length > 40);
        Assert.Contains("KeptAlive/CautionCanvas/Text  \"你太穷了！\"", tree);
        foreach (var (shot, shown) in new[] { ("refused.png", places.Refused), ("talk.png", places.Talk) })
        {
            var picture = Picture.Load(Shot(shot));
            foreach (var (what, rect) in shown) AssertReadablePanel(picture, rect, what, 150);
        }
    }

    [WindowFact]
    public void A_missing_picture_is_told_once_and_a_debug_run_draws_a_placeholder_in_its_place()
    {
        // The art folder without the shabby room's drawing, and a bed the room still names.
        var assets = Path.Combine(dir, "assets");
        foreach (var file in Directory.EnumerateFiles(Content.ReferenceLint.Assets, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(assets, Path.GetRelativePath(Content.ReferenceLint.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        File.Delete(Path.Combine(assets, "rooms", "badhome.svg"));
        var run = DesktopRun.Start(Path.Combine(dir, "debug"), Cache, new[] { "wait 2", $"screenshot {Shot("missing.png")}", "wait 1", "quit" },
            new Dictionary<string, string> { ["INDIEDREAM_ASSETS"] = assets, ["INDIEDREAM_DEBUG"] = "1" }, "--seed", "7");

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Single(run.Output.Split('\n'), l => l.Contains("missing art rooms/badhome", StringComparison.Ordinal));
        var picture = Picture.Load(Shot("missing.png"));
        var magenta = 0;
        for (var y = 0; y < picture.Height; y += 4)
        {
            for (var x = 0; x < picture.Width; x += 4)
            {
                var (r, g, b) = picture[x, y];
                if (r > 200 && g < 60 && b > 200) magenta++;
            }
        }
        // The room is most of the canvas: a good part of it shows the placeholder, under the furniture and the light.
        Assert.True(magenta > 5000, $"only {magenta} of {picture.Width * picture.Height / 16} sampled pixels show the placeholder");
    }

    [WindowFact]
    public void F11_switches_to_full_screen_and_back_while_the_canvas_keeps_its_size()
    {
        var run = DesktopRun.Start(dir, Cache, new[] { "wait 1", "key F11", "frames 10", $"screenshot {Shot("full.png")}", "key F11", "frames 10", "quit" });

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var on = run.Output.IndexOf("full screen on", StringComparison.Ordinal);
        Assert.True(on >= 0 && run.Output.IndexOf("full screen off", on, StringComparison.Ordinal) > on, run.Output);
        var picture = Picture.Load(Shot("full.png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
    }

    [WindowFact]
    public void The_flats_window_shows_the_sun_by_day_and_only_the_moon_by_night()
    {
        int Brightest(Picture p, int x, int y, int w, int h) => p.Lumas(x, y, w, h).Max();
        foreach (var (hour, night) in new[] { (2, true), (12, false) })
        {
            var data = Path.Combine(dir, "flat-" + hour);
            Directory.CreateDirectory(data);
            using (var store = SqlitePrefStore.Open(data))
            {
                store.SetInt("IfNewPlayer", 1);
                store.SetString("HomeModel", "GoodHome");
                store.SetString("LastGameScene", "GoodHome");
                store.SetInt("Time_H", hour);
                store.Commit();
            }
            var shot = Shot($"flat-{hour}.png");
            var run = DesktopRun.Start(data, Cache, new[] { "wait 3", $"screenshot {shot}", "quit" }, "--seed", "3");
            Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
            var picture = Picture.Load(shot);
            // Where the art paints the sun, and a cloud.
            var sun = Brightest(picture, 990, 140, 20, 20);
            var cloud = Brightest(picture, 910, 120, 40, 10);
            if (night) Assert.True(sun < 90 && cloud < 90, $"the night window shows the day: sun {sun}, cloud {cloud}");
            else Assert.True(sun > 180 && cloud > 180, $"the day window is dark: sun {sun}, cloud {cloud}");
        }
    }
}
