using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Relationships;

namespace IndieDream.Scenes;

/// <summary>
/// Every catalogue of the game's content. A new kind of content (goods, gifts, topics...) gets a
/// <see cref="Catalog{T}"/> of typed rows in its own subsystem and one line here, so the checks over
/// ids, lines sections and save names cover it too.
/// </summary>
public static class Catalogues
{
    public static IReadOnlyList<ICatalog> All => new ICatalog[]
    {
        Outdoors.Town.Places,
        Characters.All,
        Townspeople.All,
        SceneCatalog.All,
        ActionCatalog.All,
        Topics.All,
        Gifts.All,
        Shop.Goods.All,
        Development.Genres.All,
        Minigames.Arcade.Machines,
        Studios.StudioFurnishing.All,
        Milestones.All,
    };
}
