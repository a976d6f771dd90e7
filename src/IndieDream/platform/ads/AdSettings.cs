namespace IndieDream.Platform.Ads;

/// <summary>
/// The advert service's identifiers: the app id (20 letters or digits) and one placement id per kind
/// (19 each). They are configuration, not code: every caller reads them from here.
/// </summary>
public sealed record AdSettings
{
    public const int AppIdLength = 20;
    public const int PlacementIdLength = 19;

    public static readonly AdSettings Default = new();

    /// <summary>The settings in use; a host may replace them before the boot.</summary>
    public static AdSettings Current { get; set; } = Default;

    public string AppId { get; init; } = "IDM2026INDIEDREAM001";
    public string RewardedPlacementId { get; init; } = "REWARDVIDEO2026HOME";
    public string InterstitialPlacementId { get; init; } = "CHAPIN2026HOMESCENE";

    /// <summary>Game seconds between asking for an advert and having it ready.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>How long a rewarded video runs before it pays.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    public static bool IsValidId(string? id, int length) =>
        id != null && id.Length == length && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>The kind of a configured placement, or null for an id these settings do not know.</summary>
    public AdKind? KindOf(string placementId)
    {
        if (placementId == RewardedPlacementId) return AdKind.Rewarded;
        if (placementId == InterstitialPlacementId) return AdKind.Interstitial;
        return null;
    }
}
