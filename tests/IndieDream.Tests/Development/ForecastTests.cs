using IndieDream.Development;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Development;

/// <summary>
/// The development page's forecast says what the next stint then does, and the moment of publishing is
/// as glad as the score allows.
/// </summary>
public sealed class ForecastTests
{
    private const string Rested = "Action=100 Healthy=100 Clean=100 Hair=100000";

    private static string Project(string type1, string genre, int progress = 0, int needed = 280, int score = 0, int bugs = 0) =>
        $"DevProgressPage=4 GameName_InDev=星际小镇 GameType1_InDev={type1} GameType2_InDev={genre} GameProgress_InDev={progress} " +
        $"GameFinalProgress={needed} GameScore_InDev={score} GameBug_InDev={bugs}";

    private static string Shown(DevDesk desk, string line) => desk.Object(line).GetComponent<Label>()!.Text;

    [Theory]
    // coding, art, music, plan, computer, type, genre and plug-in, the coin toss, progress already made of 280
    [InlineData(20, 20, 20, 20, 1, "原创", "角色扮演", "", 0, 0)]
    [InlineData(20, 20, 20, 20, 1, "原创", "角色扮演", "", 1, 0)]
    [InlineData(0, 20, 20, 20, 1, "抄袭", "角色扮演", "", 1, 0)]
    [InlineData(300, 120, 80, 150, 2, "原创", "角色扮演", "", 0, 100)]
    [InlineData(300, 120, 80, 150, 3, "抄袭", "益智休闲", "SGPlug=B", 1, 0)]
    [InlineData(650, 900, 400, 700, 3, "原创", "模拟策略", "SLGPlug=S", 0, 0)]
    [InlineData(1200, 1500, 1500, 1500, 3, "原创", "角色扮演", "RPGPlug=A", 1, 0)]
    // The last stint goes only as far as the game still needs.
    [InlineData(20, 20, 20, 20, 3, "原创", "角色扮演", "", 0, 277)]
    public void The_forecast_is_what_the_next_stint_then_does(int coding, int art, int music, int plan, int model, string type1, string genre,
        string plugin, int toss, int progress)
    {
        using var desk = new DevDesk($"{Rested} Coding={coding} Art={art} Music={music} Plan={plan} ComputerModel={model} {plugin} " +
                                     Project(type1, genre, progress, score: 500, bugs: 3));
        var said = Shown(desk, "NextStint");
        desk.Game.Random.Ints.Enqueue(toss);
        desk.Game.Random.Ints.Enqueue(120);
        desk.Press("DevelopBtn");

        var madeProgress = desk.Int("GameProgress_InDev") - progress;
        var newBugs = desk.Int("GameBug_InDev") - 3;
        var gained = desk.Int("GameScore_InDev") - 500 + 50 * newBugs;
        var sure = newBugs - toss;
        Assert.Equal($"写一次代码：进度 +{madeProgress} · 评分 +{gained} · 新 bug {sure}~{sure + 1} 个，扣 {50 * sure}~{50 * (sure + 1)} 分", said);
        Assert.Equal(new DevStint(madeProgress, sure, gained), Stint(coding, art, music, plan, model, type1, genre, plugin, progress));
    }

    // The terms worked out by themselves, from a store like the desk's, for a second opinion of the row above.
    private static DevStint Stint(int coding, int art, int music, int plan, int model, string type1, string genre, string plugin, int progress)
    {
        using var desk = new DevDesk($"Coding={coding} Art={art} Music={music} Plan={plan} ComputerModel={model} {plugin} " + Project(type1, genre, progress));
        return DevStint.Now();
    }

