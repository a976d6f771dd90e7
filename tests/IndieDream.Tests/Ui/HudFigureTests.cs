/*
 * Checks the top bar through a running game: each test seeds an ActionGame with a string of
 * values, lets frames or seconds pass, then reads labels, tips and rectangles from the live
 * objects. Items are found by name, and an item such as MoneyItem holds its figure in a child
 * called MoneyText, a pairing the tests rely on. Time has to be advanced before reading, because
 * tips and floating numbers come and go with the game's clock.
 */
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Tests.Actions;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Ui;

/// <summary>The top bar's figures: their tips, the energy ceiling, and the numbers that float out when they change.</summary>
public sealed class HudFigureTests
{
    [Theory]
    [InlineData("ActionItem", "体力 80/120：")]
    [InlineData("HealthyItem", "健康 90：")]
    [InlineData("CleanItem", "清洁 50：")]
    [InlineData("ChamItem", "魅力 ")]
    [InlineData("DayItem", "日期：")]
    [InlineData("WeekItem", "星期：")]
    [InlineData("TimeItem", "时间：")]
    [InlineData("MoneyItem", "金钱 ¥100：")]
    [InlineData("RentItem", "房租 ¥2000：")]
    [InlineData("RentTimeItem", "下次交房租：1年2月1日，到时扣 ¥2000")]
    public void Every_figure_of_the_top_bar_has_a_tip_that_names_it(string item, string start)
    {
        using var g = new ActionGame("Money=100 Action=80 MaxAction=120 Healthy=90 Clean=50");
        var o = g.Game.Find(item);
        // The pointer first lands one unit right of the centre and then moves onto it, so the item
        // is hovered by a real movement before the 0.6 seconds of rest.
        g.Game.Engine.Input.SetPointer(o.ScreenCenter + new Vec2(1, 0), false);
        g.Game.Frames(2);
        g.Game.Engine.Input.SetPointer(o.ScreenCenter, false);
        g.Game.Seconds(0.6f);
        var tip = g.Game.Engine.Ui.Tooltip;
        Assert.NotNull(tip);
        Assert.StartsWith(start, tip!.Value.Text);
        // The tip must say more than the name and value: "健康 90：" has 6 characters, so at least 11
        // are needed.
        Assert.True(tip.Value.Text.Length > start.Length + 4, tip.Value.Text);
    }

    [Fact]
    public void The_widest_figures_of_a_long_game_stay_inside_the_bar()
    {
        // Years past the ninth and a rent due on the 30th of December are reached in a long game.
        using var g = new ActionGame("Year=99 Month=12 Day=30 RentDay=99-12-30 Money=9999999 Rent=5000 Action=150 MaxAction=150 Clean=-100");
        g.Game.Frames(2);
        var bar = g.Hud().ScreenRect;
        foreach (var name in new[] { "ActionText", "HealthyText", "CleanText", "ChamText", "DayText", "WeekText", "TimeText", "MoneyText", "RentText", "RentTimeText" })
        {
            var label = g.Game.Find(name).GetComponent<Label>()!;
            var (at, size) = label.GameObject.ScreenRect;
            var wide = Widgets.TextWidth(label.Text, label.FontSize);
            // Half a unit of slack absorbs rounding in the measured text width.
            Assert.True(wide <= size.X + 0.5f, $"{name} \"{label.Text}\" needs {wide} but has {size.X}");
            // The right end must also leave a quarter of the bar's height free, not merely stay
            // inside.
            Assert.True(at.X >= bar.TopLeft.X && at.X + size.X <= bar.TopLeft.X + bar.Size.X - HudBar.Height / 4,
                $"{name} at {at.X}..{at.X + size.X} runs past the bar's end {bar.TopLeft.X + bar.Size.X}");
        }
    }

    [Fact]
    public void Energy_is_shown_against_its_ceiling()
    {
        using var g = new ActionGame("Money=100 Action=10 MaxAction=100");
        Assert.Equal("10/100", g.Game.Find("ActionText").GetComponent<Label>()!.Text);
        g.Press("CookBySelf");
        Assert.Equal("80/100", g.Game.Find("ActionText").GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Keyed by the item each number hangs under; ToDictionary throws on a repeated key, so two
    /// live floats on one item fail the test too.
    /// </summary>
    private static Dictionary<string, string> Floats(ActionGame g) =>
        g.Hud().GetComponentsInChildren<FloatingNumber>().Where(f => !f.GameObject.Destroyed)
            .ToDictionary(f => f.GameObject.Parent!.Name, f => f.GameObject.GetComponent<Label>()!.Text);

    [Fact]
    public void After_an_action_each_changed_figure_floats_its_change_for_a_moment()
    {
        using var g = new ActionGame("Money=100 Action=10 Clean=50 Healthy=90");
        g.Game.Frames(2);
        // Showing the seeded values for the first time does not count as a change.
        Assert.Empty(Floats(g));
        g.Press("CookBySelf");
        g.Game.Frames(2);
        // Healthy stays at 90 and so must not float. The minus is the sign "−", not a hyphen.
        Assert.Equal(new Dictionary<string, string> { ["MoneyItem"] = "−20", ["ActionItem"] = "+70", ["CleanItem"] = "−25" }, Floats(g));
        // Each rises just under the bar, below its own figure, never over the figure's number: the old value and the
        // change read side by side. It stays in a thin band under the bar from start to end.
        var bar = g.Hud().ScreenRect;
        var barFoot = bar.TopLeft.Y + bar.Size.Y;
        // Looks at the start, one third and two thirds of the float's life; the last wait
        // completes it, and the extra 0.2 seconds leave time for removal.
        for (var i = 0; i < 3; i++)
        {
            foreach (var f in g.Hud().GetComponentsInChildren<FloatingNumber>().Where(f => !f.GameObject.Destroyed))
            {
                var item = f.GameObject.Parent!;
                var figure = item.Find(item.Name.Replace("Item", "Text"))!.ScreenRect;
                var (at, size) = f.GameObject.ScreenRect;
                Assert.True(OverlayPlacer.Overlap((at, size), figure) == 0, $"the change of {item.Name} {(at, size)} lies on its figure {figure}");
                // Any horizontal overlap with the figure is enough; the two need not be centred.
                Assert.True(at.X < figure.TopLeft.X + figure.Size.X && at.X + size.X > figure.TopLeft.X, $"the change of {item.Name} is not under its figure");
                Assert.InRange(at.Y, barFoot, barFoot + 12);
                Assert.InRange(at.Y + size.Y, barFoot, barFoot + 40);
            }
            g.Game.Seconds(HudFigures.FloatLife / 3);
        }
        g.Game.Seconds(0.2f);
        Assert.Empty(Floats(g));
    }
}
