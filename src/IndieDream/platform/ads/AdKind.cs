namespace IndieDream.Platform.Ads;

/// <summary>What a placement shows: a rewarded video that pays when watched to the end, or a closable interstitial.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
