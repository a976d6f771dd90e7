using System.Globalization;
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// What an action's menu row says beside and under its caption, read off the action's plan: under it the chips
/// of what a press spends or gives back (money, energy, cleanliness, time) and, when a check would refuse now, the reason in
/// words with the row dimmed; at the right end the group of what it raises. The row still presses: the check then
/// shows its warning as always.
/// </summary>
public sealed class ActionRowLook : Component
{
    public const float ChipHeight = 26;
    public const float ChipText = 18;
    private const float ChipGap = 6;
    // Between the reason and the costs, and between the costs and what the press gives on the same line.
    private const float ReasonGap = 8;
    private const float GroupGap = 12;
    private const float MinReasonText = 13;
    // The smallest share of their full size the chips' letters take to make a crowded row fit (a row of four costs
    // and four gains); a row that fits even so leaves its last gains to the tip in letters a little bigger.
    private const float MinScale = 0.65f;
    private const float CrowdedScale = 0.75f;
    private const float NamedScale = 0.85f;
    private const float FirstLineScale = 0.9f;
    private const float RefusedScale = 0.7f;
    private const float ChipIcon = 16;
    // Where a chip's text starts: after its padding and its icon.
    private const float TextLeft = 4 + ChipIcon + 2;
    private const float TextRight = 6;

    /// <summary>The line the chips and the reason sit on; its left edge is where they start.</summary>
    public GameObject? Line;
    public Label? Reason;
    public Image? Icon;
    /// <summary>The row's caption and where it sits: on the first line, or in the middle when the second line is empty.</summary>
    public GameObject? Caption;
    public float CaptionTop, CaptionMiddle;
    /// <summary>A row of three lines: the reason gets the middle one; with no reason the caption and the costs close up around the middle.</summary>
    public bool ThreeLines;
    /// <summary>On a row of three lines, where the middle line and the last one are.</summary>
    public float MiddleY, LastY;
    /// <summary>The caption's size of letters on a row with room to spare.</summary>
    public float CaptionFont = 22;
    /// <summary>Where the icon sits and how big it is: in the middle of a row of one line, up beside the caption of one of two.</summary>
    public (Vec2 At, Vec2 Size) IconMiddle, IconUp;
    /// <summary>Where the second line starts when it may run under the icon (the row has nothing else down its left side).</summary>
    public float UnderIcon;
    /// <summary>Where the gain chips lie: over the whole row, on the caption's line or after the costs.</summary>
    public GameObject? Gains;
    /// <summary>The plan the row runs: a topic or a gift row is named after its topic or gift, not its action.</summary>
    public ActionPlan? Plan;
    /// <summary>
    /// What the press gives always goes on the second line, never beside the caption: rows of one list that give the
    /// same thing (every gift's "+1件") keep it in the same place whatever their captions' lengths.
    /// </summary>
    public bool GainsUnder;

    /// <summary>Whether a press would be refused now.</summary>
    public bool Dimmed { get; private set; }

    /// <summary>The share of their full size the chips' letters have now: below 1 on a crowded row.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The share of their full size the letters of what the press gives have now.</summary>
    public float GainScale { get; private set; } = 1;

    /// <summary>True when the row fits in no layout even in the smallest letters: its last gains may be left to the tip.</summary>
    public bool Crowded { get; private set; }

    /// <summary>The need behind the dimming, or null.</summary>
    public CheckNeed? Need { get; private set; }

    // What the row was last laid out for.
    private bool shown;
    private ActionCosts shownCosts;
    private string? shownReason, shownCaption;
    private float shownRight;
    private readonly List<ActionGain> shownGains = new();

    private bool SameGains(IReadOnlyList<ActionGain> gains)
    {
        if (gains.Count != shownGains.Count) return false;
        for (var i = 0; i < gains.Count; i++)
        {
            if (gains[i] != shownGains[i]) return false;
        }
        return true;
    }

