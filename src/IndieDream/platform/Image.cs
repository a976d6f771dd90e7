namespace IndieDream.Platform;

/// <summary>A filled rectangle (optionally rounded) or a picture from the art folder, tinted by a colour.</summary>
public sealed class Image : Component
{
    public Rgba Color = Rgba.White;
    /// <summary>Art name under assets/, without the extension (for example "furniture/bed_bad").</summary>
    public string? Sprite;
    public float CornerRadius;
    /// <summary>Whether the pointer can hit this image.</summary>
    public bool RaycastTarget = true;
    /// <summary>A picture keeps its aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect = true;
    /// <summary>A second colour for a vertical gradient (top is <see cref="Color"/>).</summary>
    public Rgba? GradientBottom;
    /// <summary>Whether the scene's ambient light tints it (world-space art does by default).</summary>
    public bool Lit = true;
    /// <summary>
    /// Art without sharp detail (a pool of light, a soft shadow): a picture a quarter of its drawn size,
    /// stretched, looks the same and holds a sixteenth of the memory.
    /// </summary>
    public bool Soft;
}