    [Theory]
    // coding, bugs: the fix line names what a press of 修Bug then removes
    [InlineData(0, 10)]
    [InlineData(20, 77)]
    [InlineData(150, 9)]
    [InlineData(300, 15)]
    [InlineData(900, 1)]
    public void The_fix_line_says_how_many_bugs_a_fix_removes_now(int coding, int bugs)
    {
        using var desk = new DevDesk($"{Rested} Coding={coding} " + Project("原创", "角色扮演", score: 0, bugs: bugs));
        var said = Shown(desk, "NextFix");
        desk.Press("DebugBtn");
        var removed = bugs - desk.Int("GameBug_InDev");
        Assert.Equal($"修一次 Bug：{bugs} 个里修掉 {removed} 个（评分 +{50 * removed}）", said);
    }

    [Theory]
    // coding, score, bugs: why the score is what it is, and the skill that would help most
    [InlineData(20, -3170, 77, "评分 -3170：里面有 77 个 bug，每个 −50，一共 −3850", "先学编程：编程每多 100，每次少 5 个 bug")]
    [InlineData(150, 400, 0, "评分 400：没有 bug，一分没扣", "多学策划：策划每多 100，每次评分多 100")]
    public void The_page_says_why_the_score_stands_where_it_does_and_what_would_help(int coding, int score, int bugs, string why, string help)
    {
        using var desk = new DevDesk($"Coding={coding} Art=20 Music=20 Plan=20 ComputerModel=1 " + Project("原创", "角色扮演", score: score, bugs: bugs));
        Assert.Equal((why, help), (Shown(desk, "ScoreWhy"), Shown(desk, "WhatHelps")));
    }

    [Theory]
    // score, bugs of a game whose progress is full: publish now, or fix first while nobody would download it
    [InlineData(300, 2, "进度满了：定个价就能发布，也可以先修修 Bug")]
    [InlineData(0, 0, "进度满了：定个价就能发布，也可以先修修 Bug")]
    [InlineData(-3020, 63, "进度满了，可评分是负的，发布了也没人下载：先修 Bug")]
    public void A_finished_game_is_offered_for_publishing_unless_its_score_is_under_nothing(int score, int bugs, string line)
    {
        using var desk = new DevDesk($"Coding=20 Art=20 Music=20 Plan=20 ComputerModel=1 " +
                                     Project("抄袭", "益智休闲", progress: 40, needed: 40, score: score, bugs: bugs));
        Assert.Equal(line, Shown(desk, "NextStint"));
    }

    [Theory]
    // score, price: the card's title and button follow what the game will draw, and a low one names its cause
    [InlineData(-3170, 0, PublishCelebration.Mood.Negative, "知道了", "上线了……可评分是负的，几乎不会有人下载")]
    [InlineData(300, 0, PublishCelebration.Mood.Low, "好吧", "上线了！不过评分太低，下载会很少")]
    [InlineData(3000, 40, PublishCelebration.Mood.Low, "好吧", "上线了！不过定价太高，下载会很少")]
    [InlineData(3000, 2, PublishCelebration.Mood.Good, "太好了！", "新游戏上线啦！")]
    public void The_celebration_is_as_glad_as_the_score_and_price_allow(int score, int price, PublishCelebration.Mood mood, string close, string title)
    {
        using var desk = new DevDesk($"{Rested} " + Project("原创", "角色扮演", 280, 280, score, 2));
        desk.Type("PublishPriceInputField", price.ToString());
        desk.Press("PublishGame");
        desk.Game.Frames(30);
        var card = desk.Object("PublishCelebration").GetComponent<PublishCelebration>()!;
        Assert.Equal(mood, card.Shown);
        Assert.Equal(close, desk.Object("CloseCelebration").Find("Caption")!.GetComponent<Label>()!.Text);
        Assert.Equal(title, desk.Object("PublishCelebration").Find("Title")!.GetComponent<Label>()!.Text);
        // The season is drawn afresh as the room loads; the card reckons with the one drawn.
        var expect = GameWeek.PerDay(DownloadTerms.For(Game.noMarketing, score, "角色扮演", price, desk.Str("GameSeason")));
        Assert.Contains($"平均每天约 {expect} 次下载", Shown(desk, "Expect"));
        if (mood != PublishCelebration.Mood.Good) Assert.DoesNotContain("新游戏上线啦！", desk.Game.Texts());
    }

