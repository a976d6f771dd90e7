/*
 * Holds TipPlacement.Place against the on-screen rectangles of a running home, with a screen of
 * 1280 by 720. One test opens a thing's menu by a click and places a large tip for its rows, which
 * must miss the whole menu and stay on the screen. The other places a small tip for the roommate's
 * figure and for a top bar item.
 */
using IndieDream.Platform;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Home;

/// <summary>Where the tip of a menu row opens: beside its menu, so the title and the other rows stay in view.</summary>
public sealed class TipPlaceTests
{
    [Theory]
    [InlineData("Kitchen")]
    [InlineData("Fridge")]
    [InlineData("Bathroom")]
    [InlineData("Bed")]
    public void A_rows_tip_covers_neither_the_menus_title_nor_its_other_rows(string thing)
    {
        using var home = new HomeGame(seed: "Money=500");
        home.ClickThing(thing);
        var menu = home.Object(thing + "Menu");
        var (mtl, msize) = menu.FullScreenRect;
        foreach (var row in menu.GetComponent<ShowVerticalLayOut>()!.SonBtn)
        {
            // A long tip of several lines, as wide as tips get.
            var tip = new Vec2(348, 96);
            var at = TipPlacement.Place(tip, row, new Vec2(1280, 720));
            // Two rectangles are apart as soon as one lies wholly left, right, above or below the
            // other, and touching edges count as clear. For a menu whose left edge is at 400, the
            // 348-wide tip is clear at X 52 or less.
            var clear = at.X + tip.X <= mtl.X || at.X >= mtl.X + msize.X || at.Y + tip.Y <= mtl.Y || at.Y >= mtl.Y + msize.Y;
            Assert.True(clear, $"the tip of {row.Name} at {at} covers {menu.Name} at {mtl} {msize}");
            // The tip must fit whole, so its corner may reach 932 (1280 - 348) and no further.
            Assert.InRange(at.X, 0, 1280 - tip.X);
            Assert.InRange(at.Y, 0, 720 - tip.Y);
        }
    }

    [Fact]
    public void A_tip_of_a_thing_in_the_room_opens_beside_it_and_one_of_the_top_bar_below_it()
    {
        using var home = new HomeGame();
        var tip = new Vec2(200, 40);
        var awei = home.Object("Awei");
        var figure = awei.Find("Figure")!;
        var at = TipPlacement.Place(tip, figure, new Vec2(1280, 720));
        foreach (var covered in new[] { figure, awei.Find("阿伟")! })
        {
            var (tl, size) = covered.ScreenRect;
            Assert.True(at.X + tip.X <= tl.X || at.X >= tl.X + size.X || at.Y + tip.Y <= tl.Y || at.Y >= tl.Y + size.Y,
                $"the tip at {at} covers {covered.Name} at {tl} {size}");
        }
        var bar = home.Game.Find("ActionItem");
        at = TipPlacement.Place(tip, bar, new Vec2(1280, 720));
        Assert.True(at.Y >= bar.ScreenRect.TopLeft.Y + bar.ScreenRect.Size.Y, $"{at}");
    }
}
