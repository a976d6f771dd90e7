using IndieDream.Platform;

namespace IndieDream.Outdoors;

/// <summary>A destination's pin on the town map: pressing it opens the page of ways for that place.</summary>
public sealed class TownPin : Component
{
    public TownMap? Map;
    public OutDoorBtn? Button;
    /// <summary>What the page says of the place: its name and its opening hours.</summary>
    public string Title = "";
    public string Hours = "";

    public void Choose() => Map?.Choose(this);
}
