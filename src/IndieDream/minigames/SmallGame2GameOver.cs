namespace IndieDream.Minigames;

/// <summary>The ball game's result panel: its score is the seconds played times the hits, cut to a whole number.</summary>
public sealed class SmallGame2GameOver : ArcadeResult
{
    protected override (long Game, int Score) ThisGame() => (SmallGame2Controller.GameNumber + GameNumbers, Score());

    protected override ArcadeMachine Machine => Arcade.BallGame;

    // The two machines' games are numbered apart, so neither's payment is taken for the other's.
    private const long GameNumbers = 1L << 40;

    /// <summary>Seconds times hits in single precision, truncated toward zero.</summary>
    public static int Score()
    {
        var s = SmallGame2Controller.TimeForThisGame * SmallGame2Controller.HitTime;
        return s >= int.MaxValue ? int.MaxValue : (int)s;
    }

    /// <summary>The larger of the stored high score and <paramref name="thisScore"/>; a larger one is stored.</summary>
    public static int GetHighestScore(int thisScore) => Arcade.HighScore(SmallGame2Controller.Game2HighestScore, thisScore);
}
