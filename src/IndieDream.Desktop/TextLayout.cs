using System.Text;

namespace IndieDream.Desktop;

/// <summary>
/// Line breaking for labels: Chinese text may break between any two characters, Latin words and numbers
/// stay whole where they fit, and closing punctuation never starts a line (nor an opening one ends it).
/// </summary>
public static class TextLayout
{
    private const string NoLineStart = "，。、；：？！）》」』】〕〉”’…—·～,.;:?!)]}%";
    private const string NoLineEnd = "（《「『【〔〈“‘([{";

    /// <summary>Lines of <paramref name="text"/>; with a width, each fits it unless one unbreakable piece alone is wider.</summary>
    public static List<string> Lines(string text, float? maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth is not { } width || width <= 0) lines.Add(paragraph);
            else Wrap(paragraph, width, measure, lines);
        }
        return lines;
    }

    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\uAC00' and <= '\uD7AF';

    private static void Wrap(string paragraph, float width, Func<string, float> measure, List<string> into)
    {
        var line = new StringBuilder();
        var lineWidth = 0f;
        foreach (var token in Tokens(paragraph))
        {
            var isSpace = token[0] == ' ';
            if (isSpace && line.Length == 0) continue;
            var w = measure(token);
            if (lineWidth + w <= width || line.Length == 0 && w <= width)
            {
                line.Append(token);
                lineWidth += w;
                continue;
            }
            if (line.Length > 0)
            {
                into.Add(line.ToString().TrimEnd(' '));
                line.Clear();
                lineWidth = 0;
            }
            if (isSpace) continue;
            if (w <= width)
            {
                line.Append(token);
                lineWidth = w;
                continue;
            }
            // A word wider than the whole line is cut where it must be.
            foreach (var c in token)
            {
                var cw = measure(c.ToString());
                if (line.Length > 0 && lineWidth + cw > width)
                {
                    into.Add(line.ToString());
                    line.Clear();
                    lineWidth = 0;
                }
                line.Append(c);
                lineWidth += cw;
            }
        }
        into.Add(line.ToString().TrimEnd(' '));
    }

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
            else if (NoLineStart.Contains(c) && word.Length == 0 && opening.Length == 0 && tokens.Count > 0 && tokens[^1][0] != ' ')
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
