using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Tests.Proofs;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Core;

/// <summary>A stored count that bounds a walk over the records is checked against the records there are before anything walks.</summary>
public sealed class StoredCountTests
{
    private static void TwoGames(IPrefStore s, Action<IPrefStore> count)
    {
        s.SetString("HomeModel", "BadHome");
        s.SetString(Game.RecordKey(1), new GameRecord("一号", Game.Copy, Game.SmallGame, 100, 5, "1", Game.noMarketing, 0).Format());
        s.SetString(Game.RecordKey(2), new GameRecord("二号", Game.Copy, Game.RPG, 900, 0, "3", Game.noMarketing, 0).Format());
        count(s);
    }

    public static TheoryData<string, Action<IPrefStore>, int, bool> Counts => new()
    {
        // A count near the end of the integers froze the first hour tick and the platform's list for good.
        { "the largest integer", s => s.SetInt(Game.GameAmount, int.MaxValue), 2, true },
        { "ten million", s => s.SetInt(Game.GameAmount, 10_000_000), 2, true },
        { "a negative count", s => s.SetInt(Game.GameAmount, -5), 2, true },
        { "text", s => s.SetString(Game.GameAmount, "很多"), 2, true },
        { "a thousand and more numbers with no game", s => s.SetInt(Game.GameAmount, 1500), 2, true },
        // The last games sold: their numbers stay free, the count stays.
        { "three sold games past the last", s => s.SetInt(Game.GameAmount, 5), 5, false },
        { "the count of the last game", s => s.SetInt(Game.GameAmount, 2), 2, false },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_count_of_games_comes_down_to_the_last_record_and_the_hour_tick_walks_no_further(string what, Action<IPrefStore> count,
        int kept, bool logged)
    {
        using var game = new TestGame(seed: s => TwoGames(s, count)).Open(IndieDream.Core.Home.BadHome);
        Assert.True(kept == game.Int(Game.GameAmount), what);
        Assert.Equal(logged ? 1 : 0, game.LogLines.Count(l => l.StartsWith("save: GameAmount held ")));
        Assert.Equal(new[] { 1, 2 }, Game.Records().Select(r => r.N));
        // An hour passes and both games draw, in no time.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        game.Find("Canvas").GetComponentInChildren<DayTimeWeek>()!.SetTime(1, 0);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);
    }

    [Fact]
    public void A_count_damaged_during_play_never_walks_past_the_most_there_can_be()
    {
        using var game = new TestGame(seed: s => TwoGames(s, c => c.SetInt(Game.GameAmount, 2))).Open(IndieDream.Core.Home.BadHome);
        game.Store.SetInt(Game.GameAmount, int.MaxValue);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(2, Game.Records().Count());
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);
    }

    [Fact]
    public void The_random_player_reports_a_frame_that_does_not_end_while_it_runs()
    {
        var dir = BotRuns.NewFolder("watchdog");
        try
        {
            using var run = BotRuns.Start(dir, seed: 4);
            run.Host.Frames(30);
            run.Player.FrameLimit = TimeSpan.FromMilliseconds(300);
            string? report = null;
            using var told = new ManualResetEventSlim();
            run.Player.StartWatchdog(r =>
            {
                report = r;
                told.Set();
            });
            // A frame stuck until the watchdog has spoken (or 10 s have passed).
            run.App.Engine.Scheduler.After(0, () => told.Wait(TimeSpan.FromSeconds(10)));
            run.Player.Step(run.Host);
            run.Player.Step(run.Host);
            Assert.True(told.IsSet);
            Assert.StartsWith("bot: seed 4, frame ", report);
            Assert.Contains(": a frame has not ended after 0.3 s", report);
            Assert.Contains("--seed 4", report);
            // The frame that ended late is a failure of the run as well.
            Assert.Contains("a frame took ", run.Player.Failure);
        }
        finally
        {
            BotRuns.Delete(dir);
        }
    }
}
