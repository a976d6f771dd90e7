namespace IndieDream.Platform.Ads;

/// <summary>
/// The advert service of this game: no network, adverts are our own sponsor panels. Preloading makes a
/// placement ready a moment later, as a real service would once its download finished; showing uses the
/// loaded advert up, so the next one needs another preload.
/// </summary>
[SharedByCopies]
public sealed class LocalAdService : IAdService
{
    private readonly Dictionary<string, double> readyAt = new();
    private Engine? engine;
    private AdPlayback? showing;

    public LocalAdService(AdSettings? settings = null) => Settings = settings;

    /// <summary>Fixed settings, or null to read <see cref="AdSettings.Current"/> at each call.</summary>
    public AdSettings? Settings { get; }

    private AdSettings Config => Settings ?? AdSettings.Current;

    public Action<string>? RewardCallback { get; set; }

    /// <summary>Initialised for the engine that runs now; a new run of the game starts uninitialised.</summary>
    public bool Initialized => engine != null && ReferenceEquals(engine, Engine.CurrentOrNull);

    public void Initialize(string appId)
    {
        if (!AdSettings.IsValidId(appId, AdSettings.AppIdLength))
        {
            throw new ArgumentException($"advert app id must be {AdSettings.AppIdLength} letters or digits, not \"{appId}\"");
        }
        var config = Config;
        foreach (var id in new[] { config.RewardedPlacementId, config.InterstitialPlacementId })
        {
            if (!AdSettings.IsValidId(id, AdSettings.PlacementIdLength))
            {
                throw new ArgumentException($"advert placement id must be {AdSettings.PlacementIdLength} letters or digits, not \"{id}\"");
            }
        }
        engine = Engine.Current;
        readyAt.Clear();
        showing = null;
        RewardCallback = null;
        Log.Line($"adverts ready to load for app {appId}");
    }

    public void Preload()
    {
        if (!Initialized) throw new InvalidOperationException("the advert service is not initialised");
        var config = Config;
        var at = Engine.Current.Time + config.LoadSeconds;
        foreach (var id in new[] { config.RewardedPlacementId, config.InterstitialPlacementId })
        {
            readyAt.TryAdd(id, at);
        }
    }

    public bool CanShow(string placementId)
    {
        if (!Initialized || Ads.PanelBuilder == null || IsShowing) return false;
        if (Config.KindOf(placementId) == null) return false;
        return readyAt.TryGetValue(placementId, out var at) && Engine.Current.Time >= at - 1e-9;
    }

    /// <summary>True while an advert panel is on screen.</summary>
    public bool IsShowing => showing is { Removed: false } s && s.GameObject.IsLive;

    public void Show(string placementId)
    {
        if (!CanShow(placementId))
        {
            Log.Line($"advert {placementId} is not ready");
            return;
        }
        var kind = Config.KindOf(placementId)!.Value;
        var scene = Engine.Current.ActiveScene ?? throw new InvalidOperationException("no scene to show an advert in");
        var panel = Ads.PanelBuilder!(kind);
        var playback = panel.GetComponentInChildren<AdPlayback>()
            ?? throw new InvalidOperationException("the advert panel has no AdPlayback");
        readyAt.Remove(placementId);
        playback.Begin(this, placementId, kind, kind == AdKind.Rewarded ? Config.RewardedSeconds : 0);
        showing = playback;
        scene.Root.AddChild(panel);
        Log.Line($"advert {placementId} shown ({kind})");
    }

    internal void Rewarded(AdPlayback playback)
    {
        if (!ReferenceEquals(playback, showing)) return;
        Log.Line($"advert {playback.PlacementId} watched to the end");
        RewardCallback?.Invoke(playback.PlacementId);
    }

    internal void Closed(AdPlayback playback)
    {
        if (ReferenceEquals(playback, showing)) showing = null;
    }
}
