/*
 * Checks that opening a save repairs values outside their range, and that the code reading prices
 * and names turns down unusable ones. The two save tests go through Home, which seeds the damaged
 * key, opens the room, and leaves the stored value and the log to be compared. The other two call
 * GameRecord and TypedName directly, with no game running.
 */
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Core;

/// <summary>Values a damaged save holds are put where they make sense before anything shows them.</summary>
public sealed class ValueRangeTests
{
    private static TestGame Home(string seed) =>
        new TestGame(seed: s => ActionGame.Seed(s, "IfNewPlayer=1 HomeModel=BadHome " + seed)).Open(IndieDream.Core.Home.BadHome);

    [Theory]
    [InlineData("阿伟", "-5", 0)]
    [InlineData("美琪Status", "9", 0)]
    [InlineData("IfHaveGirl", "2", 0)]
    [InlineData("MyBalance", "-1", 0)]
    [InlineData("AllDownLoad", "-300", 0)]
    [InlineData("Fans", "很多", 0)]
    [InlineData("GiftFlower", "-2", 0)]
    [InlineData("GameRoomAllScore", "-7", 0)]
    public void A_count_below_none_or_out_of_its_range_is_repaired_with_one_line(string key, string damaged, int repaired)
    {
        using var game = Home($"{key}={damaged}");
        Assert.Equal(repaired, game.Int(key));
        // The repair must leave a number behind, so 很多 in Fans may not stay in the store as text.
        Assert.False(game.Store.IsText(key));
        Assert.Single(game.LogLines, l => l.StartsWith($"save: {key} held "));
    }

    /// <summary>
    /// The fifth field is the downloads, the last two the marketing kind and its days. Kind 1
    /// carries no days, so 1/5 becomes 1/0; the unknown kind 9 and days of -1 also fall back to
    /// 1/0, while 400 days of kind 2 are cut to 7.
    /// </summary>
    [Theory]
    [InlineData("星际小镇/抄袭/益智休闲/500/-40/3/1/0", "星际小镇/抄袭/益智休闲/500/0/3/1/0")]
    [InlineData("星际小镇/抄袭/益智休闲/500/8/3/9/4", "星际小镇/抄袭/益智休闲/500/8/3/1/0")]
    [InlineData("星际小镇/抄袭/益智休闲/500/8/3/2/400", "星际小镇/抄袭/益智休闲/500/8/3/2/7")]
    [InlineData("星际小镇/抄袭/益智休闲/500/8/3/1/5", "星际小镇/抄袭/益智休闲/500/8/3/1/0")]
    [InlineData("星际小镇/抄袭/益智休闲/500/8/3/2/-1", "星际小镇/抄袭/益智休闲/500/8/3/1/0")]
    public void A_records_downloads_and_marketing_days_are_put_in_range_when_the_save_opens(string damaged, string repaired)
    {
        using var game = Home($"GameAmount=1 GameInfo1={damaged}");
        Assert.Equal(repaired, game.Str("GameInfo1"));
        Assert.Single(game.LogLines, l => l.StartsWith("save: GameInfo1 held "));
        Assert.Null(new PlayChecks().Broken(game.Engine));
    }

    [Fact]
    public void A_price_past_six_digits_earns_nothing_and_is_repaired_like_one_that_is_no_number()
    {
        var record = GameRecord.Parse("星际小镇/抄袭/益智休闲/500/8/1000000/1/0")!;
        Assert.False(record.PriceParses);
        Assert.Equal(0, record.PriceValue);
        Assert.True(GameRecord.Parse("星际小镇/抄袭/益智休闲/500/8/999999/1/0")!.PriceParses);
    }

    [Theory]
    [InlineData("\u200B")]
    [InlineData("\uFEFF\u200D ")]
    [InlineData("\u2060\u200C")]
    public void A_name_made_only_of_characters_that_show_nothing_is_no_name(string name)
    {
        Assert.True(TypedName.IsBlank(name));
        // One visible character among the invisible ones is enough to make a name.
        Assert.False(TypedName.IsBlank("\u200B猫\u200B"));
        Assert.False(Studios.Studio.IsUsableName(name));
    }
}
