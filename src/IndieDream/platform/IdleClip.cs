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
    /// <summary>
    /// The picture the clip's drawn poses are drawn over, when the figure shows others too (a side view, a
    /// stride): while it shows another, they are not laid. Null: whatever it shows.
    /// </summary>
    public string? Over { get; init; }
    /// <summary>How many times a second a figure playing it moves.</summary>
    public int Rate { get; }
    public IReadOnlyList<IdlePose> Poses { get; }

    /// <summary>One round of the loop, in seconds.</summary>
    public float Length { get; }

    /// <summary>The drawn poses the clip lays over a figure, each named once.</summary>
    public IEnumerable<string> Drawn => Poses.Select(p => p.Show).OfType<string>().Distinct(StringComparer.Ordinal);

    /// <summary>
    /// Where the loop stands at <paramref name="seconds"/>: offset, lean, facing and drawn pose. The moves are
    /// eased between the poses; the facing and the drawn pose change halfway into the next.
    /// </summary>
    public (Vec2 Offset, float Lean, bool Turned, string? Show) At(double seconds)
    {
        if (Poses.Count == 0 || Length <= 0) return (Vec2.Zero, 0, false, null);
        var t = (float)(seconds % Length);
        var from = Poses[^1];
        foreach (var to in Poses)
        {
            if (t <= to.Seconds)
            {
                var k = to.Seconds <= 0 ? 1 : t / to.Seconds;
                k = k * k * (3 - 2 * k);
                return (new Vec2(from.Dx + (to.Dx - from.Dx) * k, from.Dy + (to.Dy - from.Dy) * k), from.Lean + (to.Lean - from.Lean) * k,
                    k < 0.5f ? from.Turned : to.Turned, k < 0.5f ? from.Show : to.Show);
            }
            t -= to.Seconds;
            from = to;
        }
        return (new Vec2(from.Dx, from.Dy), from.Lean, from.Turned, from.Show);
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
