using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// How pop-ups grow in and shrink away: each axis of the scale eases toward its full size or 0 at k = 8. The full
/// size is the player's interface scale, as far as the pop-up still fits on the screen; a window that fills
/// most of the screen keeps its own size.
/// </summary>
public static class PopScale
{
    /// <summary>One frame's step of <paramref name="root"/> toward full size, or toward nothing while closing; destroys it once shrunk.</summary>
    public static void Step(GameObject root, bool closing)
    {
        var full = Full(root);
        var target = closing ? 0f : full;
        var t = GameTime.Step(8);
        var s = root.Scale;
        root.Scale = new Vec2(s.X + (target - s.X) * t, s.Y + (target - s.Y) * t);
        if (closing && root.Scale.X <= 0.05f) Objects.Destroy(root);
    }

    /// <summary>
    /// True while a window that fills the screen (the computer's) is open: it keeps its own size at every interface
    /// scale, and so do the warnings and lines laid over it, or they would hide the page they sit on.
    /// </summary>
    public static bool WindowUp()
    {
        foreach (var menu in SceneManager.Active?.Root.ComponentsBelow<ShowVerticalLayOut>() ?? Array.Empty<ShowVerticalLayOut>())
        {
            var size = menu.GameObject.Size;
            if (menu.ifSpread && menu.GameObject.IsShown && (size.X > 700 || size.Y > 500)) return true;
        }
        return false;
    }

    /// <summary>The scale <paramref name="root"/> opens at, also kept as its <see cref="GameObject.FullScale"/> for the placers.</summary>
    public static float Full(GameObject root)
    {
        var f = Engine.CurrentOrNull?.Ui.PopUpScale ?? 1;
        var size = root.Size;
        if (f <= 1 || size.X > 700 || size.Y > 500 || size.X <= 0 || size.Y <= 0) f = 1;
        else f = MathF.Max(1, MathF.Min(f, MathF.Min(1268 / size.X, 640 / size.Y)));
        if (root.GetComponent<PopFit>() is { } fit) f *= fit.Fit;
        root.FullScale = new Vec2(f, f);
        return f;
    }
}
