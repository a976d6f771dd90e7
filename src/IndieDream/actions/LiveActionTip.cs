using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>
/// Keeps an action button's tip, and a label beside it, true to the amounts that live in the store
/// (the health a stint of work costs drops with a good chair; the progress it adds grows with skill).
/// </summary>
public sealed class LiveActionTip : Component
{
    public ActionPlan? Plan;
    /// <summary>Shows what the next press costs, "{0}" standing for the costs.</summary>
    public Label? CostLabel;
    public string CostFormat = "{0}";

    private int frames;

    protected internal override void OnShow() => Refresh();

    // Twice a second is soon enough for numbers that change only when the player acts.
    protected internal override void OnFrame()
    {
        if (++frames % 30 == 0) Refresh();
    }

    public void Refresh()
    {
        if (Plan == null) return;
        if (GameObject.GetComponent<Button>() is { } button) button.Tooltip = Plan.TipNow();
        if (CostLabel != null) CostLabel.Text = string.Format(CostFormat, Plan.CostNow());
    }
}
