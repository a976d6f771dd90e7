/*
 * Checks the market arithmetic at three depths: direct calls to Game and DownloadTerms, one
 * platform tick on a bare DayTimeWeek, and the clock of an opened home. Game's static methods take
 * no store, so a test builds an Engine first; its store and random source are then the ones they
 * work on, until a later Engine takes over. Records are joined by slashes: name, origin, genre,
 * score, downloads, price, marketing, marketing days left. Draws wins trials and takes the top of
 * a range, while ScriptedLow takes the bottom and loses uncertain trials, so random results become
 * exact numbers.
 */
using IndieDream.Core;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Tests.Life;
using IndieDream.Tests.Support;
using Xunit;

namespace IndieDream.Tests.Market;

/// <summary>The hourly download draw, fans and income of published games, and the clock steps that drive them.</summary>
public sealed class DownloadTests
{
    /// <summary>
    /// A score below 1 counts as 1, and at price 0 the chance is score / 12000: 5000 gives 0.41667
    /// and -500 gives 1/12000. A price cuts this, but less for a better game: at price 10 a score
    /// of 5000 keeps about 25% of it, one of 50000 about 46% (1.9303 of 4.1667). A chance above 1
    /// means a certain win.
    /// </summary>
    [Theory]
    // score, price -> trials an hour, chance per trial
    [InlineData(5000, 0, 1, 0.41667f)]
    [InlineData(5000, 10, 1, 0.10567f)]
    [InlineData(50000, 10, 3, 1.9303f)]
    [InlineData(1, 0, 1, 1 / 12000f)]
    [InlineData(-500, 0, 1, 1 / 12000f)]
    [InlineData(12000, 12, 2, 0.39713f)]
    public void Score_and_price_set_the_trials_and_the_chance_of_each(int score, int price, int trials, float chance)
    {
        // The two genres differ and there is no marketing, so neither doubling applies and Factor
        // stays 1.
        var terms = DownloadTerms.For(Game.noMarketing, score, Game.RPG, price, Game.SLG);
        Assert.Equal(trials, terms.Trials);
        Assert.Equal(chance, terms.Chance, 0.0005f);
        Assert.Equal(1, terms.Factor);
    }

    [Theory]
    // marketing, genre in season -> downloads of one hour with every trial won (3 trials)
    [InlineData(1, false, 3)]
    [InlineData(1, true, 6)]
    [InlineData(2, false, 6)]
    [InlineData(2, true, 12)]
    public void The_season_and_marketing_each_double_the_draw(int marketing, bool inSeason, int downloads)
    {
        var store = new MemoryPrefStore();
        _ = new Engine(store, new Draws());
        // The draw below is for an SLG game, so storing SLG puts it in season and storing RPG
        // leaves it out.
        store.SetString("GameSeason", inSeason ? Game.SLG : Game.RPG);
        Assert.Equal(downloads, Game.DownloadRelation(marketing, 50000, 1, Game.SLG, 10));
    }

    /// <summary>
    /// Score 5000 at price 0 allows one trial an hour, so the float count equals the hours drawn.
    /// Zero or negative hours draw nothing and add nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(-2, 0, 0)]
    public void A_tick_of_several_hours_draws_each_hour_on_its_own(int hours, int floatDraws, int downloads)
    {
        var draws = new Draws();
        var store = new MemoryPrefStore();
        _ = new Engine(store, draws);
        store.SetInt("GameAmount", 1);
        store.SetString("GameInfo1", "一号/原创/角色扮演/5000/0/0/1/0");

        new DayTimeWeek().CaculateGamePlatformInfo(hours);
        // One trial an hour and one pick of the hour's downloads; then the fans.
        Assert.Equal(floatDraws, draws.Floats);
        Assert.Equal(downloads, Game.ReadRecord("GameInfo1")!.Downloads);
        Assert.Equal(downloads, store.GetInt("AllDownLoad"));
    }

