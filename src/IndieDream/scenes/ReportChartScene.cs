using System.Globalization;
using IndieDream.DeepPlay;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes;

/// <summary>
/// The balance report of a random player's run as a chart, drawn by the platform's own chart: the downloads
/// of each day as bars, the money as the line, the days a game was lost shaded; under it the run's figures.
/// Opened with <c>--report-chart FILE</c>, never from within the game.
/// </summary>
public static class ReportChartScene
{
    public const string Name = "BalanceReport";

    public static Scene Build()
    {
        var scene = new Scene(Name);
        var canvas = new GameObject("Canvas", scene.Root) { Size = new Vec2(SceneKit.ScreenWidth, SceneKit.ScreenHeight), Pivot = Vec2.Zero, IsCanvas = true };
        canvas.Add(new Image { Color = Palette.Paper, Lit = false });
        var words = DialogueLines.Get("ReportChart");
        var days = BalanceReport.Days;
        Widgets.Caption(canvas, "Title", string.Format(CultureInfo.InvariantCulture, words[0], Path.GetFileNameWithoutExtension(BalanceReport.File), days.Count),
            new Vec2(640, 34), new Vec2(1200, 40), 28, Palette.Ink);
        Widgets.Caption(canvas, "DownloadAxis", words[1], new Vec2(96 + 90, 78), new Vec2(240, 26), 20, Palette.Teal, TextAlign.Left);
        Widgets.Caption(canvas, "MoneyAxis", words[2], new Vec2(1160 - 90, 78), new Vec2(240, 26), 20, Palette.Accent, TextAlign.Right);
        var legend = new GameObject("LostLegend", canvas) { Position = new Vec2(560, 78), Size = new Vec2(28, 20) };
        legend.Add(new Image { Color = new Rgba(0.89f, 0.60f, 0.60f, 0.5f), CornerRadius = 4, Lit = false, RaycastTarget = false });
        Widgets.Caption(canvas, "LostLegendText", words[3], new Vec2(676, 78), new Vec2(180, 26), 20, Palette.InkSoft, TextAlign.Left);
        var plot = new GameObject("Plot", canvas) { Position = new Vec2(96, 104), Size = new Vec2(1064, 330), Pivot = Vec2.Zero };
        var chart = canvas.Add(new GameChart
        {
            Plot = plot,
            BarColor = Palette.Teal,
            LineColor = Palette.Accent,
            AxisColor = Palette.Edge,
            TextColor = Palette.InkSoft,
        });
        chart.DrawPoints(BalanceReport.Points(days), days.Count, day => string.Format(CultureInfo.InvariantCulture, words[4], day));

        var lines = Figures(days, words);
        for (var i = 0; i < lines.Count; i++)
            Widgets.Caption(canvas, "Figure" + i, lines[i], new Vec2(640, 490 + i * 30), new Vec2(1180, 28), 20, Palette.Ink, TextAlign.Left);
        foreach (var line in lines) Log.Line("balance: " + line);
        return scene;
    }

    /// <summary>The run's figures in words: the first game's days, its first score, the early rents, the milestones' days.</summary>
    public static List<string> Figures(IReadOnlyList<BalanceDay> days, IReadOnlyList<string> words)
    {
        string F(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
        var lost = days.Any(d => d.NewGames > 0);
        var score = BalanceReport.FirstScore(days);
        var rents = string.Join(words[8], BalanceReport.Rents(days).Select(r => F(r.Paid ? words[9] : words[10], r.Month)));
        var reached = BalanceReport.MilestoneDays(days).Select(m => m.Day is { } d ? F(words[12], DialogueLines.Get(m.Milestone.Id)[0], d) : null)
            .Where(s => s != null).Cast<string>().ToList();
        var list = new List<string>
        {
            F(lost ? words[5] : words[6], BalanceReport.Survived(days), days.Count) + words[8] + (score.Length > 0 ? F(words[7], score) : words[11]),
            rents,
        };
        // Two milestones a line keep each line short enough to read whole.
        for (var i = 0; i < reached.Count; i += 2) list.Add(string.Join(words[8], reached.Skip(i).Take(2)));
        if (reached.Count == 0) list.Add(words[13]);
        return list;
    }
}
