namespace IndieDream.Platform;

/// <summary>
/// A figure that walks over to a spot before something is done there, stays a moment, and walks back to
/// its place. A walk is short (never longer than <see cref="Longest"/>, however far), a second request
/// while it walks (or any press of the pointer or a key) finishes it at once, and it moves only where a
/// window draws the scene: headless the deed is done at once and the figure never leaves its place, so runs
/// without a window take the same frames as before.
/// </summary>
public sealed class Walker : Component
{
    /// <summary>The longest a walk over takes, in seconds, however far the spot.</summary>
    public const float Longest = 0.6f;

    /// <summary>How fast the figure walks (units a second) while a walk fits in <see cref="Longest"/>.</summary>
    public float Speed = 800;
    /// <summary>How long it stays at the spot after the deed before it walks back (seconds).</summary>
    public float Linger = 1.2f;
    /// <summary>Its place in the room; taken from where it stands when it first shows.</summary>
    public Vec2? Rest;
    /// <summary>The room's width and the view's (0: no bound): a spot that would take it out of either is not walked to.</summary>
    public float RoomWidth, ViewWidth;
    /// <summary>The share of its box its drawn body takes, across.</summary>
    public float Body = 0.7f;

    /// <summary>The pictures: at its place, side on at a spot (facing right), and the two strides (facing right).</summary>
    public string? Standing, Side, StrideA, StrideB;
    /// <summary>Units walked per stride at the least; a quick walk takes longer strides, no more than <see cref="StridesPerSecond"/>.</summary>
    public float StrideLength = 34;
    public const float StridesPerSecond = 9;

    private enum Stage { AtRest, Going, There, Returning }

    private Stage stage = Stage.AtRest;
    private Vec2 from, to;
    private double started, arrived;
    private long startedFrame;
    private float seconds, stride;
    private Action? deed;
    private Button? deedKey;
    private Func<bool>? stayWhile;
    private bool faceLeftThere;
    // The button whose press finished the walk just now: its release must not ask for the same thing again.
    private Button? swallowed;

    /// <summary>True while it walks over and the deed waits.</summary>
    public bool Going => stage == Stage.Going;
    /// <summary>Where it is walking to, or stands at, when not at its place.</summary>
    public Vec2? Target => stage == Stage.AtRest ? null : to;
    /// <summary>How long the walk under way takes (seconds).</summary>
    public float WalkSeconds => seconds;

    /// <summary>
    /// Walks to <paramref name="spot"/> and then does <paramref name="then"/>. A second request for the same
    /// <paramref name="key"/> while it walks does the deed at once; another request first does the waiting
    /// one. It stays there while <paramref name="stay"/> holds, and <see cref="Linger"/> seconds after.
    /// </summary>
    public void Go(Vec2 spot, bool faceLeft, Action? then, Button? key = null, Func<bool>? stay = null)
    {
        if (stage == Stage.Going)
        {
            var same = key != null && ReferenceEquals(key, deedKey);
            Arrive();
            if (same) return;
        }
        if (!Engine.Current.Drawn || !IsAttached || !GameObject.IsShown || InView(spot) is not { } fitted)
        {
            then?.Invoke();
            return;
        }
        spot = fitted;
        // Where it stands, without the breath its idle clip adds.
        IdlePlayer.Rest(GameObject);
        Rest ??= GameObject.Position;
        deed = then;
        deedKey = key;
        stayWhile = stay;
        faceLeftThere = faceLeft;
        from = GameObject.Position;
        to = spot;
        Measure(to - from);
        started = Engine.Current.Time;
        startedFrame = Engine.Current.FrameCount;
        stage = Stage.Going;
        if (seconds < Engine.TargetFrameTime) Arrive();
    }

