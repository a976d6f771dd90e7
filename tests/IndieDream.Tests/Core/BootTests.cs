/*
 * Boots the whole game on a real data folder and reads the saved database back, checking first-run
 * values, the reset after a lost game, the choice of opening scene and the season draw. The two
 * tables of expected values are compared by stored type as well as by value. The restart test uses
 * a fresh boot as its yardstick, so a new first-run key is covered there without being listed.
 */
using IndieDream.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit;

namespace IndieDream.Tests.Core;

public class BootTests
{
    /// <summary>
    /// Values are long because SQLite hands integers back as 64-bit; a boxed int would not equal a
    /// boxed long even with the same number.
    /// </summary>
    private static readonly (string Key, long Value)[] FirstRunIntegers =
    {
        ("Action", 100), ("MaxAction", 100), ("Healthy", 100), ("Clean", 100), ("BasicCham", 30), ("Cham", 30), ("Hair", 100000),
        ("Rent", 2000), ("Day", 1), ("Month", 1), ("Year", 1), ("Time_H", 10), ("Time_M", 0), ("NotSleepTime", 0),
        ("DrugCount", 10), ("DevHealth", 5), ("IfAudio", 1), ("BedModel", 1), ("BedHealth", 0), ("ChairModel", 1),
        ("ComputerModel", 1), ("Coding", 20), ("Art", 20), ("Music", 20), ("Plan", 20),
        ("MaxCoding", 1500), ("MaxArt", 1500), ("MaxMusic", 1500), ("MaxPlan", 1500),
        ("DevAbility", 4), ("RPGTime_O", 280), ("RPGTime_C", 160), ("SLGTime_O", 175), ("SLGTime_C", 100), ("SGTime_O", 70), ("SGTime_C", 40),
    };

    private static readonly (string Key, string Value)[] FirstRunStrings =
    {
        ("RentDay", "1-2-1"), ("HomeModel", "BadHome"), ("LastGameScene", "BadHome"), ("Week", "星期一"), ("AweiName", "阿伟"),
    };

    /// <summary>
    /// Reads the file through its own read-only, unpooled connection, so the result shows what was
    /// really written and not what the game holds in memory. typeof gives SQLite's storage class,
    /// which tells the number 1 from the text "1".
    /// </summary>
    private static Dictionary<string, (string Type, object Value)> Raw(string dir)
    {
        SqliteConnection.ClearAllPools();
        using var conn = new SqliteConnection($"Data Source={Path.Combine(dir, "prefs.db")};Pooling=False;Mode=ReadOnly");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT key, typeof(value), value FROM prefs";
        using var r = cmd.ExecuteReader();
        var rows = new Dictionary<string, (string, object)>();
        while (r.Read()) rows[r.GetString(0)] = (r.GetString(1), r.GetValue(2));
        return rows;
    }

    [Fact]
    public void A_first_boot_opens_the_shabby_room_and_stores_every_first_run_value_with_its_type()
    {
        using var game = new TestGame().Boot();
        Assert.Equal("BadHome", game.Engine.ActiveSceneName);
        game.Frames(2);
        var rows = Raw(game.DataDir);
        foreach (var (key, value) in FirstRunIntegers)
        {
            Assert.True(rows.TryGetValue(key, out var row), $"{key} was not written");
            Assert.Equal(("integer", value), (row.Type, row.Value));
        }
        foreach (var (key, value) in FirstRunStrings)
        {
            Assert.True(rows.TryGetValue(key, out var row), $"{key} was not written");
            Assert.Equal(("text", (object)value), row);
        }
        // The season is drawn at random, so only membership in the three possible names can be
        // checked.
        Assert.Contains(rows["GameSeason"].Value as string, new[] { "角色扮演", "模拟策略", "益智休闲" });
        var names = new[] { "Tavrin", "Tavrin2", "败者荣耀", "绝地吃鸡", "蹦坏", "没气骑士", "他的世界", "日食之日", "村庄战争", "第一人格" };
        for (var n = 1; n <= 10; n++)
        {
            // The scores fall by 250 a place, from 7750 for the first name to 5500 for the tenth.
            Assert.Equal(("text", (object)$"{names[n - 1]}/{8000 - 250 * n}"), rows["BuildInGame" + n]);
        }
        // These keys must stay absent after a first boot, not be stored as zero or empty text.
        Assert.False(rows.ContainsKey("Money"));
        Assert.False(rows.ContainsKey("GameName_InDev"));
    }

