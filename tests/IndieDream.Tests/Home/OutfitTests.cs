using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Shop;
using IndieDream.Tests.Shop;
using IndieDream.Tests.Studio;
using Xunit;

namespace IndieDream.Tests.Home;

/// <summary>The player figure wears what he owns: a layer over him for each clothing item, drawn for each of his views.</summary>
public sealed class OutfitTests
{
    /// <summary>The items his figure shows, in the order they are laid over him.</summary>
    private static List<string> Worn(GameObject figure) =>
        Outfit.Items.Select(i => i.Key).Where(k => figure.Find("Wears" + k) is { IsShown: true }).ToList();

    public static TheoryData<string, string, string[]> Owned => new()
    {
        // Nothing owned: his own hoodie, jeans and trainers.
        { "BadHome", "", Array.Empty<string>() },
        { "BadHome", "Ring=1", new[] { ObjectForCham.Ring } },
        { "BadHome", "Hat=1", new[] { ObjectForCham.Hat } },
        { "GoodHome", "CoolShirt=1", new[] { ObjectForCham.CoolShirt } },
        { "GoodHome", "CoolKuzi=1", new[] { ObjectForCham.CoolKuzi } },
        { "BadHome", "CoolShoe=1", new[] { ObjectForCham.CoolShoe } },
        { "GoodHome", "Ring=1 Hat=1 CoolShirt=1 CoolKuzi=1 CoolShoe=1", Outfit.Items.Select(i => i.Key).ToArray() },
        // Only 1 means owned, as for the things in the room: any other value shows nothing.
        { "BadHome", "Hat=2 CoolShirt=-1 Ring=0", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Owned))]
    public void He_wears_exactly_what_he_owns_and_the_room_shows_the_same(string scene, string seed, string[] worn)
    {
        using var home = new HomeGame(scene, seed);
        var figure = home.Object(PlayerFigure.Name);
        Assert.Equal(worn, Worn(figure));
        foreach (var key in worn)
        {
            var layer = figure.Find("Wears" + key)!;
            // Laid over him facing the room, his box exactly, and drawn from the item's own picture for that view.
            Assert.Equal(Outfit.ArtFor(Outfit.Items.Single(i => i.Key == key), ""), layer.Require<Image>().Sprite);
            Assert.Equal((figure.Size, figure.Pivot * figure.Size), (layer.Size, layer.Position));
        }
        // The shelf and the hooks of the room still show each item he owns.
        var inRoom = new[] { ("RingGo", ObjectForCham.Ring), ("HatGo", ObjectForCham.Hat), ("CoolShirtGo", ObjectForCham.CoolShirt),
            ("CoolKuziGo", ObjectForCham.CoolKuzi), ("CoolShoeGo", ObjectForCham.CoolShoe) };
        Assert.Equal(worn.OrderBy(k => k), inRoom.Where(r => home.Object("CharmItems").Find(r.Item1)!.ActiveSelf).Select(r => r.Item2).OrderBy(k => k));
    }

    [Fact]
    public void In_the_studio_he_wears_what_he_owns_too()
    {
        using var studio = new StudioGame(StudioGame.Opened + " Hat=1 CoolShoe=1");
        Assert.Equal(new[] { ObjectForCham.CoolShoe, ObjectForCham.Hat }, Worn(studio.Game.Object(PlayerFigure.Name)));
    }

    [Fact]
    public void A_parcel_of_clothes_he_opens_goes_on_him_at_once_drawn_for_the_way_he_stands()
    {
        using var shop = new ShopGame("Day=2 Time=11:00 Action=100 ExpressIndex=1 " + ShopGame.Parcel(1, "1-1-2", Express.CoolShirt));
        shop.Game.Engine.Drawn = true;
        var figure = shop.Home.Object(PlayerFigure.Name);
        Assert.Empty(Worn(figure));
        shop.Open(1);
        shop.Game.Frames(37);
        Assert.Equal(1, shop.Int(ObjectForCham.CoolShirt));
        Assert.Equal(new[] { ObjectForCham.CoolShirt }, Worn(figure));
        // He opened it side on, beside the box; the shirt is drawn side on too, and turned as he is.
        var shirt = figure.Find("Wears" + ObjectForCham.CoolShirt)!;
        Assert.Equal(PlayerFigure.Standing + Outfit.SideOnEnding, figure.Require<Image>().Sprite);
        Assert.Equal(("people/wear/shirt_side", figure.FlipX), (shirt.Require<Image>().Sprite, shirt.FlipX));

        // Walking back he is mid-stride, and the shirt with him; at his place it faces the room again.
        var strides = new HashSet<string?>();
        for (var i = 0; i < 200 && figure.Require<Walker>().Target != null; i++)
        {
            shop.Game.Frames(1);
            if (figure.Require<Image>().Sprite!.Contains(Outfit.StrideEnding)) strides.Add(shirt.Require<Image>().Sprite);
            Assert.Equal(figure.FlipX, shirt.FlipX);
        }
        Assert.Equal(new HashSet<string?> { "people/wear/shirt_walk1", "people/wear/shirt_walk2" }, strides);
        shop.Game.Frames(1);
        Assert.Equal(("people/wear/shirt", false), (shirt.Require<Image>().Sprite, shirt.FlipX));
    }

    [Fact]
    public void A_view_the_layer_has_no_drawing_for_shows_nothing_of_it()
    {
        using var home = new HomeGame(seed: "Hat=1");
        var figure = home.Object(PlayerFigure.Name);
        var hat = figure.Find("Wears" + ObjectForCham.Hat)!;
        home.Game.Engine.Drawn = true;
        figure.Require<Image>().Sprite = "people/someone_else";
        home.Game.Frames(1);
        Assert.Null(hat.Require<Image>().Sprite);
        Assert.Equal(0, hat.Require<Image>().Color.A);
        figure.Require<Image>().Sprite = PlayerFigure.Standing;
        home.Game.Frames(1);
        Assert.Equal(("people/wear/hat", 1f), (hat.Require<Image>().Sprite, hat.Require<Image>().Color.A));
    }
}
