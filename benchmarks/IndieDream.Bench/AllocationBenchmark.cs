using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using Microsoft.Data.Sqlite;

namespace IndieDream.Bench;

/// <summary>
/// Bytes allocated by one frame at rest, in the home and with a game's chart open: the engine's frame
/// (input, hit test, per-frame hooks, routines, the commit) and the draw list the window draws from, as the
/// window runs them. A frame that allocates makes the runtime collect garbage a few times a second.
/// </summary>
internal static class AllocationBenchmark
{
    private const int Settle = 600;
    private const int Measured = 600;

    public static IEnumerable<Figure> Run()
    {
        yield return Measure("home", []);
        yield return Measure("chart", ["click Computer", "frames 60", "click PlatformApp", "frames 60", "click GotoInfo", "frames 30", "click ShowChart"]);
    }

    private static Figure Measure(string where, string[] steps)
    {
        var name = $"bytes allocated a frame at rest ({where})";
        var dir = Directory.CreateTempSubdirectory("indiedream-bench-alloc-");
        try
        {
            using (var seed = SqlitePrefStore.Open(dir.FullName))
            {
                // Past the first day, so no call or tutorial comes up; one published game for the chart.
                seed.SetInt("IfNewPlayer", 1);
                seed.SetInt("Money", 5000);
                seed.SetInt("GameAmount", 1);
                seed.SetString("GameInfo1", "星际小镇/原创/模拟策略/50000/0/10/1/0");
                seed.Commit();
            }
            using var app = new GameApp(dir.FullName, SceneCatalog.Register, new SystemRandomSource(3), logToConsole: false);
            app.Boot(SceneCatalog.BootScene);
            var host = new HeadlessHost(app);
            var script = new ScriptRunner(app.Engine, host, ["wait 1.5", "key Escape", "frames 30", .. steps, "frames 1"]);
            while (!script.Done)
            {
                script.BeforeFrame();
                host.Frame();
            }
            for (var i = 0; i < Settle; i++) Frame(app.Engine);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Measured; i++) Frame(app.Engine);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Measured;

            return new Figure(name, $"{perFrame:0} B", $"{Measured} frames after {Settle}", "0 B", perFrame == 0);
        }
        catch (ScriptFailure e)
        {
            return Figure.Skipped(name, "0 B", "failed: " + e.Message);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            dir.Delete(recursive: true);
        }
    }

    /// <summary>A frame as the window runs it: the engine's frame, then the draw list it draws.</summary>
    private static void Frame(Engine engine)
    {
        engine.Tick(Engine.TargetFrameTime);
        _ = engine.DrawList();
    }
}
