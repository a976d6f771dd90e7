using System.Globalization;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes;

namespace IndieDream.Ui;

/// <summary>
/// A check's need in the player's words: the short reason on a menu row that would refuse now, and
/// the second line of the warning with what is needed and what the player has. The words are in
/// scenes/lines/needs.txt.
/// </summary>
public static class CheckWords
{
    /// <summary>The reason a row shows before it is pressed ("需要阿伟好感 70", "营业时间 18:00-22:00").</summary>
    public static string Reason(CheckNeed need) => need.Kind switch
    {
        CheckKind.Attribute => Format("RowNeedAttribute", Word(need.Subject), need.Needed),
        CheckKind.Money => Format("RowNeedMoney", need.Needed),
        CheckKind.Feeling => Format("RowNeedFeeling", Person(need.Subject), need.Needed),
        CheckKind.Hours => Format("RowNeedHours", need.Needed, need.Until),
        CheckKind.Own => Text(need.Subject),
        _ => "",
    };

    /// <summary>The warning's second line, or null for a check without a number.</summary>
    public static string? Detail(CheckNeed need) => need.Kind switch
    {
        CheckKind.Attribute => Format("DetailAttribute", Word(need.Subject), need.Needed, need.Have),
        CheckKind.Money => Format("DetailMoney", need.Needed, need.Have),
        CheckKind.Feeling => Format("DetailFeeling", Person(need.Subject), need.Needed, need.Have),
        CheckKind.Hours => Format("DetailHours", need.Needed, need.Until, need.Have),
        _ => null,
    };

    /// <summary>The player's word for an attribute key (体力, 健康, 清洁, 魅力); the key itself when it has none.</summary>
    public static string Word(string key)
    {
        foreach (var entry in words.Value.Attributes)
        {
            var eq = entry.IndexOf('=');
            if (eq > 0 && entry[..eq] == key) return entry[(eq + 1)..];
        }
        return key;
    }

    // The roommate goes by the name the player gave him.
    private static string Person(string person)
    {
        if (person != Feeling.Feeling_AWei) return person;
        var name = Prefs.GetString(DayTimeWeek.AweiName);
        return name.Length > 0 ? name : person;
    }

    /// <summary>Fills in a one-line section of these words.</summary>
    public static string Format(string section, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Text(section), values);

    /// <summary>A one-line section of these words.</summary>
    public static string Text(string section) =>
        words.Value.Texts.TryGetValue(section, out var text) ? text : DialogueLines.One(section);

    private static readonly string[] Sections =
    {
        "RowNeedAttribute", "RowNeedMoney", "RowNeedFeeling", "RowNeedHours",
        "DetailAttribute", "DetailMoney", "DetailFeeling", "DetailHours",
        "ChipHours", "ChipMinutes", "ChipHoursMinutes", "RowNoMedicine",
    };

    // Read once, when the first row or warning is built, so a missing section shows at once and not
    // on the day a check first refuses.
    private static readonly Lazy<(List<string> Attributes, Dictionary<string, string> Texts)> words = new(() =>
        (DialogueLines.Get("AttributeWords"),
            Sections.ToDictionary(s => s, DialogueLines.One, StringComparer.Ordinal)));


    /// <summary>Reads the words now.</summary>
    public static void Load() => _ = words.Value;
}
