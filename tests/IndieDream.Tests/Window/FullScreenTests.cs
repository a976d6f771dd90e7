using System.Diagnostics;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>
/// F11 on an X server with no window manager (a bare Xvfb, a kiosk): nobody carries out the request for full
/// screen, so the window must cover the screen by itself. Judged on the screen itself, as Xvfb keeps it in
/// a file, while the game shows it.
/// </summary>
public sealed class FullScreenTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    // Taller than the canvas's shape, so that the full-screen canvas is letterboxed with bars above and below.
    private const int ScreenWidth = 1600;
    private const int ScreenHeight = 1000;
    private static readonly (byte, byte, byte) Bars = (0x1E, 0x1A, 0x17);

    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-full-" + Guid.NewGuid().ToString("N"));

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
    public void Full_screen_without_a_window_manager_covers_the_screen_with_the_whole_canvas_letterboxed()
    {
        var xvfb = WindowFactAttribute.XvfbRun();
        Assert.True(xvfb != null, "xvfb-run is needed for a screen of this test's own");
        var data = Path.Combine(dir, "data");
        var screenDir = Path.Combine(dir, "screen");
        Directory.CreateDirectory(screenDir);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.Commit();
        }
        var script = Path.Combine(dir, "script.txt");
        // Two seconds in full screen, the room long on screen, then the game says so and holds still while the
        // test looks; the test ends it once it has seen the screen.
        File.WriteAllLines(script, new[] { "wait 1", "key F11", "wait 2", "log look now", "wait 60", "quit" });

        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24 -fbdir {screenDir}", DesktopRun.Executable,
                     "--data-dir", data, "--script", script, "--seed", "3" })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(dir, "cache");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS"))) start.Environment["ALSOFT_DRIVERS"] = "null";
        using var shown = new ManualResetEventSlim();
        var output = new List<string>();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.Add(e.Data);
            if (e.Data == "look now") shown.Set();
        };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.Add(e.Data); };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        string? wrong = "the game never came to look at";
        try
        {
            var dump = Path.Combine(screenDir, "Xvfb_screen0");
            if (shown.Wait(Patience)) wrong = File.Exists(dump) ? Judge(Picture.FromScreenDump(File.ReadAllBytes(dump))) : "no screen dump";
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        lock (output) Assert.True(wrong == null, wrong + "\n" + string.Join('\n', output));
    }

    /// <summary>Null when the screen shows the canvas over its whole width with bars above and below it, else what is wrong.</summary>
    private static string? Judge(Picture screen)
    {
        if ((screen.Width, screen.Height) != (ScreenWidth, ScreenHeight)) return $"a screen of {screen.Width} x {screen.Height}";
        // 1280 x 720 scaled by 1.25 is 1600 x 900: bars of 50 pixels above and below.
        const int top = 50;
        const int bottom = 950;
        foreach (var y in new[] { 0, top - 1, bottom, ScreenHeight - 1 })
        {
            for (var x = 0; x < ScreenWidth; x += 7)
            {
                if (screen[x, y] != Bars) return $"the bar at ({x}, {y}) is {screen[x, y]}";
            }
        }
        // The canvas reaches both edges of the screen on every row...
        for (var y = top; y < bottom; y += 5)
        {
            if (screen[0, y] == Bars || screen[ScreenWidth - 1, y] == Bars || screen[0, y] == (0, 0, 0)) return $"row {y} does not reach the screen's edges";
        }
        // ...and it is the room: the top bar is a light panel right under the upper bar.
        var panel = screen.Lumas(100, top + 20, ScreenWidth - 200, 40);
        panel.Sort();
        return panel[panel.Count / 2] >= 200 ? null : $"no light top bar under the upper bar (median brightness {panel[panel.Count / 2]})";
    }
}
