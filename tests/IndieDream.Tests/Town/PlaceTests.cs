/*
 * Runs the town's places in the headless game: a test seeds the store through TownGame, opens one
 * scene, presses buttons there and then reads back the clock, the money, the scene name and the
 * shown objects. Time in the game moves only when frames are run, so a step that opens, folds or
 * leaves something is followed by Frames or Seconds before the result is read. Where the test
 * depends on the moment in between, it runs fewer frames or none. The two menu layout tests share
 * the rectangle check at the end.
 */
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes.Town;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Town;

public sealed class PlaceTests
{
    [Theory]
    [InlineData("BadHome", "BadHome")]
    [InlineData("GoodHome", "GoodHome")]
    public void A_place_that_closes_while_the_player_is_inside_sends_the_player_home(string homeModel, string home)
    {
        // The park closes at 22:00; an hour's walk from 21:00 runs into it.
        using var town = new TownGame($"Time=21:00 Action=100 Healthy=100 HomeModel={homeModel}", "Park");
        town.Press("WalkinPark");
        // Press has already run three frames; these three more leave time for the change of scene
        // before the clock and the scene name are read.
        town.Game.Frames(3);
        Assert.Equal("22:00", town.Time);
        Assert.Equal(home, town.Scene);
    }

    /// <summary>
    /// The lit hours wrap past midnight, and the rows sit on both edges: 18:00 is already lit and
    /// 07:00 is already dark, while 17:59 and 06:59 are the last minutes before the change.
    /// </summary>
    [Theory]
    [InlineData("17:59", false)]
    [InlineData("18:00", true)]
    [InlineData("06:59", true)]
    [InlineData("07:00", false)]
    public void The_street_lamps_burn_from_six_in_the_evening_to_seven_in_the_morning(string time, bool lit)
    {
        using var town = new TownGame($"Time={time} HomeModel=BadHome", "Park");
        // Descendants has to yield hidden objects too, since the dark rows also expect two lamps.
        // The count comes first because Assert.All passes on an empty list.
        var lamps = town.Game.Engine.ActiveScene!.Root.Descendants().Where(o => o.Name == "LampOn").ToList();
        Assert.Equal(2, lamps.Count);
        Assert.All(lamps, l => Assert.Equal(lit, l.IsShown));
        Assert.Equal(lit, town.Game.Engine.ActiveScene.Root.FindDeep("NightSky")!.IsShown);
    }

    [Theory]
    [InlineData("BadHome", "BikeModel=1", true, false)]
    [InlineData("GoodHome", "ElectroCarModel=1", false, true)]
    [InlineData("BadHome", "", false, false)]
    public void The_vehicles_owned_stand_parked_at_home(string home, string owned, bool bike, bool electroCar)
    {
        using var town = new TownGame($"HomeModel={home} {owned}", home);
        // Deep throws when a name is missing, so both vehicles must exist in either home whether
        // owned or not; owning one only decides if it is shown.
        Assert.Equal((bike, electroCar), (town.Deep("BikeGo").IsShown, town.Deep("ElectroCarGo").IsShown));
    }

    [Fact]
    public void A_bicycle_bought_at_the_bike_shop_takes_the_player_nowhere_until_home_and_then_stands_there()
    {
        using var town = new TownGame("Time=10:00 Money=2000 HomeModel=BadHome OutDoorWay=Foot", "BikeShop");
        town.Press("BuyBike");
        // The purchase costs 500 and ten minutes: 2000 becomes 1500 and 10:00 becomes 10:10.
        Assert.Equal((1, 1500, "10:10"), (town.Game.Int("BikeModel"), town.Game.Int("Money"), town.Time));

        town.Choose("Home");
        // The bicycle is owned by now, but the player came here on foot, and away from home the
        // way used to come decides. Back at home ownership decides again, so the same button is
        // open at the end.
        Assert.True(town.Way("Bike").Covered);
        town.Go("Foot");
        Assert.Equal("BadHome", town.Scene);
        Assert.True(town.Deep("BikeGo").IsShown);
        town.Choose("Park");
        Assert.False(town.Way("Bike").Covered);
    }

