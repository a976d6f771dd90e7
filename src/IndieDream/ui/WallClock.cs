using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A clock on the wall whose hands show the game's time, turned about the clock's centre.</summary>
public sealed class WallClock : Component
{
    public GameObject? HourHand;
    public GameObject? MinuteHand;

    protected internal override void OnFrame()
    {
        var (h, m) = (DayTimeWeek.GetTime_H(), DayTimeWeek.GetTime_M());
        if (HourHand != null) HourHand.Rotation = (h % 12) * 30f + m * 0.5f;
        if (MinuteHand != null) MinuteHand.Rotation = m * 6f;
    }
}
