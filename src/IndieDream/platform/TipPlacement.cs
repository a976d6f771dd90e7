namespace IndieDream.Platform;

/// <summary>
/// Where a hover tip stands on the canvas, by the rule of <see cref="OverlayPlacer"/>. A tip of a button inside a
/// <see cref="TipArea"/> opens beside the whole area, level with its button. A tip of a thing in the world
/// opens under the thing, or above it, or beside it, whichever first covers neither the thing nor what is
/// marked to stay in view (the name cards over people, the dock, the go-out button). Any other tip opens
/// above its owner, or below, or beside it. It always stays on the canvas.
/// </summary>
public static class TipPlacement
{
    public const float Gap = 8;
    public const float Edge = OverlayPlacer.Edge;

    // The window draws the tip every frame it is up: the place is worked out once for each owner, size and spot.
    private static GameObject? lastOwner;
    private static (Vec2, Vec2, Vec2, Vec2, int) lastKey;
    private static Vec2 lastPlace;

    public static Vec2 Place(Vec2 tip, GameObject owner, Vec2 canvas)
    {
        var (otl, osize) = owner.ScreenRect;
        // A warning or line coming up under a tip already shown moves the tip off it.
        var key = (tip, otl, osize, canvas, Overlay.Changes);
        if (ReferenceEquals(owner, lastOwner) && key == lastKey) return lastPlace;
        // A thing of the world is all of its drawing: the computer on the desk, the plate over it.
        if (owner.InWorldSpace && !owner.IsInterface) (otl, osize) = Drawn(owner);
        var must = OverlayPlacer.KeepClearRects(owner, soft: false);
        must.AddRange(OverlayPlacer.OverlayRects());
        must.Add((otl, osize));
        // A button's neighbours on its panel (the next card's buy button) stay pressable, and the panel's captions readable
        // (the settings drawer's words under its buttons).
        if (owner.IsInterface && owner.Parent is { } panel) must.AddRange(Neighbours(owner, panel));
        IEnumerable<Vec2> spots;
        if (owner.GetComponentInParent<TipArea>()?.GameObject.FullScreenRect is { } area)
        {
            must.Add(area);
            spots = Beside(tip, (otl, osize), area);
        }
        else
        {
            spots = owner.InWorldSpace && !owner.IsInterface ? BelowFirst(tip, (otl, osize)) : AboveFirst(tip, (otl, osize));
            spots = spots.Concat(Slid(tip, (otl, osize), OverlayPlacer.OverlayRects()));
            // Then beside the whole panel its button stands on, level with the button (a drawer full of buttons and captions).
            if (owner.IsInterface && owner.Parent is { IsCanvas: false } board && board.GetComponent<Image>() != null)
                spots = spots.Concat(Beside(tip, (otl, osize), board.ScreenRect));
        }
        lastOwner = owner;
        lastKey = key;
        lastPlace = OverlayPlacer.Best(tip, spots, must, canvas, OverlayPlacer.SoftKeepClearRects());
        return lastPlace;
    }

    private static IEnumerable<(Vec2 TopLeft, Vec2 Size)> Neighbours(GameObject owner, GameObject panel)
    {
        foreach (var o in panel.Descendants())
        {
            if (!o.IsShown || OverlayPlacer.Within(o, owner) || OverlayPlacer.Within(owner, o)) continue;
            var caption = o.Parent == panel && o.GetComponent<Label>() is { Text.Length: > 0 };
            if (o.GetComponent<Button>() == null && !caption) continue;
            yield return o.ScreenRect;
        }
    }


    private static (Vec2 TopLeft, Vec2 Size) Drawn(GameObject owner)
    {
        var (tl, size) = owner.ScreenRect;
        var br = tl + size;
        foreach (var o in owner.Descendants())
        {
            if (!o.IsShown || o.GetComponent<Image>() == null) continue;
            var (t, s) = o.ScreenRect;
            tl = new Vec2(Math.Min(tl.X, t.X), Math.Min(tl.Y, t.Y));
            br = new Vec2(Math.Max(br.X, t.X + s.X), Math.Max(br.Y, t.Y + s.Y));
        }
        return (tl, br - tl);
    }