    [Fact]
    public void Every_game_earns_its_price_per_download_and_an_unreadable_price_is_repaired_and_earns_nothing()
    {
        var store = new MemoryPrefStore();
        _ = new Engine(store, new Draws());
        store.SetString("GameSeason", Game.SmallGame);
        // GameAmount bounds the record numbers visited, not the games that exist: GameInfo3 is
        // absent here and the tick passes over the gap.
        store.SetInt("GameAmount", 4);
        store.SetInt("MyBalance", 7);
        store.SetString("GameInfo1", "一号/原创/角色扮演/50000/10/10/1/0");
        store.SetString("GameInfo2", "二号/原创/角色扮演/50000/0/贵/1/0");
        store.SetString("GameInfo4", "四号/原创/角色扮演/50000/0/5/2/3");

        // Two hours of 3 wins give games 1 and 2 six downloads each, and marketed game 4 twelve.
        // Game 1 earns 6 x 10 and game 4 earns 12 x 5, on top of the 7 already in the balance.
        new DayTimeWeek().CaculateGamePlatformInfo(2);
        Assert.Equal("一号/原创/角色扮演/50000/16/10/1/0", Game.ReadRecord("GameInfo1")!.Format());
        // Price 0 wins more trials than price 10 would, but earns nothing.
        Assert.Equal("二号/原创/角色扮演/50000/6/0/1/0", Game.ReadRecord("GameInfo2")!.Format());
        Assert.Equal("四号/原创/角色扮演/50000/12/5/2/3", Game.ReadRecord("GameInfo4")!.Format());
        // AllDownLoad grows by this tick's gains; the 10 downloads game 1 began with are not
        // added.
        Assert.Equal((7 + 60 + 0 + 60, 6 + 6 + 12), (store.GetInt("MyBalance"), store.GetInt("AllDownLoad")));
        // Every download of a top scorer may bring a fan; with the draws at their top, all do.
        Assert.Equal(24, store.GetInt("Fans"));
    }

    /// <summary>
    /// The low source shows the floor and Draws the ceiling. At score 20000 the floor is half of
    /// the 10 downloads; a negative score must not push it below 0, nor lower the ceiling.
    /// </summary>
    [Theory]
    // downloads, score -> fewest and most new fans
    [InlineData(10, 0, 0, 10)]
    [InlineData(10, 20000, 5, 10)]
    [InlineData(10, -20000, 0, 10)]
    [InlineData(10, -60000, 0, 10)]
    [InlineData(0, 5000, 0, 0)]
    public void New_fans_lie_between_a_share_that_grows_with_the_score_and_all_the_downloads(int downloads, int score, int fewest, int most)
    {
        var low = new ScriptedLow();
        _ = new Engine(new MemoryPrefStore(), low);
        Assert.Equal(fewest, Game.GetFans(downloads, score));
        _ = new Engine(new MemoryPrefStore(), new Draws());
        Assert.Equal(most, Game.GetFans(downloads, score));
    }

    /// <summary>
    /// Gives the bottom of an integer range and 1 for a float, which loses a trial whose chance is
    /// under 1. Games with a low score therefore gain no downloads from a tick.
    /// </summary>
    private sealed class ScriptedLow : IRandomSource
    {
        public int Range(int lo, int hiExclusive) => lo;
        public float Value() => 1f;
    }

    [Fact]
    public void Built_in_games_gain_fixed_downloads_every_hour()
    {
        var store = new MemoryPrefStore();
        _ = new Engine(store, new Draws());
        Game.InitialBuildInGame();
        store.SetString("BuildInGame10", "第一人格/100");
        // The second call must leave existing entries alone. Entry 10 therefore starts from the
        // 100 just stored and gains 5 an hour, reaching 115, while entry 1 gains 14 an hour, or 42
        // in three.
        Game.InitialBuildInGame();
        Game.IncreaseDownloadForInitialBuildInGame(3);
        Assert.Equal("Tavrin/" + (7750 + 42), store.GetString("BuildInGame1"));
        Assert.Equal("第一人格/115", store.GetString("BuildInGame10"));
        Game.IncreaseDownloadForInitialBuildInGame(0);
        Assert.Equal("第一人格/115", store.GetString("BuildInGame10"));
    }

