/*
 * Tests the brick machine's rules for numbers, damage, levels, lives, special bricks, money and
 * payment, from a seeded scene opened by ArcadeGame. Most tests place bricks through its Brick
 * helper, which runs one frame per brick and stops its drift, then break them by Hit, by a fired
 * ball, or by emptying life and destroying the object. Score, level, lives, clock and the list of
 * bricks are static on the controller, reached through the alias C, so they are set once the scene
 * is open. Endings go through EndGame or through play, and the stored totals are read after
 * further frames.
 */
using IndieDream.Minigames;
using IndieDream.Platform;
using Xunit;
using C = IndieDream.Minigames.SmallGame1Controller;

namespace IndieDream.Tests.Arcade;

public sealed class BrickBreakerTests
{
    private const string Scene = "SmallGame1";

    /// <summary>
    /// The rows fit a range from a tenth of the seconds, at least 1, up to one less than the
    /// seconds, at most 999. So 50 seconds give 5 to 49, and 2000 give 200 to 999.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 4)]
    [InlineData(50, 5, 49)]
    [InlineData(2000, 200, 999)]
    public void A_new_brick_draws_its_number_from_the_time_played(int seconds, int lo, int hi)
    {
        using var a = new ArcadeGame("Money=50", Scene);
        // Making 40 bricks runs 40 frames. The pause holds the clock at the value set below, so
        // all 40 draw from the same range.
        a.Root.GetComponentInChildren<ArcadePause>()!.Pause();
        C.TimeForThisGame = seconds;
        var numbers = new List<int>();
        for (var i = 0; i < 40; i++) numbers.Add(a.Brick(a.Bricks.TheBrick!).maxLife);
        Assert.All(numbers, n => Assert.InRange(n, lo, hi));
        Assert.True(numbers.Distinct().Count() > 1, "the number is drawn, not fixed");
        Assert.Equal(40 + 0, C.AllBricks.Count);
    }

