using IndieDream.Core;
using IndieDream.Platform;

namespace IndieDream.Relationships;

/// <summary>
/// The roommate's name: chosen by the player from the offered names at the start of a game, and read
/// wherever it is shown. A name longer than three characters is set smaller so it still fits.
/// </summary>
public sealed class RoomMateName : Component
{
    public const string AweiName = DayTimeWeek.AweiName;

    public Label? ChooseNameBtnText;
    public new Label? Name;
    public int fontSize = 16;
    public bool ifShowName;

    protected internal override void OnFirstFrame()
    {
        if (!ifShowName || Name == null) return;
        var name = Shown();
        if (name.Length > 3) Name.FontSize = fontSize;
        Name.Text = name;
    }

    public void SetName()
    {
        if (ChooseNameBtnText != null && ChooseNameBtnText.Text.Length > 0) Prefs.SetString(AweiName, ChooseNameBtnText.Text);
    }

    /// <summary>The roommate's name as the player knows him.</summary>
    public static string Shown() => Characters.Awei.ShownName;
}
