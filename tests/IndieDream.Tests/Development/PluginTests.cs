/*
 * Checks the two ways to get a plug-in, the random search and the game-room exchange, and what
 * follows from owning one. The tests seed a DevDesk, queue the random draws where a search needs
 * them, press the app's button and read back four keys per genre: level, saving, and the progress
 * an own-design or a cloned game needs. Saving plus need stays constant within a genre, whatever
 * the level. The last tests cover the badges' colours and the odds printed on the search row.
 */
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Scenes;
using IndieDream.Ui;
using Xunit;

namespace IndieDream.Tests.Development;

/// <summary>Searching for plug-ins and buying the top ones, through the app's buttons, and the badges that show them.</summary>
public sealed class PluginTests
{
    /// <summary>
    /// One search takes 17 of Action, so a test that presses the button starts with full values.
    /// </summary>
    private const string Rested = "Action=100 Healthy=100 Clean=100";

    private static readonly string[] PluginKeys =
    {
        "RPGPlug", "RPGPlugTime", "RPGTime_O", "RPGTime_C", "SLGPlug", "SLGPlugTime", "SLGTime_O", "SLGTime_C", "SGPlug", "SGPlugTime", "SGTime_O",
        "SGTime_C",
    };

    /// <summary>
    /// Only the level keys end in "Plug" and hold text; RPGPlugTime and the others are read as
    /// numbers.
    /// </summary>
    private static Dictionary<string, string> Plugins(DevDesk desk) =>
        PluginKeys.ToDictionary(k => k, k => k.EndsWith("Plug") ? desk.Str(k) : desk.Int(k).ToString());

