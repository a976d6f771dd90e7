/*
 * Plays scripted moments with the townspeople in the scenes and checks what they leave behind in
 * the save, on the clock and on screen. A test seeds a store from a string of key=value pairs,
 * opens a scene on it, clicks figures and menu rows by name, lets frames pass so menus and bubbles
 * can follow, and then compares stored numbers, shown objects and texts. Objects belong to the
 * scene now open, so they are looked up again after a reload, while the store carries its values
 * over. The restart test at the end works on a folder on disk instead, because there the save must
 * outlive the game that wrote it.
 */
using IndieDream.Platform;
using IndieDream.Relationships;
using IndieDream.Scenes;
using IndieDream.Tests.Actions;
using IndieDream.Tests.Support;
using IndieDream.Tests.Town;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.People;

/// <summary>The town's people in the real scenes: met, talked to, given topics and gifts, taken home.</summary>
public sealed class PeopleTests
{
    // 美琪 runs in the park from six to ten, except on Sundays.
    private const string ParkMorning = "Week=星期二 Time=08:00 HomeModel=BadHome BasicCham=60 Action=100 Clean=50 Money=1000";

    /// <summary>
    /// Each part of the path is searched for at any depth below the one before it, so a path may
    /// leave out the levels between. The root is read afresh on each call, which keeps lookups
    /// right after a scene is reopened. A missing part throws with its name, the path and the
    /// scene, so a renamed object shows up here and not as a null later on.
    /// </summary>
    private static GameObject Deep(TownGame town, string path)
    {
        GameObject at = town.Game.Engine.ActiveScene!.Root;
        foreach (var part in path.Split('/')) at = at.FindDeep(part) ?? throw new InvalidOperationException($"no {part} of {path} in {town.Scene}");
        return at;
    }

    /// <summary>Opens the person's menu by clicking them, then presses a row of it (or of their list of topics).</summary>
    private static void Press(TownGame town, string person, string row)
    {
        town.Game.ClickObject(Deep(town, person + "/Figure"));
        // The menu gets these frames to open before its rows are searched and clicked.
        town.Game.Frames(40);
        // The row is looked for in the person's own menu first. A topic is not found there, so the
        // other branch opens the Topics list and presses the row inside it. Both menus are found
        // by the person's name with Menu or TopicsMenu added.
        if (Deep(town, person).FindDeep(person + "Menu")!.Find(row) is { } inMenu) town.Game.ClickObject(inMenu);
        else
        {
            town.Game.ClickObject(Deep(town, person + "/" + person + "Menu/Topics"));
            town.Game.Frames(40);
            town.Game.ClickObject(Deep(town, person + "/" + person + "TopicsMenu/" + row));
        }
        town.Game.Frames(3);
    }

    /// <summary>
    /// Writes the seed over the running store and opens the same scene again, so the objects are
    /// built from the new values. Keys the seed does not name keep what earlier presses left in
    /// them, which the tests below rely on. Objects fetched before this call belong to the old
    /// scene.
    /// </summary>
    private static void Refresh(TownGame town, string seed)
    {
        ActionGame.Seed(town.Game.Store, seed);
        town.Game.Open(town.Scene);
    }

    [Fact]
    public void A_strangers_introduction_turns_the_card_over_and_the_card_stays_turned_after_a_reload()
    {
        using var town = new TownGame(ParkMorning, "Park");
        var lines = DialogueLines.Get("MeiQiIntro");
        // Stops one line short of the end, so the status must still be 0 and the old side of the
        // card still showing when the last line is due.
        for (var i = 0; i < lines.Count - 1; i++) town.Game.ClickObject(Deep(town, "MeiQi/Figure"));
        Assert.Equal(0, town.Game.Int("美琪Status"));
        Assert.True(Deep(town, "美琪/Old").IsShown);
        // The last line is asked for by clicking the card and not the figure, which shows that
        // both carry the same introduction forward.
        town.Game.ClickObject(Deep(town, "美琪/Old"));
        Assert.Equal((1, "08:08"), (town.Game.Int("美琪Status"), town.Time));
        Assert.Contains(lines[^1], town.Game.Texts());
        Assert.True(Deep(town, "美琪/New").IsShown);
        Assert.False(Deep(town, "美琪/Old").IsShown);

        // The reopened scene has only the stored status to go by, so the turned card must come
        // from the save and not from the click.
        town.Game.Open("Park");
        Assert.True(Deep(town, "美琪/New").IsShown);
        Assert.False(Deep(town, "美琪/Old").IsShown);
        Assert.Contains("刚认识", town.Game.Texts());
    }

