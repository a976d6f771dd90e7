/*
 * Drives the development page through a simulated desk: a test builds a DevDesk from a string of
 * Key=Value settings, presses buttons by object name, and reads back the stored numbers, labels
 * and warnings. Rested supplies a fit player and Project a game in progress, so a test states just
 * what it varies. Stored values are checked right after a press, while labels, page changes and
 * the celebration are read after some frames have run. Where a result depends on chance, the draws
 * are queued on the desk's random source beforehand, in the order the work takes them.
 */
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Development;

/// <summary>Working on the game in development, fixing its bugs, publishing it and abandoning it, through the app's buttons.</summary>
public sealed class WorkTests
{
    /// <summary>
    /// These start values are what the expected costs are counted from: a stint that takes 70
    /// action, 5 health and 25 cleanliness leaves 30, 95 and 75. Tests add their own Coding or
    /// Skills20 after it.
    /// </summary>
    private const string Rested = "Action=100 Healthy=100 Clean=100 Hair=100000 ComputerModel=1";
    private const string Skills20 = "Coding=20 Art=20 Music=20 Plan=20";

    /// <summary>
    /// Builds the settings of an unfinished game, by default with no progress, score or bugs and
    /// 280 points of progress to go. Passing progress equal to needed gives a finished project,
    /// which is what the publishing tests start from.
    /// </summary>
    private static string Project(string type1 = "原创", string genre = "角色扮演", int progress = 0, int needed = 280, int score = 0, int bugs = 0) =>
        $"DevProgressPage=4 GameName_InDev=星际小镇 GameType1_InDev={type1} GameType2_InDev={genre} GameProgress_InDev={progress} " +
        $"GameFinalProgress={needed} GameScore_InDev={score} GameBug_InDev={bugs}";

    /// <summary>
    /// The stored keys that must be gone once a project is published or abandoned. A key added to
    /// the project's saved state belongs here too, or those two tests will not notice it being left
    /// behind.
    /// </summary>
    private static readonly string[] ProjectKeys =
    {
        "GameName_InDev", "GameType1_InDev", "GameType2_InDev", "GameProgress_InDev", "GameFinalProgress", "GameScore_InDev", "DevProgressPage",
        "GameBug_InDev",
    };

