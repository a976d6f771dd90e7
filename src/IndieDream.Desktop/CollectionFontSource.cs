using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace IndieDream.Desktop;

/// <summary>One face of a font file rasterised by StbTrueTypeSharp, in the units FontStashSharp asks for.</summary>
public sealed unsafe class CollectionFontSource : IFontSource
{
    private readonly stbtt_fontinfo font;
    private readonly FontFile file;
    private readonly int ascent;
    private readonly int descent;
    private readonly int lineHeight;

    public CollectionFontSource(FontFace face)
    {
        file = face.File;
        var offset = stbtt_GetFontOffsetForIndex(face.File.Pointer, face.Index);
        if (offset < 0) throw new ArgumentException($"the font has no face {face.Index}");
        // Initialised on the mapped file itself: no copy of the whole file, unlike CreateFont.
        font = new stbtt_fontinfo();
        if (stbtt_InitFont(font, face.File.Pointer, offset) == 0) throw new ArgumentException($"face {face.Index} of the font cannot be read");
        int a, de, gap;
        stbtt_GetFontVMetrics(font, &a, &de, &gap);
        ascent = a;
        descent = de;
        lineHeight = a - de + gap;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(this.ascent * scale + 0.5f);
        descent = (int)(this.descent * scale - 0.5f);
        lineHeight = (int)(this.lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        file.Read = true;
        var id = stbtt_FindGlyphIndex(font, codepoint);
        return id == 0 ? null : id;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        file.Read = true;
        int adv, lsb;
        stbtt_GetGlyphHMetrics(font, glyphId, &adv, &lsb);
        var scale = Scale(fontSize);
        advance = (int)(adv * scale + 0.5f);
        int ax0, ay0, ax1, ay1;
        stbtt_GetGlyphBitmapBox(font, glyphId, scale, scale, &ax0, &ay0, &ax1, &ay1);
        x0 = ax0;
        y0 = ay0;
        x1 = ax1;
        y1 = ay1;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        if (outWidth <= 0 || outHeight <= 0) return;
        file.Read = true;
        var scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            stbtt_MakeGlyphBitmap(font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        var scale = Scale(fontSize);
        return (int)(stbtt_GetGlyphKernAdvance(font, previousGlyphId, glyphId) * scale);
    }

    // Font size means the em square, as in CSS and every layout tool: with "pixel height" scaling a CJK face,
    // whose ascent and descent span about 1.45 em, would draw its characters a third smaller than asked.
    private float Scale(float fontSize) => stbtt_ScaleForMappingEmToPixels(font, fontSize);

    public void Dispose() => font.Dispose();
}
