namespace IndieDream.Platform;

/// <summary>
/// The in-memory side of the journal: every entry, read from its backing on first use, and the changes not
/// yet committed (entries added, and the sequence below which entries were dropped).
/// </summary>
public sealed class JournalTable : IJournalStore
{
    private readonly Func<List<JournalEntry>> load;
    // Oldest first, as the file orders them.
    private List<JournalEntry>? entries;
    private readonly List<JournalEntry> added = new();

    public JournalTable(Func<List<JournalEntry>>? load = null) => this.load = load ?? (() => new List<JournalEntry>());

    /// <summary>Entries below this sequence are to go at the next commit; null when none are.</summary>
    public long? DropBelow { get; private set; }

    public bool AllDeleted { get; private set; }

    /// <summary>Entries added since the last commit, oldest first.</summary>
    public IReadOnlyList<JournalEntry> Added => added;

    public bool HasChanges => AllDeleted || added.Count > 0 || DropBelow != null;

    private List<JournalEntry> Loaded() => entries ??= AllDeleted ? new List<JournalEntry>() : load();

    public IReadOnlyList<JournalEntry> Entries()
    {
        var all = Loaded();
        var newestFirst = new List<JournalEntry>(all.Count);
        for (var i = all.Count - 1; i >= 0; i--) newestFirst.Add(all[i]);
        return newestFirst;
    }

    public bool HasKind(string kind)
    {
        var all = Loaded();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Kind == kind) return true;
        }
        return false;
    }

    public JournalEntry Add(int day, string kind, string args)
    {
        var all = Loaded();
        var seq = all.Count > 0 ? all[^1].Seq + 1 : 1;
        var entry = new JournalEntry(seq, day, kind, args);
        all.Add(entry);
        added.Add(entry);
        return entry;
    }

    public void KeepNewest(int count)
    {
        var all = Loaded();
        if (all.Count <= count) return;
        var from = count <= 0 ? long.MaxValue : all[^count].Seq;
        all.RemoveAll(e => e.Seq < from);
        added.RemoveAll(e => e.Seq < from);
        DropBelow = Math.Max(DropBelow ?? long.MinValue, from);
    }

    public void DeleteAll()
    {
        entries = new List<JournalEntry>();
        added.Clear();
        DropBelow = null;
        AllDeleted = true;
    }

    /// <summary>Called once the changes are durable.</summary>
    public void Committed()
    {
        added.Clear();
        DropBelow = null;
        AllDeleted = false;
    }
}
