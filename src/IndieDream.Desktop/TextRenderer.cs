using System.Runtime.CompilerServices;
using FontStashSharp;
using IndieDream.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace IndieDream.Desktop;

/// <summary>
/// Text through FontStashSharp: one fallback chain of fonts, labels broken into lines and aligned in
/// their rectangles, glyphs rasterised ahead of time for the texts a scene brings.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private const char MissingGlyphBox = '□';
    private readonly FontSystem fonts;
    private readonly Dictionary<float, float> inkMiddle = new();
    private readonly ConditionalWeakTable<object, TextBlock> blocks = new();

    private readonly IReadOnlyList<FontFace> faces;

    public TextRenderer(IReadOnlyList<FontFace> faces, Texture2D sharedAtlas, Rectangle reserved)
    {
        this.faces = faces;
        var loader = new CollectionFontLoader();
        var settings = new FontSystemSettings
        {
            FontLoader = loader,
            ExistingTexture = sharedAtlas,
            ExistingTextureUsedSpace = reserved,
            TextureWidth = sharedAtlas.Width,
            TextureHeight = sharedAtlas.Height,
            PremultiplyAlpha = true,
        };
        fonts = new FontSystem(settings);
        foreach (var face in faces)
        {
            loader.NextFace = face;
            fonts.AddFont(Array.Empty<byte>());
        }
        // A character no font has shows as a box, not as a silent gap.
        fonts.DefaultCharacter = faces.Any(f => FontProbe.HasGlyph(f, MissingGlyphBox)) ? MissingGlyphBox : '?';
    }

    /// <summary>
    /// Device pixels per canvas unit in the pass being drawn. Glyphs are rasterised at their size on the
    /// screen, so text stays sharp in a window of any size; sizes and positions stay in canvas units.
    /// </summary>
    public float Density { get; set; } = 1;

    private static float SizeKey(float size) => MathF.Max(1, MathF.Round(size * 2) / 2);

    /// <summary>The font at its size on the screen in this pass (canvas size times the density).</summary>
    private SpriteFontBase Font(float size) => fonts.GetFont(SizeKey(size * Density));

    /// <summary>The font at its canvas size: line breaks do not depend on the window's size.</summary>
    private SpriteFontBase CanvasFont(float size) => fonts.GetFont(SizeKey(size));

    /// <summary>The width of a line in canvas units, as drawn in this pass.</summary>
    public float Measure(float fontSize, string text) =>
        text.Length == 0 ? 0 : Font(fontSize).MeasureString(text).X / Density;

    /// <summary>The lines of a text for its owner (a label, a field), from the cache while nothing changed.</summary>
    public TextBlock Layout(object owner, string text, float fontSize, float lineSpacing, float? wrapWidth)
    {
        if (blocks.TryGetValue(owner, out var cached) && cached.Matches(text, fontSize, lineSpacing, wrapWidth, Density)) return cached;
        return LayOut(owner, text, fontSize, lineSpacing, wrapWidth);
    }

    // Apart from Layout, which runs for every label every frame: the measuring lambda's closure is made on entry
    // to the method that declares what it captures, whether or not the text is laid out.
    private TextBlock LayOut(object owner, string text, float fontSize, float lineSpacing, float? wrapWidth)
    {
        var canvasFont = CanvasFont(fontSize);
        var lines = TextLines.Lines(text, wrapWidth, s => s.Length == 0 ? 0 : canvasFont.MeasureString(s).X);
        var widths = lines.Select(l => Measure(fontSize, l)).ToArray();
        var block = new TextBlock(text, fontSize, lineSpacing, wrapWidth, Density, lines, widths);
        blocks.AddOrUpdate(owner, block);
        return block;
    }

    /// <summary>How far below a line's drawing position the middle of a Chinese character lies, in canvas units.</summary>
    public float InkMiddle(float fontSize)
    {
        var key = SizeKey(fontSize * Density);
        if (inkMiddle.TryGetValue(key, out var m)) return m / Density;
        var b = fonts.GetFont(key).TextBounds("国", Vector2.Zero);
        m = (b.Y + b.Y2) / 2;
        inkMiddle[key] = m;
        return m / Density;
    }

    /// <summary>
    /// Draws a block inside a rectangle given by its top-left corner and unscaled size; <paramref name="scale"/>
    /// is the object's scale on the canvas, <paramref name="rotation"/> turns everything about <paramref name="pivot"/>.
    /// </summary>
    public void Draw(QuadBatch batch, TextBlock block, Vector2 topLeft, Vector2 size, TextAlign align, float verticalAlign,
        Color color, float scale, float rotation, Vector2 pivot, Color outline, float outlineWidth)
    {
        var middle = InkMiddle(block.FontSize);
        var top = (size.Y - block.Height) * verticalAlign;
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var text = block.Lines[i];
            if (text.Length == 0) continue;
            var x = align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => size.X - block.Widths[i],
                _ => (size.X - block.Widths[i]) / 2,
            };
            var y = top + block.LineAdvance * (i + 0.5f) - middle;
            var at = topLeft + new Vector2(x, y) * scale;
            if (outlineWidth > 0 && outline.A > 0)
            {
                foreach (var d in OutlineOffsets) DrawLine(batch, text, block.FontSize, at + d * outlineWidth, outline, scale, rotation, pivot);
            }
            DrawLine(batch, text, block.FontSize, at, color, scale, rotation, pivot);
        }
    }

    /// <summary>
    /// One line of text with its drawing position at <paramref name="at"/> (canvas units), at the object's
    /// <paramref name="scale"/>, turned by <paramref name="rotation"/> about <paramref name="pivot"/>.
    /// </summary>
    public void DrawLine(QuadBatch batch, string text, float fontSize, Vector2 at, Color color, float scale, float rotation, Vector2 pivot)
    {
        var font = Font(fontSize);
        // The glyphs come at their screen size: shrink them back into canvas units.
        var glyphScale = scale / Density;
        if (rotation == 0)
        {
            // Whole device pixels keep small glyphs crisp.
            if (scale == 1) at = new Vector2(MathF.Round(at.X * Density), MathF.Round(at.Y * Density)) / Density;
            font.DrawText(batch, text, at, color, 0, Vector2.Zero, new Vector2(glyphScale, glyphScale));
            return;
        }
        font.DrawText(batch, text, pivot, color, rotation, (pivot - at) / glyphScale, new Vector2(glyphScale, glyphScale));
    }

    private static readonly Vector2[] OutlineOffsets =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    };

    /// <summary>Rasterises the glyphs of a text now, so that its first appearance costs nothing mid-frame.</summary>
    public void Warm(QuadBatch batch, string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return;
        var discard = batch.Discard;
        batch.Discard = true;
        Font(fontSize).DrawText(batch, text.Replace('\n', ' '), Vector2.Zero, Color.White);
        // Lines are broken at the canvas size, whatever the window's.
        if (Density != 1) CanvasFont(fontSize).MeasureString(text);
        batch.Discard = discard;
    }

    /// <summary>
    /// Gives back the font files' pages once glyphs are made (see <see cref="FontFile.ReleasePages"/>): after a
    /// scene's glyphs, and after a frame that drew text seen for the first time. Free when no glyph was made.
    /// </summary>
    public void ReleaseFontPages()
    {
        // By index: every frame calls this, and a foreach over the list's interface boxes its enumerator.
        for (var i = 0; i < faces.Count; i++) faces[i].File.ReleasePages();
    }

    public void Dispose() => fonts.Dispose();
}
