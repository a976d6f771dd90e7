using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Scenes.Common;
using IndieDream.Ui;

namespace IndieDream.Scenes.Machines;

/// <summary>
/// The brick breaker's machine, upright: the score bar, the launcher at the foot of the field, the walls,
/// and the templates of its ball, its five bricks and their effects.
/// </summary>
public static class SmallGame1Scene
{
    public static readonly Vec2 ShootPoint = new(360, 1196);
    /// <summary>
    /// The camera's framing of the bricks' area (x from -8 to 8, y from -12 to 12): 24 screen units a world unit,
    /// the middle of the field under the score bar at 0, so new bricks come well inside the screen and one
    /// drifting off is a slip of the player's, not bad luck at its birth.
    /// </summary>
    public const float PixelsPerUnit = 24;
    public static readonly Vec2 FieldMiddle = new(360, ArcadeKit.BarHeight + (ArcadeKit.Height - ArcadeKit.BarHeight) / 2);
    /// <summary>A brick before its random scale.</summary>
    public static readonly Vec2 BrickSize = new(40, 40);
    public static readonly Rgba SplitEdge = Rgba.Hex("#F2C94C");
    public static readonly Rgba TimeEdge = Rgba.Hex("#7FD3F0");
    public static readonly Rgba BombEdge = Rgba.Hex("#FF5A4E");
    public static readonly Rgba FanEdge = Rgba.Hex("#8DE07A");

    public static Scene Build()
    {
        var kit = ArcadeKit.Begin(Arcade.BrickBreaker.Id, "arcade/bricks_field", Palette.Accent);
        kit.World.PixelsPerUnit = PixelsPerUnit;
        kit.World.Origin = FieldMiddle;
        kit.Walls(floor: true, ArcadeKit.Neon);
        Launcher(kit.Pieces, Palette.Accent);

        var score = kit.BarText("ScoreText", new Vec2(260, 44), new Vec2(480, 52), 38, Palette.Mustard);
        var level = kit.BarText("Level", new Vec2(130, 106), new Vec2(240, 40), 28);
        var lives = kit.BarText("LeftLifeText", new Vec2(370, 106), new Vec2(240, 40), 28, Rgba.Hex("#F6B3D2"));
        var money = kit.BarText("MoneyText", new Vec2(600, 106), new Vec2(200, 40), 28, Palette.Paper, TextAlign.Right);
        var hint = kit.Hint("SmallGame1Hint", 700);

        var ball = Ball();
        var shake = kit.Pieces.Require<ScreenShake>();
        var holder = new GameObject(nameof(SmallGame1Controller), kit.Scene.Root) { Size = Vec2.Zero };
        ArcadeKit.CoinSlot(holder);
        var controller = holder.Add(new SmallGame1Controller
        {
            CautionCanvas_Go = kit.Caution,
            ShootPoint = ShootPoint,
            PlayField = kit.PlayField,
            Pieces = kit.Pieces,
            MainWhiteBall = ball,
            TheBrick = Brick("TheBrick"),
            TheSplitBrick = SplitBrick(ball),
            TheTimeBrick = Special("TheTimeBrick", TimeEdge, TimeEffect(), ownPosition: false),
            TheBombBrick = Special("TheBombBrick", BombEdge, BombEffect(shake), ownPosition: false),
            TheSpawnBallBrick = Special("TheSpawnBallBrick", FanEdge, FanEffect(ball), ownPosition: true),
            GameOver = kit.ResultPanel<SmallGame1GameOver>(),
            NewPlay = hint,
            Level = level,
            LeftLifeText = lives,
            ScoreText = score,
            MoneyText = money,
            LevelFormat = DialogueLines.One("ArcadeLevel"),
            LifeFormat = DialogueLines.One("ArcadeLives"),
            ScoreFormat = DialogueLines.One("ArcadeScore"),
            MoneyFormat = DialogueLines.One("ArcadeMoney"),
        });
        kit.Pause.EndGame = controller.EndGame;
        kit.Pause.IsOver = () => controller.ifGameOver;
        return kit.Scene;
    }

    /// <summary>Where the balls leave from: a pad at the foot of the field.</summary>
    internal static void Launcher(GameObject pieces, Rgba color)
    {
        var pad = new GameObject("Launcher", pieces) { Position = ShootPoint, Size = new Vec2(64, 64) };
        pad.Add(new Image { Color = color.WithAlpha(0.25f), CornerRadius = 32, RaycastTarget = false, Lit = false });
        pad.Add(new Outline { Color = color, Width = 4 });
        var core = new GameObject("Core", pad) { Position = new Vec2(32, 32), Size = new Vec2(22, 22) };
        core.Add(new Image { Color = Palette.Paper, CornerRadius = 11, RaycastTarget = false, Lit = false });
    }

    private static GameObject Ball()
    {
        var ball = new GameObject("MainWhiteBall") { Size = new Vec2(22, 22) };
        ball.Add(new Image { Color = Rgba.Hex("#FFFDF5"), CornerRadius = 11, RaycastTarget = false, Lit = false });
        ball.Add(new Outline { Color = Rgba.Hex("#FFE6A8"), Width = 3 });
        // Balls fly through one another: each wears out on the walls and the bricks only, and a field full of them
        // stays quick (a step of 500 balls that jostle is ten times the work).
        ball.Add(new Collider2D { Shape = ColliderShape.Circle, Restitution = 1, Friction = 0, PassThroughGroup = 1 });
        // At most half a unit a step, less than the thinnest wall: no need of the solver's costly sweeps.
        var rigid = ball.Add(new RigidBody2D { UseGravity = false });
        ball.Add(new SoundSource { Clip = ArcadeSounds.Bounce, Volume = 0.5f });
        ball.Add(new SpawnBall { Speed = 25, life = 8, rigid = rigid });
        return ball;
    }

