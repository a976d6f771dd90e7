namespace IndieDream.Platform;

/// <summary>
/// The one rule every floating pop-up (hover tips, bubbles, warnings) is placed by: of the spots its owner
/// offers, in order of preference, the first that covers least of what must stay in view (the thing it talks
/// about, its menu, the marked <see cref="KeepClear"/> things and the other pop-ups up), then least of what
/// should (the scene's panels), then nearest the speaker when there is one.
/// </summary>
public static class OverlayPlacer
{
    public const float Edge = 6;

    /// <summary>The top-left corner of the spot taken, kept on the canvas.</summary>
    public static Vec2 Best(Vec2 size, IEnumerable<Vec2> topLefts, IReadOnlyList<(Vec2 TopLeft, Vec2 Size)> must, Vec2 canvas,
        IReadOnlyList<(Vec2 TopLeft, Vec2 Size)>? should = null, Vec2? near = null)
    {
        Vec2? best = null;
        var bestScore = double.MaxValue;
        foreach (var spot in topLefts)
        {
            var tl = Clamp(spot, size, canvas);
            var rect = (tl, size);
            double covered = 0;
            for (var i = 0; i < must.Count; i++) covered += Overlap(rect, must[i]);
            double hidden = 0;
            if (should != null)
            {
                for (var i = 0; i < should.Count; i++) hidden += Overlap(rect, should[i]);
            }
            var centre = tl + size * 0.5f;
            double distance = near is { } n ? Math.Sqrt((centre.X - n.X) * (centre.X - n.X) + (centre.Y - n.Y) * (centre.Y - n.Y)) : 0;
            var score = covered * 1000 + hidden + distance;
            if (score >= bestScore) continue;
            best = tl;
            bestScore = score;
        }
        return best ?? Clamp(Vec2.Zero, size, canvas);
    }

    /// <summary>The steps a pop-up may shrink by when no spot at its full size is clear: a little smaller beats covering something.</summary>
    public static readonly float[] FitScales = { 1f, 0.95f, 0.9f, 0.85f, 0.8f, 0.75f };

    /// <summary>
    /// As <see cref="Best"/>, but a pop-up that covers some of <paramref name="must"/> wherever it stands at its full
    /// size tries again a little smaller, down to three quarters; the first size with a clear spot wins, else
    /// the size and spot that cover least. <paramref name="spots"/> gives the top-lefts to try for a size.
    /// </summary>
    /// <remarks>With <paramref name="shrinkForShould"/>, a size whose spot is clear of <paramref name="should"/> as well is looked for first.</remarks>
    public static (Vec2 TopLeft, float Scale) Fit(Vec2 size, Func<Vec2, IEnumerable<Vec2>> spots, IReadOnlyList<(Vec2 TopLeft, Vec2 Size)> must,
        Vec2 canvas, IReadOnlyList<(Vec2 TopLeft, Vec2 Size)>? should = null, Vec2? near = null, bool shrinkForShould = false)
    {
        if (shrinkForShould && should != null)
        {
            var both = must.Concat(should).ToList();
            foreach (var scale in FitScales)
            {
                var s = size * scale;
                var at = Best(s, spots(s), both, canvas, null, near);
                if (Covered((at, s), both) == 0) return (at, scale);
            }
        }
        // With no size clear, the size and spot that cover least: a smaller one that only grazes a corner beats the full
        // size over a button.
        (Vec2 At, float Scale, double Covered)? least = null;
        foreach (var scale in FitScales)
        {
            var s = size * scale;
            var at = Best(s, spots(s), must, canvas, should, near);
            var covered = Covered((at, s), must);
            if (covered == 0) return (at, scale);
            if (least == null || covered < least.Value.Covered) least = (at, scale, covered);
        }
        return (least!.Value.At, least.Value.Scale);
    }

    /// <summary>How much of <paramref name="rects"/> the rectangle covers, in square pixels.</summary>
    public static double Covered((Vec2 TopLeft, Vec2 Size) rect, IReadOnlyList<(Vec2 TopLeft, Vec2 Size)> rects)
    {
        double covered = 0;
        for (var i = 0; i < rects.Count; i++) covered += Overlap(rect, rects[i]);
        return covered;
    }

