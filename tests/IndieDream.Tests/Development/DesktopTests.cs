/*
 * Drives the computer's desktop by clicks in a HomeGame room: the Computer thing opens the screen
 * and a dock icon picks the app. The first test takes DesktopApps.All as the truth that dock
 * order, page and title must follow. The second folds the screen away and opens it again to see
 * that the last app is kept.
 */
using IndieDream.Scenes;
using IndieDream.Tests.Home;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Development;

/// <summary>The computer's desktop: the same screen from the desk of either home, one app at a time.</summary>
public sealed class DesktopTests
{
    [Theory]
    [InlineData("BadHome")]
    [InlineData("GoodHome")]
    public void The_desk_opens_the_desktop_with_every_app_in_the_dock(string scene)
    {
        using var home = new HomeGame(scene, "Coding=57");
        home.ClickThing("Computer");
        var screen = home.Object(ComputerScreen.Name);
        Assert.True(screen.IsShown);
        Assert.Equal(DesktopApps.All.Select(a => a.Id), screen.Find("Dock")!.Children.Select(c => c.Name));
        Assert.True(home.Object("MyComputerAppPage").IsShown);
        Assert.Contains("57", home.Game.Texts());

        foreach (var app in DesktopApps.All)
        {
            home.Game.ClickObject(screen.Find("Dock/" + app.Id)!);
            home.Game.Frames(2);
            var shown = DesktopApps.All.Where(a => home.Object(a.PageName).IsShown).Select(a => a.Id);
            // Comparing the whole list of visible pages also proves that the previous app's page
            // was hidden.
            Assert.Equal(new[] { app.Id }, shown);
            Assert.Equal(DialogueLines.Get(app.Id)[0], screen.GetComponent<DesktopScreen>()!.Title!.Text);
            // An app page without a NotInstalled child counts as installed, as the pattern is
            // false on null; only apps with no Build may show that notice.
            var notInstalled = home.Object(app.PageName).Find("NotInstalled") is { IsShown: true };
            Assert.Equal(app.Build == null, notInstalled);
        }
    }

    [Fact]
    public void The_desktop_reopens_on_the_app_it_was_left_on()
    {
        using var home = new HomeGame();
        home.ClickThing("Computer");
        home.Game.ClickObject(home.Object("Dock").Find("ShopApp")!);
        home.ClickRow(ComputerScreen.Name, "CloseForVerticle");
        home.Game.Frames(60);
        Assert.False(home.Object(ComputerScreen.Name).IsShown);
        home.ClickThing("Computer");
        Assert.True(home.Object("ShopAppPage").IsShown);
        Assert.Contains(DialogueLines.One("ShopName"), home.Game.Texts());
    }
}
