/*
 * Changes a stored value, or lets a lesson change it, and reads the floating labels that result.
 * Floating collects the texts shown at that moment, so the number of frames stepped before each
 * call decides what it sees.
 */
using IndieDream.Platform;
using IndieDream.Tests.Home;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>Affection and skills float their changes, as the top bar's figures do.</summary>
public sealed class FloatingChangeTests
{
    /// <summary>
    /// Labels that are hidden are left out, so an empty list means that nothing floats now.
    /// </summary>
    private static List<string> Floating(GameObject under) =>
        under.Descendants().Where(o => o.Name == "Change" && o.IsShown).Select(o => o.GetComponent<Label>()!.Text).ToList();

    [Fact]
    public void A_change_of_affection_rises_off_the_name_card_and_a_lesson_floats_its_skill_by_name()
    {
        using var home = new HomeGame(seed: "Money=2000 Action=100");
        var card = home.Object("Awei").Find("阿伟")!;
        home.Game.Store.SetInt("阿伟", home.Int("阿伟") + 5);
        home.Game.Frames(2);
        Assert.Equal(new[] { "+5" }, Floating(card));
        home.Game.Seconds(3);
        Assert.Empty(Floating(card));

        var coding = home.Int("Coding");
        home.ClickThing("Bookshelf");
        home.ClickRow("BookshelfMenu", "ReadCoding");
        home.Game.Frames(30);
        // The gain is measured rather than fixed, so the test holds whatever a lesson yields.
        var gained = home.Int("Coding") - coding;
        Assert.True(gained > 0);
        Assert.Contains("编程 +" + gained, Floating(home.Game.Find("Canvas/HUD")));
    }

    [Fact]
    public void The_skills_page_shows_what_was_gained_since_it_was_last_open()
    {
        using var home = new HomeGame(seed: "Money=2000 Action=100");
        home.ClickThing("Computer");
        home.Game.Click("MyComputerApp");
        home.Game.Frames(30);
        var cell = home.Game.Find("CodingCell");
        Assert.Empty(Floating(cell));
        // The page must be closed while the skill changes; the next opening then compares with the
        // value last seen.
        home.Game.Engine.Ui.Escape?.Invoke();
        home.Game.Frames(60);
        home.Game.Store.SetInt("Coding", home.Int("Coding") + 3);
        home.ClickThing("Computer");
        home.Game.Click("MyComputerApp");
        home.Game.Frames(10);
        Assert.Equal(new[] { "+3" }, Floating(home.Game.Find("CodingCell")));
    }
}
