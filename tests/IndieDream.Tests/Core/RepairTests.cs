/*
 * Checks that a save holding unusable values is repaired as the scene loads, with the first-run
 * value put back and one log line for the key. Open creates a store, plants a raw SQL value in it
 * behind the game's back, then starts a game on the same folder. The tests read the repaired
 * value, its stored type and the log.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit;

namespace IndieDream.Tests.Core;

public sealed class RepairTests
{
    /// <summary>A save written by hand (or damaged) before the game opens it: raw SQL values, any type.</summary>
    private static TestGame Open(string key, string sqlValue)
    {
        var dir = Path.Combine(Path.GetTempPath(), "indiedream-repair-" + Guid.NewGuid().ToString("N"));
        // Opening and closing the store creates the prefs table that the INSERT below needs.
        using (SqlitePrefStore.Open(dir)) { }
        using (var conn = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False"))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            // sqlValue goes in as an SQL expression, so a case can plant text, a real, a blob or
            // the result of printf. When key is Day, the conflict clause lets the case's value
            // replace the 5 listed before it.
            cmd.CommandText = $"INSERT INTO prefs VALUES('HomeModel', 'BadHome'), ('Day', 5), ('{key}', {sqlValue}) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
            cmd.ExecuteNonQuery();
        }
        var game = new TestGame(dir);
        CoreScene.Register(game.Engine);
        game.Open(CoreScene.Name);
        return game;
    }

    [Theory]
    [InlineData("Time_H", "2147483648", 10)]
    [InlineData("Time_H", "-1", 10)]
    [InlineData("Time_M", "500", 0)]
    [InlineData("Day", "31", 1)]
    [InlineData("Month", "'三月'", 1)]
    [InlineData("Year", "0", 1)]
    [InlineData("Healthy", "'满'", 100)]
    [InlineData("Action", "2.5e12", 100)]
    [InlineData("Clean", "101", 100)]
    [InlineData("Money", "-5", 0)]
    [InlineData("MaxAction", "x'00ff'", 100)]
    public void A_number_the_game_cannot_use_goes_back_to_its_first_run_value_with_one_line_in_the_log(string key, string sqlValue, int repaired)
    {
        using var game = Open(key, sqlValue);
        Assert.Equal(repaired, game.Int(key));
        // The repaired value must be stored as a number again, even where the save held text or a
        // blob.
        Assert.False(game.Store.IsText(key));
        Assert.Single(game.LogLines, l => l.StartsWith($"save: {key} held "));
    }

    [Theory]
    [InlineData("Week", "'星期八'", "星期一")]
    [InlineData("Week", "7", "星期一")]
    [InlineData("AweiName", "''", "阿伟")]
    [InlineData("AweiName", "'阿/伟'", "阿伟")]
    [InlineData("AweiName", "printf('%.*c', 100000, 'x')", "阿伟")]
    [InlineData("RentDay", "'1-13-1'", "1-2-1")]
    [InlineData("RentDay", "'/'", "1-2-1")]
    public void A_text_the_game_cannot_use_goes_back_to_its_first_run_value(string key, string sqlValue, string repaired)
    {
        using var game = Open(key, sqlValue);
        Assert.Equal(repaired, game.Str(key));
        var line = Assert.Single(game.LogLines, l => l.StartsWith($"save: {key} held "));
        // The 100000-character name must not be copied whole into the log, hence the cap of 160.
        Assert.InRange(line.Length, 1, 160);
    }

    [Fact]
    public void Values_in_range_are_kept_and_written_nowhere_in_the_log()
    {
        using var game = Open("Time_M", "59");
        Assert.Equal(59, game.Int("Time_M"));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("save: "));
    }

    [Fact]
    public void After_a_repaired_hour_a_long_sleep_shows_a_real_time()
    {
        // The hour is one past int.MaxValue; it is repaired to 10, and 8 more hours then give
        // 18:00.
        using var game = Open("Time_H", "2147483648");
        game.Find("Hud").Require<DayTimeWeek>().SetTime(8, 0);
        Assert.Equal("18:00", game.Find("Hud/TimeText").Require<Label>().Text);
    }
}
