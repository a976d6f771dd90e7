namespace IndieDream.Platform.Ads;

/// <summary>
/// An advert on screen. A rewarded one counts down and pays once it reaches zero; closing it earlier
/// pays nothing. An interstitial can be closed at once. The panel's look is the game's: it reads
/// <see cref="Remaining"/> and <see cref="Completed"/> in <see cref="Refresh"/> every frame.
/// </summary>
public sealed class AdPlayback : Component
{
    private LocalAdService? service;
    private bool closed;

    /// <summary>Called every frame while the advert is on screen, to update its texts.</summary>
    public Action<AdPlayback>? Refresh;

    public AdKind Kind { get; private set; }
    public string PlacementId { get; private set; } = "";
    public float Remaining { get; private set; }
    public bool Completed { get; private set; }

    internal void Begin(LocalAdService owner, string placementId, AdKind kind, float seconds)
    {
        service = owner;
        PlacementId = placementId;
        Kind = kind;
        Remaining = seconds;
        Completed = kind == AdKind.Interstitial;
    }

    protected internal override void OnFrame()
    {
        if (!closed && !Completed)
        {
            Remaining = Math.Max(0, Remaining - GameTime.Delta);
            if (Remaining <= 0)
            {
                Completed = true;
                service?.Rewarded(this);
            }
        }
        Refresh?.Invoke(this);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        if (!Completed) Log.Line($"advert {PlacementId} closed early, no reward");
        service?.Closed(this);
        Objects.Destroy(TopBelowScene());
    }

    // The panel is whatever tree the builder made; remove all of it, not only this object.
    private GameObject TopBelowScene()
    {
        var top = GameObject;
        while (top.Parent != null && !top.Parent.IsTreeRoot) top = top.Parent;
        return top;
    }

    protected internal override void OnRemoval() => service?.Closed(this);
}
