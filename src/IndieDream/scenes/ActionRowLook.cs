using System.Globalization;
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// The second line of an action's menu row: chips with what a press spends or gives (money, energy,
/// time), read off the action's plan, and, when a check would refuse now, the reason in words with
/// the row dimmed. The row still presses: the check then shows its warning as always.
/// </summary>
public sealed class ActionRowLook : Component
{
    public const float ChipHeight = 26;
    public const float ChipText = 18;
    private const float ChipGap = 6;
    private const float ChipIcon = 16;
    // Where a chip's text starts: after its padding and its icon.
    private const float TextLeft = 5 + ChipIcon + 3;

    /// <summary>The line the chips and the reason sit on; its left edge is where they start.</summary>
    public GameObject? Line;
    public Label? Reason;
    public Image? Icon;
    /// <summary>The row's caption and where it sits: on the first line, or in the middle when the second line is empty.</summary>
    public GameObject? Caption;
    public float CaptionTop, CaptionMiddle;
    /// <summary>Where the gain chips lie: over the whole row, on the caption's line or after the costs.</summary>
    public GameObject? Gains;
    /// <summary>The plan the row runs: a topic or a gift row is named after its topic or gift, not its action.</summary>
    public ActionPlan? Plan;

    /// <summary>Whether a press would be refused now.</summary>
    public bool Dimmed { get; private set; }

    /// <summary>The need behind the dimming, or null.</summary>
    public CheckNeed? Need { get; private set; }

    private string? shown;

    private static readonly ActionChip[] Order = { ActionChip.Money, ActionChip.Energy, ActionChip.Time };

