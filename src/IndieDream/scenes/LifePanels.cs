using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// The panels every home carries besides its furniture: the first-run tutorial, the settings drawer
/// with the sound switch, thanks panel and version label, and the advert button. They keep clear of
/// the top bar (across the top), of warnings (high in the middle) and of bubbles (low in the middle):
/// the advert button sits under the bar's left end, the drawer under its right end.
/// </summary>
public static class LifePanels
{
    public static readonly Vec2 AdButtonPosition = new(16 + 98, 84 + 26);

    /// <summary>
    /// Adds the home's panels to the scene being built (called by both home scenes, after the roommate
    /// "Awei" is in the room, so the tutorial can stand him aside while it runs).
    /// </summary>
    public static void AddToHome(SceneKit kit)
    {
        // Only a first run gets the tutorial; it also removes itself when it finds the tutorial done.
        if (Prefs.GetInt(NewPlayer.IfNewPlayer) == 0) TutorialPanel.Create(kit, kit.World.FindDeep(NewPlayer.RoommateObject));
        SettingPanel.Create(kit);
        SponsorPanel.AdButton(kit, AdButtonPosition);
    }
}
