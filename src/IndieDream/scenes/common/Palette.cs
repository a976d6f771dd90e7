using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

/// <summary>The one palette of the game: warm paper and wood, ink for text, a few accents.</summary>
public static class Palette
{
    public static readonly Rgba Cream = Rgba.Hex("#F6EBDD");
    public static readonly Rgba Paper = Rgba.Hex("#FFF8EE");
    public static readonly Rgba Wood = Rgba.Hex("#C8915A");
    public static readonly Rgba Ink = Rgba.Hex("#3B2F2F");
    public static readonly Rgba Accent = Rgba.Hex("#E8833A");
    public static readonly Rgba Teal = Rgba.Hex("#3E8E8A");
    public static readonly Rgba Rose = Rgba.Hex("#E39A9A");
    public static readonly Rgba Mustard = Rgba.Hex("#E6B94C");
    public static readonly Rgba Sage = Rgba.Hex("#8DB87A");
    public static readonly Rgba Navy = Rgba.Hex("#2B3453");

    /// <summary>Words that say why something cannot be done now.</summary>
    public static readonly Rgba Alert = Rgba.Hex("#B4552B");
    /// <summary>Secondary text: ink softened toward the paper.</summary>
    public static readonly Rgba InkSoft = Rgba.Hex("#7A6A60");
    /// <summary>Edges of panels and buttons.</summary>
    public static readonly Rgba Edge = Rgba.Hex("#B98A5E");
    /// <summary>The dim veil behind a modal panel.</summary>
    public static readonly Rgba Veil = new(0.10f, 0.08f, 0.08f, 0.45f);
}
