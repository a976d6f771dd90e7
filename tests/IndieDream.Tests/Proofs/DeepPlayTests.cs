/*
 * Checks the random player that plays the game by itself: its goals, the buttons it may press at
 * random and the figures it reports. A test starts a run in a temporary folder, lets the host play
 * past the opening, sets the store to the situation wanted and then either questions a goal or the
 * policy directly or steps the player until something happens. Goals answer through a DeepView of
 * the engine, with Want for how much and Route for the steps as text such as "click X" or "type
 * 5". Seeds are fixed, and stepping loops have an upper limit, so a player that gets stuck fails
 * an assertion.
 */
using IndieDream.Core;
using IndieDream.DeepPlay;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.Proofs;

/// <summary>The random player's goals: their routes name real buttons, a run reaches them, and its summary tells a loss from a restart.</summary>
public sealed class DeepPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the folders of one test are not
    /// shared with another and are disposed of when it ends.
    /// </summary>
    private readonly TempFolders folders = new();

    public void Dispose() => folders.Dispose();

    [Fact]
    public void Every_goal_route_clicks_an_object_some_scene_has()
    {
        using var run = BotRuns.Start(folders.New("deep-names"), seed: 1);
        run.Host.Seconds(3);
        var engine = run.App.Engine;
        // Gathers the object names met on the tour, compared to the letter because the routes name
        // buttons that way.
        var names = new HashSet<string>(StringComparer.Ordinal);
        // The hour is kept so that it can be put back after the tour has moved it from place to
        // place.
        var hour = engine.Store.GetInt(DayTimeWeek.Time_H);
        foreach (var scene in SceneCatalog.All.Where(s => s.Id != SceneCatalog.BootScene))
        {
            // Each place at an hour it is open, with its people in: a shut place sends the player home at once.
            engine.Store.SetInt(DayTimeWeek.Time_H, (IndieDream.Outdoors.Town.Places.Find(scene.Id)?.OpenTime ?? hour) + 1);
            engine.LoadSceneNow(scene.Id);
            run.Host.Frames(2);
            // Menus and bubbles under the persistent root count as well, since they are not part
            // of the scene's own tree.
            foreach (var o in engine.ActiveScene!.Root.Descendants().Concat(engine.Persistent.Descendants())) names.Add(o.Name);
        }
        engine.Store.SetInt(DayTimeWeek.Time_H, hour);
        // A parcel waiting at the home's point is made when the home loads with one due.
        engine.Store.SetInt(IndieDream.Shop.ExpressPoint.ExpressIndex, 1);
        // Dated today, so the parcel is due when the home loads below.
        engine.Store.SetString("ExpressDateex1", DayTimeWeek.ReturnCurrentFullDateEndWithDay());
        engine.Store.SetInt("ExpressContentex1", IndieDream.Shop.Express.Hat);
        engine.Store.SetInt(DayTimeWeek.Time_H, 11);
        engine.LoadScene(IndieDream.Core.Home.BadHome);
        run.Host.Frames(2);
        // The platform's rows are made from their templates when a page opens with a game on it.
        engine.Store.SetInt(IndieDream.Relationships.Feeling.Feeling_AWei, IndieDream.Development.Market.NeededFeeling);
        engine.Store.SetInt(DayTimeWeek.AweiMarketInfo, IndieDream.Development.Market.canMarket);
        Game.SetGameAllInfoValue("Deep", Game.Copy, Game.SmallGame, 100, 0, 1, Game.noMarketing, 0);
        // A line or a warning the tour brought up is kept alive into the home, where it may lie over the mother's call.
        IndieDream.Ui.ChatImage.RemoveAll();
        while (IndieDream.Ui.CautionCanvas.CloseNewest())
        {
        }
        var script = new ScriptRunner(engine, run.Host, new[]
        {
            "wait 4", "click ShowGiveMoneyChat2000", "wait 1", "click GetMoney", "wait 2", "click EndNewPlayer", "wait 2", "click Computer", "wait 1", "click PlatformApp", "wait 1", "click GotoMarket", "wait 1",
        });
        // Names are collected only when a script has ended, so the sell page gets a script of its
        // own; in one script the market page would be gone before its rows were read.
        var rest = new[] { "click GotoSell", "wait 1" };
        foreach (var lines in new[] { script, new ScriptRunner(engine, run.Host, rest) })
        {
            while (!lines.Done)
            {
                // The runner acts before the frame, so the frame that follows already carries the
                // click.
                lines.BeforeFrame();
                run.Host.Frame();
            }
            foreach (var o in engine.ActiveScene!.Root.Descendants()) names.Add(o.Name);
        }
        var view = new DeepView(engine, new Random(1), 0);
        // Cuts "click " off each step and compares only the last part of a path, so "click A/B"
        // needs an object named B. The routes are those the goals give for the state the tour
        // ended in.
        var missing = DeepGoals.All
            .SelectMany(g => g.Route(view).Where(s => s.StartsWith("click ", StringComparison.Ordinal)).Select(s => (g.Id, Name: s[6..])))
            .Where(c => !names.Contains(c.Name.Split('/')[^1]))
            .Select(c => $"{c.Id}: {c.Name}")
            .ToList();
        Assert.Empty(missing);
        // The buttons the policy guards must exist too, or a renamed one would no longer be held
        // back.
        Assert.All(DeepGoals.Guards, g => Assert.Contains(g.Button, names));
    }

    [Fact]
    public void The_settings_delete_is_pressed_at_random_only_on_a_rare_day_and_the_game_over_restart_always()
    {
        using var run = BotRuns.Start(folders.New("deep-guard"), seed: 1);
        run.Host.Seconds(3);
        var engine = run.App.Engine;
        var confirm = engine.ActiveScene!.Root.Descendants().Single(o => o.Name == nameof(Restart.RestartGame));
        var policy = new DeepPolicy();
        var random = new Random(5);
        var allowedDays = 0;
        // Twelve months of 30 days: day 30 is 1-30 and day 31 becomes the first of month 2.
        for (var day = 1; day <= 30 * 12; day++)
        {
            engine.Store.SetInt(DayTimeWeek.Month, (day - 1) / 30 % 12 + 1);
            engine.Store.SetInt(DayTimeWeek.Day, (day - 1) % 30 + 1);
            var first = policy.MayPress(engine, confirm, random);
            // One roll a day: the answer holds all that day.
            Assert.Equal(first, policy.MayPress(engine, confirm, random));
            if (first) allowedDays++;
        }
        // At most 8 days in 360 may allow the press. The fixed random seed makes the count the
        // same on each run, and 0 would pass as well.
        Assert.InRange(allowedDays, 0, 8);
        // A button with no guard on it is free to press.
        var other = engine.ActiveScene.Root.Descendants().First(o => o.Name == "Bed");
        Assert.True(policy.MayPress(engine, other, random));
    }

    [Theory]
    [InlineData(2500, false)]
    [InlineData(9000, true)]
    public void A_costly_action_is_pressed_at_random_only_with_the_rent_kept_back(int money, bool allowed)
    {
        using var run = BotRuns.Start(folders.New("deep-costly"), seed: 1);
        run.Host.Seconds(3);
        var engine = run.App.Engine;
        engine.Store.SetInt(MoneyProperty.Money, money);
        // A bare object with the action's name is enough, as the policy looks the action up by
        // name.
        var bike = new GameObject(nameof(IndieDream.Actions.ChooseBtnController.BuyElecBike));
        // Makes sure the bike still counts as costly; if its price fell to the cheap limit, the
        // rows would no longer test the rent rule.
        Assert.True(IndieDream.Actions.ActionCatalog.Get(bike.Name).Plan.MoneyAsked > DeepPolicy.CheapAction);
        Assert.Equal(allowed, new DeepPolicy().MayPress(engine, bike, new Random(1)));
        // Cooking stays allowed at both amounts, so the rule does not stop cheap daily actions.
        Assert.True(new DeepPolicy().MayPress(engine, new GameObject(nameof(IndieDream.Actions.ChooseBtnController.CookBySelf)), new Random(1)));
    }

    [Fact]
    public void A_run_keeps_house_and_publishes_and_its_summary_tells_losses_from_restarts()
    {
        using var run = BotRuns.Start(folders.New("deep-run"), seed: 2);
        Assert.True(run.Play(days: 3), run.Player.Failure);
        var engine = run.App.Engine;
        // A lost game, restarted from its game-over screen, is a loss.
        engine.Store.SetInt(Property.GameOver, 1);
        engine.LoadScene(IndieDream.Core.Home.BadHome);
        // Gives up after 7200 steps, so a new game that never starts fails at the checks below and
        // does not hang.
        var frames = 0;
        while (run.Player.NewGames == 0 && frames++ < 60 * 120) run.Player.Step(run.Host);
        Assert.Null(run.Player.Failure);
        Assert.Equal((1, 0), (run.Player.Losses, run.Player.Restarts));
        Assert.True(run.Play(days: 6), run.Player.Failure);
        // A save deleted on purpose is a restart.
        Restart.StartOver();
        frames = 0;
        while (run.Player.NewGames == 1 && frames++ < 60 * 120) run.Player.Step(run.Host);
        // The loss from before has to stay counted beside the restart, although the save between
        // them was deleted.
        Assert.Equal((1, 1), (run.Player.Losses, run.Player.Restarts));
        Assert.True(run.Player.GoalsReached > 10, $"{run.Player.GoalsReached} goals reached");
        // A fresh stopwatch will do, since no figure that depends on time is checked.
        var summary = run.Player.Summary(System.Diagnostics.Stopwatch.StartNew());
        Assert.Contains("1 losses, 1 deliberate restarts", summary);
        Assert.Matches(@"deepest date 1-1-\d+", summary);
        Assert.Contains("games published ", summary);
        // The features' part counts actions carried through: a few days of play sleep and wash.
        Assert.Matches(@"features done: life [1-9]\d* \(Sleep [1-9]", summary);
        Assert.Contains("studio never opened", summary);
    }

    [Fact]
    public void The_ball_game_played_by_its_goal_keeps_the_ball_up_and_pays_its_points_into_the_room()
    {
        using var run = BotRuns.Start(folders.New("deep-ball"), seed: 1);
        run.Host.Seconds(3);
        var engine = run.App.Engine;
        engine.Store.SetInt(MoneyProperty.Money, 9000);
        engine.Store.SetInt(DayTimeWeek.Time_H, 12);
        engine.LoadScene(IndieDream.Minigames.GameRoom.RoomScene);
        run.Host.Frames(2);
        // Only the machine's goal and the way back from its result, so nothing else is pursued.
        var ids = new[] { "Play" + IndieDream.Minigames.Arcade.BallGame.Id, "LeaveMachine" };
        // Each route is cut to begin at its first "key Escape", because the test already stands in
        // the game room; a route without that step would come out empty. The rest of 216000 frames
        // is longer than both loops below together, which can take 18600 steps.
        var goals = DeepGoals.All.Where(g => ids.Contains(g.Id))
            .Select(g => new DeepGoal(g.Id, g.Want, v => g.Route(v).SkipWhile(st => st != "key Escape").ToList()) { Where = _ => true, RestFrames = 60 * 60 * 60 })
            .ToList();
        var player = new RandomPlayer(engine, new PlayChecks(), 1, new DeepPolicy(goals, Array.Empty<DeepGuard>()));
        // Ends as soon as points reach the room's score, or after 18000 steps without any.
        for (var i = 0; i < 60 * 60 * 5 && engine.Store.GetInt(IndieDream.Minigames.GameRoom.GameRoomAllScore) == 0; i++) player.Step(run.Host);
        Assert.Null(player.Failure);
        var points = engine.Store.GetInt(IndieDream.Minigames.GameRoom.GameRoomAllScore);
        // A ball kept up for minutes scores its seconds times its hits: thousands, where a few stray shots score tens.
        Assert.True(points > 20000, $"{points} points");
        // What the play cost is read as the drop from the seeded 9000.
        Assert.InRange(9000 - engine.Store.GetInt(MoneyProperty.Money), 100, 800);
        // The second goal then has 600 steps to leave the machine and bring the player back to the
        // room.
        for (var i = 0; i < 60 * 10 && engine.ActiveSceneName != IndieDream.Minigames.GameRoom.RoomScene; i++) player.Step(run.Host);
        Assert.Equal(IndieDream.Minigames.GameRoom.RoomScene, engine.ActiveSceneName);
    }

    [Theory]
    [InlineData(3000, 4, 6)]
    [InlineData(11000, 11, 12)]
    [InlineData(300000, 38, 45)]
    public void A_game_is_published_at_the_price_that_earns_most_by_the_download_terms(int score, int lowest, int highest)
    {
        using var run = BotRuns.Start(folders.New("deep-price"), seed: 1);
        run.Host.Seconds(3);
        var engine = run.App.Engine;
        engine.Store.SetInt(Develop.GameScore_InDev, score);
        var publish = DeepGoals.All.Single(g => g.Id == nameof(IndieDream.Actions.ChooseBtnController.PublishGame));
        // Single insists on exactly one typed step in the route: the price. Dropping "type "
        // leaves the number, so "type 5" is read as 5 and lies within the first row's 4 to 6.
        var typed = publish.Route(new DeepView(engine, new Random(1), 0)).Single(st => st.StartsWith("type ", StringComparison.Ordinal));
        Assert.InRange(int.Parse(typed[5..], System.Globalization.CultureInfo.InvariantCulture), lowest, highest);
    }

    [Theory]
    // money, days to the studio's month, fired (0 = nobody)
    [InlineData(20000, 2, 2)]
    [InlineData(20000, 5, 0)]
    [InlineData(60000, 2, 0)]
    public void The_best_paid_member_is_let_go_just_before_a_month_the_money_cannot_meet(int money, int daysToMonth, int fired)
    {
        using var run = BotRuns.Start(folders.New("deep-fire"), seed: 1);
        run.Host.Seconds(3);
        var store = run.App.Engine.Store;
        store.SetInt(IndieDream.Studios.Studio.StudioStatus, 1);
        // The month comes to 35000, of which 5000 and 20000 are the fifth fields of the two
        // members below. That is more than the 20000 held in the first two rows and less than the
        // 60000 in the third.
        store.SetInt(IndieDream.Studios.Studio.StudioRent, 10000 + 5000 + 20000);
        store.SetString(IndieDream.Studios.Studio.StudioJobMember1, "初级策划/3/3000/2/5000/100/0");
        store.SetString(IndieDream.Studios.Studio.StudioJobMember2, "高级设计师/3/20000/6/20000/100/0");
        store.SetInt(DayTimeWeek.Year, 1);
        store.SetInt(DayTimeWeek.Month, 3);
        store.SetInt(DayTimeWeek.Day, 10);
        // From the tenth, two days ahead gives 1-3-12 and five give 1-3-15. The money is short in
        // both, so only the nearness of the date tells the first row from the second.
        store.SetString(IndieDream.Studios.Studio.StudioRentTime, $"1-3-{10 + daysToMonth}");
        store.SetInt(DayTimeWeek.Time_H, 11);
        store.SetInt(MoneyProperty.Money, money);
        var fire = DeepGoals.All.Single(g => g.Id == nameof(IndieDream.Studios.StudioMemberInfo.FireMember));
        var view = new DeepView(run.App.Engine, new Random(1), 0);
        // A want of 0 means the goal is not pursued; the route is looked at only when someone is
        // to go, and must then name the second member, who costs 20000 against 5000.
        Assert.Equal(fired > 0, fire.Want(view) > 0);
        if (fired > 0) Assert.Contains($"click Member{fired}", fire.Route(view));
    }
}
