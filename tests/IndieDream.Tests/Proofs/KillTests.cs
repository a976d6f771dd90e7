using IndieDream.Platform;
using Microsoft.Data.Sqlite;
using Xunit;
using Xunit.Abstractions;

namespace IndieDream.Tests.Proofs;

/// <summary>
/// The game killed (SIGKILL) at random moments of the random player's play. After each kill the save must
/// pass SQLite's integrity check, open without being set aside, and hold exactly what the game held after
/// some whole frame: the same seed replayed here must pass through that very state, so no action is ever
/// half in the save (money spent and no time gone, say). Every run starts from a copy of <see cref="DeepSave"/>.
/// INDIEDREAM_PROOF_KILLS sets how many (10 here).
/// </summary>
public sealed class KillTests : IDisposable
{
    private readonly TempFolders folders = new();
    private readonly ITestOutputHelper output;

    public KillTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folders.Dispose();

    private string Folder(string what) => folders.New(what);

    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("INDIEDREAM_PROOF_KILLS"), out var n) && n > 0 ? n : 10;

    [Fact]
    public void A_kill_at_any_moment_of_play_leaves_a_whole_save_that_a_frame_of_the_same_run_had()
    {
        var moments = new Random(2026);
        var kills = new List<(int Seed, string Dir, int Lines)>();
        // Ten at a time, side by side: each is its own process.
        for (var first = 0; first < Kills; first += 10)
        {
            var batch = Enumerable.Range(first, Math.Min(10, Kills - first))
                .Select(i => (Seed: 100 + i, Dir: Folder("kill"), Lines: moments.Next(20, 300))).ToList();
            // Each run starts from a save deep in a game (published games and their history, marketing, a sold game,
            // topics, gifts, a girlfriend, the studio with its staff, parcels), so the kills fall among all their keys.
            foreach (var k in batch) DeepSave.CopyTo(k.Dir);
            var games = batch.Select(k => GameProcess.Start("--bot", "100000", "--seed", k.Seed.ToString(), "--data-dir", k.Dir)).ToList();
            for (var i = 0; i < batch.Count; i++)
            {
                using var game = games[i];
                Assert.True(game.WaitForLines(batch[i].Lines, TimeSpan.FromMinutes(2)), $"seed {batch[i].Seed} ended early:\n{game.Output}");
                game.Kill();
            }
            kills.AddRange(batch);
        }
        foreach (var (seed, dir, lines) in kills)
        {
            var what = $"seed {seed}, killed after {lines} lines";
            Assert.Equal("ok", Integrity(Path.Combine(dir, "prefs.db")));
            var said = new List<string>();
            Dictionary<string, object> kept;
            List<JournalEntry> journal;
            using (var store = SqlitePrefStore.Open(dir, said.Add))
            {
                kept = new Dictionary<string, object>(store.Values);
                journal = store.Entries().ToList();
            }
            Assert.True(said.Count == 0, $"{what}: the save was set aside: {string.Join(" ", said)}");
            Assert.Empty(Directory.GetFileSystemEntries(dir, "prefs.db.broken-*"));
            Assert.True(ReplayReaches(seed, kept, journal, out var frames), $"{what}: no frame of the replay ({frames} frames) holds what the save holds");
            output.WriteLine($"{what}: whole, {kept.Count} values, the state after frame {frames} of the replay");
        }
    }

    private static string? Integrity(string db)
    {
        using var conn = new SqliteConnection($"Data Source={db};Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        return cmd.ExecuteScalar() as string;
    }

    /// <summary>Plays the seed again until the game holds exactly <paramref name="kept"/> and the journal lines after a frame.</summary>
    private bool ReplayReaches(int seed, IReadOnlyDictionary<string, object> kept, IReadOnlyList<JournalEntry> journal, out long frames)
    {
        var dir = Folder("replay");
        DeepSave.CopyTo(dir);
        using var run = BotRuns.Start(dir, seed);
        var replayed = (SqlitePrefStore)run.App.Engine.Store;
        var values = replayed.Values;
        frames = 0;
        if (kept.Count == 0) return true;
        while (run.Player.Frames < 400_000 && run.Player.Failure == null)
        {
            run.Player.Step(run.Host);
            frames = run.Player.Frames;
            // The diary's lines commit with the frame's other writes, so the frame that holds the values holds them too.
            if (Same(values, kept) && replayed.Entries().SequenceEqual(journal)) return true;
        }
        return false;
    }

    private static bool Same(IReadOnlyDictionary<string, object> a, IReadOnlyDictionary<string, object> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (key, value) in a)
        {
            if (!b.TryGetValue(key, out var other) || !Equals(value, other)) return false;
        }
        return true;
    }
}
