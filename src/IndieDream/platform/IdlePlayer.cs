namespace IndieDream.Platform;

/// <summary>
/// Plays an <see cref="IdleClip"/> on the object it sits on, on game time, a few steps a second (the window
/// repaints only the frames that changed). It adds its move to whatever else places the object and takes it
/// back before the next, so a timetable that moves a person or a hover that lifts them still holds. Nothing
/// moves where no window draws the scene: headless runs and tests see the same scene, frame for frame.
/// </summary>
public sealed class IdlePlayer : Component
{
    /// <summary>Steps a second: a breath or a glance reads well at this rate and the canvas rests in between.</summary>
    public const int Rate = 10;

    public IdleClip? Clip;
    /// <summary>Where in the loop this figure starts, so two people playing one clip do not move in step.</summary>
    public float Phase;

    private Vec2 added;
    private float leaned;
    private bool turned;
    private long step = -1;
    private float faded;
    private float? drawnAlpha;

    protected internal override void OnFrame()
    {
        if (Clip == null || !Engine.Current.Drawn) return;
        var rate = Clip.Rate;
        var now = (long)Math.Floor(Engine.Current.Time * rate);
        if (now == step) return;
        step = now;
        var (exact, exactLean, turn) = Clip.At(now / (double)rate + Phase);
        // Whole half units and quarter degrees add and take back exactly, so nobody drifts over an evening.
        var offset = new Vec2(MathF.Round(exact.X * 2) / 2, MathF.Round(exact.Y * 2) / 2);
        var lean = MathF.Round(exactLean * 4) / 4;
        if (Clip.Fades) Fade(MathF.Round(Clip.FadeAt(now / (double)rate + Phase) * 20) / 20);
        // A pose held still touches nothing, so the canvas has nothing to repaint.
        if (offset == added && lean == leaned && turn == turned) return;
        var o = GameObject;
        o.Position += offset - added;
        o.Rotation += lean - leaned;
        if (turn != turned) o.FlipX = !o.FlipX;
        added = offset;
        leaned = lean;
        turned = turn;
    }

    protected internal override void OnHide() => TakeBack();

    private void Fade(float fade)
    {
        if (fade == faded || GameObject.GetComponent<Image>() is not { } image) return;
        drawnAlpha ??= image.Color.A;
        image.Color = image.Color.WithAlpha(drawnAlpha.Value * (1 - fade));
        faded = fade;
    }

    private void TakeBack()
    {
        Fade(0);
        var o = GameObject;
        o.Position -= added;
        o.Rotation -= leaned;
        if (turned) o.FlipX = !o.FlipX;
        added = Vec2.Zero;
        leaned = 0;
        turned = false;
        step = -1;
    }
}
