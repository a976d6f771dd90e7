/*
 * Walks through the start of a project by pressing the app's buttons on a DevDesk. DevProgressPage
 * holds the step: 0 offers a new game, 1 asks the name, 2 own design or clone, 3 the genre, and 4
 * is the development page. Each accepted step writes its choice to the store and moves that number
 * on, while a refused one only warns. The later tests open the app on stored pages and leftover
 * projects, valid or not.
 */
using IndieDream.Development;
using Xunit;

namespace IndieDream.Tests.Development;

/// <summary>Starting a game: the name, own design or clone, the genre, through the app's buttons.</summary>
public sealed class WizardTests
{
    /// <summary>
    /// Two games are counted but only record 2 exists, so number 1 is a gap that the check for a
    /// taken name has to get past.
    /// </summary>
    private const string Published = "GameAmount=2 GameInfo2=星际小镇/原创/角色扮演/640/37/5/1/0";

    /// <summary>
    /// Two rows offer a blank name, one a name already published, and the last an own design at 99
    /// inspiration, one short of the 100 it takes.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals => new()
    {
        // store, the page's button, what was typed, the warning
        { "DevProgressPage=1", "AddNewGameNameBtn", "", "游戏名不能为空，不能与已创建的重复" },
        { "DevProgressPage=1", "AddNewGameNameBtn", "   ", "游戏名不能为空，不能与已创建的重复" },
        { "DevProgressPage=1 " + Published, "AddNewGameNameBtn", "星际小镇", "游戏名不能为空，不能与已创建的重复" },
        { "DevProgressPage=2 GameName_InDev=新游戏 Originality=99", "AddNewGameType1_OBtn", "", "你的灵感还没到100%！" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_step_warns_and_leaves_every_key_as_it_was(string seed, string button, string typed, string warning)
    {
        using var desk = new DevDesk(seed);
        if (typed.Length > 0) desk.Type("GameNameInputField", typed);
        // Taken after the typing, so whatever differs later comes from the refused press alone.
        var before = desk.Snapshot();
        desk.Press(button);
        Assert.Equal(new[] { warning }, desk.Warnings());
        Assert.Equal(before, desk.Snapshot());
        Assert.True(desk.Object(button).IsShown);
    }

    /// <summary>
    /// An own design uses up 100 inspiration, while a clone leaves it as it was, even at 40. What
    /// the game needs comes from the chosen genre's own or clone key: with SLGTime_C=90 an SLG
    /// clone needs 90, and an RPG of own design with nothing seeded needs 280.
    /// </summary>
    [Theory]
    [InlineData("Originality=100", "AddNewGameType1_OBtn", "AddNewGameType2_RPGBtn", "原创", "角色扮演", 280, 0)]
    [InlineData("Originality=100 SLGTime_C=90", "AddNewGameType1_CBtn", "AddNewGameType2_SLGBtn", "抄袭", "模拟策略", 90, 100)]
    [InlineData("Originality=40 SGTime_O=60 SGTime_C=35", "AddNewGameType1_CBtn", "AddNewGameType2_SGBtn", "抄袭", "益智休闲", 35, 40)]
    public void The_three_steps_name_the_game_fix_its_types_and_what_it_needs(string seed, string type1, string type2, string first, string genre,
        int needed, int inspirationLeft)
    {
        using var desk = new DevDesk(seed);
        Assert.True(desk.Shown("AddANewGameBG"));
        desk.Press("AddANewGameBtn");
        Assert.Equal(1, desk.Int("DevProgressPage"));
        // The name comes through the keyboard as it does from the IME, and "/" never gets into it.
        desk.Game.Type("星/际小镇");
        desk.Game.Frames(1);
        Assert.Equal("星际小镇", desk.Field("GameNameInputField").Text);
        desk.Press("AddNewGameNameBtn");
        Assert.Equal(("星际小镇", 2), (desk.Str("GameName_InDev"), desk.Int("DevProgressPage")));
        desk.Press(type1);
        Assert.Equal((first, 3, inspirationLeft), (desk.Str("GameType1_InDev"), desk.Int("DevProgressPage"), desk.Int("Originality")));

        // The genre page shows what a game of each genre needs for the first type chosen.
        Assert.Equal(first, desk.Text("Type1Text"));
        // Genres.All has to run RPG, SLG, SG to match the three texts compared below.
        var keys = Genres.All.Select(g => first == Develop.Orign ? g.OwnKey : g.CloneKey);
        Assert.Equal(keys.Select(k => desk.Int(k).ToString()), new[] { "RPGTimeText", "SLGTimeText", "SGTimeText" }.Select(desk.Text));

        desk.Press(type2);
        Assert.Equal((genre, 4, needed), (desk.Str("GameType2_InDev"), desk.Int("DevProgressPage"), desk.Int("GameFinalProgress")));
        Assert.True(desk.Shown("DevBG"));
        Assert.Equal("《星际小镇》", desk.Text("GameNameInTitle"));
        Assert.Equal(first + "/" + genre, desk.Text("GameTypeTextInDev"));
        Assert.Equal($"0/{needed}", desk.Text("GameProgressTextInDev"));
    }

    [Fact]
    public void A_built_in_games_name_may_be_used_with_a_sold_games_number_in_between()
    {
        // Game 1 was sold: the walk over the records skips its number.
        using var desk = new DevDesk("DevProgressPage=1 " + Published);
        desk.Type("GameNameInputField", "Tavrin");
        // Enter takes the name as the button does.
        desk.Game.Engine.Input.Press(IndieDream.Platform.Key.Enter);
        // The key goes straight to the input, without the two frames DevDesk.Press would add, so
        // they are run here.
        desk.Game.Frames(2);
        Assert.Equal(("Tavrin", 2), (desk.Str("GameName_InDev"), desk.Int("DevProgressPage")));
        Assert.Empty(desk.Warnings());
    }

    [Fact]
    public void The_app_opens_on_the_stored_page_and_an_odd_value_changes_nothing()
    {
        using var desk = new DevDesk("DevProgressPage=3 GameName_InDev=小游戏 GameType1_InDev=抄袭");
        Assert.True(desk.Shown("AddNewGameType2BG"));
        Assert.False(desk.Shown("AddANewGameBG") || desk.Shown("DevBG"));
        // With a page already open, an unknown number is ignored and page 3 stays in view, unlike
        // at opening, where the stored project decides.
        desk.Game.Store.SetInt("DevProgressPage", 9);
        desk.Game.Frames(2);
        Assert.True(desk.Shown("AddNewGameType2BG"));
    }

    /// <summary>
    /// The empty row leaves the key out altogether. With a project in the store that leads to page
    /// 4, just as 9 and -1 do, whereas a stored 0 is a real page and still offers a new game.
    /// </summary>
    [Theory]
    [InlineData("DevProgressPage=9")]
    [InlineData("DevProgressPage=-1")]
    [InlineData("")]
    public void A_stored_page_that_is_no_page_reopens_the_stored_project(string page)
    {
        using var desk = new DevDesk(page + " GameName_InDev=旧项目 GameType1_InDev=抄袭 GameType2_InDev=益智休闲 GameProgress_InDev=30 " +
            "GameFinalProgress=40 GameScore_InDev=900 GameBug_InDev=3");
        Assert.True(desk.Shown("DevBG"));
        // The store is put right as well as the view: DevProgressPage itself now reads 4.
        Assert.Equal((4, "30/40"), (desk.Int("DevProgressPage"), desk.Text("GameProgressTextInDev")));
    }

    /// <summary>
    /// The clone route is taken because it asks for no inspiration, which is 0 here. By the end of
    /// the steps the old progress of 30, score of 900 and 3 bugs must all be back at 0.
    /// </summary>
    [Fact]
    public void A_new_game_inherits_nothing_from_a_project_left_in_the_store()
    {
        using var desk = new DevDesk("Originality=0 DevProgressPage=0 GameName_InDev=旧项目 GameType1_InDev=抄袭 GameType2_InDev=益智休闲 " +
            "GameProgress_InDev=30 GameFinalProgress=40 GameScore_InDev=900 GameBug_InDev=3");
        desk.Press("AddANewGameBtn");
        desk.Type("GameNameInputField", "新项目");
        desk.Press("AddNewGameNameBtn");
        desk.Press("AddNewGameType1_CBtn");
        desk.Press("AddNewGameType2_RPGBtn");
        Assert.Equal(("新项目", 0, 0, 0), (desk.Str("GameName_InDev"), desk.Int("GameProgress_InDev"), desk.Int("GameScore_InDev"), desk.Int("GameBug_InDev")));
        Assert.Equal($"0/{desk.Int("GameFinalProgress")}", desk.Text("GameProgressTextInDev"));
    }
}
