/*
 * Builds the ordered list of font faces that text drawing falls back through. Find puts the
 * requested font first, adds a system face when nothing so far has Chinese glyphs, and ends with
 * at most one Latin face. The system search asks fontconfig on Linux, then walks the fixed paths,
 * with a scan for LXGW WenKai between them. Each face returned holds its mapped FontFile open,
 * while the system search disposes the files of faces it rejects.
 */
using IndieDream.Platform;

namespace IndieDream.Desktop;

/// <summary>
/// Finds the fonts at run time: the player's own choice, then a Chinese font from the system, then a
/// Latin font so that digits and letters never fall through a CJK face that lacks them.
/// </summary>
public static class FontFinder
{
    public const string NoChineseFont =
        "no Chinese font found: install fonts-noto-cjk (sudo apt-get install fonts-noto-cjk) or pass --font PATH";

    /// <summary>
    /// Order is preference: the search stops at the first file whose face has Chinese glyphs.
    /// </summary>
    private static readonly string[] DebianChinese =
    {
        "/usr/share/fonts/truetype/lxgw/LXGWWenKai-Regular.ttf",
        "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
    };

    private static readonly string[] OtherChinese =
    {
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
    };

    private static readonly string[] Latin =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
    };

    /// <summary>The fallback chain in drawing order, or null when no font here draws Chinese.</summary>
    public static List<FontFace>? Find(string? requested)
    {
        var chain = new List<FontFace>();
        // The argument outranks the environment variable, and an empty string counts as not given
        // in either.
        var own = !string.IsNullOrEmpty(requested) ? requested : Environment.GetEnvironmentVariable("INDIEDREAM_FONT");
        if (!string.IsNullOrEmpty(own))
        {
            var face = File.Exists(own) ? FontProbe.Open(own) : null;
            if (face != null) chain.Add(face);
            else Log.Line($"font {own} cannot be read as a font; looking for a system font");
        }
        // A requested font without Chinese stays first, with the system face behind it for the
        // glyphs it lacks.
        if (!chain.Any(f => f.HasChinese))
        {
            var system = SystemChinese();
            if (system == null) return null;
            chain.Add(system);
        }
        foreach (var path in Latin)
        {
            // If the player chose DejaVuSans.ttf, it is not mapped twice; the next Latin file
            // present is tried.
            if (!File.Exists(path) || chain.Any(f => SamePath(f.Path, path))) continue;
            var face = FontProbe.Open(path);
            if (face == null) continue;
            chain.Add(face);
            break;
        }
        return chain;
    }

    private static FontFace? SystemChinese()
    {
        if (OperatingSystem.IsLinux())
        {
            var matched = FontconfigMatch();
            if (matched != null) return matched;
        }
        // LxgwAnywhere is an iterator, so its directory scan runs only once the Debian paths have
        // all failed.
        foreach (var path in DebianChinese.Concat(LxgwAnywhere()).Concat(OtherChinese))
        {
            if (!File.Exists(path)) continue;
            var face = FontProbe.Open(path);
            if (face is { HasChinese: true }) return face;
            face?.File.Dispose();
        }
        return null;
    }

    /// <summary>fontconfig knows fonts installed anywhere; it answers with a Latin font when it has no Chinese one, hence the glyph test.</summary>
    private static FontFace? FontconfigMatch()
    {
        var output = ShortProgram.Output("fc-match", new[] { "-f", "%{file}|%{index}", ":lang=zh-cn" }, TimeSpan.FromSeconds(5));
        if (output == null) return null;
        // Splitting at the last bar keeps bars in the path: "/f/a|b.ttc|2" gives "/f/a|b.ttc" and
        // face 2.
        var bar = output.LastIndexOf('|');
        var path = bar < 0 ? output.Trim() : output[..bar].Trim();
        // An index that does not parse becomes null, which leaves the choice of face to FontProbe.
        int? index = bar >= 0 && int.TryParse(output[(bar + 1)..].Trim(), out var i) ? i : null;
        if (path.Length == 0 || !File.Exists(path)) return null;
        var face = FontProbe.Open(path, index);
        if (face is { HasChinese: true }) return face;
        face?.File.Dispose();
        return null;
    }

    private static IEnumerable<string> LxgwAnywhere()
    {
        const string root = "/usr/share/fonts";
        if (!Directory.Exists(root)) yield break;
        string[] found;
        try
        {
            // GetFiles collects everything before returning, so an unreadable folder fails here,
            // inside the try, and the scan yields nothing.
            found = Directory.GetFiles(root, "LXGWWenKai-Regular.tt*", SearchOption.AllDirectories);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        foreach (var f in found) yield return f;
    }

    /// <summary>
    /// Compares the absolute paths as text, so a symbolic link and its target count as different.
    /// </summary>
    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
