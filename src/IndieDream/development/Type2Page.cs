using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The genre page: the first type chosen, and per genre the progress a game of that type needs now.</summary>
public sealed class Type2Page : Component
{
    public Label? Type1Text;
    public Label? RPGTimeText;
    public Label? SLGTimeText;
    public Label? SGTimeText;

    protected internal override void OnShow()
    {
        var type1 = Prefs.GetString(Develop.GameType1_InDev) == Develop.Orign ? Develop.Orign : Develop.Copy;
        if (Type1Text != null) Type1Text.Text = type1;
        Show(RPGTimeText, Genres.RPG, type1);
        Show(SLGTimeText, Genres.SLG, type1);
        Show(SGTimeText, Genres.SG, type1);
    }

    private static void Show(Label? label, Genre genre, string type1)
    {
        if (label != null) label.Text = Prefs.GetInt(genre.NeedKey(type1)).ToString();
    }
}
