namespace IndieDream.Platform.Ads;

/// <summary>The advert service of the running game and the panel it shows adverts in.</summary>
public static class Ads
{
    /// <summary>The service every advert call goes through; tests swap in their own.</summary>
    public static IAdService Service { get; set; } = new LocalAdService();

    /// <summary>
    /// Builds the full-screen panel an advert plays in. The tree it returns holds an <see cref="AdPlayback"/>;
    /// without a builder nothing can be shown.
    /// </summary>
    public static Func<AdKind, GameObject>? PanelBuilder { get; set; }
}
