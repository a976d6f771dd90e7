using System.Globalization;

namespace IndieDream.Platform.Hosting;

/// <summary>
/// Runs automation commands one a line. The host calls <see cref="BeforeFrame"/> at the start of
/// every frame; the runner feeds input and waits across frames like a player would.
/// </summary>
public sealed class ScriptRunner
{
    private readonly Engine engine;
    private readonly IScriptHost host;
    private readonly IEnumerator<bool> steps;

    public ScriptRunner(Engine engine, IScriptHost host, IEnumerable<string> lines)
    {
        this.engine = engine;
        this.host = host;
        // The list is copied here, but no command runs until the first MoveNext, so a bad first
        // line fails in BeforeFrame and not in the constructor.
        steps = Run(lines.ToList()).GetEnumerator();
    }

    /// <summary>A day of waiting is more than any script needs; more is a typing slip.</summary>
    public const float MaxWaitSeconds = 86400;

    /// <summary>
    /// Turns true on the call that finds nothing left to do, not on the last yield: a script of one
    /// click yields on two calls and is done on the third.
    /// </summary>
    public bool Done { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Advances the script by one frame's worth. Throws <see cref="ScriptFailure"/>.</summary>
    public void BeforeFrame()
    {
        if (Done) return;
        // An iterator that has thrown is finished, so a call after a failure sets Done and does
        // not go on with the next line.
        if (!steps.MoveNext()) Done = true;
    }

    private IEnumerable<bool> Run(List<string> lines)
    {
        for (var n = 0; n < lines.Count; n++)
        {
            var raw = lines[n].Trim();
            if (raw.Length == 0 || raw.StartsWith('#')) continue;
            var space = raw.IndexOf(' ');
            var verb = space < 0 ? raw : raw[..space];
            var arg = space < 0 ? "" : raw[(space + 1)..].Trim();
            Log.Line($"script: {ScriptFailure.Short(raw)}");
            switch (verb)
            {
                case "click":
                    Need(arg, verb);
                    foreach (var f in ClickAt(Automation.ResolvePointable(engine, arg))) yield return f;
                    break;
                case "click-text":
                    Need(arg, verb);
                    foreach (var f in ClickAt(Automation.ResolveText(engine, arg))) yield return f;
                    break;
                case "tap":
                    foreach (var f in TapAt(arg)) yield return f;
                    break;
                case "hover":
                    Need(arg, verb);
                    // The pointer rests on the object from now on, so its tip comes up after a moment.
                    engine.Input.SetPointer(VisiblePoint(Automation.ResolvePointable(engine, arg)), false);
                    yield return true;
                    break;
                case "drag":
                    foreach (var f in Drag(arg)) yield return f;
                    break;
                case "type":
                    if (engine.Ui.Focus == null) throw new ScriptFailure("type: no text field has focus");
                    foreach (var c in arg) engine.Input.Type(c);
                    yield return true;
                    break;
                case "key":
                    // Only names: Enum.TryParse would take any number ("key 99") as a key.
                    if (!Enum.GetNames<Key>().Any(k => k.Equals(arg, StringComparison.OrdinalIgnoreCase)) || !Enum.TryParse<Key>(arg, true, out var key))
                        throw new ScriptFailure($"key: unknown key {arg} (one of {string.Join(", ", Enum.GetNames<Key>())})");
                    engine.Input.Press(key);
                    yield return true;
                    break;
                case "wait":
                    if (!float.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds)
                        || seconds < 0 || seconds > MaxWaitSeconds)
                        throw new ScriptFailure($"wait: needs seconds from 0 to {MaxWaitSeconds}, not {arg}");
                    var frames = (int)Math.Ceiling(seconds / host.FrameTime);
                    for (var i = 0; i < frames; i++) yield return true;
                    break;
                case "frames":
                    if (!int.TryParse(arg, out var count) || count < 0) throw new ScriptFailure($"frames: needs a count, not {arg}");
                    for (var i = 0; i < count; i++) yield return true;
                    break;
                case "screenshot":
                    Need(arg, verb);
                    if (!host.Screenshot(arg)) throw new ScriptFailure("screenshot: only a window can take screenshots (run without --headless)");
                    yield return true;
                    yield return true;
                    break;
                case "tree":
                case "overlays":
                    Need(arg, verb);
                    try
                    {
                        File.WriteAllText(arg, verb == "tree" ? Automation.Tree(engine) : Automation.Overlays(engine));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                    {
                        throw new ScriptFailure($"{verb}: cannot write {arg}: {e.Message}");
                    }
                    break;
                case "log":
                    Log.Line(arg);
                    break;
                case "quit":
                    QuitRequested = true;
                    yield break;
                default:
                    throw new ScriptFailure($"line {n + 1}: unknown command {verb}");
            }
        }
    }

    private static void Need(string arg, string verb)
    {
        if (arg.Length == 0) throw new ScriptFailure($"{verb}: needs an argument");
    }

    private Vec2 VisiblePoint(GameObject target)
    {
        if (Automation.VisiblePoint(engine, target) is { } p) return p;
        // The message gives the object's centre: a corner at (100, 40) with size (60, 20) reads
        // (130, 50).
        var (tl, size) = target.ScreenRect;
        throw new ScriptFailure($"{target.Path} is off screen at ({tl.X + size.X / 2:0}, {tl.Y + size.Y / 2:0}): pan or scroll to it first");
    }

    // The click reaches the object when the pointer finds it, a part of it, or the button it belongs to.
    private static bool Lands(GameObject? hit, GameObject target)
    {
        if (hit == null) return false;
        for (var o = hit; o != null; o = o.Parent)
        {
            if (ReferenceEquals(o, target)) return true;
        }
        var button = target.GetComponentInParent<Button>();
        return button != null && ReferenceEquals(hit.GetComponentInParent<Button>(), button);
    }

    /// <summary>"PATH DX DY": press on the object, move by DX, DY canvas pixels over a few frames, release.</summary>
    private IEnumerable<bool> Drag(string arg)
    {
        var parts = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3
            || !float.TryParse(parts[^2], NumberStyles.Float, CultureInfo.InvariantCulture, out var dx)
            || !float.TryParse(parts[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var dy))
            throw new ScriptFailure($"drag: needs PATH DX DY, not {arg}");
        // NaN or an infinity would put the pointer nowhere on the canvas.
        if (!float.IsFinite(dx) || !float.IsFinite(dy)) throw new ScriptFailure($"drag: DX and DY must be finite numbers of pixels, not {parts[^2]} {parts[^1]}");
        var p = VisiblePoint(Automation.ResolvePointable(engine, string.Join(' ', parts[..^2])));
        engine.Input.SetPointer(p, false);
        engine.Input.SetPointer(p, true);
        yield return true;
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            engine.Input.SetPointer(p + new Vec2(dx * i / steps, dy * i / steps), true);
            yield return true;
        }
        engine.Input.SetPointer(p + new Vec2(dx, dy), false);
        yield return true;
    }

