using IndieDream.Core;

namespace IndieDream.Shop;

/// <summary>
/// One of the goods of the online shop. Its id is the name of its row on the shop page, the stem of the
/// key that marks it bought (id + "goods") and its lines section: the name in the shop, the name on its
/// parcel, what it does (short, then in full), then what the player says after ordering it. <see cref="Code"/> is what its
/// parcel holds; opening the parcel costs <see cref="OpenMinutes"/>, <see cref="OpenAction"/> energy and
/// <see cref="OpenClean"/> cleanliness.
/// </summary>
public sealed record GoodsInfo(string Id, int Code, int Price, string Sprite, int OpenMinutes, int OpenAction, int OpenClean) : ICatalogEntry
{
    /// <summary>The stored mark of a bought item: the row's name followed by "goods".</summary>
    public string KeyName => Id + TaoBao.GoodsSuffix;

    private List<string> Lines => Scenes.DialogueLines.Get(Id);

    /// <summary>The name the shop sells it under.</summary>
    public string ShopName => Lines[0];

    /// <summary>The short name written on its parcel.</summary>
    public string ParcelName => Lines[1];

    /// <summary>What it does once it is opened at home, in the player's words: short, for its card.</summary>
    public string Effect => Lines[2];

    /// <summary>The same in full, for the question before paying.</summary>
    public string Detail => Lines[3];

    /// <summary>What the player says after ordering it.</summary>
    public List<string> ChatText => Lines.Skip(4).ToList();

    public IEnumerable<string> Sections => new[] { Id };

    public IEnumerable<string> SaveNames => new[] { KeyName };
}
