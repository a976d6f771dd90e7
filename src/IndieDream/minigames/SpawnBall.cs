using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>A ball of the brick breaker: launched once toward its target, it bounces until its <see cref="life"/>-th contact.</summary>
public sealed class SpawnBall : Component
{
    public float Speed = 16;
    /// <summary>The world point it flies toward, set by whoever makes it.</summary>
    public Vec2 target;
    public Vec2 targetV3;
    public RigidBody2D? rigid;
    /// <summary>The contacts it survives: it is gone on this one.</summary>
    public int life = 8;

    // Hundreds of balls may touch something in one frame; one click a frame says it as well as a hundred.
    private static long clickedFrame = -1;

    protected internal override void OnFirstFrame()
    {
        var world = SceneManager.Active!.Physics;
        targetV3 = Direction(target - world.PositionOf(GameObject));
        if (rigid != null) rigid.Velocity = targetV3 * Speed;
    }

    /// <summary>The unit direction of <paramref name="d"/>, or none when it is too short to have one.</summary>
    public static Vec2 Direction(Vec2 d)
    {
        var length = d.Length;
        return length <= 0.00001f ? Vec2.Zero : d / length;
    }

    protected internal override void OnContact(GameObject other)
    {
        if (GameTime.Frame != clickedFrame)
        {
            clickedFrame = GameTime.Frame;
            AudioControll.PlayAudioNormal(GameObject);
        }
        var was = life;
        life--;
        if (was == 1) Objects.Destroy(GameObject);
    }
}
