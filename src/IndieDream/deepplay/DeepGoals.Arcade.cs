using IndieDream.Development;
using IndieDream.Minigames;
using C = IndieDream.Actions.ChooseBtnController;

namespace IndieDream.DeepPlay;

// The game room: a game on each machine now and then when the rent is safe, and the points traded for a top plug-in.
public static partial class DeepGoals
{
    /// <summary>Money the player keeps over the rent before a coin goes into a machine.</summary>
    private const int ArcadeSpare = 800;

    private static bool MayPlay(DeepView v) => v.Money >= v.Rent + ArcadeSpare && v.Hour >= 10 && v.Hour < 21;

    private static readonly DeepGoal[] Arcade =
    {
        // A warning met on arrival is put away first (it would lie over a machine). A handful of shots while the bricks come, then the pause box's leave, which pays the score so far.
        new("Play" + Minigames.Arcade.BrickBreaker.Id, v => MayPlay(v) ? 1.5 : 0,
            Trip(GameRoom.RoomScene, "key Escape", "click " + Minigames.Arcade.BrickBreaker.Id, "wait 5.5",
                "click PlayField", "wait 0.4", "click PlayField", "wait 0.4", "click PlayField", "wait 1.5",
                "click PlayField", "wait 0.4", "click PlayField", "wait 3", "click Pause", "click Leave"))
        {
            RestFrames = 60 * 60 * 3,
        },
        // Shots up the middle as the ball falls through it, until it is gone and the result's back button shows.
        new("Play" + Minigames.Arcade.BallGame.Id, v => MayPlay(v) ? 1.5 : 0,
            Trip(GameRoom.RoomScene, "key Escape", "click " + Minigames.Arcade.BallGame.Id, "wait 5.2",
                "click PlayField", "wait 0.3", "click PlayField", "wait 0.6", "click PlayField", "wait 0.6", "click PlayField",
                "wait 8", "click Back"))
        {
            RestFrames = 60 * 60 * 3,
        },
        new(nameof(C.GetSGSPlug), v => v.Int(GameRoom.GameRoomAllScore) >= C.SGSPlugPoints && v.Text(Genres.SG.LevelKey) != "S" ? 2 : 0,
            Trip(GameRoom.RoomScene, "click PrizeCounter", "click " + nameof(C.GetSGSPlug))) { RestFrames = 60 * 60 },
    };

    // A machine takes a coin a tap: a careless player walks up to one only with money to spare.
    private static readonly DeepGuard[] ArcadeGuards =
    {
        new(Minigames.Arcade.BrickBreaker.Id, v => v.Money >= v.Rent + ArcadeSpare),
        new(Minigames.Arcade.BallGame.Id, v => v.Money >= v.Rent + ArcadeSpare),
    };
}
