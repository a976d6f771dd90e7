using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Scenes.Common;

/// <summary>
/// What every playable scene is made of: a drawn world (wider than the screen when it pans), the
/// interface canvas with the top bar, the warning, bubble, flash, tip and game-over templates, and the
/// context its action buttons are wired to. A scene builder starts with <see cref="Begin"/>, adds its
/// things, and ends with <see cref="Finish"/>.
/// </summary>
public sealed class SceneKit
{
    public const float ScreenWidth = 1280;
    public const float ScreenHeight = 720;

    private SceneKit(Scene scene, GameObject world, GameObject canvas, Hud hud, GameObject caution, GameObject bubble,
        GameObject flash, GameObject tip, GameObject gameOver, CameraMotion? camera)
    {
        Scene = scene;
        World = world;
        Canvas = canvas;
        Hud = hud;
        Caution = caution;
        Bubble = bubble;
        Flash = flash;
        Tip = tip;
        GameOver = gameOver;
        Camera = camera;
        Context = new ActionContext
        {
            Property = hud.Property,
            DayTimeWeek = hud.Clock,
            Money = hud.Money,
            CautionCanvas_Go = caution,
            ChatImageCanvas = bubble,
            FlashAfterAcitve = flash,
        };
        // A member of staff who quits overnight says goodbye in a bubble of the scene.
        hud.Clock.ChatImageCanvas = bubble;
    }

    public Scene Scene { get; }
    /// <summary>The drawn place, in world space: the camera pans over it when it is wider than the screen.</summary>
    public GameObject World { get; }
    /// <summary>The interface canvas, 1280 x 720, fixed on the screen.</summary>
    public GameObject Canvas { get; }
    public Hud Hud { get; }
    public GameObject Caution { get; }
    public GameObject Bubble { get; }
    public GameObject Flash { get; }
    public GameObject Tip { get; }
    public GameObject GameOver { get; }
    public CameraMotion? Camera { get; }
    public ActionContext Context { get; }

    /// <summary>
    /// Starts a scene named <paramref name="name"/> drawn on <paramref name="background"/> (an art path
    /// such as "rooms/badhome"), <paramref name="worldWidth"/> wide. A wider world gets drag panning.
    /// </summary>
    public static SceneKit Begin(string name, string background, float worldWidth = ScreenWidth)
    {
        var scene = new Scene(name);
        var world = new GameObject("World", scene.Root) { Size = new Vec2(worldWidth, ScreenHeight), Pivot = Vec2.Zero, WorldSpace = true };
        world.Add(new Image { Sprite = background, Color = Rgba.White, RaycastTarget = true });
        CameraMotion? camera = null;
        if (worldWidth > ScreenWidth) camera = world.Add(new CameraMotion { MinX = 0, MaxX = worldWidth - ScreenWidth });

        var caution = Templates.Caution();
        var bubble = Templates.Bubble();
        var flash = Templates.Flash();
        var tip = Templates.Tip();
        var gameOver = Templates.GameOver();
        var canvas = new GameObject("Canvas", scene.Root) { Size = new Vec2(ScreenWidth, ScreenHeight), Pivot = Vec2.Zero, IsCanvas = true };
        var hud = HudBar.Create(canvas, caution, gameOver);
        return new SceneKit(scene, world, canvas, hud, caution, bubble, flash, tip, gameOver, camera);
    }

    /// <summary>Ends the scene: its place on the town map, the start fade and Esc. Returns the scene to register.</summary>
    public Scene Finish(ScenePoint? point = null)
    {
        var pointObject = new GameObject("ScenePoint", Scene.Root);
        pointObject.Add(point ?? new ScenePoint());
        SceneStart.Add(Scene);
        return Scene;
    }
}
