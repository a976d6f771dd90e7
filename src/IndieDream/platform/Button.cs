namespace IndieDream.Platform;

/// <summary>
/// A pressable element. Its look follows its state through tints of the image on the same object.
/// A press captures the button until release; the click fires when released over it.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable = true;
    public Action? OnClick;
    private string? tooltip;

    /// <summary>A short text shown while the pointer rests on the button, shown the way labels are.</summary>
    public string? Tooltip
    {
        get => tooltip == null ? null : Label.Show(tooltip);
        set => tooltip = value;
    }
    public Rgba NormalTint = Rgba.White;
    public Rgba HoverTint = new(1.08f, 1.08f, 1.08f, 1f);
    public Rgba PressedTint = new(0.82f, 0.82f, 0.82f, 1f);
    public Rgba DisabledTint = new(0.6f, 0.6f, 0.6f, 0.75f);

    public ButtonState State
    {
        get
        {
            if (!Interactable) return ButtonState.Disabled;
            var ui = Engine.Current.Ui;
            if (ReferenceEquals(ui.Captured, this)) return ui.HoverButton == this ? ButtonState.Pressed : ButtonState.Hover;
            return ReferenceEquals(ui.HoverButton, this) ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    public Rgba CurrentTint => State switch
    {
        ButtonState.Disabled => DisabledTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Hover => HoverTint,
        _ => NormalTint,
    };

    /// <summary>Runs the click as if the player pressed and released the button.</summary>
    public void Click()
    {
        if (!Interactable || !GameObject.IsShown) return;
        OnClick?.Invoke();
    }
}
