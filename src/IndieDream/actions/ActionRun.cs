namespace IndieDream.Actions;

/// <summary>
/// One press of an action button, from its first check to its last step: the button's controller and
/// the values the action read along the way (a counter read at the start, the price it was quoted,
/// whether something special happened).
/// </summary>
public sealed class ActionRun
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    internal ActionRun(ChooseBtnController controller) => Controller = controller;

    public ChooseBtnController Controller { get; }

    /// <summary>The row's item; a plan whose steps read it is not run on a row without one.</summary>
    public ActionItem Item => Controller.Item ?? throw new InvalidOperationException("the row has no item");

    /// <summary>A value kept earlier in this press; 0 when nothing was kept under the name.</summary>
    [System.Runtime.CompilerServices.IndexerName("Kept")]
    public int this[string name]
    {
        get => values.TryGetValue(name, out var v) ? v : 0;
        set => values[name] = value;
    }

    /// <summary>Set when the action took its special turn (money found, a good bed): the special lines are spoken.</summary>
    public bool Special { get; set; }
}