    [Theory]
    [InlineData(99, "AddNewGameType1_CBtn")]
    [InlineData(100, "AddNewGameType1_OBtn")]
    public void The_own_design_is_the_main_choice_only_while_it_would_go_through_and_says_where_inspiration_comes_from(int inspiration, string main)
    {
        using var desk = new DevDesk($"DevProgressPage=2 Originality={inspiration}");
        var look = desk.Object("AddNewGameType1BG").GetComponent<IndieDream.Scenes.MainChoiceLook>()!;
        Assert.Equal(main, look.Main!.Name);
        // The three actions whose plans raise inspiration most, as their rows name them, with what a press adds.
        var from = Shown(desk, "InspirationFrom");
        foreach (var a in IndieDream.Actions.ActionCatalog.All.Where(a => a.Plan.Raises(Develop.Originality).Any()).OrderByDescending(a => a.Plan.Raises(Develop.Originality).Sum()).Take(3))
            Assert.Contains(IndieDream.Scenes.DialogueLines.Get(a.Handler)[0] + " +", from);
    }

    [Fact]
    public void The_name_field_says_its_limit_once_it_is_full()
    {
        using var desk = new DevDesk("DevProgressPage=1");
        desk.Type("GameNameInputField", "星际小镇");
        desk.Game.Frames(1);
        string Hint() => desk.Object("AddNewGameNameBG").Find("Hint")!.GetComponent<Label>()!.Text;
        Assert.Equal("不能为空，也不能和已经上架的游戏重名", Hint());
        desk.Game.Type("一二三四五六七八九");
        desk.Game.Frames(1);
        Assert.Equal(12, desk.Field("GameNameInputField").Text.Length);
        Assert.Equal("名字最多 12 个字，再打也加不进去了", Hint());
    }

    // The forecast's four lines stand clear of its box's edges and of each other, and the work buttons above it show
    // what a stint gives and costs, the finished game's publish button too.
    [Theory]
    [InlineData(0, "Action=100")]
    [InlineData(0, "Action=10")]
    [InlineData(280, "Action=100")]
    public void The_work_and_its_forecast_keep_clear_of_each_other(int progress, string energy)
    {
        using var desk = new DevDesk($"{Rested} {energy} Coding=20 Art=20 Music=20 Plan=20 " + Project("原创", "角色扮演", progress, score: 500, bugs: 3));
        var box = desk.Object("Forecast");
        float Top(GameObject o) => o.ScreenCenter.Y - o.Size.Y / 2;
        var lines = new[] { "NextStint", "NextFix", "ScoreWhy", "WhatHelps" }.Select(desk.Object).ToList();
        var inked = lines.Select(l => (Top: l.ScreenCenter.Y - l.GetComponent<Label>()!.FontSize * 0.6f, Bottom: l.ScreenCenter.Y + l.GetComponent<Label>()!.FontSize * 0.6f)).ToList();
        Assert.True(inked[0].Top - Top(box) >= 8, $"first line {inked[0].Top} under the box's top {Top(box)}");
        Assert.True(Top(box) + box.Size.Y - inked[^1].Bottom >= 8, $"last line {inked[^1].Bottom} over the box's bottom {Top(box) + box.Size.Y}");
        for (var i = 1; i < inked.Count; i++) Assert.True(inked[i].Top >= inked[i - 1].Bottom, $"line {i} runs into the one above");

        Assert.Equal(progress >= 280, desk.Shown("PublishGame"));
        foreach (var name in new[] { "DevelopBtn", "DebugBtn", "PublishGame", "FindPluginBtn" })
        {
            var row = desk.Object(name);
            if (!row.IsShown) continue;
            row.GetComponent<IndieDream.Scenes.ActionRowLook>()!.Refresh();
            IndieDream.Tests.Actions.RowLayout.Check(row, $"{name} at {progress} with {energy}");
        }
    }
}
