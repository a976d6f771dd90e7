/*
 * Checks the top bar's tips against the game's own action catalog and dialogue lines instead of a
 * fixed copy of the tip text. Each test boots a game, asks HudFigures for a tip and looks in it
 * for captions that must, or must not, be there.
 */
using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Life;

/// <summary>The top bar's tips promise only what the rules do.</summary>
public sealed class HudTipTests
{
    [Theory]
    [InlineData("HudTipHealthy", Property.Healthy)]
    [InlineData("HudTipClean", Property.Clean)]
    [InlineData("HudTipAction", Property.MaxAction)]
    public void A_figure_s_tip_names_the_actions_that_raise_it_and_what_each_press_adds(string tip, string key)
    {
        using var game = LifeScene.Game().Boot();
        var text = HudFigures.Tip(tip);
        var raisers = ActionCatalog.Raising(key).Take(HudFigures.RaisersShown).ToList();
        // With an empty list the loop below would pass without checking anything.
        Assert.NotEmpty(raisers);
        foreach (var (caption, amount) in raisers) Assert.Contains($"{caption} +{amount}", text);
    }

    [Fact]
    public void Sleeping_is_not_said_to_restore_health_while_the_bed_gives_none()
    {
        using var game = LifeScene.Game().Boot();
        Assert.DoesNotContain(IndieDream.Scenes.DialogueLines.Get("Sleep")[0], HudFigures.Tip("HudTipHealthy"));
        Assert.DoesNotContain("每月1日", HudFigures.Tip("HudTipRent"));
    }
}