    /// <summary>How many of what a press raises the row can show after its costs.</summary>
    public const int GainChips = 4;
    private const float GainText = 17;
    private const float GainPad = 5;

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
        var key = string.Create(CultureInfo.InvariantCulture, $"{costs.Money}/{costs.Energy}/{costs.Minutes}/{reason}");
        foreach (var g in gains) key += string.Create(CultureInfo.InvariantCulture, $"/{g.Word}{g.Amount}");
        if (key == shown) return;
        shown = key;
        Need = need;
        SetDimmed(need != null);
        Lay(costs, need, reason, gains);
    }

    private void SetDimmed(bool dimmed)
    {
        Dimmed = dimmed;
        if (GetComponent<ButtonLook>() is { } look) look.Dimmed = dimmed;
        if (GetComponent<UiButton>() is { } button) button.NormalTint = dimmed ? DimTint : Rgba.White;
        if (Icon != null) Icon.Color = dimmed ? Rgba.White.WithAlpha(0.5f) : Rgba.White;
    }

    private static readonly Rgba DimTint = new(0.9f, 0.88f, 0.86f, 1f);

    // Left to right: the reason first, then each chip that has a figure and still fits on the line.
    // A chip saying what the reason says already (the price when money is short) is left out.
    private void Lay(ActionCosts costs, CheckNeed? need, string reason, IReadOnlyList<ActionGain> gains)
    {
        var line = Line!;
        var x = 0f;
        var room = line.Size.X;
        if (Reason != null)
        {
            Reason.Text = reason;
            var w = reason.Length == 0 ? 0 : Math.Min(room, Widgets.TextWidth(reason, Reason.FontSize) + 4);
            Reason.GameObject.SetActive(w > 0);
            Reason.GameObject.Size = new Vec2(w, ChipHeight);
            Reason.GameObject.Position = new Vec2(w / 2, line.Size.Y / 2);
            if (w > 0) x = w + ChipGap * 2;
        }
        var lineLeft = line.Position.X - line.Size.X / 2;
        var lineTop = line.Position.Y - line.Size.Y / 2;
        var right = lineLeft + room;
        var first = CaptionEnd();
        var firstRowUsed = false;
        foreach (var chip in Order)
        {
            var pill = line.Find(chip.ToString());
            if (pill == null) continue;
            var value = costs.Of(chip);
            var text = value == 0 || Says(need, chip) ? "" : ChipWords(chip, value);
            var width = text.Length == 0 ? 0 : TextLeft + Widgets.TextWidth(text, ChipText) + 7;
            // A cost that finds no room on its line goes up beside a short caption (a narrow button's time, say).
            var onFirst = width > 0 && x + width > room && first + width <= right;
            var fits = width > 0 && (x + width <= room || onFirst);
            pill.SetActive(fits);
            if (!fits) continue;
            pill.Size = new Vec2(width, ChipHeight);
            if (onFirst)
            {
                pill.Position = new Vec2(first - lineLeft + width / 2, CaptionTop - lineTop);
                first += width + ChipGap;
                firstRowUsed = true;
            }
            else pill.Position = new Vec2(x + width / 2, line.Size.Y / 2);
            pill.GetComponent<Image>()!.Color = ChipColour(chip, value);
            var label = pill.Find("Text")!;
            label.Size = new Vec2(width - TextLeft, ChipHeight);
            label.Position = new Vec2(TextLeft + label.Size.X / 2, ChipHeight / 2);
            label.GetComponent<Label>()!.Text = text;
            if (!onFirst) x += width + ChipGap;
        }
        // Then what the press raises, biggest first: on the first line after the caption while there is
        // room, then after the costs; each chip that fits nowhere whole is left to the tip.
        var second = lineLeft + x;
        for (var i = 0; i < GainChips; i++)
        {
            var pill = Gains?.Find("Gain" + i);
            if (pill == null) continue;
            var text = i < gains.Count ? GainWords(gains[i]) : "";
            var width = text.Length == 0 ? 0 : GainPad * 2 + Widgets.TextWidth(text, GainText);
            float? at = null, y = null;
            if (width > 0 && first + width <= right)
            {
                (at, y) = (first, CaptionTop);
                first += width + ChipGap;
                firstRowUsed = true;
            }
            else if (width > 0 && second + width <= right)
            {
                (at, y) = (second, lineTop + line.Size.Y / 2);
                second += width + ChipGap;
            }
            pill.SetActive(at != null);
            if (at == null) continue;
            pill.Size = new Vec2(width, ChipHeight);
            pill.Position = new Vec2(at.Value + width / 2, y!.Value);
            pill.GetComponent<Image>()!.Color = gains[i].Left ? Rgba.Hex("#E9E1F2") : gains[i].Amount < 0 ? LossColour : GainColour;
            var label = pill.Find("Text")!;
            label.Size = new Vec2(width - GainPad * 2, ChipHeight);
            label.Position = new Vec2(width / 2, ChipHeight / 2);
            label.GetComponent<Label>()!.Text = text;
        }
        x = Math.Max(x, second - lineLeft);
        if (firstRowUsed) x = Math.Max(x, 1);
        // A row with nothing on its second line (a free action, a medicine while some are left)
        // keeps its caption in the middle, as a plain row does.
        if (Caption != null) Caption.Position = new Vec2(Caption.Position.X, x > 0 ? CaptionTop : CaptionMiddle);
    }

    private static bool Says(CheckNeed? need, ActionChip chip) => need != null && chip switch
    {
        ActionChip.Money => need.Kind == CheckKind.Money,
        ActionChip.Energy => need.Kind == CheckKind.Attribute && need.Subject == Core.Property.Action,
        _ => false,
    };

    /// <summary>The words on a chip: a signed amount of money or energy, or the time the action takes.</summary>
    public static string ChipWords(ActionChip chip, int value)
    {
        if (chip != ActionChip.Time) return ActionStep.Signed(value);
        var (h, m) = (value / 60, value % 60);
        return h == 0 ? Words.Format("ChipMinutes", m) : m == 0 ? Words.Format("ChipHours", h) : Words.Format("ChipHoursMinutes", h, m);
    }

    // Where the caption's words end on the first line, with a little air after them.
    private float CaptionEnd()
    {
        if (Caption?.GetComponent<Label>() is not { } label) return GameObject.Size.X;
        var left = Caption.Position.X - Caption.Size.X / 2;
        return left + Math.Min(Caption.Size.X, Widgets.TextWidth(label.Text, label.FontSize)) + 10;
    }

    /// <summary>The words on a gain chip: "清洁+100", or for a count used up what is left of it.</summary>
    public static string GainWords(ActionGain gain) =>
        gain.Left ? string.Format(CultureInfo.InvariantCulture, gain.Word, gain.Amount) : gain.Word + ActionStep.Signed(gain.Amount);

    private static readonly Rgba GainColour = Rgba.Hex("#DCEBCF");
    // A gift someone dislikes lowers their affection: its chip wears the colour of a cost.
    private static readonly Rgba LossColour = Rgba.Hex("#F6D9D2");

    private static Rgba ChipColour(ActionChip chip, int value) => chip switch
    {
        ActionChip.Money => Rgba.Hex("#F8E6B8"),
        ActionChip.Energy => value < 0 ? LossColour : GainColour,
        _ => Rgba.Hex("#D6E8E6"),
    };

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
        if (caption != null)
        {
            left = caption.Position.X - caption.Size.X / 2;
            caption.Position = new Vec2(caption.Position.X, spare * 7 / 16 + ChipHeight / 2);
            caption.Size = new Vec2(caption.Size.X, 30);
        }
        var line = new GameObject("Chips", row)
        {
            Position = new Vec2((left + size.X - 8) / 2, size.Y - spare * 6 / 16 - ChipHeight / 2),
            Size = new Vec2(size.X - 8 - left, ChipHeight),
        };
        var reason = new GameObject("Reason", line) { Size = new Vec2(0, ChipHeight) };
        var reasonLabel = reason.Add(new Label { FontSize = ChipText, Color = Palette.Alert, Align = TextAlign.Left });
        foreach (var chip in Order)
        {
            var pill = new GameObject(chip.ToString(), line) { Size = new Vec2(ChipHeight, ChipHeight) };
            pill.Add(new Image { Color = ChipColour(chip, -1), CornerRadius = ChipHeight / 2, RaycastTarget = false, Lit = false });
            var sprite = Icons.Sprite(chip switch { ActionChip.Money => "money", ActionChip.Energy => "energy", _ => "clock" });
            if (sprite != null) Widgets.Icon(pill, sprite, new Vec2(5 + ChipIcon / 2, ChipHeight / 2), new Vec2(ChipIcon, ChipIcon));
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
        return row.Add(new ActionRowLook
        {
            Line = line,
            Gains = gainsOver,
            Reason = reasonLabel,
            Icon = row.Find("Icon")?.GetComponent<Image>(),
            Caption = caption,
            CaptionTop = spare * 7 / 16 + ChipHeight / 2,
            CaptionMiddle = size.Y / 2,
        });
    }
}
