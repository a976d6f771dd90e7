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
    // The tints of things the player clicks in a scene (multiplied into their picture).
    /// <summary>A thing of a place under the pointer: a little brighter and warmer.</summary>
    public static readonly Rgba ThingHover = new(1.14f, 1.1f, 1.02f, 1f);
    /// <summary>A thing being pressed: a little darker.</summary>
    public static readonly Rgba ThingPressed = new(0.86f, 0.84f, 0.82f, 1f);
    /// <summary>Furniture and people at home keep their colours under the pointer: they lift and their plate warms instead.</summary>
    public static readonly Rgba LiftedHover = Rgba.White;
    /// <summary>A pin of the town map under the pointer and pressed: paper turning toward the accent.</summary>
    public static readonly Rgba PinHover = new(1f, 0.93f, 0.82f, 1f);
    public static readonly Rgba PinPressed = new(0.9f, 0.82f, 0.72f, 1f);
    /// <summary>A name plate at rest and under the pointer.</summary>
    public static readonly Rgba Plate = Paper.WithAlpha(0.92f);
    public static readonly Rgba PlateHot = Accent;

    /// <summary>The dim veil behind a modal panel.</summary>
    public static readonly Rgba Veil = new(0.10f, 0.08f, 0.08f, 0.45f);
}
