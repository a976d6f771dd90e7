using System.Globalization;
using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>
/// Published games, the genre in season and the ten built-in games of the platform. The static
/// operations own the game records ("GameInfo" + N, read and written only through <see cref="GameRecord"/>);
/// as a component it is a list of the player's games (Game.List.cs).
/// </summary>
public sealed partial class Game : Component
{
    public const string GameInfo = "GameInfo";
    public const string GameSeason = "GameSeason";
    public const string GameAmount = "GameAmount";
    public const string BuildInGameKey = "BuildInGame";
    public const int noMarketing = 1;
    public const int inMarketing = 2;
    public const int MarketTime = 7;
    public const int GameSeasonAddtion = 2;

    public const string Original = "原创";
    public const string Copy = "抄袭";
    public const string RPG = "角色扮演";
    public const string SLG = "模拟策略";
    public const string SmallGame = "益智休闲";

    public static readonly string[] BuildInGame =
    {
        "Tavrin", "Tavrin2", "败者荣耀", "绝地吃鸡", "蹦坏", "没气骑士", "他的世界", "日食之日", "村庄战争", "第一人格",
    };

    // The record keys made so far, by number: the hour's tick asks for every one of them.
    private static string[] recordKeys = Array.Empty<string>();

    /// <summary>The key of game record N.</summary>
    public static string RecordKey(int n)
    {
        var keys = recordKeys;
        if (n >= 0 && n < keys.Length && keys[n] is { } known) return known;
        var key = GameInfo + n.ToString(CultureInfo.InvariantCulture);
        if (n is >= 0 and < 1_000_000)
        {
            if (n >= keys.Length) Array.Resize(ref keys, Math.Max(n + 1, keys.Length * 2));
            keys[n] = key;
            recordKeys = keys;
        }
        return key;
    }

    /// <summary>Records as last read, each with the stored text it was read from: the same text is not read twice.</summary>
    private sealed class ReadRecords
    {
        public readonly Dictionary<string, (string Text, GameRecord Record)> ByKey = new(StringComparer.Ordinal);
    }

    public static string BuildInGameRecordKey(int n) => BuildInGameKey + n.ToString(CultureInfo.InvariantCulture);

    private static string[]? buildInKeys;

    /// <summary>Built-in game N's downloads (1 .. 10), as <see cref="BuildInGames"/> reads them.</summary>
    public static int BuildInDownloads(int n)
    {
        var keys = buildInKeys ??= Enumerable.Range(1, BuildInGame.Length).Select(BuildInGameRecordKey).ToArray();
        return BuildInGameRecord.DownloadsOf(n, Prefs.GetString(keys[n - 1]));
    }

    /// <summary>The most downloads among the <see cref="Records"/>, the ledger's included; null when there is none.</summary>
    public static int? BestDownloads()
    {
        int? best = null;
        var amount = Math.Min(Prefs.GetInt(GameAmount), MaxGames);
        for (var n = 1; n <= amount; n++)
        {
            var key = RecordKey(n);
            if (ReadStoredRecord(key) is not { } record) continue;
            var downloads = SaturatingAdd(record.Downloads, GameLedger.DownloadsNotFolded(key));
            if (best == null || downloads > best) best = downloads;
        }
        return best;
    }

    /// <summary>True when one of the <see cref="Records"/> has a score above zero.</summary>
    public static bool AnyScored()
    {
        var amount = Math.Min(Prefs.GetInt(GameAmount), MaxGames);
        for (var n = 1; n <= amount; n++)
        {
            if (ReadStoredRecord(RecordKey(n)) is { Score: > 0 }) return true;
        }
        return false;
    }

