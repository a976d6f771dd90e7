using IndieDream.Platform.Hosting;

namespace IndieDream.DeepPlay;

/// <summary>
/// One thing the random player pursues when it is wanted: how much it is wanted now (0 = not at all; the
/// most wanted goal of the moment is chosen), where its route may begin, and the route itself, in the
/// automation scripts' words. A route may be built afresh each time from what the view shows.
/// </summary>
public sealed class DeepGoal
{
    public DeepGoal(string id, Func<DeepView, double> want, params string[] steps)
        : this(id, want, _ => steps)
    {
    }

    public DeepGoal(string id, Func<DeepView, double> want, Func<DeepView, IReadOnlyList<string>> route)
    {
        Id = id;
        Want = want;
        Route = route;
    }

    public string Id { get; }
    public Func<DeepView, double> Want { get; }
    public Func<DeepView, IReadOnlyList<string>> Route { get; }

    /// <summary>Where the route may begin; by default at home.</summary>
    public Func<DeepView, bool> Where { get; init; } = v => v.AtHome;

    /// <summary>Frames the goal rests after its route ran to its end, before it may be chosen again.</summary>
    public int RestFrames { get; init; }

    /// <summary>Frames the goal rests after its route stopped short (a button that did not come).</summary>
    public int RestAfterMiss { get; init; } = 60 * 30;

    public PlayGoal ToGoal(DeepView view) => new(Id, Route(view));
}
