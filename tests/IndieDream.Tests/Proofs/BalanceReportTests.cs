using IndieDream.DeepPlay;
using Xunit;

namespace IndieDream.Tests.Proofs;

/// <summary>The balance report: a line of figures a day from the random player, and what is read back from it.</summary>
public sealed class BalanceReportTests : IDisposable
{
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    [Fact]
    public void A_run_with_a_report_writes_a_line_a_day_and_leaves_the_buttons_it_is_told_to_alone()
    {
        var dir = folders.New("report");
        var report = Path.Combine(dir, "seed.csv");
        using var game = GameProcess.Start("--bot", "6", "--seed", "3", "--data-dir", Path.Combine(dir, "data"), "--report", report,
            "--bot-never", "ShowRewardAD");
        Assert.Equal(0, game.Wait(TimeSpan.FromMinutes(2)));
        var lines = File.ReadAllLines(report);
        Assert.Equal("played,newgames," + string.Join(",", BalanceReport.Columns), lines[0]);
        var days = BalanceReport.Read(lines);
        Assert.Equal(Enumerable.Range(1, 6), days.Select(d => d.Played));
        // The advert goal may be wanted, but its button is never reached.
        Assert.DoesNotMatch(@"WatchAd [1-9]", game.Output);
    }

    [Fact]
    public void The_figures_read_the_first_game_its_rents_and_its_milestones()
    {
        // played, new games, date, money, coding, ..., first score, rent day, home, milestones
        string Line(int played, int games, string date, int money, int downloads, string score, int milestones) =>
            $"{played},{games},{date},{money},20,20,20,20,90,1,{downloads},{score},1-2-1,BadHome,{milestones}";
        var lines = new[]
        {
            "played,newgames," + string.Join(",", BalanceReport.Columns),
            Line(1, 0, "1-1-2", 2000, 0, "", 0),
            Line(2, 0, "1-1-20", 1500, 0, "-310", 2),
            Line(3, 0, "1-2-2", 900, 30, "-310", 3),
            Line(4, 0, "1-3-1", 50, 45, "-310", 3),
            Line(5, 1, "1-1-1", 2000, 0, "", 0),
        };
        var days = BalanceReport.Read(lines);
        Assert.Equal(4, BalanceReport.Survived(days));
        Assert.Equal("-310", BalanceReport.FirstScore(days));
        Assert.Equal(new[] { (2, true), (3, false), (4, false), (5, false), (6, false) }, BalanceReport.Rents(days));
        var reached = BalanceReport.MilestoneDays(days).Where(m => m.Day != null).Select(m => (m.Milestone.Id, m.Day!.Value));
        Assert.Equal(new[] { ("MilestoneFirstRent", 3), ("MilestonePublish", 2) }, reached);
        // A day's downloads as bars, the money as the line, the day a new game began shaded.
        Assert.Equal(new[] { (0, 2000, 0), (0, 1500, 0), (30, 900, 0), (15, 50, 0), (0, 2000, 1) },
            BalanceReport.Points(days).Select(p => (p.V0, p.V1, p.V2)));
    }
}
