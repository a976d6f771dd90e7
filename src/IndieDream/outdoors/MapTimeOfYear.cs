using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>On the go-out button, which shows with the scene: gives the still closed town map the drawing of the month.</summary>
public sealed class MapTimeOfYear : Component
{
    public TownMap? Map;

    protected internal override void OnShow() => Map?.ShowTimeOfYear();
}
