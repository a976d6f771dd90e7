using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes;

/// <summary>
/// The two arrows at the sides of a room wider than the screen: each shows while there is more room
/// that way, and a click glides the view one step over. Dragging the room does the same by hand.
/// </summary>
public sealed class RoomPanArrows : Component
{
    public CameraMotion? Motion;
    public GameObject? Left;
    public GameObject? Right;
    /// <summary>How far one click moves the view.</summary>
    public float Step = 640;

    private float? target;

    // A room opens with panning on: a menu or tutorial left behind by the last scene must not keep it locked.
    // The tutorial switches it off again on its own.
    protected internal override void OnLoad() => CameraMotion.Enabled = true;

    public void PanLeft() => PanBy(-Step);

    public void PanRight() => PanBy(Step);

    private void PanBy(float dx)
    {
        var scene = SceneManager.Active;
        if (scene == null || Motion == null || !CameraMotion.Enabled) return;
        target = Math.Clamp((target ?? scene.Camera.X) + dx, Motion.MinX, Motion.MaxX);
    }

    protected internal override void OnFrame()
    {
        var scene = SceneManager.Active;
        if (scene == null || Motion == null) return;
        var input = Engine.Current.Input;
        // A drag takes over from a glide.
        if (input.LeftHeld && !input.LeftPressed && input.PointerDelta.X != 0) target = null;
        if (target is { } t)
        {
            var x = scene.Camera.X + (t - scene.Camera.X) * GameTime.Step(8);
            if (MathF.Abs(t - x) < 0.5f)
            {
                x = t;
                target = null;
            }
            scene.Camera = new Vec2(x, scene.Camera.Y);
        }
        var cam = scene.Camera.X;
        Left?.SetActive(CameraMotion.Enabled && cam > Motion.MinX + 1);
        Right?.SetActive(CameraMotion.Enabled && cam < Motion.MaxX - 1);
    }
}