    /// <summary>
    /// Where the figure stands for <paramref name="spot"/> in the room and in the view as it is panned now: the spot
    /// itself, or moved in by at most half its body when it stands at the view's edge; null when it is further out.
    /// A spot out of view is not walked to: the figure would leave the picture, and the deed would happen off it.
    /// </summary>
    public Vec2? InView(Vec2 spot)
    {
        var half = GameObject.Size.X * Body / 2;
        float lo = half, hi = RoomWidth > 0 ? RoomWidth - half : float.MaxValue;
        if (ViewWidth > 0)
        {
            var left = Engine.Current.ActiveScene?.Camera.X ?? 0;
            (lo, hi) = (Math.Max(lo, left + half), Math.Min(hi, left + ViewWidth - half));
        }
        if (lo > hi) return null;
        var x = Math.Clamp(spot.X, lo, hi);
        return Math.Abs(x - spot.X) <= half ? new Vec2(x, spot.Y) : null;
    }

    /// <summary>True when the figure can stand at <paramref name="spot"/> just as it is, in the room and in view.</summary>
    public bool Fits(Vec2 spot) => InView(spot) == spot;

    /// <summary>True once when <paramref name="key"/>'s press just finished a walk: that press's click is spent.</summary>
    public bool Spent(Button key)
    {
        if (!ReferenceEquals(swallowed, key)) return false;
        swallowed = null;
        return true;
    }

    /// <summary>Finishes a walk under way: the figure is at the spot and the deed is done now.</summary>
    public void Skip()
    {
        if (stage == Stage.Going) Arrive();
    }

    protected internal override void OnFrame()
    {
        var engine = Engine.Current;
        if (stage == Stage.AtRest) return;
        if (!engine.Drawn)
        {
            Skip();
            return;
        }
        var input = engine.Input;
        if (input.LeftPressed) swallowed = null;
        // The press that asked for the walk is not a second one.
        if (stage == Stage.Going && engine.FrameCount > startedFrame && (input.LeftPressed || input.Keys.Count > 0))
        {
            // Any press while he walks: the walk is cut short, and what was asked for happens first.
            if (input.LeftPressed) swallowed = engine.Ui.Captured;
            Arrive();
            return;
        }
        var now = engine.Time;
        switch (stage)
        {
            case Stage.Going:
            case Stage.Returning:
                var t = seconds <= 0 ? 1 : (float)((now - started) / seconds);
                if (t >= 1)
                {
                    if (stage == Stage.Going) Arrive();
                    else Home();
                    return;
                }
                var at = from + (to - from) * t;
                var walked = (at - from).Length / stride;
                var bob = MathF.Abs(MathF.Sin(walked * MathF.PI)) * -4;
                Place(at + new Vec2(0, bob), (int)walked % 2 == 0 ? StrideA : StrideB, to.X < from.X);
                break;
            case Stage.There:
                if (stayWhile?.Invoke() == true) arrived = now;
                else if (now - arrived >= Linger) Return();
                break;
        }
    }

    // A scene going away, or the figure hidden, leaves nothing waiting: the deed is done, the figure home.
    protected internal override void OnHide()
    {
        if (stage == Stage.Going && !Engine.Current.Unloading) Arrive();
        if (stage != Stage.AtRest) Home();
    }

    private void Arrive()
    {
        stage = Stage.There;
        arrived = Engine.Current.Time;
        Place(to, Side, faceLeftThere);
        var d = deed;
        deed = null;
        deedKey = null;
        d?.Invoke();
    }

    private void Return()
    {
        if (Rest is not { } rest) return;
        stayWhile = null;
        from = GameObject.Position;
        to = rest;
        Measure(to - from);
        started = Engine.Current.Time;
        stage = Stage.Returning;
        if (seconds < Engine.TargetFrameTime) Home();
    }

    private void Measure(Vec2 way)
    {
        seconds = Math.Min(Longest, way.Length / Math.Max(1, Speed));
        stride = Math.Max(StrideLength, way.Length / Math.Max(seconds, 0.01f) / StridesPerSecond);
    }

    private void Home()
    {
        stage = Stage.AtRest;
        stayWhile = null;
        if (Rest is { } rest) Place(rest, Standing, false);
    }

    private void Place(Vec2 at, string? sprite, bool faceLeft)
    {
        var o = GameObject;
        // Placed outright: its idle clips give back what they added, and go on from there.
        IdlePlayer.Rest(o);
        o.Position = at;
        o.FlipX = faceLeft;
        if (sprite != null && o.GetComponent<Image>() is { } image && image.Sprite != sprite) image.Sprite = sprite;
    }
}
