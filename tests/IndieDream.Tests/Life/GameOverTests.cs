/*
 * Checks that a lost game stays lost until a restart empties the store, and that the restart
 * really begins afresh. The loss is the saved value GameOver, so a seed can set it directly, or a
 * test can cause it through the MoneyProperty and Property on the HUD, step a few frames and look
 * for GameOverScreen. To imitate closing and reopening the app, two games are run one after the
 * other on the same save folder. The last test covers chat bubbles, which live outside the scenes
 * and so must be cleared by the restart itself.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Life;

public sealed class GameOverTests
{
    /// <summary>
    /// Makes only a name, different on each call so that runs do not share saves; the folder itself
    /// is not created here.
    /// </summary>
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "indiedream-life-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The word "drawer" takes the way through the settings; any other value is clicked as the path
    /// of a button.
    /// </summary>
    [Theory]
    [InlineData("GameOverScreen/Card/RestartBtn")]
    [InlineData("drawer")]
    public void A_lost_game_stays_lost_across_a_restart_of_the_app_until_a_restart_button_empties_the_store(string restart)
    {
        var dir = NewDir();
        try
        {
            // The braces matter: the first game is disposed before the second opens the same
            // folder.
            using (var first = LifeScene.Game(dir, s => s.SetInt("IfNewPlayer", 1)).Boot())
            {
                Assert.Equal(LifeScene.Name, first.Engine.ActiveSceneName);
                // The argument is a change, not a new amount. Money ends at 0 and not below, as
                // the check after it shows.
                first.Find("Canvas/HUD").Require<MoneyProperty>().SetMoney(-150);
                first.Frames(2);
                Assert.True(first.Exists("GameOverScreen"));
                Assert.Equal((1, 0), (first.Int("GameOver"), first.Int("Money")));
            }

            // Started without a seed, so the loss can only come from what the first game saved.
            using var again = LifeScene.Game(dir).Boot();
            Assert.Equal(LifeScene.Name, again.Engine.ActiveSceneName);
            // Shown at once, on the scene's first frame, and only one of it.
            Assert.Single(again.Engine.ActiveScene!.Root.Children, c => c.Name == "GameOverScreen" && c.IsShown);
            Assert.Equal(DialogueLine("GameOverMoney"), again.Find("GameOverScreen/Card/ReasonText").Require<Label>().Text);

            if (restart == "drawer")
            {
                // The drawer lies under the screen; a fresh start from the settings asks first.
                Objects.Destroy(again.Find("GameOverScreen"));
                // Lets the destroyed screen go before the drawer beneath it is clicked.
                again.Frames(1);
                again.Click("OpenSetting");
                again.Seconds(1);
                again.Click("AskRestart");
                again.Click("Canvas/RestartConfirm/Veil/Card/CloseForInactive");
                // Closing the question without agreeing must leave the lost game as it was.
                Assert.Equal(1, again.Int("GameOver"));
                // Asked, the drawer went back: it is pulled out again for the second try.
                again.Seconds(1);
                again.Click("OpenSetting");
                again.Seconds(1);
                again.Click("AskRestart");
                again.Click("RestartGame");
            }
            else
            {
                again.Click(restart);
            }
            Assert.Equal("Prepare", again.Engine.ActiveSceneName);
            // The keys must be gone, not merely zero, and this is checked in Prepare, before the
            // new game starts writing its own values.
            Assert.False(again.Store.HasKey("GameOver"));
            Assert.False(again.Store.HasKey("Money"));
            Assert.False(again.Store.HasKey("IfNewPlayer"));

            again.Seconds(1.5f);
            again.Frames(3);
            Assert.Equal("BadHome", again.Engine.ActiveSceneName);
            Assert.Equal(("BadHome", "BadHome", 0), (again.Str("LastGameScene"), again.Str("HomeModel"), again.Int("GameOver")));
            Assert.False(again.Exists("GameOverScreen"));
            Assert.Equal(2000, again.Int("Rent"));
            Assert.Equal("1-2-1", again.Str("RentDay"));
            again.Seconds(2.1f);
            Assert.True(again.Exists("ChatImage1"));
        }
        finally
        {
            // The second game is scoped to the try block, so it is already disposed when its
            // folder is deleted.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Every_scene_with_money_on_show_opens_on_the_game_over_screen_while_the_game_is_lost()
    {
        using var game = LifeScene.Game(seed: s =>
        {
            s.SetInt("GameOver", 1);
            s.SetInt("IfNewPlayer", 1);
        });
        // Prepare is left out because it is the passage to a new game, not a place to play in.
        var scenes = game.Engine.SceneNames.Where(n => n != "Prepare").ToList();
        Assert.Contains("GoodHome", scenes);
        var checkedScenes = 0;
        foreach (var scene in scenes)
        {
            game.Engine.LoadSceneNow(scene);
            game.Frames(2);
            // Looks at whichever scene is active after two frames, which may not be the one
            // loaded.
            if (game.Engine.ActiveScene!.Root.GetComponentInChildren<MoneyProperty>() == null) continue;
            // A place that is closed sends the player home at once; home shows the screen as well.
            Assert.True(game.Exists("GameOverScreen"), scene);
            checkedScenes++;
        }
        // Keeps the test from passing because nearly every scene was skipped above.
        Assert.True(checkedScenes >= 4, $"only {checkedScenes} scenes show money");
    }

    private static string DialogueLine(string section) => IndieDream.Scenes.DialogueLines.One(section);

    /// <summary>
    /// With health and money both gone, day 5 tells of health, while day 1 tells of money for the
    /// same two changes.
    /// </summary>
    [Theory]
    // day, health change, money change -> the ending told
    [InlineData(5, -5, -1, "GameOverHealth")]
    [InlineData(5, 0, -1, "GameOverMoney")]
    [InlineData(1, -5, -1, "GameOverMoney")]
    public void One_screen_tells_why_the_game_ended_even_when_health_and_money_run_out_together(int day, int health, int money, string ending)
    {
        using var game = LifeScene.Game(seed: s =>
        {
            s.SetInt("IfNewPlayer", 1);
            s.SetInt("Healthy", 1);
            s.SetInt("Day", day);
        }).Open(LifeScene.Name);
        var hud = game.Find("Canvas/HUD");
        if (health != 0) hud.Require<Property>().Set(Property.Healthy, health);
        // Called twice on purpose to the same end: a further loss must not put up a second screen,
        // which Single checks below.
        hud.Require<MoneyProperty>().SetMoney(money);
        hud.Require<MoneyProperty>().SetMoney(money);
        game.Frames(2);
        var screen = Assert.Single(game.Engine.ActiveScene!.Root.Descendants(), o => o.Name == "GameOverScreen" && o.IsShown);
        Assert.Equal(DialogueLine(ending), screen.Find("Card/ReasonText")!.Require<Label>().Text);
    }

    [Fact]
    public void A_new_game_from_the_drawer_opens_without_the_last_game_s_line()
    {
        using var home = new IndieDream.Tests.Home.HomeGame(seed: "Money=100");
        home.ClickThing("Kitchen");
        home.ClickRow("KitchenMenu", "CookBySelf");
        home.Game.Frames(10);
        var game = home.Game;
        // Proves that a bubble is open before the restart; without it, finding none afterwards
        // would mean nothing.
        Assert.Contains(game.Engine.Persistent.GetComponentsInChildren<IndieDream.Ui.ChatImage>(), c => !c.isClose);

        game.Click("OpenSetting");
        game.Seconds(1);
        game.Click("AskRestart");
        game.Click("RestartGame");
        game.Seconds(1.5f);
        game.Frames(3);
        Assert.Equal("BadHome", game.Engine.ActiveSceneName);
        // Stricter than the check before the restart: even a closed bubble fails if its object is
        // still alive.
        Assert.DoesNotContain(game.Engine.Persistent.GetComponentsInChildren<IndieDream.Ui.ChatImage>(), c => !c.GameObject.Destroyed);
        Assert.Empty(game.Engine.Run.OpenBubbles);
    }
}
