namespace IndieDream.Platform;

/// <summary>
/// Copies the store's write-ahead journal into the file on a worker thread of its own, a moment after the
/// commits that filled it, so that no frame's commit waits for it (SQLite would otherwise do it inside
/// whichever commit took the journal past a thousand pages: tens of milliseconds in a late game). The copy
/// is SQLite's passive checkpoint on a connection of its own: it never blocks the game's writes, and a kill
/// in the middle of it loses nothing. Should it fail, the store goes back to checkpointing in its commits.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>How long after a commit the journal is copied: the commits of that second share one copy.</summary>
    private const int AfterCommitMs = 1000;

    private readonly string path;
    private readonly int lockWaitMs;
    private readonly SemaphoreSlim wake = new(0);
    private readonly Thread worker;
    private volatile bool stopping;
    private volatile bool failed;
    private int signalled;

    public WalCheckpointer(string path, int lockWaitMs)
    {
        this.path = path;
        this.lockWaitMs = lockWaitMs;
        worker = new Thread(Run) { IsBackground = true, Name = "store checkpoint", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Set once a copy failed: the store then lets SQLite copy the journal in its commits again.</summary>
    public bool Failed => failed;

    /// <summary>A commit wrote to the journal: it is copied shortly.</summary>
    public void Committed()
    {
        if (Interlocked.Exchange(ref signalled, 1) == 0) wake.Release();
    }

    private void Run()
    {
        SqliteFile? connection = null;
        try
        {
            while (!stopping)
            {
                wake.Wait();
                if (stopping) break;
                // Later commits in the pause are copied with this one.
                if (wake.Wait(AfterCommitMs) && stopping) break;
                Interlocked.Exchange(ref signalled, 0);
                connection ??= SqliteFile.Open(path, lockWaitMs);
                connection.Exec("PRAGMA wal_checkpoint(PASSIVE);");
            }
        }
        catch (SqliteFailure)
        {
            failed = true;
        }
        finally
        {
            connection?.Dispose();
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release();
        worker.Join(TimeSpan.FromSeconds(5));
        wake.Dispose();
    }
}
