/*
 * Checks what a night does to the studio's staff, what coaching by a member gives the player, and
 * how damaged studio values are repaired on loading. A member is one slash-separated text under
 * StudioJobMember1 to 3: title, progress a day, score a day, morale loss a day, salary, morale,
 * and the score tally for the current project. Most tests seed such records into an ActionGame,
 * pass midnight with NextDay and compare the whole record, so a change to any field shows up. The
 * working rules depend on place order, since the members work one after another on the same
 * project.
 */
using IndieDream.Studios;
using IndieDream.Tests.Actions;
using Xunit;

namespace IndieDream.Tests.Studio;

/// <summary>The staff: their records, a day of their work, coaching, and the records the day tick cannot use.</summary>
public sealed class StaffTests
{
    /// <summary>
    /// Adds 15 progress and 5000 score a day, loses 6 morale a day and earns 20000; starts at
    /// morale 100 with an empty tally.
    /// </summary>
    private const string Senior = "高级程序员/15/5000/6/20000/100/0";
    private const string Junior = "初级策划/3/3000/2/5000/100/0";
    /// <summary>
    /// All three desks are bought, and the cost falls due on 9-9-9, far enough off that no night in
    /// these tests has to pay it.
    /// </summary>
    private const string Open = "StudioStatus=1 StudioRent=40000 StudioRentTime=9-9-9 StudioJobDeskGo1=1 StudioJobDeskGo2=1 StudioJobDeskGo3=1";
    private const string Project = "GameName_InDev=小游戏 GameProgress_InDev=0 GameFinalProgress=1000 GameScore_InDev=0";

    /// <summary>
    /// Sets the clock to 24:00 and runs a frame, so the day tick, with the staff's work in it, is
    /// done when this returns.
    /// </summary>
    private static void NextDay(ActionGame g)
    {
        g.Room.Hud.Clock.SetTime(24, 0);
        g.Game.Frames(1);
    }

    /// <summary>
    /// Gives "" for an empty place, which is how the tests recognise a member who has left.
    /// </summary>
    private static string Record(ActionGame g, int place) => g.Game.Store.GetString("StudioJobMember" + place);

    /// <summary>
    /// The order matters when the skill is nearly at its ceiling. Coding starts at 1994 under a
    /// ceiling of 1995: raising the ceiling to 2000 first lets the skill reach 2000, while raising
    /// the skill first would stop it at 1995. A session costs 55 energy, 3 health, 20 cleanliness
    /// and three hours.
    /// </summary>
    [Fact]
    public void Coaching_raises_the_ceiling_first_then_the_skill_at_its_cost()
    {
        using var g = new ActionGame("Time=10:00 Action=100 Healthy=90 Clean=50 Coding=1994 MaxCoding=1995 Plan=20 MaxPlan=1500");
        g.Press("AskCodingFromMember");
        g.Game.Frames(2);
        Assert.Equal(2000, g.Int("MaxCoding"));
        Assert.Equal(2000, g.Int("Coding"));
        Assert.Equal(45, g.Int("Action"));
        Assert.Equal(87, g.Int("Healthy"));
        Assert.Equal(30, g.Int("Clean"));
        Assert.Equal("13:00", g.Time);
        // The first session left 45 energy, less than the 55 the next one takes, so it is filled
        // up again.
        g.Room.Hud.Property.Set("Action", 100);
        g.Press("AskPlanFromMember");
        g.Game.Frames(2);
        Assert.Equal(1509, g.Int("MaxPlan"));
        Assert.Equal(29, g.Int("Plan"));
        Assert.Equal(2000, g.Int("MaxCoding"));
    }

    /// <summary>
    /// 54 is one short of the 55 energy a session takes. The snapshots taken before and after must
    /// match, so a refusal may not charge part of the cost.
    /// </summary>
    [Theory]
    [InlineData("AskCodingFromMember")]
    [InlineData("AskPlanFromMember")]
    public void Coaching_without_the_energy_is_refused_and_changes_nothing(string handler)
    {
        using var g = new ActionGame("Action=54 MaxCoding=1500 MaxPlan=1500");
        var before = g.Snapshot();
        g.Press(handler);
        g.Game.Frames(2);
        Assert.Equal(new[] { "没有力气做这个！" }, g.Warnings());
        Assert.Equal(before, g.Snapshot());
    }

