/*
 * Follows parcels from the save to the home through ShopGame, which seeds a game from one line of
 * keys, moves the clock with Pass and opens a parcel by real clicks. The first cases cover when
 * and where parcels are put down, the next what opening costs and changes, and then come odd saves
 * that loading has to repair. The last two look at the phone's count and the player's portrait.
 * Results are read from the store, the shown objects and the log, so most cases check both what is
 * saved and what is seen.
 */
using IndieDream.Actions;
using IndieDream.Core;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Shop;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Shop;

/// <summary>Parcels at the home's point: when they are put down, what opening one costs, and what it changes at once.</summary>
public sealed class ParcelTests
{
    /// <summary>
    /// Recorded sounds are compared by name, so the bell can be counted among the others played.
    /// </summary>
    private static readonly string Doorbell = Scenes.Common.Sounds.Doorbell.Name;

    [Fact]
    public void A_parcel_comes_at_ten_on_its_date_once_with_the_bell_and_a_later_morning_load_leaves_it_away()
    {
            // One minute before ten on the parcel's own day, so a single minute's Pass crosses the
            // hour.
            using (var shop = new ShopGame("Year=1 Month=3 Day=12 Time=09:59 ExpressIndex=1 " + ShopGame.Parcel(1, "1-3-12", Express.GoodChair)))
            {
                Assert.Empty(shop.Parcels());
                shop.Pass(0, 1);
                Assert.Single(shop.Parcels());
                // The mark that the parcel has come is saved; the half hour that follows brings
                // neither a second parcel nor a second bell.
                Assert.Equal(1, shop.Int("ExpressIfSentex1"));
                Assert.Single(shop.Sound.Played, c => c == Doorbell);
                shop.Pass(0, 30);
                Assert.Single(shop.Parcels());
                Assert.Single(shop.Sound.Played, c => c == Doorbell);

                // The next morning at nine, after a load: not there, and the clock does not bring it back.
                shop.Game.Store.SetInt("Day", 13);
                // Day and hour are written straight to the store, past the clock, so nothing that
                // a passing hour sets off happens before the load.
                shop.Game.Store.SetInt("Time_H", 9);
                shop.Game.Open("BadHome");
                Assert.Empty(shop.Parcels());
                // The clock crosses ten again here, but the parcel was already marked as sent the
                // day before.
                shop.Pass(1, 0);
                Assert.Empty(shop.Parcels());
                // The load at ten puts it down again, without the bell.
                var bells = shop.Sound.Played.Count(c => c == Doorbell);
                shop.Game.Open("BadHome");
                Assert.Equal(new[] { 1 }, shop.Parcels().Select(p => p.Index));
                Assert.Equal(bells, shop.Sound.Played.Count(c => c == Doorbell));
            }
    }

    /// <summary>
    /// Dates read year-month-day, and the rows sit where comparing one part alone goes wrong. On
    /// 1-12-5 the day 5 is below the 20 of 1-11-20, yet the parcel is due; on 1-4-30 the day 30 is
    /// above the 1 of 1-5-1, yet it is not. For 2-1-1 only the year tells that it lies ahead of
    /// 1-12-30.
    /// </summary>
    [Theory]
    [InlineData("1-4-30", "Year=1 Month=4 Day=30", true)]
    [InlineData("1-5-1", "Year=1 Month=5 Day=1", true)]
    [InlineData("1-12-30", "Year=1 Month=12 Day=30", true)]
    [InlineData("1-11-20", "Year=1 Month=12 Day=5", true)]
    [InlineData("1-5-1", "Year=1 Month=4 Day=30", false)]
    [InlineData("2-1-1", "Year=1 Month=12 Day=30", false)]
    public void A_parcel_can_be_collected_from_ten_on_its_date_and_on_every_later_day(string date, string today, bool placed)
    {
        using var shop = new ShopGame($"{today} Time=10:00 ExpressIndex=1 " + ShopGame.Parcel(1, date, Express.Hat));
        Assert.Equal(placed ? 1 : 0, shop.Parcels().Count);
    }

