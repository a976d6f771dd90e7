namespace IndieDream.Platform.Hosting;

/// <summary>An automation command that cannot be carried out. Its message is one short line, whatever the script held.</summary>
public sealed class ScriptFailure : Exception
{
    public const int MaxLength = 200;

    public ScriptFailure(string message) : base(Short(message, MaxLength)) { }

    /// <summary>
    /// Text from a script as a log line may show it: control characters (a binary file's bytes, line
    /// breaks) as "?", and a long text cut to its start.
    /// </summary>
    public static string Short(string text, int max = 80)
    {
        var cut = text.Length > max ? text[..max] : text;
        var clean = new string(cut.Select(c => char.IsControl(c) || char.IsSurrogate(c) ? '?' : c).ToArray());
        return text.Length > max ? $"{clean}… ({text.Length} characters)" : clean;
    }
}
