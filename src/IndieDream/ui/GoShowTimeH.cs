/*
 * Sets an object's visibility from the weekday and hour on its first frame; nothing here rechecks
 * as the clock moves, so a later change needs another call to Show.
 */
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>An object shown only during its hours and not on the weekdays listed.</summary>
public sealed class GoShowTimeH : Component
{
    public int StartShowTime;
    public int EndShowTime = 24;
    public List<Weekday> TheDayNotShow = new();

    protected internal override void OnFirstFrame() =>
        Show(StartShowTime, EndShowTime, DayTimeWeek.GetTime_H(), TheDayNotShow, GameObject);

    public static void Show(int startShowTime, int endShowTime, int now_h, IReadOnlyList<Weekday> theDayNotShow, GameObject go)
    {
        // A listed weekday hides the object whatever the hour, so the hours are not consulted.
        if (theDayNotShow.Contains(DayTimeWeek.Today()))
        {
            go.SetActive(false);
            return;
        }
        go.SetActive(new OpeningHours(startShowTime, endShowTime).IsOpenAt(now_h));
    }
}
