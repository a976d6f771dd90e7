using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>A fired ball of the ball game: one push toward its target as it starts, gone once off the screen.</summary>
public sealed class SpawnBall2 : Component
{
    /// <summary>The push, a force acting through one physics step.</summary>
    public float Speed = 1500;
    public Vec2 target;
    public Vec2 targetV3;
    public RigidBody2D? rigid;

    protected internal override void OnFirstFrame()
    {
        AudioControll.PlayAudioNormal(GameObject);
        var world = SceneManager.Active!.Physics;
        targetV3 = SpawnBall.Direction(target - world.PositionOf(GameObject));
        rigid?.AddForce(targetV3 * Speed);
    }

    protected internal override void OnLeaveView() => Objects.Destroy(GameObject);
}
