namespace IndieDream.Actions;

/// <summary>
/// How an action's button looks and what it says: its caption, its icon (a name under assets/icons),
/// the kind of sound it makes, and its plan, from which the hover tip is read.
/// </summary>
public sealed record ActionInfo(string Handler, string Caption, string Icon, string Sound, ActionPlan Plan)
{
    /// <summary>What the action costs and gives, in the player's words.</summary>
    public string Tooltip => Plan.Tip;
}