    private static readonly ActionChip[] Order = { ActionChip.Money, ActionChip.Energy, ActionChip.Health, ActionChip.Clean, ActionChip.Time };

    /// <summary>How many of what a press raises the row can show after its costs.</summary>
    public const int GainChips = 6;
    private const float GainText = 17;
    private const float GainPad = 5;
    // Between two gains in one pill.
    private const string GainSeparator = "  ";

    protected internal override void OnShow() => Refresh();

    // Money, energy, the hour and affection change with every action, in this scene or on the way
    // here; reading them is a handful of lookups, so the row simply follows them.
    protected internal override void OnFrame() => Refresh();

    public void Refresh()
    {
        var controller = GetComponent<ChooseBtnController>();
        var plan = Plan ?? ActionCatalog.All.Find(GameObject.Name)?.Plan;
        if (controller == null || Line == null || plan == null || (plan.UsesItem && controller.Item == null)) return;
        var costs = plan.Costs(controller);
        var need = plan.Refusal(controller);
        var gains = plan.Gains(controller);
        var reason = need != null ? CheckWords.Reason(need) : "";
        // What else the first line shows (a topic's mark) and a caption that names someone take room too. Compared
        // field by field, so a row that stays as it was costs no garbage a frame.
        var firstRight = FirstLineRight(GameObject.Size.X);
        var caption = Caption?.GetComponent<Label>()?.Text;
        if (shown && costs == shownCosts && reason == shownReason && firstRight == shownRight && caption == shownCaption && SameGains(gains)) return;
        (shown, shownCosts, shownReason, shownRight, shownCaption) = (true, costs, reason, firstRight, caption);
        shownGains.Clear();
        shownGains.AddRange(gains);
        Need = need;
        SetDimmed(need != null);
        Lay(costs, need, reason, need != null ? CheckWords.ShortReason(need) : "", gains);
    }

    /// <summary>
    /// Builds and lays out a row that belongs to no scene, with costs, a reason and gains of each kind, and drops it:
    /// the code a first menu runs to show its rows is then ready before any menu is shown. It reads and changes
    /// nothing of the game, so the window runs it while the game is handed over to the main thread.
    /// </summary>
    public static void WarmUp()
    {
        var row = new GameObject("WarmUp") { Size = new Vec2(420, 68) };
        var caption = new GameObject("Caption", row) { Position = new Vec2(150, 34), Size = new Vec2(200, 30) };
        caption.Add(new Label { Text = "WarmUp", FontSize = 22 });
        var look = Build(row);
        var gains = ActionPlan.InShownOrder([new("a", 3, Left: true), new("b", 12), new("c", -2)], [new("d", 0, Said: true)]);
        look.Lay(new ActionCosts(-20, -10, 30, -5, -2), null, "", "", gains);
        look.Lay(new ActionCosts(-20000, -10, 30, -5, -2), new CheckNeed(CheckKind.Money, "", 20000, 5), "WarmUp WarmUp", "WarmUp", gains);
    }

    private void SetDimmed(bool dimmed)
    {
        Dimmed = dimmed;
        if (GetComponent<ButtonLook>() is { } look) look.Dimmed = dimmed;
        if (GetComponent<UiButton>() is { } button) button.NormalTint = dimmed ? DimTint : Rgba.White;
        if (Icon != null) Icon.Color = dimmed ? Rgba.White.WithAlpha(0.5f) : Rgba.White;
    }

    private static readonly Rgba DimTint = new(0.9f, 0.88f, 0.86f, 1f);

