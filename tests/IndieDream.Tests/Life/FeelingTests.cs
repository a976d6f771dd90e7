/*
 * Pins down how affection, relationship status and the shared girlfriend flag move together in the
 * store. Feeling.Set is tested directly on seeded values, then the home scene is opened to see the
 * flag corrected on loading and the read-out follow the store from frame to frame.
 */
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Life;

public sealed class FeelingTests
{
    [Theory]
    // who, affection, status (-1: never written), girlfriend flag, change -> affection, status, flag
    [InlineData("美琪", 5, 1, 0, -10, 0, 1, 0)]
    [InlineData("美琪", 5, 2, 0, -10, 0, 2, 0)]
    [InlineData("优", 2, 3, 1, -5, 0, 4, 0)]
    [InlineData("猫", 1, 3, 1, -1, 0, 4, 1)]
    [InlineData("海华", 98, -1, 0, 5, 103, 2, 0)]
    [InlineData("阿伟", 98, 1, 0, 2, 100, 2, 0)]
    [InlineData("海华", 150, 3, 1, 1, 151, 3, 1)]
    [InlineData("美琪", 97, 4, 0, 3, 100, 2, 0)]
    [InlineData("优", 50, 1, 0, 10, 60, 1, 0)]
    [InlineData("路人", 0, -1, 0, 7, 7, -1, 0)]
    public void Set_adds_the_change_and_moves_the_status(string who, int affection, int status, int flag, int change,
        int expected, int expectedStatus, int expectedFlag)
    {
        using var game = new TestGame(seed: s =>
        {
            s.SetInt(who, affection);
            // A status of -1 leaves the key unwritten, which the check below tells apart from a
            // stored 0.
            if (status >= 0) s.SetInt(who + "Status", status);
            s.SetInt("IfHaveGirl", flag);
        });
        // Affection stops at 0 but has no cap at 100: 98 + 5 gives 103. Reaching 100 turns status
        // 1, 4 or a missing one into 2, while 3 stays. Falling to 0 turns 3 into 4 and clears the
        // flag, except for 猫, whose loss leaves it set.
        Feeling.Set(who, change);
        Assert.Equal(expected, Feeling.Get(who));
        Assert.Equal(expectedStatus, game.Store.HasKey(who + "Status") ? game.Int(who + "Status") : -1);
        Assert.Equal(expectedFlag, game.Int("IfHaveGirl"));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 2, 4, 1 }, 0)]
    [InlineData(new[] { 0, 3, 0 }, 1)]
    [InlineData(new[] { 0, 0, 3 }, 1)]
    public void Every_clock_load_clears_a_girlfriend_flag_no_woman_backs(int[] statuses, int expectedFlag)
    {
        using var game = LifeScene.Game(seed: s =>
        {
            s.SetInt("IfNewPlayer", 1);
            s.SetInt("IfHaveGirl", 1);
            // 猫 has status 3 in every row, yet the flag survives only when one of the three women
            // has 3 as well.
            s.SetInt("猫Status", 3);
            var women = new[] { "优", "海华", "美琪" };
            for (var i = 0; i < 3; i++) s.SetInt(women[i] + "Status", statuses[i]);
        }).Open(LifeScene.Name);
        Assert.Equal(expectedFlag, game.Int("IfHaveGirl"));
    }

    [Fact]
    public void The_read_out_follows_the_stored_affection_and_shows_0_for_a_name_that_is_no_character()
    {
        using var game = LifeScene.Game(seed: s =>
        {
            s.SetInt("IfNewPlayer", 1);
            s.SetInt("阿伟", 42);
        }).Open(LifeScene.Name);
        var value = game.Engine.ActiveScene!.Root.FindDeep("阿伟")!.Find("Value")!.GetComponent<Label>()!;
        Assert.Equal("42", value.Text);
        Feeling.Set("阿伟", 3);
        game.Frames(1);
        Assert.Equal("45", value.Text);

        // The label looks its person up by name on each frame, so renaming is enough to switch it.
        value.GameObject.GetComponent<Feeling>()!.Feeling_Person!.Name = "房东";
        game.Frames(1);
        Assert.Equal("0", value.Text);
    }
}
