using IndieDream.Development;
using IndieDream.Minigames;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// The game room: a game on each machine now and then when the rent is safe, and the points traded for a top plug-in.
public static partial class DeepGoals
{
    /// <summary>Money the player keeps over the rent before a coin goes into a machine.</summary>
    private const int ArcadeSpare = 1500;

    private static bool MayPlay(DeepView v) => v.Money >= v.Rent + ArcadeSpare && v.Hour >= 10 && v.Hour < 21;

    /// <summary>Taps on the ball game's ball in one game at most (some three minutes of play).</summary>
    private const int BallTaps = 720;

    /// <summary>Taps at the bricks in one game at most.</summary>
    private const int BrickTaps = 300;

    private static bool OnMachine(DeepView v) => Minigames.Arcade.Machines.Has(v.Scene);

    // A shot at the ball where it is now, every quarter of a second, for as long as it stays up; the pause box's leave
    // (which pays the score so far) when the taps are used up. A ball that falls ends the game first: the result's back
    // button is then pressed by the goal below.
    private static string[] Taps(string name, int taps, double every) =>
        Enumerable.Range(0, taps).SelectMany(_ => new[] { "tap " + name, "wait " + every.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToArray();

    private static readonly DeepGoal[] Arcade =
    {
        // A warning met on arrival is put away first (it would lie over a machine). Shots at the newest brick while the
        // bricks come, then the pause box's leave.
        new("Play" + Minigames.Arcade.BrickBreaker.Id, v => MayPlay(v) ? ArcadeWant(v) : 0,
            Trip(GameRoom.RoomScene, new[] { "key Escape", "click " + Minigames.Arcade.BrickBreaker.Id, "wait 5.5" }
                .Concat(Taps("TheBrick", BrickTaps, 0.2)).Concat(new[] { "click Pause", "click Leave" }).ToArray()))
        {
            RestFrames = 60 * 60, RestAfterMiss = 60 * 60,
        },
        new("Play" + Minigames.Arcade.BallGame.Id, v => MayPlay(v) ? ArcadeWant(v) : 0,
            Trip(GameRoom.RoomScene, new[] { "key Escape", "click " + Minigames.Arcade.BallGame.Id, "wait 5" }
                .Concat(Taps("MainBall", BallTaps, 0.25)).Concat(new[] { "click Pause", "click Leave" }).ToArray()))
        {
            RestFrames = 60 * 60, RestAfterMiss = 60 * 60,
        },
        // A game over on a machine: back to the room.
        new("LeaveMachine", v => OnMachine(v) && v.CanPress("Back") ? 9 : 0, "click Back") { Where = OnMachine, RestAfterMiss = QuickRetry },
        // The points go first to the casual plug-in (the genre of the early games), then to the strategy one.
        new(nameof(C.GetSGSPlug), v => v.Int(GameRoom.GameRoomAllScore) >= C.SGSPlugPoints && v.Text(Genres.SG.LevelKey) != Plugin.LevelS ? 6 : 0,
            Trip(GameRoom.RoomScene, "click PrizeCounter", "click " + nameof(C.GetSGSPlug))) { RestFrames = 60 * 60 },
        new(nameof(C.GetSLGSPlug), v => v.Int(GameRoom.GameRoomAllScore) >= C.SLGSPlugPoints && v.Text(Genres.SG.LevelKey) == Plugin.LevelS
                && v.Text(Genres.SLG.LevelKey) != Plugin.LevelS ? 6 : 0,
            Trip(GameRoom.RoomScene, "click PrizeCounter", "click " + nameof(C.GetSLGSPlug))) { RestFrames = 60 * 60 },
    };

    /// <summary>The points the next plug-in the player saves for asks, or 0 when both are had.</summary>
    private static int PointsWanted(DeepView v) =>
        v.Text(Genres.SG.LevelKey) != Plugin.LevelS ? C.SGSPlugPoints : v.Text(Genres.SLG.LevelKey) != Plugin.LevelS ? C.SLGSPlugPoints : 0;

    // The game room is a pastime on a free afternoon, wanted while its points are short of the next plug-in.
    private static double ArcadeWant(DeepView v) => v.Int(GameRoom.GameRoomAllScore) < PointsWanted(v) ? 3 : 0;

    // A machine takes a coin a tap: a careless player walks up to one only with money to spare.
    private static readonly DeepGuard[] ArcadeGuards =
    {
        new(Minigames.Arcade.BrickBreaker.Id, v => v.Money >= v.Rent + ArcadeSpare),
        new(Minigames.Arcade.BallGame.Id, v => v.Money >= v.Rent + ArcadeSpare),
    };
}