    [Fact]
    public void Two_parcels_due_at_once_both_come_each_on_its_own_spot_and_the_badge_counts_them()
    {
        // Number 2 is missing although the count is 3, so the point has to pass over a gap in the
        // numbers.
        using var shop = new ShopGame("Day=2 Time=11:00 ExpressIndex=3 " + ShopGame.Parcel(1, "1-1-2", Express.GoodBed) + " "
            + ShopGame.Parcel(3, "1-1-2", Express.HighComputer));
        var parcels = shop.Parcels();
        Assert.Equal(new[] { 1, 3 }, parcels.Select(p => p.Index));
        Assert.NotEqual(parcels[0].GameObject.Position, parcels[1].GameObject.Position);
        // The spots lie more than four fifths of a box width apart, so the boxes overlap little at
        // most and each can be clicked.
        Assert.True((parcels[0].GameObject.Position - parcels[1].GameObject.Position).Length > ParcelPoint.BoxSize.X * 0.8f);
        // The badge shows the 2 parcels that wait, not the 3 of ExpressIndex.
        Assert.Contains(Words.Format("HomeParcelsWaiting", 2), shop.Game.Texts());
        Assert.Equal(new[] { "床", "电脑" }, parcels.Select(p => p.Name!.Text));
    }

    [Fact]
    public void The_bed_parcel_wants_thirty_energy_and_then_swaps_the_bed_at_once()
    {
        using var shop = new ShopGame("Day=2 Time=11:00 Action=25 Clean=50 ExpressIndex=1 " + ShopGame.Parcel(1, "1-1-2", Express.GoodBed));
        shop.Open(1);
        Assert.Equal(new[] { CautionWord.NotEnoughAction }, shop.Warnings());
        // A refused opening takes nothing: energy, cleanness and bed are as before, and the parcel
        // stays to be tried again.
        Assert.Equal((25, 50, 1), (shop.Int(Property.Action), shop.Int(Property.Clean), shop.Int("BedModel")));
        Assert.Single(shop.Parcels());

        shop.Game.Store.SetInt(Property.Action, 30);
        shop.Game.Frames(400);
        shop.Open(1);
        // Exactly 30 energy is enough: 30 - 30 leaves 0, and cleanness falls from 50 to 20. The
        // work also takes an hour, from 11:00 to 12:00.
        Assert.Equal((0, 20), (shop.Int(Property.Action), shop.Int(Property.Clean)));
        Assert.Equal((12, 0), (shop.Int("Time_H"), shop.Int("Time_M")));
        Assert.Equal((Bed.GoodBedModel, Bed.GoodBedHealth), (shop.Int("BedModel"), shop.Int("BedHealth")));
        Assert.True(shop.Home.Object("GoodBed").IsShown);
        Assert.False(shop.Home.Object("BadBed").IsShown);
        // All three keys of the parcel must go, or a later load could find a remainder of it.
        Assert.False(shop.Game.Store.HasKey("ExpressDateex1") || shop.Game.Store.HasKey("ExpressContentex1") || shop.Game.Store.HasKey("ExpressIfSentex1"));
        Assert.Empty(shop.Parcels());
        shop.Game.Seconds(1);
        // The line is one of several under ExpressChat, so any of them will do.
        Assert.Contains(shop.Game.Texts(), t => DialogueLines.Get("ExpressChat").Contains(t));
        // The line about the parcel opens clear of the new bed it brought.
        Assert.False(shop.LineCovers(shop.Home.Object("GoodBed")));
    }

