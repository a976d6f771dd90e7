using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>The opening hours of an outdoor place: once they are over, the player is sent home.</summary>
public sealed class TimeForScene : Component
{
    public int StartShowTime;
    public int EndShowTime;
    /// <summary>Said as the player is sent home; empty says nothing.</summary>
    public string ClosingText = "";
    public GameObject? CautionCanvas_Go;

    private bool leaving;

    protected internal override void OnFrame()
    {
        if (leaving || IsOpen(DayTimeWeek.GetTime_H(), StartShowTime, EndShowTime)) return;
        leaving = true;
        if (CautionCanvas_Go != null && ClosingText.Length > 0) CautionCanvas.ShowCaution(CautionCanvas_Go, ClosingText);
        Log.Line($"{SceneManager.ActiveName} is closed at {DayTimeWeek.GetTime_H():00}:{DayTimeWeek.GetTime_M():00}; going home");
        SceneManager.Load(Home.GetActiveHome());
    }

    /// <summary>Open from StartShowTime up to EndShowTime, across midnight when EndShowTime is smaller; equal hours: always open.</summary>
    public static bool IsOpen(int h, int startShowTime, int endShowTime) => new OpeningHours(startShowTime, endShowTime).IsOpenAt(h);
}
