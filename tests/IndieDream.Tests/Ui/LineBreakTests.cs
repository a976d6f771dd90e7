using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Ui;

/// <summary>Where wrapped texts break: the one rule every label, bubble, warning and tip is laid out by.</summary>
public sealed class LineBreakTests
{
    // Every character one unit wide: the breaks follow from the rules alone.
    private static List<string> Break(string text, float width) => TextLines.Lines(text, width, s => s.Length);

    public static TheoryData<string, float, string[]> Breaks => new()
    {
        { "今天天气很好", 4, new[] { "今天天气", "很好" } },
        // Closing punctuation stays with the character before it, opening punctuation with the one after.
        { "你好，世界。", 3, new[] { "你好，", "世界。" } },
        { "他说“走吧”", 2, new[] { "他说", "“走", "吧”" } },
        // A closing mark may hang past the edge rather than start the next line.
        { "他说“走吧”", 3, new[] { "他说", "“走吧”" } },
        // Latin words and numbers are not cut while they fit on a line of their own.
        { "买了 Switch 游戏机", 6, new[] { "买了", "Switch", "游戏机" } },
        { "余额 123456 元", 6, new[] { "余额", "123456", "元" } },
        // A closing mark after a number or a word stays with it.
        { "一共要¥20。", 5, new[] { "一共要", "¥20。" } },
        { "灵感+70%！真好", 5, new[] { "灵感", "+70%！", "真好" } },
        { "要付￥500", 4, new[] { "要付", "￥500" } },
        // The last line never holds one character alone: one more comes down with it.
        { "今天天气很", 4, new[] { "今天天", "气很" } },
        { "今天天气很！", 4, new[] { "今天天", "气很！" } },
        // A word longer than the line is cut where it must be.
        { "abcdefghij", 4, new[] { "abcd", "efgh", "ij" } },
        // Line breaks in the text are kept, empty lines too.
        { "第一行\n\n第三行", 10, new[] { "第一行", "", "第三行" } },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_between_Chinese_characters_and_keep_words_numbers_and_marks_whole(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Break(text, width));
    }

    [Fact]
    public void Without_a_width_a_line_stays_whole()
    {
        Assert.Equal(new[] { "一二三四五六七八九十 and more" }, TextLines.Lines("一二三四五六七八九十 and more", null, s => s.Length));
    }

    // Texts of the game's kind, laid out at every width from narrow to wide with Chinese twice as wide as Latin.
    public static TheoryData<string> Texts => new()
    {
        "番茄炒蛋，永远的神！虽然卖相一般……",
        "需要 ¥20，现在只有 ¥5。",
        "体力 100/100：做事要花体力，不够就做不了。吃饭、睡觉能恢复，锻炼能提高上限。",
        "灵感 +70%，编程 +3（最多100）！明天10点送货。",
        "花费 ¥3000 · 体力 −30 · 2小时｜头发长回来",
        "打扫卫生轮到谁了？……好吧，是我。",
        "营业时间 18:00-22:00，现在 17点",
    };

    private static float Measure(string s) => s.Sum(c => TextLines.IsWide(c) ? 1f : 0.5f);

    private static readonly string[] Tokens = { "¥20", "¥5", "¥3000", "+70%", "100/100", "18:00-22:00", "+3", "−30", "100", "17" };

    [Theory]
    [MemberData(nameof(Texts))]
    public void At_any_width_no_line_starts_with_a_closing_mark_no_token_is_cut_and_no_last_character_is_alone(string text)
    {
        for (var width = 6f; width <= 30; width += 0.5f)
        {
            var lines = TextLines.Lines(text, width, Measure);
            var at = $"at width {width}: [{string.Join("|", lines)}]";
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // Closing marks may hang past the edge.
            Assert.All(lines, l => Assert.True(Measure(l.TrimEnd("。，、）！？：；…".ToCharArray())) <= width, $"a line is too wide {at}"));
            Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], "。，、）！？：；…%％"));
            foreach (var token in Tokens.Where(text.Contains))
            {
                Assert.True(lines.Any(l => l.Contains(token)), $"{token} is cut {at}");
            }
            if (lines.Count > 1) Assert.True(lines[^1].Count(c => TextLines.IsWide(c) || char.IsLetterOrDigit(c)) != 1 || lines[^1].Length > 3, $"the last line is one character {at}");
        }
    }
}