    /// <summary>
    /// Each bug takes 50 points off the score, so the last column is the work's own points less 50
    /// times the bugs. In the first row 7 bugs cost 350, and 46 - 350 leaves -304; in the last row
    /// no bug is made and the full 69 stays.
    /// </summary>
    [Theory]
    // type, genre, plug-in, coding, the 0-or-1 draw, progress, bugs added, score change
    [InlineData("原创", "角色扮演", "", 20, 0, 4, 7, 46 - 350)]
    [InlineData("原创", "角色扮演", "", 20, 1, 4, 8, 46 - 400)]
    [InlineData("抄袭", "角色扮演", "", 20, 0, 4, 7, 13 - 350)]
    [InlineData("原创", "益智休闲", "SGPlug=B", 20, 0, 4, 7, 64 - 350)]
    [InlineData("原创", "角色扮演", "", 0, 1, 4, 32, 46 - 1600)]
    // From coding 500 a stint goes 6 far, and the score grows with it.
    [InlineData("原创", "角色扮演", "", 1001, 1, 6, 1, 69 - 50)]
    [InlineData("原创", "角色扮演", "", 2000, 0, 6, 0, 69)]
    public void A_stint_of_work_adds_progress_bugs_and_score_and_costs_what_the_button_says(string type1, string genre, string plugin, int coding,
        int draw, int progress, int bugs, int score)
    {
        using var desk = new DevDesk($"{Rested} Art=20 Music=20 Plan=20 Coding={coding} MaxCoding=2000 {plugin} " + Project(type1, genre));
        // The order of the two queued numbers matters: the first decides the extra bug, the second
        // is the hair lost. With 120 drawn, 100000 hair becomes the 99880 expected below, within
        // the 50 to 250 the button announces.
        desk.Game.Random.Ints.Enqueue(draw);
        desk.Game.Random.Ints.Enqueue(120);
        Assert.Contains("体力 −70 · 健康 −5 · 头发 −50~250 · 清洁 −25 · 4小时", desk.Text("WorkCost"));
        desk.Press("DevelopBtn");

        Assert.Equal((progress, bugs, score), (desk.Int("GameProgress_InDev"), desk.Int("GameBug_InDev"), desk.Int("GameScore_InDev")));
        // These five figures are the same for each row, so type, genre, plug-in and coding must
        // not alter the cost. Four hours of work end at 14.
        Assert.Equal((30, 95, 75, 99880, 14), (desk.Int("Action"), desk.Int("Healthy"), desk.Int("Clean"), desk.Int("Hair"), desk.Int("Time_H")));
        // The spoken line may be whichever of the button's lines was picked, apart from the first,
        // which is skipped and would fail here.
        Assert.Contains(desk.Line(), IndieDream.Scenes.DialogueLines.Get("DevelopBtn").Skip(1));
        // The screen stays open for the next stint, which shows what it has come to.
        Assert.True(desk.Home.Menu(ComputerScreen.Name).ifSpread);
        // The press has already changed the stored values; the labels are read after two frames so
        // that they have caught up.
        desk.Game.Frames(2);
        Assert.Equal($"{progress}/{desk.Int("GameFinalProgress")}", desk.Text("GameProgressTextInDev"));
        Assert.Equal(score.ToString(), desk.Object("Score").Find("Value")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        // What the stint changed floats out of the figures for a moment.
        string? Floated(string box) => desk.Object(box).Find("Change")?.GetComponent<IndieDream.Platform.Label>()!.Text;
        // The floating score uses the typographic minus "−", as the cost text does, while the
        // standing score above uses the plain hyphen of ToString: -304 floats as "−304" but stands
        // as "-304". When no bug was added there is no floating change at all, hence the null.
        Assert.Equal((score < 0 ? "−" + -score : "+" + score, bugs == 0 ? null : "+" + bugs), (Floated("Score"), Floated("Bugs")));
        Assert.Equal("+" + progress, Floated("GameProgressTextInDev"));
    }

    [Fact]
    public void The_line_after_a_stint_keeps_off_the_page_its_buttons_and_the_window_title()
    {
        using var desk = new DevDesk($"{Rested} {Skills20} " + Project("抄袭", "益智休闲"));
        desk.Press("DevelopBtn");
        desk.Game.Frames(30);
        // Single fails both when no bubble is showing and when two are, so the rectangle measured
        // is that of the one open line. A bubble that is already closing is left out.
        var bubble = desk.Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Single(c => c.GameObject.IsShown && !c.isClose).GameObject.ScreenRect;
        foreach (var name in new[] { "DevelopBtn", "DebugBtn", "WorkCost", "DeleteGameBtn", "TitleBar" })
        {
            var rect = desk.Object(name).ScreenRect;
            Assert.False(Overlaps(bubble, rect), $"the line {bubble} covers {name} {rect}");
        }
    }

    [Fact]
    public void The_line_said_on_publishing_keeps_off_the_celebration_card()
    {
        // Progress and need are both 40, so the game is ready to publish; the -120 is its score
        // and the 3 its bugs.
        using var desk = new DevDesk($"{Rested} " + Project("抄袭", "益智休闲", 40, 40, -120, 3));
        desk.Type("PublishPriceInputField", "3");
        desk.Press("PublishGame");
        desk.Game.Frames(40);
        var bubble = desk.Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Single(c => c.GameObject.IsShown && !c.isClose).GameObject.ScreenRect;
        // Both rectangles are read after the same 40 frames, so they describe one moment on
        // screen.
        var card = desk.Object("PublishCelebration").ScreenRect;
        Assert.False(Overlaps(bubble, card), $"the line {bubble} covers the celebration {card}");
    }

    /// <summary>
    /// Two rectangles overlap when they share ground on both axes. The comparisons are strict, so
    /// touching edges do not count: a box from 0 to 10 and one starting at 10 give 10 &lt; 10,
    /// which is false.
    /// </summary>
    private static bool Overlaps((Vec2 TopLeft, Vec2 Size) a, (Vec2 TopLeft, Vec2 Size) b) =>
        a.TopLeft.X < b.TopLeft.X + b.Size.X && b.TopLeft.X < a.TopLeft.X + a.Size.X &&
        a.TopLeft.Y < b.TopLeft.Y + b.Size.Y && b.TopLeft.Y < a.TopLeft.Y + a.Size.Y;

    [Fact]
    public void The_last_stint_stops_at_what_is_needed_and_the_publish_box_takes_the_work_buttons_place()
    {
        // At coding 20 with computer model 1 a stint goes 4 far, which would take 38 to 42;
        // progress must stop at 40. No draws are queued, because neither figure checked below may
        // hang on chance.
        using var desk = new DevDesk($"{Rested} {Skills20} DevHealth=4 " + Project("抄袭", "益智休闲", progress: 38, needed: 40));
        Assert.True(desk.Shown("DevelopBtn"));
        Assert.False(desk.Shown("PublishBtn") || desk.Shown("DebugBtn"));
        desk.Press("DevelopBtn");
        // Health falls by 4 here, not by the usual 5, because the desk was set up with
        // DevHealth=4.
        Assert.Equal((40, 96), (desk.Int("GameProgress_InDev"), desk.Int("Healthy")));
        // The swap of buttons is looked for one frame after the stint, not straight after the
        // press.
        desk.Game.Frames(1);
        Assert.False(desk.Shown("DevelopBtn"));
        Assert.True(desk.Shown("PublishBtn") && desk.Shown("DebugBtn"));
    }

    /// <summary>
    /// Both inputs count: coding 250 on model 3 goes further than coding 500 on model 1.
    /// </summary>
    [Theory]
    [InlineData(250, 3, "+7")]
    [InlineData(500, 1, "+6")]
    [InlineData(199, 2, "+5")]
    public void How_far_a_stint_goes_follows_coding_and_the_computer(int coding, int model, string shown)
    {
        using var desk = new DevDesk($"Coding={coding} ComputerModel={model} " + Project());
        Assert.Equal(shown, desk.Object("Ability").Find("Value")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        // int.Parse accepts the leading plus, so "+7" serves both as the label's text and as the
        // stored number 7. No button is pressed: opening the screen is enough to store DevAbility.
        Assert.Equal(int.Parse(shown), desk.Int("DevAbility"));
    }

    /// <summary>
    /// A fixed bug returns the 50 points it cost: at coding 300 five bugs go and 250 points come
    /// back. At coding 0 nothing is fixed, yet the stint still teaches 4 coding; the gain is down
    /// to 3 at coding 300.
    /// </summary>
    [Theory]
    // coding, bugs left of 10, score gained, coding after the stint
    [InlineData(0, 10, 0, 4)]
    [InlineData(20, 9, 50, 24)]
    [InlineData(300, 5, 250, 303)]
    public void Debugging_fixes_more_bugs_the_better_the_player_codes_and_each_fix_gives_its_points_back(int coding, int left, int gained, int after)
    {
        using var desk = new DevDesk($"{Rested} Coding={coding} " + Project(score: 100, bugs: 10));
        desk.Press("DebugBtn");
        Assert.Equal((left, 100 + gained, after), (desk.Int("GameBug_InDev"), desk.Int("GameScore_InDev"), desk.Int("Coding")));
        // Debugging costs the same action, health, cleanliness and hours as a stint of
        // development. Hair is not compared here.
        Assert.Equal((30, 95, 75, 14), (desk.Int("Action"), desk.Int("Healthy"), desk.Int("Clean"), desk.Int("Time_H")));
    }

    [Fact]
    public void Publishing_writes_the_record_in_field_order_clears_the_project_and_celebrates()
    {
        // Two games are already out, so the new record must land in GameInfo3 and raise GameAmount
        // to 3.
        using var desk = new DevDesk($"{Rested} GameAmount=2 " + Project("抄袭", "益智休闲", 40, 40, -120, 3));
        desk.Type("PublishPriceInputField", "3");
        desk.Press("PublishGame");

        Assert.Empty(desk.Warnings());
        // The record is one string split by slashes, so position gives meaning: name, type, genre
        // and score come first, and the price 3 is sixth. The project's 3 bugs are not carried
        // over; the 3 in the record follows the typed price.
        Assert.Equal(("星际小镇/抄袭/益智休闲/-120/0/3/1/0", 3), (desk.Str("GameInfo3"), desk.Int("GameAmount")));
        Assert.All(ProjectKeys, k => Assert.False(desk.Game.Store.HasKey(k), k));
        Assert.Equal((30, 95, 75, 14), (desk.Int("Action"), desk.Int("Healthy"), desk.Int("Clean"), desk.Int("Time_H")));
        desk.Game.Frames(30);
        Assert.True(desk.Shown("PublishCelebration"));
        var texts = desk.Game.Texts();
        Assert.Contains("《星际小镇》", texts);
        Assert.Contains("抄袭/益智休闲", texts);
        Assert.Contains("评分 -120", texts);
        Assert.Contains("定价 ¥3", texts);

        // Esc puts the card away before the bubble under it.
        desk.Game.Engine.Input.Press(IndieDream.Platform.Key.Escape);
        desk.Game.Frames(40);
        Assert.False(desk.Shown("PublishCelebration"));
        // One press of Escape may close just one thing: the card is gone, the spoken line must
        // still be there.
        Assert.NotNull(desk.Line());
        // Opening the computer again must lead to the page for starting a game, since no project
        // is left.
        desk.Open();
        Assert.True(desk.Shown("AddANewGameBG"));
        Assert.False(desk.Shown("DevBG"));
    }

    [Fact]
    public void The_celebration_leads_to_the_platform_where_the_new_game_is()
    {
        using var desk = new DevDesk($"{Rested} " + Project(progress: 280, score: 640));
        desk.Type("PublishPriceInputField", "5");
        desk.Press("PublishGame");
        desk.Game.Frames(30);
        desk.Dismiss();
        // The card's button takes the player from the celebration to the platform page on the
        // computer, so both the screen and the page in it are checked, and then the game's name.
        desk.Press("CelebrationToPlatform");
        desk.Game.Frames(40);
        Assert.True(desk.Home.Menu(ComputerScreen.Name).ifSpread);
        Assert.True(desk.Shown(DesktopApps.Platform.PageName));
        Assert.Contains("星际小镇", desk.Game.Texts());
    }

    /// <summary>
    /// The last row is one more than the largest 32-bit int, 2147483647, so reading the price must
    /// refuse it and not overflow.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("-1")]
    [InlineData("3.5")]
    [InlineData("99999999999")]
    [InlineData("2147483648")]
    public void A_price_that_is_no_whole_number_in_range_publishes_nothing_and_says_why(string price)
    {
        using var desk = new DevDesk($"{Rested} " + Project(progress: 280));
        // SetText puts the text in as it stands, without the filter that typing goes through; that
        // is how such a price can reach the publish button at all.
        desk.Field("PublishPriceInputField").SetText(price);
        var before = desk.Snapshot();
        desk.Press("PublishGame");
        Assert.Equal(new[] { CautionWord.PriceNotWhole }, desk.Warnings());
        // A refused price must cost nothing: the snapshot taken before the press has to equal the
        // one after it.
        Assert.Equal(before, desk.Snapshot());
        Assert.True(desk.Shown("DevBG"));
    }

    /// <summary>
    /// Typing drops what is not a digit, so "a-1.5x" becomes 15 and not -1.5. An empty field counts
    /// as price 0.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("a-1.5x", "15")]
    [InlineData("99999999999", "999999")]
    public void The_price_field_takes_digits_only_and_an_empty_one_gives_the_game_away(string typed, string published)
    {
        using var desk = new DevDesk($"{Rested} " + Project(progress: 280));
        if (typed.Length > 0) desk.Type("PublishPriceInputField", typed);
        if (published == "999999")
        {
            // Eleven nines do not fit the field: it keeps the six a price may have and says the rest were left out.
            Assert.Equal("999999", desk.Field("PublishPriceInputField").Text);
            desk.Game.Frames(2);
            Assert.Equal(new[] { Words.Format("PriceBoxCut", GameRecord.MaxPriceDigits, GameRecord.MaxPrice) }, desk.Warnings());
            desk.Dismiss();
            // A price past the six digits (set from outside the field) is refused.
            desk.Field("PublishPriceInputField").SetText("1000000");
            desk.Press("PublishGame");
            Assert.Equal(new[] { CautionWord.PriceNotWhole }, desk.Warnings());
            desk.Dismiss();
            // The refused text is replaced by a valid price, so that the press shared by the three
            // rows can publish.
            desk.Field("PublishPriceInputField").SetText(published);
        }
        desk.Press("PublishGame");
        Assert.Equal("星际小镇/原创/角色扮演/0/0/" + published + "/1/0", desk.Str("GameInfo1"));
    }

    [Fact]
    public void Abandoning_asks_first_and_only_the_answer_clears_the_project()
    {
        using var desk = new DevDesk($"{Rested} SGPlug=A Coding=77 " + Project(progress: 100, score: 900, bugs: 4));
        var before = desk.Snapshot();
        desk.Press("Abandon");
        Assert.True(desk.Shown("AbandonAsk"));
        Assert.Contains("确定要放弃《星际小镇》吗？", desk.Text("Question"));
        // "Keep" answers no: the question closes and the snapshot must match the one taken before
        // asking.
        desk.Press("Keep");
        Assert.False(desk.Shown("AbandonAsk"));
        Assert.Equal(before, desk.Snapshot());

        desk.Press("Abandon");
        desk.Press("DeleteGameBtn");
        Assert.All(ProjectKeys, k => Assert.False(desk.Game.Store.HasKey(k), k));
        // Giving up a project leaves the player's plug-in and coding alone and costs no action.
        Assert.Equal(("A", 77, 100), (desk.Str("SGPlug"), desk.Int("Coding"), desk.Int("Action")));
        desk.Game.Frames(40);
        desk.Open();
        Assert.True(desk.Shown("AddANewGameBG"));
        // The question's own switch is checked, not whether it can be seen: under a hidden page it
        // would be out of sight even while still switched on, and could then reappear with the
        // next project.
        Assert.False(desk.Object("AbandonAsk").ActiveSelf);
    }
}
