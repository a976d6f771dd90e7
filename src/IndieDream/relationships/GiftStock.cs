using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>How many of each gift the player has, kept under the gift's id.</summary>
public static class GiftStock
{
    public static int Count(string gift) => Prefs.GetInt(gift);

    /// <summary>Every stock is a count from none: a damaged one is repaired before a menu shows it.</summary>
    public static void Initial()
    {
        foreach (var gift in Gifts.All) Core.Stored.CheckInt(gift.Id, 0, 0);
    }

    /// <summary>One fewer of the gift; a count in a damaged save below none stays at none.</summary>
    public static void Take(string gift) => Prefs.SetInt(gift, Math.Max(0, Count(gift) - 1));
}
