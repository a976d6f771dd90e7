/*
 * Plays the studio scene by clicking its signs, menus and cards, and compares what is on screen
 * with what the store holds. Most tests seed a StudioGame, act through Press, Click or NextDay,
 * run some frames so that the interface catches up, and then read warnings, money and keys. Three
 * values have to stay in step throughout: RestJobDesk (free desks), StudioRent (10000 plus the
 * salaries) and the StudioJobMember records. The candidate being interviewed lives outside the
 * store, in the static StudioInterviewInfo.InterviewInfo, until hired.
 */
using IndieDream.Studios;
using IndieDream.Tests.Actions;
using Xunit;

namespace IndieDream.Tests.Studio;

/// <summary>The studio as the player meets it: opening it, furnishing it, hiring, the cards, the hours and the month's cost.</summary>
public sealed class StudioSceneTests
{
    /// <summary>
    /// The order here is the order of the names in ShownSigns, so the expected strings in the tests
    /// depend on it.
    /// </summary>
    private static readonly string[] Signs =
    {
        "DecorateMeetingRoomNameCanvas", "DecorateJobDesk1NameCanvas", "DecorateJobDesk2NameCanvas", "DecorateJobDesk3NameCanvas",
        "DecoratePaintsNameCanvas", "DecoratePlantsNameCanvas",
    };

    /// <summary>
    /// Shortens the visible signs to their bare names: DecorateJobDesk1NameCanvas becomes JobDesk1.
    /// With no sign up the result is "".
    /// </summary>
    private static string ShownSigns(StudioGame s) => string.Join(" ", Signs.Where(s.Shown).Select(n => n.Replace("Decorate", "").Replace("NameCanvas", "")));

