using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// Pieces of the full-screen panels (tutorial, thanks, sponsors, confirmations): the dim veil that
/// keeps clicks off the room, a talk panel in the dialogue bubble's look, and a plain modal card.
/// </summary>
public static class PanelParts
{
    public static readonly Vec2 Screen = new(SceneKit.ScreenWidth, SceneKit.ScreenHeight);

    /// <summary>A full-screen interface canvas on <paramref name="layer"/>, with nothing drawn.</summary>
    public static GameObject Overlay(GameObject parent, string name, int layer)
    {
        return new GameObject(name, parent) { IsCanvas = true, Layer = layer, Pivot = Vec2.Zero, Size = Screen };
    }

    /// <summary>A full-screen dim veil; it catches the pointer, so nothing under it can be clicked.</summary>
    public static GameObject Veil(GameObject parent, string name, Rgba? color = null)
    {
        var veil = new GameObject(name, parent) { Pivot = Vec2.Zero, Size = Screen };
        veil.Add(new Image { Color = color ?? Palette.Veil, RaycastTarget = true, Lit = false });
        return veil;
    }

    /// <summary>
    /// A panel in the look of the dialogue bubble: paper, a wood edge and the speaker's teal name plate on
    /// the top edge, with the line in "ChatText" across its upper part. Buttons go along the bottom.
    /// </summary>
    public static GameObject Talk(GameObject parent, string name, string speaker, string text, Vec2 position, Vec2 size,
        float textHeight = 0)
    {
        var panel = new GameObject(name, parent) { Position = position, Size = size };
        panel.Add(new Image { Color = Palette.Paper, CornerRadius = 22, Lit = false });
        panel.Add(new Outline { Color = Palette.Wood, Width = 3 });
        var plateWidth = Math.Max(120, Widgets.TextWidth(speaker, 22) + 48);
        var plate = new GameObject("ChatName", panel) { Position = new Vec2(28 + plateWidth / 2, 2), Size = new Vec2(plateWidth, 44) };
        plate.Add(new Image { Color = Palette.Teal, CornerRadius = 22, Lit = false });
        plate.Add(new Label { Text = speaker, FontSize = 22, Color = Palette.Paper });
        var h = textHeight > 0 ? textHeight : size.Y - 110;
        var line = Widgets.Caption(panel, "ChatText", text, new Vec2(size.X / 2, 34 + h / 2), new Vec2(size.X - 64, h), 22, Palette.Ink,
            TextAlign.Left, wrap: true);
        line.VerticalAlign = 0;
        return panel;
    }

    /// <summary>A centred modal card with a title; its content goes below the title.</summary>
    public static GameObject Card(GameObject parent, string name, string title, Vec2 size, Rgba? edge = null)
    {
        var card = Widgets.Panel(parent, name, Screen * 0.5f, size);
        if (edge is { } e) card.GetComponent<Outline>()!.Color = e;
        Widgets.Caption(card, "Title", title, new Vec2(size.X / 2, 44), new Vec2(size.X - 60, 50), 30, Palette.Ink);
        return card;
    }

    /// <summary>
    /// A hidden pop-up over a dim veil: its card ("Veil/Card") with a title, and the close component on the root
    /// that its buttons and Esc use.
    /// </summary>
    public static (GameObject Root, GameObject Card, CloseBtn Close) Popup(GameObject canvas, string name, string title, Vec2 size, Rgba edge)
    {
        var root = Overlay(canvas, name, Layers.Tip);
        root.Tag = Tag.Popup;
        var card = Card(Veil(root, "Veil"), "Card", title, size, edge);
        var close = root.Add(new CloseBtn { InactiveObject = root, CloseClip = Sounds.Close });
        root.Add(new SoundSource());
        root.SetActive(false);
        return (root, card, close);
    }
}
