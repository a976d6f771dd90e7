using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// One app of the computer's desktop. <see cref="Id"/> is the name of its icon in the dock and of its
/// lines section (name, hover tip, what it will be for); its page is named <see cref="Id"/> + "Page".
/// <see cref="Build"/> fills the page (the page object, 998 x 452, and the scene being built); an app
/// without one shows that it is not installed yet.
/// </summary>
public sealed record DesktopApp(string Id, string Icon, Action<GameObject, SceneKit>? Build = null)
{
    public string PageName => Id + "Page";
}
