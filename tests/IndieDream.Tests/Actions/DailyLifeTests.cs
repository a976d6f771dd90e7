/*
 * Presses the everyday actions (meals, sleep, washing, training, the doctor, vehicles) by handler
 * name and checks what a press leaves in the store, on the screen and in the log. A test usually
 * seeds its own ActionGame with a string of key=value pairs, presses, then compares. Two tables
 * carry the bulk of the cases: FirstRefusals feeds the test of presses that must change nothing,
 * and Effects the test of presses that go through. The remaining tests take up what a single table
 * row can't show, such as rounding, the order of payments, midnight, and chance. Random draws have
 * to be queued before the press that uses them.
 */
using IndieDream.Actions;
using IndieDream.Scenes;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>The daily-life and vehicle buttons, pressed through the room of action buttons.</summary>
public sealed class DailyLifeTests
{
    // Keys an action may touch; everything else the clock's ticks move is left to their own tests.
    private static readonly string[] Watched =
    {
        "Action", "MaxAction", "Healthy", "Clean", "BasicCham", "Cham", "Hair", "Money", "Originality", "Music",
        "CookTime", "CookHealth", "DrugCount", "阿伟", "美琪", "海华", "BikeModel", "ElectroCarModel", "Day",
    };

    /// <summary>
    /// Rows sit one short of a limit, and where later checks exist their values often fail as well,
    /// so a row also pins the order of the checks. JogWithMeiQi shows it: charm 29 is refused first
    /// although health, affection and energy are all 0; raising one value at a time to its limit
    /// then brings up health, affection and energy in turn. The wine bar's hours include 18:00 and
    /// exclude 22:00, so 22:00 with an empty purse still gives the time warning.
    /// </summary>
    public static TheoryData<string, string, string> FirstRefusals => new()
    {
        // handler, store (later checks fail too where the action has them), the one warning shown
        { "CookBySelf", "Money=19", "你太穷了！" },
        { "EatWithAwei", "阿伟=69", "需要好感度70!" },
        { "MeiQiCook", "美琪=149", "需要好感度150!" },
        { "Takeout", "Money=34", "你太穷了！" },
        { "EatSnack", "Money=14", "你太穷了！" },
        { "DrinkSportsWater", "Money=7", "你太穷了！" },
        { "EatInWineBar", "Time=22:00 Money=0", "时间未到！" },
        { "EatInWineBar", "Time=17:59 Money=0", "时间未到！" },
        { "EatInWineBar", "Time=21:00 Money=89", "你太穷了！" },
        { "Shower", "Action=19", "没有力气做这个！" },
        { "CleanFace", "Action=3", "没有力气做这个！" },
        { "CleanRoom", "Action=69", "没有力气做这个！" },
        { "RunInPark", "Healthy=49 Action=0", "需要健康50!" },
        { "RunInPark", "Healthy=50 Action=74", "没有力气做这个！" },
        { "JogWithMeiQi", "BasicCham=29 Healthy=0 美琪=0 Action=0", "需要魅力30!" },
        { "JogWithMeiQi", "BasicCham=30 Healthy=49 美琪=0 Action=0", "需要健康50!" },
        { "JogWithMeiQi", "BasicCham=30 Healthy=50 美琪=39 Action=0", "需要好感度40!" },
        { "JogWithMeiQi", "BasicCham=30 Healthy=50 美琪=40 Action=74", "没有力气做这个！" },
        { "BodyTrain", "Healthy=49 Action=0 Money=0", "需要健康50!" },
        { "BodyTrain", "Healthy=50 Action=94 Money=0", "没有力气做这个！" },
        { "BodyTrain", "Healthy=50 Action=95 Money=34", "你太穷了！" },
        { "BodyTrainWithHaiHua", "BasicCham=49 海华=0 Healthy=0 Action=0 Money=0", "需要魅力50!" },
        { "BodyTrainWithHaiHua", "BasicCham=50 海华=39 Healthy=0 Action=0 Money=0", "需要好感度40!" },
        { "BodyTrainWithHaiHua", "BasicCham=50 海华=40 Healthy=49 Action=0 Money=0", "需要健康50!" },
        { "BodyTrainWithHaiHua", "BasicCham=50 海华=40 Healthy=50 Action=94 Money=0", "没有力气做这个！" },
        { "BodyTrainWithHaiHua", "BasicCham=50 海华=40 Healthy=50 Action=95 Money=34", "你太穷了！" },
        { "ExerciseInPark", "Healthy=49 Action=0", "需要健康50!" },
        { "ExerciseInPark", "Healthy=50 Action=24", "没有力气做这个！" },
        { "WalkinPark", "Action=21", "没有力气做这个！" },
        { "BeautyHair", "Money=2999 Action=0", "你太穷了！" },
        { "BeautyHair", "Money=3000 Action=29", "没有力气做这个！" },
        { "BeautyFace", "Money=279 Action=0", "你太穷了！" },
        { "BeautyFace", "Money=280 Action=14", "没有力气做这个！" },
        { "Cure", "Healthy=50 Action=39 Money=0", "没有力气做这个！" },
        { "Cure", "Healthy=50 Action=40 Money=499", "你太穷了！" },
        { "BuyDrug", "Money=149", "你太穷了！" },
        { "EatDrug", "DrugCount=0 Healthy=0", "数量不够" },
        { "EatDrug", "DrugCount=5 Healthy=74", "需要健康75!" },
        { "BuyBike", "Money=499", "你太穷了！" },
        { "BuyElecBike", "Money=1499", "你太穷了！" },
    };

