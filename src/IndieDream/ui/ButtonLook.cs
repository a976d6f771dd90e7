using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// The feel of a button beyond its tints: it dips a little while pressed and its caption fades
/// when it cannot be pressed.
/// </summary>
public sealed class ButtonLook : Component
{
    public Label? Caption;
    public Rgba CaptionColor;
    public Rgba DisabledCaptionColor;
    public float PressedScale = 0.95f;
    /// <summary>A button that can be pressed but would be refused now: its caption fades as if disabled.</summary>
    public bool Dimmed;

    private ButtonState? last;
    private bool lastDimmed;

    protected internal override void OnFrame()
    {
        var button = GameObject.GetComponent<Button>();
        if (button == null) return;
        var state = button.State;
        if (state == last && Dimmed == lastDimmed) return;
        if (state == ButtonState.Pressed) GameObject.Scale = new Vec2(PressedScale, PressedScale);
        else if (last == ButtonState.Pressed) GameObject.Scale = Vec2.One;
        if (Caption != null) Caption.Color = state == ButtonState.Disabled || Dimmed ? DisabledCaptionColor : CaptionColor;
        last = state;
        lastDimmed = Dimmed;
    }

    protected internal override void OnHide()
    {
        if (last == ButtonState.Pressed) GameObject.Scale = Vec2.One;
        last = null;
    }
}
