using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>
/// A place on the town map. Its key names its pin, its scene, its drawing (places/ + the key in lower case) and its name in the lines files. Where it
/// lies is in map units (pixels of the map drawing); equal hours mean always open. A place still to
/// come (<see cref="Soon"/>) is shown greyed and is no destination. The home has a second point, where
/// the better flat is.
/// </summary>
public sealed record TownPlace(string Key, Point2 Point, int OpenTime, int CloseTime, string Icon, bool Soon = false, bool Outdoors = false,
    Point2? GoodHomePoint = null) : ICatalogEntry
{
    public string Id => Key;

    /// <summary>The scene the place opens; empty while it is not open yet.</summary>
    public string Scene => Soon ? "" : Key;

    public string Art => "places/" + Key.ToLowerInvariant();

    /// <summary>The lines section holding the place's name as the player reads it.</summary>
    public string NameSection => "TownName_" + Key;

    public OpeningHours Hours => new(OpenTime, CloseTime);

    public bool AlwaysOpen => Hours.AlwaysOpen;

    /// <summary>Where the place lies for the home the player lives in.</summary>
    public Point2 PointFor(string homeModel) =>
        GoodHomePoint is { } good && homeModel != Core.Home.BadHome ? good : Point;

    /// <summary>The place's own scene point: two points when where it lies depends on the home.</summary>
    public Core.ScenePoint ScenePoint() => GoodHomePoint is { } good
        ? new Core.ScenePoint { IfHaveTwoPoint = true, CurrentPoint1 = Point, CurrentPoint2 = good }
        : new Core.ScenePoint { CurrentPoint1 = Point };

    public IEnumerable<string> Sections => new[] { NameSection };

    /// <summary>The figure of whoever serves at the place's counter, where it is not named after the thing served at (the mall's clerk).</summary>
    public string ClerkSprite { get; init; } = "";

    /// <summary>A place with a scene builder of its own (the studio), not one of the town's shared places.</summary>
    public bool OwnScene { get; init; }

    /// <summary>The store keys the place keeps of its own (the studio's premises).</summary>
    public string[] Keys { get; init; } = Array.Empty<string>();

    public IEnumerable<string> SaveNames => Keys;
}
