/*
 * Checks study, leisure and part-time actions by seeding a store, pressing a button through
 * ActionGame and comparing the store, the clock and the spoken line afterwards. Two tables carry
 * the bulk: Effects lists what an accepted action changes, Refusals the single warning of a
 * refused one. The remaining tests work out rules a table row cannot show, such as ceilings,
 * pieces finished over several sittings, lottery prizes and lines chosen by the hour. Most seeds
 * are Start plus overrides, and queued random values fix the outcome where chance decides.
 */
using IndieDream.Actions;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Actions;

/// <summary>Books, lessons, masterclasses, assets and the two pieces of work; pastimes, luck and the evening jobs.</summary>
public sealed class StudyAndLeisureTests
{
    /// <summary>
    /// The store keys handed to PressAndCheck along with the changes a row expects. An action that
    /// moves some other key needs that key added here for the change to be watched.
    /// </summary>
    private static readonly string[] Watched =
    {
        "Action", "Healthy", "Clean", "Money", "Originality", "Coding", "Art", "Music", "Plan", "MaxCoding", "MaxArt", "MaxMusic",
        "MusicProduceProgress", "PaintProgress",
    };

    // Skills at the start, below every threshold, with room under their ceilings.
    private const string Start = "Time=19:00 Action=100 Healthy=90 Clean=100 Money=1000 Coding=20 Art=20 Music=20 Plan=20 " +
        "MaxCoding=1500 MaxArt=1500 MaxMusic=1500 MaxPlan=1500 DevHealth=5 海华=150 优=150";

