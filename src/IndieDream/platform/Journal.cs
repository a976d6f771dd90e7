using System.Runtime.CompilerServices;

namespace IndieDream.Platform;

/// <summary>The journal of the running game, kept beside its preference store.</summary>
public static class Journal
{
    // A store that keeps no journal of its own (a test's stand-in) gets one in memory for its engine.
    private static readonly ConditionalWeakTable<Engine, JournalTable> Detached = new();

    private static IJournalStore Store
    {
        get
        {
            var engine = Engine.Current;
            return engine.Store as IJournalStore ?? Detached.GetValue(engine, _ => new JournalTable());
        }
    }

    public static IReadOnlyList<JournalEntry> Entries() => Store.Entries();
    public static bool HasKind(string kind) => Store.HasKind(kind);
    public static JournalEntry Add(int day, string kind, string args) => Store.Add(day, kind, args);
    public static void KeepNewest(int count) => Store.KeepNewest(count);
}
