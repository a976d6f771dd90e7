namespace IndieDream.Actions;

/// <summary>
/// How many times each action button of this run carried its action through to the end (a refused press is not
/// counted), by the button's name: what the random player reports of a long run. One per engine, so runs keep apart.
/// </summary>
public sealed class ActionTally
{
    private readonly Dictionary<string, int> done = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Done => done;

    public void Count(string name) => done[name] = done.GetValueOrDefault(name) + 1;

    private static Dictionary<ActionPlan, string>? handlers;

    /// <summary>The handler whose plan this is (a gift row and a topic row run their handler's plan), or null.</summary>
    public static string? HandlerOf(ActionPlan plan)
    {
        handlers ??= ActionCatalog.All.GroupBy(a => a.Plan).ToDictionary(g => g.Key, g => g.First().Id);
        return handlers.GetValueOrDefault(plan);
    }
}