    /// <summary>
    /// The rectangles of every shown <see cref="KeepClear"/> thing of the scene and of what is kept alive, <paramref name="except"/>'s
    /// own left out, and the soft ones only when <paramref name="soft"/>.
    /// </summary>
    /// <remarks>With <paramref name="worldShift"/>, the things of the drawn world are where they will stand once the view has moved by it.</remarks>
    public static List<(Vec2 TopLeft, Vec2 Size)> KeepClearRects(GameObject? except = null, bool soft = true, Vec2 worldShift = default)
    {
        var list = new List<(Vec2, Vec2)>();
        foreach (var root in Roots())
        {
            foreach (var mark in root.ComponentsBelow<KeepClear>())
            {
                var o = mark.GameObject;
                if (!o.IsShown || Within(o, except) || (mark.Soft && !soft)) continue;
                var (tl, size) = o.FullScreenRect;
                var air = new Vec2(mark.Air, mark.Air);
                list.Add(((o.InWorldSpace ? tl - worldShift : tl) - air, size + air * 2));
            }
        }
        return list;
    }

    /// <summary>The pop-ups up now (<see cref="Overlay"/> roots), <paramref name="except"/> left out.</summary>
    public static List<GameObject> OpenOverlays(GameObject? except = null)
    {
        var list = new List<GameObject>();
        foreach (var root in Roots())
        {
            foreach (var mark in root.ComponentsBelow<Overlay>())
            {
                var o = mark.GameObject;
                if (!o.IsShown || o.Destroyed || Within(o, except) || Within(except, o)) continue;
                if (mark.Closing) continue;
                list.Add(o);
            }
        }
        return list;
    }

    /// <summary>The soft <see cref="KeepClear"/> things alone.</summary>
    public static List<(Vec2 TopLeft, Vec2 Size)> SoftKeepClearRects(GameObject? except = null, Vec2 worldShift = default)
    {
        var all = KeepClearRects(except, worldShift: worldShift);
        var hard = KeepClearRects(except, soft: false, worldShift: worldShift);
        return all.Where(r => !hard.Contains(r)).ToList();
    }

    /// <summary>The rectangles of the pop-ups up now at their full size (one still growing in counts whole).</summary>
    public static List<(Vec2 TopLeft, Vec2 Size)> OverlayRects(GameObject? except = null) =>
        OpenOverlays(except).Select(o => o.FullScreenRect).ToList();

    public static double Overlap((Vec2 TopLeft, Vec2 Size) a, (Vec2 TopLeft, Vec2 Size) b)
    {
        var w = Math.Min(a.TopLeft.X + a.Size.X, b.TopLeft.X + b.Size.X) - Math.Max(a.TopLeft.X, b.TopLeft.X);
        var h = Math.Min(a.TopLeft.Y + a.Size.Y, b.TopLeft.Y + b.Size.Y) - Math.Max(a.TopLeft.Y, b.TopLeft.Y);
        return w > 0 && h > 0 ? (double)w * h : 0;
    }

    public static Vec2 Clamp(Vec2 p, Vec2 size, Vec2 canvas) =>
        new(Math.Clamp(p.X, Edge, Math.Max(Edge, canvas.X - size.X - Edge)), Math.Clamp(p.Y, Edge, Math.Max(Edge, canvas.Y - size.Y - Edge)));

    /// <summary>True when <paramref name="o"/> is <paramref name="root"/> or lies inside it.</summary>
    public static bool Within(GameObject? o, GameObject? root)
    {
        if (o == null || root == null) return false;
        for (var p = o; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, root)) return true;
        }
        return false;
    }

    private static IEnumerable<GameObject> Roots()
    {
        if (Engine.CurrentOrNull is not { } engine) yield break;
        if (engine.ActiveScene != null) yield return engine.ActiveScene.Root;
        yield return engine.Persistent;
    }
}
