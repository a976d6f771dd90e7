namespace IndieDream.Platform;

/// <summary>
/// An ordered journal kept beside the preference store (a table of its own, so the key-value table stays as
/// it is). Writes are visible at once and commit with the store's writes of the same frame, in the same
/// transaction.
/// </summary>
public interface IJournalStore
{
    /// <summary>The entries, newest first.</summary>
    IReadOnlyList<JournalEntry> Entries();

    /// <summary>True when some entry is of this kind.</summary>
    bool HasKind(string kind)
    {
        foreach (var e in Entries())
        {
            if (e.Kind == kind) return true;
        }
        return false;
    }

    /// <summary>Adds an entry after every other one and returns it.</summary>
    JournalEntry Add(int day, string kind, string args);

    /// <summary>Drops all but the newest <paramref name="count"/> entries (keeps the journal bounded).</summary>
    void KeepNewest(int count);
}
