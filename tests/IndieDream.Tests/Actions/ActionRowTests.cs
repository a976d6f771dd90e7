using IndieDream.Actions;
using IndieDream.Scenes;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>The chips and the dimmed reason on every action's menu row, before it is pressed.</summary>
public sealed class ActionRowTests
{
    // Enough of everything for every action to pass its checks, in the evening when every place is open.
    private const string Plenty =
        "Money=100000 Action=100 MaxAction=100 Healthy=80 Clean=50 BasicCham=100 阿伟=200 美琪=200 海华=200 优=200 DrugCount=5 Time=19:00 StudioStatus=1 GameRoomAllScore=900000";

    // The later desks wait for the desk before them and hiring for a candidate on show: the studio's tests check their rows.
    public static TheoryData<string> Placed => new(ActionRoom.Placed.Except(new[] { "DecorateJobDesk2", "DecorateJobDesk3", "Recruit" }));

    [Theory]
    [MemberData(nameof(Placed))]
    public void A_row_shows_what_a_press_then_spends_gives_and_takes(string handler)
    {
        using var g = new ActionGame(Plenty);
        g.Game.Random.Floats.Enqueue(0.9f); // tidying turns up nothing
        // A lottery ticket whose draws multiply to nothing wins nothing: the row shows only the stake.
        for (var i = 0; i < 6; i++) g.Game.Random.Floats.Enqueue(0f);
        var plan = ActionCatalog.Get(handler).Plan;
        var costs = plan.Costs(g.Controller(handler));
        // Energy coming back shows in full only from empty.
        if (costs.Energy > 0) g.Game.Store.SetInt("Action", 0);
        // Hours spent dirty cost health of their own: start clean, so what is lost is the action's.
        g.Game.Store.SetInt("Clean", 100);
        g.Game.Frames(2);
        var chips = g.Chips(handler);
        Assert.Null(g.Reason(handler));

        var (money, energy, day, minute, clean, health) = (g.Int("Money"), g.Int("Action"), g.Int("Day"), g.Int("Time_H") * 60 + g.Int("Time_M"), g.Int("Clean"), g.Int("Healthy"));
        g.Press(handler);
        // Cleanliness and health have a chip only when they are lost (what washing or a cure gives is a gain chip).
        var spent = new ActionCosts(g.Int("Money") - money, g.Int("Action") - energy,
            (g.Int("Day") - day) * 24 * 60 + g.Int("Time_H") * 60 + g.Int("Time_M") - minute, Math.Min(0, g.Int("Clean") - clean),
            Math.Min(0, g.Int("Healthy") - health));

        Assert.Equal(spent, costs);
        foreach (var chip in new[] { ActionChip.Money, ActionChip.Energy, ActionChip.Health, ActionChip.Clean, ActionChip.Time })
        {
            var value = spent.Of(chip);
            Assert.Equal(value == 0 ? null : ActionRowLook.ChipWords(chip, value), chips.GetValueOrDefault(chip.ToString()));
        }
    }

    [Theory]
    [InlineData("CookBySelf", "", "−20 +70 −25 2小时")]
    [InlineData("Shower", "", "−20 1小时")]
    [InlineData("Cure", "Healthy=70", "−300 −40 −30 2小时")]
    [InlineData("Cure", "Healthy=100", "−40 −30 2小时")]
    [InlineData("Sleep", "MaxAction=150", "+150 −8 8小时")]
    [InlineData("EatSnack", "", "−15 +40 −5 20分钟")]
    [InlineData("WatchTV", "", "−15 −1 −6 1小时")]
    // health lost to a stint at the screen: what the store says now, less with the good chair
    [InlineData("PlaySmallGame", "DevHealth=5", "−70 −5 −25 4小时")]
    [InlineData("PlaySmallGame", "DevHealth=4", "−70 −4 −25 4小时")]
    [InlineData("FindArtBtn", "", "−17 −1 −6 1小时")]
    public void Chips_read_money_energy_health_cleanliness_and_time_in_that_order(string handler, string seed, string shown)
    {
        using var g = new ActionGame(Plenty + " " + seed);
        g.Game.Frames(2);
        Assert.Equal(shown, string.Join(" ", g.Chips(handler).Values));
    }

