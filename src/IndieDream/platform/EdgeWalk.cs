namespace IndieDream.Platform;

/// <summary>
/// Walks a figure into its place or out of the picture instead of letting it pop: in from the nearer side of
/// the screen (or from another spot), or out to it, a slide with a step's bob and a lean into the walk, half
/// a second to a second on the engine's time. Like the idle clips it adds its move to the object's place and
/// takes it back, and only a window sees it: headless, and for a figure not on show, a walk ends the moment
/// it starts, so the scene is the same frame for frame. The figure takes no pointer while it walks.
/// </summary>
public sealed class EdgeWalk : Component
{
    /// <summary>Units a second of a walk long enough to need it; a short one still takes <see cref="MinSeconds"/>.</summary>
    public const float Speed = 700;
    public const float MinSeconds = 0.5f;
    public const float MaxSeconds = 1f;
    /// <summary>Steps a second, each a small hop.</summary>
    public const float StepRate = 4.5f;
    public const float Bob = 5;
    public const float LeanDegrees = 4;

    /// <summary>What leans into the walk (the figure's picture); the object itself slides and bobs.</summary>
    public GameObject? Leaner;
    /// <summary>Seconds the figure waits where the walk starts before it sets off (out of sight, for a walk in).</summary>
    public float Delay;

    private Vec2 from;
    private Vec2 to;
    private float seconds;
    private float time;
    private Action? gone;
    private bool walking;
    private bool wasInert;
    private Vec2 added;
    private float leaned;

    public bool Walking => walking;

    /// <summary>
    /// Walks in to where the object stands now: from <paramref name="start"/> (an offset from there, e.g. the
    /// spot it stood at before), or from just past the nearer side of the screen when null.
    /// </summary>
    public void In(Vec2? start = null)
    {
        Finish();
        if (!CanWalk()) return;
        Begin(start ?? OffEdge(), Vec2.Zero, null);
    }

    /// <summary>Walks out past the nearer side of the screen, then runs <paramref name="away"/> (which hides the figure).</summary>
    public void Out(Action away)
    {
        Finish();
        if (!CanWalk())
        {
            away();
            return;
        }
        Begin(Vec2.Zero, OffEdge(), away);
    }

    /// <summary>Ends a walk under way as it would end: in place, or gone.</summary>
    public void Finish()
    {
        if (!walking) return;
        walking = false;
        Place(Vec2.Zero, 0);
        GameObject.Inert = wasInert;
        var then = gone;
        gone = null;
        then?.Invoke();
    }

    protected internal override void OnFrame()
    {
        if (!walking) return;
        time += GameTime.Delta;
        if (time < 0) return;
        var k = Math.Clamp(time / seconds, 0f, 1f);
        if (k >= 1f)
        {
            Finish();
            return;
        }
        // Steady across the floor, easing only at the ends; each step lifts the figure a little.
        var eased = k < 0.15f ? k * k / 0.3f : k > 0.85f ? 1f - (1f - k) * (1f - k) / 0.3f : (k - 0.075f) / 0.85f;
        var hop = MathF.Abs(MathF.Sin(time * StepRate * MathF.PI)) * Bob;
        var along = from + (to - from) * eased;
        var side = MathF.Sign(to.X - from.X);
        Place(new Vec2(along.X, along.Y - hop), side * LeanDegrees);
    }

    protected internal override void OnHide() => Finish();

    private bool CanWalk() => Engine.Current.Drawn && GameObject.IsShown;

    private void Begin(Vec2 start, Vec2 end, Action? away)
    {
        from = start;
        to = end;
        var distance = MathF.Sqrt((end - start).X * (end - start).X + (end - start).Y * (end - start).Y);
        seconds = Math.Clamp(distance / Speed, MinSeconds, MaxSeconds);
        time = -Math.Max(0, Delay);
        gone = away;
        walking = true;
        wasInert = GameObject.Inert;
        GameObject.Inert = true;
        Place(start, 0);
    }

    // From where the object stands to just past the nearer side of the screen, in the object's units.
    private Vec2 OffEdge()
    {
        var (tl, size) = GameObject.ScreenRect;
        var width = Engine.Current.ActiveScene?.Root.Size.X ?? 1280;
        var centre = tl.X + size.X / 2;
        var scale = GameObject.Size.X > 0 ? size.X / GameObject.Size.X : 1;
        var dx = centre < width / 2 ? -(tl.X + size.X) - 8 : width - tl.X + 8;
        return new Vec2(dx / (scale > 0 ? scale : 1), 0);
    }

    // Whole half units and quarter degrees add and take back exactly, so a figure never creeps off its spot.
    private void Place(Vec2 exact, float exactLean)
    {
        var offset = new Vec2(MathF.Round(exact.X * 2) / 2, MathF.Round(exact.Y * 2) / 2);
        var lean = MathF.Round(exactLean * 4) / 4;
        GameObject.Position += offset - added;
        added = offset;
        if (Leaner != null)
        {
            Leaner.Rotation += lean - leaned;
            leaned = lean;
        }
    }
}
