using System.Diagnostics;
using System.Text;

namespace IndieDream.Platform.Hosting;

/// <summary>
/// A careless player: presses whatever can be pressed, types into the field that has focus, hits
/// Escape now and then, and after every frame asks the game whether its rules still hold. It finds
/// its buttons in the scene tree the way the pointer does (hit-testing at each button's visible
/// centre), so it plays every scene without knowing any of them. One seed gives one run, exactly.
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>How many of the last presses a failure report lists.</summary>
    public const int ReportedPresses = 20;
    /// <summary>A pop-up may take a while to come (the first call, a sponsor's panel); this long with nothing to press is a dead end.</summary>
    public const int DeadEndFrames = 60 * 20;
    /// <summary>This many frames without an in-game day passing means the run is stuck.</summary>
    public const long StallFrames = 60 * 60 * 60;

    private static readonly string[] Typings =
    {
        "独立游戏", "阿伟的游戏", "12", "0", "99999999999", "/", "a/b/c", "  ", "名字/带斜杠", "😀表情",
        new string('长', 200), "Tavrin", "-5",
    };

    private readonly Engine engine;
    private readonly IPlayChecks checks;
    private readonly Random random;
    private readonly Queue<string> presses = new();
    private readonly Dictionary<string, int> pressedCount = new(StringComparer.Ordinal);
    private IEnumerator<bool>? move;
    private long? lastDay;
    private long framesSinceWayOn;
    private long framesSinceDay;

    public RandomPlayer(Engine engine, IPlayChecks checks, int seed)
    {
        this.engine = engine;
        this.checks = checks;
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }
    public long Frames { get; private set; }
    public long DaysPlayed { get; private set; }
    public long Presses { get; private set; }
    /// <summary>Times the calendar went back to its start: the game was lost and begun again.</summary>
    public int NewGames { get; private set; }
    /// <summary>The report of the first broken rule or exception; null while none.</summary>
    public string? Failure { get; private set; }

    /// <summary>Plays until <paramref name="days"/> in-game days have passed or something breaks; true when nothing broke.</summary>
    public bool Play(HeadlessHost host, long days)
    {
        while (Failure == null && DaysPlayed < days) Step(host);
        return Failure == null;
    }

    /// <summary>One frame: the player's input for it, the frame itself, then the checks.</summary>
    public void Step(HeadlessHost host) => Step(host.Frame);

    /// <summary>One frame run by <paramref name="frame"/> (a bare engine's tick, say).</summary>
    public void Step(Action frame)
    {
        if (Failure != null) return;
        try
        {
            if (move == null || !move.MoveNext())
            {
                move = ChooseMove().GetEnumerator();
                move.MoveNext();
            }
            frame();
            Frames++;
            AfterFrame();
        }
        // A save the disk cannot take is the surroundings, not the game: it stops the run as it stops play (code 2).
        catch (Exception e) when (e is not StoreFailure)
        {
            Log.Exception(e);
            Fail($"{e.GetType().Name}: {FirstLine(e.Message)}");
        }
    }

    private void AfterFrame()
    {
        if (checks.Broken(engine) is { } broken)
        {
            Fail(broken);
            return;
        }
        framesSinceDay++;
        if (checks.DayNumber(engine) is { } day)
        {
            if (lastDay is { } last && day > last && day - last <= 2)
            {
                DaysPlayed += day - last;
                framesSinceDay = 0;
            }
            else if (lastDay is { } before && day < before)
            {
                NewGames++;
            }
            lastDay = day;
        }
        if (framesSinceDay > StallFrames) Fail($"no in-game day passed in {StallFrames} frames");
    }

    private IEnumerable<bool> ChooseMove()
    {
        var roll = random.NextDouble();
        if (engine.Ui.Focus != null && roll < 0.5)
        {
            foreach (var f in TypeSomething()) yield return f;
        }
        else if (roll < 0.03)
        {
            Record("key Escape");
            engine.Input.Press(Key.Escape);
            yield return true;
        }
        else
        {
            var targets = Pressable(engine);
            if (targets.Count == 0)
            {
                framesSinceWayOn += 10;
                if (framesSinceWayOn > DeadEndFrames)
                {
                    Fail($"nothing could be pressed for {framesSinceWayOn} frames in scene {engine.ActiveSceneName}");
                    yield break;
                }
                for (var i = 0; i < 10; i++) yield return true;
                yield break;
            }
            framesSinceWayOn = 0;
            var (target, point) = Pick(targets);
            pressedCount[target.Path] = pressedCount.GetValueOrDefault(target.Path) + 1;
            Record($"click {target.Path}{Shown(target)}");
            engine.Input.SetPointer(point, false);
            engine.Input.SetPointer(point, true);
            yield return true;
            engine.Input.SetPointer(point, false);
            yield return true;
        }
        // A careless player does not wait for every animation to end.
        var pause = random.Next(0, 5);
        for (var i = 0; i < pause; i++) yield return true;
    }

    // Half the presses favour what has been pressed least, so the rare buttons deep in menus and apps get their
    // turn beside the close buttons every pop-up has; the other half take any button alike.
    private (GameObject Target, Vec2 Point) Pick(List<(GameObject Target, Vec2 Point)> targets)
    {
        if (random.Next(2) == 0) return targets[random.Next(targets.Count)];
        var weights = targets.Select(t => 1.0 / (1 + pressedCount.GetValueOrDefault(t.Target.Path))).ToList();
        var roll = random.NextDouble() * weights.Sum();
        for (var i = 0; i < targets.Count; i++)
        {
            roll -= weights[i];
            if (roll <= 0) return targets[i];
        }
        return targets[^1];
    }

    private IEnumerable<bool> TypeSomething()
    {
        var text = Typings[random.Next(Typings.Length)];
        var erase = random.Next(0, 3);
        Record($"type \"{Quote(text)}\"" + (erase > 0 ? $" after {erase} backspaces" : ""));
        for (var i = 0; i < erase; i++) engine.Input.Press(Key.Backspace);
        foreach (var c in text) engine.Input.Type(c);
        yield return true;
        if (random.Next(0, 3) == 0)
        {
            Record("key Enter");
            engine.Input.Press(Key.Enter);
            yield return true;
        }
    }

    /// <summary>
    /// Every shown button that can be pressed and every text field, each with the point a click lands on,
    /// when the pointer would reach it there (nothing drawn over it takes the click).
    /// </summary>
    public static List<(GameObject Target, Vec2 Point)> Pressable(Engine engine)
    {
        var draw = engine.DrawList();
        var found = new List<(GameObject, Vec2)>();
        foreach (var o in draw)
        {
            var button = o.GetComponent<Button>();
            var field = o.GetComponent<InputField>();
            if (button is not { Interactable: true } && field == null) continue;
            if (o.IsInert || Automation.VisiblePoint(engine, o) is not { } point) continue;
            var hit = Interface.HitTest(draw, point);
            if (hit == null) continue;
            var reached = button != null
                ? ReferenceEquals(hit.GetComponentInParent<Button>(), button)
                : ReferenceEquals(hit.GetComponentInParent<InputField>(), field);
            if (reached) found.Add((o, point));
        }
        return found;
    }

    private void Record(string what)
    {
        Presses++;
        presses.Enqueue($"frame {Frames + 1}: {what}");
        while (presses.Count > ReportedPresses) presses.Dequeue();
    }

    private void Fail(string what)
    {
        if (Failure != null) return;
        var sb = new StringBuilder();
        sb.Append($"bot: seed {Seed}, frame {Frames}, in-game day {DaysPlayed}, scene {engine.ActiveSceneName}: {what}\n");
        sb.Append($"bot: the last {presses.Count} presses:\n");
        foreach (var p in presses) sb.Append("  ").Append(p).Append('\n');
        sb.Append($"bot: the same --seed {Seed} on a copy of the data folder as it was at the start replays this run");
        Failure = sb.ToString();
    }

    private static string Shown(GameObject o)
    {
        var text = o.GetComponent<Label>()?.Text ?? o.GetComponentInChildren<Label>()?.Text;
        return string.IsNullOrWhiteSpace(text) ? "" : $" \"{Quote(text)}\"";
    }

    private static string Quote(string text)
    {
        var one = text.Replace("\n", "\\n");
        return one.Length <= 24 ? one : one[..24] + "…";
    }

    private static string FirstLine(string text)
    {
        var i = text.IndexOf('\n');
        return i < 0 ? text : text[..i];
    }

    /// <summary>How many different objects (by path) the player has pressed.</summary>
    public int DifferentPressed => pressedCount.Count;

    /// <summary>A one-line summary of a finished run, with its pace.</summary>
    public string Summary(Stopwatch wall) =>
        $"bot: seed {Seed}: {DaysPlayed} in-game days, {Frames} frames, {Presses} presses ({DifferentPressed} different buttons), {NewGames} new games after a loss, " +
        $"{wall.Elapsed.TotalSeconds:0.0} s ({DaysPlayed / Math.Max(wall.Elapsed.TotalSeconds, 1e-3):0.0} in-game days a second)";
}
