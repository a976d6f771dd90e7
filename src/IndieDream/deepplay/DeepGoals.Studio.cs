using IndieDream.Studios;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// The studio: opened once there is money for a few months of it, furnished desk by desk, staffed from the
// interviews (a candidate hired when the months to come can carry the salary), the work done at the studio's own
// computer, a senior's coaching, a bonus for tired staff, a member let go when the month's cost would close it or
// a junior when a better hand could take the desk, and a look at the studios' ranking now and then.
public static partial class DeepGoals
{
    /// <summary>Savings the deliberate opening waits for (and a careless press of the opening, too).</summary>
    public const int StudioOpeningMoney = 40000;

    /// <summary>What the player keeps in hand before spending in the studio: the month's cost, the rent and a little.</summary>
    private static int StudioReserve(DeepView v) => v.Int(Studio.StudioRent) + v.Rent + 3000;

    /// <summary>What the studio costs each month, or nothing while it is not open.</summary>
    private static int StudioCost(DeepView v) => Studio.IsOpenIn(v.Store) ? v.Int(Studio.StudioRent) : 0;

    private static bool StudioHours(DeepView v) => v.Hour >= Studio.OpenTime && v.Hour < Studio.CloseTime - 2;

    private static bool InStudio(DeepView v) => v.Scene == Studio.SceneName;

    private static bool StudioOpen(DeepView v) => Studio.IsOpenIn(v.Store);

    /// <summary>A route done in the studio: straight there when standing in it, else a trip first.</summary>
    private static Func<DeepView, IReadOnlyList<string>> AtStudio(Func<DeepView, string[]> steps) =>
        v => InStudio(v) ? steps(v) : Trip(Studio.SceneName, steps(v));

    private static bool HomeOrStudio(DeepView v) => v.AtHome || InStudio(v);

    private static int NextDesk(DeepView v) => Enumerable.Range(1, 3).FirstOrDefault(i => v.Int(Studio.DeskKeys[i - 1]) != 1);

    private static IEnumerable<(int Place, StaffMember Member)> Staff(DeepView v) =>
        Enumerable.Range(1, 3).Select(i => (i, StaffMember.Parse(v.Text(Studio.MemberKeys[i - 1])))).Where(m => m.Item2 != null).Select(m => (m.i, m.Item2!));

    /// <summary>
    /// The place of a member worn out enough to quit soon, from 1, or one half worn out when the money is plenty (a bonus
    /// then is cheaper than a new hand); 0 for none.
    /// </summary>
    private static int TiredMember(DeepView v) =>
        Staff(v).FirstOrDefault(m => (m.Member.Morale <= StaffFigure.NearQuitting || (m.Member.Morale <= 50 && v.Money >= m.Member.Salary + StudioReserve(v) + 30000))
            && v.Money >= m.Member.Salary + StudioReserve(v)).Place;

    /// <summary>The place of the best paid member, from 1; 0 for none.</summary>
    private static int BestPaidMember(DeepView v) => Staff(v).OrderByDescending(m => m.Member.Salary).FirstOrDefault().Place;

    private const string SeniorProgrammer = StudioInterviewInfo.high_level + StudioInterviewInfo.Programmer;
    private const string SeniorPlanner = StudioInterviewInfo.high_level + StudioInterviewInfo.Planner;

    /// <summary>The place of a senior who coaches (a senior programmer or planner), from 1; 0 for none.</summary>
    private static int Coach(DeepView v) => Staff(v).FirstOrDefault(m => m.Member.Title is SeniorProgrammer or SeniorPlanner).Place;

    private static bool CoachesCoding(DeepView v) => Coach(v) is > 0 and var p && StaffMember.Parse(v.Text(Studio.MemberKeys[p - 1]))!.Title == SeniorProgrammer;

    /// <summary>A junior at a desk while every desk is taken: let go for a better hand once the money is plenty.</summary>
    private static int JuniorToReplace(DeepView v) =>
        v.Int(Studio.RestJobDesk) == 0 && NextDesk(v) == 0 && v.Money >= StudioReserve(v) + RichInStudio
            ? Staff(v).FirstOrDefault(m => m.Member.Title.StartsWith(StudioInterviewInfo.low_level, StringComparison.Ordinal)).Place : 0;

    /// <summary>Savings over the studio's reserve from which only a middle or senior hand is hired.</summary>
    private const int RichInStudio = 60000;