    // The second line holds, left to right, the reason and then the costs; what the press gives goes as one
    // group at the right end of the first line, after the caption, or, when the caption leaves too little room,
    // the rest of it under there at the right end of the second line, apart from the costs. When all of it does not fit, the letters get
    // smaller (down to a size still easy to read) before anything is left to the tip.
    private void Lay(ActionCosts costs, CheckNeed? need, string reason, string shortReason, IReadOnlyList<ActionGain> gains)
    {
        var line = Line!;
        // On a row of three lines the reason has the middle line to itself and the costs the whole last one.
        var ownLine = ThreeLines && reason.Length > 0;
        var captionTop = CaptionTop;
        if (ThreeLines)
        {
            var closeUp = ownLine ? 0 : (LastY - MiddleY) / 2;
            captionTop = CaptionTop + closeUp;
            line.Position = new Vec2(line.Position.X, LastY - closeUp);
        }
        var chips = new List<(GameObject Pill, ActionChip Chip, int Value, string Text)>();
        var lineRight = line.Position.X + line.Size.X / 2;
        var underIcon = LeftFree();
        var lineLeft = underIcon ? UnderIcon : Caption is { } caption ? Math.Min(lineRight, caption.Position.X - caption.Size.X / 2) : UnderIcon;
        line.Position = new Vec2((lineLeft + lineRight) / 2, line.Position.Y);
        line.Size = new Vec2(lineRight - lineLeft, line.Size.Y);
        foreach (var chip in Order)
        {
            var pill = line.Find(chip.ToString());
            if (pill == null) continue;
            pill.SetActive(false);
            var value = costs.Of(chip);
            if (value != 0 && !Says(need, chip)) chips.Add((pill, chip, value, ChipWords(chip, value)));
        }
        var pills = new List<GameObject>();
        for (var i = 0; i < GainChips; i++)
        {
            if (Gains?.Find("Gain" + i) is not { } pill) continue;
            pill.SetActive(false);
            pills.Add(pill);
        }
        var captionWords = Caption?.GetComponent<Label>();
        var right = line.Position.X + line.Size.X / 2;
        var geometry = captionWords == null
            ? new Geometry(line.Position.X - line.Size.X / 2, right, GameObject.Size.X, 0, 0, 1, FirstLineRight(right))
            : new Geometry(line.Position.X - line.Size.X / 2, right, Caption!.Position.X - Caption.Size.X / 2, CaptionFont,
                Math.Max(1, Widgets.TextWidth(captionWords.Text, 1)), Caption.Size.X, FirstLineRight(right));
        if (GainsUnder) geometry = geometry with { FirstRight = geometry.CaptionLeft };

        Layout? plan = null;
        float? gainsFrom = ownLine ? geometry.Left + Math.Min(line.Size.X, Widgets.TextWidth(Label.Show(reason), ChipText) + 4) + GroupGap : null;
        var reasons = ownLine ? new[] { "" } : new[] { Label.Show(reason), Label.Show(shortReason) }.Distinct().ToArray();
        // What the press gives goes whole on one line in full-size letters if it can, else it keeps beside the caption
        // in a little smaller letters; only then is it split over both lines or made smaller still.
        plan = Try(geometry, chips, reasons[0], gains, pills.Count, 1, 1, false, false, split: false, gainsFrom: gainsFrom);
        for (var scale = 0.95f; scale >= FirstLineScale - 0.001f && plan == null; scale -= 0.05f)
            plan = Try(geometry, chips, reasons[0], gains, pills.Count, 1, scale, true, false, gainsFrom: gainsFrom);
        // A refused row's reason and costs crowd its second line: what the press gives keeps its letters (beside the
        // caption, the last of it after the costs) while only the reason and the costs get smaller.
        for (var gainScale = 1f; gainScale >= FirstLineScale - 0.001f && plan == null && reason.Length > 0; gainScale -= 0.05f)
        {
            for (var scale = 1f; scale >= RefusedScale - 0.001f && plan == null; scale -= 0.05f)
                plan = Try(geometry, chips, reasons[0], gains, pills.Count, scale, gainScale, false, false, gainsFrom: gainsFrom);
        }
        // A reason keeps the name of whom it is about (a row in the kitchen may need 阿伟's affection) while the letters
        // are still near full size; only then does it give up the name for letters that stay bigger.
        for (var scale = 1f; scale >= NamedScale - 0.001f && plan == null; scale -= 0.05f)
            plan = Try(geometry, chips, reasons[0], gains, pills.Count, scale, scale, false, false, gainsFrom: gainsFrom);
        for (var scale = 1f; scale >= MinScale - 0.001f && plan == null; scale -= 0.05f)
        {
            foreach (var words in reasons) plan ??= Try(geometry, chips, words, gains, pills.Count, scale, scale, false, false, gainsFrom: gainsFrom);
        }
        Crowded = plan == null;
        plan ??= Try(geometry, chips, reasons[^1], gains, pills.Count, CrowdedScale, CrowdedScale, false, true, gainsFrom: gainsFrom)!;
        Scale = Math.Min(plan.Scale, plan.GainScale);
        GainScale = plan.GainScale;

        // A row with nothing on its second line (a free action, a bet) keeps its caption, its icon and what it
        // gives in the middle, as a plain row does.
        var secondUsed = ownLine || plan.ReasonWidth > 0 || plan.Costs.Any(c => !c.Up) || plan.Gains.Any(g => !g.First);
        var firstY = secondUsed ? captionTop : CaptionMiddle;
        var y2 = line.Size.Y / 2;
        if (Reason != null && ownLine)
        {
            var shown = Label.Show(reason);
            var size = Math.Clamp((line.Size.X - 4) / Widgets.TextWidth(shown, 1), MinReasonText, ChipText);
            var width = Math.Min(line.Size.X, Widgets.TextWidth(shown, size) + 4);
            Reason.Text = shown;
            Reason.FontSize = size;
            Reason.GameObject.SetActive(true);
            Reason.GameObject.Size = new Vec2(width, ChipHeight);
            Reason.GameObject.Position = new Vec2(width / 2, y2 - (line.Position.Y - MiddleY));
        }
        else if (Reason != null)
        {
            Reason.Text = plan.Reason;
            Reason.FontSize = plan.ReasonSize;
            Reason.GameObject.SetActive(plan.ReasonWidth > 0);
            Reason.GameObject.Size = new Vec2(plan.ReasonWidth, ChipHeight);
            Reason.GameObject.Position = new Vec2(plan.ReasonWidth / 2, y2);
        }
        foreach (var (index, left, up) in plan.Costs)
        {
            var c = chips[index];
            var width = ChipWidth(c.Text, plan.Scale);
            var pill = c.Pill;
            pill.SetActive(true);
            pill.Size = new Vec2(width, ChipHeight);
            pill.Position = new Vec2(left - geometry.Left + width / 2, up ? firstY - (line.Position.Y - line.Size.Y / 2) : y2);
            pill.GetComponent<Image>()!.Color = ChipColour(c.Chip, c.Value);
            // The icon and the padding shrink with the letters, so a crowded row of four costs keeps room for its gains.
            if (pill.Find("Icon") is { } icon)
                (icon.Position, icon.Size) = (new Vec2((4 + ChipIcon / 2) * plan.Scale, ChipHeight / 2), new Vec2(ChipIcon, ChipIcon) * plan.Scale);
            var label = pill.Find("Text")!;
            label.Size = new Vec2(width - TextLeft * plan.Scale, ChipHeight);
            label.Position = new Vec2(TextLeft * plan.Scale + label.Size.X / 2, ChipHeight / 2);
            var words = label.GetComponent<Label>()!;
            words.Text = c.Text;
            words.FontSize = ChipText * plan.Scale;
        }
        var secondY = ownLine ? MiddleY : line.Position.Y;
        var used = 0;
        foreach (var (from, to, left, first) in plan.Gains)
        {
            var pill = pills[used++];
            var (a, b) = (from, to);
            var text = RunWords(gains, a, b);
            var size = GainText * plan.GainScale;
            var width = GainPad * 2 + Widgets.TextWidth(text, size);
            pill.SetActive(true);
            pill.Size = new Vec2(width, ChipHeight);
            pill.Position = new Vec2(left + width / 2, first ? firstY : secondY);
            pill.GetComponent<Image>()!.Color = Kind(gains[a]) switch { 0 => LeftColour, 1 => LossColour, _ => GainColour };
            var label = pill.Find("Text")!;
            label.Size = new Vec2(width - GainPad * 2, ChipHeight);
            label.Position = new Vec2(width / 2, ChipHeight / 2);
            var words = label.GetComponent<Label>()!;
            words.Text = text;
            words.FontSize = size;
        }
        if (Caption != null) Caption.Position = new Vec2(Caption.Position.X, firstY);
        if (captionWords != null) captionWords.FontSize = geometry.CaptionAt(plan.GainScale);
        if (Icon != null) (Icon.GameObject.Position, Icon.GameObject.Size) = underIcon && secondUsed ? (new Vec2(IconUp.At.X, firstY), IconUp.Size) : IconMiddle;
    }

