/*
 * Drives the home scene by clicks, typed text and frame steps, then checks which objects of the
 * two pages are shown and what their labels say. Desktop brings the scene to an opened app; the
 * tests go on from there, stepping frames after most clicks so that the pages can update before
 * they are read.
 */
using IndieDream.Platform;
using IndieDream.Tests.Home;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>The forum and the search page, opened from the computer's desktop and used as the player would.</summary>
public sealed class ComputerAppsTests
{
    /// <summary>
    /// The seed's keys are appended to a fixed noon start, separated by spaces. The caller owns the
    /// returned home and must dispose it.
    /// </summary>
    private static HomeGame Desktop(string seed, string app)
    {
        var home = new HomeGame(seed: "Time=12:00 " + seed);
        home.ClickThing("Computer");
        home.Game.Click(app);
        home.Game.Frames(20);
        return home;
    }

    [Theory]
    [InlineData("角色扮演", "ForumRPG")]
    [InlineData("模拟策略", "ForumSLG")]
    [InlineData("益智休闲", "ForumSG")]
    public void The_forum_features_the_article_of_the_season(string season, string shown)
    {
        using var home = Desktop("", "ForumApp");
        home.Game.Store.SetString("GameSeason", season);
        // The page reads the season each time it is shown.
        home.Game.Click("ForumApp");
        // Desktop opened the forum before the season was written, so leaving for another app and
        // coming back is what makes the page show itself again.
        home.Game.Click("MyComputerApp");
        home.Game.Frames(5);
        home.Game.Click("ForumApp");
        home.Game.Frames(5);
        // Checks the two other articles as well, so that two shown together would fail.
        foreach (var article in new[] { "ForumRPG", "ForumSLG", "ForumSG" }) Assert.Equal(article == shown, home.Object(article).IsShown);
    }

    [Fact]
    public void A_forum_thread_opens_its_answer_over_the_article_until_the_way_back_or_the_page_shown_again()
    {
        using var home = Desktop("GameSeason=角色扮演", "ForumApp");
        var panel = home.Object("Threads");
        var (panelAt, panelSize) = panel.ScreenRect;
        var rows = Enumerable.Range(1, 6).Select(i => home.Object("Thread" + i)).ToList();
        var (lastAt, lastSize) = rows[^1].ScreenRect;
        // The space between the sixth row's lower edge and the panel's: with a panel ending at
        // 500, the row must end between 440 and 488.
        Assert.InRange(panelAt.Y + panelSize.Y - (lastAt.Y + lastSize.Y), 12, 60);

        var view = home.Object("ThreadView");
        string Shown(string child) => view.Find(child)!.GetComponent<Label>()!.Text;
        home.Game.Click("Thread4");
        home.Game.Frames(2);
        Assert.True(view.IsShown);
        Assert.Equal("独立开发怎么兼顾生活", Shown("Title"));
        Assert.StartsWith("房租每月交租日一早自动扣", Shown("Body"));
        // Thread4's answer is still open here, so its text must be replaced without closing it
        // first.
        home.Game.Click("Thread1");
        home.Game.Frames(2);
        Assert.Equal("首款游戏没人下载？", Shown("Title"));

        home.Game.ClickObject(view.Find("Close")!);
        home.Game.Frames(2);
        Assert.False(view.IsShown);
        Assert.True(home.Object("ForumRPG").IsShown);

        // This answer is left open on purpose: only switching apps may hide it.
        home.Game.Click("Thread2");
        home.Game.Click("MyComputerApp");
        home.Game.Frames(5);
        home.Game.Click("ForumApp");
        home.Game.Frames(5);
        Assert.False(view.IsShown);
    }

    /// <summary>
    /// A null result means that nothing is found. The keyword with a trailing space is such a case,
    /// so the query is matched without trimming.
    /// </summary>
    [Theory]
    [InlineData("健身房", "Keyword5")]
    [InlineData("角色扮演", "Keyword2")]
    [InlineData("健身房 ", null)]
    [InlineData("游戏", null)]
    public void A_search_shows_the_result_of_a_known_keyword_and_says_when_nothing_was_found(string query, string? result)
    {
        using var home = Desktop("", "SearchApp");
        home.Game.Click("SearchText");
        home.Game.Type(query);
        home.Game.Click("Search");
        home.Game.Frames(3);
        Assert.Equal(result != null, home.Object("ResultsPage").IsShown);
        Assert.Equal(result == null, home.Object("NothingFound").IsShown);
        if (result == null) return;
        // The results are told apart by scale, not by being shown: 0.8 for the match and 0 for the
        // rest.
        foreach (var r in home.Object("Results").Children) Assert.Equal(r.Name == result ? 0.8f : 0f, r.Scale.X);
    }

    [Fact]
    public void A_keyword_chip_searches_at_once_and_typing_goes_on_after_it()
    {
        using var home = Desktop("", "SearchApp");
        home.Game.Click("Keyword5Chip");
        home.Game.Frames(3);
        Assert.True(home.Object("ResultsPage").IsShown);
        Assert.Equal(0.8f, home.Object("Results").Find("Keyword5")!.Scale.X);
        // Clicking the field must keep the chip's keyword, so the typed character lands after 健身房.
        home.Game.Click("SearchText");
        home.Game.Type("卡");
        Assert.Equal("健身房卡", home.Object("SearchText").GetComponent<InputField>()!.Text);
    }
}
