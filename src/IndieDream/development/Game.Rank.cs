using IndieDream.Core;

namespace IndieDream.Development;

public sealed partial class Game
{
    /// <summary>Competitors invented for the rank column, besides the ten built-in games.</summary>
    public const int InventedEntries = 89;

    /// <summary>
    /// Every download count a player's game is ranked against, highest first: the ten built-in games,
    /// 89 invented entries that follow the day of the month, and the player's own games.
    /// </summary>
    public static List<int> DefaltRankList99()
    {
        var list = new List<int>(InventedEntries + 16);
        foreach (var (_, record) in BuildInGames()) list.Add(record.Downloads);
        var day = DayTimeWeek.GetDay();
        for (var k = 0; k < InventedEntries; k++) list.Add(99 * day + 4960 - k * (day + 40));
        foreach (var (_, _, record) in Records()) list.Add(record.Downloads);
        list.Sort((a, b) => b.CompareTo(a));
        return list;
    }
}
