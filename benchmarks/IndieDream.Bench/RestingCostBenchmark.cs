using System.Diagnostics;
using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Bench;

/// <summary>
/// What the game costs the processor while the player only looks at the home: its process's CPU time over a
/// few seconds of the room at rest, against the empty window's over the same seconds on the same display.
/// </summary>
internal static class RestingCostBenchmark
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private const int Rounds = 3;
    // Far more frames than the measurement lasts: the program is stopped once it is measured.
    private const string Forever = "100000";

    public static IEnumerable<Figure> Run(string game, string emptyWindow)
    {
        var root = Directory.CreateTempSubdirectory("indiedream-bench-rest-");
        var gameCores = new List<double>();
        var emptyCores = new List<double>();
        string? failure = null;
        try
        {
            var cache = Path.Combine(root.FullName, "cache");
            // Past the first day, so no call or tutorial comes up: the room as a player leaves it open.
            var data = Path.Combine(root.FullName, "data");
            using (var store = SqlitePrefStore.Open(data))
            {
                store.SetInt("IfNewPlayer", 1);
                store.SetInt("Money", 5000);
                store.Commit();
            }
            // The first launch fills the art cache; the measured ones start as a player's later starts do.
            failure = Measure(game, ["--data-dir", data, "--seed", "3", "--frames", Forever], cache, "scene BadHome prepared", out _);
            for (var i = 0; i < Rounds && failure == null; i++)
            {
                var e = double.NaN;
                failure = Measure(game, ["--data-dir", data, "--seed", "3", "--frames", Forever], cache, "scene BadHome prepared", out var g)
                    ?? Measure(emptyWindow, ["--frames", Forever], null, "first frame drawn", out e);
                if (failure != null) break;
                gameCores.Add(g);
                emptyCores.Add(e);
            }
        }
        finally
        {
            root.Delete(recursive: true);
        }
        const string name = "CPU at rest in the home (cores)";
        const string goal = "<= 0.5 x empty";
        if (failure != null)
        {
            yield return Figure.Skipped(name, goal, "failed: " + failure);
            yield break;
        }
        var gameMedian = Stats.Median(gameCores);
        var emptyMedian = Stats.Median(emptyCores);
        var ratio = gameMedian / emptyMedian;
        yield return new Figure(
            $"{name}, median of {Rounds} x {Measured.TotalSeconds:0} s",
            $"{gameMedian:0.00} ({ratio:0.00} x)",
            $"{emptyMedian:0.00} empty window",
            goal,
            ratio <= 0.5);
    }

    /// <summary>Starts the program, waits for <paramref name="ready"/> in its output and the settling time, then times its CPU use.</summary>
    private static string? Measure(string program, string[] args, string? cache, string ready, out double cores)
    {
        cores = double.NaN;
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (cache != null) info.Environment["XDG_CACHE_HOME"] = cache;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var seen = new ManualResetEventSlim();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(ready, StringComparison.Ordinal) == true) seen.Set();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var name = Path.GetFileName(program);
        try
        {
            if (!seen.Wait(Patience)) return $"{name} never logged \"{ready}\"";
            Thread.Sleep(Settle);
            var before = CpuSeconds(process.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(Measured);
            var after = CpuSeconds(process.Id);
            var wall = clock.Elapsed.TotalSeconds;
            if (process.HasExited) return $"{name} exited with {process.ExitCode} while measured";
            cores = (after - before) / wall;
            return null;
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>User and system time of the process, all its threads (the GL driver draws on threads of its own).</summary>
    private static double CpuSeconds(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name may hold spaces: the fields that follow start after its closing parenthesis.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        // The kernel counts these in USER_HZ, 100 a second on every Linux the game runs on.
        return ticks / 100.0;
    }
}
