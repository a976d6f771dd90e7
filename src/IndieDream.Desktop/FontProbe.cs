using System.Text;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace IndieDream.Desktop;

/// <summary>Looks inside font files without loading them for drawing: faces, family names, Chinese coverage.</summary>
public static unsafe class FontProbe
{
    /// <summary>A glyph every Simplified Chinese font has and a Latin-only font lacks: the 梦 of the title.</summary>
    public const char ChineseTestGlyph = '梦';

    /// <summary>
    /// The best face of a file: <paramref name="preferred"/> when it has Chinese glyphs, else a Simplified
    /// Chinese face of a collection, else the first face with Chinese glyphs, else the first face.
    /// Null when the file is not a font this loader can read.
    /// </summary>
    public static FontFace? Open(string path, int? preferred = null)
    {
        var file = FontFile.Open(path);
        if (file == null) return null;
        // The face fontconfig named is taken as it is: looking into every face of a 20 MB collection
        // brings most of the file into memory for nothing.
        if (preferred is { } wanted && Face(file, wanted) is { Chinese: true } named)
        {
            return new FontFace(path, wanted, named.Family, true, file);
        }
        var faces = Faces(file);
        if (faces.Count == 0)
        {
            file.Dispose();
            return null;
        }
        (int Index, string Family, bool Chinese)? pick = null;
        if (preferred is { } p) pick = faces.FirstOrDefault(f => f.Index == p && f.Chinese);
        pick ??= faces.FirstOrDefault(f => f.Chinese && IsSimplified(f.Family));
        pick ??= faces.FirstOrDefault(f => f.Chinese);
        pick ??= faces[0];
        var (index, family, chinese) = pick.Value;
        return new FontFace(path, index, family, chinese, file);
    }

    /// <summary>Whether this face draws <paramref name="c"/> itself.</summary>
    public static bool HasGlyph(FontFace face, char c)
    {
        var d = face.File.Pointer;
        var offset = stbtt_GetFontOffsetForIndex(d, face.Index);
        if (offset < 0) return false;
        using var info = new stbtt_fontinfo();
        return stbtt_InitFont(info, d, offset) != 0 && stbtt_FindGlyphIndex(info, c) != 0;
    }

    private static List<(int Index, string Family, bool Chinese)> Faces(FontFile file)
    {
        var list = new List<(int, string, bool)>();
        var count = Math.Max(1, stbtt_GetNumberOfFonts(file.Pointer));
        for (var i = 0; i < count && i < 64; i++)
        {
            var offset = stbtt_GetFontOffsetForIndex(file.Pointer, i);
            if (offset < 0 || offset >= file.Length) break;
            if (Face(file, i) is { } face) list.Add((i, face.Family, face.Chinese));
        }
        return list;
    }

    /// <summary>Face <paramref name="index"/> of the file: its family and whether it draws Chinese; null when it cannot be read.</summary>
    private static (string Family, bool Chinese)? Face(FontFile file, int index)
    {
        var offset = stbtt_GetFontOffsetForIndex(file.Pointer, index);
        if (offset < 0 || offset >= file.Length) return null;
        using var info = new stbtt_fontinfo();
        if (stbtt_InitFont(info, file.Pointer, offset) == 0) return null;
        return (Family(info), stbtt_FindGlyphIndex(info, ChineseTestGlyph) != 0);
    }

    private static string Family(stbtt_fontinfo info)
    {
        // Windows platform, Unicode BMP, US English, name 1 (family): present in every modern font.
        int length;
        var name = stbtt_GetFontNameString(info, &length, 3, 1, 0x409, 1);
        if (name == null || length <= 0) return "?";
        return Encoding.BigEndianUnicode.GetString((byte*)name, length);
    }

    // Collections such as Noto Sans CJK put the Japanese face first; the Simplified one draws 骨, 直 and 令 the mainland way.
    private static bool IsSimplified(string family) =>
        !family.Contains("Mono", StringComparison.OrdinalIgnoreCase) &&
        (family.EndsWith(" SC", StringComparison.Ordinal) || family.Contains(" SC ", StringComparison.Ordinal) ||
         family.Contains("GB", StringComparison.Ordinal) || family.Contains("Simplified", StringComparison.OrdinalIgnoreCase));
}
