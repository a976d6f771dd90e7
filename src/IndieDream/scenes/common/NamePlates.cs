using IndieDream.Platform;

namespace IndieDream.Scenes.Common;

/// <summary>
/// The small plate that names a thing or a person the player can click: paper with an edge, an icon
/// when the thing has one, and the name. A plate that belongs to its thing (the furniture's) is
/// clicked as the thing; one that only hangs over it (a person's tag) lets the pointer through.
/// </summary>
public static class NamePlates
{
    public const float Height = 36;
    public const float TextSize = 20;

    /// <summary>A plate named <paramref name="name"/> centred at <paramref name="at"/> on <paramref name="owner"/>.</summary>
    public static (Image Plate, Label Text) Add(GameObject owner, string text, Vec2 at, string? icon = null, string name = "Plate", bool clickable = false)
    {
        var iconSprite = icon == null ? null : Icons.Sprite(icon);
        var width = Math.Max(84, Widgets.TextWidth(text, TextSize) + (iconSprite != null ? 40 : 0) + 24);
        var plate = new GameObject(name, owner) { Position = at, Size = new Vec2(width, Height) };
        var image = plate.Add(new Image { Color = Palette.Plate, CornerRadius = Height / 2, Lit = false, RaycastTarget = clickable });
        plate.Add(new Outline { Color = Palette.Edge, Width = 2 });
        var x = 12f;
        if (iconSprite != null)
        {
            Widgets.Icon(plate, iconSprite, new Vec2(x + 13, Height / 2), new Vec2(26, 26));
            x += 36;
        }
        var label = Widgets.Caption(plate, name + "Text", text, new Vec2((x + width - 12) / 2, Height / 2), new Vec2(width - 12 - x, Height - 2), TextSize,
            Palette.Ink, TextAlign.Center);
        return (image, label);
    }
}