    [Fact]
    public void A_click_on_someone_behind_a_folding_menu_reaches_them_and_presses_no_row_of_it()
    {
        // The trainer's menu, laid over 海华 (who trains here on a Tuesday morning; it opens beside him, clear of her,
        // where there is room); Esc folds it and she is clicked at once.
        using var town = new TownGame("Week=星期二 Time=10:00 Money=1000 HomeModel=BadHome 海华Status=1", "Gym");
        town.Game.Click("Trainer");
        town.Game.Seconds(1);
        var trainerMenu = town.Deep("TrainerMenu");
        var haiHua = town.Game.Find("HaiHua");
        // Establishes that the menu opens clear of her by itself, so the overlap tested below
        // comes only from the move on the next line.
        Assert.False(trainerMenu.ContainsScreenPoint(haiHua.ScreenCenter));
        // Shifts the menu by the gap between the two screen centres, which puts its centre on
        // hers.
        trainerMenu.Position += haiHua.ScreenCenter - trainerMenu.ScreenCenter;
        Assert.True(trainerMenu.ContainsScreenPoint(haiHua.ScreenCenter));
        town.Game.Engine.Input.Press(Key.Escape);
        // A single frame takes in the key press but leaves the menu still visible in mid-fold,
        // which is the state under test. More frames would let it vanish and the click would prove
        // nothing.
        town.Game.Frames(1);
        Assert.True(trainerMenu.IsShown);
        town.Game.ClickObject(haiHua);
        town.Game.Seconds(1);
        // Unchanged time and money show that no row of the trainer's menu took the click; her own
        // menu being spread shows that it reached her.
        Assert.Equal(("10:00", 1000), (town.Time, town.Game.Int("Money")));
        Assert.True(town.Deep("HaiHuaMenu").GetComponent<ShowVerticalLayOut>()!.ifSpread);
    }

    [Fact]
    public void The_letting_agent_greets_and_moves_the_player_into_the_flat_at_its_rent_from_next_month()
    {
        using var town = new TownGame("Time=10:00 Year=1 Month=12 Day=17 Money=3000 HomeModel=BadHome", "Agency");
        Assert.Contains("啊~您好~需要换房子吗？这里正好有适合的整租房哦~注意您的收入是否能匹配上哦~不要勉强哦~", town.Game.Texts());

        // What the move stores, read before the flat opens: its bed then works BedHealth out again from the bed owned.
        town.Game.Find("Agent").GetComponent<Button>()!.Click();
        // The buttons here are invoked directly, without a pointer or hit-testing, so the frames
        // must be run by hand for the agent's menu to unfold.
        town.Game.Frames(40);
        town.Deep(IndieDream.Scenes.Town.TownPlaces.AskChangeHouse).GetComponent<Button>()!.Click();
        town.Game.Frames(2);
        town.Deep("ChangeHouse").GetComponent<Button>()!.Click();
        // Moving costs 2000, so 3000 leaves 1000. The first rent falls one month after the move,
        // and from day 17 of month 12 that rolls into the next year: 1-12-17 gives 2-1-17.
        Assert.Equal(("GoodHome", 5000, "2-1-17", 1000, 1, 4),
            (town.Game.Str("HomeModel"), town.Game.Int("Rent"), town.Game.Str("RentDay"), town.Game.Int("Money"), town.Game.Int("BedHealth"),
                town.Game.Int("DevHealth")));
        // Only now do frames run after the confirming click, and the change of scene takes place
        // in them.
        town.Game.Frames(3);
        Assert.Equal("GoodHome", town.Scene);
        // The agent's greeting stays at the agency: the new flat opens without it.
        town.Game.Seconds(1);
        Assert.DoesNotContain(IndieDream.Outdoors.Agent.Greeting, town.Game.Texts());

        // From the flat and back: "Home" now means the flat.
        town.Choose("Park");
        town.Go("Foot");
        Assert.Equal("Park", town.Scene);
        town.Choose("Home");
        town.Go("Foot");
        Assert.Equal("GoodHome", town.Scene);
    }