    /// <summary>
    /// A refusal has to stop at the first failed check: a second warning, a spoken line, a flash or
    /// any difference in the snapshot fails the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstRefusals))]
    public void The_first_failing_check_shows_its_warning_alone_and_changes_nothing(string handler, string seed, string warning)
    {
        using var g = new ActionGame(seed);
        var before = g.Snapshot();
        g.Press(handler);
        // The frames run before anything is read, so a change that a refused press put off to the
        // next frames would also show in the comparison.
        g.Game.Frames(2);
        // Comparing with a one-element array checks the wording and, at the same time, that no
        // later check added its own warning.
        Assert.Equal(new[] { warning }, g.Warnings());
        Assert.Equal(before, g.Snapshot());
        Assert.Null(g.Line());
        Assert.Equal(0, g.Flashes());
        // A refused press is no action carried through: the run's tally of them leaves it out.
        Assert.False(g.Game.Engine.Run.Of<ActionTally>().Done.ContainsKey(handler));
    }

    // handler, store, the changes of the watched keys, the clock afterwards, after-effects (s sound, f flash, l line, o fold)
    public static TheoryData<string, string, string, string, string> Effects => new()
    {
        { "CookBySelf", "Money=100 Action=10 Clean=50 Healthy=90", "Action=+70 Clean=-25 Money=-20 CookTime=+1", "12:00", "sflo" },
        { "EatWithAwei", "阿伟=70 Action=0 Healthy=90", "Action=+90 Healthy=+1 Clean=-10", "10:30", "sflo" },
        { "MeiQiCook", "美琪=150 Action=0 Healthy=90", "Action=+100 Healthy=+3 Clean=-10", "11:00", "sflo" },
        { "Takeout", "Money=35 Action=0", "Action=+90 Clean=-10 Money=-35", "11:00", "sflo" },
        { "EatSnack", "Money=15 Action=0", "Action=+40 Clean=-5 Money=-15", "10:20", "sfo" },
        { "DrinkSportsWater", "Money=8 Action=0", "Money=-8 Action=+30", "10:05", "sflo" },
        { "EatInWineBar", "Time=18:00 Money=90 Action=0 Healthy=90 Music=20 MaxMusic=1500", "Action=+95 Healthy=+2 Clean=-10 Music=+1 Money=-90", "19:00", "sflo" },
        { "Sleep", "Time=10:00 Action=0 Healthy=90", "Action=+100 Clean=-8", "18:00", "sflo" },
        { "Sleep", "Time=20:00 Action=0 Healthy=90 BedHealth=1", "Action=+100 Healthy=+1 Clean=-8 Day=+1", "04:00", "sflo" },
        { "Shower", "Action=20 Clean=-50 Healthy=90", "Action=-20 Healthy=+1 Clean=+100 Originality=+2 Cham=+30", "11:00", "sflo" },
        { "Shower", "Action=100 Originality=99", "Action=-20 Originality=+1", "11:00", "sflo" },
        { "CleanFace", "Action=4 Clean=50", "Action=-4 Clean=+15", "10:10", "sflo" },
        { "CleanRoom", "Action=70 Healthy=90", "阿伟=+3 Healthy=+1 Action=-70 Clean=-80", "13:00", "sflo" },
        { "RunInPark", "Action=75 Healthy=50", "Action=-75 MaxAction=+1 Healthy=+3 Clean=-70", "12:00", "sflo" },
        { "RunInPark", "Action=75 Healthy=50 MaxAction=150", "Action=-75 Healthy=+3 Clean=-70", "12:00", "sflo" },
        { "JogWithMeiQi", "BasicCham=30 Healthy=50 美琪=40 Action=75", "Action=-75 MaxAction=+1 Healthy=+3 Clean=-70 美琪=+5", "12:00", "sflo" },
        { "BodyTrain", "Healthy=50 Action=95 Money=35", "Action=-95 MaxAction=+2 Healthy=+4 Clean=-95 Money=-35", "12:00", "sflo" },
        { "BodyTrain", "Healthy=50 Action=95 Money=35 MaxAction=149", "Action=-95 Healthy=+4 Clean=-95 Money=-35", "12:00", "sflo" },
        { "BodyTrainWithHaiHua", "BasicCham=50 海华=40 Healthy=50 Action=95 Money=35", "Action=-95 MaxAction=+2 Healthy=+4 Clean=-95 Money=-35 海华=+5", "12:00", "sflo" },
        { "ExerciseInPark", "Healthy=50 Action=25", "Action=-25 Healthy=+1 Clean=-12", "11:00", "sflo" },
        { "WalkinPark", "Action=22 Healthy=90", "Action=-22 Clean=-10 Healthy=+1 Originality=+5", "11:00", "sflo" },
        { "BeautyHair", "Money=3000 Action=30 Hair=20000 BasicCham=30", "Hair=+80000 Cham=+24 Action=-30 Clean=-30 Money=-3000", "12:00", "flo" },
        { "BeautyFace", "Money=280 Action=15", "BasicCham=+2 Cham=+2 Action=-15 Clean=-10 Money=-280", "11:00", "flo" },
        { "Cure", "Healthy=50 Action=40 Money=500", "Money=-500 Action=-40 Healthy=+50 Clean=-30", "12:00", "sflo" },
        { "Cure", "Healthy=100 Action=40 Money=0", "Action=-40 Clean=-30", "12:00", "sflo" },
        { "BuyDrug", "Money=150 DrugCount=10", "Money=-150 DrugCount=+10", "10:00", "fo" },
        { "EatDrug", "DrugCount=1 Healthy=75", "DrugCount=-1 Healthy=+2", "10:00", "sflo" },
        { "BuyBike", "Money=500", "Money=-500 BikeModel=+1", "10:10", "fo" },
        { "BuyBike", "Money=1000 BikeModel=1", "Money=-500", "10:10", "fo" },
        { "BuyElecBike", "Money=1500", "Money=-1500 ElectroCarModel=+1", "10:10", "fo" },
    };

