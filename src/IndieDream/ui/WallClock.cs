using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Ui;

/// <summary>A clock on the wall whose hands show the game's time, turned about the clock's centre.</summary>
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

    protected internal override void OnFrame()
    {
        var (h, m) = (DayTimeWeek.GetTime_H(), DayTimeWeek.GetTime_M());
        if (HourHand != null) HourHand.Rotation = (h % 12) * 30f + m * 0.5f;
        if (MinuteHand != null) MinuteHand.Rotation = m * 6f;
    }
}
