/*
 * Checks the font chain that FontFinder.Find builds from the fonts installed on this machine,
 * first with no preference and then with a path asked for. Each chain holds open font files, so a
 * test passes every chain it gets to Close once its checks are done.
 */
using IndieDream.Desktop;
using Xunit;

namespace IndieDream.Tests.Window;

/// <summary>The fonts the window draws with, as found on this machine (./test.sh installs the Chinese one).</summary>
public sealed class FontChainTests
{
    [Fact]
    public void The_chain_draws_Chinese_digits_and_Latin_of_one_string()
    {
        var chain = FontFinder.Find(null);
        Assert.NotNull(chain);
        Assert.True(chain![0].HasChinese, $"the first font draws no Chinese: {chain[0]}");
        // A face of a collection is the Simplified Chinese one, not the collection's first (Japanese) face.
        if (chain[0].Path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) Assert.Contains("SC", chain[0].Family);
        const string shown = "1年 1月1日 星期一 10:00 ¥2000 Switch 独立游戏梦";
        // A character is missing only when no font of the chain has it, so a later font may fill
        // the first one's gaps; the space is left out of the check.
        var missing = shown.Where(c => c != ' ' && !chain.Any(f => FontProbe.HasGlyph(f, c))).ToList();
        Assert.True(missing.Count == 0, "no font of the chain draws " + string.Concat(missing));
        Close(chain);
    }

    private static void Close(IEnumerable<FontFace> chain)
    {
        foreach (var f in chain) f.File.Dispose();
    }

    [Fact]
    public void A_font_asked_for_by_path_comes_first_and_a_file_that_is_no_font_is_passed_over()
    {
        var system = FontFinder.Find(null)!;
        var latin = system.Last();
        var chosen = FontFinder.Find(latin.Path)!;
        Assert.Equal(latin.Path, chosen[0].Path);
        // The asked-for font may lack Chinese itself, so any place in the chain will do here.
        Assert.Contains(chosen, f => f.HasChinese);
        Close(system);
        Close(chosen);

        var notAFont = Path.GetTempFileName();
        try
        {
            // The file exists and has content, so only reading it can show that it is no font.
            File.WriteAllText(notAFont, "not a font at all, just some text that is long enough");
            var fallback = FontFinder.Find(notAFont)!;
            Assert.DoesNotContain(fallback, f => f.Path == notAFont);
            Assert.True(fallback[0].HasChinese);
            Close(fallback);
        }
        finally
        {
            File.Delete(notAFont);
        }
    }
}
