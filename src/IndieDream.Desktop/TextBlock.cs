namespace IndieDream.Desktop;

/// <summary>A label's text broken into lines for one font size and width, kept until any of them changes.</summary>
public sealed class TextBlock
{
    public TextBlock(string text, float fontSize, float lineSpacing, float? wrapWidth, float density, IReadOnlyList<string> lines, IReadOnlyList<float> widths)
    {
        Density = density;
        Text = text;
        FontSize = fontSize;
        LineSpacing = lineSpacing;
        WrapWidth = wrapWidth;
        Lines = lines;
        Widths = widths;
    }

    public string Text { get; }
    public float FontSize { get; }
    public float LineSpacing { get; }
    public float? WrapWidth { get; }

    /// <summary>The pass density the widths were measured at (glyph advances are whole pixels at each size).</summary>
    public float Density { get; }
    public IReadOnlyList<string> Lines { get; }
    public IReadOnlyList<float> Widths { get; }

    public float LineAdvance => FontSize * LineSpacing;
    public float Height => LineAdvance * Lines.Count;
    public float Width => Widths.Count == 0 ? 0 : Widths.Max();

    public bool Matches(string text, float fontSize, float lineSpacing, float? wrapWidth, float density) =>
        text == Text && fontSize == FontSize && lineSpacing == LineSpacing && density == Density && SameWidth(wrapWidth);

    // Sub-pixel changes of a width (a panel easing in) do not warrant breaking the text again.
    private bool SameWidth(float? w) => w is { } a ? WrapWidth is { } b && MathF.Abs(a - b) < 0.5f : WrapWidth == null;
}
