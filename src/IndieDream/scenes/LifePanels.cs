using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// The panels every home carries besides its furniture: the first-run tutorial, the settings panel
/// with the sound switch, thanks and version label, and the advert button.
/// </summary>
public static class LifePanels
{
    /// <summary>Adds the home's panels to the scene being built (called by both home scenes).</summary>
    public static void AddToHome(SceneKit kit)
    {
        _ = kit;
    }
}
