/*
 * Checks the diary at three levels: the stored lines from Diary.Lines, the milestone bits in the
 * save, and the labels of the card and the diary page. Events are produced by seeding a save, by
 * publishing a game at the desk, or by writing lines directly. The stored lines run newest first,
 * and the page shows them in that order, eight to a page.
 */
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Tests.Development;
using IndieDream.Tests.Home;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>The phone's diary: a line per event with its date, the goal line, and each milestone said once.</summary>
public sealed class DiaryTests
{
    private static string Text(GameObject o, string name) => o.FindDeep(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Milestones_already_reached_are_said_once_with_a_line_each_and_never_again()
    {
        // The seed holds MilestonesReached as 0, which makes this a save that already tracks
        // milestones; one game with a score of 640 then reaches two of them at once.
        using var home = new HomeGame(seed: "Day=5 MilestonesReached=0 GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/640/0/5/1/0");
        home.Game.Frames(5);
        var notice = home.Object("HUD").GetComponent<MilestoneNotice>()!;
        Assert.Equal("MilestoneScore", notice.LastShown);
        Assert.True(home.Object("MilestoneCard").IsShown);
        // Only the part after the separator is expected, since one card is shown for both
        // milestones and names the last.
        Assert.Equal("发布了第一款游戏 · 做出了评分大于 0 的游戏".Split(" · ").Last() + "（2/9）", Text(home.Object("MilestoneCard"), "Text"));
        // Two bits set, one for each milestone reached, which agrees with the 2/9 on the card.
        Assert.Equal(0b110, home.Int(Milestones.MilestonesReached));

        home.Game.Seconds(6);
        Assert.False(home.Object("MilestoneCard").IsShown);
        // Another scene, the same save: nothing is said again.
        home.Game.Open("BadHome");
        home.Game.Seconds(3);
        Assert.Equal(2, Diary.Lines().Count(l => l.Kind == Diary.Milestone));
        Assert.False(home.Object("MilestoneCard").IsShown);
    }

    [Fact]
    public void A_save_from_before_the_milestones_marks_what_it_has_reached_without_a_word()
    {
        // MilestonesReached is absent here rather than 0, and that alone makes the same game count
        // silently.
        using var home = new HomeGame(seed: "Day=5 GameAmount=1 GameInfo1=星际小镇/原创/角色扮演/640/0/5/1/0");
        home.Game.Seconds(2);
        Assert.Equal(0b110, home.Int(Milestones.MilestonesReached));
        Assert.False(home.Object("MilestoneCard").IsShown);
        Assert.Empty(Diary.Lines());
        Assert.Equal("MilestoneFirstRent", Milestones.Next!.Id);
    }

    [Fact]
    public void Publishing_and_the_rent_write_their_lines_and_the_diary_shows_them_newest_first_under_the_goal_line()
    {
        // The rent falls due on day 1 of month 2, the day after the seeded one, and the money
        // covers it.
        using var desk = new DevDesk("Action=100 Healthy=100 Clean=100 Money=5000 Year=1 Month=1 Day=30 RentDay=1-2-1 Rent=2000 " +
            "DevProgressPage=4 GameName_InDev=星际小镇 GameType1_InDev=抄袭 GameType2_InDev=益智休闲 GameProgress_InDev=40 GameFinalProgress=40 " +
            "GameScore_InDev=-120 GameBug_InDev=3");
        // From 21:00, four hours lead to 01:00 on the next day.
        desk.Game.Store.SetInt("Time_H", 21);
        desk.Type("PublishPriceInputField", "3");
        // Four hours of publishing carry the clock past midnight, onto the rent's day.
        desk.Press("PublishGame");
        desk.Game.Seconds(2);
        // The milestones wait for the celebration's card to be put away.
        Assert.DoesNotContain(Diary.Lines(), l => l.Kind == Diary.Milestone);
        // The celebration has to be closed before time runs on, or the milestone lines checked
        // below would not be written yet.
        desk.Dismiss();
        desk.Press("CloseCelebration");
        desk.Game.Seconds(2);

        var lines = Diary.Lines();
        Assert.Equal(new[] { Diary.Milestone, Diary.Milestone, Diary.RentPaid, Diary.Published }, lines.Take(4).Select(l => l.Kind));
        Assert.Equal("星际小镇/-120", lines.Single(l => l.Kind == Diary.Published).Args);

        var page = desk.Object("DiaryPage");
        page.SetActive(true);
        desk.Game.Frames(2);
        Assert.Equal("下一个目标：做出一款评分大于 0 的游戏（已达成 2/9）", Text(page, "Goal"));
        Assert.Equal(("1年2月1日", "交了房租 ¥2000"), (Text(page, "Date2"), Text(page, "Line2")));
        Assert.Equal(("1年1月30日", "发布了《星际小镇》，评分 -120"), (Text(page, "Date3"), Text(page, "Line3")));
        // The two milestone lines may stand in either order: if Line0 is the first game, the rent
        // must be Line1, otherwise Line0.
        Assert.Equal("★ 达成目标：交上了第一笔房租", Text(page, "Line0") == "★ 达成目标：发布了第一款游戏" ? Text(page, "Line1") : Text(page, "Line0"));
    }

    [Fact]
    public void The_diary_keeps_its_bound_and_pages_through_its_lines()
    {
        using var home = new HomeGame();
        // Writes 30 lines too many, so the oldest must drop out. With a bound of 200, the newest
        // is 包裹229 and the second page starts at 包裹221.
        for (var i = 0; i < Diary.Bound + 30; i++) Diary.Write(Diary.Parcel, "包裹" + i);
        var lines = Diary.Lines();
        Assert.Equal(Diary.Bound, lines.Count);
        Assert.Equal("包裹" + (Diary.Bound + 29), lines[0].Args);
        var page = home.Object("DiaryPage");
        page.SetActive(true);
        home.Game.Frames(2);
        var diary = page.GetComponent<DiaryPage>()!;
        Assert.Equal(Diary.Bound / 8, diary.Pages);
        home.Game.ClickObject(page.FindDeep("NextPage")!);
        home.Game.Frames(2);
        Assert.Equal("收到快递：包裹" + (Diary.Bound + 29 - 8), Text(page, "Line0"));
        Assert.Equal("第 2/25 页", Text(page, "PageText"));
    }
}
