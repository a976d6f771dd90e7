using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>
/// A place on the town map: the scene it opens (empty while it is not open yet), where it lies in map
/// units (pixels of the map drawing), its opening hours (equal hours: always open) and its pin icon.
/// The home has a second point, where the better flat is.
/// </summary>
public sealed record TownPlace(string Key, string Scene, Point2 Point, int OpenTime, int CloseTime, string Icon, Point2? GoodHomePoint = null)
{
    /// <summary>A place for later: shown greyed on the map, not yet a destination.</summary>
    public bool Soon => Scene.Length == 0;

    public bool AlwaysOpen => OpenTime == CloseTime;

    /// <summary>Where the place lies for the home the player lives in.</summary>
    public Point2 PointFor(string homeModel) =>
        GoodHomePoint is { } good && homeModel != Core.Home.BadHome ? good : Point;

    /// <summary>The place's own scene point: two points when where it lies depends on the home.</summary>
    public Core.ScenePoint ScenePoint() => GoodHomePoint is { } good
        ? new Core.ScenePoint { IfHaveTwoPoint = true, CurrentPoint1 = Point, CurrentPoint2 = good }
        : new Core.ScenePoint { CurrentPoint1 = Point };
}
