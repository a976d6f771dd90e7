using IndieDream.Platform;

namespace IndieDream.Bench;

/// <summary>A stand-in for a typical per-frame component: a little arithmetic and two property writes.</summary>
internal sealed class Spinner : Component
{
    private float phase;
    private Vec2 home;

    public static long FramesRun;

    protected override void OnLoad()
    {
        home = GameObject.Position;
        phase = home.X * 0.01f;
    }

    protected override void OnFrame()
    {
        phase += Engine.Current.DeltaTime * 2f;
        GameObject.Rotation = phase * 57.29578f % 360f;
        GameObject.Position = new Vec2(home.X, home.Y + MathF.Sin(phase) * 4f);
        FramesRun++;
    }
}
