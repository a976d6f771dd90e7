using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Tests.Proofs;
using Microsoft.Data.Sqlite;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>Each game's daily history beside the save: bounded, forgotten with the game, and committed with the save's rows.</summary>
public sealed class HistoryTests
{
    [Fact]
    public void A_game_keeps_one_point_a_day_for_the_last_365_days_and_a_reset_forgets_them_all()
    {
        var dir = BotRuns.NewFolder("history");
        try
        {
            using (var store = SqlitePrefStore.Open(dir))
            {
                _ = new Engine(store, new Draws());
                store.SetString("GameInfo1", "一号/原创/角色扮演/50000/0/10/1/0");
                store.SetString("GameInfo2", "二号/原创/角色扮演/50000/0/10/1/0");
                for (var day = 1; day <= 400; day++)
                {
                    // Each day's first hour folds the day before into the game's own history.
                    GameLedger.FoldPast(day, 0);
                    GameHistory.Add("GameInfo1", day, 2, 20, day is >= 100 and < 107);
                    GameHistory.Add("GameInfo1", day, 1, 10, false);
                    GameLedger.Flush();
                }
                GameHistory.Add("GameInfo2", 400, 5, 0, false);
                GameLedger.Flush();
                store.Commit();
            }
            using (var store = SqlitePrefStore.Open(dir))
            {
                _ = new Engine(store, new Draws());
                var points = GameHistory.Points("GameInfo1");
                Assert.Equal(365, points.Count);
                Assert.Equal((36, 400), (points[0].At, points[^1].At));
                Assert.All(points, p => Assert.Equal((3, 30), (p.V0, p.V1)));
                Assert.Equal(Enumerable.Range(100, 7), points.Where(p => p.V2 == 1).Select(p => p.At));
                // The day still open is in the ledger; the game's own series keeps the year up to the last day
                // folded, and lets go of older days a month at a time.
                var kept = store.Points("GameInfo1");
                Assert.Equal(399, kept[^1].At);
                Assert.InRange(kept.Count, 365, 365 + GameHistory.DropEvery - 1);
                Assert.Equal(400 * 3, Game.ReadRecord("GameInfo1")!.Downloads);
                var window = GameHistory.Window("GameInfo1", 402, 5);
                Assert.Equal(new[] { 3, 3, 3, 0, 0 }, window.Select(p => p.V0));

                GameHistory.Forget("GameInfo2");
                store.Commit();
                Assert.Empty(GameHistory.Points("GameInfo2"));
                store.DeleteAll();
                Assert.Empty(GameHistory.Points("GameInfo1"));
                store.Commit();
            }
            using (var store = SqlitePrefStore.Open(dir))
            {
                Assert.Empty(store.Points("GameInfo1"));
                Assert.Empty(store.Points("GameInfo2"));
            }
        }
        finally
        {
            BotRuns.Delete(dir);
        }
    }

