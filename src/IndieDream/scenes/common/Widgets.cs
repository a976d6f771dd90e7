using IndieDream.Platform;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes.Common;

/// <summary>
/// Factories for the pieces every screen is made of: rounded panels, caption labels, buttons and
/// name inputs, all in the one palette. Positions are the centre of the piece in its parent.
/// </summary>
public static class Widgets
{
    /// <summary>The smallest size for text the player has to read.</summary>
    public const float BodyText = 20;
    public const float PanelRadius = 18;

    /// <summary>A rounded panel with a thin wood edge.</summary>
    public static GameObject Panel(GameObject parent, string name, Vec2 position, Vec2 size, Rgba? color = null,
        float radius = PanelRadius, bool edge = true)
    {
        var panel = new GameObject(name, parent) { Position = position, Size = size };
        panel.Add(new Image { Color = color ?? Palette.Paper, CornerRadius = radius, Lit = false });
        if (edge) panel.Add(new Outline { Color = Palette.Edge, Width = 2 });
        return panel;
    }

    /// <summary>A text label; body text is never smaller than <see cref="BodyText"/>.</summary>
    public static Label Caption(GameObject parent, string name, string text, Vec2 position, Vec2 size, float fontSize = 22,
        Rgba? color = null, TextAlign align = TextAlign.Center, bool wrap = false)
    {
        var o = new GameObject(name, parent) { Position = position, Size = size };
        return o.Add(new Label
        {
            Text = text,
            FontSize = Math.Max(BodyText, fontSize),
            Color = color ?? Palette.Ink,
            Align = align,
            Wrap = wrap,
        });
    }

    /// <summary>
    /// A button named after its handler. Its look follows normal, hover, pressed and disabled; an icon
    /// sprite from assets/icons sits before the caption when it is drawn, otherwise the caption stands alone.
    /// <paramref name="onClick"/> should be a method of a component (not a lambda) when the button is
    /// part of a template, so the copy calls its own component.
    /// </summary>
    public static UiButton Button(GameObject parent, string name, string caption, Vec2 position, Vec2 size,
        Action? onClick = null, string? icon = null, ButtonStyle style = ButtonStyle.Primary, SoundClip? click = null,
        float fontSize = 22, string? tooltip = null)
    {
        var o = new GameObject(name, parent) { Position = position, Size = size };
        var (fill, text) = style switch
        {
            ButtonStyle.Primary => (Palette.Accent, Palette.Paper),
            ButtonStyle.Secondary => (Palette.Paper, Palette.Ink),
            ButtonStyle.Row => (Palette.Paper, Palette.Ink),
            _ => (Palette.Cream, Palette.Ink),
        };
        var radius = style == ButtonStyle.Round ? Math.Min(size.X, size.Y) / 2 : style == ButtonStyle.Row ? 12 : Math.Min(16, size.Y / 2);
        o.Add(new Image { Color = fill, CornerRadius = radius, Lit = false });
        if (style != ButtonStyle.Row) o.Add(new Outline { Color = style == ButtonStyle.Primary ? Rgba.Hex("#C2652A") : Palette.Edge, Width = 2 });
        var button = o.Add(new UiButton { Tooltip = tooltip });
        Tint(button, style);

        var sprite = Icons.Sprite(icon);
        var pad = style == ButtonStyle.Row ? 12f : 10f;
        var iconSize = Math.Min(size.Y - 14, 36);
        Label? label = null;
        if (style == ButtonStyle.Round)
        {
            if (sprite != null) Icon(o, sprite, size * 0.5f, new Vec2(size.X * 0.62f, size.Y * 0.62f));
            else label = CaptionIn(o, caption, size * 0.5f, size, fontSize, text, TextAlign.Center);
        }
        else if (style == ButtonStyle.Row)
        {
            var x = pad;
            if (sprite != null)
            {
                Icon(o, sprite, new Vec2(x + iconSize / 2, size.Y / 2), new Vec2(iconSize, iconSize));
                x += iconSize + 10;
            }
            label = CaptionIn(o, caption, new Vec2((x + size.X - pad) / 2, size.Y / 2), new Vec2(size.X - pad - x, size.Y), fontSize, text, TextAlign.Left);
        }
        else
        {
            var inner = sprite != null ? iconSize + 8 : 0;
            if (sprite != null)
            {
                // Icon and caption centred together.
                var textWidth = Math.Min(size.X - 2 * pad - inner, TextWidth(caption, fontSize));
                var left = (size.X - inner - textWidth) / 2;
                Icon(o, sprite, new Vec2(left + iconSize / 2, size.Y / 2), new Vec2(iconSize, iconSize));
                label = CaptionIn(o, caption, new Vec2(left + inner + textWidth / 2, size.Y / 2), new Vec2(textWidth + 4, size.Y), fontSize, text, TextAlign.Center);
            }
            else
            {
                label = CaptionIn(o, caption, size * 0.5f, new Vec2(size.X - 2 * pad, size.Y), fontSize, text, TextAlign.Center);
            }
        }

        o.Add(new ButtonLook { Caption = label, CaptionColor = text, DisabledCaptionColor = text.WithAlpha(0.55f) });
        if (click != null)
        {
            var sound = o.Add(new ButtonSound { Clip = click });
            button.OnClick = sound.Play;
        }
        if (onClick != null) button.OnClick += onClick;
        return button;
    }

