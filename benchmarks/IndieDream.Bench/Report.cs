/*
 * Lays the headings and figures out as rows of equal length, sizes each column to its longest
 * cell, and writes them with a dashed rule under the headings.
 */
namespace IndieDream.Bench;

/// <summary>Prints the figures as a small aligned table.</summary>
internal static class Report
{
    /// <summary>
    /// Same order and count as the cells Print builds, since widths are taken by index.
    /// </summary>
    private static readonly string[] Headings = ["figure", "IndieDream", "baseline", "goal", "result"];

    public static void Print(IReadOnlyList<Figure> figures, TextWriter to)
    {
        var rows = figures.Select(f => new[] { f.Name, f.Measured, f.Baseline, f.Goal, f.Result }).Prepend(Headings).ToList();
        var widths = Enumerable.Range(0, Headings.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        for (var i = 0; i < rows.Count; i++)
        {
            // The last column's padding is trimmed off again.
            to.WriteLine(string.Join("  ", rows[i].Select((cell, c) => cell.PadRight(widths[c]))).TrimEnd());
            if (i == 0) to.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        }
    }
}
