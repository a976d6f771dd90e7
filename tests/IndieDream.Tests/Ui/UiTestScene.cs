/*
 * Supplies the interface tests with two scenes and with direct references to the objects in them.
 * Register hands the engine the two build methods, and the fields are filled when the engine runs
 * one of them. Build makes the templates first, because the bar and the tip button are given them,
 * then the room with its menus, then the canvas. Tests find objects by names and positions set
 * here, so changing either affects them.
 */
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;

namespace IndieDream.Tests.Ui;

/// <summary>
/// A small room built with the shared kit: a wide world with a bed and a desk that open menus, the top
/// bar, and the templates. A second, bare scene checks what survives a scene load.
/// </summary>
public sealed class UiTestScene
{
    public const string Name = "UiTestScene";
    public const string Other = "UiOtherScene";

    /// <summary>A clip long enough to outlast a menu's folding.</summary>
    public static readonly SoundClip LongClip = new("long", new short[SoundClip.SampleRate * 2]);

    /// <summary>
    /// These fields are null until a scene has been built, and building again replaces them.
    /// BuildOther renews only the templates, so Hud, the menus and Camera then still point into the
    /// room built before.
    /// </summary>
    public GameObject Caution = null!;
    public GameObject Bubble = null!;
    public GameObject Flash = null!;
    public GameObject TipTemplate = null!;
    public GameObject GameOver = null!;
    public Hud Hud = null!;
    public ShowVerticalLayOut BedMenu = null!;
    public ShowVerticalLayOut DeskMenu = null!;
    public CameraMotion Camera = null!;
    public int Slept;

    /// <summary>
    /// Only registers the builders; nothing is created until a scene is opened. Both share the one
    /// fixture returned here.
    /// </summary>
    public static UiTestScene Register(Engine engine)
    {
        var fixture = new UiTestScene();
        engine.RegisterScene(Name, fixture.Build);
        engine.RegisterScene(Other, fixture.BuildOther);
        return fixture;
    }

    /// <summary>
    /// Handler of the bed's Sleep row; the count lets a test tell one run from none or two.
    /// </summary>
    public void Sleep() => Slept++;

    private void Templates()
    {
        Caution = Scenes.Common.Templates.Caution();
        Bubble = Scenes.Common.Templates.Bubble();
        Flash = Scenes.Common.Templates.Flash();
        TipTemplate = Scenes.Common.Templates.Tip();
        // Created without a parent, so it is in no scene by itself. It has the full 1280 by 720 of
        // the canvas and lies on the modal layer.
        GameOver = new GameObject("GameOverScreen") { IsCanvas = true, Layer = Layers.Modal, Pivot = Vec2.Zero, Size = new Vec2(1280, 720) };
        GameOver.Add(new Image { Color = Palette.Navy });
    }

    private Scene Build()
    {
        Templates();
        var scene = new Scene(Name);
        var room = new GameObject("Room", scene.Root) { Size = new Vec2(1920, 720), Pivot = Vec2.Zero, WorldSpace = true };
        room.Add(new Image { Color = Palette.Cream, RaycastTarget = true });
        // The room is 1920 wide and the screen 1280, which leaves 640 to pan. MaxX has to change
        // with the room's width.
        Camera = room.Add(new CameraMotion { MinX = 0, MaxX = 640 });

        var bed = Menus.Clickable(room, "Bed", null, new Vec2(300, 500), new Vec2(240, 140), "床");
        // Sleep has a handler and a hint. Nap has neither, which makes it a row whose sound can be
        // tested without side effects.
        BedMenu = Menus.Create(bed, new[]
        {
            new MenuEntry("Sleep", "睡觉", "sleep", Sleep, "体力+50，8小时"),
            new MenuEntry("Nap", "小睡", "sleep"),
        }, "床");
        var desk = Menus.Clickable(room, "Desk", null, new Vec2(1000, 460), new Vec2(200, 120), "书桌");
        DeskMenu = Menus.Create(desk, new[] { new MenuEntry("Study", "学习", "computer") });

        var canvas = new GameObject("Canvas", scene.Root) { Size = new Vec2(1280, 720), Pivot = Vec2.Zero, IsCanvas = true };
        Hud = HudBar.Create(canvas, Caution, GameOver);
        var tip = Widgets.Button(canvas, "OpenTip", "?", new Vec2(1240, 110), new Vec2(44, 44), style: ButtonStyle.Round);
        var tipComponent = tip.GameObject.Add(new Tip { TipCanvas = TipTemplate, TipContent = "点一下家具打开菜单" });
        // Wired up afterwards because the Tip component is added to the button's own object, which
        // must exist first.
        tip.OnClick = tipComponent.OpenTip;
        Widgets.NameInput(canvas, "NameInput", new Vec2(640, 300), new Vec2(320, 52), "名字");
        SceneStart.Add(scene);
        return scene;
    }

    /// <summary>
    /// Has no room, menus, bar or CameraMotion, so a test can see what static state is left when
    /// the scene with the menus goes.
    /// </summary>
    private Scene BuildOther()
    {
        Templates();
        var scene = new Scene(Other);
        var canvas = new GameObject("Canvas", scene.Root) { Size = new Vec2(1280, 720), Pivot = Vec2.Zero, IsCanvas = true };
        Widgets.Panel(canvas, "Board", new Vec2(640, 360), new Vec2(400, 200));
        SceneStart.Add(scene);
        return scene;
    }
}