    // The row's room in its own units: the second line's two ends; where the caption starts, its full size,
    // its width at size 1 and the most it may take; and where the first line ends.
    private sealed record Geometry(float Left, float Right, float CaptionLeft, float CaptionSize, float CaptionWide, float CaptionRoom, float FirstRight)
    {
        // A crowded row's caption gives up half as much of its size as the chips; a long name given to someone
        // makes it smaller still, to stay on its row.
        public float CaptionAt(float scale) => Math.Min(CaptionSize * (1 + scale) / 2, CaptionRoom / CaptionWide);

        // Where the caption's words end on the first line, with a little air after them.
        public float FirstAt(float scale) => CaptionLeft + Math.Min(CaptionRoom, CaptionWide * CaptionAt(scale)) + 8;
    }

    // Where everything goes at one size of the letters: the reason's width and size, each cost's left end (and
    // whether it went up beside the caption), each run of gains' left end and line.
    private sealed record Layout(float Scale, float GainScale, string Reason, float ReasonWidth, float ReasonSize, List<(int Index, float Left, bool Up)> Costs,
        List<(int From, int To, float Left, bool First)> Gains);

    private static Layout? Try(Geometry g, List<(GameObject Pill, ActionChip Chip, int Value, string Text)> chips, string reason,
        IReadOnlyList<ActionGain> gains, int pills, float scale, float gainScale, bool firstOnly, bool anyway, bool split = true, float? gainsFrom = null)
    {
        var room = g.Right - g.Left;
        var first = g.FirstAt(gainScale);
        var costsWidth = chips.Sum(c => ChipWidth(c.Text, scale)) + Math.Max(0, chips.Count - 1) * ChipGap;
        float reasonWidth = 0, reasonSize = ChipText * scale;
        if (reason.Length > 0)
        {
            // The reason gives way first: it takes what the costs leave of the line, in smaller letters when it must
            // (and the row tries it in fewer words when even those do not fit).
            var leave = room - costsWidth - (chips.Count > 0 ? ReasonGap : 0) - 4;
            reasonSize = leave / Widgets.TextWidth(reason, 1);
            if (reasonSize < MinReasonText && !anyway) return null;
            reasonSize = Math.Clamp(reasonSize, MinReasonText, Math.Max(MinReasonText, ChipText * scale));
            reasonWidth = Math.Min(room, Widgets.TextWidth(reason, reasonSize) + 4);
        }
        var x = g.Left + (reasonWidth > 0 ? reasonWidth + ReasonGap : 0);
        var costs = new List<(int Index, float Left, bool Up)>();
        var up = new List<int>();
        for (var i = 0; i < chips.Count; i++)
        {
            var w = ChipWidth(chips[i].Text, scale);
            if (x + w > g.Right)
            {
                up.Add(i);
                continue;
            }
            costs.Add((i, x, false));
            x += w + ChipGap;
        }
        if (up.Count > 0 && !anyway) return null;
        var costsEnd = costs.Count > 0 || reasonWidth > 0 ? x - ChipGap + GroupGap : g.Left;
        // On a row of three lines what the first line leaves over goes after the reason on the middle line.
        if (gainsFrom is { } from) costsEnd = from;

        // What the press gives: all at the end of the first line, else the first ones there and the rest under them at the end of the
        // second line, else all at the end of the second line.
        float Width(int from, int to) => GainsWidth(gains, from, to, gainScale);
        List<(int From, int To, float Left, bool First)> Put(int from, int to, float left, bool first)
        {
            var list = new List<(int, int, float, bool)>();
            foreach (var (a, b) in Runs(gains, from, to))
            {
                list.Add((a, b, left, first));
                left += Width(a, b) + ChipGap;
            }
            return list;
        }
        var n = gains.Count;
        List<(int From, int To, float Left, bool First)>? laid = null;
        if (first + Width(0, n) <= g.FirstRight) laid = Put(0, n, g.FirstRight - Width(0, n), true);
        for (var k = n - 1; k >= 1 && laid == null && !firstOnly && split; k--)
        {
            if (first + Width(0, k) <= g.FirstRight && costsEnd + Width(k, n) <= g.Right)
                laid = Put(0, k, g.FirstRight - Width(0, k), true).Concat(Put(k, n, g.Right - Width(k, n), false)).ToList();
        }
        if (laid == null && !firstOnly && costsEnd + Width(0, n) <= g.Right) laid = Put(0, n, g.Right - Width(0, n), false);
        if (laid != null && laid.Count > pills) laid = null;
        if (laid == null && n > 0 && !anyway) return null;
        if (laid == null)
        {
            // What fits nowhere whole is left to the tip; the first ones still go after the caption.
            var fit = n;
            while (fit > 0 && (first + Width(0, fit) > g.FirstRight || Runs(gains, 0, fit).Count() > pills)) fit--;
            laid = Put(0, fit, g.FirstRight - Width(0, fit), true);
        }
        // A cost that found no room on its line (a narrow button's time) goes up beside the caption, apart from the gains.
        var at = first;
        var end = laid.Where(l => l.First).Select(l => l.Left - GroupGap).DefaultIfEmpty(g.FirstRight).Min();
        foreach (var i in up)
        {
            var w = ChipWidth(chips[i].Text, scale);
            if (at + w > end) continue;
            costs.Add((i, at, true));
            at += w + ChipGap;
        }
        return new Layout(scale, gainScale, reason, reasonWidth, reasonSize, costs, laid);
    }

