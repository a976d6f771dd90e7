using System.Text;

namespace IndieDream.Platform;

/// <summary>
/// Where a text breaks into lines, for every wrapped text of the game. Chinese may break between any
/// two characters; a number, a Latin word or a token such as "+70%" or "¥20" is never cut while it fits
/// on a line; a closing mark ("。", "，", "）", "！") never starts a line (it may hang past the edge
/// instead), nor an opening one ends it;
/// and the last line never holds a single character alone: one more is pulled down to keep it company.
/// </summary>
public static class TextLines
{
    private const string NoLineStart = "，。、；：？！）》」』】〕〉”’…—·～％,.;:?!)]}%";
    // Marks that may stand past the edge of a line: punctuation, not a percent sign that is part of its number.
    private static readonly char[] Hangs = NoLineStart.Where(c => c is not ('%' or '％')).ToArray();
    private const string NoLineEnd = "（《「『【〔〈“‘([{￥＄";

    /// <summary>Lines of <paramref name="text"/>; with a width, each fits it unless one unbreakable piece alone is wider.</summary>
    public static List<string> Lines(string text, float? maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth is not { } width || width <= 0) lines.Add(paragraph);
            else
            {
                var broken = Wrap(paragraph, width, measure);
                KeepLastLineCompany(broken, width, measure);
                lines.AddRange(broken.Select(l => string.Concat(l).TrimEnd(' ')));
            }
        }
        return lines;
    }

    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\uAC00' and <= '\uD7AF';

    // Each line as the pieces it is made of, so a piece can still move to the next line.
    private static List<List<string>> Wrap(string paragraph, float width, Func<string, float> measure)
    {
        var lines = new List<List<string>>();
        var line = new List<string>();
        var lineWidth = 0f;
        void Break()
        {
            while (line.Count > 0 && line[^1][0] == ' ') line.RemoveAt(line.Count - 1);
            lines.Add(line);
            line = new List<string>();
            lineWidth = 0;
        }
        foreach (var token in Tokens(paragraph))
        {
            var isSpace = token[0] == ' ';
            if (isSpace && line.Count == 0) continue;
            var w = measure(token);
            // Closing marks may hang past the edge: "¥20，" is not cut because its comma does not fit.
            var fit = Hanging(token, measure);
            if (lineWidth + fit <= width || line.Count == 0 && fit <= width)
            {
                line.Add(token);
                lineWidth += w;
                continue;
            }
            if (line.Count > 0) Break();
            if (isSpace) continue;
            if (fit <= width)
            {
                line.Add(token);
                lineWidth = w;
                continue;
            }
            // A word wider than the whole line is cut where it must be, its closing marks kept on.
            foreach (var piece in Characters(token))
            {
                var cw = measure(piece);
                if (line.Count > 0 && lineWidth + cw > width) Break();
                line.Add(piece);
                lineWidth += cw;
            }
        }
        Break();
        return lines;
    }

    // A last line of one character (its closing marks aside) takes the last piece of the line above,
    // when both still fit and the line above keeps something of its own.
    private static void KeepLastLineCompany(List<List<string>> lines, float width, Func<string, float> measure)
    {
        if (lines.Count < 2) return;
        var last = lines[^1];
        var above = lines[^2];
        if (Letters(string.Concat(last)) != 1 || above.Count < 2) return;
        var moved = above[^1];
        if (moved[0] == ' ' || Hanging(moved + string.Concat(last), measure) > width) return;
        above.RemoveAt(above.Count - 1);
        while (above.Count > 0 && above[^1][0] == ' ') above.RemoveAt(above.Count - 1);
        last.Insert(0, moved);
    }

    // The width a piece takes up to the edge: its closing marks at the end may hang past it.
    private static float Hanging(string piece, Func<string, float> measure)
    {
        var core = piece.TrimEnd(Hangs);
        return core.Length == 0 ? measure(piece) : measure(core);
    }

    private static List<string> Characters(string token)
    {
        var pieces = new List<string>();
        foreach (var c in token)
        {
            if (NoLineStart.Contains(c) && pieces.Count > 0) pieces[^1] += c;
            else pieces.Add(c.ToString());
        }
        return pieces;
    }

    private static int Letters(string s) => s.Count(c => c != ' ' && !NoLineStart.Contains(c) && !NoLineEnd.Contains(c));

    /// <summary>The pieces a line may break between: runs of spaces, single wide characters, and words.</summary>
    private static List<string> Tokens(string s)
    {
        var tokens = new List<string>();
        var word = new StringBuilder();
        var opening = new StringBuilder();
        void FlushWord()
        {
            if (word.Length == 0) return;
            tokens.Add(opening.ToString() + word);
            opening.Clear();
            word.Clear();
        }
        foreach (var c in s)
        {
            if (c is ' ' or '\t')
            {
                FlushWord();
                if (opening.Length > 0) { tokens.Add(opening.ToString()); opening.Clear(); }
                if (tokens.Count > 0 && tokens[^1][0] == ' ') tokens[^1] += " ";
                else tokens.Add(" ");
            }
            else if (NoLineStart.Contains(c) && (word.Length > 0 || opening.Length > 0))
            {
                // A closing mark right after a word or a number stays with it ("¥20。").
                (word.Length > 0 ? word : opening).Append(c);
            }
            else if (NoLineStart.Contains(c) && tokens.Count > 0 && tokens[^1][0] != ' ')
            {
                tokens[^1] += c;
            }
            else if (NoLineEnd.Contains(c))
            {
                FlushWord();
                opening.Append(c);
            }
            else if (IsWide(c))
            {
                FlushWord();
                tokens.Add(opening.ToString() + c);
                opening.Clear();
            }
            else
            {
                word.Append(c);
            }
        }
        FlushWord();
        if (opening.Length > 0) tokens.Add(opening.ToString());
        return tokens;
    }
}
