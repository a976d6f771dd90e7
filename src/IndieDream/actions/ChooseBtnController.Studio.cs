using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Studios;
using IndieDream.Ui;
using static IndieDream.Actions.ActionStep;

namespace IndieDream.Actions;

// The studio: furnishing it desk by desk, interviewing and hiring staff, and learning from the senior
// ones. Furnishing is paid before the hours it takes; hiring costs no time, only the salary each month.
public sealed partial class ChooseBtnController
{
    // Scene data of the studio's hiring menu: the candidate card's template and the table it is put on.
    public GameObject? StudioInterviewInfoGo;
    public GameObject? PeopleInfoBg;

    /// <summary>How far a senior's coaching lifts the skill's ceiling.</summary>
    private const int CoachingCeilingStep = 9;

    // --- coaching from senior staff (on their cards) ---------------------------------------------------

    // The ceiling is raised first, so the lesson's own step is never lost to the old ceiling.
    public void AskCodingFromMember() => Run(AskCodingFromMemberPlan);
    internal static readonly ActionPlan AskCodingFromMemberPlan = Coaching(Develop.Coding, Develop.MaxCoding);

    public void AskPlanFromMember() => Run(AskPlanFromMemberPlan);
    internal static readonly ActionPlan AskPlanFromMemberPlan = Coaching(Develop.Plan, Develop.MaxPlan);

    private static ActionPlan Coaching(string skill, string ceiling) => new(
        NeedAction(55),
        Do(_ => Develop.Set4PropertyMax(ceiling, CoachingCeilingStep), Words.Format("TipCeiling", Word(skill), CoachingCeilingStep)),
        Skill(skill, 9), Change(Property.Action, -55), Change(Property.Healthy, -3), Change(Property.Clean, -20),
        Clock(3),
        AllFour);

    // --- recruiting -------------------------------------------------------------------------------------

    // The card goes on the table; it draws its candidate as it comes up and takes the place of the one before.
    public void StudioInterviewBtn() => Run(StudioInterviewBtnPlan);
    internal static readonly ActionPlan StudioInterviewBtnPlan = new(
        NeedAction(17),
        Do(PutUpACard, DialogueLines.One("TipInterview")), Change(Property.Action, -17), Change(Property.Healthy, -1), Change(Property.Clean, -6),
        Clock(1),
        After(sound: true, flash: true));

    // Without a candidate on show there is nobody to hire: the press changes nothing.
    public void Recruit() => Run(RecruitPlan);
    internal static readonly ActionPlan RecruitPlan = new(
        Check(NoFreeDesk, probe: _ => FreePlace() == null ? CheckNeed.Own("RowNoFreeDesk") : null),
        Check(NoCandidate, probe: _ => StaffMember.Parse(StudioInterviewInfo.InterviewInfo) == null ? CheckNeed.Own("RowNoCandidate") : null),
        Do(Hire, DialogueLines.One("TipRecruit")),
        After(sound: true, flash: true, line: true));

    // --- furnishing ---------------------------------------------------------------------------------------

    public void DecorateMeetingRoom() => Run(DecorateMeetingRoomPlan);
    internal static readonly ActionPlan DecorateMeetingRoomPlan = Furnish(StudioFurnishing.MeetingRoom);

    public void DecorateJobDesk1() => Run(DecorateJobDesk1Plan);
    internal static readonly ActionPlan DecorateJobDesk1Plan = Furnish(StudioFurnishing.JobDeskGo1);

    public void DecorateJobDesk2() => Run(DecorateJobDesk2Plan);
    internal static readonly ActionPlan DecorateJobDesk2Plan = Furnish(StudioFurnishing.JobDeskGo2);

    public void DecorateJobDesk3() => Run(DecorateJobDesk3Plan);
    internal static readonly ActionPlan DecorateJobDesk3Plan = Furnish(StudioFurnishing.JobDeskGo3);

    public void DecoratePaints() => Run(DecoratePaintsPlan);
    internal static readonly ActionPlan DecoratePaintsPlan = Furnish(StudioFurnishing.Paints);

    public void DecoratePlants() => Run(DecoratePlantsPlan);
    internal static readonly ActionPlan DecoratePlantsPlan = Furnish(StudioFurnishing.Plants);

    // A thing already there, or a desk before the one ahead of it, is not for sale: its sign is not up.
    private static ActionPlan Furnish(StudioThing thing) => new(
        Check(run => NotForSale(run, thing), probe: _ => thing.ForSale ? null : CheckNeed.Own("RowNotForSale")),
        NeedMoney(thing.Price),
        Pay(thing.Price), Clock(thing.Hours), Store(thing.Key, 1, Words.Format("TipFurnish", DialogueLines.Get(thing.Id)[0], DialogueLines.Get(thing.Id)[2]),
            _ => new ActionGain(DialogueLines.Get(thing.Id)[3], 0)),
        Do(_ => Bought(thing)),
        After(sound: true, flash: true, fold: true));

    // --- the odd steps ------------------------------------------------------------------------------------

    private static void PutUpACard(ActionRun run)
    {
        var c = run.Controller;
        if (c.StudioInterviewInfoGo == null || c.PeopleInfoBg == null)
        {
            Log.Line("the interview has no card template or table; no candidate shown");
            return;
        }
        var card = Objects.Instantiate(c.StudioInterviewInfoGo, c.PeopleInfoBg);
        card.SetActive(true);
    }

    /// <summary>The first empty member place, or null when the free desks or the places are used up.</summary>
    private static string? FreePlace() =>
        Prefs.GetInt(Studio.RestJobDesk) > 0 ? Studio.MemberKeys.FirstOrDefault(k => Prefs.GetString(k).Length == 0) : null;

    private static bool NoFreeDesk(ActionRun run)
    {
        if (FreePlace() != null) return false;
        run.Controller.Warn(CautionWord.NeedMoreJobDesk);
        return true;
    }

    private static bool NoCandidate(ActionRun run)
    {
        if (StaffMember.Parse(StudioInterviewInfo.InterviewInfo) != null) return false;
        run.Controller.Warn(DialogueLines.One("StudioNoCandidate"));
        return true;
    }

    private static void Hire(ActionRun run)
    {
        var key = FreePlace()!;
        var member = StaffMember.Parse(StudioInterviewInfo.InterviewInfo)!;
        Prefs.SetString(key, member.ToString());
        Studio.ChangeRent(StudioInterviewInfo.GetPrice());
        Studio.DecreaseRestJobDesk();
        StudioInterviewInfo.Clear();
        if (run.Controller.PeopleInfoBg is { } table && table.Children.Count > 0) Objects.Destroy(table.Children[0]);
        Log.Line($"{member.Title} hired into {key} at {member.Salary} a month");
        Relationships.Diary.Write(Relationships.Diary.Hired, member.Title);
    }

    private static bool NotForSale(ActionRun run, StudioThing thing)
    {
        if (thing.ForSale) return false;
        run.Controller.Warn(DialogueLines.One("StudioNotForSale"));
        return true;
    }

    // The studio shows what the store holds, so the thing appears and its sign goes as the press is stored;
    // a desk also makes room for one member of staff.
    private static void Bought(StudioThing thing)
    {
        if (thing.IsDesk) Studio.AddRestJobDesk();
    }
}