    // The gains from..to as their pills show them, side by side.
    private static float GainsWidth(IReadOnlyList<ActionGain> gains, int from, int to, float scale)
    {
        var w = 0f;
        var count = 0;
        foreach (var (a, b) in Runs(gains, from, to))
        {
            w += GainPad * 2 + Widgets.TextWidth(RunWords(gains, a, b), GainText * scale);
            count++;
        }
        return w + Math.Max(0, count - 1) * ChipGap;
    }

    private static float ChipWidth(string text, float scale) => (TextLeft + TextRight) * scale + Widgets.TextWidth(text, ChipText * scale);

    // The gains from..to in runs of one colour: what is left of a count, gains, losses.
    private static IEnumerable<(int From, int To)> Runs(IReadOnlyList<ActionGain> gains, int from, int to)
    {
        var start = from;
        for (var i = from + 1; i <= to; i++)
        {
            if (i < to && Kind(gains[i]) == Kind(gains[start])) continue;
            yield return (start, i);
            start = i;
        }
    }

    private static int Kind(ActionGain g) => g.Left ? 0 : g.Amount < 0 && !g.Said ? 1 : 2;

    private static string RunWords(IReadOnlyList<ActionGain> gains, int from, int to) =>
        string.Join(GainSeparator, Enumerable.Range(from, to - from).Select(i => GainWords(gains[i])));

