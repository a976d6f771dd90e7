/*
 * Puts the random player and its rule checks to the test. The long run starts the game as separate
 * processes and reads their output, while the other cases drive a run in this process through
 * BotRuns. BreaksAt and a throwing scheduled action force failures to see how they are reported,
 * and the last theory damages the store of a running game and asks PlayChecks directly. Runs use
 * folders from TempFolders, deleted on Dispose.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using Xunit;

namespace IndieDream.Tests.Proofs;

public sealed class RandomPlayerTests : IDisposable
{
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    private string Folder() => folders.New("bot");

    [Fact]
    public void Forty_in_game_days_on_two_seeds_break_no_rule_and_publish_a_game()
    {
        // The two runs are separate processes, so they play side by side.
        var runs = new[] { 1, 2 }.Select(seed => (seed, game: GameProcess.Start("--bot", "40", "--seed", seed.ToString(), "--data-dir", Folder()))).ToList();
        // ToList above has already started both games; a lazy query would start the second only
        // once the first had been waited for.
        foreach (var (seed, game) in runs)
        {
            using (game)
            {
                var code = game.Wait(TimeSpan.FromMinutes(3));
                Assert.True(code == 0, $"seed {seed} ended with {code}:\n{Tail(game.Output)}");
                Assert.Contains($"bot: seed {seed}: 40 in-game days", game.Output);
                // The deep goals reach the platform: a game made, debugged and published within the first weeks.
                Assert.Matches(@"games published [1-9]", game.Output);
            }
        }
    }

    /// <summary>Checks that give way at a chosen frame, to see what the player reports then.</summary>
    private sealed class BreaksAt : IPlayChecks
    {
        private readonly PlayChecks game = new();
        /// <summary>
        /// Counts the calls of Broken, not frames read from the engine.
        /// </summary>
        public long Frame;
        /// <summary>
        /// The default is out of reach, so without a chosen frame only the real checks speak.
        /// </summary>
        public long At = long.MaxValue;

        public long? DayNumber(Engine engine) => game.DayNumber(engine);

        /// <summary>
        /// With At = 900 the first 899 calls go to the real checks, and call 900 and later ones
        /// return the made-up fault without asking them.
        /// </summary>
        public string? Broken(Engine engine) => ++Frame >= At ? "a rule given way on purpose" : game.Broken(engine);
    }

    [Fact]
    public void A_broken_rule_stops_the_run_with_seed_frame_and_last_presses_and_the_same_seed_replays_it()
    {
        // Each call takes a new folder and new checks, so the two runs share nothing but the seed
        // and the chosen frame.
        string Report()
        {
            using var run = BotRuns.Start(Folder(), seed: 7, new BreaksAt { At = 900 });
            // A thousand days lie far beyond frame 900, so Play returns false because of the
            // broken rule and not because the days ran out.
            Assert.False(run.Play(days: 1000));
            return run.Player.Failure!;
        }
        var first = Report();
        var lines = first.Split('\n');
        Assert.StartsWith("bot: seed 7, frame 900, ", lines[0]);
        Assert.EndsWith(": a rule given way on purpose", lines[0]);
        Assert.Equal(RandomPlayer.ReportedPresses, lines.Count(l => l.StartsWith("  frame ")));
        Assert.Contains("--seed 7", lines[^1]);
        // The whole text is compared, so one different press among those listed would fail the
        // replay.
        Assert.Equal(first, Report());
    }

    [Fact]
    public void An_exception_in_a_frame_is_reported_like_a_broken_rule()
    {
        using var run = BotRuns.Start(Folder(), seed: 3);
        run.Host.Frames(120);
        // The exception is only scheduled here and is thrown when Play runs the next frames,
        // inside the player's own handling.
        run.App.Engine.Scheduler.After(0, () => throw new InvalidOperationException("thrown on purpose\nsecond line"));
        Assert.False(run.Play(days: 1));
        // The expected text ends at the line break within the message, so what follows the first
        // line is left open.
        Assert.Contains(": InvalidOperationException: thrown on purpose\n", run.Player.Failure);
    }

    /// <summary>
    /// Each row damages the store in one way and gives the start of the message expected; the rest
    /// of the message is not compared.
    /// </summary>
    public static TheoryData<Action<IPrefStore>, string> Breaks => new()
    {
        { s => s.SetInt("Money", -1), "Money holds -1, not a whole number from 0" },
        { s => s.SetInt("Time_H", 24), "Time_H holds 24, not a whole number 0 .. 23" },
        { s => s.SetString("Healthy", "满"), "Healthy holds the text \"满\"" },
        { s => s.SetString("BuildInGame3", "败者荣耀"), "BuildInGame3 holds \"败者荣耀\", not a record of 败者荣耀" },
        { s => s.SetString("BuildInGame3", "败者荣耀/很多"), "BuildInGame3 holds \"败者荣耀/很多\", not a record of 败者荣耀" },
        { s => { s.SetInt("GameAmount", 1); s.SetString("GameInfo1", "星际小镇/原创"); }, "GameInfo1 holds \"星际小镇/原创\", not a game record" },
        { s => s.SetInt("GameOver", 1), "the game is lost and 0 game-over screens show" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_rules_catch_what_no_play_may_leave(Action<IPrefStore> damage, string said)
    {
        using var run = BotRuns.Start(Folder(), seed: 1);
        run.Host.Seconds(2);
        var checks = new PlayChecks();
        // The untouched game must pass first, otherwise the message below could come from
        // something other than the damage.
        Assert.Null(checks.Broken(run.App.Engine));
        damage(run.App.Engine.Store);
        // Once a fault is found, ??= stops asking. The loop runs no frames of the game; it only
        // calls the checks up to five times.
        string? broken = null;
        // The game-over screen may take a few frames to come; its absence is a fault only after them.
        for (var i = 0; i < 5; i++) broken ??= checks.Broken(run.App.Engine);
        Assert.NotNull(broken);
        Assert.StartsWith(said, broken);
    }

    /// <summary>
    /// Keeps a failure message to the last 40 lines of what may be a very long output.
    /// </summary>
    private static string Tail(string output) => string.Join('\n', output.Split('\n').TakeLast(40));
}
