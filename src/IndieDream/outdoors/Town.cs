using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>
/// The town the player travels in: every place on the map with its hours, and the speeds of the three
/// ways of travelling. Positions are pixels of places/map.svg, so a pin sits on its building.
/// </summary>
public static class Town
{
    /// <summary>Map units per in-game minute. Even corner to corner across the map no trip takes more than an hour on foot.</summary>
    public const int FootSpeed = 25;
    public const int BikeSpeed = 60;
    public const int ElectroCarSpeed = 120;

    public const int MapWidth = 1280;
    public const int MapHeight = 720;

    public const string HomeKey = "Home";

    public static readonly TownPlace Home = new(HomeKey, OutDoorBtn.Home, new Point2(130, 280), 0, 0, "home", GoodHomePoint: new Point2(1212, 275));

    public static readonly IReadOnlyList<TownPlace> Places = new[]
    {
        Home,
        new TownPlace("Park", "Park", new Point2(360, 250), 6, 22, "run"),
        new TownPlace("Gym", "Gym", new Point2(468, 440), 8, 22, "gym"),
        new TownPlace("WineBar", "WineBar", new Point2(420, 42), 18, 2, "wine"),
        new TownPlace("Salon", "Salon", new Point2(762, 435), 10, 21, "hair"),
        new TownPlace("Clinic", "Clinic", new Point2(625, 518), 8, 21, "cure"),
        new TownPlace("BikeShop", "BikeShop", new Point2(270, 664), 9, 19, "bike"),
        new TownPlace("Agency", "Agency", new Point2(612, 48), 9, 18, "rent"),
        // Room kept for the places still to come.
        new TownPlace("GameRoom", "", new Point2(609, 668), 10, 22, "computer"),
        new TownPlace("Studio", "", new Point2(1217, 45), 0, 0, "computer"),
        new TownPlace("Cinema", "", new Point2(82, 443), 10, 23, "thanks"),
        new TownPlace("Karaoke", "", new Point2(52, 42), 18, 2, "sound_on"),
        new TownPlace("Lottery", "", new Point2(125, 665), 9, 21, "money_bag"),
        new TownPlace("Market", "", new Point2(430, 664), 6, 20, "takeout"),
        new TownPlace("Mall", "", new Point2(1230, 435), 10, 22, "money"),
    };

    /// <summary>The place a scene stands for: the home for either home scene.</summary>
    public static TownPlace? ForScene(string scene)
    {
        if (scene == Core.Home.BadHome || scene == Core.Home.GoodHome) return Home;
        return Places.FirstOrDefault(p => !p.Soon && p.Scene == scene);
    }

    public static TownPlace Get(string key) =>
        Places.FirstOrDefault(p => p.Key == key) ?? throw new KeyNotFoundException($"no place {key} on the town map");
}
