using IndieDream.Core;
using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;
using UiButton = IndieDream.Platform.Button;

namespace IndieDream.Scenes.Machines;

/// <summary>
/// What both machines are made of: an upright screen, its backdrop, the play field the player taps, the
/// layer the bricks and balls live in (under a camera that can shake), the score bar, the walls, the
/// pause box and the warning. A machine's builder begins with <see cref="Begin"/> and adds its pieces.
/// </summary>
public sealed class ArcadeKit
{
    public const float Width = 720;
    public const float Height = 1280;
    /// <summary>The score bar across the top; the field's top wall runs along its lower edge.</summary>
    public const float BarHeight = 150;
    public const float WallThickness = 24;
    public static readonly Vec2 Screen = new(Width, Height);
    public static readonly Rgba Neon = Rgba.Hex("#E85A9A");
    public static readonly Rgba Glass = Rgba.Hex("#1C1830");

    private ArcadeKit(Scene scene, GameObject playField, GameObject pieces, GameObject canvas, GameObject bar, GameObject caution, ArcadePause pause)
    {
        Scene = scene;
        PlayField = playField;
        Pieces = pieces;
        Canvas = canvas;
        Bar = bar;
        Caution = caution;
        Pause = pause;
    }

    public Scene Scene { get; }
    public GameObject PlayField { get; }
    public GameObject Pieces { get; }
    public GameObject Canvas { get; }
    public GameObject Bar { get; }
    public GameObject Caution { get; }
    public ArcadePause Pause { get; }
    public PhysicsWorld World => Scene.Physics;

    public static ArcadeKit Begin(string name, string backdrop, Rgba accent)
    {
        var scene = new Scene(name) { Portrait = true, Background = Glass };
        scene.Root.Size = Screen;
        scene.Physics.PixelsPerUnit = 40;
        var back = new GameObject("Backdrop", scene.Root) { Pivot = Vec2.Zero, Size = Screen };
        back.Add(new Image { Sprite = backdrop, PreserveAspect = false, RaycastTarget = false, Lit = false });

        // The whole screen takes taps; the buttons drawn over it take their own clicks.
        var field = new GameObject("PlayField", scene.Root) { Pivot = Vec2.Zero, Size = Screen };
        field.Add(new Image { Color = Rgba.Clear, RaycastTarget = true, Lit = false });
        field.Add(new UiButton { HoverTint = Rgba.White, PressedTint = Rgba.White });

        var pieces = new GameObject("Pieces", scene.Root) { Pivot = Vec2.Zero, Size = Screen, WorldSpace = true };
        pieces.Add(new ScreenShake());

        var canvas = new GameObject("Canvas", scene.Root) { Pivot = Vec2.Zero, Size = Screen, IsCanvas = true };
        var bar = new GameObject("ScoreBar", canvas) { Pivot = Vec2.Zero, Size = new Vec2(Width, BarHeight), Layer = Layers.Hud };
        bar.Add(new Image { Color = Glass.WithAlpha(0.86f), GradientBottom = Glass.WithAlpha(0.6f), RaycastTarget = false, Lit = false });
        var line = new GameObject("Glow", bar) { Pivot = Vec2.Zero, Position = new Vec2(0, BarHeight - 4), Size = new Vec2(Width, 4) };
        line.Add(new Image { Color = accent, RaycastTarget = false, Lit = false });

        var caution = Templates.Caution();
        caution.Position = new Vec2(Width / 2, BarHeight + 80);

        var pauseObject = new GameObject("ArcadePause", canvas) { Size = Vec2.Zero };
        pauseObject.Add(new SoundSource());
        var pause = pauseObject.Add(new ArcadePause { PauseClip = ArcadeSounds.Pause });
        var kit = new ArcadeKit(scene, field, pieces, canvas, bar, caution, pause);
        kit.PauseBox();
        Widgets.Button(bar, "Pause", DialogueLines.One("ArcadePause"), new Vec2(Width - 70, 44), new Vec2(112, 52), pause.Pause,
            style: ButtonStyle.Secondary, fontSize: 22);
        if (Engine.CurrentOrNull is { } engine) engine.Ui.Escape = pause.Escape;
        return kit;
    }

    /// <summary>A text of the score bar, in the machine's bright type.</summary>
    public Label BarText(string name, Vec2 centre, Vec2 size, float fontSize = 26, Rgba? color = null, TextAlign align = TextAlign.Left) =>
        Widgets.Caption(Bar, name, "", centre, size, fontSize, color ?? Palette.Paper, align);

    /// <summary>
    /// The walls the balls bounce off: left, right, the top along the score bar, and the floor when
    /// <paramref name="floor"/>; each held on its edge of the screen, drawn as a neon strip.
    /// </summary>
    public void Walls(bool floor, Rgba color)
    {
        var top = 1 - BarHeight / Height;
        Wall("LeftWall", new Vec2(0, 0.5f), new Vec2(WallThickness, Height * 2), color);
        Wall("RightWall", new Vec2(1, 0.5f), new Vec2(WallThickness, Height * 2), color);
        Wall("TopWall", new Vec2(0.5f, top), new Vec2(Width + 2 * WallThickness, WallThickness), color);
        if (floor) Wall("BottomWall", new Vec2(0.5f, 0), new Vec2(Width + 2 * WallThickness, WallThickness), color);
    }