    // handler, store on top of the start, the changes of the watched keys, the clock afterwards, after-effects (s f l o)
    public static TheoryData<string, string, string, string, string> Effects => new()
    {
        { "ReadCoding", "", "Coding=+2 Action=-17 Clean=-6 Healthy=-1", "20:00", "sflo" },
        { "ReadAdvancedMusic", "", "Music=+6 Action=-35 Clean=-12 Healthy=-2", "21:00", "sflo" },
        { "LearnArtFromMantou", "", "Art=+3 Action=-18 Healthy=-1 Clean=-7", "20:00", "sflo" },
        { "LearnCodingFromMantou", "Time=20:59", "Coding=+3 Action=-18 Healthy=-1 Clean=-7", "21:59", "sflo" },
        { "OptimizeArt", "Art=200", "MaxArt=+9 Art=+8 Action=-55 Clean=-18 Healthy=-3", "22:00", "sflo" },
        { "OptimizeMusic", "Music=500", "MaxMusic=+9 Music=+14 Action=-55 Clean=-18 Healthy=-3", "22:00", "sflo" },
        { "BuyArtBtn", "Money=120", "Art=+8 Money=-120", "19:05", "sfl" },
        { "BuyMusicBtn", "", "Music=+8 Money=-100", "19:05", "sfl" },
        { "BuyPlanBtn", "", "Plan=+8 Money=-150", "19:05", "sfl" },
        { "WatchTV", "", "Action=-15 Plan=+1 Healthy=-1 Clean=-6", "20:00", "sfl" },
        { "WatchComic", "", "Action=-7 Art=+1 Healthy=-1 Clean=-3", "19:30", "sfl" },
        { "WatchFilmInHome", "", "Action=-30 Plan=+1 Originality=+5 Healthy=-2 Clean=-12", "21:00", "sfl" },
        { "WatchShow", "", "Action=-15 Originality=+5 Healthy=-1 Clean=-6", "20:00", "sfl" },
        // The good chair spares a point of health at the console as at work.
        { "PlayBigGame", "", "Action=-70 Healthy=-5 Plan=+2 Art=+3 Music=+2 Clean=-25", "23:00", "sfl" },
        { "PlayBigGame", "DevHealth=4", "Action=-70 Healthy=-4 Plan=+2 Art=+3 Music=+2 Clean=-25", "23:00", "sfl" },
        { "PlaySmallGame", "", "Action=-70 Healthy=-5 Plan=+2 Art=+2 Music=+1 Originality=+10 Clean=-25", "23:00", "sfl" },
        // Nobody hired: the night out still costs the player in full.
        { "GoKTV", "", "Action=-70 Clean=-30 Money=-500", "22:00", "fo" },
        { "PartTimeInWineBar", "Time=18:00", "Action=-80 Healthy=-3 Clean=-40 Music=+2 Money=+170", "22:00", "flo" },
        { "PartTimeInMarket", "Time=08:00 Action=99 Healthy=50", "Action=-99 Healthy=-4 Clean=-60 Money=+180", "14:00", "flo" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_action_makes_its_changes_passes_its_time_and_ends_with_its_after_effects(
        string handler, string seed, string changes, string clock, string after)
    {
        // The row's seed comes after Start, so its pairs win over the same keys there: Time=20:59
        // replaces 19:00, and the lesson ends at 21:59.
        using var g = new ActionGame(Start + " " + seed);
        g.PressAndCheck(handler, Watched, changes, clock, after);
    }

    /// <summary>
    /// Handler, store on top of the start, the warning. Many rows sit just past a limit whose other
    /// side is accepted in Effects: a lesson from Mantou starts at 19:00 or 20:59 but not at 18:59
    /// or 21:00. Rows that lack two things at once fix the order of the checks: at 18:59 with no
    /// strength the time is named, and with 149 affection and no strength the affection is.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "LearnArtFromMantou", "Time=21:00", "时间未到！" },
        { "LearnArtFromMantou", "Time=18:59 Action=0", "时间未到！" },
        { "LearnMusicFromMantou", "Time=19:00 Action=17", "没有力气做这个！" },
        { "OptimizeArt", "海华=149 Action=0", "需要好感度150!" },
        { "OptimizeMusic", "优=149", "需要好感度150!" },
        { "FindArtBtn", "Action=16", "没有力气做这个！" },
        { "BuyPlanBtn", "Money=149", "你太穷了！" },
        { "MusicProduceBtn", "Action=34", "没有力气做这个！" },
        { "PartTimeInWineBar", "Time=20:00", "时间未到！" },
        { "PartTimeInWineBar", "Time=17:59", "时间未到！" },
        // The health warning comes first, though there is not the strength for the shift either.
        { "PartTimeInMarket", "Healthy=49 Action=98", "需要健康50!" },
        { "PartTimeInMarket", "Healthy=50 Action=98", "没有力气做这个！" },
        { "GoKTV", "Action=70 Money=499", "你太穷了！" },
        { "Lottery", "Money=49", "你太穷了！" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_action_shows_its_one_warning_and_changes_nothing(string handler, string seed, string warning)
    {
        using var g = new ActionGame(Start + " " + seed);
        // Taken before the press, so that anything the refused action touched in the snapshot
        // shows up as a difference.
        var before = g.Snapshot();
        g.Press(handler);
        g.Game.Frames(2);
        Assert.Equal(new[] { warning }, g.Warnings());
        Assert.Equal(before, g.Snapshot());
    }

    /// <summary>
    /// 20/25 is 0.8 and the class gives 1; 399/25 is 15.96 and it gives 14; 1200/25 is 48 but only
    /// 12 are left after the slowdown. The gain therefore does not grow steadily with the level.
    /// </summary>
    [Theory]
    // The step is a twenty-fifth of the level read before the class; the slower learning of high skills then takes its share.
    [InlineData(20, 21)]
    [InlineData(399, 413)]
    [InlineData(1200, 1212)]
    public void A_masterclass_teaches_more_the_better_the_player_already_is(int level, int after)
    {
        using var g = new ActionGame(Start + $" Art={level}");
        g.Press("OptimizeArt");
        // The ceiling rises by 9 from the seeded 1500 whatever the level.
        Assert.Equal((after, 1509), (g.Int("Art"), g.Int("MaxArt")));
    }

    [Fact]
    public void The_ceiling_rises_to_at_most_2000_before_the_skill_is_raised()
    {
        // The usual 9 would take the ceiling to 2004, so it stops at 2000. The skill can reach
        // 2000 only if the ceiling moves first; against the old ceiling it would stay at 1995.
        using var g = new ActionGame(Start + " Art=1995 MaxArt=1995");
        g.Press("OptimizeArt");
        Assert.Equal((2000, 2000), (g.Int("MaxArt"), g.Int("Art")));
    }

    [Fact]
    public void A_skill_at_its_ceiling_stays_there_and_the_book_still_costs_its_hour()
    {
        using var g = new ActionGame(Start + " Coding=1500 MaxCoding=1500");
        g.Press("ReadCoding");
        // The book's 2 points are lost at the ceiling, while its 17 strength and one hour are
        // still taken.
        Assert.Equal((1500, 83, "20:00"), (g.Int("Coding"), g.Int("Action"), g.Time));
    }

    [Fact]
    public void A_search_finds_one_to_three_points_worth()
    {
        using var g = new ActionGame(Start);
        // Fixes the next whole-number draw at 3, the top of the range, so Music goes from 20 to
        // 23.
        g.Game.Random.Ints.Enqueue(3);
        g.Press("FindMusicBtn");
        Assert.Equal((23, 83), (g.Int("Music"), g.Int("Action")));
    }

    [Theory]
    // handler, sittings before the one that finishes, the key, the skill and what finishing it gives
    [InlineData("MusicProduceBtn", 3, "MusicProduceProgress", "Music", 18)]
    [InlineData("PaintBtn", 2, "PaintProgress", "Art", 13)]
    public void The_sitting_that_reaches_a_hundred_finishes_the_piece_and_starts_afresh_at_nothing(
        string handler, int before, string key, string skill, int gain)
    {
        using var g = new ActionGame(Start + " MaxAction=150");
        // Progress per sitting: three of music make 75 and the fourth 100; two of painting make 68
        // and the third 102.
        var step = handler == "PaintBtn" ? 34 : 25;
        for (var i = 1; i <= before; i++)
        {
            // Strength is filled up before a sitting because several in a row would run it down,
            // and a press without enough is refused: MusicProduceBtn already is at 34.
            g.Game.Store.SetInt("Action", 100);
            g.Press(handler);
            Assert.Equal(i * step, g.Int(key));
            Assert.Contains(g.Line(), DialogueLines.Get(handler));
        }
        // The skill has not moved from its starting 20, since only the finishing sitting pays.
        Assert.Equal(20, g.Int(skill));

        g.Game.Store.SetInt("Action", 100);
        g.Press(handler);
        // 102 for the painting, but what goes past a hundred is not kept.
        Assert.Equal((0, 20 + gain), (g.Int(key), g.Int(skill)));
        Assert.Contains(g.Line(), DialogueLines.Get(handler + "Special"));

        // One more sitting proves the fresh start: the painting stands at 34, not at 36 with the
        // spare 2 carried over.
        g.Game.Store.SetInt("Action", 100);
        g.Press(handler);
        Assert.Equal(step, g.Int(key));
    }

    /// <summary>
    /// Six halves multiply to 0.015625, which times 2000 is 31.25 and pays 31. The mixed draws come
    /// to about 568.8 and pay 568, so nothing is rounded up. A single zero draw wipes out the
    /// prize.
    /// </summary>
    [Theory]
    // six draws, the prize: their product in single precision times 2000, cut toward zero
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f }, 31)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f }, 2000)]
    [InlineData(new[] { 0.9f, 0.8f, 0.7f, 0.95f, 0.6f, 0.99f }, 568)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 0f }, 0)]
    public void A_ticket_pays_its_prize_and_says_it(float[] draws, int prize)
    {
        // The ticket costs exactly the 50 seeded, so the money left afterwards is the prize alone.
        using var g = new ActionGame("Time=10:00 Money=50");
        foreach (var d in draws) g.Game.Random.Floats.Enqueue(d);
        g.Press("Lottery");
        Assert.Equal((prize, "10:10"), (g.Int("Money"), g.Time));
        var line = g.Line()!;
        var announced = "获得了" + prize + "￥！";
        Assert.StartsWith(announced, line);
        var said = line[announced.Length..];
        // A prize that covers the ticket draws its remark from the Lottery lines, a smaller one,
        // such as 31 or 0, from LotterySpecial. The first entry of either list is not accepted as
        // a remark.
        Assert.Contains(said, DialogueLines.Get(prize >= 50 ? "Lottery" : "LotterySpecial").Skip(1));
    }

    [Fact]
    public void The_computer_shows_how_far_the_song_and_the_painting_have_come()
    {
        using var g = new ActionGame("IfNewPlayer=1 MusicProduceProgress=50 PaintProgress=34", scene: "BadHome");
        g.Game.Click("Computer");
        g.Game.Seconds(1);
        g.Game.Click("CreateApp");
        g.Game.Seconds(1);
        string Text(string path)
        {
            // The first part names the button to look up, the rest is the path of the label below
            // it.
            var parts = path.Split('/');
            return g.Button(parts[0]).Find(string.Join('/', parts[1..]))!.GetComponent<Label>()!.Text;
        }
        // Sittings follow from progress: 50 at 25 a sitting is 2 of 4, and 34 at 34 a sitting is 1
        // of 3.
        Assert.Equal(("2/4", "1/3"), (Text("MusicProduceBtn/Sittings"), Text("PaintBtn/Sittings")));
        Assert.Equal("进度 50% · 已做2/4次", Text("MusicProduceBtnCard/MusicProduceProgress"));
        var fill = g.Button("PaintBtnCard").Find("Bar/Fill")!;
        // A full bar is 380 wide, so 34 percent is 129.2, with half a unit allowed either way.
        Assert.InRange(fill.Size.X, 380 * 0.34f - 0.5f, 380 * 0.34f + 0.5f);
    }

    [Fact]
    public void A_night_of_singing_cheers_up_everyone_hired_and_leaves_an_empty_desk_empty()
    {
        // Desks 1 and 3 are taken and desk 2 is left unset. In a member's slash-separated record
        // only the sixth field, the affection, should move: 40 to 42 and 90 to 92.
        using var g = new ActionGame(Start + " StudioStatus=1 StudioJobMember1=高级程序员/15/5000/6/20000/40/120000 " +
            "StudioJobMember3=初级设计师/1/5000/2/5000/90/300000");
        // The chip is read before the press, so the promised 2 can be held against what the
        // records gain.
        Assert.Equal(new[] { "员工好感度+2" }, g.Button("GoKTV").Find("Gains")!.Children.Where(c => c.IsShown)
            .Select(c => c.Find("Text")!.GetComponent<IndieDream.Platform.Label>()!.Text));
        g.Press("GoKTV");
        Assert.Equal(("高级程序员/15/5000/6/20000/42/120000", "", "初级设计师/1/5000/2/5000/92/300000"),
            (g.Game.Str("StudioJobMember1"), g.Game.Str("StudioJobMember2"), g.Game.Str("StudioJobMember3")));
        Assert.Equal(500, g.Int("Money"));
    }

    [Theory]
    [InlineData("海华", "OptimizeArt", "HaiHuaAtHomeMenu", "Art")]
    [InlineData("优", "OptimizeMusic", "YouAtHomeMenu", "Music")]
    public void A_friend_who_lives_with_the_player_still_gives_her_masterclass_at_home(string who, string handler, string menu, string skill)
    {
        // The affection of 150 is the least the class accepts; 149 is refused in Refusals.
        using var g = new ActionGame($"IfNewPlayer=1 Time=10:00 {who}=150 {who}Status={IndieDream.Relationships.Feeling.InHome} Action=100 " +
            $"{skill}=100 Max{skill}=1500", scene: "BadHome");
        Assert.Equal(menu, g.Button(handler).Parent!.Name);
        g.Press(handler);
        // 100/25 gives the full 4 points at this level, and the ceiling gets its usual 9.
        Assert.Equal((104, 1509), (g.Int(skill), g.Int("Max" + skill)));
    }

    // What is said after a shift at the market fits the hours it took: only a shift begun early fills a morning.
    [Theory]
    [InlineData("06:00", "Morning")]
    [InlineData("07:59", "Morning")]
    [InlineData("08:00", "Day")]
    [InlineData("10:30", "Day")]
    [InlineData("13:00", "Evening")]
    [InlineData("19:00", "Evening")]
    public void A_market_shift_is_spoken_of_by_the_hours_it_took(string start, string part)
    {
        using var g = new ActionGame($"Time={start} Action=100 Healthy=100 Money=0");
        var controller = g.Controller("PartTimeInMarket");
        // Lines good at any hour together with those for this part of the day; a line from another
        // part fails the check below.
        var fitting = controller.chatText.Concat(controller.moreChatText[part]).ToList();
        var said = new HashSet<string>();
        // The line can differ from one shift to the next, so a dozen are worked and the distinct
        // lines gathered.
        for (var i = 0; i < 12; i++)
        {
            // A shift takes 99 strength and moves the clock six hours, so both are put back, or
            // the next round would be refused or start in another part of the day.
            ActionGame.Seed(g.Game.Store, $"Time={start} Action=100 Healthy=100");
            g.Game.Frames(200);
            g.Press("PartTimeInMarket");
            g.Game.Frames(2);
            said.Add(g.Line()!);
        }
        Assert.All(said, line => Assert.Contains(line, fitting));
        // Looks at the lists themselves, not at what happened to be said: the phrase for a whole
        // morning must be among the Morning lines, and must be missing from the shared lines too,
        // or the Day and Evening rows fail.
        Assert.Equal(part == "Morning", fitting.Any(l => l.Contains("一上午")));
    }
}
