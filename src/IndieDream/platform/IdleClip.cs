namespace IndieDream.Platform;

/// <summary>
/// An idle animation as data: a few poses played in a loop, each eased into over its time. A clip holds no
/// state of its own, so every figure playing it shares it.
/// </summary>
[SharedByCopies]
public sealed class IdleClip
{
    public IdleClip(string name, params IdlePose[] poses) : this(name, IdlePlayer.Rate, poses)
    {
    }

    /// <param name="rate">Steps a second: a slow drift reads as well at two as at ten, and the canvas rests longer.</param>
    public IdleClip(string name, int rate, params IdlePose[] poses)
    {
        Name = name;
        Rate = Math.Clamp(rate, 1, IdlePlayer.Rate);
        Poses = poses;
        Length = poses.Sum(p => p.Seconds);
        Fades = poses.Any(p => p.Fade != 0);
    }

    /// <summary>Whether any pose fades the picture: only then does a player touch its colour.</summary>
    public bool Fades { get; }

    public string Name { get; }
    /// <summary>How many times a second a figure playing it moves.</summary>
    public int Rate { get; }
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

    /// <summary>How far the picture is faded at <paramref name="seconds"/>, eased between the poses as the moves are.</summary>
    public float FadeAt(double seconds)
    {
        if (Poses.Count == 0 || Length <= 0) return 0;
        var t = (float)(seconds % Length);
        var from = Poses[^1];
        foreach (var to in Poses)
        {
            if (t <= to.Seconds)
            {
                var k = to.Seconds <= 0 ? 1 : t / to.Seconds;
                return from.Fade + (to.Fade - from.Fade) * k * k * (3 - 2 * k);
            }
            t -= to.Seconds;
            from = to;
        }
        return from.Fade;
    }
}
