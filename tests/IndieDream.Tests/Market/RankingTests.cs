using IndieDream.Development;
using IndieDream.Platform;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>The top ten and the rank list the game rows are placed in.</summary>
public sealed class RankingTests
{
    [Fact]
    public void The_top_ten_keeps_built_in_games_first_on_ties_and_marks_the_player_s_games()
    {
        // One game level with a built-in game, one named like a built-in game, one that does not make the ten.
        using var p = new PlatformGame("GameAmount=3 GameInfo1=追平/原创/角色扮演/0/7500/5/1/0 GameInfo2=村庄战争/原创/角色扮演/0/9000/5/1/0 "
            + "GameInfo3=无名/原创/角色扮演/0/10/5/1/0");
        p.Click("GotoRank");
        var rows = p.Object("RankPage/Top10").Children.Where(r => !r.Destroyed).ToList();
        Assert.Equal(10, rows.Count);
        Assert.Equal(new[] { "村庄战争", "Tavrin", "Tavrin2", "追平", "败者荣耀", "绝地吃鸡", "蹦坏", "没气骑士", "他的世界", "日食之日" },
            rows.Select(r => PlatformGame.Text(r, "NameText")));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i.ToString()), rows.Select(r => PlatformGame.Text(r, "RankGo/RankText")));
        Assert.Equal(new[] { 0, 3 }, rows.Select((r, i) => (r, i)).Where(x => x.r.Find("RankGo/Highlight")!.IsShown).Select(x => x.i));
        Assert.Equal("7500", PlatformGame.Text(rows[3], "DownloadText"));
        // The line under the ten names the best game's rank on the whole platform: the one its own row shows.
        p.Click("GotoInfo");
        var ownRow = p.Rows("InfoPage").Single(r => PlatformGame.Text(r, "Info/NameGo/Name") == "村庄战争");
        var rank = PlatformGame.Text(ownRow, "RankGo/RankText");
        p.Click("GotoRank");
        Assert.Equal(string.Format(IndieDream.Scenes.DialogueLines.Get("PlatformTop10")[2], "村庄战争", rank, 9000),
            PlatformGame.Text(p.Page, "RankPage/Top10Hint/OwnText"));
    }

    [Fact]
    public void A_fresh_game_is_99_plus_under_the_top_ten_as_on_its_own_row()
    {
        using var p = new PlatformGame("GameAmount=1 GameInfo1=新游戏/原创/角色扮演/0/0/5/1/0");
        p.Click("GotoRank");
        // Outside the first hundred the line says so in words ("排第 99+ 名" read badly).
        Assert.Equal("你的头牌《新游戏》还排在 100 名以外，共 0 次下载。", PlatformGame.Text(p.Page, "RankPage/Top10Hint/OwnText"));
    }

    [Theory]
    // Before any studio is opened his fans take part in the studio ranking, and its line says there is no studio yet.
    [InlineData("Day=10 Fans=30000", "还没开工作室：凭你的 30000 位粉丝，开张就排第 1 名")]
    [InlineData("Day=10 Fans=0", "还没开工作室：你有 0 位粉丝，到 17481 位就能进前十")]
    [InlineData("Day=10 Fans=0 StudioName=梦想社 StudioStatus=1", "你的工作室有 0 位粉丝，到 17481 位就能进前十")]
    public void The_studio_ranking_says_whether_there_is_a_studio_yet(string seed, string line)
    {
        using var p = new PlatformGame(seed);
        p.Click("GotoRank");
        p.Click("RankPage/OpenStudiosTop10");
        Assert.Equal(line, PlatformGame.Text(p.Page, "RankPage/StudioRankSheet/OwnText"));
    }

    [Theory]
    // day of month -> the first and last invented entries, the rank of a game level with the first
    [InlineData(1, 5059, 1451, 11)]
    [InlineData(30, 7930, 1770, 1)]
    public void Invented_competitors_follow_the_day_of_the_month(int day, int first, int last, int rankOfFirst)
    {
        var store = new MemoryPrefStore();
        _ = new Engine(store, new Draws());
        store.SetInt("Day", day);
        Game.InitialBuildInGame();
        var list = Game.DefaltRankList99();
        Assert.Equal(99, list.Count);
        Assert.Equal(list.OrderByDescending(x => x), list);
        Assert.Contains(first, list);
        Assert.Equal(last, list[^1]);
        // A fresh game with 0 downloads ranks behind all 99: 100, shown "99+".
        Assert.Equal("99+", Game.RankText(Game.RankOf(list, 0)));
        Assert.Equal(rankOfFirst, Game.RankOf(list, first));
    }
}
