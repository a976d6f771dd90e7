using System.Globalization;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// The chart of one published game: downloads a day as bars against the left axis, income a day as a line
/// against the right axis, the days 阿伟 marketed it shaded, over the last <see cref="Days"/> in-game days or the
/// whole year kept.
/// </summary>
public sealed class GameChart : Component
{
    public const int Days = 60;
    public const int YearDays = GameHistory.Days;

    /// <summary>Days shown: <see cref="Days"/> or the year.</summary>
    public int Span = Days;
    /// <summary>Title formats by span ("{0}" the game's name), and the toggle's captions (to the year, back to 60 days).</summary>
    public string YearTitleFormat = "{0}";
    public Label? SpanButtonText;
    public string ToYearText = "";
    public string ToDaysText = "";
    public const int Ticks = 4;

    public Label? Title;
    public Label? WeekText;
    public GameWeekTexts? WeekTexts;
    /// <summary>The plot area; bars, line, shading and axis numbers are rebuilt inside it.</summary>
    public GameObject? Plot;
    /// <summary>"{0}" the game's name, "{1}" the days shown (fewer than 60 in the first weeks).</summary>
    public string TitleFormat = "{0}";
    /// <summary>A day on the time axis: "{0}" month, "{1}" day.</summary>
    public string DayFormat = "{0}/{1}";
    public string NoDataText = "";
    public Rgba BarColor = Rgba.Hex("#3E8E8A");
    public Rgba LineColor = Rgba.Hex("#E8833A");
    public Rgba ShadeColor = new(0.89f, 0.60f, 0.60f, 0.28f);
    public Rgba AxisColor = Rgba.Hex("#B98A5E");
    public Rgba TextColor = Rgba.Hex("#7A6A60");

    public string Key { get; private set; } = "";