    /// <summary>
    /// The first date lies in year 9 while the game is in year 1, and the second is no date at all.
    /// Both come with the topic marked as used, so trusting either one would leave it grey.
    /// </summary>
    [Theory]
    [InlineData("9-1-1")]
    [InlineData("昨天")]
    public void A_topic_whose_stored_date_is_damaged_or_still_to_come_is_usable_again_with_a_line_in_the_log(string damaged)
    {
        using var town = new TownGame(ParkMorning + $" Day=12 Month=3 美琪Status=1 美琪=10 TopicFood美琪=1 TopicFood美琪Day={damaged}", "Park");
        Press(town, "MeiQi", "TopicFood");
        // The press replaces the damaged date with today's, as year, month and day without leading
        // zeros.
        Assert.Equal("1-3-12", town.Game.Str("TopicFood美琪Day"));
        // The affection moves only if the topic was really usable, so a change from 10 proves that
        // the press went through.
        Assert.NotEqual(10, town.Game.Int("美琪"));
        // One line exactly: the damage is reported when it is found and not again at later looks
        // in the same visit.
        Assert.Single(town.Game.LogLines, l => l.StartsWith("save: TopicFood美琪Day held "));
    }

    [Fact]
    public void A_topic_is_grey_for_the_rest_of_the_day_and_usable_again_the_next()
    {
        using var town = new TownGame(ParkMorning + " Day=12 Month=3 美琪Status=1 美琪=10", "Park");
        Press(town, "MeiQi", "TopicFood");
        // One good topic adds 1 to the affection (10 to 11), marks itself used with today's date
        // and takes 5 of the 100 action points.
        Assert.Equal((11, "1", "1-3-12", 95), (town.Game.Int("美琪"), town.Game.Int("TopicFood美琪").ToString(), town.Game.Str("TopicFood美琪Day"),
            town.Game.Int("Action")));
        Assert.Contains(town.Game.Texts(), t => DialogueLines.Get("TopicFood美琪").Contains(t));
        Press(town, "MeiQi", "TopicGames");
        // The games topic goes the other way and takes 1 off, so 11 falls back to 10.
        Assert.Equal(10, town.Game.Int("美琪"));

        // Shown again the same day: still grey. Another day, or the first of the next month: usable, and 0 again.
        Refresh(town, "Time=08:00");
        // Pressing the grey row must do nothing: the affection is still 10 afterwards, where a
        // working press would make it 11.
        Press(town, "MeiQi", "TopicFood");
        var food = Deep(town, "MeiQiTopicsMenu/TopicFood");
        Assert.False(food.GetComponent<Button>()!.Interactable);
        Assert.Equal(10, town.Game.Int("美琪"));
        // The second pair has a smaller day number than the stored 12, so comparing days alone
        // would wrongly keep the topic grey; the month has to count too.
        foreach (var (day, month) in new[] { (13, 3), (1, 4) })
        {
            // The flag and date are seeded again on each pass, because showing the list in the
            // first pass has already put the flag back to 0.
            Refresh(town, $"Time=08:00 Day={day} Month={month} TopicFood美琪=1 TopicFood美琪Day=1-3-12");
            town.Game.ClickObject(Deep(town, "MeiQi/Figure"));
            town.Game.Frames(40);
            town.Game.ClickObject(Deep(town, "MeiQi/MeiQiMenu/Topics"));
            town.Game.Frames(40);
            Assert.True(Deep(town, "MeiQiTopicsMenu/TopicFood").GetComponent<Button>()!.Interactable, $"{month}-{day}");
            // Opening the list alone clears the flag, with no press of the topic.
            Assert.Equal(0, town.Game.Int("TopicFood美琪"));
        }
    }

