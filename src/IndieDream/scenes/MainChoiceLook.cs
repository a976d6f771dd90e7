using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes;

/// <summary>
/// Two buttons of one choice, of which the one that would go through now wears the main button's
/// orange: the own design while the inspiration is full, the clone while it is not. A choice that
/// would only be refused is never the one the page points the player to.
/// </summary>
public sealed class MainChoiceLook : Component
{
    public GameObject? First;
    public GameObject? Second;
    /// <summary>True while the first choice would go through.</summary>
    public Func<bool> FirstPossible = () => true;

    private bool? shown;

    /// <summary>Which of the two is the main choice now.</summary>
    public GameObject? Main => shown == false ? Second : First;

    protected internal override void OnShow()
    {
        shown = null;
        OnFrame();
    }

    protected internal override void OnFrame()
    {
        var first = FirstPossible();
        if (shown == first) return;
        shown = first;
        Look(First, first);
        Look(Second, !first);
    }

    private static void Look(GameObject? button, bool main)
    {
        if (button == null) return;
        var (fill, edge, ink) = main ? (Palette.Accent, Rgba.Hex("#C2652A"), Palette.Paper) : (Palette.Paper, Palette.Edge, Palette.Ink);
        if (button.GetComponent<Image>() is { } image) image.Color = fill;
        if (button.GetComponent<Outline>() is { } outline) outline.Color = edge;
        if (button.GetComponent<ButtonLook>() is { } look)
        {
            look.CaptionColor = ink;
            look.DisabledCaptionColor = ink.WithAlpha(0.55f);
            if (look.Caption != null) look.Caption.Color = ink;
        }
        if (button.GetComponent<UiButton>() is { } b) b.HoverTint = main ? new Rgba(1.1f, 1.08f, 1.06f, 1f) : new Rgba(1f, 0.94f, 0.86f, 1f);
    }
}
