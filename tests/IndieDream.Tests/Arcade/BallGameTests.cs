/*
 * Plays the falling-ball machine from outside, with each test opening its scene over a seeded
 * store through ArcadeGame, moving time on by frames or seconds, then reading labels, object
 * counts and stored numbers. The clock, the hit count and the over flag are static fields of the
 * controller, reached through the alias C, so tests that need a given clock or hit count write it
 * after the scene is open. A result is read after EndGame, or an ending reached in play, has had
 * its frames to run.
 */
using IndieDream.Minigames;
using IndieDream.Platform;
using Xunit;
using C = IndieDream.Minigames.SmallGame2Controller;

namespace IndieDream.Tests.Arcade;

public sealed class BallGameTests
{
    private const string Scene = "SmallGame2";

    /// <summary>
    /// 20.7 times 13 is 269.1 and pays 269. The row of 0.5 times 3 gives 1.5 and expects 1, so
    /// rounding up would fail, and no hits pay 0 however long the clock ran.
    /// </summary>
    [Theory]
    [InlineData(20.7f, 13, 269)]
    [InlineData(95.5f, 0, 0)]
    [InlineData(0.5f, 3, 1)]
    public void The_score_is_the_seconds_times_the_hits_cut_to_a_whole_number(float seconds, int hits, int score)
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=1000", Scene);
        C.TimeForThisGame = seconds;
        C.HitTime = hits;
        a.Balls.EndGame();
        a.Game.Frames(1);
        Assert.Equal($"本次积分：{score}", a.Text("ThisScore"));
        Assert.Equal(1000 + score, a.Game.Int("GameRoomAllScore"));
    }

    [Fact]
    public void Shots_during_the_hint_cost_money_the_clock_waits_and_the_main_ball_drops_in_after_five_seconds()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        a.Tap(new Vec2(360, 500));
        a.Tap(new Vec2(200, 500));
        Assert.Equal(48, a.Game.Int("Money"));
        Assert.Equal(2, a.Count("SpawnBall"));
        // The hint is still up at 4.5 seconds, so the clock reads 0.00. One more second passes the
        // five-second mark, and the clock has then run for less than a second, hence the "0."
        // prefix.
        a.Game.Seconds(4.5f);
        Assert.Equal("时间：0.00", a.Text("TimeText"));
        Assert.Equal(0, a.Count("MainBall"));
        Assert.Equal(0, C.HitTime);
        a.Game.Seconds(1);
        Assert.Equal(1, a.Count("MainBall"));
        Assert.False(a.Root.FindDeep("NewPlay")!.IsShown);
        Assert.StartsWith("时间：0.", a.Text("TimeText"));
    }

    [Fact]
    public void A_fired_ball_that_strikes_the_main_ball_is_a_hit_and_the_fall_ends_the_game_by_itself()
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=0", Scene);
        a.Game.Seconds(5.2f);
        var main = a.All("MainBall").Single();
        // Aimed where the falling ball will be, as a player leads a shot.
        a.Balls.Fire(a.World.PositionOf(main) + new Vec2(0, -6));
        // The loop stops at the end of the game or after 1200 frames, so a ball that never falls
        // fails the assertions below instead of hanging the test.
        for (var i = 0; i < 60 * 20 && !C.ifGame2Over; i++) a.Game.Frames(1);
        Assert.True(C.HitTime >= 1, "the shot struck the main ball");
        Assert.True(C.ifGame2Over);
        Assert.True(main.Destroyed);
        Assert.Equal(1, a.Count("GameOver"));
        Assert.Equal(SmallGame2GameOver.Score(), a.Game.Int("GameRoomAllScore"));
        Assert.Equal($"碰撞次数：{C.HitTime}", a.Text("HitTimeText"));
    }

    [Fact]
    public void Money_running_out_ends_the_game_once_and_the_main_ball_falling_later_pays_nothing_more()
    {
        using var a = new ArcadeGame("Money=1 GameRoomAllScore=0", Scene);
        a.Game.Seconds(5.2f);
        C.HitTime = 4;
        a.Tap(new Vec2(360, 500));
        a.Game.Frames(2);
        Assert.True(C.ifGame2Over);
        Assert.Contains("你太穷了！", a.Game.Texts());
        var paid = a.Game.Int("GameRoomAllScore");
        Assert.Equal(SmallGame2GameOver.Score(), paid);
        // Six seconds let the main ball fall out after the game is already over. The panel count
        // and the paid total must both stay as they were.
        a.Game.Seconds(6);
        Assert.Equal(0, a.Count("MainBall"));
        Assert.Equal(1, a.Count("GameOver"));
        Assert.Equal(paid, a.Game.Int("GameRoomAllScore"));
        Assert.Equal(0, a.Game.Int("Money"));
    }

    [Theory]
    [InlineData(500, 269, 500)]
    [InlineData(100, 269, 269)]
    public void The_panel_shows_the_larger_of_the_high_score_and_the_score(int stored, int score, int shown)
    {
        using var a = new ArcadeGame($"Money=50 Game2HighestScore={stored}", Scene);
        // With one hit the product equals the seconds, so 269 seconds score exactly 269.
        C.TimeForThisGame = score;
        C.HitTime = 1;
        a.Balls.EndGame();
        a.Game.Frames(1);
        Assert.Equal($"最高分：{shown}", a.Text("HighestScore"));
        Assert.Equal(shown, a.Game.Int("Game2HighestScore"));
    }

    [Fact]
    public void Esc_pauses_and_holds_the_clock_and_the_ball_and_again_resumes()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        a.Game.Seconds(6);
        a.Engine.Input.Press(Key.Escape);
        a.Game.Frames(1);
        Assert.True(a.Root.FindDeep("PauseBox")!.IsShown);
        var main = a.All("MainBall").Single();
        // Time and position are kept as one pair and compared exactly, so a single frame of
        // movement during the pause would show.
        var (t, at) = (C.TimeForThisGame, main.Position);
        a.Game.Seconds(2);
        Assert.Equal((t, at), (C.TimeForThisGame, main.Position));
        a.Engine.Input.Press(Key.Escape);
        a.Game.Frames(10);
        Assert.False(a.Root.FindDeep("PauseBox")!.IsShown);
        Assert.True(C.TimeForThisGame > t);
    }
}