    private void Wall(string name, Vec2 viewport, Vec2 size, Rgba color)
    {
        var wall = new GameObject(name, Pieces) { Size = size };
        wall.Add(new Image { Color = color.WithAlpha(0.55f), RaycastTarget = false, Lit = false });
        wall.Add(new Collider2D { Restitution = 1 });
        wall.Add(new ChangeColliderSize { Screenpostion = viewport });
    }

    /// <summary>The start hint: a card in the middle of the field with its lines.</summary>
    public GameObject Hint(string section, float y)
    {
        var lines = DialogueLines.Get(section);
        var height = 60 + lines.Count * 44;
        var hint = Widgets.Panel(Canvas, "NewPlay", new Vec2(Width / 2, y), new Vec2(640, height), Glass.WithAlpha(0.88f), 20, edge: false);
        hint.Add(new Outline { Color = Neon, Width = 3 });
        hint.Layer = Layers.Hud;
        // A tap through the hint is a tap on the field.
        hint.Inert = true;
        for (var i = 0; i < lines.Count; i++)
        {
            // Upright in a window lying down, the machine's screen is drawn at a little over half size: its words are big.
            Widgets.Caption(hint, "Line" + i, lines[i], new Vec2(320, 52 + i * 44), new Vec2(610, 40), i == 0 ? 30 : 24,
                i == 0 ? Palette.Mustard : Palette.Paper);
        }
        return hint;
    }

    // Made hidden: the pause shows it, over everything but the warnings.
    private void PauseBox()
    {
        var box = new GameObject("PauseBox", Canvas) { Pivot = Vec2.Zero, Size = Screen, Layer = Layers.Modal };
        box.Add(new Image { Color = Palette.Veil, RaycastTarget = true, Lit = false });
        var card = Widgets.Panel(box, "Card", new Vec2(Width / 2, Height / 2), new Vec2(560, 330), Palette.Paper, 22);
        Widgets.Caption(card, "Title", DialogueLines.One("ArcadePaused"), new Vec2(280, 58), new Vec2(500, 44), 32, Palette.Ink);
        Widgets.Caption(card, "Hint", DialogueLines.One("ArcadePausedHint"), new Vec2(280, 136), new Vec2(480, 70), 26, Palette.InkSoft, wrap: true);
        Widgets.Button(card, "Resume", DialogueLines.One("ArcadeResume"), new Vec2(150, 252), new Vec2(200, 64), Pause.Resume, style: ButtonStyle.Primary, fontSize: 24);
        Widgets.Button(card, "Leave", DialogueLines.One("ArcadeLeave"), new Vec2(410, 252), new Vec2(200, 64), Pause.Leave, style: ButtonStyle.Secondary, fontSize: 24);
        Pause.Box = box;
        box.SetActive(false);
    }

    /// <summary>The result panel's template: the score, the high score, the room's points, and the two ways on.</summary>
    public GameObject ResultPanel<T>() where T : ArcadeResult, new()
    {
        var root = new GameObject("GameOver") { Pivot = Vec2.Zero, Size = Screen, Layer = Layers.Modal, IsCanvas = true };
        root.Add(new Image { Color = Palette.Veil, RaycastTarget = true, Lit = false });
        root.Add(new SoundSource { Clip = ArcadeSounds.Over });
        var card = Widgets.Panel(root, "Card", new Vec2(Width / 2, Height / 2), new Vec2(580, 560), Palette.Paper, 24);
        var result = root.Add(new T());
        Widgets.Caption(card, "Title", DialogueLines.One("ArcadeOver"), new Vec2(290, 64), new Vec2(520, 52), 40, Palette.Alert);
        result.ThisScore = Widgets.Caption(card, "ThisScore", "", new Vec2(290, 168), new Vec2(520, 60), 44, Palette.Ink);
        result.ThisFormat = DialogueLines.One("ArcadeThisScore");
        result.HighestScore = Widgets.Caption(card, "HighestScore", "", new Vec2(290, 244), new Vec2(520, 44), 30, Palette.InkSoft);
        result.HighestFormat = DialogueLines.One("ArcadeHighest");
        result.AllScore = Widgets.Caption(card, "AllScore", "", new Vec2(290, 310), new Vec2(520, 44), 30, Palette.Teal);
        result.AllFormat = DialogueLines.One("ArcadeAllScore");
        var record = Widgets.Panel(card, "NewRecord", new Vec2(470, 120), new Vec2(130, 44), Palette.Mustard, 22, edge: false);
        record.Rotation = 12;
        Widgets.Caption(record, "Text", DialogueLines.One("ArcadeNewRecord"), new Vec2(65, 22), new Vec2(120, 40), 22, Palette.Ink);
        record.SetActive(false);
        result.NewRecord = record;
        Widgets.Button(card, "Again", DialogueLines.One("ArcadeAgain"), new Vec2(150, 470), new Vec2(220, 70), result.Again, style: ButtonStyle.Primary, fontSize: 26);
        Widgets.Button(card, "Back", DialogueLines.One("ArcadeBack"), new Vec2(430, 470), new Vec2(220, 70), result.Back, style: ButtonStyle.Secondary, fontSize: 26);
        return root;
    }

    /// <summary>The machine's coin slot: each coin sounds as the shot it pays for (the money is shown in the score bar).</summary>
    public static void CoinSlot(GameObject on) => on.Add(new SoundSource { Clip = ArcadeSounds.Shot, Volume = 0.7f });
}
