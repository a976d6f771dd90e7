/*
 * Covers the Property component on the Hud: bounds on stored attributes, charm derived from other
 * values, the end of the game at zero health, and the texts that mirror the store. Open seeds a
 * store and starts the core scene; the tests then change values through Property.Set or straight
 * in the store and read the result.
 */
using IndieDream.Core;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Core;

public class AttributeTests
{
    /// <summary>
    /// Seeding happens before the scene opens, so first-run defaults meet the values already there.
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static (TestGame Game, Property Property) Open(params (string Key, int Value)[] seed)
    {
        var game = new TestGame(seed: s =>
        {
            foreach (var (k, v) in seed) s.SetInt(k, v);
        });
        CoreScene.Register(game.Engine);
        game.Open(CoreScene.Name);
        return (game, game.Find("Hud").Require<Property>());
    }

    /// <summary>
    /// Energy may reach 100 or MaxAction, whichever is higher, so 60+30 gives 90 under a ceiling of
    /// 80. Cleanliness alone among these may go below zero. MaxAction refuses a rise past 150
    /// outright: 148+2 is stored, but 149+2 leaves 149.
    /// </summary>
    [Theory]
    [InlineData("Action", 90, 120, 50, 120)]
    [InlineData("Action", 90, 120, 5, 95)]
    [InlineData("Action", 90, 100, 50, 100)]
    [InlineData("Action", 60, 80, 30, 90)] // below the ceiling's reach: up to 100 is allowed
    [InlineData("Action", 10, 100, -30, 0)]
    [InlineData("Clean", 10, 100, -30, -20)]
    [InlineData("Clean", 90, 100, 40, 100)]
    [InlineData("Healthy", 5, 100, -10, 0)]
    [InlineData("BasicCham", 99, 100, 5, 100)]
    [InlineData("MaxAction", 149, 149, 2, 149)]
    [InlineData("MaxAction", 148, 148, 2, 150)]
    [InlineData("MaxAction", 3, 3, -5, 0)]
    public void Set_keeps_each_attribute_within_its_bounds(string key, int start, int maxAction, int delta, int expected)
    {
        // The tested key is written after MaxAction, so in the MaxAction rows the start value is
        // the one that stays.
        var (game, property) = Open(("MaxAction", maxAction), (key, start), ("Day", 5));
        using (game)
        {
            property.Set(key, delta);
            Assert.Equal(expected, game.Int(key));
        }
    }

    [Fact]
    public void Charm_follows_hair_and_cleanliness_and_the_texts_follow_the_store()
    {
        var (game, property) = Open(("Hair", 50000), ("BasicCham", 31), ("Clean", 10));
        using (game)
        {
            // A change of zero is enough to recompute charm: 31 × 50000/100000 = 15.5, truncated
            // to 15. Cleanliness of 10 takes nothing off, but below zero charm becomes 0.
            property.Set("Action", 0);
            Assert.Equal(15, game.Int("Cham"));
            property.Set("Clean", -30);
            Assert.Equal(0, game.Int("Cham"));
            Assert.Equal("-20", game.Find("Hud/CleanText").Require<IndieDream.Platform.Label>().Text);
            Assert.Equal("0", game.Find("Hud/ChamText").Require<IndieDream.Platform.Label>().Text);
        }
    }

    [Fact]
    public void First_run_charm_reads_base_charm_once_the_scene_has_started()
    {
        var (game, _) = Open();
        using (game)
        {
            Assert.Equal(30, game.Int("Cham"));
            Assert.Equal(100000, game.Int("Hair"));
        }
    }

    /// <summary>
    /// On day 1 health can sit at 0 without ending the game. The check is made on any Set, not only
    /// on a change of health, so the later change of Clean on day 2 is what ends it. The screen is
    /// looked for one frame after the flag.
    /// </summary>
    [Fact]
    public void Health_at_zero_ends_the_game_only_after_the_first_day_of_a_month()
    {
        var (game, property) = Open(("Healthy", 1), ("Day", 1));
        using (game)
        {
            property.Set("Healthy", -5);
            Assert.Equal(0, game.Int("Healthy"));
            Assert.Equal(0, game.Int("GameOver"));
            Assert.False(game.Exists("GameOverScreen"));

            game.Store.SetInt("Day", 2);
            property.Set("Clean", -1);
            Assert.Equal(1, game.Int("GameOver"));
            game.Frames(1);
            Assert.True(game.Exists("GameOverScreen"));
        }
    }

    [Fact]
    public void A_text_named_after_a_key_shows_that_key_every_frame()
    {
        var (game, _) = Open(("Art", 42));
        using (game)
        {
            game.Frames(1);
            Assert.Equal("42", game.Find("Hud/ArtText").Require<IndieDream.Platform.Label>().Text);
            // Written straight to the store, bypassing Property.Set, so only the per-frame refresh
            // can bring the new number to the label.
            game.Store.SetInt("Art", 43);
            game.Frames(1);
            Assert.Equal("43", game.Find("Hud/ArtText").Require<IndieDream.Platform.Label>().Text);
        }
    }
}
