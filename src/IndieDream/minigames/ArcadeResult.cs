using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>
/// What a machine's result panel shows and pays: this game's score, the high score (a new one stored) and
/// the game room's new points. A game pays once, however many panels or ends it reaches.
/// </summary>
public abstract class ArcadeResult : Component
{
    public Label? ThisScore;
    public Label? HighestScore;
    public Label? AllScore;
    public string ThisFormat = "{0}";
    public string HighestFormat = "{0}";
    public string AllFormat = "{0}";
    /// <summary>Shown when this game set a new high score.</summary>
    public GameObject? NewRecord;

    /// <summary>The game this panel is for and its score: each game has a number of its own.</summary>
    protected abstract (long Game, int Score) ThisGame();

    protected abstract ArcadeMachine Machine { get; }

    private string HighScoreKey => Machine.HighScoreKey;

    private static long paidGame = -1;

    /// <summary>The game and score this panel shows, once it has come up.</summary>
    public (long Game, int Score)? Shown { get; private set; }

    /// <summary>Pays the game's score when the panel comes up (also when it comes up as the player leaves).</summary>
    protected internal override void OnLoad()
    {
        Ui.AudioControll.PlayAudioNormal(GameObject);
        var (game, score) = ThisGame();
        Shown = (game, score);
        var before = Prefs.GetInt(HighScoreKey);
        int high, total;
        if (game != paidGame)
        {
            paidGame = game;
            high = Arcade.HighScore(HighScoreKey, score);
            total = GameRoom.ChangeAndGetAllScore(score);
        }
        else
        {
            high = Prefs.GetInt(HighScoreKey);
            total = Prefs.GetInt(GameRoom.GameRoomAllScore);
        }
        if (ThisScore != null) ThisScore.Text = string.Format(ThisFormat, score);
        if (HighestScore != null) HighestScore.Text = string.Format(HighestFormat, high);
        if (AllScore != null) AllScore.Text = string.Format(AllFormat, total);
        NewRecord?.SetActive(score > before);
    }

    public void Again() => SceneManager.Load(Machine.Id);

    public void Back() => SceneManager.Load(GameRoom.RoomScene);
}