    // typed name, stored name ("" = refused)
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("//", "")]
    [InlineData("像素/工坊", "像素工坊")]
    public void The_opening_form_takes_a_name_and_refuses_a_blank_one(string typed, string stored)
    {
        // No StudioStatus is seeded, so the studio counts as unopened and shows its form. Slashes
        // are taken out of the typed name, which is why "//" ends up blank and is refused.
        using var s = new StudioGame("Year=1 Month=12 Day=5 Money=100");
        Assert.True(s.Shown("NewStudioCanvas"));
        Assert.False(s.Shown("StudioBtn"));
        Assert.Equal("", ShownSigns(s));
        s.Object("NameInput").GetComponent<IndieDream.Platform.InputField>()!.Text = typed;
        s.Game.ClickObject(s.Object("OpenStudioBtn"));
        s.Game.Frames(3);
        if (stored == "")
        {
            Assert.Equal(new[] { "名字不能为空" }, s.Warnings());
            // A refusal must leave the key absent, and the form stays up for another try.
            Assert.False(s.Game.Store.HasKey("StudioStatus"));
            Assert.True(s.Shown("NewStudioCanvas"));
            return;
        }
        Assert.Equal(stored, s.Str("StudioName"));
        Assert.Equal(1, s.Int("StudioStatus"));
        Assert.Equal(10000, s.Int("StudioRent"));
        // Opened on 1-12-5, the first month's cost falls due on 2-1-5.
        Assert.Equal("2-1-5", s.Str("StudioRentTime"));
        Assert.False(s.Shown("NewStudioCanvas"));
        Assert.True(s.Shown("TipCanvas"));
        Assert.True(s.Shown("StudioBtn"));
        // Only the first desk is offered at the start; desks 2 and 3 wait for the one before them.
        Assert.Equal("MeetingRoom JobDesk1 Paints Plants", ShownSigns(s));
        // Opening is free: the first 10000 is asked for only when the month is up.
        Assert.Equal(100, s.Int("Money"));
    }

    /// <summary>
    /// The form switches panning off through a static flag, which outlives the scene. Leaving by
    /// GoHome has to switch it on again, or the home could not be panned.
    /// </summary>
    [Fact]
    public void Leaving_the_opening_form_for_home_leaves_the_home_free_to_pan()
    {
        using var s = new StudioGame("Year=1 Month=12 Day=5 Money=100");
        Assert.True(s.Shown("NewStudioCanvas"));
        Assert.False(IndieDream.Ui.CameraMotion.Enabled);
        s.Game.ClickObject(s.Object("GoHome"));
        s.Game.Frames(5);
        Assert.True(IndieDream.Ui.CameraMotion.Enabled);
    }

    // name, whether it is drawn at the size the plate and the board were laid out at
    [Theory]
    [InlineData("梦想社", true)]
    [InlineData("一二三四五六七八九十一二三四五六", false)]
    public void The_name_stays_on_the_plate_and_the_board_however_long(string name, bool fullSize)
    {
        // A long name is kept whole and drawn in a smaller font until it fits. The three-character
        // name keeps the full sizes, 22 on the plate and 24 on the board; the sixteen-character
        // one must shrink on both.
        using var s = new StudioGame("StudioStatus=1 StudioRent=10000 StudioRentTime=9-9-9 StudioName=" + name);
        foreach (var (holder, size) in new[] { ("StudioNameText", 22f), ("StudioNameSign", 24f) })
        {
            var label = s.Object(holder).GetComponentInChildren<IndieDream.Platform.Label>()!;
            Assert.Equal(name, label.Text);
            // Measured at the font size actually used; the 0.01 allows for rounding in the float
            // widths.
            Assert.True(IndieDream.Scenes.Common.Widgets.TextWidth(name, label.FontSize) <= label.GameObject.Size.X + 0.01f, holder);
            Assert.Equal(fullSize, label.FontSize == size);
        }
    }

    [Fact]
    public void Desks_are_bought_in_a_row_each_making_room_for_one_member()
    {
        using var s = new StudioGame(StudioGame.Opened + " Money=30000");
        s.Press("DecorateJobDesk1NameCanvas", "DecorateJobDesk1");
        s.Game.Frames(2);
        Assert.Equal(1, s.Int("StudioJobDeskGo1"));
        Assert.Equal(1, s.Int("RestJobDesk"));
        // The first desk costs 9000 and two hours, counted from the 10:00 that StudioGame seeds.
        Assert.Equal(21000, s.Int("Money"));
        Assert.Equal(12, s.Int("Time_H"));
        Assert.True(s.Shown("JobDeskGo1"));
        // Buying a desk swaps its sign for the next one's, so one desk sign at most is up at a
        // time.
        Assert.Equal("MeetingRoom JobDesk2 Paints Plants", ShownSigns(s));
        s.Press("DecorateJobDesk2NameCanvas", "DecorateJobDesk2");
        s.Press("DecoratePlantsNameCanvas", "DecoratePlants");
        s.Game.Frames(2);
        Assert.Equal(2, s.Int("RestJobDesk"));
        Assert.Equal("MeetingRoom JobDesk3 Paints", ShownSigns(s));
        Assert.True(s.Shown("Plants"));
        // The second desk and the plants cost 10000 together.
        Assert.Equal(11000, s.Int("Money"));
        // What was bought is there again when the studio is entered anew; the desk chain with it.
        s.Game.Open("Studio");
        Assert.Equal("MeetingRoom JobDesk3 Paints", ShownSigns(s));
        Assert.True(s.Shown("JobDeskGo2"));
        Assert.False(s.Shown("JobDeskGo3"));
    }

    [Fact]
    public void A_sign_without_the_money_refuses_and_a_later_desk_cannot_be_bought_first()
    {
        // 8999 is one short of the desk's 9000.
        using var s = new StudioGame(StudioGame.Opened + " Money=8999");
        s.Press("DecorateJobDesk1NameCanvas", "DecorateJobDesk1");
        Assert.Equal(new[] { "你太穷了！" }, s.Warnings());
        Assert.Equal(0, s.Int("StudioJobDeskGo1"));
        Assert.Equal(0, s.Int("RestJobDesk"));
        s.Dismiss();
        // A press the sign should not have allowed (desk 2 before desk 1) changes nothing.
        s.Object("DecorateJobDesk2").GetComponent<IndieDream.Actions.ChooseBtnController>()!.DecorateJobDesk2();
        // The handler checks the chain of desks itself and does not rely on the sign being hidden.
        Assert.Equal(0, s.Int("StudioJobDeskGo2"));
        Assert.Equal(8999, s.Int("Money"));
    }

    // hour:minute, let in
    [Theory]
    [InlineData(8, 59, false)]
    [InlineData(9, 0, true)]
    [InlineData(20, 59, true)]
    [InlineData(21, 0, false)]
    public void The_studio_lets_the_player_in_from_nine_to_just_before_nine_at_night(int h, int m, bool letIn)
    {
        using var g = new IndieDream.Tests.Home.HomeGame("BadHome", $"Time={h:00}:{m:00}");
        // The home scene gets a Studio component of its own to act as the door. It borrows the
        // clock's CautionCanvas_Go so that it can put up a warning when the player is turned away.
        var studio = new IndieDream.Platform.GameObject("StudioDoor", g.Game.Engine.ActiveScene!.Root).Add(new IndieDream.Studios.Studio
        {
            CautionCanvas_Go = g.Component<IndieDream.Core.DayTimeWeek>().CautionCanvas_Go,
        });
        studio.EnterStudio();
        g.Game.Frames(3);
        // Nine in the morning is already open and nine at night already closed: 20:59 gets in,
        // 21:00 does not.
        Assert.Equal(letIn ? "Studio" : "BadHome", g.Game.Engine.ActiveSceneName);
        Assert.Equal(letIn ? Array.Empty<string>() : new[] { "时间未到！" }, ActionGame.WarningsUp().ToArray());
    }

    /// <summary>
    /// Money is one short of the 10000 that falls due on 1-1-5, the day NextDay enters. What is
    /// there is taken, down to zero and not below.
    /// </summary>
    [Fact]
    public void A_month_that_cannot_be_paid_closes_the_studio_and_sends_the_player_home()
    {
        using var s = new StudioGame("Year=1 Month=1 Day=4 StudioStatus=1 StudioName=梦想社 StudioRent=10000 StudioRentTime=1-1-5 Money=9999 " +
            "StudioJobDeskGo1=1 StudioPaints=1 RestJobDesk=0 StudioJobMember1=初级策划/3/3000/2/5000/100/0");
        s.NextDay();
        s.Game.Frames(10);
        Assert.Equal(0, s.Int("Money"));
        // Losing the studio does not end the game, although the money is gone.
        Assert.Equal(0, s.Int("GameOver"));
        // Everything the studio stored goes with it, including desks, decorations and staff, so a
        // new studio starts from nothing.
        foreach (var key in IndieDream.Studios.Studio.AllKeys) Assert.False(s.Game.Store.HasKey(key), key);
        // BadHome is the HomeModel that StudioGame seeds, so the player lands in the home they
        // live in.
        Assert.Equal("BadHome", s.Game.Engine.ActiveSceneName);
        var notice = Assert.Single(s.Notices());
        Assert.StartsWith("工作室倒闭了！|", notice);
        Assert.Contains("10000", notice);
    }

    [Fact]
    public void A_night_that_pays_the_month_and_loses_two_members_is_told_in_one_notice()
    {
        // The cost of 25000 is the basic 10000 plus salaries of 10000 and 5000. Morale falls from
        // 5 by 6 and from 2 by 2, so both members quit that night; reaching exactly zero is
        // enough.
        using var s = new StudioGame("Year=1 Month=1 Day=4 StudioStatus=1 StudioName=梦想社 StudioRent=25000 StudioRentTime=1-1-5 Money=30000 " +
            "StudioJobDeskGo1=1 StudioJobDeskGo2=1 RestJobDesk=0 GameName_InDev=作品 GameProgress_InDev=0 GameFinalProgress=500 " +
            "StudioJobMember1=高级程序员/15/5000/6/10000/5/0 StudioJobMember2=初级策划/3/3000/2/5000/2/0");
        s.NextDay();
        // The full 25000 is paid, salaries of the two leavers included. Only the next month's cost
        // drops to 10000.
        Assert.Equal(5000, s.Int("Money"));
        Assert.Equal("1-2-5", s.Str("StudioRentTime"));
        Assert.Equal(10000, s.Int("StudioRent"));
        Assert.Equal(2, s.Int("RestJobDesk"));
        // The payment and both departures share one notice, so the player has a single box to
        // close.
        var notice = Assert.Single(s.Notices());
        Assert.StartsWith("由于工作压抑一名员工离职了！|", notice);
        Assert.Contains("25000", notice);
        Assert.Contains("高级程序员", notice);
        Assert.Contains("初级策划", notice);
        Assert.False(s.Shown("Member1"));
    }

    [Fact]
    public void Hiring_needs_a_candidate_on_show_and_a_free_desk_and_takes_the_first_empty_place()
    {
        // Place 2 is taken and place 1 is empty, so a hire that went after the last member instead
        // of into the first gap would be noticed.
        using var s = new StudioGame(StudioGame.Opened + " Money=0 Action=100 Coding=20 Art=20 Plan=20 StudioJobDeskGo1=1 StudioJobDeskGo2=1 RestJobDesk=1 " +
            "StudioJobMember2=初级策划/3/3000/2/5000/100/0");
        var before = ActionGame.Snapshot(s.Game);
        s.Press("StudioBtn", "Recruit");
        Assert.Equal(new[] { "还没有应聘者，先面试一位吧" }, s.Warnings());
        // Trying to hire with nobody interviewed changes nothing in the store.
        Assert.Equal(before, ActionGame.Snapshot(s.Game));
        s.Dismiss();

        s.Game.Random.Ints.Enqueue(0); // a programmer
        s.Game.ClickObject(s.Object("StudioBtnMenu").Find("StudioInterviewBtn")!);
        s.Game.Frames(5);
        var first = StudioInterviewInfo.InterviewInfo;
        s.Game.ClickObject(s.Object("StudioBtnMenu").Find("StudioInterviewBtn")!);
        s.Game.Frames(5);
        // The second interview's card takes the place of the first.
        Assert.Single(s.Object("PeopleInfoBg").Children);
        var shown = StudioInterviewInfo.InterviewInfo;
        Assert.NotEqual("", shown);
        // The card has to show the candidate held in InterviewInfo, because that is the one the
        // button on the card hires.
        Assert.Equal(StaffMember.Parse(shown)!.Title, s.Object("PeopleInfoBg").FindDeep("JobLevel")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        _ = first;

        s.Game.ClickObject(s.Object("PeopleInfoBg").FindDeep("RecruitOnCard")!);
        s.Game.Frames(3);
        // The candidate's record is stored exactly as it was shown, with nothing drawn again on
        // hiring.
        Assert.Equal(shown, s.Str("StudioJobMember1"));
        Assert.Equal(0, s.Int("RestJobDesk"));
        // The new salary is added to the stored cost. The seeded 10000 leaves out the planner's
        // 5000, and hiring does not add it afterwards.
        Assert.Equal(10000 + StaffMember.Parse(shown)!.Salary, s.Int("StudioRent"));
        // Hiring uses the candidate up, so a second press cannot hire the same person again.
        Assert.Equal("", StudioInterviewInfo.InterviewInfo);
        // Destroyed children are filtered out, because a removed card may still be in the list.
        Assert.DoesNotContain(s.Object("PeopleInfoBg").Children, c => !c.Destroyed);
        Assert.True(s.Shown("Member1"));

        // No desk free: refused even with a candidate on show.
        s.Game.ClickObject(s.Object("StudioBtnMenu").Find("StudioInterviewBtn")!);
        s.Game.Frames(5);
        // Clears whatever the interview put up, so that the only warning left to read is the
        // refusal to hire.
        s.Dismiss();
        s.Game.ClickObject(s.Object("PeopleInfoBg").FindDeep("RecruitOnCard")!);
        s.Game.Frames(3);
        Assert.Equal(new[] { "没有空闲的工位了！" }, s.Warnings());
    }

    /// <summary>
    /// The candidate is static and would survive a change of scene, so entering the studio has to
    /// empty it.
    /// </summary>
    [Fact]
    public void The_candidate_is_cleared_when_the_studio_is_entered()
    {
        using var s = new StudioGame(StudioGame.Opened);
        StudioInterviewInfo.InterviewInfo = "高级程序员/15/5000/6/20000/100/0";
        s.Game.Open("Studio");
        Assert.Equal("", StudioInterviewInfo.InterviewInfo);
    }

    // skill, job drawn (0 programmer, 1 designer, 2 planner), the level every draw gives
    [Theory]
    [InlineData("Art=0", 1, "初级设计师")]
    [InlineData("Coding=5000", 0, "高级程序员")]
    public void A_candidates_level_follows_the_players_skill_in_that_job(string skill, int job, string title)
    {
        using var g = new ActionGame(skill);
        // Progress and salary vary from draw to draw, so one draw proves little; fifty must all
        // give the same level and stay in range.
        for (var i = 0; i < 50; i++)
        {
            // The first number a draw takes is the job, so one is queued before each call to fix
            // it.
            g.Game.Random.Ints.Enqueue(job);
            var m = StudioInterviewInfo.Draw();
            Assert.Equal(title, m.Title);
            if (title == "高级程序员")
            {
                // A senior programmer varies around 15 progress by up to 2 and around a salary of
                // 20000 by up to 3000, while the daily morale loss is fixed at 6.
                Assert.InRange(m.Progress, 13, 17);
                Assert.InRange(m.Salary, 17000, 23000);
                Assert.Equal(6, m.Loss);
            }
        }
    }

    [Fact]
    public void A_card_shows_the_member_and_bonus_and_firing_ask_first_and_need_a_salary_in_hand()
    {
        // The money is one short of the salary of 12000, and the cost of 22000 is the basic 10000
        // plus that salary.
        using var s = new StudioGame(StudioGame.Opened + " Money=11999 StudioRent=22000 StudioJobDeskGo1=1 RestJobDesk=0 " +
            "StudioJobMember1=高级程序员/15/5000/6/12000/30/1000");
        Assert.True(s.Shown("Member1"));
        Assert.Equal("30", s.Object("Member1").FindDeep("MoraleText")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        s.Click("Member1");
        // The coaching on offer follows the member's job: a programmer teaches coding, not
        // planning.
        Assert.True(s.Shown("AskCodingFromMember"));
        Assert.False(s.Shown("AskPlanFromMember"));
        Assert.Contains("已经增加1000分", s.Object("Member1Menu").FindDeep("ScoreAbility")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        // Both buttons say what they cost before they are pressed: one month's salary.
        Assert.Equal("12000￥", s.Object("Member1Menu").FindDeep("BonusText")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        Assert.Equal("12000￥", s.Object("Member1Menu").FindDeep("FireText")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        s.Game.ClickObject(s.Object("Member1Menu").Find("FireMember")!);
        s.Game.Frames(3);
        Assert.True(s.Shown("FireAsk"));
        Assert.Contains("12000", s.Object("FireAsk").FindDeep("Question")!.GetComponent<IndieDream.Platform.Label>()!.Text);
        // The question's box fits its words and buttons, over the buttons it answers for, not over the whole card.
        var (askAt, askSize) = s.Object("FireAsk").ScreenRect;
        var (cardAt, cardSize) = s.Object("Member1Menu").ScreenRect;
        var (fireAt, fireSize) = s.Object("Member1Menu").Find("FireMember")!.ScreenRect;
        Assert.InRange(askSize.Y, 0, cardSize.Y / 2);
        // The fire button's height must lie wholly within the question's box, so the question
        // covers the button it asks about.
        Assert.InRange(fireAt.Y, askAt.Y, askAt.Y + askSize.Y - fireSize.Y);
        Assert.True(askAt.Y > cardAt.Y + 60, "the member's name stays in view over the question");
        s.Game.ClickObject(s.Object("FireAskYes"));
        s.Game.Frames(3);
        // The money is checked when Yes is pressed: the question opens even for a player who
        // cannot pay, and then nothing is taken and the member stays.
        Assert.Equal(new[] { "你太穷了！" }, s.Warnings());
        Assert.NotEqual("", s.Str("StudioJobMember1"));
        Assert.Equal(11999, s.Int("Money"));
        s.Dismiss();

        s.Game.Store.SetInt("Money", 12000);
        s.Game.ClickObject(s.Object("Member1Menu").Find("GiveBonus")!);
        s.Game.Frames(3);
        s.Game.ClickObject(s.Object("BonusAskYes"));
        s.Game.Frames(3);
        Assert.Equal(0, s.Int("Money"));
        // A bonus costs one salary and adds 100 morale: 30 becomes 130.
        Assert.Equal("130", Studios.Studio.GetInfo("StudioJobMember1", StaffMember.MoraleField));

        s.Game.Store.SetInt("Money", 12000);
        s.Click("Member1");
        s.Game.ClickObject(s.Object("Member1Menu").Find("FireMember")!);
        s.Game.Frames(3);
        s.Game.ClickObject(s.Object("FireAskYes"));
        s.Game.Frames(30);
        Assert.Equal(0, s.Int("Money"));
        // Firing costs a salary once and then lowers the monthly cost by the same amount, 22000 -
        // 12000, besides freeing the desk.
        Assert.Equal(10000, s.Int("StudioRent"));
        Assert.Equal(1, s.Int("RestJobDesk"));
        // The key itself is removed, not just emptied, which makes the place free for the next
        // hire.
        Assert.False(s.Game.Store.HasKey("StudioJobMember1"));
        Assert.False(s.Shown("Member1"));
        // The phone's diary keeps who was let go and what it cost, as it keeps who quit.
        var line = Relationships.Diary.Lines()[0];
        Assert.Equal((Relationships.Diary.Fired, "高级程序员/12000"), (line.Kind, line.Args));
    }

    [Fact]
    public void A_member_near_quitting_looks_it()
    {
        // Tests the edge of the warning look: morale 20 shows the Stress mark and 21 does not.
        using var s = new StudioGame(StudioGame.Opened + " StudioJobDeskGo1=1 StudioJobDeskGo2=1 StudioJobMember1=初级策划/3/3000/2/5000/20/0 " +
            "StudioJobMember2=初级策划/3/3000/2/5000/21/0");
        Assert.True(s.Object("Member1").FindDeep("Stress")!.IsShown);
        Assert.False(s.Object("Member2").FindDeep("Stress")!.IsShown);
    }
}
