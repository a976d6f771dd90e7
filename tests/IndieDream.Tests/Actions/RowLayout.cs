using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Scenes.Common;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>
/// Reads an action row's layout back as boxes in the row's own units and checks it: every gain and every cost
/// the plan has now is shown, what it gives and what it costs lie in groups of their own, and nothing
/// overlaps the caption, the reason or another chip.
/// </summary>
public static class RowLayout
{
    public sealed record Box(string Kind, float Left, float Top, float Right, float Bottom)
    {
        public bool Overlaps(Box o) => Left < o.Right - 0.5f && o.Left < Right - 0.5f && Top < o.Bottom - 0.5f && o.Top < Bottom - 0.5f;
        public override string ToString() => $"{Kind} [{Left:0}..{Right:0} x {Top:0}..{Bottom:0}]";
    }

    public static List<Box> Boxes(GameObject row)
    {
        var boxes = new List<Box>();
        Box Of(string kind, GameObject o, Vec2 offset, float? width = null)
        {
            var w = width ?? o.Size.X;
            var left = offset.X + o.Position.X - o.Size.X / 2;
            return new Box(kind, left, offset.Y + o.Position.Y - o.Size.Y / 2, left + w, offset.Y + o.Position.Y + o.Size.Y / 2);
        }
        var look = row.GetComponent<ActionRowLook>()!;
        if (look.Caption is { ActiveSelf: true } caption && caption.GetComponent<Label>() is { } words)
            boxes.Add(Of("caption", caption, Vec2.Zero, Widgets.TextWidth(Label.Show(words.Text), words.FontSize)) with { Top = caption.Position.Y - words.FontSize / 2, Bottom = caption.Position.Y + words.FontSize / 2 });
        var line = look.Line!;
        var lineTopLeft = line.Position - line.Size / 2;
        foreach (var c in line.Children.Where(c => c.ActiveSelf))
        {
            if (c.Name == "Reason")
            {
                var label = c.GetComponent<Label>()!;
                boxes.Add(Of("reason", c, lineTopLeft, Widgets.TextWidth(label.Text, label.FontSize)));
            }
            else boxes.Add(Of("cost:" + c.Name, c, lineTopLeft));
        }
        var gains = look.Gains!;
        var gainsTopLeft = gains.Position - gains.Size / 2;
        foreach (var c in gains.Children.Where(c => c.ActiveSelf)) boxes.Add(Of("gain:" + c.Find("Text")!.GetComponent<Label>()!.Text, c, gainsTopLeft));
        foreach (var c in row.Children.Where(c => c.ActiveSelf && c != look.Caption && c != line && c != gains))
            boxes.Add(Of("other:" + c.Name, c, Vec2.Zero));
        return boxes;
    }

    /// <remarks>
    /// With <paramref name="inMenu"/> the row stands in its own menu, at that menu's width: then a refused row too crowded
    /// for all may leave to the tip only the note that full health takes nothing more. The test room's rows all have the
    /// usual width, where a row of a wide menu may leave its last gains too.
    /// </remarks>
    public static void Check(GameObject row, string what, bool inMenu = false)
    {
        var look = row.GetComponent<ActionRowLook>()!;
        var controller = row.GetComponent<ChooseBtnController>()!;
        var plan = look.Plan ?? ActionCatalog.Get(row.Name).Plan;
        var boxes = Boxes(row);
        var shown = string.Join(" | ", boxes);

        // Every gain, in the plan's order; only a refused row too crowded for all of it leaves its last ones to the tip.
        static IEnumerable<string> Words(IEnumerable<ActionGain> g) => g.Select(ActionRowLook.GainWords).SelectMany(w => w.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var planned = plan.Gains(controller);
        var gains = Words(planned).ToList();
        var real = inMenu ? Words(planned.Where(g => !(g.Left && g.Said))).Count() : 1;
        var gainTexts = boxes.Where(b => b.Kind.StartsWith("gain:")).OrderBy(b => b.Top).ThenBy(b => b.Left)
            .SelectMany(b => b.Kind[5..].Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var whole = gains.SequenceEqual(gainTexts);
        Assert.True(whole || look.Crowded && look.Dimmed && gainTexts.Count >= real && gains.Take(gainTexts.Count).SequenceEqual(gainTexts),
            $"{what}: gives {string.Join(",", gains)}, shows {shown}");

        // Every cost but the one the reason already names.
        var costs = plan.Costs(controller);
        var need = plan.Refusal(controller);
        foreach (var chip in new[] { ActionChip.Money, ActionChip.Energy, ActionChip.Health, ActionChip.Clean, ActionChip.Time })
        {
            var said = need != null && (chip == ActionChip.Money && need.Kind == IndieDream.Ui.CheckKind.Money
                || chip == ActionChip.Energy && need.Kind == IndieDream.Ui.CheckKind.Attribute && need.Subject == IndieDream.Core.Property.Action
                || chip == ActionChip.Health && need.Kind == IndieDream.Ui.CheckKind.Attribute && need.Subject == IndieDream.Core.Property.Healthy
                || chip == ActionChip.Clean && need.Kind == IndieDream.Ui.CheckKind.Attribute && need.Subject == IndieDream.Core.Property.Clean);
            if (costs.Of(chip) == 0 || said) continue;
            Assert.True(boxes.Any(b => b.Kind == "cost:" + chip), $"{what}: costs {chip} {costs.Of(chip)}, shows {shown}");
        }
        if (need != null)
        {
            Assert.Contains(boxes, b => b.Kind == "reason");
            Assert.True(row.Find("Chips/Reason")!.GetComponent<Label>()!.FontSize >= 13, $"{what}: the reason is too small to read: {shown}");
        }

        // Nothing overlaps, and everything stays on the row.
        for (var i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            Assert.True(b.Left >= -0.5f && b.Right <= row.Size.X + 0.5f && b.Top >= -0.5f && b.Bottom <= row.Size.Y + 0.5f, $"{what}: {b} leaves the row: {shown}");
            for (var j = i + 1; j < boxes.Count; j++) Assert.False(b.Overlaps(boxes[j]), $"{what}: {b} overlaps {boxes[j]}");
        }

        // On each line the gains lie together, and on the line of the costs to the right of them all, a gap apart.
        foreach (var lineOf in boxes.Where(b => !b.Kind.StartsWith("caption") && !b.Kind.StartsWith("other")).GroupBy(b => MathF.Round((b.Top + b.Bottom) / 2)))
        {
            var order = lineOf.OrderBy(b => b.Left).Select(b => b.Kind.StartsWith("gain:") ? 'g' : 'c').ToArray();
            var text = new string(order);
            Assert.True(!text.Contains("gc"), $"{what}: a cost follows a gain on one line: {shown}");
            if (text.Contains("cg"))
            {
                var lastCost = lineOf.Where(b => !b.Kind.StartsWith("gain:")).Max(b => b.Right);
                var firstGain = lineOf.Where(b => b.Kind.StartsWith("gain:")).Min(b => b.Left);
                Assert.True(firstGain - lastCost >= 12, $"{what}: gains too close to the costs: {shown}");
            }
        }
    }
}
