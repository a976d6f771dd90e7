using IndieDream.Actions;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>The shabby rented room the game starts in, shared with the roommate.</summary>
public static class BadHomeScene
{
    public const string Name = Core.Home.BadHome;

    /// <summary>Where things stand in rooms/badhome (see assets/ART_NOTES.md for the art's own marks).</summary>
    public static readonly HomeLayout Plan = new()
    {
        Name = Name,
        Background = "rooms/badhome",
        Fridge = new(65, 575),
        Stove = new(245, 468),
        Medicine = new(62, 282),
        Desk = new(760, 600),
        Bed = new(1360, 668),
        Broom = new(1590, 548),
        // The bookcase with the television stands between the kitchen and the desk; the roommate keeps clear of it.
        Bookshelf = new(510, 550),
        Awei = new(1060, 618),
        AweiNight = new(1010, 690),
        Partner = new(420, 690),
        PartnerEvening = new(1600, 690),
        // Spots where the cat sits; none under the go-out button when the room is turned to either end.
        CatSpots = new Vec2[] { new(1380, 586), new(1010, 690), new(330, 684), new(1620, 700), new(620, 700) },
        // The player stands clear of the things' plates; at each thing he stands in front of it, on the floor.
        Player = new(700, 712),
        UseSpots = new Dictionary<ActionSpot, Vec2>
        {
            [ActionSpot.Fridge] = new(196, 690),
            [ActionSpot.Medicine] = new(196, 690),
            [ActionSpot.Kitchen] = new(330, 700),
            [ActionSpot.Bookshelf] = new(624, 704),
            [ActionSpot.TV] = new(640, 712),
            [ActionSpot.Computer] = new(845, 702),
            [ActionSpot.Bed] = new(1250, 700),
            [ActionSpot.Broom] = new(1530, 690),
            [ActionSpot.Bathroom] = new(1700, 560),
        },
        DoorTopLeft = new(1650, 200),
        DoorSize = new(200, 322),
        GlassTopLeft = new(702, 122),
        GlassSize = new(196, 196),
        WindowViews = ("rooms/badhome_window_day", "rooms/badhome_window_night"),
        Clouds = new Vec2[] { new(26, 26) },
        WindowFront = ("rooms/badhome_window_front", new(672, 98), new(256, 248)),
        Ring = new(966, 236),
        Hat = new(1070, 236),
        Shoe = new(1862, 588),
        ShirtHook = new(980, 316),
        KuziHook = new(1100, 316),
        Parcels = new(1752, 590),
        Lamp = new(1250, 30),
    };

    public static Scene Build() => HomeBuilder.Build(Plan);
}
