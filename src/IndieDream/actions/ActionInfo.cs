namespace IndieDream.Actions;

/// <summary>
/// One action the player can take: its handler (the button's name and its lines section, whose first
/// entry is the caption), its icon (a name under assets/icons), the kind of sound it makes, its plan,
/// from which the hover tip is read, and the thing whose menu holds it.
/// </summary>
public sealed record ActionInfo(string Handler, string Icon, string Sound, ActionPlan Plan, ActionSpot Spot) : Core.ICatalogEntry
{
    public string Id => Handler;

    /// <summary>What the action costs and gives, in the player's words.</summary>
    public string Tooltip => Plan.Tip;

    /// <summary>The lines of an action that has a second set for its rarer outcome.</summary>
    public string SpecialSection => Handler + "Special";

    public IEnumerable<string> Sections =>
        (HasSpecial ? new[] { Handler, SpecialSection } : new[] { Handler }).Concat(More.Select(MoreSection));

    /// <summary>Further sets of lines, each for one outcome of the plan (the mother's answers), under the handler, ":" and the outcome.</summary>
    public string[] More { get; init; } = Array.Empty<string>();

    public string MoreSection(string outcome) => Handler + ":" + outcome;

    /// <summary>True when the plan picks between the everyday lines and the special ones.</summary>
    public bool HasSpecial { get; init; }

    /// <summary>Other things whose menus hold the action too (a friend met in town and at home).</summary>
    public ActionSpot[] AlsoAt { get; init; } = Array.Empty<ActionSpot>();

    /// <summary>The store keys the action keeps of its own (a piece of work under way).</summary>
    public string[] Keeps { get; init; } = Array.Empty<string>();

    public IEnumerable<string> SaveNames => Keeps;
}
