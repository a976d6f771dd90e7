namespace IndieDream.Minigames;

/// <summary>The brick breaker's result panel: its score is the bricks' starting numbers broken.</summary>
public sealed class SmallGame1GameOver : ArcadeResult
{
    protected override (long Game, int Score) ThisGame() => (SmallGame1Controller.GameNumber, SmallGame1Controller.Score);

    protected override ArcadeMachine Machine => Arcade.BrickBreaker;
}
