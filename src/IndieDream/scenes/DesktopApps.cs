namespace IndieDream.Scenes;

/// <summary>
/// The apps on the computer's desktop, in the order of the dock. An app that is not built yet has no
/// page builder and shows "not installed"; installing it is giving its row a builder.
/// </summary>
public static class DesktopApps
{
    /// <summary>Where published games are: the celebration of a new game leads there.</summary>
    public static readonly DesktopApp Platform = new("PlatformApp", "platform", PlatformPage.Build);

    public static readonly IReadOnlyList<DesktopApp> All = new DesktopApp[]
    {
        new("MyComputerApp", "computer", MyComputerPage.Build),
        new("DevelopApp", "develop", DevelopPages.Build),
        Platform,
        new("ShopApp", "shop", ShopPage.Build),
        new("AssetApp", "brush", StudyPages.Assets),
        new("CreateApp", "note", StudyPages.Create),
        new("ForumApp", "forum", ForumPage.Build),
        new("SearchApp", "search", SearchPage.Build),
    };
}