    /// <summary>
    /// The floats are tried for A, then B, then C, and the genre is drawn as 0 RPG, 1 SLG or 2 SG.
    /// The code is genre * 3 plus 1 for A, 2 for B, 3 for C, so an SLG B gives 1 * 3 + 2 = 5. Needs
    /// are the base less the saving: RPG has 280 and 160, so an A saving 70 leaves 210 and 90.
    /// </summary>
    [Theory]
    // store, the draws (floats), the genre drawn, the code, the level, saving, own-design and clone needed after
    [InlineData("Coding=1000", "0.1", 0, 1, "RPG", "A", 70, 210, 90)]
    [InlineData("Coding=1000", "0.5 0.5", 0, 2, "RPG", "B", 45, 235, 115)]
    [InlineData("Coding=1000 SLGPlug=C SLGPlugTime=10 SLGTime_O=165 SLGTime_C=90", "0.5 0.5", 1, 5, "SLG", "B", 25, 150, 75)]
    [InlineData("Coding=20", "0.5 0.5 0.01", 2, 9, "SG", "C", 5, 65, 35)]
    // A top find re-installs an A over an A.
    [InlineData("Coding=1000 SGPlug=A SGPlugTime=16 SGTime_O=54 SGTime_C=24", "0.1", 2, 7, "SG", "A", 16, 54, 24)]
    public void A_find_is_taken_into_use_and_new_games_of_its_genre_need_the_base_less_its_saving(string seed, string floats, int genre, int code,
        string id, string level, int saving, int own, int clone)
    {
        using var desk = new DevDesk($"{Rested} {seed}");
        // The invariant culture keeps "0.5" readable on machines whose decimal mark is a comma.
        foreach (var f in floats.Split(' ')) desk.Game.Random.Floats.Enqueue(float.Parse(f, System.Globalization.CultureInfo.InvariantCulture));
        desk.Game.Random.Ints.Enqueue(genre);
        desk.Press("FindPluginBtn");

        Assert.Equal((level, saving, own, clone), (desk.Str(id + "Plug"), desk.Int(id + "PlugTime"), desk.Int(id + "Time_O"), desk.Int(id + "Time_C")));
        // Codes start at 1 and the lines at 0, hence the step back by one.
        Assert.Equal(DialogueLines.Get("FindPluginBtnSpecial")[code - 1], desk.Line());
        // The search costs 17 Action, 1 Healthy, 6 Clean and an hour, counted from the 10:00 that
        // DevDesk seeds.
        Assert.Equal((83, 99, 94, 11), (desk.Int("Action"), desk.Int("Healthy"), desk.Int("Clean"), desk.Int("Time_H")));
        desk.Game.Frames(1);
        Assert.Equal(level, desk.Object("Plugins").Find(id + "Plug/Letter")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Code 10 stands for a find that is no better than the owned level, and code 0 for no find.
    /// The S row keeps code 7, the line for an SG A, although nothing is installed.
    /// </summary>
    [Theory]
    // Owning role-playing A, a middle or low find of it is left where it was.
    [InlineData("Coding=1000 RPGPlug=A RPGPlugTime=70 RPGTime_O=210 RPGTime_C=90", "0.5 0.5", 0, 10)]
    [InlineData("Coding=20 RPGPlug=A RPGPlugTime=70 RPGTime_O=210 RPGTime_C=90", "0.5 0.5 0.01", 0, 10)]
    [InlineData("Coding=20 SLGPlug=B SLGPlugTime=25 SLGTime_O=150 SLGTime_C=75", "0.5 0.5 0.01", 1, 10)]
    // An S is never replaced, though the search still says what it found.
    [InlineData("Coding=1000 SGPlug=S SGPlugTime=22 SGTime_O=48 SGTime_C=18", "0.1", 2, 7)]
    // No coding, no find, even on a draw of exactly 0; and a search that misses finds nothing.
    [InlineData("Coding=0", "0 0 0", 0, 0)]
    [InlineData("Coding=20", "0.5 0.5 0.5", 0, 0)]
    public void A_find_no_better_than_what_is_owned_changes_no_plug_in(string seed, string floats, int genre, int code)
    {
        using var desk = new DevDesk($"{Rested} {seed}");
        var before = Plugins(desk);
        foreach (var f in floats.Split(' ')) desk.Game.Random.Floats.Enqueue(float.Parse(f, System.Globalization.CultureInfo.InvariantCulture));
        desk.Game.Random.Ints.Enqueue(genre);
        desk.Press("FindPluginBtn");

        Assert.Equal(before, Plugins(desk));
        // Entry 0 of an action's lines is its name on the button, so a fruitless search may say
        // only the later ones.
        var lines = code == 0 ? DialogueLines.Get("FindPluginBtn").Skip(1).ToList() : new List<string> { DialogueLines.Get("FindPluginBtnSpecial")[code - 1] };
        Assert.Contains(desk.Line(), lines);
        Assert.Equal(83, desk.Int("Action"));
    }

    /// <summary>
    /// An S costs 100000 points for SG, 300000 for SLG and 500000 for RPG: 350000 less 300000
    /// leaves 50000. Buying an S already owned is charged again, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("GetSGSPlug", "GameRoomAllScore=100000", "SG", 22, 48, 18, 0)]
    [InlineData("GetSLGSPlug", "GameRoomAllScore=350000 SLGPlug=A SLGPlugTime=40 SLGTime_O=135 SLGTime_C=60", "SLG", 52, 123, 48, 50000)]
    [InlineData("GetRPGSPlug", "GameRoomAllScore=500000 RPGPlug=B RPGPlugTime=45 RPGTime_O=235 RPGTime_C=115", "RPG", 85, 195, 75, 0)]
    [InlineData("GetRPGSPlug", "GameRoomAllScore=600000 RPGPlug=S RPGPlugTime=85 RPGTime_O=195 RPGTime_C=75", "RPG", 85, 195, 75, 100000)]
    public void Game_room_points_buy_the_top_plug_in_whatever_was_owned(string handler, string seed, string id, int saving, int own, int clone, int left)
    {
        using var desk = new DevDesk(seed);
        desk.Press("OpenSPlugShop");
        desk.Press(handler);
        Assert.Equal(("S", saving, own, clone, left),
            (desk.Str(id + "Plug"), desk.Int(id + "PlugTime"), desk.Int(id + "Time_O"), desk.Int(id + "Time_C"), desk.Int("GameRoomAllScore")));
        Assert.Empty(desk.Warnings());
    }

    [Fact]
    public void An_exchange_the_counter_refuses_takes_nothing_and_its_row_says_so_before_it_is_pressed()
    {
        const string handler = "GetSGSPlug";
        using var desk = new DevDesk("GameRoomAllScore=99999");
        desk.Press("OpenSPlugShop");
        Assert.True(desk.Object(handler).GetComponent<ActionRowLook>()!.Dimmed);
        // Taken after the shop is open, so that only the refused press is compared; 99999 is one
        // point short.
        var before = desk.Snapshot();
        desk.Press(handler);
        Assert.Equal(new[] { CautionWord.NotEnoughScore }, desk.Warnings());
        Assert.Equal(before, desk.Snapshot());
    }

    [Fact]
    public void A_plug_in_got_during_a_project_shortens_it_when_the_development_page_opens_next()
    {
        using var desk = new DevDesk("GameRoomAllScore=100000 DevProgressPage=4 GameName_InDev=小猫快跑 GameType1_InDev=抄袭 GameType2_InDev=益智休闲 " +
            "GameFinalProgress=40 GameProgress_InDev=10");
        Assert.Equal("10/40", desk.Text("GameProgressTextInDev"));
        desk.Press("OpenSPlugShop");
        desk.Press("GetSGSPlug");
        // The purchase leaves the running project's need alone. Opening the app again works it out
        // anew: an SG clone needs 40, less the 22 an S saves, which gives 18, and the 10 already
        // made stay.
        Assert.Equal(40, desk.Int("GameFinalProgress"));
        desk.Game.Frames(40);
        desk.Open();
        Assert.Equal(18, desk.Int("GameFinalProgress"));
        Assert.Equal("10/18", desk.Text("GameProgressTextInDev"));
    }

    [Fact]
    public void A_find_on_the_genre_page_shows_in_what_its_genre_needs_at_once()
    {
        using var desk = new DevDesk($"{Rested} Coding=20 DevProgressPage=3 GameName_InDev=小猫快跑 GameType1_InDev=抄袭");
        Assert.Equal("40", desk.Text("SGTimeText"));
        foreach (var f in new[] { 0.5f, 0.5f, 0.01f }) desk.Game.Random.Floats.Enqueue(f);
        desk.Game.Random.Ints.Enqueue(2);
        desk.Press("FindPluginBtn");
        // No reopening is needed here: a C saves 5 of the 40 as soon as it is found.
        Assert.Equal("35", desk.Text("SGTimeText"));
    }

    [Fact]
    public void Each_badge_wears_the_colours_of_the_level_owned_and_grey_without_one()
    {
        using var desk = new DevDesk("RPGPlug=S SLGPlug=B");
        var plugins = desk.Object("Plugins");
        foreach (var (id, letter, fill, ink) in new[]
                 {
                     ("RPGPlug", "S", (238, 217, 96), (176, 51, 40)),
                     ("SLGPlug", "B", (139, 192, 255), (22, 42, 118)),
                     ("SGPlug", "", (184, 184, 184), (36, 36, 36)),
                 })
        {
            var badge = plugins.Find(id)!;
            var shown = badge.Find("Letter")!.GetComponent<Label>()!;
            Assert.Equal(letter, shown.Text);
            Assert.Equal(fill, Bytes(badge.GetComponent<Image>()!.Color));
            Assert.Equal(ink, Bytes(shown.Color));
            Assert.Equal(ink, Bytes(badge.Find("Title")!.GetComponent<Label>()!.Color));
        }
    }

    /// <summary>
    /// Colour channels run from 0 to 1. Rounding, not cutting off, brings 238/255 back to 238 even
    /// when the float lands just below it.
    /// </summary>
    private static (int, int, int) Bytes(Rgba c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    // The search's row gives the odds of a better plug-in from the terms the search draws by: over many searches
    // from the same plug-ins, about that share of them finds one; with the A of every genre, none can.
    [Theory]
    [InlineData("Coding=20", "新插件约8%", 0.082)]
    [InlineData("Coding=300 RPGPlug=B SLGPlug=A", "新插件约33%", 0.331)]
    [InlineData("Coding=5000 RPGPlug=A SLGPlug=A SGPlug=S", "没有更好的可找", 0.0)]
    public void The_search_row_gives_the_odds_of_a_better_plug_in(string seed, string chip, double odds)
    {
        using var desk = new DevDesk($"{Rested} {seed}");
        var row = desk.Object("FindPluginBtn");
        // Makes the row work out its chip from the seeded store before it is read.
        row.GetComponent<IndieDream.Scenes.ActionRowLook>()!.Refresh();
        Assert.Equal(new[] { chip }, row.Find("Gains")!.Children.Where(c => c.ActiveSelf).Select(c => c.Find("Text")!.GetComponent<Label>()!.Text));
        var levels = Genres.All.Select(g => desk.Game.Store.GetString(g.LevelKey)).ToArray();
        var better = 0;
        const int searches = 20000;
        for (var i = 0; i < searches; i++)
        {
            // A find overwrites the owned level, which would lower the odds of the searches after
            // it, so each one starts from the seeded levels.
            for (var g = 0; g < levels.Length; g++) desk.Game.Store.SetString(Genres.All[g].LevelKey, levels[g]);
            // Called directly because the button's cost of 17 Action would allow only five presses
            // from 100.
            var code = Plugin.FindNormalPlugin();
            // (code - 1) / 3 turns a code back into its genre's place in Genres.All, so 5 gives 1,
            // SLG. A level that stays the same is not counted, which leaves out an A found over an
            // A or an S; codes 0 and 10 changed nothing either.
            if (code is >= 1 and <= 9) better += levels[(code - 1) / 3] != desk.Game.Store.GetString(Genres.All[(code - 1) / 3].LevelKey) ? 1 : 0;
        }
        // With 20000 searches at odds of 0.331 the standard error is about 0.0033, so the margin
        // of 0.015 is over four times that and chance rarely breaks it.
        Assert.InRange(better / (double)searches, odds - 0.015, odds + 0.015);
    }
}