    /// <summary>
    /// Publishes a game: it becomes record number <see cref="GameAmount"/> + 1, a number never used
    /// before (a sold game's number stays free). Returns the new record's key.
    /// </summary>
    public static string SetGameAllInfoValue(string name, string type1, string type2, int score, int downloadAmount, int price,
        int marketing, int marketingDay)
    {
        var n = Prefs.GetInt(GameAmount) + 1;
        Prefs.SetInt(GameAmount, n);
        var key = RecordKey(n);
        var price5 = price.ToString(CultureInfo.InvariantCulture);
        Prefs.SetString(key, new GameRecord(name, type1, type2, score, downloadAmount, price5, marketing, marketingDay).Format());
        return key;
    }

    /// <summary>
    /// Replaces one field of a stored record (an empty price becomes "0"). A missing or damaged record,
    /// or a value that does not fit its field, changes nothing and returns false.
    /// </summary>
    public static bool SetGameOneInfoValue(string key, int field, string value)
    {
        if (field == GameRecord.PriceField && value == "") value = "0";
        var changed = ReadRecord(key)?.With(field, value);
        if (changed == null) return false;
        Prefs.SetString(key, changed.Format());
        return true;
    }

    /// <summary>True when one of the player's published games already has this name.</summary>
    public static bool JudgeIfHaveName(string name)
    {
        foreach (var (_, _, record) in Records())
        {
            if (record.Name == name) return true;
        }
        return false;
    }

    /// <summary>
    /// The record stored under a key, its downloads with the days still in the ledger (<see cref="GameLedger"/>);
    /// null when there is none or it cannot be read.
    /// </summary>
    public static GameRecord? ReadRecord(string key)
    {
        var stored = ReadStoredRecord(key);
        if (stored == null) return null;
        var notFolded = GameLedger.DownloadsNotFolded(key);
        return notFolded == 0 ? stored : stored with { Downloads = SaturatingAdd(stored.Downloads, notFolded) };
    }

    /// <summary>The record as its key holds it: the downloads of the days folded in only.</summary>
    private static GameRecord? ReadStoredRecord(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        var text = Prefs.GetString(key);
        var read = Engine.Current.Run.Of<ReadRecords>();
        if (read.ByKey.TryGetValue(key, out var known) && ReferenceEquals(known.Text, text)) return known.Record;
        var record = GameRecord.Parse(text);
        if (record != null) read.ByKey[key] = (text, record);
        return record;
    }

    public static void WriteRecord(string key, GameRecord record) => Prefs.SetString(key, StoredForm(key, record));

    /// <summary>
    /// The text to store for a record read with <see cref="ReadRecord"/>: the downloads still in the ledger
    /// stay there, so a record written back with its other fields changed counts none of them twice.
    /// </summary>
    private static string StoredForm(string key, GameRecord record)
    {
        var notFolded = GameLedger.DownloadsNotFolded(key);
        if (notFolded == 0) return record.Format();
        var stored = ReadStoredRecord(key);
        var downloads = stored != null && SaturatingAdd(stored.Downloads, notFolded) == record.Downloads
            ? stored.Downloads
            : SaturatingAdd(record.Downloads, -notFolded);
        return (record with { Downloads = downloads }).Format();
    }

    /// <summary>Adds downloads folded in from the ledger to the stored record; false when there is no readable record.</summary>
    internal static bool AddStoredDownloads(string key, int downloads)
    {
        var stored = ReadStoredRecord(key);
        if (stored == null) return false;
        if (downloads != 0) Prefs.SetString(key, (stored with { Downloads = SaturatingAdd(stored.Downloads, downloads) }).Format());
        return true;
    }

    /// <summary>A price that does not parse goes back to "0" like any stored value the game cannot use: one line in the log says so.</summary>
    public static void RepairPrice(string key, GameRecord repaired, string was) =>
        Stored.Repair(key, "the price " + StoredRule.Shown(was), "a whole-number price", StoredForm(key, repaired));

    /// <summary>More games than a player publishes in many lifetimes of play (one a day for 27 years); the count never passes it.</summary>
    public const int MaxGames = 10000;

    /// <summary>A player does not sell this many games in a row: a count whose last this many numbers hold no record is damaged.</summary>
    public const int MaxSoldInARow = 1000;

