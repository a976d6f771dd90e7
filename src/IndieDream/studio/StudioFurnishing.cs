using IndieDream.Core;

namespace IndieDream.Studios;

/// <summary>
/// What the studio can be furnished with, each from its own sign in the room: the meeting room, three
/// desks in a row (each one seat for a member of staff), paintings and plants (both cheer the staff up).
/// </summary>
public static class StudioFurnishing
{
    public const string MeetingRoomId = "MeetingRoom";
    public const string JobDesk1Id = "JobDeskGo1";
    public const string JobDesk2Id = "JobDeskGo2";
    public const string JobDesk3Id = "JobDeskGo3";
    public const string PaintsId = "Paints";
    public const string PlantsId = "Plants";

    public static readonly StudioThing MeetingRoom = new(MeetingRoomId, "DecorateMeetingRoom", 15000, 3, "studio/meetingroom");
    public static readonly StudioThing JobDeskGo1 = new(JobDesk1Id, "DecorateJobDesk1", 9000, 2, "studio/jobdesk", Studio.StudioJobMember1);
    public static readonly StudioThing JobDeskGo2 = new(JobDesk2Id, "DecorateJobDesk2", 9000, 2, "studio/jobdesk", Studio.StudioJobMember2, JobDesk1Id);
    public static readonly StudioThing JobDeskGo3 = new(JobDesk3Id, "DecorateJobDesk3", 9000, 2, "studio/jobdesk", Studio.StudioJobMember3, JobDesk2Id);
    public static readonly StudioThing Paints = new(PaintsId, "DecoratePaints", 1000, 1, "studio/paints");
    public static readonly StudioThing Plants = new(PlantsId, "DecoratePlants", 1000, 1, "studio/plants");

    public static readonly Catalog<StudioThing> All = new("studio furnishing", MeetingRoom, JobDeskGo1, JobDeskGo2, JobDeskGo3, Paints, Plants);
}
