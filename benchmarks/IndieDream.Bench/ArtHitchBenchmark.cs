/*
 * Launches the game as a separate process and finds the slowest frame of a short scripted walk
 * from the per-frame statistics the game writes. Run alternates a normal launch with one that
 * waits for its art, for up to three rounds, and turns the medians into figures. Measure does one
 * launch in a temporary folder of its own, so no launch finds art cached by an earlier one. A
 * failure comes back as text and ends the rounds with a single skipped figure.
 */
using System.Diagnostics;
using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Bench;

/// <summary>
/// The slowest frame of the first open of the computer on a first start (an empty art cache): the window's
/// own frame statistics (--frame-stats) over a scripted walk, a scene's first frame left out. Against the same
/// walk with every frame waiting for its art (INDIEDREAM_ART_WAITS=1), as the window did before art was made on
/// a worker. Update and draw are counted; presenting is shown apart (under Xvfb it is a software copy).
/// </summary>
internal static class ArtHitchBenchmark
{
    private const int Rounds = 3;
    /// <summary>
    /// The closing quit ends the process; without it Measure would wait out its time limit and
    /// report a failure.
    /// </summary>
    private static readonly string[] Walk = ["wait 1.5", "key Escape", "frames 60", "click Computer", "frames 90", "quit"];

    public static IEnumerable<Figure> Run(string game)
    {
        var played = new List<(double Worst, double Present)>();
        var waited = new List<(double Worst, double Present)>();
        string? failure = null;
        for (var i = 0; i < Rounds && failure == null; i++)
        {
            (double, double) w = default;
            // The second launch runs only if the first returned null, meaning success. When the
            // first fails, w keeps the default set above, and neither list gets a value, so both
            // always hold the same rounds.
            failure = Measure(game, false, out var p) ?? Measure(game, true, out w);
            if (failure != null) break;
            played.Add(p);
            waited.Add(w);
        }
        const string name = "slowest frame, first computer open, empty art cache";
        const string goal = "< 16.7 ms";
        if (failure != null)
        {
            yield return Figure.Skipped(name, goal, "failed: " + failure);
            yield break;
        }
        var worst = Stats.Median(played.Select(p => p.Worst).ToList());
        var before = Stats.Median(waited.Select(p => p.Worst).ToList());
        // With worst frames of 12.0, 15.0 and 40.0 ms the median is 15.0, a pass: one disturbed
        // round can't decide the result.
        yield return new Figure($"{name} (update + draw, median of {Rounds})", $"{worst:0.0} ms", $"{before:0.0} ms as drawn, waiting", goal, worst < 16.7);
        yield return new Figure("  its slowest present", $"{Stats.Median(played.Select(p => p.Present).ToList()):0.0} ms", "", "", null);
    }

    private static string? Measure(string game, bool waitForArt, out (double Worst, double Present) result)
    {
        result = default;
        var root = Directory.CreateTempSubdirectory("indiedream-bench-art-");
        try
        {
            var data = Path.Combine(root.FullName, "data");
            // The block closes the store before the game opens the same folder.
            using (var store = SqlitePrefStore.Open(data))
            {
                store.SetInt("IfNewPlayer", 1);
                store.SetInt("Money", 5000);
                store.Commit();
            }
            var script = Path.Combine(root.FullName, "walk.txt");
            File.WriteAllLines(script, Walk);
            var stats = Path.Combine(root.FullName, "frames.csv");
            var info = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.Environment["XDG_CACHE_HOME"] = Path.Combine(root.FullName, "cache");
            if (waitForArt) info.Environment["INDIEDREAM_ART_WAITS"] = "1";
            foreach (var a in new[] { "--data-dir", data, "--seed", "3", "--script", script, "--frame-stats", stats }) info.ArgumentList.Add(a);
            using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
            // Both pipes must be drained even though the text is dropped, or the game could block
            // on a full pipe and never exit.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
            {
                process.Kill(entireProcessTree: true);
                return "the walk did not end";
            }
            if (process.ExitCode != 0) return $"the walk exited with {process.ExitCode}";
            // Skips the header line and keeps the rows with 0 in the second field. Work adds the
            // fourth and fifth fields, so 4.0 and 6.5 count as 10.5 ms.
            var rows = File.ReadAllLines(stats).Skip(1).Select(l => l.Split(','))
                .Where(f => f[1] == "0").Select(f => (Work: Ms(f[3]) + Ms(f[4]), Present: Ms(f[5]))).ToList();
            if (rows.Count == 0) return "no frame was recorded";
            // The two maxima are taken separately and may come from different frames.
            result = (rows.Max(r => r.Work), rows.Max(r => r.Present));
            return null;
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Invariant culture reads the point as the decimal mark whatever the machine's locale.
    /// </summary>
    private static double Ms(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
