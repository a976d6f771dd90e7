using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>How pop-ups grow in and shrink away: each axis of the scale eases toward 1 or 0 at k = 8.</summary>
public static class PopScale
{
    /// <summary>One frame's step of <paramref name="root"/> toward full size, or toward nothing while closing; destroys it once shrunk.</summary>
    public static void Step(GameObject root, bool closing)
    {
        var target = closing ? 0f : 1f;
        var t = GameTime.Step(8);
        var s = root.Scale;
        root.Scale = new Vec2(s.X + (target - s.X) * t, s.Y + (target - s.Y) * t);
        if (closing && root.Scale.X <= 0.05f) Objects.Destroy(root);
    }
}
