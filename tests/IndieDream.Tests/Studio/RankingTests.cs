using IndieDream.Development;
using IndieDream.Studios;
using IndieDream.Tests.Actions;
using Xunit;

namespace IndieDream.Tests.Studio;

/// <summary>The studio ranking: ten built-in studios whose fans grow with the day, and the player's.</summary>
public sealed class RankingTests
{
    // On day 10 the tenth studio (SOGA) has 10 × 10 × 25 − 5020 + 20000 = 17480 fans, the first (Qiv) 24248.
    // fans, the player's place among the eleven (11: not shown)
    [Theory]
    [InlineData(0, 11)]
    [InlineData(17480, 11)]
    [InlineData(17481, 10)]
    [InlineData(24248, 2)]
    [InlineData(24249, 1)]
    public void The_players_studio_takes_its_place_by_fans_and_a_tie_keeps_the_built_in_one_first(int fans, int place)
    {
        using var g = new ActionGame($"Day=10 StudioName=梦想社 Fans={fans}");
        Assert.Equal(24248, StudiosTop10.BuildInFans(1, 10));
        Assert.Equal(17480, StudiosTop10.BuildInFans(10, 10));
        var entries = StudiosTop10.DefaltRank10();
        Assert.Equal(place, entries.FindIndex(e => e.Key == "梦想社/") + 1);
        Assert.Equal(place <= 10, StudiosTop10.OwnAmongFirst(10));
    }

    // The built-in games start at 7750 .. 5500 downloads. The player's games' downloads (";" between games), what
    // built-in game 10 stores ("" for nothing), downloads of game 1 still in the ledger; among the first ten?
    [Theory]
    [InlineData("5500", "", 0, false)]
    [InlineData("5501", "", 0, true)]
    [InlineData("100;5500;5501", "", 0, true)]
    [InlineData("5400", "", 101, true)]
    [InlineData("5400", "第一人格/100", 0, true)]
    [InlineData("5500", "第一人格/abc", 0, false)]
    public void A_game_is_found_among_the_top_ten_exactly_when_the_ranking_lists_it_there(string downloads, string tenth, int notFolded, bool among)
    {
        var games = downloads.Split(';');
        var seed = $"GameAmount={games.Length}" + string.Concat(games.Select((d, i) => $" GameInfo{i + 1}=游戏{i + 1}/原创/角色扮演/0/{d}/5/1/0"));
        using var g = new ActionGame(tenth.Length > 0 ? seed + " BuildInGame10=" + tenth : seed);
        if (notFolded > 0) GameLedger.Add(Game.RecordKey(1), GameHistory.Today(), notFolded, 0, false);
        Assert.Equal(among, Top10Page.DefaltRank10().Take(10).Any(e => e.Key.EndsWith('/')));
        Assert.Equal(among, Top10Page.OwnAmongFirst(10));
    }

    [Fact]
    public void The_page_lists_ten_rows_with_the_players_studio_highlighted()
    {
        using var s = new StudioGame(StudioGame.Opened + " Day=10 Fans=20000");
        s.Press("StudioBtn", "OpenStudiosTop10");
        s.Game.Frames(10);
        var rows = s.Object("StudiosTop10Page").FindDeep("Top10")!.Children.Where(r => !r.Destroyed).ToList();
        Assert.Equal(10, rows.Count);
        var own = rows.Single(r => r.FindDeep("Highlight")!.IsShown);
        Assert.Equal("梦想社", own.GetChild(1).GetComponent<IndieDream.Platform.Label>()!.Text);
        Assert.Equal("20000", own.GetChild(2).GetComponent<IndieDream.Platform.Label>()!.Text);
        Assert.Contains("第", s.Object("StudiosTop10Page").FindDeep("OwnText")!.GetComponent<IndieDream.Platform.Label>()!.Text);
    }
}