    private static void Tint(UiButton button, ButtonStyle style)
    {
        switch (style)
        {
            case ButtonStyle.Primary:
                button.HoverTint = new Rgba(1.1f, 1.08f, 1.06f, 1f);
                button.PressedTint = new Rgba(0.84f, 0.8f, 0.78f, 1f);
                break;
            case ButtonStyle.Row:
                // Paper warms toward orange under the pointer, deeper while pressed.
                button.HoverTint = new Rgba(1f, 0.9f, 0.76f, 1f);
                button.PressedTint = new Rgba(0.96f, 0.78f, 0.6f, 1f);
                break;
            default:
                button.HoverTint = new Rgba(1f, 0.94f, 0.86f, 1f);
                button.PressedTint = new Rgba(0.88f, 0.82f, 0.76f, 1f);
                break;
        }
        button.DisabledTint = new Rgba(0.78f, 0.76f, 0.74f, 0.7f);
    }

    private static Label CaptionIn(GameObject parent, string text, Vec2 position, Vec2 size, float fontSize, Rgba color, TextAlign align)
    {
        var o = new GameObject("Caption", parent) { Position = position, Size = size };
        return o.Add(new Label { Text = text, FontSize = Math.Max(BodyText, fontSize), Color = color, Align = align });
    }

    /// <summary>A picture that never catches the pointer (the button or panel under it does).</summary>
    public static Image Icon(GameObject parent, string sprite, Vec2 position, Vec2 size, string name = "Icon")
    {
        var o = new GameObject(name, parent) { Position = position, Size = size };
        return o.Add(new Image { Sprite = sprite, RaycastTarget = false, Lit = false });
    }

    /// <summary>A name input: "/" never gets in (names live in "/"-separated records); starts empty unless told otherwise.</summary>
    public static InputField NameInput(GameObject parent, string name, Vec2 position, Vec2 size, string placeholder = "", bool startEmpty = true,
        int characterLimit = 12)
    {
        var field = Input(parent, name, position, size, placeholder, characterLimit);
        field.GameObject.Add(new InputFieldAssert());
        if (startEmpty) field.GameObject.Add(new InitialInput());
        return field;
    }

    /// <summary>A price input: digits only, so a price is a whole number or nothing.</summary>
    /// <summary>
    /// A price box: digits only, as many as a price may have (the same for every price the player types), and a
    /// warning when typing runs past them.
    /// </summary>
    public static InputField PriceInput(GameObject parent, string name, Vec2 position, Vec2 size, string placeholder, GameObject? caution)
    {
        var field = Input(parent, name, position, size, placeholder, Development.GameRecord.MaxPriceDigits);
        field.DigitsOnly = true;
        field.GameObject.Add(new Ui.PriceBoxNotice
        {
            CautionCanvas_Go = caution,
            Text = Words.Format("PriceBoxCut", Development.GameRecord.MaxPriceDigits, Development.GameRecord.MaxPrice),
        });
        return field;
    }

    private static InputField Input(GameObject parent, string name, Vec2 position, Vec2 size, string placeholder, int characterLimit)
    {
        var o = new GameObject(name, parent) { Position = position, Size = size };
        o.Add(new Image { Color = Palette.Paper, CornerRadius = 12, Lit = false });
        o.Add(new Outline { Color = Palette.Edge, Width = 2 });
        return o.Add(new InputField { Placeholder = placeholder, CharacterLimit = characterLimit, FontSize = 24, TextColor = Palette.Ink });
    }

    /// <summary>A rough width of a text line: CJK characters are square, Latin and digits about half.</summary>
    public static float TextWidth(string text, float fontSize)
    {
        var w = 0f;
        foreach (var c in text) w += c < 0x2E80 ? (c == ' ' ? 0.3f : 0.56f) : 1f;
        return w * fontSize;
    }

    /// <summary>
    /// Sets a one-line label's text at <paramref name="fontSize"/>, or smaller where it would run past the label's
    /// width (a long name the player typed stays on its plate).
    /// </summary>
    public static void FitText(Label label, string text, float fontSize)
    {
        label.Text = text;
        var wide = TextWidth(label.Text, 1);
        label.FontSize = wide * fontSize <= label.GameObject.Size.X ? fontSize : label.GameObject.Size.X / wide;
    }
}