    [Fact]
    public void Moving_asks_first_with_the_new_rent_its_due_date_and_what_is_left_and_no_changes_nothing()
    {
        using var town = new TownGame("Time=10:00 Year=1 Month=3 Day=5 Money=2600 HomeModel=BadHome Rent=2000 RentDay=1-4-1", "Agency");
        // Taken before the question is opened, so the comparison at the end covers opening it as
        // well as declining it.
        var before = IndieDream.Tests.Actions.ActionGame.Snapshot(town.Game);
        town.Press(IndieDream.Scenes.Town.TownPlaces.AskChangeHouse);
        town.Game.Frames(2);
        Assert.True(town.Deep("MoveHouseAsk").IsShown);
        // The text is worked out from the seed: 2600 less 2000 leaves 600, and one month from
        // 1-3-5 is 1-4-5, counted as 30 days. The old due date 1-4-1 plays no part.
        Assert.Equal("现在付 ¥2000 搬进整租房。以后房租每月 ¥5000，第一次在 1年4月5日（30 天后）交。付完你还剩 ¥600，到交租那天要攒够 ¥5000。",
            town.Deep("MoveHouseAsk").FindDeep("Text")!.GetComponent<Label>()!.Text);
        town.Game.ClickObject(town.Deep("MoveHouseAsk").FindDeep("CloseForInactive")!);
        // The panel needs frames to go away after the click, so it is given the same 40 as a
        // folding menu.
        town.Game.Frames(40);
        Assert.False(town.Deep("MoveHouseAsk").IsShown);
        Assert.Equal(before, IndieDream.Tests.Actions.ActionGame.Snapshot(town.Game));
        Assert.Equal("Agency", town.Scene);
    }

    [Fact]
    public void Moving_without_the_money_is_refused_and_changes_nothing()
    {
        // One short of the 2000 that moving costs, the closest amount that must still be refused.
        using var town = new TownGame("Time=10:00 Month=3 Day=5 Money=1999 HomeModel=BadHome Rent=2000 RentDay=1-4-1", "Agency");
        town.Press(IndieDream.Scenes.Town.TownPlaces.AskChangeHouse);
        town.Game.Frames(2);
        Assert.Equal("搬家要先付 ¥2000，你现在只有 ¥1999，还差 ¥1。", town.Deep("MoveHouseAsk").FindDeep("Text")!.GetComponent<Label>()!.Text);
        // The question already states the shortfall, yet its confirming button still takes the
        // click; the refusal then comes as a warning.
        town.Game.ClickObject(town.Deep("MoveHouseAsk").FindDeep("ChangeHouse")!);
        town.Game.Frames(2);
        Assert.Equal(new[] { CautionWord.NotEnoughMoney }, town.Warnings());
        Assert.Equal(("Agency", "BadHome", 2000, "1-4-1", 1999),
            (town.Scene, town.Game.Str("HomeModel"), town.Game.Int("Rent"), town.Game.Str("RentDay"), town.Game.Int("Money")));
    }

    [Fact]
    public void In_the_flat_the_agent_warns_that_moving_again_only_costs_and_a_yes_still_moves()
    {
        // The seeded due date, 1-2-5, differs from one month after today, 1-2-20, so the test can
        // tell a reset date from a kept one.
        using var town = new TownGame("Time=10:00 Year=1 Month=1 Day=20 Money=9000 HomeModel=GoodHome Rent=5000 RentDay=1-2-5", "Agency");
        town.Press(IndieDream.Scenes.Town.TownPlaces.AskChangeHouse);
        town.Game.Frames(2);
        Assert.Equal("你已经住在整租房里了：房租每月 ¥5000，下次在 1年2月5日 交。再搬一次也要付 ¥2000，交租日会改到 1年2月20日，付完剩 ¥7000。",
            town.Deep("MoveHouseAsk").FindDeep("Text")!.GetComponent<Label>()!.Text);
        town.Game.ClickObject(town.Deep("MoveHouseAsk").FindDeep("ChangeHouse")!);
        town.Game.Frames(2);
        Assert.Empty(town.Warnings());
        // The price is paid again, 9000 to 7000, the rent stays at 5000 and the due date moves to
        // 1-2-20.
        Assert.Equal(("GoodHome", "GoodHome", 5000, "1-2-20", 7000),
            (town.Scene, town.Game.Str("HomeModel"), town.Game.Int("Rent"), town.Game.Str("RentDay"), town.Game.Int("Money")));
    }

