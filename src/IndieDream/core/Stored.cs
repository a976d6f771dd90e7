using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>
/// The one way a stored value gets its first-run value and is checked when it is loaded. A missing key
/// gets its first-run value; a value the game cannot use (text where a number belongs, a number out of
/// its range, text that does not parse) goes back to the first-run value, with one line in the log
/// saying what was there. Every rule given here is kept, so that the random player can check after each
/// frame that every value the game wrote still keeps its rule.
/// </summary>
public static class Stored
{
    // The rules this run's scenes have applied, kept on the engine: a rule holds from the moment its owner loaded.
    private sealed class Rules
    {
        public readonly Dictionary<string, StoredRule> ByKey = new(StringComparer.Ordinal);
        public StoredRule[]? Listed;
        // What each listed rule last found keeping it, as the store held it (its value, then the values it reads):
        // while the store holds the same objects the rule is not asked again.
        public object?[][] Kept = Array.Empty<object?[]>();
        // The store's count of changes when every rule was last found kept: nothing to ask while it stands still.
        public long? AllKeptAt;
    }

    /// <summary>Writes the first-run value when the key is missing, repairs it when it is out of range.</summary>
    public static void Int(string key, int firstRun, int min = int.MinValue, int max = int.MaxValue) =>
        Initial(StoredRule.Int(key, firstRun, min, max), writeMissing: true);

    /// <summary>Repairs a value out of range; a missing key stays missing (it reads 0).</summary>
    public static void CheckInt(string key, int firstRun, int min = int.MinValue, int max = int.MaxValue) =>
        Initial(StoredRule.Int(key, firstRun, min, max), writeMissing: false);

    /// <summary>
    /// Writes the first-run text when the key is missing, repairs a text the game cannot use. <paramref name="usable"/>
    /// judges the text alone; where it also reads other stored values, <paramref name="reads"/> names their keys.
    /// </summary>
    public static void Text(string key, string firstRun, Func<string, bool> usable, string meaning, IReadOnlyList<string>? reads = null) =>
        Initial(StoredRule.Text(key, firstRun, usable, meaning, reads), writeMissing: true);

    /// <summary>Repairs a text the game cannot use; a missing key stays missing (it reads ""). As for <see cref="Text"/>.</summary>
    public static void CheckText(string key, string firstRun, Func<string, bool> usable, string meaning, IReadOnlyList<string>? reads = null) =>
        Initial(StoredRule.Text(key, firstRun, usable, meaning, reads), writeMissing: false);

    private static void Initial(StoredRule rule, bool writeMissing)
    {
        var rules = Engine.Current.Run.Of<Rules>();
        rules.ByKey[rule.Key] = rule;
        rules.Listed = null;
        if (!Prefs.HasKey(rule.Key))
        {
            if (writeMissing) Write(rule.Key, rule.FirstRun);
            return;
        }
        if (rule.Problem(Engine.Current.Store) is { } was) Repair(rule.Key, was, rule.Meaning, rule.FirstRun);
    }

    /// <summary>Puts a value the game cannot use back to <paramref name="value"/>, with the one log line every repair writes.</summary>
    public static void Repair(string key, string was, string meaning, object value)
    {
        Write(key, value);
        var shown = value is string s ? StoredRule.Shown(s) : value.ToString();
        Log.Line($"save: {key} held {was}, not {meaning}; set to {shown}");
    }

    private static void Write(string key, object value)
    {
        if (value is string s) Prefs.SetString(key, s);
        else Prefs.SetInt(key, (int)value);
    }

    /// <summary>
    /// The first stored value of <paramref name="engine"/>'s game that breaks its rule, in one line; null when
    /// all keep theirs. Only rules its scenes have applied count: a value is repaired when its owner loads.
    /// </summary>
    public static string? Broken(Engine engine)
    {
        var rules = engine.Run.Of<Rules>();
        var store = engine.Store;
        if (rules.Listed == null)
        {
            rules.Listed = rules.ByKey.Values.ToArray();
            rules.Kept = rules.Listed.Select(r => new object?[1 + r.Reads.Count]).ToArray();
        }
        else if (rules.AllKeptAt == store.Changes) return null;
        var listed = rules.Listed;
        for (var i = 0; i < listed.Length; i++)
        {
            var rule = listed[i];
            var kept = rules.Kept[i];
            if (Unchanged(store, rule, kept)) continue;
            if (rule.Problem(store) is { } was) return $"{rule.Key} holds {was}, not {rule.Meaning}";
            kept[0] = store.Held(rule.Key);
            for (var r = 0; r < rule.Reads.Count; r++) kept[r + 1] = store.Held(rule.Reads[r]);
        }
        rules.AllKeptAt = store.Changes;
        return null;
    }

    // The store holds the very objects the rule last found keeping it: a number written again is a new object, even of the
    // same value, and the same text object is the same text.
    private static bool Unchanged(IPrefStore store, StoredRule rule, object?[] kept)
    {
        if (store.Held(rule.Key) is not { } held || !ReferenceEquals(held, kept[0])) return false;
        for (var r = 0; r < rule.Reads.Count; r++)
        {
            if (!ReferenceEquals(store.Held(rule.Reads[r]), kept[r + 1])) return false;
        }
        return true;
    }
}
