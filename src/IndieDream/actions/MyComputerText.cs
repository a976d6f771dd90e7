/*
 * Copies stored values into the panel's labels on each OnShow and switches on the intro that
 * matches the computer's grade; it only reads the store.
 */
using IndieDream.Platform;

namespace IndieDream.Actions;

/// <summary>The computer's information panel: the four skills, inspiration, hair and what the machine is.</summary>
public sealed class MyComputerText : Component
{
    public Label? CodingText;
    public Label? ArtText;
    public Label? MusicText;
    public Label? PlanText;
    public Label? OriginalityText;
    public Label? HairText;
    public GameObject? LowComputerIntro;
    public GameObject? MidComputerIntro;
    public GameObject? HighComputerIntro;

    protected internal override void OnShow()
    {
        Show(CodingText, Prefs.GetInt("Coding").ToString());
        Show(ArtText, Prefs.GetInt("Art").ToString());
        Show(MusicText, Prefs.GetInt("Music").ToString());
        Show(PlanText, Prefs.GetInt("Plan").ToString());
        // The stored number is shown unscaled, so 35 reads "35%".
        Show(OriginalityText, Prefs.GetInt("Originality") + "%");
        Show(HairText, Prefs.GetInt("Hair").ToString());
        // Grade turns anything but 1 or 2 into 3, so exactly one grade matches below; a stored 0
        // shows the high-end intro.
        var model = Computer.Grade(Prefs.GetInt(Computer.ComputerModel));
        LowComputerIntro?.SetActive(model == Computer.LowComputerNum);
        MidComputerIntro?.SetActive(model == Computer.MidComputerNum);
        HighComputerIntro?.SetActive(model == Computer.HighComputerNum);
    }

    /// <summary>
    /// A label left unset is skipped, so a panel may omit a row.
    /// </summary>
    private static void Show(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
