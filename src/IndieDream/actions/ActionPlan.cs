using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Actions;

/// <summary>
/// What one action does, as the list of its steps in the order they happen: checks first, then
/// effects, the clock and the after-effects. <see cref="ChooseBtnController"/> runs it; the hover tip
/// is read off the same list, so what the button promises is what it does.
/// </summary>
[SharedByCopies]
public sealed class ActionPlan
{
    public ActionPlan(params ActionStep[] steps)
    {
        var effectSeen = false;
        foreach (var s in steps)
        {
            if (s.StepStage == ActionStep.Stage.Effect) effectSeen = true;
            // A check after an effect could refuse an action that has already half happened.
            else if (s.StepStage == ActionStep.Stage.Check && effectSeen)
                throw new ArgumentException("an action's checks must all come before its effects");
        }
        Steps = steps;
        UsesProperty = steps.Any(s => s.UsesProperty);
        UsesClock = steps.Any(s => s.UsesClock);
        UsesDevelop = steps.Any(s => s.UsesDevelop);
        UsesItem = steps.Any(s => s.UsesItem);
        HasChecks = steps.Any(s => s.StepStage == ActionStep.Stage.Check);
        Tip = Describe(steps, live: false, item: null);
    }

    public IReadOnlyList<ActionStep> Steps { get; }

    /// <summary>The hover tip: costs, duration and requirements, then "｜" and what the action gives.</summary>
    public string Tip { get; }

    /// <summary>
    /// What a press would spend and take now, read off the same steps that run: the chips of the
    /// action's menu row. Values the action reads at the start (a quoted price) are read now.
    /// </summary>
    public ActionCosts Costs(ChooseBtnController controller)
    {
        var run = Reads(controller);
        int money = 0, energy = 0, minutes = 0, clean = 0, health = 0;
        foreach (var s in Steps)
        {
            if (s.Chip is not { } chip || s.ChipAmount is not { } amount) continue;
            var n = amount(run);
            switch (chip)
            {
                case ActionChip.Money: money += n; break;
                case ActionChip.Energy: energy += n; break;
                case ActionChip.Clean: clean += n; break;
                case ActionChip.Health: health += n; break;
                default: minutes += n; break;
            }
        }
        return new ActionCosts(money, energy, minutes, clean, health);
    }

    /// <summary>
    /// What a press would raise now: the gain chips of the action's menu row, read off the same steps as
    /// its cost chips. What is left of a count comes first, then the biggest gain, since a narrow row has
    /// room for few; amounts of nothing are left out.
    /// </summary>
    public IReadOnlyList<ActionGain> Gains(ChooseBtnController controller)
    {
        // Rows are refreshed every frame: a plan that raises nothing asks for nothing.
        if (!HasGains) return Array.Empty<ActionGain>();
        var gains = new List<ActionGain>();
        var run = Reads(controller);
        var said = new List<ActionGain>();
        foreach (var s in Steps)
        {
            if (s.GainSaid?.Invoke(run) is { } told) (told.Left ? gains : said).Add(told with { Said = true });
            if (s.GainWord is not { } word || s.GainAmount is not { } amount) continue;
            var n = amount(run);
            if (n != 0 || s.GainIsLeft) gains.Add(new ActionGain(word, n, s.GainIsLeft));
        }
        return InShownOrder(gains, said);
    }

    /// <summary>
    /// What is left of a count, then what is said in words (the point of the action), then the amounts, biggest first, and
    /// last a note of what there is no more room for (health already full): on a row too crowded for all, the note gives way first.
    /// </summary>
    public static List<ActionGain> InShownOrder(List<ActionGain> gains, List<ActionGain> said) =>
        gains.Where(g => g.Left && !g.Said).Concat(said)
            .Concat(gains.Where(g => !g.Left).OrderByDescending(g => Math.Abs((long)g.Amount)))
            .Concat(gains.Where(g => g.Left && g.Said)).ToList();