    /// <summary>
    /// The count of games ever published bounds every walk over the records. A count out of 0 .. <see cref="MaxGames"/>
    /// (or not a number), or one whose last <see cref="MaxSoldInARow"/> numbers hold no record, comes down to the last
    /// record there is, with a line in the log; then each record's counts are put in range (<see cref="GameRecord.InRange"/>).
    /// Run where the calendar loads, before any walk.
    /// </summary>
    public static void InitialGameAmount()
    {
        var rule = StoredRule.Int(GameAmount, 0, 0, MaxGames);
        if (!Prefs.HasKey(GameAmount)) return;
        var problem = rule.Problem(Engine.Current.Store);
        var stored = problem == null ? Prefs.GetInt(GameAmount) : MaxGames;
        var last = stored;
        while (last > 0 && !Prefs.HasKey(RecordKey(last))) last--;
        if (problem != null || stored - last >= MaxSoldInARow)
            Stored.Repair(GameAmount, problem ?? stored.ToString(CultureInfo.InvariantCulture), $"a count of games up to {MaxGames} with a record among its last {MaxSoldInARow}", last);
        Stored.CheckInt(GameAmount, 0, 0, MaxGames);
        foreach (var (_, key, record) in Records())
        {
            var repaired = record.InRange(out var was);
            if (was != null) Stored.Repair(key, was, "a record's counts in range", repaired.Format());
        }
    }

    /// <summary>
    /// Every published game in number order, N = 1 .. <see cref="GameAmount"/>; numbers without a record
    /// (sold games) and records that cannot be read are skipped.
    /// </summary>
    public static IEnumerable<(int N, string Key, GameRecord Record)> Records()
    {
        // However the count was damaged since it loaded, a walk stops at the most there can be.
        var amount = Math.Min(Prefs.GetInt(GameAmount), MaxGames);
        for (var n = 1; n <= amount; n++)
        {
            var key = RecordKey(n);
            var record = ReadRecord(key);
            if (record != null) yield return (n, key, record);
        }
    }

    /// <summary>The ten built-in games in order N = 1 .. 10.</summary>
    public static IEnumerable<(int N, BuildInGameRecord Record)> BuildInGames()
    {
        for (var n = 1; n <= BuildInGame.Length; n++) yield return (n, BuildInGameRecord.Parse(n, Prefs.GetString(BuildInGameRecordKey(n))));
    }

    /// <summary>Draws the genre in season: 60 % role-playing, 24 % strategy, 16 % casual.</summary>
    public static void SetGameSeason()
    {
        string season;
        if (GameRandom.Value() <= 0.6f) season = RPG;
        else if (GameRandom.Value() <= 0.6f) season = SLG;
        else season = SmallGame;
        Prefs.SetString(GameSeason, season);
    }

    /// <summary>Creates each missing built-in game record with its first-run downloads, and puts back one that is not a record of that game.</summary>
    public static void InitialBuildInGame()
    {
        GameLedger.Load();
        for (var n = 1; n <= BuildInGame.Length; n++)
        {
            var game = n;
            Stored.Text(BuildInGameRecordKey(n), new BuildInGameRecord(BuildInGame[n - 1], BuildInGameRecord.InitialDownloads(n)).Format(),
                stored => BuildInGameRecord.IsRecordOf(game, stored), "a record of " + BuildInGame[n - 1]);
        }
    }

    /// <summary>Built-in game N gains (15 − N) downloads per hour.</summary>
    public static void IncreaseDownloadForInitialBuildInGame(int hours)
    {
        foreach (var (n, record) in BuildInGames())
        {
            var downloads = SaturatingAdd(record.Downloads, (long)(15 - n) * hours);
            Prefs.SetString(BuildInGameRecordKey(n), (record with { Downloads = downloads }).Format());
        }
    }

    /// <summary>Counts only grow over a long game; past the integer range they stay at its end instead of wrapping round.</summary>
    internal static int SaturatingAdd(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
}
