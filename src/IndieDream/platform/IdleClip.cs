namespace IndieDream.Platform;

/// <summary>
/// An idle animation as data: a few poses played in a loop, each eased into over its time. A clip holds no
/// state of its own, so every figure playing it shares it.
/// </summary>
[SharedByCopies]
public sealed class IdleClip
{
    public IdleClip(string name, params IdlePose[] poses)
    {
        Name = name;
        Poses = poses;
        Length = poses.Sum(p => p.Seconds);
    }

    public string Name { get; }
    public IReadOnlyList<IdlePose> Poses { get; }

    /// <summary>One round of the loop, in seconds.</summary>
    public float Length { get; }

    /// <summary>Where the loop stands at <paramref name="seconds"/>: offset, lean and facing, eased between the poses.</summary>
    public (Vec2 Offset, float Lean, bool Turned) At(double seconds)
    {
        if (Poses.Count == 0 || Length <= 0) return (Vec2.Zero, 0, false);
        var t = (float)(seconds % Length);
        var from = Poses[^1];
        foreach (var to in Poses)
        {
            if (t <= to.Seconds)
            {
                var k = to.Seconds <= 0 ? 1 : t / to.Seconds;
                k = k * k * (3 - 2 * k);
                return (new Vec2(from.Dx + (to.Dx - from.Dx) * k, from.Dy + (to.Dy - from.Dy) * k), from.Lean + (to.Lean - from.Lean) * k,
                    k < 0.5f ? from.Turned : to.Turned);
            }
            t -= to.Seconds;
            from = to;
        }
        return (new Vec2(from.Dx, from.Dy), from.Lean, from.Turned);
    }
}
