/*
 * Tests the daily points kept for each game in a SQLite store, through GameHistory's game-level
 * calls and the store's own series calls. Tests close and reopen the store on the same folder to
 * tell what was saved from what was only pending in memory. The last test runs the real game as a
 * separate process, kills it during scripted nights, and checks that the points add up to the
 * totals in the saved rows. Each test works in its own folder and deletes it in a finally block,
 * after its stores are closed.
 */
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Tests.Proofs;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>Each game's daily history beside the save: bounded, forgotten with the game, and committed with the save's rows.</summary>
public sealed class HistoryTests
{
    /// <summary>
    /// Runs past the limit: with 400 days written, the last 365 are 400 - 365 + 1 = 36 to 400, so
    /// days 1 to 35 must be gone.
    /// </summary>
    [Fact]
    public void A_game_keeps_one_point_a_day_for_the_last_365_days_and_a_reset_forgets_them_all()
    {
        var dir = BotRuns.NewFolder("history");
        try
        {
            using (var store = SqlitePrefStore.Open(dir))
            {
                _ = new Engine(store, new Draws());
                for (var day = 1; day <= 400; day++)
                {
                    GameHistory.Add("GameInfo1", day, 2, 20, day is >= 100 and < 107);
                    // A second entry for the same day is added to the first, giving 2 + 1 = 3
                    // downloads and 20 + 10 = 30 income. Its false must not clear the marketing
                    // mark that the first entry set on days 100 to 106.
                    GameHistory.Add("GameInfo1", day, 1, 10, false);
                }
                GameHistory.Add("GameInfo2", 400, 5, 0, false);
                store.Commit();
            }
            using (var store = SqlitePrefStore.Open(dir))
            {
                _ = new Engine(store, new Draws());
                var points = Series.Points("GameInfo1");
                Assert.Equal(365, points.Count);
                Assert.Equal((36, 400), (points[0].At, points[^1].At));
                Assert.All(points, p => Assert.Equal((3, 30), (p.V0, p.V1)));
                Assert.Equal(Enumerable.Range(100, 7), points.Where(p => p.V2 == 1).Select(p => p.At));
                // The window is the five days ending at 402, so 398 to 402; the two days without a
                // point come back as zeros and are not left out.
                var window = GameHistory.Window("GameInfo1", 402, 5);
                Assert.Equal(new[] { 3, 3, 3, 0, 0 }, window.Select(p => p.V0));

                GameHistory.Forget("GameInfo2");
                store.Commit();
                Assert.Empty(Series.Points("GameInfo2"));
                // Clearing the save must take the series with it, and at once: the points are
                // already gone for readers before the commit.
                store.DeleteAll();
                Assert.Empty(Series.Points("GameInfo1"));
                store.Commit();
            }
            using (var store = SqlitePrefStore.Open(dir))
            {
                // Read from a fresh store, so these show that both deletions reached the disk and
                // not just the earlier store's memory.
                Assert.Empty(store.Points("GameInfo1"));
                Assert.Empty(store.Points("GameInfo2"));
            }
        }
        finally
        {
            BotRuns.Delete(dir);
        }
    }

    /// <summary>
    /// Mixes writes with a series of which only the last point has been read, then compares the
    /// full read before the commit with the one after reopening; both must give the same list.
    /// </summary>
    [Fact]
    public void Writes_to_a_series_read_only_to_its_last_point_meet_the_stored_points_before_and_after_the_commit()
    {
        var dir = BotRuns.NewFolder("series");
        try
        {
            using (var store = SqlitePrefStore.Open(dir))
            {
                // This block has no Commit, yet the reopened store reads these points, so they
                // must be saved by the time the store is closed.
                for (var at = 1; at <= 10; at++) store.SetPoint("A", new SeriesPoint(at, at, 0, 0));
                store.SetPoint("B", new SeriesPoint(1, 1, 0, 0));
            }
            // Points 5 to 10 survive the drop, which keeps its own boundary of 5, and the new
            // point 11 follows them.
            var expected = Enumerable.Range(5, 6).Select(at => new SeriesPoint(at, at, 0, 0)).Append(new SeriesPoint(11, 99, 0, 0)).ToList();
            using (var store = SqlitePrefStore.Open(dir))
            {
                // Last comes before any call to Points, since a full read first would bypass the
                // case under test.
                Assert.Equal(new SeriesPoint(10, 10, 0, 0), store.Last("A"));
                store.SetPoint("A", new SeriesPoint(11, 99, 0, 0));
                store.DropBefore("A", 5);
                // Deleting and then writing within one commit must leave only the new point 7; the
                // stored point 1 must not reappear beneath it.
                store.DeleteSeries("B");
                store.SetPoint("B", new SeriesPoint(7, 7, 0, 0));
                Assert.Equal((new SeriesPoint(11, 99, 0, 0), new SeriesPoint(7, 7, 0, 0)), (store.Last("A"), store.Last("B")));
                Assert.Null(store.Last("C"));
                // Read in full before the commit: the stored points with the pending changes laid over them.
                Assert.Equal(expected, store.Points("A"));
                store.Commit();
            }
            using (var store = SqlitePrefStore.Open(dir))
            {
                Assert.Equal(expected, store.Points("A"));
                Assert.Equal(new[] { new SeriesPoint(7, 7, 0, 0) }, store.Points("B"));
            }
        }
        finally
        {
            BotRuns.Delete(dir);
        }
    }