    /// <summary>"X Y": a real pointer click at that point of the screen (canvas units), whatever lies there.</summary>
    private IEnumerable<bool> TapAt(string arg)
    {
        var parts = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var screen = engine.ActiveScene?.Portrait == true ? new Vec2(720, 1280) : new Vec2(1280, 720);
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !(x >= 0 && x < screen.X && y >= 0 && y < screen.Y))
            throw new ScriptFailure($"tap: needs X Y on the screen (0 to {screen.X} by 0 to {screen.Y}), not {arg}");
        var p = new Vec2(x, y);
        engine.Input.SetPointer(p, false);
        engine.Input.SetPointer(p, true);
        yield return true;
        engine.Input.SetPointer(p, false);
        yield return true;
    }

    /// <summary>A real pointer click: move, press for one frame, release.</summary>
    private IEnumerable<bool> ClickAt(GameObject target)
    {
        var p = VisiblePoint(target);
        // What is drawn over the object takes the click (a sponsor's panel, a pop-up): that is a click on another object.
        var hit = Interface.HitTest(engine.DrawList(), p);
        if (!Lands(hit, target))
            throw new ScriptFailure($"{target.Path} is covered at ({p.X:0}, {p.Y:0}) by {hit?.Path ?? "nothing that takes a click"}: the click would land there");
        engine.Input.SetPointer(p, false);
        engine.Input.SetPointer(p, true);
        yield return true;
        engine.Input.SetPointer(p, false);
        yield return true;
    }
}
