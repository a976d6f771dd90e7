using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>The bomb: every brick on the screen breaks at once (each scores, counts and lets its own effect loose), and the screen shakes.</summary>
public sealed class BombEffect : Component
{
    public ScreenShake? Shake;
    public SoundClip? BoomClip;

    protected internal override void OnFirstFrame()
    {
        Ui.AudioControll.PlayAudioWithClip(GameObject, BoomClip);
        Shake?.Start();
        foreach (var brick in SmallGame1Controller.AllBricks.ToArray())
        {
            // A brick already on its way out (broken, or off the screen) has had its say.
            if (brick.GameObject.Destroyed) continue;
            brick.life = 0;
            Objects.Destroy(brick.GameObject);
        }
        Objects.Destroy(GameObject, 0.6f);
    }
}
