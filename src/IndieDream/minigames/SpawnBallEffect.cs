using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>The fan: for three seconds balls fly from the shooting point toward each of its aim points in turn.</summary>
public sealed class SpawnBallEffect : Component
{
    public const float Lasts = 3;

    /// <summary>Where the balls start, in screen units.</summary>
    public Vec2 SpawnPos;
    public GameObject? SpawnBall;
    /// <summary>Aim points (children), by where they stand on the screen.</summary>
    public GameObject? TargetPositions;
    public float spawnInterval = 0.2f;
    public float spawnTimer;

    private float age;
    public SoundClip? StartClip;

    protected internal override void OnFirstFrame() => Ui.AudioControll.PlayAudioWithClip(GameObject, StartClip);

    protected internal override void OnFrame()
    {
        if (ArcadePause.Paused) return;
        age += GameTime.Delta;
        if (age >= Lasts)
        {
            Objects.Destroy(GameObject);
            return;
        }
        if (SpawnBall == null || TargetPositions == null || GameObject.Parent is not { } parent) return;
        var world = SceneManager.Active!.Physics;
        foreach (var aim in TargetPositions.Children)
        {
            spawnTimer += GameTime.Delta;
            if (spawnTimer < spawnInterval) continue;
            var ball = Objects.Instantiate(SpawnBall, parent);
            world.Place(ball, world.ScreenToWorld(SpawnPos));
            ball.Rotation = 0;
            if (ball.GetComponent<SpawnBall>() is { } s) s.target = world.PositionOf(aim);
            spawnTimer = 0;
        }
    }
}
