using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>A short number that drifts a little from where it appears (down, or up with a negative drift) and fades or shrinks out, then goes.</summary>
public sealed class FloatingNumber : Component
{
    public float Life = 1.8f;
    public float Drift = 18;
    /// <summary>Shrink away at the end instead of fading (for a number laid over another).</summary>
    public bool Shrink;

    private float age;
    private Vec2 start;
    private float? pillAlpha;

    protected internal override void OnFirstFrame() => start = GameObject.Position;

    protected internal override void OnFrame()
    {
        age += Engine.Current.DeltaTime;
        var t = Math.Clamp(age / Life, 0, 1);
        GameObject.Position = start + new Vec2(0, Drift * (1 - (1 - t) * (1 - t)));
        if (Shrink)
        {
            // Laid over a figure it stays whole and opaque, then shrinks away at the end: a fading number
            // over another one would read as neither.
            GameObject.Scale = t < 0.8f ? Vec2.One : new Vec2((1 - t) * 5, (1 - t) * 5);
            if (age >= Life) Objects.Destroy(GameObject);
            return;
        }
        // Fully readable for the first half, then it fades, with its pill.
        var fade = t < 0.5f ? 1 : 1 - (t - 0.5f) * 2;
        if (GetComponent<Label>() is { } label) label.Color = label.Color.WithAlpha(fade);
        if (GetComponent<Image>() is { } pill)
        {
            pillAlpha ??= pill.Color.A;
            pill.Color = pill.Color.WithAlpha(pillAlpha.Value * fade);
        }
        if (age >= Life) Objects.Destroy(GameObject);
    }
}