    /// <summary>
    /// Downloads and income are stored twice, as points per day and as totals in the rows. If a
    /// kill could save one without the other, the sums below would differ.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_kill_in_the_middle_of_the_nights_keeps_the_history_and_the_save_s_rows_in_step(int nights)
    {
        var dir = BotRuns.NewFolder("history-kill");
        try
        {
            using (var seed = SqlitePrefStore.Open(dir))
            {
                foreach (var (k, v) in new[] { ("IfNewPlayer", 1), ("Money", 100000), ("GameAmount", 2) }) seed.SetInt(k, v);
                seed.SetString("HomeModel", "BadHome");
                seed.SetString("LastGameScene", "BadHome");
                // Both games start with 0 downloads and no balance is seeded, so the totals and
                // the points start level and can be compared directly.
                seed.SetString("GameInfo1", "一号/原创/角色扮演/50000/0/10/1/0");
                seed.SetString("GameInfo2", "二号/原创/模拟策略/50000/0/3/1/0");
            }
            var script = Path.Combine(dir, "nights.txt");
            // The sponsor panel a scene may open with is closed first.
            var lines = new List<string> { "wait 1.5", "key Escape", "frames 30" };
            // Twelve rounds of going to bed are far more than the one or three nights awaited, so
            // the script is still running when the kill comes.
            for (var i = 0; i < 12; i++) lines.AddRange(new[] { "click Bed", "frames 30", "click Sleep", "wait 2.5", "key Escape", "frames 5" });
            File.WriteAllLines(script, lines);

            using (var game = GameProcess.Start("--headless", "--data-dir", dir, "--script", script, "--seed", "5"))
            {
                while (Count(game.Output, "hours awake") < nights)
                {
                    // Ten seconds without a new line ends the wait; the assertion after the kill
                    // then fails and shows the game's output.
                    if (!game.WaitForLines(game.Lines + 1, TimeSpan.FromSeconds(10))) break;
                }
                // Straight after the night's hour tick is logged: before, while or after its frame commits.
                game.Kill();
                Assert.True(Count(game.Output, "hours awake") >= nights, game.Output);
            }

            using var store = SqlitePrefStore.Open(dir);
            var total = 0L;
            var income = 0L;
            // The prices repeat those in the seeded records and must be changed together with
            // them.
            foreach (var (key, price) in new[] { ("GameInfo1", 10), ("GameInfo2", 3) })
            {
                var record = GameRecord.Parse(store.GetString(key))!;
                var points = store.Points(key);
                Assert.Equal(record.Downloads, points.Sum(p => p.V0));
                Assert.Equal((long)record.Downloads * price, points.Sum(p => (long)p.V1));
                total += record.Downloads;
                income += (long)record.Downloads * price;
            }
            Assert.Equal((total, income), (store.GetInt("AllDownLoad"), (long)store.GetInt("MyBalance")));
            // The nights before the last one were surely committed: there is something to compare.
            if (nights > 1) Assert.True(total > 0);
        }
        finally
        {
            BotRuns.Delete(dir);
        }
    }

    /// <summary>
    /// Counts matches that do not overlap, continuing after the end of each one. The text sought
    /// must not be empty, or the search would stay in place forever.
    /// </summary>
    private static int Count(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