    [Fact]
    public void A_topic_never_used_has_no_keys_and_showing_it_writes_none()
    {
        using var town = new TownGame(ParkMorning + " 美琪Status=1", "Park");
        town.Game.ClickObject(Deep(town, "MeiQi/Figure"));
        town.Game.Frames(40);
        town.Game.ClickObject(Deep(town, "MeiQi/MeiQiMenu/Topics"));
        town.Game.Frames(40);
        Assert.True(Deep(town, "MeiQiTopicsMenu/TopicRunning").GetComponent<Button>()!.Interactable);
        // Asks for the keys themselves, since reading a value would give 0 both for an absent key
        // and for a stored 0.
        Assert.False(town.Game.Store.HasKey("TopicRunning美琪") || town.Game.Store.HasKey("TopicRunning美琪Day"));
    }

    /// <summary>
    /// The third and fourth rows differ only in who is asked: with IfHaveGirl at 1 a second
    /// girlfriend stays at status 2, while the cat moves in at 3 and leaves the flag as it was. The
    /// flat rule binds the cat as well, as the last row shows.
    /// </summary>
    [Theory]
    // home, who is offered, the store -> the option shown, the warning or the word of the move, the status after, the girlfriend flag after
    [InlineData("BadHome", "MeiQi", "美琪Status=2", true, "当前的房子无法加入宠物和女友", 2, 0)]
    [InlineData("GoodHome", "MeiQi", "美琪Status=2", true, "美琪搬来和你一起住了", 3, 1)]
    [InlineData("GoodHome", "MeiQi", "美琪Status=2 优Status=3 IfHaveGirl=1", false, "已经有一名女友", 2, 1)]
    [InlineData("GoodHome", "Cat", "猫Status=2 优Status=3 IfHaveGirl=1", true, "猫跟着你回家了", 3, 1)]
    [InlineData("BadHome", "Cat", "猫Status=2", true, "当前的房子无法加入宠物和女友", 2, 0)]
    public void Taking_someone_home_needs_the_better_flat_and_one_girlfriend_at_a_time_the_cat_always(string home, string who, string seed,
        bool offered, string? warning, int status, int flag)
    {
        // HomeModel stands twice in this seed, and the later one has to win for the GoodHome rows
        // to work, so the order of the parts matters.
        using var town = new TownGame(ParkMorning + $" HomeModel={home} " + seed, "Park");
        var key = who == "Cat" ? "猫" : "美琪";
        town.Game.ClickObject(Deep(town, who + "/Figure"));
        town.Game.Frames(40);
        var row = Deep(town, who + "Menu/TakeHome");
        // An option not on offer is scaled to nothing and not switched off, so its visibility is
        // read from the scale.
        Assert.Equal(offered, row.Scale.X > 0);
        // A stale option pressed all the same is refused by the rule, not by the look.
        var before = town.Game.Store.GetInt(key + "Status");
        row.GetComponent<FeelingPeopleShowTakeHome>()!.TakeHome();
        town.Game.Frames(2);
        Assert.Equal(warning == null ? Array.Empty<string>() : new[] { warning }, town.Warnings());
        Assert.Equal((status, flag), (town.Game.Int(key + "Status"), town.Game.Int("IfHaveGirl")));
        // Once living at home the figure leaves its usual place at once.
        Assert.Equal(status == before, Deep(town, who).IsShown);
    }