    [Fact]
    public void A_change_for_every_member_touches_each_record_and_leaves_empty_places()
    {
        using var g = new ActionGame($"{Open} StudioJobMember1=高级程序员/15/5000/6/20000/40/120000 StudioJobMember3=初级设计师/1/5000/2/5000/90/300000");
        // With false as the last argument the number is added to the field (40 + 2 = 42); with
        // true, as for the tally below, it replaces the field.
        Studios.Studio.ChangeMembersStatus(StaffMember.MoraleField, 2, false);
        Assert.Equal("高级程序员/15/5000/6/20000/42/120000", Record(g, 1));
        Assert.Equal("", Record(g, 2));
        // An empty place must not gain a key, or it could be taken for a record.
        Assert.False(g.Game.Store.HasKey("StudioJobMember2"));
        Studios.Studio.ChangeMembersStatus(StaffMember.TallyField, 0, true);
        Assert.Equal("高级程序员/15/5000/6/20000/42/0", Record(g, 1));
        Assert.Equal("初级设计师/1/5000/2/5000/92/0", Record(g, 3));
        // The title is no number, and a bonus reaches one member only.
        Studios.Studio.ChangeMembersStatus(StaffMember.TitleField, 5, false);
        // 92 + 100 = 192: morale has no ceiling at 100.
        Studios.Studio.ChangeOneMemberStatus("StudioJobMember3", StaffMember.MoraleField, 100);
        Assert.Equal("高级程序员/15/5000/6/20000/42/0", Record(g, 1));
        Assert.Equal("初级设计师/1/5000/2/5000/192/0", Record(g, 3));
        Assert.Equal("192", Studios.Studio.GetInfo("StudioJobMember3", StaffMember.MoraleField));
        Assert.Equal("", Studios.Studio.GetInfo("StudioJobMember2", StaffMember.MoraleField));
    }

    // loss, room bonus (paints, plants, cat at home), the working day on which the member quits (0: never in 60 days)
    [Theory]
    [InlineData(6, "", 17)]
    [InlineData(6, "StudioPaints=1 StudioPlants=1 猫Status=3", 34)]
    [InlineData(2, "StudioPaints=1 StudioPlants=1", 0)]
    [InlineData(2, "StudioPaints=1 StudioPlants=1 猫Status=3", 0)]
    public void A_member_loses_morale_each_working_day_less_the_room_and_quits_at_nothing(int loss, string room, int quitsOn)
    {
        var title = loss == 6 ? "高级设计师" : "初级设计师";
        // The goal of 100000 cannot be reached at 1 progress a day, so the member works, and loses
        // morale, on all 60 nights. At a loss of 6, morale is 100 - 16 × 6 = 4 after day 16 and
        // runs out on day 17. The full room gives back 3 a day, so 1 is left after day 33 and the
        // member quits on day 34.
        using var g = new ActionGame($"{Open} {room} RestJobDesk=2 GameName_InDev=大作 GameProgress_InDev=0 GameFinalProgress=100000 " +
            $"StudioJobMember1={title}/1/10/{loss}/20000/100/0");
        for (var day = 1; day <= 60; day++)
        {
            NextDay(g);
            if (Record(g, 1) == "")
            {
                // A row that expects 0 fails here too, because day starts at 1.
                Assert.Equal(quitsOn, day);
                // Quitting frees a desk (2 to 3) and takes the salary off the monthly cost: 40000
                // - 20000.
                Assert.Equal(3, g.Int("RestJobDesk"));
                Assert.Equal(20000, g.Int("StudioRent"));
                Assert.Contains("由于工作压抑一名员工离职了！", g.Warnings());
                // The farewell is spoken only after GoodbyeDelay, so the test waits slightly
                // longer before asking who is speaking.
                g.Game.Seconds(IndieDream.Core.DayTimeWeek.GoodbyeDelay + 0.2f);
                Assert.Equal(title, g.Speaker());
                return;
            }
            Assert.NotEqual(quitsOn, day);
            // Where the room makes up for the loss, morale may hold or rise but must not fall
            // below its starting 100.
            if (quitsOn == 0) Assert.True(int.Parse(Studios.Studio.GetInfo("StudioJobMember1", StaffMember.MoraleField)) >= 100);
        }
        Assert.Equal(0, quitsOn);
    }

