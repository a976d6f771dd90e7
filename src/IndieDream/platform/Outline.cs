namespace IndieDream.Platform;

/// <summary>An outline around the object's image or text.</summary>
public sealed class Outline : Component
{
    public Rgba Color = Rgba.Hex("#3B2F2F");
    public float Width = 2;
}
