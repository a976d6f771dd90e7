using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Ui;

/// <summary>
/// A clock on the wall whose hands show the game's time, turned about the clock's centre. When the time
/// jumps on (an hour's work, a night's sleep) a window sees the hands sweep forward to it in about a second, once
/// the flash after the action has cleared;
/// headless they are set at once.
/// </summary>
public sealed class WallClock : Component
{
    public GameObject? HourHand;
    public GameObject? MinuteHand;

    /// <summary>Hangs the hands of a clock painted without them on <paramref name="wall"/>, turning about <paramref name="centre"/>.</summary>
    public static WallClock Hang(GameObject wall, Vec2 centre)
    {
        GameObject Hand(string name, Vec2 size, Rgba colour)
        {
            var o = new GameObject(name, wall) { Position = centre, Size = size, Pivot = new Vec2(0.5f, 1f) };
            o.Add(new Image { Color = colour, CornerRadius = size.X / 2, RaycastTarget = false });
            return o;
        }
        var hour = Hand("HourHand", new Vec2(5, 22), Palette.Ink);
        var minute = Hand("MinuteHand", new Vec2(3, 30), Palette.Accent);
        var pin = new GameObject("ClockPin", wall) { Position = centre, Size = new Vec2(8, 8) };
        pin.Add(new Image { Color = Palette.Ink, CornerRadius = 4, RaycastTarget = false });
        return wall.Add(new WallClock { HourHand = hour, MinuteHand = minute });
    }

    /// <summary>How fast the hands catch up with the time: most of the way in half a second.</summary>
    public const float Sweep = 5;

    /// <summary>How long the hands wait before they sweep: the flash after an action would hide the start.</summary>
    public const float Delay = 0.5f;

    /// <summary>The minutes past twelve the hands show now, 0 .. 720.</summary>
    public float Shown { get; private set; } = -1;

    private float target = -1;
    private double movedAt;

    protected internal override void OnFrame()
    {
        var now = (DayTimeWeek.GetTime_H() % 12) * 60f + DayTimeWeek.GetTime_M();
        if (now != target)
        {
            target = now;
            movedAt = Engine.Current.Time;
        }
        if (Shown == target) return;
        if (Shown >= 0 && Engine.Current.Drawn && Engine.Current.Time - movedAt < Delay) return;
        // Forward round the dial: the clock never runs back, midnight included.
        var ahead = ((target - Shown) % 720f + 720f) % 720f;
        Shown = Shown < 0 || !Engine.Current.Drawn || ahead < 1f ? target : (Shown + MathF.Max(ahead * GameTime.Step(Sweep), 1f)) % 720f;
        if (HourHand != null) HourHand.Rotation = Shown * 0.5f;
        if (MinuteHand != null) MinuteHand.Rotation = Shown % 60f * 6f;
    }

    protected internal override void OnShow() => Shown = -1;
}
