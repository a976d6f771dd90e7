using IndieDream.Platform;

namespace IndieDream.Minigames;

/// <summary>
/// The machines' rules that hold after every frame: one result at most on a machine's screen, and a high score
/// never below the score of the result it shows (the stored values' ranges are checked with every stored value).
/// </summary>
public static class ArcadeChecks
{
    public static string? Broken(Engine engine)
    {
        if (engine.ActiveScene is not { } scene || !Arcade.Machines.Has(scene.Name)) return null;
        var results = scene.Root.GetComponentsInChildren<ArcadeResult>().Where(r => r.GameObject.IsShown).ToList();
        if (results.Count > 1) return $"{results.Count} result panels show on {scene.Name}";
        if (results.Count == 1 && results[0].Shown is { } shown)
        {
            var high = engine.Store.GetInt(Arcade.Machines.Get(scene.Name).HighScoreKey);
            if (high < shown.Score) return $"{scene.Name} shows a score of {shown.Score} over its stored high score {high}";
        }
        return null;
    }
}
