using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Ui;

namespace IndieDream.Minigames;

/// <summary>
/// The ball game's rules: five seconds of start hint, then the main ball drops in and the clock runs; every
/// tap fires a ball (one coin) from the shooting point toward it, pushed once; the game ends when the main
/// ball falls out of the screen or the money runs out.
/// </summary>
public sealed class SmallGame2Controller : Component
{
    public const string Game2HighestScore = "Game2HighestScore";

    public static float TimeForThisGame;
    public static int HitTime;
    public static bool ifGame2Over;
    public static long GameNumber { get; private set; }

    public MoneyProperty? money;
    public GameObject? CautionCanvas_Go;
    public Vec2 ShootPoint;
    public GameObject? PlayField;
    public GameObject? Pieces;
    public GameObject? SpawnBall;
    public GameObject? GameOver;
    public GameObject? MainBall;
    public GameObject? NewPlay;
    /// <summary>The hint's countdown, if it has one.</summary>
    public Label? NewPlayCount;
    public Label? HitTimeText;
    public Label? TimeText;
    public Label? MoneyText;
    public string HitFormat = "{0}";
    public string TimeFormat = "{0}";
    public string MoneyFormat = "{0}";
    public float newPlayTimer;
    public int closeNewPlayTime = 5;
    public GameObject? ResultPanel;

    public PhysicsWorld World => SceneManager.Active!.Physics;

    protected internal override void OnLoad() => Arcade.Initial();

    protected internal override void OnFirstFrame()
    {
        GameNumber++;
        TimeForThisGame = 0;
        HitTime = 0;
        ifGame2Over = false;
        newPlayTimer = 0;
        NewPlay?.SetActive(true);
        ShowText();
        Arcade.LeaveWhenLost();
    }

    protected internal override void OnFrame()
    {
        if (ifGame2Over || ArcadePause.Paused) return;
        CloseNewPlay();
        ClickAndSpawn();
        if (!ifGame2Over) ShowText();
    }

    public void CloseNewPlay()
    {
        if (NewPlay is { ActiveSelf: true })
        {
            newPlayTimer += GameTime.Delta;
            if (NewPlayCount != null) NewPlayCount.Text = Math.Max(1, (int)MathF.Ceiling(closeNewPlayTime - newPlayTimer)).ToString();
            if (newPlayTimer < closeNewPlayTime) return;
            NewPlay.SetActive(false);
            if (MainBall != null) Objects.Instantiate(MainBall, Pieces);
            return;
        }
        TimeForThisGame += GameTime.Delta;
    }

    public void ClickAndSpawn()
    {
        if (ArcadeInput.Shot(PlayField, CautionCanvas_Go, EndGame) is { } at) Fire(World.ScreenToWorld(at));
    }

    /// <summary>One ball for one coin, from the shooting point toward <paramref name="target"/> (a world point).</summary>
    public void Fire(Vec2 target)
    {
        if (Arcade.Fire(SpawnBall, Pieces, money, GameObject, ShootPoint)?.GetComponent<SpawnBall2>() is { } s) s.target = target;
    }

    public void ShowText()
    {
        if (MoneyText != null) MoneyText.Text = string.Format(MoneyFormat, MoneyProperty.GetMoney());
        if (HitTimeText != null) HitTimeText.Text = string.Format(HitFormat, HitTime);
        if (TimeText != null) TimeText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TimeFormat, TimeForThisGame.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Ends the game once, with one result panel. True when it was still running.</summary>
    public bool EndGame()
    {
        if (ifGame2Over) return false;
        ifGame2Over = true;
        ShowText();
        if (GameOver != null) ResultPanel = Objects.Instantiate(GameOver, GameObject.Parent);
        return true;
    }

    protected internal override void OnRemoval()
    {
        TimeForThisGame = 0;
        HitTime = 0;
        ifGame2Over = false;
    }
}