    [Fact]
    public void A_girlfriend_whose_affection_falls_to_0_moves_out_and_is_back_at_her_usual_place()
    {
        // An affection of 1 is the smallest that the games topic, which takes 1 off, brings to
        // exactly 0.
        using var town = new TownGame("Week=星期二 Time=08:00 HomeModel=GoodHome BasicCham=60 Action=100 美琪Status=3 美琪=1 IfHaveGirl=1", "GoodHome");
        Assert.True(Deep(town, "MeiQiAtHome").IsShown);
        Press(town, "MeiQiAtHome", "TopicGames");
        // Reaching 0 moves the status from 3 (living at home) to 4 and clears the flag in the same
        // press, which leaves the home free for someone else.
        Assert.Equal((0, 4, 0), (town.Game.Int("美琪"), town.Game.Int("美琪Status"), town.Game.Int("IfHaveGirl")));
        town.Game.Frames(2);
        Assert.False(Deep(town, "MeiQiAtHome").IsShown);
        town.Game.Open("Park");
        // It is still a Tuesday morning within her running hours, so status 4 alone must be enough
        // to put her back in the park.
        Assert.True(Deep(town, "MeiQi").IsShown);
    }

    [Fact]
    public void A_girlfriend_at_home_tells_her_day_in_order_and_starts_again_after_the_last()
    {
        using var town = new TownGame("Week=星期二 Time=08:00 HomeModel=GoodHome 美琪Status=3 美琪=120 IfHaveGirl=1", "GoodHome");
        var lines = DialogueLines.Get("MeiQiHome");
        var said = new List<string>();
        // Runs once more than there are lines, so the last chat has to come round to the first
        // line again.
        for (var i = 0; i <= lines.Count; i++)
        {
            Press(town, "MeiQiAtHome", "NormalChat");
            // Bubbles live under the persistent root, and one that is closing may still be there
            // beside the new one, so the last that is not closing is read.
            said.Add(town.Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Last(c => !c.isClose).GameObject.Find("ChatText")!
                .GetComponent<Label>()!.Text);
            town.Game.Frames(40);
        }
        Assert.Equal(lines.Append(lines[0]), said);
        // Each chat takes two minutes, so five chats end at 08:10. The expected text does not
        // carry into the next hour and holds for fewer than 30 chats.
        Assert.Equal($"08:{2 * said.Count:00}", town.Time);
        // The chat's row said beforehand what each one takes, as an action's row does.
        Assert.Equal("2分钟", Deep(town, "MeiQiAtHomeMenu/NormalChat/Chips/Time/Text").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_gift_at_count_0_is_refused_and_one_given_counts_down_and_moves_the_affection()
    {
        using var town = new TownGame(ParkMorning + " 美琪Status=1 美琪=95 GiftFlower=0", "Park");
        var before = town.Game.Store.GetInt("美琪");
        Press(town, "MeiQi", "GiftFlower");
        Assert.Equal(new[] { "没有可以送的礼物" }, town.Warnings());
        // A refused gift costs nothing: the affection, the count and the clock are as they were.
        Assert.Equal((before, 0, "08:00"), (town.Game.Int("美琪"), town.Game.Int("GiftFlower"), town.Time));
        // The row said so before the press: dimmed, with where to get one.
        var row = Deep(town, "MeiQiMenu/GiftFlower");
        Assert.Equal((true, "还没有，商场有卖"), (row.GetComponent<ActionRowLook>()!.Dimmed, row.Find("Chips/Reason")!.GetComponent<Label>()!.Text));
        // and what a flower does for her, before there is one to give.
        Assert.Equal(new[] { "好感+10" }, row.Find("Gains")!.Children.Where(c => c.IsShown).Select(c => c.Find("Text")!.GetComponent<Label>()!.Text));

        // Only the count is seeded here; the affection of 95 and the status of 1 carry over from
        // the refused attempt.
        Refresh(town, "GiftFlower=2");
        Press(town, "MeiQi", "GiftFlower");
        // The flower's 10 points lift 95 to 105, and that step also takes the status from 1 to 2,
        // while the count falls from 2 to 1.
        Assert.Equal((1, 105, 2), (town.Game.Int("GiftFlower"), town.Game.Int("美琪"), town.Game.Int("美琪Status")));
        town.Game.Frames(60);
        town.Game.ClickObject(Deep(town, "MeiQi/Figure"));
        town.Game.Frames(40);
        // The menu is opened again first, so the label has to show the count after the gift.
        Assert.Equal("1", Deep(town, "MeiQiMenu/GiftFlower/Count").GetComponent<Label>()!.Text);
        Assert.False(Deep(town, "MeiQiMenu/GiftFlower").GetComponent<ActionRowLook>()!.Dimmed);
    }

    [Fact]
    public void Each_gift_row_reads_its_own_item_for_its_price_its_name_and_whom_it_pleases()
    {
        using var town = new TownGame("Time=12:00 HomeModel=BadHome Money=100000", "Mall");
        foreach (var gift in Gifts.All)
        {
            var row = Deep(town, "Buy" + gift.Id);
            var caption = DialogueLines.Get(gift.Id)[0];
            Assert.Equal($"花费 ¥{gift.Price} · 10分钟｜{caption} +1", row.GetComponent<IndieDream.Platform.Button>()!.Tooltip);
            // Brings the row's chips up to date directly, without opening a menu. The sign
            // compared below is the true minus sign and not a hyphen, so the two must match to the
            // character.
            row.GetComponent<ActionRowLook>()!.Refresh();
            Assert.Equal("−" + gift.Price, row.Find("Chips/Money/Text")!.GetComponent<Label>()!.Text);
        }
        town.Press("BuyGiftFigure");
        Assert.Equal((100000 - 288, 1), (town.Game.Int("Money"), town.Game.Int("GiftFigure")));

        // A row of many that was given no item does nothing rather than sell something unnamed.
        var bare = new GameObject("BuyNothing", town.Game.Engine.ActiveScene!.Root).Add(new IndieDream.Actions.ChooseBtnController());
        // The controller sits on a fresh object with no gift set, so buying and sending both have
        // to return before touching money or counts.
        bare.BuyGift();
        bare.SendGift();
        Assert.Equal((100000 - 288, 1), (town.Game.Int("Money"), town.Game.Int("GiftFigure")));

        using var park = new TownGame(ParkMorning + " 美琪Status=1", "Park");
        // Sending names the person, the gain and the one item it uses up, where the mall's rows
        // name the price, the minutes and the item gained.
        Assert.Equal("美琪好感 +10 · 送出1件", Deep(park, "MeiQiMenu/GiftFlower").GetComponent<IndieDream.Platform.Button>()!.Tooltip);
    }

    [Fact]
    public void The_mall_sells_gifts_at_their_price_and_keeps_their_names_clear_of_every_other_key()
    {
        using var town = new TownGame("Time=12:00 HomeModel=BadHome Money=100", "Mall");
        town.Press("BuyGiftFlower");
        // The flower costs 99, which leaves 1 of the 100, and buying takes ten minutes. What is
        // left is too little for the perfume pressed next.
        Assert.Equal((1, 1, "12:10"), (town.Game.Int("Money"), town.Game.Int("GiftFlower"), town.Time));
        var before = town.Game.Store.GetInt("GiftCatFood");
        town.Press("BuyGiftPerfume");
        // The refused purchase must leave the money, its own count and the count of the cat food
        // alone.
        Assert.Equal((1, 0, before), (town.Game.Int("Money"), town.Game.Int("GiftPerfume"), town.Game.Store.GetInt("GiftCatFood")));
        Assert.Contains("你太穷了！", town.Warnings());

        // A gift's name is its count's key: no other key of the game may be spelt the same.
        var keys = typeof(Feeling).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        // Gifts are left out here, or each would clash with itself. The names above are the string
        // constants of the assembly that holds Feeling, found by reflection, so a gift's id
        // declared there as a constant would fail the check too.
        var others = Catalogues.All.Where(c => c != Gifts.All).SelectMany(c => c.Entries.SelectMany(e => e.SaveNames.Append(e.Id)));
        foreach (var gift in Gifts.All) Assert.DoesNotContain(gift.Id, keys.Concat(others));
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void The_phone_lists_the_roommate_once_he_likes_the_player_past_50(int affection, bool listed)
    {
        // The two rows sit on either side of the limit: exactly 50 is not enough.
        using var town = new TownGame($"Time=12:00 HomeModel=BadHome 阿伟={affection}", "BadHome");
        town.Game.Click("Phone");
        town.Game.Frames(40);
        Assert.Equal(listed, Deep(town, "PhoneMenu/Contact_Awei").IsShown);
        Assert.True(Deep(town, "PhoneMenu/Chat_Mother").IsShown);
    }

    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(1, 7, true)]
    [InlineData(1, 8, false)]
    [InlineData(2, 3, false)]
    public void The_snowman_stands_in_the_park_only_in_the_first_week_of_the_year(int month, int day, bool there)
    {
        using var town = new TownGame($"Week=星期二 Time=12:00 Month={month} Day={day}", "Park");
        town.Game.Frames(2);
        // Both a missing carrot and one already destroyed count as gone. The row for the third day
        // of month 2 shows that the day alone does not decide.
        Assert.Equal(there, town.Game.Engine.ActiveScene!.Root.FindDeep("Carrot") is { Destroyed: false });
    }

    [Fact]
    public void The_roommates_chosen_name_is_in_his_bubbles_and_captions_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "indiedream-name-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed before the second boots on the same folder, so the name
            // can reach the second only through the save on disk.
            using (var first = new TestGame(dir).Boot())
            {
                first.Seconds(3);
                first.Click("ShowGiveMoneyChat500");
                first.Frames(40);
                first.Click("GetMoney");
                first.Frames(40);
                // The name is picked by the text on its button, and EndNewPlayer then closes the
                // opening.
                first.ClickText("欧阳大锤");
                first.Click("EndNewPlayer");
                first.Frames(10);
                Assert.Equal("欧阳大锤", first.Str("AweiName"));
            }
            using var again = new TestGame(dir).Boot();
            var town = new TownGameView(again);
            again.ClickObject(town.Deep("Awei/Figure"));
            again.Frames(40);
            again.ClickObject(town.Deep("AweiMenu/NormalChat"));
            again.Frames(3);
            Assert.Equal("欧阳大锤", town.Speaker());
            again.Frames(30);
            again.ClickObject(town.Deep("Awei/Figure"));
            again.Frames(40);
            again.ClickObject(town.Deep("AweiMenu/Topics"));
            again.Frames(40);
            again.ClickObject(town.Deep("AweiTopicsMenu/TopicGames"));
            again.Frames(3);
            Assert.Equal("欧阳大锤", town.Speaker());
            Assert.Contains("欧阳大锤", again.Texts());
            // His default name must be gone from the whole screen, which catches a caption that
            // writes it out instead of reading the chosen one.
            Assert.DoesNotContain(again.Texts(), t => t.Contains("阿伟"));
        }
        finally
        {
            // The second game was declared inside the try, so it is disposed before this runs. A
            // folder still held open is left behind, so that clean-up cannot hide the result of
            // the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The same lookup for a plain TestGame, which the restart test needs because it boots from a
    /// folder and not from a seed.
    /// </summary>
    private sealed record TownGameView(TestGame Game)
    {
        public GameObject Deep(string path)
        {
            GameObject at = Game.Engine.ActiveScene!.Root;
            foreach (var part in path.Split('/')) at = at.FindDeep(part) ?? throw new InvalidOperationException($"no {part} of {path}");
            return at;
        }

        /// <summary>
        /// The name on the newest bubble that is not closing; with none open, Last throws and the
        /// test stops there.
        /// </summary>
        public string Speaker() => Game.Engine.Persistent.GetComponentsInChildren<ChatImage>().Last(c => !c.isClose)
            .GameObject.Find("ChatName")!.GetComponent<Label>()!.Text;
    }
}
