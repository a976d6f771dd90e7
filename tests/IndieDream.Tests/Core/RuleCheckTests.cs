/*
 * Registers rules about stored values with Stored, checks that Stored.Broken finds nothing, then
 * writes to the store and asks again. The theory sends each row of Writes through that sequence,
 * while the fact gives a second rule after a check has already passed. Both make an EngineFixture
 * first and judge through Engine.Current.
 */
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Tests.EngineLayer;
using Xunit;

namespace IndieDream.Tests.Core;

/// <summary>The check after every frame asks a rule again only when what it judged has changed, and misses no change.</summary>
public sealed class RuleCheckTests
{
    /// <summary>
    /// The last column is the start of the expected report, or null when the write must pass. In
    /// the Level row just Level changes: Badge stays "B2", 2 &lt;= 1 fails, and the report names
    /// Badge, which depends on the rule's reads list.
    /// </summary>
    public static TheoryData<string, Action<IPrefStore>, string?> Writes => new()
    {
        { "a number written out of range", s => s.SetInt("Coins", 11), "Coins holds 11, not a whole number 0 .. 10" },
        { "the same number written again", s => s.SetInt("Coins", 3), null },
        { "a number deleted and written as text", s => { s.DeleteKey("Coins"); s.SetString("Coins", "三"); }, "Coins holds the text \"三\"" },
        { "a text the rule cannot use", s => s.SetString("Badge", "no"), "Badge holds \"no\", not a badge up to the level" },
        { "a value the rule reads besides its own", s => s.SetInt("Level", 1), "Badge holds \"B2\", not a badge up to the level" },
        { "everything deleted and one value written back wrong", s => { s.DeleteAll(); s.SetInt("Coins", -1); }, "Coins holds -1" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_after_a_clean_check_is_judged_afresh(string what, Action<IPrefStore> write, string? said)
    {
        var store = new EngineFixture().Engine.Store;
        store.SetInt("Coins", 3);
        store.SetInt("Level", 2);
        store.SetString("Badge", "B2");
        Stored.Int("Coins", 0, 0, 10);
        Stored.Text("Badge", "B1", b => b.StartsWith('B') && int.TryParse(b[1..], out var n) && n <= Prefs.GetInt("Level"),
            "a badge up to the level", reads: new[] { "Level" });
        // Asked twice so that the write below follows both a first check and one with nothing new
        // to judge.
        Assert.Null(Stored.Broken(Engine.Current));
        Assert.Null(Stored.Broken(Engine.Current));
        write(store);
        var broken = Stored.Broken(Engine.Current);
        if (said == null) Assert.Null(broken);
        else Assert.True(broken?.StartsWith(said) == true, $"{what}: {broken}");
    }

    [Fact]
    public void A_rule_given_after_a_check_is_checked_from_the_next_one()
    {
        var store = new EngineFixture().Engine.Store;
        store.SetInt("Coins", 3);
        Stored.Int("Coins", 0, 0, 10);
        Assert.Null(Stored.Broken(Engine.Current));
        // 50 lies within 0 .. 99, so only the later 100 can break the new rule.
        store.SetInt("Gems", 50);
        Stored.CheckInt("Gems", 0, 0, 99);
        store.SetInt("Gems", 100);
        Assert.StartsWith("Gems holds 100", Stored.Broken(Engine.Current));
    }
}
