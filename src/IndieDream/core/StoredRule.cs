using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>What a stored value must be for the game to use it, and the value a first run gives it.</summary>
public sealed class StoredRule
{
    private readonly Func<string, bool>? usableText;

    private StoredRule(string key, object firstRun, int min, int max, Func<string, bool>? usableText, string meaning,
        IReadOnlyList<string>? reads = null)
    {
        Reads = reads ?? Array.Empty<string>();
        Key = key;
        FirstRun = firstRun;
        Min = min;
        Max = max;
        this.usableText = usableText;
        Meaning = meaning;
    }

    public string Key { get; }
    /// <summary>An int or a string.</summary>
    public object FirstRun { get; }
    public int Min { get; }
    public int Max { get; }
    /// <summary>What a usable value is, in a few words, for the log.</summary>
    public string Meaning { get; }
    public bool IsText => FirstRun is string;
    /// <summary>The other stored values whether a text is usable depends on (today's date, say); none for most rules.</summary>
    public IReadOnlyList<string> Reads { get; }

    public static StoredRule Int(string key, int firstRun, int min, int max) =>
        new(key, firstRun, min, max, null, max == int.MaxValue ? $"a whole number from {min}" : $"a whole number {min} .. {max}");

    /// <summary>A text rule: <paramref name="usable"/> looks at the text alone, or at the keys <paramref name="reads"/> names besides.</summary>
    public static StoredRule Text(string key, string firstRun, Func<string, bool> usable, string meaning, IReadOnlyList<string>? reads = null) =>
        new(key, firstRun, 0, 0, usable, meaning, reads);

    /// <summary>What is wrong with the stored value, or null when it is missing or usable.</summary>
    public string? Problem(IPrefStore store)
    {
        if (!store.HasKey(Key)) return null;
        if (IsText)
        {
            if (!store.IsText(Key)) return $"the number {store.GetInt(Key)}";
            var text = store.GetString(Key);
            return usableText!(text) ? null : Shown(text);
        }
        if (store.IsText(Key)) return "the text " + Shown(store.GetString(Key));
        var v = store.GetInt(Key);
        return v < Min || v > Max ? v.ToString() : null;
    }

    /// <summary>A stored text as the log shows it: quoted, and cut short when long.</summary>
    public static string Shown(string text)
    {
        var flat = text.Replace("\n", "\\n").Replace("\r", "\\r");
        return flat.Length <= 40 ? $"\"{flat}\"" : $"\"{flat[..40]}…\" ({text.Length} characters)";
    }
}
