using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>Published games, the genre in season and the ten built-in games of the platform.</summary>
public sealed class Game : Component
{
    public const string GameInfo = "GameInfo";
    public const string GameSeason = "GameSeason";
    public const string GameAmount = "GameAmount";
    public const string BuildInGameKey = "BuildInGame";
    public const int noMarketing = 1;
    public const int inMarketing = 2;
    public const int MarketTime = 7;
    public const int GameSeasonAddtion = 2;

    public const string RPG = "角色扮演";
    public const string SLG = "模拟策略";
    public const string SmallGame = "益智休闲";

    public static readonly string[] BuildInGame =
    {
        "Tavrin", "Tavrin2", "败者荣耀", "绝地吃鸡", "蹦坏", "没气骑士", "他的世界", "日食之日", "村庄战争", "第一人格",
    };

    /// <summary>Draws the genre in season: 60 % role-playing, 24 % strategy, 16 % casual.</summary>
    public static void SetGameSeason()
    {
        string season;
        if (GameRandom.Value() <= 0.6f) season = RPG;
        else if (GameRandom.Value() <= 0.6f) season = SLG;
        else season = SmallGame;
        Prefs.SetString(GameSeason, season);
    }

    /// <summary>Creates each missing built-in game record: name / downloads 8000 − 250 × N.</summary>
    public static void InitialBuildInGame()
    {
        for (var n = 1; n <= BuildInGame.Length; n++)
        {
            var key = BuildInGameKey + n;
            if (!Prefs.HasKey(key)) Prefs.SetString(key, BuildInGame[n - 1] + "/" + (8000 - 250 * n));
        }
    }

    /// <summary>Built-in game N gains (15 − N) downloads per hour.</summary>
    public static void IncreaseDownloadForInitialBuildInGame(int hours)
    {
        for (var n = 1; n <= BuildInGame.Length; n++)
        {
            var key = BuildInGameKey + n;
            var fields = Prefs.GetString(key).Split('/');
            var name = fields[0].Length > 0 ? fields[0] : BuildInGame[n - 1];
            var downloads = fields.Length > 1 && int.TryParse(fields[1], out var d) ? d : 8000 - 250 * n;
            Prefs.SetString(key, name + "/" + (downloads + (15 - n) * hours));
        }
    }
}
