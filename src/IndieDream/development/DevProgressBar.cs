using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The project's progress as a bar: the fill grows from the left to the share of the needed progress made.</summary>
public sealed class DevProgressBar : Component
{
    public GameObject? Fill;
    public float FullWidth;

    protected internal override void OnFrame()
    {
        if (Fill == null) return;
        var needed = Prefs.GetInt(Develop.GameFinalProgress);
        var share = needed <= 0 ? 0f : Math.Clamp(Prefs.GetInt(Develop.GameProgress_InDev) / (float)needed, 0f, 1f);
        // A sliver still shows at the start, so the empty bar reads as a bar.
        var width = Math.Max(share * FullWidth, share > 0 ? Fill.Size.Y : 0);
        Fill.SetActive(share > 0);
        Fill.Size = new Vec2(width, Fill.Size.Y);
    }
}
