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

    public TextRenderer(IReadOnlyList<FontFace> faces, Texture2D sharedAtlas, Rectangle reserved)
    {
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

    public SpriteFontBase Font(float size) => fonts.GetFont(MathF.Max(1, MathF.Round(size * 2) / 2));

    public float Measure(SpriteFontBase font, string text) => text.Length == 0 ? 0 : font.MeasureString(text).X;

    /// <summary>The lines of a text for its owner (a label, a field), from the cache while nothing changed.</summary>
    public TextBlock Layout(object owner, string text, float fontSize, float lineSpacing, float? wrapWidth)
    {
        if (blocks.TryGetValue(owner, out var cached) && cached.Matches(text, fontSize, lineSpacing, wrapWidth)) return cached;
        var font = Font(fontSize);
        var lines = TextLayout.Lines(text, wrapWidth, s => Measure(font, s));
        var widths = lines.Select(l => Measure(font, l)).ToArray();
        var block = new TextBlock(text, fontSize, lineSpacing, wrapWidth, lines, widths);
        blocks.AddOrUpdate(owner, block);
        return block;
    }

    /// <summary>How far below a line's drawing position the middle of a Chinese character lies.</summary>
    public float InkMiddle(float fontSize)
    {
        var key = MathF.Round(fontSize * 2) / 2;
        if (inkMiddle.TryGetValue(key, out var m)) return m;
        var b = Font(key).TextBounds("国", Vector2.Zero);
        m = (b.Y + b.Y2) / 2;
        inkMiddle[key] = m;
        return m;
    }

    /// <summary>
    /// Draws a block inside a rectangle given by its top-left corner and unscaled size; <paramref name="scale"/>
    /// is the object's scale on the canvas, <paramref name="rotation"/> turns everything about <paramref name="pivot"/>.
    /// </summary>
    public void Draw(QuadBatch batch, TextBlock block, Vector2 topLeft, Vector2 size, TextAlign align, float verticalAlign,
        Color color, float scale, float rotation, Vector2 pivot, Color outline, float outlineWidth)
    {
        var font = Font(block.FontSize);
        var middle = InkMiddle(block.FontSize);
        var top = (size.Y - block.Height) * verticalAlign;
        var scaleVector = new Vector2(scale, scale);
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
            Vector2 position;
            Vector2 origin;
            if (rotation == 0)
            {
                // Whole pixels keep small glyphs crisp.
                position = scale == 1 ? new Vector2(MathF.Round(at.X), MathF.Round(at.Y)) : at;
                origin = Vector2.Zero;
            }
            else
            {
                position = pivot;
                origin = (pivot - at) / scale;
            }
            if (outlineWidth > 0 && outline.A > 0)
            {
                foreach (var d in OutlineOffsets)
                {
                    font.DrawText(batch, text, position + d * outlineWidth, outline, rotation, origin, scaleVector);
                }
            }
            font.DrawText(batch, text, position, color, rotation, origin, scaleVector);
        }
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
        batch.Discard = discard;
    }

    public void Dispose() => fonts.Dispose();
}