    [Fact]
    public void Score_stops_at_the_cap_for_a_project_and_starts_again_after_publishing_but_not_after_abandoning()
    {
        // A member adds at most 300000 score to one project. The tally starts at 290000, so the
        // first night brings 10000 of the daily 20000 and the second brings none, while progress
        // still grows by 3 a night.
        using var g = new ActionGame($"{Open} {Project} GameFinalProgress=100000 StudioJobMember1=高级设计师/3/20000/6/20000/500/290000");
        NextDay(g);
        Assert.Equal(10000, g.Int("GameScore_InDev"));
        Assert.Equal(3, g.Int("GameProgress_InDev"));
        Assert.Equal("高级设计师/3/20000/6/20000/494/300000", Record(g, 1));
        NextDay(g);
        Assert.Equal(10000, g.Int("GameScore_InDev"));
        Assert.Equal(6, g.Int("GameProgress_InDev"));
        IndieDream.Development.Develop.DeleteAllDevValue();
        // Abandoning the project leaves the tally full, so dropping a game does not give the
        // member a fresh allowance.
        Assert.Equal("高级设计师/3/20000/6/20000/488/300000", Record(g, 1));
    }

    [Fact]
    public void Publishing_a_game_clears_every_members_tally_for_the_next_one()
    {
        using var desk = new IndieDream.Tests.Development.DevDesk("Action=100 Healthy=100 Clean=100 Hair=100000 ComputerModel=1 " + Open +
            " DevProgressPage=4 GameName_InDev=星际小镇 GameType1_InDev=抄袭 GameType2_InDev=益智休闲 GameProgress_InDev=40 GameFinalProgress=40 " +
            "GameScore_InDev=100 GameBug_InDev=0 StudioJobMember1=高级设计师/3/20000/6/20000/500/300000 StudioJobMember2=" + Junior);
        desk.Type("PublishPriceInputField", "3");
        desk.Press("PublishGame");
        // The cleared name shows that publishing went through, so the emptied tally below is its
        // result.
        Assert.Equal("", desk.Game.Store.GetString("GameName_InDev"));
        Assert.Equal("高级设计师/3/20000/6/20000/500/0", desk.Game.Store.GetString("StudioJobMember1"));
        Assert.Equal(Junior, desk.Game.Store.GetString("StudioJobMember2"));
    }

    // the store, then each place's record after one night
    [Theory]
    [InlineData("", Senior + "|" + Junior)]
    [InlineData("GameName_InDev=作品 GameProgress_InDev=1000 GameFinalProgress=1000", Senior + "|" + Junior)]
    [InlineData("GameName_InDev=作品 GameProgress_InDev=990 GameFinalProgress=1000", "高级程序员/15/5000/6/20000/94/5000|" + Junior)]
    public void Staff_are_idle_without_a_project_once_it_is_done_and_after_the_one_who_finishes_it(string project, string after)
    {
        // In the last row the first member's 15 would pass the goal, so progress stops at 1000.
        // The second then finds nothing to do and keeps morale and tally unchanged, as idle staff
        // do.
        using var g = new ActionGame($"{Open} {project} StudioJobMember1={Senior} StudioJobMember2={Junior}");
        NextDay(g);
        Assert.Equal(after, Record(g, 1) + "|" + Record(g, 2));
        if (project.Contains("990")) Assert.Equal(1000, g.Int("GameProgress_InDev"));
    }

