using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>
/// The brick breaker's rules: the five brick spawners, the shot (one coin a ball, fired from the shooting
/// point toward the tap), the lives, the level, the texts, and the one end of the game. What the bricks and
/// balls need of a running game is kept here for all of them, one game at a time.
/// </summary>
public sealed class SmallGame1Controller : Component
{
    public const string Game1HighestScore = "Game1HighestScore";
    public const int MaxLevel = 25;
    public const int FirstLives = 2;

    // --- the running game, shared by every brick, ball and effect --------------------------------------
    public static float TimeForThisGame;
    public static int brickDestroyNum;
    public static int LevelUpNeednum;
    public static int LeftLife = FirstLives;
    public static int Score;
    public static int SpawnBallLevel = 1;
    public static readonly List<TheBrick> AllBricks = new();

    /// <summary>Each game's own number, so its result is paid once.</summary>
    public static long GameNumber { get; private set; }

    /// <summary>The controller of the game on the screen, while there is one.</summary>
    public static SmallGame1Controller? Current { get; private set; }

    // --- scene data -------------------------------------------------------------------------------------
    public MoneyProperty? money;
    public GameObject? CautionCanvas_Go;
    /// <summary>Where balls start, in screen units.</summary>
    public Vec2 ShootPoint;
    /// <summary>What the player taps.</summary>
    public GameObject? PlayField;
    /// <summary>Where bricks, balls and effects are made.</summary>
    public GameObject? Pieces;
    public GameObject? MainWhiteBall;
    public GameObject? TheBrick;
    public GameObject? TheSplitBrick;
    public GameObject? TheTimeBrick;
    public GameObject? TheBombBrick;
    public GameObject? TheSpawnBallBrick;
    public GameObject? GameOver;
    public GameObject? NewPlay;
    public Label? Level;
    public Label? LeftLifeText;
    public Label? ScoreText;
    public Label? MoneyText;
    /// <summary>The texts' sentences, "{0}" where the number goes.</summary>
    public string LevelFormat = "{0}";
    public string LifeFormat = "{0}";
    public string ScoreFormat = "{0}";
    public string MoneyFormat = "{0}";

    public float insBrickTimer, judgeBrickTime;
    public float insSplitBrickTimer, judgeSplitBrickTime;
    public float insTimeBrickTimer, judgeTimeBrickTime;
    public float insBombBrickTimer, judgeBombBrickTime;
    public float insSpawnBallBrickTimer, judgeSpawnBallBrickTime;
    public bool ifGameOver;
    /// <summary>The result panel of this game, once it has ended.</summary>
    public GameObject? ResultPanel;

    private float shownScore;

    /// <summary>The scene's physics, for turning screen points into world points.</summary>
    public PhysicsWorld World => SceneManager.Active!.Physics;

    protected internal override void OnLoad()
    {
        Current = this;
        Arcade.Initial();
    }

    protected internal override void OnFirstFrame()
    {
        ResetGame();
        Arcade.LeaveWhenLost();
    }

    /// <summary>A new game: every shared value to its start, and the spawners to their first intervals.</summary>
    public void ResetGame()
    {
        GameNumber++;
        AllBricks.Clear();
        SpawnBallLevel = 1;
        LeftLife = FirstLives;
        Score = 0;
        brickDestroyNum = 0;
        LevelUpNeednum = SpawnBallLevel + 25;
        TimeForThisGame = 0;
        ifGameOver = false;
        shownScore = 0;
        (insBrickTimer, judgeBrickTime) = (5, 0);
        (insSplitBrickTimer, judgeSplitBrickTime) = (15, 0);
        (insTimeBrickTimer, judgeTimeBrickTime) = (30, 0);
        (insBombBrickTimer, judgeBombBrickTime) = (100, 0);
        (insSpawnBallBrickTimer, judgeSpawnBallBrickTime) = (65, 0);
    }

