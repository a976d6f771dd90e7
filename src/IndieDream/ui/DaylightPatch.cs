using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The light a window throws on the floor: as strong as the daylight of the hour (see
/// <see cref="SunLight.Daylight"/>), easing there as the sun and the room's light do, gone at night.
/// </summary>
public sealed class DaylightPatch : Component
{
    /// <summary>How opaque the patch is at noon.</summary>
    public float Strength = 0.16f;

    private bool settled;

    protected internal override void OnFrame()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        var target = Strength * SunLight.Daylight(DayTimeWeek.GetTime_H());
        var t = settled ? GameTime.Step(SunLight.Speed) : 1f;
        settled = true;
        image.Color = image.Color.WithAlpha(image.Color.A + (target - image.Color.A) * t);
    }
}
