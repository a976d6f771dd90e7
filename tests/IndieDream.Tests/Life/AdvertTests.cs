/*
 * Runs the reward button, the sponsor panel and the daily advert count in a booted test home, on a
 * fixed device clock and queued random draws. Boot prepares the store, clock and draws before the
 * game starts, and the tests then move time forward and read Money, ADCount and ADDay from the
 * store. The button needs about three seconds after a scene opens, a video about five to pay, and
 * the next video about one to load, which is where the waits come from. The advert service is
 * shared static state, so the test that swaps it puts it back.
 */
using IndieDream.Platform;
using IndieDream.Platform.Ads;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Life;

public sealed class AdvertTests
{
    private const string Button = "Canvas/ShowRewardAD";

    /// <summary>Boots into the test home with the tutorial done and every random draw at <paramref name="draw"/>.</summary>
    private static TestGame Boot(Action<IPrefStore>? seed = null, float draw = 0.9f, int deviceDay = 15)
    {
        var game = LifeScene.Game(seed: s =>
        {
            // These defaults go in before the caller's seed, so a test can override them, as the
            // tutorial test does by writing IfNewPlayer 0.
            s.SetInt("IfNewPlayer", 1);
            s.SetInt("Money", 1000);
            seed?.Invoke(s);
        });
        // Clock and draws must be in place before Boot, because the home's opening already reads
        // the device day and may draw for a sponsor panel. The default draw of 0.9 keeps that
        // panel away.
        game.Clock.Now = new DateTime(2026, 12, deviceDay, 21, 30, 0);
        for (var i = 0; i < 50; i++) game.Random.Floats.Enqueue(draw);
        return game.Boot();
    }

    /// <summary>
    /// The button counts as shown at full scale and as hidden at any other, so its object must
    /// exist in both states.
    /// </summary>
    private static bool ButtonShown(TestGame game) => game.Engine.FindPath(Button)!.Scale == Vec2.One;

    [Theory]
    // watched today, its day, device day -> button shown 3 s in, count after the scene loads
    [InlineData(15, 15, 15, false, 15)]
    [InlineData(14, 15, 15, true, 14)]
    [InlineData(15, 14, 15, true, 0)]
    [InlineData(40, 31, 1, true, 0)]
    [InlineData(0, 0, 15, true, 0)]
    public void The_button_shows_while_fewer_than_15_were_watched_on_this_device_day(int count, int day, int deviceDay, bool shown,
        int countAfter)
    {
        // The stored count holds for the stored day alone. In the fourth row 40 videos of day 31
        // meet device day 1, so the count falls to 0 and the button comes. In the first row both
        // days are 15, so the count stays at 15 and the button stays away.
        using var game = Boot(s =>
        {
            s.SetInt("ADCount", count);
            s.SetInt("ADDay", day);
        }, deviceDay: deviceDay);
        Assert.Equal((countAfter, deviceDay), (game.Int("ADCount"), game.Int("ADDay")));
        // Hidden right after loading even in the rows where it is allowed; it comes within the
        // next three seconds.
        Assert.False(ButtonShown(game));
        game.Seconds(3.1f);
        Assert.Equal(shown, ButtonShown(game));
    }

