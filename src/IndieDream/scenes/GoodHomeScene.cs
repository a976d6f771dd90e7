using IndieDream.Outdoors;
using IndieDream.Actions;
using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>The better flat the player can move into: bigger, brighter, with a floor lamp and a rug.</summary>
public static class GoodHomeScene
{
    /// <summary>
    /// Being const, it needs Core.Home.GoodHome to stay a compile-time constant; through Plan it
    /// names the scene and picks its point in town.
    /// </summary>
    public const string Name = Core.Home.GoodHome;

    /// <summary>Where things stand in rooms/goodhome (see assets/ART_NOTES.md for the art's own marks).</summary>
    public static readonly HomeLayout Plan = new()
    {
        Name = Name,
        Background = "rooms/goodhome",
        Fridge = new(62, 575),
        Stove = new(252, 468),
        Medicine = new(60, 282),
        Desk = new(760, 604),
        Bed = new(1320, 676),
        Broom = new(1606, 560),
        Bookshelf = new(530, 552),
        Awei = new(1000, 640),
        AweiNight = new(600, 640),
        Partner = new(420, 690),
        // In the evening she stands by the floor lamp at the bed's foot, clear of the broom beside it.
        PartnerEvening = new(1460, 700),
        CatSpots = new Vec2[] { new(1370, 578), new(1080, 660), new(560, 690), new(1500, 700), new(880, 700) },
        // The player stands clear of the things' plates; at each thing he stands in front of it, on the floor.
        Player = new(700, 712),
        UseSpots = new Dictionary<ActionSpot, Vec2>
        {
            [ActionSpot.Fridge] = new(190, 690),
            [ActionSpot.Medicine] = new(190, 690),
            [ActionSpot.Kitchen] = new(340, 700),
            [ActionSpot.Bookshelf] = new(644, 704),
            [ActionSpot.TV] = new(660, 712),
            [ActionSpot.Computer] = new(845, 706),
            [ActionSpot.Bed] = new(1200, 704),
            [ActionSpot.Broom] = new(1545, 692),
            [ActionSpot.Bathroom] = new(1700, 560),
        },
        DoorTopLeft = new(1650, 200),
        DoorSize = new(200, 322),
        GlassTopLeft = new(656, 96),
        GlassSize = new(388, 268),
        WindowViews = ("rooms/goodhome_window_day", "rooms/goodhome_window_night"),
        // The trees on the hills outside: in blossom, green, gold or bare; by night only their bare winter limbs show apart.
        WindowYear = ([TimeOfYear.Spring, TimeOfYear.Autumn, TimeOfYear.Winter], [TimeOfYear.Winter]),
        Clouds = new Vec2[] { new(42, 24), new(240, 4) },
        WindowFront = ("rooms/goodhome_window_front", new(600, 58), new(508, 384)),
        DaylightPatch = ("rooms/goodhome_daylight", new(560, 524), new(600, 176)),
        Clock = new(520, 150),
        Ring = new(1302, 212),
        Hat = new(1392, 212),
        Shoe = new(1500, 708),
        ShirtHook = new(1240, 326),
        KuziHook = new(1400, 326),
        Parcels = new(1755, 598),
        Lamp = new(1490, 560),
        FloorLamp = true,
        LampGlow = 0.26f,
        Decor = new (string, Vec2, Vec2)[] { ("furniture/plant", new(1872, 604), new(100, 180)) },
    };

    /// <summary>
    /// Fails with KeyNotFoundException if a lines section the builder asks for is missing.
    /// </summary>
    public static Scene Build() => HomeBuilder.Build(Plan);
}