    private static IEnumerable<Vec2> AboveFirst(Vec2 tip, (Vec2 TopLeft, Vec2 Size) owner)
    {
        yield return Above(tip, owner);
        yield return Below(tip, owner);
        yield return Right(tip, owner);
        yield return Left(tip, owner);
        foreach (var spot in Aligned(tip, owner)) yield return spot;
    }

    private static IEnumerable<Vec2> BelowFirst(Vec2 tip, (Vec2 TopLeft, Vec2 Size) owner)
    {
        yield return Below(tip, owner);
        yield return Above(tip, owner);
        yield return Left(tip, owner);
        yield return Right(tip, owner);
        foreach (var spot in Aligned(tip, owner)) yield return spot;
    }

    // Above or below, slid along just past a pop-up that is up there (a line at the foot of the screen), as long as
    // the tip still stands over or under some of its owner.
    private static IEnumerable<Vec2> Slid(Vec2 tip, (Vec2 TopLeft, Vec2 Size) o, List<(Vec2 TopLeft, Vec2 Size)> pops)
    {
        foreach (var y in new[] { Above(tip, o).Y, Below(tip, o).Y })
        {
            foreach (var p in pops)
            {
                foreach (var x in new[] { p.TopLeft.X + p.Size.X + Gap, p.TopLeft.X - Gap - tip.X })
                {
                    if (x < o.TopLeft.X + o.Size.X && x + tip.X > o.TopLeft.X) yield return new Vec2(x, y);
                }
            }
        }
    }

    // Above or below, flush with the owner's left or right edge instead of its middle: room a pop-up leaves beside it.
    private static IEnumerable<Vec2> Aligned(Vec2 tip, (Vec2 TopLeft, Vec2 Size) o)
    {
        var (above, below) = (Above(tip, o).Y, Below(tip, o).Y);
        var (left, right) = (o.TopLeft.X, o.TopLeft.X + o.Size.X - tip.X);
        yield return new Vec2(right, above);
        yield return new Vec2(left, above);
        yield return new Vec2(right, below);
        yield return new Vec2(left, below);
    }

    private static Vec2 Above(Vec2 tip, (Vec2 TopLeft, Vec2 Size) o) => new(o.TopLeft.X + o.Size.X / 2 - tip.X / 2, o.TopLeft.Y - tip.Y - Gap);
    private static Vec2 Below(Vec2 tip, (Vec2 TopLeft, Vec2 Size) o) => new(o.TopLeft.X + o.Size.X / 2 - tip.X / 2, o.TopLeft.Y + o.Size.Y + Gap);
    private static Vec2 Right(Vec2 tip, (Vec2 TopLeft, Vec2 Size) o) => new(o.TopLeft.X + o.Size.X + Gap, o.TopLeft.Y + o.Size.Y / 2 - tip.Y / 2);
    private static Vec2 Left(Vec2 tip, (Vec2 TopLeft, Vec2 Size) o) => new(o.TopLeft.X - Gap - tip.X, o.TopLeft.Y + o.Size.Y / 2 - tip.Y / 2);

    // To the right of the area, level with the button, else to its left, else above or below the whole area, else beside it at its top.
    private static IEnumerable<Vec2> Beside(Vec2 tip, (Vec2 TopLeft, Vec2 Size) owner, (Vec2 TopLeft, Vec2 Size) area)
    {
        var y = owner.TopLeft.Y + owner.Size.Y / 2 - tip.Y / 2;
        yield return new Vec2(area.TopLeft.X + area.Size.X + Gap, y);
        yield return new Vec2(area.TopLeft.X - Gap - tip.X, y);
        var x = owner.TopLeft.X + owner.Size.X / 2 - tip.X / 2;
        yield return new Vec2(x, area.TopLeft.Y - Gap - tip.Y);
        yield return new Vec2(x, area.TopLeft.Y + area.Size.Y + Gap);
        // Beside it flush with its top, where level with the button there is a name card.
        yield return new Vec2(area.TopLeft.X + area.Size.X + Gap, area.TopLeft.Y);
        yield return new Vec2(area.TopLeft.X - Gap - tip.X, area.TopLeft.Y);
    }
}
