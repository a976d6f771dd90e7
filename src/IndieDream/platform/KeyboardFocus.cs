namespace IndieDream.Platform;

/// <summary>
/// Play by keyboard: Tab, Down and Right move a focus ring to the next button of the top pop-up (Up and Left
/// back), Enter or Space presses it, 1 to 9 press a row of it. The ring follows what opens (a pop-up on top
/// takes it to its first button) and goes away when the mouse moves or clicks. Nothing is worked out while the
/// ring is not in use, so a frame at rest costs nothing.
/// </summary>
public sealed class KeyboardFocus
{
    private GameObject? scope;
    private bool inUse;

    /// <summary>The button the ring is on, if any.</summary>
    public Button? Current { get; private set; }

    internal void Reset()
    {
        Current = null;
        scope = null;
        inUse = false;
    }

    /// <summary>One frame's keys with no text field in focus; returns the button the keys pressed, if any.</summary>
    internal Button? Process(Engine engine, InputState input)
    {
        if (input.LeftPressed || input.PointerDelta != Vec2.Zero)
        {
            Current = null;
            inUse = false;
        }
        var keys = input.Keys;
        var wants = false;
        for (var i = 0; i < keys.Count; i++) wants |= keys[i] is Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right or Key.Enter or Key.Space
            || keys[i] >= Key.Digit1 && keys[i] <= Key.Digit9;
        if (!wants && !inUse) return null;

        var top = TopScope(engine);
        var buttons = Buttons(engine, top);
        // What opened on top takes the ring to its first button; a ring whose button went away starts again.
        if (Current != null && (!ReferenceEquals(top, scope) || buttons.IndexOf(Current) < 0)) Current = buttons.Count > 0 ? buttons[0] : null;
        scope = top;
        Button? pressed = null;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            // In the room the arrows pan the view; the ring answers them only in a pop-up.
            if (top == null && key is Key.Left or Key.Right) continue;
            switch (key)
            {
                case Key.Tab or Key.Down or Key.Right:
                    Current = Step(buttons, +1);
                    inUse = true;
                    break;
                case Key.Up or Key.Left:
                    Current = Step(buttons, -1);
                    inUse = true;
                    break;
                case Key.Enter or Key.Space when Current != null:
                    pressed = Current;
                    break;
                case >= Key.Digit1 and <= Key.Digit9:
                    var rows = Rows(top, buttons);
                    var n = key - Key.Digit1;
                    if (n < rows.Count)
                    {
                        Current = rows[n];
                        inUse = true;
                        pressed = rows[n];
                    }
                    break;
            }
        }
        return pressed;
    }

    private Button? Step(List<Button> buttons, int by)
    {
        if (buttons.Count == 0) return null;
        var at = Current == null ? -1 : buttons.IndexOf(Current);
        if (at < 0) return by > 0 ? buttons[0] : buttons[^1];
        return buttons[(at + by + buttons.Count) % buttons.Count];
    }

    /// <summary>The pop-up of the button drawn on top of all that can be pressed; null for the room itself.</summary>
    public static GameObject? TopScope(Engine engine)
    {
        var list = engine.DrawList();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (Pressable(list[i]) is null) continue;
            if (ScopeOf(list[i]) is { } s) return s;
        }
        return null;
    }

    /// <summary>The buttons of <paramref name="top"/> (of the room and its screen when null) in reading order.</summary>
    public static List<Button> Buttons(Engine engine, GameObject? top)
    {
        var found = new List<Button>();
        var list = engine.DrawList();
        for (var i = 0; i < list.Count; i++)
        {
            if (Pressable(list[i]) is not { } b || !ReferenceEquals(ScopeOf(list[i]), top)) continue;
            found.Add(b);
        }
        // Row by row, top to bottom, then left to right; buttons within 12 units of height share a row.
        found.Sort((a, b) =>
        {
            var (ta, sa) = a.GameObject.ScreenRect;
            var (tb, sb) = b.GameObject.ScreenRect;
            var ya = ta.Y + sa.Y / 2;
            var yb = tb.Y + sb.Y / 2;
            if (MathF.Abs(ya - yb) > 12) return ya.CompareTo(yb);
            return ta.X.CompareTo(tb.X);
        });
        return found;
    }

    private static List<Button> Rows(GameObject? top, List<Button> buttons)
    {
        if (top?.GetComponent<FocusScope>() is not { Rows.Count: > 0 } marked) return buttons;
        var rows = new List<Button>();
        foreach (var row in marked.Rows)
        {
            if (row.GetComponent<Button>() is { } b && buttons.Contains(b)) rows.Add(b);
        }
        return rows;
    }

    private static Button? Pressable(GameObject o)
    {
        if (o.IsInert || !o.IsShown || o.GetComponent<Button>() is not { Interactable: true } b) return null;
        // A drawer pushed off the edge keeps its buttons shown: only what is on the screen counts.
        var (at, size) = o.ScreenRect;
        var screen = SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);
        var centre = at + size * 0.5f;
        return size.X > 1 && size.Y > 1 && centre.X > 0 && centre.X < screen.X && centre.Y > 0 && centre.Y < screen.Y ? b : null;
    }

    /// <summary>The nearest pop-up holding <paramref name="o"/>: a marked one, or a canvas of its own inside a scene.</summary>
    public static GameObject? ScopeOf(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p.GetComponent<FocusScope>() != null) return p;
            if (p.IsCanvas && p.Parent is { IsTreeRoot: false }) return p;
        }
        return null;
    }
}