    [Fact]
    public void The_button_waits_for_the_end_of_the_tutorial_whose_veil_it_could_not_be_pressed_through()
    {
        using var game = Boot(s => s.SetInt("IfNewPlayer", 0));
        game.Seconds(5);
        Assert.True(game.Exists("Canvas/NewPlayer/ChatImage1/MotherBG"));
        Assert.False(ButtonShown(game));
        game.Click("Canvas/NewPlayer/ChatImage1/MotherAsk/ShowGiveMoneyChat2000");
        game.Seconds(0.8f);
        // Found by name and visibility, since a GetMoney that is not on the screen could not be
        // clicked.
        game.Click(game.Engine.ActiveScene!.Root.Descendants().First(o => o.Name == "GetMoney" && o.IsShown).Path);
        game.Seconds(1);
        game.Click("EndNewPlayer");
        game.Seconds(1);
        Assert.True(ButtonShown(game));
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_100_once_and_the_15th_hides_the_button_until_the_next_device_day()
    {
        using var game = Boot(s =>
        {
            // Two below the limit of 15, so the two full videos further down reach it exactly.
            s.SetInt("ADCount", 13);
            s.SetInt("ADDay", 15);
        });
        game.Seconds(3.1f);

        // Skipped: nothing paid.
        game.Click(Button);
        Assert.True(game.Exists("SponsorPanel"));
        game.Seconds(2);
        Assert.Contains(game.Texts(), t => t.Contains("秒后可领取奖励"));
        game.Click("Skip");
        Assert.False(game.Exists("SponsorPanel"));
        // Longer than a whole video, so a payment that arrived late for the skipped one would be
        // seen.
        game.Seconds(6);
        Assert.Equal((1000, 13), (game.Int("Money"), game.Int("ADCount")));

        // Watched twice: 100 each time, then the day's limit is reached.
        for (var watched = 1; watched <= 2; watched++)
        {
            // Gives the service time to load the next video; a press before that only logs a
            // warning and opens no panel.
            game.Seconds(1.1f);
            game.Click(Button);
            game.Seconds(5.2f);
            Assert.Equal((1000 + 100 * watched, 13 + watched), (game.Int("Money"), game.Int("ADCount")));
            game.Click("Close");
            Assert.False(game.Exists("SponsorPanel"));
        }
        // Closing the panel must not pay a second time: 1000 + 2 * 100 stays 1200.
        game.Seconds(3);
        Assert.Equal((1200, 15), (game.Int("Money"), game.Int("ADCount")));

        game.Open(LifeScene.Name);
        game.Seconds(3.1f);
        Assert.False(ButtonShown(game));

        // Day 15 becomes 16. The count is read straight after the scene opens, so the reset
        // belongs to the opening and not to the button's appearance.
        game.Clock.Now = game.Clock.Now.AddDays(1);
        game.Open(LifeScene.Name);
        Assert.Equal((0, 16), (game.Int("ADCount"), game.Int("ADDay")));
        game.Seconds(3.1f);
        Assert.True(ButtonShown(game));
    }

    [Fact]
    public void Esc_closes_the_advert_as_its_shown_button_does_and_leaves_the_home_as_it_was()
    {
        using var game = Boot();
        game.Seconds(3.1f);
        game.Click("OpenSetting");
        game.Click(Button);
        Assert.True(game.Exists("SponsorPanel"));
        // Before the video's end Esc acts like Skip and pays nothing. The second Esc comes after
        // 5.2 seconds, when the 100 is already paid, and acts like Close.
        game.Engine.Input.Press(Key.Escape);
        game.Frames(2);
        Assert.False(game.Exists("SponsorPanel"));
        Assert.Equal((1000, 0), (game.Int("Money"), game.Int("ADCount")));

        game.Seconds(1.1f);
        game.Click(Button);
        game.Seconds(5.2f);
        game.Engine.Input.Press(Key.Escape);
        game.Frames(2);
        Assert.False(game.Exists("SponsorPanel"));
        Assert.Equal((1100, 1), (game.Int("Money"), game.Int("ADCount")));
        // The drawer behind the advert stayed open through both.
        Assert.True(game.Find("Canvas/SettingDock/Setting").Require<IndieDream.Core.Setting>().ifclose);
    }

    [Fact]
    public void A_press_before_a_video_has_loaded_says_so_and_pays_nothing()
    {
        using var game = Boot();
        game.Seconds(3.1f);
        game.Click(Button);
        game.Click("Skip");
        // The service needs a moment to load the next video.
        game.Click(Button);
        Assert.False(game.Exists("SponsorPanel"));
        Assert.Contains(game.LogLines, l => l == "warning: " + IndieDream.Scenes.DialogueLines.One("AdNotReady"));
        game.Seconds(1.1f);
        game.Click(Button);
        Assert.True(game.Exists("SponsorPanel"));
    }

    [Theory]
    [InlineData(1, 0.3f, true)]
    [InlineData(1, 0.31f, false)]
    [InlineData(0, 0f, false)]
    public void A_scene_may_open_with_a_closable_sponsor_panel_once_the_tutorial_is_over(int tutorialDone, float draw, bool shown)
    {
        // The chance includes its limit: a draw of 0.3 shows the panel and 0.31 does not. With the
        // tutorial still to do, even a draw of 0 shows nothing.
        using var game = Boot(s => s.SetInt("IfNewPlayer", tutorialDone), draw);
        Assert.Equal(shown, game.Exists("SponsorPanel"));
        if (!shown) return;
        game.Click("Close");
        Assert.False(game.Exists("SponsorPanel"));
        Assert.Equal(1000, game.Int("Money"));
    }

    /// <summary>
    /// Claims to be initialized but throws from every call, so the game meets the failure at each
    /// place where it uses the service.
    /// </summary>
    private sealed class BrokenAdService : IAdService
    {
        public bool Initialized => true;
        public Action<string>? RewardCallback { get; set; }
        public void Initialize(string appId) => throw new InvalidOperationException("no advert network");
        public void Preload() => throw new InvalidOperationException("no advert network");
        public bool CanShow(string placementId) => throw new InvalidOperationException("no advert network");
        public void Show(string placementId) => throw new InvalidOperationException("no advert network");
    }

    [Fact]
    public void A_failing_advert_service_is_logged_and_the_game_goes_on_without_adverts()
    {
        // The service is static and outlives this game, so the finally block restores it even when
        // an assertion fails; later tests would otherwise run on the broken one.
        var real = Ads.Service;
        Ads.Service = new BrokenAdService();
        try
        {
            // A draw of 0 makes the scene want its opening sponsor panel, which brings that path
            // to the failing service too.
            using var game = Boot(draw: 0f);
            Assert.Equal(LifeScene.Name, game.Engine.ActiveSceneName);
            game.Seconds(3.1f);
            Assert.False(ButtonShown(game));
            // Called directly because the button stays hidden here and cannot be clicked.
            game.Find("Canvas/ShowRewardAD").Require<IndieDream.Core.AdvertiseMent>().ShowRewardAD();
            game.Frames(2);
            Assert.Equal(1000, game.Int("Money"));
            Assert.True(game.LogLines.Count(l => l.Contains("no advert network")) >= 3);
        }
        finally
        {
            Ads.Service = real;
        }
    }

    [Fact]
    public void The_ids_are_our_own_fixed_values_in_their_lengths()
    {
        var s = AdSettings.Default;
        Assert.True(AdSettings.IsValidId(s.AppId, 20));
        Assert.True(AdSettings.IsValidId(s.RewardedPlacementId, 19));
        Assert.True(AdSettings.IsValidId(s.InterstitialPlacementId, 19));
        Assert.NotEqual(s.RewardedPlacementId, s.InterstitialPlacementId);
    }
}
