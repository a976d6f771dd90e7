using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>A short shake of the camera over the play field (a bomb), easing out; the physics does not feel it.</summary>
public sealed class ScreenShake : Component
{
    public float Duration = 0.45f;
    /// <summary>The widest swing, in screen units.</summary>
    public float Amplitude = 14;

    private float left;

    public void Start() => left = Duration;

    protected internal override void OnFrame()
    {
        if (SceneManager.Active is not { } scene) return;
        if (left <= 0)
        {
            if (scene.Camera != Vec2.Zero) scene.Camera = Vec2.Zero;
            return;
        }
        left = MathF.Max(0, left - GameTime.Delta);
        var strength = Amplitude * left / Duration;
        var t = (float)GameTime.Now * 60;
        scene.Camera = new Vec2(MathF.Sin(t * 1.7f) * strength, MathF.Cos(t * 2.3f) * strength);
    }
}
