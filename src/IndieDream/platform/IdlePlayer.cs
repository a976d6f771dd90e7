namespace IndieDream.Platform;

/// <summary>
/// Plays an <see cref="IdleClip"/> on the object it sits on, on game time, a few steps a second (the window
/// repaints only the frames that changed). It adds its move to whatever else places the object and takes it
/// back before the next, so a timetable that moves a person or a hover that lifts them still holds. A pose
/// that names a drawn pose lays that picture over the object, turned and mirrored as the object is. Nothing
/// moves where no window draws the scene: headless runs and tests see the same scene, frame for frame.
/// </summary>
public sealed class IdlePlayer : Component
{
    /// <summary>Steps a second: a breath or a glance reads well at this rate and the canvas rests in between.</summary>
    public const int Rate = 10;

    /// <summary>The name of the object that carries a drawn pose over the figure.</summary>
    public const string DrawnPose = "DrawnPose";

    public IdleClip? Clip;
    /// <summary>Where in the loop this figure starts, so two people playing one clip do not move in step.</summary>
    public float Phase;

    private Vec2 added;
    private float leaned;
    private bool turned;
    private long step = -1;
    private float faded;
    private float? drawnAlpha;
    // The drawn pose laid over the figure: made the first time a window shows one, and hidden between.
    private GameObject? pose;
    private string? showing;

    protected internal override void OnFrame()
    {
        if (Clip == null || !Engine.Current.Drawn) return;
        var rate = Clip.Rate;
        var now = (long)Math.Floor(Engine.Current.Time * rate);
        if (now == step) return;
        step = now;
        var (exact, exactLean, turn, show) = Clip.At(now / (double)rate + Phase);
        if (show != null && Clip.Over != null && GameObject.GetComponent<Image>()?.Sprite != Clip.Over) show = null;
        if (show != showing) Show(show);
        else if (showing != null) Follow();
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
        if (showing != null) Follow();
    }

    protected internal override void OnHide() => TakeBack();

    /// <summary>
    /// Puts the object back as it stands at rest, for whatever places it outright (a timetable, the cat finding a
    /// new spot): the clip goes on from there at its next step.
    /// </summary>
    public static void Rest(GameObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is IdlePlayer player) player.TakeBack();
        }
    }

    private void Fade(float fade)
    {
        if (fade == faded || GameObject.GetComponent<Image>() is not { } image) return;
        drawnAlpha ??= image.Color.A;
        image.Color = image.Color.WithAlpha(drawnAlpha.Value * (1 - fade));
        faded = fade;
    }

    private void Show(string? sprite)
    {
        showing = sprite;
        if (sprite == null)
        {
            pose?.SetActive(false);
            return;
        }
        if (pose == null)
        {
            pose = new GameObject(DrawnPose, GameObject);
            pose.Add(new Image { RaycastTarget = false });
        }
        pose.Require<Image>().Sprite = sprite;
        Follow();
        pose.SetActive(true);
    }

    // The drawn pose covers the figure exactly: same box, same pivot, same turn and mirror, same light.
    private void Follow()
    {
        if (pose == null) return;
        var o = GameObject;
        pose.Size = o.Size;
        pose.Pivot = o.Pivot;
        pose.Position = o.Pivot * o.Size;
        pose.Rotation = o.Rotation;
        pose.FlipX = o.FlipX;
        if (o.GetComponent<Image>() is { } art && pose.GetComponent<Image>() is { } drawn)
        {
            drawn.Lit = art.Lit;
            drawn.Color = art.Color;
            drawn.PreserveAspect = art.PreserveAspect;
        }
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
        showing = null;
        pose?.SetActive(false);
    }
}