    protected internal override void OnFrame()
    {
        if (ifGameOver || ArcadePause.Paused) return;
        var dt = GameTime.Delta;
        if (Spawn(TheBrick, ref insBrickTimer, ref judgeBrickTime, dt, 0, 4.5f)) NewPlay?.SetActive(false);
        Spawn(TheSplitBrick, ref insSplitBrickTimer, ref judgeSplitBrickTime, dt, 4, 10);
        Spawn(TheTimeBrick, ref insTimeBrickTimer, ref judgeTimeBrickTime, dt, 10, 40);
        Spawn(TheBombBrick, ref insBombBrickTimer, ref judgeBombBrickTime, dt, 20, 60);
        Spawn(TheSpawnBallBrick, ref insSpawnBallBrickTimer, ref judgeSpawnBallBrickTime, dt, 18, 50);
        ClickAndSpawn();
        if (ifGameOver) return;
        TimeForThisGame += dt;
        if (LeftLife <= 0)
        {
            LeftLife = 0;
            EndGame();
        }
        ShowTexts(dt);
    }

    private bool Spawn(GameObject? template, ref float interval, ref float elapsed, float dt, float lo, float hi)
    {
        elapsed += dt;
        if (elapsed < interval) return false;
        if (template != null) Objects.Instantiate(template, Pieces);
        elapsed = 0;
        interval = lo + (hi - lo) * GameRandom.Value();
        return true;
    }

    /// <summary>The shot: refused (and the game over) without money; otherwise a tap fires one ball for one coin.</summary>
    public void ClickAndSpawn()
    {
        if (ArcadeInput.Shot(PlayField, CautionCanvas_Go, EndGame) is { } at) Spawn(World.ScreenToWorld(at));
    }

    /// <summary>Fires one ball from the shooting point toward <paramref name="target"/> (a world point).</summary>
    public void Spawn(Vec2 target)
    {
        if (Arcade.Fire(MainWhiteBall, Pieces, money, GameObject, ShootPoint)?.GetComponent<SpawnBall>() is { } s) s.target = target;
    }

    /// <summary>Ends the game once: the step stops and one result panel comes up. True when it was still running.</summary>
    public bool EndGame()
    {
        if (ifGameOver) return false;
        ifGameOver = true;
        ShowTexts(1);
        if (GameOver != null) ResultPanel = Objects.Instantiate(GameOver, GameObject.Parent);
        return true;
    }

    // The score counts up to what it is, quickly enough that a bomb's haul reads as a haul.
    private void ShowTexts(float dt)
    {
        if (Level != null) Level.Text = string.Format(LevelFormat, SpawnBallLevel);
        if (LeftLifeText != null) LeftLifeText.Text = string.Format(LifeFormat, LeftLife);
        shownScore += (Score - shownScore) * Math.Clamp(8 * dt, 0, 1);
        if (MathF.Abs(Score - shownScore) < 1) shownScore = Score;
        if (ScoreText != null) ScoreText.Text = string.Format(ScoreFormat, (int)shownScore);
        if (MoneyText != null) MoneyText.Text = string.Format(MoneyFormat, MoneyProperty.GetMoney());
    }

    /// <summary>The larger of the stored high score and this game's score; a larger score is stored.</summary>
    public static int GetHighestScore() => Arcade.HighScore(Game1HighestScore, Score);

    /// <summary>One more brick destroyed: the level climbs every ball level + 25 bricks, up to <see cref="MaxLevel"/>.</summary>
    public static void CountDestroyed(int maxLife)
    {
        brickDestroyNum++;
        LevelUpNeednum = SpawnBallLevel + 25;
        if (brickDestroyNum >= SpawnBallLevel + 25)
        {
            SpawnBallLevel++;
            brickDestroyNum = 0;
        }
        SpawnBallLevel = Math.Min(SpawnBallLevel, MaxLevel);
        Score = (int)Math.Clamp((long)Score + maxLife, 0, int.MaxValue);
    }

    // Leaving the machine leaves nothing of this game to the next one.
    protected internal override void OnRemoval()
    {
        if (Current == this) Current = null;
        AllBricks.Clear();
        TimeForThisGame = 0;
        brickDestroyNum = 0;
        LeftLife = FirstLives;
        Score = 0;
        SpawnBallLevel = 1;
    }
}
