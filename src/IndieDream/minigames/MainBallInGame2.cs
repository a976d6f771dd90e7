/*
 * Counts fired-ball hits in the controller's shared HitTime, flashes the face on each, and ends
 * the game through the controller when this ball leaves the view.
 */
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>The ball to keep up: every fired ball that touches it is a hit; falling out of the screen ends the game.</summary>
public sealed class MainBallInGame2 : Component
{
    public const string FiredBallName = "SpawnBall";

    public SmallGame2Controller? Controller;
    public Image? Face;
    public SoundClip? HitClip;

    private float flash;
    private Rgba color;

    protected internal override void OnFirstFrame()
    {
        if (Face != null) color = Face.Color;
    }

    protected internal override void OnContact(GameObject other)
    {
        // Contacts after the game has ended leave HitTime as it was.
        if (!other.Name.Contains(FiredBallName, StringComparison.Ordinal) || SmallGame2Controller.ifGame2Over) return;
        SmallGame2Controller.HitTime++;
        flash = 0.15f;
        AudioControll.PlayAudioWithClip(GameObject, HitClip);
    }

    protected internal override void OnFrame()
    {
        if (flash <= 0 || Face == null) return;
        // Stopping at exactly 0 makes the last blend restore the starting color; at 0.075 left,
        // the face is halfway to white.
        flash = MathF.Max(0, flash - GameTime.Delta);
        Face.Color = Rgba.Lerp(color, Rgba.White, flash / 0.15f);
    }

    protected internal override void OnLeaveView()
    {
        Controller?.EndGame();
        Objects.Destroy(GameObject);
    }
}
