using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes;

/// <summary>
/// The two arrows at the sides of a room wider than the screen: each shows while there is more room
/// that way, and a click (or the arrow key) glides the view one step over. Dragging the room does the same by hand; a
/// drag that starts on a piece of furniture pans the room and does not open the furniture's menu.
/// </summary>
public sealed class RoomPanArrows : Component
{
    public CameraMotion? Motion;
    public GameObject? Left;
    public GameObject? Right;
    /// <summary>How far one click moves the view.</summary>
    public float Step = 640;

    /// <summary>How far the pointer may wander during a press that still counts as a click.</summary>
    public float ClickSlop = 10;

    private float? target;
    private float dragged;
    private Button? held;

    public void PanLeft() => PanBy(-Step);

    public void PanRight() => PanBy(Step);

    /// <summary>Glides the view until its left edge is at <paramref name="cameraX"/> (as far as the room goes).</summary>
    public void PanTo(float cameraX)
    {
        if (Motion == null || !CameraMotion.Enabled) return;
        target = Motion.ClampX(cameraX);
    }

    private void PanBy(float dx)
    {
        var scene = SceneManager.Active;
        if (scene == null || Motion == null || !CameraMotion.Enabled) return;
        target = Motion.ClampX((target ?? scene.Camera.X) + dx);
    }

    protected internal override void OnFrame()
    {
        var scene = SceneManager.Active;
        if (scene == null || Motion == null) return;
        var input = Engine.Current.Input;
        // A drag takes over from a glide.
        if (input.LeftHeld && !input.LeftPressed && input.PointerDelta.X != 0) target = null;
        GuardDrag(input);
        // The arrow keys do what the arrows do, unless a text field is taking them.
        if (Engine.Current.Ui.Focus == null)
        {
            if (input.Keys.Contains(Key.Left)) PanLeft();
            if (input.Keys.Contains(Key.Right)) PanRight();
        }
        if (target is { } t && CameraMotion.GlideToward(scene, t)) target = null;
        var cam = scene.Camera.X;
        Left?.SetActive(CameraMotion.Enabled && cam > Motion.MinX + 1);
        Right?.SetActive(CameraMotion.Enabled && cam < Motion.MaxX - 1);
    }

    // The furniture moves along under the pointer while the room is dragged, so the release would land
    // on it and open its menu: the pressed thing stops taking clicks once the press has become a drag.
    private void GuardDrag(InputState input)
    {
        if (input.LeftHeld)
        {
            if (input.LeftPressed) dragged = 0;
            else dragged += MathF.Abs(input.PointerDelta.X) + MathF.Abs(input.PointerDelta.Y);
            var captured = Engine.Current.Ui.Captured;
            if (held == null && captured != null && captured.GameObject.InWorldSpace && CameraMotion.Enabled && dragged > ClickSlop)
            {
                held = captured;
                held.Interactable = false;
            }
            return;
        }
        if (held == null) return;
        held.Interactable = true;
        held = null;
    }
}
