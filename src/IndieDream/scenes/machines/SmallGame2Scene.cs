/*
 * Assembles the ball game's scene on the frame that ArcadeKit.Begin supplies. Build lays out
 * walls, launcher and bar texts first, because the controller takes those texts and the kit's
 * panels as it is created. The big ball and the pause menu are wired last, since both need the
 * finished controller.
 */
using IndieDream.Minigames;
using IndieDream.Platform;
using IndieDream.Scenes.Common;

namespace IndieDream.Scenes.Machines;

/// <summary>
/// The ball game's machine, upright: walls on three sides and an open floor, the score bar, the launcher,
/// the big ball to keep up and the small ones fired at it.
/// </summary>
public static class SmallGame2Scene
{
    public static readonly Rgba MainBallColor = Rgba.Hex("#F2C94C");
    /// <summary>Where the main ball drops in, over the middle of the field.</summary>
    public static readonly Vec2 MainBallStart = new(360, 330);

    public static Scene Build()
    {
        var kit = ArcadeKit.Begin(Arcade.BallGame.Id, "arcade/balls_field", Palette.Teal);
        // A gentler pull than the earth's: the ball hangs long enough to be reached.
        kit.World.Gravity = new Vec2(0, -7);
        kit.Walls(floor: false, Rgba.Hex("#3EC8C0"));
        // The pad stands at SmallGame1Scene.ShootPoint, the same point the controller receives
        // below, so moving that field shifts both games' launchers and firing points together.
        SmallGame1Scene.Launcher(kit.Pieces, Rgba.Hex("#3EC8C0"));

        var time = kit.BarText("TimeText", new Vec2(260, 44), new Vec2(480, 52), 38, Palette.Mustard);
        var hits = kit.BarText("HitTimeText", new Vec2(180, 106), new Vec2(340, 40), 28);
        var money = kit.BarText("MoneyText", new Vec2(600, 106), new Vec2(200, 40), 28, Palette.Paper, TextAlign.Right);
        var hint = kit.Hint("SmallGame2Hint", 700);
        // The negative Y lifts the count above the hint's top edge, and as its child it moves with
        // the hint.
        var count = Widgets.Caption(hint, "Count", "5", new Vec2(320, -40), new Vec2(120, 90), 80, Palette.Mustard);

        var holder = new GameObject(nameof(SmallGame2Controller), kit.Scene.Root) { Size = Vec2.Zero };
        ArcadeKit.CoinSlot(holder);
        var controller = holder.Add(new SmallGame2Controller
        {
            CautionCanvas_Go = kit.Caution,
            ShootPoint = SmallGame1Scene.ShootPoint,
            PlayField = kit.PlayField,
            Pieces = kit.Pieces,
            SpawnBall = FiredBall(),
            GameOver = kit.ResultPanel<SmallGame2GameOver>(),
            NewPlay = hint,
            NewPlayCount = count,
            HitTimeText = hits,
            TimeText = time,
            MoneyText = money,
            HitFormat = DialogueLines.One("ArcadeHits"),
            TimeFormat = DialogueLines.One("ArcadeTime"),
            MoneyFormat = DialogueLines.One("ArcadeMoney"),
        });
        // Set after construction because each side refers to the other: the ball needs the
        // controller, and the controller needs the ball.
        controller.MainBall = MainBall(controller);
        kit.Pause.EndGame = controller.EndGame;
        // Reads a static flag, unlike the brick breaker's, which belongs to its controller; the
        // lambda looks it up afresh at each call.
        kit.Pause.IsOver = () => SmallGame2Controller.ifGame2Over;
        return kit.Scene;
    }

    private static GameObject MainBall(SmallGame2Controller controller)
    {
        var ball = new GameObject("MainBall") { Position = MainBallStart, Size = new Vec2(96, 96) };
        var face = ball.Add(new Image { Color = MainBallColor, CornerRadius = 48, RaycastTarget = false, Lit = false });
        ball.Add(new Outline { Color = Rgba.Hex("#FFF4C2"), Width = 5 });
        var shine = new GameObject("Shine", ball) { Position = new Vec2(32, 30), Size = new Vec2(26, 20) };
        shine.Add(new Image { Color = Rgba.White.WithAlpha(0.7f), CornerRadius = 10, RaycastTarget = false, Lit = false });
        // Light for its size: if the circles fill their objects, mass goes as 96² × 0.5 = 4608
        // against 26² × 4 = 2704 for a fired ball, about 0.6 of this one. At equal densities it
        // would be about a fourteenth, and shots would hardly move it.
        ball.Add(new Collider2D { Shape = ColliderShape.Circle, Restitution = 0.7f, Density = 0.5f });
        // With rotation fixed, the off-centre Shine stays at the upper left however the ball is
        // struck.
        ball.Add(new RigidBody2D { UseGravity = true, FixedRotation = true });
        ball.Add(new SoundSource());
        ball.Add(new MainBallInGame2 { Controller = controller, Face = face, HitClip = ArcadeSounds.Kick });
        return ball;
    }

    private static GameObject FiredBall()
    {
        // The name comes from MainBallInGame2's constant, so the template and that class cannot
        // drift apart.
        var ball = new GameObject(MainBallInGame2.FiredBallName) { Size = new Vec2(26, 26) };
        ball.Add(new Image { Color = Rgba.Hex("#E9FFFB"), CornerRadius = 13, RaycastTarget = false, Lit = false });
        ball.Add(new Outline { Color = Rgba.Hex("#3EC8C0"), Width = 3 });
        ball.Add(new Collider2D { Shape = ColliderShape.Circle, Restitution = 0.8f, Density = 4 });
        // Bullet asks for swept collision, so a small, fast ball does not skip past a thin wall
        // between steps.
        var rigid = ball.Add(new RigidBody2D { UseGravity = true, Bullet = true });
        ball.Add(new SoundSource());
        ball.Add(new SpawnBall2 { Speed = 1500, rigid = rigid });
        return ball;
    }
}
