using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>
/// The game-over screen. Wherever its template is copied, the screen lifts itself to the top of the
/// scene and covers all of it; its only way on is a restart of the whole game.
/// </summary>
public sealed class GameOver : Component
{
    /// <summary>Says why the game ended.</summary>
    public Label? ReasonText;
    public string HealthReason = "";
    public string MoneyReason = "";

    protected internal override void OnLoad()
    {
        var scene = SceneManager.Active;
        if (scene == null) return;
        // Health and money can both end the game in one action; one screen is enough.
        foreach (var other in scene.Root.GetComponentsInChildren<GameOver>())
        {
            if (!ReferenceEquals(other, this) && other.GameObject.IsShown && !other.GameObject.Destroyed)
            {
                Objects.Destroy(GameObject);
                return;
            }
        }
        // Copies are made under whatever owns the template (the top bar, say): cover the whole canvas instead.
        if (GameObject.Parent != scene.Root) GameObject.SetParent(scene.Root);
        GameObject.Position = Vec2.Zero;
        GameObject.Pivot = Vec2.Zero;
        GameObject.Scale = Vec2.One;
        GameObject.Size = scene.Root.Size;
        // Health at 0 ends nothing on the first day of a month, so only after it does it name the end.
        var byHealth = Prefs.GetInt(Property.Healthy) <= 0 && Prefs.GetInt(DayTimeWeek.Day) > 1;
        if (ReasonText != null) ReasonText.Text = byHealth ? HealthReason : MoneyReason;
    }

    /// <summary>The restart button.</summary>
    public void RestartBtn() => Restart.StartOver();
}
