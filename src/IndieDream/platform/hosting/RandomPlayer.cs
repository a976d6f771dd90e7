using System.Diagnostics;
using System.Text;

namespace IndieDream.Platform.Hosting;

/// <summary>
/// A careless player: presses whatever can be pressed, types into the field that has focus, hits
/// Escape now and then, and after every frame asks the game whether its rules still hold. It finds
/// its buttons in the scene tree the way the pointer does (hit-testing at each button's visible
/// centre), so it plays every scene without knowing any of them. Beside the random presses it pursues
/// the goals the game's <see cref="IPlayPolicy"/> names (rest, wash, pay, make and sell games), so a run
/// reaches deep into the game. One seed gives one run, exactly.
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
    private readonly IPlayPolicy? policy;
    private readonly Queue<string> presses = new();
    private readonly Dictionary<string, int> pressedCount = new(StringComparer.Ordinal);
    private IEnumerator<bool>? move;
    private long? lastDay;
    private long framesSinceWayOn;
    private long framesSinceDay;

    private bool lostSinceNewGame;
    private long gameStartDay;

    public RandomPlayer(Engine engine, IPlayChecks checks, int seed, IPlayPolicy? policy = null)
    {
        this.engine = engine;
        this.checks = checks;
        this.policy = policy;
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>Names of buttons the player never presses, at random or on a goal's route (a run that plays without adverts, say).</summary>
    public HashSet<string> NeverPress { get; } = new(StringComparer.Ordinal);

    public long Frames { get; private set; }
    public long DaysPlayed { get; private set; }
    public long Presses { get; private set; }
    /// <summary>Times the calendar went back to its start: the game was lost or deleted, and begun again.</summary>
    public int NewGames => Losses + Restarts;
    /// <summary>New games after a lost one.</summary>
    public int Losses { get; private set; }
    /// <summary>New games after the save was deleted on purpose (the settings' restart), not after a loss.</summary>
    public int Restarts { get; private set; }
    /// <summary>The latest in-game day any game of the run reached.</summary>
    public long DeepestDay { get; private set; }
    /// <summary>The most in-game days one game of the run lasted.</summary>
    public long LongestGame { get; private set; }
    /// <summary>Goals begun, and those whose route ran to its end.</summary>
    public long GoalsBegun { get; private set; }
    public long GoalsReached { get; private set; }
    /// <summary>The report of the first broken rule or exception; null while none.</summary>
    public string? Failure { get; private set; }

    /// <summary>Plays until <paramref name="days"/> in-game days have passed or something breaks; true when nothing broke.</summary>
    public bool Play(HeadlessHost host, long days)
    {
        while (Failure == null && DaysPlayed < days) Step(host);
        return Failure == null;
    }

    /// <summary>A frame that runs longer than this is a fault: the game would stand frozen before a player.</summary>
    public TimeSpan FrameLimit { get; set; } = TimeSpan.FromSeconds(5);

    // When the frame now running began (a stopwatch timestamp), 0 between frames; read by the watchdog's thread.
    private long frameStarted;

    /// <summary>
    /// Watches from a thread of its own for a frame that does not end: once one has run past <see cref="FrameLimit"/>,
    /// <paramref name="stuck"/> gets the report (seed, frame, scene, the last presses) while the frame still runs, once.
    /// The command line prints it and stops with exit code 1; a frame that ends late is reported as a failure anyway.
    /// </summary>
    public Thread StartWatchdog(Action<string> stuck)
    {
        var watchdog = new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(100);
                var started = Volatile.Read(ref frameStarted);
                if (started == 0 || Stopwatch.GetElapsedTime(started) <= FrameLimit) continue;
                stuck(Report($"a frame has not ended after {FrameLimit.TotalSeconds:0.#} s"));
                return;
            }
        }) { IsBackground = true, Name = "frame watchdog" };
        watchdog.Start();
        return watchdog;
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
            var started = Stopwatch.GetTimestamp();
            Volatile.Write(ref frameStarted, started);
            frame();
            Volatile.Write(ref frameStarted, 0);
            Frames++;
            var took = Stopwatch.GetElapsedTime(started);
            if (took > FrameLimit)
            {
                Fail($"a frame took {took.TotalSeconds:0.0} s (the limit is {FrameLimit.TotalSeconds:0.#} s)");
                return;
            }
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
        if (checks.Lost(engine)) lostSinceNewGame = true;
        if (checks.DayNumber(engine) is { } day)
        {
            if (lastDay is { } last && day > last && day - last <= 2)
            {
                DaysPlayed += day - last;
                framesSinceDay = 0;
            }
            else if (lastDay is { } before && day < before)
            {
                if (lostSinceNewGame) Losses++;
                else Restarts++;
                lostSinceNewGame = false;
                gameStartDay = day;
            }
            else if (lastDay == null)
            {
                gameStartDay = day;
            }
            lastDay = day;
            DeepestDay = Math.Max(DeepestDay, day);
            LongestGame = Math.Max(LongestGame, day - gameStartDay);
        }
        policy?.AfterFrame(engine);
        if (framesSinceDay > StallFrames) Fail($"no in-game day passed in {StallFrames} frames");
    }

    private static readonly Key[] KeyboardKeys = { Key.Tab, Key.Tab, Key.Down, Key.Up, Key.Enter, Key.Space, Key.Digit1, Key.Digit2, Key.Digit3 };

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
        else if (roll < 0.05)
        {
            // Now and then a player drives the top pop-up by keyboard: the ring moves, a press, a menu row by number.
            var key = KeyboardKeys[random.Next(KeyboardKeys.Length)];
            Record("key " + key);
            engine.Input.Press(key);
            yield return true;
        }
        else if (policy != null && random.NextDouble() >= policy.RandomShare && policy.Next(engine, random) is { } goal)
        {
            foreach (var f in Pursue(goal)) yield return f;
        }
        else
        {
            var targets = Pressable(engine);
            if (policy != null) targets.RemoveAll(t => !policy.MayPress(engine, t.Target, random));
            if (NeverPress.Count > 0) targets.RemoveAll(t => NeverPress.Contains(t.Target.Name));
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
            foreach (var f in Click(target, point)) yield return f;
        }
        // A careless player does not wait for every animation to end.
        var pause = random.Next(0, 5);
        for (var i = 0; i < pause; i++) yield return true;
    }

    private IEnumerable<bool> Click(GameObject target, Vec2 point)
    {
        pressedCount[target.Path] = pressedCount.GetValueOrDefault(target.Path) + 1;
        Record($"click {target.Path}{Shown(target)}");
        engine.Input.SetPointer(point, false);
        engine.Input.SetPointer(point, true);
        yield return true;
        engine.Input.SetPointer(point, false);
        yield return true;
    }

    /// <summary>INDIEDREAM_BOT_TRACE=1 logs each goal the player pursues and where a route stopped short.</summary>
    public static readonly bool Trace = Environment.GetEnvironmentVariable("INDIEDREAM_BOT_TRACE") == "1";

    /// <summary>How long a goal's click waits for its object to come (a menu folding out, a page opening).</summary>
    public const int GoalStepFrames = 60;

    /// <summary>How long a <c>tap</c> waits for its object to show.</summary>
    public const int TapPatience = 60 * 5;

    // A goal's route, step by step; the first step that cannot be carried out ends it unreached.
    private IEnumerable<bool> Pursue(PlayGoal goal)
    {
        GoalsBegun++;
        Record($"goal {goal.Name}");
        var reached = true;
        var n = 0;
        for (; n < goal.Steps.Count && reached; n++)
        {
            var step = goal.Steps[n].Trim();
            var space = step.IndexOf(' ');
            var verb = space < 0 ? step : step[..space];
            var arg = space < 0 ? "" : step[(space + 1)..].Trim();
            switch (verb)
            {
                case "click":
                case "click-text":
                    (GameObject Target, Vec2 Point)? found = null;
                    Vec2? before = null;
                    var inReach = 0;
                    var patience = n == 0 ? 2 * GoalStepFrames : GoalStepFrames;
                    for (var waited = 1; waited <= patience; waited++)
                    {
                        // A button still moving (a menu folding out, a screen sliding in) is clicked once it has come to rest,
                        // or after a few frames in reach when it drifts on (the room gliding under it).
                        var seen = GoalTarget(verb, arg);
                        inReach = seen == null ? 0 : inReach + 1;
                        if (seen is { } s && ((before is { } b && (s.Point - b).Length < 0.5f) || inReach >= 8))
                        {
                            found = seen;
                            break;
                        }
                        before = seen?.Point;
                        if (seen == null && waited % 20 == 0)
                        {
                            // An object out of view is brought onto the screen; the first step may close what covers it.
                            if (verb == "click" && ApproachFor(arg) is { } approach)
                            {
                                foreach (var f in Click(approach.Target, approach.Point)) yield return f;
                            }
                            else if (n == 0 && waited % 40 == 0)
                            {
                                Record("key Escape");
                                engine.Input.Press(Key.Escape);
                            }
                        }
                        yield return true;
                    }
                    if (found is { } hit)
                    {
                        foreach (var f in Click(hit.Target, hit.Point)) yield return f;
                    }
                    else reached = false;
                    break;
                case "tap":
                    // A press on whatever button lies under a shown object that is no button itself (a ball on a machine's
                    // field, say), where it stands in this very frame: moving things are not waited for.
                    // It waits a few seconds for such an object to come (the next brick on the field).
                    (GameObject Target, Vec2 Point)? tap = null;
                    for (var waited = 0; waited < TapPatience && (tap = TapTarget(arg)) == null; waited++) yield return true;
                    if (tap is { } t)
                    {
                        foreach (var f in Click(t.Target, t.Point)) yield return f;
                    }
                    else reached = false;
                    break;
                case "type":
                    if (engine.Ui.Focus == null)
                    {
                        reached = false;
                        break;
                    }
                    Record($"type \"{Quote(arg)}\"");
                    foreach (var c in arg) engine.Input.Type(c);
                    yield return true;
                    break;
                case "erase":
                    for (var i = 0; i < 40; i++) engine.Input.Press(Key.Backspace);
                    yield return true;
                    break;
                case "key":
                    if (!Enum.TryParse<Key>(arg, true, out var key) || !Enum.IsDefined(key))
                    {
                        reached = false;
                        break;
                    }
                    Record($"key {key}");
                    engine.Input.Press(key);
                    yield return true;
                    break;
                case "wait":
                case "frames":
                    var count = verb == "frames" && int.TryParse(arg, out var n1) ? n1
                        : verb == "wait" && double.TryParse(arg, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s1)
                            ? (int)Math.Ceiling(s1 * 60) : -1;
                    if (count < 0 || count > 60 * 60)
                    {
                        reached = false;
                        break;
                    }
                    for (var i = 0; i < count; i++) yield return true;
                    break;
                default:
                    reached = false;
                    break;
            }
        }
        if (reached) GoalsReached++;
        else Record($"goal {goal.Name} not reached at {goal.Steps[n - 1]}");
        if (Trace) Log.Line($"bot goal {goal.Name}: " + (reached ? "reached" : $"stopped at step {n}, {goal.Steps[n - 1]}, in scene {engine.ActiveSceneName}; pressable: "
            + string.Join(" ", Pressable(engine).Select(t => t.Target.Name))));
        policy!.Finished(engine, goal, reached);
    }

    // The shown, reachable object a goal's step names: by name or the end of its path, or by the text it shows; the one on top.
    // Asked every frame while a step waits, so the draw list is read from the top and only a match is hit-tested.
    private (GameObject Target, Vec2 Point)? GoalTarget(string verb, string arg)
    {
        var draw = engine.DrawList();
        var tail = "/" + arg;
        var byName = verb == "click";
        for (var i = draw.Count - 1; i >= 0; i--)
        {
            var o = draw[i];
            // A name is cheaper to compare than the components are to look through; a text is dearer.
            var match = byName
                ? (o.Name == arg || (MayEndPath(o, arg) && (o.Path == arg || o.Path.EndsWith(tail, StringComparison.Ordinal)))) && MayTake(o, out _, out _)
                : MayTake(o, out _, out _) && (o.GetComponent<Label>()?.Text ?? o.GetComponentInChildren<Label>()?.Text)?.Trim() == arg;
            if (match && !NeverPress.Contains(o.Name) && Reach(engine, draw, o) is { } point) return (o, point);
        }
        return null;
    }

    // Whether the object's path can end with the text at all (its name, or the end of the text, agrees): a path is made only then.
    private static bool MayEndPath(GameObject o, string arg) =>
        arg.Length <= o.Name.Length ? o.Name.EndsWith(arg, StringComparison.Ordinal) : arg.EndsWith(o.Name, StringComparison.Ordinal);

    // The button under the centre of the named shown object (the top one drawn there), and that point.
    private (GameObject Target, Vec2 Point)? TapTarget(string arg)
    {
        var wanted = Automation.AllShown(engine).LastOrDefault(o => o.Name == arg || o.Path.EndsWith("/" + arg, StringComparison.Ordinal));
        if (wanted == null || Automation.VisiblePoint(engine, wanted) is not { } point) return null;
        var hit = Interface.HitTest(engine.DrawList(), point);
        if (hit?.GetComponentInParent<Button>() is not { Interactable: true } button || NeverPress.Contains(button.GameObject.Name)) return null;
        return (button.GameObject, point);
    }

    // The button that brings the named object onto the screen, when the object is shown but out of view.
    private (GameObject Target, Vec2 Point)? ApproachFor(string arg)
    {
        var wanted = Automation.AllShown(engine).FirstOrDefault(o => o.Name == arg || o.Path.EndsWith("/" + arg, StringComparison.Ordinal));
        if (wanted == null || policy!.Approach(engine, wanted) is not { } name) return null;
        return GoalTarget("click", name);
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
        // Enter submits the field as its button would: the policy's word on pressing the field holds for it too.
        if (random.Next(0, 3) == 0 && (policy == null || engine.Ui.Focus is not { } field || policy.MayPress(engine, field.GameObject, random)))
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
            if (Reach(engine, draw, o) is { } point) found.Add((o, point));
        }
        return found;
    }

    // A button that can be pressed or a text field, not under an inert branch.
    private static bool MayTake(GameObject o, out Button? button, out InputField? field)
    {
        button = o.GetComponent<Button>();
        field = o.GetComponent<InputField>();
        return (button is { Interactable: true } || field != null) && !o.IsInert;
    }

    // Where a click on the pressable object lands, when the pointer reaches it there.
    private static Vec2? Reach(Engine engine, IReadOnlyList<GameObject> draw, GameObject o)
    {
        if (!MayTake(o, out var button, out var field) || Automation.VisiblePoint(engine, o) is not { } point) return null;
        var hit = Interface.HitTest(draw, point);
        if (hit == null) return null;
        var reached = button != null
            ? ReferenceEquals(hit.GetComponentInParent<Button>(), button)
            : ReferenceEquals(hit.GetComponentInParent<InputField>(), field);
        return reached ? point : null;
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
        Failure = Report(what);
    }

    private string Report(string what)
    {
        var sb = new StringBuilder();
        sb.Append($"bot: seed {Seed}, frame {Frames}, in-game day {DaysPlayed}, scene {engine.ActiveSceneName}: {what}\n");
        sb.Append($"bot: the last {presses.Count} presses:\n");
        foreach (var p in presses.ToArray()) sb.Append("  ").Append(p).Append('\n');
        sb.Append($"bot: the same --seed {Seed} on a copy of the data folder as it was at the start replays this run");
        return sb.ToString();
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
        $"bot: seed {Seed}: {DaysPlayed} in-game days, {Frames} frames, {Presses} presses ({DifferentPressed} different buttons), " +
        $"{Losses} losses, {Restarts} deliberate restarts, longest game {LongestGame} days, deepest date {checks.DateOf(DeepestDay)}" +
        (policy == null ? "" : $", goals reached {GoalsReached} of {GoalsBegun}, {policy.Summary(engine)}") +
        $", {wall.Elapsed.TotalSeconds:0.0} s ({DaysPlayed / Math.Max(wall.Elapsed.TotalSeconds, 1e-3):0.0} in-game days a second)";
}
