namespace IndieDream.Ui;

/// <summary>
/// What a refusing check wanted and what the player has: the numbers behind a warning, and the words
/// a menu row shows before it is pressed. <see cref="Subject"/> is the attribute key, the person, or
/// the lines section of a check's own reason.
/// </summary>
public sealed record CheckNeed(CheckKind Kind, string Subject, int Needed, int Have, int Until = 0)
{
    public static CheckNeed Attribute(string key, int needed, int have) => new(CheckKind.Attribute, key, needed, have);
    public static CheckNeed Money(int needed, int have) => new(CheckKind.Money, "Money", needed, have);
    public static CheckNeed Feeling(string person, int needed, int have) => new(CheckKind.Feeling, person, needed, have);

    /// <summary>Opening hours from <paramref name="from"/> up to <paramref name="until"/>, with the hour now.</summary>
    public static CheckNeed Hours(int from, int until, int now) => new(CheckKind.Hours, "", from, now, until);

    /// <summary>A check of the action's own, worded by the lines section <paramref name="section"/>.</summary>
    public static CheckNeed Own(string section) => new(CheckKind.Own, section, 0, 0);

    /// <summary>A check that refuses without a word (an unknown key).</summary>
    public static readonly CheckNeed Silent = new(CheckKind.Silent, "", 0, 0);
}
