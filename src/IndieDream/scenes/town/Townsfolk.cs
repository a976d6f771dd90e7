using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Common;
using B = IndieDream.Scenes.Timetable.Behaviour;

namespace IndieDream.Scenes.Town;

/// <summary>
/// Who is where in the town, hour by hour: 美琪 runs in the park in the morning, 优 sketches there
/// in the late afternoon and sings at the wine bar at night, 海华 trains at the gym, a stray cat
/// naps in the park until someone takes it home, an old developer drinks at the bar, and in the
/// first week of the year a snowman stands in the park. Spots are the feet, in the place's pixels.
/// </summary>
public static class Townsfolk
{
    /// <summary>Who can be met here at all: not once they live with the player.</summary>
    private static readonly int[] NotAtHome = { 0, Feeling.JustKnow, Feeling.FeelingGood, Feeling.LeaveHome };

    private static readonly PeopleBuilder.Offer InTown = new() { ShownAt = NotAtHome, StepsAside = true };

    public static readonly Timetable MeiQiInPark = new Timetable(
        new B(6, 10, new Vec2(690, 560), Prop: "Bottle", PropAt: new Vec2(150, 270), PropSize: new Vec2(34, 60)))
        .Skipping((Weekday.Sunday, 6, 10));

    public static readonly Timetable YouInPark = new Timetable(
        new B(16, 21, new Vec2(640, 565), FacingLeft: true, Prop: "Easel", PropAt: new Vec2(-30, 200), PropSize: new Vec2(120, 200)))
        .Skipping((Weekday.Monday, 16, 21));

    public static readonly Timetable YouInWineBar = new Timetable(
        new B(21, 2, new Vec2(830, 560), Prop: "MicStand", PropAt: new Vec2(150, 170), PropSize: new Vec2(60, 260)))
        .Skipping((Weekday.Monday, 21, 24), (Weekday.Tuesday, 0, 2));

    public static readonly Timetable HaiHuaInGym = new Timetable(
        new B(8, 12, new Vec2(800, 560), Prop: "Dumbbell", PropAt: new Vec2(130, 250), PropSize: new Vec2(80, 40)),
        new B(15, 21, new Vec2(720, 632), FacingLeft: true, Prop: "Kettlebell", PropAt: new Vec2(10, 260), PropSize: new Vec2(56, 60)))
        .Skipping((Weekday.Monday, 8, 21));

    public static readonly Timetable CatInPark = new(
        new B(7, 13, new Vec2(250, 660)),
        new B(13, 20, new Vec2(880, 700), FacingLeft: true));

    public static readonly Timetable XiaoDingInWineBar = new Timetable(
        new B(18, 24, new Vec2(330, 560), Prop: "Glass", PropAt: new Vec2(140, 190), PropSize: new Vec2(34, 50)))
        .Skipping((Weekday.Sunday, 18, 24));

    /// <summary>Mantou gets the classroom ready from six and teaches at the blackboard from seven till the school shuts.</summary>
    public static readonly Timetable MantouInNightSchool = new(
        new B(18, 19, new Vec2(980, 560), FacingLeft: true),
        new B(19, 22, new Vec2(640, 560)));

    public static readonly Timetable CarrotInPark = new(new B(6, 22, new Vec2(1070, 528)));

    public static void Park(SceneKit kit)
    {
        PeopleBuilder.Character(kit, Characters.MeiQi, nameof(ActionSpot.MeiQi), MeiQiInPark, InTown with { Spot = ActionSpot.MeiQi, ReasonLine = true });
        PeopleBuilder.Character(kit, Characters.You, nameof(ActionSpot.You), YouInPark, InTown with { Spot = ActionSpot.You });
        PeopleBuilder.Character(kit, Characters.Cat, nameof(ActionSpot.Cat), CatInPark,
            InTown with { Spot = ActionSpot.Cat, ChatSuffix = "Meow", Size = HomeBuilder.CatSize });
        var snowman = PeopleBuilder.Talker(kit, "Carrot", "people/snowman", DialogueLines.One("CarrotName"), CarrotInPark,
            DialogueLines.Get("CarrotChat"), t => t.CarrotChat, new Vec2(150, 220));
        snowman.specialChat.AddRange(DialogueLines.Get("CarrotChatSpecial"));
        snowman.GameObject.Parent!.Add(new Carrot());
    }

    public static void Gym(SceneKit kit) =>
        PeopleBuilder.Character(kit, Characters.HaiHua, nameof(ActionSpot.HaiHua), HaiHuaInGym, InTown with { Spot = ActionSpot.HaiHua, ReasonLine = true });

    public static void WineBar(SceneKit kit)
    {
        PeopleBuilder.Character(kit, Characters.You, nameof(ActionSpot.You), YouInWineBar, InTown with { Spot = ActionSpot.You });
        PeopleBuilder.Talker(kit, "XiaoDing", "people/xiaoding", DialogueLines.One("XiaoDingName"), XiaoDingInWineBar,
            DialogueLines.Get("XiaoDingTalk"), t => t.XiaoDingTalk);
    }

    public static void NightSchool(SceneKit kit) =>
        PeopleBuilder.AtWork(kit, Townspeople.Mantou, MantouInNightSchool, ActionSpot.Mantou);
}