    /// <summary>
    /// The columns are the content code, the seed before opening, the key that changes and its new
    /// value, the object then shown and the one it replaces. The last is null for clothes and the
    /// ring, which replace nothing.
    /// </summary>
    [Theory]
    [InlineData(Express.GoodChair, "ChairModel=1", "ChairModel", Chair.GoodChair, "GoodChairGo", "NormalChairGo")]
    [InlineData(Express.MidComputer, "ComputerModel=1", "ComputerModel", Computer.MidComputerNum, "MidComputer", "LowComputer")]
    [InlineData(Express.HighComputer, "ComputerModel=2", "ComputerModel", Computer.HighComputerNum, "HighComputer", "MidComputer")]
    [InlineData(Express.CoolKuzi, "CoolKuzi=0", "CoolKuzi", 1, "CoolKuziGo", null)]
    [InlineData(Express.Ring, "Ring=0", "Ring", 1, "RingGo", null)]
    public void Opening_goods_changes_the_home_at_once(int content, string before, string key, int value, string shown, string? hidden)
    {
        // Both homes are tried because each scene has its own objects to show and hide.
        foreach (var scene in new[] { "BadHome", "GoodHome" })
        {
            using var shop = new ShopGame($"Day=2 Time=11:00 {before} ExpressIndex=1 " + ShopGame.Parcel(1, "1-1-2", content), scene);
            shop.Open(1);
            Assert.Equal(value, shop.Int(key));
            Assert.True(shop.Home.Object(shown).IsShown, $"{scene}: {shown}");
            if (hidden != null) Assert.False(shop.Home.Object(hidden).IsShown, $"{scene}: {hidden}");
            // The chair alone among these rows is also checked for a second value, the DevHealth
            // it sets.
            if (content == Express.GoodChair) Assert.Equal(Chair.GoodChairDevHealth, shop.Int(DayTimeWeek.DevHealth));
        }
    }

    [Fact]
    public void The_middle_computer_after_the_high_end_one_is_used_up_and_changes_nothing()
    {
        using var shop = new ShopGame("Day=2 Time=11:00 Action=100 Clean=50 ComputerModel=3 ExpressIndex=1 " + ShopGame.Parcel(1, "1-1-2", Express.MidComputer));
        shop.Open(1);
        Assert.Equal(Computer.HighComputerNum, shop.Int("ComputerModel"));
        Assert.True(shop.Home.Object("HighComputer").IsShown);
        Assert.False(shop.Home.Object("MidComputer").IsShown);
        // The work is paid for although the better computer stays: 100 - 20 energy leaves 80, and
        // 50 - 10 cleanness leaves 40.
        Assert.Equal((80, 40), (shop.Int(Property.Action), shop.Int(Property.Clean)));
        Assert.False(shop.Game.Store.HasKey("ExpressContentex1"));
    }

    [Fact]
    public void The_shirt_adds_four_base_charm_up_to_the_top()
    {
        using var shop = new ShopGame("Day=2 Time=11:00 BasicCham=98 ExpressIndex=1 " + ShopGame.Parcel(1, "1-1-2", Express.CoolShirt));
        shop.Open(1);
        // 98 + 4 would be 102, so the value stops at 100.
        Assert.Equal(100, shop.Int(Property.BasicCham));
        Assert.Equal(1, shop.Int("CoolShirt"));
        Assert.True(shop.Home.Object("CoolShirtGo").IsShown);
    }

    [Fact]
    public void A_content_code_no_goods_have_opens_to_nothing_with_a_line_and_is_used_up()
    {
        using var shop = new ShopGame("Day=2 Time=11:00 Action=100 Clean=50 BasicCham=40 ExpressIndex=1 " + ShopGame.Parcel(1, "1-1-2", 12));
        Assert.Equal(DialogueLines.One("ExpressDefaultName"), shop.Parcels().Single().Name!.Text);
        shop.Open(1);
        Assert.Contains(shop.Game.LogLines, l => l.Contains("content 12, which no goods are"));
        // Unlike the outdated computer, an unknown content costs nothing; only the parcel itself
        // is used up.
        Assert.Equal((100, 50, 40), (shop.Int(Property.Action), shop.Int(Property.Clean), shop.Int(Property.BasicCham)));
        Assert.False(shop.Game.Store.HasKey("ExpressContentex1"));
        Assert.Empty(shop.Parcels());
    }

