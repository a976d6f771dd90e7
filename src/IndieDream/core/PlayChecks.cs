using IndieDream.Development;
using IndieDream.Platform;
using IndieDream.Platform.Hosting;

namespace IndieDream.Core;

/// <summary>
/// The rules of the game that hold after every frame, whatever the player presses: every stored value
/// within its rule, money never below 0, every record readable, and one game-over screen when the game
/// is lost (none while it is not).
/// </summary>
public sealed class PlayChecks : IPlayChecks
{
    // A scene opened on a lost game shows its screen on its first frame, not on the frame that loads it.
    private const int FramesToShowGameOver = 3;

    // The records stored as fields joined by "/": how many fields, and which of them are numbers.
    private static readonly (string Prefix, int Fields, int[] Numbers)[] Records =
    {
        (Game.BuildInGameKey, 2, new[] { 1 }),
        (Game.GameInfo, 8, new[] { 3, 4, 6, 7 }),
        ("StudioJobMember", 7, new[] { 1, 2, 3, 4, 5, 6 }),
    };

    public long? DayNumber(Engine engine)
    {
        var store = engine.Store;
        if (!store.HasKey(DayTimeWeek.Day) || !store.HasKey(DayTimeWeek.Month) || !store.HasKey(DayTimeWeek.Year)) return null;
        return (store.GetInt(DayTimeWeek.Year) - 1L) * 360 + (store.GetInt(DayTimeWeek.Month) - 1L) * 30 + store.GetInt(DayTimeWeek.Day);
    }

    public string? Broken(Engine engine)
    {
        var store = engine.Store;
        if (Stored.Broken(engine) is { } value) return value;
        if (store.GetInt(MoneyProperty.Money) < 0) return $"money is {store.GetInt(MoneyProperty.Money)}";
        if (BrokenRecord(store) is { } record) return record;
        return GameOverScreens(engine);
    }

    private static string? BrokenRecord(IPrefStore store)
    {
        foreach (var (prefix, fields, numbers) in Records)
        {
            var count = prefix == Game.GameInfo ? store.GetInt(Game.GameAmount) : prefix == Game.BuildInGameKey ? Game.BuildInGame.Length : 3;
            for (var n = 1; n <= Math.Min(count, 10000); n++)
            {
                var key = prefix + n;
                if (!store.HasKey(key) || store.GetString(key) == "" && prefix != Game.BuildInGameKey) continue;
                var parts = store.GetString(key).Split('/');
                if (parts.Length != fields) return $"{key} holds {StoredRule.Shown(store.GetString(key))}: {parts.Length} fields, not {fields}";
                foreach (var i in numbers)
                {
                    if (!int.TryParse(parts[i], out _)) return $"{key} holds {StoredRule.Shown(store.GetString(key))}: field {i} is not a number";
                }
            }
        }
        return null;
    }

    private int framesOff;

    private string? GameOverScreens(Engine engine)
    {
        // The boot scene shows no game; a lost game shows its screen in the scene it opens.
        if (engine.ActiveScene == null || engine.ActiveSceneName == Restart.BootScene) return null;
        var shown = engine.ActiveScene.Root.GetComponentsInChildren<GameOver>().Count(g => g.GameObject.IsShown)
            + engine.Persistent.GetComponentsInChildren<GameOver>().Count(g => g.GameObject.IsShown);
        var lost = engine.Store.GetInt(Property.GameOver) == 1;
        string? wrong = null;
        if (lost && shown != 1) wrong = $"the game is lost and {shown} game-over screens show";
        if (!lost && shown > 0) wrong = $"the game is not lost and {shown} game-over screens show";
        framesOff = wrong == null ? 0 : framesOff + 1;
        return framesOff > FramesToShowGameOver ? wrong : null;
    }
}
