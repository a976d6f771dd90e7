/*
 * Drives the settings drawer by clicks, the Esc key and simulated seconds, then reads positions,
 * stored values and what exists on the screen. The tests about a restart run two games one after
 * the other over the same temporary directory: the first is disposed before the second is created,
 * so the second can know only what was stored. The sound switch lives both in the store and in the
 * static Setting.ifAudio, which outlasts a single game, so the order of creating, booting and
 * checking matters there.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Ui;
using Xunit;

namespace IndieDream.Tests.Life;

public sealed class SettingTests
{
    [Fact]
    public void The_drawer_slides_between_its_tab_and_pulled_out_and_opens_the_thanks_panel()
    {
        // IfNewPlayer at 1 is the value a finished tutorial leaves, so no tutorial covers the
        // drawer.
        using var game = LifeScene.Game(seed: s => s.SetInt("IfNewPlayer", 1)).Open(LifeScene.Name);
        var drawer = game.Find("Canvas/SettingDock/Setting");
        Assert.Equal(-50, drawer.X);
        // Pushed back, only the 50-pixel tab is on the screen.
        Assert.Equal(1230, drawer.ScreenRect.TopLeft.X);

        game.Click("OpenSetting");
        game.Frames(1);
        // One frame after the click the drawer must have left -50 without being required to have
        // arrived: it slides, it does not jump.
        Assert.InRange(drawer.X, -210, -51);
        game.Seconds(1.5f);
        Assert.Equal(-210, drawer.X, 0.5);
        Assert.False(game.Exists("OpenSetting"));

        game.Click("OpenThanksPanel");
        Assert.True(game.Exists("ThanksPanel"));
        Assert.Contains(game.Texts(), t => t.Contains("独立游戏梦制作组"));
        // The full path is needed because the restart question's card has a button of the same
        // name.
        game.Click("Canvas/ThanksPanel/Veil/Card/CloseForInactive");
        Assert.False(game.Exists("ThanksPanel"));

        // Esc closes the top pop-up first, then pushes the drawer back.
        game.Click("OpenThanksPanel");
        Escape(game);
        Assert.False(game.Exists("ThanksPanel"));
        Assert.True(game.Exists("CloseSetting"));
        Escape(game);
        game.Seconds(1.5f);
        Assert.Equal(-50, drawer.X, 0.5);

        game.Click("OpenSetting");
        game.Seconds(1.5f);
        game.Click("CloseSetting");
        game.Seconds(1.5f);
        Assert.Equal(-50, drawer.X, 0.5);
        Assert.True(game.Exists("OpenSetting"));
        Assert.False(game.Exists("CloseSetting"));
        Assert.Equal(AppInfo.Version + " Qiv", game.Find("Version").Require<Label>().Text);
    }

    /// <summary>
    /// The frame after the press lets the engine act on the key. One call closes one layer, so a
    /// pop-up over the drawer needs two calls before the drawer goes back.
    /// </summary>
    private static void Escape(Support.TestGame game)
    {
        game.Engine.Input.Press(Key.Escape);
        game.Frames(1);
    }

    [Fact]
    public void Sound_switched_off_stays_off_across_a_restart_once_a_settings_panel_has_started()
    {
        // A fresh Guid in the name keeps runs from finding each other's stored values.
        var dir = Path.Combine(Path.GetTempPath(), "indiedream-life-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The using block ends the first game before the second one opens the same directory.
            using (var first = LifeScene.Game(dir, s => s.SetInt("IfNewPlayer", 1)).Open(LifeScene.Name))
            {
                // The recorder goes in after the scene is open, so Played holds just the sounds of
                // the clicks made below.
                var sound = new RecordingSound();
                first.Engine.Sound = sound;
                Assert.Equal(1, first.Int("IfAudio"));
                first.Click("OpenSetting");
                Assert.Contains("pop", sound.Played);
                first.Seconds(1);
                // A function, not a value: it looks the tooltip up anew at each call, so the
                // second call sees the text after the click.
                var tip = () => first.Find("ChangeAudiosStatus").Require<IndieDream.Platform.Button>().Tooltip;
                Assert.Equal("声音：开", tip());
                first.Click("ChangeAudiosStatus");
                // Both copies of the switch must change together: the stored 0 for the next run
                // and the static for this one.
                Assert.Equal((0, false), (first.Int("IfAudio"), Setting.ifAudio));
                Assert.False(first.Exists("OpenAudio"));
                Assert.True(first.Exists("CloseAudio"));
                Assert.Equal("声音：关", tip());
            }

            // A new run of the program starts with the shared switch on; the boot already reads the stored one,
            // so no scene plays a sound the player switched off, with or without a settings panel.
            using var again = LifeScene.Game(dir);
            // The first run left this static at false. Since it is true again here, the false seen
            // after the boot can come only from the stored 0.
            Assert.True(Setting.ifAudio);
            // Set before the boot, so that a sound made while the scenes load would be recorded
            // too.
            var silent = new RecordingSound();
            again.Engine.Sound = silent;
            again.App.Boot("Prepare");
            again.Frames(1);
            Assert.False(Setting.ifAudio);
            again.Seconds(1.5f);
            Assert.Equal(LifeScene.Name, again.Engine.ActiveSceneName);
            Assert.True(again.Exists("CloseAudio"));
            again.Click("OpenSetting");
            again.Seconds(1);
            again.Click("OpenThanksPanel");
            again.Click("Canvas/ThanksPanel/Veil/Card/CloseForInactive");
            again.Find("Canvas/HUD").Require<MoneyProperty>().SetMoney(10);
            // The list covers the boot, the drawer, the thanks panel and the change of money. The
            // first run showed that opening the drawer does play "pop" when sound is on.
            Assert.Empty(silent.Played);

            again.Click("ChangeAudiosStatus");
            Assert.Equal(1, again.Int("IfAudio"));
            again.Find("Canvas/HUD").Require<MoneyProperty>().SetMoney(10);
            // The counter-check: the same SetMoney call is heard once the switch is on, so the
            // silence above was the switch's doing.
            Assert.Contains("coin", silent.Played);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_interface_scale_steps_through_100_125_and_150_percent_and_is_kept_across_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "indiedream-scale-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This test runs in BadHome, whose fridge menu is measured below.
            const string seed = "IfNewPlayer=1 HomeModel=BadHome LastGameScene=BadHome";
            using (var game = new IndieDream.Tests.Support.TestGame(dir, s => IndieDream.Tests.Actions.ActionGame.Seed(s, seed)))
            {
                game.Boot();
                Assert.Equal(1, game.Engine.Ui.PopUpScale);
                game.Click("OpenSetting");
                game.Seconds(1);
                var shown = new List<string>();
                // The caption is read before each click, so three rounds note 100%, 125% and 150%,
                // and the third click wraps round to 100. The two clicks after the loop then lead
                // through 125 to 150.
                for (var i = 0; i < 3; i++)
                {
                    shown.Add(game.Find("Canvas/SettingDock/Setting/ChangeUiScale/Percent").GetComponent<Label>()!.Text);
                    game.Click("ChangeUiScale");
                }
                Assert.Equal(new[] { "100%", "125%", "150%" }, shown);
                Assert.Equal(100, game.Int(Setting.UiScale));
                game.Click("ChangeUiScale");
                game.Click("ChangeUiScale");
                // The store keeps whole percents while the interface uses a factor: 150 becomes
                // 1.5.
                Assert.Equal((150, 1.5f), (game.Int(Setting.UiScale), game.Engine.Ui.PopUpScale));
                // A menu opens half as large again, its rows with it, and stays under the top bar.
                game.Click("CloseSetting");
                game.Seconds(1);
                game.ClickObject(game.Find("Fridge"));
                game.Seconds(1);
                var menu = game.Find("FridgeMenu");
                Assert.Equal(1.5f, menu.Scale.X, 0.02f);
                Assert.True(menu.ScreenRect.TopLeft.Y >= 70, $"{menu.ScreenRect}");
            }
            // No seed is given, so the 150 percent can come only from the directory the first game
            // wrote.
            using (var again = new IndieDream.Tests.Support.TestGame(dir))
            {
                again.Boot();
                Assert.Equal(1.5f, again.Engine.Ui.PopUpScale);
                Assert.Equal("150%", again.Find("Canvas/SettingDock/Setting/ChangeUiScale/Percent").GetComponent<Label>()!.Text);
            }
        }
        finally
        {
            // Directory.Delete throws when the directory is missing, which would hide the real
            // failure if the game never got as far as creating it.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    // The question before deleting everything stands alone: the drawer that asked it goes back behind the veil.
    [Fact]
    public void Asking_to_start_afresh_pushes_the_drawer_back_behind_the_question()
    {
        using var game = LifeScene.Game(seed: s => s.SetInt("IfNewPlayer", 1)).Open(LifeScene.Name);
        var drawer = game.Find("Canvas/SettingDock/Setting");
        game.Click("OpenSetting");
        game.Seconds(1.5f);
        game.Click("AskRestart");
        game.Seconds(1.5f);
        Assert.True(game.Exists("RestartConfirm"));
        // Nothing clicked CloseSetting, so the question itself must have sent the drawer back to
        // its tab.
        Assert.Equal(-50, drawer.X, 0.5);
        game.Click("Canvas/RestartConfirm/Veil/Card/CloseForInactive");
        Assert.False(game.Exists("RestartConfirm"));
        Assert.True(game.Exists("OpenSetting"));
    }
}