    /// <summary>The candidate on the table, when there is one.</summary>
    private static StaffMember? Candidate => StaffMember.Parse(StudioInterviewInfo.InterviewInfo);

    /// <summary>
    /// A candidate is taken when the money carries a few months of the salary on top of the studio's month: designers and
    /// planners bring the score the downloads follow, a programmer is taken while the staff has none (he brings progress).
    /// </summary>
    private static bool WorthHiring(DeepView v, StaffMember c) =>
        v.Money >= StudioReserve(v) + 3 * c.Salary
        // Rich, the desk waits for a better hand than a junior (one let go for it, too).
        && !(c.Title.StartsWith(StudioInterviewInfo.low_level, StringComparison.Ordinal) && v.Money >= StudioReserve(v) + RichInStudio)
        && (!c.Title.EndsWith(StudioInterviewInfo.Programmer, StringComparison.Ordinal) || !Staff(v).Any(m => m.Member.Title.EndsWith(StudioInterviewInfo.Programmer, StringComparison.Ordinal)));

    private static long DaysToStudioCost(DeepView v)
    {
        var due = v.Text(Studio.StudioRentTime).Split('-');
        if (due.Length != 3 || !int.TryParse(due[0], out var y) || !int.TryParse(due[1], out var m) || !int.TryParse(due[2], out var d)) return 99;
        return (y - 1L) * 360 + (m - 1L) * 30 + d - v.DayNumber;
    }