    // what the place held, what it holds after the clock has loaded
    [Theory]
    [InlineData("高级程序员/15/5000/6/20000/100", "")]
    [InlineData("高级程序员/15/五千/6/20000/100/0", "")]
    [InlineData("/15/5000/6/20000/100/0", "")]
    [InlineData("高级程序员/15/5000/6/20000/100/300001", "")]
    [InlineData(Senior, Senior)]
    public void A_member_record_the_studio_cannot_use_is_set_aside_with_one_log_line(string held, string kept)
    {
        // The unusable records are, in turn, one field short, not a number where the score
        // belongs, without a title, and one over the tally's limit of 300000.
        using var g = new ActionGame($"{Open} RestJobDesk=1 StudioRent=45000 StudioJobMember1={held} StudioJobMember2={Junior}");
        NextDay(g);
        Assert.Equal(kept, Record(g, 1));
        var broken = kept == "";
        Assert.Equal(broken ? 1 : 0, g.Game.LogLines.Count(l => l.StartsWith("save: StudioJobMember1 held")));
        // The desks and the cost are worked out again from who is left.
        Assert.Equal(broken ? 2 : 1, g.Int("RestJobDesk"));
        // Without the senior, the cost is the basic 10000 plus the junior's 5000. With a usable
        // record the seeded 45000 stays as it is.
        Assert.Equal(broken ? 15000 : 45000, g.Int("StudioRent"));
    }

    // the damaged value, what it becomes when the clock loads
    [Theory]
    [InlineData("StudioRentTime=下个月", "StudioRentTime", "1-4-7")]
    [InlineData("StudioRentTime=1-13-40", "StudioRentTime", "1-4-7")]
    [InlineData("StudioName=a/b", "StudioName", "我的工作室")]
    [InlineData("StudioStatus=7", "StudioStatus", "0")]
    public void A_studio_value_that_cannot_be_used_is_repaired_with_one_log_line(string damaged, string key, string repaired)
    {
        // An unreadable date, or one with month 13 and day 40, becomes a month from today: 1-3-7
        // gives 1-4-7. A name may not contain the slash, and an unknown status falls back to 0,
        // not opened.
        using var g = new ActionGame($"Year=1 Month=3 Day=7 {damaged}");
        // The store keeps text and whole numbers apart, so the value is read by the kind it has
        // after the repair.
        var stored = g.Game.Store.IsText(key) ? g.Game.Store.GetString(key) : g.Game.Store.GetInt(key).ToString();
        Assert.Equal(repaired, stored);
        Assert.Single(g.Game.LogLines, l => l.StartsWith($"save: {key} held"));
    }

    // the store, what the plate says the staff add tomorrow
    [Theory]
    [InlineData("", "还没有员工")]
    [InlineData("StudioJobMember1=" + Senior, "没有在做的游戏，员工歇着")]
    [InlineData("StudioJobMember1=" + Senior + " GameName_InDev=作 GameProgress_InDev=9 GameFinalProgress=9", "游戏做完了，员工等你发布")]
    // named in the wizard, its genre (and so the work it needs) not chosen yet: nothing is done
    [InlineData("StudioJobMember1=" + Senior + " GameName_InDev=作 DevProgressPage=2", "新游戏还没选好类型，员工等着")]
    [InlineData("StudioJobMember1=" + Senior + " StudioJobMember3=高级设计师/3/20000/6/20000/50/295000 " + Project, "员工每天 进度+18 分数+10000")]
    public void The_plate_says_what_the_staff_add_tomorrow_or_why_they_rest(string seed, string said)
    {
        using var g = new ActionGame($"{Open} {seed}");
        // For the working team, progress is 15 + 3 = 18. The score is the programmer's 5000 plus
        // only 5000 from the designer, whose tally of 295000 leaves that much below the cap.
        Assert.Equal(said, Studios.Studio.TeamDay());
    }
}
