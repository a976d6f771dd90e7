using System.Collections.Concurrent;

namespace IndieDream.Scenes;

/// <summary>
/// The game's lines and texts, kept in data files under scenes/lines/*.txt. A file holds sections:
/// a "[Name]" line starts one, each following non-empty line is one entry, "#" starts a comment.
/// Section names are unique across all files.
/// </summary>
public static class DialogueLines
{
    private static Dictionary<string, List<string>>? sections;
    private static readonly ConcurrentDictionary<string, bool> asked = new(StringComparer.Ordinal);
    [ThreadStatic] private static HashSet<string>? recording;

    /// <summary>The entries of a section; a section that does not exist is an error of the data files.</summary>
    public static List<string> Get(string section)
    {
        var all = sections ??= LoadAll();
        asked.TryAdd(section, true);
        recording?.Add(section);
        return all.TryGetValue(section, out var lines)
            ? new List<string>(lines)
            : throw new KeyNotFoundException($"no lines named [{section}] in scenes/lines");
    }

    public static bool Has(string section) => (sections ??= LoadAll()).ContainsKey(section);

    /// <summary>The one entry of a single-line section.</summary>
    public static string One(string section) => Get(section)[0];

    public static IReadOnlyDictionary<string, List<string>> All => sections ??= LoadAll();

    /// <summary>Every section read so far in this process: how the checks find sections nothing reads any more.</summary>
    public static IReadOnlyCollection<string> Asked => asked.Keys.ToList();

    /// <summary>
    /// The sections <paramref name="work"/> reads on this thread, and only those: what a check learns from it
    /// does not depend on what else has run in the process before or beside it.
    /// </summary>
    public static HashSet<string> ReadBy(Action work)
    {
        var outer = recording;
        recording = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            work();
            return recording;
        }
        finally
        {
            if (outer != null) outer.UnionWith(recording!);
            recording = outer;
        }
    }

    private static Dictionary<string, List<string>> LoadAll()
    {
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var asm = typeof(DialogueLines).Assembly;
        foreach (var name in asm.GetManifestResourceNames().Where(n => n.Contains(".scenes.lines.") && n.EndsWith(".txt")).OrderBy(n => n))
        {
            using var stream = asm.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            Parse(reader.ReadToEnd(), name, result);
        }
        return result;
    }

    internal static void Parse(string text, string source, Dictionary<string, List<string>> into)
    {
        List<string>? current = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                var key = line[1..^1].Trim();
                if (into.ContainsKey(key)) throw new InvalidDataException($"[{key}] appears twice ({source})");
                current = new List<string>();
                into[key] = current;
                continue;
            }
            if (current == null) throw new InvalidDataException($"a line outside any section in {source}: {line}");
            current.Add(line.Replace("\\n", "\n"));
        }
    }
}