    [Fact]
    public void The_first_brick_comes_after_five_seconds_and_hides_the_start_hint()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        Assert.True(a.Root.FindDeep("NewPlay")!.IsShown);
        a.Game.Seconds(4.9f);
        Assert.Equal(0, a.Count("TheBrick"));
        a.Game.Seconds(0.2f);
        Assert.Equal(1, a.Count("TheBrick"));
        Assert.False(a.Root.FindDeep("NewPlay")!.IsShown);
        // The same range as the five-second row of the number test.
        Assert.InRange(C.AllBricks.Single().maxLife, 1, 4);
    }

    [Fact]
    public void A_ball_fired_at_a_brick_takes_the_ball_level_off_and_the_third_hit_at_level_3_breaks_a_7()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        // At level 3 each hit takes 3, so the 7 goes to 4, to 1 and then to -2. Life may end below
        // zero, and the score is the brick's starting 7, not the 9 points of damage dealt.
        C.SpawnBallLevel = 3;
        var brick = a.Brick(a.Bricks.TheBrick!, 7, new Vec2(0, 0), scale: 2);
        a.Bricks.Spawn(new Vec2(0, 0));
        a.Game.Frames(70);
        Assert.Equal(49, a.Game.Int("Money"));
        Assert.Equal(4, brick.life);
        Assert.Equal("4", brick.Life!.Text);

        brick.Hit();
        Assert.Equal(1, brick.life);
        brick.Hit();
        a.Game.Frames(1);
        Assert.Equal(-2, brick.life);
        Assert.True(brick.GameObject.Destroyed);
        Assert.Equal(7, C.Score);
        Assert.Equal(1, C.brickDestroyNum);
        Assert.Empty(C.AllBricks);
    }

    /// <summary>
    /// The step is level plus 25: at level 1, 25 broken bricks are one short and the 26th raises
    /// the level and clears the count. At level 25 the 50th brick clears the count but the level
    /// stays, so 60 broken leave 10.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 1, 25)]
    [InlineData(1, 26, 2, 0)]
    [InlineData(2, 27, 3, 0)]
    [InlineData(25, 60, 25, 10)]
    public void Broken_bricks_raise_the_level_every_level_plus_25(int level, int broken, int levelAfter, int countAfter)
    {
        using var a = new ArcadeGame("Money=50", Scene);
        a.Root.GetComponentInChildren<ArcadePause>()!.Pause();
        C.SpawnBallLevel = level;
        for (var i = 0; i < broken; i++)
        {
            var brick = a.Brick(a.Bricks.TheBrick!, 1);
            // Emptying the life by hand takes the place of hits, so the ball level under test has
            // no part in the damage. Each brick is numbered 1, which makes the score equal the
            // number broken.
            brick.life = 0;
            Objects.Destroy(brick.GameObject);
        }
        a.Game.Frames(1);
        Assert.Equal(levelAfter, C.SpawnBallLevel);
        Assert.Equal(countAfter, C.brickDestroyNum);
        Assert.Equal(broken, C.Score);
    }

    [Fact]
    public void Two_bricks_drifting_off_cost_both_lives_and_end_the_game_once_with_nothing_scored()
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=10", Scene);
        foreach (var x in new[] { -8, 8 })
        {
            var brick = a.Brick(a.Bricks.TheBrick!, 5, new Vec2(x, 0));
            // Brick leaves the drift at zero, so the speed has to be set after it returns. Each
            // brick moves outwards on its own side, and the two losses use up the two lives a game
            // starts with.
            brick.randomSpeed = new Vec2(x > 0 ? 0.1f : -0.1f, 0);
        }
        a.Game.Seconds(3);
        Assert.Equal(0, C.LeftLife);
        Assert.True(a.Bricks.ifGameOver);
        Assert.Equal(1, a.Count("GameOver"));
        Assert.Equal(0, C.Score);
        Assert.Equal(10, a.Game.Int("GameRoomAllScore"));
        Assert.Equal("生命剩余：0", a.Text("LeftLifeText"));
    }

    [Fact]
    public void A_bomb_breaks_every_brick_each_scoring_and_counting_and_a_split_brick_among_them_fires_eight_balls()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        // The pause covers the setup, which runs a frame for each of 13 bricks, and is lifted
        // before the bomb goes off.
        a.Root.GetComponentInChildren<ArcadePause>()!.Pause();
        var numbers = Enumerable.Range(1, 11).ToList();
        foreach (var n in numbers) a.Brick(a.Bricks.TheBrick!, n);
        a.Brick(a.Bricks.TheSplitBrick!, 20);
        var bomb = a.Brick(a.Bricks.TheBombBrick!, 30);
        a.Root.GetComponentInChildren<ArcadePause>()!.Resume();
        bomb.life = 0;
        Objects.Destroy(bomb.GameObject);
        a.Game.Frames(3);
        // The numbers 1 to 11 sum to 66, and with 20 and 30 the score is 116. The bomb itself
        // counts among the 13 broken, which is still under the 26 that would raise level 1 and
        // clear the count.
        Assert.Equal(numbers.Sum() + 20 + 30, C.Score);
        Assert.Equal(13, C.brickDestroyNum);
        Assert.Empty(C.AllBricks);
        Assert.Equal(8, a.Count("MainWhiteBall"));
    }

    [Fact]
    public void A_freeze_holds_every_brick_new_ones_too_until_five_seconds_after_it_began()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        var time = a.Brick(a.Bricks.TheTimeBrick!, 1, new Vec2(0, -10));
        time.life = 0;
        Objects.Destroy(time.GameObject);
        a.Game.Frames(2);
        Assert.Equal(1, a.Count("TimeEffect"));
        a.Game.Seconds(1);
        // Made about a second into the freeze, this brick shows that the five seconds run from the
        // start of the freeze. It is still at about 4.5 seconds and has moved by about 5.5, when
        // it is itself only about 4.5 seconds old.
        var late = a.Brick(a.Bricks.TheBrick!, 9, new Vec2(0, 5));
        late.randomSpeed = new Vec2(0.02f, 0);
        var at = late.GameObject.Position;
        a.Game.Seconds(3.5f);
        Assert.Equal(at, late.GameObject.Position);
        a.Game.Seconds(1);
        Assert.Equal(0, a.Count("TimeEffect"));
        Assert.NotEqual(at, late.GameObject.Position);
    }

    [Fact]
    public void A_ball_vanishes_on_its_third_contact()
    {
        using var a = new ArcadeGame("Money=50", Scene);
        var walls = new[] { "LeftWall", "RightWall", "TopWall", "BottomWall" }.Select(w => a.Root.FindDeep(w)!.Add(new EngineLayer.PhysicsProbe())).ToList();
        a.Bricks.Spawn(new Vec2(-9, -12));
        a.Game.Frames(1);
        var ball = a.All("MainWhiteBall").Single();
        ball.Require<SpawnBall>().life = 3;
        var contacts = 0;
        for (var i = 0; i < 600 && !ball.Destroyed; i++)
        {
            a.Game.Frames(1);
            // The sum is kept only while the ball lives, so it ends as the count before the last
            // contact. Two here and three on the probes afterwards show that the third contact is
            // the one that removes the ball.
            if (!ball.Destroyed) contacts = walls.Sum(w => w.Contacts.Count);
        }
        Assert.True(ball.Destroyed);
        Assert.Equal(2, contacts);
        Assert.Equal(3, walls.Sum(w => w.Contacts.Count));
    }

    [Fact]
    public void With_no_money_the_first_frame_warns_and_shows_one_result_panel_paying_nothing()
    {
        using var a = new ArcadeGame("Money=0 GameRoomAllScore=77", Scene);
        a.Tap(new Vec2(360, 600));
        a.Game.Frames(5);
        Assert.Contains("你太穷了！", a.Game.Texts());
        Assert.Equal(1, a.Count("GameOver"));
        Assert.Equal(0, a.Count("MainWhiteBall"));
        Assert.Equal(0, a.Game.Int("Money"));
        Assert.Equal("本次积分：0", a.Text("ThisScore"));
        Assert.Equal(77, a.Game.Int("GameRoomAllScore"));
    }

    [Fact]
    public void The_last_coin_fires_a_ball_and_the_next_tap_finds_the_game_over()
    {
        using var a = new ArcadeGame("Money=1", Scene);
        // Spending the last coin still yields its ball. The second tap adds none and does not take
        // the money below zero.
        a.Tap(new Vec2(360, 600));
        Assert.Equal(1, a.Count("MainWhiteBall"));
        Assert.Equal(0, a.Game.Int("Money"));
        a.Tap(new Vec2(360, 600));
        Assert.Equal(1, a.Count("MainWhiteBall"));
        Assert.Equal(1, a.Count("GameOver"));
        Assert.Equal(0, a.Game.Int("Money"));
    }

    [Theory]
    [InlineData(120, 300, 300)]
    [InlineData(400, 300, 400)]
    public void The_result_panel_shows_the_high_score_and_keeps_the_larger(int score, int stored, int shown)
    {
        using var a = new ArcadeGame($"Money=50 Game1HighestScore={stored}", Scene);
        C.Score = score;
        a.Bricks.EndGame();
        a.Game.Frames(1);
        Assert.Equal($"最高分：{shown}", a.Text("HighestScore"));
        Assert.Equal(shown, a.Game.Int("Game1HighestScore"));
        // Broken returns null when no play rule is violated, and a message when one is.
        Assert.Null(new IndieDream.Core.PlayChecks().Broken(a.Engine));
    }

    [Fact]
    public void Points_1200_and_a_score_of_340_make_1540_in_the_panel_and_in_the_room()
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=1200 Time=12:00", Scene);
        C.Score = 340;
        a.Bricks.EndGame();
        a.Game.Frames(1);
        Assert.Equal("本次积分：340", a.Text("ThisScore"));
        Assert.Equal("总积分：1540", a.Text("AllScore"));
        a.Game.Click("Back");
        a.Game.Frames(3);
        Assert.Equal("GameRoom", a.Engine.ActiveSceneName);
        Assert.False(a.Engine.ActiveScene!.Portrait);
        Assert.Contains("已有积分：1540", a.Game.Texts());
    }

    [Fact]
    public void A_result_reached_twice_pays_and_records_once()
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=1000", Scene);
        C.Score = 500;
        Assert.True(a.Bricks.EndGame());
        // EndGame reports whether this call ended the game, so the repeat returns false and 1000
        // plus 500 is paid a single time.
        Assert.False(a.Bricks.EndGame());
        // A second panel of the same game (a second end reached some other way) shows the same and pays nothing.
        Objects.Instantiate(a.Bricks.GameOver!, a.Root.Find("Canvas"));
        a.Game.Frames(2);
        Assert.Equal(1500, a.Game.Int("GameRoomAllScore"));
        Assert.Equal(500, a.Game.Int("Game1HighestScore"));
        Assert.All(a.All("AllScore"), l => Assert.Equal("总积分：1500", l.GetComponent<Label>()!.Text));
        // The random player's rules would call a second panel on the screen a fault of the game.
        Assert.Equal("2 result panels show on SmallGame1", new IndieDream.Core.PlayChecks().Broken(a.Engine));
    }

    [Fact]
    public void Points_near_the_largest_number_stop_there_instead_of_wrapping()
    {
        // Adding 340 to a total 5 below the limit would overflow an int by 335. The stored total
        // and the label must both stop at int.MaxValue.
        using var a = new ArcadeGame($"Money=50 GameRoomAllScore={int.MaxValue - 5}", Scene);
        C.Score = 340;
        a.Bricks.EndGame();
        a.Game.Frames(1);
        Assert.Equal(int.MaxValue, a.Game.Int("GameRoomAllScore"));
        Assert.Equal($"总积分：{int.MaxValue}", a.Text("AllScore"));
    }

    [Fact]
    public void Leaving_in_the_middle_pays_once_and_leaves_no_body_routine_or_state_for_the_next_game()
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=100 Time=12:00", Scene);
        a.Game.Seconds(6);
        for (var i = 0; i < 5; i++) a.Tap(new Vec2(360, 500));
        a.Brick(a.Bricks.TheBrick!, 3, new Vec2(0, 0));
        C.Score = 42;
        // World on ArcadeGame follows the active scene, so this game's physics world is held here
        // to be checked for leftover bodies after the room has opened.
        var world = a.World;
        Assert.True(world.BodyCount > 5);

        a.Game.Click("Pause");
        Assert.True(ArcadePause.Paused);
        var before = C.TimeForThisGame;
        a.Game.Frames(30);
        Assert.Equal(before, C.TimeForThisGame);
        a.Game.Click("Leave");
        a.Game.Frames(2);

        Assert.Equal("GameRoom", a.Engine.ActiveSceneName);
        // Leaving pays like an ending: 100 plus the score of 42, which is also kept as the high
        // score.
        Assert.Equal(142, a.Game.Int("GameRoomAllScore"));
        Assert.Equal(42, a.Game.Int("Game1HighestScore"));
        Assert.Equal(0, world.BodyCount);
        Assert.Empty(C.AllBricks);
        // The static fields outlive the scene, so leaving has to put them back to a new game's
        // values: no score, none broken, level 1, two lives and a clock at zero.
        Assert.Equal((0, 0, 1, 2, 0f), (C.Score, C.brickDestroyNum, C.SpawnBallLevel, C.LeftLife, C.TimeForThisGame));
        Assert.False(ArcadePause.Paused);
        Assert.Null(C.Current);
        Assert.Equal(Vec2.Zero, a.Engine.ActiveScene!.Camera);

        a.Game.Open(Scene);
        // A newly opened scene holds four bodies, so anything above that would be left over from
        // the last game. The total is still 142, so opening again pays nothing.
        Assert.Equal(0, a.World.BodyCount - 4);
        Assert.False(a.Bricks.ifGameOver);
        Assert.Equal(142, a.Game.Int("GameRoomAllScore"));
    }
}