    public void Show(string key)
    {
        Key = key;
        GameObject.SetActive(true);
        Draw();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>Switches between the last 60 days and the whole year.</summary>
    public void ToggleSpan()
    {
        Span = Span == Days ? YearDays : Days;
        Draw();
    }

    public void Draw()
    {
        var record = Game.ReadRecord(Key);
        if (record == null || Plot == null) return;
        var today = GameHistory.Today();
        var span = Shown(today);
        if (Title != null) Title.Text = string.Format(CultureInfo.InvariantCulture, Span == Days ? TitleFormat : YearTitleFormat, record.Name, span);
        if (SpanButtonText != null) SpanButtonText.Text = Span == Days ? ToYearText : ToDaysText;
        if (WeekText != null && WeekTexts != null) WeekText.Text = GameWeek.Line(Key, record, WeekTexts);
        foreach (var c in Plot.Children.ToList()) Objects.Destroy(c);

        // The window ends today; in the first weeks it starts on the first day of the game's world, so the dates
        // under the axis are real days that have been, neither days before it nor days still to come.
        var points = GameHistory.Window(Key, today, span);
        var shown = Math.Clamp(today - points[0].At + 1, 0, span);
        DrawPoints(points, shown, at =>
        {
            var (month, day) = MonthDay(at);
            return string.Format(CultureInfo.InvariantCulture, DayFormat, month, day);
        });
        var w = Plot.Size.X;
        var h = Plot.Size.Y;
        // Between two gridlines rather than on one, where its letters would be struck through. Days on end
        // without a download get the reason instead, from the terms the draw uses.
        var quiet = QuietDays(points, today);
        var why = quiet >= QuietDaysTold && WeekTexts != null
            ? string.Format(CultureInfo.InvariantCulture, WeekTexts.NoDownloadsFor, quiet, GameWeek.Cause(GameWeek.TermsOf(record), record.Score, WeekTexts))
            : null;
        if (why != null) Text("NoDownloads", why, new Vec2(0, h * 3 / 8 - 14), new Vec2(w, 28), TextAlign.Center);
        else if (points.All(p => p.V0 == 0 && p.V1 == 0)) Text("NoData", NoDataText, new Vec2(0, h * 3 / 8 - 14), new Vec2(w, 28), TextAlign.Center);
    }

    /// <summary>
    /// Draws day points into the plot: V0 as bars against the left axis, V1 as a line against the right one over
    /// the first <paramref name="shown"/> days, days with V2 set shaded, and six dates along the bottom.
    /// </summary>
    public void DrawPoints(IReadOnlyList<SeriesPoint> points, int shown, Func<int, string> dayTick)
    {
        if (Plot == null || points.Count == 0) return;
        foreach (var c in Plot.Children.ToList()) Objects.Destroy(c);
        var w = Plot.Size.X;
        var h = Plot.Size.Y;
        var span = points.Count;
        var step = w / span;
        var maxDownloads = NiceCeiling(points.Max(p => p.V0));
        var maxIncome = NiceCeiling(points.Max(p => p.V1));

        // Marketing days first, so bars and the line are drawn over the shading.
        for (var i = 0; i < span; i++)
        {
            if (points[i].V2 == 0) continue;
            var run = i;
            while (run + 1 < span && points[run + 1].V2 != 0) run++;
            Rect("Marketing", new Vec2(i * step, 0), new Vec2((run - i + 1) * step, h), ShadeColor);
            i = run;
        }
        for (var t = 0; t <= Ticks; t++)
        {
            var y = h - h * t / Ticks;
            Rect("Grid", new Vec2(0, y - 0.5f), new Vec2(w, t == 0 ? 2 : 1), t == 0 ? AxisColor : AxisColor.WithAlpha(0.35f));
            // In 64 bits: a top near the end of the integers times a tick would wrap round to a negative label.
            Text("DownloadTick", (maxDownloads * t / Ticks).ToString(CultureInfo.InvariantCulture), new Vec2(-64, y - 12), new Vec2(58, 24), TextAlign.Right);
            Text("IncomeTick", (maxIncome * t / Ticks).ToString(CultureInfo.InvariantCulture), new Vec2(w + 6, y - 12), new Vec2(80, 24), TextAlign.Left);
        }
        for (var i = 0; i < span; i++)
        {
            var bh = h * Inside(points[i].V0, maxDownloads);
            if (bh > 0) Rect("Bar", new Vec2(i * step + 1, h - bh), new Vec2(Math.Max(1, step - (step > 4 ? 2 : 0)), bh), BarColor);
        }
        Vec2? last = null;
        for (var i = 0; i < shown; i++)
        {
            var p = new Vec2(i * step + step / 2, h - h * Inside(points[i].V1, maxIncome));
            if (last is { } a) Segment(a, p);
            last = p;
        }
        for (var i = 0; i < span; i += Math.Max(1, (span + 5) / 6))
        {
            // Under the middle of its day: in the first weeks a day is wide.
            Text("DayTick", dayTick(points[i].At), new Vec2(i * step + step / 2 - 40, h + 6), new Vec2(80, 24), TextAlign.Center);
        }
    }

    /// <summary>Days without a download, today's included, from which the chart says why.</summary>
    public const int QuietDaysTold = 3;

    // The days back from today, since the game's first day on the platform, that brought no download.
    private int QuietDays(IReadOnlyList<SeriesPoint> points, int today)
    {
        var history = GameHistory.Points(Key);
        var first = history.Count > 0 ? history[0].At : today;
        var quiet = 0;
        for (var i = today - points[0].At; i >= 0 && i < points.Count && points[i].At >= first; i--)
        {
            if (points[i].V0 != 0) break;
            quiet++;
        }
        return quiet;
    }

    /// <summary>
    /// Days on the time axis: 60, or in the year's view the game's days so far (at least 60, at most the year kept),
    /// so the axis never reaches back before the game was out.
    /// </summary>
    private int Shown(int today)
    {
        var points = GameHistory.Points(Key);
        var span = Span == Days || points.Count == 0 ? Days : Math.Clamp(today - points[0].At + 1, Days, YearDays);
        return Math.Clamp(today, 1, span);
    }

    /// <summary>The month and day of an in-game day number.</summary>
    public static (int Month, int Day) MonthDay(int dayNumber)
    {
        var d = dayNumber - 1;
        if (d < 0) return (1, 1);
        return (d / 30 % 12 + 1, d % 30 + 1);
    }

    /// <summary>A round top for an axis: 1, 2 or 5 times a power of ten, at least 4 so the ticks are whole; past the integers for the largest days.</summary>
    public static long NiceCeiling(int max)
    {
        if (max <= 4) return 4;
        long p = 1;
        while (p * 10 <= max) p *= 10;
        foreach (var m in new[] { 1, 2, 4, 5, 8, 10, 20 })
        {
            if (p * m >= max && p * m % Ticks == 0) return p * m;
        }
        return p * 20;
    }

    // A day's share of the axis, kept inside the frame: a negative day (a damaged history) sits on the axis.
    private static float Inside(int value, long top) => (float)Math.Clamp((double)value / top, 0, 1);

    private void Rect(string name, Vec2 topLeft, Vec2 size, Rgba color)
    {
        var o = new GameObject(name, Plot) { Position = topLeft, Size = size, Pivot = Vec2.Zero };
        o.Add(new Image { Color = color, RaycastTarget = false, Lit = false });
    }

    private void Segment(Vec2 a, Vec2 b)
    {
        var d = b - a;
        var length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        var o = new GameObject("Income", Plot)
        {
            Position = a,
            Size = new Vec2(length + 1, 3),
            Pivot = new Vec2(0, 0.5f),
            Rotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI,
        };
        o.Add(new Image { Color = LineColor, RaycastTarget = false, Lit = false });
    }

    private void Text(string name, string text, Vec2 topLeft, Vec2 size, TextAlign align)
    {
        var o = new GameObject(name, Plot) { Position = topLeft, Size = size, Pivot = Vec2.Zero };
        o.Add(new Label { Text = text, FontSize = 20, Color = TextColor, Align = align });
    }
}
