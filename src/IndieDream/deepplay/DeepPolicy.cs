using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;

namespace IndieDream.DeepPlay;

/// <summary>
/// The random player's aims in this game: of the rows of <see cref="DeepGoals.All"/>, the one most wanted
/// now (with a little noise, so equal wants take turns) whose route may begin in this scene and that is
/// not resting. The settings' delete is pressed only on the rare day it is allowed, so a run plays deep
/// instead of starting over every few minutes; a lost game is still restarted from its game-over screen.
/// </summary>
public sealed class DeepPolicy : IPlayPolicy
{
    /// <summary>The chance, once a day, that the settings' delete may be pressed that day.</summary>
    public const double RestartChancePerDay = 0.005;

    private readonly IReadOnlyList<DeepGoal> goals;
    private readonly Dictionary<string, long> restUntil = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Begun, int Reached)> tally = new(StringComparer.Ordinal);
    private long frame;
    private long rolledDay = -1;
    private bool restartAllowed;
    private int lastAmount;
    private string tracedDate = "";
    private readonly DeepFeatures features = new();

    private readonly IReadOnlyList<DeepGuard> guards;

    public DeepPolicy(IReadOnlyList<DeepGoal>? goals = null, IReadOnlyList<DeepGuard>? guards = null)
    {
        this.goals = goals ?? DeepGoals.All;
        this.guards = guards ?? DeepGoals.Guards;
    }

    public double RandomShare => 0.15;

    /// <summary>Games published over the whole run, all its games together.</summary>
    public int Published { get; private set; }

    public PlayGoal? Next(Engine engine, Random random)
    {
        var view = new DeepView(engine, random, frame);
        if (engine.ActiveSceneName == Restart.BootScene || view.Lost) return null;
        DeepGoal? best = null;
        var bestWant = 0.0;
        foreach (var goal in goals)
        {
            if (restUntil.TryGetValue(goal.Id, out var until) && frame < until) continue;
            if (!goal.Where(view)) continue;
            var want = goal.Want(view);
            if (want <= 0) continue;
            want *= 0.85 + 0.3 * random.NextDouble();
            if (want > bestWant)
            {
                best = goal;
                bestWant = want;
            }
        }
        if (best == null) return null;
        var (begun, reached) = tally.GetValueOrDefault(best.Id);
        tally[best.Id] = (begun + 1, reached);
        return best.ToGoal(view);
    }

    public void Finished(Engine engine, PlayGoal goal, bool reached)
    {
        var row = goals.FirstOrDefault(g => g.Id == goal.Name);
        if (row == null) return;
        restUntil[row.Id] = frame + (reached ? row.RestFrames : row.RestAfterMiss);
        if (reached)
        {
            var (begun, done) = tally.GetValueOrDefault(row.Id);
            tally[row.Id] = (begun, done + 1);
        }
    }

    /// <summary>An action asking more than this is pressed at random only with the rent kept back after it.</summary>
    public const int CheapAction = 100;

    public bool MayPress(Engine engine, GameObject target, Random random)
    {
        // A careless press may buy a bicycle, but not with the rent's money.
        if (Actions.ActionCatalog.Has(target.Name) && Actions.ActionCatalog.Get(target.Name).Plan.MoneyAsked is var asked && asked > CheapAction
            && (long)engine.Store.GetInt(MoneyProperty.Money) - asked < engine.Store.GetInt(MoneyProperty.Rent))
            return false;
        foreach (var guard in guards)
        {
            if (guard.Button == target.Name && !guard.Allow(new DeepView(engine, random, frame))) return false;
        }
        if (target.Name != nameof(Restart.RestartGame) || target.GetComponentInParent<Restart>() == null) return true;
        var today = engine.Store.GetInt(DayTimeWeek.Day) + 30L * engine.Store.GetInt(DayTimeWeek.Month) + 360L * engine.Store.GetInt(DayTimeWeek.Year);
        if (rolledDay != today)
        {
            rolledDay = today;
            restartAllowed = random.NextDouble() < RestartChancePerDay;
        }
        return restartAllowed;
    }

    public string? Approach(Engine engine, GameObject target)
    {
        // Only the room pans: whatever stands partly past an edge is brought in from that side.
        var (topLeft, size) = target.ScreenRect;
        if (topLeft.X + size.X > SceneKit.ScreenWidth) return nameof(RoomPanArrows.PanRight);
        if (topLeft.X < 0) return nameof(RoomPanArrows.PanLeft);
        return null;
    }

    public void AfterFrame(Engine engine)
    {
        frame++;
        features.AfterFrame(engine);
        // A new game's first publishing writes the count; a deleted save has none.
        var amount = engine.Store.GetInt(Game.GameAmount);
        if (amount == lastAmount + 1) Published++;
        lastAmount = amount;
        // The trace gives the state at each new day, so a lost game can be read back day by day.
        if (RandomPlayer.Trace && $"{engine.Store.GetInt(DayTimeWeek.Year)}-{engine.Store.GetInt(DayTimeWeek.Month)}-{engine.Store.GetInt(DayTimeWeek.Day)}" is var date && date != tracedDate)
        {
            tracedDate = date;
            var s = engine.Store;
            Log.Line($"bot day {date}: money {s.GetInt(MoneyProperty.Money)}, health {s.GetInt(Property.Healthy)}, energy {s.GetInt(Property.Action)}, "
                + $"clean {s.GetInt(Property.Clean)}, coding {s.GetInt(Develop.Coding)}, games {amount}");
        }
    }

    public string Summary(Engine engine)
    {
        var money = engine.Store.GetInt(MoneyProperty.Money);
        var each = string.Join(" ", tally.OrderByDescending(t => t.Value.Begun).Select(t => $"{t.Key} {t.Value.Reached}/{t.Value.Begun}"));
        return $"games published {Published}, money at end {money} (goals reached of begun: {each}; {features.Summary(engine)})";
    }
}
