using IndieDream.Studios;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// The studio: opened once there is money for a few months of it, furnished desk by desk, staffed, its tired
// staff given a bonus, and a member let go when the month's cost would close it.
public static partial class DeepGoals
{
    /// <summary>What the player keeps in hand before spending in the studio: the month's cost, the rent and a little.</summary>
    private static int StudioReserve(DeepView v) => v.Int(Studio.StudioRent) + v.Rent + 3000;

    private static bool StudioHours(DeepView v) => v.Hour >= Studio.OpenTime && v.Hour < Studio.CloseTime - 2;

    private static bool InStudio(DeepView v) => v.Scene == Studio.SceneName;

    /// <summary>A route done in the studio: straight there when standing in it, else a trip first.</summary>
    private static Func<DeepView, IReadOnlyList<string>> AtStudio(Func<DeepView, string[]> steps) =>
        v => InStudio(v) ? steps(v) : Trip(Studio.SceneName, steps(v));

    private static bool HomeOrStudio(DeepView v) => v.AtHome || InStudio(v);

    private static int NextDesk(DeepView v) => Enumerable.Range(1, 3).FirstOrDefault(i => v.Int(Studio.DeskKeys[i - 1]) != 1);

    /// <summary>The place of a member worn out enough to quit soon, from 1; 0 for none.</summary>
    private static int TiredMember(DeepView v) =>
        Enumerable.Range(1, 3).FirstOrDefault(i => StaffMember.Parse(v.Text(Studio.MemberKeys[i - 1])) is { Morale: <= StaffFigure.NearQuitting } m
            && v.Money >= m.Salary + StudioReserve(v));

    /// <summary>The place of the best paid member, from 1; 0 for none.</summary>
    private static int BestPaidMember(DeepView v) =>
        Enumerable.Range(1, 3).Where(i => StaffMember.Parse(v.Text(Studio.MemberKeys[i - 1])) != null)
            .OrderByDescending(i => StaffMember.Parse(v.Text(Studio.MemberKeys[i - 1]))!.Salary).FirstOrDefault();

    private static long DaysToStudioCost(DeepView v)
    {
        var due = v.Text(Studio.StudioRentTime).Split('-');
        if (due.Length != 3 || !int.TryParse(due[0], out var y) || !int.TryParse(due[1], out var m) || !int.TryParse(due[2], out var d)) return 99;
        return (y - 1L) * 360 + (m - 1L) * 30 + d - v.DayNumber;
    }

    private static readonly DeepGoal[] StudioGoals =
    {
        // Come in before there is money for it, the player reads the opening form and goes home again.
        new(nameof(Studio.GoHome), v => InStudio(v) && v.Showing("NewStudioCanvas") ? 6 : 0, "click " + nameof(Studio.GoHome)) { Where = InStudio },
        new(nameof(Studio.OpenStudioBtn), v => !Studio.IsOpenIn(v.Store) && v.Money >= 40000 && StudioHours(v) ? 3 : 0,
            Trip(Studio.SceneName, "click NameInput", "erase", "type 梦想工作室", "click " + nameof(Studio.OpenStudioBtn), "wait 1", "click TipOk"))
            { RestFrames = 60 * 60 },
        new("DecorateJobDesk", v => Studio.IsOpenIn(v.Store) && NextDesk(v) > 0 && v.Money >= 9000 + StudioReserve(v) && StudioHours(v) ? 3 : 0,
            AtStudio(v => new[] { $"click DecorateJobDesk{Math.Max(1, NextDesk(v))}NameCanvas", $"click DecorateJobDesk{Math.Max(1, NextDesk(v))}" }))
            { Where = HomeOrStudio, RestFrames = 60 * 20 },
        new(nameof(C.DecoratePaints), v => Studio.IsOpenIn(v.Store) && v.Int(Studio.StudioPaints) != 1 && v.Int(Studio.StudioJobDeskGo1) == 1
                && v.Money >= 1000 + StudioReserve(v) && StudioHours(v) ? 2 : 0,
            AtStudio(_ => new[] { "click DecoratePaintsNameCanvas", "click " + nameof(C.DecoratePaints) })) { Where = HomeOrStudio, RestFrames = 60 * 20 },
        new(nameof(C.DecoratePlants), v => Studio.IsOpenIn(v.Store) && v.Int(Studio.StudioPlants) != 1 && v.Int(Studio.StudioJobDeskGo1) == 1
                && v.Money >= 1000 + StudioReserve(v) && StudioHours(v) ? 2 : 0,
            AtStudio(_ => new[] { "click DecoratePlantsNameCanvas", "click " + nameof(C.DecoratePlants) })) { Where = HomeOrStudio, RestFrames = 60 * 20 },
        // A candidate is hired when the money holds a few of the months to come.
        new(nameof(C.Recruit), v => Studio.IsOpenIn(v.Store) && v.Int(Studio.RestJobDesk) > 0 && v.Energy >= 20 && v.Money >= 25000 + StudioReserve(v)
                && StudioHours(v) ? 3 : 0,
            AtStudio(_ => new[] { "click StudioBtn", "click " + nameof(C.StudioInterviewBtn), "wait 0.5", "click RecruitOnCard" }))
            { Where = HomeOrStudio, RestFrames = 60 * 30 },
        new(nameof(StudioMemberInfo.GiveBonus), v => Studio.IsOpenIn(v.Store) && TiredMember(v) > 0 && StudioHours(v) ? 4 : 0,
            AtStudio(v => new[] { $"click Member{Math.Max(1, TiredMember(v))}", "click " + nameof(StudioMemberInfo.GiveBonus), "click BonusAskYes" }))
            { Where = HomeOrStudio, RestFrames = 60 * 10 },
        // Two days before a month the money cannot meet, the best paid member is let go, so the studio stays open.
        new(nameof(StudioMemberInfo.FireMember), v => Studio.IsOpenIn(v.Store) && BestPaidMember(v) > 0 && DaysToStudioCost(v) <= 2
                && v.Money < v.Int(Studio.StudioRent) && StudioHours(v) ? 5 : 0,
            AtStudio(v => new[] { $"click Member{Math.Max(1, BestPaidMember(v))}", "click " + nameof(StudioMemberInfo.FireMember), "click FireAskYes" }))
            { Where = HomeOrStudio, RestFrames = 60 * 10 },
    };

    // The studio's monthly cost is taken whole on its day and closes it when the money is short: a careless press opens
    // it only with the savings the deliberate opening waits for.
    private static readonly DeepGuard[] StudioGuards =
    {
        new(nameof(Studio.OpenStudioBtn), v => v.Money >= 40000),
        // Enter in the name field opens it as the button does.
        new("NameInput", v => v.Scene != Studio.SceneName || v.Money >= 40000),
    };
}
