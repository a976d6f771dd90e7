/*
 * Runs a two-phase fade on the object's own image, with ifShow choosing the phase: true raises
 * alpha towards 1, false lowers it towards 0.
 */
using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>The screen flash after an action: darkens to opaque black, then fades out.</summary>
public sealed class FlashAfterAcitve : Component
{
    public bool ifShow = true;
    public GameObject? FlashCanvas;

    protected internal override void OnFirstFrame() => Objects.Destroy(FlashCanvas ?? GameObject, 2f);

    protected internal override void OnFrame()
    {
        var image = GameObject.GetComponent<Image>();
        if (image == null) return;
        var t = GameTime.Step(8);
        var c = image.Color;
        var r = c.R - c.R * t;
        var g = c.G - c.G * t;
        var b = c.B - c.B * t;
        if (ifShow)
        {
            var a = c.A + (1 - c.A) * t;
            image.Color = new Rgba(r, g, b, a);
            // Each step covers only a share of the remaining distance, so the phase turns once
            // alpha passes 0.97 instead of waiting for exactly 1.
            if (1 - a < 0.03f) ifShow = false;
        }
        else
        {
            var a = c.A - c.A * t;
            image.Color = new Rgba(r, g, b, a);
            if (a < 0.03f)
            {
                image.Color = Rgba.Clear;
                // Resets the phase before hiding, so a later showing starts by darkening again.
                ifShow = true;
                GameObject.SetActive(false);
            }
        }
    }
}