    [Fact]
    public void The_clinic_menu_opened_again_while_it_still_folds_shows_and_charges_the_new_price()
    {
        using var town = new TownGame("Time=10:00 Healthy=70 Action=100 Money=1000", "Clinic");
        var doctor = town.Deep("Doctor");
        town.Game.ClickObject(doctor);
        town.Game.Frames(40);
        town.Game.ClickObject(town.Deep("Cure"));
        // The 30 missing points of health cost 300 here, which brings the money from 1000 to 700
        // and health to 100.
        Assert.Equal((700, 100), (town.Game.Int("Money"), town.Game.Int("Healthy")));

        // A quarter second later the menu is still folding when the player opens it again.
        town.Game.Seconds(0.25f);
        // Guards the timing: if the menu had already gone, the next click would be an ordinary
        // opening and the case would not be tested.
        Assert.True(town.Deep("DoctorMenu").IsShown);
        town.Game.ClickObject(doctor);
        town.Game.Frames(40);
        // Nothing is left to cure, so the reopened menu has to carry a price of 0 in place of the
        // earlier 300. The press that follows must leave the money at 700.
        Assert.Equal(0, town.Deep("Cure").GetComponent<IndieDream.Actions.CureMoney>()!.Money);
        town.Game.ClickObject(town.Deep("Cure"));
        Assert.Equal((700, 100), (town.Game.Int("Money"), town.Game.Int("Healthy")));
    }

    [Fact]
    public void The_pharmacy_menu_opens_on_its_counter_clear_of_the_doctor_and_both_name_plates()
    {
        using var town = new TownGame("Time=10:00 Action=100 Money=1000", "Clinic");
        town.Game.ClickObject(town.Deep("Pharmacy"));
        town.Game.Seconds(1);
        var menu = town.Deep("PharmacyMenu");
        Assert.True(menu.GetComponent<ShowVerticalLayOut>()!.ifSpread);
        var doctor = town.Deep("Doctor");
        foreach (var other in new[] { doctor, doctor.Find("NameTag")!, town.Deep("Pharmacy").Find("NameTag")! })
            Assert.False(Overlap(menu, other), $"the pharmacy's menu covers {other.Path}");
        // On the counter itself, under its plate: the counter fills the right edge and the doctor stands on its left.
        var (menuAt, menuSize) = menu.ScreenRect;
        var (counterAt, counterSize) = town.Deep("Pharmacy").ScreenRect;
        // Subtracting the menu's width from the upper bound keeps its right edge on the counter
        // too. A menu wider than the counter would make the range empty and fail.
        Assert.InRange(menuAt.X, counterAt.X, counterAt.X + counterSize.X - menuSize.X);
        // Only the menu's top edge is bounded, to the first half of the counter's height; how far
        // down it reaches is not checked here.
        Assert.InRange(menuAt.Y, counterAt.Y, counterAt.Y + counterSize.Y / 2);
    }

    [Fact]
    public void The_gift_counter_menu_stays_clear_of_the_phone_and_go_out_buttons()
    {
        using var town = new TownGame("Time=10:30 Action=100 Money=1000", "Mall");
        // The counter's object carries the name of the ActionSpot member, and its menu is that
        // name plus "Menu", so renaming the member changes both lookups.
        town.Game.ClickObject(town.Deep(nameof(ActionSpot.GiftCounter)));
        town.Game.Seconds(1);
        var menu = town.Deep(nameof(ActionSpot.GiftCounter) + "Menu");
        Assert.True(menu.GetComponent<ShowVerticalLayOut>()!.ifSpread);
        foreach (var button in new[] { "Phone", "GoOut" })
            Assert.False(Overlap(menu, town.Deep(button)), $"the gift counter's menu covers {button}");
        // Every gift row shows its "+1件" in the same place, however short its name (the flowers' fits beside it).
        var spots = Gifts.All.Select(g => menu.Find(TownPlaces.BuyRow + g.Id)!.Find("Gains")!.Find("Gain0")!)
            .Select(p => (p.ActiveSelf, p.Position)).Distinct().ToList();
        // Distinct leaves one pair only when the rows agree on visibility and on position,
        // compared exactly with no tolerance.
        Assert.Single(spots);
        // Rows that were all hidden in one place would also give a single pair, so visibility is
        // asserted apart.
        Assert.True(spots[0].ActiveSelf);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one from 0 to 10
    /// and another starting at 10 fail 10 &lt; 10.
    /// </summary>
    private static bool Overlap(GameObject a, GameObject b)
    {
        var (at, size) = a.ScreenRect;
        var (bt, bsize) = b.ScreenRect;
        return at.X < bt.X + bsize.X && bt.X < at.X + size.X && at.Y < bt.Y + bsize.Y && bt.Y < at.Y + size.Y;
    }
}
