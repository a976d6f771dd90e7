/*
 * Checks the game room around the machines: entering and leaving a game, and trading points at the
 * prize counter. Each test opens the room at 12:00 with a seeded total, clicks objects by name,
 * runs frames, then compares the screen texts with the stored values.
 */
using IndieDream.Minigames;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Arcade;

public sealed class GameRoomTests
{
    [Fact]
    public void The_room_shows_its_points_and_a_machine_stands_its_game_upright_and_back_again()
    {
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=1540 Time=12:00", "GameRoom");
        Assert.Contains("已有积分：1540", a.Game.Texts());
        Assert.False(a.Engine.ActiveScene!.Portrait);
        a.Game.Click("SmallGame2");
        a.Game.Frames(2);
        Assert.Equal("SmallGame2", a.Engine.ActiveSceneName);
        Assert.True(a.Engine.ActiveScene!.Portrait);
        // Leave is reached through the pause box, and the stored last scene must name the room
        // again afterwards, not the machine.
        a.Game.Click("Pause");
        a.Game.Click("Leave");
        a.Game.Frames(2);
        Assert.Equal("GameRoom", a.Engine.ActiveSceneName);
        Assert.False(a.Engine.ActiveScene!.Portrait);
        Assert.Equal("GameRoom", a.Game.Str("LastGameScene"));
    }

    /// <summary>
    /// The first row holds exactly the price of 100000 and ends at 0, so an equal total is enough.
    /// The second pays 500000 out of 650000 and keeps 150000. The handler is also the name of the
    /// object clicked.
    /// </summary>
    [Theory]
    [InlineData("GetSGSPlug", 100000, 0, "SGPlug")]
    [InlineData("GetRPGSPlug", 650000, 150000, "RPGPlug")]
    public void The_prize_counter_trades_points_for_a_top_plug_in_and_the_board_follows(string handler, int points, int left, string key)
    {
        using var a = new ArcadeGame($"Money=50 GameRoomAllScore={points} Time=12:00", "GameRoom");
        a.Game.Click("PrizeCounter");
        a.Game.Frames(40);
        // Each exchange says its price before it is pressed, as the development app's sheet does.
        Assert.Equal(new[] { "50万分", "30万分", "10万分" },
            new[] { "GetRPGSPlug", "GetSLGSPlug", "GetSGSPlug" }.Select(h => a.Game.Object(h).Find("Price")?.GetComponent<Label>()?.Text));
        a.Game.Click(handler);
        a.Game.Frames(2);
        Assert.Equal(left, a.Game.Int("GameRoomAllScore"));
        Assert.Equal("S", a.Game.Str(key));
        Assert.Contains($"已有积分：{left}", a.Game.Texts());
    }

    [Fact]
    public void Too_few_points_at_the_counter_warn_and_change_nothing()
    {
        // One point short of the 300000 price, the closest total that must still be refused.
        using var a = new ArcadeGame("Money=50 GameRoomAllScore=299999 Time=12:00", "GameRoom");
        a.Game.Click("PrizeCounter");
        a.Game.Frames(40);
        a.Game.Click("GetSLGSPlug");
        a.Game.Frames(2);
        Assert.Contains("积分不够！", a.Game.Texts());
        Assert.Equal(299999, a.Game.Int("GameRoomAllScore"));
        Assert.NotEqual("S", a.Game.Str("SLGPlug"));
    }
}
