namespace IndieDream.Platform;

/// <summary>A named set of sprite frames played in a loop.</summary>
[SharedByCopies]
public sealed class AnimationController
{
    public AnimationController(string name, float framesPerSecond, params string[] frames)
    {
        Name = name;
        FramesPerSecond = framesPerSecond;
        Frames = frames;
    }

    public string Name { get; }
    public float FramesPerSecond { get; }
    public IReadOnlyList<string> Frames { get; }
}
