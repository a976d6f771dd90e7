using IndieDream.Core;
using IndieDream.Scenes;

namespace IndieDream.Ui;

/// <summary>
/// A check's need in the player's words: the short reason on a menu row that would refuse now, and
/// the second line of the warning with what is needed and what the player has. The words are in
/// scenes/lines/needs.txt; the roommate's name is put in where the text is shown.
/// </summary>
public static class CheckWords
{
    /// <summary>The reason a row shows before it is pressed ("需阿伟好感 70", "仅18-22点").</summary>
    public static string Reason(CheckNeed need) => need.Kind switch
    {
        CheckKind.Attribute => Words.Format("RowNeedAttribute", Words.Of(need.Subject), need.Needed),
        CheckKind.Money => Words.Format("RowNeedMoney", need.Needed),
        CheckKind.Feeling => Words.Format("RowNeedFeeling", need.Subject, need.Needed),
        CheckKind.Hours => Words.Format("RowNeedHours", need.Needed, need.Until),
        CheckKind.Own => DialogueLines.One(need.Subject),
        _ => "",
    };

    /// <summary>The reason in fewer words, for a crowded row: a feeling's without the name; the others as they are.</summary>
    public static string ShortReason(CheckNeed need) =>
        need.Kind == CheckKind.Feeling ? Words.Format("RowNeedFeelingShort", need.Needed) : Reason(need);

    /// <summary>
    /// The warning's second line, or null for a check without a number: what is needed and what the
    /// player has, and for energy, health, cleanliness, charm and money where more comes from.
    /// </summary>
    public static string? Detail(CheckNeed need) => need.Kind switch
    {
        CheckKind.Attribute => WithWay(Words.Format("DetailAttribute", Words.Of(need.Subject), need.Needed, need.Have), need.Subject),
        CheckKind.Money => WithWay(Words.Format("DetailMoney", need.Needed, need.Have), MoneyProperty.Money),
        CheckKind.Feeling => Words.Format("DetailFeeling", need.Subject, need.Needed, need.Have),
        CheckKind.Hours => Words.Format("DetailHours", need.Needed, need.Until, need.Have),
        _ => null,
    };

    private static string WithWay(string detail, string subject) =>
        Ways.TryGetValue(subject, out var way) ? Words.Format("DetailWithWay", detail, DialogueLines.One(way)) : detail;

    private static readonly Dictionary<string, string> Ways = new(StringComparer.Ordinal)
    {
        [Property.Action] = "WayAction",
        [Property.Healthy] = "WayHealthy",
        [Property.Clean] = "WayClean",
        [Property.Cham] = "WayCham",
        [MoneyProperty.Money] = "WayMoney",
    };

    private static readonly string[] Sections =
    {
        "RowNeedAttribute", "RowNeedMoney", "RowNeedFeeling", "RowNeedFeelingShort", "RowNeedHours",
        "DetailAttribute", "DetailMoney", "DetailFeeling", "DetailHours", "DetailWithWay",
        "WayAction", "WayHealthy", "WayClean", "WayCham", "WayMoney",
        "ChipHours", "ChipMinutes", "ChipHoursMinutes", "RowNoMedicine", "RowNoGift",
    };

    /// <summary>Reads every section of these words once, when the first row is built, so a missing one shows at once.</summary>
    public static void Load()
    {
        foreach (var s in Sections) DialogueLines.One(s);
    }
}