    [Fact]
    public void An_hour_writes_only_the_ledger_and_a_past_day_reaches_the_records_a_share_an_hour_with_the_same_totals_throughout()
    {
        var dir = BotRuns.NewFolder("ledger");
        const int games = 46;
        try
        {
            using var store = SqlitePrefStore.Open(dir);
            _ = new Engine(store, new Draws());
            store.SetInt("GameAmount", games);
            store.SetString("GameSeason", Game.RPG);
            for (var n = 1; n <= games; n++) store.SetString(Game.RecordKey(n), $"游戏{n}/原创/角色扮演/50000/100/2/1/0");
            store.SetInt("Year", 1);
            store.SetInt("Month", 1);
            store.SetInt("Day", 3);
            GameLedger.Load();
            store.Commit();
            var clock = new DayTimeWeek();
            string Raw(int n) => store.GetString(Game.RecordKey(n));
            void Hour(int h)
            {
                store.SetInt("Time_H", h);
                clock.CaculateGamePlatformInfo(1);
                store.Commit();
                // Whatever is folded, the shown downloads and the history add up to the totals.
                var shown = Enumerable.Range(1, games).Sum(n => (long)Game.ReadRecord(Game.RecordKey(n))!.Downloads - 100);
                var history = Enumerable.Range(1, games).Sum(n => GameHistory.Points(Game.RecordKey(n)).Sum(p => (long)p.V0));
                Assert.Equal((long)store.GetInt("AllDownLoad"), shown);
                Assert.Equal(shown, history);
                Assert.Equal(2 * shown, store.GetInt("MyBalance"));
            }

            var before = Enumerable.Range(1, games).Select(Raw).ToList();
            for (var h = 0; h < 24; h++) Hour(h);
            // A whole day of hours: the records and the series are as they were, the ledger holds it all.
            Assert.Equal(before, Enumerable.Range(1, games).Select(Raw));
            Assert.All(Enumerable.Range(1, games), n => Assert.Empty(store.Points(Game.RecordKey(n))));
            Assert.Equal(games, store.GetString(GameLedger.Key).Split(';').Length);
            var dayThree = Enumerable.Range(1, games).Select(n => Game.ReadRecord(Game.RecordKey(n))!.Downloads - 100).ToList();
            Assert.All(dayThree, d => Assert.True(d > 0));

            // The next day: yesterday's entries are folded in a share an hour (46 over 23 hours, 2 an hour).
            store.SetInt("Day", 4);
            var folded = new List<int>();
            for (var h = 0; h < 24; h++)
            {
                Hour(h);
                folded.Add(Enumerable.Range(1, games).Count(n => Raw(n) != before[n - 1]));
            }
            Assert.Equal(Enumerable.Range(1, 23).Select(h => 2 * h).Append(games), folded);
            Assert.All(Enumerable.Range(1, games), n => Assert.Equal(new[] { (3, dayThree[n - 1]) }, store.Points(Game.RecordKey(n)).Select(p => (p.At, p.V0))));

            // Two days on at once (a long sleep): everything older than yesterday is folded in that hour.
            store.SetInt("Day", 6);
            Hour(0);
            Assert.All(store.GetString(GameLedger.Key).Split(';'), e => Assert.StartsWith("6,", e));
            Assert.All(Enumerable.Range(1, games), n => Assert.Equal(new[] { 3, 4 }, store.Points(Game.RecordKey(n)).Select(p => p.At)));

            // Leaving folds the rest: the save as tools read it holds every day in the records and histories.
            Engine.Current.Close();
            Assert.Equal("", store.GetString(GameLedger.Key));
            Assert.Equal((long)store.GetInt("AllDownLoad"), Enumerable.Range(1, games).Sum(n => (long)GameRecord.Parse(Raw(n))!.Downloads - 100));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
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
                seed.SetString("GameInfo1", "一号/原创/角色扮演/50000/0/10/1/0");
                seed.SetString("GameInfo2", "二号/原创/模拟策略/50000/0/3/1/0");
            }
            var script = Path.Combine(dir, "nights.txt");
            // The sponsor panel a scene may open with is closed first.
            var lines = new List<string> { "wait 1.5", "key Escape", "frames 30" };
            for (var i = 0; i < 12; i++) lines.AddRange(new[] { "click Bed", "frames 30", "click Sleep", "wait 2.5", "key Escape", "frames 5" });
            File.WriteAllLines(script, lines);

            using (var game = GameProcess.Start("--headless", "--data-dir", dir, "--script", script, "--seed", "5"))
            {
                while (Count(game.Output, "hours awake") < nights)
                {
                    if (!game.WaitForLines(game.Lines + 1, TimeSpan.FromSeconds(10))) break;
                }
                // Straight after the night's hour tick is logged: before, while or after its frame commits.
                game.Kill();
                Assert.True(Count(game.Output, "hours awake") >= nights, game.Output);
            }

            using var store = SqlitePrefStore.Open(dir);
            _ = new Engine(store, new Draws());
            var total = 0L;
            var income = 0L;
            foreach (var (key, price) in new[] { ("GameInfo1", 10), ("GameInfo2", 3) })
            {
                // The records and histories with the day's ledger laid over them, as the game reads them.
                var record = Game.ReadRecord(key)!;
                var points = GameHistory.Points(key);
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
