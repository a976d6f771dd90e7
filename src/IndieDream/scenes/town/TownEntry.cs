using IndieDream.Scenes.Common;

namespace IndieDream.Scenes.Town;

/// <summary>The way out of a scene into town: the go-out button and the map page it opens.</summary>
public static class TownEntry
{
    /// <summary>Adds the go-out button and the travel page to the scene being built (homes and places).</summary>
    public static void AddTo(SceneKit kit)
    {
        _ = kit;
    }

    /// <summary>Registers the scenes of the town's places.</summary>
    public static void RegisterScenes(IndieDream.Platform.Engine engine)
    {
        _ = engine;
    }
}
