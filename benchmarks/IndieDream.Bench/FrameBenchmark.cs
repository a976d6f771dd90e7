using System.Diagnostics;
using IndieDream.Platform;

namespace IndieDream.Bench;

/// <summary>
/// The engine's own cost of one frame: 2,000 shown objects, each with a per-frame component,
/// ticked headless through the same loop the game runs.
/// </summary>
internal static class FrameBenchmark
{
    public const int Objects = 2000;
    private const int Groups = 100;
    private const int WarmUpFrames = 600;
    private const int TimedFrames = 6000;

    public static IEnumerable<Figure> Run()
    {
        var engine = new Engine(new MemoryPrefStore(), new SystemRandomSource(7), log: new ConsoleLogSink(console: false));
        engine.RegisterScene("Crowd", BuildCrowd);
        engine.LoadSceneNow("Crowd");

        for (var i = 0; i < WarmUpFrames; i++) engine.Tick(Engine.TargetFrameTime);
        Spinner.FramesRun = 0;

        var millis = new double[TimedFrames];
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Tick(Engine.TargetFrameTime);
            millis[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // A loop that skipped the components would look fast for the wrong reason.
        var expected = (long)Objects * TimedFrames;
        if (Spinner.FramesRun != expected)
        {
            throw new InvalidOperationException($"per-frame hooks ran {Spinner.FramesRun} times, expected {expected}");
        }

        var mean = millis.Average();
        var p95 = Stats.Percentile(millis, 95);
        const string goal = "< 1 ms";
        var name = $"frame, {Objects:N0} objects";
        yield return new Figure($"{name} (mean)", $"{mean:0.000} ms", $"{TimedFrames:N0} frames", goal, mean < 1);
        yield return new Figure($"{name} (p95)", $"{p95:0.000} ms", "", goal, p95 < 1);
    }

    /// <summary>Rows of objects the way a room holds them: groups with children, not one flat list.</summary>
    private static Scene BuildCrowd()
    {
        var scene = new Scene("Crowd");
        var perGroup = Objects / Groups;
        for (var g = 0; g < Groups; g++)
        {
            var group = new GameObject($"Group{g}", scene.Root) { Position = new Vec2(g % 10 * 128, g / 10 * 72), Size = new Vec2(128, 72) };
            group.Add(new Spinner());
            for (var i = 1; i < perGroup; i++)
            {
                var item = new GameObject($"Item{i}", group) { Position = new Vec2(i * 6, 36), Size = new Vec2(6, 6) };
                item.Add(new Spinner());
            }
        }
        return scene;
    }
}
