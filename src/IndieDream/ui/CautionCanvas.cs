using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;

namespace IndieDream.Ui;

/// <summary>
/// A warning pop-up: grows in, stays five seconds or until confirmed, shrinks away. The static
/// tests show their warning and return true when the caller must stop.
/// </summary>
public sealed class CautionCanvas : Component
{
    public bool isClose;
    public GameObject? cautionCanvas;
    public SoundClip? AwakeClip;
    public SoundClip? ConfirmClip;

    /// <summary>Shows <paramref name="text"/> in a new copy of the warning template.</summary>
    public static CautionCanvas? ShowCaution(GameObject template, string text)
    {
        var copy = Objects.Instantiate(template);
        var caution = copy.GetComponentInChildren<CautionCanvas>();
        caution?.SetText(text);
        return caution;
    }

    /// <summary>The attribute and money test; true means refused (the warning is shown).</summary>
    public static bool ShowCaution(GameObject template, int value, string switchKey)
    {
        string? refusal = switchKey switch
        {
            "Action" => Prefs.GetInt(Property.Action) >= value ? null : CautionWord.NotEnoughAction,
            "Healthy" => Prefs.GetInt(Property.Healthy) >= value ? null : CautionWord.NotEnoughHealthy + value + "!",
            "Clean" => Prefs.GetInt(Property.Clean) >= value ? null : CautionWord.NeedClean + value + "!",
            "Cham" => Prefs.GetInt(Property.Cham) >= value ? null : CautionWord.NeedCham + value + "!",
            "Money" => MoneyProperty.GetMoney() >= value ? null : CautionWord.NotEnoughMoney,
            _ => "",
        };
        if (refusal == null) return false;
        if (refusal.Length > 0) ShowCaution(template, refusal);
        return true;
    }

    /// <summary>The opening-hours test on the current hour; minutes do not count.</summary>
    public static bool ShowCautionForTime(GameObject template, int minTime, int maxTime)
    {
        if (IsWithinHours(DayTimeWeek.GetTime_H(), minTime, maxTime)) return false;
        ShowCaution(template, CautionWord.NotInTime);
        return true;
    }

    /// <summary>minTime ≤ h &lt; maxTime, wrapping past midnight when maxTime &lt; minTime; equal bounds never pass.</summary>
    public static bool IsWithinHours(int h, int minTime, int maxTime) =>
        maxTime >= minTime ? minTime <= h && h < maxTime : h < maxTime || h >= minTime;

    /// <summary>The affection test.</summary>
    public static bool ShowCautionForFeeling(GameObject template, string feelingPerson, int value)
    {
        if (Feeling.Get(feelingPerson) >= value) return false;
        ShowCaution(template, CautionWord.NeedFeeling + value + "!");
        return true;
    }

    /// <summary>Writes the text into the first text widget below the warning.</summary>
    public void SetText(string text)
    {
        var root = cautionCanvas ?? GameObject;
        var label = root.GetComponentInChildren<Label>();
        if (label != null) label.Text = text;
    }

    public void Close() => isClose = true;

    /// <summary>The confirm button.</summary>
    public void Cancel()
    {
        if (ConfirmClip != null) AudioControll.PlayAudioWithClip(GameObject, ConfirmClip);
        Close();
    }

    protected internal override void OnLoad()
    {
        if (AwakeClip != null) AudioControll.PlayAudioWithClip(GameObject, AwakeClip);
        Objects.KeepAlive(cautionCanvas ?? GameObject);
    }

    protected internal override void OnFirstFrame() => Schedule(5f, Close);

    protected internal override void OnFrame()
    {
        var root = cautionCanvas ?? GameObject;
        var target = isClose ? 0f : 1f;
        var t = GameTime.Step(8);
        var s = root.Scale;
        root.Scale = new Vec2(s.X + (target - s.X) * t, s.Y + (target - s.Y) * t);
        if (isClose && root.Scale.X <= 0.05f) Objects.Destroy(root);
    }
}