    private static readonly DeepGoal[] StudioGoals =
    {
        // Come in before there is money for it, the player reads the opening form and goes home again.
        new("LeaveOpeningForm", v => InStudio(v) && v.Showing("NewStudioCanvas") ? 6 : 0, "click " + nameof(Studio.GoHome)) { Where = InStudio },
        new(nameof(Studio.OpenStudioBtn), v => !StudioOpen(v) && v.Money >= StudioOpeningMoney && StudioHours(v) ? 4.6 : 0,
            Trip(Studio.SceneName, "click NameInput", "erase", "type 梦想工作室", "click " + nameof(Studio.OpenStudioBtn), "wait 1", "click TipOk"))
            { RestFrames = 60 * 60 },
        new("DecorateJobDesk", v => StudioOpen(v) && NextDesk(v) > 0 && v.Int(Studio.RestJobDesk) == 0 && v.Money >= 9000 + StudioReserve(v) && StudioHours(v) ? 4.6 : 0,
            AtStudio(v => new[] { $"click DecorateJobDesk{Math.Max(1, NextDesk(v))}NameCanvas", $"click DecorateJobDesk{Math.Max(1, NextDesk(v))}" }))
            { Where = HomeOrStudio, RestFrames = 60 * 20 },
        new(nameof(C.DecoratePaints), v => StudioOpen(v) && v.Int(Studio.StudioPaints) != 1 && v.Int(Studio.StudioJobDeskGo1) == 1
                && v.Money >= 1000 + StudioReserve(v) && StudioHours(v) ? 3 : 0,
            AtStudio(_ => new[] { "click DecoratePaintsNameCanvas", "click " + nameof(C.DecoratePaints) })) { Where = HomeOrStudio, RestFrames = 60 * 20 },
        new(nameof(C.DecoratePlants), v => StudioOpen(v) && v.Int(Studio.StudioPlants) != 1 && v.Int(Studio.StudioJobDeskGo1) == 1
                && v.Money >= 1000 + StudioReserve(v) && StudioHours(v) ? 3 : 0,
            AtStudio(_ => new[] { "click DecoratePlantsNameCanvas", "click " + nameof(C.DecoratePlants) })) { Where = HomeOrStudio, RestFrames = 60 * 20 },
        new(nameof(C.DecorateMeetingRoom), v => StudioOpen(v) && v.Int(Studio.StudioMeetingRoom) != 1 && NextDesk(v) == 0
                && v.Money >= 15000 + StudioReserve(v) + 20000 && StudioHours(v) ? 2 : 0,
            AtStudio(_ => new[] { "click DecorateMeetingRoomNameCanvas", "click " + nameof(C.DecorateMeetingRoom) })) { Where = HomeOrStudio, RestFrames = 60 * 20 },
        // A desk free: an interview puts a candidate's card up (an hour, a little energy); a card worth it is taken at once.
        new(nameof(C.StudioInterviewBtn), v => StudioOpen(v) && v.Int(Studio.RestJobDesk) > 0 && v.Energy >= 17 + ShowerEnergy && v.Health >= 50
                && v.Money >= StudioReserve(v) + 3 * StudioInterviewInfo.price_LowJob && StudioHours(v) && !(InStudio(v) && Candidate is { } c && WorthHiring(v, c)) ? 4.6 : 0,
            AtStudio(_ => new[] { "click StudioBtn", "click " + nameof(C.StudioInterviewBtn), "wait 0.5" })) { Where = HomeOrStudio, RestFrames = 60 * 2 },
        new(nameof(C.Recruit), v => InStudio(v) && v.Int(Studio.RestJobDesk) > 0 && Candidate is { } c && WorthHiring(v, c) ? 5 : 0,
            "click RecruitOnCard") { Where = InStudio, RestFrames = 60 * 2 },
        new(nameof(StudioMemberInfo.GiveBonus), v => StudioOpen(v) && TiredMember(v) > 0 && StudioHours(v) ? 4.8 : 0,
            AtStudio(v => new[] { $"click Member{Math.Max(1, TiredMember(v))}", "click " + nameof(StudioMemberInfo.GiveBonus), "click BonusAskYes" }))
            { Where = HomeOrStudio, RestFrames = 60 * 10 },
        // A senior's coaching lifts the skill's ceiling and the skill: three hours and most of the energy, as a stint does.
        new("Coaching", v => StudioOpen(v) && Coach(v) > 0 && v.Energy >= 55 + ShowerEnergy && v.Health >= ShiftHealth + 6 && v.Clean >= 40 && StudioHours(v) && !Behind(v) ? 4.7 : 0,
            AtStudio(v => new[] { $"click Member{Math.Max(1, Coach(v))}", "click " + (CoachesCoding(v) ? nameof(C.AskCodingFromMember) : nameof(C.AskPlanFromMember)) }))
            { Where = HomeOrStudio, RestFrames = 60 * 10 },
        // Two days before a month the money cannot meet, the best paid member is let go, so the studio stays open.
        new(nameof(StudioMemberInfo.FireMember), v => StudioOpen(v) && BestPaidMember(v) > 0 && DaysToStudioCost(v) <= 3
                && v.Money < v.Int(Studio.StudioRent) + v.Rent && StudioHours(v) ? 7 : 0,
            AtStudio(v => new[] { $"click Member{Math.Max(1, BestPaidMember(v))}", "click " + nameof(StudioMemberInfo.FireMember), "click FireAskYes" }))
            { Where = HomeOrStudio, RestFrames = 60 * 10 },
        new("FireJunior", v => StudioOpen(v) && JuniorToReplace(v) > 0 && StudioHours(v) ? 2 : 0,
            AtStudio(v => new[] { $"click Member{Math.Max(1, JuniorToReplace(v))}", "click " + nameof(StudioMemberInfo.FireMember), "click FireAskYes" }))
            { Where = HomeOrStudio, RestFrames = 60 * 60 },
        // The work is done at the studio's desk while the staff is there: the player goes in for the day's stints.
        new("WorkAtStudio", v => StudioOpen(v) && v.AtHome && v.HasProject && v.DevPage == Development.Develop.DevelopmentPage && FitToWork(v)
                && v.Hour is >= Studio.OpenTime and < 16 ? 4.7 : 0,
            Trip(Studio.SceneName)) { RestFrames = 60 * 15 },
        new("StudiosRanking", v => StudioOpen(v) && StudioHours(v) ? 2.5 : 0,
            AtStudio(_ => new[] { "click StudioBtn", "click OpenStudiosTop10", "wait 1", "click CloseStudiosTop10" })) { Where = HomeOrStudio, RestFrames = 60 * 60 * 5 },
    };

    // The studio's monthly cost is taken whole on its day and closes it when the money is short: a careless press opens
    // it only with the savings the deliberate opening waits for, and fires or rewards staff only with the studio's month kept.
    private static readonly DeepGuard[] StudioGuards =
    {
        new(nameof(Studio.OpenStudioBtn), v => v.Money >= StudioOpeningMoney),
        // Enter in the name field opens it as the button does.
        new("NameInput", v => v.Scene != Studio.SceneName || v.Money >= StudioOpeningMoney),
        new("BonusAskYes", v => v.Money >= StudioReserve(v) + 20000),
        new("FireAskYes", v => v.Money >= StudioReserve(v) + 20000),
        new("RecruitOnCard", v => Candidate is { } c && WorthHiring(v, c)),
    };
}
