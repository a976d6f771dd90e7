namespace IndieDream.Platform;

/// <summary>
/// Where a hover tip stands on the canvas. A tip of a button inside a <see cref="TipArea"/> opens
/// beside the whole area, level with its button. A tip of a thing in the world opens under the thing,
/// clear of the name plate that sits over it, or above it when the floor leaves no room. Any other tip
/// opens above its owner, or below when there is no room above. It always stays on the canvas.
/// </summary>
public static class TipPlacement
{
    public const float Gap = 8;
    public const float Edge = 6;

    public static Vec2 Place(Vec2 tip, GameObject owner, Vec2 canvas)
    {
        var (otl, osize) = owner.ScreenRect;
        var area = owner.GetComponentInParent<TipArea>()?.GameObject.FullScreenRect;
        if (area is { } a) return Beside(tip, (otl, osize), a, canvas);
        return owner.InWorldSpace && !owner.IsInterface ? BelowOrAbove(tip, (otl, osize), canvas) : AboveOrBelow(tip, (otl, osize), canvas);
    }

    private static Vec2 AboveOrBelow(Vec2 tip, (Vec2 TopLeft, Vec2 Size) owner, Vec2 canvas)
    {
        var x = owner.TopLeft.X + owner.Size.X / 2 - tip.X / 2;
        var y = owner.TopLeft.Y - tip.Y - Gap;
        if (y < Edge) y = owner.TopLeft.Y + owner.Size.Y + Gap;
        return Clamp(new Vec2(x, y), tip, canvas);
    }

    private static Vec2 BelowOrAbove(Vec2 tip, (Vec2 TopLeft, Vec2 Size) owner, Vec2 canvas)
    {
        var x = owner.TopLeft.X + owner.Size.X / 2 - tip.X / 2;
        var y = owner.TopLeft.Y + owner.Size.Y + Gap;
        if (y + tip.Y > canvas.Y - Edge) y = owner.TopLeft.Y - tip.Y - Gap;
        return Clamp(new Vec2(x, y), tip, canvas);
    }

    // To the right of the area when it fits, else to its left, else above or below the whole area.
    private static Vec2 Beside(Vec2 tip, (Vec2 TopLeft, Vec2 Size) owner, (Vec2 TopLeft, Vec2 Size) area, Vec2 canvas)
    {
        var y = Math.Clamp(owner.TopLeft.Y + owner.Size.Y / 2 - tip.Y / 2, Edge, Math.Max(Edge, canvas.Y - tip.Y - Edge));
        var right = area.TopLeft.X + area.Size.X + Gap;
        if (right + tip.X <= canvas.X - Edge) return new Vec2(right, y);
        var left = area.TopLeft.X - Gap - tip.X;
        if (left >= Edge) return new Vec2(left, y);
        var x = owner.TopLeft.X + owner.Size.X / 2 - tip.X / 2;
        var above = area.TopLeft.Y - Gap - tip.Y;
        return Clamp(new Vec2(x, above >= Edge ? above : area.TopLeft.Y + area.Size.Y + Gap), tip, canvas);
    }

    private static Vec2 Clamp(Vec2 p, Vec2 tip, Vec2 canvas) =>
        new(Math.Clamp(p.X, Edge, Math.Max(Edge, canvas.X - tip.X - Edge)), Math.Clamp(p.Y, Edge, Math.Max(Edge, canvas.Y - tip.Y - Edge)));
}
