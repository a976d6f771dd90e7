using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>Drag panning of the scene camera over a room wider than the screen.</summary>
public sealed class CameraMotion : Component
{
    /// <summary>Menus switch panning off while they are open.</summary>
    public static bool Enabled = true;

    public float speed = 1f;
    public float MouseSpeed = 1f;
    public float MinX;
    public float MaxX;

    protected internal override void OnFrame()
    {
        var scene = SceneManager.Active;
        if (scene == null) return;
        var cam = scene.Camera;
        if (cam.X >= MaxX || cam.X <= MinX) scene.Camera = new Vec2(Math.Clamp(cam.X, MinX, MaxX), cam.Y);
        var input = Engine.Current.Input;
        if (Enabled && input.LeftHeld && !input.LeftPressed)
        {
            scene.Camera = new Vec2(scene.Camera.X - input.PointerDelta.X * MouseSpeed, scene.Camera.Y);
        }
    }
}
