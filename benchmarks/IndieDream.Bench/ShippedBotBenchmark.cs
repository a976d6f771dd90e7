/*
 * Launches a game program as a child process for a fixed number of days and a fixed seed, and
 * takes the pace from the summary line it prints. Run starts the current program once uncounted,
 * then times it Runs times, following each timed run with one of the baseline when a path is
 * given. Play owns the process and its temporary data folder, and hands failures back as text,
 * which Run turns into a single skipped figure. The medians of the paces decide the result.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace IndieDream.Bench;

/// <summary>
/// The random player as a player starts it: <c>./play.sh --bot 100 --seed 1</c> on a fresh data folder, its own
/// summary line's days a second, median of three. Given an earlier build (<c>--bot-baseline PATH</c>, its game
/// program), the two take turns, each run against the other in the same minutes. Goal: three times the earlier build.
/// </summary>
internal static partial class ShippedBotBenchmark
{
    private const int Days = 100, Seed = 1, Runs = 3;
    private const double Goal = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Applied to the summary line only: "(812.5 in-game days a second)" yields 812.5, parsed with
    /// the invariant culture.
    /// </summary>
    [GeneratedRegex(@"\(([0-9.]+) in-game days a second\)")]
    private static partial Regex PaceLine();

    [GeneratedRegex(@"in-game days, ([0-9]+) frames")]
    private static partial Regex FramesLine();

    public static IEnumerable<Figure> Run(string play, string? baseline)
    {
        const string name = "random player as shipped (./play.sh --bot 100 --seed 1)";
        // The first start may publish the game: it is not counted.
        if (Play(play, out _).Failure is { } failed) return [Figure.Skipped(name, $">= {Goal} x the earlier build", failed)];
        var ours = new List<double>();
        var theirs = new List<double>();
        string frames = "", theirFrames = "";
        // One failed run on either side discards the paces gathered so far. The frame counts are
        // overwritten on each pass, so the figure shows those of the last run.
        for (var i = 0; i < Runs; i++)
        {
            var (pace, failure) = Play(play, out frames);
            if (failure != null) return [Figure.Skipped(name, $">= {Goal} x the earlier build", failure)];
            ours.Add(pace);
            if (baseline == null) continue;
            var (old, oldFailure) = Play(baseline, out theirFrames);
            if (oldFailure != null) return [Figure.Skipped(name, $">= {Goal} x the earlier build", "the earlier build: " + oldFailure)];
            theirs.Add(old);
        }
        var median = Stats.Median(ours);
        var runs = string.Join(" / ", ours.Select(p => p.ToString("0.0", CultureInfo.InvariantCulture)));
        if (baseline == null)
        {
            return [new Figure(name, $"{median:0.0} days/s", $"{runs}; {frames} frames; no earlier build given (--bot-baseline PATH)",
                $">= {Goal} x the earlier build", null)];
        }
        var before = Stats.Median(theirs);
        // Paces are days a second, so above 1 is faster: 900 against 300 gives 3. The goal is
        // tested on the unrounded ratio, so 2.996 prints as 3.00 and still misses.
        var ratio = median / before;
        var theirRuns = string.Join(" / ", theirs.Select(p => p.ToString("0.0", CultureInfo.InvariantCulture)));
        return [new Figure(name, $"{median:0.0} days/s, {ratio:0.00} x",
            $"{runs} ({frames} frames) against the earlier build's {theirRuns} ({theirFrames} frames), taking turns",
            $">= {Goal} x the earlier build", ratio >= Goal)];
    }

    /// <summary>
    /// On failure Pace is NaN and frames is empty, so check Failure before using either. A program
    /// that cannot be started throws instead.
    /// </summary>
    private static (double Pace, string? Failure) Play(string program, out string frames)
    {
        frames = "";
        var data = Directory.CreateTempSubdirectory("indiedream-bench-shipped-bot-");
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "--bot", Days.ToString(CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName })
            {
                info.ArgumentList.Add(a);
            }
            using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
            // Both pipes are drained while the process runs; a full pipe would block the child
            // until Patience ran out.
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                return (double.NaN, $"{Path.GetFileName(program)} still running after {Patience.TotalMinutes:0} minutes");
            }
            var summary = output.Result.Split('\n').LastOrDefault(l => l.StartsWith("bot: seed ", StringComparison.Ordinal));
            // A summary line does not rescue a non-zero exit code.
            if (process.ExitCode != 0 || summary == null || PaceLine().Match(summary) is not { Success: true } pace)
            {
                var why = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "no summary line";
                return (double.NaN, $"{Path.GetFileName(program)} exited with {process.ExitCode}: {why}");
            }
            // A missing frame count shows as "?" and does not fail the run, since only the pace is
            // measured.
            frames = FramesLine().Match(summary) is { Success: true } f ? f.Groups[1].Value : "?";
            return (double.Parse(pace.Groups[1].Value, CultureInfo.InvariantCulture), null);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
