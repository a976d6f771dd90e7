namespace IndieDream.Platform;

/// <summary>Plays a figure's frames: the controller is a named set of sprites shown in turn.</summary>
public sealed class Animator : Component
{
    public AnimationController? Controller;
    private float clock;

    public int FrameIndex { get; private set; }

    protected internal override void OnFrame()
    {
        var c = Controller;
        if (c == null || c.Frames.Count == 0) return;
        clock += GameTime.Delta;
        var frame = (int)(clock * c.FramesPerSecond) % c.Frames.Count;
        FrameIndex = frame;
        var image = GameObject.GetComponent<Image>();
        if (image != null) image.Sprite = c.Frames[frame];
    }

    /// <summary>Swaps in another controller and restarts it.</summary>
    public void Play(AnimationController controller)
    {
        Controller = controller;
        clock = 0;
        FrameIndex = 0;
        var image = GameObject.GetComponent<Image>();
        if (image != null && controller.Frames.Count > 0) image.Sprite = controller.Frames[0];
    }
}
