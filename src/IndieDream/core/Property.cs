using IndieDream.Platform;

namespace IndieDream.Core;

/// <summary>
/// The player's attributes: energy, health, cleanliness and base charm, the energy ceiling, and the
/// charm derived from base charm, hair and cleanliness. Every change passes through <see cref="Set"/>.
/// </summary>
public sealed class Property : Component
{
    public const string Action = "Action";
    public const string MaxAction = "MaxAction";
    public const string Healthy = "Healthy";
    public const string Clean = "Clean";
    public const string BasicCham = "BasicCham";
    public const string Cham = "Cham";
    public const string Hair = "Hair";
    public const string GameOver = "GameOver";

    public Label? ChamText;
    public Label? ActionText;
    public Label? HealthyText;
    public Label? CleanText;
    /// <summary>The highest value the energy ceiling may reach.</summary>
    public int maxAction = 150;
    /// <summary>The game-over screen template.</summary>
    public GameObject? GameOverGo;
    /// <summary>The warning template the fall of health under <see cref="LowHealth"/> is told with.</summary>
    public GameObject? CautionCanvas_Go;

    /// <summary>Health under this is shown in red, and the moment it falls under it is told once.</summary>
    public const int LowHealth = 30;

    public static int Get(string key) => Prefs.GetInt(key);

    protected internal override void OnFirstFrame()
    {
        Initial();
        ComputeCham();
        RefreshTexts();
    }

    /// <summary>Writes the first-run values of the attributes that are missing and repairs those out of range.</summary>
    public static void Initial()
    {
        Stored.Int(Hair, 100000, 0, 100000);
        Stored.Int(MaxAction, 100, 0, 150);
        Stored.Int(Action, 100, 0, 150);
        Stored.Int(Healthy, 100, 0, 100);
        Stored.Int(Clean, 100, int.MinValue, 100);
        Stored.Int(Cham, 50, 0, 100);
        Stored.Int(BasicCham, 30, 0, 100);
        Stored.CheckInt(GameOver, 0, 0, 1);
    }

    /// <summary>Adds <paramref name="delta"/> to an attribute under its bounds, then tests for game over, recomputes charm and refreshes the texts.</summary>
    public void Set(string key, int delta)
    {
        // Saturating: dirt far below zero must not wrap round to spotless.
        var before = Prefs.GetInt(key);
        var v = (int)Math.Clamp((long)before + delta, int.MinValue, int.MaxValue);
        switch (key)
        {
            case Action or Healthy or Clean or BasicCham:
                if (v >= 101) Prefs.SetInt(key, key == Action ? Math.Min(v, Prefs.GetInt(MaxAction)) : 100);
                else if (v < 0) Prefs.SetInt(key, key == Clean ? v : 0);
                else Prefs.SetInt(key, v);
                break;
            case MaxAction:
                if (v < 0) Prefs.SetInt(key, 0);
                else if (v <= maxAction) Prefs.SetInt(key, v);
                break;
        }
        GameOverTest();
        ComputeCham();
        RefreshTexts();
        if (key == Healthy) WarnOfLowHealth(before);
    }

    // Health slips away a little with every stint and every night in the shabby room; the moment it falls
    // under the mark the player hears of it, with the way back, before it reaches nothing.
    private void WarnOfLowHealth(int before)
    {
        var now = Prefs.GetInt(Healthy);
        if (before < LowHealth || now >= LowHealth || now <= 0 || Prefs.GetInt(GameOver) == 1 || CautionCanvas_Go == null) return;
        Ui.CautionCanvas.ShowCaution(CautionCanvas_Go, Scenes.Words.Format("CautionLowHealth", LowHealth))?.SetDetail(Scenes.DialogueLines.One("CautionLowHealthWay"));
    }

    private void GameOverTest()
    {
        if (Prefs.GetInt(Healthy) > 0 || Prefs.GetInt(DayTimeWeek.Day) <= 1) return;
        Prefs.SetInt(GameOver, 1);
        if (GameOverGo != null) Objects.Instantiate(GameOverGo, GameObject.Parent);
    }

    /// <summary>Charm = hair share × base charm in single precision, truncated; 0 while dirty.</summary>
    public static void ComputeCham()
    {
        if (Prefs.GetInt(Clean) < 0)
        {
            Prefs.SetInt(Cham, 0);
            return;
        }
        var hair = Prefs.GetInt(Hair) / 100000f;
        Prefs.SetInt(Cham, (int)(hair * Prefs.GetInt(BasicCham)));
    }

    public void RefreshTexts()
    {
        Show(ChamText, Cham);
        // Energy is read against its ceiling, which training raises.
        if (ActionText != null) ActionText.Text = Prefs.GetInt(Action) + "/" + Prefs.GetInt(MaxAction);
        Show(HealthyText, Healthy);
        if (HealthyText != null) HealthyText.Color = Prefs.GetInt(Healthy) < LowHealth ? LowHealthInk : Ink;
        Show(CleanText, Clean);
    }

    private static readonly Rgba Ink = Scenes.Common.Palette.Ink;
    private static readonly Rgba LowHealthInk = Scenes.Common.Palette.Alert;

    private static void Show(Label? label, string key)
    {
        if (label != null) label.Text = Prefs.GetInt(key).ToString();
    }
}