    /// <summary>
    /// Changes are written as differences from the seed, not as final values. Several rows sit at a
    /// limit: originality 99 gains 1 of the usual 2, and a ceiling of 149 gains nothing from
    /// BodyTrain's +2, since the step would pass 150 and is dropped whole rather than cut to 1.
    /// Cure at health 50 costs 500, ten for each missing point, and at health 100 costs nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_action_makes_its_changes_passes_its_time_and_ends_with_its_after_effects(
        string handler, string seed, string changes, string clock, string after)
    {
        // The default time goes in front of the row's seed so that a row can override it: the wine
        // bar row gives Time=18:00 after it and expects 19:00.
        using var g = new ActionGame("Time=10:00 " + seed);
        // Tidying finds money on a draw of 0.2 or less, so 0.5 keeps the CleanRoom row free of a
        // Money change that would otherwise depend on chance.
        g.Game.Random.Floats.Enqueue(0.5f); // no lucky find while tidying
        g.PressAndCheck(handler, Watched, changes, clock, after);
        // GetValueOrDefault turns a missing entry into 0, so an action that was never counted
        // fails as 0 against 1 instead of throwing.
        Assert.Equal(1, g.Game.Engine.Run.Of<ActionTally>().Done.GetValueOrDefault(handler));
    }

    /// <summary>
    /// Meals and sleep restore a percentage of MaxAction, with the fraction cut off: the wine bar's
    /// 95% of 150 is 142.5 and gives 142. Starting from 0 energy keeps the ceiling from clipping
    /// the result.
    /// </summary>
    [Theory]
    [InlineData("CookBySelf", "Money=20", 70, 105)]
    [InlineData("EatWithAwei", "阿伟=70", 90, 135)]
    [InlineData("MeiQiCook", "美琪=150", 100, 150)]
    [InlineData("Takeout", "Money=35", 90, 135)]
    [InlineData("EatSnack", "Money=15", 40, 60)]
    [InlineData("DrinkSportsWater", "Money=8", 30, 45)]
    [InlineData("EatInWineBar", "Time=18:00 Money=90", 95, 142)]
    [InlineData("Sleep", "", 100, 150)]
    public void Energy_comes_back_as_a_share_of_the_ceiling_truncated(string handler, string seed, int at100, int at150)
    {
        // Each ceiling gets a game of its own, so the money and hours spent at 100 can't affect
        // the press at 150.
        foreach (var (max, expected) in new[] { (100, at100), (150, at150) })
        {
            using var g = new ActionGame($"Action=0 MaxAction={max} {seed}");
            g.Press(handler);
            Assert.Equal(expected, g.Int("Action"));
        }
    }

    [Fact]
    public void A_full_dinner_at_the_top_ceiling_stops_at_the_ceiling()
    {
        // The dinner is worth 142 here, so 100 + 142 would reach 242 without the cap at MaxAction.
        using var g = new ActionGame("Time=18:00 Money=90 Action=100 MaxAction=150");
        g.Press("EatInWineBar");
        Assert.Equal(150, g.Int("Action"));
    }

    /// <summary>
    /// BuyDrug adds 10 and CookBySelf takes 25 from Clean. With plain int arithmetic 2147483647 +
    /// 10 would turn into -2147483639, and the lowest value less 25 into 2147483623; the counts
    /// must stop at the end of the range instead.
    /// </summary>
    [Theory]
    // Found by saves damaged on purpose: counts at the ends of the integer range wrapped round.
    [InlineData("BuyDrug", "Money=150 DrugCount=2147483647", "DrugCount", 2147483647)]
    [InlineData("CookBySelf", "Money=100 Action=10 Clean=-2147483648 Healthy=90", "Clean", -2147483648)]
    public void Counts_at_the_end_of_the_integer_range_stay_there(string handler, string seed, string key, int expected)
    {
        using var g = new ActionGame(seed);
        g.Press(handler);
        Assert.Equal(expected, g.Int(key));
    }

    [Fact]
    public void Home_cooking_is_good_for_the_health_from_the_31st_meal_on()
    {
        // One meal short of the limit, with health well below 100 so that a rise can be seen, and
        // money for three meals at 20 each.
        using var g = new ActionGame("CookTime=29 Money=100 Healthy=50");
        var health = new List<int>();
        for (var meal = 30; meal <= 32; meal++)
        {
            g.Press("CookBySelf");
            health.Add(g.Int("Healthy"));
            Assert.Equal(meal, g.Int("CookTime"));
        }
        // The 30th meal brings the count to 30 but gives no health itself; the bonus it unlocks is
        // first felt at the 31st, 50 to 51, and again at the 32nd.
        Assert.Equal(new[] { 50, 51, 52 }, health);
        // The bonus stays at 1 after two further meals: passing the limit sets it once and it
        // doesn't grow with the count.
        Assert.Equal(1, g.Int("CookHealth"));
    }

    [Fact]
    public void A_takeaway_is_paid_after_its_hour_so_a_midnight_rent_comes_first()
    {
        // The money is exactly the rent and the meal together, 2000 + 35, and the hour from 23:30
        // crosses into the rent day, the month here ending on its 30th.
        using var g = new ActionGame("Money=2035 Day=30 Month=1 Year=1 Time=23:30 RentDay=1-2-1 Rent=2000");
        g.Press("Takeout");
        var log = g.Game.LogLines;
        var rent = log.FindIndex(l => l.StartsWith("rent paid on 1-2-1"));
        var bill = log.FindIndex(l => l == "money 35 -35 = 0");
        // The final money is 0 in either order, so only the log can tell which was paid first. The
        // check on rent is needed because FindIndex gives -1 for a missing line, and any bill
        // found would come after that.
        Assert.True(rent >= 0 && bill > rent, string.Join("\n", log.Where(l => l.Contains("money"))));
        // Paying also moves the next rent day on by a month, from 1-2-1 to 1-3-1.
        Assert.Equal((0, 0, "1-3-1"), (g.Int("Money"), g.Int("GameOver"), g.Game.Str("RentDay")));
    }

    // A rent the money cannot pay is written as what happened: the sum it would leave, what was short, the game lost.
    [Fact]
    public void A_rent_that_cannot_be_paid_is_logged_as_unpaid_and_the_game_as_lost()
    {
        // The eight hours of sleep cross midnight into the rent day with 596 in hand, 1404 less
        // than the 2000 due.
        using var g = new ActionGame("Money=596 Day=30 Month=1 Year=1 Time=23:30 RentDay=1-2-1 Rent=2000");
        g.Press("Sleep");
        var log = g.Game.LogLines;
        Assert.Contains("money 596 -2000 = -1404: 1404 short, game over (0 kept)", log);
        Assert.Contains("rent of 2000 due on 1-2-1 not paid: money 596, 1404 short, game over", log);
        Assert.DoesNotContain(log, l => l.StartsWith("rent paid"));
        // The shortfall appears only in the log: the stored money stops at 0 and doesn't become
        // -1404.
        Assert.Equal((0, 1), (g.Int("Money"), g.Int("GameOver")));
    }

    [Fact]
    public void Sleep_clears_the_hours_awake_before_and_after_the_night()
    {
        // Twenty hours awake would cost health every hour of the night if the count ran on.
        using var g = new ActionGame("Time=20:00 NotSleepTime=20 Healthy=80 Week=星期一");
        g.Press("Sleep");
        // Health still at 80 shows that the twenty hours were cleared before the night began, and
        // NotSleepTime at 0 that the eight hours of the night were cleared after it. Day and
        // weekday move on once, as 20:00 becomes 04:00.
        Assert.Equal((80, 0, "04:00", 2, "星期二"), (g.Int("Healthy"), g.Int("NotSleepTime"), g.Time, g.Int("Day"), g.Game.Str("Week")));
        Assert.Empty(g.Warnings());
    }

    [Fact]
    public void An_action_that_ends_the_game_still_runs_to_its_end()
    {
        // Health 0 after the first of the month: the first change of the night ends the game.
        using var g = new ActionGame("Day=2 Healthy=0 Action=0 Clean=100 Time=20:00");
        g.Press("Sleep");
        // Apart from GameOver these are the results of an ordinary night: energy up to the
        // ceiling, cleanliness down 8, eight hours passed. The lost game must not cut the action
        // off halfway.
        Assert.Equal((1, 100, 92, "04:00", 0), (g.Int("GameOver"), g.Int("Action"), g.Int("Clean"), g.Time, g.Int("NotSleepTime")));
        Assert.NotNull(g.Line());
    }

    /// <summary>
    /// The after-effects must not depend on there being a clip to play, so an empty clip list may
    /// silence the sound but not skip the flash, the line or the folding.
    /// </summary>
    [Fact]
    public void A_button_without_sounds_still_flashes_speaks_and_folds_its_menu()
    {
        using var g = new ActionGame("Action=100");
        g.Controller("CleanFace").clips.Clear();
        var menu = g.Button("CleanFace").GetComponentInParent<ShowVerticalLayOut>()!;
        // Emptied just before the press, so that only sounds the press itself causes are looked
        // at.
        g.Sound.Played.Clear();
        g.Press("CleanFace");
        // The room builds its menus with ifSpread true, so false here means that the press folded
        // the menu.
        Assert.Equal((true, true, false), (g.Flashes() > 0, g.Line() != null, menu.ifSpread));
        Assert.DoesNotContain(g.Sound.Played, n => n.StartsWith("water"));
    }

    [Fact]
    public void The_good_bed_gives_a_point_of_health_and_its_own_line()
    {
        using var g = new ActionGame("BedHealth=1 Healthy=80");
        g.Press("Sleep");
        Assert.Equal(81, g.Int("Healthy"));
        // The line is picked at random from its section, so the test asks whether it belongs to
        // SleepSpecial rather than for one exact text.
        Assert.Contains(g.Line(), DialogueLines.Get("SleepSpecial"));
    }

    /// <summary>
    /// The limit itself counts as a find: 0.2 finds money and 0.21 doesn't. A find takes a second,
    /// whole-number draw for the amount, so a draw of 0.2 and then 7 turns 10 into 17. The amount
    /// in the last row is not used.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 7, true)]
    [InlineData(0.0f, 19, true)]
    [InlineData(0.21f, 7, false)]
    public void Tidying_turns_up_money_one_time_in_five(float draw, int amount, bool found)
    {
        using var g = new ActionGame("Action=100 Money=10");
        g.Game.Random.Floats.Enqueue(draw);
        // The amount is queued only where a find will draw it.
        if (found) g.Game.Random.Ints.Enqueue(amount);
        g.Press("CleanRoom");
        Assert.Equal(found ? 10 + amount : 10, g.Int("Money"));
        Assert.Equal(found ? new[] { "捡到了" + amount + "元！" } : Array.Empty<string>(), g.Warnings());
        Assert.Contains(g.Line(), DialogueLines.Get(found ? "CleanRoomSpecial" : "CleanRoom"));
    }

    [Fact]
    public void The_doctor_charges_the_price_the_button_showed_when_its_menu_opened()
    {
        using var g = new ActionGame("Healthy=70 Action=100 Money=1000");
        // A frame has to pass before the row's chips are read. At health 70 the price is 30
        // missing points at 10 each.
        g.Game.Frames(1);
        Assert.Equal("−300", g.Chips("Cure")["Money"]);

        g.Press("Cure");
        Assert.Equal((700, 100), (g.Int("Money"), g.Int("Healthy")));

        // Shown again at full health, the cure is free and still allowed with an empty purse.
        g.Game.Store.SetInt("Money", 0);
        // Exactly what the cure costs in energy, so the press is just allowed and leaves 0.
        g.Game.Store.SetInt("Action", 40);
        g.Game.Seconds(3); // the menu folds away; opening it again shows the new price
        g.Press("Cure");
        Assert.False(g.Chips("Cure").ContainsKey("Money"));
        // Energy at 0 proves that the free cure really went through, since a refused press would
        // have left 40; the empty purse must not end the game either.
        Assert.Equal((0, 0, 0), (g.Int("Money"), g.Int("Action"), g.Int("GameOver")));
    }

    [Fact]
    public void Every_action_has_three_lines_or_more_for_each_random_choice()
    {
        // A topic speaks its own answers and a gift its own lines; the people's tests check those. The shop's
        // goods and a parcel speak theirs too (the shop's tests see them said).
        foreach (var action in ActionCatalog.All.Where(a => a.Handler is not ("TopicChat" or "SendGift" or "Purchase" or "TakeExpress")))
        {
            Assert.True(DialogueLines.Get(action.Handler).Count >= 3, action.Handler);
        }
        // The special lines too: a win and a loss at the dice and the lottery, a finished song or painting, a find while tidying.
        foreach (var special in ActionCatalog.All.Where(a => a.HasSpecial).Select(a => a.SpecialSection))
        {
            // Only actions with HasSpecial set have this second section, and it is looked up by
            // SpecialSection instead of the handler's name.
            Assert.True(DialogueLines.Get(special).Count >= 3, special);
        }
    }

    /// <summary>
    /// In a tip the costs, the opening hours and the conditions stand before the ｜ and what the
    /// action gives after it. Energy from a meal is worded as a share of the ceiling, because the
    /// amount depends on MaxAction.
    /// </summary>
    [Theory]
    [InlineData("CookBySelf", "花费 ¥20 · 清洁 −25 · 2小时｜体力 +上限的70% · 做满30顿后每顿健康 +1")]
    [InlineData("Shower", "体力 −20 · 1小时｜健康 +1 · 清洁 +100 · 灵感 +2")]
    [InlineData("EatInWineBar", "花费 ¥90 · 清洁 −10 · 1小时 · 18:00–22:00营业｜体力 +上限的95% · 健康 +2 · 音乐 +1")]
    [InlineData("BodyTrainWithHaiHua", "花费 ¥35 · 体力 −95 · 清洁 −95 · 2小时 · 需魅力≥50 · 需海华好感≥40 · 需健康≥50｜体力上限 +2 · 健康 +4 · 海华好感 +5")]
    [InlineData("BuyBike", "花费 ¥500 · 10分钟｜得到一辆自行车")]
    public void The_hover_tip_says_what_the_action_costs_and_gives(string handler, string tip)
    {
        Assert.Equal(tip, ActionCatalog.Get(handler).Tooltip);
        using var g = new ActionGame();
        // The same text is read again from the button in the room, so a tip that is right in the
        // catalogue but doesn't reach its button also fails.
        Assert.Equal(tip, g.Button(handler).GetComponent<IndieDream.Platform.Button>()!.Tooltip);
    }
}
