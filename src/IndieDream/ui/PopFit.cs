using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// How much smaller than its full size a pop-up opens, because its placer found no clear spot for it at full size
/// (<see cref="OverlayPlacer.Fit"/>). <see cref="PopScale"/> grows it to that size.
/// </summary>
public sealed class PopFit : Component
{
    public float Fit = 1;
}
