using IndieDream.Platform;

namespace IndieDream.Scenes;

/// <summary>
/// The hover look of a clickable area painted into the room's background (a door in the wall): a soft
/// light sheen over it under the pointer, a little stronger while pressed.
/// </summary>
public sealed class HoverSheen : Component
{
    public Rgba Sheen = new(1f, 0.97f, 0.86f, 1f);
    public float HoverAlpha = 0.22f;
    public float PressedAlpha = 0.34f;

    protected internal override void OnFrame()
    {
        var image = GameObject.GetComponent<Image>();
        var button = GameObject.GetComponent<Button>();
        if (image == null || button == null) return;
        var alpha = button.State switch
        {
            ButtonState.Hover => HoverAlpha,
            ButtonState.Pressed => PressedAlpha,
            _ => 0f,
        };
        image.Color = Sheen.WithAlpha(alpha);
    }
}
