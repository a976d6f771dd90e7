/*
 * Checks delayed calls and routines by advancing a clock frame by frame and comparing the entries
 * they log. The expected counts rest on a step of about 1/60 second, so 1.5 seconds take 90
 * frames.
 */
using System.Collections;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.EngineLayer;

public class TimingTests
{
    [Fact]
    public void Scheduled_calls_fire_after_their_time_and_not_for_removed_owners()
    {
        var f = new EngineFixture();
        var obj = new GameObject("Timer", f.Root);
        var p = f.Probe(obj, "p");
        var gone = f.Probe(new GameObject("Gone", f.Root), "g");
        var fired = new List<string>();
        p.Schedule(0.5f, () => fired.Add("half"));
        p.Schedule(0.1f, () =>
        {
            fired.Add("tenth");
            // A call queued during a run waits for the next run.
            p.Schedule(0f, () => fired.Add("queued-inside"));
        });
        // Due after about 12 frames, yet it must stay silent through all 37 because its owner is
        // destroyed first.
        gone.Schedule(0.2f, () => fired.Add("never"));
        Objects.Destroy(gone.GameObject);

        // Six frames make 0.1 second, so "tenth" fires; the call it queues with no delay waits for
        // the seventh.
        f.Frame(6);
        Assert.Equal(new[] { "tenth" }, fired);
        f.Frame();
        Assert.Equal(new[] { "tenth", "queued-inside" }, fired);
        f.Frame(30);
        Assert.Equal(new[] { "tenth", "queued-inside", "half" }, fired);
    }

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("start");
        yield return Routine.Seconds(1.5f);
        log.Add("after-wait");
        yield return null;
        log.Add("next-frame");
    }

    [Fact]
    public void Timed_routines_wait_and_stop_with_their_component()
    {
        var f = new EngineFixture();
        var log = new List<string>();
        var p = f.Probe(new GameObject("Dice", f.Root), "d");
        p.StartRoutine(Steps(log));
        f.Frame();
        Assert.Equal(new[] { "start" }, log);
        // 89 more frames are just short of 1.5 seconds, and the one after them completes the wait.
        f.Frame(89);
        Assert.Equal(new[] { "start" }, log);
        f.Frame(1);
        Assert.Equal(new[] { "start", "after-wait" }, log);
        f.Frame();
        Assert.Equal(new[] { "start", "after-wait", "next-frame" }, log);

        var log2 = new List<string>();
        var q = f.Probe(new GameObject("Dice2", f.Root), "q");
        q.StartRoutine(Steps(log2));
        f.Frame();
        Objects.Destroy(q.GameObject);
        // Two seconds would be enough to end the wait if the routine had outlived its object.
        f.Frame(120);
        Assert.Equal(new[] { "start" }, log2);
    }
}
