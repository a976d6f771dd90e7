using IndieDream.Relationships;
using IndieDream.Scenes.Town;

namespace IndieDream.DeepPlay;

// The mall's gifts: a careless press buys one only with the rent and a little over still in hand after it.
public static partial class DeepGoals
{
    private static readonly DeepGuard[] GiftGuards = Gifts.All
        .Select(g => new DeepGuard(TownPlaces.BuyRow + g.Id, v => v.Money >= v.Rent + 1000 + g.Price))
        .ToArray();
}
