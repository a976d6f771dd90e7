/*
 * Cooks once at home as a smoke test: energy 10+70, cleanliness 50−25, money 100−20, two hours
 * from 10:00.
 */
using Xunit;

namespace IndieDream.Tests.Actions;

public sealed class ActionSmokeTests
{
    [Fact]
    public void CookingAtHomeFeedsThePlayerAndPassesTwoHours()
    {
        using var g = new ActionGame("Money=100 Action=10 Clean=50");
        g.Press("CookBySelf");
        Assert.Equal((80, 25, 80, "12:00"), (g.Int("Action"), g.Int("Clean"), g.Int("Money"), g.Time));
        Assert.NotNull(g.Line());
    }
}
