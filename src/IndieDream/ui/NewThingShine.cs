using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// A burst of sparkles over something new (the bed, chair, computer or clothes a parcel brought, a card
/// of the shop just bought): it swells in once the action's flash has cleared, twinkles, and fades away.
/// </summary>
public sealed class NewThingShine : Component
{
    public const float Delay = 0.45f;
    public const float Duration = 2.2f;

    private double start;

    /// <summary>Puts the sparkles over the top of <paramref name="thing"/>.</summary>
    public static GameObject Over(GameObject thing)
    {
        var size = Math.Max(90, Math.Min(thing.Size.X, thing.Size.Y) * 0.9f);
        var o = new GameObject("NewThingShine", thing)
        {
            Position = new Vec2(thing.Size.X / 2, thing.Size.Y * 0.35f),
            Size = new Vec2(size, size),
            Scale = Vec2.Zero,
        };
        o.Add(new Image { Sprite = "props/sparkle", RaycastTarget = false, Lit = false });
        o.Add(new NewThingShine());
        return o;
    }

    protected internal override void OnFirstFrame() => start = GameTime.Now;

    protected internal override void OnFrame()
    {
        var t = (float)(GameTime.Now - start) - Delay;
        if (t < 0) return;
        if (t >= Duration)
        {
            Objects.Destroy(GameObject);
            return;
        }
        var grow = Math.Min(1, t / 0.35f);
        var twinkle = 1 + 0.08f * MathF.Sin(t * 12);
        GameObject.Scale = Vec2.One * (grow * twinkle);
        GameObject.Rotation = t * 25;
        if (GetComponent<Image>() is { } image) image.Color = Rgba.White.WithAlpha(Math.Clamp((Duration - t) / 0.6f, 0, 1));
    }
}
