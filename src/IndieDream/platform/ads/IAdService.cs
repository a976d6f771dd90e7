namespace IndieDream.Platform.Ads;

/// <summary>
/// The advert service: initialised once with the app id, adverts preloaded, then shown by placement id.
/// A rewarded advert watched to its end calls <see cref="RewardCallback"/> with the placement id.
/// </summary>
public interface IAdService
{
    bool Initialized { get; }

    void Initialize(string appId);

    /// <summary>Starts loading an advert for every placement that has none ready.</summary>
    void Preload();

    /// <summary>True when an advert for this placement is loaded and can be shown now.</summary>
    bool CanShow(string placementId);

    /// <summary>Shows the loaded advert of this placement; without one it logs why and shows nothing.</summary>
    void Show(string placementId);

    /// <summary>Called once for each rewarded advert that earned its reward.</summary>
    Action<string>? RewardCallback { get; set; }
}
