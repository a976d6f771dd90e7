using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace IndieDream.Bench;

/// <summary>
/// Start-up to the first drawn frame and peak memory of the game, against an empty MonoGame
/// window launched the same way under the same display.
/// </summary>
internal static partial class StartupBenchmark
{
    // Long enough for the title card (1.2 s) and a second of "BadHome", so the peak includes the room.
    private const int Frames = 150;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [GeneratedRegex(@"first frame drawn after (\d+(?:\.\d+)?) ms")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"scene BadHome prepared in \d+ ms, (\d+) ms after start")]
    private static partial Regex HomeLine();

    /// <param name="play">./play.sh, launched as a player does, or null to leave it out.</param>
    public static IEnumerable<Figure> Run(string game, string emptyWindow, string? play, int runs)
    {
        var gameRuns = new List<WindowRun>();
        var emptyRuns = new List<WindowRun>();
        var playRuns = new List<WindowRun>();
        // The game's art cache of its own, empty at first: the first launch of each program loads everything
        // from disk and the game rasterises its art; it is reported apart. After that the two alternate so a
        // busy moment of the machine does not land on one side only, and the game starts as it does for a
        // player on every start but the first.
        var cache = Directory.CreateTempSubdirectory("indiedream-bench-cache-");
        WindowRun? first = null;
        try
        {
            for (var i = 0; i <= runs; i++)
            {
                var g = LaunchGame(game, cache.FullName);
                var e = Launch(emptyWindow, ["--frames", Frames.ToString(CultureInfo.InvariantCulture)], null);
                // The first ./play.sh may publish the game; the later ones are the starts that count.
                var p = play != null ? LaunchGame(play, cache.FullName) : null;
                if (i == 0)
                {
                    first = g;
                    continue;
                }
                gameRuns.Add(g);
                emptyRuns.Add(e);
                if (p != null) playRuns.Add(p);
            }
        }
        finally
        {
            cache.Delete(recursive: true);
        }

        var failed = gameRuns.Concat(emptyRuns).Concat(playRuns).FirstOrDefault(r => r.Failure != null);
        if (failed != null)
        {
            yield return Figure.Skipped("start-up to first frame", "<= 1.3 x empty", "failed: " + failed.Failure);
            yield return Figure.Skipped("peak memory (max RSS)", "< 160 MB", "failed: " + failed.Failure);
            yield break;
        }

        var gameWall = Stats.Median(gameRuns.Select(r => r.WallMs).ToList());
        var emptyWall = Stats.Median(emptyRuns.Select(r => r.WallMs).ToList());
        var wallRatio = gameWall / emptyWall;
        yield return new Figure(
            $"start-up to first frame (wall, median of {runs})",
            $"{gameWall:0} ms ({wallRatio:0.00} x)",
            $"{emptyWall:0} ms empty window",
            "<= 1.3 x empty",
            wallRatio <= 1.3);

        if (playRuns.Count > 0)
        {
            var playWall = Stats.Median(playRuns.Select(r => r.WallMs).ToList());
            yield return new Figure(
                $"./play.sh to first frame (wall, median of {runs})",
                $"{playWall:0} ms ({playWall / emptyWall:0.00} x)",
                $"{emptyWall:0} ms empty window",
                "<= 1.3 x empty",
                playWall / emptyWall <= 1.3);
        }

        var gameLogged = Stats.Median(gameRuns.Select(r => r.LoggedMs).ToList());
        var emptyLogged = Stats.Median(emptyRuns.Select(r => r.LoggedMs).ToList());
        yield return new Figure(
            "  as each logs it (\"first frame drawn after\")",
            $"{gameLogged:0} ms ({gameLogged / emptyLogged:0.00} x)",
            $"{emptyLogged:0} ms empty window",
            "",
            null);

        var home = Stats.Median(gameRuns.Select(r => r.HomeMs).Where(ms => !double.IsNaN(ms)).ToList());
        yield return new Figure(
            "  \"BadHome\" on screen (after the title card)",
            double.IsNaN(home) ? "not seen" : $"{home:0} ms",
            "title card holds 1.2 s",
            "",
            null);

        if (first is { Failure: null })
        {
            yield return new Figure(
                "  first start (art not yet cached, disk warm)",
                $"{first.WallMs:0} ms, {first.PeakKb / 1024.0:0} MB",
                "later starts read it back",
                "",
                null);
        }

        var gamePeak = gameRuns.Max(r => r.PeakKb) / 1024.0;
        var emptyPeak = emptyRuns.Max(r => r.PeakKb) / 1024.0;
        yield return new Figure(
            $"peak memory (max RSS, worst of {runs}, {Frames} frames)",
            $"{gamePeak:0} MB",
            $"{emptyPeak:0} MB empty window",
            "< 160 MB",
            gamePeak < 160);
    }

    private static WindowRun LaunchGame(string game, string cache)
    {
        // A fresh data folder each time: every run is a first start with a new store.
        var data = Directory.CreateTempSubdirectory("indiedream-bench-data-");
        try
        {
            return Launch(game, ["--data-dir", data.FullName, "--frames", Frames.ToString(CultureInfo.InvariantCulture)], cache);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static WindowRun Launch(string program, string[] args, string? cache)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (cache != null) info.Environment["XDG_CACHE_HOME"] = cache;
        foreach (var a in args) info.ArgumentList.Add(a);

        var gate = new object();
        double wall = double.NaN, logged = double.NaN, home = double.NaN;
        var errors = new List<string>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            var at = clock.Elapsed.TotalMilliseconds;
            var m = FirstFrameLine().Match(e.Data);
            var h = HomeLine().Match(e.Data);
            lock (gate)
            {
                if (h.Success && double.IsNaN(home)) home = double.Parse(h.Groups[1].Value, CultureInfo.InvariantCulture);
                if (!m.Success || !double.IsNaN(wall)) return;
                wall = at;
                logged = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (gate) errors.Add(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // VmHWM only grows, so the last reading before the exit is the peak, give or take the final few ms.
        long peak = 0;
        var timedOut = false;
        while (!process.WaitForExit(2))
        {
            peak = Math.Max(peak, ReadHighWaterKb(process.Id));
            if (clock.Elapsed > Patience)
            {
                timedOut = true;
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                break;
            }
        }
        process.WaitForExit();

        var name = Path.GetFileName(program);
        lock (gate)
        {
            string? failure = null;
            if (timedOut) failure = $"{name} still running after {Patience.TotalSeconds:0} s";
            else if (process.ExitCode != 0) failure = $"{name} exited with {process.ExitCode}: {errors.LastOrDefault() ?? "no message"}";
            else if (double.IsNaN(wall)) failure = $"{name} never logged \"first frame drawn after N ms\"";
            if (failure != null)
            {
                Console.Error.WriteLine($"bench: {failure}");
                foreach (var line in errors.TakeLast(10)) Console.Error.WriteLine($"  {line}");
            }
            return new WindowRun(wall, logged, peak, home, failure);
        }
    }

    private static long ReadHighWaterKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var digits = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return long.TryParse(digits, CultureInfo.InvariantCulture, out var kb) ? kb : 0;
            }
        }
        catch (IOException)
        {
            // Gone between two readings: the last one stands.
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