    /// <summary>A home on day 5 at 10:00 with money for the rent, whose clock drives the ticks.</summary>
    internal static TestGame Home(Action<IPrefStore> seed)
    {
        var game = LifeScene.Game(seed: s =>
        {
            s.SetInt("IfNewPlayer", 1);
            s.SetInt("Money", 100000);
            s.SetInt("Day", 5);
            s.SetInt("Time_H", 10);
            // The test's own seed runs last, so it can override the defaults above, as the
            // midnight test does with Time_H.
            seed(s);
        });
        game.Open(LifeScene.Name);
        return game;
    }

    [Fact]
    public void A_new_day_counts_marketing_down_calms_the_publisher_and_renews_the_roommate_s_offer()
    {
        using var game = Home(s =>
        {
            s.SetInt("Time_H", 23);
            s.SetInt("AweiMarketInfo", 1);
            s.SetInt("PublisherInMad", 1);
            s.SetInt("GameAmount", 3);
            s.SetString("GameInfo1", "一号/原创/角色扮演/100/0/0/2/7");
            s.SetString("GameInfo2", "二号/原创/角色扮演/100/0/0/2/1");
            s.SetString("GameInfo3", "三号/原创/角色扮演/100/0/0/1/0");
        });
        game.Engine.Random = new ScriptedLow();
        // From 23:00 this passes midnight, so the day change runs. Marketing at 7 days drops to 6;
        // at 1 day it reaches 0 and the marketing field returns to 1; an unmarketed game stays as
        // it is.
        game.Find("Canvas/HUD").Require<DayTimeWeek>().SetTime(1, 30);
        Assert.Equal((0, 0), (game.Int("AweiMarketInfo"), game.Int("PublisherInMad")));
        Assert.Equal("一号/原创/角色扮演/100/0/0/2/6", game.Str("GameInfo1"));
        Assert.Equal("二号/原创/角色扮演/100/0/0/1/0", game.Str("GameInfo2"));
        Assert.Equal("三号/原创/角色扮演/100/0/0/1/0", game.Str("GameInfo3"));
    }

    /// <summary>
    /// From 10:00 the first day change falls in the 14th hour and the seventh 144 hours later, at
    /// index 157. That makes 157 hours of 6 downloads and, of the 216 run, 59 of 3.
    /// </summary>
    [Fact]
    public void Marketing_doubles_every_hour_until_the_seventh_day_change()
    {
        using var game = Home(s =>
        {
            s.SetInt("GameAmount", 1);
            s.SetString("GameInfo1", "一号/原创/模拟策略/50000/0/0/1/0");
        });
        game.Engine.Random = new Draws();
        game.Store.SetString("GameSeason", Game.RPG);
        Assert.True(Game.SetGameOneInfoValue("GameInfo1", GameRecord.MarketingField, "2"));
        Assert.True(Game.SetGameOneInfoValue("GameInfo1", GameRecord.MarketingDayField, "7"));
        var clock = game.Find("Canvas/HUD").Require<DayTimeWeek>();

        var perHour = new List<(int DayChanges, int Downloads)>();
        var before = 0;
        for (var hour = 0; hour < 9 * 24; hour++)
        {
            // Zeroed before each step so that it cannot build up over 216 hours without sleep.
            game.Store.SetInt("NotSleepTime", 0);
            clock.SetTime(1, 0);
            var now = Game.ReadRecord("GameInfo1")!.Downloads;
            // The day count starts from Home's day 5, and the hour's downloads are the growth
            // since the last reading.
            perHour.Add((game.Int("Day") - 5, now - before));
            before = now;
        }
        // The seventh day change ends marketing before that hour's draw; every hour until then is doubled.
        var seventh = perHour.FindIndex(p => p.DayChanges == 7);
        Assert.All(perHour.Take(seventh), p => Assert.Equal(6, p.Downloads));
        Assert.All(perHour.Skip(seventh), p => Assert.Equal(3, p.Downloads));
        Assert.Equal("一号/原创/模拟策略/50000/" + before + "/0/1/0", Game.ReadRecord("GameInfo1")!.Format());
    }
}
