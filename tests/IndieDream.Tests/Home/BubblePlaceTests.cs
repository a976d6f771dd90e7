/*
 * Plays actions at home and in town, then measures where the chat bubble lands on the screen and
 * what later clicks do to it. The stores are seeded with action points, and with money at home,
 * before a thing and a menu row are clicked. Some frames then run so the bubble can open. Bubbles
 * are looked up under Engine.Persistent, while furniture and menus belong to the active scene.
 */
using IndieDream.Platform;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Home;

/// <summary>Where a line opens after an action, and how the room stays usable under it.</summary>
public sealed class BubblePlaceTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one spanning 0
    /// to 100 and one starting at 100 are apart.
    /// </summary>
    private static bool Overlaps((Vec2 TopLeft, Vec2 Size) a, (Vec2 TopLeft, Vec2 Size) b) =>
        a.TopLeft.X < b.TopLeft.X + b.Size.X && b.TopLeft.X < a.TopLeft.X + a.Size.X &&
        a.TopLeft.Y < b.TopLeft.Y + b.Size.Y && b.TopLeft.Y < a.TopLeft.Y + a.Size.Y;

    /// <summary>
    /// Single throws when there is no open bubble or more than one, so the look-up is also a check.
    /// </summary>
    private static GameObject OpenBubble(HomeGame home) =>
        home.Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Single(c => c.GameObject.IsShown && !c.isClose).GameObject;

    [Theory]
    [InlineData("Kitchen", "CookBySelf")]
    [InlineData("Fridge", "DrinkSportsWater")]
    [InlineData("Bathroom", "Shower")]
    [InlineData("Bathroom", "CleanFace")]
    [InlineData("Broom", "CleanRoom")]
    public void The_line_after_an_action_covers_neither_the_thing_used_nor_its_menu(string thing, string action)
    {
        using var home = new HomeGame(seed: "Money=500 Action=100");
        home.Game.Random.Floats.Enqueue(0.9f);
        home.ClickThing(thing);
        // Both rectangles are taken before the row is clicked, because choosing a row folds the
        // menu.
        var menu = home.Object(thing + "Menu").FullScreenRect;
        var owner = home.Object(thing).ScreenRect;
        home.ClickRow(thing + "Menu", action);
        home.Game.Frames(30);
        var bubble = OpenBubble(home).ScreenRect;
        Assert.False(Overlaps(bubble, menu), $"the bubble {bubble} covers {thing}'s menu {menu}");
        Assert.False(Overlaps(bubble, owner), $"the bubble {bubble} covers the {thing} {owner}");
    }

    [Fact]
    public void Out_in_town_the_line_also_keeps_off_the_places_name_card()
    {
        using var g = new IndieDream.Tests.Town.TownGame("Time=10:00 Action=100", "Park");
        g.Press("WalkinPark");
        g.Game.Frames(30);
        var bubble = g.Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Single(c => c.GameObject.IsShown && !c.isClose).GameObject.ScreenRect;
        foreach (var name in new[] { "RunningTrackMenu", "PlaceName" })
        {
            var rect = g.Deep(name).FullScreenRect;
            Assert.False(Overlaps(bubble, rect), $"the bubble {bubble} covers {name} {rect}");
        }
    }

    [Fact]
    public void A_click_on_the_room_under_a_bubble_closes_it_and_reaches_the_room()
    {
        using var home = new HomeGame(seed: "Money=500 Action=100");
        home.ClickThing("Bathroom");
        home.ClickRow("BathroomMenu", "Shower");
        home.Game.Frames(60);
        var bubble = OpenBubble(home);
        var chat = bubble.GetComponent<ChatImage>()!;

        // A point of the bed the bubble lies over: the click goes through to the bed.
        var (tl, size) = bubble.ScreenRect;
        var bed = home.Object("Bed");
        // Tries a grid of 19 by 9 points inside the bubble, at steps of a twentieth of its width
        // and a tenth of its height. The close button is left out, since a click there would not
        // show that the room was reached. First throws if no point fits.
        var point = Enumerable.Range(1, 19).SelectMany(i => Enumerable.Range(1, 9).Select(j => new Vec2(tl.X + size.X * i / 20, tl.Y + size.Y * j / 10)))
            .First(p => bed.ContainsScreenPoint(p) && !bubble.Find("Close")!.ContainsScreenPoint(p));
        home.Game.ClickAt(point);
        home.Game.Frames(40);

        Assert.True(chat.isClose);
        Assert.Empty(ChatImage.chatImageArr);
        // The same click that closed the bubble must also have opened the bed's menu.
        Assert.True(home.Menu("BedMenu").ifSpread);
        home.Game.Frames(30);
        // The bubble counts as closed before its object has gone, hence the extra frames.
        Assert.True(bubble.Destroyed || !bubble.IsShown);
    }

    [Fact]
    public void A_click_on_the_top_bar_or_a_menu_leaves_the_bubble_open()
    {
        using var home = new HomeGame(seed: "Money=500 Action=100");
        home.ClickThing("Kitchen");
        home.ClickRow("KitchenMenu", "CookBySelf");
        home.Game.Frames(30);
        // Fetched before the click: OpenBubble would throw on a closed bubble, and the flag could
        // not be checked.
        var chat = OpenBubble(home).GetComponent<ChatImage>()!;
        home.Game.ClickObject(home.Game.Find("DayText"));
        home.Game.Frames(10);
        Assert.False(chat.isClose);
    }
}