    // Whether the row's left side holds nothing but its icon (a contact's portrait fills it from top to bottom).
    private bool LeftFree()
    {
        if (Icon == null || !Icon.GameObject.ActiveSelf || Caption == null) return false;
        var captionLeft = Caption.Position.X - Caption.Size.X / 2;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || ReferenceEquals(child, Caption) || ReferenceEquals(child, Line) || ReferenceEquals(child, Gains)
                || ReferenceEquals(child, Icon.GameObject)) continue;
            if (child.Position.X - child.Size.X / 2 < captionLeft) return false;
        }
        return true;
    }

    // Where the first line ends: before anything else the row shows there (a gift's count, a topic's mark).
    private float FirstLineRight(float right)
    {
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || ReferenceEquals(child, Caption) || ReferenceEquals(child, Line) || ReferenceEquals(child, Gains)
                || ReferenceEquals(child, Icon?.GameObject) || child.Position.Y >= Line!.Position.Y - ChipHeight / 2) continue;
            right = Math.Min(right, child.Position.X - child.Size.X / 2 - ChipGap);
        }
        return right;
    }

    private static bool Says(CheckNeed? need, ActionChip chip) => need != null && chip switch
    {
        ActionChip.Money => need.Kind == CheckKind.Money,
        ActionChip.Energy => need.Kind == CheckKind.Attribute && need.Subject == Core.Property.Action,
        ActionChip.Clean => need.Kind == CheckKind.Attribute && need.Subject == Core.Property.Clean,
        ActionChip.Health => need.Kind == CheckKind.Attribute && need.Subject == Core.Property.Healthy,
        _ => false,
    };

    /// <summary>The words on a chip: a signed amount of money, energy, health or cleanliness, or the time the action takes.</summary>
    public static string ChipWords(ActionChip chip, int value)
    {
        if (chip != ActionChip.Time) return ActionStep.Signed(value);
        var (h, m) = (value / 60, value % 60);
        return h == 0 ? Words.Format("ChipMinutes", m) : m == 0 ? Words.Format("ChipHours", h) : Words.Format("ChipHoursMinutes", h, m);
    }

    /// <summary>The words on a gain chip: "清洁+100", or for a count used up what is left of it.</summary>
    public static string GainWords(ActionGain gain) =>
        gain.Said ? gain.Word : gain.Left ? string.Format(CultureInfo.InvariantCulture, gain.Word, gain.Amount) : gain.Word + ActionStep.Signed(gain.Amount);

    private static readonly Rgba GainColour = Rgba.Hex("#DCEBCF");
    private static readonly Rgba LeftColour = Rgba.Hex("#E9E1F2");
    // A gift someone dislikes lowers their affection: its chip wears the colour of a cost.
    private static readonly Rgba LossColour = Rgba.Hex("#F6D9D2");

    private static Rgba ChipColour(ActionChip chip, int value) => chip switch
    {
        ActionChip.Money => Rgba.Hex("#F8E6B8"),
        ActionChip.Energy or ActionChip.Health or ActionChip.Clean => value < 0 ? LossColour : GainColour,
        _ => Rgba.Hex("#D6E8E6"),
    };

    // The icon of a row with two lines: as big as the room between the row's top and the second line allows,
    // its left edge kept, on the caption's line.
    private static (Vec2, Vec2) UpBeside(GameObject icon, float captionTop, float lineTop)
    {
        var side = Math.Min(icon.Size.X, 2 * (lineTop - captionTop) - 4);
        return (new Vec2(icon.Position.X - icon.Size.X / 2 + side / 2, captionTop), new Vec2(side, side));
    }

    /// <summary>
    /// Builds the chip line into an action's row: the caption moves up to the first line, and the
    /// chips and the reason fill the second one below it.
    /// </summary>
    public static ActionRowLook Build(GameObject row)
    {
        CheckWords.Load();
        var size = row.Size;
        var caption = row.Find("Caption");
        var left = 12f;
        // The two lines share what the row's height leaves over them in fixed shares (7 px above the
        // caption, 3 between, 6 under the chips in a menu's 68 px row), so a shorter button on a page
        // keeps its caption clear of its chips.
        var spare = Math.Max(0, size.Y - 2 * ChipHeight);
        // A row tall enough for three lines keeps the menu row's air above and below and 3 px between the lines.
        var three = size.Y >= Menus.ReasonRowHeight - 0.5f;
        if (three) spare = Menus.ActionRowHeight - 2 * ChipHeight;
        var captionTop = spare * 7 / 16 + ChipHeight / 2;
        var middleY = captionTop + ChipHeight + 3;
        var lastY = size.Y - spare * 6 / 16 - ChipHeight / 2;
        if (caption != null)
        {
            left = caption.Position.X - caption.Size.X / 2;
            caption.Position = new Vec2(caption.Position.X, captionTop);
            caption.Size = new Vec2(caption.Size.X, 30);
        }
        var icon = row.Find("Icon");
        var line = new GameObject("Chips", row)
        {
            Position = new Vec2((left + size.X - 8) / 2, lastY),
            Size = new Vec2(size.X - 8 - left, ChipHeight),
        };
        var reason = new GameObject("Reason", line) { Size = new Vec2(0, ChipHeight) };
        var reasonLabel = reason.Add(new Label { FontSize = ChipText, Color = Palette.Alert, Align = TextAlign.Left });
        foreach (var chip in Order)
        {
            var pill = new GameObject(chip.ToString(), line) { Size = new Vec2(ChipHeight, ChipHeight) };
            pill.Add(new Image { Color = ChipColour(chip, -1), CornerRadius = ChipHeight / 2, RaycastTarget = false, Lit = false });
            var sprite = Icons.Sprite(chip switch { ActionChip.Money => "money", ActionChip.Energy => "energy", ActionChip.Health => "health", ActionChip.Clean => "clean", _ => "clock" });
            if (sprite != null) Widgets.Icon(pill, sprite, new Vec2(4 + ChipIcon / 2, ChipHeight / 2), new Vec2(ChipIcon, ChipIcon));
            var text = new GameObject("Text", pill) { Size = new Vec2(10, ChipHeight) };
            text.Add(new Label { FontSize = ChipText, Color = Palette.Ink, Align = TextAlign.Left });
            pill.SetActive(false);
        }
        var gainsOver = new GameObject("Gains", row) { Position = size / 2, Size = size };
        for (var i = 0; i < GainChips; i++)
        {
            var pill = new GameObject("Gain" + i, gainsOver) { Size = new Vec2(ChipHeight, ChipHeight) };
            pill.Add(new Image { Color = GainColour, CornerRadius = ChipHeight / 2, RaycastTarget = false, Lit = false });
            var text = new GameObject("Text", pill) { Size = new Vec2(10, ChipHeight) };
            text.Add(new Label { FontSize = GainText, Color = Palette.Ink, Align = TextAlign.Center });
            pill.SetActive(false);
        }
        var lineTop = (three ? middleY : line.Position.Y) - ChipHeight / 2;
        return row.Add(new ActionRowLook
        {
            IconMiddle = icon == null ? default : (icon.Position, icon.Size),
            // The second line runs under the icon too: on a row with two lines the icon moves up beside the caption.
            UnderIcon = icon == null ? left : Math.Min(left, icon.Position.X - icon.Size.X / 2),
            IconUp = icon == null ? default : UpBeside(icon, captionTop, lineTop),
            Line = line,
            Gains = gainsOver,
            Reason = reasonLabel,
            Icon = row.Find("Icon")?.GetComponent<Image>(),
            Caption = caption,
            CaptionTop = captionTop,
            ThreeLines = three,
            MiddleY = middleY,
            LastY = lastY,
            CaptionFont = caption?.GetComponent<Label>()?.FontSize ?? 22,
            CaptionMiddle = size.Y / 2,
        });
    }
}
