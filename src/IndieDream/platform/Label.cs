namespace IndieDream.Platform;

/// <summary>A text label drawn inside the object's rectangle.</summary>
public sealed class Label : Component
{
    public string Text = "";
    public float FontSize = 22;
    public Rgba Color = Rgba.Hex("#3B2F2F");
    public TextAlign Align = TextAlign.Center;
    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalAlign = 0.5f;
    public bool Wrap;
    public float LineSpacing = 1.25f;
    public bool RaycastTarget;
}
