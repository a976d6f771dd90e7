using System.Globalization;

namespace IndieDream.Scenes;

/// <summary>
/// The words the game puts together with numbers, read from scenes/lines/words.txt: the attributes'
/// names by their store keys, and texts with "{0}" where a number goes.
/// </summary>
public static class Words
{
    private static Dictionary<string, string>? attributes;

    /// <summary>The player's word for an attribute's store key (the key itself for one without a word).</summary>
    public static string Of(string key)
    {
        var words = attributes ??= DialogueLines.Get("Words").Select(r => r.Split('|', 2)).ToDictionary(r => r[0], r => r[1], StringComparer.Ordinal);
        // The charm without the clothes is still charm to the player.
        if (key == Core.Property.BasicCham) key = Core.Property.Cham;
        return words.GetValueOrDefault(key, key);
    }

    /// <summary>A one-line section with its "{0}", "{1}"... filled in.</summary>
    public static string Format(string section, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, DialogueLines.One(section), values);
}
