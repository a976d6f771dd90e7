using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Keeps a panel fixed on the screen (the studio's plate) off a thing of the room that the view can slide under it
/// (the studio's name board): while the two would meet, the panel stands just below the thing, else where it was built.
/// </summary>
public sealed class StepsBelow : Component
{
    public GameObject? Thing;
    public float Gap = 6;

    private Vec2? home;

    protected internal override void OnFrame()
    {
        if (Thing == null) return;
        home ??= GameObject.Position;
        // Where it would stand at home, worked out without moving it there: a plate that stays put costs no repaint.
        var (at, size) = GameObject.ScreenRect;
        var tl = at - (GameObject.Position - home.Value);
        var thing = Thing.ScreenRect;
        GameObject.Position = Thing.IsShown && OverlayPlacer.Overlap((tl, size), thing) > 0
            ? home.Value + new Vec2(0, thing.TopLeft.Y + thing.Size.Y + Gap - tl.Y)
            : home.Value;
    }
}
