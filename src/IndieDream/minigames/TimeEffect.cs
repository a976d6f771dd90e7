using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>The freeze: for five seconds no brick drifts, new ones included; a ring of frost grows and fades meanwhile.</summary>
public sealed class TimeEffect : Component
{
    public int effectTime = 5;
    public float timer;
    public Image? Look;
    /// <summary>How far the ring grows (its scale), as far as the screen needs.</summary>
    public float GrowTo = 100;
    public SoundClip? StartClip;

    protected internal override void OnFirstFrame() => Ui.AudioControll.PlayAudioWithClip(GameObject, StartClip);

    protected internal override void OnFrame()
    {
        if (ArcadePause.Paused) return;
        timer += GameTime.Delta;
        if (timer > effectTime)
        {
            Objects.Destroy(GameObject);
            return;
        }
        foreach (var brick in SmallGame1Controller.AllBricks) brick.ifTranslate = false;
        var f = Math.Clamp(GameTime.Delta, 0, 1);
        var s = GameObject.Scale;
        GameObject.Scale = new Vec2(s.X + (GrowTo - s.X) * f, s.Y + (GrowTo - s.Y) * f);
        if (Look != null) Look.Color = Rgba.Lerp(Look.Color, Rgba.Clear, f);
    }

    protected internal override void OnRemoval()
    {
        foreach (var brick in SmallGame1Controller.AllBricks) brick.ifTranslate = true;
    }
}
