using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>
/// In play the window never waits for art: a size it does not hold is made on a worker while the nearest size
/// held is drawn, and fills in. What a screenshot shows is still the whole picture, as a whole repaint draws it.
/// </summary>
public sealed class ArtQueueTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "indiedream-artqueue-" + Guid.NewGuid().ToString("N"));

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
    public void A_new_window_size_draws_the_nearest_art_held_until_its_own_is_made_and_the_frames_are_written_down()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using (var store = SqlitePrefStore.Open(data))
        {
            store.SetInt("IfNewPlayer", 1);
            store.SetInt("Money", 5000);
            store.Commit();
        }
        var shot = Path.Combine(dir, "full.png");
        var stats = Path.Combine(dir, "frames.csv");
        // Full screen draws everything at a new size: the art of the smaller window stands in meanwhile.
        var script = new[] { "wait 2", "key F11", "frames 60", "click Computer", "frames 60", $"screenshot {shot}", "quit" };
        var run = DesktopRun.Start(data, Path.Combine(dir, "cache"), script,
            new Dictionary<string, string> { ["INDIEDREAM_SHOTS_ALSO_WHOLE"] = "1" }, "--seed", "3", "--frame-stats", stats);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        var line = run.Output.Split('\n').Single(l => l.Contains("art made on the worker at", StringComparison.Ordinal));
        var counts = System.Text.RegularExpressions.Regex.Matches(line, @"\d+").Select(m => int.Parse(m.Value)).ToArray();
        Assert.True(counts[0] > 0 && counts[1] > 0, line);

        // The screenshot's frame waits for its art: it is the frame a whole repaint draws.
        var shown = Picture.Load(shot);
        var whole = Picture.Load(Path.Combine(dir, "full.whole.png"));
        var differ = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                if (shown[x, y] != whole[x, y]) differ++;
            }
        }
        Assert.Equal(0, differ);

        // One line a drawn frame; the scene's first frame is marked.
        var rows = File.ReadAllLines(stats);
        Assert.Equal("frame,scene_start,steps,update_ms,draw_ms,present_ms,interval_ms,allocated_bytes", rows[0]);
        var fields = rows.Skip(1).Select(r => r.Split(',')).ToList();
        Assert.True(fields.Count > 100, $"{fields.Count} frames written");
        Assert.All(fields, f => Assert.Equal(8, f.Length));
        Assert.Contains(fields, f => f[1] == "1");
        Assert.Equal(Enumerable.Range(1, fields.Count).Select(n => n.ToString()), fields.Select(f => f[0]));
    }
}