    private bool HasGains => hasGains ??= Steps.Any(s => s.GainWord != null || s.GainSaid != null);
    private bool? hasGains;

    /// <summary>The most money a check of the plan asks for as a fixed sum: what a press costs at least (0 when no check asks).</summary>
    public int MoneyAsked => Steps.Where(s => s.StepStage == ActionStep.Stage.Check && s.Key == Core.MoneyProperty.Money).Select(s => s.Amount)
        .DefaultIfEmpty(0).Max();

    /// <summary>The steps that raise <paramref name="key"/> and by how much, as the plan's tables write them.</summary>
    public IEnumerable<int> Raises(string key) => Steps.Where(s => s.StepStage == ActionStep.Stage.Effect && s.Key == key && s.Amount > 0).Select(s => s.Amount);

    /// <summary>
    /// What the first check that would refuse now wants, without showing a warning or changing
    /// anything; null when a press would get past every check.
    /// </summary>
    public CheckNeed? Refusal(ChooseBtnController controller)
    {
        var run = Reads(controller);
        foreach (var s in Steps)
        {
            if (s.StepStage == ActionStep.Stage.Effect) break;
            if (s.StepStage == ActionStep.Stage.Check && s.Probe?.Invoke(run) is { } need) return need;
        }
        return null;
    }

    // The reads only fill in values of the press (a counter, a price); they change nothing stored.
    private ActionRun Reads(ChooseBtnController controller)
    {
        var run = new ActionRun(controller);
        foreach (var s in Steps)
        {
            if (s.StepStage == ActionStep.Stage.Read) s.Execute(run);
        }
        return run;
    }

    internal bool UsesProperty { get; }
    internal bool UsesClock { get; }
    internal bool UsesDevelop { get; }
    /// <summary>True when a step reads the row's item: the plan of a row of many (gifts, goods, cards).</summary>
    public bool UsesItem { get; }

    internal bool HasChecks { get; }

    /// <summary>The tip with the amounts that live in the store read now (the health a stint of work costs, say).</summary>
    public string TipNow() => Steps.Any(s => s.LiveTip != null) ? Describe(Steps, live: true, item: null) : Tip;

    /// <summary>The tip of a row about <paramref name="item"/>: its price, its name, whom it is for.</summary>
    public string TipFor(ActionItem? item) => item == null || !UsesItem ? TipNow() : Describe(Steps, live: true, item);

    /// <summary>What the action costs and takes as things stand: the part of <see cref="TipNow"/> before "｜".</summary>
    public string CostNow() => Halves(Steps, live: true, item: null).Left;

    private static string Describe(IReadOnlyList<ActionStep> steps, bool live, ActionItem? item)
    {
        var (left, right) = Halves(steps, live, item);
        if (left.Length == 0) return right;
        return right.Length == 0 ? left : left + "｜" + right;
    }

    private static (string Left, string Right) Halves(IReadOnlyList<ActionStep> steps, bool live, ActionItem? item)
    {
        var effects = steps.Where(s => s.StepStage == ActionStep.Stage.Effect && s.Key != null).ToList();
        // "需体力≥20" says nothing that "体力 −20" does not; likewise a money check and its payment.
        bool Implied(ActionStep check) => effects.Any(e => e.Key == check.Key && e.Amount == -check.Amount);

        string Join(params ActionStep.TipPart[] parts) => string.Join(" · ", steps
            .Where(s => (s.Tip != null || (live && s.LiveTip != null)) && parts.Contains(s.Part))
            .Where(s => !(s.StepStage == ActionStep.Stage.Check && s.Key != null && Implied(s)))
            .OrderBy(s => Array.IndexOf(parts, s.Part))
            .Select(s => item != null && s.ItemTip != null ? s.ItemTip(item) : live && s.LiveTip != null ? s.LiveTip() : s.Tip));

        return (Join(ActionStep.TipPart.Price, ActionStep.TipPart.Cost, ActionStep.TipPart.Time, ActionStep.TipPart.Need),
            Join(ActionStep.TipPart.Gain));
    }
}
