namespace IndieDream.Platform;

/// <summary>
/// A picture laid over the figure it sits under (something the figure wears), drawn once for each view of the figure:
/// <see cref="Views"/> names, for every picture the figure may show (standing, side on, mid-stride), the one laid
/// over it, and a picture it names nothing for shows nothing of the layer. It covers the figure's box exactly and
/// follows the figure's view, mirror, lean and light as they change where a window draws; headless the figure keeps
/// the picture it was built with, and so does the layer, without a look each frame. Layers are drawn over the figure
/// in the order they were added, under whatever is laid on later (a blink's lids).
/// </summary>
public sealed class FigureLayer : Component
{
    /// <summary>The figure's picture → this layer's picture over it.</summary>
    public Dictionary<string, string> Views = new(StringComparer.Ordinal);

    private Image? art;
    private Image? own;
    // What the layer last followed: it touches nothing while the figure stays as it is.
    private string? seenSprite;
    private bool seenFlip;
    private float seenRotation;
    private Rgba seenColor;
    private bool seenLit;
    private bool followed;

    protected internal override void OnShow() => Follow();

    protected internal override void OnFrame()
    {
        if (Engine.Current.Drawn) Follow();
    }

    /// <summary>Puts the layer over the figure as the figure stands now.</summary>
    public void Follow()
    {
        var figure = GameObject.Parent;
        if (figure == null) return;
        art ??= figure.GetComponent<Image>();
        own ??= GameObject.GetComponent<Image>() ?? GameObject.Add(new Image { RaycastTarget = false });
        if (art == null) return;
        if (followed && ReferenceEquals(art.Sprite, seenSprite) && figure.FlipX == seenFlip && figure.Rotation == seenRotation
            && art.Color == seenColor && art.Lit == seenLit) return;
        followed = true;
        (seenSprite, seenFlip, seenRotation, seenColor, seenLit) = (art.Sprite, figure.FlipX, figure.Rotation, art.Color, art.Lit);
        var o = GameObject;
        o.Size = figure.Size;
        o.Pivot = figure.Pivot;
        o.Position = figure.Pivot * figure.Size;
        o.Rotation = figure.Rotation;
        o.FlipX = figure.FlipX;
        var sprite = art.Sprite != null && Views.TryGetValue(art.Sprite, out var over) ? over : null;
        own.Sprite = sprite;
        // An image without a picture would be a filled box: a view it has nothing for shows nothing.
        own.Color = sprite == null ? Rgba.Clear : art.Color;
        own.Lit = art.Lit;
        own.PreserveAspect = art.PreserveAspect;
    }
}