    private static GameObject Brick(string name, Rgba? edge = null)
    {
        var brick = new GameObject(name) { Size = BrickSize };
        var face = brick.Add(new Image { Color = Rgba.White, CornerRadius = 7, RaycastTarget = false, Lit = false });
        brick.Add(new Outline { Color = edge ?? Rgba.Black.WithAlpha(0.25f), Width = edge == null ? 2 : 5 });
        var number = brick.Add(new Label { FontSize = 19, Color = Rgba.White });
        brick.Add(new Collider2D { Restitution = 1, Friction = 0 });
        brick.Add(new SoundSource());
        brick.Add(new TheBrick { Life = number, Face = face, HitClip = ArcadeSounds.Hit, BreakClip = ArcadeSounds.Break, Burst = Burst(),
            ScorePop = ScorePop() });
        return brick;
    }

    private static GameObject Special(string name, Rgba edge, GameObject effect, bool ownPosition)
    {
        var brick = Brick(name, edge);
        brick.Add(new SpecialBrickInsAnim { Effect = effect, IfInEffectOwnPos = ownPosition });
        return brick;
    }

    /// <summary>The split brick: eight start points round its middle and eight aim points farther out, in a star.</summary>
    private static GameObject SplitBrick(GameObject ball)
    {
        var brick = Brick("TheSplitBrick", SplitEdge);
        var starts = new GameObject("SpawnPos", brick) { Pivot = Vec2.Zero, Size = Vec2.Zero };
        var aims = new GameObject("TargetPos", brick) { Pivot = Vec2.Zero, Size = Vec2.Zero };
        var middle = BrickSize / 2;
        for (var i = 0; i < Minigames.SplitBrick.Balls; i++)
        {
            var a = i * MathF.PI / 4;
            var d = new Vec2(MathF.Cos(a), MathF.Sin(a));
            _ = new GameObject("Start" + i, starts) { Position = middle + d * 16, Size = Vec2.Zero };
            _ = new GameObject("Aim" + i, aims) { Position = middle + d * 200, Size = Vec2.Zero };
        }
        brick.Add(new SplitBrick { SpawnBall = ball, SpawnPos = starts, TargetPos = aims });
        return brick;
    }

    private static GameObject TimeEffect()
    {
        var frost = new GameObject("TimeEffect") { Size = new Vec2(24, 24) };
        var look = frost.Add(new Image { Color = TimeEdge.WithAlpha(0.55f), CornerRadius = 12, RaycastTarget = false, Lit = false });
        frost.Add(new SoundSource());
        frost.Add(new TimeEffect { Look = look, StartClip = ArcadeSounds.Freeze });
        return frost;
    }

    private static GameObject BombEffect(ScreenShake shake)
    {
        var blast = new GameObject("BombEffect") { Size = new Vec2(40, 40) };
        blast.Add(new Image { Color = BombEdge.WithAlpha(0.85f), CornerRadius = 20, RaycastTarget = false, Lit = false });
        blast.Add(new Burst { Lasts = 0.55f, GrowTo = 36 });
        blast.Add(new SoundSource());
        blast.Add(new BombEffect { Shake = shake, BoomClip = ArcadeSounds.Boom });
        return blast;
    }

    /// <summary>The fan: it covers the screen (its aim points are screen points across the top of the field).</summary>
    private static GameObject FanEffect(GameObject ball)
    {
        var fan = new GameObject("SpawnBallEffect") { Pivot = Vec2.Zero, Size = ArcadeKit.Screen };
        var aims = new GameObject("TargetPositions", fan) { Pivot = Vec2.Zero, Size = Vec2.Zero };
        for (var i = 0; i < 9; i++) _ = new GameObject("Aim" + i, aims) { Position = new Vec2(60 + i * 75, 200), Size = Vec2.Zero };
        var glow = new GameObject("Glow", fan) { Position = ShootPoint, Size = new Vec2(140, 140) };
        glow.Add(new Image { Color = FanEdge.WithAlpha(0.35f), CornerRadius = 70, RaycastTarget = false, Lit = false });
        fan.Add(new SoundSource());
        fan.Add(new SpawnBallEffect { SpawnPos = ShootPoint, SpawnBall = ball, TargetPositions = aims, StartClip = ArcadeSounds.Fan });
        return fan;
    }

    private static GameObject ScorePop()
    {
        var pop = new GameObject("ScorePop") { Size = new Vec2(120, 40), Layer = Layers.Hud };
        pop.Add(new Label { FontSize = 28, Color = Palette.Mustard });
        pop.Add(new Outline { Color = Rgba.Hex("#1C1830"), Width = 3 });
        pop.Add(new FloatingNumber { Life = 0.9f, Drift = -46 });
        return pop;
    }

    private static GameObject Burst()
    {
        var burst = new GameObject("Burst") { Size = BrickSize };
        burst.Add(new Image { Color = Rgba.White, CornerRadius = 20, RaycastTarget = false, Lit = false });
        burst.Add(new Burst());
        return burst;
    }
}
