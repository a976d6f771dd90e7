/*
 * Pins the slash-separated text in which games are stored, first through the GameRecord and
 * BuildInGameRecord types and then through the static Game methods that add, change, list and look
 * up records. Store fills a memory store and builds an Engine around it, so those methods work on
 * the store the test then reads directly. Text that does not parse gives null or false and is not
 * written, with one exception: an unreadable price is tolerated and counts as 0.
 */
using IndieDream.Development;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>The stored form of published and built-in games and the operations that write it.</summary>
public sealed class GameRecordTests
{
    private static MemoryPrefStore Store(params (string Key, string Value)[] strings)
    {
        var store = new MemoryPrefStore();
        foreach (var (k, v) in strings) store.SetString(k, v);
        _ = new Engine(store, new Draws());
        return store;
    }

    /// <summary>
    /// The price is held as text while score, downloads and the marketing fields are numbers, so a
    /// bad price survives parsing but a bad score makes the whole record null.
    /// </summary>
    [Fact]
    public void A_record_reads_and_writes_its_eight_fields_and_refuses_what_is_not_one()
    {
        var r = GameRecord.Parse("星际小镇/原创/角色扮演/640/37/5/1/0");
        Assert.Equal(new GameRecord("星际小镇", "原创", "角色扮演", 640, 37, "5", 1, 0), r);
        Assert.Equal("星际小镇/原创/角色扮演/640/37/5/1/0", r!.Format());
        Assert.Equal((true, 5), (r.PriceParses, r.PriceValue));

        // A price the player left unreadable is kept as typed and counts as 0.
        var odd = GameRecord.Parse("坏价/抄袭/益智休闲/-30/0//1/0")!;
        Assert.Equal((false, 0, -30), (odd.PriceParses, odd.PriceValue, odd.Score));
        // A price with a sign is not one the game writes: it too counts as 0 and is repaired.
        var signed = odd with { Price = "-5" };
        Assert.Equal((false, 0), (signed.PriceParses, signed.PriceValue));

        // Refused in turn: empty text, too few fields, a score that is not a number, and a ninth
        // field.
        foreach (var bad in new[] { "", "a/b/c", "星际小镇/原创/角色扮演/六百/37/5/1/0", "星际小镇/原创/角色扮演/640/37/5/1/0/extra" })
        {
            Assert.Null(GameRecord.Parse(bad));
        }
        Assert.Null(r.With(GameRecord.DownloadsField, "x"));
        // Fields are numbered from 0 to 7, so 8 is the first index outside the record.
        Assert.Null(r.With(8, "1"));
    }

    [Fact]
    public void A_built_in_record_falls_back_to_its_own_name_and_first_downloads_when_damaged()
    {
        Assert.Equal(new BuildInGameRecord("蹦坏", 6123), BuildInGameRecord.Parse(5, "蹦坏/6123"));
        // Both halves are damaged here, and index 5 selects the name and first downloads that
        // replace them.
        Assert.Equal(new BuildInGameRecord("蹦坏", 6750), BuildInGameRecord.Parse(5, "/?"));
        Assert.Equal("Tavrin/7750", new BuildInGameRecord("Tavrin", 7750).Format());
    }

    [Fact]
    public void A_sold_number_is_never_reused_and_every_walk_skips_it()
    {
        var store = Store();
        Assert.Equal("GameInfo1", Game.SetGameAllInfoValue("一号", "原创", "角色扮演", 100, 0, 0, 1, 0));
        Game.SetGameAllInfoValue("二号", "抄袭", "模拟策略", 200, 0, 3, 1, 0);
        Game.SetGameAllInfoValue("三号", "原创", "益智休闲", 300, 0, 0, 1, 0);
        // A missing key is how a sold game looks in the store; GameAmount is left at 3.
        store.DeleteKey("GameInfo2");

        // The new number comes from GameAmount + 1 = 4, not from the first free key, so the gap at
        // 2 stays.
        Assert.Equal("GameInfo4", Game.SetGameAllInfoValue("四号", "原创", "角色扮演", 400, 0, 5, 1, 0));
        Assert.Equal(4, store.GetInt("GameAmount"));
        Assert.Equal("四号/原创/角色扮演/400/0/5/1/0", store.GetString("GameInfo4"));
        Assert.Equal(new[] { 1, 3, 4 }, Game.Records().Select(g => g.N));
        // A name must match in full, and the name of a removed game is free again.
        Assert.Equal((true, false, false), (Game.JudgeIfHaveName("三号"), Game.JudgeIfHaveName("二号"), Game.JudgeIfHaveName("三")));
    }

    [Fact]
    public void One_field_changes_and_nothing_else_or_nothing_at_all()
    {
        var store = Store(("GameInfo1", "星际小镇/原创/角色扮演/640/37/5/1/0"));
        store.SetInt("GameAmount", 1);

        // An empty price is written as 0, so the stored record has a readable price again.
        Assert.True(Game.SetGameOneInfoValue("GameInfo1", GameRecord.PriceField, ""));
        Assert.Equal("星际小镇/原创/角色扮演/640/37/0/1/0", store.GetString("GameInfo1"));
        Assert.True(Game.SetGameOneInfoValue("GameInfo1", GameRecord.MarketingDayField, "7"));
        Assert.Equal("星际小镇/原创/角色扮演/640/37/0/1/7", store.GetString("GameInfo1"));

        // A rejected value and a missing record both return false; the first leaves the record as
        // it was, and the second must not create the key.
        Assert.False(Game.SetGameOneInfoValue("GameInfo1", GameRecord.DownloadsField, "很多"));
        Assert.False(Game.SetGameOneInfoValue("GameInfo2", GameRecord.PriceField, "3"));
        Assert.Equal("星际小镇/原创/角色扮演/640/37/0/1/7", store.GetString("GameInfo1"));
        Assert.False(store.HasKey("GameInfo2"));
    }
}
