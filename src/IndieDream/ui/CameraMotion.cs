using IndieDream.Platform;

namespace IndieDream.Ui;

/// <summary>
/// Drag panning of the scene camera over a room wider than the screen, in canvas units. The bounds
/// are applied before the frame's movement, so a drag may carry the view one frame past an edge and
/// it springs back on the next.
/// </summary>
public sealed class CameraMotion : Component
{
    /// <summary>
    /// True when nothing holds panning: a spread menu holds it while it is spread, the tutorial until
    /// it ends. A hold is kept for the run by the engine, and one whose object is gone no longer counts,
    /// so a menu left open when its scene went away never locks the next one.
    /// </summary>
    public static bool Enabled
    {
        get
        {
            Holds.RemoveWhere(Gone);
            return Holds.Count == 0;
        }
    }

    // A scene's unloading marks only the tops of its tree as destroyed: a holder deep inside it (the studio's opening
    // form) is gone when any of its parents is.
    private static bool Gone(GameObject holder)
    {
        for (var o = holder; o != null; o = o.Parent)
            if (o.Destroyed) return true;
        return false;
    }

    /// <summary>Panning stays off until <paramref name="holder"/> lets go (or is gone).</summary>
    public static void Hold(GameObject holder) => Holds.Add(holder);

    public static void Release(GameObject holder) => Holds.Remove(holder);

    /// <summary>Lets go of every hold: a new game starts with panning on.</summary>
    public static void ReleaseAll() => Holds.Clear();

    private static HashSet<GameObject> Holds => Engine.Current.Run.Of<PanHolds>().Holders;

    private sealed class PanHolds
    {
        public readonly HashSet<GameObject> Holders = new();
    }

    /// <summary>Touch panning factor (kept for touch hosts; the desktop feeds the mouse).</summary>
    public float speed = 1f;
    /// <summary>Mouse panning factor: 1 keeps the room under the pointer.</summary>
    public float MouseSpeed = 1f;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;

    /// <summary>
    /// One frame of a glide of the view toward <paramref name="targetX"/> (k = 8); true once it is there.
    /// The pan arrows and menus that need their furniture in view move the camera this way.
    /// </summary>
    public static bool GlideToward(Scene scene, float targetX)
    {
        var x = scene.Camera.X + (targetX - scene.Camera.X) * GameTime.Step(8);
        var arrived = MathF.Abs(targetX - x) < 0.5f;
        scene.Camera = new Vec2(arrived ? targetX : x, scene.Camera.Y);
        return arrived;
    }

    /// <summary>The camera x that is nearest <paramref name="x"/> within the bounds.</summary>
    public float ClampX(float x) => Math.Clamp(x, MinX, Math.Max(MinX, MaxX));

    protected internal override void OnFrame()
    {
        var scene = SceneManager.Active;
        if (scene == null) return;
        var cam = scene.Camera;
        if (cam.X >= MaxX || cam.X <= MinX || cam.Y >= MaxY || cam.Y <= MinY)
        {
            scene.Camera = new Vec2(ClampX(cam.X), Math.Clamp(cam.Y, MinY, Math.Max(MinY, MaxY)));
        }

        var input = Engine.Current.Input;
        // The press frame's delta is the jump to where the button went down, not a drag.
        if (!Enabled || !input.LeftHeld || input.LeftPressed) return;
        var d = input.PointerDelta;
        // An axis without room to move stays put instead of shaking by one frame's drag.
        var dx = MaxX > MinX ? -d.X * MouseSpeed : 0;
        var dy = MaxY > MinY ? -d.Y * MouseSpeed : 0;
        scene.Camera = new Vec2(scene.Camera.X + dx, scene.Camera.Y + dy);
    }
}
