/*
 * Presses the handlers for calling the mother, stroking the cat and treating 优, and compares the
 * store, clock, speaker and warnings with the expected values. An ActionGame is seeded with just
 * the values a case needs. Accepted actions are checked value by value, refused ones by comparing
 * a snapshot of the state before and after.
 */
using IndieDream.Tests.Actions;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>Calling the mother, stroking the cat and treating 优, pressed through the room of action buttons.</summary>
public sealed class FamilyTests
{
    /// <summary>
    /// The limits are 500 money and 50 health: one below either brings help, 100 money or 1 health,
    /// and both can come at once. The call itself costs the same in each row: 15 action, 7
    /// cleanliness and an hour.
    /// </summary>
    [Theory]
    // money, health -> speaker, line, money after, health after
    [InlineData(500, 50, "我", "", 500, 50)]
    [InlineData(499, 50, "老妈", "(金钱+100)", 599, 50)]
    [InlineData(500, 49, "我", "(健康状态不是很好...但是和老妈沟通了会感觉好多了...健康+1)", 500, 50)]
    [InlineData(499, 49, "我", "(健康和金钱状态都很不好...老妈表示担忧...一番交谈后...金钱+100健康+1)", 599, 50)]
    public void The_mother_helps_with_what_is_short(int money, int health, string speaker, string line, int moneyAfter, int healthAfter)
    {
        using var g = new ActionGame($"Money={money} Healthy={health} Action=100 Clean=50 Time=10:00");
        g.Press("Chat_Mother");
        Assert.Equal((moneyAfter, healthAfter, 85, 43, "11:00"), (g.Int("Money"), g.Int("Healthy"), g.Int("Action"), g.Int("Clean"), g.Time));
        Assert.Equal(speaker, g.Speaker());
        if (line.Length > 0) Assert.EndsWith(line, g.Line());
        else Assert.StartsWith("（", g.Line());
    }

    /// <summary>
    /// The numeric cases sit one below what is needed: 14 of 15 action, 2 of 3, charm 49 of 50,
    /// money 79 of 80. For the call, 09:59 is too early and 20:00 already too late.
    /// </summary>
    [Theory]
    [InlineData("Chat_Mother", "Time=20:00 Action=100", "时间未到！")]
    [InlineData("Chat_Mother", "Time=09:59 Action=100", "时间未到！")]
    [InlineData("Chat_Mother", "Time=10:00 Action=14", "没有力气做这个！")]
    [InlineData("TouchCat", "Action=2", "没有力气做这个！")]
    [InlineData("TreatYou", "BasicCham=49 Money=1000", "需要魅力50!")]
    [InlineData("TreatYou", "BasicCham=50 Money=79", "你太穷了！")]
    public void A_refused_call_stroke_or_treat_changes_nothing(string handler, string seed, string warning)
    {
        using var g = new ActionGame(seed);
        var before = g.Snapshot();
        g.Press(handler);
        Assert.Equal(new[] { warning }, g.Warnings());
        Assert.Equal(before, g.Snapshot());
    }

    [Fact]
    public void Stroking_the_cat_and_treating_you_raise_their_affection()
    {
        // The second action starts from the state the first one left: the cat takes 15 minutes, so
        // the treat runs from 20:15 to 21:15. It costs 80 money and raises 优 by 5, from 9 to 14.
        using var g = new ActionGame("Action=50 Clean=50 BasicCham=60 Money=100 Time=20:00 猫=4 优=9");
        g.Press("TouchCat");
        Assert.Equal((47, 45, 5, "20:15"), (g.Int("Action"), g.Int("Clean"), g.Int("猫"), g.Time));
        g.Press("TreatYou");
        Assert.Equal((20, 14, "21:15", "优"), (g.Int("Money"), g.Int("优"), g.Time, g.Speaker()));
    }
}