    [Fact]
    public void A_date_the_game_cannot_read_becomes_today_with_one_line_and_the_parcel_still_comes()
    {
        using var shop = new ShopGame("Day=7 Time=11:00 ExpressIndex=1 ExpressDateex1=明天 ExpressContentex1=9");
        // Loading rewrites the date in the store as the current day, 1-1-7. As it is already past
        // ten, the parcel is due at once.
        Assert.Equal("1-1-7", shop.Game.Str("ExpressDateex1"));
        Assert.Single(shop.Game.LogLines, l => l.StartsWith("save: ExpressDateex1 held"));
        Assert.Single(shop.Parcels());
    }

    [Fact]
    public void A_parcel_count_below_the_highest_parcel_is_raised_so_no_number_is_handed_out_twice()
    {
        // The count says 1 while parcel 3 exists. Left so, the next orders would take numbers 2
        // and 3, and the second would overwrite the hat.
        using var shop = new ShopGame("Money=5000 Day=2 Time=09:00 ExpressIndex=1 " + ShopGame.Parcel(3, "1-1-3", Express.Hat));
        Assert.Equal(3, shop.Int("ExpressIndex"));
        Assert.Single(shop.Game.LogLines, l => l.StartsWith("save: ExpressIndex held 1"));
        shop.Buy("Ring");
        // The ring takes the number after the raised count, 3 + 1 = 4, and parcel 3 keeps its
        // content.
        Assert.Equal(4, shop.Int("ExpressIndex"));
        Assert.Equal(Express.Hat, shop.Int("ExpressContentex3"));
        Assert.Equal(Express.Ring, shop.Int("ExpressContentex4"));
    }

    [Fact]
    public void The_phone_in_town_says_how_many_parcels_are_on_their_way_and_how_many_wait_at_home()
    {
        // On day 2 at 11:00 the hat is due, while the ring and the shoes come on days 3 and 4;
        // hence 2 on their way and 1 waiting.
        using var game = new Support.TestGame(seed: store => Actions.ActionGame.Seed(store, "IfNewPlayer=1 HomeModel=BadHome Day=2 Time=11:00 ExpressIndex=3 "
            + ShopGame.Parcel(1, "1-1-2", Express.Hat) + " " + ShopGame.Parcel(2, "1-1-3", Express.Ring) + " " + ShopGame.Parcel(3, "1-1-4", Express.CoolShoe)));
        game.Open("Park");
        game.Click("Phone");
        game.Frames(40);
        Assert.Contains(Words.Format("PhoneParcels", 2, 1), game.Texts());
    }

    [Fact]
    public void After_the_hat_and_the_shirt_are_opened_the_player_wears_them_beside_the_player_s_lines()
    {
        using var shop = new ShopGame("Day=2 Time=11:00 Action=100 ExpressIndex=2 " + ShopGame.Parcel(1, "1-1-2", Express.Hat) + " "
            + ShopGame.Parcel(2, "1-1-2", Express.CoolShirt));
        shop.Open(1);
        shop.Game.Seconds(1);
        var bubble = shop.Game.Engine.Run.OpenBubbles.Last();
        Assert.True(bubble.Find("Portrait")!.IsShown);
        Assert.True(bubble.Find("Portrait/Hat")!.IsShown);
        // The shirt's parcel is there but unopened, so only the hat may show on the portrait.
        Assert.False(bubble.Find("Portrait/Shirt")!.IsShown);
        shop.Game.Frames(400);
        shop.Open(2);
        shop.Game.Seconds(1);
        // Fetched again, since the second parcel brings a line of its own and the earlier variable
        // still holds the first bubble.
        bubble = shop.Game.Engine.Run.OpenBubbles.Last();
        Assert.True(bubble.Find("Portrait/Hat")!.IsShown && bubble.Find("Portrait/Shirt")!.IsShown);
        // Someone else's line has no face of the player's.
        Assert.False(ChatImage.ShowOneChat(shop.Game.Engine.ActiveScene!.Root.GetComponentInChildren<ChooseBtnController>()!.ChatImageCanvas!,
            "阿伟", "嗯")!.GameObject.Find("Portrait")!.IsShown);
    }
}