    /// <summary>
    /// A fresh boot is recorded, its database deleted, and a lost game with different values
    /// started in the same folder. After the restart button the two sets of keys must match
    /// exactly, so a leftover such as CookTime fails just as a missing default does.
    /// </summary>
    [Fact]
    public void After_a_restart_empties_a_played_store_the_home_writes_exactly_the_first_run_values_again()
    {
        var dir = Path.Combine(Path.GetTempPath(), "indiedream-reset-" + Guid.NewGuid().ToString("N"));
        try
        {
            Dictionary<string, (string Type, object Value)> fresh;
            using (var first = new TestGame(dir).Boot())
            {
                first.Frames(2);
                fresh = Raw(dir);
            }
            File.Delete(Path.Combine(dir, "prefs.db"));

            // A game well on its way, lost in the better flat with a renamed roommate and sound off.
            using var played = new TestGame(dir, s =>
            {
                foreach (var (key, value) in new[] { ("Money", 12), ("Day", 17), ("Month", 5), ("Coding", 300), ("BedModel", 2), ("ChairModel", 2),
                             ("IfNewPlayer", 1), ("IfAudio", 0), ("CookTime", 12), ("美琪", 80), ("GameOver", 1) })
                    s.SetInt(key, value);
                s.SetString("HomeModel", "GoodHome");
                s.SetString("LastGameScene", "GoodHome");
                s.SetString("AweiName", "小伟");
                s.SetString("RentDay", "1-6-17");
            }).Boot();
            // Proves that the seeded game really opened in the better flat, so the later return to
            // BadHome is the work of the restart.
            Assert.Equal("GoodHome", played.Engine.ActiveSceneName);
            played.Click("GameOverScreen/Card/RestartBtn");
            // Gives the restart time to empty the store and load the home before the database is
            // read.
            played.Seconds(1.5f);
            played.Frames(5);
            Assert.Equal("BadHome", played.Engine.ActiveSceneName);

            var again = Raw(dir);
            Assert.Equal(fresh.Keys.Order(), again.Keys.Order());
            // Type and value are compared together. GameSeason is left out because it is drawn
            // again, and only its type is checked below.
            foreach (var (key, row) in fresh.Where(r => r.Key != "GameSeason")) Assert.True(row.Equals(again[key]), $"{key}: {row} then {again[key]}");
            Assert.Equal("text", again["GameSeason"].Type);
        }
        finally
        {
            // Runs after the game declared inside the try block has been disposed, so its database
            // is no longer in use when the folder goes.
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The fallback also corrects the stored name, so the unknown scene is not tried again at the
    /// next start. The second game reuses the folder and shows that an empty roommate name gets its
    /// default back at boot.
    /// </summary>
    [Fact]
    public void The_app_reopens_the_last_remembered_scene_and_an_unknown_one_falls_back_home()
    {
        var dir = Path.Combine(Path.GetTempPath(), "indiedream-boot-" + Guid.NewGuid().ToString("N"));
        using (var first = new TestGame(dir, s => s.SetString("LastGameScene", "NoSuchPlace")).Boot())
        {
            Assert.Equal("BadHome", first.Engine.ActiveSceneName);
            Assert.Equal("BadHome", first.Str("LastGameScene"));
        }
        using (var again = new TestGame(dir, s => s.SetString("AweiName", "")).Boot())
        {
            Assert.Equal("BadHome", again.Engine.ActiveSceneName);
            Assert.Equal("阿伟", again.Str("AweiName"));
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// A first draw up to 0.6 gives the first season; otherwise a second draw up to 0.6 gives the
    /// next, and anything higher the last. With evenly spread draws that is 60%, then 0.4×0.6=24%,
    /// then 16%.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, "角色扮演")]
    [InlineData(0.61f, 0.6f, "模拟策略")]
    [InlineData(0.61f, 0.61f, "益智休闲")]
    public void The_season_draw_follows_two_draws(float first, float second, string season)
    {
        using var game = new TestGame();
        game.Random.Floats.Enqueue(first);
        game.Random.Floats.Enqueue(second);
        IndieDream.Development.Game.SetGameSeason();
        Assert.Equal(season, game.Str("GameSeason"));
    }
}
