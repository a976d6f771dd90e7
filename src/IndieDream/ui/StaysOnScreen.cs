using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Keeps a plate over a thing of a room that pans (a staff member's name and mood) whole on the screen while some of
/// its thing shows at the screen's edge: it slides in along the edge, its middle still over its thing.
/// </summary>
public sealed class StaysOnScreen : Component
{
    public float Edge = 6;

    private Vec2? home;

    protected internal override void OnFrame()
    {
        home ??= GameObject.Position;
        if (GameObject.Parent is not { IsShown: true } thing) return;
        // Where it would stand at home, worked out without moving it there: a plate that stays put costs no repaint.
        var (at, size) = GameObject.ScreenRect;
        var tl = at - (GameObject.Position - home.Value);
        var (ttl, tsize) = thing.ScreenRect;
        var screen = SceneManager.Active is { Portrait: true } ? 720f : 1280f;
        // Slid no further than keeps its middle over its thing.
        var middle = tl.X + size.X / 2;
        var shift = 0f;
        if (tl.X < Edge) shift = Math.Max(0, Math.Min(Edge - tl.X, ttl.X + tsize.X - middle));
        else if (tl.X + size.X > screen - Edge) shift = -Math.Max(0, Math.Min(tl.X + size.X - (screen - Edge), middle - ttl.X));
        GameObject.Position = home.Value + new Vec2(shift, 0);
    }
}
