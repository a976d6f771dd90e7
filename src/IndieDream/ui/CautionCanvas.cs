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
    /// <summary>How many places down the screen a warning may take, one under the other.</summary>
    private const int StackDepth = 5;
    private const float StackGap = 12;

    public bool isClose;
    public GameObject? cautionCanvas;
    public SoundClip? AwakeClip;
    public SoundClip? ConfirmClip;

    private GameObject Root => cautionCanvas ?? GameObject;

    /// <summary>Shows <paramref name="text"/> in a new copy of the warning template.</summary>
    public static CautionCanvas? ShowCaution(GameObject template, string text) => Show(template, text, null);

    /// <summary>
    /// Shows <paramref name="text"/> with a second line under it: what the check wanted and what the
    /// player has, when the check has a number.
    /// </summary>
    public static CautionCanvas? ShowCaution(GameObject template, string text, CheckNeed need) =>
        Show(template, text, CheckWords.Detail(need));

    private static CautionCanvas? Show(GameObject template, string text, string? detail)
    {
        var copy = Objects.Instantiate(template);
        var caution = copy.GetComponentInChildren<CautionCanvas>();
        if (caution == null)
        {
            Log.Line($"warning template {template.Name} has no CautionCanvas: {text}");
            return null;
        }
        caution.SetText(text);
        caution.SetDetail(detail);
        caution.Place();
        Log.Line("warning: " + text + (detail != null ? " (" + detail + ")" : ""));
        return caution;
    }

    /// <summary>The attribute and money test; true means refused (the warning is shown).</summary>
    public static bool ShowCaution(GameObject template, int value, string switchKey)
    {
        var need = AttributeNeed(value, switchKey);
        if (need == null) return false;
        if (need == CheckNeed.Silent)
        {
            Log.Line($"unknown check {switchKey}: refused");
            return true;
        }
        ShowCaution(template, RefusalText(need), need);
        return true;
    }

    /// <summary>
    /// What the attribute or money test would refuse for, without showing anything: null when it
    /// passes. An unknown key blocks without a word, so a misspelt check is never a free pass.
    /// </summary>
    public static CheckNeed? AttributeNeed(int value, string switchKey)
    {
        var have = switchKey switch
        {
            Property.Action or Property.Healthy or Property.Clean or Property.Cham => Prefs.GetInt(switchKey),
            MoneyProperty.Money => MoneyProperty.GetMoney(),
            _ => (int?)null,
        };
        if (have == null) return CheckNeed.Silent;
        if (have >= value) return null;
        return switchKey == MoneyProperty.Money ? CheckNeed.Money(value, have.Value) : CheckNeed.Attribute(switchKey, value, have.Value);
    }

    // The warning texts of the attribute tests, letter for letter: a required value with the narrow "!".
    private static string RefusalText(CheckNeed need) => need.Subject switch
    {
        Property.Action => CautionWord.NotEnoughAction,
        Property.Healthy => CautionWord.NotEnoughHealthy + need.Needed + "!",
        Property.Clean => CautionWord.NeedClean + need.Needed + "!",
        Property.Cham => CautionWord.NeedCham + need.Needed + "!",
        _ => CautionWord.NotEnoughMoney,
    };

    /// <summary>The opening-hours test on the current hour; minutes do not count.</summary>
    public static bool ShowCautionForTime(GameObject template, int minTime, int maxTime)
    {
        if (TimeNeed(minTime, maxTime) is not { } need) return false;
        ShowCaution(template, CautionWord.NotInTime, need);
        return true;
    }

    /// <summary>What the opening-hours test would refuse for now; null when the hour is inside.</summary>
    public static CheckNeed? TimeNeed(int minTime, int maxTime)
    {
        var h = DayTimeWeek.GetTime_H();
        return IsWithinHours(h, minTime, maxTime) ? null : CheckNeed.Hours(minTime, maxTime, h);
    }

    /// <summary>minTime ≤ h &lt; maxTime, wrapping past midnight when maxTime &lt; minTime; equal bounds never pass.</summary>
    public static bool IsWithinHours(int h, int minTime, int maxTime) => HourWindow.Holds(h, minTime, maxTime, EqualBounds.Never);

    /// <summary>The affection test.</summary>
    public static bool ShowCautionForFeeling(GameObject template, string feelingPerson, int value)
    {
        if (FeelingNeed(feelingPerson, value) is not { } need) return false;
        ShowCaution(template, CautionWord.NeedFeeling + value + "!", need);
        return true;
    }

    /// <summary>What the affection test would refuse for now; null when it passes.</summary>
    public static CheckNeed? FeelingNeed(string feelingPerson, int value)
    {
        var have = Feeling.Get(feelingPerson);
        return have >= value ? null : CheckNeed.Feeling(feelingPerson, value, have);
    }

    /// <summary>Writes the text into the first text widget below the warning.</summary>
    public void SetText(string text)
    {
        var label = Root.GetComponentInChildren<Label>();
        if (label != null) label.Text = text;
    }

    /// <summary>
    /// The second line, in the template's label named "Detail"; the warning's own text moves up to
    /// make room, and stands alone in the middle when there is none.
    /// </summary>
    public void SetDetail(string? detail)
    {
        var label = Root.GetComponentsInChildren<Label>().FirstOrDefault(l => l.GameObject.Name == Detail);
        if (label == null) return;
        label.Text = detail ?? "";
        label.GameObject.SetActive(detail != null);
        // One line always: a long name (the roommate's, as the player gave it) makes the words smaller, not longer.
        var width = Scenes.Common.Widgets.TextWidth(Label.Show(label.Text), DetailSize);
        label.FontSize = width <= label.GameObject.Size.X ? DetailSize : Math.Max(14, DetailSize * label.GameObject.Size.X / width);
        var text = Root.GetComponentInChildren<Label>();
        if (text != null && !ReferenceEquals(text, label)) text.VerticalAlign = detail != null ? 0.2f : 0.5f;
    }

    /// <summary>The name of the second line's label in a warning template.</summary>
    public const string Detail = "Detail";
    private const float DetailSize = 20;

    public void Close()
    {
        isClose = true;
        if (Root.GetComponent<Overlay>() is { } overlay) overlay.Closing = true;
    }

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

    // Down from the top, the first place that covers neither another warning or bubble still up, nor what was
    // just pressed and the panel it sits on, nor what is marked to stay in view (a window's title, the dock).
    private void Place()
    {
        var root = Root;
        var fit = root.GetComponent<PopFit>() ?? root.Add(new PopFit());
        fit.Fit = 1;
        var scaled = PopScale.Full(root);
        // Over the computer's window, which keeps its own size at every interface scale, a warning does too.
        var own = PopScale.WindowUp() ? 1 : scaled;
        var full = root.Size * own;
        var must = OverlayPlacer.KeepClearRects(soft: false);
        var others = OverlayPlacer.OverlayRects(root);
        must.AddRange(others);
        // Over the computer's window the page's words and buttons stay in view (a project's title, a page's tabs), and the
        // foot's left end is left for the player's line that often follows (after a purchase): a warning with no room on
        // the page takes the dock's right end, a little smaller if it must.
        var words = BubblePlacement.DeskWords();
        var dock = OverlayPlacer.SoftKeepClearRects().OrderByDescending(r => r.TopLeft.Y).Select(r => ((Vec2 TopLeft, Vec2 Size)?)r).FirstOrDefault();
        if (words.Count > 0)
        {
            must.AddRange(words);
            must.Add((new Vec2(0, Canvas().Y - LineRoom.Y), LineRoom));
        }
        if (Engine.Current.Ui.LastClicked is { IsShown: true, Destroyed: false } clicked)
        {
            must.Add(clicked.ScreenRect);
            if (clicked.Parent is { IsCanvas: false } panel && panel.GetComponent<Image>() != null && panel.Size.X < 900) must.Add(panel.ScreenRect);
            // A row pressed in a menu: the menu stays in view, a window that fills the screen excepted.
            if (clicked.GetComponentInParent<ShowVerticalLayOut>()?.GameObject is { } menu && menu.Size.X < 900) must.Add(menu.FullScreenRect);
        }
        var canvas = Canvas();
        // The top place keeps its top edge under the top bar however large the warning opens.
        var centreX = root.Position.X;
        var topY = root.Position.Y - root.Size.Y / 2;
        // Each row in the middle, then against the left edge (clear of the go-out button and the phone at the right),
        // then along the foot of the screen.
        IEnumerable<Vec2> Spots(Vec2 size) => Enumerable.Range(0, StackDepth)
            .SelectMany(i => new[] { new Vec2(centreX - size.X / 2, topY + i * (size.Y + StackGap)), new Vec2(OverlayPlacer.Edge, topY + i * (size.Y + StackGap)) })
            .Append(new Vec2(OverlayPlacer.Edge, canvas.Y - OverlayPlacer.Edge - size.Y))
            .Append(new Vec2(centreX - size.X / 2, canvas.Y - OverlayPlacer.Edge - size.Y))
            .Concat(words.Count > 0 && dock is { } d ? new[] { new Vec2(d.TopLeft.X + d.Size.X - size.X - 8, canvas.Y - OverlayPlacer.Edge - size.Y) } : Array.Empty<Vec2>());
        // The computer's title bar and dock give way to a warning: the page between them is what the player reads.
        var (at, scale) = OverlayPlacer.Fit(full, Spots, must, canvas);
        var size = full * scale;
        // With every place taken (a pile of warnings from one long night), the next one starts at the top again.
        if (others.Any(r => OverlayPlacer.Overlap((at, size), r) > 0))
        {
            scale = 1;
            size = full;
            at = OverlayPlacer.Clamp(new Vec2(centreX - size.X / 2, topY), size, canvas);
        }
        fit.Fit = own * scale / scaled;
        root.Position = at + size * 0.5f;
    }

    // What a line at the foot's left end takes at three quarters of its size, its name tab included.
    private static readonly Vec2 LineRoom = new(496, 150);

    private static Vec2 Canvas() => SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);

    protected internal override void OnLoad()
    {
        AudioControll.PlayAudioWithClip(GameObject, AwakeClip);
        // A warning shown just before a scene load finishes its time in the next scene.
        var root = Root;
        Engine.Current.Persistent.AddChild(root);
    }

    // The pages spread up to the warning's first frame: one the same press spread is what the warning is about.
    private int spreadFor = -1;

    protected internal override void OnFirstFrame()
    {
        spreadFor = ShowVerticalLayOut.PagesSpread;
        Schedule(5f, Close);
    }

    protected internal override void OnFrame()
    {
        // The player has gone on to a page of the panel under it (the town map's way to another place): the old
        // warning folds rather than lie over what just opened.
        if (!isClose && spreadFor >= 0 && ShowVerticalLayOut.PagesSpread != spreadFor) Close();
        PopScale.Step(Root, isClose);
    }
}
