/*
 * Eases the image's colour and alpha towards zero each frame, while a delayed destroy set on the
 * first frame removes the canvas, or this object if none is given.
 */
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>The fade from black when a scene opens.</summary>
public sealed class FlashSceneStart : Component
{
    public GameObject? Canvas;

    protected internal override void OnFirstFrame() => Objects.Destroy(Canvas ?? GameObject, 1f);

    protected internal override void OnFrame()
    {
        var image = GameObject.GetComponent<Image>() ?? Canvas?.GetComponent<Image>();
        if (image == null) return;
        var t = GameTime.Step(3);
        var c = image.Color;
        var next = new Rgba(c.R - c.R * t, c.G - c.G * t, c.B - c.B * t, c.A - c.A * t);
        // Easing by shares only nears zero, so the last trace below 0.05 is cut to fully clear.
        image.Color = next.A < 0.05f ? Rgba.Clear : next;
    }
}