    [Theory]
    // handler, seed, the gain chips the row shows, the key a press then raises and by how much
    [InlineData("Shower", "Clean=0", "清洁+100 灵感+2 健康+1", "Clean", 100)]
    [InlineData("CleanFace", "Clean=0", "清洁+15", "Clean", 15)]
    // health and cleanliness stop at 100: a row says what is left below the top, and every rise of health that full
    // health leaves nothing of says so in the doctor's words
    [InlineData("Shower", "Clean=70 Healthy=100", "清洁+30 灵感+2 健康已满", "Clean", 30)]
    [InlineData("Cure", "Healthy=70", "健康+30", "Healthy", 30)]
    [InlineData("Cure", "Healthy=100", "健康已满", "Healthy", 0)]
    [InlineData("BodyTrain", "Healthy=100", "体力上限+2 健康已满", "MaxAction", 2)]
    [InlineData("CookBySelf", "CookHealth=5 Healthy=50", "健康+5", "Healthy", 5)]
    [InlineData("CookBySelf", "CookHealth=5 Healthy=97", "健康+3", "Healthy", 3)]
    [InlineData("CookBySelf", "CookHealth=5 Healthy=100", "健康已满", "Healthy", 0)]
    [InlineData("EatDrug", "DrugCount=5 Healthy=80", "剩 5 次 健康+2", "Healthy", 2)]
    [InlineData("EatDrug", "DrugCount=5 Healthy=80", "剩 5 次 健康+2", "DrugCount", -1)]
    [InlineData("BuyDrug", "DrugCount=5", "药+10", "DrugCount", 10)]
    // a vehicle: the share of a walk's time it saves (25 against 60 and 120 a minute); once owned, that a second one gives nothing
    [InlineData("BuyBike", "BikeModel=0", "出行用时−58%", "BikeModel", 1)]
    [InlineData("BuyElecBike", "ElectroCarModel=0 BikeModel=1", "出行用时−79%", "ElectroCarModel", 1)]
    [InlineData("BuyBike", "BikeModel=1", "已有一辆", "BikeModel", 0)]
    // a sitting: how far it takes the piece, and for the one that finishes it what the skill gains
    [InlineData("MusicProduceBtn", "MusicProduceProgress=0", "进度+25%", "MusicProduceProgress", 25)]
    [InlineData("MusicProduceBtn", "MusicProduceProgress=75 Music=20", "完成 音乐+18", "Music", 18)]
    [InlineData("PaintBtn", "PaintProgress=68 Art=20", "完成 美术+13", "Art", 13)]
    // a masterclass: the step that grows with the level, as the skill's slowing step has it
    [InlineData("OptimizeArt", "海华=150 Art=450 MaxArt=1500", "美术+14", "Art", 14)]
    [InlineData("OptimizeMusic", "优=150 Music=100 MaxMusic=1500", "音乐+4", "Music", 4)]
    // a bet: how often it wins, 21 and 15 of the 36 throws (the stake is settled after the roll)
    [InlineData("RollDiceBig", "", "胜率58%", "Money", 0)]
    [InlineData("RollDiceSmall", "", "胜率42%", "Money", 0)]
    public void A_row_shows_beside_its_costs_what_a_press_then_raises(string handler, string seed, string gains, string key, int raised)
    {
        using var g = new ActionGame(Plenty + " " + seed);
        g.Game.Frames(2);
        var shown = g.Button(handler).Find("Gains")!.Children.Where(c => c.IsShown).Select(c => c.Find("Text")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        Assert.Equal(gains, string.Join(" ", shown.SelectMany(t => t.Split(' ', StringSplitOptions.RemoveEmptyEntries))));
        var before = g.Int(key);
        g.Press(handler);
        Assert.Equal(raised, g.Int(key) - before);
    }

    [Theory]
    // coding: a fix's row says the bugs it removes and the coding it teaches, as the skill's slowing step has it
    [InlineData(20, -1, 4)]
    [InlineData(300, -5, 3)]
    [InlineData(1500, -5, 0)]
    public void A_work_row_gains_are_what_the_press_then_does_biggest_first(int coding, int bugs, int codingGain)
    {
        using var desk = new IndieDream.Tests.Development.DevDesk($"Action=100 Healthy=100 Clean=100 Coding={coding} MaxCoding=1500 DevProgressPage=4 " +
            "GameName_InDev=星际小镇 GameType1_InDev=原创 GameType2_InDev=角色扮演 GameFinalProgress=280 GameBug_InDev=10");
        var button = desk.Object("DebugBtn");
        var gains = ActionCatalog.Get("DebugBtn").Plan.Gains(button.GetComponent<ChooseBtnController>()!);
        var expected = new[] { ("Bug", bugs), ("编程", codingGain) }.Where(g => g.Item2 != 0).OrderByDescending(g => Math.Abs(g.Item2));
        Assert.Equal(expected, gains.Select(g => (g.Word, g.Amount)));
        desk.Press("DebugBtn");
        Assert.Equal((10 + bugs, coding + codingGain), (desk.Int("GameBug_InDev"), desk.Int("Coding")));
    }

    // The first check that would refuse gives the row its reason; the chip saying the same is left out.
    [Theory]
    [InlineData("EatWithAwei", "阿伟=69", "需阿伟好感 70")]
    [InlineData("EatInWineBar", "Time=17:30", "仅18-22点")]
    [InlineData("EatInWineBar", "Time=22:00 Money=0", "仅18-22点")]
    [InlineData("EatInWineBar", "Money=89", "需 ¥90")]
    [InlineData("Shower", "Action=19", "需体力 20")]
    [InlineData("JogWithMeiQi", "BasicCham=29 美琪=0", "需魅力 30")]
    [InlineData("RunInPark", "Healthy=49", "需健康 50")]
    [InlineData("EatDrug", "DrugCount=0 Healthy=0", "药吃完了")]
    [InlineData("Cure", "Healthy=60 Money=399", "需 ¥400")]
    public void A_row_that_would_be_refused_is_dimmed_with_the_reason_and_still_warns(string handler, string seed, string reason)
    {
        using var g = new ActionGame(Plenty + " " + seed);
        g.Game.Frames(2);
        Assert.Equal(reason, g.Reason(handler));
        if (reason.StartsWith("需 ¥")) Assert.False(g.Chips(handler).ContainsKey("Money"));

        var before = g.Snapshot();
        g.Press(handler);
        g.Game.Frames(2);
        Assert.Single(g.Warnings());
        Assert.Equal(before, g.Snapshot());
    }

    [Fact]
    public void A_dimmed_row_lights_up_once_the_player_can_afford_it()
    {
        using var g = new ActionGame("Money=10 Action=100");
        g.Game.Frames(2);
        Assert.Equal("需 ¥20", g.Reason("CookBySelf"));
        g.Game.Store.SetInt("Money", 20);
        g.Game.Frames(1);
        Assert.Null(g.Reason("CookBySelf"));
        Assert.Equal("−20", g.Chips("CookBySelf")["Money"]);
    }

    [Theory]
    [InlineData("CookBySelf", "Money=5", "你太穷了！", "需要 ¥20，现在只有 ¥5：看广告能挣钱")]
    [InlineData("EatWithAwei", "阿伟=40", "需要好感度70!", "需要阿伟好感 70，现在 40")]
    [InlineData("RunInPark", "Healthy=49", "需要健康50!", "需要健康 50，现在 49：去诊所看医生最快")]
    [InlineData("Shower", "Action=12", "没有力气做这个！", "需要体力 20，现在 12：吃东西、睡觉能恢复")]
    [InlineData("EatInWineBar", "Time=17:30", "时间未到！", "营业时间 18:00-22:00，现在 17点")]
    [InlineData("EatDrug", "DrugCount=0", "数量不够", "")]
    public void A_refusal_keeps_its_warning_and_adds_what_is_needed_and_what_the_player_has(string handler, string seed, string text, string detail)
    {
        using var g = new ActionGame(Plenty + " " + seed);
        g.Press(handler);
        g.Game.Frames(2);
        Assert.Equal(new[] { text }, g.Warnings());
        var shown = IndieDream.Ui.CautionCanvas.OnScreen().Single().GameObject.Find(IndieDream.Ui.CautionCanvas.Detail)!;
        // A hidden second line counts as empty, which is what the EatDrug case expects.
        Assert.Equal(detail, shown.IsShown ? shown.GetComponent<IndieDream.Platform.Label>()!.Text : "");
    }

    [Fact]
    public void The_second_line_keeps_to_one_line_for_a_long_name_given_to_the_roommate()
    {
        using var g = new ActionGame(Plenty + " 阿伟=40 AweiName=长长长长长长长长长长长长");
        g.Press("EatWithAwei");
        g.Game.Frames(2);
        var detail = IndieDream.Ui.CautionCanvas.OnScreen().Single().GameObject.Find(IndieDream.Ui.CautionCanvas.Detail)!;
        var label = detail.GetComponent<IndieDream.Platform.Label>()!;
        Assert.Contains("长长长长长长长长长长长长好感 70", IndieDream.Platform.Label.Show(label.Text) is var shown ? shown : "");
        Assert.True(label.FontSize < 20);
        // Measures the text as Label.Show gives it, at the reduced font size, with 2% slack: a 500
        // px box allows 510 px.
        Assert.True(IndieDream.Scenes.Common.Widgets.TextWidth(IndieDream.Platform.Label.Show(label.Text), label.FontSize) <= detail.Size.X * 1.02f,
            $"{label.FontSize} px is too big for {detail.Size.X} px");
    }

    // Every row, as it stands with plenty of everything and as each kind of check refuses it: it shows what a press gives
    // and what it costs, in two groups that do not run into each other or into the caption.
    [Theory]
    [InlineData("")]
    [InlineData("Money=0")]
    [InlineData("Action=0")]
    [InlineData("Healthy=0 Clean=0 BasicCham=0")]
    [InlineData("阿伟=0 美琪=0 海华=0 优=0")]
    [InlineData("Time=05:00")]
    [InlineData("Money=0 Time=05:00 AweiName=长长长长长长长长长长长长 阿伟=0")]
    public void Every_row_shows_its_gains_and_its_costs_apart(string seed)
    {
        using var g = new ActionGame(Plenty + " " + seed);
        g.Game.Frames(2);
        foreach (var handler in ActionRoom.Placed.Except(new[] { "DecorateJobDesk2", "DecorateJobDesk3", "Recruit" }))
        {
            var row = g.Button(handler);
            RowLayout.Check(row, handler + " " + seed);
        }
    }

    // The rows of every place's menus as the player meets them: rich and at ease, then poor and a stranger to everyone
    // (a refused row keeps what it gives beside its caption and what it costs under it), at home, in the studio and in town.
    public static TheoryData<string> Places => new(IndieDream.Scenes.SceneCatalog.All.Select(s => s.Id)
        .Where(id => id != IndieDream.Scenes.SceneCatalog.BootScene && !id.StartsWith("SmallGame", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_menu_row_of_a_place_shows_what_it_gives_and_costs(string place)
    {
        const string poor = "Week=星期二 Time=10:00 Money=0 Action=0 BasicCham=0 美琪=0 海华=0 优=0 阿伟=0";
        foreach (var seed in new[] { Plenty + " Week=星期二 Time=10:00", poor + " Healthy=40", poor + " Healthy=100" })
        {
            using var town = new IndieDream.Tests.Town.TownGame(seed + " HomeModel=BadHome StudioName=工作室", place);
            town.Game.Frames(2);
            var rows = town.Game.Engine.ActiveScene!.Root.GetComponentsInChildren<ActionRowLook>().ToList();
            foreach (var look in rows)
            {
                look.Refresh();
                if (look.GameObject.GetComponent<ChooseBtnController>() is { } c && (look.Plan ?? ActionCatalog.All.Find(look.GameObject.Name)?.Plan) is { } plan
                    && !(plan.UsesItem && c.Item == null)
                    // The development page's buttons show only while a game is being made: their own test lays them out.
                    && plan.Refusal(c) is not { Subject: "RowNoGameInDevelopment" })
                {
                    var what = $"{place} {look.GameObject.Name} ({(seed.StartsWith("Money=100000") ? "rich" : "poor")})";
                    // In a menu a row shows all it gives and its chips keep letters easy to read: a menu of crowded rows opens wider.
                    var inMenu = look.GameObject.GetComponentInParent<IndieDream.Ui.ShowVerticalLayOut>() != null;
                    RowLayout.Check(look.GameObject, what, inMenu);
                    if (inMenu) Assert.True(look.Scale >= 0.699f, $"{what}: its chips at {look.Scale:0.00} of their size");
                }
            }
        }
    }

    // A friend's workout or lesson refused for want of affection or charm: what the press gives keeps its letters, all of
    // it on the row. In 美琪's and 海华's menus the reason has a line of its own, so the costs keep theirs too; 优's rows
    // keep two lines (her menu at the wine bar has no room for more), and only the reason and the costs get smaller.
    [Theory]
    [InlineData("Park", "JogWithMeiQi", "Time=08:00", 0.9f)]
    [InlineData("Gym", "BodyTrainWithHaiHua", "Time=09:00", 0.9f)]
    [InlineData("Gym", "BodyTrainWithHaiHua", "Time=09:00 Healthy=100", 0.9f)]
    [InlineData("Gym", "OptimizeArt", "Time=09:00", 0.9f)]
    [InlineData("WineBar", "OptimizeMusic", "Time=20:00", 0.7f)]
    [InlineData("WineBar", "TreatYou", "Time=20:00 Money=10", 0.7f)]
    public void A_refused_row_in_a_friends_menu_keeps_its_gains_at_full_size(string place, string row, string seed, float chips)
    {
        using var town = new IndieDream.Tests.Town.TownGame($"Week=星期二 Action=100 Healthy=40 BasicCham=0 美琪=1 海华=1 优=1 美琪Status=1 海华Status=1 优Status=1 HomeModel=BadHome {seed}", place);
        town.Game.Frames(2);
        var look = town.Game.Engine.ActiveScene!.Root.GetComponentsInChildren<ActionRowLook>().Single(l => l.GameObject.Name == row);
        look.Refresh();
        Assert.True(look.Dimmed, $"{row} is not refused");
        RowLayout.Check(look.GameObject, row, inMenu: true);
        Assert.True(look.GainScale >= 0.899f && look.Scale >= chips - 0.001f, $"{row}: what it gives at {look.GainScale:0.00} of its size, its chips at {look.Scale:0.00}");
    }

    // A ticket's row says what it may win and, honestly, what it wins on average: less than its stake.
    [Fact]
    public void The_ticket_row_says_its_prizes_and_what_a_ticket_wins_on_average()
    {
        using var g = new ActionGame(Plenty);
        g.Game.Frames(2);
        var shown = g.Button("Lottery").Find("Gains")!.Children.Where(c => c.IsShown).Select(c => c.Find("Text")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        Assert.Equal("奖金0~2000 平均约31", string.Join(" ", shown.SelectMany(t => t.Split(' ', StringSplitOptions.RemoveEmptyEntries))));
        var mean = Enumerable.Range(0, 40000).Average(_ => ChooseBtnController.LotteryPrize());
        Assert.InRange(mean, 29.5, 33);
    }

    [Fact]
    public async Task The_windows_warm_up_on_a_worker_lays_out_a_row_of_no_scene_and_leaves_the_game_as_it_was()
    {
        using var g = new ActionGame(Plenty);
        g.Game.Frames(2);
        g.Game.Store.Commit();
        var chips = g.Chips("Sleep");
        var objects = g.Game.Engine.ActiveScene!.Root.Children.Count;
        await Task.Run(ActionRowLook.WarmUp);
        Assert.False(((IndieDream.Platform.SqlitePrefStore)g.Game.Store).HasPendingWrites);
        Assert.Equal(objects, g.Game.Engine.ActiveScene.Root.Children.Count);
        g.Game.Frames(2);
        Assert.Equal(chips, g.Chips("Sleep"));
    }
}
