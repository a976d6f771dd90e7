using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Where a fold-out menu or a card opens, by the rule of <see cref="OverlayPlacer"/>: where it was built to open
/// (beside its owner) when that covers nothing, else the nearest spot on the same side or the other that keeps
/// clear of its owner, the marked things (the top bar, the name cards, the phone and the go-out button), and
/// the warnings and lines up; a menu too tall for any clear spot opens a little smaller.
/// </summary>
public static class MenuPlacement
{
    /// <summary>The space kept between a menu and its owner, or a thing it keeps clear of.</summary>
    public const float Gap = 14;

    /// <summary>How far from its owner a menu may open when nothing nearer is clear: further off, it no longer reads as the owner's.</summary>
    public const float Reach = 240;

    /// <summary>
    /// The move from the spot the menu stands at now (at <paramref name="full"/> size) to the spot it takes, and the
    /// share of <paramref name="full"/> it opens at. <paramref name="worldShift"/> is how far the view will glide.
    /// </summary>
    public static (Vec2 Move, float Fit) Place(GameObject menu, GameObject? owner, float full, Vec2 worldShift)
    {
        var canvas = SceneManager.Active is { Portrait: true } ? new Vec2(720, 1280) : new Vec2(1280, 720);
        var saved = menu.FullScale;
        menu.FullScale = new Vec2(full, full);
        var (tl, size) = menu.FullScreenRect;
        menu.FullScale = saved;
        var world = menu.InWorldSpace ? worldShift : Vec2.Zero;
        tl -= world;
        var must = OverlayPlacer.KeepClearRects(menu, soft: false, worldShift: worldShift);
        must.AddRange(OverlayPlacer.OverlayRects(menu));
        (Vec2 TopLeft, Vec2 Size)? own = null;
        if (owner is { IsShown: true })
        {
            var (otl, osize) = owner.ScreenRect;
            own = (owner.InWorldSpace ? otl - worldShift : otl, osize);
            must.Add(own.Value);
            // Its name plate may stand out past it (the broom's, over its head): that stays in view too.
            foreach (var part in owner.Children)
            {
                if (!part.IsShown || part.GetComponent<Image>() == null) continue;
                var (ptl, psize) = part.ScreenRect;
                must.Add((part.InWorldSpace ? ptl - worldShift : ptl, psize));
            }
        }
        var soft = OverlayPlacer.SoftKeepClearRects(menu, worldShift);
        if (OverlayPlacer.Covered((tl, size), must) == 0 && OverlayPlacer.Covered((tl, size), soft) == 0 && Inside((tl, size), canvas)) return (Vec2.Zero, 1);

        var pivot = menu.Pivot;
        // The soft marks (the people standing about) are covered only where no spot is free of them.
        // Of the spots as clear, the one nearest its owner, so it still reads as the owner's.
        var near = own is { } o ? o.TopLeft + o.Size * 0.5f : tl + size * 0.5f;
        var (at, fit) = OverlayPlacer.Fit(size, s => Spots(tl, size, pivot, s, own, must, soft, canvas), must, canvas, soft, near, shrinkForShould: true);
        // The menu shrinks toward its pivot: the move is from where the smaller menu would stand.
        var shrunk = tl + (size - size * fit) * pivot;
        return (at - shrunk, fit);
    }

    private static bool Inside((Vec2 TopLeft, Vec2 Size) r, Vec2 canvas) =>
        r.TopLeft.X >= 0 && r.TopLeft.Y >= 0 && r.TopLeft.X + r.Size.X <= canvas.X && r.TopLeft.Y + r.Size.Y <= canvas.Y;

    // Its own side first, then the other side of its owner; on each, level with where it was built, then
    // above or below each thing it would cover (a person or a sign too), then against the top bar and the foot of the screen.
    private static IEnumerable<Vec2> Spots(Vec2 tl, Vec2 size, Vec2 pivot, Vec2 s, (Vec2 TopLeft, Vec2 Size)? owner,
        List<(Vec2 TopLeft, Vec2 Size)> must, List<(Vec2 TopLeft, Vec2 Size)> soft, Vec2 canvas)
    {
        var x = tl.X + (size.X - s.X) * pivot.X;
        var xs = new List<float> { x };
        if (owner is { } o)
        {
            xs.Add(pivot.X < 0.5f ? o.TopLeft.X - Gap - s.X : o.TopLeft.X + o.Size.X + Gap);
            // Over the owner's own top or foot, for a thing too wide to have a side free (a counter).
            xs.Add(o.TopLeft.X + o.Size.X / 2 - s.X / 2);
            // Just past the side of a thing it would cover (a name card wider than the figure under it, a card up under the
            // top bar), as long as it still opens within reach of its owner.
            foreach (var m in must.Concat(soft))
            {
                if (m.Size.X > canvas.X / 2) continue;
                foreach (var sx in new[] { m.TopLeft.X + m.Size.X + Gap, m.TopLeft.X - Gap - s.X })
                {
                    var apart = sx >= o.TopLeft.X + o.Size.X ? sx - (o.TopLeft.X + o.Size.X) : sx + s.X <= o.TopLeft.X ? o.TopLeft.X - (sx + s.X) : 0;
                    if (apart <= Reach) xs.Add(sx);
                }
            }
        }
        var mid = tl.Y + size.Y / 2;
        foreach (var sx in xs)
        {
            yield return new Vec2(sx, mid - s.Y / 2);
            foreach (var m in must.Concat(soft))
            {
                if (m.TopLeft.X >= sx + s.X || m.TopLeft.X + m.Size.X <= sx) continue;
                yield return new Vec2(sx, m.TopLeft.Y - OverlayPlacer.Edge - s.Y);
                yield return new Vec2(sx, m.TopLeft.Y + m.Size.Y + OverlayPlacer.Edge);
            }
            yield return new Vec2(sx, canvas.Y - OverlayPlacer.Edge - s.Y);
        }
    }
}
