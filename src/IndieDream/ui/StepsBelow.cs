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
        GameObject.Position = home.Value;
        if (!Thing.IsShown) return;
        var (tl, size) = GameObject.ScreenRect;
        var thing = Thing.ScreenRect;
        if (OverlayPlacer.Overlap((tl, size), thing) <= 0) return;
        GameObject.Position = home.Value + new Vec2(0, thing.TopLeft.Y + thing.Size.Y + Gap - tl.Y);
    }
}
