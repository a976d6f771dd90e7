/*
 * Calls the Develop growth rules directly on a seeded store and reads back the stored result, with
 * no button pressed.
 */
using IndieDream.Development;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>How skills, their ceilings, inspiration and hair grow, and the development panel's first-run values.</summary>
public sealed class DevelopRulesTests
{
    /// <summary>
    /// The same step of 3 gives +3 at 299, +2 at 300 and +1 at 600. The gain never drops below one,
    /// so even step 0 moves 20 to 21, but the ceiling wins over that: 1500 stays 1500.
    /// </summary>
    [Theory]
    [InlineData(299, 1500, 3, 302)]
    [InlineData(300, 1500, 3, 302)]
    [InlineData(600, 1500, 3, 601)]
    [InlineData(999, 1500, 4, 1001)]
    [InlineData(1000, 1500, 3, 1001)]
    [InlineData(1000, 1500, 5, 1002)]
    [InlineData(1499, 1500, 3, 1500)]
    [InlineData(1500, 1500, 3, 1500)]
    [InlineData(20, 1500, 0, 21)]
    public void A_skill_step_shrinks_as_the_skill_grows_but_gains_at_least_one(int coding, int max, int step, int expected)
    {
        using var g = new ActionGame($"Coding={coding} MaxCoding={max}");
        Develop.Set4Property(Develop.Coding, step);
        Assert.Equal(expected, g.Int("Coding"));
    }

    /// <summary>
    /// Charm is never set here; it follows hair, so full hair gives the base charm of 40 and no
    /// hair gives 0.
    /// </summary>
    [Fact]
    public void Ceilings_inspiration_and_hair_stay_in_their_ranges()
    {
        using var g = new ActionGame("MaxArt=1990 Originality=97 Hair=99000 BasicCham=40");
        Develop.Set4PropertyMax(Develop.MaxArt, 50);
        Develop.SetOriginality(5);
        Develop.SetHair(5000);
        Assert.Equal((2000, 100, 100000, 40), (g.Int("MaxArt"), g.Int("Originality"), g.Int("Hair"), g.Int("Cham")));

        Develop.SetOriginality(-150);
        Develop.SetHair(-150000);
        Assert.Equal((0, 0, 0), (g.Int("Originality"), g.Int("Hair"), g.Int("Cham")));
    }

    /// <summary>
    /// Only RPGTime_O is seeded, so its 200 must survive where the first-run value would be 280.
    /// </summary>
    [Fact]
    public void The_panel_writes_its_first_run_values_and_keeps_stored_ones()
    {
        using var g = new ActionGame("RPGTime_O=200");
        var keys = new[] { "DevAbility", "RPGTime_O", "RPGTime_C", "SLGTime_O", "SLGTime_C", "SGTime_O", "SGTime_C" };
        Assert.Equal(new[] { 4, 200, 160, 175, 100, 70, 40 }, keys.Select(g.Int));
    }
}
