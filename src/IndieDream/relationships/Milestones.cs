using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Studios;

namespace IndieDream.Relationships;

/// <summary>
/// The newcomer's milestones, in the order the diary's goal line offers them. Each is said once, the
/// moment it is first seen reached: its bit is stored, a diary line is written and the caller celebrates.
/// </summary>
public static class Milestones
{
    /// <summary>The milestones reached so far, one bit each.</summary>
    public const string MilestonesReached = "MilestonesReached";

    /// <summary>Downloads of all the player's games that count as a first success.</summary>
    public const int DownloadsGoal = 1000;
    public const int StaffGoal = 3;
    public const int TopPlaces = 10;

    public static readonly Catalog<Milestone> All = new("milestones",
        new Milestone("MilestoneFirstRent", 0, () => Diary.Has(Diary.RentPaid)),
        new Milestone("MilestonePublish", 1, () => Prefs.GetInt(Game.GameAmount) > 0),
        new Milestone("MilestoneScore", 2, Game.AnyScored),
        new Milestone("MilestoneDownloads", 3, () => Prefs.GetInt(GamePlatForm.AllDownLoad) >= DownloadsGoal),
        new Milestone("MilestoneMove", 4, () => Prefs.GetString(Home.HomeModel) == Home.GoodHome),
        new Milestone("MilestoneStudio", 5, () => Studio.IsOpen),
        new Milestone("MilestoneStaff", 6, () => Studio.MemberCount() >= StaffGoal),
        new Milestone("MilestoneGameTop", 7, () => Top10Page.OwnAmongFirst(TopPlaces)),
        new Milestone("MilestoneStudioTop", 8, () => Studio.IsOpen && StudiosTop10.OwnAmongFirst(TopPlaces)));

    private static int Mask => (1 << All.Count) - 1;

    /// <summary>Gives the stored bits their rule: any set of the milestones.</summary>
    public static void Initial() => Stored.Int(MilestonesReached, 0, 0, Mask);

    public static bool IsReached(Milestone m) => (Prefs.GetInt(MilestonesReached) & (1 << m.Bit)) != 0;

    public static int ReachedCount => All.Count(IsReached);

    /// <summary>The first milestone not reached yet, or null when all are.</summary>
    public static Milestone? Next => All.FirstOrDefault(m => !IsReached(m));

    /// <summary>Marks every milestone now reached, saying nothing and writing no diary line.</summary>
    public static void MarkReached()
    {
        var bits = Prefs.GetInt(MilestonesReached);
        foreach (var m in All)
        {
            if (m.Reached()) bits |= 1 << m.Bit;
        }
        Prefs.SetInt(MilestonesReached, bits & Mask);
    }

    /// <summary>
    /// Marks every milestone now reached that was not before, writes its diary line and returns them, in order;
    /// a milestone is returned once in the whole game.
    /// </summary>
    public static IReadOnlyList<Milestone> Check()
    {
        // Looked at once a second: a look that finds nothing new makes nothing.
        List<Milestone>? news = null;
        var bits = Prefs.GetInt(MilestonesReached);
        for (var i = 0; i < All.Count; i++)
        {
            var m = All[i];
            if ((bits & (1 << m.Bit)) != 0 || !m.Reached()) continue;
            bits |= 1 << m.Bit;
            (news ??= new List<Milestone>()).Add(m);
        }
        if (news == null) return Array.Empty<Milestone>();
        Prefs.SetInt(MilestonesReached, bits & Mask);
        foreach (var m in news) Diary.Write(Diary.Milestone, m.Id);
        return news;
    }
}
