using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>
/// The town the player travels in: every place on the map with its hours, and the speeds of the three
/// ways of travelling. Positions are pixels of places/map.svg, so a pin sits on its building.
/// </summary>
public static class Town
{
    /// <summary>Map units per in-game minute. Corner to corner across the map takes under an hour on foot, as the clock can carry at most one hour per trip.</summary>
    public const int FootSpeed = 25;
    public const int BikeSpeed = 60;
    public const int ElectroCarSpeed = 120;

    public const int MapWidth = 1280;
    public const int MapHeight = 720;

    /// <summary>The home's key: also the destination that stands for whichever home the player lives in.</summary>
    public const string HomeKey = OutDoorBtn.Home;

    // The map's blocks lie in five columns and four rows between the roads; each place takes the middle of its block
    // (the outer columns a little inward, so pins of neighbouring blocks never touch). The two homes stand at
    // street corners, the same points their own scenes give themselves.
    public static readonly TownPlace Home = new(HomeKey, new Point2(200, 600), 0, 0, "home", GoodHomePoint: new Point2(1150, 130));

    public static readonly Catalog<TownPlace> Places = new("places",
        Home,
        new TownPlace("Park", new Point2(360, 250), 6, 22, "run", Outdoors: true),
        new TownPlace("Gym", new Point2(360, 485), 8, 22, "gym"),
        new TownPlace("WineBar", new Point2(360, 56), 18, 2, "wine"),
        new TownPlace("Salon", new Point2(680, 250), 10, 21, "hair"),
        new TownPlace("Clinic", new Point2(680, 485), 8, 21, "cure"),
        new TownPlace("BikeShop", new Point2(1171, 485), 9, 19, "bike"),
        new TownPlace("Agency", new Point2(680, 56), 9, 18, "rent"),
        // Room kept for the places still to come.
        new TownPlace(Minigames.GameRoom.RoomScene, new Point2(680, 668), 10, 22, "arcade"),
        new TownPlace("Studio", new Point2(1171, 668), Studios.Studio.OpenTime, Studios.Studio.CloseTime, "computer") { Keys = Studios.Studio.PremiseKeys, OwnScene = true },
        new TownPlace("Cinema", new Point2(960, 668), 10, 23, "film"),
        new TownPlace("Karaoke", new Point2(109, 56), 18, 2, "mic"),
        new TownPlace("Lottery", new Point2(109, 485), 9, 21, "ticket", Outdoors: true),
        new TownPlace("Market", new Point2(960, 485), 6, 20, "takeout"),
        new TownPlace("Mall", new Point2(960, 250), 10, 22, "gift") { ClerkSprite = "people/giftclerk" },
        // The evening class sits in the old school building by the west road.
        new TownPlace("NightSchool", new Point2(109, 250), 18, 22, "teacher"));

    /// <summary>The place a scene stands for: the home for either home scene.</summary>
    public static TownPlace? ForScene(string scene)
    {
        if (scene == Core.Home.BadHome || scene == Core.Home.GoodHome) return Home;
        return Places.FirstOrDefault(p => !p.Soon && p.Scene == scene);
    }

    /// <summary>The scene point a scene of the town gets: its place's, or none for a scene that is not on the map.</summary>
    public static Core.ScenePoint? ScenePointFor(string scene) => ForScene(scene)?.ScenePoint();

    /// <summary>The longest trip between any two places of the map, in minutes on foot (every pair, either home).</summary>
    public static int LongestTripMinutes()
    {
        var points = Places.Select(p => p.Point).Concat(Places.Where(p => p.GoodHomePoint != null).Select(p => p.GoodHomePoint!.Value)).ToList();
        var longest = 0;
        foreach (var a in points)
        {
            foreach (var b in points) longest = Math.Max(longest, OutDoorBtn.Minutes(OutDoorBtn.Distance(a, b), FootSpeed));
        }
        return longest;
    }

    public static TownPlace Get(string key) => Places.Get(key);
}
