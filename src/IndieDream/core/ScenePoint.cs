using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>Where a scene lies on the town map, and the memory of the last scene the player was in.</summary>
public sealed class ScenePoint : Component
{
    public const string LastGameScene = "LastGameScene";

    public bool IfHaveTwoPoint;
    /// <summary>The place on the map (while living in the shabby room, when there are two).</summary>
    public Point2 CurrentPoint1;
    /// <summary>The place on the map while living in the good flat.</summary>
    public Point2 CurrentPoint2;

    protected internal override void OnLoad()
    {
        if (SceneManager.Active is { } scene) scene.Portrait = false;
    }

    protected internal override void OnFirstFrame() => Prefs.SetString(LastGameScene, SceneManager.ActiveName);

    /// <summary>The point that applies for the current home.</summary>
    public Point2 Current => IfHaveTwoPoint && Prefs.GetString(Home.HomeModel) != Home.BadHome ? CurrentPoint2 : CurrentPoint1;
}
