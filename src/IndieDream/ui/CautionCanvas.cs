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
    /// <summary>How many warnings stack below each other before the next one starts at the top again.</summary>
    private const int StackDepth = 4;
    private const float StackGap = 12;

    public bool isClose;
    public GameObject? cautionCanvas;
    public SoundClip? AwakeClip;
    public SoundClip? ConfirmClip;

    private int slot;

    private GameObject Root => cautionCanvas ?? GameObject;

    /// <summary>Shows <paramref name="text"/> in a new copy of the warning template.</summary>
    public static CautionCanvas? ShowCaution(GameObject template, string text)
    {
        var slot = FreeSlot();
        var copy = Objects.Instantiate(template);
        var caution = copy.GetComponentInChildren<CautionCanvas>();
        if (caution == null)
        {
            Log.Line($"warning template {template.Name} has no CautionCanvas: {text}");
            return null;
        }
        caution.slot = slot;
        // Warnings open together stack downward instead of covering each other.
        var root = caution.Root;
        root.Position += new Vec2(0, slot * (root.Size.Y + StackGap));
        caution.SetText(text);
        Log.Line("warning: " + text);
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
            // An unknown key blocks the action without a word, so a misspelt check is never a free pass.
            _ => "",
        };
        if (refusal == null) return false;
        if (refusal.Length > 0) ShowCaution(template, refusal);
        else Log.Line($"unknown check {switchKey}: refused");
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
        var label = Root.GetComponentInChildren<Label>();
        if (label != null) label.Text = text;
    }

    public void Close() => isClose = true;

    /// <summary>The confirm button.</summary>
    public void Cancel()
    {
        AudioControll.PlayAudioWithClip(GameObject, ConfirmClip);
        Close();
    }

    /// <summary>Starts closing the newest warning still up; false when there is none (Esc).</summary>
    public static bool CloseNewest()
    {
        var up = OnScreen();
        for (var i = up.Count - 1; i >= 0; i--)
        {
            if (up[i].isClose) continue;
            up[i].Cancel();
            return true;
        }
        return false;
    }

    /// <summary>The warnings on screen, oldest first, closing ones included until they are gone.</summary>
    public static List<CautionCanvas> OnScreen() =>
        Engine.Current.Persistent.GetComponentsInChildren<CautionCanvas>().Where(c => c.GameObject.IsShown).ToList();

    private static int FreeSlot()
    {
        var up = OnScreen();
        for (var s = 0; s < StackDepth; s++)
        {
            if (!up.Any(c => !c.isClose && c.slot == s)) return s;
        }
        return 0;
    }

    protected internal override void OnLoad()
    {
        AudioControll.PlayAudioWithClip(GameObject, AwakeClip);
        // A warning shown just before a scene load finishes its time in the next scene.
        var root = Root;
        Engine.Current.Persistent.AddChild(root);
    }

    protected internal override void OnFirstFrame() => Schedule(5f, Close);

    protected internal override void OnFrame() => PopScale.Step(Root, isClose);
}
