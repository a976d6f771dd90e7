using IndieDream.Core;

namespace IndieDream.Relationships;

/// <summary>
/// A gift sold at the mall's counter: its id is the gift button's name, the key of how many the
/// player has and its lines section (its name, then what the player says giving it); each receiver
/// with how much the gift moves their affection.
/// </summary>
public sealed record GiftInfo(string Id, int Price, string Icon, params (string To, int Amount)[] Receivers) : ICatalogEntry
{
    public IEnumerable<string> Sections => new[] { Id };

    public IEnumerable<string> SaveNames => new[] { Id };
}
