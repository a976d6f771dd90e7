using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>The gifts of the mall's counter, their prices, and whom each pleases by how much.</summary>
public static class Gifts
{
    private static readonly string Awei = Feeling.Feeling_AWei, MeiQi = Feeling.Feeling_MeiQi, You = Feeling.Feeling_You, HaiHua = Feeling.Feeling_HaiHua,
        Cat = Feeling.Feeling_Cat;

    public static readonly Catalog<GiftInfo> All = new("gifts",
        new GiftInfo("GiftFlower", 99, "gift", (MeiQi, 10), (You, 5), (HaiHua, 4)),
        new GiftInfo("GiftChocolate", 68, "snack", (MeiQi, 6), (You, 10), (Awei, 3)),
        new GiftInfo("GiftPerfume", 399, "beauty", (MeiQi, 8), (You, 12), (HaiHua, -3)),
        new GiftInfo("GiftProtein", 158, "gym", (HaiHua, 12)),
        new GiftInfo("GiftFigure", 288, "figure", (Awei, 10)),
        new GiftInfo("GiftCatFood", 25, "cat", (Cat, 8)));

    /// <summary>The gifts <paramref name="to"/> can be given, with how much each moves their affection.</summary>
    public static IEnumerable<(GiftInfo Gift, int Amount)> For(string to) =>
        All.SelectMany(g => g.Receivers.Where(r => r.To == to).Select(r => (g, r.Amount)));
}
