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
    }

    /// <summary>Writes the first-run value when the key is missing, repairs it when it is out of range.</summary>
    public static void Int(string key, int firstRun, int min = int.MinValue, int max = int.MaxValue) =>
        Initial(StoredRule.Int(key, firstRun, min, max), writeMissing: true);

    /// <summary>Repairs a value out of range; a missing key stays missing (it reads 0).</summary>
    public static void CheckInt(string key, int firstRun, int min = int.MinValue, int max = int.MaxValue) =>
        Initial(StoredRule.Int(key, firstRun, min, max), writeMissing: false);

    /// <summary>Writes the first-run text when the key is missing, repairs a text the game cannot use.</summary>
    public static void Text(string key, string firstRun, Func<string, bool> usable, string meaning) =>
        Initial(StoredRule.Text(key, firstRun, usable, meaning), writeMissing: true);

    /// <summary>Repairs a text the game cannot use; a missing key stays missing (it reads "").</summary>
    public static void CheckText(string key, string firstRun, Func<string, bool> usable, string meaning) =>
        Initial(StoredRule.Text(key, firstRun, usable, meaning), writeMissing: false);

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
        foreach (var rule in rules.Listed ??= rules.ByKey.Values.ToArray())
        {
            if (rule.Problem(engine.Store) is { } was) return $"{rule.Key} holds {was}, not {rule.Meaning}";
        }
        return null;
    }
}
