using IndieDream.DeepPlay;
using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;

namespace IndieDream.Core;

/// <summary>
/// The rules of the game that hold after every frame, whatever the player presses: every stored value
/// within its rule once the part of the game that owns it has loaded (money never below 0, a real date and
/// time, the attributes in their bounds among them), every published game's record readable, and one
/// game-over screen while the game is lost (none while it is not).
/// </summary>
public sealed class PlayChecks : IPlayChecks
{
    // A scene opened on a lost game shows its screen on its first frame, not on the frame that loads it.
    private const int FramesToShowGameOver = 3;

    private int framesOff;

    public long? DayNumber(Engine engine)
    {
        var store = engine.Store;
        if (!store.HasKey(DayTimeWeek.Day) || !store.HasKey(DayTimeWeek.Month) || !store.HasKey(DayTimeWeek.Year)) return null;
        return (store.GetInt(DayTimeWeek.Year) - 1L) * 360 + (store.GetInt(DayTimeWeek.Month) - 1L) * 30 + store.GetInt(DayTimeWeek.Day);
    }

    public bool Lost(Engine engine) => engine.Store.GetInt(Property.GameOver) == 1;

    public string DateOf(long day) => day <= 0 ? "none" : $"{(day - 1) / 360 + 1}-{(day - 1) % 360 / 30 + 1}-{(day - 1) % 30 + 1}";

    public IPlayPolicy? NewPolicy() => new DeepPolicy();

    public IReadOnlyList<string> ReportColumns => BalanceReport.Columns;

    public IReadOnlyList<string> ReportRow(Engine engine) => BalanceReport.Row(engine.Store);

    public string? ReportChartScene(string reportFile) => BalanceReport.Open(reportFile) ? Scenes.ReportChartScene.Name : null;

    public string? Broken(Engine engine)
    {
        var store = engine.Store;
        if (Stored.Broken(engine) is { } value) return value;
        if (BrokenRecord(store) is { } record) return record;
        if (Minigames.ArcadeChecks.Broken(engine) is { } arcade) return arcade;
        return GameOverScreens(engine);
    }

    // A record the save already held damaged is left as it is until the game loads it (one out of range is repaired
    // then; an unreadable one is skipped, nothing guesses its fields back): only a record the game itself wrote
    // wrong breaks the rule. Taken from the save as it was opened, before any frame of the game wrote to it.
    private Dictionary<string, string>? damagedBefore;
    // Each record as the store held it when last found sound: the same object is not read again.
    private readonly Dictionary<string, object> soundRecords = new(StringComparer.Ordinal);
    // The store, and its count of changes, when every record was last found sound.
    private (IPrefStore Store, long Changes)? recordsSoundAt;

    // Built-in game records are checked with the other stored values, once the calendar that makes them has loaded.
    private string? BrokenRecord(IPrefStore store)
    {
        if (recordsSoundAt is { } at && ReferenceEquals(at.Store, store) && at.Changes == store.Changes) return null;
        var amount = Math.Min(store.GetInt(Game.GameAmount), Game.MaxGames);
        if (damagedBefore == null)
        {
            // Every number a record may have: the count itself may be damaged, and repaired to reach further.
            damagedBefore = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var n = 1; n <= Game.MaxGames; n++)
            {
                var key = Game.RecordKey(n);
                if (store.HasKey(key) && RecordProblem(store.GetString(key)) != null) damagedBefore[key] = store.GetString(key);
            }
        }
        // A save deleted and begun again holds nothing from before.
        if (!store.HasKey(Game.GameAmount)) damagedBefore.Clear();
        for (var n = 1; n <= amount; n++)
        {
            var key = Game.RecordKey(n);
            if (store.Held(key) is not { } held) continue;
            if (soundRecords.TryGetValue(key, out var sound) && ReferenceEquals(sound, held)) continue;
            var text = store.GetString(key);
            if (RecordProblem(text) is not { } problem)
            {
                soundRecords[key] = held;
                continue;
            }
            if (damagedBefore.TryGetValue(key, out var before) && before == text) continue;
            return $"{key} holds {problem}";
        }
        recordsSoundAt = (store, store.Changes);
        return null;
    }

    private static string? RecordProblem(string text)
    {
        var record = GameRecord.Parse(text);
        if (record == null) return $"{StoredRule.Shown(text)}, not a game record";
        record.InRange(out var was);
        return was == null ? null : $"{was}, not a record's counts in range";
    }

    // The screens shown in one tree: its shown objects are those the frame's draw list holds, and its root.
    private static int GameOvers(GameObject root)
    {
        var n = 0;
        var screens = root.ComponentsBelow<GameOver>();
        for (var i = 0; i < screens.Count; i++)
        {
            if (screens[i] is { Removed: false, GameObject.IsShown: true }) n++;
        }
        return n;
    }

    private string? GameOverScreens(Engine engine)
    {
        // The boot scene shows no game; a lost game shows its screen in the scene it opens.
        if (engine.ActiveScene == null || engine.ActiveSceneName == Restart.BootScene) return null;
        var shown = GameOvers(engine.ActiveScene.Root) + GameOvers(engine.Persistent);
        var lost = engine.Store.GetInt(Property.GameOver) == 1;
        string? wrong = null;
        if (lost && shown != 1) wrong = $"the game is lost and {shown} game-over screens show";
        if (!lost && shown > 0) wrong = $"the game is not lost and {shown} game-over screens show";
        framesOff = wrong == null ? 0 : framesOff + 1;
        return framesOff > FramesToShowGameOver ? wrong : null;
    }
}
