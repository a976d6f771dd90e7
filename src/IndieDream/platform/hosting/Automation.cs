using System.Globalization;
using System.Text;

namespace IndieDream.Platform.Hosting;

/// <summary>Finding objects the way the automation commands name them, and the object tree listing.</summary>
public static class Automation
{
    /// <summary>
    /// Resolves a path from the scene root (or from the kept-alive root); a bare name also works
    /// when exactly one shown object has it.
    /// </summary>
    public static GameObject Resolve(Engine engine, string path)
    {
        var found = engine.FindPath(path);
        if (found == null && !path.Contains('/'))
        {
            var matches = AllShown(engine).Where(o => o.Name == path).ToList();
            if (matches.Count == 1) return matches[0];
            if (matches.Count > 1) throw new ScriptFailure($"{matches.Count} shown objects are named {path}; give the path");
            var hidden = AllObjects(engine).Any(o => o.Name == path);
            throw new ScriptFailure(hidden ? $"{path} is hidden" : $"no object named {path}");
        }
        if (found == null) throw new ScriptFailure($"no object at {path}");
        if (!found.IsShown) throw new ScriptFailure($"{path} is hidden");
        return found;
    }

    /// <summary>
    /// <see cref="Resolve"/> for the commands that point at an object: one whose own parts are all hidden
    /// (a person outside their hours keeps the holder of their figure and card) shows nothing to point at,
    /// so the command fails as it would on a hidden object instead of clicking the empty floor.
    /// </summary>
    public static GameObject ResolvePointable(Engine engine, string path)
    {
        var found = Resolve(engine, path);
        if (Interface.IsTarget(found) || found.Descendants().Any(o => o.IsShown && Interface.IsTarget(o))) return found;
        throw new ScriptFailure($"{path} is hidden: nothing of it is shown to point at");
    }

    /// <summary>The shown button (or object) whose label reads <paramref name="text"/>.</summary>
    public static GameObject ResolveText(Engine engine, string text)
    {
        var candidates = new List<GameObject>();
        foreach (var o in AllShown(engine))
        {
            var label = o.GetComponent<Label>();
            if (label == null || label.Text.Trim() != text) continue;
            var target = o.GetComponentInParent<Button>()?.GameObject ?? o;
            if (!candidates.Contains(target)) candidates.Add(target);
        }
        if (candidates.Count == 0) throw new ScriptFailure($"nothing shown reads \"{text}\"");
        // Prefer buttons, and the one drawn on top.
        var buttons = candidates.Where(c => c.GetComponent<Button>() != null).ToList();
        var pool = buttons.Count > 0 ? buttons : candidates;
        var order = engine.DrawList().ToList();
        return pool.OrderByDescending(order.IndexOf).First();
    }

    /// <summary>
    /// Where a click on <paramref name="target"/> lands: the centre of the part of it that is on the
    /// screen, so a piece of furniture half out of view is still clicked where a player would click it;
    /// null when none of it is on the screen.
    /// </summary>
    public static Vec2? VisiblePoint(Engine engine, GameObject target)
    {
        var portrait = engine.ActiveScene?.Portrait == true;
        var screen = portrait ? new Vec2(720, 1280) : new Vec2(1280, 720);
        var (tl, size) = target.ScreenRect;
        var left = Math.Max(tl.X, 0);
        var top = Math.Max(tl.Y, 0);
        var right = Math.Min(tl.X + size.X, screen.X);
        var bottom = Math.Min(tl.Y + size.Y, screen.Y);
        if (right <= left || bottom <= top) return null;
        return new Vec2((left + right) / 2, (top + bottom) / 2);
    }

    /// <summary>Every shown object in tree order; hidden branches are not walked at all (nothing under them shows).</summary>
    public static IEnumerable<GameObject> AllShown(Engine engine)
    {
        var shown = new List<GameObject>();
        if (engine.ActiveScene != null) AddShown(engine.ActiveScene.Root, shown);
        AddShown(engine.Persistent, shown);
        return shown;
    }

    private static void AddShown(GameObject o, List<GameObject> into)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.IsShown) continue;
            into.Add(c);
            AddShown(c, into);
        }
    }

    private static IEnumerable<GameObject> AllObjects(Engine engine)
    {
        if (engine.ActiveScene != null)
        {
            foreach (var o in engine.ActiveScene.Root.Descendants()) yield return o;
        }
        foreach (var o in engine.Persistent.Descendants()) yield return o;
    }

    /// <summary>One line per shown object: its path, the text it shows, and whether a button can be pressed.</summary>
    public static string Tree(Engine engine)
    {
        var sb = new StringBuilder();
        sb.Append("# scene ").Append(engine.ActiveSceneName).Append('\n');
        foreach (var o in AllShown(engine))
        {
            sb.Append(o.Parent == engine.Persistent || (o.Root == engine.Persistent) ? "KeptAlive/" : "").Append(o.Path);
            var label = o.GetComponent<Label>();
            if (label != null) sb.Append("  \"").Append(label.Text.Replace("\n", "\\n")).Append('"');
            var field = o.GetComponent<InputField>();
            if (field != null) sb.Append("  [input \"").Append(field.Text).Append("\"]");
            var button = o.GetComponent<Button>();
            if (button != null) sb.Append(button.Interactable ? "  [button]" : "  [button disabled]");
            if (button != null && ReferenceEquals(button, engine.Ui.Keyboard.Current)) sb.Append("  [focus]");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// The rectangles the placers work with, one a line: "overlay PATH" for each pop-up up (warnings, lines), "tip OWNER"
    /// for the hover tip as the window drew it, "owner OWNER" for the thing the tip belongs to, and "keep PATH" for
    /// each shown thing marked to stay in view; then x, y, width and height on the canvas.
    /// </summary>
    public static string Overlays(Engine engine)
    {
        var sb = new StringBuilder();
        void Line(string kind, string path, (Vec2 TopLeft, Vec2 Size) r) =>
            sb.Append(kind).Append(' ').Append(path).Append(' ')
                .Append(string.Join(' ', new[] { r.TopLeft.X, r.TopLeft.Y, r.Size.X, r.Size.Y }.Select(v => v.ToString("0.#", CultureInfo.InvariantCulture))))
                .Append('\n');
        foreach (var o in OverlayPlacer.OpenOverlays()) Line("overlay", o.Path, o.FullScreenRect);
        if (engine.Ui.Tooltip is { } tip)
        {
            if (engine.Ui.DrawnTip is { } drawn) Line("tip", tip.Owner.Path, drawn);
            Line("owner", tip.Owner.Path, tip.Owner.ScreenRect);
        }
        foreach (var o in AllShown(engine))
        {
            if (o.GetComponent<KeepClear>() is { Soft: false }) Line("keep", o.Path, o.ScreenRect);
        }
        return sb.ToString();
    }

    /// <summary>Every text shown in the active scene and the kept-alive objects.</summary>
    public static List<string> ShownTexts(Engine engine) =>
        AllShown(engine).Select(o => o.GetComponent<Label>()?.Text).Where(t => !string.IsNullOrEmpty(t)).Select(t => t!).ToList();
}
