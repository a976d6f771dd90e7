/*
 * Turns a warning's property name into its text. Each property calls Text, which receives that
 * property's name from the compiler, has Section put "Caution" in front and asks DialogueLines.One
 * for that section. Nothing is kept here, so each read looks the text up again. Sections builds
 * the same names by hand, so the two must be changed together.
 */
using System.Runtime.CompilerServices;
using IndieDream.Scenes;

namespace IndieDream.Ui;

/// <summary>The texts of the warning pop-ups, each in its section "Caution" + its name in scenes/lines/cautions.txt.</summary>
public static class CautionWord
{
    /// <summary>
    /// The property's name is the lookup key: NotOpen reads section "CautionNotOpen". Renaming a
    /// property therefore needs its section in the lines file renamed too, and a new property also
    /// needs an entry in Sections.
    /// </summary>
    public static string NotOpen => Text();
    public static string NotEnoughAction => Text();
    public static string NotEnoughMoney => Text();
    public static string NeedClean => Text();
    public static string NeedCham => Text();
    public static string NotEnoughHealthy => Text();
    public static string NotInTime => Text();
    public static string NeedFeeling => Text();
    public static string LowClean => Text();
    public static string LateSleep => Text();
    public static string NeedOrign => Text();
    public static string PurchaseOK => Text();
    public static string NotEnoughGift => Text();
    public static string WrongGameName => Text();
    public static string NameCantNull => Text();
    public static string NotEnoughCount => Text();
    public static string NeedNewHome => Text();
    public static string CantTakeHome => Text();
    public static string StudioInClose => Text();
    public static string NeedMoreJobDesk => Text();
    public static string MemberLeave => Text();
    public static string NotEnoughScore => Text();
    public static string NoGameInDevelopment => Text();
    public static string PriceNotWhole => Text();

    /// <summary>Every warning's section, for the check that the lines files hold nothing unread.</summary>
    public static IEnumerable<string> Sections => new[]
    {
        Section(nameof(NotOpen)), Section(nameof(NotEnoughAction)), Section(nameof(NotEnoughMoney)), Section(nameof(NeedClean)),
        Section(nameof(NeedCham)), Section(nameof(NotEnoughHealthy)), Section(nameof(NotInTime)), Section(nameof(NeedFeeling)),
        Section(nameof(LowClean)), Section(nameof(LateSleep)), Section(nameof(NeedOrign)), Section(nameof(PurchaseOK)),
        Section(nameof(NotEnoughGift)), Section(nameof(WrongGameName)), Section(nameof(NameCantNull)), Section(nameof(NotEnoughCount)),
        Section(nameof(NeedNewHome)), Section(nameof(CantTakeHome)), Section(nameof(StudioInClose)), Section(nameof(NeedMoreJobDesk)),
        Section(nameof(MemberLeave)), Section(nameof(NotEnoughScore)), Section(nameof(NoGameInDevelopment)), Section(nameof(PriceNotWhole)),
    };

    /// <summary>
    /// Shared by Text and Sections, so the names being checked and the names being read cannot
    /// drift apart in their prefix.
    /// </summary>
    private static string Section(string name) => "Caution" + name;

    /// <summary>
    /// Call it without an argument and directly from the property: through a helper method, the
    /// compiler would pass the helper's name and another section would be looked up.
    /// </summary>
    private static string Text([CallerMemberName] string name = "") => DialogueLines.One(Section(name));
}
