using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>A special brick that, broken, sends eight balls from its start points toward its aim points.</summary>
public sealed class SplitBrick : Component
{
    public GameObject? SpawnBall;
    /// <summary>Eight start points (children, world positions by where they stand on the screen).</summary>
    public GameObject? SpawnPos;
    public GameObject? TargetPos;
    public const int Balls = 8;

    protected internal override void OnRemoval()
    {
        if (SceneManager.Unloading || TheBrick.Of(GameObject) is not { life: <= 0 }) return;
        if (SpawnBall == null || SpawnPos == null || TargetPos == null || GameObject.Parent is not { Destroyed: false } parent) return;
        var world = SceneManager.Active!.Physics;
        for (var i = 0; i < Balls && i < SpawnPos.Children.Count && i < TargetPos.Children.Count; i++)
        {
            var ball = Objects.Instantiate(SpawnBall, parent);
            world.Place(ball, world.PositionOf(SpawnPos.GetChild(i)));
            ball.Rotation = 0;
            if (ball.GetComponent<SpawnBall>() is { } s) s.target = world.PositionOf(TargetPos.GetChild(i));
        }
    }
}
