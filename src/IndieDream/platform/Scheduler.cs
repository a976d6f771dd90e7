namespace IndieDream.Platform;

/// <summary>Calls scheduled on the frame loop. A run handles only calls queued before it began.</summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = new();
    private readonly List<Entry> running = new();
    private readonly Func<double> clock;

    public Scheduler(Func<double> clock) => this.clock = clock;

    public int Pending => entries.Count;

    public void After(float seconds, Action action, Component? owner = null) =>
        entries.Add(new Entry(clock() + seconds, action, owner));

    internal void Run()
    {
        if (entries.Count == 0) return;
        var now = clock();
        // Calls waiting for a later frame cost a look each, not a copy of the list.
        var due = false;
        foreach (var e in entries) due |= e.At <= now + 1e-9 || e.Owner is { Removed: true };
        if (!due) return;
        running.Clear();
        running.AddRange(entries);
        foreach (var e in running)
        {
            if (e.Owner is { Removed: true })
            {
                entries.Remove(e);
                continue;
            }
            if (e.At > now + 1e-9) continue;
            entries.Remove(e);
            e.Action();
        }
        running.Clear();
    }

    internal void Clear() => entries.Clear();

    private sealed record Entry(double At, Action Action, Component? Owner);
}
