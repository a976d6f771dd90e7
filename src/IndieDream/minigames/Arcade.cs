using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>The game room's two machines, and what every game on them does with its score when it ends.</summary>
public static class Arcade
{
    public static readonly ArcadeMachine BrickBreaker = new("SmallGame1", SmallGame1Controller.Game1HighestScore, "props/arcade_bricks");
    public static readonly ArcadeMachine BallGame = new("SmallGame2", SmallGame2Controller.Game2HighestScore, "props/arcade_balls");

    public static readonly Catalog<ArcadeMachine> Machines = new("machines", BrickBreaker, BallGame);

    /// <summary>A shot costs one coin.</summary>
    public const int ShotPrice = 1;

    /// <summary>The rules of the stored scores, given when a machine or the room loads.</summary>
    public static void Initial()
    {
        Stored.Int(GameRoom.GameRoomAllScore, 0, 0);
        foreach (var m in Machines) Stored.Int(m.HighScoreKey, 0, 0);
    }

    /// <summary>
    /// One shot: a coin from the money (sounded on <paramref name="coinSlot"/>) and a ball made from <paramref name="template"/>
    /// at the shooting point (a screen point), unturned; the caller gives it its target.
    /// </summary>
    public static GameObject? Fire(GameObject? template, GameObject? pieces, MoneyProperty? money, GameObject coinSlot, Vec2 shootPoint)
    {
        if (template == null || SceneManager.Active is not { } scene) return null;
        if (money != null) money.SetMoney(-ShotPrice);
        else MoneyProperty.SetMoneyWithoutDisplay(-ShotPrice);
        Ui.AudioControll.PlayAudioNormal(coinSlot);
        var ball = Objects.Instantiate(template, pieces);
        scene.Physics.Place(ball, scene.Physics.ScreenToWorld(shootPoint));
        ball.Rotation = 0;
        return ball;
    }

    /// <summary>A lost game is not played on: the room, like every place, shows the game-over screen.</summary>
    public static void LeaveWhenLost()
    {
        if (Prefs.GetInt(Property.GameOver) == 1) SceneManager.Load(GameRoom.RoomScene);
    }

    /// <summary>
    /// The larger of the stored high score under <paramref name="key"/> and <paramref name="score"/>; a larger
    /// score is stored as the new record.
    /// </summary>
    public static int HighScore(string key, int score)
    {
        var best = Prefs.GetInt(key);
        if (score <= best) return best;
        Prefs.SetInt(key, score);
        return score;
    }
}
